/*
 * Cuts corners off the outline one at a time, each as a triangle of indices into the input points,
 * until three corners remain to form the last one. The winding sign found first lets the same
 * corner and containment tests serve both directions. Three or more points always give n - 2
 * triangles, wound like the input.
 */
using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>Splits a simple polygon (either winding, convex or not) into triangles by ear clipping.</summary>
internal static class Triangulator
{
    public static int[] Triangulate(ReadOnlySpan<Vector2> pts)
    {
        int n = pts.Length;
        var result = new List<int>((n - 2) * 3);
        var idx = new List<int>(n);
        for (int i = 0; i < n; i++) idx.Add(i);
        float area = 0f;
        for (int i = 0; i < n; i++) { var a = pts[i]; var b = pts[(i + 1) % n]; area += a.X * b.Y - b.X * a.Y; }
        // Twice the signed area: the clockwise square (0,0), (0,1), (1,1), (1,0) sums to -2, so
        // sign is -1 and flips the later tests.
        float sign = area >= 0f ? 1f : -1f;
        int guard = n * n;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int ia = idx[(i + idx.Count - 1) % idx.Count], ib = idx[i], ic = idx[(i + 1) % idx.Count];
                var a = pts[ia]; var b = pts[ib]; var c = pts[ic];
                // Reflex and straight corners cannot be ears.
                if (Cross(a, b, c) * sign <= 0f) continue;
                bool inside = false;
                for (int j = 0; j < idx.Count && !inside; j++)
                {
                    int k = idx[j];
                    // Skipped by index, not position, so another point lying exactly on a corner
                    // still blocks the ear.
                    if (k == ia || k == ib || k == ic) continue;
                    inside = InTriangle(pts[k], a, b, c, sign);
                }
                if (inside) continue;
                result.Add(ia); result.Add(ib); result.Add(ic);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            // A self-touching outline has no ear left: fall back to a fan so something still shows.
            if (!clipped) break;
        }
        // The fan runs from the first remaining corner and may cover area outside a concave
        // outline.
        if (idx.Count == 3) { result.Add(idx[0]); result.Add(idx[1]); result.Add(idx[2]); }
        else for (int i = 1; i + 1 < idx.Count; i++) { result.Add(idx[0]); result.Add(idx[i]); result.Add(idx[i + 1]); }
        return result.ToArray();
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Edges count as inside.
    /// </summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c, float sign)
        => Cross(a, b, p) * sign >= 0f && Cross(b, c, p) * sign >= 0f && Cross(c, a, p) * sign >= 0f;
}
