/*
 * Checks that effectors push the bodies inside their trigger zone, by placing weightless balls in
 * a zone of radius 3 and reading their velocities after a few steps.
 */
using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

public class EffectorTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_effector_pushes_only_the_masked_layers_once_per_body(bool area)
    {
        RigidBody seatOne = null!, seatTwo = null!;
        using var w = World(() =>
        {
            var zone = Ball("zone", Vector2.Zero, 3f, body: null);
            // Solid, the zone would push the balls out by contact and hide the effector's force.
            zone.IsTrigger = true;
            Effector e = area ? zone.SceneObject.AddComponent<AreaEffector>() : zone.SceneObject.AddComponent<PointEffector>();
            e.ForceMagnitude = 10f;
            e.ColliderMask = Physics2D.LayerBit(8);
            // At (1, 0) the direction away from the centre is +x, which is also where the area
            // effector pushes here, so both kinds share one expected value.
            seatOne = Ball("one", new Vector2(1f, 0f), 0.2f, layer: 8, gravityScale: 0f).Rb();
            // A second collider on the same body: a push per collider instead of per body would
            // double the speed to 20 * Dt.
            var second = new SceneObject("second shape", seatOne.SceneObject);
            second.Layer = 8;
            second.AddComponent<CircleCollider>().Radius = 0.1f;
            seatTwo = Ball("two", new Vector2(-1f, 0f), 0.2f, layer: 11, gravityScale: 0f).Rb();
        });
        w.Steps(2);
        // Overlaps begin in the first step; the push comes in the second, one force of 10 on a mass of 1.
        Assert.Equal(new Vector2(10f * Dt, 0f), seatOne.Velocity, new Vector2Comparer(1e-4f));
        Assert.Equal(Vector2.Zero, seatTwo.Velocity);
        w.Steps(20);
        Assert.True(seatOne.Position.X > 1.2f);
        Assert.Equal(-1f, seatTwo.Position.X);
    }

    [Fact]
    public void A_point_effector_pushes_away_from_its_centre_and_a_negative_force_pulls()
    {
        RigidBody right = null!, up = null!;
        PointEffector e = null!;
        using var w = World(() =>
        {
            var zone = Ball("zone", Vector2.Zero, 3f, body: null);
            zone.IsTrigger = true;
            e = zone.SceneObject.AddComponent<PointEffector>();
            e.ForceMagnitude = 5f;
            // Each ball lies on one axis, so a push straight away from the centre leaves its other
            // velocity component near 0.
            right = Ball("right", new Vector2(1f, 0f), 0.2f, gravityScale: 0f).Rb();
            up = Ball("up", new Vector2(0f, 2f), 0.2f, gravityScale: 0f).Rb();
        });
        w.Steps(5);
        Assert.True(right.Velocity.X > 0f && MathF.Abs(right.Velocity.Y) < 1e-4f);
        Assert.True(up.Velocity.Y > 0f && MathF.Abs(up.Velocity.X) < 1e-4f);
        // The speed gained so far is cleared, so the sign read below comes from the pull alone.
        right.Velocity = Vector2.Zero;
        e.ForceMagnitude = -5f;
        w.Steps(2);
        Assert.True(right.Velocity.X < 0f);
    }
}
