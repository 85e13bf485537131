using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The magic lamp drawn by code, standing on its foot at the grip: a round golden belly with a long spout to the
/// right, a curled handle to the left, a domed lid with its knob, and a gem on the belly (the indicator).
/// </summary>
public static class LampArt
{
    public const float BellyWidth = 0.7f;
    public const float BellyHeight = 0.36f;
    public const float FootHeight = 0.14f;

    public static readonly Color GoldColour = Color.FromHex("F0BE45");
    public static readonly Color GoldShadeColour = Color.FromHex("BF8A28");
    public static readonly Color SmokeColour = new(0.65f, 0.45f, 1f, 0.4f);

    public static Vector2[] Belly() => WeaponShapes.Ellipse(Vector2.Zero, BellyWidth * 0.5f, BellyHeight * 0.5f, 20);
    public static Vector2[] Spout() => [new(BellyWidth * 0.3f, -0.06f), new(BellyWidth * 0.3f, 0.1f), new(BellyWidth * 0.5f + 0.28f, 0.2f), new(BellyWidth * 0.5f + 0.32f, 0.15f)];
    public static Vector2[] Foot() => WeaponShapes.Box(-0.13f, -BellyHeight * 0.5f - FootHeight, 0.13f, -BellyHeight * 0.5f + 0.02f);
    public static Vector2[] Lid() => WeaponShapes.Ellipse(new Vector2(-0.02f, BellyHeight * 0.5f), 0.17f, 0.1f, 14);
    public static Vector2[] Handle() => [new(-BellyWidth * 0.45f, 0.08f), new(-BellyWidth * 0.5f - 0.2f, 0.12f), new(-BellyWidth * 0.5f - 0.22f, -0.04f), new(-BellyWidth * 0.45f, -0.06f)];

    static readonly Lazy<Sprite> knob = new(() => Sprite.Circle(0.08f));
    static readonly Lazy<Sprite> gem = new(() => Sprite.Circle(0.13f));
    static readonly Lazy<Sprite> gemRim = new(() => Sprite.Circle(0.18f));
    static readonly Lazy<Sprite> flame = new(() => Sprite.Circle(0.6f));

    public static Sprite Knob => knob.Value;
    public static Sprite Gem => gem.Value;
    public static Sprite GemRim => gemRim.Value;
    public static Sprite Flame => flame.Value;
}
