/*
 * Supplies the shapes, sprites and colours from which the iron hand's prefab draws the weapon, its
 * thrown fist, its jet and its flash. The outline methods compute corner points from the three
 * size constants, with the origin at the hand's centre, so resizing a constant moves the connected
 * pieces together. The sprites are made on first read and then reused.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The iron hand drawn by code, pointing along its local up axis from the wrist: a red armoured cuff, a gold hand
/// with four fingers and a thumb, and the glowing repulsor in the palm on its right side (the indicator), where its
/// volleys leave.
/// </summary>
public static class IronHandArt
{
    public const float HandWidth = 0.42f;
    public const float HandLength = 0.5f;
    public const float CuffLength = 0.42f;

    public static readonly Color ArmourColour = Color.FromHex("C8252C");
    public static readonly Color ArmourShadeColour = Color.FromHex("8E1A20");
    public static readonly Color GoldColour = Color.FromHex("E9B949");
    public static readonly Color FistColour = Color.FromHex("B0B8C2");

    /// <summary>
    /// Spans y from -0.67 to -0.21 and so overlaps the palm, which starts at -0.25, by 0.04 to hide
    /// the joint.
    /// </summary>
    public static Vector2[] Cuff() => WeaponShapes.Box(-HandWidth * 0.45f, -HandLength * 0.5f - CuffLength, HandWidth * 0.45f, -HandLength * 0.5f + 0.04f);
    public static Vector2[] Palm() => WeaponShapes.Box(-HandWidth * 0.5f, -HandLength * 0.5f, HandWidth * 0.5f, HandLength * 0.15f);
    /// <summary>
    /// Takes i from 0 at the left to 3 at the right; other values fall outside the hand. Finger 0
    /// runs from x = -0.2 to -0.115 and y = 0.05 to 0.19, while the two middle ones reach 0.25. The
    /// 0.01 insets leave a gap of 0.02 between neighbours, and the base sits 0.025 below the palm's
    /// top edge.
    /// </summary>
    public static Vector2[] Finger(int i)
    {
        float w = HandWidth / 4f;
        float x0 = -HandWidth * 0.5f + i * w;
        float top = HandLength * 0.5f - (i == 0 || i == 3 ? 0.06f : 0f);
        return WeaponShapes.Box(x0 + 0.01f, HandLength * 0.1f, x0 + w - 0.01f, top);
    }
    public static Vector2[] Thumb() => [new(-HandWidth * 0.5f, -HandLength * 0.3f), new(-HandWidth * 0.5f, 0f), new(-HandWidth * 0.5f - 0.14f, 0.1f), new(-HandWidth * 0.5f - 0.16f, 0.02f)];
    /// <summary>
    /// Slightly wider than the cuff, 0.47 against 0.45 of the hand's width to each side, so it
    /// stands out at the edges.
    /// </summary>
    public static Vector2[] Band() => WeaponShapes.Box(-HandWidth * 0.47f, -HandLength * 0.5f - CuffLength * 0.55f, HandWidth * 0.47f, -HandLength * 0.5f - CuffLength * 0.4f);

    static readonly Lazy<Sprite> repulsor = new(() => Sprite.Circle(0.2f));
    static readonly Lazy<Sprite> repulsorRim = new(() => Sprite.Circle(0.27f));
    static readonly Lazy<Sprite> fist = new(() => Sprite.RoundedRectangle(0.42f, 0.36f, 0.1f));
    static readonly Lazy<Sprite> fistOutline = new(() => Sprite.RoundedRectangle(0.5f, 0.44f, 0.13f));
    static readonly Lazy<Sprite> knuckle = new(() => Sprite.Circle(0.1f));
    /// <summary>
    /// The tip points down to y = -0.6 from a base at the origin, so the jet widens towards the
    /// hand.
    /// </summary>
    static readonly Lazy<Sprite> flame = new(() => Sprite.Polygon(new Vector2(-0.12f, 0f), new Vector2(0.12f, 0f), new Vector2(0f, -0.6f)));
    static readonly Lazy<Sprite> bolt = new(() => Sprite.Capsule(0.18f, 0.42f));
    static readonly Lazy<Sprite> flash = new(() => Sprite.Circle(0.6f));

    public static Sprite Repulsor => repulsor.Value;
    public static Sprite RepulsorRim => repulsorRim.Value;
    public static Sprite Fist => fist.Value;
    public static Sprite FistOutline => fistOutline.Value;
    public static Sprite Knuckle => knuckle.Value;
    public static Sprite Flame => flame.Value;
    public static Sprite Bolt => bolt.Value;
    public static Sprite Flash => flash.Value;
}
