/*
 * Checks how the sword's blade grows by charges, shrinks during a thrust and must grow back to
 * full before it can be used again. The rig pins the sword to a hand; the tests either call the
 * charge directly or step the world and work the left stick. Lengths are negative, so growing
 * means going further below zero. A thrust ends at −0.96 and marks the blade as spent, and that
 * mark lasts until the blade is full.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class ChainSwordTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public Sword S { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                S = SwordPrefab.Build(new SceneObject("sword"), new SceneObject("sword 2"), seatOne: true, ownerFighter: null);
                WeaponGrip.Pin(S.SceneObject, SwordPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
            });
            S.leftStick = Thrown.World.Sticks.Left;
            S.rightStick = Thrown.World.Sticks.Right;
        }

        public void Dispose() => Thrown.Dispose();
    }

    [Theory]
    // calls of the charge from zero, the blade's length after them, whether its striking box is on
    [InlineData(3, -0.7536f, false)]
    [InlineData(4, -1.0048f, true)]
    [InlineData(13, -3.2656f, true)]
    [InlineData(14, -3.5168f, true)]
    [InlineData(15, -3.4f, true)]
    public void The_blade_grows_by_02512_a_charge_to_35168_on_the_fourteenth_and_is_then_held_at_34(int calls, float length, bool striking)
    {
        using var rig = new Rig();
        rig.Thrown.Steps(1);
        // Zeroed after the first step, so whatever that step did to the length has no effect.
        // Fourteen calls give 14 × −0.2512 = −3.5168, and the fifteenth sets −3.4.
        rig.S.chainLength = 0f;
        for (int i = 0; i < calls; i++) rig.S.ChargeChain();
        Assert.Equal(length, rig.S.chainLength, 3);
        Assert.Equal(length, rig.S.chainLine!.GetPosition(1).Y, 3);
        Assert.Equal(-0.96f, rig.S.chainLine.GetPosition(0).Y, 3);
        // The striking box comes on between three and four charges: −0.7536 has not yet passed the
        // drawn line's start at −0.96, while −1.0048 has.
        Assert.Equal(striking, rig.S.bladeCollider!.Enabled);
    }

    [Fact]
    public void The_thrust_shrinks_the_blade_by_00505_a_step_to_096_then_is_spent_until_full_again()
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.Thrown.Steps(310);                                   // the fourteenth charge comes at 5.9 s
        Assert.True(s.chainLength <= ChainCharge.FullLength);
        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal((1, ChainCharge.SwingSteps), (s.specialsFired, s.swingSteps));
        Assert.Equal(s.bladeColours[2], s.chainLine!.StartColor);
        // Read after the release step, so the next step shows exactly one shrink of 0.0505.
        float before = s.chainLength;
        rig.Thrown.Steps(1);
        Assert.Equal(before + 0.0505f, s.chainLength, 3);
        int steps = 1;
        // From full to −0.96 takes about 50 steps. The limit makes a thrust that never ends fail
        // the assertion below and not hang the test.
        while (!s.chainSpent && steps < 100) { rig.Thrown.Steps(1); steps++; }
        Assert.True(s.chainSpent);
        Assert.Equal(-0.96f, s.chainLength, 3);
        Assert.Equal(Vector2.Zero, s.throwDir);
        Assert.False(s.launchEffect!.ActiveSelf);
        // Spent, a push is kept as the launch direction only once the blade has grown past 3.1 again.
        rig.Thrown.World.Left(new Vector2(0f, 1f), held: true);
        rig.Thrown.Steps(1);
        Assert.Equal(Vector2.Zero, s.throwDir);
        // The counter runs on from the loop above, so 400 and the later 600 limit the total and
        // not the single wait.
        while (s.chainLength > -3.1f && steps < 400) { rig.Thrown.Steps(1); steps++; }
        // One more step lets the sword read the held stick with the blade already past 3.1.
        rig.Thrown.Steps(1);
        Assert.Equal(new Vector2(0f, 0.5f), s.throwDir);
        while (s.chainSpent && steps < 600) { rig.Thrown.Steps(1); steps++; }
        Assert.Equal((s.bladeColours[0], s.bladeColours[1]), (s.chainLine.StartColor, s.chainLine.EndColor));
    }

    [Fact]
    public void Thrust_after_thrust_for_500_steps_every_body_stays_finite_and_near()
    {
        using var rig = new Rig();
        var s = rig.S;
        for (int i = 0; i < 500; i++)
        {
            bool push = i % 2 == 0;
            // Pushes on even steps and releases on odd ones. The direction turns by 0.1 radians a
            // step, about eight full turns in 500 steps, so thrusts go out all around.
            rig.Thrown.World.Left(push ? new Vector2(MathF.Cos(i * 0.1f), MathF.Sin(i * 0.1f)) : Vector2.Zero, held: push);
            // Growing to full takes almost 300 steps, so the blade is set past full every 40 to
            // allow many thrusts.
            if (i % 40 == 0) s.chainLength = -3.6f;
            rig.Thrown.Steps(1);
            Assert.True(Mathf.IsFinite(s.headBody!.Position) && Mathf.IsFinite(s.headBody.Velocity), $"step {i}: {s.headBody.Position}");
            Assert.True(s.headBody.Position.Length() < 50f, $"step {i}: {s.headBody.Position}");
        }
        Assert.True(s.specialsFired > 3);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }
}
