/*
 * Draws a polyline as one tapered quad per segment, with circles over joints and ends, after
 * taking points and widths through the painter's map. Bounds works on the same points but stays in
 * world units.
 */
using System.Numerics;
using RColor = Raylib_cs.Color;

namespace RagBrawl.Platform;

/// <summary>Draws a polyline of world points with widths and colours running from its start to its end.</summary>
internal static class LineStrip
{
    public static void Draw(Painter p, ReadOnlySpan<Vector2> world, float startWidth, float endWidth, Color startColor, Color endColor, bool roundEnds, bool loop)
    {
        int n = world.Length;
        if (n < 2) return;
        float ppu = p.Map.Scale;
        // A loop has one more segment, from the last point back to the first: 4 points give 4
        // segments instead of 3.
        int segs = loop ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            // Progress counts segments, not length: with 4 segments, the second runs from 0.25 to
            // 0.5 however long it is.
            float t0 = (float)i / segs, t1 = (float)(i + 1) / segs;
            var a = p.Map.Apply(world[i]);
            var b = p.Map.Apply(world[(i + 1) % n]);
            float w0 = Mathf.LerpUnclamped(startWidth, endWidth, t0) * ppu * 0.5f;
            float w1 = Mathf.LerpUnclamped(startWidth, endWidth, t1) * ppu * 0.5f;
            var c0 = Painter.ToRl(Color.Lerp(startColor, endColor, t0));
            var c1 = Painter.ToRl(Color.Lerp(startColor, endColor, t1));
            var d = b - a;
            float len = d.Length();
            // Too short to give a normal without dividing by nearly zero; its circles are skipped
            // too.
            if (len < 1e-4f) continue;
            var nrm = new Vector2(-d.Y, d.X) / len;
            p.Quad(a + nrm * w0, a - nrm * w0, b - nrm * w1, b + nrm * w1, c0, c0, c1, c1);
            // Round joints hide the gaps between segments at bends.
            bool joint = loop || i + 1 < segs;
            // An open line's last point gets a circle only with roundEnds.
            if ((joint || roundEnds) && w1 > 1.5f && (joint || i + 1 == segs)) p.Circle(b, w1, c1);
            if (i == 0 && roundEnds && !loop && w0 > 1.5f) p.Circle(a, w0, c0);
        }
    }

    /// <summary>
    /// Needs at least one point; half the width is added on every side.
    /// </summary>
    public static Rect Bounds(ReadOnlySpan<Vector2> world, float width)
    {
        var r = new Rect(world[0].X, world[0].Y, 0f, 0f);
        for (int i = 1; i < world.Length; i++) r.Encapsulate(world[i]);
        float h = width * 0.5f;
        return new Rect(r.X - h, r.Y - h, r.Width + 2 * h, r.Height + 2 * h);
    }

    internal static RColor Clear => new(0, 0, 0, 0);
}
