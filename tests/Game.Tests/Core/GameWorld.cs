using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

/// <summary>
/// A headless game on a fresh data folder with the game's scenes registered and analytics kept in memory.
/// Preferences and files can be set up before the first scene opens.
/// </summary>
public sealed class GameWorld : IDisposable
{
    readonly TestHost test;

    public HeadlessHost Host => test.Host;
    public Engine Engine => test.Engine;
    public string DataDir => test.DataDir;
    public MemoryAnalyticsSink Events { get; } = new();

    /// <param name="services">The text of services.json, written before the services read it.</param>
    public GameWorld(int seed = 1, string language = "en", string? dataDir = null, string? services = null)
    {
        test = GameTestHost.New(seed, options: new EngineOptions { Language = language }, dataDir: dataDir);
        if (services != null) WriteDataFile(ServicesSettings.FileName, services);
        ServicesApp.For(Engine).Analytics.Sink = Events;
    }

    /// <summary>A scene index for a scene that holds only the services manager.</summary>
    public const int ServicesOnlyScene = 90;

    /// <summary>Registers a test scene built by the given builder.</summary>
    public void AddScene(int index, Action build) => test.AddScene(index, build);

    /// <summary>Opens a scene with only the services manager and runs until its start-up chain has bound the remote configuration.</summary>
    public void StartServices()
    {
        AddScene(ServicesOnlyScene, () => new SceneObject("services").AddComponent<ServicesManager>());
        Start(ServicesOnlyScene);
        if (!FramesUntil(() => RemoteConfigReader.remoteConfig != null))
            throw new InvalidOperationException("the services chain never bound the remote configuration");
    }

    public void WriteDataFile(string name, string text)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, name), text);
    }

    public void Start(int scene = GameScenes.MenuIndex) => test.Start(scene);
    public void Frames(int n) => test.Frames(n);
    public void Seconds(float s) => test.Seconds(s);

    /// <summary>
    /// Runs frames, letting real time pass between them, until the condition holds (for work that finishes on
    /// another thread and comes back through the engine's posted calls); false when it never did. With no frame
    /// limit it waits up to <see cref="ThreadWaitSeconds"/> of real time, so a loaded machine doesn't fail it.
    /// </summary>
    public bool FramesUntil(Func<bool> condition, int maxFrames = 0)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; maxFrames > 0 ? i < maxFrames : clock.Elapsed.TotalSeconds < ThreadWaitSeconds; i++)
        {
            if (condition()) return true;
            Host.RunFrame(Host.FrameDelta);
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>How long a wait for another thread's work may take before it counts as never done.</summary>
    const double ThreadWaitSeconds = 30;

    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no game manager");

    public void Dispose() => test.Dispose();
}
