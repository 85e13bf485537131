/*
 * Checks the bazooka's special, which either lifts its owner or pushes him depending on the aim,
 * and its ordinary rockets: their rhythm, damage, size and return to the pool after bursting. The
 * special needs an owner body to act on, so NewBazooka adds one and links it to the weapon; the
 * impact test builds its own rig with a wall instead. Times are given in steps, and the cooldown
 * and fire counter are read from the weapon to find the moment something happens.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class BazoukaTests
{
    static ShooterRig<Bazouka> NewBazooka(out RigidBody owner)
    {
        // A lambda cannot capture an out parameter, so the body goes through this local and is
        // copied to owner at the end.
        RigidBody o = null!;
        var rig = new ShooterRig<Bazouka>(w => BazoukaPrefab.Build(w, seatOne: true, ownerFighter: null), extra: () =>
        {
            var f = new SceneObject("owner");
            f.Transform.Position2 = new Vector2(-6f, 0f);
            o = f.AddComponent<RigidBody>();
            o.Mass = 3f;
        });
        rig.Weapon.ownerBody = o;
        owner = o;
        return rig;
    }

    [Theory]
    [InlineData(0.3f, -0.95f, Bazouka.JumpMode)]
    [InlineData(0.6f, -0.8f, Bazouka.JumpMode)]
    [InlineData(0.76f, -0.65f, Bazouka.PushMode)]
    [InlineData(1f, 0f, Bazouka.PushMode)]
    [InlineData(0f, 1f, Bazouka.PushMode)]
    public void A_steep_downward_aim_makes_the_special_a_rocket_jump_and_any_other_a_push_back(float x, float y, int mode)
    {
        // The switch lies between the second and third rows, which are about 37 and 49 degrees
        // from straight down.
        using var rig = NewBazooka(out var owner);
        rig.FireSpecialAtStep102(new Vector2(x, y));
        Assert.Equal(mode, rig.Weapon.rocketJumpMode);
        // Long enough for either mode to finish acting on the owner. The exact speeds expected
        // below also need nothing else to slow him or pull him down.
        rig.Steps(30);
        var aim = Vector2.Normalize(new Vector2(x, y));
        if (mode == Bazouka.JumpMode)
        {
            // Ten steps of topping up: the upward speed reaches 15 and never goes beyond it.
            Assert.Equal(Bazouka.JumpSpeed, owner.Velocity.Y, 2);
            Assert.Equal(0f, owner.Velocity.X, 3);
        }
        else
        {
            // Five impulses of 20 against the aim.
            var expected = aim * (5f * Bazouka.PushImpulse / owner.Mass);
            // Five impulses of 20 on a mass of 3 give a speed of about 33.3. The aim is not
            // negated here, so the direction expected rests on the sign of PushImpulse.
            Assert.Equal(expected.X, owner.Velocity.X, 2);
            Assert.Equal(expected.Y, owner.Velocity.Y, 2);
        }
        // The big rocket flies along the aim.
        var rocket = rig.Weapon.projectilePool!;
        Assert.True(Vector2.Dot(rocket.Transform.Position2 - rig.Weapon.Transform.Position2, aim) > 3f);
    }

    [Fact]
    public void The_rotation_is_frozen_from_the_special_until_the_cooldown_reaches_170()
    {
        using var rig = NewBazooka(out _);
        var b = rig.Weapon;
        rig.FireSpecialAtStep102(new Vector2(1f, 0f));
        Assert.Equal(RigidBodyConstraints.FreezeRotation, b.body!.Constraints);
        Assert.Equal(IndicatorColours.yellow, b.indicatorSprite!.Color);
        // Stops at cooldown 171, the last frozen step; the indicator has already gone from yellow
        // to transparent by then.
        rig.Steps(Bazouka.Cooldown - Bazouka.FreeRotationAt - 1);
        Assert.Equal(RigidBodyConstraints.FreezeRotation, b.body.Constraints);
        Assert.Equal(IndicatorColours.transparent, b.indicatorSprite.Color);
        rig.Steps(1);
        Assert.Equal(RigidBodyConstraints.None, b.body.Constraints);
    }

    [Fact]
    public void Rockets_leave_every_60_pushed_steps_along_the_aim_with_their_damage_and_the_fourth_does_not_pause_fire()
    {
        using var rig = NewBazooka(out _);
        var b = rig.Weapon;
        rig.Steps(100);
        rig.Push(new Vector2(0f, 1f));
        var fired = new List<int>();
        int countdownAtFourth = -1;
        // Covers steps 101 to 500. The seventh rocket leaves at 101 + 6 × 60 = 461, and an eighth
        // would be due only at 521.
        for (int i = 0; i < 400; i++)
        {
            rig.Steps(1);
            // The fire counter stands at 0 on the step a rocket leaves, which is how shots are
            // recognised.
            if (b.fireCounter == 0) fired.Add(b.stepCount);
            // The negative start value makes this read the countdown once, on the step of the
            // fourth rocket, before it runs down.
            if (fired.Count == 4 && countdownAtFourth < 0) countdownAtFourth = b.reloadTimer;
        }
        // The countdown starts at the fourth rocket, but nothing waits for it.
        Assert.Equal(new[] { 101, 161, 221, 281, 341, 401, 461 }, fired);
        Assert.Equal(Bazouka.CountdownSteps, countdownAtFourth);
        foreach (var r in b.bulletPool)
        {
            Assert.Equal(Bazouka.RocketDamage, r.GetComponent<CollisionWeapon>()!.baseDamage);
            Assert.Equal(Bazouka.RocketScale, r.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void A_rocket_bursts_on_impact_and_goes_back_to_the_pool()
    {
        SceneObject wall = null!;
        using var rig = new ShooterRig<Bazouka>(w => BazoukaPrefab.Build(w, seatOne: true, ownerFighter: null), extra: () =>
        {
            wall = new SceneObject("wall") { Layer = Layers.Ground, Tag = Tags.groundTag };
            // The wall is 1 wide, so its near face is at 7.5, and the rocket must burst between 6
            // and 8.
            wall.Transform.Position2 = new Vector2(8f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector2(1f, 20f);
        });
        var b = rig.Weapon;
        rig.Steps(100);
        rig.Push(new Vector2(1f, 0f));
        // A single pushed step lets one rocket go, the first in the pool.
        rig.Steps(1);
        rig.Release();
        var rocket = b.bulletPool[0];
        Assert.True(rocket.ActiveSelf);
        var fuse = rocket.GetComponent<BombExplosion>()!;
        // Limits the wait to 80 steps, so a rocket that never bursts fails the assertion instead
        // of hanging the test.
        int steps = 0;
        while (!fuse.exploded && steps++ < 80) rig.Steps(1);
        Assert.True(fuse.exploded);
        Assert.True(rocket.Transform.Position.X > 6f && rocket.Transform.Position.X < 8f);
        // After the burst the rocket goes inactive, and being the first inactive one in the pool
        // it is the next that FirstInactive hands out.
        rig.Steps(20);
        Assert.False(rocket.ActiveSelf);
        Assert.Same(rocket, WeaponSkeleton.FirstInactive(b.bulletPool));
    }
}
