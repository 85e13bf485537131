using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The circular saw drawn by code: an orange motor housing with a dark handle (held in the hand), and the steel
/// blade on its axle with a ring of teeth, a rim ring (the second indicator), a coloured band (the readiness
/// indicator) and a dark hub.
/// </summary>
public static class SCiArt
{
    public const float BladeRadius = 0.5f;
    public const int TeethCount = 12;
    public const float ToothHeight = 0.1f;
    public const float ArmLength = 0.75f;
    public const float ArmWidth = 0.22f;

    public static readonly Color SteelColour = Color.FromHex("C3CCD4");
    public static readonly Color ToothColour = Color.FromHex("8D99A6");
    public static readonly Color HubColour = Color.FromHex("2F343A");
    public static readonly Color HousingColour = Color.FromHex("F08C00");
    public static readonly Color HandleColour = Color.FromHex("343A40");

    static readonly Lazy<Sprite> outline = new(() => Named(Sprite.Circle(2f * (BladeRadius + WeaponStroke.OutlineWidth)), "saw outline"));
    static readonly Lazy<Sprite> disc = new(() => Named(Sprite.Circle(2f * BladeRadius), "saw disc"));
    static readonly Lazy<Sprite> rim = new(() => Named(Sprite.Circle(2f * BladeRadius * 0.86f), "saw rim"));
    static readonly Lazy<Sprite> face = new(() => Named(Sprite.Circle(2f * BladeRadius * 0.76f), "saw face"));
    static readonly Lazy<Sprite> band = new(() => Named(Sprite.Circle(2f * BladeRadius * 0.5f), "saw band"));
    static readonly Lazy<Sprite> hub = new(() => Named(Sprite.Circle(2f * BladeRadius * 0.3f), "saw hub"));
    static readonly Lazy<Sprite> slot = new(() => Named(Sprite.Rectangle(0.05f, BladeRadius * 0.45f), "saw slot"));
    static readonly Lazy<Sprite> tooth = new(() => WeaponStroke.Named([new(-0.07f, 0f), new(0.07f, 0f), new(0.05f, ToothHeight)], "saw tooth"));
    static readonly Lazy<Sprite> housing = new(() => WeaponStroke.Named(HousingPoints(0f), "saw housing"));
    static readonly Lazy<Sprite> housingOutline = new(() => WeaponStroke.Named(HousingPoints(WeaponStroke.OutlineWidth), "saw housing outline"));
    static readonly Lazy<Sprite> handle = new(() => Named(Sprite.RoundedRectangle(0.14f, 0.42f, 0.06f), "saw handle"));

    public static Sprite Outline => outline.Value;
    public static Sprite Disc => disc.Value;
    /// <summary>The rim ring: the second indicator, white while ready.</summary>
    public static Sprite Rim => rim.Value;
    public static Sprite Face => face.Value;
    /// <summary>The inner band: the readiness indicator.</summary>
    public static Sprite Band => band.Value;
    public static Sprite Hub => hub.Value;
    public static Sprite Slot => slot.Value;
    /// <summary>One tooth, its base on the blade's edge and its point outward along local up.</summary>
    public static Sprite Tooth => tooth.Value;
    public static Sprite Housing => housing.Value;
    public static Sprite HousingOutline => housingOutline.Value;
    public static Sprite Handle => handle.Value;

    /// <summary>The motor housing from the hand (origin) up to the blade's axle at the arm's far end.</summary>
    static Vector2[] HousingPoints(float grow) =>
    [
        new(-ArmWidth * 0.5f - grow, -0.05f - grow), new(ArmWidth * 0.5f + grow, -0.05f - grow),
        new(ArmWidth * 0.7f + grow, ArmLength * 0.6f), new(ArmWidth * 0.45f + grow, ArmLength + 0.08f + grow),
        new(-ArmWidth * 0.45f - grow, ArmLength + 0.08f + grow), new(-ArmWidth * 0.7f - grow, ArmLength * 0.6f),
    ];

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
