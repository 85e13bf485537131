/*
 * Checks the axe's special: the layer swap, the frozen rotation, the shock wave on ground contact
 * and the sideways push. Timing tests fire through the stick and count steps down from
 * Hache.Cooldown. Slam tests instead write specialCooldown and slamDone themselves and call
 * SlamContact directly, with no steps run. Alone supplies the axe, the body it throws and a ground
 * object to pass as the contact.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class HacheTests
{
    /// <summary>An axe alone in the gravity-free rig, throwing a free body that stands for its fighter's.</summary>
    static (WeaponRig rig, Hache axe, SceneObject ground) Alone(bool seatOne = true)
    {
        Hache w = null!;
        SceneObject ground = null!;
        var rig = new WeaponRig(() =>
        {
            var owner = new SceneObject("owner").AddComponent<RigidBody>();
            // A constraint set beforehand shows that the special adds its rotation freeze to what
            // is there and later restores exactly that.
            owner.Constraints = RigidBodyConstraints.FreezePositionX;
            ground = new SceneObject("ground") { Tag = Tags.groundTag, Layer = Layers.Ground };
            w = HachePrefab.Build(new SceneObject("axe"), seatOne, ownerFighter: null, ownerBody: owner);
        });
        w.leftStick = rig.Sticks.Left;
        w.rightStick = rig.Sticks.Right;
        return (rig, w, ground);
    }

    [Theory]
    [InlineData(true, Layers.SeatOneWeapons, Layers.SeatOneAltWeapons)]
    [InlineData(false, Layers.SeatTwoWeapons, Layers.SeatTwoAltWeapons)]
    public void The_special_moves_the_axe_to_its_other_layer_and_freezes_the_body_turning_until_cooldown_150(bool seatOne, int layer, int alt)
    {
        var (rig, w, _) = Alone(seatOne);
        using var _r = rig;
        // The seat picks the stick as well as the layers, so the push has to go to the same seat
        // the axe was built for.
        rig.FireAtStep102(new Vector2(1f, 0f), seatOne);
        Assert.Equal((Hache.Cooldown, alt, IndicatorColours.white), (w.specialCooldown, w.SceneObject.Layer, w.indicatorSprite!.Color));
        Assert.Equal(RigidBodyConstraints.FreezePositionX | RigidBodyConstraints.FreezeRotation, w.ownerBody!.Constraints);
        // Leaves the cooldown at RestoreAt + 1, the last step on the other layer. The next step
        // restores both layer and constraints.
        rig.Steps(Hache.Cooldown - Hache.RestoreAt - 1);
        Assert.Equal(alt, w.SceneObject.Layer);
        rig.Steps(1);
        Assert.Equal((layer, RigidBodyConstraints.FreezePositionX), (w.SceneObject.Layer, w.ownerBody.Constraints));
        rig.Steps(Hache.RestoreAt);
        Assert.Equal(seatOne ? Hache.ReadyBlue : Hache.ReadyOrange, w.indicatorSprite.Color);
    }

    [Theory]
    [InlineData(270, false)] // the firing step
    [InlineData(245, false)] // the 26th step of the special: still too early
    [InlineData(244, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]   // ready again: no slam
    public void A_ground_touch_places_the_shock_wave_only_while_the_cooldown_is_244_to_1(int cooldown, bool placed)
    {
        var (rig, w, ground) = Alone();
        using var _r = rig;
        w.specialCooldown = cooldown;
        // With the slam still unused, the cooldown alone decides whether this touch places a wave.
        w.slamDone = false;
        w.SlamContact(ground);
        Assert.Equal(placed, w.spawnedObject!.ActiveSelf);
        if (placed) Assert.True(Vector2.Distance(w.Transform.Position2, w.spawnedObject.Transform.Position2) < 0.01f);
    }

    [Fact]
    public void Each_special_places_one_shock_wave_and_none_while_the_last_is_still_out()
    {
        var (rig, w, ground) = Alone();
        using var _r = rig;
        var shock = w.spawnedObject!;
        w.specialCooldown = 200;
        w.SlamContact(ground);
        Assert.True(shock.ActiveSelf && w.slamDone);
        // Hiding the wave rules out the "still out" reason, so slamDone is what must refuse the
        // second touch.
        shock.SetActive(false);
        w.SlamContact(ground); // the same special again
        Assert.False(shock.ActiveSelf);

        w.slamDone = false; // a new special, while the last wave is still out
        shock.SetActive(true);
        // A spot far from the axe, so a wave placed again would show as a changed position.
        shock.Transform.Position2 = new Vector2(9f, 9f);
        w.SlamContact(ground);
        Assert.Equal(new Vector2(9f, 9f), shock.Transform.Position2);
        // A refused touch does not use up the special's slam.
        Assert.False(w.slamDone);
    }

    [Fact]
    public void The_jump_and_the_slam_push_sideways_with_the_current_stick_not_the_stick_at_firing()
    {
        var (rig, w, _) = Alone();
        using var _r = rig;
        // Lifts the X freeze set in Alone, which would otherwise hold back the sideways push
        // measured here.
        w.ownerBody!.Constraints = RigidBodyConstraints.None;
        rig.FireAtStep102(new Vector2(1f, 0f));
        rig.Left(new Vector2(-1f, 0f), held: true);
        rig.Steps(5);
        Assert.True(w.ownerBody.Velocity.X < 0f && w.ownerBody.Velocity.Y > 0f); // thrown up, and to the stick's side
        // Together with the 5 steps above, this brings the cooldown to JumpAbove - 2, just past
        // the upward phase.
        rig.Steps(Hache.Cooldown - Hache.JumpAbove - 5 + 2);
        rig.Left(new Vector2(1f, 0f), held: true);
        // The body still carries speed from the jump, so the slam is judged by the change in
        // velocity, not by its sign.
        float vx = w.ownerBody.Velocity.X, vy = w.ownerBody.Velocity.Y;
        rig.Steps(5);
        Assert.True(w.ownerBody.Velocity.X > vx && w.ownerBody.Velocity.Y < vy); // driven down, and to the new side
    }
}
