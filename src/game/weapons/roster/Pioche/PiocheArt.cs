/*
 * Holds the sizes, colours and sprites that PiochePrefab draws the pickaxe and its powers with.
 * Each sprite is built and named on the first read of its property, then shared by both seats and
 * the menu picture. The head and crystal outlines come from point generators that take a size, so
 * one formula serves a large and a small version. The prefab derives its colliders from the same
 * size constants, so changing one here also changes what can be hit.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The pickaxe's shapes, centred on their own origins: a wooden handle under a curved steel head with two points,
/// the markers of its powers, the thrown pick, the crystal spike and the boulder.
/// </summary>
public static class PiocheArt
{
    public const float HandleLength = 1.5f;
    public const float HandleWidth = 0.13f;
    public const float HeadWidth = 1.3f;
    public const float HeadThickness = 0.28f;
    public const float SpikeHeight = 1.8f;
    /// <summary>
    /// Also fixes the collider: PiochePrefab halves it to a radius of 0.45, so the rock touches
    /// things where it is drawn.
    /// </summary>
    public const float BoulderDiameter = 0.9f;
    /// <summary>The head's centre from the object's origin (the handle's middle).</summary>
    public static readonly Vector2 HeadCentre = new(0f, HandleLength * 0.5f - 0.05f);

    public static readonly Color HandleColour = Color.FromHex("9C6B3C");
    public static readonly Color HeadColour = Color.FromHex("B8C2CC");
    public static readonly Color CollarColour = Color.FromHex("5C6670");
    public static readonly Color DullColour = new(0.22f, 0.22f, 0.27f, 0.65f);
    public static readonly Color PickMarkerColour = Color.FromHex("F2F2F2");
    public static readonly Color CrystalColour = Color.FromHex("6FE3FF");
    public static readonly Color CrystalShineColour = Color.FromHex("D9F8FF");
    public static readonly Color BoulderColour = Color.FromHex("8A7A68");
    public static readonly Color BoulderSpotColour = Color.FromHex("6A5B4B");

    static readonly Lazy<Sprite> handle = new(() => Named(Sprite.RoundedRectangle(HandleWidth, HandleLength, 0.05f), "pickaxe handle"));
    static readonly Lazy<Sprite> head = new(() => Named(Sprite.Polygon(HeadPoints(HeadWidth, HeadThickness)), "pickaxe head"));
    /// <summary>
    /// Same outline at 0.91 by 0.224. PiochePrefab sizes the thrown pick's collider with its own
    /// factors (0.65 and 0.7), so a change of scale here has to be matched there.
    /// </summary>
    static readonly Lazy<Sprite> smallHead = new(() => Named(Sprite.Polygon(HeadPoints(HeadWidth * 0.7f, HeadThickness * 0.8f)), "thrown pick"));
    static readonly Lazy<Sprite> stub = new(() => Named(Sprite.RoundedRectangle(HandleWidth, 0.45f, 0.05f), "thrown pick handle"));
    static readonly Lazy<Sprite> collar = new(() => Named(Sprite.RoundedRectangle(0.24f, 0.3f, 0.05f), "pickaxe collar"));
    static readonly Lazy<Sprite> ring = new(() => Named(Sprite.Circle(0.3f), "pickaxe ready marker"));
    static readonly Lazy<Sprite> pickMarker = new(() => Named(Sprite.Polygon(new(-0.1f, -0.07f), new(0.1f, -0.07f), new(0f, 0.1f)), "pick marker"));
    static readonly Lazy<Sprite> tallCrystal = new(() => Named(Sprite.Polygon(CrystalPoints(SpikeHeight)), "tall crystal"));
    static readonly Lazy<Sprite> shortCrystal = new(() => Named(Sprite.Polygon(CrystalPoints(SpikeHeight * 0.65f)), "short crystal"));
    static readonly Lazy<Sprite> crystalMarker = new(() => Named(Sprite.Polygon(new(0f, 0.11f), new(0.07f, 0f), new(0f, -0.11f), new(-0.07f, 0f)), "crystal marker"));
    static readonly Lazy<Sprite> boulder = new(() => Named(Sprite.Circle(BoulderDiameter), "boulder"));
    static readonly Lazy<Sprite> spot = new(() => Named(Sprite.Circle(0.2f), "boulder spot"));
    static readonly Lazy<Sprite> boulderMarker = new(() => Named(Sprite.Circle(0.17f), "boulder marker"));

    public static Sprite Handle => handle.Value;
    public static Sprite Head => head.Value;
    public static Sprite SmallHead => smallHead.Value;
    public static Sprite Stub => stub.Value;
    public static Sprite Collar => collar.Value;
    public static Sprite ReadyRing => ring.Value;
    public static Sprite PickMarker => pickMarker.Value;
    public static Sprite TallCrystal => tallCrystal.Value;
    public static Sprite ShortCrystal => shortCrystal.Value;
    public static Sprite CrystalMarker => crystalMarker.Value;
    public static Sprite Boulder => boulder.Value;
    public static Sprite BoulderSpot => spot.Value;
    public static Sprite BoulderMarker => boulderMarker.Value;

    // A crescent across the top of the handle, its two points bending down, centred on the origin.
    static Vector2[] HeadPoints(float width, float thickness)
    {
        // Each edge has n + 1 = 13 points, ends included, which gives the 26 slots of the array.
        const int n = 12;
        var pts = new Vector2[2 * n + 2];
        float hw = width * 0.5f;
        for (int i = 0; i <= n; i++)
        {
            float u = -1f + 2f * i / n;
            // Upper edge, left to right, as a parabola. With thickness 0.28 it stands at 0.154 in
            // the middle (u = 0) and falls to -0.126 at the tips (u = -1 and 1).
            pts[i] = new(u * hw, thickness * (0.55f - 1f * u * u));
        }
        for (int i = 0; i <= n; i++)
        {
            float u = 1f - 2f * i / n;
            // Lower edge, walked back right to left so that the outline closes without crossing
            // itself. It bends less, from -0.029 in the middle to -0.127 at the tips, so the steel
            // narrows to a point at each end. The 0.999 and the 0.001 keep its end points from
            // coinciding with those of the upper edge.
            pts[n + 1 + i] = new(u * hw * 0.999f, thickness * (-0.1f - 0.35f * u * u) - 0.001f);
        }
        return pts;
    }

    // A long six-sided crystal, its point up.
    static Vector2[] CrystalPoints(float height)
    {
        // The 0.3 taper at the top and the 0.05 one at the foot are fixed lengths, so a shorter
        // crystal loses only straight side. Height must stay above 0.35, or the upper corners drop
        // below the lower ones.
        float h = height * 0.5f, w = 0.16f;
        return [new(0f, h), new(w, h - 0.3f), new(w, -h + 0.05f), new(0f, -h), new(-w, -h + 0.05f), new(-w, h - 0.3f)];
    }

    /// <summary>
    /// Names the sprite in place and returns that same object, so it can wrap a factory call inside
    /// a Lazy.
    /// </summary>
    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
