/*
 * Checks that joints hold, limit, drive and release the bodies they connect. The hinge tests share
 * Arm, which hangs an arm on a static pivot and records the extremes of its angle in each step;
 * the others build two boxes, or a load and an anchor, and read positions or contact counts after
 * stepping. Several switch a joint off and on between steps to see what is let go and what is
 * kept.
 */
using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

public class JointTests
{
    /// <summary>A 2 × 0.2 arm lying right of a fixed pivot at (0, 5), hinged at its left end.</summary>
    sealed class Arm : IDisposable
    {
        public readonly TestHost W;
        public RigidBody Pivot = null!, Body = null!;
        public HingeJoint Hinge = null!;
        /// <summary>
        /// Each starts at the far end of the range, so the first sample replaces both.
        /// </summary>
        public float MaxAngle = float.MinValue, MinAngle = float.MaxValue;

        public Arm(float gravityScale, Action<HingeJoint>? setUp = null)
        {
            W = World(() =>
            {
                Pivot = Box("pivot", new Vector2(0f, 5f), new Vector2(0.2f, 0.2f), RigidBodyType.Static).Rb();
                var arm = Box("arm", new Vector2(1f, 5f), new Vector2(2f, 0.2f), gravityScale: gravityScale);
                Body = arm.Rb();
                Hinge = arm.SceneObject.AddComponent<HingeJoint>();
                // The anchor is in the arm's own space: its centre (1, 5) plus (-1, 0) gives (0,
                // 5), the centre of the pivot.
                Hinge.Anchor = new Vector2(-1f, 0f);
                Hinge.ConnectedBody = Pivot;
                // Runs while the scene is being built, so limits and motor are in place before the
                // first step.
                setUp?.Invoke(Hinge);
                arm.SceneObject.AddComponent<Recorder>().onStep = _ =>
                {
                    MaxAngle = MathF.Max(MaxAngle, Hinge.JointAngle);
                    MinAngle = MathF.Min(MinAngle, Hinge.JointAngle);
                };
            });
        }

        public void Dispose() => W.Dispose();
    }

    /// <summary>
    /// The rows are gravity against a limit, a motor running free, and a motor against a limit. The
    /// joint angle grows as the arm turns clockwise, so the falling arm stops at +30; the free
    /// motor at 90 gets to 90 in the 50 steps.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 0f, 30f)]
    [InlineData(0f, false, 90f, 90f)]
    [InlineData(0f, true, -90f, -30f)]
    public void Hinge_limits_hold_and_the_motor_turns(float gravityScale, bool useLimits, float motorSpeed, float expected)
    {
        using var arm = new Arm(gravityScale, h =>
        {
            h.UseLimits = useLimits;
            h.Limits = new JointLimits(30f, -30f); // swapped on purpose
            h.UseMotor = motorSpeed != 0f;
            h.Motor = new JointMotor(motorSpeed, 1000f);
        });
        arm.W.Steps(50);
        // Limits are soft by the solver's angular slop (2 degrees).
        Assert.InRange(arm.Hinge.JointAngle, expected - 2.5f, expected + 2.5f);
        // The extremes cover each step, so an arm that broke through a limit and came back would
        // still fail.
        if (useLimits) Assert.InRange(arm.MinAngle, -32.5f, 32.5f);
        if (useLimits) Assert.InRange(arm.MaxAngle, -32.5f, 32.5f);
        if (motorSpeed != 0f && !useLimits) Assert.Equal(motorSpeed, arm.Hinge.JointSpeed, 0);
        // The arm's left end in world space, which has to stay on the pivot however far the arm
        // turns.
        var pin = arm.Body.Transform.TransformPoint(new Vector2(-1f, 0f));
        Assert.Equal(new Vector2(0f, 5f), pin, new Vector2Comparer(0.02f));
    }

    [Fact]
    public void Without_limits_the_arm_swings_past_them()
    {
        using var arm = new Arm(1f);
        arm.W.Steps(50);
        Assert.True(arm.MaxAngle > 80f);
    }

    [Fact]
    public void The_reference_angle_survives_switching_off_and_on_and_is_measured_anew_on_reconnect()
    {
        using var arm = new Arm(0f);
        arm.W.Steps(1);
        arm.Hinge.Enabled = false;
        // Turned while the hinge is off. If switching on measured the reference anew, the angle
        // would read 0; it reads 50, the turn since the first connection, with the sign reversed.
        arm.Body.Rotation = -50f;
        arm.Hinge.Enabled = true;
        Assert.Equal(50f, arm.Hinge.JointAngle, 2);

        var other = Box("other", new Vector2(0f, 5f), new Vector2(0.2f, 0.2f), RigidBodyType.Static).Rb();
        // A new connected body does set a new reference, so the arm, still turned by -50, now
        // reads 0.
        arm.Hinge.ConnectedBody = other;
        Assert.Equal(0f, arm.Hinge.JointAngle, 2);
        Assert.True(arm.Hinge.IsConnected);
    }

    [Fact]
    public void Switching_a_joint_off_lets_go_and_on_again_pulls_back()
    {
        using var arm = new Arm(1f);
        arm.W.Steps(10);
        arm.Hinge.Enabled = false;
        Assert.False(arm.Hinge.IsConnected);
        arm.W.Steps(30);
        // The hinge holds the arm's centre 1 unit from (0, 5), so a centre below 4 cannot be
        // reached while it is on.
        Assert.True(arm.Body.Position.Y < 4f, "falls free");
        arm.Hinge.Enabled = true;
        arm.W.Steps(30);
        var pin = arm.Body.Transform.TransformPoint(new Vector2(-1f, 0f));
        Assert.Equal(new Vector2(0f, 5f), pin, new Vector2Comparer(0.05f));
    }

    /// <summary>
    /// The unit boxes are 0.5 apart and so overlap from the start. The unjoined row shows that they
    /// would otherwise touch.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Joined_bodies_do_not_collide(bool joined)
    {
        ContactLog log = null!;
        using var w = World(() =>
        {
            var a = Box("a", Vector2.Zero, Vector2.One, gravityScale: 0f);
            log = a.SceneObject.AddComponent<ContactLog>();
            var b = Box("b", new Vector2(0.5f, 0f), Vector2.One, gravityScale: 0f);
            if (joined) a.SceneObject.AddComponent<HingeJoint>().ConnectedBody = b.Rb();
        });
        w.Steps(5);
        Assert.Equal(joined ? 0 : 1, log.Count("ContactEnter"));
    }

    [Fact]
    public void Switching_a_joint_off_lets_the_bodies_it_held_collide_from_the_next_step()
    {
        ContactLog log = null!;
        HingeJoint hinge = null!;
        RigidBody a = null!, b = null!;
        using var w = World(() =>
        {
            var boxA = Box("a", Vector2.Zero, Vector2.One, gravityScale: 0f);
            a = boxA.Rb();
            log = boxA.SceneObject.AddComponent<ContactLog>();
            b = Box("b", new Vector2(0.5f, 0f), Vector2.One, gravityScale: 0f).Rb();
            hinge = boxA.SceneObject.AddComponent<HingeJoint>();
            hinge.ConnectedBody = b;
        });
        w.Steps(5);
        Assert.Equal(0, log.Count("ContactEnter"));
        hinge.Enabled = false;
        w.Steps(1);
        // The boxes have overlapped all along without moving apart, so the contact has to be found
        // again when the joint goes, and not only when a shape moves.
        Assert.Equal(1, log.Count("ContactEnter"));
        w.Steps(30);
        // They start 0.5 apart and stop overlapping at 1; 0.9 leaves room for the solver's
        // remaining overlap.
        Assert.True(b.Position.X - a.Position.X > 0.9f, "the overlap is pushed apart");
    }

    [Theory]
    [InlineData("distance")]
    [InlineData("rope")]
    [InlineData("spring")]
    [InlineData("fixed")]
    [InlineData("slider")]
    [InlineData("target")]
    public void Each_joint_kind_holds_its_constraint(string kind)
    {
        RigidBody anchor = null!, load = null!;
        Joint joint = null!;
        using var w = World(() =>
        {
            anchor = Box("anchor", new Vector2(0f, 5f), new Vector2(0.2f, 0.2f), RigidBodyType.Static).Rb();
            // The load starts 2 units from the anchor, the length the distance joint keeps, as
            // none is set for it. The rope's 3 leaves it slack until the load has fallen far
            // enough.
            load = Ball("load", new Vector2(2f, 5f), 0.2f).Rb();
            var o = load.SceneObject;
            switch (kind)
            {
                case "distance": joint = o.AddComponent<DistanceJoint>(); break;
                case "rope": var rope = o.AddComponent<DistanceJoint>(); rope.MaxDistanceOnly = true; rope.Distance = 3f; joint = rope; break;
                case "spring": var s = o.AddComponent<SpringJoint>(); s.Distance = 1f; s.Frequency = 2f; s.DampingRatio = 1f; joint = s; break;
                case "fixed": joint = o.AddComponent<FixedJoint>(); break;
                case "slider": joint = o.AddComponent<SliderJoint>(); break;
                case "target": var t = o.AddComponent<TargetJoint>(); t.Target = new Vector2(4f, 6f); t.MaxForce = 500f; load.GravityScale = 0f; joint = t; break;
            }
            // The target joint pulls towards a point in the world and needs no second body.
            if (kind != "target") joint.ConnectedBody = anchor;
        });
        w.Steps(100);
        float d = Vector2.Distance(load.Position, anchor.Position);
        switch (kind)
        {
            case "distance": Assert.Equal(2f, d, 1); Assert.True(load.Position.X < 1.9f, "swings on its rod"); break;
            case "rope": Assert.InRange(d, 2.9f, 3.05f); break;
            // The spring's rest length is 1, and the weight of the load stretches it, so it
            // settles longer than that and below the anchor.
            case "spring": Assert.InRange(d, 1.05f, 2.5f); Assert.True(load.Position.Y < 5f); break;
            case "fixed": Assert.Equal(new Vector2(2f, 5f), load.Position, new Vector2Comparer(0.05f)); break;
            // The slider leaves the load free along x, so only its height is checked.
            case "slider": Assert.Equal(5f, load.Position.Y, 1); break;
            case "target": Assert.Equal(new Vector2(4f, 6f), load.Position, new Vector2Comparer(0.05f)); break;
        }
        Assert.True(joint.IsConnected);
    }

    [Fact]
    public void A_joint_without_a_rigid_body_is_reported()
    {
        using var w = World(() => new SceneObject("loose").AddComponent<HingeJoint>());
        Assert.Contains(w.Engine.Exceptions.Entries, e => e.Message.Contains("no rigid body"));
        w.Steps(2);
        // Still 1 after two more steps: the missing body is reported once and not again in each
        // step.
        Assert.Equal(1, w.Engine.Exceptions.Count);
    }
}
