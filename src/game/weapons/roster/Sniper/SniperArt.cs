using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The sniper rifle's shapes: the muzzle at the origin and the long barrel along local −y, then the receiver with
/// its scope on the +x side, the grip toward −x and the stock at the far end. The scope's lens is the indicator.
/// </summary>
public static class SniperArt
{
    public const float BarrelLength = 1.0f;
    public const float ReceiverEnd = 1.5f;
    public const float StockEnd = 2.05f;
    public const float SightLength = 14f, SightWidth = 0.035f;

    public static readonly Color BarrelColour = Color.FromHex("3B4048");
    public static readonly Color BodyColour = Color.FromHex("556B2F");
    public static readonly Color StockColour = Color.FromHex("6B4A2B");
    public static readonly Color ScopeColour = Color.FromHex("23262B");
    public static readonly Color SightColour = new(1f, 0.15f, 0.1f, 0.55f);

    public static Vector2[] Barrel() => WeaponShapes.Box(-0.045f, 0f, 0.045f, BarrelLength + 0.05f);
    public static Vector2[] MuzzleBrake() => WeaponShapes.Box(-0.07f, 0f, 0.07f, 0.12f);

    public static Vector2[] Receiver() =>
    [
        new(-0.11f, BarrelLength), new(0.09f, BarrelLength - 0.04f), new(0.1f, ReceiverEnd), new(-0.12f, ReceiverEnd),
    ];

    public static Vector2[] Stock() =>
    [
        new(-0.12f, ReceiverEnd - 0.02f), new(0.1f, ReceiverEnd - 0.02f), new(0.1f, StockEnd), new(-0.3f, StockEnd),
        new(-0.3f, StockEnd - 0.12f), new(-0.12f, ReceiverEnd + 0.18f),
    ];

    public static Vector2[] Grip() =>
    [
        new(-0.1f, ReceiverEnd - 0.05f), new(-0.1f, ReceiverEnd - 0.2f), new(-0.34f, ReceiverEnd - 0.1f), new(-0.32f, ReceiverEnd + 0.02f),
    ];

    public static Vector2[] Scope() => WeaponShapes.Box(0.11f, BarrelLength + 0.02f, 0.25f, ReceiverEnd - 0.08f);
    public static Vector2[] ScopeBell() => WeaponShapes.Box(0.09f, BarrelLength - 0.06f, 0.27f, BarrelLength + 0.06f);
    public static Vector2[] Lens() => WeaponShapes.Box(0.12f, BarrelLength - 0.07f, 0.24f, BarrelLength - 0.03f);
}
