using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class LanceTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public Lance L { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                L = LancePrefab.Build(new SceneObject("lance"), seatOne: true, ownerFighter: null);
                L.lanceJoint = WeaponGrip.Pin(L.SceneObject, Lance.RestAnchor, hand, WeaponGrip.FrontHandPoint);
                L.holder = hand.Transform;
            });
            L.leftStick = Thrown.World.Sticks.Left;
            L.rightStick = Thrown.World.Sticks.Right;
        }

        public float AnchorY => L.lanceJoint!.Anchor.Y;

        public void Dispose() => Thrown.Dispose();
    }

    [Theory]
    // waited before the push, step, reach, outward steps to the top, steps back below the rest point
    [InlineData(100, 0.08f, 0.7f, 10, 16)]
    [InlineData(200, 0.16f, 2.14f, 14, 21)]
    public void A_special_fired_soon_is_short_and_one_left_ready_150_steps_is_long(int wait, float step, float top, int outSteps, int backSteps)
    {
        using var rig = new Rig();
        var l = rig.L;
        rig.Thrown.Steps(wait);
        Assert.Equal(wait < 150, l.shortReach);
        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal((Lance.Cooldown, step), (l.specialCooldown, l.extendStep));
        // The fire step was the first outward step.
        rig.Thrown.Steps(outSteps - 2);
        Assert.False(l.retracting);
        rig.Thrown.Steps(1);
        Assert.True(l.retracting);
        Assert.Equal(top, rig.AnchorY, 3);
        int back = 0;
        while (l.retracting && back < 40) { rig.Thrown.Steps(1); back++; }
        // Back by two thirds of the step each step; the last one lands at the rest point give or take rounding.
        Assert.InRange(back, backSteps - 1, backSteps);
        Assert.InRange(rig.AnchorY, Lance.RestAnchor.Y - step / 1.5f, Lance.RestAnchor.Y + 0.001f);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }

    [Fact]
    public void The_aim_stays_as_fired_for_51_steps_the_rotation_is_freed_and_the_anchor_back_at_cooldown_130_and_the_next_special_is_short()
    {
        using var rig = new Rig();
        var l = rig.L;
        rig.Thrown.Steps(200);
        Assert.Equal(Lance.LongCyan, l.indicatorSprite!.Color);
        rig.Thrown.PushAndRelease(new Vector2(0f, 1f));
        Assert.Equal(Lance.SpentColour, l.indicatorSprite.Color);
        rig.Thrown.World.Left(new Vector2(1f, 0f), held: true);
        rig.Thrown.Steps(5);                                        // cooldown 195: rotation frozen
        Assert.Equal(RigidBodyConstraints.FreezeRotation, l.body!.Constraints);
        rig.Thrown.Steps(45);
        Assert.Equal((150, new Vector2(0f, 1f)), (l.specialCooldown, l.lastAimDir));
        rig.Thrown.Steps(1);
        Assert.Equal(new Vector2(1f, 0f), l.lastAimDir);
        rig.Thrown.Steps(18);
        Assert.Equal(131, l.specialCooldown);
        rig.Thrown.Steps(1);
        Assert.Equal((Lance.RestAnchor, RigidBodyConstraints.None), (l.lanceJoint!.Anchor, l.body.Constraints));
        rig.Thrown.Steps(10);
        Assert.Equal(Lance.RestAnchor, l.lanceJoint.Anchor);
        Assert.False(l.shortReach);
        rig.Thrown.World.Left(Vector2.Zero, held: false);
        rig.Thrown.Steps(120);
        Assert.Equal((0, true, IndicatorColours.cyan), (l.specialCooldown, l.shortReach, l.indicatorSprite.Color));
        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal(Lance.ShortStep, l.extendStep);
    }

    [Fact]
    public void A_shaft_that_cannot_follow_its_stroke_turns_back_early_and_the_reset_slides_it_back_to_a_closed_hinge()
    {
        using var rig = new Rig();
        var l = rig.L;
        rig.Thrown.Steps(100);
        // The shaft held fast (as by a wall at its point) and the hand still: the hinge cannot close.
        l.body!.BodyType = RigidBodyType.Kinematic;
        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        // Every stroke turns back well before its reach of 0.7.
        float highest = rig.AnchorY;
        while (l.specialCooldown > 132) { rig.Thrown.Steps(1); highest = MathF.Max(highest, rig.AnchorY); }
        Assert.InRange(highest, Lance.RestAnchor.Y, 0.2f);
        while (l.specialCooldown > 131) rig.Thrown.Steps(1);
        // Left well away from the hand when the strokes end.
        l.body.Position += new Vector2(0.5f, 0.3f);
        rig.Thrown.Steps(1);
        Assert.Equal(Lance.RestAnchor, l.lanceJoint!.Anchor);
        Assert.InRange(RagBrawl.App.Tools.RagdollWatch.Opening(l.lanceJoint), 0f, 0.01f);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }
}
