using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>Writes the outlines of the code-made shapes, centred on the origin, into a buffer (counter-clockwise).</summary>
internal static class ShapeOutline
{
    public const int MaxPoints = 400;

    /// <summary>How far, in pixels, a segment's middle may fall inside the true arc; the soft edge hides less than this.</summary>
    const float ArcTolerancePx = 0.3f;

    /// <summary>Segments for an arc of the given on-screen radius in pixels and angle in radians, at least 2.</summary>
    public static int ArcSegments(float radiusPx, float angle)
    {
        // Each segment may turn by the angle whose chord lies within the tolerance of the arc. Every triangle costs a
        // software rasterizer its set-up, so a circle gets no more of them than the eye can tell apart.
        float r = MathF.Abs(radiusPx);
        if (!(r > ArcTolerancePx)) return 2;
        float step = 2f * MathF.Acos(1f - ArcTolerancePx / r);
        int n = (int)MathF.Ceiling(MathF.Abs(angle) / step);
        return Math.Clamp(n, 2, 64);
    }

    public static int Rectangle(Span<Vector2> buf, float w, float h)
    {
        float x = w * 0.5f, y = h * 0.5f;
        buf[0] = new(-x, -y); buf[1] = new(x, -y); buf[2] = new(x, y); buf[3] = new(-x, y);
        return 4;
    }

    public static int Ellipse(Span<Vector2> buf, float w, float h, float pxScale)
    {
        float rx = MathF.Abs(w) * 0.5f, ry = MathF.Abs(h) * 0.5f;
        int n = Math.Clamp(ArcSegments(MathF.Max(rx, ry) * pxScale, MathF.Tau), 8, 128);
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            buf[i] = new(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return n;
    }

    public static int RoundedRectangle(Span<Vector2> buf, float w, float h, float r, float pxScale)
    {
        float hx = MathF.Abs(w) * 0.5f, hy = MathF.Abs(h) * 0.5f;
        r = MathF.Min(r, MathF.Min(hx, hy));
        if (r * pxScale < 0.5f) return Rectangle(buf, w, h);
        int seg = ArcSegments(r * pxScale, MathF.PI * 0.5f);
        int n = 0;
        // Corners from the bottom right, counter-clockwise.
        n = Arc(buf, n, new(hx - r, -hy + r), r, r, -MathF.PI * 0.5f, seg);
        n = Arc(buf, n, new(hx - r, hy - r), r, r, 0f, seg);
        n = Arc(buf, n, new(-hx + r, hy - r), r, r, MathF.PI * 0.5f, seg);
        n = Arc(buf, n, new(-hx + r, -hy + r), r, r, MathF.PI, seg);
        return n;
    }

    public static int Capsule(Span<Vector2> buf, float w, float h, float pxScale)
    {
        float hx = MathF.Abs(w) * 0.5f, hy = MathF.Abs(h) * 0.5f;
        int n = 0;
        if (hx >= hy)
        {
            float r = hy;
            int seg = Math.Max(4, ArcSegments(r * pxScale, MathF.PI));
            n = Arc(buf, n, new(hx - r, 0f), r, r, -MathF.PI * 0.5f, seg, MathF.PI);
            n = Arc(buf, n, new(-hx + r, 0f), r, r, MathF.PI * 0.5f, seg, MathF.PI);
        }
        else
        {
            float r = hx;
            int seg = Math.Max(4, ArcSegments(r * pxScale, MathF.PI));
            n = Arc(buf, n, new(0f, hy - r), r, r, 0f, seg, MathF.PI);
            n = Arc(buf, n, new(0f, -hy + r), r, r, MathF.PI, seg, MathF.PI);
        }
        return n;
    }

    static int Arc(Span<Vector2> buf, int n, Vector2 c, float rx, float ry, float start, int seg, float sweep = MathF.PI * 0.5f)
    {
        for (int i = 0; i <= seg && n < buf.Length; i++)
        {
            float a = start + sweep * i / seg;
            buf[n++] = new(c.X + MathF.Cos(a) * rx, c.Y + MathF.Sin(a) * ry);
        }
        return n;
    }
}
