/*
 * Checks the length, place, visibility and hovering of a fighter's health bar in a HealthRig.
 * ChangeHP is called directly, without a hit, which shows the bar and starts a countdown in
 * frames; when that runs out, the bar and its two sprites are switched off until the next change.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Health;

public class HealthBarTests
{
    [Theory]
    // health given → bar length and its shift that keeps the right end in place
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.25f, 0.25f, 0.675f)]
    [InlineData(1.5f, 1f, 0f)]
    [InlineData(-1f, 0f, 0.9f)]
    public void A_change_shows_the_bar_at_the_health_clamped_to_full_and_empty(float health, float length, float shift)
    {
        using var rig = new HealthRig(gm => gm.healthBarsOn = true);
        rig.Frames(2);
        var bar = rig.BarOne;
        Assert.False(bar.Enabled);

        bar.ChangeHP(health);
        Assert.True(bar.Enabled);
        Assert.All(bar.barSprites, s => Assert.True(s!.Enabled));
        Assert.Equal(new Vector3(length, 1f, 1f), bar.Transform.LocalScale);
        // The shift is 0.9 * (1 - length): a quarter bar moves by 0.9 * 0.75 = 0.675, and an empty
        // one by the full 0.9.
        Assert.Equal(shift, bar.Transform.LocalPosition.X, 5);
        Assert.Equal(-0.05f, bar.Transform.LocalPosition.Z);
    }

    [Fact]
    public void The_bar_hides_after_150_frames_and_comes_back_at_the_next_change()
    {
        using var rig = new HealthRig(gm => gm.healthBarsOn = true);
        rig.Frames(1);
        var bar = rig.BarTwo;
        bar.ChangeHP(0.5f);
        rig.Frames(150);
        Assert.True(bar.barSprites[1]!.Enabled);
        // The bar is still visible after frame 150 and goes on frame 151.
        rig.Frames(1);
        Assert.Equal((false, false, false), (bar.Enabled, bar.barSprites[0]!.Enabled, bar.barSprites[1]!.Enabled));

        bar.ChangeHP(0.4f);
        rig.Frames(10);
        // The change started the countdown again at 150, and ten frames have brought it to 140.
        Assert.Equal((true, 140), (bar.barSprites[0]!.Enabled, bar.showTimer));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_health_bars_both_sprites_are_clear(bool barsOn)
    {
        using var rig = new HealthRig(gm => gm.healthBarsOn = barsOn);
        rig.Frames(1);
        foreach (var s in rig.BarOne.barSprites)
            Assert.Equal(barsOn, s!.Color.a > 0f);
    }

    [Fact]
    public void The_bar_hovers_over_its_fighter_as_it_moves()
    {
        using var rig = new HealthRig();
        rig.Frames(1);
        rig.BodyOne.Transform.Position = new Vector3(5f, 4f, 0f);
        rig.Frames(120);
        var at = rig.BarOne.SceneObject.Parent!.Transform.Position2;
        // The bar's parent object does the following; it settles 2.3 above the body, at 4 + 2.3.
        Assert.Equal(new Vector2(5f, 6.3f), at, new Vector2Comparer(1e-3f));
    }
}
