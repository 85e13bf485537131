/*
 * Runs the ad life cycle on one object that survives scene loads. Start claims the shared Instance
 * and begins the service's initialisation, whose callback subscribes to the events of both formats
 * and requests their first ads. From then on events drive the loading: a closed ad or a failed
 * display requests the next one, and a failed load is tried again after a growing wait. The static
 * Show and Hide calls do nothing until that set-up has finished. A reward is granted one frame
 * after it arrives, and only in the scene load that asked for it.
 */
using System.Collections;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The game's layer over the ad service: keeps one interstitial and one rewarded ad loaded and shows them when asked.</summary>
public sealed class AdsManager : Behaviour
{
    public const string AdLogPrefix = "ads: ";
    public const string AdRevenueEvent = "ad_revenue";
    public const string AdPlatformParam = "ad_platform", NetworkParam = "ad_network", UnitParam = "ad_unit", FormatParam = "ad_format";
    /// <summary>The revenue parameter's name is the knock-out preference key's text.</summary>
    public const string RevenueParam = PrefKeys.KoResetKey;
    public const string CurrencyParam = "currency";
    public const string AdPlatform = "local_mediation";
    public const string Currency = "USD";
    public const string DefaultInterstitialUnit = "local-interstitial";
    public const string DefaultRewardedUnit = "local-rewarded";
    /// <summary>The wait after n failed loads in a row is 2^min(n, this) seconds.</summary>
    public const int MaxRetryExponent = 6;
    const int TabletBannerWidth = 728, PhoneBannerWidth = 320;
    /// <summary>A screen at least this wide (in pixels) counts as a tablet for the banner's width.</summary>
    const int TabletMinWidth = 1600;

    // Log texts that tests and the reward path name.
    public const string RewardGrantedLog = "reward granted";
    public const string RewardInMenuLog = "reward ignored: the menu is showing";
    public const string RewardOtherRunLog = "reward ignored: the run that asked for it has ended";

    static readonly PerEngine<AdsManager> instanceSlot = new();
    static readonly PerEngine<bool> suppressedSlot = new();

    /// <summary>The running ads manager, set by the first one at its start.</summary>
    public static AdsManager? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }
    /// <summary>Blocks interstitials and the banner (not rewarded ads); set only by the soak tester.</summary>
    public static bool adsSuppressed { get => suppressedSlot.Value; set => suppressedSlot.Value = value; }

    /// <summary>
    /// Set only once both formats are set up. If that set-up throws, it stays false and the static
    /// calls keep returning early.
    /// </summary>
    public bool initialised;
    /// <summary>True from an interstitial's display until it is hidden or fails to display.</summary>
    public bool IsInterstitialShowing { get; private set; }
    /// <summary>Consecutive load failures of each format: each format waits by its own failures.</summary>
    public int interstitialRetryCount, rewardedRetryCount;
    /// <summary>
    /// Filled by InitSdk from the settings, with a fallback for each missing entry; the load and
    /// show calls read them from here.
    /// </summary>
    public string sdkKey = "", interstitialUnitId = "", rewardedUnitId = "", bannerUnitId = "";
    /// <summary>The scene load that showed the rewarded ad: its reward belongs to that run only.</summary>
    int rewardRun = -1;
    /// <summary>
    /// Null until InitSdk has run. The static calls check initialised before they use it, and the
    /// event handlers are attached only after it is set.
    /// </summary>
    LocalAdService? service;

    protected override void Start()
    {
        try
        {
            // The first manager to start wins. A later one, for example from a scene that is
            // loaded again, finds Instance taken, skips the set-up and destroys its own object
            // below.
            if (Instance == null)
            {
                Instance = this;
                SceneObject.DontDestroyOnLoad(SceneObject);
                InitSdk();
            }
            if (Instance != this) SceneObject.Destroy(SceneObject);
        }
        catch (Exception e) { ErrorLog.LogError("Ads: starting the ads manager failed", e); }
    }

    // ---- the calls of the game ----

    public static void ShowInterstitial()
    {
        if (adsSuppressed || Instance is not AdsManager ads || !ads.initialised) return;
        try
        {
            AdLog("interstitial asked for");
            // When no ad is ready the request is dropped, and no load is started here: the event
            // handlers already keep a load or a retry going.
            if (ads.service!.IsInterstitialReady(ads.interstitialUnitId))
            {
                AdLog("showing the interstitial");
                ads.service.ShowInterstitial(ads.interstitialUnitId);
            }
        }
        catch (Exception e) { ErrorLog.LogError("Ads: showing the interstitial failed", e); }
    }

    public static void ShowRewardedAd()
    {
        if (Instance is not AdsManager ads || !ads.initialised) return;
        try
        {
            AdLog("rewarded ad asked for");
            if (ads.service!.IsRewardedReady(ads.rewardedUnitId))
            {
                AdLog("showing the rewarded ad");
                // Recorded before the ad is shown, so that a reward can be matched to this scene
                // load. If the count is 7 here and the scene is loaded again, GrantReward sees 8
                // and refuses.
                ads.rewardRun = ads.Engine.Scenes.LoadCount;
                ads.service.ShowRewarded(ads.rewardedUnitId);
            }
        }
        catch (Exception e) { ErrorLog.LogError("Ads: showing the rewarded ad failed", e); }
    }

    public static void ShowBanner()
    {
        if (Instance is not AdsManager ads || !ads.initialised || adsSuppressed) return;
        try { ads.service!.ShowBanner(ads.bannerUnitId); }
        catch (Exception e) { ErrorLog.LogError("Ads: showing the banner failed", e); }
    }

    public static void HideBanner()
    {
        // Unlike ShowBanner, this does not test adsSuppressed, so a banner that is already up can
        // still be hidden while ads are suppressed.
        if (Instance is not AdsManager ads || !ads.initialised) return;
        try { ads.service!.HideBanner(ads.bannerUnitId); }
        catch (Exception e) { ErrorLog.LogError("Ads: hiding the banner failed", e); }
    }

    // ---- start-up ----

    void InitSdk()
    {
        if (initialised) return;
        var app = ServicesApp.For(Engine);
        service = app.Ads;
        var settings = app.Settings;
        sdkKey = settings.GetString(ServicesSettings.AdSdkKeyKey, ServicesSettings.AdSdkKeyPlaceholder);
        interstitialUnitId = settings.GetString(ServicesSettings.AdInterstitialUnitKey, DefaultInterstitialUnit);
        rewardedUnitId = settings.GetString(ServicesSettings.AdRewardedUnitKey, DefaultRewardedUnit);
        bannerUnitId = settings.GetString(ServicesSettings.AdBannerUnitKey, "");
        AdLog("initialising the ad service");
        // Subscribed before Initialize is called, so the callback is not missed even if the
        // service raises it during that call.
        service.Initialized += OnSdkInitialized;
        service.SetSdkKey(sdkKey);
        service.SetUserId(SystemInfo.DeviceId);
        service.Initialize();
    }

    void OnSdkInitialized()
    {
        try
        {
            AdLog("ad service initialised");
            InitializeInterstitialAds();
            InitializeRewardedAds();
            // Comes last so that no show call gets through before the handlers are attached and
            // the unit loads have been requested.
            initialised = true;
        }
        catch (Exception e) { ErrorLog.LogError("Ads: setting up the ad formats failed", e); }
    }

    void InitializeInterstitialAds()
    {
        AdLog("setting up interstitials");
        // The handlers are attached before the first load at the end of the method, so its result
        // cannot be missed. This must run once per service: a second run would attach every
        // handler again.
        var ev = service!.Interstitial;
        ev.Loaded += (unit, _) => Guard("interstitial loaded", () => { AdLog("interstitial loaded"); interstitialRetryCount = 0; });
        // The counter is passed by reference so that RetryLoad raises the field itself and the
        // count lasts from one failure to the next, until a successful load sets it to 0.
        ev.LoadFailed += (unit, error) => RetryLoad("interstitial", unit, error, ref interstitialRetryCount, LoadInterstitialAd);
        ev.Displayed += (unit, _) => Guard("interstitial displayed", () => { AdLog("interstitial displayed"); IsInterstitialShowing = true; });
        ev.Clicked += (unit, _) => Guard("interstitial clicked", () => AdLog("interstitial clicked"));
        // The flag is cleared first, so an error in logging or loading cannot leave the
        // interstitial marked as showing.
        ev.Hidden += (unit, _) => Guard("interstitial hidden", () => { IsInterstitialShowing = false; AdLog("interstitial hidden"); LoadInterstitialAd(); });
        // A display failure asks for a new ad at once and leaves the retry count alone; only
        // failed loads make the wait grow.
        ev.DisplayFailed += (unit, error, _) => Guard("interstitial display failure", () =>
        {
            IsInterstitialShowing = false;
            AdLog($"interstitial failed to display: {error.Message}");
            LoadInterstitialAd();
        });
        ev.RevenuePaid += (unit, info) => Guard("interstitial revenue", () => { AdLog("interstitial revenue paid"); LogAdRevenue(info); });
        LoadInterstitialAd();
    }

    void InitializeRewardedAds()
    {
        AdLog("setting up rewarded ads");
        var ev = service!.Rewarded;
        ev.Loaded += (unit, _) => Guard("rewarded loaded", () => { AdLog("rewarded ad loaded"); rewardedRetryCount = 0; });
        ev.LoadFailed += (unit, error) => RetryLoad("rewarded", unit, error, ref rewardedRetryCount, LoadRewardedAd);
        ev.Displayed += (unit, _) => Guard("rewarded displayed", () => AdLog("rewarded ad displayed"));
        ev.Clicked += (unit, _) => Guard("rewarded clicked", () => AdLog("rewarded ad clicked"));
        // Closing the ad only loads the next one. The reward comes through its own event, so
        // closing grants nothing.
        ev.Hidden += (unit, _) => Guard("rewarded hidden", () => { AdLog("rewarded ad hidden"); LoadRewardedAd(); });
        ev.DisplayFailed += (unit, error, _) => Guard("rewarded display failure", () =>
        {
            AdLog($"rewarded ad failed to display: {error.Message}");
            LoadRewardedAd();
        });
        ev.RevenuePaid += (unit, info) => Guard("rewarded revenue", () => { AdLog("rewarded revenue paid"); LogAdRevenue(info); });
        ev.RewardReceived += OnRewardReceived;
        LoadRewardedAd();
    }

    /// <summary>The banner would sit at the top centre on black; nothing calls this, the banner stays dormant.</summary>
    void InitializeBannerAds()
    {
        // A screen 1600 pixels wide gets the 728 banner, one of 1599 the 320 banner.
        bool tablet = Engine.ScreenWidth >= TabletMinWidth;
        service!.CreateBanner(bannerUnitId, "top-centre", tablet ? TabletBannerWidth : PhoneBannerWidth, new Color(0f, 0f, 0f, 1f));
    }

    void LoadInterstitialAd()
    {
        try
        {
            AdLog("loading an interstitial");
            service!.LoadInterstitial(interstitialUnitId);
        }
        catch (Exception e) { ErrorLog.LogError("Ads: loading an interstitial failed", e); }
    }

    void LoadRewardedAd()
    {
        try
        {
            AdLog("loading a rewarded ad");
            service!.LoadRewarded(rewardedUnitId);
        }
        catch (Exception e) { ErrorLog.LogError("Ads: loading a rewarded ad failed", e); }
    }

    /// <summary>The wait before the next load after <paramref name="failures"/> failed loads in a row.</summary>
    public static float RetryWaitSeconds(int failures) => 1 << Math.Clamp(failures, 0, MaxRetryExponent);

    /// <summary>
    /// Schedules another load after a failure. There is no limit on attempts: a load that fails
    /// again raises LoadFailed, which leads back here.
    /// </summary>
    void RetryLoad(string label, string unit, AdError error, ref int retryCount, Action load)
    {
        try
        {
            AdLog($"{label} load failed");
            // Raised before the wait is worked out, so the first failure waits 2 s, the second 4 s
            // and the sixth 64 s, where it stays.
            retryCount++;
            float wait = RetryWaitSeconds(retryCount);
            StartRoutine(LoadAfter(wait, load));
            Log.Error($"ads: {label} load failed for '{unit}' (code {error.Code}): {error.Message}; {error.LoadFailureDetails}; next try in {wait} s");
        }
        catch (Exception e) { ErrorLog.LogError($"Ads: retrying the {label} load failed", e); }
    }

    /// <summary>
    /// Waits, then calls the load method it was given, which catches and logs its own errors.
    /// </summary>
    static IEnumerator LoadAfter(float seconds, Action load)
    {
        yield return new WaitRealSeconds(seconds);
        load();
    }

    // ---- reward ----

    void OnRewardReceived(string unit, AdReward reward, AdInfo info)
    {
        try
        {
            AdLog("reward received");
            Log.Info($"ads: reward from '{unit}': {reward.Label}, served by {info.DemandSource}");
            // Copied now because the grant runs a frame later, and another ShowRewardedAd call
            // could change the field in between.
            int run = rewardRun;
            StartRoutine(GrantNextFrame(run));
        }
        catch (Exception e) { ErrorLog.LogError("Ads: handling the reward failed", e); }
    }

    /// <summary>
    /// Lets one frame pass, so the scene checks in GrantReward see the state after the callback's
    /// frame.
    /// </summary>
    IEnumerator GrantNextFrame(int run)
    {
        yield return null;
        GrantReward(run);
    }

    void GrantReward(int run)
    {
        try
        {
            AdLog("granting the reward");
            // Tested before the run check, so a reward that arrives in the menu is logged as such
            // even though the load count may have changed too.
            if (Scenes.ActiveName == GameScenes.MenuSceneName)
            {
                AdLog(RewardInMenuLog);
                return;
            }
            // The scene has been loaded again since the ad was asked for: that run is over.
            if (run != Engine.Scenes.LoadCount)
            {
                AdLog(RewardOtherRunLog);
                return;
            }
            AdLog(RewardGrantedLog);
            GrantSurvivalContinue();
        }
        catch (Exception e) { ErrorLog.LogError("Ads: granting the reward failed", e); }
    }

    /// <summary>Seam: sets continueGranted on every survival level and spawnEnabled on every survival spawner of the scene.</summary>
    static void GrantSurvivalContinue() => SurvivorMapGeneration.GrantContinue();

    // ---- helpers ----

    static void LogAdRevenue(AdInfo info)
    {
        // Platform and currency are this class's constants; network, unit, format and amount come
        // from the ad's info.
        ServicesManager.LogEvent(AdRevenueEvent,
        [
            new AnalyticsParameter(AdPlatformParam, AdPlatform),
            new AnalyticsParameter(NetworkParam, info.NetworkName),
            new AnalyticsParameter(UnitParam, info.AdUnitId),
            new AnalyticsParameter(FormatParam, info.AdFormat),
            new AnalyticsParameter(RevenueParam, info.Revenue),
            new AnalyticsParameter(CurrencyParam, Currency),
        ]);
    }

    /// <summary>
    /// Each line goes both to the log and out as an analytics breadcrumb event, so text added here
    /// is also sent as analytics.
    /// </summary>
    static void AdLog(string text) => AnalyticsTracker.Breadcrumb(AdLogPrefix + text);

    /// <summary>
    /// Runs an event handler's body and logs what it throws. Without it an exception would pass
    /// into the service that raised the event and stop the handlers subscribed after it.
    /// </summary>
    static void Guard(string what, Action action)
    {
        try { action(); }
        catch (Exception e) { ErrorLog.LogError($"Ads: handling {what} failed", e); }
    }
}
