/*
 * Drops a ball from 0.1 above a floor, changes its radius after the first step, and judges from
 * its height 60 steps later whether it still has a shape that can land.
 */
using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

public class CircleRadiusTests
{
    [Theory]
    // radius set after the ball is made, whether the ball still rests on the floor
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    [InlineData(-0.5f, false)]
    public void A_circle_of_radius_zero_or_below_has_no_shape_and_touches_nothing(float radius, bool rests)
    {
        CircleCollider ball = null!;
        using var w = World(() =>
        {
            Floor();
            ball = Ball("ball", new Vector2(0f, 0.6f), 0.5f);
        });
        // The ball must already be simulated when its radius changes.
        w.Steps(1);
        ball.Radius = radius;
        w.Steps(60);
        var y = ball.Transform.Position2.Y;
        Assert.True(float.IsFinite(y));
        if (rests) Assert.InRange(y, 0.4f, 0.6f);
        else Assert.True(y < -2f, $"fell through to {y}");
    }
}
