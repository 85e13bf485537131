/*
 * Checks how an area hit box hurts fighters: how often, on which layers, and what it does with a
 * part that belongs to no fighter. AreaRig builds the box asleep with a dummy far off on either
 * side; a test then calls Touch directly or lets physics bring a part into the box. Steps run down
 * the lock between hits, and the outcome is read from a dummy's lost health, the box's Enabled
 * state or its timer. The box has a solid and a trigger form, and the trigger flag given to Touch
 * has to match the form the rig was built with.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Hits;

public class AreaHitBoxTests
{
    /// <summary>
    /// Base damage. The expected loss is this times the part's factor: 0.066 for a body, 0.083 for
    /// a head, 0.05 for a limb. HitsRig sets the multiplier to 1, so nothing else enters.
    /// </summary>
    const float Damage = 0.1f;

    /// <summary>An asleep area box (switched off) at the origin, and a seat-two dummy far enough away not to touch it.</summary>
    sealed class AreaRig : IDisposable
    {
        public HitsRig Rig { get; }
        public ColisionAera Area { get; private set; } = null!;
        public Dummy Target { get; private set; } = null!;
        public Dummy SeatOne { get; private set; } = null!;

        public AreaRig(bool trigger, bool keepCollider = false)
        {
            // This callback runs while the HitsRig constructor is still busy, so the Rig property
            // is null inside it; use r or static helpers there.
            Rig = new HitsRig(r =>
            {
                var o = new SceneObject("area");
                var c = o.AddComponent<CircleCollider>();
                c.Radius = 0.5f;
                c.IsTrigger = trigger;
                Area = o.AddComponent<ColisionAera>();
                Area.baseDamage = Damage;
                Area.keepCollider = keepCollider;
                Area.Enabled = false;
                Target = HitsRig.MakeDummy(new Vector2(10f, 0f));
                SeatOne = HitsRig.MakeDummy(new Vector2(-10f, 0f), Layers.SeatOneParts);
            });
        }

        public void Dispose() => Rig.Dispose();
    }

    [Theory]
    // steps after a hit, whether a second touch (by another fighter) hurts
    [InlineData(1, false)]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(31, true)]
    public void The_solid_box_hurts_at_most_once_per_30_steps_whoever_touches_it(int steps, bool hurts)
    {
        using var a = new AreaRig(trigger: false);
        a.Area.Touch(a.Target.Body.SceneObject, trigger: false);
        Assert.Equal(Damage * 0.66f, a.Target.Damage, 4);
        Assert.True(a.Area.Enabled); // the hit woke it for its lock
        a.Rig.Steps(steps);
        // The second touch comes from the other dummy, so a lock kept per fighter would fail the
        // rows for 1 and 29 steps.
        a.Area.Touch(a.SeatOne.Head.SceneObject, trigger: false);
        Assert.Equal(hurts ? Damage * 0.83f : 0f, a.SeatOne.Damage, 4);
    }

    [Fact]
    public void An_asleep_solid_box_still_gets_its_contacts_and_goes_back_to_sleep_after_its_lock()
    {
        using var a = new AreaRig(trigger: false);
        a.Target.Body.Velocity = new Vector2(-100f, 0f); // flies into the box within a few steps
        a.Rig.Steps(12);
        Assert.Equal(Damage * 0.66f, a.Target.Damage, 4);
        Assert.True(a.Area.Enabled);
        a.Rig.Steps(40);
        Assert.False(a.Area.Enabled);
    }

    [Fact]
    public void The_trigger_form_switches_its_collider_off_for_the_lock_and_so_hurts_once_per_31_steps()
    {
        using var a = new AreaRig(trigger: true);
        var part = a.Target.Body;
        part.Position = Vector2.Zero; // rests inside the area from now on
        var hits = new List<int>();
        float last = 0f;
        for (int step = 1; step <= 100; step++)
        {
            // Stepping singly ties each loss of health to the step it fell on.
            a.Rig.Steps(1);
            if (a.Target.Damage > last + 1e-5f) hits.Add(step);
            last = a.Target.Damage;
            if (hits.Count == 1 && step == hits[0]) Assert.False(a.Area.ownCollider!.Enabled);
        }
        // With hits 31 steps apart, a first hit at step s puts the third at s + 62, so three fit
        // into 100 steps as long as s is at most 38.
        Assert.True(hits.Count >= 3, $"hits at {string.Join(", ", hits)}");
        for (int i = 1; i < hits.Count; i++) Assert.Equal(31, hits[i] - hits[i - 1]);
    }

    [Theory]
    // layer touched, trigger form, hits ghosts, spare seat two, co-op survival run, hurts
    [InlineData(Layers.Intangible, true, true, false, false, true)]
    [InlineData(Layers.Intangible, true, false, false, false, false)]
    [InlineData(Layers.Intangible, false, true, false, false, false)] // the solid form never hurts a ghost
    [InlineData(Layers.SeatTwoParts, true, false, true, false, false)]
    [InlineData(Layers.SeatTwoParts, true, false, true, true, true)]   // co-op: spares seat one instead
    [InlineData(Layers.SeatOneParts, true, false, true, true, false)]
    [InlineData(Layers.SeatTwoWeapons, true, false, false, false, false)]
    public void Which_layers_it_hurts(int layer, bool trigger, bool ghosts, bool spareSeatTwo, bool coop, bool hurts)
    {
        using var a = new AreaRig(trigger);
        // The manager's flags go in before the box wakes: the co-op switch runs at its start, and
        // flags set later would come too late.
        a.Rig.Manager.survivalRun = coop;
        a.Rig.Manager.coopSurvival = coop;
        a.Area.hitsGhosts = ghosts;
        a.Area.spareSeatTwo = spareSeatTwo;
        a.Area.Enabled = true; // its start takes the manager and runs the co-op switch
        a.Rig.Steps(1);
        var part = a.Target.Limb.SceneObject;
        part.Layer = layer;
        a.Area.Touch(part, trigger);
        Assert.Equal(hurts ? Damage * 0.5f : 0f, a.Target.Damage, 4);
    }

    [Fact]
    public void A_part_with_no_fighter_above_it_is_skipped_without_a_lock_or_an_error()
    {
        using var a = new AreaRig(trigger: true);
        var stray = new SceneObject("stray") { Layer = Layers.SeatTwoParts, Tag = Tags.bodyTag };
        a.Area.Touch(stray, trigger: true);
        a.Area.Touch(stray, trigger: true);
        Assert.Equal(0, a.Area.timer);
        Assert.Equal(0, a.Rig.Exceptions);
        // Had either stray touch taken the lock, this touch in the same step would be refused and
        // the damage would stay 0.
        a.Area.Touch(a.Target.Body.SceneObject, trigger: true);
        Assert.Equal(Damage * 0.66f, a.Target.Damage, 4);
    }
}
