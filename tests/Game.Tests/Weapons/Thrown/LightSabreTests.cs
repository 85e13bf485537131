/*
 * Drives a light sabre hinged to a hand through its slash, shard and throw powers, checking its
 * counters, marks, body and hinge after counted steps. Each test builds its own Rig, whose Fire
 * waits out the first draw, redraws until the wanted power is up, then pushes and releases the
 * stick. After Fire the cooldown stands at 100, and the power acts at 95. The throw tests go on
 * from there to flight, homing, carrying and the catch, while the hinge test calls recup without
 * firing. Steps run at 50 a second.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class LightSabreTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public lightsab S { get; private set; } = null!;

        /// <summary>
        /// ThrownRig runs the callback while it is being built, so S is set before the sticks are
        /// assigned, but Thrown is still null inside the callback and the sticks have to wait.
        /// </summary>
        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                S = lightsabPrefab.Build(new SceneObject("light sabre"), seatOne: true, ownerFighter: null);
                S.sabreHinge = WeaponGrip.Pin(S.SceneObject, lightsabPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
                S.holderBody = hand;
            });
            S.leftStick = Thrown.World.Sticks.Left;
            S.rightStick = Thrown.World.Sticks.Right;
        }

        /// <summary>Waits for the first draw (2 s), forces the power, and fires it with a push and release.</summary>
        public void Fire(int variant, Vector2 push)
        {
            Thrown.Steps(110);                                 // past the first draw (2 s) and the arming steps
            Assert.False(S.powerUsed);
            // Drawn again until it is the wanted power, each draw showing its own mark.
            for (int i = 0; i < 200 && S.specialVariant != variant; i++)
            {
                // Hiding all three marks first leaves only the last draw's mark showing; the tests
                // check later when that mark goes out.
                foreach (var mark in new[] { S.slashPowerMark, S.shardPowerMark, S.throwPowerMark }) mark!.SetActive(false);
                S.PickSaberPower();
            }
            Assert.Equal(variant, S.specialVariant);
            Thrown.PushAndRelease(push);
        }

        public void Dispose() => Thrown.Dispose();
    }

    /// <summary>
    /// The wind-up runs from cooldown 100 at the release to 95, so powerUsed is still false after
    /// four steps and true after the fifth. It then holds back further specials until the next draw
    /// clears it.
    /// </summary>
    [Theory]
    [InlineData(lightsab.SlashVariant)]
    [InlineData(lightsab.ShardVariant)]
    public void The_power_comes_after_five_wind_up_steps_at_cooldown_95_and_the_next_draw_4_5_s_later(int variant)
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.Fire(variant, new Vector2(0f, 1f));
        Assert.True(s.specialRunning);
        Assert.Equal(100, s.specialCooldown);
        Assert.Equal(new Vector2(0f, 1f), s.specialDir);
        rig.Thrown.Steps(4);                                   // cooldowns 99..96: still winding up
        Assert.False(s.powerUsed);
        rig.Thrown.Steps(1);                                   // 95: the power
        Assert.True(s.powerUsed);
        if (variant == lightsab.SlashVariant)
        {
            Assert.True(s.slashWave!.ActiveSelf);
            Assert.False(s.slashPowerMark!.ActiveSelf);
            Assert.Equal(0f, s.slashWave.Transform.Rotation, 2);  // atan2(1, 0) − 90
        }
        else
        {
            Assert.True(s.shardBody!.SceneObject.ActiveSelf);
            Assert.False(s.shardPowerMark!.ActiveSelf);
            rig.Thrown.Steps(1);
            Assert.Equal(30f, s.shardBody.Velocity.Y, 0);     // impulse 30 on a shard of mass 1
        }

        // Armed and released again before the next draw: nothing fires, though the cooldown has long run out.
        rig.Thrown.Steps(100);
        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        Assert.True(s.specialCooldown < 0);
        Assert.Equal(new Vector2(0f, 1f), s.specialDir);
        // Steps already run since the power acted: the 100 waited, 2 in PushAndRelease, and 1 that
        // only the shard case spent on its velocity. Slash starts from 102 and shard from 103.
        int since = 100 + 2 + (variant == lightsab.ShardVariant ? 1 : 0);
        while (s.powerUsed && since < 240)
        {
            rig.Thrown.Steps(1);
            since++;
        }
        Assert.InRange(since, 225, 226);                       // 4.5 s after the use
        Assert.False(s.powerUsed);
        Assert.False(s.specialRunning);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }

    /// <summary>
    /// flightLeft times the throw: it starts at 70, the sabre flies straight out until 20, which
    /// makes the 50 steps, and it homes from 19 on.
    /// </summary>
    [Fact]
    public void A_throw_flies_out_50_steps_homes_is_caught_hidden_and_hinged_on_again_0_1_s_later()
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.Fire(lightsab.ThrowVariant, new Vector2(1f, 0f));
        rig.Thrown.Steps(5);
        Assert.Equal(69, s.flightLeft);                        // set to 70 at cooldown 95 and flown once
        Assert.False(s.sabreHinge!.Enabled);
        Assert.Equal(0f, s.body!.GravityScale);
        Assert.True(s.GetComponent<teleportable>()!.Enabled);
        Assert.True(s.throwPowerMark!.ActiveSelf);

        while (s.flightLeft >= 21) rig.Thrown.Steps(1);
        Assert.Equal(new Vector2(30f, 0f), s.body.Velocity);   // outbound at 30 along the aim
        rig.Thrown.Steps(1);                                   // 19 left: homing
        // The direction is worked out from where the two bodies stand after the step, so it can
        // differ slightly from the one the sabre was steered by; hence the tolerance of 1.
        var home = Vector2.Normalize(rig.Thrown.Hand.Position - s.body.Position) * 30f;
        Assert.True(Vector2.Distance(home, s.body.Velocity) < 1f);

        int n = 0;
        while (s.SceneObject.ActiveSelf && n++ < 300) rig.Thrown.Steps(1);
        Assert.False(s.SceneObject.ActiveSelf);
        Assert.True(s.sabreDistSq < 20f);
        Assert.Equal((0, 0), (s.flightLeft, s.carrySteps));
        Assert.Equal(1.5f, s.body.GravityScale);
        Assert.False(s.throwPowerMark.ActiveSelf);
        rig.Thrown.Steps(4);
        Assert.False(s.SceneObject.ActiveSelf);
        rig.Thrown.Steps(2);                                   // 0.1 s after the catch
        Assert.True(s.SceneObject.ActiveSelf);
        Assert.True(s.sabreHinge.Enabled);
        Assert.False(s.GetComponent<teleportable>()!.Enabled);
        Assert.True(RagdollOpening(s.sabreHinge) < 0.05f);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }

    /// <summary>
    /// Running out of flightLeft does not end a throw. A sabre still too far away at zero stays
    /// visible and steered at the hand while the count goes negative.
    /// </summary>
    [Fact]
    public void A_sabre_not_back_when_its_flight_runs_out_keeps_homing_and_is_steered_again()
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.Fire(lightsab.ThrowVariant, new Vector2(1f, 0f));
        rig.Thrown.Steps(5);
        while (s.flightLeft > 0) rig.Thrown.Steps(1);
        Assert.True(s.sabreDistSq >= 20f);
        rig.Thrown.Steps(3);
        Assert.True(s.flightLeft < 0);                          // keeps falling until the catch
        Assert.True(s.SceneObject.ActiveSelf);
        var home = Vector2.Normalize(rig.Thrown.Hand.Position - s.body!.Position) * 30f;
        Assert.True(Vector2.Distance(home, s.body.Velocity) < 1f);
    }

    /// <summary>
    /// The part is laid on the flying sabre and Touch is called by hand, so the outcome rests on
    /// the layer alone.
    /// </summary>
    [Theory]
    [InlineData(Layers.SeatOneParts, true)]
    [InlineData(Layers.SeatTwoParts, true)]
    [InlineData(Layers.SeatTwoWeapons, false)]
    [InlineData(Layers.Ground, false)]
    public void A_flying_sabre_grabs_one_fighter_part_of_either_seat_for_30_steps_at_half_speed(int layer, bool grabs)
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.Fire(lightsab.ThrowVariant, new Vector2(1f, 0f));
        rig.Thrown.Steps(5);
        var part = new SceneObject("part") { Layer = layer };
        var partBody = part.AddComponent<RigidBody>();
        part.Transform.Position2 = s.body!.Position;
        s.Touch(part);
        Assert.Equal(grabs, s.carrying);
        if (!grabs)
        {
            Assert.Equal(new Vector2(1f, 0f), s.specialDir);
            Assert.True(s.mainCollider!.Enabled);
            return;
        }
        Assert.Equal(30, s.carrySteps);
        Assert.Same(partBody, s.carriedBody);
        Assert.False(s.mainCollider!.Enabled);
        // A grab halves specialDir and the flight speed follows it: 0.5 × 30 gives the 15 checked
        // one step later.
        Assert.Equal(new Vector2(0.5f, 0f), s.specialDir);
        // A free sabre would grab this layer, so what refuses it is the part already held.
        var other = new SceneObject("other") { Layer = Layers.SeatTwoParts };
        other.AddComponent<RigidBody>();
        s.Touch(other);                                        // one part a throw
        Assert.Same(partBody, s.carriedBody);
        rig.Thrown.Steps(1);
        Assert.Equal(new Vector2(15f, 0f), s.body.Velocity);
        // With the single step above, this makes up the 30 steps that carrySteps started from.
        rig.Thrown.Steps(29);
        Assert.Equal(0, s.carrySteps);
        Assert.Equal(RigidBodyConstraints.None, s.body.Constraints);
        Assert.True(Vector2.Distance(partBody.Position, s.body.Position) < 1f);   // carried along
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }

    [Theory]
    // joint angle (the hand's turn from the sabre's), the turn the sabre gets
    [InlineData(50f, 20f)]
    [InlineData(-50f, -20f)]
    [InlineData(35f, 0f)]
    [InlineData(-35f, 0f)]
    public void A_caught_sabre_past_40_degrees_on_its_hinge_is_turned_to_30_when_hinged_on(float jointAngle, float turn)
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.Thrown.Steps(1);
        // With the hinge off the sabre can be turned away from the hand. A sabre at -50 makes the
        // joint read 50, past the limit of 40, so recup turns it by 20 to -30 and leaves 30 on the
        // joint. A reading of 35 is within the limit and turns nothing.
        s.sabreHinge!.Enabled = false;
        s.body!.Rotation = -jointAngle;
        Assert.Equal(jointAngle, s.sabreHinge.JointAngle, 1);
        s.recup();
        Assert.Equal(-jointAngle + turn, s.body.Rotation, 1);
        Assert.True(s.sabreHinge.Enabled);
        Assert.True(RagdollOpening(s.sabreHinge) < 0.01f);     // put back on the hand after the turn
    }

    /// <summary>
    /// Measures the gap between the hinge's two anchors in world space, ignoring depth; a closed
    /// hinge gives about 0. The joint must have a connected body.
    /// </summary>
    static float RagdollOpening(HingeJoint j)
    {
        var own = j.Transform.TransformPoint(j.Anchor);
        var theirs = j.ConnectedBody!.Transform.TransformPoint(j.ConnectedAnchor);
        return Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(theirs.X, theirs.Y));
    }
}
