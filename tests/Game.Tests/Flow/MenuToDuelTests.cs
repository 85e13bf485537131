using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Flow;

/// <summary>A player's first minute: the menu's duel button, the match, fighting, and no faults on the way.</summary>
public class MenuToDuelTests
{
    [Fact]
    public void Tapping_the_duel_button_opens_a_one_player_match_that_runs_cleanly()
    {
        using var test = GameTestHost.New(seed: 11, options: new EngineOptions { Language = "en", NetworkReachable = false });
        var host = test.Host;
        host.Start(GameScenes.MenuIndex);
        host.RunFrames(30);

        var button = SceneObject.Find("Start Duel Button")!;
        var at = RectTransform.Of(button).GetScreenRect().Center;
        host.Engine.Input.Play(TouchScript.Tap(at));
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveIndex == GameScenes.MatchIndex, 120));

        host.RunFrames(600);
        Assert.True(GameManager.Instance!.onePlayerGame);
        var fighters = SceneObject.FindObjectsOfType<PlayerDirection>();
        Assert.Equal(2, fighters.Count);
        Assert.Contains(fighters, f => f.aiControlled);
        Assert.Equal(0, host.Engine.Exceptions.Count);
    }
}
