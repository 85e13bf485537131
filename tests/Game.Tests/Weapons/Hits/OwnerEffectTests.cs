using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Hits;

public class OwnerEffectTests
{
    /// <summary>
    /// Carries the collider that the cloud switches off and on again; it stays null unless a test
    /// assigns one.
    /// </summary>
    sealed class StandInCrossbow : ICrossbowHold
    {
        public Collider? BoxCollider { get; set; }
    }

    /// <summary>
    /// Plain settable state for macheElec to read and switch. Returning is not set by the test, so
    /// it remains false.
    /// </summary>
    sealed class StandInAxe : IThrownAxe
    {
        public bool Thrown { get; set; }
        public bool Returning { get; set; }
        public Collider? ElectricCollider { get; set; }
        public SceneObject? ElectricEffect { get; set; }
    }

    /// <summary>A standing fighter with an energy-shield-like bubble (a body with a lifetime) in its tree.</summary>
    sealed class RagdollRig : IDisposable
    {
        public HitsRig Rig { get; }
        public FighterBuild Fighter { get; private set; } = null!;
        public RigidBody Bubble { get; private set; } = null!;

        public RagdollRig(Action<RagdollRig> add)
        {
            // Rig is assigned only when this constructor call returns, so code inside the callback
            // cannot use it and has to work through Fighter and Bubble.
            Rig = new HitsRig(r =>
            {
                Fighter = FighterPrefab.Build(false, Vector2.Zero);
                var bubble = new SceneObject("bubble", Fighter.Root) { Layer = Layers.SeatOneWeapons };
                bubble.Transform.Position2 = new Vector2(0f, 1.5f);
                Bubble = bubble.AddComponent<RigidBody>();
                bubble.AddComponent<CircleCollider>().Radius = 1f;
                bubble.AddComponent<DestroyInTime>().lifetime = 100_000;
                // Runs last because the test's own setup reads Fighter.Root and Fighter.Parts to
                // link its weapon to the fighter.
                add(this);
            });
            // The sticks are read through Rig, which holds a value only from here on.
            Fighter.Controller.leftStick = Rig.World.Sticks.Left;
            Fighter.Controller.rightStick = Rig.World.Sticks.Right;
        }

        public Transform Chest => Fighter.Parts[FighterPrefab.Chest].Transform;
        public IEnumerable<RigidBody> Parts => Fighter.Parts;

        /// <summary>
        /// Copies the values into a new array, so a snapshot taken before a step can be compared by
        /// index with one taken after it.
        /// </summary>
        public Vector2[] Positions() => Fighter.Parts.Select(p => p.Position).ToArray();

        /// <summary>How far apart the two ends of the most stretched hinge of the fighter are.</summary>
        public float WorstJointGap()
        {
            // Stays 0 when no hinge has a connected body.
            float worst = 0f;
            foreach (var h in Fighter.Root.GetComponentsInChildren<HingeJoint>())
            {
                if (h.ConnectedBody == null) continue;
                // Both anchors are local to their own bodies, so they are turned into world points
                // before measuring. On a closed joint the two points coincide and the gap is 0.
                var a = h.Transform.TransformPoint(h.Anchor);
                var b = h.ConnectedBody.Transform.TransformPoint(h.ConnectedAnchor);
                worst = MathF.Max(worst, Vector2.Distance(a, b));
            }
            return worst;
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void A_teleport_orb_moves_the_whole_ragdoll_by_one_offset_leaving_the_bubble_and_no_joint_stretched()
    {
        teleport orb = null!;
        using var r = new RagdollRig(g =>
        {
            orb = OwnerEffectPrefab.BuildTeleportOrb("orb", Layers.SeatOneWeapons, g.Fighter.Root, g.Fighter.Parts[FighterPrefab.Chest].Transform, new Vector2(11f, 0f));
            orb.Transform.Position2 = new Vector2(12f, 6f);
        });
        r.Rig.Steps(5);
        orb.SceneObject.SetActive(true);
        // These 33 steps end just before the jump: the fighter's colliders are already off, and
        // the 34th step moves the bodies. The snapshots below must therefore be taken here,
        // between the two.
        r.Rig.Steps(33);
        var colliders = r.Fighter.Root.GetComponentsInChildren<Collider>();
        Assert.All(colliders.Where(c => c.SceneObject != r.Bubble.SceneObject), c => Assert.False(c.Enabled));
        // The bubble is left out of the ghosting as well as out of the move.
        Assert.True(r.Bubble.GetComponent<CircleCollider>()!.Enabled);
        var before = r.Positions();
        var chest = r.Chest.Position2;
        var bubble = r.Bubble.Position;
        // The joints are judged by how much the gap grows across the jump, so stretch that was
        // there beforehand does not count.
        float gap = r.WorstJointGap();

        r.Rig.Steps(1);
        // The chest lands past the orb by a tenth of the way it travelled. A chest at x = 0 would
        // arrive at 12 + 12 / 10 = 13.2.
        var expectedChest = new Vector2(12f, 6f) + (new Vector2(12f, 6f) - chest) / 10f;
        Assert.True(Vector2.Distance(expectedChest, r.Chest.Position2) < 0.05f, $"chest at {r.Chest.Position2}, expected {expectedChest}");
        var after = r.Positions();
        // The chest's own displacement serves as the reference. If a part moved by a different
        // amount, the hinges would be torn open; the 0.05 tolerance leaves room for ordinary
        // motion in that one step.
        var offset = after[FighterPrefab.Chest] - before[FighterPrefab.Chest];
        for (int i = 0; i < after.Length; i++)
            Assert.True(Vector2.Distance(offset, after[i] - before[i]) < 0.05f, $"part {i} moved by {after[i] - before[i]}, the chest by {offset}");
        Assert.True(r.WorstJointGap() < gap + 0.05f, $"joint opened to {r.WorstJointGap()}");
        // Compared in world space because the bubble stays behind here; the knife test measures it
        // relative to the chest instead.
        Assert.True(Vector2.Distance(bubble, r.Bubble.Position) < 0.05f);

        // The step after the jump ends the effect: the orb hides, the colliders return and the
        // parts receive their exit speed.
        r.Rig.Steps(1);
        Assert.False(orb.SceneObject.ActiveSelf);
        Assert.All(colliders, c => Assert.True(c.Enabled));
        // Precision 0 rounds to whole numbers, so small changes made by the physics in that step
        // do not fail the check.
        Assert.All(r.Parts, p => Assert.Equal(10f, p.Velocity.X, 0));
        Assert.True(orb.arrivalEffect!.SceneObject.ActiveSelf);
        Assert.Equal(new Color(1f, 0f, 1f, 1f), orb.arrivalEffect.StartColor);
        Assert.Equal(0, r.Rig.Exceptions);
    }

    [Fact]
    public void A_teleport_knife_moves_every_body_halfway_beyond_itself_and_lets_them_go_at_rest_with_no_exit_speed()
    {
        teleportKnife knife = null!;
        using var r = new RagdollRig(g =>
        {
            knife = OwnerEffectPrefab.BuildTeleportKnife("knife", Layers.SeatOneWeapons, g.Fighter.Root, g.Fighter.Parts[FighterPrefab.Chest].Transform, Vector2.Zero);
            knife.Transform.Position2 = new Vector2(-8f, 4f);
        });
        r.Rig.Steps(5);
        knife.SceneObject.SetActive(true);
        // Seven steps pass before the jump and the eighth performs it, so the positions recorded
        // next are the last ones before the move.
        r.Rig.Steps(7);
        var chest = r.Chest.Position2;
        // Stored as an offset from the chest, because the bubble is expected to travel with the
        // fighter and keep this distance.
        var bubble = r.Bubble.Position - chest;
        float gap = r.WorstJointGap();
        r.Rig.Steps(1);
        // The overshoot is half the way travelled: from a chest at x = 0 the knife at -8 gives -8
        // + (-8) * 0.5 = -12.
        var expectedChest = new Vector2(-8f, 4f) + (new Vector2(-8f, 4f) - chest) * 0.5f;
        Assert.True(Vector2.Distance(expectedChest, r.Chest.Position2) < 0.05f, $"chest at {r.Chest.Position2}, expected {expectedChest}");
        Assert.True(Vector2.Distance(bubble, r.Bubble.Position - r.Chest.Position2) < 0.05f); // the bubble comes along
        Assert.True(r.WorstJointGap() < gap + 0.05f);
        // Unlike with the orb, the colliders are on right after the jump.
        Assert.All(r.Fighter.Root.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
        r.Rig.Steps(7);
        Assert.False(knife.SceneObject.ActiveSelf);
        // Set to rest; only one step of the fighter's own balancing since.
        Assert.All(r.Parts, p => Assert.True(p.Velocity.Length() < 1f, $"{p.Name} at {p.Velocity}"));
    }

    [Fact]
    public void The_vanishing_cloud_ghosts_its_owner_for_half_a_second_and_puts_every_object_back_on_its_own_layer()
    {
        dividBullet cloud = null!;
        SceneObject owner = null!, gear = null!, blade = null!;
        RigidBody chest = null!;
        var crossbow = new StandInCrossbow();
        using var rig = new HitsRig(r =>
        {
            var parts = HitsRig.MakeDummy(new Vector2(5f, 0f), Layers.SeatOneParts);
            owner = parts.Root;
            chest = parts.Body;
            // Assert.All passes on an empty sequence, so these sprites give the transparency
            // checks body parts to look at.
            foreach (var p in new[] { parts.Head, parts.Body, parts.Limb }) p.SceneObject.AddComponent<SpriteRenderer>();
            // A piece on the alternative weapon layer (the weapon-layer setting), and a weapon that keeps its layer.
            gear = new SceneObject("gear", owner) { Layer = Layers.SeatOneAltWeapons };
            gear.AddComponent<SpriteRenderer>();
            blade = new SceneObject("crossbow", owner) { Layer = Layers.SeatOneWeapons, Tag = Tags.weaponTag };
            blade.AddComponent<SpriteRenderer>();
            crossbow.BoxCollider = blade.AddComponent<BoxCollider>();
            cloud = OwnerEffectPrefab.BuildVanishCloud("cloud", Layers.Default, owner, crossbow);
            cloud.SceneObject.SetActive(true);
        });
        // The dummy stands five units away during this step, so the first touch happens only once
        // the chest is moved to the origin.
        rig.Steps(1);
        chest.Position = Vector2.Zero;
        rig.Steps(1);
        Assert.Equal(Layers.Intangible, chest.SceneObject.Layer);
        // The gear starts on a different layer from the body parts, so restoring one common layer
        // to the whole fighter would fail the later check.
        Assert.Equal(Layers.Intangible, gear.Layer);
        Assert.Equal(Layers.SeatOneWeapons, blade.Layer);
        // The weapon keeps its layer, so its collider has to be switched off separately for it to
        // stop hitting things.
        Assert.False(crossbow.BoxCollider!.Enabled);
        Assert.All(owner.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(0.1f, s.Color.a));

        // Touching the spent cloud again changes nothing: still back after 0.5 s from the first touch.
        chest.Position = new Vector2(5f, 0f);
        // Moving out and back in makes a second contact while the ghosting still runs. If that
        // restarted the half second, the layers would not be back in time for the checks at the
        // end.
        rig.Steps(5);
        chest.Position = Vector2.Zero;
        // 5 + 19 = 24 steps after the first touch is one short of the 25 that make half a second,
        // so the owner must still be a ghost. The three further steps reach 27.
        rig.Steps(19);
        Assert.Equal(Layers.Intangible, gear.Layer);
        rig.Steps(3);
        Assert.Equal(Layers.SeatOneParts, chest.SceneObject.Layer);
        Assert.Equal(Layers.SeatOneAltWeapons, gear.Layer);
        Assert.Equal(Layers.SeatOneWeapons, blade.Layer);
        Assert.True(crossbow.BoxCollider.Enabled);
        Assert.All(owner.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(1f, s.Color.a));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_part_still_inside_the_other_fighter_at_the_half_second_stays_intangible_until_clear_a_second_at_most(bool walksOut)
    {
        dividBullet cloud = null!;
        RigidBody chest = null!, head = null!;
        SceneObject other = null!;
        using var rig = new HitsRig(r =>
        {
            var parts = HitsRig.MakeDummy(new Vector2(5f, 0f), Layers.SeatOneParts);
            chest = parts.Body;
            head = parts.Head;
            foreach (var p in new[] { parts.Head, parts.Body, parts.Limb }) p.SceneObject.AddComponent<SpriteRenderer>();
            other = new SceneObject("other fighter") { Layer = Layers.SeatTwoParts, Tag = Tags.bodyTag };
            // Reaching far below, so that the falling chest stays inside it, and to half a unit above the chest: the
            // head, a unit above, is clear of it.
            var box = other.AddComponent<BoxCollider>();
            // With the offset below, the box spans from y = -29.5 - 30 = -59.5 up to -29.5 + 30 =
            // 0.5 around the other fighter's position.
            box.Size = new Vector2(1.5f, 60f);
            box.Offset = new Vector2(0f, -29.5f);
            other.Transform.Position2 = new Vector2(-20f, 0f);
            // This crossbow has no collider assigned, so the cloud runs with that link null.
            cloud = OwnerEffectPrefab.BuildVanishCloud("cloud", Layers.Default, parts.Root, new StandInCrossbow());
            cloud.SceneObject.SetActive(true);
        });
        rig.Steps(1);
        chest.Position = Vector2.Zero;
        rig.Steps(1);
        Assert.Equal(Layers.Intangible, chest.SceneObject.Layer);
        // The ghost walks into the other fighter; half a second (25 steps) later it is still inside: the fighter is
        // opaque again on time, the head (clear of the other fighter) solid, the chest still intangible.
        other.Transform.Position2 = chest.Position;
        // 30 steps pass the 25-step mark but stay far below the limit for a part that is still
        // overlapping, which is 25 + 50 = 75 steps.
        rig.Steps(30);
        Assert.Equal(Layers.Intangible, chest.SceneObject.Layer);
        Assert.Equal(Layers.SeatOneParts, head.SceneObject.Layer);
        // Transparency and layer come back separately: the sprite is opaque although the chest is
        // still intangible.
        Assert.Equal(1f, chest.SceneObject.GetComponent<SpriteRenderer>()!.Color.a);
        if (walksOut)
        {
            other.Transform.Position2 = new Vector2(-20f, 0f);
            // Once the overlap is gone the chest turns solid within two steps, without waiting for
            // the one-second limit.
            rig.Steps(2);
            Assert.Equal(Layers.SeatOneParts, chest.SceneObject.Layer);
        }
        else
        {
            // Inside for good: back anyway a second (50 steps) after the half second.
            rig.Steps(38);
            // 30 + 38 = 68 steps is still under 75; the ten further steps reach 78 and must bring
            // the layer back despite the overlap.
            Assert.Equal(Layers.Intangible, chest.SceneObject.Layer);
            rig.Steps(10);
            Assert.Equal(Layers.SeatOneParts, chest.SceneObject.Layer);
        }
    }

    [Theory]
    // mass of the weapon body, speed it is swatted to by a head at speed 4: 4 × 5 × 2 × m below 1 kg, 4 × 5 / m above,
    // never past 10 (a whole ragdoll is thrown at it, never one part alone)
    [InlineData(0.2f, 8f)]
    [InlineData(0.5f, 10f)]   // 20 by the mass rule, capped
    [InlineData(2f, 10f)]
    [InlineData(4f, 5f)]
    public void The_lollipop_swats_weapons_by_their_mass_and_recoils_its_holder_off_fighters(float mass, float speed)
    {
        LollipopHit hit = null!;
        RigidBody weapon = null!, holder = null!, arm = null!;
        Dummy target = null!;
        using var rig = new HitsRig(r =>
        {
            var head = new SceneObject("lollipop head") { Layer = Layers.SeatOneWeapons };
            var body = head.AddComponent<RigidBody>();
            var c = head.AddComponent<CircleCollider>();
            c.Radius = 0.4f;
            c.IsTrigger = true;
            hit = head.AddComponent<LollipopHit>();
            hit.ownBody = body;
            // The swat and the recoil are expected although the component starts switched off, so
            // contact handling must not depend on Enabled.
            hit.Enabled = false;
            holder = new SceneObject("holder") { Layer = Layers.Default }.AddComponent<RigidBody>();
            holder.Position = new Vector2(0f, 30f);
            hit.mainBody = holder;
            // The struck weapon hangs under its fighter, whose arm is thrown with it.
            var struck = new SceneObject("struck fighter");
            // The arm is a sibling of the weapon and far from the contact, so it can gain speed
            // only if the hit is passed on to the bodies of the whole fighter.
            arm = new SceneObject("arm", struck) { Layer = Layers.SeatTwoParts }.AddComponent<RigidBody>();
            arm.Position = new Vector2(20f, 20f);
            var w = new SceneObject("weapon", struck) { Layer = Layers.SeatTwoWeapons, Tag = Tags.weaponTag };
            w.Transform.Position2 = new Vector2(10f, 10f);
            weapon = w.AddComponent<RigidBody>();
            // At 2 the result is 4 × 5 / 2 = 10, which meets the limit without being cut; at 4 it
            // is 20 / 4 = 5.
            weapon.Mass = mass;
            w.AddComponent<CircleCollider>().Radius = 0.2f;
            target = HitsRig.MakeDummy(new Vector2(-10f, 0f));
        });
        rig.Steps(1);
        // The swat is scaled by the head's speed, so it is set right before the step that makes
        // the contact.
        hit.ownBody!.Velocity = new Vector2(4f, 0f);
        // The radii of 0.4 and 0.2 overlap at a distance of 0.3, and the weapon lies on the +X
        // side toward which the head moves.
        weapon.Position = hit.Transform.Position2 + new Vector2(0.3f, 0f);
        rig.Steps(1);
        Assert.Equal(speed, weapon.Velocity.X, 1);
        Assert.Equal(speed, arm.Velocity.X, 1);
        // Set again so that the recoil is worked out from 4 and not from whatever speed the
        // previous step left.
        hit.ownBody.Velocity = new Vector2(4f, 0f);
        target.Body.Position = hit.Transform.Position2;
        rig.Steps(1);
        Assert.Equal(-10f, holder.Velocity.X, 1); // −3 × 4 = −12, capped at 10
    }

    [Fact]
    public void The_lollipop_drags_a_body_for_14_steps_then_lets_the_fighter_go_slowed()
    {
        LollipopHit hit = null!, linked = null!;
        Dummy grabbed = null!;
        using var rig = new HitsRig(r =>
        {
            hit = new SceneObject("lollipop head").AddComponent<LollipopHit>();
            linked = new SceneObject("other head").AddComponent<LollipopHit>();
            hit.linkedHit = linked;
            grabbed = HitsRig.MakeDummy(new Vector2(5f, 0f));
            hit.grabbedFighter = grabbed.Health;
            hit.draggedBody = grabbed.Limb;
        });
        rig.Steps(1);
        // The first dragging step switches the linked head off.
        Assert.False(linked.Enabled);
        // Switched back on by hand, so that finding it off at the end proves the release turns it
        // off again.
        linked.Enabled = true;
        rig.Steps(13); // the component counted 14 steps
        Assert.True(Vector2.Distance(hit.Transform.Position2, grabbed.Limb.Position) < 0.1f);
        // Set just before the 15th step, which releases the fighter, so that step alone accounts
        // for the drop from 10 to 2, a fifth of the speed.
        grabbed.MainBody.Velocity = new Vector2(10f, 0f);
        rig.Steps(1);
        Assert.Equal(2f, grabbed.MainBody.Velocity.X, 1);
        Assert.False(linked.Enabled);
        // The counter returns to 0 so that the next grab starts a full count.
        Assert.Equal(0, hit.timer);
    }

    [Fact]
    public void The_axes_electric_head_acts_once_per_throw()
    {
        macheElec head = null!;
        var axe = new StandInAxe();
        using var rig = new HitsRig(r =>
        {
            head = new SceneObject("axe head").AddComponent<macheElec>();
            head.Transform.Position2 = new Vector2(2f, 3f);
            head.axe = axe;
            var electric = new SceneObject("electric").AddComponent<CircleCollider>();
            electric.Enabled = false;
            axe.ElectricCollider = electric;
            axe.ElectricEffect = new SceneObject("sparks");
            axe.ElectricEffect.SetActive(false);
        });
        head.Touch(); // held: nothing
        Assert.False(axe.ElectricCollider!.Enabled);
        axe.Thrown = true;
        head.Touch();
        // The enabled collider is also the mark that this throw has already had its effect: a
        // touch that finds it on does nothing.
        Assert.True(axe.ElectricCollider.Enabled);
        Assert.Equal(new Vector2(2f, 3f), axe.ElectricEffect!.Transform.Position2);
        // Hides the sparks and moves them away, so that a second activation would show up in the
        // last check.
        axe.ElectricEffect.SetActive(false);
        axe.ElectricEffect.Transform.Position2 = Vector2.Zero;
        head.Touch(); // the collider is already on
        Assert.False(axe.ElectricEffect.ActiveSelf);
    }
}
