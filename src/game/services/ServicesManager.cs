/*
 * Brings the services up through a chain of main-thread continuations, begun by the first
 * instance's Start. The dependency check publishes servicesApp, then the defaults are set and the
 * remote values are fetched, activated and finally bound to RemoteConfigReader. Until that last
 * step the reader answers with its callers' defaults, so a chain that stops early leaves the game
 * on those. The static LogEvent wrappers stand apart from the chain and go through
 * ServicesApp.Current.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Starts the services at launch (dependencies, crash reporting, remote configuration) and wraps analytics events.</summary>
public sealed class ServicesManager : Behaviour
{
    static readonly PerEngine<ServicesManager> instanceSlot = new();
    static readonly PerEngine<ServicesApp> appSlot = new();

    /// <summary>The first services manager; it lives across scene loads.</summary>
    public static ServicesManager? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }
    /// <summary>The services application, set once the dependency check reports the services available.</summary>
    public static ServicesApp? servicesApp { get => appSlot.Value; private set => appSlot.Value = value; }
    /// <summary>
    /// Turns true after the dependency check, before any remote value has been fetched, so it does
    /// not mean that the remote configuration is ready.
    /// </summary>
    public static bool IsInitialized => servicesApp != null;

    protected override void Start()
    {
        // A later copy, such as one from a reloaded scene, destroys its own object, so the
        // start-up chain is not run again by it.
        if (Instance == null)
        {
            Instance = this;
            SceneObject.DontDestroyOnLoad(SceneObject);
            CheckDependencies();
        }
        else if (Instance != this) SceneObject.Destroy(SceneObject);
    }

    // ---- analytics wrappers ----

    public static void LogEvent(string name, string parameterName, string? value)
        => ServicesApp.Current?.Analytics.LogEvent(name, new AnalyticsParameter(parameterName, value));

    /// <summary>
    /// When there is no current application the event is dropped without an error, as in the other
    /// overloads.
    /// </summary>
    public static void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
        => ServicesApp.Current?.Analytics.LogEvent(name, parameters);

    public static void LogEvent(string name, string parameterName, double value)
        => ServicesApp.Current?.Analytics.LogEvent(name, new AnalyticsParameter(parameterName, value));

    /// <summary>
    /// An int argument binds to this overload and a float to the double one, so whole numbers stay
    /// whole.
    /// </summary>
    public static void LogEvent(string name, string parameterName, long value)
        => ServicesApp.Current?.Analytics.LogEvent(name, new AnalyticsParameter(parameterName, value));

    // ---- the start-up chain: each step stops the chain when it fails ----

    void CheckDependencies()
    {
        // This catch covers only starting the check; a failure inside the task surfaces in
        // OnDependencyResult.
        try { ServicesApp.For(Engine).Dependencies.CheckAndFixAsync().ContinueOnMainThread(Engine, OnDependencyResult); }
        catch (Exception e) { ErrorLog.LogError("Services: the dependency check could not start", e); }
    }

    void OnDependencyResult(Task<DependencyStatus> check)
    {
        try
        {
            // Result throws if the check faulted or was cancelled, and the catch below logs it,
            // leaving servicesApp unset.
            var status = check.Result;
            if (status != DependencyStatus.Available)
            {
                Log.Error($"services unavailable: {status}");
                return;
            }
            var app = ServicesApp.For(Engine);
            // Published before the next steps are scheduled, because FetchRemote and
            // RemoteConfigReader both look for it here.
            servicesApp = app;
            app.Crashes.ReportUncaughtExceptionsAsFatal = true;
            // The outcome of setting the defaults is not examined; the fetch follows either way.
            app.RemoteConfig.SetDefaultsAsync(RemoteConfigReader.Defaults).ContinueOnMainThread(Engine, _ => FetchRemote());
        }
        catch (Exception e) { ErrorLog.LogError("Services: starting after the dependency check failed", e); }
    }

    void FetchRemote()
    {
        try
        {
            if (servicesApp is ServicesApp app)
            {
                Log.Info("services: fetching the remote configuration");
                app.RemoteConfig.FetchAsync(RemoteConfigService.DefaultCacheExpiration).ContinueOnMainThread(Engine, ActivateRemote);
            }
            else Log.Error("services: remote configuration fetch without a services application");
        }
        catch (Exception e) { ErrorLog.LogError("Services: the remote configuration fetch failed", e); }
    }

    void ActivateRemote(Task fetch)
    {
        try
        {
            // FetchRemote found servicesApp set before scheduling this step, which is what the
            // null-forgiving operator relies on.
            var rc = servicesApp!.RemoteConfig;
            if (rc.LastFetchStatus != FetchStatus.Success)
            {
                Log.Error($"services: remote configuration fetch {rc.LastFetchStatus}: {rc.LastFetchError}");
                return;
            }
            rc.ActivateAsync().ContinueOnMainThread(Engine, _ => OnRemoteActivated());
        }
        catch (Exception e) { ErrorLog.LogError("Services: the remote configuration activation failed", e); }
    }

    void OnRemoteActivated()
    {
        try
        {
            Log.Info($"services: remote configuration active (fetched {servicesApp!.RemoteConfig.FetchTimeUtc:O})");
            // Binding comes after activation, so reads through RemoteConfigReader switch from
            // defaults to activated values at this point.
            RemoteConfigReader.BindRemoteConfig();
        }
        catch (Exception e) { ErrorLog.LogError("Services: binding the remote configuration failed", e); }
    }
}
