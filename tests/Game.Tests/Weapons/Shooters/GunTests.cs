/*
 * Checks the gun's magazine and reload, its behaviour with no bullet free, its three-shot spread
 * and its indicator. Each test builds a Gun in a ShooterRig with a kinematic body, drives the left
 * stick and reads counters, velocities and colours after counted steps. A held push fires single
 * bullets from step 101 on, and a release after a push fires the spread and starts the cooldown.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class GunTests
{
    static ShooterRig<Gun> NewGun() => new(o => GunPrefab.Build(o, seatOne: true, ownerFighter: null));

    static int ActiveBullets(Gun g) => g.bulletPool.Count(b => b.ActiveSelf);

    [Fact]
    public void Four_bullets_forty_steps_apart_then_a_reload_of_110_steps_before_the_next()
    {
        using var rig = NewGun();
        var g = rig.Weapon;
        rig.Steps(100);
        rig.Push(new Vector2(1f, 0f));
        var shotSteps = new List<int>();
        int shown = 0;
        for (int i = 0; i < 400; i++)
        {
            // Kept from before the step, so that a reload is counted when the timer jumps to its
            // full value and not while it stays there.
            int timer = g.reloadTimer;
            rig.Steps(1);
            if (g.fireCounter == 0) shotSteps.Add(g.stepCount);
            if (shotSteps.Count == 1 && g.fireCounter == 1) // a bullet leaves along the aim, where the barrel points
                Assert.True(g.bulletPool[0].GetComponent<RigidBody>()!.Velocity.X > 20f);
            if (g.reloadTimer == Gun.ReloadSteps && timer != Gun.ReloadSteps) shown++;
        }
        // Step 101 shoots at once (the counter has run since step 1); then 141, 181, 221; the fourth starts the reload.
        Assert.Equal(new[] { 101, 141, 181, 221 }, shotSteps.Take(4));
        // The reload counts down in the 110 steps after 221 and is over in time for that step's bullet.
        Assert.Equal(221 + Gun.ReloadSteps, shotSteps[4]);
        Assert.True(shown >= 1);
        Assert.True(g.reloadEffect!.ActiveSelf || shotSteps.Count > 4);
    }

    [Fact]
    public void With_every_bullet_out_a_due_shot_restarts_the_counter_leaves_the_magazine_and_logs_once()
    {
        using var rig = NewGun();
        var g = rig.Weapon;
        rig.Steps(99);
        foreach (var b in g.bulletPool) b.SetActive(true);
        // The long lifetime keeps the whole pool active through the test, so no bullet comes free
        // for a later shot.
        foreach (var b in g.bulletPool) b.GetComponent<DestroyInTime>()!.lifetime = 100000;
        rig.Push(new Vector2(1f, 0f));
        rig.Steps(2);
        Assert.Equal((0, 0), (g.fireCounter, g.shotsInClip));
        // Two more shots come due in these 80 steps, at 141 and 181; neither is counted in the
        // magazine or logged again.
        rig.Steps(80);
        Assert.Equal(0, g.shotsInClip);
        Assert.Equal(1, rig.Warnings("every shot of its pool is out"));
        Assert.Equal(0, rig.World.Exceptions);
    }

    [Fact]
    public void The_spread_sends_the_main_shot_along_the_aim_and_the_side_shots_17_degrees_either_side()
    {
        using var rig = NewGun();
        var g = rig.Weapon;
        var aim = Vector2.Normalize(new Vector2(1f, 1f));
        rig.FireSpecialAtStep102(aim);
        Assert.Equal(Gun.Cooldown, g.specialCooldown);
        rig.Steps(1);
        // Here projectilePool is a single object, the middle shot, and not a list.
        var main = g.projectilePool!.GetComponent<RigidBody>()!.Velocity;
        var a = g.sideShotA!.GetComponent<RigidBody>()!.Velocity;
        var b = g.sideShotB!.GetComponent<RigidBody>()!.Velocity;
        Assert.Equal(Mathf.Angle(aim), Mathf.Angle(main), 1);
        var turns = new[] { Mathf.DeltaAngle(Mathf.Angle(main), Mathf.Angle(a)), Mathf.DeltaAngle(Mathf.Angle(main), Mathf.Angle(b)) };
        // Sorting the signed turns makes it irrelevant which side shot goes to which side.
        Assert.Equal(new[] { 17f, -17f }, turns.OrderDescending().Select(t => MathF.Round(t, 1)));
        // All three leave with 1.7 times a bullet's impulse.
        float expected = MathF.Abs(GunPrefab.ShotImpulse) * Gun.SpreadFactor / g.projectilePool.GetComponent<RigidBody>()!.Mass;
        foreach (var v in new[] { main, a, b }) Assert.Equal(expected, v.Length(), 1);
    }

    [Fact]
    public void The_rotation_is_frozen_only_for_the_step_after_the_special_and_the_indicator_greys_for_the_cooldown()
    {
        using var rig = NewGun();
        var g = rig.Weapon;
        rig.Steps(50);
        Assert.Equal(IndicatorColours.cyan, g.indicatorSprite!.Color);
        rig.Steps(50);
        rig.Push(new Vector2(0f, 1f));
        rig.Steps(1);
        rig.Release();
        rig.Steps(1);
        Assert.Equal(RigidBodyConstraints.FreezeRotation, g.body!.Constraints);
        rig.Steps(1);
        Assert.Equal(RigidBodyConstraints.None, g.body.Constraints);
        Assert.Equal(IndicatorColours.darkGrey, g.indicatorSprite.Color);
        // The previous step already took one off the cooldown, so Cooldown - 2 more leave it at 1.
        // The next step brings it to 0, which already counts as ready for the gun.
        rig.Steps(Gun.Cooldown - 2);
        Assert.Equal((1, IndicatorColours.darkGrey), (g.specialCooldown, g.indicatorSprite.Color));
        rig.Steps(1);
        Assert.Equal(IndicatorColours.cyan, g.indicatorSprite.Color);
    }
}
