/*
 * Supplies the colours, sizes, sprites and layered pieces from which shots and blasts are drawn.
 * Custom outlines are built once on first use and then shared, while the plain shapes are
 * requested from Sprite at each read. Builders such as ShotPrefab pass a sprite and a colour to
 * Piece, or to Outlined, which calls Piece twice to put a dark copy behind the coloured one. The
 * size constants feed colliders and hinge anchors as well as sprites, so changing one alters how a
 * shot collides, not just how it looks.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The shots' and blasts' looks, drawn by code: flat shapes with a dark outline, sized in world units.</summary>
public static class ShotArt
{
    public static readonly Color Outline = Color.FromHex("1B1B24");
    public static readonly Color ShaftColour = Color.FromHex("B07A45");
    public static readonly Color ArrowHeadColour = Color.FromHex("C9D3DD");
    public static readonly Color FletchColour = Color.FromHex("E94F37");
    public static readonly Color BrassColour = Color.FromHex("E0B44C");
    public static readonly Color SteelColour = Color.FromHex("AEB8C4");
    public static readonly Color LaserColour = Color.FromHex("FF3B6B");
    public static readonly Color LaserCoreColour = Color.FromHex("FFE3EC");
    public static readonly Color PlasmaColour = Color.FromHex("7CFF6B");
    public static readonly Color BombColour = Color.FromHex("2E2E38");
    public static readonly Color FuseColour = Color.FromHex("C9A227");
    /// <summary>
    /// The three blast colours grow more opaque towards the middle: 0.8 at the edge, 0.88 in the
    /// body, 0.95 in the core.
    /// </summary>
    public static readonly Color BlastEdgeColour = new(0.95f, 0.3f, 0.08f, 0.8f);
    public static readonly Color BlastColour = new(1f, 0.6f, 0.12f, 0.88f);
    public static readonly Color BlastCoreColour = new(1f, 0.95f, 0.6f, 0.95f);
    public static readonly Color TeleportColour = Color.FromHex("E040FB");
    public static readonly Color BananaColour = Color.FromHex("FFD93B");
    public static readonly Color BananaTipColour = Color.FromHex("5B4A1E");
    public static readonly Color ElectricColour = Color.FromHex("8FE8FF");

    /// <summary>
    /// World units. BuildArrow also derives the box collider (1.1 by 0.14, twice the shaft's
    /// thickness), the head and fletch positions and the hinge anchor from these two.
    /// </summary>
    public const float ArrowLength = 1.1f, ArrowShaft = 0.07f;
    public const float BulletLength = 0.32f, BulletWidth = 0.12f;
    public const float LaserLength = 0.8f, LaserWidth = 0.14f;
    public const float BombDiameter = 0.6f;
    public const float BananaLength = 0.7f;

    /// <summary>
    /// The tip lies on the positive x axis, the direction an arrow flies in, so the head needs no
    /// rotation when placed at the shaft's front end.
    /// </summary>
    static readonly Lazy<Sprite> arrowHead = new(() => Sprite.Polygon(new(0.16f, 0f), new(-0.06f, 0.09f), new(-0.06f, -0.09f)));
    /// <summary>
    /// Only the upper vane, with no point below y = 0; the lower one is the same sprite flipped in
    /// y by BuildArrow.
    /// </summary>
    static readonly Lazy<Sprite> fletch = new(() => Sprite.Polygon(new(0.12f, 0f), new(-0.1f, 0.11f), new(-0.14f, 0.11f), new(-0.04f, 0f)));
    static readonly Lazy<Sprite> star = new(() => Star(4, 0.3f, 0.09f));
    static readonly Lazy<Sprite> banana = new(MakeBanana);
    static readonly Lazy<Sprite> spark = new(() => Star(6, 0.5f, 0.14f));

    public static Sprite Shaft => Sprite.Rectangle(ArrowLength, ArrowShaft);
    public static Sprite ArrowHead => arrowHead.Value;
    public static Sprite Fletch => fletch.Value;
    public static Sprite Bullet => Sprite.Capsule(BulletLength, BulletWidth);
    public static Sprite Laser => Sprite.Capsule(LaserLength, LaserWidth);
    /// <summary>
    /// Scaled from the bolt, so it stays inside when the laser is resized: now 0.64 by 0.056 within
    /// 0.8 by 0.14.
    /// </summary>
    public static Sprite LaserCore => Sprite.Capsule(LaserLength * 0.8f, LaserWidth * 0.4f);
    public static Sprite Shuriken => star.Value;
    public static Sprite Disc(float diameter) => Sprite.Circle(diameter);
    public static Sprite Fuse => Sprite.RoundedRectangle(0.06f, 0.22f, 0.03f);
    public static Sprite Banana => banana.Value;
    /// <summary>A six-pointed flash one unit across, for electric shocks.</summary>
    public static Sprite Spark => spark.Value;

    /// <summary>A star of n points between an outer and an inner radius.</summary>
    public static Sprite Star(int points, float outer, float inner)
    {
        // Two vertices per point, a tip and the notch after it, so four points need eight.
        var p = new Vector2[points * 2];
        for (int i = 0; i < p.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Steps of half a point's angle, starting straight up. With 4 points, i = 0 gives 90
            // degrees at the outer radius and i = 1 gives 135 degrees at the inner one.
            float a = MathF.PI * i / points + MathF.PI / 2f;
            p[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Sprite.Polygon(p);
    }

    // A crescent: an outer arc and a flatter inner arc, thick in the middle and thin at the tips.
    static Sprite MakeBanana()
    {
        const int n = 8;
        var p = new Vector2[2 * n];
        for (int i = 0; i < n; i++)
        {
            // Runs from -1 at the left tip to 1 at the right. The cast matters: integer division
            // would give 0 for every i but the last.
            float t = i / (float)(n - 1) * 2f - 1f;
            float x = t * BananaLength * 0.5f;
            p[i] = new Vector2(x, 0.18f - 0.5f * t * t * 0.36f);
            // Filled from the back of the array, so the outline runs left to right along the outer
            // arc and returns along the inner one without crossing itself. At the left tip, t = -1
            // gives (-0.35, 0) at index 0 and (-0.329, -0.09) at index 15.
            p[2 * n - 1 - i] = new Vector2(x * 0.94f, 0.02f - 0.5f * t * t * 0.22f);
        }
        return Sprite.Polygon(p);
    }

    /// <summary>Adds a drawn piece under an object: a sprite on a child at a local point, with an order among the pieces.</summary>
    public static SpriteRenderer Piece(SceneObject parent, string name, Sprite sprite, Color colour, Vector2 at, float rotation = 0f, int order = 0)
    {
        // The layer is copied from the parent here, so set the parent's layer before adding
        // pieces.
        var o = new SceneObject(name, parent) { Layer = parent.Layer };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Transform.LocalRotation = rotation;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = colour;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A sprite with a dark outline drawn just behind it, slightly larger.</summary>
    public static SpriteRenderer Outlined(SceneObject parent, string name, Sprite sprite, Color colour, Vector2 at, float outline, int order = 0, float rotation = 0f)
    {
        // The order and rotation parameters come in the opposite sequence to Piece's, so take care
        // when swapping one call for the other. The outline takes order - 1, a slot it shares with
        // whatever piece already has that order.
        var back = Piece(parent, name + " Outline", sprite, Outline, at, rotation, order - 1);
        var size = sprite.Size;
        // Twice the outline on each axis leaves one outline width on each side: the 1.1 by 0.07
        // shaft with 0.02 becomes 1.14 by 0.11.
        back.Size = size + new Vector2(2f * outline);
        // The coloured front is what callers get, so later changes to the returned renderer don't
        // reach the outline.
        return Piece(parent, name, sprite, colour, at, rotation, order);
    }
}
