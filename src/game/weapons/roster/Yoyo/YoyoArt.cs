using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The yoyo drawn by code face on: a round body with a dark outline, a groove ring (the readiness indicator), a
/// bright hub with the axle, and the thin string.
/// </summary>
public static class YoyoArt
{
    public const float Radius = 0.34f;
    public const float StringWidth = 0.035f;

    public static readonly Color BodyColour = Color.FromHex("D6336C");
    public static readonly Color HubColour = Color.FromHex("F1F3F5");
    public static readonly Color AxleColour = Color.FromHex("343A40");
    public static readonly Color StringColour = new(0.95f, 0.95f, 0.9f, 0.9f);
    /// <summary>The groove before the first special: the colour the yoyo comes with.</summary>
    public static readonly Color GrooveColour = Color.FromHex("FFD43B");

    static readonly Lazy<Sprite> outline = new(() => Named(Sprite.Circle(2f * (Radius + WeaponStroke.OutlineWidth)), "yoyo outline"));
    static readonly Lazy<Sprite> face = new(() => Named(Sprite.Circle(2f * Radius), "yoyo"));
    static readonly Lazy<Sprite> groove = new(() => Named(Sprite.Circle(2f * Radius * 0.72f), "yoyo groove"));
    static readonly Lazy<Sprite> inner = new(() => Named(Sprite.Circle(2f * Radius * 0.56f), "yoyo inner"));
    static readonly Lazy<Sprite> hub = new(() => Named(Sprite.Circle(2f * Radius * 0.34f), "yoyo hub"));
    static readonly Lazy<Sprite> axle = new(() => Named(Sprite.Circle(2f * Radius * 0.12f), "yoyo axle"));
    static readonly Lazy<Sprite> glint = new(() => Named(Sprite.Circle(0.07f), "yoyo glint"));
    static readonly Lazy<Sprite> ring = new(() => Named(Sprite.Circle(1.6f), "yoyo hold ring"));

    public static Sprite Outline => outline.Value;
    public static Sprite Face => face.Value;
    /// <summary>The groove ring: the readiness indicator.</summary>
    public static Sprite Groove => groove.Value;
    public static Sprite Inner => inner.Value;
    public static Sprite Hub => hub.Value;
    public static Sprite Axle => axle.Value;
    public static Sprite Glint => glint.Value;
    /// <summary>The faint ring left where the yoyo is held in the air.</summary>
    public static Sprite HoldRing => ring.Value;

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
