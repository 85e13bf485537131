using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The portal gun drawn by code, pointing along its local up axis from the grip: a white rounded body over a grey
/// grip, a dark barrel and a glowing emitter at the muzzle (the readiness indicator).
/// </summary>
public static class PortalGunArt
{
    public const float BodyLength = 0.95f;
    public const float BodyWidth = 0.34f;
    public const float GripLength = 0.4f;

    public static readonly Color ShellColour = Color.FromHex("F1F3F6");
    public static readonly Color GripColour = Color.FromHex("5B6270");
    public static readonly Color BarrelColour = Color.FromHex("2B2F3A");

    static readonly Lazy<Sprite> shellOutline = new(() => Sprite.RoundedRectangle(BodyWidth + 0.08f, BodyLength + 0.08f, 0.15f));
    static readonly Lazy<Sprite> shell = new(() => Sprite.RoundedRectangle(BodyWidth, BodyLength, 0.13f));
    static readonly Lazy<Sprite> grip = new(() => Sprite.RoundedRectangle(0.16f, GripLength, 0.05f));
    static readonly Lazy<Sprite> barrel = new(() => Sprite.RoundedRectangle(0.2f, 0.32f, 0.05f));
    static readonly Lazy<Sprite> emitter = new(() => Sprite.Circle(0.26f));
    static readonly Lazy<Sprite> stripe = new(() => Sprite.Rectangle(0.05f, BodyLength * 0.6f));

    public static Sprite ShellOutline => shellOutline.Value;
    public static Sprite Shell => shell.Value;
    public static Sprite Grip => grip.Value;
    public static Sprite Barrel => barrel.Value;
    public static Sprite Emitter => emitter.Value;
    public static Sprite Stripe => stripe.Value;
}
