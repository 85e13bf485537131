using System.Runtime.CompilerServices;

namespace RagBrawl.Platform;

/// <summary>
/// The local services of one engine: dependency check, crash reports, remote configuration, analytics, ads and the
/// store review, all
/// offline and configured by <c>services.json</c> in the data folder. Made on first use; crash reporting listens
/// for exceptions that escape the frame from then on.
/// </summary>
public sealed class ServicesApp
{
    static readonly ConditionalWeakTable<Engine, ServicesApp> apps = new();

    ServicesApp(Engine engine)
    {
        Engine = engine;
        SessionId = Guid.NewGuid().ToString("N");
        Settings = ServicesSettings.Load(engine.DataPath);
        Dependencies = new DependencyCheck();
        Crashes = new CrashReporter(engine, SessionId);
        RemoteConfig = new RemoteConfigService(engine.DataPath, Settings);
        Analytics = new AnalyticsService(SessionId, new JsonLinesAnalyticsSink(Path.Combine(engine.DataPath, JsonLinesAnalyticsSink.FileName)));
        Ads = new LocalAdService(engine, Settings);
        Review = new LocalReviewService(engine, Settings);
    }

    /// <summary>The services of an engine.</summary>
    public static ServicesApp For(Engine engine) => apps.GetValue(engine, static e => new ServicesApp(e));

    /// <summary>The services of the calling thread's engine, or null when there is none.</summary>
    public static ServicesApp? Current => Engine.Current is Engine e ? For(e) : null;

    public Engine Engine { get; }
    /// <summary>Identifies this run in analytics events and crash reports.</summary>
    public string SessionId { get; }
    public ServicesSettings Settings { get; }
    public DependencyCheck Dependencies { get; }
    public CrashReporter Crashes { get; }
    public RemoteConfigService RemoteConfig { get; }
    public AnalyticsService Analytics { get; }
    public LocalAdService Ads { get; }
    public LocalReviewService Review { get; }
}
