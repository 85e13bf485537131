namespace RagBrawl.Game;

/// <summary>
/// The game's physics layers and which pairs of them collide: the one place they are declared. The table is handed
/// to each engine at start-up (<see cref="GameStart.Install"/>); everything else reads the names.
/// </summary>
public static class Layers
{
    /// <summary>Hazards, props and effects without a layer of their own.</summary>
    public const int Default = 0;
    /// <summary>The editor's interface: queried by point, never collides.</summary>
    public const int EditorInterface = 5;
    public const int SeatOneParts = 8;
    public const int SeatOneWeapons = 9;
    /// <summary>Solid ground.</summary>
    public const int Ground = 10;
    public const int SeatTwoParts = 11;
    public const int SeatTwoWeapons = 12;
    /// <summary>The surface on which thrown cards vanish and hooks let go.</summary>
    public const int Release = 13;
    /// <summary>Solid surfaces that are not ground.</summary>
    public const int Surface = 16;
    public const int SeatOneAltWeapons = 18;
    public const int SeatTwoAltWeapons = 19;
    /// <summary>Ghosted or dead fighters.</summary>
    public const int Intangible = 20;

    public const int Count = 32;

    /// <summary>The layers every layer but the editor's meets.</summary>
    static readonly int[] Solid = { Default, Ground, Release, Surface };

    /// <summary>Seat against seat: parts and weapons of one seat meet the other's; the alternative weapon layers meet only parts.</summary>
    static readonly (int, int)[] SeatPairs =
    {
        (SeatOneParts, SeatTwoParts), (SeatOneParts, SeatTwoWeapons), (SeatOneParts, SeatTwoAltWeapons),
        (SeatOneWeapons, SeatTwoParts), (SeatOneWeapons, SeatTwoWeapons), (SeatTwoParts, SeatOneAltWeapons),
    };

    public static int PartsOf(bool seatOne) => seatOne ? SeatOneParts : SeatTwoParts;
    public static int WeaponsOf(bool seatOne) => seatOne ? SeatOneWeapons : SeatTwoWeapons;

    /// <summary>True for either seat's fighter parts.</summary>
    public static bool IsFighterParts(int layer) => layer == SeatOneParts || layer == SeatTwoParts;

    /// <summary>
    /// The collision table, one bit mask per layer of the layers it meets: the default layer and the solid surfaces
    /// meet every layer but the editor's (and each other), the seats meet by <see cref="SeatPairs"/>, every other
    /// pair passes through. A seat's own parts and weapons never touch, and the intangible layer meets only the
    /// default layer and the surfaces.
    /// </summary>
    public static uint[] CollisionTable()
    {
        var rows = new uint[Count];
        for (int layer = 0; layer < Count; layer++)
        {
            if (layer == EditorInterface) continue;
            foreach (int s in Solid) Meet(rows, s, layer);
        }
        foreach (var (a, b) in SeatPairs) Meet(rows, a, b);
        return rows;
    }

    static void Meet(uint[] rows, int a, int b)
    {
        rows[a] |= 1u << b;
        rows[b] |= 1u << a;
    }
}
