/*
 * Checks how ApplyDamage turns a hit into lost health, a knock-out and a bar length. A
 * KnockOutMatch opens the real match scene, one frame lets the fighters' start set their damage
 * factor, and the hits are then applied directly with no frame in between. Without health bars,
 * outside survival, that factor starts at 0, so health stays full until a single hit is large
 * enough to knock out at once.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Health;

public class DamageTests
{
    const float BaseDamage = 0.4f;

    [Theory]
    // body-part factor, damage multiplier, grown first (damage factor 0.8), health bars on → health left
    [InlineData(0.83f, 1f, false, true, 0.668f)]
    [InlineData(0.66f, 1f, false, true, 0.736f)]
    [InlineData(0.5f, 1f, false, true, 0.8f)]
    [InlineData(0.5f, 2f, false, true, 0.6f)]
    [InlineData(0.66f, 1f, true, true, 0.7888f)]
    [InlineData(0.83f, 5f, false, true, -0.66f)]
    [InlineData(0.83f, 5f, false, false, 1f)]
    [InlineData(0.5f, 1f, true, false, 1f)]
    public void A_hit_takes_its_amount_times_the_fighters_damage_factor(float part, float multiplier, bool grown, bool barsOn, float left)
    {
        using var k = new KnockOutMatch(gm => gm.healthBarsOn = barsOn);
        k.Frames(1);
        var hp = k.Two;
        if (grown) hp.Bigger();
        // A grown fighter hit at 0.66 loses 0.4 * 0.66 * 0.8 = 0.2112 and keeps 0.7888. Without
        // health bars even 0.4 * 0.83 * 5 = 1.66 takes nothing.
        hp.ApplyDamage(BaseDamage * part * multiplier);
        Assert.Equal(left, hp.health, 4);
        Assert.Equal(left <= 0f, hp.isDead);
        Assert.Equal(Mathf.Clamp01(left), hp.healthBar!.Transform.LocalScale.X, 4);
    }

    [Theory]
    // health bars on, invincible, opponent knocked out first, hits → health left, knocked out
    [InlineData(false, false, false, new[] { 0.5f }, 1f, false)]
    [InlineData(false, false, false, new[] { 20f }, -1f, true)]
    [InlineData(false, false, false, new[] { 15f }, 1f, false)]
    [InlineData(false, false, true, new[] { 20f }, 1f, false)]
    [InlineData(true, false, true, new[] { 20f }, 1f, false)]
    [InlineData(true, true, false, new[] { 20f }, 1f, false)]
    [InlineData(true, true, false, new[] { 0.995f }, 1f, false)]
    [InlineData(true, true, false, new[] { 0.5f }, 0.5f, false)]
    [InlineData(true, false, false, new[] { 1f }, 0f, true)]
    [InlineData(true, false, false, new[] { 0.9999f }, 0.0001f, false)]
    [InlineData(true, false, false, new[] { 0.5f, -1f }, 1f, false)]
    public void Instant_knock_outs_invincibility_and_the_edges_of_health(bool barsOn, bool invincible, bool opponentDown,
        float[] hits, float left, bool knockedOut)
    {
        using var k = new KnockOutMatch(gm => gm.healthBarsOn = barsOn);
        k.Frames(1);
        var hp = k.One;
        hp.invincible = invincible;
        // Makes seat one the round's winner, whose damage factor drops to 0, so its own hit of 20
        // then takes nothing.
        if (opponentDown) k.Two.ApplyDamage(20f);
        // Invincibility lets ordinary damage through: 0.5 leaves 0.5, but 0.995, which would leave
        // 0.005, ends at full health. A negative hit heals, and 0.5 + 1 is cut to 1.
        foreach (float h in hits) hp.ApplyDamage(h);
        Assert.Equal(left, hp.health, 5);
        Assert.Equal(knockedOut, hp.isDead);
    }

    [Theory]
    // health bars on, survival run → damage factor after the start
    [InlineData(false, false, 0f)]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, 1f)]
    public void The_damage_factor_is_cleared_at_the_start_only_without_health_bars_outside_survival(bool barsOn, bool survival, float factor)
    {
        using var k = new KnockOutMatch(gm => { gm.healthBarsOn = barsOn; gm.survivalRun = survival; });
        k.Frames(1);
        Assert.Equal((factor, factor), (k.One.damageTakenMult, k.Two.damageTakenMult));
    }
}
