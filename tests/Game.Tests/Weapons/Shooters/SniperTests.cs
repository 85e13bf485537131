/*
 * Checks the rifle's sight, its shot with kick and recoil, and the reuse of its one bullet.
 * NewRifle builds a Sniper in a ShooterRig and gives it a separate loose body to kick, since there
 * is no fighter. The tests push to aim, release to fire and then follow the cooldown step by step.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class SniperTests
{
    static ShooterRig<Sniper> NewRifle(out RigidBody kick)
    {
        // A lambda cannot capture an out parameter, so the body is kept in a local and copied out.
        // It exists only once the rig's constructor has run the callback, hence the later
        // assignment to kickBody.
        RigidBody k = null!;
        var rig = new ShooterRig<Sniper>(o => SniperPrefab.Build(o, seatOne: true, ownerFighter: null), extra: () =>
        {
            var o = new SceneObject("kick");
            o.Transform.Position2 = new Vector2(0f, -5f);
            k = o.AddComponent<RigidBody>();
            k.Mass = 3f;
            o.AddComponent<CircleCollider>().Radius = 0.3f;
        });
        rig.Weapon.kickBody = k;
        kick = k;
        return rig;
    }

    [Fact]
    public void The_sight_shows_only_while_ready_and_pushed_and_points_along_the_aim()
    {
        using var rig = NewRifle(out _);
        var s = rig.Weapon;
        var sight = s.sightObject!;
        rig.Steps(10);
        Assert.False(sight.ActiveSelf);
        var aim = Vector2.Normalize(new Vector2(1f, 1f));
        rig.Push(aim);
        rig.Steps(1);
        Assert.True(sight.ActiveSelf);
        Assert.Equal(45f, sight.Transform.Rotation, 2);
        // A centred stick hides the sight even while it is held, so the sight follows the
        // direction and not the finger.
        rig.World.Left(Vector2.Zero, held: true); // a finger resting on the centre
        rig.Steps(1);
        Assert.False(sight.ActiveSelf);
        // Waits until the step count is past 100, because a push before that does not arm the
        // special.
        rig.Steps(90);
        rig.Push(aim);
        rig.Steps(1);
        rig.Release();
        rig.Steps(1); // fired at step 103
        Assert.Equal(Sniper.Cooldown, s.specialCooldown);
        rig.Push(aim);
        // The stick stays pushed throughout, so only the cooldown can hide the sight. These steps
        // bring it down to 1; the next reaches 0 and the rifle is ready.
        for (int i = 0; i < Sniper.Cooldown - 1; i++)
        {
            rig.Steps(1);
            Assert.False(sight.ActiveSelf);
            Assert.Equal(IndicatorColours.black, s.indicatorSprite!.Color);
        }
        rig.Steps(1);
        Assert.True(sight.ActiveSelf);
        Assert.Equal(IndicatorColours.cyan, s.indicatorSprite!.Color);
    }

    [Fact]
    public void A_shot_sends_the_bullet_along_the_aim_and_kicks_the_body_and_moves_the_rifle_back()
    {
        using var rig = NewRifle(out var kick);
        var s = rig.Weapon;
        var start = s.GetComponent<RigidBody>()!.Position;
        rig.FireSpecialAtStep102(new Vector2(1f, 0f));
        rig.Steps(1);
        var bullet = s.projectilePool!.GetComponent<RigidBody>()!;
        Assert.True(bullet.Velocity.X > 30f && MathF.Abs(bullet.Velocity.Y) < 0.01f);
        Assert.Equal(Sniper.KickImpulse / kick.Mass, kick.Velocity.X, 2);
        // The rifle's body is kinematic here and ignores forces, so the expected shift is one
        // recoil move over one literal step.
        Assert.Equal(start.X + SniperPrefab.Recoil * WeaponSkeleton.LiteralStep, s.body!.Position.X, 3);
    }

    [Fact]
    public void Firing_again_relaunches_the_same_bullet_from_the_rifle_with_its_enable_time_reset()
    {
        using var rig = NewRifle(out _);
        var s = rig.Weapon;
        var bullet = s.projectilePool!;
        // Keeps the bullet active until the second shot, so that a bullet still in flight is the
        // one relaunched.
        bullet.GetComponent<DestroyInTime>()!.lifetime = 100000;
        rig.FireSpecialAtStep102(new Vector2(1f, 0f));
        rig.Steps(Sniper.Cooldown);
        Assert.True(bullet.ActiveSelf);
        Assert.True(bullet.Transform.Position.X > 20f);
        var shell = bullet.GetComponent<BullSn>()!;
        // Set by hand as if the bullet had already given its knock; the new shot must clear it.
        shell.knockGiven = true;
        rig.Push(new Vector2(0f, 1f));
        rig.Steps(1);
        rig.Release();
        rig.Steps(1);
        Assert.Equal(Sniper.Cooldown, s.specialCooldown);
        Assert.False(shell.knockGiven);
        // Placed at the rifle and relaunched from rest along the new aim: one step of flight straight up from there.
        var v = bullet.GetComponent<RigidBody>()!.Velocity;
        // Speed left over from the first shot, which went along X, would show up in this X
        // component.
        Assert.True(v.Y > 30f && MathF.Abs(v.X) < 0.01f);
        Assert.Equal(s.Transform.Position.X, bullet.Transform.Position.X, 2);
    }
}
