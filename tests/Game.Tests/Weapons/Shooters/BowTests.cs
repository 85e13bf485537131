/*
 * Checks the bow by driving a stick and reading the state of its Arc after counted steps. BowRig
 * builds a fighter in a WeaponRig, equips a pair of Arc pieces on it in an engine batch and
 * exposes the first as Bow. The tests share one timeline: an opening wait, a push, then a release
 * or a held stick, with the cooldown and draw counters serving as clocks. They cover the barrage
 * after a release, its lift, the arming rule and the string.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class BowTests
{
    /// <summary>A seat-one fighter holding the bow in a gravity-free rig.</summary>
    sealed class BowRig : IDisposable
    {
        public WeaponRig World { get; }
        public Arc Bow { get; private set; } = null!;
        public FighterBuild Fighter { get; private set; } = null!;

        /// <summary>
        /// The order matters: building the WeaponRig runs the callback that sets Fighter, and the
        /// batch then needs Fighter.Root as the parent of both pieces.
        /// </summary>
        public BowRig()
        {
            World = new WeaponRig(() => Fighter = FighterPrefab.Build(seatTwo: false, new Vector2(0f, 0f)));
            World.Host.Engine.RunBatch(() =>
            {
                var pieces = new[] { new SceneObject("Arc", Fighter.Root), new SceneObject("Arc 2", Fighter.Root) };
                foreach (var p in pieces) p.Layer = Layers.SeatOneWeapons;
                ArcPrefab.Equip(pieces, Fighter, seatOne: true, World.Sticks);
                Bow = pieces[0].GetComponent<Arc>()!;
            });
        }

        /// <summary>
        /// The direction must not be zero, because normalising a zero vector gives NaN; Release is
        /// the way to centre the stick.
        /// </summary>
        public void Push(Vector2 d) => World.Left(Vector2.Normalize(d), held: true);
        public void Release() => World.Left(Vector2.Zero, held: false);
        public void Steps(int n) => World.Steps(n);

        /// <summary>
        /// Must be called on a fresh rig, since the step in its name comes from counting 100 idle
        /// steps, one pushed and one released.
        /// </summary>
        public void FireAt102(Vector2 aim)
        {
            Steps(100);
            Push(aim);
            Steps(1);
            Release();
            Steps(1);
        }

        public int Warnings(string containing) =>
            World.Host.Engine.RecentLog.Count(l => l.level >= LogLevel.Warning && l.message.Contains(containing));

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_barrage_goes_limp_and_looses_an_arrow_every_16_steps_with_the_stick_released_for_70_steps()
    {
        using var rig = new BowRig();
        var a = rig.Bow;
        var owner = rig.Fighter.Controller;
        rig.FireAt102(new Vector2(1f, 0.2f));
        Assert.True(a.barrageActive);
        Assert.Equal((Arc.BarrageDrawDivisor, Arc.BarrageStringForce), (a.drawDivisor, a.stringForce));
        Assert.All(owner.feet, f => Assert.False(f.Enabled));
        Assert.All(owner.legs, l => Assert.False(l.Enabled));
        Assert.All(owner.balancers, b => Assert.False(b.Enabled));
        var loosed = new List<int>();
        // The cooldown falls by one a step, so this many steps bring it from Cooldown to
        // BarrageEndsAt, and the difference between two recorded cooldowns is the number of steps
        // between two arrows.
        for (int i = 0; i < Arc.Cooldown - Arc.BarrageEndsAt; i++)
        {
            rig.Steps(1);
            if (a.fireCounter == 0) loosed.Add(a.specialCooldown);
        }
        // 16 counted steps per arrow (16 / 0.3 is the first to reach 50); the count started at the fire step's own count.
        Assert.True(loosed.Count >= 4);
        for (int i = 1; i < loosed.Count - 1; i++) Assert.Equal(16, loosed[i - 1] - loosed[i]);
        Assert.Equal(Arc.BarrageEndsAt, a.specialCooldown);
        Assert.False(a.barrageActive);
        Assert.Equal((1f, Arc.AfterBarrageStringForce), (a.drawDivisor, a.stringForce));
        Assert.All(owner.feet, f => Assert.True(f.Enabled));
        Assert.All(owner.balancers, b => Assert.True(b.Enabled));
    }

    [Fact]
    public void Aiming_down_the_barrage_lifts_the_fighter_at_cooldown_210_and_at_each_arrow()
    {
        using var rig = new BowRig();
        var a = rig.Bow;
        var core = rig.Fighter.Controller.coreBody!;
        var down = new Vector2(0f, -1f);
        rig.FireAt102(down);
        rig.Push(down); // held: a pushed stick adds no force during the barrage
        rig.Steps(Arc.Cooldown - Arc.HoldStillUntil);
        // Read only once the cooldown has fallen to HoldStillUntil, so that earlier movement does
        // not count towards the rise.
        float start = core.Position.Y;
        int arrows = 0;
        while (a.specialCooldown > Arc.BarrageEndsAt)
        {
            rig.Steps(1);
            if (a.fireCounter == 0) arrows++;
        }
        // One move at 210 and one per arrow, each the recoil over a step, taken against the joints that hold the legs back.
        Assert.True(arrows >= 3);
        // The bound is a single recoil move, although several are made, because the joints take
        // back part of the rise.
        Assert.True(core.Position.Y - start > ArcPrefab.Recoil * WeaponSkeleton.LiteralStep, $"rose {core.Position.Y - start}");
    }

    [Fact]
    public void A_nearly_level_aim_does_not_arm_while_the_draw_lies_between_30_and_55_and_arms_once_it_is_below()
    {
        using var rig = new BowRig();
        var a = rig.Bow;
        rig.Steps(60);
        rig.Push(new Vector2(1f, 0f)); // counted from step 62: 40 at step 101
        rig.Steps(41);
        Assert.Equal((101, 40), (a.stepCount, a.fireCounter));
        // The counter runs from 40 at step 101 to 49 at step 110, inside the band that blocks
        // arming; the last pass takes step 111, where it reaches 50 and restarts.
        for (int s = 101; s <= 110; s++)
        {
            Assert.False(a.specialArmed);
            rig.Steps(1);
        }
        Assert.Equal(0, a.fireCounter); // the arrow left at step 111
        Assert.False(a.specialArmed);
        // The step of the shot itself still left the special unarmed; the restarted draw lets it
        // arm one step later.
        rig.Steps(1);
        Assert.True(a.specialArmed);
    }

    [Fact]
    public void With_every_arrow_out_a_full_draw_still_starts_again_and_the_string_shows_the_nock_only_past_35()
    {
        using var rig = new BowRig();
        var a = rig.Bow;
        rig.Steps(100);
        foreach (var arrow in a.projectilePool) arrow.SetActive(true);
        rig.Push(new Vector2(1f, 0.3f));
        var line = a.stringLine!;
        for (int i = 0; i < 60; i++)
        {
            rig.Steps(1);
            var middle = new Vector2(line.GetPosition(1).X, line.GetPosition(1).Y);
            // The expected point is chosen from the draw after the step, so the loop covers both
            // sides of the threshold as the draw grows and restarts.
            var nock = a.Draw > Arc.NockShownFrom ? a.stringPartB!.Transform.Position2 : a.stringAnchorA!.Position2;
            Assert.Equal(nock.X, middle.X, 3);
            Assert.Equal(nock.Y, middle.Y, 3);
        }
        // Without a restart the counter would stand at 59 after 60 pushed steps, as the first one
        // leaves it at 0.
        Assert.True(a.fireCounter < 50);
        Assert.Equal(1, rig.Warnings("every shot of its pool is out"));
    }
}
