/*
 * Builds the layout of each built-in arena once, at type initialisation, and serves it by index
 * through Get or in order through All. Build writes an arena as one object initialiser, with short
 * helpers that turn corner coordinates into blocks and centre coordinates into slots. Blocks and
 * slots are tied by position alone: ArenaTemplate.ClaimedBlock takes a block as a standing prop's
 * mark when centre and size lie within 0.35 of the slot's, so such a pair must be edited together.
 * Coordinates are written before FloorShift is added, and since the centre is x 11, the mirror
 * image of x is 22 - x.
 */
using System.Numerics;
using static RagBrawl.Game.SlotRole;
using static RagBrawl.Game.SkylineKind;

namespace RagBrawl.Game;

/// <summary>
/// The layouts of the 41 built-in arenas (index 21 is the random draw and has none). Units are world metres with
/// the floor line at y 0 and the arena centred on x 11; the seats start at x 2.55 and 19.45. Tones: 0 ground,
/// 1 platform, 2 accent, 3 floor colour. Arenas whose row keeps the shared floor (x −13..35, y −8..0) stand on it.
/// </summary>
public static class ArenaTemplates
{
    /// <summary>
    /// Indexed by arena number, with null at 21. Get returns the same shared object on each call,
    /// so writing into one of its arrays would change that arena for later rounds too.
    /// </summary>
    static readonly ArenaTemplate?[] templates = Build();

    /// <summary>The layout of a built-in arena.</summary>
    public static ArenaTemplate Get(int index) =>
        ArenaTable.IsBuiltIn(index) ? templates[index]! : throw new ArgumentOutOfRangeException(nameof(index), index, "not a built-in arena");

    /// <summary>Every built-in layout, in index order.</summary>
    public static IEnumerable<ArenaTemplate> All
    {
        // Skips the empty slot, so a position in this sequence is not an arena index: arena 22
        // comes straight after 20, at position 21.
        get { foreach (var t in templates) if (t != null) yield return t; }
    }

    /// <summary>How deep ground blocks reach, so the camera never sees under them.</summary>
    const float Deep = MatchLayout.FloorBottom;

    // ---- authoring shorthands ----

    static ArenaBlock B(float x0, float y0, float x1, float y1, int tone = 0) => ArenaBlock.Box(x0, y0, x1, y1, tone);
    /// <summary>
    /// Takes opposite corners like B, but defaults to the accent tone, so a pad stands out from the
    /// ground without naming a colour.
    /// </summary>
    static ArenaBlock Bounce(float x0, float y0, float x1, float y1, int tone = 2) => ArenaBlock.Box(x0, y0, x1, y1, tone, SurfaceKind.Bounce);
    /// <summary>
    /// Scenery given by its corners. Only the Backdrop kind sets it apart from B, so swapping the
    /// two helpers changes a block's role while its outline stays the same.
    /// </summary>
    static ArenaBlock Deco(float x0, float y0, float x1, float y1, int tone = 0) => ArenaBlock.Box(x0, y0, x1, y1, tone, SurfaceKind.Backdrop);
    static ArenaBlock DecoDisc(float cx, float cy, float r, int tone = 2) => ArenaBlock.Disc(cx, cy, r, tone, SurfaceKind.Backdrop);
    /// <summary>
    /// Placed by centre and full size, not by corners: with rotation 0, Beam(11, 0.6f, 8, 1.2f, 0)
    /// covers x 7..15 and y 0..1.2. This matches how slots are written, which makes a beam easy to
    /// pair with a prop.
    /// </summary>
    static ArenaBlock Beam(float cx, float cy, float w, float h, float rot, int tone = 1) => ArenaBlock.Beam(cx, cy, w, h, rot, tone);
    static ArenaBlock Disc(float cx, float cy, float r, int tone = 0) => ArenaBlock.Disc(cx, cy, r, tone);
    /// <summary>
    /// The corners are those of the ramp's bounding box. With risesRight false the high end is at
    /// x0, so arena 0's ramp from -7 to -4 meets the block of height 3 on its left and runs down to
    /// the floor.
    /// </summary>
    static ArenaBlock Ramp(float x0, float y0, float x1, float y1, bool risesRight, int tone = 0) => ArenaBlock.Ramp(x0, y0, x1, y1, risesRight, tone);
    /// <summary>
    /// Reads the numbers as x, y pairs, so six numbers give a triangle. The halving is an integer
    /// division: an odd number at the end is dropped without an error and shifts nothing else.
    /// </summary>
    static ArenaBlock Poly(int tone, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return ArenaBlock.Poly(tone, SurfaceKind.Ground, pts);
    }
    /// <summary>
    /// Pairs its numbers the same way as Poly, but makes scenery, such as the snow cap of arena 32.
    /// </summary>
    static ArenaBlock DecoPoly(int tone, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return ArenaBlock.Poly(tone, SurfaceKind.Backdrop, pts);
    }
    /// <summary>
    /// The inner faces are at x -13 and 35, the ends of the shared floor, which leaves a field 48
    /// wide centred on 11. Only the top varies; the base is always Deep.
    /// </summary>
    static ArenaBlock[] Walls(float top, int tone = 0) => [B(-16, Deep, -13, top, tone), B(35, Deep, 38, top, tone)];
    /// <summary>
    /// Each x is the middle of a post 0.4 wide. The third argument is the tone, not a position:
    /// Posts(0, 6, 0, -7.3f, -2.7f) gives two posts in tone 0, not three. Posts are scenery, so the
    /// platform they seem to carry needs its own block.
    /// </summary>
    static ArenaBlock[] Posts(float y0, float y1, int tone, params float[] xs)
    {
        var r = new ArenaBlock[xs.Length];
        for (int i = 0; i < xs.Length; i++) r[i] = Deco(xs[i] - 0.2f, y0, xs[i] + 0.2f, y1, tone);
        return r;
    }
    /// <summary>
    /// Slots are placed by centre, so a prop of height h that rests on a surface at y needs a
    /// centre of y + h / 2: with the default height 1, a slot on the floor line is written at 0.5.
    /// </summary>
    static ArenaSlot S(SlotRole role, float x, float y, float w = 2f, float h = 1f) => ArenaSlot.At(role, x, y, w, h);
    /// <summary>
    /// The seeds run from 1 to 82 through the arenas, two to each, so two layers of the same kind
    /// still get different outlines.
    /// </summary>
    static ArenaSkyline Sky(SkylineKind kind, float depth, float height, int seed) => new(kind, depth, height, seed);

    /// <summary>
    /// Slot number and Index must agree, because Get looks up the slot while ArenaTemplate.Row and
    /// the cloud shift go by Index. A mismatch would pair a layout with another arena's floor
    /// switch and gradient.
    /// </summary>
    static ArenaTemplate?[] Build()
    {
        // Index 21 stays null here, matching the gap in the rows of ArenaTable.
        var t = new ArenaTemplate?[ArenaTable.LastBuiltIn + 1];

        // The beam over the pit covers x 6..16 and y -1..0, exactly the Crumble slot, so it is
        // claimed and built as the prop. The lethal strip spans y -12..-11 and rests on the pit
        // bed at -12. Both seats stand beside the pit, at x 2.55 and 19.45.
        t[0] = new()
        {
            Index = 0, Name = "Red Canyon", Lethal = LethalLook.Lava, FloorShift = 1,
            Palette = ArenaPalette.Of("8C4A32", "A65C3C", "D98F4E", "8C4A32"),
            Blocks =
            [
                .. Walls(16),
                B(-13, Deep, 6, 0), B(16, Deep, 35, 0),
                B(-13, 0, -7, 3, 1), Ramp(-7, 0, -4, 3, false, 1),
                B(29, 0, 35, 3, 1), Ramp(26, 0, 29, 3, true, 1),
                Deco(6, -12, 16, -1),
                Beam(11, -0.5f, 10, 1, 0, 2),
                B(6, Deep, 16, -12),
                B(8.5f, 6, 13.5f, 6.8f, 1),
            ],
            Skyline = [Sky(Mesas, 0.85f, 14, 1), Sky(Mesas, 0.4f, 7, 2)],
            Slots = [S(Crumble, 11, -0.5f, 10, 1), S(Lethal, 11, -11.5f, 10, 1), S(Faller, 11, 13)],
        };

        // The shared floor carries this arena, and the two low parapets stand just outside its
        // ends. The bumper covers y 3.7..4.7, so it sits on the chimney cap whose top is 3.7;
        // raising the cap means raising the slot too.
        t[1] = new()
        {
            Index = 1, Name = "Rooftops", FloorShift = 2, SpawnInset = 1,
            Palette = ArenaPalette.Of("3A3F4B", "59606E", "C9A15A", "4A505C"),
            Blocks =
            [
                B(-15, 0, -13, 1.2f, 1), B(35, 0, 37, 1.2f, 1),
                B(9.8f, 0, 12.2f, 3.2f, 1), B(9.4f, 3.2f, 12.6f, 3.7f, 2),
                .. Posts(0, 6, 0, -7.3f, -2.7f),
                B(-8, 6, -2, 6.6f, 1), B(-7.5f, 6.6f, -2.5f, 9.5f, 2),
                .. Posts(0, 7, 0, 25, 30),
                B(24, 7, 31, 7.6f, 1),
                Ramp(15, 0, 17.5f, 1, true, 1),
            ],
            Skyline = [Sky(City, 0.85f, 18, 3), Sky(City, 0.45f, 10, 4)],
            Slots = [S(Lethal, -11.5f, 0.5f, 3), S(Lethal, 33.5f, 0.5f, 3), S(Bumper, 11, 4.2f), S(Mine, 27.5f, 0.3f)],
        };

        // The disc is centred below the floor, so only a low mound shows: its top is at -3 + 4.5 =
        // 1.5, and it meets the floor line at about x 7.65 and 14.35. It uses tone 3 to blend with
        // the floor.
        t[2] = new()
        {
            Index = 2, Name = "Green Meadow", SpawnInset = 1,
            Palette = ArenaPalette.Of("5B4636", "7A5B3E", "E6C75A", "4F9A3C"),
            Blocks =
            [
                Disc(11, -3, 4.5f, 3),
                B(-7, 5, -1, 5.8f, 1), B(23, 5, 29, 5.8f, 1),
                Deco(-11, 0, -10, 8, 1), DecoDisc(-10.5f, 9, 2.4f, 3),
                .. Posts(0, 1.2f, 1, 26, 28, 30, 32),
                Deco(25.8f, 0.8f, 32.2f, 1.1f, 1),
            ],
            Skyline = [Sky(Hills, 0.8f, 9, 5), Sky(Forest, 0.35f, 7, 6)],
            Slots = [S(Grow, 11, 8), S(Lethal, -11.5f, 0.5f, 3), S(Lethal, 33.5f, 0.5f, 3)],
        };

        // A pillar splits the pit, whose bed is at -2.5, and each half holds a lethal strip 3 wide
        // resting on that bed. The lintel at 7.5 is solid, but the two columns drawn under it are
        // scenery.
        t[3] = new()
        {
            Index = 3, Name = "Jungle Ruins", FloorShift = -1, SpawnInset = 0.5f,
            Palette = ArenaPalette.Of("4F5546", "6B7358", "8DBF4A", "4F5546"),
            Blocks =
            [
                .. Walls(12),
                B(-13, Deep, 5, 0), B(17, Deep, 35, 0), B(5, Deep, 17, -2.5f),
                B(10.2f, -2.5f, 11.8f, 2, 1), B(9.6f, 2, 12.4f, 2.6f, 1),
                Deco(6, -2.5f, 7, 7.5f, 1), Deco(15, -2.5f, 16, 7.5f, 1),
                B(5.5f, 7.5f, 16.5f, 8.2f, 1),
                B(-13, 0, -8, 2, 1), B(-13, 2, -10, 4, 1),
                B(30, 0, 35, 2, 1), B(32, 2, 35, 4, 1),
            ],
            Skyline = [Sky(Pyramids, 0.8f, 12, 7), Sky(Forest, 0.4f, 9, 8)],
            Slots = [S(Lethal, 7.5f, -2, 3), S(Lethal, 14.5f, -2, 3), S(Faller, 11, 12)],
        };

        // The sides mirror around x 11: the left pad spans -2.5..0.2, so the right one spans
        // 21.8..24.5. Each outer bumper ends where its pad begins, at -2.5 on the left. A negative
        // inset moves the seats inward, to 3.05 and 18.95.
        t[4] = new()
        {
            Index = 4, Name = "Bumper Park", SpawnInset = -0.5f,
            Palette = ArenaPalette.Of("3C4A7A", "E2574C", "F2C94C", "D9774B"),
            Blocks =
            [
                Ramp(-13, 0, -7, 3, false, 1), Ramp(29, 0, 35, 3, true, 1),
                .. Posts(0, 3.5f, 0, 7.8f, 14.2f),
                B(7, 3.5f, 15, 4.3f, 1),
                B(-6, 7, -1, 7.6f, 2), B(23, 7, 28, 7.6f, 2),
                Bounce(-2.5f, 0, 0.2f, 0.5f), Bounce(21.8f, 0, 24.5f, 0.5f),
            ],
            Skyline = [Sky(Funfair, 0.75f, 14, 9), Sky(Hills, 0.4f, 5, 10)],
            Slots = [S(Bumper, 11, 5, 2, 2), S(Bumper, -3.5f, 0.8f, 2, 1.5f), S(Bumper, 25.5f, 0.8f, 2, 1.5f), S(Lethal, 11, 9, 2, 1)],
        };

        // Both ledges match their Blinker slots, centre and size, and are built as the props. The
        // two inner icicles have a Faller at their tips, at x 4 and 18; the outer two are only
        // blocks. The ceiling at 14 closes the field between the walls.
        t[5] = new()
        {
            Index = 5, Name = "Frost Cavern", FloorShift = -2,
            Palette = ArenaPalette.Of("4B5670", "8FA9CC", "CFE8FF", "9DB4D6"),
            Blocks =
            [
                .. Walls(18),
                B(-13, 14, 35, 18),
                Poly(0, -6, 14, -4, 14, -5, 11.5f), Poly(0, 3, 14, 5, 14, 4, 12),
                Poly(0, 17, 14, 19, 14, 18, 12), Poly(0, 26, 14, 28, 14, 27, 11.5f),
                Disc(11, -1.5f, 1.6f, 2),
                B(-13, Deep, 6, 0), B(6, Deep, 16, -1.5f), B(16, Deep, 35, 0),
                B(-4, 6, 2, 6.7f, 1), B(20, 6, 26, 6.7f, 1),
            ],
            Skyline = [Sky(Crystals, 0.7f, 10, 11), Sky(Crystals, 0.35f, 6, 12)],
            Slots = [S(Faller, 4, 12, 1, 2), S(Faller, 18, 12, 1, 2), S(Blinker, -1, 6.35f, 6, 0.7f), S(Blinker, 23, 6.35f, 6, 0.7f),
                S(Lethal, -10.5f, 0.4f, 5, 0.8f), S(Lethal, 32.5f, 0.4f, 5, 0.8f)],
        };

        // The train slots lie outside the floor: the left one covers x -55..-25 and the right one
        // 47..77, each 51 from the centre. Their top is at 3.4, so the middle deck, whose
        // underside is at 6, stays clear of them.
        t[6] = new()
        {
            Index = 6, Name = "Rail Station",
            Palette = ArenaPalette.Of("4C4F5A", "6E7380", "F0C23B", "8A8D96"),
            Blocks =
            [
                .. Posts(0, 9, 0, -8, 30),
                B(-12, 9, 4, 9.6f, 1), B(18, 9, 34, 9.6f, 1),
                .. Posts(0, 6, 0, 6, 16),
                B(5, 6, 17, 6.6f, 1),
                Deco(-13, 0, 35, 0.18f, 2),
            ],
            Skyline = [Sky(City, 0.8f, 16, 13), Sky(Arches, 0.45f, 10, 14)],
            Slots = [S(Train, -40, 1.8f, 30, 3.2f), S(Train, 62, 1.8f, 30, 3.2f)],
        };

        // The lower beam is a log lying on the floor, x 7..15 with its top at 1.2. No Crumble or
        // other standing prop is kept here, so both beams stay ordinary blocks.
        t[7] = new()
        {
            Index = 7, Name = "Pine Forest", FloorShift = 1, SpawnInset = 1,
            Palette = ArenaPalette.Of("3B2E22", "6B4A2E", "9CCB5A", "355E2A"),
            Blocks =
            [
                Beam(11, 0.6f, 8, 1.2f, 0),
                B(-6.5f, 0, -4.5f, 2.5f, 1), B(26.5f, 0, 28.5f, 2.5f, 1),
                Deco(-9, 0, -8, 7), Deco(30, 0, 31, 7),
                B(-12, 7, -4, 7.6f, 1), B(26, 7, 34, 7.6f, 1),
                Beam(11, 10, 9, 0.5f, 0),
            ],
            Skyline = [Sky(Pines, 0.85f, 16, 15), Sky(Pines, 0.45f, 11, 16)],
            Slots = [S(Lethal, -11, 0.4f, 3, 0.8f), S(Lethal, 33, 0.4f, 3, 0.8f), S(Faller, 0, 12), S(Faller, 22, 12)],
        };

        // The Bob slot fills part of the gap between the two decks, x 9.5..12.5, and no block
        // marks it. The decks top out at 5.6, above the spawn limit of 4, so they cannot become a
        // seat's ground.
        t[8] = new()
        {
            Index = 8, Name = "Neon Pier", Lethal = LethalLook.Water, FloorShift = -1,
            Palette = ArenaPalette.Of("2A2340", "6A4B3A", "FF5FA2", "6A4B3A"),
            Blocks =
            [
                B(3, 5, 9, 5.6f, 1), B(14, 5, 19, 5.6f, 1),
                .. Posts(0, 6, 0, -2, 24),
                DecoDisc(-2, 6.3f, 0.5f), DecoDisc(24, 6.3f, 0.5f),
                B(-10, 0, -7.5f, 2.5f, 1), B(-9.5f, 2.5f, -8, 4, 1), B(29.5f, 0, 32, 2.5f, 1),
                B(6, 9.1f, 16, 9.6f, 2),
            ],
            Skyline = [Sky(City, 0.85f, 12, 17), Sky(Waves, 0.3f, 2, 18)],
            Slots = [S(Lethal, -11.5f, 0.4f, 3, 0.8f), S(Lethal, 33.5f, 0.4f, 3, 0.8f), S(Bumper, -8.75f, 4.8f), S(Bob, 11, 3, 3, 0.5f)],
        };

        // Walls are added although the row keeps the shared floor. The Rotator has no block with
        // its centre and size, so nothing is claimed, and the prop alone fills x 10.5..11.5 from y
        // 0.5 to 5.5.
        t[9] = new()
        {
            Index = 9, Name = "Training Hall", SpawnInset = -1,
            Palette = ArenaPalette.Of("5A3A24", "8B5A32", "C8372D", "D8C48E"),
            Blocks =
            [
                .. Walls(20),
                B(-8, 6, -1, 6.6f, 1), B(23, 6, 30, 6.6f, 1), B(7, 9, 15, 9.6f, 1),
                Deco(-13, 14, 35, 14.6f, 1),
                Deco(-6, 0, -5.5f, 2.6f, 1), DecoDisc(-5.75f, 3.1f, 0.6f, 2),
                Deco(27.5f, 0, 28, 2.6f, 1), DecoDisc(27.75f, 3.1f, 0.6f, 2),
            ],
            Skyline = [Sky(Castle, 0.8f, 12, 19), Sky(Forest, 0.4f, 6, 20)],
            Slots = [S(Rotator, 11, 3, 1, 5), S(Lethal, -11.5f, 0.5f, 3), S(Lethal, 33.5f, 0.5f, 3), S(Destructible, -3, 0.65f, 3, 1.3f), S(Destructible, 25, 0.65f, 3, 1.3f)],
        };

        // The base ground lies at -2 and the first step brings the surface back to the floor line.
        // At seat x 2.55 the tops are -2 and 0; SpawnOf takes the highest that has room, so 0, and
        // the shift of 3 raises it to 3. The lethal strips lie on the lower ground outside the
        // steps.
        t[10] = new()
        {
            Index = 10, Name = "Temple Steps", FloorShift = 3,
            Palette = ArenaPalette.Of("5E5A48", "7D7760", "C9B458", "5E5A48"),
            Blocks =
            [
                .. Walls(8),
                B(-13, Deep, 35, -2), B(-1, -2, 23, 0, 1), B(5, 0, 17, 2, 1), B(8, 2, 14, 4, 1), B(9.5f, 4, 12.5f, 4.8f, 2),
                B(-10, 5, -5, 5.7f, 1), B(27, 5, 32, 5.7f, 1),
            ],
            Skyline = [Sky(Pyramids, 0.85f, 14, 21), Sky(Forest, 0.4f, 8, 22)],
            Slots = [S(Lethal, -7, -1.6f, 8, 0.8f), S(Lethal, 29, -1.6f, 8, 0.8f), S(Mine, 11, 5.2f)],
        };

        // The drawn pool and the lethal slot cover the same area, x 7..15 and y -4..-3, and have
        // to move together. The block above the pit matches the Crumble slot and is claimed by it.
        t[11] = new()
        {
            Index = 11, Name = "Volcano", Lethal = LethalLook.Lava, FloorShift = -1, SpawnInset = 0.5f,
            Palette = ArenaPalette.Of("2E2226", "4A3536", "FF7A2F", "2E2226"),
            Blocks =
            [
                .. Walls(10),
                B(-13, Deep, 7, 0), B(15, Deep, 35, 0), B(7, Deep, 15, -4),
                Deco(7, -4, 15, -3, 2),
                B(9.2f, 1, 12.8f, 1.8f, 1),
                Ramp(-13, 0, -8, 4, false, 1), Ramp(30, 0, 35, 4, true, 1),
            ],
            Skyline = [Sky(Mountains, 0.8f, 16, 23), Sky(Spires, 0.4f, 8, 24)],
            Slots = [S(Lethal, 11, -3.5f, 8, 1), S(Crumble, 11, 1.4f, 3.6f, 0.8f), S(Meteor, 11, 40, 30, 1)],
        };

        // The three drawn pools and the three lethal slots agree in x: -13..-5, 8..14 and 27..35.
        // The slots reach y -1.2, a little over the drawn surface at -1.4. The Bob slot lies
        // across the middle pool, just under the floor line, and the block at y 3 is too far from
        // it to be claimed.
        t[12] = new()
        {
            Index = 12, Name = "Toxic Swamp", Lethal = LethalLook.Acid, FloorShift = 1,
            Palette = ArenaPalette.Of("3B3A2A", "5C4B3A", "B8E04A", "3B3A2A"),
            Blocks =
            [
                .. Walls(8),
                B(-13, Deep, 35, -2), B(-5, -2, 8, 0, 1), B(14, -2, 27, 0, 1),
                Deco(8, -2, 14, -1.4f, 2), Deco(-13, -2, -5, -1.4f, 2), Deco(27, -2, 35, -1.4f, 2),
                Deco(-9.3f, 0, -8.7f, 5, 1), Disc(-9, 5, 1.6f, 2),
                Deco(30.7f, 0, 31.3f, 5, 1), Disc(31, 5, 1.6f, 2),
                B(9, 3, 13, 3.5f, 1),
            ],
            Skyline = [Sky(Reeds, 0.3f, 4, 25), Sky(Forest, 0.75f, 10, 26)],
            Slots = [S(Lethal, 11, -1.6f, 6, 0.8f), S(Lethal, -9, -1.6f, 8, 0.8f), S(Lethal, 31, -1.6f, 8, 0.8f), S(Bob, 11, -0.3f, 3, 0.4f)],
        };

        // The ground is one unit below the floor line and there is no shift, so the seats start at
        // y -1, and ArenaPlacement lowers the camera by the same amount. The lethal strips use a
        // centre of -0.6 for the same reason.
        t[13] = new()
        {
            Index = 13, Name = "Candy Land", SpawnInset = 1,
            Palette = ArenaPalette.Of("F28DB2", "FFF1F7", "7BD88F", "F28DB2"),
            Blocks =
            [
                .. Walls(9, 1),
                Disc(-7, -1, 2.6f, 2), Disc(29, -1, 2.6f, 2),
                B(-13, Deep, 35, -1),
                B(10.7f, -1, 11.3f, 5, 1), Disc(11, 5.8f, 1.6f, 2),
                B(-3, 6, 3, 6.6f), B(19, 6, 25, 6.6f),
            ],
            Skyline = [Sky(Domes, 0.75f, 8, 27), Sky(Hills, 0.4f, 4, 28)],
            Slots = [S(Lethal, -10.5f, -0.6f, 4, 0.8f), S(Lethal, 32.5f, -0.6f, 4, 0.8f), S(Grow, 11, 8.5f), S(Bumper, 0, 3.2f)],
        };

        // The Faller hangs with its top at 12, under the solid block that starts at 13. Below it
        // the saw stands within the Mover's stretch, x 6..16, so the middle of the floor holds
        // three hazards in one column.
        t[14] = new()
        {
            Index = 14, Name = "Factory", Lethal = LethalLook.Saw, FloorShift = -2,
            Palette = ArenaPalette.Of("3D4047", "5B6068", "F2B33D", "3D4047"),
            Blocks =
            [
                .. Walls(16),
                B(-13, Deep, 35, 0),
                B(-13, 0, -7, 5, 1), B(29, 0, 35, 5, 1),
                B(-2, 7, 5, 7.6f, 2), B(17, 7, 24, 7.6f, 2),
                B(8, 13, 14, 16, 1),
                Deco(-7, 0, 29, 0.25f, 2),
            ],
            Skyline = [Sky(Chimneys, 0.8f, 16, 29), Sky(Chimneys, 0.4f, 9, 30)],
            Slots = [S(Faller, 11, 11, 4, 2), S(Lethal, 11, 0.6f, 2, 1.2f), S(Mover, 11, 0.2f, 10, 0.4f)],
        };

        // The upper ledge matches the Blinker slot and is claimed; the Faller above it has the
        // same width, x 8..14. The large disc shows only its top half unit above the floor, from x
        // 8.5 to 13.5.
        t[15] = new()
        {
            Index = 15, Name = "Snowy Peaks", FloorShift = 1, SpawnInset = -0.5f,
            Palette = ArenaPalette.Of("4A5468", "7C889E", "E8F1FF", "E9F0FA"),
            Blocks =
            [
                Disc(11, -6, 6.5f, 3),
                B(-8, 5, -3, 5.8f, 1), B(25, 5, 30, 5.8f, 1),
                Ramp(-13, 0, -9, 2.5f, false, 2), Ramp(31, 0, 35, 2.5f, true, 2),
                B(8, 9, 14, 9.6f, 1),
            ],
            Skyline = [Sky(Mountains, 0.85f, 20, 31), Sky(Pines, 0.4f, 8, 32)],
            Slots = [S(Faller, 11, 14, 6, 2), S(Lethal, -12, 2.8f, 2, 0.8f), S(Lethal, 34, 2.8f, 2, 0.8f), S(Blinker, 11, 9.3f, 6, 0.6f)],
        };

        // A tall climb: the ledges rise to 38.6 between walls of 52, and row 16 moves bound 2 up
        // by 20 to go with it. The inset of 1.5 puts the seats at 1.05 and 20.95, clear of the
        // ledge that spans x 4..18 overhead.
        t[16] = new()
        {
            Index = 16, Name = "Tree Tops", SpawnInset = 1.5f,
            Palette = ArenaPalette.Of("3A2C1E", "6E4C2C", "7FB24A", "3A2C1E"),
            Blocks =
            [
                .. Walls(52),
                B(-13, Deep, 35, 0),
                Deco(-9, 0, -7, 34), Deco(29, 0, 31, 34),
                B(-12, 8, -4, 8.6f, 1), B(26, 8, 34, 8.6f, 1),
                B(4, 9, 18, 9.6f, 1),
                B(-10, 19, 0, 19.6f, 1), B(22, 19, 32, 19.6f, 1),
                B(6, 25, 16, 25.6f, 1),
                B(-4, 31, 4, 31.6f, 1), B(18, 31, 26, 31.6f, 1),
                B(7, 38, 15, 38.6f, 1),
            ],
            Skyline = [Sky(Forest, 0.8f, 30, 33), Sky(Pines, 0.4f, 14, 34)],
            Slots = [S(Lethal, 11, 0.4f, 6, 0.8f), S(Faller, 11, 30), S(Grow, 11, 41)],
        };

        // The TimeBomb slot starts at y 1.9, just under the Mover's top at 2.05, so it rides on
        // the cart. SlotRole is spelled out here and for the portals, while the other roles come
        // in through the static using.
        t[17] = new()
        {
            Index = 17, Name = "Mine Shaft", Lethal = LethalLook.Saw, FloorShift = 2,
            Palette = ArenaPalette.Of("3E2A24", "6B4A32", "D9A441", "3E2A24"),
            Blocks =
            [
                .. Walls(17),
                Disc(11, -2.5f, 3.2f, 1),
                B(-13, Deep, 35, 0), B(-13, 13, 35, 17),
                B(-13, 5, -5, 5.8f, 1), B(27, 5, 35, 5.8f, 1),
                .. Posts(0, 13, 1, -1, 23),
                Deco(-1.4f, 12.2f, 23.4f, 13, 1),
                Deco(-13, 0, 35, 0.15f, 2),
            ],
            Skyline = [Sky(Spires, 0.7f, 10, 35), Sky(Arches, 0.35f, 12, 36)],
            Slots = [S(Mover, 11, 1.25f, 3, 1.6f), S(SlotRole.TimeBomb, 11, 2.4f), S(Lethal, -11, 0.4f, 3, 0.8f), S(Lethal, 33, 0.4f, 3, 0.8f)],
        };

        // The span matches the Blinker slot, 16 wide and 0.6 high, so it is built as the prop. The
        // seats at 3.55 and 18.45 are beneath it, but its top of 6.6 is over the spawn limit, so
        // they start on the floor.
        t[18] = new()
        {
            Index = 18, Name = "Twilight Bridge", FloorShift = -1, SpawnInset = -1,
            Palette = ArenaPalette.Of("3B3552", "5D5478", "F2C4E0", "6C6486"),
            Blocks =
            [
                B(-13, 0, -9, 9, 1), B(-13.5f, 9, -8.5f, 9.6f, 2),
                B(31, 0, 35, 9, 1), B(30.5f, 9, 35.5f, 9.6f, 2),
                B(3, 6, 19, 6.6f, 1),
                .. Posts(0, 1.4f, 1, -6, -2, 6, 16, 24, 28),
                Deco(-9, 1.2f, 31, 1.4f, 1),
            ],
            Skyline = [Sky(Castle, 0.8f, 14, 37), Sky(Mountains, 0.45f, 8, 38)],
            Slots = [S(Blinker, 11, 6.3f, 16, 0.6f), S(Lethal, 11, 0.4f, 3, 0.8f), S(Lethal, -11, 9.9f, 2, 0.6f)],
        };

        var planks = new ArenaBlock[14];
        for (int i = 0; i < planks.Length; i++) planks[i] = B(-3 + 2 * i, -0.6f, -3 + 2 * i + 1.9f, 0, 1);
        // The inset of 6.5 is essential: it puts the seats at -3.95 and 25.95, on the banks. With
        // no inset they would be over the gap, where the highest solid is the bed at -13. The
        // BreakFree slot spans the whole gap from -3 to 25, as does the lethal strip on the bed.
        t[19] = new()
        {
            Index = 19, Name = "Badlands Bridge", FloorShift = 1, SpawnInset = 6.5f,
            Palette = ArenaPalette.Of("7A3E2C", "8E6A44", "C9A36A", "7A3E2C"),
            Blocks =
            [
                .. Walls(12),
                B(-13, Deep, -3, 0), B(25, Deep, 35, 0),
                .. Posts(0, 2, 1, -3.5f, 25.5f),
                Deco(-3.5f, 1.6f, 25.5f, 1.75f, 2),
                Deco(-3, -13, 25, -0.6f),
                B(-3, Deep, 25, -13),
                B(-13, 0, -8, 3, 1), B(30, 0, 35, 3, 1),
            ],
            Skyline = [Sky(Mesas, 0.85f, 12, 39), Sky(Dunes, 0.4f, 4, 40)],
            Slots = [S(BreakFree, 11, -0.3f, 28, 0.6f), S(Lethal, 11, -12.5f, 28, 1)],
        };

        // The drawn chain runs from the middle platform at 9.6 up to the ceiling at 24, passing
        // behind the Faller and Cage slots. Those are stacked without overlap: the Faller ends at
        // y 21 and the Cage starts at 21.5.
        t[20] = new()
        {
            Index = 20, Name = "Crypt", FloorShift = -2, SpawnInset = 0.5f,
            Palette = ArenaPalette.Of("2F2630", "4E3E4C", "9C7A4E", "2F2630"),
            Blocks =
            [
                .. Walls(28),
                B(-13, Deep, 35, 0), B(-13, 24, 35, 28),
                B(-7, 0, -3, 1.4f, 1), B(25, 0, 29, 1.4f, 1),
                B(-13, 8, -6, 8.6f, 1), B(28, 8, 35, 8.6f, 1),
                B(6, 9, 16, 9.6f, 1),
                Deco(10.8f, 9.6f, 11.2f, 24, 2),
            ],
            Skyline = [Sky(Arches, 0.8f, 22, 41), Sky(Columns, 0.45f, 20, 42)],
            Slots = [S(Faller, 11, 20, 4, 2), S(Lethal, 11, 0.4f, 4, 0.8f), S(Cage, 11, 22)],
        };

        // One of the two health-only arenas, and it has no lethal slot: adding one would break the
        // rule that ArenaTable states for HealthOnlyA. The bumper floats just above the block in
        // the middle, whose top is 3.
        t[22] = new()
        {
            Index = 22, Name = "Sky Fortress", FloorShift = 2.5f,
            Palette = ArenaPalette.Of("4A4E63", "6E7390", "D9B85C", "7A7F96"),
            Blocks =
            [
                B(-13, 0, -8, 8, 1), B(-13, 8, -12, 9, 1), B(-10.5f, 8, -9.5f, 9, 1), B(-9, 8, -8, 9, 1),
                B(30, 0, 35, 8, 1), B(30, 8, 31, 9, 1), B(32.5f, 8, 33.5f, 9, 1), B(34, 8, 35, 9, 1),
                B(8, 0, 14, 2.5f, 1), B(8.5f, 2.5f, 13.5f, 3, 2),
                B(-8, 5.5f, -2, 6.1f, 1), B(24, 5.5f, 30, 6.1f, 1),
            ],
            Skyline = [Sky(Castle, 0.8f, 16, 43), Sky(Clouds, 0.5f, 6, 44)],
            Slots = [S(Bumper, 11, 3.8f), S(Mover, -5, 0.5f), S(Mover, 22, 0.5f)],
        };

        // The outer discs are centred on the floor line, so they stand 2.2 high, and each lethal
        // slot starts at 2.1 to crown its dome. The Bob slots have no matching block and hang
        // below the side ledges.
        t[23] = new()
        {
            Index = 23, Name = "Coral Lagoon", Lethal = LethalLook.Water, SpawnInset = 1,
            Palette = ArenaPalette.Of("2E3B6B", "E07A6A", "F4D35E", "D8C38C"),
            Blocks =
            [
                Disc(-8, 0, 2.2f, 1), Disc(30, 0, 2.2f, 1),
                B(7, 4, 15, 4.7f), Disc(11, -1.2f, 1.8f, 2),
                B(-6, 8, -1, 8.5f, 1), B(23, 8, 28, 8.5f, 1),
            ],
            Skyline = [Sky(Waves, 0.3f, 3, 45), Sky(Reeds, 0.7f, 12, 46)],
            Slots = [S(Lethal, -8, 2.6f, 2), S(Lethal, 30, 2.6f, 2), S(Bumper, 11, 6), S(Bob, -3, 5, 2.5f, 0.4f), S(Bob, 25, 5, 2.5f, 0.4f)],
        };

        // The Blinker slots repeat the centres and sizes given to the tilted beams. A slot carries
        // no angle, so the tilt is written only in the block. The lethal strips start at y 4,
        // level with the high ends of the ramps.
        t[24] = new()
        {
            Index = 24, Name = "Glacier", FloorShift = -1, SpawnInset = 0.5f,
            Palette = ArenaPalette.Of("3D5A80", "A7CBEB", "FFFFFF", "CFE6F7"),
            Blocks =
            [
                B(8.5f, 0, 13.5f, 2.2f, 1), B(9.5f, 2.2f, 12.5f, 4, 1),
                Ramp(-13, 0, -6, 4, false, 1), Ramp(28, 0, 35, 4, true, 1),
                Beam(-3, 7, 5, 0.6f, 8), Beam(25, 7, 5, 0.6f, -8),
            ],
            Skyline = [Sky(Icebergs, 0.8f, 12, 47), Sky(Mountains, 0.45f, 8, 48)],
            Slots = [S(Blinker, -3, 7, 5, 0.6f), S(Blinker, 25, 7, 5, 0.6f), S(Lethal, -12, 4.4f, 2, 0.8f), S(Lethal, 34, 4.4f, 2, 0.8f)],
        };

        // The car body starts at 0.4 and its wheels are scenery reaching down to the floor. A
        // lethal bar of the same width as the middle stretch, x 8..14, hangs over the roof at
        // about y 6, which limits jumping from it.
        t[25] = new()
        {
            Index = 25, Name = "Neon City", Lethal = LethalLook.Acid, FloorShift = 2, SpawnInset = -1,
            Palette = ArenaPalette.Of("1E1A2E", "3B2F5C", "3EF2E0", "2A2540"),
            Blocks =
            [
                B(7.5f, 0.4f, 14.5f, 1.6f, 1), B(9, 1.6f, 13, 2.5f, 1),
                DecoDisc(9, 0.45f, 0.45f, 0), DecoDisc(13, 0.45f, 0.45f, 0),
                .. Posts(0, 7, 0, -5.5f, 27.5f),
                B(-9, 7, -2, 7.5f, 2), B(24, 7, 31, 7.5f, 2),
                Deco(-13, 4, -10, 4.3f, 1), Deco(32, 4, 35, 4.3f, 1),
            ],
            Skyline = [Sky(City, 0.8f, 20, 49), Sky(City, 0.45f, 12, 50)],
            Slots = [S(Lethal, 11, 6, 6, 0.5f), S(Lethal, -11.5f, 0.4f, 3, 0.8f), S(Lethal, 33.5f, 0.4f, 3, 0.8f), S(Bob, -8, 3.5f, 3, 0.4f), S(Bob, 30, 3.5f, 3, 0.4f)],
        };

        // The parasol is centred on x 26.5, and the Grow slot hangs above it on the same line. Two
        // small towers at the ends of the sandcastle leave a dip between them, with the bumper
        // over it.
        t[26] = new()
        {
            Index = 26, Name = "Sunny Beach", Lethal = LethalLook.Water, FloorShift = -1, SpawnInset = 1.5f,
            Palette = ArenaPalette.Of("C9A66B", "E8D5A8", "FF6B5A", "F0DCA4"),
            Blocks =
            [
                B(9, 0, 13, 1.8f, 1), B(9, 1.8f, 10, 2.8f, 1), B(12, 1.8f, 13, 2.8f, 1),
                .. Posts(0, 5, 1, -10, -7),
                B(-11, 5, -6, 5.5f, 2),
                Deco(26.3f, 0, 26.7f, 5, 1), B(24, 5, 29, 5.4f, 2),
            ],
            Skyline = [Sky(Waves, 0.35f, 3, 51), Sky(Palms, 0.6f, 10, 52)],
            Slots = [S(Bumper, 11, 4.5f), S(Lethal, -11.5f, 0.4f, 3, 0.8f), S(Lethal, 33.5f, 0.4f, 3, 0.8f), S(Grow, 26.5f, 7.4f)],
        };

        // The Rotator shares its centre with the block at y 9.3, but is 12 wide against 5. That is
        // far beyond the 0.35 tolerance, so the block is not claimed and remains a solid hub in
        // the middle of the prop.
        t[27] = new()
        {
            Index = 27, Name = "Windmill Hill", FloorShift = 1,
            Palette = ArenaPalette.Of("3E5A32", "8E6E4E", "F2F2E6", "5FA046"),
            Blocks =
            [
                Disc(11, -9, 9.5f, 3),
                Deco(10, 0, 12, 9, 2),
                B(8.5f, 9, 13.5f, 9.6f, 1),
                Disc(-8, 0, 1.6f, 2), Disc(30, 0, 1.6f, 2),
            ],
            Skyline = [Sky(Windmills, 0.75f, 12, 53), Sky(Hills, 0.4f, 5, 54)],
            Slots = [S(Rotator, 11, 9.3f, 12, 1), S(Lethal, -11.5f, 0.4f, 3, 0.8f), S(Lethal, 33.5f, 0.4f, 3, 0.8f)],
        };

        // With neither shared floor nor bounds, the lethal strip far below catches a fall. It is
        // 142 wide, the full x -60..82 of the block under it. Each island is a polygon with a flat
        // top at 0, which is the seats' spawn ground.
        t[28] = new()
        {
            Index = 28, Name = "Sky Islands", SpawnInset = -0.5f,
            Palette = ArenaPalette.Of("5B4A3E", "7E9C5A", "F2F2FF", "5B4A3E"),
            Blocks =
            [
                Poly(0, -6, 0, -4, -3, 5, -4, 7, 0), Poly(0, 15, 0, 17, -4, 26, -3, 28, 0),
                B(7.5f, 5, 14.5f, 6, 1),
                B(-8, 8.6f, 0, 9.6f, 1), B(22, 8.6f, 30, 9.6f, 1),
                B(4, 16, 12, 17, 1), B(14, 22, 22, 23, 1),
                B(-2, 28, 6, 29, 1), B(8, 34, 16, 35, 1),
                B(18, 40, 26, 41, 1), B(6, 47, 14, 48, 1),
                B(-60, -70, 82, -40, 2),
            ],
            Skyline = [Sky(Clouds, 0.7f, 10, 55), Sky(Clouds, 0.35f, 6, 56)],
            // A portal at each island's outer end: a fighter cornered at one end comes out at the other. The lift in
            // the gap between the islands rises from their level to a standing fighter's room below the ledge above.
            Slots = [S(Lethal, 11, -39.5f, 142, 1), S(Mover, 11, 0.5f, 1, 1.5f), S(SlotRole.Portal, -4.5f, 1.6f, 1.3f, 2.1f), S(SlotRole.Portal, 26.5f, 1.6f, 1.3f, 2.1f)],
        };

        // The islands leave a gap from x 7 to 15, and the ledge over it matches the Shrink slot,
        // so that crossing is built as the prop. The strip below is 122 wide, the same as the
        // block it lies on.
        t[29] = new()
        {
            Index = 29, Name = "Floating Rocks", Lethal = LethalLook.Lava, FloorShift = 2,
            Palette = ArenaPalette.Of("3A2530", "5E3C48", "C98A7A", "3A2530"),
            Blocks =
            [
                Poly(0, 0, -4, 5, -4.5f, 7, 0, -2.5f, 0), Poly(0, 17, -4.5f, 22, -4, 24.5f, 0, 15, 0),
                B(8.5f, 2.5f, 13.5f, 3.5f, 1),
                B(-8, 6, -3, 7, 1), B(25, 6, 30, 7, 1),
                B(8, 8.6f, 14, 9.6f, 1),
                B(-50, -60, 72, -30),
            ],
            Skyline = [Sky(Spires, 0.7f, 14, 57), Sky(Spires, 0.35f, 8, 58)],
            Slots = [S(Lethal, 11, -29.5f, 122, 1), S(Shrink, 11, 3, 5, 1)],
        };

        // The Mine slot starts at 1.45, just above the fallen column whose top is 1.4. The lethal
        // strips are set higher than on flat ground because the dunes beneath them rise to 1.2.
        t[30] = new()
        {
            Index = 30, Name = "Desert Ruins", FloorShift = -1, SpawnInset = 1,
            Palette = ArenaPalette.Of("B08452", "C9A46E", "E8D3A0", "B08452"),
            Blocks =
            [
                Disc(-9, -3, 4.2f, 1), Disc(31, -3, 4.2f, 1),
                B(-13, Deep, 35, 0),
                B(-4.5f, 0, -3, 5, 1), B(-5, 5, -2.5f, 5.6f, 1),
                B(25, 0, 26.5f, 3.5f, 1),
                Beam(11, 0.7f, 7, 1.4f, 0),
                B(6, 8, 16, 8.7f, 1),
            ],
            Skyline = [Sky(Dunes, 0.8f, 6, 59), Sky(Columns, 0.45f, 10, 60)],
            Slots = [S(Lethal, -11, 1.4f, 3, 0.8f), S(Lethal, 33, 1.4f, 3, 0.8f), S(Mine, 11, 1.95f, 6, 1), S(Destructible, 23.6f, 0.65f, 1.4f, 1.3f)],
        };

        // The roof at 3.9 is below the spawn limit of 4, but it begins at x 6.5, away from seat
        // one at 3.55, so the seats keep to the deck. The Blinker slot has no matching block, so
        // no ledge is claimed for it.
        t[31] = new()
        {
            Index = 31, Name = "Cloud Deck", FloorShift = 1, SpawnInset = -1,
            Palette = ArenaPalette.Of("3E4A66", "A8784E", "E6C36A", "8A5E3A"),
            Blocks =
            [
                B(7, 0, 15, 3.4f, 1), B(6.5f, 3.4f, 15.5f, 3.9f, 2),
                Deco(-5.2f, 0, -4.8f, 9.1f, 1), Deco(26.8f, 0, 27.2f, 9.1f, 1),
                B(-7, 9.1f, -3, 9.6f, 1), B(25, 9.1f, 29, 9.6f, 1),
                Ramp(-13, 0, -9, 2.5f, false, 1), Ramp(31, 0, 35, 2.5f, true, 1),
            ],
            Skyline = [Sky(Clouds, 0.7f, 10, 61), Sky(Clouds, 0.35f, 5, 62)],
            Slots = [S(Bumper, 11, 4.5f), S(Lethal, -12, 3.5f, 2, 2), S(Lethal, 34, 3.5f, 2, 2), S(Blinker, 11, 8, 5, 0.5f)],
        };

        // The mountain is a triangle from x 4 to 18 with its peak at 6. At y 4.7 its slopes are
        // about 9.48 and 12.52, so the drawn cap, 9.2 to 12.8, overhangs them slightly. The seats
        // at 2.55 and 19.45 stand just outside its foot.
        t[32] = new()
        {
            Index = 32, Name = "Mountain Peak", FloorShift = -2,
            Palette = ArenaPalette.Of("6B4A36", "A0724E", "FFFFFF", "F4F7FB"),
            Blocks =
            [
                Poly(0, 4, 0, 18, 0, 11, 6),
                DecoPoly(2, 9.2f, 4.7f, 12.8f, 4.7f, 11, 6),
                B(-10, 8.8f, -3, 9.6f, 1), B(25, 8.8f, 32, 9.6f, 1), B(7, 18, 15, 18.8f, 1),
                B(-4, 24, 4, 24.7f, 1), B(18, 24, 26, 24.7f, 1),
                Ramp(-13, 0, -8, 6, false), Ramp(30, 0, 35, 6, true),
            ],
            Skyline = [Sky(Mountains, 0.85f, 26, 63), Sky(Mountains, 0.45f, 14, 64)],
            Slots = [S(Faller, 11, 30), S(Lethal, -12, 6.3f, 2, 0.8f), S(Lethal, 34, 6.3f, 2, 0.8f), S(Mountain, -3, 0, 6, 1)],
        };

        // The two sides differ on purpose in height: only the left has a ramp, 2 high, so its
        // lethal slot covers y 2..4 while the right one rests on the floor at 0..2. The tall
        // trunks are scenery.
        t[33] = new()
        {
            Index = 33, Name = "Rainforest", FloorShift = 1, SpawnInset = 1.5f,
            Palette = ArenaPalette.Of("23402E", "3F7A3A", "F2D14B", "2F5A2E"),
            Blocks =
            [
                Deco(-1, 0, 0.5f, 16, 0), Deco(22, 0, 23.5f, 16, 0),
                Beam(-6, 6, 7, 0.5f, -10), Beam(28, 6, 7, 0.5f, 10), Beam(11, 10, 8, 0.5f, 0),
                Ramp(-13, 0, -8, 2, false), Disc(11, -1, 2),
            ],
            Skyline = [Sky(Forest, 0.8f, 18, 65), Sky(Forest, 0.4f, 10, 66)],
            Slots = [S(Lethal, -11, 3, 2, 2), S(Lethal, 33, 1, 2, 2), S(Faller, 11, 14), S(Bob, 11, 4.5f, 3, 0.4f)],
        };

        // Seat two, at 19.45 - 1.5 = 17.95, is under the pier. The pier's top of 5.1 exceeds the
        // spawn limit, so the seat starts at the floor line. The coloured band on the tower is
        // drawn over the solid wall and adds no surface.
        t[34] = new()
        {
            Index = 34, Name = "Lighthouse Coast", Lethal = LethalLook.Water, SpawnInset = -1.5f,
            Palette = ArenaPalette.Of("4B4F56", "D9D4C8", "E0483E", "9B8F7A"),
            Blocks =
            [
                B(-9, 0, -5.5f, 9, 1), Deco(-9, 6, -5.5f, 7.5f, 2), B(-9.5f, 9, -5, 9.6f, 2),
                Disc(29, 0, 2.4f), Disc(32.5f, -0.5f, 2.6f),
                .. Posts(0, 4.5f, 0, 15, 23),
                B(14, 4.5f, 24, 5.1f, 1),
            ],
            Skyline = [Sky(Waves, 0.3f, 3, 67), Sky(Mountains, 0.7f, 8, 68)],
            Slots = [S(Lethal, 31, 2.8f, 2), S(Bumper, 11, 0.8f), S(Lethal, -2.5f, 0.4f, 2, 0.8f)],
        };

        // The crane's arm is solid and its mast is scenery. The Mover slot ends at y 8.4, leaving
        // 0.6 below the arm, and the Faller is centred on x -6.5, the middle of the crate stack.
        t[35] = new()
        {
            Index = 35, Name = "Storm Harbour", Lethal = LethalLook.Water, FloorShift = -1,
            Palette = ArenaPalette.Of("2B3645", "8A5A3A", "E0A93A", "4A5566"),
            Blocks =
            [
                B(-8, 0, -5, 3, 1), B(-7.5f, 3, -5.5f, 5, 1), B(25, 0, 28, 3, 1),
                Deco(29.5f, 0, 30.5f, 9.6f, 2), B(14, 9, 31, 9.6f, 2),
                B(9, 0, 10, 0.8f), B(12, 0, 13, 0.8f),
            ],
            Skyline = [Sky(Cranes, 0.75f, 18, 69), Sky(Waves, 0.35f, 3, 70)],
            Slots = [S(Mover, 18, 7.4f, 2, 2), S(Faller, -6.5f, 12), S(Lethal, -11.5f, 0.4f, 3, 0.8f), S(Lethal, 33, 0.4f, 3, 0.8f)],
        };

        // The Repel slot rests on the deck, starting at its top of 4.6. Their centres differ by
        // 0.6 in y and their widths by 6, so the deck is not claimed and both are built.
        t[36] = new()
        {
            Index = 36, Name = "Moon Base", FloorShift = 2, SpawnInset = 0.5f,
            Palette = ArenaPalette.Of("2C2F3A", "9AA0AE", "5FC8FF", "7B7F88"),
            Blocks =
            [
                Disc(-8, 0, 3.2f, 1), Disc(30, 0, 3.2f, 1),
                Deco(-8.2f, 3.2f, -7.8f, 6.5f, 1), DecoDisc(-8, 6.7f, 0.4f),
                .. Posts(0, 4, 1, 8, 14),
                B(7, 4, 15, 4.6f, 2),
            ],
            Skyline = [Sky(Mountains, 0.8f, 6, 71), Sky(Domes, 0.45f, 5, 72)],
            Slots = [S(Meteor, 11, 40, 40, 1), S(Lethal, -12, 0.5f, 2), S(Lethal, 34, 0.5f, 2), S(Repel, 11, 4.9f, 2, 0.6f)],
        };

        // Both raised ledges match Shrink slots, so the arena has no fixed platform at that
        // height. The lethal strips start at y 2, level with the ramps' high ends.
        t[37] = new()
        {
            Index = 37, Name = "Aurora Tundra", FloorShift = -1, SpawnInset = -0.5f,
            Palette = ArenaPalette.Of("22314F", "DDE8F5", "61F2A8", "E3ECF7"),
            Blocks =
            [
                Disc(11, -0.8f, 2.6f, 1),
                B(-7, 6, -2, 6.6f, 1), B(24, 6, 29, 6.6f, 1),
                Ramp(-13, 0, -9, 2, false, 1), Ramp(31, 0, 35, 2, true, 1),
            ],
            Skyline = [Sky(Icebergs, 0.8f, 10, 73), Sky(Pines, 0.4f, 9, 74)],
            Slots = [S(Shrink, -4.5f, 6.3f, 5, 0.6f), S(Shrink, 26.5f, 6.3f, 5, 0.6f), S(Lethal, -12, 2.4f, 2, 0.8f), S(Lethal, 34, 2.4f, 2, 0.8f)],
        };

        // The ledges alternate left, right and middle up to 54.7 between walls of 64, and row 38
        // places bound 2 at y 66.5. The pool is drawn 0.3 high, while its lethal slot covers the
        // same x 6..16 up to 0.6. The Meteor slot at 70 is above the walls.
        t[38] = new()
        {
            Index = 38, Name = "Lava Tower", Lethal = LethalLook.Lava,
            Palette = ArenaPalette.Of("2A1414", "5A2A22", "FF6A2A", "3A1C18"),
            Blocks =
            [
                .. Walls(64),
                B(-13, 6, -2, 6.7f, 1), B(24, 8.9f, 35, 9.6f, 1), B(4, 18, 18, 18.7f, 1),
                B(-13, 24, -2, 24.7f, 1), B(24, 30, 35, 30.7f, 1), B(4, 36, 18, 36.7f, 1),
                B(-13, 42, -2, 42.7f, 1), B(24, 48, 35, 48.7f, 1), B(6, 54, 16, 54.7f, 1),
                Deco(6, 0, 16, 0.3f, 2),
            ],
            Skyline = [Sky(Spires, 0.8f, 40, 75), Sky(Mountains, 0.4f, 10, 76)],
            Slots = [S(Lethal, 11, 0.3f, 10, 0.6f), S(Mountain, 11, 0, 6, 1), S(Meteor, 11, 70, 40, 1)],
        };

        // The other health-only arena, again without a lethal slot. The Mover at y 25 is between
        // the middle ledges at 20.6 and 32, and the topmost ledge alone takes the accent tone.
        t[39] = new()
        {
            Index = 39, Name = "Sky Ladder", FloorShift = 1, SpawnInset = 1,
            Palette = ArenaPalette.Of("3C4F7A", "F2F4FF", "FFD45C", "8FA6D9"),
            Blocks =
            [
                B(-6, 5, 0, 5.6f, 1), B(22, 5, 28, 5.6f, 1), B(8, 9, 14, 9.6f, 1),
                B(-10, 15, -4, 15.6f, 1), B(26, 15, 32, 15.6f, 1), B(8, 20, 14, 20.6f, 1),
                B(-4, 26, 2, 26.6f, 1), B(20, 26, 26, 26.6f, 1), B(8, 32, 14, 32.6f, 1),
                B(-6, 38, 0, 38.6f, 1), B(22, 38, 28, 38.6f, 1), B(8, 45, 14, 45.6f, 2),
                B(-60, -56, 82, -26, 1),
            ],
            Skyline = [Sky(Clouds, 0.7f, 8, 77), Sky(Clouds, 0.3f, 4, 78)],
            Slots = [S(Mover, 11, 25), S(Bumper, 11, 0.8f)],
        };

        // The scoreboard hangs on posts drawn upward from it, from y 9 to 14, and the lethal strip
        // lies along its top. The outer strips are only 1 wide, so they fit between the side
        // boards and the goals.
        t[40] = new()
        {
            Index = 40, Name = "Ice Rink", FloorShift = -3, SpawnInset = -1,
            Palette = ArenaPalette.Of("2E4A7A", "F2F6FA", "E2343C", "DDEFFC"),
            Blocks =
            [
                B(-13, 0, -12.2f, 1.6f, 1), B(34.2f, 0, 35, 1.6f, 1),
                Deco(-9, 0, -8.7f, 2.4f, 2), Deco(-9, 2.1f, -7, 2.4f, 2),
                Deco(30.7f, 0, 31, 2.4f, 2), Deco(29, 2.1f, 31, 2.4f, 2),
                B(-11, 4, -6, 4.5f, 1), B(28, 4, 33, 4.5f, 1),
                .. Posts(9, 14, 0, 9, 13),
                B(7, 8.4f, 15, 9, 2),
                Deco(10.8f, 0, 11.2f, 0.05f, 2),
            ],
            Skyline = [Sky(Stadium, 0.6f, 10, 79), Sky(City, 0.85f, 14, 80)],
            Slots = [S(Mover, 11, 0.8f, 4, 1.6f), S(Lethal, 11, 9.3f, 4, 0.6f), S(Lethal, -10.5f, 0.4f, 1, 0.8f), S(Lethal, 32.5f, 0.4f, 1, 0.8f)],
        };

        // The shared floor covers only x -13..35, so blocks in the floor tone extend it to both
        // sides. The pit from -50 to -38 has its drawn pool and its lethal strip at the same y
        // -3..-2.2. The lethal slot at x 100 stays inside the side bound that row 41 sets at
        // 103.1.
        t[41] = new()
        {
            Index = 41, Name = "Grand Valley", FloorShift = 1, SpawnInset = 2,
            Palette = ArenaPalette.Of("4A3A2E", "6E8C4A", "E8C25A", "5E9A40"),
            Blocks =
            [
                B(-90, Deep, -50, 0, 3), B(-38, Deep, -13, 0, 3), B(-50, Deep, -38, -3),
                Deco(-50, -3, -38, -2.2f, 2),
                B(35, Deep, 108, 0, 3),
                Disc(-66, -6, 7), Disc(60, -7, 8, 3),
                B(-30, 5, -22, 5.7f, 1), B(40, 5, 48, 5.7f, 1), B(70, 8, 80, 8.7f, 1), B(-78, 6, -71, 6.7f, 1),
                Ramp(85, 0, 95, 5, true), B(95, 0, 108, 5),
                B(-90, 0, -84, 4),
            ],
            Skyline = [Sky(Mountains, 0.85f, 20, 81), Sky(Hills, 0.45f, 8, 82)],
            Slots = [S(Lethal, -44, -2.6f, 12, 0.8f), S(Lethal, 100, 5.4f, 2, 0.8f), S(Bumper, 60, 1.6f), S(Mover, 75, 0.5f), S(Meteor, 11, 40, 120, 1)],
        };

        return t;
    }
}
