using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The chain sword drawn by code along its local down axis, the hand at the origin: a ribbed black grip, a chrome
/// emitter with a glowing ring where the energy blade leaves it, and the blade itself as a bright line.
/// </summary>
public static class SwordArt
{
    public const float GripLength = 0.5f;
    public const float BladeWidth = 0.16f;

    public static readonly Color GripColour = Color.FromHex("212529");
    public static readonly Color RibColour = Color.FromHex("495057");
    public static readonly Color ChromeColour = Color.FromHex("CED4DA");

    /// <summary>Blade colours by seat: charged start and end, then during the thrust.</summary>
    public static Color[] BladeColours(bool seatOne) => seatOne
        ? [new(0.3f, 0.8f, 1f, 1f), new(0.75f, 0.95f, 1f, 1f), new(0.9f, 1f, 1f, 1f), new(0.4f, 0.9f, 1f, 1f)]
        : [new(1f, 0.35f, 0.2f, 1f), new(1f, 0.8f, 0.6f, 1f), new(1f, 1f, 0.85f, 1f), new(1f, 0.5f, 0.2f, 1f)];

    static readonly Lazy<Sprite> grip = new(() => Named(Sprite.RoundedRectangle(0.15f, GripLength, 0.05f), "sword grip"));
    static readonly Lazy<Sprite> gripOutline = new(() => Named(Sprite.RoundedRectangle(0.15f + 2f * WeaponStroke.OutlineWidth, GripLength + 2f * WeaponStroke.OutlineWidth, 0.07f), "sword grip outline"));
    static readonly Lazy<Sprite> rib = new(() => Named(Sprite.Rectangle(0.17f, 0.035f), "sword rib"));
    static readonly Lazy<Sprite> emitter = new(() => WeaponStroke.Named(EmitterPoints(0f), "sword emitter"));
    static readonly Lazy<Sprite> emitterOutline = new(() => WeaponStroke.Named(EmitterPoints(WeaponStroke.OutlineWidth), "sword emitter outline"));
    static readonly Lazy<Sprite> ring = new(() => Named(Sprite.Rectangle(0.24f, 0.05f), "sword ring"));

    public static Sprite Grip => grip.Value;
    public static Sprite GripOutline => gripOutline.Value;
    public static Sprite Rib => rib.Value;
    public static Sprite Emitter => emitter.Value;
    public static Sprite EmitterOutline => emitterOutline.Value;
    public static Sprite Ring => ring.Value;

    /// <summary>The emitter from the grip's end to the blade's start, flaring at the mouth.</summary>
    static Vector2[] EmitterPoints(float grow) =>
    [
        new(-0.09f - grow, -GripLength + 0.02f + grow), new(0.09f + grow, -GripLength + 0.02f + grow),
        new(0.1f + grow, Sword.BladeStart + 0.12f), new(0.13f + grow, Sword.BladeStart - grow),
        new(-0.13f - grow, Sword.BladeStart - grow), new(-0.1f - grow, Sword.BladeStart + 0.12f),
    ];

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
