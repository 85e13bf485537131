/*
 * Holds the fighter's physics to measurable limits: standing, walking and getting up after a fall.
 * Each test builds a fresh FighterRig, advances it in single physics steps and samples Upright
 * after them, so results are shares or counts of steps rather than one final pose.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Fighter;

public class FighterBodyTests
{
    /// <summary>
    /// Converts seconds to the steps that rig.Steps counts; it has to match the physics step rate,
    /// or each duration and speed here is off.
    /// </summary>
    const int StepsPerSecond = 50;

    [Fact]
    public void Left_alone_it_stands_for_thirty_seconds()
    {
        using var rig = new FighterRig();
        float share = rig.UprightShare(30 * StepsPerSecond);
        Assert.True(share >= 0.95f, $"upright {share:P0} of 30 s");
        Assert.InRange(rig.Part(FighterPrefab.Pelvis).Position.X, -2f, 2f);
        Assert.Equal(0, rig.Exceptions);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void With_the_stick_held_sideways_it_walks_upright(int dir)
    {
        using var rig = new FighterRig();
        // One second to settle first, so that the landing does not count towards the distance
        // walked.
        rig.Steps(StepsPerSecond);
        float x0 = rig.Part(FighterPrefab.Pelvis).Position.X;
        int phaseChanges = 0, lastPhase = rig.Fighter.Controller.legs[0].phase;
        rig.Stick(0.25f * dir, 0f);
        int up = 0;
        rig.Steps(5 * StepsPerSecond, () =>
        {
            if (rig.Upright) up++;
            int p = rig.Controller.legs[0].phase;
            if (p != lastPhase) { phaseChanges++; lastPhase = p; }
        });
        // Multiplying by dir makes walking left count as positive too, so one limit serves both
        // rows.
        float speed = (rig.Part(FighterPrefab.Pelvis).Position.X - x0) / 5f * dir;
        Assert.True(speed >= 1.5f, $"average speed {speed:0.00} units/s");
        Assert.True(up >= 0.9f * 5 * StepsPerSecond, $"upright {up} of {5 * StepsPerSecond} steps");
        Assert.True(phaseChanges >= 6, $"the legs changed phase {phaseChanges} times in 5 s");
    }

    [Fact]
    public void Knocked_over_it_is_upright_again_within_three_seconds()
    {
        using var rig = new FighterRig();
        rig.Steps(2 * StepsPerSecond);
        // A trip: the head shoved one way, both feet swept the other.
        rig.Part(FighterPrefab.Head).AddForce(new Vector2(-120f, 0f), ForceMode.Impulse);
        rig.Part(FighterPrefab.ShinL).AddForce(new Vector2(120f, 0f), ForceMode.Impulse);
        rig.Part(FighterPrefab.ShinR).AddForce(new Vector2(120f, 0f), ForceMode.Impulse);
        int down = 0, lastDown = -1, step = 0;
        // Runs 180 steps, while the last one down must come before step 150, so the final 30 must
        // all be upright.
        rig.Steps(3 * StepsPerSecond + 30, () => { if (!rig.Upright) { down++; lastDown = step; } step++; });
        // Without a real fall the recovery check would pass for nothing.
        Assert.True(down >= 10, "the impulse should knock the fighter over");
        Assert.True(lastDown < 3 * StepsPerSecond, $"still down at step {lastDown}");
        Assert.True(rig.Upright);
    }
}
