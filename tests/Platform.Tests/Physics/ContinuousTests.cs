/*
 * Fires a fast ball at a thin wall in both detection modes, then measures the memory allocated
 * while a continuous ball, kept moving by Roll, rolls slowly along the floor.
 */
using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

/// <summary>Continuous bodies are swept while they move fast and cost nothing extra while they lie still.</summary>
public class ContinuousTests
{
    [Theory]
    [InlineData(CollisionDetectionMode.Continuous, true)]
    [InlineData(CollisionDetectionMode.Discrete, false)]
    public void A_fast_ball_stops_at_a_thin_wall_only_when_continuous(CollisionDetectionMode mode, bool stops)
    {
        CircleCollider ball = null!;
        using var w = World(() =>
        {
            // The wall is 0.05 thick. A discrete ball is tested where its steps end, so at 60
            // units per second it can jump from one side to the other.
            Box("wall", new Vector2(3f, 0f), new Vector2(0.05f, 4f), null);
            ball = Ball("ball", Vector2.Zero, 0.1f, gravityScale: 0f);
            ball.Rb().CollisionDetection = mode;
        });
        ball.Rb().Velocity = new Vector2(60f, 0f);
        w.Steps(10);
        Assert.Equal(stops, ball.Transform.Position2.X < 3f);
    }

    /// <summary>Keeps its body rolling slowly along the floor, so that it never goes to sleep.</summary>
    sealed class Roll : Behaviour
    {
        protected internal override void Step()
        {
            var rb = GetComponent<RigidBody>()!;
            // Only x is overwritten, so gravity and the floor still decide the vertical speed.
            rb.Velocity = new Vector2(1f, rb.Velocity.Y);
        }
    }

    [Fact]
    public void A_continuous_ball_rolling_slowly_on_the_floor_allocates_nothing()
    {
        CircleCollider ball = null!;
        using var w = World(() =>
        {
            Floor();
            ball = Ball("ball", new Vector2(0f, 0.1f), 0.1f);
            ball.Rb().CollisionDetection = CollisionDetectionMode.Continuous;
            ball.SceneObject.AddComponent<Roll>();
        });
        // These steps take the one-time allocations, such as buffers that grow at first use, out
        // of the measurement.
        w.Steps(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Steps(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(ball.Transform.Position2.Y, 0.05f, 0.15f);
    }
}
