/*
 * Makes a rectangle collider by mapping its four local corners through the frame it is given into
 * one polygon.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RagBrawl.Platform;

/// <summary>A rectangle of a given size around the offset, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { if (!PhysicsWorld.Finite(this, value, "collider size")) return; size = value; Rebuild(); }
    }

    internal override void AddShapes(in ShapeFrame frame, ShapeSet shapes)
    {
        // Negated comparisons also turn away a NaN product. Abs judges a negative size by its
        // magnitude, so -2 at scale 1 counts as 2 wide.
        if (!(MathF.Abs(size.X) * frame.ScaleX >= ShapeMaker.MinSize) || !(MathF.Abs(size.Y) * frame.ScaleY >= ShapeMaker.MinSize)) return;
        var h = size * 0.5f;
        var o = Offset;
        Span<Vector2> corners = stackalloc Vector2[4];
        // Corners go round the outline, so neighbours in the span share a side.
        corners[0] = frame.Map(o + new Vector2(-h.X, -h.Y));
        corners[1] = frame.Map(o + new Vector2(h.X, -h.Y));
        corners[2] = frame.Map(o + new Vector2(h.X, h.Y));
        corners[3] = frame.Map(o + new Vector2(-h.X, h.Y));
        ShapeMaker.Polygon(corners, shapes);
    }
}
