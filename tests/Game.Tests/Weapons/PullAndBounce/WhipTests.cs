using System.Numerics;
using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class WhipTests
{
    /// <summary>A seat-one whip alone in the weapon rig: its handle held still, its tip free.</summary>
    sealed class WhipRig : IDisposable
    {
        public WeaponRig World { get; }
        public fouet Whip { get; private set; } = null!;
        public RigidBody Handle { get; private set; } = null!;

        public WhipRig()
        {
            World = new WeaponRig(() =>
            {
                var tip = new SceneObject("tip");
                var handle = new SceneObject("handle");
                Handle = handle.AddComponent<RigidBody>();
                tip.Transform.Position = new Vector3(2f, 0f, 0f);
                Whip = FouetPrefab.Build(tip, handle, seatOne: true, ownerFighter: null);
                Handle.BodyType = RigidBodyType.Kinematic;
            });
            Whip.leftStick = World.Sticks.Left;
            Whip.rightStick = World.Sticks.Right;
            World.Steps(1);
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    // target, tip: the spring (T − P) × |T − P|², per second.
    [InlineData(3f, 0f, 0f, 0f, 27f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, -8f, 0f)]
    [InlineData(1f, 1f, 0f, 0f, 2f, 2f)]
    [InlineData(5f, 5f, 5f, 5f, 0f, 0f)]
    public void The_tip_is_pulled_by_the_cube_of_its_distance_to_the_target(float tx, float ty, float px, float py, float fx, float fy)
    {
        var f = fouet.SpringForce(new Vector3(tx, ty, 0f), new Vector3(px, py, 0f));
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
    }

    [Fact]
    public void The_target_lies_forty_stick_lengths_along_the_raw_stick_and_on_the_handle_at_rest()
    {
        using var rig = new WhipRig();
        var w = rig.Whip;
        rig.World.Left(new Vector2(0f, 1f), held: true);
        rig.World.Steps(1);
        // A full push is a raw vector of length 0.25: the target is 10 units up from the handle, the aim not normalised.
        Assert.Equal(new Vector2(0f, 0.25f), w.aimDir);
        Assert.Equal(10f, w.targetMarker!.Position.Y - rig.Handle.Position.Y, 3);
        rig.World.Left(Vector2.Zero, held: false);
        rig.World.Steps(1);
        Assert.Equal(rig.Handle.Position, w.targetMarker.Position2);
        // The whip has no special: nothing counts down and nothing fires, however the stick is pushed and let go.
        Assert.Null(typeof(fouet).GetField("specialCooldown"));
        Assert.Equal(0, rig.World.Exceptions);
    }

    [Fact]
    public void A_weapon_contact_brakes_the_tip_by_1_3_then_three_steps_by_1_4_and_a_new_contact_restarts_the_count()
    {
        using var rig = new WhipRig();
        var w = rig.Whip;
        var body = w.body!;
        // Only the brake acts: no drag, no pull (the tip held at its target by a kinematic handle at the same place).
        body.Drag = 0f;
        rig.Handle.Position = body.Position;
        w.handPart = null;
        var contact = WeaponContact(w);
        body.Velocity = new Vector2(14f, 0f);
        ((Component)w).OnContactEnter(contact);
        Assert.Equal((14f / 1.3f, 3), (body.Velocity.X, w.brakeSteps));
        float v = body.Velocity.X;
        rig.World.Steps(2);
        Assert.Equal(v / 1.4f / 1.4f, body.Velocity.X, 2);
        ((Component)w).OnContactEnter(contact);
        Assert.Equal(3, w.brakeSteps);
        v = body.Velocity.X;
        rig.World.Steps(3);
        Assert.Equal(v / (1.4f * 1.4f * 1.4f), body.Velocity.X, 2);
        Assert.Equal(0, w.brakeSteps);
        v = body.Velocity.X;
        rig.World.Steps(1);
        Assert.Equal(v, body.Velocity.X, 2);
    }

    [Fact]
    public void A_pull_that_is_not_a_finite_number_never_reaches_the_tip()
    {
        using var rig = new WhipRig();
        var w = rig.Whip;
        // A tip flung absurdly far: the cube of its distance overflows.
        w.body!.Position = new Vector2(1e15f, 0f);
        rig.World.Steps(1);
        Assert.True(float.IsFinite(w.body.Velocity.X) && float.IsFinite(w.body.Velocity.Y));
        Assert.True(float.IsFinite(w.body.Position.X) && float.IsFinite(w.body.Position.Y));
        Assert.Equal(0, rig.World.Exceptions);
    }

    [Fact]
    public void A_lash_into_the_other_seats_arm_knocks_it_without_parting_its_hinge()
    {
        using var rig = new WhipRig();
        var w = rig.Whip;
        // The other seat's forearm, hinged at its upper end to a shoulder held still, hanging across the lash's path.
        var shoulder = new SceneObject("shoulder") { Layer = Layers.SeatTwoParts, Tag = Tags.bodyTag };
        shoulder.Transform.Position2 = new Vector2(-1f, 0.5f);
        shoulder.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
        var arm = new SceneObject("forearm") { Layer = Layers.SeatTwoParts, Tag = Tags.limbTag };
        arm.Transform.Position2 = new Vector2(-1f, 0f);
        var armBody = arm.AddComponent<RigidBody>();
        armBody.Mass = 0.4f;
        armBody.GravityScale = 0f;
        arm.AddComponent<BoxCollider>().Size = new Vector2(0.2f, 1f);
        var elbow = arm.AddComponent<HingeJoint>();
        elbow.ConnectedBody = shoulder.GetComponent<RigidBody>();
        elbow.Anchor = new Vector2(0f, 0.5f);
        elbow.ConnectedAnchor = Vector2.Zero;
        rig.World.Steps(1);
        // The tip at the top of its lash speed, flying at the arm.
        w.body!.Position = new Vector2(1f, 0f);
        w.body.Velocity = new Vector2(-50f, 0f);
        float widest = 0f;
        for (int i = 0; i < 10; i++)
        {
            rig.World.Steps(1);
            var a = arm.Transform.TransformPoint(new Vector3(elbow.Anchor, 0f));
            widest = MathF.Max(widest, Vector2.Distance(new Vector2(a.X, a.Y), shoulder.Transform.Position2));
        }
        Assert.True(armBody.Velocity.LengthSquared() > 0.01f, "the lash reached the arm");
        // A swept tip would shove the arm along its whole sweep, past what the hinge can pull back.
        Assert.InRange(widest, 0f, 0.005f);
    }

    // The worst the pull can do in play: both seats whipping at full stick, flipping side every few steps, for 500 steps.
    [Fact]
    public void Five_hundred_steps_of_full_lashes_keep_every_body_finite_and_inside_the_arena()
    {
        using var m = new MatchWorld(seed: 3);
        var gm = m.Manager;
        gm.weaponP1 = gm.weaponP2 = 31;
        gm.onePlayerGame = false;
        gm.arenaIndex = 0;
        m.OpenMatch();
        var whips = SceneObject.FindObjectsOfType<fouet>();
        Assert.Equal(2, whips.Count);
        var bodies = SceneObject.FindObjectsOfType<RigidBody>().Where(b => b.BodyType == RigidBodyType.Dynamic).ToList();
        var input = m.Engine.Input;
        for (int step = 0; step < 500; step++)
        {
            float side = step / 7 % 2 == 0 ? 1f : -1f;
            var aim = Mathf.Normalized(new Vector2(side, step / 23 % 2 == 0 ? 0.4f : -0.6f));
            input.SetFinger(1, new Vector2(320f, 260f) + aim * 60f);
            input.SetFinger(2, new Vector2(960f, 260f) - aim * 60f);
            m.Frames(1);
            foreach (var b in bodies)
            {
                var p = b.Position;
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{b.Name} at {p} in step {step}");
                Assert.InRange(p.X, MatchLayout.InnerLeft - 5f, MatchLayout.InnerRight + 5f);
                Assert.InRange(p.Y, MatchLayout.FloorBottom, 60f);
            }
        }
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }

    static Collision WeaponContact(fouet w)
    {
        var o = new SceneObject("blade") { Tag = Tags.weaponTag, Layer = Layers.SeatTwoWeapons };
        var c = o.AddComponent<BoxCollider>();
        var contact = new Collision();
        contact.Set(c, w.GetComponent<Collider>()!, null, Vector2.UnitX, w.Transform.Position2, default, 1, Vector2.Zero);
        return contact;
    }
}
