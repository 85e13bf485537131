using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The shield drawn by code, centred on the hand: a round wooden face in an iron rim, a painted ring in the colour of
/// the next special (the readiness indicator), and an iron boss with rivets.
/// </summary>
public static class BouclierArt
{
    public const float Diameter = 1.05f;
    const float Rim = 0.1f;

    public static readonly Color RimColour = Color.FromHex("7D8894");
    public static readonly Color FaceColour = Color.FromHex("A8693A");
    public static readonly Color PlankColour = Color.FromHex("8E5630");
    public static readonly Color BossColour = Color.FromHex("C5CED8");

    static readonly Lazy<Sprite> outline = new(() => Named(Sprite.Circle(Diameter + 2f * WeaponStroke.OutlineWidth), "shield outline"));
    static readonly Lazy<Sprite> rim = new(() => Named(Sprite.Circle(Diameter), "shield rim"));
    static readonly Lazy<Sprite> face = new(() => Named(Sprite.Circle(Diameter - 2f * Rim), "shield face"));
    static readonly Lazy<Sprite> plank = new(() => Named(Sprite.Rectangle(0.035f, Diameter - 2f * Rim - 0.06f), "shield plank line"));
    static readonly Lazy<Sprite> ring = new(() => Named(Sprite.Circle(Diameter * 0.56f), "shield ring"));
    static readonly Lazy<Sprite> ringInner = new(() => Named(Sprite.Circle(Diameter * 0.42f), "shield ring inside"));
    static readonly Lazy<Sprite> boss = new(() => Named(Sprite.Circle(Diameter * 0.26f), "shield boss"));
    static readonly Lazy<Sprite> bossOutline = new(() => Named(Sprite.Circle(Diameter * 0.26f + 2f * WeaponStroke.OutlineWidth), "shield boss outline"));
    static readonly Lazy<Sprite> rivet = new(() => Named(Sprite.Circle(0.05f), "shield rivet"));

    public static Sprite Outline => outline.Value;
    public static Sprite RimDisc => rim.Value;
    public static Sprite Face => face.Value;
    public static Sprite Plank => plank.Value;
    /// <summary>The painted ring: tinted with the next special's colour.</summary>
    public static Sprite Ring => ring.Value;
    public static Sprite RingInner => ringInner.Value;
    public static Sprite Boss => boss.Value;
    public static Sprite BossOutline => bossOutline.Value;
    public static Sprite Rivet => rivet.Value;

    /// <summary>Where the rivets sit around the rim.</summary>
    public static IEnumerable<Vector2> Rivets()
    {
        for (int i = 0; i < 8; i++) yield return Mathf.FromAngle(i * 45f + 22.5f) * (Diameter * 0.5f - Rim * 0.5f);
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
