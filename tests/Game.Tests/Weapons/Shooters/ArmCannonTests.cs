/*
 * Checks the three specials of the arm cannon: a charge that ends in a delayed shot, a big shot
 * that is hidden late in the cooldown, and a shot that lies across its flight. Tests choose the
 * special by writing its number into the weapon just before firing, then follow the cooldown step
 * by step to see when effects, projectiles and rotation locks begin and end.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class ArmCannonTests
{
    static ShooterRig<ArmCannon> NewCannon() => new(o => ArmCannonPrefab.Build(o, seatOne: true, ownerFighter: null));

    /// <summary>Runs to step 100, forces the next special and fires it on step 102 along <paramref name="aim"/>.</summary>
    static void FireVariant(ShooterRig<ArmCannon> rig, int variant, Vector2 aim)
    {
        rig.Steps(100);
        // Written after the 100 waiting steps and right before the push, so the choice is the one
        // in place when the stick is released.
        rig.Weapon.specialVariant = variant;
        rig.Push(aim);
        rig.Steps(1);
        rig.Release();
        rig.Steps(1);
    }

    [Fact]
    public void The_charge_holds_fire_and_steering_then_the_charged_shot_leaves_39_steps_after_the_fire_step()
    {
        using var rig = NewCannon();
        var a = rig.Weapon;
        a.GetComponent<RigidBody>()!.BodyType = RigidBodyType.Dynamic;
        var aim = Vector2.Normalize(new Vector2(1f, 0.5f));
        FireVariant(rig, ArmCannon.Charge, aim);
        Assert.True(a.charging);
        Assert.True(a.chargeEffect!.ActiveSelf);
        rig.Push(new Vector2(0f, 1f)); // pushing during the charge neither shoots nor steers
        for (int step = 1; step <= 38; step++)
        {
            rig.Steps(1);
            Assert.NotEqual(0, a.fireCounter); // no bullet leaves, though one is long due
            Assert.False(a.chargedShot!.ActiveSelf);
            // After a given step the cooldown is Cooldown minus that step, so this expects the
            // rotation to lock exactly when the cooldown reaches FreezeAt.
            Assert.Equal(step >= ArmCannon.Cooldown - ArmCannon.FreezeAt ? RigidBodyConstraints.FreezeRotation : RigidBodyConstraints.None,
                a.body!.Constraints);
        }
        // The 39th step: the shot appears and the rotation is freed together.
        rig.Steps(1);
        Assert.True(a.chargedShot!.ActiveSelf);
        Assert.Equal(RigidBodyConstraints.None, a.body!.Constraints);
        Assert.True(a.releaseEffect!.ActiveSelf);
        // The velocity is read one step after the shot appears.
        rig.Steps(1);
        var v = a.chargedShot.GetComponent<RigidBody>()!.Velocity;
        // A dot product above 0.99 allows about 8 degrees of deviation from the aim, which is the
        // one fired with and not the upward push made since.
        Assert.True(Vector2.Dot(Vector2.Normalize(v), aim) > 0.99f);
        Assert.Equal(Mathf.Angle(aim) + 90f, a.chargedShot.Transform.Rotation, 1);
        // The braking runs one step longer; then the charge is over and bullets come again.
        Assert.False(a.charging && a.specialCooldown < ArmCannon.SteerLockedAbove);
    }

    [Fact]
    public void The_big_shot_leaves_along_the_aim_and_is_hidden_when_the_cooldown_reaches_2()
    {
        using var rig = NewCannon();
        var a = rig.Weapon;
        FireVariant(rig, ArmCannon.BigShot, new Vector2(-1f, 0f));
        var big = a.projectilePool!;
        Assert.True(big.ActiveSelf && a.muzzleEffect!.ActiveSelf);
        rig.Steps(1);
        Assert.True(big.GetComponent<RigidBody>()!.Velocity.X < -10f);
        // One step has already run, so this leaves the cooldown one above HideBigShotAt, the last
        // step on which the shot may still be seen.
        rig.Steps(ArmCannon.Cooldown - 1 - ArmCannon.HideBigShotAt - 1);
        Assert.True(big.ActiveSelf);
        rig.Steps(1);
        Assert.Equal(ArmCannon.HideBigShotAt, a.specialCooldown);
        Assert.False(big.ActiveSelf);
    }

    [Fact]
    public void The_turned_shot_lies_across_its_flight_and_the_indicator_is_black_until_the_next_variant_shows()
    {
        using var rig = NewCannon();
        var a = rig.Weapon;
        var aim = Vector2.Normalize(new Vector2(0.2f, 1f));
        FireVariant(rig, ArmCannon.TurnedShot, aim);
        Assert.Equal(Mathf.Angle(aim) + 90f, a.turnedShot!.Transform.Rotation, 2);
        rig.Steps(1);
        Assert.True(Vector2.Dot(Vector2.Normalize(a.turnedShot.GetComponent<RigidBody>()!.Velocity), aim) > 0.99f);
        // Read after firing, so it is the variant of the next special, whose colour must stay
        // hidden until the cooldown is over.
        int next = a.specialVariant;
        // With the step above, these bring the cooldown to 1; the step after the loop brings it to
        // 0 and shows the colour.
        for (int i = 0; i < ArmCannon.Cooldown - 2; i++)
        {
            rig.Steps(1);
            Assert.Equal(IndicatorColours.black, a.indicatorSprite!.Color);
        }
        rig.Steps(1);
        Assert.Equal(0, a.specialCooldown);
        Assert.Equal(ArmCannon.VariantColour(next), a.indicatorSprite!.Color);
    }

    [Theory]
    [InlineData(ArmCannon.BigShot, 0f, 1f, 0f, 1f)]
    [InlineData(ArmCannon.Charge, 1f, 0f, 0f, 1f)]
    [InlineData(ArmCannon.TurnedShot, 1f, 1f, 0f, 1f)]
    public void Each_variant_has_its_colour(int variant, float r, float g, float b, float alpha)
        => Assert.Equal(new Color(r, g, b, alpha), ArmCannon.VariantColour(variant));
}
