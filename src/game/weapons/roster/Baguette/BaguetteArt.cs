using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The magic wand: a dark wooden rod with a gold band at its handle and a bright star at its tip (the tip takes the
/// next spell's colour). The tip is the object's origin; the rod runs up and to the right from it, to the handle.
/// </summary>
public static class BaguetteArt
{
    public const float RodLength = 0.75f, RodWidth = 0.06f;
    /// <summary>The rod's direction from the tip toward the handle.</summary>
    public static readonly Vector2 Along = Vector2.Normalize(new Vector2(1f, 1f));

    public static readonly Color Wood = Color.FromHex("4A2C1A");
    public static readonly Color Band = Color.FromHex("D9B43C");
    public static readonly Color Outline = Color.FromHex("1B1B24");

    static readonly Lazy<Sprite> rod = new(() => Named(Sprite.RoundedRectangle(RodWidth, RodLength, RodWidth * 0.5f), "wand rod"));
    static readonly Lazy<Sprite> rodEdge = new(() => Named(Sprite.RoundedRectangle(RodWidth + 0.04f, RodLength + 0.04f, RodWidth * 0.5f + 0.02f), "wand rod edge"));
    static readonly Lazy<Sprite> band = new(() => Named(Sprite.Rectangle(RodWidth + 0.03f, 0.06f), "wand band"));
    static readonly Lazy<Sprite> star = new(() => Named(ShotArt.Star(5, 0.17f, 0.07f), "wand star"));
    static readonly Lazy<Sprite> starEdge = new(() => Named(ShotArt.Star(5, 0.21f, 0.1f), "wand star edge"));

    public static Sprite Rod => rod.Value;
    public static Sprite RodEdge => rodEdge.Value;
    public static Sprite BandSprite => band.Value;
    public static Sprite Star => star.Value;
    public static Sprite StarEdge => starEdge.Value;

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
