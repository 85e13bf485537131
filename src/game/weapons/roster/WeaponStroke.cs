using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Outlines for weapon parts drawn as a thick line along a path (a bent boomerang, a blade, a handle): the band's
/// polygon, and the same band grown on every side for the dark outline drawn behind it.
/// </summary>
public static class WeaponStroke
{
    /// <summary>The dark outline weapons share with the fighters.</summary>
    public static readonly Color Outline = new(0.08f, 0.08f, 0.12f, 1f);
    public const float OutlineWidth = 0.04f;

    /// <summary>
    /// A band along <paramref name="path"/> whose width at each point is <paramref name="widths"/>[i], grown by
    /// <paramref name="grow"/> on every side (ends included); round ends get a point beyond each end.
    /// </summary>
    public static Vector2[] Band(IReadOnlyList<Vector2> path, IReadOnlyList<float> widths, float grow = 0f, bool roundEnds = true)
    {
        int n = path.Count;
        var left = new Vector2[n];
        var right = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var a = path[Math.Max(0, i - 1)];
            var b = path[Math.Min(n - 1, i + 1)];
            var d = Mathf.Normalized(b - a);
            var normal = new Vector2(-d.Y, d.X);
            float half = widths[i] * 0.5f + grow;
            var p = path[i];
            if (i == 0) p -= d * grow;
            if (i == n - 1) p += d * grow;
            left[i] = p + normal * half;
            right[i] = p - normal * half;
        }
        var pts = new List<Vector2>(2 * n + 2);
        pts.AddRange(left);
        if (roundEnds) pts.Add(path[n - 1] + Mathf.Normalized(path[n - 1] - path[n - 2]) * (widths[n - 1] * 0.5f + grow));
        for (int i = n - 1; i >= 0; i--) pts.Add(right[i]);
        if (roundEnds) pts.Add(path[0] + Mathf.Normalized(path[0] - path[1]) * (widths[0] * 0.5f + grow));
        return pts.ToArray();
    }

    /// <summary>Points of a quadratic curve from <paramref name="a"/> to <paramref name="c"/> bent toward <paramref name="b"/>.</summary>
    public static Vector2[] Curve(Vector2 a, Vector2 b, Vector2 c, int segments)
    {
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments, u = 1f - t;
            pts[i] = u * u * a + 2f * u * t * b + t * t * c;
        }
        return pts;
    }

    /// <summary>A sprite of the polygon, named.</summary>
    public static Sprite Named(Vector2[] points, string name)
    {
        var s = Sprite.Polygon(points);
        s.Name = name;
        return s;
    }

    /// <summary>Adds a polygon part with its outline just behind it.</summary>
    public static SpriteRenderer AddWithOutline(SceneObject weapon, string name, Sprite sprite, Sprite outline, Color colour, Vector2 at, float z)
    {
        WeaponSprites.Add(weapon, name + " Outline", outline, Outline, at, z + 0.005f);
        return WeaponSprites.Add(weapon, name, sprite, colour, at, z);
    }
}
