using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Services;

public class InterstitialPacingTests
{
    static string Remote(string mode, int resets = 5, int seconds = 60)
        => $$"""{ "{{RemoteKeys.PacingModeKey}}": "{{mode}}", "{{RemoteKeys.PacingResetsKey}}": {{resets}}, "{{RemoteKeys.PacingSecondsKey}}": {{seconds}} }""";

    /// <summary>The scene-change counts, from 1 to <paramref name="upTo"/>, at which the pacing asked for an ad.</summary>
    static List<int> Requests(int upTo)
    {
        var asked = new List<int>();
        for (int n = 1; n <= upTo; n++)
        {
            int before = InterstitialPacing.lastAdResetCount;
            InterstitialPacing.MaybeShowInterstitial(n);
            if (InterstitialPacing.lastAdResetCount != before) asked.Add(n);
        }
        return asked;
    }

    [Theory]
    // scene changes between ads → the changes that ask for one, out of the first twelve
    [InlineData(5, new[] { 5, 10 })]
    [InlineData(3, new[] { 3, 6, 9, 12 })]
    [InlineData(1, new[] { 2, 4, 6, 8, 10, 12 })]
    public void By_scene_changes_an_ad_comes_each_period_after_the_last_but_never_on_the_change_right_after(int resets, int[] expected)
    {
        using var w = new GameWorld();
        w.WriteDataFile(RemoteConfigService.FileName, Remote("GameResets", resets));
        w.StartServices();
        Assert.Equal(expected, Requests(12));
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Theory]
    // remote mode text → mode used, reported as unknown
    [InlineData("Duration", PacingMode.Duration, false)]
    [InlineData("GameResets", PacingMode.GameResets, false)]
    [InlineData("gameresets", PacingMode.Duration, true)]
    [InlineData("1", PacingMode.Duration, true)]
    [InlineData(" GameResets", PacingMode.Duration, true)]
    [InlineData("Duration, GameResets", PacingMode.Duration, true)]
    [InlineData("Rounds", PacingMode.Duration, true)]
    public void The_mode_is_read_by_its_exact_name_and_anything_else_is_the_time_mode(string text, PacingMode mode, bool reported)
    {
        using var w = new GameWorld();
        w.WriteDataFile(RemoteConfigService.FileName, Remote(text, resets: 1, seconds: 10));
        w.StartServices();
        InterstitialPacing.playTime = 5;

        // Time mode: 5 s of 10 asks for nothing; scene-change mode with 1: the second change asks.
        var asked = Requests(2);
        Assert.Equal(mode, InterstitialPacing.ParseMode(text));
        Assert.Equal(mode == PacingMode.GameResets ? [2] : Array.Empty<int>(), asked);
        Assert.Equal(reported ? 3 : 0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void By_time_only_unpaused_match_time_counts_and_a_request_restarts_the_count_even_with_no_ad()
    {
        using var m = new Match.MatchWorld();
        // Every load fails: no interstitial is ever ready.
        ServicesApp.For(m.Engine).Ads.LoadFailures = -1;
        m.OpenMatch();
        var gm = m.Manager;
        var im = m.InMatch;
        InterstitialPacing.playTime = 58.5;

        m.Frames(50);
        Assert.Equal(59.5, InterstitialPacing.playTime, 2);
        gm.ResetLevel(0);
        Assert.Equal(0, InterstitialPacing.lastAdResetCount);
        m.Frames(2);

        m.InMatch.PauseG();
        m.Frames(100);
        Assert.Equal(59.54, InterstitialPacing.playTime, 1);
        m.InMatch.Continue();
        m.Frames(30);
        Assert.True(InterstitialPacing.playTime >= 60);

        // Nothing is loaded, so nothing shows, but the next chance is a full minute away.
        gm.ResetLevel(0);
        Assert.Equal(2, InterstitialPacing.lastAdResetCount);
        Assert.Equal(0, InterstitialPacing.playTime);
        Assert.Equal(0, ServicesApp.For(m.Engine).Ads.InterstitialsShown);
    }

    [Fact]
    public void Play_time_keeps_counting_past_what_a_32_bit_float_can_add_to()
    {
        using var w = new GameWorld();
        w.Start();
        // At 2^24 s a float no longer grows by a frame's time.
        InterstitialPacing.playTime = 16_777_216;
        for (int i = 0; i < 60; i++) InterstitialPacing.AddPlayTime(1f / 60f);
        InterstitialPacing.AddPlayTime(-5f);
        Assert.Equal(16_777_217, InterstitialPacing.playTime, 3);
    }

    [Fact]
    public void Rounds_of_a_duel_show_the_interstitial_card_at_the_pace_because_each_round_is_counted_before_the_pacing_asks()
    {
        using var w = new GameWorld(services: """{ "adLoadSeconds": 0 }""");
        w.WriteDataFile(RemoteConfigService.FileName, Remote("GameResets", resets: 2));
        w.StartServices();
        w.Start();
        var gm = w.Manager;
        var ads = ServicesApp.For(w.Engine).Ads;
        Assert.True(w.FramesUntil(() => AdsManager.Instance is AdsManager a && ads.IsInterstitialReady(a.interstitialUnitId)));
        gm.onePlayerGame = true;
        gm.LoadDuelScene();
        w.Frames(2);

        var shownAt = new List<int>();
        for (int round = 1; round <= 5; round++)
        {
            gm.ResetLevel(0);
            w.Frames(2);
            if (ads.ShowingCard is AdCard card)
            {
                shownAt.Add(round);
                Assert.Equal(0f, w.Engine.Time.TimeScale);
                w.Seconds(AdCard.CloseAfterSeconds + 0.1f);
                card.Close();
                Assert.Equal(1f, w.Engine.Time.TimeScale);
                Assert.True(w.FramesUntil(() => ads.IsInterstitialReady(AdsManager.Instance!.interstitialUnitId)));
            }
        }
        // Counted first, the first restart passes 1: ads at the second and fourth rounds, not the third and fifth.
        Assert.Equal([2, 4], shownAt);
        Assert.Equal(GameScenes.MatchSceneName, w.Engine.Scenes.ActiveName);
    }
}
