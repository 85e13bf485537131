using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The chain hammer drawn by code: a wooden handle with an iron ring at its end (the chain's anchor), the chain as a
/// dark line with links painted along it, and a heavy steel hammer head with dark bands.
/// </summary>
public static class HammerArt
{
    public const float HandleLength = 0.6f;
    public const float HandleWidth = 0.12f;
    public const float HeadWidth = 0.75f, HeadHeight = 0.5f;
    public const float ChainWidth = 0.09f;

    public static readonly Color WoodColour = Color.FromHex("7A4A2A");
    public static readonly Color IronColour = Color.FromHex("495057");
    public static readonly Color SteelColour = Color.FromHex("9AA5B1");
    public static readonly Color BandColour = Color.FromHex("3D4650");
    public static readonly Color ChainColour = new(0.32f, 0.34f, 0.38f, 1f);

    static readonly Lazy<Sprite> handle = new(() => Named(Sprite.RoundedRectangle(HandleWidth, HandleLength, 0.05f), "hammer handle"));
    static readonly Lazy<Sprite> handleOutline = new(() => Named(Sprite.RoundedRectangle(HandleWidth + 2f * WeaponStroke.OutlineWidth, HandleLength + 2f * WeaponStroke.OutlineWidth, 0.07f), "hammer handle outline"));
    static readonly Lazy<Sprite> ring = new(() => Named(Sprite.Circle(0.2f), "hammer ring"));
    static readonly Lazy<Sprite> ringHole = new(() => Named(Sprite.Circle(0.09f), "hammer ring hole"));
    static readonly Lazy<Sprite> head = new(() => Named(Sprite.RoundedRectangle(HeadWidth, HeadHeight, 0.06f), "hammer head"));
    static readonly Lazy<Sprite> headOutline = new(() => Named(Sprite.RoundedRectangle(HeadWidth + 2f * WeaponStroke.OutlineWidth, HeadHeight + 2f * WeaponStroke.OutlineWidth, 0.08f), "hammer head outline"));
    static readonly Lazy<Sprite> band = new(() => Named(Sprite.Rectangle(0.07f, HeadHeight + 0.04f), "hammer band"));
    static readonly Lazy<Sprite> eye = new(() => Named(Sprite.Circle(0.16f), "hammer eye"));

    public static Sprite Handle => handle.Value;
    public static Sprite HandleOutline => handleOutline.Value;
    public static Sprite Ring => ring.Value;
    public static Sprite RingHole => ringHole.Value;
    /// <summary>The head, centred below the point where the chain holds it.</summary>
    public static Sprite Head => head.Value;
    public static Sprite HeadOutline => headOutline.Value;
    public static Sprite Band => band.Value;
    public static Sprite Eye => eye.Value;

    /// <summary>Where the head's centre sits below the chain's end.</summary>
    public static readonly Vector2 HeadCentre = new(0f, -HeadHeight * 0.5f - 0.08f);

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
