/*
 * Holds the fixed per-arena data as ArenaRow objects and hands them out through BuiltIn for the
 * numbered arenas, Survival for the two negative levels and Custom for a custom map. The rows are
 * built once, when the type is initialised, and shared afterwards, so a caller gets the same
 * object on each request. The index constants also steer ArenaChoice, which draws between them and
 * the custom files, and ArenaTemplates, which sizes its own array from LastBuiltIn. A row's
 * GroundExtrasOff reaches beyond the scene switch: ArenaTemplate reads it to decide whether a
 * layout stands on the shared floor.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The arena indices and, per arena, the background and scene changes the match set-up applies.</summary>
public static class ArenaTable
{
    /// <summary>The arena index that stands for a random arena drawn anew each round.</summary>
    public const int RandomArena = 21;
    /// <summary>Highest built-in arena index; built-in arenas are 0..41 except <see cref="RandomArena"/>.</summary>
    public const int LastBuiltIn = 41;
    /// <summary>Index of the first custom map file; 42 + i is the i-th file.</summary>
    public const int FirstCustom = 42;
    /// <summary>The two survival levels.</summary>
    public const int SurvivalLevelOne = -1, SurvivalLevelTwo = -2;
    /// <summary>Arenas played only with health bars (no hazard there can end a round on its own).</summary>
    public const int HealthOnlyA = 22, HealthOnlyB = 39;

    /// <summary>A built-in arena index: 0..41 except the random one.</summary>
    public static bool IsBuiltIn(int index) => index >= 0 && index <= LastBuiltIn && index != RandomArena;

    /// <summary>
    /// Must stay declared above rows: static initialisers run in textual order, and BuildRows reads
    /// this for row 39, which would otherwise get a zero scale. The rows that use it leave
    /// BackgroundPosition null, so they give a scale and no new position.
    /// </summary>
    static readonly Vector3 TallSky = new(5, 420, 1);

    /// <summary>
    /// Indexed directly by arena number, with a null at 21. BuiltIn tests IsBuiltIn before reading,
    /// so its null-forgiving access relies on BuildRows filling each other slot from 0 to 41.
    /// </summary>
    static readonly ArenaRow?[] rows = BuildRows();

    /// <summary>The row of a built-in arena (0..41 except 21).</summary>
    public static ArenaRow BuiltIn(int index) =>
        IsBuiltIn(index) ? rows[index]! : throw new ArgumentOutOfRangeException(nameof(index), index, "not a built-in arena");

    /// <summary>The row of survival level −1 or −2.</summary>
    public static ArenaRow Survival(int index) => index switch
    {
        SurvivalLevelOne => survivalOne,
        SurvivalLevelTwo => survivalTwo,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "survival levels are -1 and -2"),
    };

    /// <summary>The row every custom map arena uses.</summary>
    public static ArenaRow Custom { get; } = new()
    {
        Index = FirstCustom,
        GradientStart = new Color(0.067f, 0.589f, 1f),
        GradientEnd = new Color(0.689f, 0.981f, 0.959f),
        AllBoundsOff = true,
        BackgroundPosition = new Vector3(0.88f, 31.2f, 27.9f),
        BackgroundScale = new Vector3(3.15f, 118.77f, 1f),
    };

    /// <summary>
    /// Differs from the second level only in its index and start colour; a change to the bounds or
    /// the sky here usually needs its twin there.
    /// </summary>
    static readonly ArenaRow survivalOne = new()
    {
        Index = SurvivalLevelOne,
        GradientStart = new Color(0.333f, 0.333f, 0.333f),
        GradientEnd = new Color(1f, 1f, 1f),
        GroundExtrasOff = true,
        AllBoundsOff = true,
        BackgroundScale = TallSky,
    };

    static readonly ArenaRow survivalTwo = new()
    {
        Index = SurvivalLevelTwo,
        GradientStart = new Color(0.051f, 0.2f, 0.121f),
        GradientEnd = new Color(1f, 1f, 1f),
        GroundExtrasOff = true,
        AllBoundsOff = true,
        BackgroundScale = TallSky,
    };

    /// <summary>
    /// The six loose floats are the start colour, then the end colour, each as red, green, blue. A
    /// null position or scale means the arena does not set it, while missing bounds become an empty
    /// array, so BoundSteps can be looped without a null test.
    /// </summary>
    static ArenaRow Row(int i, float r0, float g0, float b0, float r1, float g1, float b1,
        bool extrasOff = false, bool decorA = false, bool decorB = false, bool boundsOff = false,
        BoundStep[]? bounds = null, Vector3? bgPosition = null, Vector3? bgScale = null) => new()
    {
        Index = i,
        GradientStart = new Color(r0, g0, b0),
        GradientEnd = new Color(r1, g1, b1),
        GroundExtrasOff = extrasOff,
        DecorAOn = decorA,
        DecorBOn = decorB,
        AllBoundsOff = boundsOff,
        BoundSteps = bounds ?? [],
        BackgroundPosition = bgPosition,
        BackgroundScale = bgScale,
    };

    /// <summary>
    /// Each read builds a new array, so rows 16 and 32 do not share one. The step is relative, a
    /// move by 20 in y, unlike row 38, which places the same bound at a fixed point.
    /// </summary>
    static BoundStep[] TopUp20 => [new(2, BoundEdit.MoveBy, new Vector3(0, 20, 0))];

    /// <summary>
    /// The slot number and Row's first argument have to agree: BuiltIn finds a row by its slot,
    /// while the row reports itself through Index.
    /// </summary>
    static ArenaRow?[] BuildRows()
    {
        // Sized 42 so that index 41 fits; slot 21 is never assigned.
        var r = new ArenaRow?[LastBuiltIn + 1];
        // With extrasOff the layout loses the shared floor from its solids, so the template of the
        // same index has to bring its own ground, as this one does with its two ground blocks.
        r[0] = Row(0, 0.161f, 0.133f, 0.133f, 0.784f, 0.588f, 0.588f, extrasOff: true);
        r[1] = Row(1, 0.235f, 0.235f, 0.98f, 0.588f, 0.588f, 0.627f);
        r[2] = Row(2, 0.235f, 0.235f, 0.98f, 0.784f, 0.784f, 0.824f);
        r[3] = Row(3, 0.196f, 0.549f, 0.196f, 0.392f, 0.392f, 0.392f, extrasOff: true);
        r[4] = Row(4, 0.235f, 0.235f, 0.98f, 0.784f, 0.784f, 0.824f);
        r[5] = Row(5, 0.7f, 0.7f, 0.7f, 0.4f, 0.4f, 0.8f, extrasOff: true);
        r[6] = Row(6, 0.2f, 0.4f, 0.85f, 0.78f, 0.78f, 0.82f);
        r[7] = Row(7, 0f, 0.4f, 0f, 0.8f, 0.8f, 0.8f);
        r[8] = Row(8, 0.067f, 0.196f, 0.824f, 0.784f, 0.392f, 0.824f);
        r[9] = Row(9, 0.235f, 0.235f, 0.98f, 0.784f, 0.784f, 0.824f);
        r[10] = Row(10, 0.196f, 0.549f, 0.196f, 0.392f, 0.392f, 0.392f, extrasOff: true);
        r[11] = Row(11, 0.298f, 0.063f, 0.275f, 1f, 0.314f, 0.392f, extrasOff: true);
        r[12] = Row(12, 0.196f, 0.549f, 0.196f, 0.7f, 0.2f, 0.5f, extrasOff: true);
        r[13] = Row(13, 0.8f, 0.1f, 0.3f, 0.196f, 0.745f, 0.196f, extrasOff: true);
        r[14] = Row(14, 0.6f, 0.6f, 0.6f, 0.7f, 0.7f, 0.7f, extrasOff: true);
        r[15] = Row(15, 0f, 0f, 0.3f, 0.8f, 0.9f, 1f);
        r[16] = Row(16, 0f, 0.4f, 0f, 0.8f, 0.8f, 0.8f, extrasOff: true, bounds: TopUp20);
        r[17] = Row(17, 0.235f, 0.118f, 0.196f, 0.588f, 0.392f, 0.392f, extrasOff: true);
        r[18] = Row(18, 0.275f, 0.275f, 0.667f, 0.784f, 0.588f, 0.745f);
        r[19] = Row(19, 0.161f, 0.133f, 0.133f, 0.784f, 0.588f, 0.588f, extrasOff: true);
        r[20] = Row(20, 0.31f, 0.227f, 0.31f, 0.471f, 0.259f, 0.259f, extrasOff: true,
            bgScale: new Vector3(1, 28.4f, 1), bgPosition: new Vector3(11, 13.9f, 27.9f));
        // The first blue component is above 1 as the design gives it; drawing clamps it.
        r[22] = Row(22, 0.259f, 0.286f, 1.121f, 0f, 0.447f, 0.373f, decorA: true);
        r[23] = Row(23, 0.3f, 0.2f, 0.6f, 0f, 0.63f, 0.58f);
        r[24] = Row(24, 0.3f, 0.48f, 0.87f, 0.6f, 0.7f, 1f);
        r[25] = Row(25, 0.7f, 0.2f, 0.9f, 0f, 0.7f, 0.8f, decorB: true);
        r[26] = Row(26, 0f, 0.447f, 1f, 0.804f, 0.921f, 0.996f);
        r[27] = Row(27, 0.278f, 0.49f, 0.996f, 0.784f, 0.784f, 0.824f);
        r[28] = Row(28, 0.2f, 0.4f, 0.9f, 0.6f, 0.7f, 0.9f, extrasOff: true, boundsOff: true,
            bgScale: new Vector3(50, 548, 1), bgPosition: new Vector3(11, 116, 27.9f));
        r[29] = Row(29, 0.235f, 0.118f, 0.196f, 0.588f, 0.392f, 0.392f, extrasOff: true, boundsOff: true);
        r[30] = Row(30, 0.161f, 0.133f, 0.133f, 0.784f, 0.588f, 0.588f, extrasOff: true);
        r[31] = Row(31, 0.235f, 0.235f, 0.98f, 0.784f, 0.784f, 0.824f, decorA: true);
        r[32] = Row(32, 0.066f, 0.294f, 1f, 1f, 1f, 1f, bounds: TopUp20);
        r[33] = Row(33, 0f, 0.239f, 0.51f, 0f, 0.82f, 0.298f, decorA: true);
        r[34] = Row(34, 0f, 0.381f, 0.98f, 0.435f, 0.822f, 0.953f, bounds: [new(3, BoundEdit.Off, default)]);
        r[35] = Row(35, 0.008f, 0.294f, 0.576f, 0.427f, 0.518f, 1f, decorA: true);
        r[36] = Row(36, 0.085f, 0.085f, 0.085f, 0.161f, 0.482f, 0.726f, decorB: true);
        r[37] = Row(37, 0.021f, 0f, 0.678f, 0f, 0.962f, 0.032f, decorB: true);
        r[38] = Row(38, 0.2f, 0.05f, 0.05f, 0.518f, 0.243f, 0.243f, decorA: true, bounds:
            [new(3, BoundEdit.Off, default), new(2, BoundEdit.PlaceAt, new Vector3(3.7f, 66.5f, 0))]);
        // All bounds are off but the shared floor stays, since extrasOff is left at its default.
        r[39] = Row(39, 0f, 0.4f, 1f, 1f, 1f, 1f, boundsOff: true, bgScale: TallSky);
        r[40] = Row(40, 0f, 0.161f, 1f, 0.588f, 0.894f, 1f);
        // Widens the field for a layout that runs from x -90 to 108: the side bounds go to -85.6
        // and 103.1, a little inside its ends. Each step fills only the component its edit names
        // and leaves the rest zero.
        r[41] = Row(41, 0.416f, 0f, 0.388f, 0.118f, 0.761f, 1f, decorA: true, bounds:
        [
            new(0, BoundEdit.SetX, new Vector3(103.1f, 0, 0)),
            new(1, BoundEdit.SetX, new Vector3(-85.6f, 0, 0)),
            new(2, BoundEdit.SetY, new Vector3(0, 55.6f, 0)),
            new(2, BoundEdit.SetScaleX, new Vector3(-210.14f, 0, 0)),
            new(3, BoundEdit.SetScaleX, new Vector3(-210.14f, 0, 0)),
        ]);
        return r;
    }
}
