using System.Numerics;
using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class BoomerangTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public Boomerang B { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                B = BoomerangPrefab.Build(new SceneObject("boomerang"), seatOne: true, ownerFighter: null);
                B.boomerangHinge = WeaponGrip.Pin(B.SceneObject, BoomerangPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
                B.holder = hand.SceneObject;
            });
            B.leftStick = Thrown.World.Sticks.Left;
            B.rightStick = Thrown.World.Sticks.Right;
        }

        public bool Held => B.boomerangHinge!.Enabled;
        public void Dispose() => Thrown.Dispose();
    }

    [Fact]
    public void A_throw_frees_it_with_the_harder_hit_box_and_the_marker_and_a_catch_after_flight_step_20_restores_both()
    {
        using var rig = new Rig();
        var b = rig.B;
        rig.Thrown.Steps(1);
        Assert.False(b.GetComponent<teleportable>()!.Enabled);
        rig.Thrown.FireAtStep102(new Vector2(1f, 0f));
        Assert.False(rig.Held);
        Assert.True(b.GetComponent<teleportable>()!.Enabled);
        Assert.Equal((13f, 0.13f), (b.ownHitBox!.clashForce, b.ownHitBox.baseDamage));
        Assert.Equal(1, b.flightSteps);
        Assert.True(b.body!.Velocity.X > 5f);

        // Kept within 5 units of the hand: not caught before its 21st flight step.
        for (int i = 0; i < 40 && !rig.Held; i++)
        {
            b.body.Velocity = Vector2.Zero;
            b.Transform.Position2 = rig.Thrown.Hand.Position + new Vector2(2f, 0f);
            rig.Thrown.Steps(1);
            if (!rig.Held) Assert.True(b.flightSteps <= 20);
            else Assert.Equal(0, b.flightSteps);
        }
        Assert.True(rig.Held);
        Assert.Equal((11.5f, 0.07f), (b.ownHitBox.clashForce, b.ownHitBox.baseDamage));
        Assert.False(b.GetComponent<teleportable>()!.Enabled);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }

    [Theory]
    // touched layer, tag, intangible steps, steps to the first kick, flight steps after a hit at flight step 5
    [InlineData(Layers.SeatTwoParts, "Body", 78, 18)]
    [InlineData(Layers.SeatOneParts, "Limb", 78, 18)]   // its own fighter counts too
    [InlineData(Layers.SeatTwoWeapons, "Weapon", 38, 5)]
    public void A_hit_in_flight_ghosts_it_for_17_steps_and_kicks_it_home(int layer, string tag, int firstKick, int flightAfter)
    {
        using var rig = new Rig();
        var b = rig.B;
        rig.Thrown.FireAtStep102(new Vector2(1f, 0f));
        rig.Thrown.Steps(4);
        Assert.Equal(5, b.flightSteps);
        var other = new SceneObject("other") { Layer = layer, Tag = tag };
        b.Touch(other, b.Transform.Position2);
        Assert.Equal(flightAfter, b.flightSteps);
        Assert.Equal(Layers.Intangible, b.SceneObject.Layer);
        Assert.Equal(Layers.Intangible, b.ghostPartner!.Layer);
        Assert.True(b.sparkObject!.ActiveSelf);

        int ghosted = 0, kickAt = -1;
        for (int i = 1; i <= 200 && kickAt < 0; i++)
        {
            // Kept far and still, so the pulls stay small and a kick shows as a jump in speed.
            b.body!.Velocity = Vector2.Zero;
            b.Transform.Position2 = rig.Thrown.Hand.Position + new Vector2(12f, 0f);
            rig.Thrown.Steps(1);
            if (b.SceneObject.Layer == Layers.Intangible) ghosted++;
            if (b.body.Velocity.X < -15f) kickAt = i;   // a kick: 12 × 1 / 1.5 on 0.35 kg; the pulls add under 8
        }
        Assert.Equal(17, ghosted);
        Assert.Equal(Layers.SeatOneWeapons, b.ghostPartner.Layer);
        Assert.Equal(firstKick, kickAt);
        Assert.Equal(Boomerang.RepeatKick, b.kickTimer);   // away still: the next kick is due 38 steps later
    }

    [Fact]
    public void Contacts_while_held_do_nothing()
    {
        using var rig = new Rig();
        rig.Thrown.Steps(2);
        rig.B.Touch(new SceneObject("part") { Layer = Layers.SeatTwoParts, Tag = Tags.headTag }, Vector2.Zero);
        Assert.Equal((Layers.SeatOneWeapons, 0, 0), (rig.B.SceneObject.Layer, rig.B.ghostSteps, rig.B.kickTimer));
    }

    // The far pull grows with the cube of the distance and the boost grows all flight long, without end: flung to the
    // far corner of the arena with a boost grown past any float, the pull must stay a number (the physics refuses and
    // logs any other), bring it home and throw nothing out of the arena.
    [Fact]
    public void Flung_to_the_far_corner_after_a_long_flight_it_comes_home_with_every_body_finite_and_inside_the_arena()
    {
        using var m = new MatchWorld(seed: 3);
        m.Manager.weaponP1 = m.Manager.weaponP2 = 28;
        m.Manager.arenaIndex = 0;
        m.OpenMatch();
        var b = SceneObject.FindObjectsOfType<Boomerang>().Single(x => !x.isPlayerTwo);
        m.Frames(5);
        b.specialFire = true;
        b.lastAimDir = new Vector2(1f, 0f);
        m.Frames(1);
        Assert.False(b.boomerangHinge!.Enabled);
        b.Transform.Position2 = new Vector2(MatchLayout.InnerRight - 1f, MatchLayout.TopBoundY - 3f);
        b.returnBoost = float.MaxValue;
        b.flightSteps = 200;
        var bodies = SceneObject.FindObjectsOfType<RigidBody>();
        for (int i = 0; i < 500; i++)
        {
            m.Frames(1);
            foreach (var body in bodies)
            {
                if (!body.SceneObject.ActiveInHierarchy) continue;
                var p = body.Position;
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{body.Name} at {p}");
                Assert.InRange(p.X, MatchLayout.InnerLeft - MatchLayout.SideBoundThickness, MatchLayout.InnerRight + MatchLayout.SideBoundThickness);
                Assert.InRange(p.Y, MatchLayout.BottomBoundY - 1f, MatchLayout.TopBoundY + 1f);
            }
        }
        Assert.True(b.boomerangHinge.Enabled, "caught again");
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }
}
