/*
 * Holds the stick down on AbilityRig for counted steps and follows the shield from charge to
 * bubble: when it is raised, how long it lives, how large it grows and how it recovers. A raise
 * needs 45 charging steps, and each raise divides the stored lifetime and maximum size by 1.4
 * until a rest restores them. Tests therefore depend on the shields raised earlier in the same
 * rig. The last test covers the variant, which has its own rules for reuse and rest.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Ability;

public class ShieldTests
{
    /// <summary>
    /// The ground timer's value at contact, from which it counts down by one per step in the air;
    /// 46, for example, means 54 steps since the contact.
    /// </summary>
    const int Grounded = 100;

    [Fact]
    public void Held_down_near_the_ground_for_45_steps_it_raises_the_bubble_at_the_core()
    {
        using var rig = new AbilityRig();
        rig.Core.Position = new Vector2(4f, 2f);
        rig.Steps(44, AbilityRig.Down, Grounded);
        Assert.False(rig.Bubble.ActiveSelf);
        Assert.Equal(2f * 44f / 45f, rig.GaugeWidth, 4);
        Assert.Equal(2f * 44f / 45f, rig.GaugeAlpha, 4);

        rig.Steps(1, AbilityRig.Down, Grounded);
        Assert.True(rig.Bubble.ActiveSelf);
        Assert.Equal(new Vector2(4f, 2f), rig.Bubble.Transform.Position2);
        Assert.Equal((0f, 0f, 0f), (rig.Ability.shieldCharge, rig.GaugeWidth, rig.GaugeAlpha));
        // Even the first shield is reduced: 140 / 1.4 = 100.
        Assert.Equal(100, rig.Life.lifetime);
    }

    [Theory]
    // ground timer, stick y -> charges
    [InlineData(46, -1f, true)]
    [InlineData(45, -1f, false)]    // more than 54 steps since the contact
    [InlineData(100, -0.8f, false)] // not held down far enough
    public void It_charges_only_within_54_steps_of_the_ground_and_past_the_down_threshold(int ground, float y, bool charges)
    {
        using var rig = new AbilityRig();
        rig.Steps(1, new Vector2(0f, y), ground);
        Assert.Equal(charges ? 1f : 0f, rig.Ability.shieldCharge);
    }

    [Fact]
    public void With_the_shield_option_off_stick_down_never_charges_and_the_gauge_shows_only_the_dash()
    {
        using var rig = new AbilityRig(shieldOn: false);
        // Long enough to raise four shields at 45 steps each if the option did not block the
        // charge.
        rig.Steps(200, AbilityRig.Down, Grounded);
        Assert.False(rig.Bubble.ActiveSelf);
        Assert.Equal((0f, 0f), (rig.Ability.shieldCharge, rig.GaugeWidth));
        rig.Steps(10, AbilityRig.Up, Grounded);
        Assert.Equal(2f * 10f / 30f, rig.GaugeWidth, 4);
    }

    [Fact]
    public void Raised_in_quick_succession_each_shield_lives_and_grows_less_and_a_rested_one_is_full_again()
    {
        using var rig = new AbilityRig();
        var lifetimes = new List<int>();
        var sizes = new List<float>();
        // Each round takes 45 steps, less than the lifetimes of the first two shields, so the next
        // one is raised while the last is still up and no rest comes between.
        for (int i = 0; i < 3; i++)
        {
            rig.Steps(45, AbilityRig.Down, Grounded);
            lifetimes.Add(rig.Life.lifetime);
            sizes.Add(rig.Grow.maxScale);
        }
        // The result is cut to a whole number before the next division: 140 / 1.4 = 100, 100 / 1.4
        // = 71.4 gives 71, and 71 / 1.4 = 50.7 gives 50.
        Assert.Equal(new[] { 100, 71, 50 }, lifetimes);
        Assert.Equal(6f / 1.4f, sizes[0], 4);
        Assert.Equal(6f / (1.4f * 1.4f), sizes[1], 4);
        Assert.Equal(6f / (1.4f * 1.4f * 1.4f), sizes[2], 4);

        // The last bubble lives 50 steps; after 100 steps hidden it is rested.
        rig.Steps(50, AbilityRig.Neutral, Grounded);
        Assert.False(rig.Bubble.ActiveSelf);
        // One step short of the rest, the reduced values must still stand; the hundredth step
        // restores both at once.
        rig.Steps(99, AbilityRig.Neutral, Grounded);
        Assert.Equal(50, rig.Life.lifetime);
        rig.Steps(1, AbilityRig.Neutral, Grounded);
        Assert.Equal((140, 6f), (rig.Life.lifetime, rig.Grow.maxScale));
        rig.Steps(45, AbilityRig.Down, Grounded);
        Assert.Equal(100, rig.Life.lifetime);
    }

    [Fact]
    public void The_raised_bubble_grows_from_its_start_size_and_hides_after_its_lifetime()
    {
        using var rig = new AbilityRig();
        rig.Steps(45, AbilityRig.Down, Grounded);
        Assert.Equal(1f, rig.Grow.shieldScale);
        rig.Steps(1, AbilityRig.Neutral, Grounded);
        Assert.Equal(1.5f, rig.Bubble.Transform.LocalScale.X);
        rig.Steps(20, AbilityRig.Neutral, Grounded);
        Assert.True(rig.Grow.ready);
        // The size grows in steps of 0.5 from 1, so it can overshoot the maximum by less than one
        // step: 4.0 is below 4.286 and the next value is 4.5.
        Assert.InRange(rig.Grow.shieldScale, 6f / 1.4f, 6f / 1.4f + 0.5f);
        // With the 1 and 20 steps above this makes 99, so the next step is the hundredth and last
        // of the lifetime.
        rig.Steps(78, AbilityRig.Neutral, Grounded);
        Assert.True(rig.Bubble.ActiveSelf);
        rig.Steps(1, AbilityRig.Neutral, Grounded);
        Assert.False(rig.Bubble.ActiveSelf);
    }

    [Fact]
    public void In_the_variant_a_new_shield_waits_for_the_last_to_shrink_out_and_rests_to_the_remote_lifetime()
    {
        using var rig = new AbilityRig(variant: true, remoteLifetime: 90);
        rig.Steps(45, AbilityRig.Down, Grounded);
        Assert.True(rig.Life.inUse && rig.Life.shrinkOut);
        Assert.Equal(4f, rig.Grow.maxScale);
        Assert.Equal(100, rig.Life.lifetime);

        // While the bubble is in use stick-down charges nothing.
        rig.Steps(60, AbilityRig.Down, Grounded);
        // Charging freely, 60 steps would raise a second shield at 45 and leave 15 on the charge,
        // so 0 shows that none of them counted.
        Assert.Equal(0f, rig.Ability.shieldCharge);
        rig.Steps(60, AbilityRig.Neutral, Grounded);
        Assert.False(rig.Bubble.ActiveSelf);
        Assert.False(rig.Life.inUse);

        // Of the 165 steps since the raise, the bubble was up for at least 100, so the variant is
        // rested after fewer hidden steps than the 100 needed above.
        rig.Steps(45, AbilityRig.Neutral, Grounded);
        Assert.Equal((90, 6f), (rig.Life.lifetime, rig.Grow.maxScale));
    }
}
