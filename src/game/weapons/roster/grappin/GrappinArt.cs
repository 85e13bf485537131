using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The grappling hook's shapes: the folded hook held in the hand (a shank with its prongs tucked), the open
/// three-pronged grapnel that flies, and the rope.
/// </summary>
public static class GrappinArt
{
    public const float ShankLength = 0.5f;
    public const float RopeWidth = 0.06f;
    /// <summary>The shapes below are drawn at this size.</summary>
    public const float Scale = 1.7f;

    public static readonly Color SteelColour = Color.FromHex("9AA4B1");
    public static readonly Color RopeColour = Color.FromHex("C8A66A");

    static readonly Lazy<Sprite> held = new(() => Named(Sprite.Polygon(Scaled(HeldPoints())), "folded hook"));
    static readonly Lazy<Sprite> flying = new(() => Named(Sprite.Polygon(Scaled(GrapnelPoints())), "grapnel"));

    /// <summary>The folded hook, pointing along the local up axis, centred on the origin.</summary>
    public static Sprite Held => held.Value;
    /// <summary>The open grapnel: a shank with a ring at the back and three curved prongs at the front (local up).</summary>
    public static Sprite Flying => flying.Value;

    static Vector2[] HeldPoints() =>
    [
        new(-0.05f, -0.25f), new(0.05f, -0.25f), new(0.05f, 0.12f), new(0.12f, 0.06f), new(0.14f, 0.12f),
        new(0.04f, 0.25f), new(-0.04f, 0.25f), new(-0.14f, 0.12f), new(-0.12f, 0.06f), new(-0.05f, 0.12f),
    ];

    // Outline of a grapnel: ring at the bottom, shank up the middle, a centre prong and two hooked side prongs.
    static Vector2[] GrapnelPoints() =>
    [
        new(-0.09f, -0.3f), new(0.09f, -0.3f), new(0.05f, -0.2f), new(0.05f, 0.05f),
        new(0.22f, -0.02f), new(0.3f, 0.1f), new(0.24f, 0.18f), new(0.2f, 0.08f), new(0.06f, 0.14f),
        new(0.04f, 0.3f), new(0f, 0.36f), new(-0.04f, 0.3f),
        new(-0.06f, 0.14f), new(-0.2f, 0.08f), new(-0.24f, 0.18f), new(-0.3f, 0.1f), new(-0.22f, -0.02f),
        new(-0.05f, 0.05f), new(-0.05f, -0.2f),
    ];

    static Vector2[] Scaled(Vector2[] pts)
    {
        for (int i = 0; i < pts.Length; i++) pts[i] *= Scale;
        return pts;
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
