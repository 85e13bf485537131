using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(0f, -9.81f)]
    [InlineData(1f, -9.81f)]
    [InlineData(2f, -9.81f)]
    [InlineData(1f, 0f)]
    public void Free_fall_follows_the_analytic_path_at_each_gravity_scale(float scale, float worldGravity)
    {
        RigidBody rb = null!;
        using var w = World(() =>
        {
            Physics2D.Gravity = new Vector2(0f, worldGravity);
            rb = Box("b", new Vector2(0f, 100f), Vector2.One, gravityScale: scale).Rb();
        });
        const int n = 50;
        w.Steps(n);
        float t = n * Dt, g = -worldGravity * scale;
        // The solver integrates velocity first, so it leads the analytic curve by g·dt·t/2 at most.
        Assert.InRange(rb.Position.Y, 100f - 0.5f * g * t * t - 0.5f * g * Dt * t - 1e-3f, 100f - 0.5f * g * t * t + 1e-3f);
        Assert.Equal(-g * t, rb.Velocity.Y, 3);
        Assert.Equal(rb.Position.Y, rb.Transform.Position.Y);
    }

    [Theory]
    [InlineData(1, 8, 3)]
    [InlineData(1, 20, 10)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 8, 4)]
    [InlineData(3, 8, 3)]
    public void A_force_acts_for_its_one_step_whatever_the_solver_set_up(int parts, int velocityPasses, int positionPasses)
    {
        RigidBody rb = null!;
        int step = 0;
        using var w = World(() =>
        {
            Physics2D.Gravity = Vector2.Zero;
            rb = Box("b", Vector2.Zero, Vector2.One).Rb();
            rb.Mass = 2f;
            rb.SceneObject.AddComponent<Recorder>().onStep = _ => { if (step++ == 0) rb.AddForce(new Vector2(100f, 0f)); };
        });
        w.Engine.Physics.SubSteps = parts;
        w.Engine.Physics.VelocityIterations = velocityPasses;
        w.Engine.Physics.PositionIterations = positionPasses;
        w.Steps(10);
        // 100 N on 2 kg for one step of 0.02 s, in however many parts: 1 unit/s, kept (no drag), not added again,
        // so over the ten steps it has gone nine to ten steps' worth at 1 unit/s.
        Assert.Equal((parts, velocityPasses, positionPasses),
            (w.Engine.Physics.SubSteps, w.Engine.Physics.VelocityIterations, w.Engine.Physics.PositionIterations));
        Assert.Equal(1f, rb.Velocity.X, 4);
        Assert.InRange(rb.Position.X, 9 * 0.02f, 10 * 0.02f + 1e-4f);
    }

    [Theory]
    [InlineData(RigidBodyConstraints.FreezePositionX, 1f, 0f)]
    [InlineData(RigidBodyConstraints.FreezePositionY, 0f, 1f)]
    public void A_frozen_axis_stays_put_under_a_force_along_it(RigidBodyConstraints freeze, float fx, float fy)
    {
        RigidBody rb = null!;
        using var w = World(() =>
        {
            rb = Box("b", new Vector2(2f, 5f), Vector2.One, gravityScale: 0f).Rb();
            rb.Constraints = freeze;
            var push = rb.SceneObject.AddComponent<Recorder>();
            push.onStep = _ => rb.AddForce(new Vector2(fx, fy) * 50f + new Vector2(fy, fx) * 5f);
        });
        w.Steps(30);
        bool x = freeze == RigidBodyConstraints.FreezePositionX;
        Assert.Equal(x ? 2f : 5f, x ? rb.Position.X : rb.Position.Y);
        Assert.Equal(0f, x ? rb.Velocity.X : rb.Velocity.Y);
        Assert.True((x ? rb.Position.Y - 5f : rb.Position.X - 2f) > 0.1f, "the other axis still moves");
    }

    [Theory]
    [InlineData(RigidBodyType.Dynamic, 1f)]
    [InlineData(RigidBodyType.Dynamic, 0f)]
    [InlineData(RigidBodyType.Kinematic, 0f)]
    public void MovePosition_arrives_in_exactly_one_step_and_gives_the_old_velocity_back(RigidBodyType type, float gravityScale)
    {
        RigidBody rb = null!;
        bool move = false;
        using var w = World(() =>
        {
            rb = Box("b", new Vector2(0f, 10f), new Vector2(0.5f, 0.5f), type, gravityScale: gravityScale).Rb();
            rb.Velocity = new Vector2(0.5f, 0f);
            var driver = rb.SceneObject.AddComponent<Recorder>();
            driver.onStep = _ =>
            {
                if (!move) return;
                rb.MovePosition(new Vector2(9f, 9f));
                rb.MovePosition(new Vector2(1f, 11f)); // the last call wins
                move = false;
            };
        });
        w.Steps(3);
        var before = rb.Velocity;
        move = true;
        w.Steps(1);
        Assert.Equal(1f, rb.Position.X, 4);
        Assert.Equal(11f, rb.Position.Y, 4);
        Assert.Equal(before, rb.Velocity);
    }

    [Fact]
    public void A_teleport_after_a_move_asked_in_the_same_step_keeps_the_move_as_a_displacement_from_the_new_place()
    {
        RigidBody rb = null!;
        bool go = false;
        using var w = World(() =>
        {
            rb = Box("b", new Vector2(0f, 10f), new Vector2(0.5f, 0.5f), RigidBodyType.Dynamic, gravityScale: 0f).Rb();
            rb.SceneObject.AddComponent<Recorder>().onStep = _ =>
            {
                if (!go) return;
                rb.MovePosition(rb.Position + new Vector2(0.1f, 0f)); // a walking step
                rb.Position += new Vector2(5f, 0f);                 // then the whole fighter is carried
                go = false;
            };
        });
        w.Steps(2);
        go = true;
        w.Steps(1);
        Assert.Equal(5.1f, rb.Position.X, 3);
        Assert.Equal(10f, rb.Position.Y, 3);
    }

    [Fact]
    public void MoveRotation_turns_the_short_way_in_one_step()
    {
        RigidBody rb = null!;
        float? target = null;
        using var w = World(() =>
        {
            rb = Box("b", Vector2.Zero, new Vector2(1f, 0.2f), gravityScale: 0f).Rb();
            rb.Rotation = 350f;
            rb.SceneObject.AddComponent<Recorder>().onStep = _ => { if (target is float t) rb.MoveRotation(t); target = null; };
        });
        w.Steps(1);
        target = 20f;
        w.Steps(1);
        Assert.Equal(380f, rb.Rotation, 2);
        Assert.Equal(0f, rb.AngularVelocity, 3);
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body_and_keeps_its_velocity()
    {
        RigidBody rb = null!;
        using var w = World(() => rb = Box("b", new Vector2(0f, 50f), Vector2.One).Rb());
        w.Steps(10);
        var v = rb.Velocity;
        rb.Transform.Position = new Vector3(7f, 3f, 0f);
        w.Steps(1);
        Assert.Equal(7f, rb.Position.X, 4);
        Assert.InRange(rb.Position.Y, 3f + (v.Y - 0.3f) * Dt, 3f + v.Y * Dt + 1e-3f);
    }

    [Theory]
    [InlineData("body position")]
    [InlineData("transform")]
    [InlineData("parent transform")]
    [InlineData("fixed shape under it moved")]
    public void A_teleport_wakes_a_sleeping_body_and_its_old_contact_exits(string move)
    {
        BoxCollider crate = null!, support = null!;
        SceneObject holder = null!;
        ContactLog log = null!;
        using var w = World(() =>
        {
            // A fixed 4 × 1 platform whose top is y = 0.5, a 1 × 1 crate resting on it.
            support = Box("platform", Vector2.Zero, new Vector2(4f, 1f), null);
            holder = new SceneObject("holder");
            crate = Box("crate", new Vector2(0f, 1f), Vector2.One);
            crate.SceneObject.SetParent(holder);
            log = crate.SceneObject.AddComponent<ContactLog>();
        });
        var rb = crate.Rb();
        w.Steps(80);
        Assert.False(rb.IsAwake, "the crate has settled and sleeps");
        Assert.Equal(1, log.Count("ContactEnter"));
        switch (move)
        {
            case "body position": rb.Position = new Vector2(0f, 5f); break;
            case "transform": crate.Transform.Position = new Vector3(0f, 5f, 0f); break;
            case "parent transform": holder.Transform.Position = new Vector3(0f, 4f, 0f); break;
            case "fixed shape under it moved": support.Transform.Position = new Vector3(10f, 0f, 0f); break;
        }
        w.Steps(1);
        Assert.True(rb.IsAwake);
        Assert.Equal(1, log.Count("ContactExit"));
        int stays = log.Count("ContactStay");
        w.Steps(29);
        Assert.Equal(stays, log.Count("ContactStay"));
        float start = move == "fixed shape under it moved" ? 1f : 5f;
        Assert.True(rb.Position.Y < start - 1f, $"falls from where it was put (y = {rb.Position.Y})");
    }

    [Theory]
    [InlineData(0.95f, 0.5f)] // the ball would end 0.45 inside the wall
    [InlineData(2.5f, 0.5f)] // the ball would end on the far side of it
    [InlineData(0.58f, 0.5f)] // a short move 0.08 into the wall is pushed out
    [InlineData(-0.7f, -0.7f)] // away from the wall: the whole move
    public void A_position_move_into_a_wall_ends_at_the_wall(float targetX, float expectedX)
    {
        RigidBody ball = null!;
        float? target = null;
        using var w = World(() =>
        {
            // A fixed wall from x = 1 to x = 1.5; a ball of radius 0.5 at the origin, without gravity.
            Box("wall", new Vector2(1.25f, 0f), new Vector2(0.5f, 4f), null);
            ball = Ball("ball", Vector2.Zero, 0.5f, gravityScale: 0f).Rb();
            ball.SceneObject.AddComponent<Recorder>().onStep = _ =>
            {
                if (target is float x) ball.MovePosition(new Vector2(x, 0f));
                target = null;
            };
        });
        w.Steps(2);
        target = targetX;
        w.Steps(1);
        // Shapes rest within the engine's slop of 0.01 of each other.
        if (targetX - expectedX > 0.1f) Assert.InRange(ball.Position.X, expectedX - 0.03f, expectedX + 0.01f);
        w.Steps(3);
        Assert.InRange(ball.Position.X, expectedX - 0.03f, expectedX + 0.01f);
    }

    [Fact]
    public void A_body_moved_along_the_floor_it_rests_on_slides_the_whole_way()
    {
        RigidBody ball = null!;
        using var w = World(() =>
        {
            Floor();
            ball = Ball("ball", new Vector2(0f, 0.5f), 0.5f).Rb();
        });
        w.Steps(10);
        ball.SceneObject.AddComponent<Recorder>().onStep = _ => ball.MovePosition(ball.Position + new Vector2(0.05f, 0f));
        w.Steps(20);
        Assert.Equal(1f, ball.Position.X, 2);
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_move_longer_than_one_step_can_carry_is_carried_over_to_the_next_steps()
    {
        RigidBody ball = null!;
        bool move = false;
        using var w = World(() =>
        {
            ball = Ball("ball", Vector2.Zero, 0.5f, gravityScale: 0f).Rb();
            ball.SceneObject.AddComponent<Recorder>().onStep = _ => { if (move) ball.MovePosition(new Vector2(5f, 0f)); move = false; };
        });
        w.Steps(1);
        move = true;
        // The engine carries at most 2 units a step.
        w.Steps(1);
        Assert.Equal(2f, ball.Position.X, 3);
        w.Steps(2);
        Assert.Equal(5f, ball.Position.X, 3);
        Assert.Equal(Vector2.Zero, ball.Velocity);
        w.Steps(2);
        Assert.Equal(5f, ball.Position.X, 3);
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void Bodies_under_a_parent_move_in_world_space_and_follow_code_that_moves_the_parent()
    {
        RigidBody parent = null!, child = null!;
        SceneObject holder = null!;
        using var w = World(() =>
        {
            holder = new SceneObject("holder");
            parent = Box("parent", new Vector2(0f, 20f), Vector2.One).Rb();
            parent.SceneObject.SetParent(holder);
            child = Box("child", new Vector2(3f, 20f), Vector2.One, RigidBodyType.Kinematic).Rb();
            child.SceneObject.SetParent(parent.SceneObject);
        });
        w.Steps(20);
        Assert.True(parent.Position.Y < 19.5f);
        Assert.Equal(new Vector2(3f, 20f), child.Position);
        holder.Transform.Position = new Vector3(5f, 0f, 0f);
        w.Steps(1);
        Assert.Equal(8f, child.Position.X, 4);
        Assert.Equal(5f, parent.Position.X, 4);
    }

    [Fact]
    public void A_rescale_keeps_the_mass_and_a_zero_scale_gives_no_shape_and_no_NaN()
    {
        BoxCollider box = null!;
        using var w = World(() =>
        {
            box = Box("b", new Vector2(0f, 10f), Vector2.One, gravityScale: 0f);
            box.Rb().Mass = 2f;
        });
        var rb = box.Rb();
        var o = box.SceneObject;

        float SpeedFromImpulse()
        {
            rb.Velocity = Vector2.Zero;
            rb.AddForce(new Vector2(4f, 0f), ForceMode.Impulse);
            return rb.Velocity.X;
        }

        Assert.Equal(2f, SpeedFromImpulse(), 4);
        o.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        w.Steps(1);
        Assert.Equal(3f, box.Bounds.Size.X, 3);
        Assert.Equal(2f, SpeedFromImpulse(), 4);

        o.Transform.LocalScale = Vector3.Zero;
        rb.GravityScale = 1f;
        w.Steps(5);
        Assert.False(box.HasShape);
        Assert.Equal(2f, rb.Mass);
        Assert.True(Mathf.IsFinite(rb.Position) && Mathf.IsFinite(rb.Velocity) && float.IsFinite(rb.Rotation));
        Assert.True(rb.Position.Y < 10f, "still falls without a shape");

        o.Transform.LocalScale = new Vector3(-1f, 2f, 1f);
        w.Steps(1);
        Assert.True(box.HasShape);
        Assert.Equal(new Vector2(1f, 2f), box.Bounds.Size, new Vector2Comparer(1e-3f));
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    public static TheoryData<string> BadValues => new()
    {
        "velocity", "angular velocity", "force", "impulse at a point", "torque", "mass", "drag",
        "move position", "move rotation", "position", "collider size", "collider offset",
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_non_finite_value_is_refused_with_a_log_entry_and_leaves_the_body_as_it_was(string what)
    {
        RigidBody hit = null!, twin = null!;
        using var w = World(() =>
        {
            hit = Box("hit", new Vector2(0f, 10f), Vector2.One).Rb();
            twin = Box("twin", new Vector2(5f, 10f), Vector2.One).Rb();
        });
        w.Steps(5);
        var box = hit.GetComponent<BoxCollider>()!;
        float nan = float.NaN, inf = float.PositiveInfinity;
        switch (what)
        {
            case "velocity": hit.Velocity = new Vector2(nan, 0f); break;
            case "angular velocity": hit.AngularVelocity = inf; break;
            case "force": hit.AddForce(new Vector2(0f, inf)); break;
            case "impulse at a point": hit.AddForceAtPosition(Vector2.One, new Vector2(nan, 0f), ForceMode.Impulse); break;
            case "torque": hit.AddTorque(nan); break;
            case "mass": hit.Mass = inf; break;
            case "drag": hit.Drag = nan; break;
            case "move position": hit.MovePosition(new Vector2(nan, nan)); break;
            case "move rotation": hit.MoveRotation(-inf); break;
            case "position": hit.Position = new Vector2(inf, 0f); break;
            case "collider size": box.Size = new Vector2(1f, nan); break;
            case "collider offset": box.Offset = new Vector2(inf, 0f); break;
        }
        Assert.Equal(1, w.Engine.Exceptions.Count);
        Assert.Contains("non-finite", w.Engine.Exceptions.Entries[0].Message);
        w.Steps(5);
        Assert.Equal(twin.Position.Y, hit.Position.Y, 5);
        Assert.Equal(0f, hit.Position.X);
        Assert.Equal(twin.Velocity, hit.Velocity);
        Assert.Equal(1f, hit.Mass);
        Assert.True(box.HasShape);
    }
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
public sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;
    public int GetHashCode(Vector2 v) => 0;
}
