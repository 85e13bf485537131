using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The knife's shapes, centred on their own origins: a straight pointed blade with a bright edge, a small guard and
/// a dark handle with a pommel.
/// </summary>
public static class KnifeArt
{
    public const float BladeLength = 0.8f;
    public const float BladeWidth = 0.17f;
    public const float HandleLength = 0.38f;
    /// <summary>The blade's centre, from the object's origin (the guard).</summary>
    public static readonly Vector2 BladeCentre = new(0f, BladeLength * 0.5f);
    public static readonly Vector2 HandleCentre = new(0f, -HandleLength * 0.5f);

    public static readonly Color BladeColour = Color.FromHex("DDE4EA");
    public static readonly Color BackColour = Color.FromHex("98A6B3");
    public static readonly Color GuardColour = Color.FromHex("3A3F47");
    public static readonly Color HandleColour = Color.FromHex("5B3A29");

    static readonly Lazy<Sprite> blade = new(() => Named(Sprite.Polygon(BladePoints(BladeWidth)), "knife blade"));
    static readonly Lazy<Sprite> back = new(() => Named(Sprite.Polygon(
        new(-BladeWidth * 0.5f, -BladeLength * 0.5f), new(0f, -BladeLength * 0.5f), new(0f, BladeLength * 0.3f), new(-BladeWidth * 0.5f, BladeLength * 0.2f)), "knife blade back"));
    static readonly Lazy<Sprite> edge = new(() => Named(Sprite.Polygon(
        new(BladeWidth * 0.5f - 0.04f, -BladeLength * 0.5f), new(BladeWidth * 0.5f, -BladeLength * 0.5f), new(BladeWidth * 0.5f, BladeLength * 0.12f),
        new(0.02f, BladeLength * 0.48f), new(0.01f, BladeLength * 0.42f), new(BladeWidth * 0.5f - 0.04f, BladeLength * 0.1f)), "knife edge"));
    static readonly Lazy<Sprite> guard = new(() => Named(Sprite.RoundedRectangle(0.34f, 0.08f, 0.03f), "knife guard"));
    static readonly Lazy<Sprite> handle = new(() => Named(Sprite.RoundedRectangle(0.13f, HandleLength, 0.05f), "knife handle"));
    static readonly Lazy<Sprite> pommel = new(() => Named(Sprite.Circle(0.16f), "knife pommel"));

    public static Sprite Blade => blade.Value;
    public static Sprite Back => back.Value;
    /// <summary>The cutting edge, tinted by the readiness indicator.</summary>
    public static Sprite Edge => edge.Value;
    public static Sprite Guard => guard.Value;
    public static Sprite Handle => handle.Value;
    public static Sprite Pommel => pommel.Value;

    // A straight back (−x), an edge (+x) that curves up to the point, centred on the origin.
    static Vector2[] BladePoints(float width)
    {
        float hw = width * 0.5f, hl = BladeLength * 0.5f;
        return [new(-hw, -hl), new(hw, -hl), new(hw, hl * 0.25f), new(hw * 0.6f, hl * 0.7f), new(0f, hl), new(-hw, hl * 0.45f)];
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
