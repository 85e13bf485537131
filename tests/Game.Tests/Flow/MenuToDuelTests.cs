/*
 * Plays from the menu into a match by tapping, as a player would, then checks the match that
 * results. Each button's position is looked up through the camera just before its tap, and time
 * runs on after it so the menu can respond.
 */
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Flow;

/// <summary>A player's first minute: the menu's one-player set-up and fight button, the match, fighting, and no faults on the way.</summary>
public class MenuToDuelTests
{
    [Fact]
    public void Setting_up_a_one_player_duel_and_fighting_opens_a_match_that_runs_cleanly()
    {
        using var test = GameTestHost.New(seed: 11, options: new EngineOptions { Language = "en", NetworkReachable = false });
        var host = test.Host;
        host.Start(GameScenes.MenuIndex);
        host.RunSeconds(1f);

        // Order matters: one-player mode has to be chosen before the start button leaves the menu.
        foreach (var name in new[] { MenuNames.TapOnePlayer, MenuNames.TapStart })
        {
            var at = Camera.Main!.WorldToScreen(SceneObject.Find(name)!.Transform.Position);
            host.Engine.Input.Play(TouchScript.Tap(at));
            host.RunSeconds(0.6f);
        }
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveIndex == GameScenes.MatchIndex, 120));

        host.RunFrames(600);
        Assert.True(GameManager.Instance!.onePlayerGame);
        var fighters = SceneObject.FindObjectsOfType<PlayerDirection>();
        Assert.Equal(2, fighters.Count);
        Assert.Contains(fighters, f => f.aiControlled);
        // Covers the whole run, menu included.
        Assert.Equal(0, host.Engine.Exceptions.Count);
    }
}
