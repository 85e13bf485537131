/*
 * Follows one paintbrush special from firing until it is ready again, in a single run of a
 * seat-one brush pinned to the thrown rig's hand. The cooldown is 225 after the firing step, and
 * the steps taken from there (75, 1 and 149) add up to it, so a step added anywhere shifts the
 * checks after it.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class PaintbrushTests
{
    [Fact]
    public void The_ink_leaves_with_impulse_140_and_the_last_direction_holds_for_75_steps_while_the_stick_still_steers()
    {
        Pinceau p = null!;
        using var thrown = new ThrownRig(hand =>
        {
            p = PinceauPrefab.Build(new SceneObject("brush"), seatOne: true, ownerFighter: null, holder: null);
            WeaponGrip.Pin(p.SceneObject, PinceauPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
        });
        p.leftStick = thrown.World.Sticks.Left;
        p.rightStick = thrown.World.Sticks.Right;
        thrown.FireAtStep102(new Vector2(1f, 0f));
        var blob = p.inkObject!.GetComponent<RigidBody>()!;
        Assert.True(p.inkObject.ActiveSelf);
        Assert.Equal(225, p.specialCooldown);
        Assert.InRange(blob.Velocity.X / (140f / blob.Mass), 0.9f, 1.05f);
        Assert.Equal(IndicatorColours.white, p.indicatorSprite!.Color);
        Assert.Equal(IndicatorColours.transparentWhite, p.particles!.StartColor);

        thrown.World.Left(new Vector2(0f, 1f), held: true);
        for (int i = 0; i < 75; i++)
        {
            thrown.Steps(1);
            // The stick now points up, yet lastAimDir keeps the fired direction through the steps
            // that bring 224 down to 150; the next step, at 149, takes the new one.
            if (p.specialCooldown >= 150) Assert.Equal(new Vector2(1f, 0f), p.lastAimDir);
        }
        Assert.Equal(150, p.specialCooldown);
        Assert.True(p.body!.Velocity.Y > 0f, "the stick still pulls the brush");
        thrown.Steps(1);
        Assert.Equal(new Vector2(0f, 1f), p.lastAimDir);

        thrown.World.Left(Vector2.Zero, held: false);
        thrown.Steps(149);
        Assert.Equal(0, p.specialCooldown);
        Assert.Equal(IndicatorColours.cyan, p.indicatorSprite.Color);
        Assert.Equal(IndicatorColours.cyan, p.particles.StartColor);
    }
}
