/*
 * Holds bounds as a corner and a size, from which the far edges are worked out on each read, for
 * culling, clipping and gathering particle bounds. Nothing here rejects a negative size; Intersect
 * alone clamps to zero. Edges count as inside, so a rectangle of no size still works as a point.
 */
using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>An axis-aligned rectangle: (X, Y) is its lower-left corner in a y-up space.</summary>
public struct Rect : IEquatable<Rect>
{
    public float X, Y, Width, Height;

    public Rect(float x, float y, float width, float height) { X = x; Y = y; Width = width; Height = height; }

    /// <summary>
    /// The arguments are not put in order: xMin 5 with xMax 2 gives a width of -3, and Contains is
    /// then false everywhere.
    /// </summary>
    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public readonly Vector2 Size => new(Width, Height);

    /// <summary>True when the point lies inside or on the edge.</summary>
    public readonly bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>
    /// Touching is enough: (0, 0, 2 x 2) overlaps the empty rectangle at (2, 1).
    /// </summary>
    public readonly bool Overlaps(Rect o) => o.X <= X + Width && o.X + o.Width >= X && o.Y <= Y + Height && o.Y + o.Height >= Y;

    /// <summary>The overlap of two rectangles (zero-sized when they do not meet).</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        // Each axis is clamped alone: 0..2 against 5..6 gives X 5 and width 0, while the height
        // may stay above zero.
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public static Rect Union(Rect a, Rect b)
        => MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    /// <summary>Grows the rectangle to hold the point.</summary>
    public void Encapsulate(Vector2 p)
    {
        // All four edges are read before any field is written, since XMax depends on X: growing X
        // 2, width 3 to reach 0 must give width 5.
        float x0 = MathF.Min(X, p.X), y0 = MathF.Min(Y, p.Y);
        float x1 = MathF.Max(XMax, p.X), y1 = MathF.Max(YMax, p.Y);
        X = x0; Y = y0; Width = x1 - x0; Height = y1 - y0;
    }

    /// <summary>
    /// Exact comparison without tolerance; a NaN field makes a rectangle unequal even to itself.
    /// </summary>
    public readonly bool Equals(Rect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override readonly string ToString() => FormattableString.Invariant($"Rect({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})");
}
