using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RagBrawl.Platform;

/// <summary>An open line through points (local space, offset added). It has no inside and no mass.</summary>
public sealed class EdgeCollider : Collider
{
    Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The line's points; setting copies the array.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set => SetPoints(ref points, value, "edge point");
    }

    internal override void AddShapes(in ShapeFrame frame, ShapeSet shapes)
    {
        if (points.Length < 2) return;
        Span<Vector2> mapped = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        MapPoints(points, frame, mapped);
        ShapeMaker.Edges(mapped, shapes);
    }
}
