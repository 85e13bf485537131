using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The bazooka's and its rockets' shapes. The tube's muzzle is at the origin and the tube runs along local +y to its
/// flared back end; the grip and trigger hang toward −x, the sight sits on +x. A rocket points along local −y.
/// </summary>
public static class BazoukaArt
{
    public const float TubeLength = 1.6f, TubeWidth = 0.3f;
    public const float RocketLength = 0.56f, RocketWidth = 0.16f;
    public const float BigRocketDiameter = 0.5f;

    public static readonly Color TubeColour = Color.FromHex("4F6B3A");
    public static readonly Color TubeShadeColour = Color.FromHex("3B5229");
    public static readonly Color MetalColour = Color.FromHex("3A3F4B");
    public static readonly Color RocketColour = Color.FromHex("E8E4DA");
    public static readonly Color NoseColour = Color.FromHex("D63C2F");
    public static readonly Color FinColour = Color.FromHex("5C6470");
    public static readonly Color FlameColour = Color.FromHex("FFB02E");
    public static readonly Color BigRocketColour = Color.FromHex("FF5A1F");

    public static Vector2[] Tube() => WeaponShapes.Box(-TubeWidth * 0.5f, 0f, TubeWidth * 0.5f, TubeLength);
    public static Vector2[] MuzzleRing() => WeaponShapes.Box(-TubeWidth * 0.6f, -0.02f, TubeWidth * 0.6f, 0.14f);
    /// <summary>The flared back end.</summary>
    public static Vector2[] Flare() =>
    [
        new(-TubeWidth * 0.5f, TubeLength - 0.2f), new(TubeWidth * 0.5f, TubeLength - 0.2f),
        new(TubeWidth * 0.75f, TubeLength + 0.08f), new(-TubeWidth * 0.75f, TubeLength + 0.08f),
    ];
    /// <summary>The warning band near the muzzle: the indicator.</summary>
    public static Vector2[] Band() => WeaponShapes.Box(-TubeWidth * 0.5f, 0.22f, TubeWidth * 0.5f, 0.34f);
    public static Vector2[] Grip() =>
    [
        new(-TubeWidth * 0.5f, 0.95f), new(-TubeWidth * 0.5f, 0.78f), new(-TubeWidth * 0.5f - 0.3f, 0.84f), new(-TubeWidth * 0.5f - 0.3f, 0.97f),
    ];
    public static Vector2[] FrontGrip() =>
    [
        new(-TubeWidth * 0.5f, 0.55f), new(-TubeWidth * 0.5f, 0.42f), new(-TubeWidth * 0.5f - 0.2f, 0.46f), new(-TubeWidth * 0.5f - 0.2f, 0.55f),
    ];
    public static Vector2[] Sight() => WeaponShapes.Box(TubeWidth * 0.5f, 0.6f, TubeWidth * 0.5f + 0.12f, 0.82f);

    public static Vector2[] RocketBody() => WeaponShapes.Box(-RocketWidth * 0.5f, -RocketLength * 0.25f, RocketWidth * 0.5f, RocketLength * 0.45f);
    public static Vector2[] RocketNose() =>
    [
        new(0f, -RocketLength * 0.5f), new(RocketWidth * 0.5f, -RocketLength * 0.22f), new(-RocketWidth * 0.5f, -RocketLength * 0.22f),
    ];
    public static Vector2[] Fins() =>
    [
        new(-RocketWidth * 0.5f, RocketLength * 0.2f), new(RocketWidth * 0.5f, RocketLength * 0.2f), new(RocketWidth * 0.95f, RocketLength * 0.5f),
        new(-RocketWidth * 0.95f, RocketLength * 0.5f),
    ];
}
