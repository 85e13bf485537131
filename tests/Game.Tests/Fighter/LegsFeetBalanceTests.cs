/*
 * Checks the parts that keep a fighter on its legs: knee limits and leg phases, the push of a
 * foot, the balancing of a leaning part and the spin stun. Tests of the whole fighter settle a
 * FighterRig for 20 steps first, while FootRig and BalanceRig isolate one component. Durations are
 * counted in physics steps of 0.02 s, so expected counts depend on that step length.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Fighter;

public class LegsFeetBalanceTests
{
    /// <summary>
    /// Aim x is the stick's x over its length: 0.01 / 0.2002 is about 0.05 and 0.03 / 0.2022 about
    /// 0.15, so the two rows straddle the limit for bending forward.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -40f, 0f, 0f, 40f)]          // released: locked by phase
    [InlineData(0.01f, 0.2f, -90f, 0f, -90f, 0f)]    // aim x 0.05: not yet a push to the right
    [InlineData(0.03f, 0.2f, 0f, 90f, 0f, 90f)]      // aim x 0.15: bends forward
    [InlineData(-0.05f, 0.2f, -90f, 0f, -90f, 0f)]   // up and a little to the left
    public void Knees_bend_toward_the_direction_of_travel(float sx, float sy, float l1, float u1, float l2, float u2)
    {
        using var rig = new FighterRig();
        rig.Steps(20);
        rig.Stick(sx, sy);
        rig.Steps(1);
        var legs = rig.Controller.legs;
        // The phases are checked first because the released row expects different limits for each
        // phase.
        Assert.Equal((1, 2), (legs[0].phase, legs[1].phase));
        Assert.Equal(new JointLimits(l1, u1), legs[0].kneeJoint!.Limits);
        Assert.Equal(new JointLimits(l2, u2), legs[1].kneeJoint!.Limits);
    }

    [Fact]
    public void A_leg_out_of_phase_keeps_its_swing_and_two_legs_in_one_phase_separate_after_three_steps()
    {
        using var rig = new FighterRig();
        rig.Steps(20);
        var legs = rig.Controller.legs;
        legs[0].phase = 1; legs[0].timer = 0;
        legs[1].phase = 1; legs[1].timer = 0;
        // Two steps in the same phase are still tolerated; the third moves the second leg on to
        // phase 2.
        rig.Steps(2);
        Assert.Equal((1, 1), (legs[0].phase, legs[1].phase));
        rig.Steps(1);
        Assert.Equal((1, 2), (legs[0].phase, legs[1].phase));

        // With phase 0, swingDir must survive 150 steps of walking; the odd value 2 would show any
        // rewrite.
        legs[0].phase = 0;
        legs[0].swingDir = 2f;
        rig.Stick(0.25f, 0f);
        rig.Steps(150);
        Assert.Equal(0, legs[0].phase);
        Assert.Equal(2f, legs[0].swingDir);
    }

    /// <summary>
    /// The lift is a speed: -2 + 5.5 = 3.5 gives 0.07 per step on the ground tag, and 25 gives 0.5
    /// on the bounce tag, where pushBase plays no part.
    /// </summary>
    [Theory]
    [InlineData(Tags.groundTag, 101, -2f + 5.5f)]
    [InlineData(Tags.bounceTag, 16, 25f)]
    public void A_foot_on_a_surface_lifts_for_a_limited_number_of_steps(string surfaceTag, int steps, float lift)
    {
        using var foot = new FootRig(surfaceTag, pushBase: -2f);
        int lifting = 0;
        foot.Steps(200, dy => { if (MathF.Abs(dy - lift * 0.02f) < 1e-3f) lifting++; });
        Assert.Equal(steps, lifting);
        Assert.True(foot.Pied.footPushActive == false);
        Assert.True(foot.TimerSeen >= 99, "touching the surface refreshes the ground timer");
    }

    [Fact]
    public void A_tilted_part_turns_back_faster_the_more_it_leans()
    {
        float Turn(float tilt)
        {
            using var r = new BalanceRig(tilt);
            // One step runs before measuring, so the result is the turn made during the second
            // step alone.
            r.Steps(1);
            float before = r.Body.Rotation;
            r.Steps(1);
            return r.Body.Rotation - before;
        }
        float small = Turn(10f), large = Turn(40f), left = Turn(-40f);
        Assert.True(small < 0f && large < small, $"turns {small:0.0} and {large:0.0}");
        // Leaning the other way must mirror the turn, within 2 degrees.
        Assert.InRange(left, -large - 2f, -large + 2f);
    }

    [Fact]
    public void A_balance_pause_of_340_leaves_the_part_alone_for_37_steps()
    {
        using var r = new BalanceRig(20f);
        r.Balance.offTimer = 340f;
        int still = 0;
        float rot = r.Body.Rotation;
        // The loop stops at the first step that turns the part, and that step is not counted. A
        // part that never turned would reach 40 and fail too.
        for (int i = 0; i < 40 && MathF.Abs(r.Body.Rotation - rot) < 1e-4f; i++) { r.Steps(1); if (MathF.Abs(r.Body.Rotation - rot) < 1e-4f) still++; }
        Assert.Equal(37, still);
    }

    [Fact]
    public void A_second_spin_stun_does_not_extend_the_first()
    {
        using var rig = new FighterRig();
        rig.Steps(20);
        var spin = rig.Fighter.Spin;
        spin.ActivStun(1.5f);
        Assert.True(spin.active && spin.Enabled);
        Assert.False(rig.Controller.balancers[0].Enabled);
        rig.Steps(25);
        spin.ActivStun(5f);
        // Starts at the 25 steps already run. The first stun of 1.5 s lasts 1.5 / 0.02 = 75 steps,
        // so about 50 more are expected; an extension to 5 s would count all 100 and give 125.
        int steps = 25;
        rig.Steps(100, () => { if (spin.active) steps++; });
        Assert.InRange(steps, 74, 76);
        Assert.False(spin.Enabled);
        Assert.True(rig.Controller.balancers[0].Enabled && rig.Controller.balancers[1].Enabled);
    }
}
