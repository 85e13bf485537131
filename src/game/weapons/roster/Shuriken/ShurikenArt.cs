using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The shuriken in hand: a dark four-pointed star (the outline, which hides with the star) and the steel star over
/// it, with a hub; the vanish marker is a violet ring of smoke around it.
/// </summary>
public static class ShurikenArt
{
    public const float Outer = 0.34f, Inner = 0.1f;
    /// <summary>The steel star's own size: the held-star sprite is scaled by the power level / 1.5 (4/3 at the start power).</summary>
    public const float SteelOuter = Outer * 0.68f, SteelInner = Inner * 0.62f;

    public static readonly Color Steel = Color.FromHex("C9D3DD");
    public static readonly Color Dark = Color.FromHex("1B1B24");
    public static readonly Color Hub = Color.FromHex("5B5F73");
    public static readonly Color Smoke = new(0.55f, 0.3f, 0.8f, 0.45f);

    static readonly Lazy<Sprite> outline = new(() => Named(ShotArt.Star(4, Outer, Inner), "shuriken outline"));
    static readonly Lazy<Sprite> steel = new(() => Named(ShotArt.Star(4, SteelOuter, SteelInner), "shuriken steel"));
    static readonly Lazy<Sprite> ring = new(() => Named(ShotArt.Star(12, 0.5f, 0.42f), "vanish ring"));

    public static Sprite Outline => outline.Value;
    public static Sprite SteelStar => steel.Value;
    public static Sprite Ring => ring.Value;

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
