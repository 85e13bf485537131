using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RagBrawl.Platform;

/// <summary>A closed outline of points (local space, offset added); concave outlines are cut into convex pieces.</summary>
public sealed class PolygonCollider : Collider
{
    Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>The outline; setting copies the array.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set => SetPoints(ref points, value, "polygon point");
    }

    // The outline's convex pieces in local space (offset added), cut once per outline and offset.
    Vector2[][]? pieces;
    Vector2[]? piecesOf;
    Vector2 piecesOffset;

    internal override void AddShapes(in ShapeFrame frame, ShapeSet shapes)
    {
        if (points.Length < 3) return;
        if (!ReferenceEquals(piecesOf, points) || piecesOffset != Offset)
        {
            Span<Vector2> local = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
            for (int i = 0; i < points.Length; i++) local[i] = points[i] + Offset;
            pieces = ShapeMaker.Pieces(local, shapes.Scratch, this);
            piecesOf = points;
            piecesOffset = Offset;
        }
        if (pieces != null)
        {
            // Cut once, mapped at every size: a concave outline that is rescaled every step makes no new lists.
            Span<Vector2> corners = stackalloc Vector2[ShapeMaker.MaxPolygonVertices];
            foreach (var piece in pieces)
            {
                for (int i = 0; i < piece.Length; i++) corners[i] = frame.Map(piece[i]);
                ShapeMaker.Polygon(corners[..piece.Length], shapes);
            }
            return;
        }
        Span<Vector2> mapped = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        MapPoints(points, frame, mapped);
        ShapeMaker.Polygon(mapped, shapes);
    }
}
