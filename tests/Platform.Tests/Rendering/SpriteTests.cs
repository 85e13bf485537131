/*
 * Checks sprite geometry, texture pixel storage, and the size and bounds a renderer derives from
 * them. The polygon and texture tests work on plain objects. The renderer tests open a TestHost
 * world, create scene objects through Engine.RunBatch, then change one property at a time and read
 * GetBounds again. Their steps build on each other, so each expected number depends on the changes
 * before it.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Rendering;

public class SpriteTests
{
    /// <summary>
    /// Each row pairs an outline with its area worked out by hand. The arrow is a 0.8 by 0.4 shaft
    /// (0.32) plus a head 0.5 long and 0.9 wide (0.225), together 0.545.
    /// </summary>
    public static TheoryData<Vector2[], float> Polygons => new()
    {
        { new Vector2[] { new(0, 0), new(2, 0), new(2, 2), new(0, 2) }, 4f },
        // Clockwise, and concave (an arrow).
        { new Vector2[] { new(-0.6f, 0.2f), new(0.2f, 0.2f), new(0.2f, 0.45f), new(0.7f, 0f), new(0.2f, -0.45f), new(0.2f, -0.2f), new(-0.6f, -0.2f) }, 0.545f },
        // An L shape.
        { new Vector2[] { new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3) }, 5f },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Polygon_triangles_cover_exactly_the_polygon(Vector2[] points, float area)
    {
        var s = Sprite.Polygon(points);
        var t = s.triangles!;
        // A simple polygon of n points splits into n - 2 triangles of three indices each, so the
        // seven-point arrow needs 15.
        Assert.Equal((points.Length - 2) * 3, t.Length);
        float sum = 0f;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector2 a = points[t[i]], b = points[t[i + 1]], c = points[t[i + 2]];
            // Half the absolute cross product is a triangle's area whichever way it winds, so
            // overlapping triangles cannot cancel out in the sum.
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;
        }
        Assert.Equal(area, sum, 3);
    }

    [Fact]
    public void Texture_pixels_count_from_the_bottom_left_and_refuse_bad_sizes()
    {
        var t = new Texture(4, 2);
        t.SetPixel(0, 0, Color.red);
        t.SetPixel(3, 1, Color.blue);
        // Outside the 4 by 2 texture: the write must neither throw nor disturb the two pixels set
        // before.
        t.SetPixel(9, 9, Color.green);
        Assert.Equal(Color.red, t.GetPixel(0, 0));
        Assert.Equal(Color.blue, t.GetPixel(3, 1));
        // Stored top row first: the bottom-left pixel is the first of the last row.
        Assert.Equal(255, t.pixels[(1 * 4 + 0) * 4]);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(0, 5));
    }

    [Fact]
    public void A_renderer_takes_the_sprite_size_until_given_its_own()
    {
        using var w = new TestHost().Open(() => { });
        SpriteRenderer r = null!;
        w.Engine.RunBatch(() => r = new SceneObject("s").AddComponent<SpriteRenderer>());
        r.Sprite = Sprite.Capsule(2f, 0.5f);
        Assert.Equal(new Vector2(2f, 0.5f), r.Size);
        // The negative width is read back as 3, and the circle assigned next must not replace a
        // size set by hand.
        r.Size = new Vector2(-3f, 1f);
        r.Sprite = Sprite.Circle(1f);
        Assert.Equal(new Vector2(3f, 1f), r.Size);
        r.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Assert.True(r.GetBounds(out var b));
        Assert.Equal(6f, b.Width, 4);
        Assert.Equal(2f, b.Height, 4);
    }

    [Fact]
    public void Bounds_follow_every_change_after_they_were_asked_for()
    {
        using var w = new TestHost().Open(() => { });
        SpriteRenderer r = null!;
        SceneObject parent = null!;
        w.Engine.RunBatch(() =>
        {
            parent = new SceneObject("parent");
            r = new SceneObject("s", parent).AddComponent<SpriteRenderer>();
        });
        // Points off centre: a flip moves the box.
        r.Sprite = Sprite.Polygon(new(0f, 0f), new(2f, 0f), new(2f, 1f));
        Assert.True(r.GetBounds(out var b));
        Assert.Equal((0f, 2f), (b.X, b.XMax));

        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        r.GetBounds(out b);
        Assert.Equal((10f, 12f), (b.X, b.XMax));

        // The flip mirrors around the object's own position, x = 10, so 10..12 becomes 8..10.
        r.FlipX = true;
        r.GetBounds(out b);
        Assert.Equal((8f, 10f), (b.X, b.XMax));

        // Width 4 doubles the shape's natural width of 2, still flipped: 6..10.
        r.Size = new Vector2(4f, 1f);
        r.GetBounds(out b);
        Assert.Equal((6f, 10f), (b.X, b.XMax));

        r.FlipX = false;
        // Without this the size of 4 by 1 would stick; now the next sprite brings its own, 1 wide
        // and centred on 10.
        r.ResetSize();
        r.Sprite = Sprite.Rectangle(1f, 3f);
        r.GetBounds(out b);
        Assert.Equal((9.5f, 10.5f, 3f), (b.X, b.XMax, b.Height));
    }
}
