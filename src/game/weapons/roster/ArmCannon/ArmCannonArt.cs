using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The arm cannon's and its shots' shapes: a chunky barrel worn over the forearm, muzzle at the origin, running along
/// local +y to the cuff that swallows the hand; the glowing ring round the barrel is the indicator.
/// </summary>
public static class ArmCannonArt
{
    public const float Length = 0.95f, Width = 0.36f;
    public const float BallDiameter = 0.26f, BigShotDiameter = 0.62f, ChargedShotDiameter = 0.5f;
    public const float WaveLength = 1.1f, WaveThickness = 0.24f;

    public static readonly Color BodyColour = Color.FromHex("D8DEE6");
    public static readonly Color ShadeColour = Color.FromHex("9AA6B4");
    public static readonly Color CuffColour = Color.FromHex("3A3F4B");
    public static readonly Color BallColour = Color.FromHex("2E2E38");
    public static readonly Color EnergyColour = Color.FromHex("7CF8FF");
    public static readonly Color ChargeColour = Color.FromHex("FF4D6D");
    public static readonly Color WaveColour = Color.FromHex("FFE45C");

    public static Vector2[] Barrel() =>
    [
        new(-Width * 0.42f, 0f), new(Width * 0.42f, 0f), new(Width * 0.5f, 0.25f), new(Width * 0.5f, Length * 0.7f),
        new(-Width * 0.5f, Length * 0.7f), new(-Width * 0.5f, 0.25f),
    ];
    public static Vector2[] Cuff() => WeaponShapes.Box(-Width * 0.56f, Length * 0.66f, Width * 0.56f, Length);
    public static Vector2[] Ring() => WeaponShapes.Box(-Width * 0.5f, 0.3f, Width * 0.5f, 0.42f);
    public static Vector2[] Bore() => WeaponShapes.Ellipse(new Vector2(0f, 0.02f), Width * 0.28f, 0.05f, 12);
    public static Vector2[] Shade() => WeaponShapes.Box(Width * 0.18f, 0.05f, Width * 0.42f, Length * 0.66f);
}
