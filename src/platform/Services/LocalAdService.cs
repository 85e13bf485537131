namespace RagBrawl.Platform;

/// <summary>
/// The local ad service: an offline stand-in for an ad mediation network. It initialises and loads ads after a
/// short wait on the real clock (<c>adLoadSeconds</c> in services.json), can be told to fail loads
/// (<c>adLoadFailures</c>), and shows an ad as a full-screen card of its own (<see cref="AdCard"/>) that holds game
/// time while it is up. Every callback is raised on the main thread, from a frame.
/// </summary>
public sealed class LocalAdService
{
    public const string NetworkName = "Local";
    public const string DemandSource = "local card";
    public const string InterstitialFormat = "INTER", RewardedFormat = "REWARDED";
    public const int NoFillCode = 204;
    public const double DefaultLoadSeconds = 1.0;
    const double InitSeconds = 0.5;

    readonly Engine engine;
    readonly ServicesSettings settings;
    readonly List<(double due, Action action)> timers = new();
    readonly Dictionary<string, int> loadsByUnit = new(StringComparer.Ordinal);
    readonly HashSet<string> ready = new(StringComparer.Ordinal);
    readonly List<(string unit, double at)> loadRequests = new();
    readonly HashSet<string> pendingLoads = new(StringComparer.Ordinal);
    AdDriver? driver;
    AdCard? card;
    bool initialising;

    internal LocalAdService(Engine engine, ServicesSettings settings)
    {
        this.engine = engine;
        this.settings = settings;
        LoadSeconds = Math.Max(0, settings.GetNumber(ServicesSettings.AdLoadSecondsKey, DefaultLoadSeconds));
        LoadFailures = (int)Math.Clamp(settings.GetNumber(ServicesSettings.AdLoadFailuresKey, 0), int.MinValue, int.MaxValue);
    }

    public event Action? Initialized;
    public AdUnitEvents Interstitial { get; } = new();
    public AdUnitEvents Rewarded { get; } = new();

    public string SdkKey { get; private set; } = "";
    public string UserId { get; private set; } = "";
    public bool IsInitialized { get; private set; }
    /// <summary>Seconds an initialisation or a load takes.</summary>
    public double LoadSeconds { get; set; }
    /// <summary>The first this many loads of each unit fail; negative: every load fails.</summary>
    public int LoadFailures { get; set; }
    /// <summary>Every load request, with the real time it was made, in order.</summary>
    public IReadOnlyList<(string unit, double at)> LoadRequests => loadRequests;
    public int InterstitialsShown { get; private set; }
    public int RewardedShown { get; private set; }
    /// <summary>The card, while an ad is up.</summary>
    public AdCard? ShowingCard => card != null && card.IsShowing ? card : null;

    public void SetSdkKey(string key) => SdkKey = key ?? "";
    public void SetUserId(string id) => UserId = id ?? "";

    /// <summary>Starts the service; <see cref="Initialized"/> follows a moment later.</summary>
    public void Initialize()
    {
        if (IsInitialized || initialising) return;
        initialising = true;
        After(InitSeconds, () =>
        {
            IsInitialized = true;
            initialising = false;
            Log.Info("local ads: initialised");
            Initialized?.Invoke();
        });
    }

    public void LoadInterstitial(string unit) => Load(unit, Interstitial, InterstitialFormat);
    public void LoadRewarded(string unit) => Load(unit, Rewarded, RewardedFormat);
    public bool IsInterstitialReady(string unit) => IsInitialized && ready.Contains(Key(InterstitialFormat, unit));
    public bool IsRewardedReady(string unit) => IsInitialized && ready.Contains(Key(RewardedFormat, unit));

    public void ShowInterstitial(string unit) => Show(unit, Interstitial, InterstitialFormat, rewarded: false);
    public void ShowRewarded(string unit) => Show(unit, Rewarded, RewardedFormat, rewarded: true);

    /// <summary>Banners are not drawn by the local service; the calls are only logged.</summary>
    public void CreateBanner(string unit, string position, float width, Color background)
        => Log.Info($"local ads: banner '{unit}' made at {position}, {width} wide (banners are not drawn)");
    public void ShowBanner(string unit) => Log.Info($"local ads: banner '{unit}' shown (banners are not drawn)");
    public void HideBanner(string unit) => Log.Info($"local ads: banner '{unit}' hidden");

    void Load(string unit, AdUnitEvents events, string format)
    {
        unit ??= "";
        string key = Key(format, unit);
        loadRequests.Add((unit, engine.Time.RealtimeSinceStartup));
        // A load while one is under way for the unit is taken into that one, as ad services do.
        if (!pendingLoads.Add(key)) return;
        After(LoadSeconds, () =>
        {
            pendingLoads.Remove(key);
            int n = loadsByUnit.TryGetValue(key, out var c) ? c + 1 : 1;
            loadsByUnit[key] = n;
            if (!IsInitialized || LoadFailures < 0 || n <= LoadFailures)
            {
                string why = IsInitialized ? $"no ad to show ({ServicesSettings.AdLoadFailuresKey} is {LoadFailures})" : "the service is not initialised";
                events.RaiseLoadFailed(unit, new AdError(NoFillCode, "local ads: " + why, $"{NetworkName}: no fill for '{unit}'"));
                return;
            }
            ready.Add(key);
            events.RaiseLoaded(unit, Info(unit, format));
        });
    }

    void Show(string unit, AdUnitEvents events, string format, bool rewarded)
    {
        unit ??= "";
        var info = Info(unit, format);
        string key = Key(format, unit);
        if (!ready.Remove(key))
        {
            events.RaiseDisplayFailed(unit, new AdError(NoFillCode, "local ads: no ad is loaded", ""), info);
            return;
        }
        if (card != null && card.IsShowing)
        {
            events.RaiseDisplayFailed(unit, new AdError(NoFillCode, "local ads: another ad is showing", ""), info);
            return;
        }
        if (rewarded) RewardedShown++; else InterstitialsShown++;
        card ??= AdCard.Build(engine);
        card.Show(rewarded, info,
            clicked: () => events.RaiseClicked(unit, info),
            rewardEarned: () => events.RaiseRewardReceived(unit, new AdReward("continue", 1), info),
            hidden: () => events.RaiseHidden(unit, info));
        events.RaiseDisplayed(unit, info);
        events.RaiseRevenuePaid(unit, info);
    }

    static AdInfo Info(string unit, string format) => new(unit, NetworkName, format, 0.0, DemandSource);

    static string Key(string format, string unit) => format + "/" + unit;

    /// <summary>Runs an action on the main thread once the real clock has moved on by the given seconds.</summary>
    void After(double seconds, Action action)
    {
        driver ??= AdDriver.Make(this);
        timers.Add((engine.Time.RealtimeSinceStartup + seconds, action));
    }

    internal void Tick()
    {
        double now = engine.Time.RealtimeSinceStartup;
        for (int i = 0; i < timers.Count; i++)
        {
            if (timers[i].due > now + 1e-9) continue;
            var action = timers[i].action;
            timers.RemoveAt(i--);
            try { action(); }
            catch (Exception e) { engine.Exceptions.Add("A local ad callback failed", e); }
        }
    }

    /// <summary>The kept object whose frames drive the service's waits.</summary>
    internal sealed class AdDriver : Behaviour
    {
        LocalAdService service = null!;

        public static AdDriver Make(LocalAdService service)
        {
            var o = new SceneObject("Local Ads");
            SceneObject.DontDestroyOnLoad(o);
            var d = o.AddComponent<AdDriver>();
            d.service = service;
            return d;
        }

        protected internal override void Frame() => service.Tick();
    }
}
