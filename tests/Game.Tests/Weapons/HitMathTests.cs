using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class HitMathTests
{
    [Theory]
    [InlineData(0f, 0f)]        // at rest: 41 is below 49, so 3 × 0
    [InlineData(15.9f, 47.7f)]  // just below the 49 floor: 3 s
    [InlineData(16f, 49f)]      // exactly 49 is kept
    [InlineData(100f, 91f)]
    [InlineData(238f, 160f)]    // 160 itself stays on the first line
    [InlineData(240f, 152f)]    // above 160: 0.3 s + 80
    [InlineData(1000f, 380f)]
    public void Strength_follows_the_three_lines(float speedSquared, float expected)
        => Assert.Equal(expected, HitMath.Strength(speedSquared), 3);

    [Theory]
    // part, strength e, knock-back F, sparks while hidden, sparks while showing
    [InlineData(PartKind.Head, 0f, 50f, true, false)]
    [InlineData(PartKind.Body, 0f, 41.667f, true, true)]
    [InlineData(PartKind.Limb, 0f, 10f, true, false)]
    [InlineData(PartKind.Weapon, 0f, 30f, true, false)]
    [InlineData(PartKind.Other, 0f, 0f, false, false)]
    [InlineData(PartKind.Limb, 200f, 40f, true, false)]    // limb push capped at 40
    [InlineData(PartKind.Weapon, 49f, 79f, true, false)]
    [InlineData(PartKind.Weapon, 380f, 80f, true, false)]  // clash capped at 80
    [InlineData(PartKind.Head, 380f, 116.667f, true, false)] // strength capped at 200 first
    [InlineData(PartKind.Body, 380f, 108.333f, true, true)]
    [InlineData(PartKind.Other, 380f, 200f, false, false)]
    public void Knock_back_and_sparks_by_part(PartKind part, float strength, float knockBack, bool sparksHidden, bool sparksShowing)
    {
        float f = HitMath.KnockBack(part, strength);
        Assert.Equal(knockBack, f, 3);
        Assert.Equal(sparksHidden, HitMath.ShowsSparks(part, f, sparksShowing: false));
        Assert.Equal(sparksShowing, HitMath.ShowsSparks(part, f, sparksShowing: true));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(49f, 24.5f)]
    [InlineData(200f, 100f)]
    [InlineData(380f, 100f)] // the lock never passes 100
    public void A_clash_locks_the_wielder_for_half_the_capped_strength(float strength, float expected)
        => Assert.Equal(expected, HitMath.ClashLock(strength), 4);

    [Theory]
    [InlineData(PartKind.Head, 1f, 0.083f)]
    [InlineData(PartKind.Body, 1f, 0.066f)]
    [InlineData(PartKind.Limb, 1f, 0.05f)]
    [InlineData(PartKind.Limb, 2f, 0.1f)]
    [InlineData(PartKind.Head, 0f, 0f)]   // damage off: pushes only
    [InlineData(PartKind.Weapon, 1f, 0f)]
    [InlineData(PartKind.Other, 1f, 0f)]
    public void Damage_is_base_times_part_times_multiplier(PartKind part, float multiplier, float expected)
        => Assert.Equal(expected, HitMath.Damage(0.1f, part, multiplier), 5);

    [Theory]
    [InlineData(3f, 4f, 0f, 0f, 0f, 0.6f, 0.8f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0.7071f, 0f)]   // the hit box's depth shortens the planar push
    [InlineData(2f, 2f, 2f, 2f, 0f, 0f, 0f)]        // on top of each other: no push
    [InlineData(2.000005f, 2f, 2f, 2f, 0f, 0f, 0f)] // closer than 0.00001: no push
    public void Clash_direction_is_the_unit_difference_in_three_dimensions(float px, float py, float ox, float oy, float oz, float ex, float ey)
    {
        var d = HitMath.ClashDirection(new(px, py), new(ox, oy, oz));
        Assert.Equal(ex, d.X, 3);
        Assert.Equal(ey, d.Y, 3);
    }

    [Fact]
    public void Clip_choice_favours_the_first_clips()
    {
        var random = new RandomSource(7);
        var seen = new int[5];
        for (int i = 0; i < 2000; i++)
        {
            Assert.Equal(0, HitMath.ClipIndex(0, random));
            Assert.Equal(0, HitMath.ClipIndex(1, random));
            Assert.Equal(0, HitMath.ClipIndex(2, random));
            seen[HitMath.ClipIndex(5, random)]++;
        }
        Assert.Equal(0, seen[4]); // the last clip of a list is never drawn
        Assert.True(seen[0] > seen[1] && seen[1] > seen[2] && seen[2] > seen[3] && seen[3] > 0);
    }

    [Fact]
    public void Sparks_grow_with_the_hit()
    {
        var size = HitMath.SparkSize(60f);
        var speed = HitMath.SparkSpeed(60f);
        Assert.Equal((0.5f, 1f), (size.Min, size.Max));
        Assert.Equal((24f, 60f), (speed.Min, speed.Max));
        Assert.Equal(1.2f, HitMath.SparkLifetime(60f), 5);
    }
}
