using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Thrown;

public class WandTests
{
    static SeatWeaponRig<Baguette> Rig() => new(o => BaguettePrefab.Build(o, seatOne: true));

    /// <summary>A roll that always draws the low end of its range, and one that always draws the high end.</summary>
    static int Low(int first, int last) => first;
    static int High(int first, int last) => last;

    [Theory]
    // variant, busy A, B, C, roll, expected
    [InlineData(0, false, false, false, "low", 0)]
    [InlineData(0, true, false, false, "low", 1)]
    [InlineData(0, true, false, false, "high", 2)]
    [InlineData(1, false, true, false, "low", 0)]
    [InlineData(1, false, true, false, "high", 2)]   // a roll of 1 turns into 2
    [InlineData(0, true, true, false, "low", 0)]     // 0 → 1 (busy) → 0: the chain runs once and can end on a busy pool
    [InlineData(2, false, false, true, "high", 1)]
    [InlineData(0, true, false, true, "high", 1)]    // 0 → 2 (busy) → 1
    [InlineData(2, true, true, false, "low", 2)]     // a free pool keeps its spell
    public void The_re_pick_chain_runs_once_in_the_order_0_1_2(int variant, bool a, bool b, bool c, string roll, int expected)
        => Assert.Equal(expected, Baguette.RePick(variant, a, b, c, roll == "low" ? Low : High));

    [Theory]
    // spell, pool
    [InlineData(Baguette.SpellA, "A")]
    [InlineData(Baguette.SpellB, "B")]
    [InlineData(Baguette.SpellC, "C")]
    public void Each_spell_comes_from_its_own_pool_and_the_tip_turns_white(int spell, string pool)
    {
        using var rig = Rig();
        var w = rig.Weapon;
        rig.Steps(100);
        w.specialVariant = spell;
        rig.PushAndRelease(new Vector2(1f, 0f));
        var pools = new Dictionary<string, List<SceneObject>> { ["A"] = w.spellPoolA, ["B"] = w.spellPoolB, ["C"] = w.spellPoolC };
        foreach (var (name, list) in pools)
            Assert.Equal(name == pool, list[0].ActiveSelf);
        Assert.False(pools[pool][1].ActiveSelf);
        Assert.Equal(w.spellCooldown, w.specialCooldown);
        Assert.Equal(IndicatorColours.white, w.variantSprite!.Color);
        rig.Steps(1);
        Assert.True(pools[pool][0].GetComponent<RigidBody>()!.Velocity.Length() > 5f);
    }

    [Fact]
    public void A_spell_aimed_along_the_stick_flies_along_it_and_a_busy_first_spell_uses_the_next_free_one()
    {
        using var rig = Rig();
        var w = rig.Weapon;
        rig.Steps(100);
        w.specialVariant = Baguette.SpellA;
        w.spellPoolA[0].SetActive(true);
        rig.PushAndRelease(new Vector2(0f, 1f));
        var spell = w.spellPoolA[1];
        Assert.True(spell.ActiveSelf);
        Assert.Equal(90f, Mathf.WrapAngle(spell.Transform.Rotation), 3);
        rig.Steps(1);
        var v = spell.GetComponent<RigidBody>()!.Velocity;
        Assert.True(v.Y > 10f && MathF.Abs(v.X) < 0.5f, $"velocity {v}");

        // With the whole pool out, the cast starts the cooldown and casts nothing.
        rig.Steps(w.specialCooldown);
        w.specialVariant = Baguette.SpellA;
        w.spellPoolA[1].SetActive(true);
        var before = w.spellPoolB.Concat(w.spellPoolC).Count(o => o.ActiveSelf);
        // The step the cooldown ran out re-picked the busy spell; put it back to test the empty pool.
        w.specialVariant = Baguette.SpellA;
        rig.PushAndRelease(new Vector2(0f, 1f));
        Assert.Equal(w.spellCooldown, w.specialCooldown);
        Assert.Equal(before, w.spellPoolB.Concat(w.spellPoolC).Count(o => o.ActiveSelf));
    }

    [Fact]
    public void The_tip_flips_with_the_stick_and_keeps_its_last_flip_while_centred_or_vertical()
    {
        using var rig = Rig();
        var tip = rig.Weapon.variantSprite!;
        foreach (var (dir, flipped) in new[] { (new Vector2(-1f, 0f), true), (Vector2.Zero, true), (new Vector2(0f, 1f), true), (new Vector2(1f, 0.2f), false), (new Vector2(0f, -1f), false) })
        {
            rig.World.Left(dir, held: true);
            rig.Steps(1);
            Assert.Equal(flipped, tip.FlipY);
        }
    }
}
