/*
 * Opens the menu, match and editor scenes in turn on one host, runs each for 120 frames and
 * expects no exceptions overall.
 */
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class GameSmokeTests
{
    [Fact]
    public void Every_scene_builds_and_runs_headless_without_exceptions()
    {
        using var test = GameTestHost.New(seed: 5);
        foreach (var scene in new[] { GameScenes.MenuIndex, GameScenes.MatchIndex, GameScenes.EditorIndex })
        {
            test.Start(scene);
            test.Frames(120);
        }
        Assert.Equal(0, test.Exceptions);
    }
}
