using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class GameSmokeTests
{
    [Fact]
    public void Every_scene_builds_and_runs_headless_without_exceptions()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragbrawl-game-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new EngineOptions { DataDir = dir, Seed = 5 });
        GameStart.Install(host.Engine);
        foreach (var scene in new[] { GameScenes.MenuIndex, GameScenes.MatchIndex, GameScenes.EditorIndex })
        {
            host.Start(scene);
            host.RunFrames(120);
        }
        Assert.Equal(0, host.Engine.Exceptions.Count);
    }
}
