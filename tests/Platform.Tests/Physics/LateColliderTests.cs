using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

/// <summary>Colliders and bodies added to objects that are already live, in either order, switched off and on.</summary>
public class LateColliderTests
{
    [Theory]
    [InlineData("collider only")]
    [InlineData("body, then collider")]
    [InlineData("collider, then body")]
    [InlineData("collider, then body, then body removed")]
    public void A_collider_added_to_a_live_object_works_after_off_on_and_a_move(string order)
    {
        using var w = World(() => Floor());
        w.Steps(2);
        var o = new SceneObject("late");
        o.Transform.Position2 = new Vector2(0f, 3f);
        w.Steps(1);
        bool body = order != "collider only";
        bool bodyFirst = order.StartsWith("body", StringComparison.Ordinal);
        if (bodyFirst) Body(o);
        var c = o.AddComponent<BoxCollider>();
        c.Size = Vector2.One;
        if (body && !bodyFirst) Body(o);
        w.Steps(1);
        if (order.EndsWith("removed", StringComparison.Ordinal))
        {
            SceneObject.Destroy(o.GetComponent<RigidBody>());
            body = false;
            w.Steps(1);
        }
        c.Enabled = false;
        w.Steps(1);
        c.Enabled = true;
        o.Transform.Position2 = new Vector2(5f, 3f);
        w.Steps(1);
        c.Enabled = false;
        c.Enabled = true;
        o.Transform.Position2 = new Vector2(6f, 3f);
        w.Steps(60);

        Assert.Empty(w.Engine.Exceptions.Entries);
        Assert.True(c.HasShape);
        // A loose box falls to the floor at its new place; a fixed one stays where it was put.
        Assert.Equal(6f, c.Bounds.Center.X, 2);
        Assert.Equal(body ? 0.5f : 3f, c.Bounds.Center.Y, 1);
        Assert.Equal(body, c.AttachedBody != null);

        // The shape is in the world where it now is: a ball dropped onto it comes to rest on its top.
        var ball = Ball("ball", new Vector2(6f, 6f), 0.25f);
        w.Steps(80);
        Assert.Empty(w.Engine.Exceptions.Entries);
        Assert.InRange(ball.Bounds.Center.Y, (body ? 1.25f : 3.75f) - 0.05f, (body ? 1.25f : 3.75f) + 0.05f);
    }
}
