using System.Numerics;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace RagBrawl.Platform;

/// <summary>
/// Builds Aether shapes from points already in a body's frame, into a collider's reusable set. Degenerate input
/// (too small, too thin, repeated points) gives no shape rather than a shape with NaN mass or normals.
/// </summary>
internal static class ShapeMaker
{
    /// <summary>Below this extent in world units a collider has no shape.</summary>
    public const float MinSize = 1e-3f;
    const float WeldDistance = 5e-3f;
    /// <summary>The most corners one convex piece may have.</summary>
    public const int MaxPolygonVertices = 8;

    public static void Circle(Vector2 center, float radius, ShapeSet shapes)
    {
        if (!(radius >= MinSize * 0.5f) || !Mathf.IsFinite(center) || !float.IsFinite(radius)) return;
        shapes.Circle(AetherMath.ToA(center), radius);
    }

    /// <summary>A simple polygon in any winding; concave or large ones are cut into convex pieces.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> points, ShapeSet shapes)
    {
        var v = Welded(points, closed: true, shapes.Scratch);
        if (v == null || v.Count < 3) return;
        float area = v.GetSignedArea();
        if (!(MathF.Abs(area) >= MinSize * MinSize)) return;
        if (area < 0f) v.Reverse();
        if (v.Count <= MaxPolygonVertices && v.IsConvex())
        {
            shapes.Polygon(v);
            return;
        }
        // Cutting a concave outline makes new point lists; only such outlines pay for it.
        List<Vertices> pieces;
        try { pieces = Triangulate.ConvexPartition(new Vertices(v), TriangulationAlgorithm.Bayazit); }
        catch (Exception e)
        {
            shapes.Owner.Engine.Exceptions.Add($"Polygon collider on '{shapes.Owner.Name}' could not be split into convex pieces", e);
            return;
        }
        foreach (var piece in pieces)
        {
            if (piece.Count < 3 || piece.Count > MaxPolygonVertices) continue;
            float a = piece.GetSignedArea();
            if (!(MathF.Abs(a) >= MinSize * MinSize)) continue;
            if (a < 0f) piece.Reverse();
            shapes.Polygon(piece);
        }
    }

    /// <summary>
    /// A concave (or many-cornered) outline cut into convex pieces, wound counter-clockwise, for a collider to cut once
    /// in its own space and map by its frame at every rebuild (an affine map keeps a convex piece convex). Null when
    /// the outline is a single convex piece or too small to cut: those are built from the outline as it is.
    /// </summary>
    public static Vector2[][]? Pieces(ReadOnlySpan<Vector2> points, Vertices scratch, Component owner)
    {
        var v = Welded(points, closed: true, scratch);
        if (v == null || v.Count < 3) return null;
        float area = v.GetSignedArea();
        if (!(MathF.Abs(area) >= MinSize * MinSize)) return null;
        if (area < 0f) v.Reverse();
        if (v.Count <= MaxPolygonVertices && v.IsConvex()) return null;
        List<Vertices> cut;
        try { cut = Triangulate.ConvexPartition(new Vertices(v), TriangulationAlgorithm.Bayazit); }
        catch (Exception e)
        {
            owner.Engine.Exceptions.Add($"Polygon collider on '{owner.Name}' could not be split into convex pieces", e);
            return Array.Empty<Vector2[]>();
        }
        var pieces = new List<Vector2[]>(cut.Count);
        foreach (var piece in cut)
        {
            if (piece.Count < 3 || piece.Count > MaxPolygonVertices) continue;
            var corners = new Vector2[piece.Count];
            for (int i = 0; i < corners.Length; i++) corners[i] = AetherMath.ToN(piece[i]);
            pieces.Add(corners);
        }
        return pieces.ToArray();
    }

    /// <summary>An open line of segments; neighbours are set as ghost vertices so bodies slide over the joins.</summary>
    public static void Edges(ReadOnlySpan<Vector2> points, ShapeSet shapes)
    {
        var v = Welded(points, closed: false, shapes.Scratch);
        if (v == null || v.Count < 2) return;
        for (int i = 0; i + 1 < v.Count; i++)
        {
            bool before = i > 0, after = i + 2 < v.Count;
            shapes.Edge(v[i], v[i + 1], before, before ? v[i - 1] : default, after, after ? v[i + 2] : default);
        }
    }

    /// <summary>The points with near repeats dropped, in the reused list; null when any point is not finite.</summary>
    static Vertices? Welded(ReadOnlySpan<Vector2> points, bool closed, Vertices v)
    {
        v.Clear();
        foreach (var p in points)
        {
            if (!Mathf.IsFinite(p)) return null;
            var a = AetherMath.ToA(p);
            if (v.Count > 0 && Near(v[^1], a)) continue;
            v.Add(a);
        }
        if (closed && v.Count > 1 && Near(v[0], v[^1])) v.RemoveAt(v.Count - 1);
        return v;
    }

    static bool Near(nkast.Aether.Physics2D.Common.Vector2 a, nkast.Aether.Physics2D.Common.Vector2 b)
        => (a - b).LengthSquared() < WeldDistance * WeldDistance;
}
