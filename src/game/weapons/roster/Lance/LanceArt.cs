using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The telescopic lance drawn by code along its local down axis, the hand at the origin: a short butt behind the hand,
/// a round guard, three nested shaft tubes narrowing toward the point, and a steel point whose bright edge is the
/// readiness indicator.
/// </summary>
public static class LanceArt
{
    public const float ButtLength = 0.3f;
    public const float ShaftLength = 2f;
    public const float PointLength = 0.5f;
    public const float ShaftWidth = 0.14f;
    /// <summary>Where the point starts, below the hand.</summary>
    public const float PointY = -ShaftLength;

    public static readonly Color TubeColour = Color.FromHex("8E9AA6");
    public static readonly Color TubeRingColour = Color.FromHex("4C5560");
    public static readonly Color GuardColour = Color.FromHex("B8862E");
    public static readonly Color ButtColour = Color.FromHex("5A3A24");
    public static readonly Color PointColour = Color.FromHex("D6DEE6");

    static readonly Vector2[] shaftPath = { new(0f, ButtLength), new(0f, -ShaftLength * 0.33f), new(0f, -ShaftLength * 0.66f), new(0f, -ShaftLength) };
    static readonly float[] shaftWidths = { ShaftWidth, ShaftWidth, ShaftWidth * 0.8f, ShaftWidth * 0.65f };
    static readonly Vector2[] pointPath = { new(0f, PointY + 0.05f), new(0f, PointY - PointLength) };

    static readonly Lazy<Sprite> shaft = new(() => WeaponStroke.Named(WeaponStroke.Band(shaftPath, shaftWidths), "lance shaft"));
    static readonly Lazy<Sprite> shaftOutline = new(() => WeaponStroke.Named(WeaponStroke.Band(shaftPath, shaftWidths, WeaponStroke.OutlineWidth), "lance shaft outline"));
    static readonly Lazy<Sprite> ring = new(() => Named(Sprite.Rectangle(ShaftWidth + 0.04f, 0.05f), "lance ring"));
    static readonly Lazy<Sprite> butt = new(() => Named(Sprite.RoundedRectangle(ShaftWidth + 0.02f, ButtLength, 0.05f), "lance butt"));
    static readonly Lazy<Sprite> guard = new(() => WeaponStroke.Named(GuardPoints(0f), "lance guard"));
    static readonly Lazy<Sprite> guardOutline = new(() => WeaponStroke.Named(GuardPoints(WeaponStroke.OutlineWidth), "lance guard outline"));
    static readonly Lazy<Sprite> point = new(() => WeaponStroke.Named(PointPoints(0f), "lance point"));
    static readonly Lazy<Sprite> pointOutline = new(() => WeaponStroke.Named(PointPoints(WeaponStroke.OutlineWidth), "lance point outline"));
    static readonly Lazy<Sprite> edge = new(() => WeaponStroke.Named(WeaponStroke.Band(pointPath, [0.06f, 0.01f], 0f, false), "lance edge"));

    public static Sprite Shaft => shaft.Value;
    public static Sprite ShaftOutline => shaftOutline.Value;
    /// <summary>A dark ring where one tube slides into the next.</summary>
    public static Sprite Ring => ring.Value;
    public static Sprite Butt => butt.Value;
    public static Sprite Guard => guard.Value;
    public static Sprite GuardOutline => guardOutline.Value;
    public static Sprite Point => point.Value;
    public static Sprite PointOutline => pointOutline.Value;
    /// <summary>The point's bright spine: the readiness indicator.</summary>
    public static Sprite Edge => edge.Value;

    /// <summary>The point's leaf shape, from the shaft's end to the tip.</summary>
    public static Vector2[] PointPoints(float grow) =>
    [
        new(-0.08f - grow, PointY + 0.05f + grow), new(0.08f + grow, PointY + 0.05f + grow),
        new(0.13f + grow, PointY - 0.12f), new(0f, PointY - PointLength - grow * 1.5f), new(-0.13f - grow, PointY - 0.12f),
    ];

    /// <summary>A flared guard in front of the hand, opening toward the point.</summary>
    static Vector2[] GuardPoints(float grow) =>
    [
        new(-0.1f - grow, -0.12f + grow), new(0.1f + grow, -0.12f + grow),
        new(0.28f + grow, -0.42f - grow), new(-0.28f - grow, -0.42f - grow),
    ];

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
