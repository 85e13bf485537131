using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Arenas;

public class PortalTests
{
    static readonly Vector2 AAt = new(0f, 0f), BAt = new(10f, 5f);

    sealed class Rig : IDisposable
    {
        public PropRig Props { get; }
        public Portal A { get; private set; } = null!;
        public Portal B { get; private set; } = null!;
        public CharHP Fighter { get; private set; } = null!;
        public SceneObject Chest { get; private set; } = null!;
        public RigidBody Leg { get; private set; } = null!;

        /// <summary>
        /// The lifetime is counted in steps. The default of 600 outlasts the tests that do not set
        /// it, so no portal hides in the middle of them.
        /// </summary>
        public Rig(bool bothOut = true, int lifetime = 600)
        {
            Props = new PropRig(() =>
            {
                (A, B) = PortalPrefab.BuildPair("Portal", null, lifetime);
                A.Transform.Position2 = AAt;
                B.Transform.Position2 = BAt;
                // Both portals have to be shown by hand, and with bothOut false the partner simply
                // stays hidden as it was built.
                A.SceneObject.SetActive(true);
                if (bothOut) B.SceneObject.SetActive(true);
                // Far from both portals, so that only the entries the test hands over happen.
                (Fighter, Chest) = PropRig.StandInFighter(new Vector2(-30f, 0f));
                // The leg hangs under the fighter's own object, which is how it counts as part of
                // that fighter and travels with the chest.
                var leg = new SceneObject("Leg", Fighter.SceneObject) { Layer = Layers.SeatOneParts, Tag = Tags.limbTag };
                leg.Transform.Position2 = new Vector2(-30f, -1.2f);
                Leg = leg.AddComponent<RigidBody>();
                // Without gravity the leg stays where it was put during the first step, which the
                // exact position checks rely on.
                Leg.GravityScale = 0f;
                leg.AddComponent<BoxCollider>().Size = new Vector2(0.3f, 1f);
            });
            Props.Steps(1);
        }

        public RigidBody ChestBody => Chest.GetComponent<RigidBody>()!;
        public void Dispose() => Props.Dispose();
    }

    [Fact]
    public void A_fighter_comes_out_at_the_partner_whole_with_its_speed_and_is_not_sent_back_for_50_steps()
    {
        using var rig = new Rig();
        rig.ChestBody.Velocity = new Vector2(3f, -2f);
        rig.Leg.Velocity = new Vector2(3f, -2f);
        rig.A.Enter(rig.Chest);
        var offset = BAt - AAt;
        // Every part moved by the one offset from portal to partner: the ragdoll keeps its shape.
        Assert.Equal(new Vector2(-30f, 0f) + offset, rig.ChestBody.Position);
        Assert.Equal(new Vector2(-30f, -1.2f) + offset, rig.Leg.Position);
        Assert.Equal(new Vector2(3f, -2f), rig.ChestBody.Velocity);
        // Both ends start a cooldown of 50, so neither takes the fighter straight back, while only
        // the portal that was entered opens the passage window of 10.
        Assert.Equal((50, 50, 10), (rig.A.portalCooldown, rig.B.portalCooldown, rig.A.teleportWindow));
        Assert.All(rig.A.fighterColliders, c => Assert.False(c.Enabled));
        Assert.Equal(RigidBodyConstraints.FreezeRotation, rig.Leg.Constraints);

        var at = rig.Leg.Position;
        // The partner is cooling down, so this entry must leave the leg where it is.
        rig.B.Enter(rig.Chest);
        Assert.Equal(at, rig.Leg.Position);

        // Colliders back and constraints cleared on the ninth step after the move.
        rig.Props.Steps(8);
        Assert.All(rig.A.fighterColliders, c => Assert.False(c.Enabled));
        rig.Props.Steps(1);
        Assert.All(rig.A.fighterColliders, c => Assert.True(c.Enabled));
        Assert.Equal(RigidBodyConstraints.None, rig.Leg.Constraints);

        // Still ignored by the partner until its 50 steps are out.
        rig.Props.Steps(50 - 9 - 2);
        rig.B.Enter(rig.Chest);
        Assert.Equal(1, rig.A.fightersPassed + rig.B.fightersPassed);
        rig.Props.Steps(2);
        rig.B.Enter(rig.Chest);
        Assert.Equal(1, rig.B.fightersPassed);
    }

    [Theory]
    [InlineData(-15.5f, true)]
    [InlineData(-14f, false)]
    public void A_fighter_falling_faster_than_15_comes_out_still(float fall, bool stopped)
    {
        using var rig = new Rig();
        rig.ChestBody.Velocity = rig.Leg.Velocity = new Vector2(1f, fall);
        rig.A.Enter(rig.Chest);
        // Past the limit the whole velocity is dropped, the sideways 1 included, and for the leg
        // as well as the chest. Below it both parts keep their velocity unchanged.
        Assert.Equal(stopped ? Vector2.Zero : new Vector2(1f, fall), rig.ChestBody.Velocity);
        Assert.Equal(stopped ? Vector2.Zero : new Vector2(1f, fall), rig.Leg.Velocity);
    }

    [Fact]
    public void With_one_portal_out_nothing_passes_and_it_does_no_harm_and_shows_its_indicator()
    {
        using var rig = new Rig(bothOut: false);
        rig.A.Enter(rig.Chest);
        Assert.Equal(new Vector2(-30f, 0f), rig.ChestBody.Position);
        Assert.Equal(0f, rig.A.hitArea!.baseDamage);
        Assert.True(rig.A.indicator!.ActiveSelf);
        rig.B.SceneObject.SetActive(true);
        // The portal notices its partner during a step, and only then regains its damage of 0.06
        // and drops the indicator.
        rig.Props.Steps(1);
        Assert.Equal(0.06f, rig.A.hitArea.baseDamage);
        Assert.False(rig.A.indicator.ActiveSelf);
    }

    [Fact]
    public void A_piece_passes_only_while_its_marker_is_on_and_a_body_with_no_fighter_never_does()
    {
        using var rig = new Rig();
        SceneObject Piece(string name, int layer, bool marker, bool on)
        {
            var o = new SceneObject(name) { Layer = layer };
            o.Transform.Position2 = new Vector2(-20f, 3f);
            o.AddComponent<RigidBody>().GravityScale = 0f;
            // A piece can thus have no marker at all, or have one that is switched off. Both must
            // be refused.
            if (marker) o.AddComponent<teleportable>().Enabled = on;
            return o;
        }
        var off = Piece("marker off", Layers.SeatOneWeapons, marker: true, on: false);
        rig.A.Enter(off);
        Assert.Equal(new Vector2(-20f, 3f), off.Transform.Position2);

        // It lies on a fighter layer but has no fighter above it. The cooldown still at 0 shows
        // that neither refused entry started a passage.
        var loose = Piece("loose part", Layers.SeatTwoParts, marker: false, on: false);
        rig.A.Enter(loose);
        Assert.Equal(new Vector2(-20f, 3f), loose.Transform.Position2);
        Assert.Equal(0, rig.A.portalCooldown);

        var thrown = Piece("thrown", Layers.SeatOneWeapons, marker: true, on: true);
        rig.A.Enter(thrown);
        Assert.Equal(new Vector2(-20f, 3f) + BAt - AAt, thrown.Transform.Position2);
        // A piece blocks the partner for 15 steps, against 50 for a fighter, and its rotation is
        // not frozen as the leg's is.
        Assert.Equal(15, rig.B.portalCooldown);
        Assert.Equal(RigidBodyConstraints.None, thrown.GetComponent<RigidBody>()!.Constraints);
    }

    [Fact]
    public void A_fighter_is_never_left_inside_the_ground_where_it_comes_out()
    {
        using var rig = new Rig();
        // A floor whose top is at the partner's height: the leg would land 1.2 under it.
        var floor = new SceneObject("floor") { Layer = Layers.Ground, Tag = Tags.groundTag };
        floor.Transform.Position2 = new Vector2(-20f, 5f - 2f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(20f, 4f);
        // A step takes the new floor into the physics before the portal has to find it.
        rig.Props.Steps(1);
        rig.A.Enter(rig.Chest);
        // The leg is still 1.2 below the chest and straight under it, so the fighter was lifted as
        // a whole and not part by part.
        Assert.Equal(rig.ChestBody.Position.Y - 1.2f, rig.Leg.Position.Y, 3);
        Assert.True(rig.Leg.Position.Y - 0.3f >= 5f, $"leg at {rig.Leg.Position}");
        Assert.Equal(rig.ChestBody.Position.X, rig.Leg.Position.X, 3);
    }

    [Fact]
    public void A_lifetime_that_ends_during_a_passage_hides_the_portal_only_after_it()
    {
        using var rig = new Rig(lifetime: 5);
        // The lifetime of 5 is still running when the fighter enters and ends inside the window of
        // 10, which is the overlap under test.
        rig.Props.Steps(2);
        rig.A.Enter(rig.Chest);
        // The window of 10 runs out on the 10th step after the entry; the lifetime, long passed, is seen on the next.
        rig.Props.Steps(10);
        Assert.Equal(0, rig.A.teleportWindow);
        Assert.True(rig.A.SceneObject.ActiveSelf);
        rig.Props.Steps(1);
        Assert.False(rig.A.SceneObject.ActiveSelf);
    }
}
