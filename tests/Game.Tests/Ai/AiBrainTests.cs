/*
 * Checks what AiDirection does to the controller's aim: chasing, releasing the stick for the
 * weapon ability, and avoiding danger reported through the AiManaj relay. AiRig keeps the
 * controller switched off, so the aim read back is what the brain last wrote. Tests of a single
 * operation stop the decision timer, set the brain's fields and call it directly. The others let
 * the timer run and sample the brain as time passes.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Ai;

public class AiBrainTests
{
    [Theory]
    // when near, any time, while avoiding | near, avoiding, level -> releases the stick
    [InlineData(false, true, false, false, false, 10, true)]
    [InlineData(true, false, false, true, false, 10, true)]
    [InlineData(true, false, false, false, false, 10, false)]
    [InlineData(false, false, true, false, true, 10, true)]
    [InlineData(false, false, true, true, false, 10, false)]
    [InlineData(false, false, false, true, true, 10, false)]   // no class: never
    [InlineData(false, true, false, false, false, 0, false)]   // the chance is level / 10
    public void After_a_chase_it_releases_the_stick_by_weapon_class_and_level(
        bool whenNear, bool anyTime, bool whileAvoiding, bool near, bool avoiding, int level, bool releases)
    {
        using var rig = new AiRig();
        rig.Steps(5);
        // Stopped before the fields are set, as a scheduled decision could otherwise overwrite
        // them or the aim.
        rig.StopDeciding();
        var b = rig.Brain;
        (b.fireWhenNear, b.fireAnyTime, b.fireWhileAvoiding) = (whenNear, anyTime, whileAvoiding);
        (b.near, b.avoiding, b.level, b.chasing) = (near, avoiding, level, true);
        b.lastChaseDir = Vector2.UnitX;
        rig.Controller.aimDir = Vector2.UnitX;

        b.WeaponAbility();
        // Levels 10 and 0 turn the chance of level / 10 into certainty either way, so the outcome
        // does not hang on the seed.
        Assert.Equal(releases ? Vector2.Zero : Vector2.UnitX, rig.Aim);
        // A release also ends the chase, while a refused one leaves it running.
        Assert.Equal(!releases, b.chasing);
    }

    [Fact]
    public void The_release_lasts_a_tenth_of_a_second_then_the_chase_direction_comes_back()
    {
        using var rig = new AiRig();
        rig.Steps(5);
        rig.StopDeciding();
        var b = rig.Brain;
        (b.fireAnyTime, b.level, b.chasing) = (true, 10, true);
        b.lastChaseDir = Vector2.Normalize(new Vector2(1f, 0.2f));

        b.WeaponAbility();
        // The looks after 4 and 6 steps bracket the tenth of a second without fixing the exact
        // step on which the aim returns.
        rig.Steps(4);
        Assert.Equal(Vector2.Zero, rig.Aim);
        rig.Steps(2);
        Assert.Equal(b.lastChaseDir, rig.Aim);
    }

    [Fact]
    public void Without_a_chase_there_is_no_release()
    {
        using var rig = new AiRig();
        rig.Steps(5);
        rig.StopDeciding();
        var b = rig.Brain;
        (b.fireAnyTime, b.level, b.chasing) = (true, 10, false);
        // Level and weapon class would both allow a release here, so only the missing chase can
        // keep this aim in place.
        rig.Controller.aimDir = Vector2.UnitY;
        b.WeaponAbility();
        rig.Steps(10);
        Assert.Equal(Vector2.UnitY, rig.Aim);
    }

    [Fact]
    public void A_chase_at_level_9_aims_at_the_target_within_the_jitter()
    {
        using var rig = new AiRig(level: 9);
        int chases = 0;
        for (int i = 0; i < 40; i++)
        {
            rig.Seconds(0.8f);
            // The brain draws its moves at random, so rounds without a chase are skipped; the
            // count checked after the loop keeps the test from passing with no chase at all.
            if (!rig.Brain.chasing) continue;
            chases++;
            Assert.Equal(rig.Brain.lastChaseDir, rig.Aim);
            Assert.Equal(1f, rig.Aim.Length(), 4);
            // The target lies straight to the right, and for a unit vector X above 0.99 allows
            // about 8 degrees of jitter.
            Assert.True(rig.Aim.X > 0.99f, $"aim {rig.Aim}");
        }
        Assert.True(chases > 0);
        Assert.True(rig.Brain.near);
    }

    [Fact]
    public void Avoiding_steers_along_the_danger_vector_for_1_2_s_and_draws_no_move_meanwhile()
    {
        using var rig = new AiRig(level: 9);
        // Points left, away from the target, so no chase aim can be mistaken for it.
        var avoid = new Vector2(-0.6f, 0.8f);
        rig.Steps(20);
        rig.Relay.OnAvoidDanger(avoid);
        Assert.False(rig.Brain.avoiding);   // the relay arms 0.5 s after its start

        // Brings the total to 30 steps, past the relay's arming time, so the same call now gets
        // through.
        rig.Steps(10);
        rig.Relay.OnAvoidDanger(avoid);
        Assert.True(rig.Brain.avoiding);
        Assert.Equal(avoid, rig.Aim);
        rig.Steps(59);                       // two decisions fall in here
        Assert.True(rig.Brain.avoiding);
        Assert.Equal(avoid, rig.Aim);
        // Steps 59 and 61 bracket the 1.2 s, with the avoiding flag up at the first and down at
        // the second.
        rig.Steps(2);
        Assert.False(rig.Brain.avoiding);
        rig.Seconds(0.8f);
        Assert.NotEqual(avoid, rig.Aim);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Avoiding_ends_a_chase_unless_the_weapon_fires_while_avoiding(bool whileAvoiding, bool stillChasing)
    {
        using var rig = new AiRig();
        // The relay ignores danger until it is armed, so these steps must pass before the call
        // below can have an effect.
        rig.Steps(30);
        rig.StopDeciding();
        (rig.Brain.fireWhileAvoiding, rig.Brain.chasing) = (whileAvoiding, true);
        rig.Relay.OnAvoidDanger(Vector2.UnitX);
        Assert.Equal(stillChasing, rig.Brain.chasing);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_survival_bot_chases_its_human_and_with_none_does_nothing(int humans)
    {
        using var rig = new AiRig(survival: true, build: r =>
        {
            if (humans == 0) return;
            var human = new SceneObject("human");
            human.AddComponent<Human>();
            // Placed on the opposite side from the rig's ordinary target, so the aim tells which
            // of the two is chased.
            human.Transform.Position = new Vector3(-10f, 3f, 0f);
        });
        int chases = 0;
        for (int i = 0; i < 30; i++)
        {
            var before = rig.Aim;
            rig.Seconds(0.8f);
            if (!rig.Brain.chasing) continue;
            chases++;
            // With no human a chase may still be drawn, but it must leave the aim as it was. With
            // one, the aim is the full (-10, 3), not scaled to unit length as in an ordinary
            // chase.
            if (humans == 0) Assert.Equal(before, rig.Aim);
            else Assert.Equal(new Vector2(-10f, 3f), rig.Aim);
        }
        Assert.True(chases > 0);
        Assert.True(rig.Brain.survivalMode);
        Assert.Equal(5, rig.Brain.level);
        // With no class flag set the brain never releases the stick, so nothing clears the aim
        // between the looks above.
        Assert.False(rig.Brain.fireWhenNear || rig.Brain.fireAnyTime || rig.Brain.fireWhileAvoiding);
        Assert.Equal(0, rig.Host.Engine.Exceptions.Count);
    }
}
