/*
 * Plays the real match scene in one-player mode at computer levels 1, 5 and 9, and requires two
 * rounds in a row to end in a knock-out, one counted win and a restart. Settings go into the
 * manager before the match opens. A replay replaces the fighters, so each round looks them up
 * again.
 */
using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Ai;

public class OnePlayerDuelTests
{
    /// <summary>Rounds played per level; each must end in a knock-out well inside this many physics steps.</summary>
    const int Rounds = 2;
    /// <summary>
    /// At 0.02 s a step this gives a round 180 seconds before it counts as stalled.
    /// </summary>
    const int MaxStepsPerRound = 9000;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void The_computer_fights_scripted_sticks_to_knock_outs_round_after_round(int level)
    {
        using var m = new MatchWorld(seed: level);
        var gm = m.Manager;
        gm.onePlayerGame = true;
        gm.cpuLevel = level;
        gm.weaponP1 = gm.weaponP2 = 1;
        gm.healthBarsOn = true;
        gm.damageMultiplier = 1f;
        gm.arenaIndex = 0;
        TestInput.testModeActive = true;
        try
        {
            m.OpenMatch();
            for (int round = 0; round < Rounds; round++)
            {
                var fighters = SceneObject.FindObjectsOfType<CharHP>();
                var one = fighters.Single(h => h.isSeatOne);
                var two = fighters.Single(h => h.isSeatTwo);
                var brain = two.controller!.GetComponent<AiDirection>()!;
                m.Frames(5);
                Assert.True(two.controller.aiControlled && brain.Enabled);
                Assert.Equal(level, brain.level);

                // Totals from before the fight: the knock-out must raise the two seats' wins
                // together by exactly one, whoever wins, and the replay must raise the reset count
                // by one.
                int wins = gm.winsSeatOne + gm.winsSeatTwo, resets = gm.ResetCount;
                Assert.True(m.World.FramesUntil(() => one.isDead || two.isDead, MaxStepsPerRound),
                    $"level {level} round {round}: no knock-out; health {one.health} and {two.health}");
                Assert.Equal(wins + 1, gm.winsSeatOne + gm.winsSeatTwo);

                var inMatch = inGameManag.Instance!;
                Assert.True(m.World.FramesUntil(() => inMatch.roundEndPanel!.ActiveSelf, 400));
                inMatch.Replay();
                Assert.True(m.World.FramesUntil(() => gm.ResetCount == resets + 1, 200));
                // The old seat-one fighter must be gone by now, or the next round's Single lookup
                // would meet two and throw.
                m.Frames(2);
                Assert.DoesNotContain(one, SceneObject.FindObjectsOfType<CharHP>());
            }
            Assert.Equal(0, m.Engine.Exceptions.Count);
        }
        finally
        {
            TestInput.testModeActive = false;
        }
    }
}
