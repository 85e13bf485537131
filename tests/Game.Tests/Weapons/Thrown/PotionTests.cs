using System.Numerics;
using RagBrawl.Game.Tests.Weapons.Hits;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Thrown;

public class PotionTests
{
    /// <summary>Stands in for a foot or balance component: only its switch matters here.</summary>
    sealed class Stand : Behaviour { }

    sealed class Rig : IDisposable
    {
        public readonly SeatWeaponRig<Potion> R;
        public Dummy Holder = null!, Other = null!;
        public Behaviour[] Feet = null!, Balancers = null!;
        public Potion P => R.Weapon;

        public Rig()
        {
            R = new SeatWeaponRig<Potion>(o =>
            {
                Holder = HitsRig.MakeDummy(new Vector2(-20f, 0f), Layers.SeatOneParts);
                Other = HitsRig.MakeDummy(new Vector2(20f, 0f), Layers.SeatTwoParts);
                Feet = [Holder.Root.AddComponent<Stand>(), Holder.Root.AddComponent<Stand>()];
                Balancers = [Holder.Root.AddComponent<Stand>(), Holder.Root.AddComponent<Stand>()];
                return PotionPrefab.Build(o, seatOne: true, Holder.Health, Holder.Body, Feet, Balancers);
            });
            // SeatWeaponRig makes the body kinematic at the end of its constructor, so this must
            // come after it; the punch tests need a body that can move.
            R.Weapon.GetComponent<RigidBody>()!.BodyType = RigidBodyType.Dynamic;
        }

        public void Dispose() => R.Dispose();
    }

    [Theory]
    // kind, cooldown after the special, giant, potion shown
    [InlineData(Potion.KindThrow, Potion.ThrowCooldown, false, false)]
    [InlineData(Potion.KindDrink, Potion.DrinkCooldown, true, true)]
    public void A_green_potion_is_thrown_and_a_magenta_one_drunk(int kind, int cooldown, bool giant, bool shown)
    {
        using var rig = new Rig();
        var p = rig.P;
        rig.R.Steps(100);
        // Set after the wait and just before the push, so the release reads this kind whatever the
        // potion held until then.
        p.potionKind = kind;
        rig.R.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal((cooldown, giant, shown), (p.specialCooldown, p.isGiant, p.bottleSprite!.Enabled));
        Assert.Equal(kind == Potion.KindThrow, p.projectilePool[0].ActiveSelf);
        Assert.Equal(giant ? CharHP.GrowDamageFactor : 1f, rig.Holder.Health.damageTakenMult);
    }

    [Fact]
    public void The_giant_state_ends_after_5_s_with_the_special_ready_at_once()
    {
        using var rig = new Rig();
        var p = rig.P;
        rig.R.Steps(100);
        p.potionKind = Potion.KindDrink;
        rig.R.PushAndRelease(new Vector2(1f, 0f));
        rig.R.Steps(26);
        Assert.False(p.liquidSprite!.Enabled); // emptied half a second after the drink
        // A punch 30 steps after the drink keeps its 150-step cooldown until the giant state ends.
        rig.R.Steps(9);
        rig.R.PushAndRelease(new Vector2(1f, 0f));
        Assert.True(p.punchActive || p.punchSteps > 0);
        Assert.True(p.specialCooldown > 100);
        // The drink is already 26 + 9 + 2 = 37 steps old here, so of its 250 steps 213 are left to
        // count. The limit of 400 keeps a giant state that never ends from looping forever.
        int n = 0;
        while (p.isGiant && n < 400) { rig.R.Steps(1); n++; }
        Assert.InRange(n, 250 - 37, 250 - 37 + 1); // 5 s after the drink, give or take the frame the delayed call lands in
        Assert.True(p.specialCooldown <= 0);
        Assert.True(p.bottleSprite!.Enabled && p.liquidSprite.Enabled);
        Assert.Equal(1f, rig.Holder.Health.damageTakenMult);
    }

    /// <summary>
    /// Touching a fighter moves punchSteps straight from 1 to PunchHitStep, skipping the steps in
    /// which the holder would go limp, so the next step ends the punch with feet and balancers on
    /// and the mass back at rest.
    /// </summary>
    [Fact]
    public void A_punch_that_meets_a_fighter_in_its_wind_up_bursts_and_ends_on_the_next_step_without_going_limp()
    {
        using var rig = new Rig();
        var p = rig.P;
        rig.R.Steps(100);
        p.isGiant = true;
        rig.R.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal((true, 1, Potion.PunchCooldown), (p.punchActive, p.punchSteps, p.specialCooldown));
        p.Touch(rig.Other.Head.SceneObject);
        Assert.True(p.punchBlast!.ActiveSelf);
        Assert.Equal(Potion.PunchHitStep, p.punchSteps);
        rig.R.Steps(1);
        Assert.False(p.punchActive);
        Assert.All(rig.Feet.Concat(rig.Balancers), b => Assert.True(b.Enabled));
        Assert.Equal(Potion.RestMass, p.body!.Mass);
    }

    [Fact]
    public void A_full_punch_goes_limp_from_its_fifth_step_to_its_fifteenth()
    {
        using var rig = new Rig();
        var p = rig.P;
        rig.R.Steps(100);
        p.isGiant = true;
        rig.R.PushAndRelease(new Vector2(1f, 0f));
        var limpAt = new List<int>();
        // punchSteps is already 1 after the release, and each pass reads the foot before stepping.
        // Range(5, 10) means 5 to 14, so the foot must be back on at 15.
        for (int i = 0; i < 16; i++)
        {
            if (!rig.Feet[0].Enabled) limpAt.Add(p.punchSteps);
            rig.R.Steps(1);
        }
        Assert.Equal(Enumerable.Range(5, 10), limpAt);
        Assert.True(rig.Feet[1].Enabled && rig.Balancers[1].Enabled);
        Assert.Equal(Potion.RestMass, p.body!.Mass);
    }

    /// <summary>
    /// A throw needs an inactive bottle from projectilePool. With none left, the cooldown still
    /// starts, but the held bottle stays visible and the kind is kept.
    /// </summary>
    [Fact]
    public void With_every_bottle_out_a_green_special_only_starts_its_cooldown()
    {
        using var rig = new Rig();
        var p = rig.P;
        rig.R.Steps(100);
        foreach (var b in p.projectilePool) b.SetActive(true);
        p.potionKind = Potion.KindThrow;
        rig.R.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal(Potion.ThrowCooldown, p.specialCooldown);
        Assert.True(p.bottleSprite!.Enabled);
        Assert.Equal(Potion.KindThrow, p.potionKind);
    }
}
