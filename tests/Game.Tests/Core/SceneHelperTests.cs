using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Core;

public class SceneHelperTests
{
    const int TestScene = 92;

    static GameWorld WorldWith(Action build, int seed = 1)
    {
        var w = new GameWorld(seed);
        w.AddScene(TestScene, build);
        w.Start(TestScene);
        return w;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_spinning_decoration_holds_still_for_150_steps_then_turns_every_step(int seed)
    {
        roundGo spin = null!;
        using var w = WorldWith(() =>
        {
            spin = new SceneObject("spinner").AddComponent<roundGo>();
            spin.rotateStep = 2f;
        }, seed);
        w.Seconds(3f);
        Assert.Equal((150, 0f), (spin.timer, spin.Transform.LocalRotation));
        Assert.Equal(2f, MathF.Abs(spin.rotateStep));

        w.Seconds(0.1f);
        Assert.Equal(155, spin.timer);
        Assert.Equal(5 * spin.rotateStep, spin.Transform.LocalRotation, 3);
    }

    [Fact]
    public void The_spin_reverses_four_times_in_ten()
    {
        int reversed = 0;
        for (int seed = 0; seed < 1000; seed++)
        {
            roundGo spin = null!;
            using var w = WorldWith(() => { spin = new SceneObject("spinner").AddComponent<roundGo>(); spin.rotateStep = 1f; }, seed);
            w.Frames(1);
            if (spin.rotateStep < 0) reversed++;
        }
        Assert.InRange(reversed, 360, 440);
    }

    [Fact]
    public void The_follow_button_switches_off_when_its_watched_object_goes()
    {
        SceneObject watched = null!, button = null!;
        using var w = WorldWith(() =>
        {
            watched = new SceneObject("panel");
            button = new SceneObject("quit");
            button.AddComponent<removeQuitButton>().watchedObject = watched;
        });
        w.Frames(3);
        Assert.True(button.ActiveSelf);
        watched.SetActive(false);
        w.Frames(1);
        Assert.False(button.ActiveSelf);
    }

    [Theory]
    [InlineData(false, new[] { 9, 12, 8, 0 })]
    [InlineData(true, new[] { 18, 19, 8, 0 })]
    public void The_weapon_layer_switch_moves_listed_weapons_to_the_alternative_layers_only_when_on(bool swap, int[] expected)
    {
        using var w = new GameWorld();
        w.Engine.Prefs.SetInt(PrefKeys.FirstLaunchKey, 1);
        w.Engine.Prefs.SetInt(PrefKeys.PackedTogglesKey, swap ? 9 : 1);
        w.Start();
        var listed = new SceneObject[4];
        w.AddScene(TestScene, () =>
        {
            int[] layers = [9, 12, 8, 0];
            for (int i = 0; i < 4; i++) listed[i] = new SceneObject("piece" + i) { Layer = layers[i] };
            new SceneObject("switch").AddComponent<BulletGame>().layerSwapObjects = listed;
        });
        w.Engine.Scenes.LoadNow(TestScene);
        w.Frames(1);
        Assert.Equal(expected, listed.Select(o => o.Layer));
    }

    [Fact]
    public void The_text_scanner_ends_and_prefixes_once_per_e()
    {
        TextManip scan = null!;
        using var w = WorldWith(() => scan = new SceneObject("scan").AddComponent<TextManip>());
        scan.scanText = "eee";
        w.Frames(1);
        Assert.Equal("###eee", scan.scanText);
        Assert.Equal(3, w.Engine.RecentLog.Count(l => l.message == "text scan: e"));
    }

    [Fact]
    public void LogError_keeps_the_caught_exception_as_the_inner_one_and_never_throws()
    {
        using var w = new GameWorld();
        var caught = new InvalidOperationException("boom");
        ErrorLog.LogError("Loading the ad failed", caught);
        ErrorLog.LogError("No ad ready");

        var entries = w.Engine.Exceptions.Entries;
        Assert.Equal(2, entries.Count);
        Assert.Same(caught, entries[0].Exception!.InnerException);
        Assert.Equal("Loading the ad failed", entries[0].Exception!.Message);
        Assert.Contains("boom", entries[0].Message);
        Assert.Equal(("No ad ready", null), (entries[1].Exception!.Message, entries[1].Exception!.InnerException));
    }
}
