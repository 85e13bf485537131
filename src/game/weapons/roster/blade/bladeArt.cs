using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// One of the twin blades drawn by code along its local up axis, the grip at the origin: a straight double-edged
/// blade with a bright fuller, a crossguard, a wrapped grip and a round pommel; and the charge gem and beam core.
/// </summary>
public static class bladeArt
{
    public const float BladeLength = 1.15f;
    public const float BladeWidth = 0.17f;
    public const float GripLength = 0.32f;
    /// <summary>The charge gem's diameter before its charge scale.</summary>
    public const float GemSize = 0.6f;
    public const float BeamThickness = 0.17f;
    public const float BeamLineWidth = 0.22f;

    public static readonly Color SteelColour = Color.FromHex("C8D3DE");
    public static readonly Color FullerColour = Color.FromHex("F4F8FC");
    public static readonly Color GuardColour = Color.FromHex("6B4E9B");
    public static readonly Color GripColour = Color.FromHex("2B2D42");
    public static readonly Color PommelColour = Color.FromHex("C9A227");
    /// <summary>The beam's glow by seat: cyan for seat one, yellow for seat two, like the charge gem.</summary>
    public static Color BeamColour(bool seatOne) => seatOne ? new Color(0.55f, 1f, 1f, 0.9f) : new Color(1f, 1f, 0.5f, 0.9f);
    public static readonly Color BeamCoreColour = new(1f, 1f, 1f, 0.45f);

    static readonly Vector2[] bladePath = { new(0f, 0f), new(0f, BladeLength * 0.75f), new(0f, BladeLength) };
    static readonly float[] bladeWidths = { BladeWidth, BladeWidth * 0.9f, 0.01f };

    static readonly Lazy<Sprite> steel = new(() => WeaponStroke.Named(WeaponStroke.Band(bladePath, bladeWidths, 0f, false), "twin blade"));
    static readonly Lazy<Sprite> steelOutline = new(() => WeaponStroke.Named(WeaponStroke.Band(bladePath, bladeWidths, WeaponStroke.OutlineWidth, false), "twin blade outline"));
    static readonly Lazy<Sprite> fuller = new(() => WeaponStroke.Named(WeaponStroke.Band([new(0f, 0.06f), new(0f, BladeLength * 0.72f)], [0.04f, 0.03f]), "twin blade fuller"));
    static readonly Lazy<Sprite> guard = new(() => Named(Sprite.RoundedRectangle(0.38f, 0.08f, 0.03f), "twin blade guard"));
    static readonly Lazy<Sprite> guardOutline = new(() => Named(Sprite.RoundedRectangle(0.38f + 2f * WeaponStroke.OutlineWidth, 0.08f + 2f * WeaponStroke.OutlineWidth, 0.05f), "twin blade guard outline"));
    static readonly Lazy<Sprite> grip = new(() => Named(Sprite.RoundedRectangle(0.09f, GripLength, 0.04f), "twin blade grip"));
    static readonly Lazy<Sprite> pommel = new(() => Named(Sprite.Circle(0.12f), "twin blade pommel"));
    static readonly Lazy<Sprite> gem = new(() => Named(Sprite.Circle(GemSize), "twin blade charge"));
    static readonly Lazy<Sprite> core = new(() => Named(Sprite.Rectangle(1f, BeamThickness * 0.5f), "twin blade beam core"));

    public static Sprite Steel => steel.Value;
    public static Sprite SteelOutline => steelOutline.Value;
    public static Sprite Fuller => fuller.Value;
    public static Sprite Guard => guard.Value;
    public static Sprite GuardOutline => guardOutline.Value;
    public static Sprite Grip => grip.Value;
    public static Sprite Pommel => pommel.Value;
    /// <summary>The charge gem, scaled and coloured by the charge.</summary>
    public static Sprite Gem => gem.Value;
    /// <summary>The beam body's faint core: the length it strikes over, which its stepped scale sets.</summary>
    public static Sprite BeamCore => core.Value;

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
