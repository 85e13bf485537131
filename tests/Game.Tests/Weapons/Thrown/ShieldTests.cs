/*
 * Follows a shield pinned to a hand through its wall, throw and shot specials, using the cooldown
 * as the clock for every check. Rig.Fire sets the variant, pushes and releases, and leaves the
 * cooldown at 200. The wall holds its aim until 150 and lets go at 120, a throw is forced home at
 * 60, and the next special is drawn at 0.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class ShieldTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public Bouclier S { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                S = BouclierPrefab.Build(new SceneObject("shield"), seatOne: true, ownerFighter: null);
                WeaponGrip.Pin(S.SceneObject, BouclierPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
                S.handPart = hand.SceneObject;
            });
            S.leftStick = Thrown.World.Sticks.Left;
            S.rightStick = Thrown.World.Sticks.Right;
        }

        /// <summary>Fires the given special on step 102, pushed along <paramref name="aim"/>.</summary>
        public void Fire(int variant, Vector2 aim)
        {
            Thrown.Steps(100);
            // Chosen after the wait and before the push, so a draw made during the first 100 steps
            // cannot replace it.
            S.specialVariant = variant;
            Thrown.PushAndRelease(aim);
            Assert.Equal(Bouclier.Cooldown, S.specialCooldown);
        }

        public void Dispose() => Thrown.Dispose();
    }

    [Fact]
    public void The_wall_slides_along_the_fired_aim_for_50_steps_whatever_the_stick_does_and_lets_go_at_cooldown_120()
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.Fire(Bouclier.WallVariant, new Vector2(1f, 0f));
        Assert.Equal(IndicatorColours.black, s.indicatorSprite!.Color);
        Assert.Equal(1.7f, s.Transform.LocalScale.X, 4);
        Assert.Equal(10000f, s.body!.Drag);
        // The stick now disagrees with the fired aim, so lastAimDir shows which of them steers the
        // wall: it stays at (1, 0) down to cooldown 150 and turns to (0, 1) at 149.
        rig.Thrown.World.Left(new Vector2(0f, 1f), held: true);   // pushed up meanwhile
        rig.Thrown.Steps(20);
        Assert.Equal(new Vector2(1f, 0f), s.lastAimDir);
        Assert.Equal(RigidBodyConstraints.FreezeRotation, s.body.Constraints);
        rig.Thrown.Steps(30);
        Assert.Equal((150, new Vector2(1f, 0f)), (s.specialCooldown, s.lastAimDir));
        rig.Thrown.Steps(1);                                         // below 150: the aim follows the stick again
        Assert.Equal(new Vector2(0f, 1f), s.lastAimDir);
        rig.Thrown.Steps(28);
        Assert.Equal((121, 10000f), (s.specialCooldown, s.body.Drag));
        rig.Thrown.Steps(1);
        Assert.Equal((0f, 1f, RigidBodyConstraints.None), (s.body.Drag, s.Transform.LocalScale.X, s.body.Constraints));
    }

    [Fact]
    public void A_thrown_shield_that_never_comes_close_is_snapped_back_at_cooldown_60_with_mass_01_and_shown_005_s_later()
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.Fire(Bouclier.ThrowVariant, new Vector2(1f, 0f));
        var hinge = s.GetComponent<HingeJoint>()!;
        Assert.False(hinge.Enabled);
        Assert.Equal((true, Layers.SeatOneAltWeapons, 4.5f), (s.thrown, s.SceneObject.Layer, s.body!.Mass));
        Assert.True(s.GetComponent<teleportable>()!.Enabled);
        // Each pass puts the shield back 8 units from the hand and stops it, so it cannot return
        // by coming close. The 139 steps bring the cooldown from 200 to 61, and the next one
        // forces the return.
        for (int i = 0; i < 139; i++)
        {
            s.body.Velocity = Vector2.Zero;
            s.Transform.Position2 = rig.Thrown.Hand.Position + new Vector2(8f, 0f);
            rig.Thrown.Steps(1);
            Assert.True(s.thrown, $"still away at cooldown {s.specialCooldown}");
        }
        rig.Thrown.Steps(1);
        Assert.Equal((60, false, false), (s.specialCooldown, s.thrown, s.SceneObject.ActiveSelf));
        Assert.Equal((Layers.SeatOneWeapons, 0.1f), (s.SceneObject.Layer, s.body.Mass));
        Assert.True(hinge.Enabled);
        Assert.False(s.GetComponent<teleportable>()!.Enabled);
        // At 50 steps a second 0.05 s is 2.5 steps, so the third is the first that can show the
        // shield.
        rig.Thrown.Steps(3);                                         // 0.05 s, due at the end of a frame
        Assert.True(s.SceneObject.ActiveSelf);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }

    [Fact]
    public void The_next_special_is_drawn_once_as_the_cooldown_reaches_zero_and_its_colour_is_the_special_that_fires()
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.Fire(Bouclier.ShotVariant, new Vector2(0f, 1f));
        Assert.True(s.shieldShot!.ActiveSelf);
        Assert.True(s.shieldShot.GetComponent<RigidBody>()!.Velocity.Y > 5f);
        rig.Thrown.Steps(199);
        Assert.Equal((1, IndicatorColours.black), (s.specialCooldown, s.indicatorSprite!.Color));
        // 99 is outside the 0 to 2 that a draw gives, so a value back in that range proves that a
        // draw took place on exactly this step.
        s.specialVariant = 99;
        rig.Thrown.Steps(1);
        Assert.InRange(s.specialVariant, 0, 2);
        int drawn = s.specialVariant;
        Assert.Equal(Bouclier.VariantColour(drawn), s.indicatorSprite.Color);
        rig.Thrown.Steps(30);
        Assert.Equal(drawn, s.specialVariant);                     // not drawn again below zero
    }
}
