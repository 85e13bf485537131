using System.Numerics;

namespace RagBrawl.Game;

/// <summary>
/// One solid (or drawn-only) block of an arena, in world units: a box of <see cref="Size"/> turned by
/// <see cref="Rotation"/> degrees, a disc of diameter <see cref="Size"/>.X, or a convex polygon whose
/// <see cref="Points"/> are relative to <see cref="Centre"/>. <see cref="Tone"/> picks the palette colour.
/// </summary>
public readonly record struct ArenaBlock(BlockShape Shape, Vector2 Centre, Vector2 Size, float Rotation, SurfaceKind Surface, int Tone, Vector2[]? Points)
{
    const int DiscSides = 24;

    /// <summary>A box from its lower-left to its upper-right corner.</summary>
    public static ArenaBlock Box(float x0, float y0, float x1, float y1, int tone = 0, SurfaceKind surface = SurfaceKind.Ground) =>
        new(BlockShape.Box, new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f), new Vector2(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)), 0f, surface, tone, null);

    /// <summary>A box by centre, size and turn.</summary>
    public static ArenaBlock Beam(float cx, float cy, float w, float h, float rotation, int tone = 1, SurfaceKind surface = SurfaceKind.Ground) =>
        new(BlockShape.Box, new Vector2(cx, cy), new Vector2(w, h), rotation, surface, tone, null);

    public static ArenaBlock Disc(float cx, float cy, float radius, int tone = 0, SurfaceKind surface = SurfaceKind.Ground) =>
        new(BlockShape.Disc, new Vector2(cx, cy), new Vector2(radius * 2f, radius * 2f), 0f, surface, tone, null);

    /// <summary>A right-angled ramp filling the box (x0, y0)-(x1, y1), high at the right end when <paramref name="risesRight"/>.</summary>
    public static ArenaBlock Ramp(float x0, float y0, float x1, float y1, bool risesRight, int tone = 0, SurfaceKind surface = SurfaceKind.Ground) =>
        risesRight
            ? Poly(tone, surface, new(x0, y0), new(x1, y0), new(x1, y1))
            : Poly(tone, surface, new(x0, y0), new(x1, y0), new(x0, y1));

    /// <summary>A convex polygon from world corners (either winding; kept counter-clockwise).</summary>
    public static ArenaBlock Poly(int tone, SurfaceKind surface, params Vector2[] corners)
    {
        float area = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 a = corners[i], b = corners[(i + 1) % corners.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (area < 0f) { corners = (Vector2[])corners.Clone(); Array.Reverse(corners); }
        Vector2 min = corners[0], max = corners[0];
        foreach (var c in corners) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
        var centre = (min + max) * 0.5f;
        var local = new Vector2[corners.Length];
        for (int i = 0; i < corners.Length; i++) local[i] = corners[i] - centre;
        return new(BlockShape.Polygon, centre, max - min, 0f, surface, tone, local);
    }

    /// <summary>True when fighters and weapons collide with it.</summary>
    public bool IsSolid => Surface != SurfaceKind.Backdrop;

    /// <summary>The outline in world coordinates, counter-clockwise (a disc as a many-sided polygon).</summary>
    public Vector2[] Outline()
    {
        switch (Shape)
        {
            case BlockShape.Disc:
            {
                var pts = new Vector2[DiscSides];
                float r = Size.X * 0.5f;
                for (int i = 0; i < DiscSides; i++)
                {
                    float a = MathF.Tau * i / DiscSides;
                    pts[i] = Centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                }
                return pts;
            }
            case BlockShape.Polygon:
            {
                var pts = new Vector2[Points!.Length];
                for (int i = 0; i < pts.Length; i++) pts[i] = Centre + Points[i];
                return pts;
            }
            default:
            {
                float hw = Size.X * 0.5f, hh = Size.Y * 0.5f;
                float rad = Rotation * MathF.PI / 180f, c = MathF.Cos(rad), s = MathF.Sin(rad);
                var o = Centre;
                Vector2 Turn(float x, float y) => o + new Vector2(x * c - y * s, x * s + y * c);
                return [Turn(-hw, -hh), Turn(hw, -hh), Turn(hw, hh), Turn(-hw, hh)];
            }
        }
    }

    /// <summary>The highest point of the block above the vertical line at x, if the line crosses it.</summary>
    public bool TopAt(float x, out float top)
    {
        top = float.NegativeInfinity;
        var pts = Outline();
        bool hit = false;
        for (int i = 0; i < pts.Length; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Length];
            if (x < MathF.Min(a.X, b.X) || x > MathF.Max(a.X, b.X)) continue;
            float y = MathF.Abs(b.X - a.X) < 1e-6f ? MathF.Max(a.Y, b.Y) : a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
            if (y > top) top = y;
            hit = true;
        }
        return hit;
    }
}
