/*
 * Checks the hammer's chain charge, its steering angle, the launch of its holder and the carrying
 * of a fighter touched on the way. The rig pins the hammer to a hand and gives it a separate main
 * body, so the launch can be read from that body's velocity alone. A test charges the chain,
 * pushes and releases the left stick, then follows the step counters down. Touching a fighter only
 * notes the grab; the following step moves the fighter. Chain lengths are negative, so a longer
 * chain has a smaller number.
 */
using System.Numerics;
using RagBrawl.Platform;
using RagBrawl.Game.Tests.Weapons.Hits;

namespace RagBrawl.Game.Tests;

public class ChainHammerTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public Hammer H { get; private set; } = null!;
        public RigidBody Main { get; private set; } = null!;
        public PlayerDirection Holder { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                H = HammerPrefab.Build(new SceneObject("hammer"), new SceneObject("hammer head"), seatOne: true, ownerFighter: null);
                WeaponGrip.Pin(H.SceneObject, HammerPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
                // The head starts on the chain's base, so the two have no distance between them
                // when the world begins.
                H.headBody!.Transform.Position2 = H.chainBase!.Position;
                H.holder = hand;
                var main = new SceneObject("main");
                // Thirty units to the left, well away from the hand and the hammer.
                main.Transform.Position2 = new Vector2(-30f, 0f);
                Main = main.AddComponent<RigidBody>();
                Main.Mass = 10f;
                H.mainBody = Main;
                H.angleSourceBody = Main;
                var holder = new SceneObject("holder");
                Holder = holder.AddComponent<PlayerDirection>();
                // The component is switched off and its grounded flag written by hand: 1 means on
                // the ground, and the airborne test writes 0.
                Holder.Enabled = false;
                Holder.groundedFlag = 1f;
                H.holderDirection = Holder;
            });
            // The sticks are joined here and not in the callback, because Thrown is still null
            // until the ThrownRig constructor has returned.
            H.leftStick = Thrown.World.Sticks.Left;
            H.rightStick = Thrown.World.Sticks.Right;
        }

        /// <summary>Steps until the chain is full (4.3 s after the start).</summary>
        public void ChargeFully()
        {
            // Rounded before the cast, so a quotient just under a whole number does not lose a
            // step per second. At 0.02 s a step this is 50, and the 4.5 s below become 225 steps.
            int perSecond = (int)MathF.Round(1f / Time.fixedDeltaTime);
            Thrown.Steps((int)(4.5f * perSecond));
            // Full means at or below FullLength, as lengths are negative. A charge that came too
            // late fails here and not in a later, less clear assertion.
            Assert.True(H.chainLength <= ChainCharge.FullLength);
        }

        public void Dispose() => Thrown.Dispose();
    }

    [Theory]
    // calls of the charge from an empty chain, the chain's length after them
    [InlineData(1, -0.35f)]
    [InlineData(9, -3.15f)]
    [InlineData(10, -3.5f)]
    [InlineData(11, -3.4f)]
    [InlineData(12, -3.4f)]
    public void The_chain_lengthens_by_035_a_charge_overshoots_to_35_on_the_tenth_and_is_held_at_34(int calls, float length)
    {
        using var rig = new Rig();
        // Set by hand, with ChargeChain called directly and no world step between, so a row
        // depends on the number of calls and not on time. Ten calls give 10 × −0.35 = −3.5, past
        // the limit; the eleventh finds the chain full and sets −3.4.
        rig.H.chainLength = 0f;
        for (int i = 0; i < calls; i++) rig.H.ChargeChain();
        Assert.Equal(length, rig.H.chainLength, 3);
        // The end of the drawn line must follow the length, including the overshoot.
        Assert.Equal(length, rig.H.chainLine!.GetPosition(1).Y, 3);
    }

    /// <summary>
    /// The rows show that the chain's length does not matter, as (0, 3) still gives 90 degrees, and
    /// that a zero vector on either side gives 0 where normalising it would give no number.
    /// </summary>
    [Theory]
    // stick direction and chain direction, the steering angle in degrees
    [InlineData(1f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 3f, 90f)]
    [InlineData(1f, 0f, -2f, 0f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 0f)]
    public void The_steering_angle_is_between_the_stick_and_the_chain_and_zero_without_either(float ax, float ay, float cx, float cy, float degrees)
        => Assert.Equal(degrees, Hammer.AngleBetween(new Vector2(ax, ay), new Vector2(cx, cy)), 3);

    [Fact]
    public void A_release_before_full_is_lost_and_a_full_chain_launches_along_the_stick_with_input_frozen_for_71_steps()
    {
        using var rig = new Rig();
        var h = rig.H;
        // Three seconds at 0.02 s a step: the chain has begun to charge but is not full, so the
        // release below must leave the counters at zero.
        rig.Thrown.Steps(150);
        Assert.True(h.chainLength > ChainCharge.FullLength);
        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal((0, 0, false), (h.specialsFired, h.swingSteps, h.specialFire));
        rig.ChargeFully();
        // Cleared so that the velocity after the launch comes from its impulse alone and can be
        // compared exactly.
        rig.Main.Velocity = Vector2.Zero;
        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal((1, ChainCharge.SwingSteps, Hammer.LaunchSteps), (h.specialsFired, h.swingSteps, h.launchSteps));
        // Grounded: the impulse is the launch direction (twice the raw stick, 0.5 long) × 100 on a 10 kg body.
        Assert.Equal(new Vector2(0.5f * 100f / 10f, 0f), rig.Main.Velocity);
        Assert.Equal(RigidBodyConstraints.FreezeRotation, rig.Main.Constraints);
        // The launch widens the grab box to 6.08 × 1; the solid grip in the hand keeps its size.
        var grip = Boxes(h, trigger: false);
        // Kept to compare with the grip's size once the launch has ended and the grab box has
        // shrunk back.
        var gripSize = grip.Size;
        Assert.Equal(new Vector2(6.08f, 1f), Boxes(h, trigger: true).Size);
        rig.Thrown.World.Left(new Vector2(0f, 1f), held: true);    // pushed up: ignored while the swing is young
        // Forty steps bring the swing from 100 to 60. The stick has pointed up all that time, yet
        // the aim is still the launch direction.
        rig.Thrown.Steps(40);
        Assert.Equal((60, new Vector2(1f, 0f)), (h.swingSteps, h.aimDir));
        rig.Thrown.Steps(20);                                        // the launch's 60 steps are over
        Assert.Equal(RigidBodyConstraints.None, rig.Main.Constraints);
        Assert.Equal((new Vector2(2.13f, 1f), gripSize), (Boxes(h, trigger: true).Size, grip.Size));
        rig.Thrown.Steps(11);                                        // the 71st step still reads the frozen direction
        Assert.Equal(29, h.swingSteps);
        Assert.NotEqual(new Vector2(0f, 1f), h.aimDir);
        // The step before began with the count at 30 and still ignored the stick. This one begins
        // at 29 and takes the held direction.
        rig.Thrown.Steps(1);
        Assert.Equal(new Vector2(0f, 1f), h.aimDir);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }

    /// <summary>
    /// Finds the one box of the wanted kind on the chain's base, and fails the test if there is
    /// none or more than one.
    /// </summary>
    static BoxCollider Boxes(Hammer h, bool trigger)
    {
        var boxes = new List<BoxCollider>();
        h.chainBase!.SceneObject.GetComponents(boxes);
        return Assert.Single(boxes, b => b.IsTrigger == trigger);
    }

    [Theory]
    // grounded, vertical speed before the launch, velocity after (10 kg body, launch direction (0.5, 0))
    [InlineData(false, 2f, 0f, 2f)]
    [InlineData(false, -3f, 5f, -1.5f)]
    public void Airborne_and_rising_gets_no_impulse_and_falling_has_its_fall_cancelled_first(bool grounded, float vy, float vx2, float vy2)
    {
        using var rig = new Rig();
        rig.ChargeFully();
        rig.Holder.groundedFlag = grounded ? 1f : 0f;
        rig.Thrown.World.Left(new Vector2(1f, 0f), held: true);
        rig.Thrown.Steps(1);
        rig.Thrown.World.Left(Vector2.Zero, held: false);
        // The speed is set between the push and the release, which is why this test works the
        // stick itself and does not use PushAndRelease: the release step must find exactly this
        // velocity.
        rig.Main.Velocity = new Vector2(0f, vy);
        rig.Thrown.Steps(1);
        // The special counts as fired in both rows, even when the rising holder gets no impulse
        // and keeps its velocity of (0, 2).
        Assert.Equal(1, rig.H.specialsFired);
        // Falling, the impulse −5 × the vertical speed comes first (−3 × −5 / 10 kg = +1.5), then the launch along x.
        Assert.Equal(new Vector2(vx2, vy2), rig.Main.Velocity);
    }

    [Theory]
    // touched: a fighter part, a held weapon, a thrown (marked) weapon; whether the fighter is carried
    [InlineData("part", true)]
    [InlineData("weapon", true)]
    [InlineData("thrown weapon", false)]
    public void A_fighter_touched_during_the_launch_is_carried_whole_unless_by_a_thrown_weapon(string touched, bool carried)
    {
        using var rig = new Rig();
        var h = rig.H;
        rig.ChargeFully();
        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        Assert.True(h.launchSteps > 0);
        // A fighter far below the holder's main body, in open space (no gravity, nothing around).
        var dummy = HitsRig.MakeDummy(rig.Main.Position + new Vector2(0f, -20f));
        // The weapon hangs under the dummy's root, so touching it can lead to the same fighter as
        // touching a limb.
        var weapon = new SceneObject("its weapon", dummy.Root) { Tag = Tags.weaponTag, Layer = Layers.SeatTwoWeapons };
        if (touched == "thrown weapon") weapon.AddComponent<teleportable>();
        rig.Thrown.Steps(1);
        // Taken after the step above and just before the touch, so the differences below hold only
        // the carry and not earlier movement.
        var before = (body: dummy.Body.Position, head: dummy.Head.Position, limb: dummy.Limb.Position);
        // The touch sets grabPending and remembers the fighter without moving it; the next step
        // does the carry and clears the flag.
        h.Touch(touched == "part" ? dummy.Limb.SceneObject : weapon);
        Assert.Equal(carried, h.grabPending);
        Assert.Equal(carried ? dummy.Health : null, h.grabbedFighter);
        rig.Thrown.Steps(1);
        Assert.False(h.grabPending);
        var moved = dummy.Body.Position - before.body;
        // At least the unit toward the fighter: the chain and the head's motion add to it.
        if (carried) Assert.True(moved.Length() > 0.5f, $"moved {moved}");
        else Assert.True(moved.Length() < 0.01f, $"moved {moved}");
        // Head and limb must have moved as far as the body, to within 0.01, or the carry would
        // have pulled the fighter's parts away from each other.
        Assert.True(Vector2.Distance(moved, dummy.Head.Position - before.head) < 0.01f, "the whole fighter went along");
        Assert.True(Vector2.Distance(moved, dummy.Limb.Position - before.limb) < 0.01f, "the whole fighter went along");
    }

    [Fact]
    public void A_carry_that_would_go_through_a_floor_is_shortened_or_left_out()
    {
        using var rig = new Rig();
        var h = rig.H;
        rig.ChargeFully();
        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        var dummy = HitsRig.MakeDummy(rig.Main.Position + new Vector2(0f, -20f));
        var floor = new SceneObject("floor") { Layer = Layers.Ground, Tag = Tags.groundTag };
        // The box is 1 high and its centre lies 2.5 below the body, so its top face is 2 below.
        // Its width of 60 keeps a sideways drift from missing it.
        floor.Transform.Position2 = dummy.Body.Position + new Vector2(0f, -2.5f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(60f, 1f);
        h.headBody!.Velocity = new Vector2(0f, -40f);            // the swing heads straight down through the floor
        // With the base 8 above the head, the chain points straight down as well, so both the
        // chain and the head's motion push the carry toward the floor.
        h.chainBase!.Transform.Position2 = h.headBody.Position + new Vector2(0f, 8f);
        rig.Thrown.Steps(1);
        h.Touch(dummy.Limb.SceneObject);
        rig.Thrown.Steps(1);
        // Half the floor's height is added to compare with its top face. How far the fighter moved
        // is left open, since a shorter carry and none at all are both allowed.
        Assert.True(dummy.Limb.Position.Y > floor.Transform.Position2.Y + 0.5f, $"limb at {dummy.Limb.Position}, floor at {floor.Transform.Position2}");
        Assert.True(Mathf.IsFinite(dummy.Body.Position));
    }

    [Fact]
    public void Launched_again_and_again_against_the_chain_for_500_steps_every_body_stays_finite_and_near()
    {
        using var rig = new Rig();
        var h = rig.H;
        rig.ChargeFully();
        for (int i = 0; i < 500; i++)
        {
            // Full steering (the stick opposite the chain) and a launch whenever the chain is full.
            var chain = h.headBody!.Position - h.chainBase!.Position;
            // A chain of zero length has no direction, and normalising it would put invalid
            // numbers into the stick, so a fixed direction is used.
            var away = chain.LengthSquared() > 0f ? -Vector2.Normalize(chain) : new Vector2(1f, 0f);
            bool push = i % 2 == 0;
            rig.Thrown.World.Left(push ? away : Vector2.Zero, held: push);
            // A full charge takes over 200 steps, which would leave room for very few launches.
            // Setting the chain past full every 50 steps gives the releases on odd steps something
            // to launch with.
            if (i % 50 == 0) h.chainLength = -3.6f;
            rig.Thrown.Steps(1);
            foreach (var b in new[] { h.headBody, h.chainBase, rig.Main })
            {
                Assert.True(Mathf.IsFinite(b.Position) && Mathf.IsFinite(b.Velocity), $"step {i}: {b.Name} at {b.Position}");
                Assert.True(b.Position.Length() < 200f, $"step {i}: {b.Name} at {b.Position}");
            }
        }
        // Without launches the checks in the loop would prove little, so a minimum number is
        // required.
        Assert.True(h.specialsFired > 3);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }
}
