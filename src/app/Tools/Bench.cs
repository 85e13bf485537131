using System.Diagnostics;
using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// The `bench` command: plays duels for a number of simulated seconds and prints how fast the game steps, what it
/// allocates, how long a round's reload takes, and how fast the physics alone steps the same bodies.
/// Headless, every frame runs one physics step; with a window, frames are 1/60 s of game time drawn as fast as
/// the machine can (no frame-rate cap), so the frame times are the work of a frame.
/// </summary>
public sealed class Bench
{
    /// <summary>
    /// The warm-up lasts at least this much game and wall time, and then until the just-in-time compiler has settled
    /// (no method compiled or recompiled for <see cref="JitQuietSeconds"/>), but no longer than <see cref="WarmupMaxSeconds"/>:
    /// until then, much of the game still runs in its first, slow tiers of compiled code.
    /// </summary>
    const double WarmupGameSeconds = 5.0, WarmupWallSeconds = 1.0, JitQuietSeconds = 0.5, WarmupMaxSeconds = 20.0;
    /// <summary>
    /// Steps of the game between two measurements of the physics alone, and steps in each of them. The copies are
    /// stepped briefly: left alone longer, the ragdolls would slump (no muscles) and pile up contacts the game never has.
    /// </summary>
    const int BaselineEvery = 25, BaselineSteps = 5;
    const float WindowFrameDelta = 1f / 60f;

    readonly ToolOptions options;
    readonly BenchMeter meter = new();
    Engine engine = null!;
    DuelDriver driver = null!;
    PhysicsSnapshot? lastSnapshot;

    Bench(ToolOptions options) { this.options = options; }

    public static int Run(ToolOptions options) => new Bench(options).Run();

    int Run()
    {
        int seed = options.Seed ?? (Environment.TickCount & 0x7fffffff);
        using var data = new ToolDataFolder(options.DataDir, "bench");
        var engineOptions = new EngineOptions { DataDir = data.Path, Seed = seed };
        var report = new KeyValueReport();
        report.Add("mode", options.Window ? "window" : "headless");
        report.Add("seed", seed);
        int status = options.Window ? RunWindow(engineOptions, seed, report) : RunHeadless(engineOptions, seed, report);
        if (status == 0) Console.Write(report.ToString());
        return status;
    }

    int RunHeadless(EngineOptions engineOptions, int seed, KeyValueReport report)
    {
        using var host = new HeadlessHost(engineOptions);
        Setup(host, seed);
        host.Start(driver.FirstScene);
        driver.Begin();
        WarmUp(() => HeadlessFrame(measure: false), report);
        Measure(() => HeadlessFrame(measure: true), report);
        return 0;
    }

    int RunWindow(EngineOptions engineOptions, int seed, KeyValueReport report)
    {
        // Frames are measured for their work: no waiting for the frame rate.
        using var host = new DesktopHost(engineOptions) { CapFrameRate = false };
        if (!host.OpenWindow())
        {
            Console.Error.WriteLine("ragbrawl: no window could be opened (is there a display?)");
            return 1;
        }
        Setup(host, seed);
        host.Start(driver.FirstScene);
        host.RunFrame(WindowFrameDelta);
        double firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        driver.Begin();
        WarmUp(() => WindowFrame(host, measure: false), report);
        Measure(() => WindowFrame(host, measure: true), report);
        report.Add("frame_ms_median", meter.FrameMillis.Median, 3);
        report.Add("frame_ms_p99", meter.FrameMillis.Percentile(99), 3);
        report.Add("first_frame_ms", firstFrameMs, 0);
        return 0;
    }

    void Setup(GameHost host, int seed)
    {
        engine = host.Engine;
        driver = new DuelDriver(engine, seed);
        driver.Register();
    }

    void WarmUp(Action frame, KeyValueReport report)
    {
        var wall = Stopwatch.StartNew();
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        double quietSince = 0;
        while (wall.Elapsed.TotalSeconds < WarmupMaxSeconds)
        {
            frame();
            double now = wall.Elapsed.TotalSeconds;
            long count = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (count != compiled) { compiled = count; quietSince = now; }
            if (engine.Time.FixedNow >= WarmupGameSeconds && now >= WarmupWallSeconds && now - quietSince >= JitQuietSeconds) break;
        }
        report.Add("warmup_seconds", wall.Elapsed.TotalSeconds, 1);
    }

    void Measure(Action frame, KeyValueReport report)
    {
        double start = engine.Time.FixedNow;
        int rounds = driver.Rounds, knockouts = driver.Knockouts;
        long exceptions = engine.Exceptions.Count;
        while (engine.Time.FixedNow - start < options.Seconds) frame();

        report.Add("seconds", engine.Time.FixedNow - start, 1);
        report.Add("steps", meter.Steps);
        report.Add("steps_per_second", meter.StepsPerSecond, 0);
        report.Add("step_mean_us", meter.StepMicros.Mean, 1);
        report.Add("step_p99_us", meter.StepMicros.Percentile(99), 1);
        report.Add("alloc_bytes_per_step", meter.AllocBytesPerStep, 1);
        report.Add("gc_gen0", meter.Gen0Collections);
        report.Add("reloads", meter.ReloadMillis.Count);
        report.Add("reload_ms_median", meter.ReloadMillis.Median, 2);
        report.Add("physics_only_steps_per_second", meter.PhysicsOnlyStepsPerSecond, 0);
        report.Add("overhead_ratio", meter.OverheadRatio, 2);
        report.Add("bodies", lastSnapshot?.BodyCount ?? 0);
        report.Add("joints", lastSnapshot?.JointCount ?? 0);
        report.Add("rounds", driver.Rounds - rounds);
        report.Add("knockouts", driver.Knockouts - knockouts);
        report.Add("exceptions", engine.Exceptions.Count - exceptions);
    }

    void HeadlessFrame(bool measure)
    {
        driver.BeforeFrame();
        var time = engine.Time;
        float delta = time.TimeScale > 0f ? time.FixedDelta / time.TimeScale : WindowFrameDelta;
        long steps0 = time.StepCount;
        bool loading = false;
        int gc0 = GC.CollectionCount(0);
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp(), t1 = t0;
        try
        {
            engine.MakeCurrent();
            engine.Tick(delta);
            t1 = Stopwatch.GetTimestamp();
            loading = engine.Scenes.HasPendingLoad;
            engine.EndFrame();
        }
        catch (Exception e) { engine.ReportUnhandled(e); }
        long t2 = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        int collections = GC.CollectionCount(0) - gc0;
        driver.AfterFrame();
        if (!measure) return;
        meter.Frame(t1 - t0, t2 - t1, (int)(time.StepCount - steps0), allocated, loading, collections);
        if (!loading && !driver.RoundStarted && meter.StepsSinceBaseline >= BaselineEvery) MeasurePhysicsAlone();
    }

    void WindowFrame(DesktopHost host, bool measure)
    {
        driver.BeforeFrame();
        long steps0 = engine.Time.StepCount;
        int loads = engine.Scenes.LoadCount;
        int gc0 = GC.CollectionCount(0);
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        host.RunFrame(WindowFrameDelta);
        long t1 = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        int collections = GC.CollectionCount(0) - gc0;
        driver.AfterFrame();
        if (!measure) return;
        bool loaded = engine.Scenes.LoadCount != loads;
        // The window's frame cannot be split: a reloading frame counts whole as reload time.
        meter.Frame(loaded ? 0 : t1 - t0, loaded ? t1 - t0 : 0, (int)(engine.Time.StepCount - steps0), allocated, loaded, collections);
        if (!loaded && !driver.RoundStarted && meter.StepsSinceBaseline >= BaselineEvery) MeasurePhysicsAlone();
    }

    /// <summary>Copies the world as it is now into bare Aether and times it stepping alone (its first step, which finds every contact afresh, is not counted).</summary>
    void MeasurePhysicsAlone()
    {
        var snapshot = PhysicsSnapshot.Take(engine.Physics);
        float dt = engine.Time.FixedDelta;
        snapshot.Step(dt);
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < BaselineSteps; i++) snapshot.Step(dt);
        meter.Baseline(Stopwatch.GetTimestamp() - t0, BaselineSteps);
        lastSnapshot = snapshot;
    }
}
