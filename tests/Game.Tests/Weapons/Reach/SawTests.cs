/*
 * Drives the saw weapon through a simulated fight step by step and checks the spin direction of
 * its motor, when its special switches off the holder's balance, and how touching a surface
 * launches the owner. The nested Rig builds the saw inside the ThrownRig callback, pins it to the
 * hand and links it to a bare holder, owner and tail, so the tests can read what the weapon does
 * to them. A test fires or pushes the stick, advances an exact number of steps and compares the
 * counters. Contacts are fed in by calling Touch directly with a chosen point, so no real
 * collision has to be arranged.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class SawTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public SCi S { get; private set; } = null!;
        public PlayerDirection Holder { get; private set; } = null!;
        public RigidBody Owner { get; private set; } = null!;
        public RigidBody Tail { get; private set; } = null!;
        public SceneObject Ground { get; private set; } = null!;
        public SceneObject Weapon { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                S = SCiPrefab.Build(new SceneObject("saw"), seatOne: true, ownerFighter: null);
                // The grip hinge goes on the twin head's object, not on the saw's own, so the hand
                // carries the saw through its housing.
                var housing = S.twinHead!.SceneObject;
                var hinge = housing.AddComponent<HingeJoint>();
                hinge.ConnectedBody = hand;
                hinge.Anchor = SCiPrefab.GripPoint;
                var holder = new SceneObject("holder");
                // Only the links: the controller itself (which drives the balance) stays off.
                Holder = holder.AddComponent<PlayerDirection>();
                Holder.Enabled = false;
                Holder.balancers = [holder.AddComponent<Equilibre>(), holder.AddComponent<Equilibre>()];
                Holder.feet = [holder.AddComponent<Pied>(), holder.AddComponent<Pied>()];
                foreach (var f in Holder.feet) f.Enabled = false;
                S.holderDirection = Holder;
                Owner = new SceneObject("owner").AddComponent<RigidBody>();
                Tail = new SceneObject("tail").AddComponent<RigidBody>();
                Owner.Transform.Position2 = new Vector2(-20f, 0f);
                Tail.Transform.Position2 = new Vector2(-20f, 5f);
                S.ownerBody = Owner;
                S.tailBody = Tail;
                Ground = new SceneObject("ground") { Tag = Tags.groundTag };
                Weapon = new SceneObject("weapon") { Tag = Tags.weaponTag };
            });
            // The sticks belong to the world that ThrownRig creates, so they can be linked only
            // once its constructor has returned; S has been set by the callback by then.
            S.leftStick = Thrown.World.Sticks.Left;
            S.rightStick = Thrown.World.Sticks.Right;
        }

        /// <summary>
        /// True only with both balancers on, while FootPushOn is already true with one foot
        /// pushing. A single balancer left off, or a single foot left pushing, therefore fails the
        /// tests.
        /// </summary>
        public bool BalanceOn => Holder.balancers.All(b => b.Enabled);
        public bool FootPushOn => Holder.feet.Any(f => f.footPushActive);

        public void Fire(Vector2 aim)
        {
            // The foot push is raised first, so that a special that clears it can be told from one
            // that leaves it alone.
            foreach (var f in Holder.feet) f.footPushActive = true;
            Thrown.FireAtStep102(aim);
            Assert.Equal(SCi.Cooldown, S.specialCooldown);
        }

        public void Dispose() => Thrown.Dispose();
    }

    [Theory]
    // aim pushed (none: the stick never moved), motor speed
    [InlineData(0f, 0f, -1000f)]
    [InlineData(1f, 0f, 1000f)]
    [InlineData(-1f, 0f, -1000f)]
    [InlineData(0f, 1f, -1000f)]
    public void The_saw_spins_toward_the_side_of_the_last_aim(float x, float y, float motorSpeed)
    {
        // Only a positive x gives +1000. A zero x, whether from an untouched stick or a push
        // straight up, falls on the negative side.
        using var rig = new Rig();
        rig.Thrown.World.Left(new Vector2(x, y), held: true);
        rig.Thrown.Steps(2);
        Assert.Equal(motorSpeed, rig.S.hingeJoint!.Motor.Speed);
    }

    [Theory]
    // aim at the special, whether the fighter's balance and foot push are switched off
    [InlineData(0f, -1f, true)]
    [InlineData(0.6f, -0.8f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0.8f, -0.6f, false)]
    [InlineData(0f, 1f, false)]
    public void Only_an_aim_within_45_degrees_of_straight_down_switches_the_balance_off(float x, float y, bool off)
    {
        // Measured from straight down, (0.6, -0.8) lies at about 37 degrees and switches the
        // balance off, while (0.8, -0.6) lies at about 53 and does not.
        using var rig = new Rig();
        rig.Fire(new Vector2(x, y));
        Assert.Equal(!off, rig.BalanceOn);
        Assert.Equal(!off, rig.FootPushOn);
        Assert.Equal(Layers.SeatOneAltWeapons, rig.S.SceneObject.Layer);
        Assert.Equal(1f, rig.S.GetComponent<CircleCollider>()!.Radius);
        // Runs the cooldown down to SpecialEndsAt, where balance, layer and the collider radius of
        // 0.5 must all be back.
        rig.Thrown.Steps(SCi.Cooldown - SCi.SpecialEndsAt);
        Assert.True(rig.BalanceOn);
        Assert.Equal((Layers.SeatOneWeapons, 0.5f), (rig.S.SceneObject.Layer, rig.S.GetComponent<CircleCollider>()!.Radius));
    }

    [Fact]
    public void A_surface_launches_for_35_steps_19_set_then_16_pushed_a_new_touch_adds_a_fifth_and_a_weapon_stops_it()
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.Fire(new Vector2(1f, 0f));
        rig.Thrown.Steps(25);
        var at = s.Transform.Position2;
        // The point lies 2 below the saw and the stored direction has length 1, so the distance
        // drops out. Balance goes off here even though the sideways aim had left it on.
        s.Touch(rig.Ground, at + new Vector2(0f, -2f));
        Assert.Equal((35, new Vector2(0f, -1f)), (s.surfaceLaunchSteps, s.surfaceDir));
        Assert.False(rig.BalanceOn);
        rig.Thrown.Steps(19);
        Assert.Equal(new Vector2(30f, 0f), rig.Owner.Velocity);
        Assert.Equal(new Vector2(-5f, 0f), rig.Tail.Velocity);
        Assert.Equal(16, s.surfaceLaunchSteps);
        // Cleared so that the next step shows only what the push adds, not the 30 set before.
        rig.Owner.Velocity = Vector2.Zero;
        rig.Thrown.Steps(1);                                   // now a push: 30 N on a 1 kg body for one step
        Assert.Equal(30f * Time.fixedDeltaTime, rig.Owner.Velocity.X, 3);

        // 15 left: a touch from elsewhere makes 15 / 5 + 35 = 38 and, fewer than 25 left, takes the new direction.
        s.Touch(rig.Ground, s.Transform.Position2 + new Vector2(3f, 0f));
        Assert.Equal((38, new Vector2(1f, 0f)), (s.surfaceLaunchSteps, s.surfaceDir));
        // 38 left: 38 / 5 + 35 = 42 keeps the direction.
        s.Touch(rig.Ground, s.Transform.Position2 + new Vector2(0f, 3f));
        // The division is between integers: 38 / 5 gives 7, not 7.6.
        Assert.Equal((42, new Vector2(1f, 0f)), (s.surfaceLaunchSteps, s.surfaceDir));

        s.Touch(rig.Weapon, s.Transform.Position2);
        Assert.Equal((0, 10), (s.surfaceLaunchSteps, s.weaponBlockSteps));
        s.Touch(rig.Ground, s.Transform.Position2);
        Assert.Equal(0, s.surfaceLaunchSteps);                 // surfaces ignored for 10 steps
        // Lets the block of 10 run out. The next touch starts from zero steps left, so it gives 0
        // / 5 + 35 = 35.
        rig.Thrown.Steps(10);
        s.Touch(rig.Ground, s.Transform.Position2 + new Vector2(0f, -1f));
        Assert.Equal(35, s.surfaceLaunchSteps);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }
}
