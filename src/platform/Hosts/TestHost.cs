namespace RagBrawl.Platform;

/// <summary>
/// The headless host that tests run on: a fresh temporary data folder (removed when disposed), a fixed seed, the
/// start-up work of the code under test, a scene made from a builder, and helpers that run steps, frames or frames
/// until a condition holds. Every test builds its world on one of these; hosts on different threads never share
/// state, so tests run side by side.
/// </summary>
public sealed class TestHost : IDisposable
{
    /// <summary>The index under which <see cref="Open"/> registers the test's own scene.</summary>
    public const int TestScene = 99;

    readonly bool ownsDataDir;

    /// <param name="seed">seed of the engine's random source</param>
    /// <param name="frameDelta">real seconds per frame (1/50 s gives one physics step per frame)</param>
    /// <param name="install">start-up work run on the new engine before any scene, such as a game's scenes and collision table</param>
    /// <param name="options">further engine options; its data folder and seed are replaced</param>
    /// <param name="dataDir">another host's data folder, to see what it left (that host removes it)</param>
    public TestHost(int seed = 1, float frameDelta = 1f / 60f, Action<Engine>? install = null, EngineOptions? options = null,
        string? dataDir = null)
    {
        ownsDataDir = dataDir == null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "ragbrawl-test-" + Guid.NewGuid().ToString("N"));
        options ??= new EngineOptions();
        options.DataDir = DataDir;
        options.Seed = seed;
        Host = new HeadlessHost(options) { FrameDelta = frameDelta };
        install?.Invoke(Host.Engine);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    /// <summary>The temporary data folder (not created until something writes to it).</summary>
    public string DataDir { get; }
    public int Exceptions => Engine.Exceptions.Count;

    /// <summary>Registers the test's scene under <see cref="TestScene"/> (or the given index) and loads it at once.</summary>
    public TestHost Open(Action build, int index = TestScene)
    {
        Engine.Scenes.Register(index, "Test" + index, build);
        Host.Start(index);
        return this;
    }

    /// <summary>Registers a further scene of the test's own making, to be loaded later.</summary>
    public void AddScene(int index, Action build) => Engine.Scenes.Register(index, "Test" + index, build);

    /// <summary>Loads a registered scene at once.</summary>
    public void Start(int index) => Host.Start(index);

    public void Frames(int n) => Host.RunFrames(n);
    public void Seconds(float s) => Host.RunSeconds(s);

    /// <summary>Runs physics steps one at a time, each in a frame of exactly one fixed step, calling back after each.</summary>
    public void Steps(int n, Action? each = null)
    {
        float saved = Host.FrameDelta;
        Host.FrameDelta = Engine.Time.FixedDelta;
        try
        {
            for (int i = 0; i < n; i++)
            {
                Host.RunFrame(Host.FrameDelta);
                each?.Invoke();
            }
        }
        finally { Host.FrameDelta = saved; }
    }

    /// <summary>Runs frames until the condition holds or the budget runs out; true when it held.</summary>
    public bool Until(Func<bool> condition, int maxFrames = 1000) => Host.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        Host.Dispose();
        if (!ownsDataDir) return;
        try { if (Directory.Exists(DataDir)) Directory.Delete(DataDir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
