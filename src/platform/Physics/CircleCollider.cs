using nkast.Aether.Physics2D.Collision.Shapes;

namespace RagBrawl.Platform;

/// <summary>A circle around the offset; its radius grows with the larger of the object's two scales. A radius of zero or less makes no shape.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (!PhysicsWorld.Finite(this, value, "collider radius")) return; radius = value; Rebuild(); }
    }

    internal override void AddShapes(in ShapeFrame frame, ShapeSet shapes)
        => ShapeMaker.Circle(frame.Map(Offset), radius * MathF.Max(frame.ScaleX, frame.ScaleY), shapes);
}
