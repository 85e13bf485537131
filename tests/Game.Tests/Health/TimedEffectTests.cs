/*
 * Checks the effects on a fighter that wear off or are undone: stun, spin, paralysis and growth.
 * Effects are started by direct calls on CharHP in a KnockOutMatch, and frames of 0.02 s then run
 * to just before and just after the expected end. Growth changes speed and damage factor at once,
 * but the bodies' size only over CharHP.GrowSteps frames, so sizes are checked after that many.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Health;

public class TimedEffectTests
{
    static List<RigidBody> Bodies(CharHP hp) => hp.SceneObject.GetComponentsInChildren<RigidBody>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stun_switches_the_controls_off_for_its_time_and_a_knock_out_meanwhile_keeps_them_off(bool knockedOut)
    {
        using var k = new KnockOutMatch(gm => gm.healthBarsOn = true);
        k.Frames(20);
        var hp = k.One;
        hp.stunAct(0.5f);
        Assert.All(hp.controls, c => Assert.False(c.Enabled));
        if (knockedOut) hp.ApplyDamage(20f);
        // Without a knock-out, 0.5 s is 25 frames: the controls are still off after 24 and back on
        // after 26.
        k.Frames(24);
        Assert.All(hp.controls, c => Assert.False(c.Enabled));
        k.Frames(2);
        Assert.All(hp.controls, c => Assert.Equal(!knockedOut, c.Enabled));
    }

    [Fact]
    public void The_spinning_stun_starts_the_fighters_spin()
    {
        using var k = new KnockOutMatch();
        k.Frames(1);
        k.Two.StunTurnante(1f);
        Assert.True(k.Two.spinState!.active);
        Assert.True(k.Two.spinState.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Paralysis_freezes_every_body_s_rotation_until_its_time_is_up(bool stopVelocity)
    {
        using var k = new KnockOutMatch();
        k.Frames(20);
        var hp = k.Two;
        var bodies = Bodies(hp);
        // Gives the bodies a speed to lose, so that the two stopVelocity rows can be told apart.
        foreach (var b in bodies) b.Velocity = new Vector2(3f, 1f);
        hp.ParalyseReverseTimer(0.4f, stopVelocity);
        Assert.All(bodies, b => Assert.Equal(RigidBodyConstraints.FreezeRotation, b.Constraints));
        Assert.All(bodies, b => Assert.Equal(stopVelocity, b.Velocity == Vector2.Zero));
        // 0.4 s is 20 frames, so rotation is still frozen after 19 and free after 21.
        k.Frames(19);
        Assert.All(bodies, b => Assert.Equal(RigidBodyConstraints.FreezeRotation, b.Constraints));
        k.Frames(2);
        Assert.All(bodies, b => Assert.Equal(RigidBodyConstraints.None, b.Constraints));
    }

    [Fact]
    public void Growths_multiply_and_each_reversal_undoes_one()
    {
        // Health bars make the damage factor start at 1; without them it would be 0 and growth
        // could not be seen in it.
        using var k = new KnockOutMatch(gm => gm.healthBarsOn = true);
        k.Frames(1);
        var hp = k.One;
        var bodies = Bodies(hp);
        float speed = hp.controller!.speed;

        hp.Bigger();
        hp.Bigger();
        // Speed and size multiply, 1.5 * 1.5 = 2.25, but the damage factor does not: two growths
        // give 0.8, not 0.64.
        Assert.Equal(0.8f, hp.damageTakenMult);
        Assert.Equal(speed * 2.25f, hp.controller.speed, 4);
        // The size follows over a few steps.
        k.Frames(CharHP.GrowSteps);
        Assert.All(bodies, b => AssertScale(2.25f, b));

        hp.BiggerReverseTimer(0.1f);
        k.Frames(4);
        Assert.Equal(0.8f, hp.damageTakenMult);
        k.Frames(2);
        // The timed reversal falls due after 5 frames. It undoes one growth in speed and size, yet
        // the damage factor is already back at 1 while the fighter is still 1.5 times its size.
        Assert.Equal(1f, hp.damageTakenMult);
        Assert.Equal(speed * 1.5f, hp.controller.speed, 4);
        k.Frames(CharHP.GrowSteps);
        Assert.All(bodies, b => AssertScale(1.5f, b));
        hp.BiggerReverse();
        Assert.Equal(speed, hp.controller.speed, 4);
        k.Frames(CharHP.GrowSteps);
        Assert.All(bodies, b => AssertScale(1f, b));
    }

    static void AssertScale(float expected, RigidBody b)
    {
        var s = b.Transform.LocalScale;
        Assert.Equal(expected, s.X, 4);
        Assert.Equal(expected, s.Y, 4);
        Assert.Equal(expected, s.Z, 4);
    }

    [Fact]
    public void The_rounds_winner_keeps_taking_no_damage_through_growth()
    {
        using var k = new KnockOutMatch(gm => gm.healthBarsOn = true);
        k.Frames(1);
        k.Two.ApplyDamage(20f);
        // Growing would otherwise set the factor to 0.8 and shrinking to 1, ending the winner's
        // protection.
        k.One.Bigger();
        k.One.BiggerReverse();
        k.One.ApplyDamage(0.5f);
        Assert.Equal((0f, 1f), (k.One.damageTakenMult, k.One.health));
    }
}
