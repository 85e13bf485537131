using System.Numerics;

namespace RagBrawl.Game;

/// <summary>
/// Polygon outlines for the skins, in the units of the part they are worn on: the part's centre is the origin, its
/// half width and half length are 1, and the wearer faces +x. Every outline is a closed list of points.
/// </summary>
public static class SkinShapes
{
    const int Segments = 24;

    public static Vector2[] Ellipse(float cx, float cy, float rx, float ry, float turn = 0f)
    {
        var pts = new Vector2[Segments];
        for (int i = 0; i < Segments; i++)
        {
            float a = MathF.Tau * i / Segments;
            pts[i] = Turn(new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry), turn) + new Vector2(cx, cy);
        }
        return pts;
    }

    public static Vector2[] Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>The upper half of an ellipse (a dome) from its flat base at <paramref name="cy"/>.</summary>
    public static Vector2[] Dome(float cx, float cy, float rx, float ry)
    {
        const int n = 14;
        var pts = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.PI * i / n;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        return pts;
    }

    public static Vector2[] Box(float cx, float cy, float w, float h, float turn = 0f)
    {
        float x = w * 0.5f, y = h * 0.5f;
        return new[] { new Vector2(-x, -y), new Vector2(x, -y), new Vector2(x, y), new Vector2(-x, y) }
            .Select(p => Turn(p, turn) + new Vector2(cx, cy)).ToArray();
    }

    /// <summary>A band along part of an ellipse, from angle a0 to a1 (degrees, counter-clockwise).</summary>
    public static Vector2[] Arc(float cx, float cy, float rx, float ry, float thickness, float a0, float a1)
    {
        const int n = 20;
        var pts = new Vector2[2 * (n + 1)];
        for (int i = 0; i <= n; i++)
        {
            float a = (a0 + (a1 - a0) * i / n) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * (rx + thickness * 0.5f), cy + MathF.Sin(a) * (ry + thickness * 0.5f));
            pts[2 * n + 1 - i] = new Vector2(cx + MathF.Cos(a) * (rx - thickness * 0.5f), cy + MathF.Sin(a) * (ry - thickness * 0.5f));
        }
        return pts;
    }

    /// <summary>A star of <paramref name="points"/> tips.</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 90f)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (turn + 180f * i / points) * MathF.PI / 180f, r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }

    /// <summary>A bumpy round outline (hair, clouds, puffs).</summary>
    public static Vector2[] Puff(float cx, float cy, float r, float bump, int bumps)
    {
        const int n = 48;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n, k = r + bump * MathF.Abs(MathF.Sin(a * bumps * 0.5f));
            pts[i] = new Vector2(cx + MathF.Cos(a) * k, cy + MathF.Sin(a) * k);
        }
        return pts;
    }

    /// <summary>A tapering horn or tail through the points of its spine, from a base width to a point.</summary>
    public static Vector2[] Taper(float baseWidth, params Vector2[] spine)
    {
        int n = spine.Length;
        var left = new Vector2[n];
        var right = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var dir = i < n - 1 ? spine[i + 1] - spine[i] : spine[i] - spine[i - 1];
            var side = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
            float w = baseWidth * 0.5f * (1f - 0.9f * i / (float)(n - 1));
            left[i] = spine[i] + side * w;
            right[i] = spine[i] - side * w;
        }
        return left.Concat(right.Reverse()).ToArray();
    }

    public static Vector2[] Poly(params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return pts;
    }

    static Vector2 Turn(Vector2 p, float degrees)
    {
        if (degrees == 0f) return p;
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }
}
