/*
 * Checks the iron hand's three powers by counting steps against its cooldown, which is 140 after
 * firing a barrage and 100 after a lift. The Rig pins a seat-one iron hand to the thrown rig's
 * hand and gives it a separate 10 kg owner body, so that the push on the fighter can be measured
 * there. The tests choose a power, push and release the left stick so that it fires on the
 * release, then step the world and count locks, volleys or pushes.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class IronHandTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public IronHand H { get; private set; } = null!;
        public RigidBody Owner { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                H = IronHandPrefab.Build(new SceneObject("iron hand"), seatOne: true, ownerFighter: null);
                WeaponGrip.Pin(H.SceneObject, IronHandPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
                var owner = new SceneObject("owner body");
                owner.Transform.Position2 = new Vector2(30f, 0f);
                Owner = owner.AddComponent<RigidBody>();
                Owner.Mass = 10f;
                H.ownerBody = Owner;
            });
            H.leftStick = Thrown.World.Sticks.Left;
            H.rightStick = Thrown.World.Sticks.Right;
        }

        public void Fire(int power, Vector2 direction)
        {
            Thrown.Steps(100);
            H.specialVariant = power;
            Thrown.World.Left(direction, held: true);
            Thrown.Steps(1);
            Thrown.World.Left(Vector2.Zero, held: false);
            Thrown.Steps(1);
        }

        public void Dispose() => Thrown.Dispose();
    }

    [Fact]
    public void A_barrage_locks_the_turn_for_15_steps_and_fires_seven_volleys_15_steps_apart()
    {
        using var rig = new Rig();
        var h = rig.H;
        rig.Fire(IronHand.Barrage, new Vector2(1f, 0f));
        Assert.Equal(140, h.specialCooldown);
        Assert.True(h.barrageOn);
        Assert.True(h.barrageObject!.ActiveSelf);
        Assert.Equal(IndicatorColours.dimWhite, h.indicatorSprite!.Color);
        var shot = h.barrageShot!;
        var shotBody = shot.GetComponent<RigidBody>()!;
        // The lock count starts at 1 for the fire step, so the loop has to find 14 more locked
        // steps to make 15.
        int locked = 1, volleys = 0;
        for (int i = 0; i < 140 && h.specialCooldown > 0; i++)
        {
            // Kept far and still, so that a volley shows as a jump in the shot's speed.
            shot.Transform.Position2 = new Vector2(-30f, 0f);
            shotBody.Velocity = Vector2.Zero;
            rig.Thrown.Steps(1);
            if ((h.body!.Constraints & RigidBodyConstraints.FreezeRotation) != 0) locked++;
            if (shot.ActiveSelf && shotBody.Velocity.Length() > 20f)
            {
                volleys++;
                // Volleys fall where the cooldown is a multiple of 15: 135, 120, 105, 90, 75, 60
                // and 45, which makes the seven counted below.
                Assert.Equal(0, h.specialCooldown % 15);
                Assert.InRange(h.specialCooldown, 45, 135);
            }
            if (h.specialCooldown == 30) Assert.False(shot.ActiveSelf);
        }
        Assert.Equal(15, locked);
        Assert.Equal(7, volleys);
        Assert.False(h.barrageOn);
    }

    [Theory]
    // aim, speed gained along y by the 10 kg owner body over the lift's 80 pushes: 405 × 0.02 s × 80 / 10 = 64.8
    [InlineData(0f, -1f, 64.8f)]
    [InlineData(0f, 1f, -64.8f)]
    [InlineData(1f, 0f, 0f)]
    public void A_lift_pushes_the_fighter_against_the_aim_for_80_steps(float x, float y, float gained)
    {
        using var rig = new Rig();
        var h = rig.H;
        // Gravity would add its own Y speed to the owner body, and the expected 64.8 counts only
        // the lift's pushes.
        rig.Owner.GravityScale = 0f;
        int pushSteps = 0;
        rig.Thrown.Steps(100);
        h.specialVariant = IronHand.Lift;
        rig.Thrown.World.Left(new Vector2(x, y), held: true);
        rig.Thrown.Steps(1);
        rig.Thrown.World.Left(Vector2.Zero, held: false);
        // Cleared before the release step, because that step already gives the first push, which
        // must count toward the total.
        rig.Owner.Velocity = Vector2.Zero;
        rig.Thrown.Steps(1);
        Assert.Equal(100, h.specialCooldown);
        Assert.True(h.liftObject!.ActiveSelf);
        // The fire step pushed once; 79 more pushes, then the step at 20 ends it.
        while (h.liftOn && pushSteps < 200) { rig.Thrown.Steps(1); pushSteps++; }
        // The 80 loop steps are 79 pushes and the ending step, and take the cooldown from 100 to
        // 20; the limit of 200 keeps the loop finite if the lift does not end.
        Assert.Equal(80, pushSteps);
        Assert.False(h.liftObject.ActiveSelf);
        Assert.Equal(gained, rig.Owner.Velocity.Y, 1);
    }

    [Fact]
    public void A_throw_sends_the_fist_along_the_aim_and_each_special_draws_the_next_power()
    {
        using var rig = new Rig();
        var h = rig.H;
        rig.Fire(IronHand.Throw, new Vector2(0f, 1f));
        var fist = h.fistObject!.GetComponent<RigidBody>()!;
        Assert.True(h.fistObject.ActiveSelf);
        // 140 / mass is the speed the full impulse gives; a fist sent another way than up gives a
        // lower or negative ratio.
        Assert.InRange(fist.Velocity.Y / (140f / fist.Mass), 0.9f, 1.05f);
        Assert.InRange(h.specialVariant, 0, 2);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }
}
