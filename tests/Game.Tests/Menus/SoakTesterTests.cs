/*
 * Runs the automated tester from the menu as a user would: repeated taps on a hidden button reveal
 * its panel, and a button there starts a loop of match, menu, match. The tests step the world
 * frame by frame and follow the loop through the tester's static flags and match count, the active
 * scene and the scene loads. They also check the scripted stick input, the ad cards between
 * matches, and that the number of live objects stays the same from load to load.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class SoakTesterTests
{
    static void TapTester(MenuWorld m, int times)
    {
        for (int i = 0; i < times; i++) m.Tap(MenuNames.TapTester);
    }

    /// <summary>
    /// Found through the live tester, so it throws once the tester is destroyed; a test that
    /// destroys it must fetch the panel first.
    /// </summary>
    static SceneObject Panel => SceneObject.FindObjectOfType<AutomatedTester>()?.testPanel ?? throw new InvalidOperationException("no tester panel");

    /// <summary>
    /// One tap below, at and above the threshold: the twenty-first tap must not hide the panel
    /// again.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    [InlineData(21, true)]
    public void The_twentieth_tap_on_the_hidden_button_shows_the_panel_and_starts_nothing(int taps, bool shown)
    {
        using var m = new MenuWorld();
        TapTester(m, taps);
        Assert.Equal(shown, MenuWorld.Shown(Panel));
        Assert.False(AutomatedTester.testingStarted);
        Assert.Equal(GameScenes.MenuSceneName, m.Engine.Scenes.ActiveName);
        // The wait gives a delayed scene load time to show itself.
        m.World.Seconds(2f);
        Assert.Equal(GameScenes.MenuSceneName, m.Engine.Scenes.ActiveName);
    }

    /// <summary>Each scene load the tester went through: its name, when it loaded (real seconds) and the live objects then.</summary>
    sealed record Load(string Name, double At, int Objects, int Kept);

    /// <summary>
    /// The returned list keeps filling as scenes load, so this has to be called before the tester
    /// starts. The menu is already up by then, which makes the first entry a match.
    /// </summary>
    static List<Load> Record(Engine engine)
    {
        var loads = new List<Load>();
        var objects = new List<SceneObject>();
        engine.Scenes.Loaded += scene =>
        {
            objects.Clear();
            engine.GetObjects(objects);
            int kept = 0;
            // An object without a scene is one that outlives scene loads; the tester itself is
            // found that way below.
            foreach (var o in objects) if (o.Scene == null) kept++;
            loads.Add(new Load(scene.Name, engine.Time.RealtimeSinceStartup, objects.Count, kept));
        };
        return loads;
    }

    [Fact]
    public void Started_without_ads_it_plays_random_matches_of_three_seconds_and_a_tenth_of_forty_and_the_objects_stay_flat()
    {
        using var m = new MenuWorld();
        var loads = Record(m.Engine);
        TapTester(m, 20);
        m.Tap(MenuNames.TapTesterWithoutAds);
        // The panel stays after the start without ads; its other button now starts nothing new.
        Assert.True(MenuWorld.Shown(Panel));
        m.Tap(MenuNames.TapTesterWithAds);
        Assert.True(AutomatedTester.testingStarted);
        // Still true after the tap on the button with ads, which shows that the second start was
        // ignored.
        Assert.True(AdsManager.adsSuppressed);

        var modes = new HashSet<(bool onePlayer, bool survival)>();
        // The condition also samples the mode on every match frame. Eleven matches of 4 s and one
        // of 41 s make 85 s, within the limit of 7200 frames, 120 s at 60 frames a second.
        Assert.True(m.World.FramesUntil(() =>
        {
            if (m.Engine.Scenes.ActiveName == GameScenes.MatchSceneName && GameManager.Instance is { } gm) modes.Add((gm.onePlayerGame, gm.survivalRun));
            // Waiting for the menu as well makes sure the twelfth match has its closing load
            // recorded, which the loop over durations reads.
            return AutomatedTester.testMatchCount == 12 && m.Engine.Scenes.ActiveName == GameScenes.MenuSceneName;
        }, 60 * 120));

        Assert.Equal(0, m.Engine.Exceptions.Count);
        Assert.True(AdsManager.adsSuppressed);
        Assert.Equal(GameScenes.MatchSceneName, loads[0].Name);
        for (int i = 0; i < loads.Count; i++)
            Assert.Equal(i % 2 == 0 ? GameScenes.MatchSceneName : GameScenes.MenuSceneName, loads[i].Name);
        // Match n lasts 1 s before the scripted input, then 3 s (40 s for the tenth) before the menu is asked for.
        for (int n = 1; n <= 12; n++)
        {
            // Matches sit at even indices and the menu after each at the next odd one: match 1
            // spans loads 0 to 1, match 10 loads 18 to 19.
            double lasted = loads[2 * n - 1].At - loads[2 * n - 2].At;
            double expected = n == 10 ? 41 : 4;
            Assert.InRange(lasted, expected, expected + 0.1);
        }
        // The three set-ups: one player, two players and survival.
        Assert.Equal(new HashSet<(bool, bool)> { (true, false), (false, false), (true, true) }, modes);
        // The menu is rebuilt alike each time, and nothing piles up across loads.
        var menus = loads.Where(l => l.Name == GameScenes.MenuSceneName).ToList();
        Assert.All(menus, l => Assert.Equal(menus[0].Objects, l.Objects));
        Assert.All(loads, l => Assert.Equal(loads[0].Kept, l.Kept));
        Assert.Single(SceneObject.FindObjectsOfType<AutomatedTester>(), t => t.SceneObject.Scene == null);
    }

    [Fact]
    public void In_the_match_both_sticks_take_the_scripted_input_after_a_second_and_the_menu_switches_it_off()
    {
        using var m = new MenuWorld();
        TapTester(m, 20);
        m.Tap(MenuNames.TapTesterWithoutAds);
        Assert.True(m.World.FramesUntil(() => m.Engine.Scenes.ActiveName == GameScenes.MatchSceneName, 600));
        // 0.9 s and then 0.2 s step across the one-second mark at which the scripted input comes
        // on.
        m.World.Seconds(0.9f);
        Assert.False(TestInput.testModeActive);
        m.World.Seconds(0.2f);
        Assert.True(TestInput.testModeActive);
        // The count goes up while the match is still being played, not on the return to the menu.
        Assert.Equal(1, AutomatedTester.testMatchCount);
        var sticks = SceneObject.FindObjectsOfType<LeftJoystick>().Select(s => s.GetInputDirection())
            .Concat(SceneObject.FindObjectsOfType<RightJoystick>().Select(s => s.GetInputDirection())).ToList();
        // Assert.All passes on an empty list, so the sticks must be shown to exist first.
        Assert.NotEmpty(sticks);
        Assert.All(sticks, v => Assert.Equal(0.3f, v.Y));
        Assert.True(m.World.FramesUntil(() => m.Engine.Scenes.ActiveName == GameScenes.MenuSceneName, 600));
        m.World.Seconds(1.1f);
        Assert.False(TestInput.testModeActive);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_ads_the_way_back_to_the_menu_shows_the_interstitial_and_without_ads_never(bool withoutAds, bool cardShown)
    {
        // Pacing is set to one interstitial for each game reset, and ads load without delay, so
        // every return to the menu may show one. In this raw string single braces are JSON and
        // double braces insert values.
        using var m = new MenuWorld(before: w => w.WriteDataFile(RemoteConfigService.FileName,
            $$"""{ "{{RemoteKeys.PacingModeKey}}": "GameResets", "{{RemoteKeys.PacingResetsKey}}": 1 }"""), services: """{ "adLoadSeconds": 0 }""");
        var ads = ServicesApp.For(m.Engine).Ads;
        TapTester(m, 20);
        // The ads start on another thread: on a fast frame loop the first way back could come before one is loaded.
        Assert.True(m.World.FramesUntil(() => AdsManager.Instance is AdsManager a && ads.IsInterstitialReady(a.interstitialUnitId)));
        m.Tap(withoutAds ? MenuNames.TapTesterWithoutAds : MenuNames.TapTesterWithAds);
        // Only the start without ads leaves the panel up.
        Assert.Equal(withoutAds, MenuWorld.Shown(Panel));
        bool shown = false;
        m.World.FramesUntil(() =>
        {
            // An open card holds game time at zero, so it is closed at once or the matches would
            // stop advancing.
            if (ads.ShowingCard is AdCard card) { shown = true; card.Close(); }
            return AutomatedTester.testMatchCount == 3;
        }, 60 * 30);
        // The result of FramesUntil is not used, so this is where running out of frames fails the
        // test.
        Assert.Equal(3, AutomatedTester.testMatchCount);
        Assert.Equal(cardShown, shown);
        Assert.Equal(cardShown, ads.InterstitialsShown > 0);
    }

    [Fact]
    public void A_panel_without_a_tester_in_the_scene_logs_it_and_its_buttons_start_nothing()
    {
        using var m = new MenuWorld();
        // Taken now, because the lookup goes through the tester that the next line destroys.
        var panel = Panel;
        SceneObject.Destroy(SceneObject.FindObjectOfType<AutomatedTester>()!.SceneObject);
        m.World.Frames(2);
        panel.SetActive(true);
        m.World.Frames(2);
        Assert.True(m.Logged(TestSettings.TesterMissingText));
        m.Tap(MenuNames.TapTesterWithoutAds);
        m.World.Seconds(1f);
        Assert.False(AutomatedTester.testingStarted);
        Assert.Equal(GameScenes.MenuSceneName, m.Engine.Scenes.ActiveName);
    }
}
