/*
 * Holds the fixed catalogue of fighter skins and answers lookups by id. Shape functions from
 * SkinShapes produce the points, the helpers H, C and P wrap them with a body part and a colour
 * rule into SkinPiece records, and each row of the skins array groups such pieces into one
 * SkinInfo. Get turns an id into an array position, NameOf goes through Get, and LastId reads the
 * final row, so these depend on rows standing in id order without gaps. Nothing here draws or
 * tints: tint, order and bit are data for the code that applies a skin.
 */
using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.SkinShapes;

namespace RagBrawl.Game;

/// <summary>The part a skin piece is worn on.</summary>
public enum SkinHost { Head = FighterPrefab.Head, Chest = FighterPrefab.Chest, Pelvis = FighterPrefab.Pelvis }

/// <summary>
/// Where a skin piece takes its colour: its own, the part it is worn on (at the round's start, or all along), the
/// accent of the piece before it, or the seat's main colour.
/// </summary>
public enum SkinTint { Fixed, Part, Follow, Accent, Main }

/// <summary>One sprite of a skin, in the units of its part (see <see cref="SkinShapes"/>).</summary>
public sealed record SkinPiece(SkinHost Host, Vector2[] Points, SkinTint Tint, Color Colour, bool Behind = false, int Order = 0);

/// <summary>A skin: its id (2 and up), its name, its bit in the unlocked-skin mask and its pieces.</summary>
public sealed record SkinInfo(int Id, string Name, int Bit, SkinPiece[] Pieces);

/// <summary>
/// Every skin of the game, drawn by code: hats, masks, faces and costume pieces. Skin id 1 is no skin; id k ≥ 2 is
/// the row k − 2 here. The first nine are the starter skins (bit 0, which every mask has); the others take bits 1
/// to 30, one each, which the random and rewarded unlocks set.
/// </summary>
public static class SkinTable
{
    /// <summary>The id that stands for no skin.</summary>
    public const int NoSkin = 1;
    /// <summary>
    /// Serves Get both as the lower bound and as the offset from id to array position, so it must
    /// equal the Id of the first row. Id 2 gives position 0, the top hat; ids 1, 0 and below fail
    /// the bound and give null. Raising it to 3 without renumbering the rows would make Get(3)
    /// return the row whose Id is 2.
    /// </summary>
    public const int FirstId = 2;

    /// <summary>
    /// The palette has to stay above the skins array. C# runs static field initialisers in the
    /// order they are written, so a colour declared below the table would still hold its default
    /// value while the rows copy it into their pieces, and no error would show it. White here is
    /// the slightly tinted palette colour, not the Color.white that the tint helpers store.
    /// </summary>
    static readonly Color Black = Color.FromHex("1E1F26"), White = Color.FromHex("F6F6F2"), Gold = Color.FromHex("F5C542");
    /// <summary>
    /// Shared by several rows, so an edit reaches further than one skin: RedC colours the pirate,
    /// devil, knight helmet, clown, santa hat, propeller cap and bow tie. GoldDark and Brown each
    /// serve a single row, the crown and the cowboy hat.
    /// </summary>
    static readonly Color GoldDark = Color.FromHex("C9961A"), RedC = Color.FromHex("D62828"), Brown = Color.FromHex("7A4A24");
    /// <summary>
    /// BrownDark is both a hat trim and a hair colour: the cowboy hat and goggles use it for bands,
    /// the moustache and afro for the whole shape. Grey and GreyDark go together on the viking and
    /// knight helmets.
    /// </summary>
    static readonly Color BrownDark = Color.FromHex("4A2C17"), Grey = Color.FromHex("A7B1BC"), GreyDark = Color.FromHex("5C6670");
    /// <summary>
    /// Other shades are written inside the rows with Color.FromHex. One of them, 2F7BF2, stands in
    /// both the crown and the propeller cap, so changing it in one row leaves the other as it was,
    /// unlike a change to a colour named here.
    /// </summary>
    static readonly Color Pink = Color.FromHex("FF8FB8"), Purple = Color.FromHex("6A3FC8"), Green = Color.FromHex("4CAF50");
    /// <summary>
    /// These strings give no opacity; a see-through piece asks for it in its row with WithAlpha.
    /// Cyan is used both ways: as it stands for the lens of the goggles, and at 0.35 for the bubble
    /// of the space helmet, which also has order 2.
    /// </summary>
    static readonly Color Orange = Color.FromHex("F28C28"), Cyan = Color.FromHex("7FE3F0"), Bone = Color.FromHex("F2E8D5");

    /// <summary>
    /// The type of the second argument picks the overload: a Color gives a Fixed piece that keeps
    /// this colour, a SkinTint gives one coloured from elsewhere. Rows name the order argument so
    /// that they can leave out behind, as in the top hat's band with order: 1, which is in front at
    /// layer 1 while the brim and crown stay at 0.
    /// </summary>
    static SkinPiece H(Vector2[] pts, Color c, bool behind = false, int order = 0) => new(SkinHost.Head, pts, SkinTint.Fixed, c, behind, order);
    /// <summary>
    /// Color.white only fills the record's Colour field here; the tint tells where the real colour
    /// comes from. Passing SkinTint.Fixed would therefore record a white piece, so fixed colours
    /// belong in the other overload. An Accent piece refers to the piece before it, which makes the
    /// order inside a row matter: the cat ears list Part, Accent, Part, Accent, one pair per ear,
    /// and swapping two entries would break a pair.
    /// </summary>
    static SkinPiece H(Vector2[] pts, SkinTint tint, bool behind = false, int order = 0) => new(SkinHost.Head, pts, tint, Color.white, behind, order);
    /// <summary>
    /// Same rule as the head version, but the points are in the chest's units, so a shape moved
    /// between H and C needs new coordinates. The bow tie's two wings share order 1 and its knot
    /// has order 2.
    /// </summary>
    static SkinPiece C(Vector2[] pts, Color c, bool behind = false, int order = 0) => new(SkinHost.Chest, pts, SkinTint.Fixed, c, behind, order);
    /// <summary>
    /// Used by the hero cape and the scarf, both with SkinTint.Main, so these pieces take the
    /// seat's main colour while the cape's collar and the scarf's stripe keep their fixed ones.
    /// </summary>
    static SkinPiece C(Vector2[] pts, SkinTint tint, bool behind = false, int order = 0) => new(SkinHost.Chest, pts, tint, Color.white, behind, order);
    /// <summary>
    /// Only the dino tail uses this one. Its body is Follow, the tint for a colour taken from the
    /// part all along rather than once, and its spikes are the Accent of that body. The spikes have
    /// order -1 against the body's 0, so order may be negative.
    /// </summary>
    static SkinPiece P(Vector2[] pts, SkinTint tint, bool behind = false, int order = 0) => new(SkinHost.Pelvis, pts, tint, Color.white, behind, order);
    /// <summary>
    /// The host is stored per piece, not per skin, so one row can span several parts. The devil
    /// does: its horns are built with H and its tail with P, and code that applies a skin must read
    /// Host from each piece.
    /// </summary>
    static SkinPiece P(Vector2[] pts, Color c, bool behind = false, int order = 0) => new(SkinHost.Pelvis, pts, SkinTint.Fixed, c, behind, order);

    /// <summary>
    /// A row's position must be its Id minus 2, because Get indexes the array and never compares
    /// ids. Get(11) reads position 9, the pirate; Get(40) reads position 38, the dino tail; Get(41)
    /// gives 39, which equals the length, so it returns null. A new skin therefore goes at the end
    /// with the next id; inserting or removing a row in the middle would hand later ids a
    /// neighbour's skin. From id 11 on the bit is the id minus 10, so id 40 has bit 30, while ids 2
    /// to 10 share bit 0.
    /// </summary>
    static readonly SkinInfo[] skins =
    {
        new(2, "top hat", 0, new[] {
            H(Box(0.05f, 0.98f, 2.2f, 0.24f), Black),
            H(Poly(-0.62f, 0.98f, 0.72f, 0.98f, 0.66f, 2.2f, -0.56f, 2.2f), Black),
            H(Box(0.08f, 1.2f, 1.34f, 0.26f), SkinTint.Main, order: 1) }),
        new(3, "cap", 0, new[] {
            H(Dome(-0.05f, 0.3f, 1.08f, 0.82f), SkinTint.Main),
            H(Poly(0.55f, 0.42f, 1.85f, 0.34f, 1.8f, 0.2f, 0.55f, 0.24f), Color.FromHex("E9ECF2"), order: 1),
            H(Circle(-0.05f, 1.12f, 0.14f), White, order: 1) }),
        new(4, "crown", 0, new[] {
            H(Poly(-0.85f, 0.62f, 0.85f, 0.62f, 0.95f, 1.65f, 0.5f, 1.15f, 0.05f, 1.8f, -0.4f, 1.15f, -0.85f, 1.65f), Gold),
            H(Box(0.05f, 0.72f, 1.8f, 0.2f), GoldDark, order: 1),
            H(Circle(0.05f, 1.05f, 0.16f), RedC, order: 2),
            H(Circle(-0.55f, 0.98f, 0.11f), Color.FromHex("2F7BF2"), order: 2),
            H(Circle(0.62f, 0.98f, 0.11f), Color.FromHex("37B26C"), order: 2) }),
        new(5, "ninja band", 0, new[] {
            H(Box(0f, 0.38f, 2.12f, 0.38f), SkinTint.Main),
            H(Taper(0.34f, new(-0.9f, 0.4f), new(-1.5f, 0.25f), new(-2.1f, 0.45f)), SkinTint.Main, behind: true),
            H(Taper(0.3f, new(-0.9f, 0.32f), new(-1.45f, -0.05f), new(-1.95f, -0.2f)), SkinTint.Main, behind: true) }),
        new(6, "sunglasses", 0, new[] {
            H(Box(0.15f, 0.22f, 1.85f, 0.1f), Black),
            H(Ellipse(0.62f, 0.1f, 0.36f, 0.25f), Black, order: 1),
            H(Ellipse(-0.05f, 0.1f, 0.3f, 0.25f), Black, order: 1),
            H(Ellipse(0.72f, 0.17f, 0.12f, 0.06f, -20f), White.WithAlpha(0.8f), order: 2) }),
        new(7, "wizard hat", 0, new[] {
            H(Poly(-0.9f, 0.7f, 0.95f, 0.7f, 0.35f, 1.7f, -0.35f, 2.55f, -0.2f, 1.7f), Purple),
            H(Ellipse(0.02f, 0.72f, 1.4f, 0.2f), Color.FromHex("53309E"), order: 1),
            H(Star(0.1f, 1.25f, 0.2f, 0.09f), Gold, order: 1),
            H(Star(-0.25f, 1.8f, 0.13f, 0.06f), Gold, order: 1) }),
        new(8, "cowboy hat", 0, new[] {
            H(Poly(-1.45f, 0.95f, -0.9f, 0.72f, 0.9f, 0.72f, 1.5f, 0.98f, 1.2f, 0.82f, 0f, 0.8f, -1.15f, 0.82f), Brown),
            H(Poly(-0.72f, 0.8f, 0.75f, 0.8f, 0.7f, 1.55f, 0.3f, 1.7f, 0f, 1.5f, -0.35f, 1.72f, -0.7f, 1.55f), Brown),
            H(Box(0f, 0.92f, 1.46f, 0.2f), BrownDark, order: 1) }),
        new(9, "viking helmet", 0, new[] {
            H(Dome(0f, 0.22f, 1.1f, 1.0f), Grey),
            H(Box(0f, 0.28f, 2.25f, 0.22f), GreyDark, order: 1),
            H(Taper(0.42f, new(-0.75f, 0.75f), new(-1.35f, 1.05f), new(-1.55f, 1.75f)), Bone, behind: true),
            H(Taper(0.42f, new(0.75f, 0.75f), new(1.35f, 1.05f), new(1.55f, 1.75f)), Bone, order: 1) }),
        new(10, "party hat", 0, new[] {
            H(Poly(-0.62f, 0.72f, 0.6f, 0.8f, 0.12f, 2.15f), SkinTint.Main),
            H(Poly(-0.45f, 1.15f, 0.45f, 1.2f, 0.38f, 1.38f, -0.38f, 1.33f), White, order: 1),
            H(Circle(0.12f, 2.15f, 0.2f), Gold, order: 2) }),
        new(11, "pirate", 1, new[] {
            H(Dome(0f, 0.3f, 1.08f, 0.85f), RedC),
            H(Taper(0.32f, new(-0.95f, 0.45f), new(-1.55f, 0.1f), new(-1.7f, -0.35f)), RedC, behind: true),
            H(Box(0.15f, 0.38f, 2.0f, 0.1f, -18f), Black, order: 1),
            H(Ellipse(0.6f, 0.12f, 0.28f, 0.24f), Black, order: 2) }),
        new(12, "chef hat", 2, new[] {
            H(Puff(0f, 1.55f, 0.7f, 0.18f, 5), White),
            H(Box(0f, 0.95f, 1.5f, 0.5f), Color.FromHex("E3E3DE"), order: 1) }),
        new(13, "halo", 3, new[] {
            H(Arc(0f, 1.5f, 0.78f, 0.24f, 0.16f, 0f, 350f), Gold) }),
        new(14, "devil", 4, new[] {
            H(Taper(0.42f, new(-0.55f, 0.8f), new(-0.75f, 1.3f), new(-0.5f, 1.7f)), RedC),
            H(Taper(0.42f, new(0.55f, 0.8f), new(0.75f, 1.3f), new(0.5f, 1.7f)), RedC),
            P(Taper(0.35f, new(-0.8f, -0.2f), new(-2.6f, -0.9f), new(-3.2f, 0.3f), new(-4.2f, 0.5f)), RedC, behind: true),
            P(Poly(-4.0f, 0.5f, -4.6f, 0.95f, -4.7f, 0.1f), RedC, behind: true) }),
        new(15, "cat ears", 5, new[] {
            H(Poly(-0.85f, 0.55f, -0.2f, 0.92f, -0.75f, 1.55f), SkinTint.Part, behind: true),
            H(Poly(-0.7f, 0.72f, -0.36f, 0.92f, -0.68f, 1.3f), SkinTint.Accent, behind: true, order: 1),
            H(Poly(0.25f, 0.95f, 0.85f, 0.55f, 0.8f, 1.55f), SkinTint.Part, behind: true),
            H(Poly(0.4f, 0.92f, 0.72f, 0.72f, 0.7f, 1.3f), SkinTint.Accent, behind: true, order: 1),
            H(Box(1.1f, -0.1f, 0.7f, 0.05f, 8f), Black, order: 1),
            H(Box(1.1f, -0.25f, 0.7f, 0.05f, -8f), Black, order: 1) }),
        new(16, "bunny ears", 6, new[] {
            H(Ellipse(-0.35f, 1.65f, 0.28f, 0.85f, 10f), White, behind: true),
            H(Ellipse(-0.35f, 1.65f, 0.13f, 0.6f, 10f), Pink, behind: true, order: 1),
            H(Ellipse(0.35f, 1.7f, 0.28f, 0.85f, -12f), White, behind: true),
            H(Ellipse(0.35f, 1.7f, 0.13f, 0.6f, -12f), Pink, behind: true, order: 1) }),
        new(17, "knight helmet", 7, new[] {
            H(Circle(0f, 0.05f, 1.1f), Grey),
            H(Box(0.5f, 0.15f, 1.2f, 0.2f), Black, order: 1),
            H(Box(0.05f, -0.35f, 1.9f, 0.1f), GreyDark, order: 1),
            H(Puff(-0.45f, 1.3f, 0.35f, 0.12f, 4), RedC, behind: true) }),
        new(18, "moustache", 8, new[] {
            H(Poly(0.45f, -0.28f, 0.75f, -0.18f, 1.05f, -0.3f, 1.2f, -0.52f, 0.95f, -0.42f, 0.75f, -0.4f, 0.55f, -0.48f, 0.3f, -0.45f), BrownDark) }),
        new(19, "clown", 9, new[] {
            H(Circle(1.0f, -0.05f, 0.3f), RedC, order: 1),
            H(Puff(-0.8f, 0.55f, 0.42f, 0.14f, 5), Orange, behind: true),
            H(Puff(0.45f, 0.95f, 0.4f, 0.12f, 5), Orange, behind: true),
            H(Puff(-0.25f, 1.0f, 0.42f, 0.12f, 5), Orange, behind: true) }),
        new(20, "santa hat", 10, new[] {
            H(Poly(-0.95f, 0.55f, 0.9f, 0.55f, 0.2f, 1.45f, -0.6f, 1.75f, -1.25f, 1.35f), RedC),
            H(Box(-0.02f, 0.6f, 2.0f, 0.36f), White, order: 1),
            H(Circle(-1.25f, 1.3f, 0.25f), White, order: 1) }),
        new(21, "beanie", 11, new[] {
            H(Dome(0f, 0.42f, 1.06f, 0.9f), SkinTint.Main),
            H(Box(0f, 0.45f, 2.16f, 0.32f), SkinTint.Accent, order: 1),
            H(Circle(0f, 1.35f, 0.26f), White, order: 1) }),
        new(22, "headphones", 12, new[] {
            H(Arc(0f, 0.05f, 1.12f, 1.12f, 0.18f, 15f, 165f), Black),
            H(Ellipse(-0.1f, 0f, 0.42f, 0.55f), SkinTint.Main, order: 1),
            H(Ellipse(-0.1f, 0f, 0.22f, 0.34f), Black, order: 2) }),
        new(23, "goggles", 13, new[] {
            H(Box(0f, 0.55f, 2.12f, 0.24f, -6f), BrownDark),
            H(Ellipse(0.55f, 0.6f, 0.36f, 0.3f), GreyDark, order: 1),
            H(Ellipse(0.55f, 0.6f, 0.26f, 0.21f), Cyan, order: 2) }),
        new(24, "wrestler mask", 14, new[] {
            H(Circle(0f, 0.02f, 1.04f), SkinTint.Main),
            H(Poly(0.2f, 0.35f, 0.95f, 0.12f, 0.85f, 0.4f, 0.35f, 0.55f), White, order: 1),
            H(Poly(-0.7f, 0.95f, -0.2f, 0.55f, 0.3f, 1.0f, -0.2f, 0.75f), White, order: 1) }),
        new(25, "graduation cap", 15, new[] {
            H(Dome(0f, 0.45f, 0.92f, 0.55f), Black),
            H(Poly(-1.3f, 0.95f, 0.05f, 0.7f, 1.35f, 0.95f, 0.05f, 1.2f), Black, order: 1),
            H(Taper(0.12f, new(0.05f, 0.95f), new(0.95f, 0.85f), new(1.05f, 0.3f)), Gold, order: 2) }),
        new(26, "flower crown", 16, new[] {
            H(Arc(0f, 0.1f, 0.98f, 0.98f, 0.12f, 25f, 155f), Green),
            H(Star(-0.6f, 0.88f, 0.28f, 0.14f, 5), Pink, order: 1),
            H(Star(0f, 1.12f, 0.3f, 0.15f, 5), Gold, order: 1),
            H(Star(0.6f, 0.88f, 0.28f, 0.14f, 5), Color.FromHex("8FB8FF"), order: 1) }),
        new(27, "samurai helmet", 17, new[] {
            H(Dome(0f, 0.18f, 1.12f, 1.02f), Color.FromHex("2B2D42")),
            H(Poly(-1.25f, 0.3f, 1.2f, 0.3f, 1.45f, -0.15f, -1.5f, -0.15f), Color.FromHex("3D405B"), order: 1),
            H(Arc(0.1f, 1.15f, 0.6f, 0.55f, 0.13f, 20f, 160f), Gold, order: 2) }),
        new(28, "afro", 18, new[] {
            H(Puff(-0.15f, 0.45f, 1.35f, 0.2f, 9), BrownDark, behind: true) }),
        new(29, "mohawk", 19, new[] {
            H(Poly(-0.85f, 0.6f, -0.95f, 1.3f, -0.5f, 0.95f, -0.45f, 1.65f, -0.05f, 1.05f, 0.1f, 1.75f, 0.35f, 1.0f, 0.6f, 1.45f, 0.65f, 0.75f), SkinTint.Main, behind: true) }),
        new(30, "pumpkin", 20, new[] {
            H(Ellipse(0f, 0f, 1.18f, 1.05f), Orange),
            H(Ellipse(0f, 0f, 0.4f, 1.0f), Color.FromHex("D97316"), order: 1),
            H(Poly(0.3f, 0.15f, 0.7f, 0.15f, 0.5f, 0.5f), Black, order: 2),
            H(Poly(0.2f, -0.35f, 1.0f, -0.35f, 0.9f, -0.6f, 0.7f, -0.48f, 0.5f, -0.62f, 0.3f, -0.5f), Black, order: 2),
            H(Box(-0.05f, 1.08f, 0.22f, 0.35f, 12f), Green, order: 1) }),
        new(31, "space helmet", 21, new[] {
            H(Circle(0.05f, 0.05f, 1.42f), Cyan.WithAlpha(0.35f), order: 2),
            H(Arc(0.05f, 0.05f, 1.42f, 1.42f, 0.16f, -70f, 250f), White, order: 3),
            H(Ellipse(0.6f, 0.7f, 0.28f, 0.14f, 35f), White.WithAlpha(0.75f), order: 3) }),
        new(32, "frog hat", 22, new[] {
            H(Dome(0f, 0.25f, 1.1f, 0.95f), Green),
            H(Circle(-0.45f, 1.15f, 0.34f), White, order: 1),
            H(Circle(0.45f, 1.15f, 0.34f), White, order: 1),
            H(Circle(-0.38f, 1.15f, 0.15f), Black, order: 2),
            H(Circle(0.52f, 1.15f, 0.15f), Black, order: 2) }),
        new(33, "propeller cap", 23, new[] {
            H(Dome(0f, 0.35f, 1.06f, 0.8f), SkinTint.Main),
            H(Box(0f, 1.3f, 0.08f, 0.35f), Black, order: 1),
            H(Ellipse(-0.4f, 1.48f, 0.45f, 0.1f), RedC, order: 2),
            H(Ellipse(0.4f, 1.48f, 0.45f, 0.1f), Color.FromHex("2F7BF2"), order: 2) }),
        new(34, "unicorn horn", 24, new[] {
            H(Taper(0.5f, new(0.35f, 0.75f), new(0.7f, 1.35f), new(0.95f, 1.95f)), Color.FromHex("FFE7A3")),
            H(Box(0.52f, 1.05f, 0.4f, 0.06f, 30f), Pink, order: 1),
            H(Box(0.7f, 1.4f, 0.3f, 0.06f, 30f), Pink, order: 1) }),
        new(35, "bandit mask", 25, new[] {
            H(Box(0.1f, 0.18f, 2.1f, 0.42f), Black),
            H(Taper(0.3f, new(-0.95f, 0.2f), new(-1.5f, -0.1f), new(-1.7f, -0.45f)), Black, behind: true),
            H(Ellipse(0.6f, 0.18f, 0.14f, 0.09f), White, order: 1) }),
        new(36, "hero cape", 26, new[] {
            C(Poly(-0.9f, 0.95f, 0.6f, 0.95f, -0.2f, -1.7f, -1.6f, -2.2f, -2.4f, -1.6f), SkinTint.Main, behind: true),
            C(Poly(-0.9f, 0.95f, 0.9f, 0.95f, 0.6f, 0.7f, -0.7f, 0.7f), Gold, order: 1) }),
        new(37, "bow tie", 27, new[] {
            C(Poly(0f, 0.78f, -1.3f, 1.02f, -1.3f, 0.5f), RedC, order: 1),
            C(Poly(0f, 0.78f, 1.3f, 1.02f, 1.3f, 0.5f), RedC, order: 1),
            C(Circle(0f, 0.78f, 0.3f), Color.FromHex("8E1616"), order: 2) }),
        new(38, "scarf", 28, new[] {
            C(Box(0f, 0.85f, 2.5f, 0.32f), SkinTint.Main, order: 1),
            C(Poly(-0.6f, 0.85f, -0.1f, 0.85f, -1.2f, -0.3f, -1.7f, -0.15f), SkinTint.Main, behind: true),
            C(Box(0.5f, 0.85f, 0.25f, 0.32f), White, order: 2) }),
        new(39, "angel wings", 29, new[] {
            C(Poly(-0.6f, 0.6f, -1.8f, 1.3f, -3.3f, 1.2f, -3.0f, 0.5f, -3.3f, 0.1f, -2.6f, -0.3f, -2.8f, -0.8f, -1.6f, -0.6f), White, behind: true),
            C(Poly(-0.3f, 0.5f, -1.2f, 1.0f, -2.4f, 0.95f, -2.2f, 0.3f, -2.3f, -0.2f, -1.1f, -0.5f), Color.FromHex("DCE3EE"), behind: true, order: 1) }),
        new(40, "dino tail", 30, new[] {
            P(Taper(1.6f, new(-0.5f, 0.1f), new(-2.6f, -0.5f), new(-4.6f, -0.2f), new(-6.0f, 0.6f)), SkinTint.Follow, behind: true),
            P(Poly(-1.6f, 0.55f, -1.95f, 1.2f, -2.3f, 0.45f, -2.9f, 0.4f, -3.2f, 1.0f, -3.5f, 0.35f, -4.2f, 0.45f, -4.5f, 1.0f, -4.75f, 0.5f), SkinTint.Accent, behind: true, order: -1) }),
    };

    /// <summary>Every skin, by id.</summary>
    public static IReadOnlyList<SkinInfo> All => skins;

    /// <summary>The highest skin id.</summary>
    public static int LastId => skins[^1].Id;

    /// <summary>The skin with this id, or null for no skin and for ids no skin has.</summary>
    public static SkinInfo? Get(int id) => id >= FirstId && id - FirstId < skins.Length ? skins[id - FirstId] : null;

    /// <summary>The skin's name, "no skin" for id 1 and any id no skin has.</summary>
    public static string NameOf(int id) => Get(id)?.Name ?? "no skin";
}
