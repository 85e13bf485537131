/*
 * Steps AbilityRig with a chosen stick direction and ground timer, then reads the dash charge, the
 * gauge and the core's velocity to pin down when a dash starts, fires and re-arms. Except for the
 * start-up test, each test begins with Settled, so whatever arms the dash comes from the test
 * itself. Landed(2, ...) must then come before the charging steps wherever a full dash is
 * expected, because a landing arms the dash on its second step. A dash shows as a non-zero core
 * velocity, since nothing else in these runs moves the core.
 */
using System.Numerics;

namespace RagBrawl.Game.Tests.Ability;

public class DashTests
{
    /// <summary>Past the first 150 steps, with nothing armed by the start-up steps any more.</summary>
    static AbilityRig Settled(float dashSteps = 30f)
    {
        var rig = new AbilityRig(dashSteps: dashSteps);
        rig.Steps(150, AbilityRig.Neutral, ground: 0);
        return rig;
    }

    [Fact]
    public void Held_up_in_the_window_it_dashes_on_the_needed_step_along_the_aim()
    {
        using var rig = Settled();
        rig.Landed(2, AbilityRig.Neutral);
        // One step short of the 30 needed: the charge grows by 1 per step and the gauge width is 2
        // * charge / needed, here 58 / 30 or about 1.933.
        rig.Steps(29, AbilityRig.Up);
        Assert.Equal(29f, rig.Ability.dashCharge);
        Assert.Equal(2f * 29f / 30f, rig.GaugeWidth, 4);
        Assert.Equal(Vector2.Zero, rig.Core.Velocity);

        rig.Steps(1, AbilityRig.Up);
        // The core starts at rest, so its velocity right after the dash is the impulse of 175
        // along the stick divided by the core's mass.
        var expected = AbilityRig.Up * 175f / AbilityRig.CoreMass;
        Assert.Equal(expected.X, rig.Core.Velocity.X, 3);
        Assert.Equal(expected.Y, rig.Core.Velocity.Y, 3);
        Assert.Equal(0, rig.Controller.groundTimer);
        Assert.Equal((0f, 0f, 0f), (rig.Ability.dashCharge, rig.GaugeWidth, rig.GaugeAlpha));
        Assert.False(rig.Ability.dashArmed);
        Assert.True(rig.Ability.dashJustUsed);
        // The flag still stands 4 steps after the dash and is gone after 6; the fifth step is left
        // unchecked.
        rig.Steps(4, AbilityRig.Up);
        Assert.True(rig.Ability.dashJustUsed);
        rig.Steps(2, AbilityRig.Up);
        Assert.False(rig.Ability.dashJustUsed);
    }

    [Fact]
    public void Holding_on_does_not_dash_again_until_a_foot_has_touched_ground()
    {
        using var rig = Settled();
        rig.Landed(2, AbilityRig.Neutral);
        rig.Steps(30, AbilityRig.Up);
        // Stopping the core by hand means that any later velocity can only come from a second
        // dash.
        rig.Core.Velocity = Vector2.Zero;

        rig.Steps(100, AbilityRig.Up);
        Assert.Equal(Vector2.Zero, rig.Core.Velocity);
        Assert.Equal(0f, rig.Ability.dashCharge);

        // Landing re-arms on the second step after the contact; the charge then runs again from there.
        rig.Landed(1, AbilityRig.Up);
        Assert.False(rig.Ability.dashArmed);
        rig.Steps(1, AbilityRig.Up, ground: 98);
        Assert.True(rig.Ability.dashArmed);
        // The arming step already counts towards the charge, so 1 + 29 steps reach the 30 needed.
        rig.Steps(29, AbilityRig.Up, ground: 97);
        Assert.NotEqual(Vector2.Zero, rig.Core.Velocity);
    }

    [Fact]
    public void Letting_go_at_step_29_clears_the_charge_and_the_gauge()
    {
        using var rig = Settled();
        rig.Landed(2, AbilityRig.Neutral);
        rig.Steps(29, AbilityRig.Up);
        rig.Steps(1, AbilityRig.Neutral);
        Assert.Equal((0f, 0f, 0f), (rig.Ability.dashCharge, rig.GaugeWidth, rig.GaugeAlpha));
        // Had the earlier 29 steps survived the release, this run would pass 30 on its first step
        // and move the core.
        rig.Steps(29, AbilityRig.Up);
        Assert.Equal(Vector2.Zero, rig.Core.Velocity);
    }

    [Theory]
    // ground timer while airborne (100 - steps since the contact), a charge already begun -> charges
    [InlineData(71, false, true)]   // 29 steps in the air: 30 < 71
    [InlineData(30, false, false)]  // 70 steps in the air
    [InlineData(0, false, false)]
    [InlineData(30, true, true)]    // begun before: goes on
    public void Airborne_it_cannot_start_a_charge_after_70_steps_but_one_begun_goes_on(int ground, bool begun, bool charges)
    {
        using var rig = Settled();
        if (begun)
        {
            // The landing arms the dash and five steps start a charge, so the step under test
            // continues a charge instead of opening one.
            rig.Landed(2, AbilityRig.Neutral);
            rig.Steps(5, AbilityRig.Up);
        }
        float before = rig.Ability.dashCharge;
        rig.Steps(1, AbilityRig.Up, ground);
        Assert.Equal(charges, rig.Ability.dashCharge > before);
    }

    [Theory]
    // needed steps (a stored setting), steps held when it dashes
    [InlineData(30f, 30)]
    [InlineData(30.4f, 31)]   // the slider gives charges that are not whole steps
    [InlineData(5f, 5)]
    [InlineData(0f, 1)]       // a stored 0 dashes after one armed step, never dividing by zero
    [InlineData(-4f, 1)]
    public void It_dashes_once_the_charge_reaches_the_needed_steps(float needed, int dashesAt)
    {
        using var rig = Settled(needed);
        rig.Landed(2, AbilityRig.Neutral);
        // Checking for rest before each step rules out an early dash, and the check after the loop
        // rules out a late one. With 30.4 needed, a charge of 30 is still short and 31 is enough.
        for (int i = 1; i <= dashesAt; i++)
        {
            Assert.Equal(Vector2.Zero, rig.Core.Velocity);
            rig.Steps(1, AbilityRig.Up);
            // Dividing the charge by a stored 0 would give infinity or NaN, and IsFinite rejects
            // both.
            Assert.True(float.IsFinite(rig.GaugeWidth) && float.IsFinite(rig.GaugeAlpha));
        }
        Assert.NotEqual(Vector2.Zero, rig.Core.Velocity);
    }

    [Fact]
    public void In_the_first_100_steps_the_dash_is_armed_even_in_the_air()
    {
        using var rig = new AbilityRig();
        rig.Steps(30, AbilityRig.Up, ground: 0);
        Assert.NotEqual(Vector2.Zero, rig.Core.Velocity);
        rig.Core.Velocity = Vector2.Zero;
        // This ends at step 60, still within the first 100, so the second dash shows that no
        // landing is needed to re-arm during start-up.
        rig.Steps(30, AbilityRig.Up, ground: 0);
        Assert.NotEqual(Vector2.Zero, rig.Core.Velocity);
    }
}
