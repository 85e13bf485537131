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

    internal override void AddShapes(in ShapeFrame frame, ShapeSet shapes)
    {
        if (points.Length < 3) return;
        Span<Vector2> mapped = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        MapPoints(points, frame, mapped);
        ShapeMaker.Polygon(mapped, shapes);
    }
}
