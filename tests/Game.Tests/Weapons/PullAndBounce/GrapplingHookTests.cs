/*
 * Checks the grappling hook's cycle of launch, anchoring, drawing the holder, reeling in and
 * reset. HookRig builds a seat-one hook pinned to a hand body; Launch plays the stick movement
 * that fires it, and Touch sends it a hand-made contact, so that a test chooses what the hook
 * meets. The tests then read hookReady, the anchor state and the two countdowns, flightTimer and
 * reelDelay, as the world is stepped.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class GrapplingHookTests
{
    /// <summary>A seat-one hook held by a free-floating hand body, in the gravity-free weapon rig.</summary>
    sealed class HookRig : IDisposable
    {
        public WeaponRig World { get; }
        public grappin Hook { get; private set; } = null!;
        public RigidBody Hand { get; private set; } = null!;

        public HookRig()
        {
            World = new WeaponRig(() =>
            {
                var hand = new SceneObject("hand") { Layer = Layers.SeatOneParts, Tag = Tags.limbTag };
                Hand = hand.AddComponent<RigidBody>();
                Hook = GrappinPrefab.Build(new SceneObject("hook"), new SceneObject("rope"), seatOne: true, ownerFighter: null);
                Hook.holdJoint = WeaponGrip.Pin(Hook.SceneObject, GrappinPrefab.GripPoint, Hand, Vector2.Zero);
                Hook.holder = hand;
            });
            Hook.leftStick = World.Sticks.Left;
            Hook.rightStick = World.Sticks.Right;
            World.Steps(1);
            // A kinematic body is not moved by forces or joints, so from here on the hand moves
            // only where code moves it, which lets a test measure the hook's draw.
            Hand.BodyType = RigidBodyType.Kinematic;
        }

        /// <summary>
        /// Returns after the release step, which has already counted flightTimer down once when the
        /// caller looks.
        /// </summary>
        public void Launch()
        {
            while (Hook.stepCount < 101) World.Steps(1);
            World.Left(new Vector2(1f, 0f), held: true);
            World.Steps(1);
            World.Left(Vector2.Zero, held: false);
            World.Steps(1);
        }

        public void Touch(string tag, int layer, bool lethal = false)
        {
            var o = new SceneObject("other") { Tag = tag, Layer = layer };
            o.Transform.Position2 = new Vector2(100f, 100f); // out of the way: only this contact is sent
            if (lethal) o.AddComponent<endgame>();
            var contact = new Collision();
            // The contact names the hook's own collider, or the held hook's when the hook object
            // carries none.
            contact.Set(o.AddComponent<BoxCollider>(), Hook.GetComponent<Collider>() ?? Hook.heldHook!.GetComponent<Collider>()!, null, Vector2.UnitY, Hook.Transform.Position2, default, 1, Vector2.Zero);
            ((Component)Hook).OnContactEnter(contact);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_launched_hook_that_touches_nothing_is_reset_60_steps_after_the_launch_on_its_alternative_layer()
    {
        using var rig = new HookRig();
        var h = rig.Hook;
        rig.Launch();
        Assert.False(h.hookReady);
        Assert.Equal(1, h.specialsFired);
        Assert.Equal(grappin.FlightSteps - 1, h.flightTimer); // set to 60 in the launch step, counted once
        Assert.True(h.hookRope!.SceneObject.ActiveSelf);
        Assert.False(h.holdJoint!.Enabled);
        Assert.True(h.body!.Velocity.X > 5f); // flung along the last aim
        // From 59 these steps leave 1, with the hook still out; the next step brings the reset.
        rig.World.Steps(58);
        Assert.False(h.hookReady);
        rig.World.Steps(1);
        Assert.True(h.hookReady);
        Assert.Equal((grappin.Off, grappin.Off), (h.flightTimer, h.reelDelay));
        Assert.False(h.hookRope.SceneObject.ActiveSelf);
        Assert.Equal(Layers.SeatOneAltWeapons, h.SceneObject.Layer);
        Assert.True(h.holdJoint.Enabled);
        Assert.Equal(0, rig.World.Exceptions);
    }

    /// <summary>
    /// A hook anchors by tag or by layer: an untagged object on the Surface layer is enough. A
    /// weapon gets its own reel delay, and the last two rows show that a lethal object or the
    /// Release layer overrides the ground tag.
    /// </summary>
    [Theory]
    [InlineData(Tags.groundTag, Layers.Ground, false, true, grappin.ReelDelay)]
    [InlineData(Tags.surfaceTag, Layers.Default, false, true, grappin.ReelDelay)]
    [InlineData(Tags.hookTagA, Layers.Default, false, true, grappin.ReelDelay)]
    [InlineData(Tags.hookTagB, Layers.Default, false, true, grappin.ReelDelay)]
    [InlineData(Tags.limbTag, Layers.SeatTwoParts, false, true, grappin.ReelDelay)]
    [InlineData("Untagged", Layers.Surface, false, true, grappin.ReelDelay)]
    [InlineData(Tags.weaponTag, Layers.SeatTwoWeapons, false, true, grappin.ReelDelayOnWeapon)]
    [InlineData("Untagged", Layers.Default, false, false, grappin.Off)]
    [InlineData(Tags.groundTag, Layers.Ground, true, false, grappin.Off)]       // the lethal hazard
    [InlineData(Tags.groundTag, Layers.Release, false, false, grappin.Off)]     // layer 13: no anchor, and a reset
    public void What_a_flying_hook_anchors_on(string tag, int layer, bool lethal, bool anchors, int reelDelay)
    {
        using var rig = new HookRig();
        var h = rig.Hook;
        rig.Launch();
        rig.Touch(tag, layer, lethal);
        Assert.Equal(anchors, h.anchored);
        Assert.Equal(reelDelay, h.reelDelay);
        if (anchors) Assert.Equal((grappin.Off, 0f, 0.5f, 3.5f), (h.flightTimer, h.body!.GravityScale, h.body.Mass, h.body.Drag));
        // Failing to anchor is no reset by itself: after the untagged Default object or the lethal
        // hazard the hook stays out.
        Assert.Equal(layer == Layers.Release, h.hookReady);
    }

    [Fact]
    public void A_release_surface_resets_even_a_held_hook()
    {
        using var rig = new HookRig();
        var h = rig.Hook;
        // Set by hand, as nothing was launched; otherwise hookReady being true below would prove
        // no reset.
        h.hookReady = false;
        rig.Touch(Tags.releaseTag, Layers.Default);
        Assert.True(h.hookReady);
        Assert.False(h.anchored);
    }

    [Fact]
    public void Anchored_far_away_the_holder_is_drawn_to_the_hook_at_three_times_speed_by_the_step_then_reels_it_in_after_30_steps()
    {
        using var rig = new HookRig();
        var h = rig.Hook;
        rig.Launch();
        rig.World.Steps(10);
        // Stopped and made kinematic so that the hook keeps its place and the hand's movement can
        // be measured toward a fixed point.
        h.body!.BodyType = RigidBodyType.Kinematic;
        h.body.Velocity = Vector2.Zero;
        rig.Touch(Tags.groundTag, Layers.Ground);
        var hand = rig.Hand.Position;
        var toHook = Mathf.Normalized(h.body.Position - hand);
        // More than 2 units apart means a squared distance above 4, which puts the draw in the
        // three-times range (above 3).
        Assert.True(Vector2.Distance(hand, h.body.Position) > 2f);
        rig.World.Steps(1);
        // A negative speed draws the holder toward the hook: |speed| × 0.02 × 3 (its squared distance is above 3).
        var moved = rig.Hand.Position - hand;
        Assert.Equal(-GrappinPrefab.Speed * 0.02f * 3f, Vector2.Dot(moved, toHook), 3);
        Assert.False(h.reelingIn);
        rig.World.Steps(29);
        // By the 30th step after the anchoring the reel has begun, or has already ended in a
        // reset, which is accepted too.
        Assert.True(h.reelingIn || h.hookReady);
    }

    [Fact]
    public void A_held_hook_that_touches_ground_is_reset_in_the_first_step_with_its_holder_within_2_units()
    {
        using var rig = new HookRig();
        var h = rig.Hook;
        h.hookReady = false;
        rig.Touch(Tags.groundTag, Layers.Ground);
        Assert.True(h.anchored);
        // The hook never left the hand, so the holder is near enough at once, and one step is
        // enough where a far hook first waits out its reel delay.
        rig.World.Steps(1);
        Assert.False(h.anchored);
        Assert.True(h.hookReady);
    }
}
