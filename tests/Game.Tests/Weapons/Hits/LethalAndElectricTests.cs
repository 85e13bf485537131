/*
 * Tests how a lethal block, an electric trigger and an electric blade act on dummy fighters. Each
 * test builds its scene in a callback handed to HitsRig, and the objects reach the test through
 * captured variables or HazardRig's properties. Contact is then made either by moving parts and
 * letting Steps run the physics, or by calling Touch directly when exact values matter. The checks
 * read what the contact left on the dummies, the hazard, the manager and the exception log.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Hits;

public class LethalAndElectricTests
{
    /// <summary>A lethal block at the origin between a seat-one dummy on its left and a seat-two dummy far right.</summary>
    sealed class HazardRig : IDisposable
    {
        public HitsRig Rig { get; }
        public endgame Hazard { get; private set; } = null!;
        public Dummy One { get; private set; } = null!;
        public Dummy Two { get; private set; } = null!;

        public HazardRig(bool withClip = true)
        {
            // The callback fills Hazard, One and Two, so the properties that start as null! hold
            // real objects once this constructor returns.
            Rig = new HitsRig(r =>
            {
                var o = new SceneObject("hazard");
                // Half the width is 0.5, so the left face stands at x = -0.5, 2.5 units from x =
                // -3 where One is built.
                o.AddComponent<BoxCollider>().Size = new Vector2(1f, 4f);
                Hazard = o.AddComponent<endgame>();
                Hazard.soundSet = new ArmeObject();
                // Without the clip the sound set still exists but its hit list is empty, which is
                // the case where Touch changes neither health nor velocity.
                if (withClip) Hazard.soundSet.soundHit.Add(BladeSounds.Hit[0]);
                One = HitsRig.MakeDummy(new Vector2(-3f, 0f), Layers.SeatOneParts);
                Two = HitsRig.MakeDummy(new Vector2(30f, 0f), Layers.SeatTwoParts);
                One.Health.isSeatOne = true;
                Two.Health.isSeatTwo = true;
                One.Health.opponent = Two.Health;
                Two.Health.opponent = One.Health;
            });
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void The_lethal_hazard_throws_the_fighter_away_and_ends_the_round_once_however_many_parts_touch_it()
    {
        using var h = new HazardRig();
        // At 60 units a second a part covers 1.2 units in a step of 0.02 s, so all three parts can
        // reach the block within the 10 steps.
        foreach (var p in new[] { h.One.Head, h.One.Body, h.One.Limb }) p.Velocity = new Vector2(60f, 0f);
        h.Rig.Steps(10);
        Assert.True(h.One.Health.isDead);
        Assert.Equal(-1f, h.One.Health.health);
        // The order is seat-two wins, seat-one wins, knockouts: the single win goes to the dead
        // fighter's opponent although three parts were sent in.
        Assert.Equal((1, 0, 1), (h.Rig.Manager.winsSeatTwo, h.Rig.Manager.winsSeatOne, h.Rig.Manager.koCount));
        Assert.True(h.One.MainBody.Velocity.X < -50f, $"thrown back: {h.One.MainBody.Velocity}");
        Assert.Equal(0, h.Rig.Exceptions);
        // Touching it again scores nothing more.
        h.Hazard.Touch(h.One.Head.SceneObject, new Vector2(-1f, 0f));
        Assert.Equal((1, 1), (h.Rig.Manager.winsSeatTwo, h.Rig.Manager.koCount));
    }

    [Theory]
    // soft hazards, health bars, hit clip present, expected health after the touch
    [InlineData(false, true, true, -1f)]
    [InlineData(true, true, true, 0.9f)]    // 0.1 × a damage multiplier of 1: thrown, not knocked out
    [InlineData(true, false, true, -1f)]
    [InlineData(false, true, false, 1f)]    // an empty hit-clip list does nothing at all
    public void What_the_lethal_hazard_deals(bool soft, bool healthBars, bool clip, float health)
    {
        using var h = new HazardRig(clip);
        h.Rig.Manager.softHazards = soft;
        h.Rig.Manager.healthBarsOn = healthBars;
        // No step runs after this direct call, so the velocity read below is the hit's own result,
        // without any later physics mixed in.
        h.Hazard.Touch(h.One.Body.SceneObject, new Vector2(-1f, 0f));
        Assert.Equal(health, h.One.Health.health, 4);
        // The push follows the vector given to Touch: (-1, 0) becomes -200 on X, for the soft hit
        // as well as the lethal ones.
        Assert.Equal(clip ? -200f : 0f, h.One.MainBody.Velocity.X, 3);
    }

    [Fact]
    public void A_failure_inside_the_lethal_hazard_is_logged_and_the_game_goes_on()
    {
        using var h = new HazardRig();
        h.One.Health.mainBody = null;
        // Only the body is launched, so a single contact fails and a single log entry is expected
        // over the 10 steps.
        h.One.Body.Velocity = new Vector2(60f, 0f);
        h.Rig.Steps(10);
        var log = h.Rig.World.Host.Engine.Exceptions;
        Assert.Equal(1, log.Count);
        // The failure must cut the hit short before the knockout takes effect.
        Assert.False(h.One.Health.isDead);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Electrocution_drops_the_fighter_limp_unless_a_thrown_piece_touched_it(bool thrownPiece)
    {
        electricity shock = null!;
        Dummy target = null!;
        using var rig = new HitsRig(r =>
        {
            var o = new SceneObject("shock");
            var c = o.AddComponent<CircleCollider>();
            c.Radius = 0.5f;
            c.IsTrigger = true;
            shock = o.AddComponent<electricity>();
            // Built five units out, beyond the trigger's radius of 0.5. Only the limb is moved to
            // the origin later, which makes it the part that touches.
            target = HitsRig.MakeDummy(new Vector2(5f, 0f));
            // The component is present in both cases, so its Enabled flag decides the outcome and
            // not its mere presence.
            target.Limb.SceneObject.AddComponent<teleportable>().Enabled = thrownPiece;
            target.Head.SceneObject.AddComponent<Pied>().footPushActive = true;
        });
        target.Limb.Position = Vector2.Zero;
        rig.Steps(1);
        Assert.Same(target.Root, shock.touchedFighter);
        var colliders = target.Root.GetComponentsInChildren<Collider>();
        Assert.All(colliders, c => Assert.Equal(thrownPiece, c.Enabled));
        Assert.Equal(RigidBodyConstraints.FreezeRotation, target.Head.Constraints);
        Assert.Equal(RigidBodyConstraints.FreezeRotation, target.Body.Constraints);
        // Head and body end with the same constraints in both cases; among the constraints, only
        // those of the touching limb depend on the thrown flag.
        Assert.Equal(thrownPiece ? RigidBodyConstraints.None : RigidBodyConstraints.FreezeRotation, target.Limb.Constraints);
        Assert.False(target.Head.SceneObject.GetComponent<Pied>()!.footPushActive);
    }

    [Fact]
    public void Missing_links_skip_the_hit_instead_of_failing_on_every_contact()
    {
        electricity shock = null!;
        elecBlade blade = null!;
        RigidBody loose = null!, orphan = null!;
        using var rig = new HitsRig(r =>
        {
            // The trigger at 0 gets electricity and the one at 10 gets elecBlade, so loose and
            // orphan each meet a different component.
            foreach (var at in new[] { 0f, 10f })
            {
                var o = new SceneObject("trigger " + at);
                o.Transform.Position2 = new Vector2(at, 0f);
                var c = o.AddComponent<CircleCollider>();
                c.Radius = 0.5f;
                c.IsTrigger = true;
                if (at == 0f) shock = o.AddComponent<electricity>();
                else blade = o.AddComponent<elecBlade>();
            }
            // A root-level part (no fighter above it), and a part whose health sits two levels up.
            loose = new SceneObject("loose") { Layer = Layers.SeatTwoParts, Tag = Tags.bodyTag }.AddComponent<RigidBody>();
            loose.SceneObject.AddComponent<CircleCollider>().Radius = 0.2f;
            loose.Position = new Vector2(0f, 20f);
            var fighter = HitsRig.MakeDummy(new Vector2(10f, 20f));
            // The direct parent is Body and not the fighter's root, so a lookup that goes up only
            // one level misses the health.
            var nested = new SceneObject("nested", fighter.Body.SceneObject) { Layer = Layers.SeatTwoParts, Tag = Tags.limbTag };
            orphan = nested.AddComponent<RigidBody>();
            nested.AddComponent<CircleCollider>().Radius = 0.2f;
        });
        // Each round moves both parts in for one step and out for one step, which gives three
        // separate contacts instead of one lasting contact.
        for (int i = 0; i < 3; i++)
        {
            loose.Position = Vector2.Zero;
            orphan.Position = new Vector2(10f, 0f);
            rig.Steps(1);
            loose.Position = new Vector2(0f, 20f);
            orphan.Position = new Vector2(10f, 20f);
            rig.Steps(1);
        }
        Assert.Equal(0, rig.Exceptions);
        // A skipped contact must leave no trace either: no fighter is recorded and the blade is
        // not locked.
        Assert.Null(shock.touchedFighter);
        Assert.False(blade.hitLocked);
    }
}
