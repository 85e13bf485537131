/*
 * Tests the ads manager against the local ad service, whose load time and number of failing loads
 * each test chooses. A test starts a scene, usually waits in UntilReady until both formats are
 * loaded, then shows an ad through the static methods and moves time past the card's limits.
 * Results are read from the manager's retry counts, the service's load requests and the analytics
 * breadcrumbs. Interstitial and rewarded ads are loaded and retried separately, so many checks
 * look at both.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Services;

public class AdsManagerTests
{
    const int AdsScene = 92;

    /// <summary>A world whose services.json sets the local ads' load time and failures, with a scene holding only an ads manager.</summary>
    static GameWorld AdsWorld(double loadSeconds = 0, int failures = 0)
    {
        // A negative number of failures makes every load fail; a positive one lets loads succeed
        // after that many.
        var w = new GameWorld(services: $$"""{ "adLoadSeconds": {{loadSeconds}}, "adLoadFailures": {{failures}} }""");
        w.AddScene(AdsScene, () => new SceneObject("ads").AddComponent<AdsManager>());
        return w;
    }

    static LocalAdService Ads(GameWorld w) => ServicesApp.For(w.Engine).Ads;

    /// <summary>
    /// The scene must have been started. Showing an ad earlier would find no manager or nothing
    /// loaded.
    /// </summary>
    static void UntilReady(GameWorld w)
    {
        var ads = Ads(w);
        Assert.True(w.FramesUntil(() => AdsManager.Instance is AdsManager m && m.initialised
            && ads.IsInterstitialReady(m.interstitialUnitId) && ads.IsRewardedReady(m.rewardedUnitId)));
    }

    /// <summary>
    /// Turns the request times of one unit into the waits between them: requests at 0, 2 and 6 s
    /// give 2 and 4. Rounding to a tenth absorbs the frame or so by which a request comes late, and
    /// a single request gives no gap.
    /// </summary>
    static double[] Gaps(LocalAdService ads, string unit)
    {
        var times = ads.LoadRequests.Where(r => r.unit == unit).Select(r => r.at).ToArray();
        return times.Zip(times.Skip(1), (a, b) => Math.Round(b - a, 1)).ToArray();
    }

    /// <summary>
    /// The space after "reward" keeps out lines that begin with "rewarded", leaving the receipt of
    /// a reward and its outcome.
    /// </summary>
    static bool AboutTheReward(string crumb) => crumb.StartsWith(AdsManager.AdLogPrefix + "reward ") || crumb.EndsWith("the reward");

    static string[] AdCrumbs(GameWorld w) => w.Events.Named(AnalyticsTracker.BreadcrumbEvent)
        .Select(e => e.Parameters[0].TextValue).Where(t => t.StartsWith(AdsManager.AdLogPrefix)).ToArray();

    /// <summary>
    /// The wait doubles from 2 s with each failure in a row and stops growing at 64; the row with
    /// −1 never succeeds and so reaches that limit twice.
    /// </summary>
    [Theory]
    // the first n loads of each format fail → waits before the reloads of each format (seconds)
    [InlineData(1, new double[] { 2 })]
    [InlineData(3, new double[] { 2, 4, 8 })]
    [InlineData(-1, new double[] { 2, 4, 8, 16, 32, 64, 64 })]
    public void Each_format_waits_by_its_own_failures_in_a_row(int failures, double[] waits)
    {
        using var w = AdsWorld(failures: failures);
        w.Start(AdsScene);
        w.Seconds(0.6f);
        // Runs through all the waits and a little more, so the last reload is requested too: 2 + 4
        // + 8 + 0.5 = 14.5 s for three failures.
        w.Seconds((float)waits.Sum() + 0.5f);
        var m = AdsManager.Instance!;
        var ads = Ads(w);

        // Both formats fail alike, yet neither lengthens the other's wait.
        Assert.Equal(waits, Gaps(ads, m.interstitialUnitId).Take(waits.Length));
        Assert.Equal(waits, Gaps(ads, m.rewardedUnitId).Take(waits.Length));
        // With −1 nothing ever loads, so readiness and cleared retry counts hold only for the rows
        // with a finite number of failures.
        if (failures > 0)
        {
            Assert.True(ads.IsInterstitialReady(m.interstitialUnitId) && ads.IsRewardedReady(m.rewardedUnitId));
            Assert.Equal((0, 0), (m.interstitialRetryCount, m.rewardedRetryCount));
        }
        Assert.Contains(w.Engine.RecentLog, l => l.level == LogLevel.Error && l.message.Contains("interstitial load failed"));
    }

    [Fact]
    public void A_load_success_resets_the_next_wait_to_two_seconds()
    {
        using var w = AdsWorld(failures: 2);
        w.Start(AdsScene);
        UntilReady(w);
        var m = AdsManager.Instance!;
        var ads = Ads(w);
        // Two failures, then a third request that succeeds: two gaps.
        Assert.Equal(new double[] { 2, 4 }, Gaps(ads, m.interstitialUnitId));

        // Shown and closed, the next load fails: the wait starts again at 2 s.
        ads.LoadFailures = -1;
        AdsManager.ShowInterstitial();
        w.Seconds(AdCard.CloseAfterSeconds + 0.1f);
        ads.ShowingCard!.Close();
        w.Seconds(1f);
        // Closing the card requested a new interstitial, which failed once. The rewarded ad was
        // never shown, so it had nothing to reload and its count stays 0.
        Assert.Equal((1, 0), (m.interstitialRetryCount, m.rewardedRetryCount));
        // With the second before it this makes 2.2 s, just past the 2 s wait.
        w.Seconds(1.2f);
        var gaps = Gaps(ads, m.interstitialUnitId);
        // Two failed loads, the success, the load after the card, then its retry.
        Assert.Equal(4, gaps.Length);
        // The third gap is left out because it depends on how long the ad was loaded and its card
        // shown, not on a retry wait.
        Assert.Equal((2, 4, 2), (gaps[0], gaps[1], gaps[3]));
    }

    [Fact]
    public void Suppressed_ads_block_interstitials_but_not_rewarded_ads_and_a_card_holds_game_time()
    {
        using var w = AdsWorld();
        w.Start(AdsScene);
        UntilReady(w);
        var ads = Ads(w);

        AdsManager.adsSuppressed = true;
        AdsManager.ShowInterstitial();
        Assert.Equal(0, ads.InterstitialsShown);
        Assert.Null(ads.ShowingCard);

        AdsManager.ShowRewardedAd();
        var card = ads.ShowingCard!;
        Assert.True(card.IsRewarded);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        // Taps on the card reach only the card.
        Assert.True(w.Engine.Input.ModalUp);
        // A scene that sets its clock while the card is up gets that clock back when it closes.
        w.Engine.Time.TimeScale = 0.5f;
        // The card can be closed after this although game time stands still, so its countdown does
        // not run on game time. The 0.5 set above is overridden to 0 while the card is up.
        w.Seconds(AdCard.CloseAfterSeconds - 0.1f);
        Assert.Equal((0f, false), (w.Engine.Time.TimeScale, card.CanClose));
        w.Seconds(0.2f);
        Assert.True(card.CanClose);
        card.Close();
        Assert.Equal(0.5f, w.Engine.Time.TimeScale);
        Assert.False(w.Engine.Input.ModalUp);
        Assert.Equal(1, ads.RewardedShown);
        // The flag is static, so it is put back by hand here.
        AdsManager.adsSuppressed = false;
    }

    [Fact]
    public void A_second_ads_manager_destroys_itself_without_initialising_again()
    {
        using var w = AdsWorld();
        w.Start(AdsScene);
        UntilReady(w);
        var first = AdsManager.Instance;
        int loads = Ads(w).LoadRequests.Count;

        // Loading the scene again creates a second manager while the first is still alive.
        w.Start(AdsScene);
        w.Seconds(1f);
        Assert.Same(first, AdsManager.Instance);
        Assert.Same(first, Assert.Single(SceneObject.FindObjectsOfType<AdsManager>()));
        // A second initialisation would have requested loads of its own and raised this count.
        Assert.Equal(loads, Ads(w).LoadRequests.Count);
        Assert.Single(AdCrumbs(w), t => t.Contains("initialising"));
    }

    [Theory]
    // scene where the ad is watched, what happens before it pays out → the reward's log line
    [InlineData(GameScenes.MatchIndex, "nothing", AdsManager.RewardGrantedLog)]
    [InlineData(GameScenes.MatchIndex, "the scene reloads", AdsManager.RewardOtherRunLog)]
    [InlineData(GameScenes.MenuIndex, "nothing", AdsManager.RewardInMenuLog)]
    public void A_watched_rewarded_ad_grants_the_continue_only_in_the_run_that_asked(int scene, string meanwhile, string outcome)
    {
        using var w = AdsWorld();
        w.Start(GameScenes.MenuIndex);
        UntilReady(w);
        // The manager comes from the menu scene and stays alive through the load of the match.
        if (scene != GameScenes.MenuIndex)
        {
            Scenes.Load(scene);
            w.Frames(2);
        }
        AdsManager.ShowRewardedAd();
        var card = Ads(w).ShowingCard!;
        if (meanwhile == "the scene reloads")
        {
            // It is the same scene index, yet the reward must be refused: a run is told apart from
            // the next one in the same scene.
            Scenes.Load(scene);
            w.Frames(2);
        }
        // Stops 0.2 s short of the reward, then passes it by 0.1 s, so a payment that comes early
        // or late fails.
        w.Seconds(AdCard.RewardSeconds - 0.2f);
        Assert.False(card.RewardPaid);
        Assert.DoesNotContain(AdCrumbs(w), AboutTheReward);
        w.Seconds(0.3f);
        Assert.True(card.RewardPaid);
        w.Frames(2);

        var crumbs = AdCrumbs(w);
        Assert.Contains(AdsManager.AdLogPrefix + "reward received", crumbs);
        // The receipt also counts as a line about the reward, so taking the last one requires the
        // outcome to come after it.
        Assert.Equal(AdsManager.AdLogPrefix + outcome, crumbs.Last(AboutTheReward));
        card.Close();
        w.Frames(2);
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void A_rewarded_card_closed_before_its_end_pays_nothing_and_every_impression_sends_a_revenue_event()
    {
        using var w = AdsWorld();
        w.Start(GameScenes.MenuIndex);
        UntilReady(w);
        Scenes.Load(GameScenes.MatchIndex);
        w.Frames(2);
        AdsManager.ShowRewardedAd();
        var card = Ads(w).ShowingCard!;
        // A card may be closed before its reward is due; this closes it between the two limits.
        w.Seconds(AdCard.CloseAfterSeconds + 0.1f);
        card.Close();
        // Waits the full reward time again, so that a payment arriving after the close would be
        // noticed.
        w.Seconds(AdCard.RewardSeconds);
        Assert.False(card.RewardPaid);
        Assert.DoesNotContain(AdCrumbs(w), AboutTheReward);

        // The impression counts for revenue even though no reward was paid.
        var revenue = Assert.Single(w.Events.Named(AdsManager.AdRevenueEvent));
        Assert.Equal([AdsManager.AdPlatformParam, AdsManager.NetworkParam, AdsManager.UnitParam, AdsManager.FormatParam, PrefKeys.KoResetKey, AdsManager.CurrencyParam],
            revenue.Parameters.Select(p => p.Name));
        Assert.Equal(AdsManager.Instance!.rewardedUnitId, revenue.Parameters[2].TextValue);
        // Hidden, so the next rewarded ad is loading.
        Assert.True(w.FramesUntil(() => Ads(w).IsRewardedReady(AdsManager.Instance!.rewardedUnitId)));
    }
}
