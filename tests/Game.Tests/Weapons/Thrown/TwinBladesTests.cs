/*
 * Plays a pair of hinged blades in a headless world and checks throwing, catching, the charge and
 * the beam. Most tests build the nested Rig, which hangs both blades on one kinematic hand, then
 * alternate stick input or direct field writes with counted physics steps and read the blade's
 * public state. The far-corner test opens a full MatchWorld instead, and the divisor test calls a
 * static method without any world. The step counts are exact: one step more or less before an
 * assertion shifts the expected numbers.
 */
using System.Numerics;
using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class TwinBladesTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public blade W { get; private set; } = null!;

        public Rig()
        {
            // The builder has to run before this constructor returns, since W is used right after
            // it.
            Thrown = new ThrownRig(hand =>
            {
                W = bladePrefab.Build(new SceneObject("blade a"), new SceneObject("blade b"), seatOne: true, ownerFighter: null);
                W.holder = hand;
                // Both blades share one hand point but have a hinge each, so one can be let go
                // while the other stays held.
                W.bladeHingeA = WeaponGrip.Pin(W.bladeBodyA!.SceneObject, bladePrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
                W.bladeHingeB = WeaponGrip.Pin(W.bladeBodyB!.SceneObject, bladePrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
            });
            // Thrown is still unassigned while the builder runs, so the sticks can only be wired
            // here.
            W.leftStick = Thrown.World.Sticks.Left;
            W.rightStick = Thrown.World.Sticks.Right;
        }

        public void Dispose() => Thrown.Dispose();
    }

    [Fact]
    public void Each_special_throws_the_next_held_blade_and_with_both_away_nothing_arms()
    {
        using var rig = new Rig();
        var w = rig.W;
        rig.Thrown.FireAtStep102(new Vector2(1f, 0f));
        // A disabled hinge means the blade is away; blade A goes first, and its teleportable is on
        // only from the throw.
        Assert.Equal((false, true), (w.bladeHingeA!.Enabled, w.bladeHingeB!.Enabled));
        Assert.True(w.bladeBodyA!.GetComponent<teleportable>()!.Enabled);
        rig.Thrown.PushAndRelease(new Vector2(0f, 1f));
        Assert.Equal((false, false), (w.bladeHingeA.Enabled, w.bladeHingeB.Enabled));
        Assert.True(w.bladeBodyB!.GetComponent<teleportable>()!.Enabled);
        // The push is held and not released: arming itself must fail, and the count stays at the
        // two throws above.
        rig.Thrown.World.Left(new Vector2(1f, 0f), held: true);
        rig.Thrown.Steps(1);
        Assert.False(w.specialArmed);
        Assert.Equal(2, w.specialsFired);
    }

    [Fact]
    public void A_thrown_blade_kept_close_is_caught_only_after_30_flight_steps()
    {
        using var rig = new Rig();
        var w = rig.W;
        rig.Thrown.FireAtStep102(new Vector2(1f, 0f));
        int caughtAt = -1;
        for (int i = 0; i < 60 && caughtAt < 0; i++)
        {
            // Holding the blade still, 3 units from the hand, before every step leaves the flight
            // time as the only thing that can delay the catch.
            w.bladeBodyA!.Velocity = Vector2.Zero;
            w.bladeBodyA.Transform.Position2 = rig.Thrown.Hand.Position + new Vector2(3f, 0f);
            // Read before the step, so the result doesn't depend on what the catching step does to
            // the counter: 30 steps flown before it gives 31. Without a catch in 60 steps,
            // caughtAt stays -1 and the test fails.
            int flight = w.flightStepsA;
            rig.Thrown.Steps(1);
            if (w.bladeHingeA!.Enabled) caughtAt = flight + 1;
        }
        Assert.Equal(31, caughtAt);
        Assert.False(w.bladeBodyA!.GetComponent<teleportable>()!.Enabled);
        // Caught into the hand: its grip is back on the hand's point.
        var grip = w.bladeBodyA.Transform.TransformPoint(new Vector3(bladePrefab.GripPoint, 0f));
        var hand = rig.Thrown.Hand.Transform.TransformPoint(new Vector3(WeaponGrip.FrontHandPoint, 0f));
        Assert.True(Vector2.Distance(new Vector2(grip.X, grip.Y), new Vector2(hand.X, hand.Y)) < 0.05f);
    }

    [Fact]
    public void The_charge_waits_full_while_both_blades_are_held_and_the_beam_joins_them_from_the_step_after_a_throw()
    {
        using var rig = new Rig();
        var w = rig.W;
        // 260 steps are more than the charge needs; it stops at 199, one short of the 200 that
        // starts the beam.
        rig.Thrown.Steps(260);
        Assert.Equal(199f, w.beamCharge);
        Assert.Equal(0.57f, w.chargeSprite!.Transform.LocalScale.X, 4);
        Assert.Equal(new Color(0f, 1f, 1f, 1f), w.chargeSprite.Color);
        Assert.False(w.beamLine!.SceneObject.ActiveSelf);

        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));   // thrown at the second of these steps
        Assert.False(w.bladeHingeA!.Enabled);
        Assert.False(w.beamLine.SceneObject.ActiveSelf);    // the charge was tested before the throw in that step
        rig.Thrown.Steps(1);
        Assert.True(w.beamLine.SceneObject.ActiveSelf);     // the charge reached 200 with a blade away
        Assert.False(w.beamObject!.ActiveSelf);
        // The line shows first and the beam object follows one step later; point 1 of the line
        // sits on blade B.
        rig.Thrown.Steps(1);
        Assert.True(w.beamObject.ActiveSelf);
        Assert.Equal(w.bladeBodyB!.Position, Flat(w.beamLine.GetPosition(1)));
        // 50 steps after the line appeared, the charge is back at zero and both parts of the beam
        // are off.
        rig.Thrown.Steps(49);
        Assert.Equal((0f, false, false), (w.beamCharge, w.beamLine.SceneObject.ActiveSelf, w.beamObject.ActiveSelf));
    }

    /// <summary>
    /// A limit belongs to the lower band: 100 is divided by 10 and gives 10, while 100.5 is divided
    /// by 15 and gives 6.7. The same happens at 400 (by 20) and 401 (by 30).
    /// </summary>
    [Theory]
    // squared beam length, x scale: the divisor jumps at the listed lengths, so the beam's width jumps with it
    [InlineData(2000f, 2000f / 65f)]
    [InlineData(100f, 10f)]
    [InlineData(100.5f, 100.5f / 15f)]
    [InlineData(400f, 20f)]
    [InlineData(401f, 401f / 30f)]
    [InlineData(3001f, 30.01f)]
    [InlineData(25f, 2.5f)]
    public void The_beam_is_scaled_by_its_squared_length_over_a_stepped_divisor(float lengthSq, float xScale)
        => Assert.Equal(xScale, lengthSq / blade.BeamDivisor(lengthSq), 3);

    // The return pull grows with the cube of the distance: a blade flung to the far corner of the arena must come
    // home without the pull running away or anything leaving the arena.
    [Fact]
    public void Flung_to_the_far_corner_a_blade_comes_home_with_every_body_finite_and_inside_the_arena()
    {
        using var m = new MatchWorld(seed: 5);
        // Index 9 has to give the seats this weapon, because the search below demands exactly one
        // blade that isn't player two's.
        m.Manager.weaponP1 = m.Manager.weaponP2 = 9;
        m.Manager.arenaIndex = 0;
        m.OpenMatch();
        var w = SceneObject.FindObjectsOfType<blade>().Single(x => !x.isPlayerTwo);
        m.Frames(5);
        // Fires without the stick; dividing by the root of 2 makes the diagonal aim one unit long.
        w.specialFire = true;
        w.lastAimDir = new Vector2(1f, 1f) / MathF.Sqrt(2f);
        m.Frames(1);
        Assert.False(w.bladeHingeA!.Enabled);
        // Moved only after the hinge has let go, so the pull starts from nearly the longest
        // distance the arena allows.
        w.bladeBodyA!.Transform.Position2 = new Vector2(MatchLayout.InnerRight - 1f, MatchLayout.TopBoundY - 3f);
        // Collected once, so bodies made during the 500 frames are not checked; inactive ones are
        // skipped in each frame.
        var bodies = SceneObject.FindObjectsOfType<RigidBody>();
        for (int i = 0; i < 500; i++)
        {
            m.Frames(1);
            foreach (var body in bodies)
            {
                if (!body.SceneObject.ActiveInHierarchy) continue;
                var p = body.Position;
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{body.Name} at {p}");
                // A body may sink into a side wall by the wall's thickness, and pass the top or
                // bottom bound by one unit.
                Assert.InRange(p.X, MatchLayout.InnerLeft - MatchLayout.SideBoundThickness, MatchLayout.InnerRight + MatchLayout.SideBoundThickness);
                Assert.InRange(p.Y, MatchLayout.BottomBoundY - 1f, MatchLayout.TopBoundY + 1f);
                Assert.True(body.Velocity.Length() < 120f, $"{body.Name} at {body.Velocity.Length()} units/s");
            }
        }
        Assert.True(w.bladeHingeA.Enabled, "caught again");
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
