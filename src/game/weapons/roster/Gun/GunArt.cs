using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The gun's and its bullets' shapes. The gun is drawn with its muzzle at the origin and its barrel along local −y,
/// the grip at the back end reaching toward −x; its slide is white so that the indicator's tint shows as its colour.
/// </summary>
public static class GunArt
{
    public const float SlideLength = 0.95f, SlideWidth = 0.26f;
    public const float GripLength = 0.42f, GripWidth = 0.2f;
    public const float BulletLength = 0.3f, BulletWidth = 0.11f;

    public static readonly Color SlideColour = Color.white;
    public static readonly Color GripColour = Color.FromHex("3A3F4B");
    public static readonly Color MetalColour = Color.FromHex("5C6470");
    public static readonly Color BrassColour = Color.FromHex("E0B44C");
    public static readonly Color TracerColour = new(1f, 0.9f, 0.55f, 0.85f);

    /// <summary>The slide, from the muzzle (y 0) to the back end, with a bevelled front.</summary>
    public static Vector2[] Slide() =>
    [
        new(-SlideWidth * 0.5f, 0.04f), new(-SlideWidth * 0.3f, 0f), new(SlideWidth * 0.5f, 0f),
        new(SlideWidth * 0.5f, SlideLength), new(-SlideWidth * 0.5f, SlideLength),
    ];

    /// <summary>The grip, slanting back from under the slide's rear.</summary>
    public static Vector2[] Grip() =>
    [
        new(-SlideWidth * 0.5f, SlideLength - 0.02f), new(-SlideWidth * 0.5f, SlideLength - 0.25f),
        new(-SlideWidth * 0.5f - GripLength, SlideLength - 0.18f), new(-SlideWidth * 0.5f - GripLength + 0.02f, SlideLength + 0.03f),
    ];

    /// <summary>The trigger guard in front of the grip.</summary>
    public static Vector2[] Guard() =>
    [
        new(-SlideWidth * 0.5f, SlideLength - 0.26f), new(-SlideWidth * 0.5f, SlideLength - 0.42f),
        new(-SlideWidth * 0.5f - 0.14f, SlideLength - 0.36f), new(-SlideWidth * 0.5f - 0.14f, SlideLength - 0.28f),
    ];

    /// <summary>The muzzle's dark bore.</summary>
    public static Vector2[] Bore() => WeaponShapes.Box(-0.05f, -0.02f, 0.05f, 0.06f);

    /// <summary>A bullet along local y, its nose toward −y (its flight).</summary>
    public static Vector2[] Bullet() =>
    [
        new(0f, -BulletLength * 0.5f), new(BulletWidth * 0.5f, -BulletLength * 0.2f), new(BulletWidth * 0.5f, BulletLength * 0.5f),
        new(-BulletWidth * 0.5f, BulletLength * 0.5f), new(-BulletWidth * 0.5f, -BulletLength * 0.2f),
    ];
}
