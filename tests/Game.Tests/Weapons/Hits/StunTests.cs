/*
 * Checks what three hit effects do to a fighter or weapon that meets them: a paralysing trigger,
 * an electric blade and a banana peel. The trigger and blade tests build a TriggerRig with the
 * component under test, then bring a body to the origin, mostly through Visit. Time is counted in
 * steps of 0.02 s, so the timing tests assert on one side of a limit, step on, and assert on the
 * other. The banana test needs no overlap, as it calls Touch itself.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Hits;

public class StunTests
{
    /// <summary>A trigger at the origin on a weapon layer, and a seat-two dummy beside it, moved in and out by the test.</summary>
    sealed class TriggerRig : IDisposable
    {
        public HitsRig Rig { get; }
        public SceneObject Trigger { get; private set; } = null!;
        public Dummy Target { get; private set; } = null!;
        public RigidBody Weapon { get; private set; } = null!;

        public TriggerRig(Action<SceneObject> add, int layer = Layers.SeatOneWeapons)
        {
            // The callback fills Trigger, Target and Weapon, which are null until it runs. Target
            // and Weapon start 10 units to either side of a trigger of radius 0.5, clear of it
            // until a test moves them.
            Rig = new HitsRig(r =>
            {
                Trigger = new SceneObject("trigger") { Layer = layer };
                var c = Trigger.AddComponent<CircleCollider>();
                c.Radius = 0.5f;
                c.IsTrigger = true;
                add(Trigger);
                Target = HitsRig.MakeDummy(new Vector2(10f, 0f));
                var w = new SceneObject("other weapon") { Layer = Layers.SeatTwoWeapons, Tag = Tags.weaponTag };
                w.Transform.Position2 = new Vector2(-10f, 0f);
                Weapon = w.AddComponent<RigidBody>();
                w.AddComponent<CircleCollider>().Radius = 0.2f;
            });
        }

        /// <summary>Puts a body inside the trigger for one step, then back out for one step.</summary>
        public void Visit(RigidBody body)
        {
            // A step has to run at each position, or the simulation would never see the body
            // inside. The hit falls in the first of the two steps, so a visit ends one step after
            // it.
            var home = body.Position;
            body.Position = Vector2.Zero;
            Rig.Steps(1);
            body.Position = home;
            Rig.Steps(1);
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// Compares the whole constraint value, so a body with further constraints set does not count
    /// as frozen.
    /// </summary>
    static bool Frozen(RigidBody b) => b.Constraints == RigidBodyConstraints.FreezeRotation;

    [Fact]
    public void The_paralysing_trigger_freezes_and_stops_the_other_seat_for_one_and_a_half_seconds_once_per_half_second()
    {
        using var t = new TriggerRig(o => o.AddComponent<disemblr>());
        var d = t.Trigger.GetComponent<disemblr>()!;
        // Gives the limb a speed to lose; without it the zero check below would prove little. Only
        // the body enters the trigger, yet head and limb must freeze too.
        t.Target.Limb.Velocity = new Vector2(0f, 3f);
        t.Visit(t.Target.Body);
        Assert.True(d.paralyseLocked);
        Assert.True(Frozen(t.Target.Head) && Frozen(t.Target.Limb));
        Assert.Equal(Vector2.Zero, t.Target.Limb.Velocity);
        Assert.Same(t.Target.Root, d.touchedFighter);

        t.Rig.Steps(10);
        // Set moving again because a frozen part can still travel: a second paralysis would bring
        // this speed back to zero.
        t.Target.Limb.Velocity = new Vector2(0f, 3f);
        t.Visit(t.Target.Body); // 0.24 s after the first: still locked, the limb keeps moving
        Assert.NotEqual(Vector2.Zero, t.Target.Limb.Velocity);

        t.Rig.Steps(60); // 1.46 s after the paralysis
        Assert.True(Frozen(t.Target.Head));
        // Three more steps make 76 since the paralysis, or 1.52 s, just past the limit of 1.5 s.
        t.Rig.Steps(3);
        Assert.False(Frozen(t.Target.Head));
    }

    [Fact]
    public void The_paralysing_trigger_of_seat_one_ignores_seat_one()
    {
        using var t = new TriggerRig(o => o.AddComponent<disemblr>());
        // With the parts on the trigger's own side, the same visit that paralyses in the test
        // above must do nothing.
        foreach (var p in new[] { t.Target.Head, t.Target.Body, t.Target.Limb }) p.SceneObject.Layer = Layers.SeatOneParts;
        t.Visit(t.Target.Body);
        Assert.False(t.Trigger.GetComponent<disemblr>()!.paralyseLocked);
        Assert.False(Frozen(t.Target.Body));
    }

    [Fact]
    public void The_electric_blade_hurts_by_part_and_paralyses_for_a_little_over_half_a_second()
    {
        using var t = new TriggerRig(o => o.AddComponent<elecBlade>().baseDamage = 0.1f);
        var blade = t.Trigger.GetComponent<elecBlade>()!;
        t.Visit(t.Target.Head);
        Assert.Equal(0.083f, t.Target.Damage, 4);
        Assert.True(blade.hitLocked && Frozen(t.Target.Body));
        t.Visit(t.Target.Head); // locked for 0.5 s
        Assert.Equal(0.083f, t.Target.Damage, 4);
        t.Rig.Steps(25);        // 0.56 s after the hit
        Assert.True(Frozen(t.Target.Body));
        Assert.False(blade.hitLocked);
        t.Rig.Steps(4);         // 0.64 s
        Assert.False(Frozen(t.Target.Body));
    }

    [Fact]
    public void The_electric_blade_throws_a_weapon_back_once_per_tenth_of_a_second()
    {
        using var t = new TriggerRig(o => o.AddComponent<elecBlade>());
        var blade = t.Trigger.GetComponent<elecBlade>()!;
        t.Weapon.Position = Vector2.Zero;
        // Starts upward, so a throw back shows as a change of sign in Y.
        t.Weapon.Velocity = new Vector2(0f, 0.5f);
        t.Rig.Steps(1);
        Assert.True(blade.hitLocked);
        Assert.True(t.Weapon.Velocity.Y < 0f);
        t.Rig.Steps(3);
        Assert.True(blade.hitLocked);
        t.Rig.Steps(3); // 0.12 s after the deflection
        Assert.False(blade.hitLocked);
    }

    [Fact]
    public void The_banana_spin_stuns_whoever_slips_and_goes_a_second_after_its_last_victim()
    {
        banana b = null!;
        Dummy target = null!;
        using var rig = new HitsRig(r =>
        {
            b = new SceneObject("banana").AddComponent<banana>();
            b.stunSeconds = 2f;
            b.Enabled = false; // waits for its first fighter
            target = HitsRig.MakeDummy(new Vector2(5f, 0f));
            target.Health.spinState = target.Root.AddComponent<TournateState>();
        });
        var peel = b.SceneObject;
        rig.Steps(100);
        Assert.True(peel.ActiveSelf);
        // The peel goes 50 steps after this call, which is 1 s, while the stun is set to 2 s, so
        // the two times cannot be mistaken for each other.
        b.Touch(target.Limb.SceneObject, Vector2.Zero);
        Assert.True(b.Enabled);
        Assert.True(target.Health.spinState!.active);
        rig.Steps(49);
        Assert.True(peel.ActiveSelf);
        rig.Steps(1);
        Assert.False(peel.ActiveSelf);
    }
}
