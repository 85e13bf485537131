/*
 * Builds a capsule from up to three overlapping shapes on one collider: a rectangle and a circle
 * at each end. A change of size or direction rebuilds them all, and AddShapes derives every
 * measure afresh from the size and the frame's scale.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RagBrawl.Platform;

/// <summary>
/// A rounded bar of a given size around the offset: two half circles joined by a rectangle along its direction.
/// When it is no longer than it is wide it is a circle.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector2 size = new(0.5f, 1f);
    CapsuleDirection direction = CapsuleDirection.Vertical;

    public Vector2 Size
    {
        get => size;
        set { if (!PhysicsWorld.Finite(this, value, "collider size")) return; size = value; Rebuild(); }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set { if (direction == value) return; direction = value; Rebuild(); }
    }

    internal override void AddShapes(in ShapeFrame frame, ShapeSet shapes)
    {
        float w = MathF.Abs(size.X) * frame.ScaleX, h = MathF.Abs(size.Y) * frame.ScaleY;
        // Either side below the minimum, or NaN, leaves the collider without shapes.
        if (!(w >= ShapeMaker.MinSize) || !(h >= ShapeMaker.MinSize)) return;
        var center = frame.Map(Offset);
        bool vertical = direction == CapsuleDirection.Vertical;
        float thick = vertical ? w : h, length = vertical ? h : w;
        var along = vertical ? frame.UnitY : frame.UnitX;
        var across = vertical ? frame.UnitX : frame.UnitY;
        float straight = length - thick;
        // The straight part is zero or negative when the capsule is no longer than it is thick,
        // which leaves no rectangle to build.
        if (straight < ShapeMaker.MinSize)
        {
            ShapeMaker.Circle(center, length * 0.5f, shapes);
            return;
        }
        // Size (0.5, 1), vertical, at scale 1: straight is 0.5, so r and half are both 0.25. The
        // circle centres sit 0.25 either side of the middle and the ends reach 0.5, a full length
        // of 1.
        float r = thick * 0.5f, half = straight * 0.5f;
        Span<Vector2> box = stackalloc Vector2[4];
        box[0] = center - along * half - across * r;
        box[1] = center - along * half + across * r;
        box[2] = center + along * half + across * r;
        box[3] = center + along * half - across * r;
        ShapeMaker.Polygon(box, shapes);
        ShapeMaker.Circle(center + along * half, r, shapes);
        ShapeMaker.Circle(center - along * half, r, shapes);
    }
}
