using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class LancierTests
{
    /// <summary>A seat-one spear alone in the gravity-free rig, with a switched-off controller standing for its fighter's.</summary>
    static (WeaponRig rig, Lancier spear) Alone()
    {
        Lancier w = null!;
        var rig = new WeaponRig(() =>
        {
            var holder = new SceneObject("holder").AddComponent<PlayerDirection>();
            holder.Enabled = false;
            w = LancierPrefab.Build(new SceneObject("spear"), seatOne: true, ownerFighter: null, counterBody: null, holder: holder);
        });
        w.leftStick = rig.Sticks.Left;
        w.rightStick = rig.Sticks.Right;
        return (rig, w);
    }

    [Theory]
    [InlineData(Lancier.Throw)]
    [InlineData(Lancier.Spin)]
    public void The_drawn_special_lights_its_own_indicator_and_firing_puts_both_out(int variant)
    {
        var (rig, w) = Alone();
        using var _ = rig;
        rig.Steps(100);
        w.specialVariant = variant;
        // As the last special leaves them: both out, the mark hidden.
        w.indicatorSprite!.Color = w.spinIndicator!.Color = IndicatorColours.black;
        w.spinMark!.SetActive(false);
        rig.Steps(1);
        var lit = variant == Lancier.Spin ? w.spinIndicator! : w.indicatorSprite!;
        var dark = variant == Lancier.Spin ? w.indicatorSprite! : w.spinIndicator!;
        Assert.Equal(IndicatorColours.cyan, lit.Color);
        Assert.Equal(IndicatorColours.black, dark.Color);
        Assert.Equal(variant == Lancier.Spin, w.spinMark!.ActiveSelf);

        rig.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal(variant == Lancier.Spin ? Lancier.SpinCooldown : Lancier.ThrowCooldown, w.specialCooldown);
        Assert.Equal((IndicatorColours.black, IndicatorColours.black), (w.indicatorSprite!.Color, w.spinIndicator!.Color));
        Assert.False(w.spinMark.ActiveSelf);
        Assert.Equal(variant == Lancier.Spin, w.spinning);
    }

    [Fact]
    public void A_thrown_spear_starts_at_the_indicator_band_not_at_the_spear_and_flies_along_the_aim()
    {
        var (rig, w) = Alone();
        using var _ = rig;
        rig.Steps(100);
        w.specialVariant = Lancier.Throw;
        w.body!.BodyType = RigidBodyType.Kinematic;
        w.Transform.Rotation = -90f; // pointing along +x: the band is 1.1 units ahead of the spear's centre
        rig.PushAndRelease(new Vector2(1f, 0f));
        var thrown = w.spawnedObject!;
        var band = w.indicatorSprite!.Transform.Position2;
        Assert.True(thrown.ActiveSelf);
        Assert.True(Vector2.Distance(band, w.Transform.Position2) > 1f);
        var v = thrown.GetComponent<RigidBody>()!.Velocity;
        Assert.True(v.X > 10f && MathF.Abs(v.Y) < 1f);
        Assert.True(Vector2.Distance(band + v * GameTestHost.OneStep, thrown.Transform.Position2) < 0.1f); // from the band, one step on
        Assert.False(w.spinning);
    }

    /// <summary>Fires the spin with the spear turning at <paramref name="turning"/>°/s and the aim's side; the turn after the firing step.</summary>
    static (WeaponRig rig, Lancier spear, float turnAfterFire) Spin(float turning, float aimX)
    {
        var (rig, w) = Alone();
        rig.Steps(100);
        w.specialVariant = Lancier.Spin;
        rig.Stick(true, new Vector2(aimX, 0f), held: true);
        rig.Steps(1);
        w.body!.AngularVelocity = turning;
        rig.Stick(true, Vector2.Zero, held: false);
        rig.Steps(1);
        return (rig, w, w.body.AngularVelocity);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_spin_is_kicked_the_way_the_spear_turns_and_driven_by_the_aim_side_for_100_steps_with_steering_held_off(float aimX)
    {
        var (rigA, _, withTurn) = Spin(5f, aimX);
        var (rigB, _, againstTurn) = Spin(-5f, aimX);
        rigA.Dispose();
        rigB.Dispose();
        Assert.True(withTurn > againstTurn); // the kick of ±30°/s follows the turn at firing, whatever the aim

        var (rig, w, _) = Spin(5f, aimX);
        using var _ = rig;
        for (int i = 1; i < 100; i++)
        {
            rig.Steps(1);
            Assert.Equal(100f, w.holderDirection!.moveLock);
            Assert.True(w.spinning);
        }
        Assert.Equal(MathF.Sign(aimX), MathF.Sign(w.body!.AngularVelocity)); // the drive of ±150 by the aim's side
        Assert.Equal(Lancier.SpinEndsAt + 1, w.specialCooldown);
        w.holderDirection!.moveLock = 0f;
        rig.Steps(1);
        Assert.False(w.spinning);
        Assert.Equal(0f, w.holderDirection.moveLock);
    }
}
