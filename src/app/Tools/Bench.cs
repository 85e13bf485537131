using System.Diagnostics;
using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// The `bench` command: plays duels for a number of simulated seconds and prints how fast the game steps, what it
/// allocates, how long a round's reload takes, and how fast the physics alone steps the same bodies.
/// Headless, every frame runs one physics step; with a window, frames are 1/60 s of game time drawn as fast as
/// the machine can (no frame-rate cap), so the frame times are the work of a frame.
/// Both seats carry the same weapon, the next of a shuffled deck of every built weapon, and each round (on the next
/// arena of the driver's deck) is a slice of a few seconds, so that the warm-up and the measurement both play every
/// built weapon and every arena; each weapon's and arena's frames are also added up on their own.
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
    /// <summary>
    /// Game seconds of a warm-up round, and the bounds of a measured one: the measured time shared out over the
    /// weapons or arenas (whichever are more), so that each gets a round.
    /// </summary>
    const double WarmupSliceSeconds = 1.0, MinSliceSeconds = 2.0, MaxSliceSeconds = 10.0;
    /// <summary>The warm-up gives up on playing everything after this much wall time.</summary>
    const double WarmupGiveUpSeconds = 60.0;
    const float WindowFrameDelta = 1f / 60f;
    static readonly double MillisPerTick = 1000.0 / Stopwatch.Frequency;

    readonly ToolOptions options;
    readonly BenchMeter meter = new();
    readonly SampleStats updateMillis = new(16384), drawMillis = new(16384), presentMillis = new(16384);
    readonly SampleStats drawVertices = new(16384), drawCalls = new(16384), playFrameMillis = new(16384);
    bool lastFrameLoaded;
    Engine engine = null!;
    DuelDriver driver = null!;
    PhysicsSnapshot? lastSnapshot;
    Random deckRandom = null!;
    readonly List<int> weaponDeck = new();
    readonly HashSet<int> warmedWeapons = new(), warmedArenas = new();
    readonly SortedDictionary<int, BenchTally> weaponTallies = new(), arenaTallies = new();
    bool measuring;
    double sliceSeconds = WarmupSliceSeconds, sliceStart;
    int seenLoads;
    bool reloadTail;
    CallProfile? reloadProfile;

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
        var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        long frames0 = host.FramesRun;
        Measure(() => WindowFrame(host, measure: true), report);
        // The whole process's processor time, the software rasterizer's threads included: steadier than wall time on
        // a busy machine, and what the frame costs the machine.
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds;
        report.Add("frame_ms_median", meter.FrameMillis.Median, 3);
        report.Add("frame_ms_p99", meter.FrameMillis.Percentile(99), 3);
        report.Add("first_frame_ms", firstFrameMs, 0);
        report.Add("play_frame_ms_median", playFrameMillis.Median, 3);
        report.Add("play_frame_ms_p99", playFrameMillis.Percentile(99), 3);
        // The frame by part (reloading frames left out): the game's update, building the picture, the driver drawing it.
        report.Add("frame_update_ms_median", updateMillis.Median, 3);
        report.Add("frame_draw_ms_median", drawMillis.Median, 3);
        report.Add("frame_present_ms_median", presentMillis.Median, 3);
        report.Add("frame_present_ms_p99", presentMillis.Percentile(99), 3);
        report.Add("frame_cpu_ms_mean", cpuMs / Math.Max(1, host.FramesRun - frames0), 2);
        report.Add("draw_vertices_median", drawVertices.Median, 0);
        report.Add("draw_calls_median", drawCalls.Median, 0);
        return 0;
    }

    void Setup(GameHost host, int seed)
    {
        engine = host.Engine;
        deckRandom = new Random(seed);
        driver = new DuelDriver(engine, seed) { NextWeapon = NextWeapon };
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
            bool playedAll = driver.WeaponsNoted && warmedArenas.Count >= BuiltInArenaCount && warmedWeapons.Count >= driver.BuiltWeapons.Count;
            if (now >= WarmupGiveUpSeconds) break;
            if (!playedAll || engine.Time.FixedNow < WarmupGameSeconds || now < WarmupWallSeconds) continue;
            if (now - quietSince >= JitQuietSeconds || now >= WarmupMaxSeconds) break;
        }
        report.Add("warmup_seconds", wall.Elapsed.TotalSeconds, 1);
    }

    void Measure(Action frame, KeyValueReport report)
    {
        double start = engine.Time.FixedNow;
        int rounds = driver.Rounds, knockouts = driver.Knockouts;
        long exceptions = engine.Exceptions.Count;
        int weaponCount = driver.BuiltWeapons.Count;
        foreach (int id in driver.BuiltWeapons) weaponTallies[id] = new BenchTally();
        for (int i = 0; i <= RagBrawl.Game.ArenaTable.LastBuiltIn; i++)
            if (RagBrawl.Game.ArenaTable.IsBuiltIn(i)) arenaTallies[i] = new BenchTally();
        sliceSeconds = Math.Clamp(options.Seconds / Math.Max(weaponCount, BuiltInArenaCount), MinSliceSeconds, MaxSliceSeconds);
        measuring = true;
        if (options.Profile) { engine.Profile = new CallProfile(); reloadProfile = new CallProfile(); }
        // The round in play goes on to the next slice, so every slice is measured from its start.
        driver.EndRound();
        // Past the time asked for, on until every weapon and every arena has been measured (within a bound).
        double limit = options.Seconds + 4 * (weaponCount + BuiltInArenaCount) * sliceSeconds;
        while (engine.Time.FixedNow - start < limit && (engine.Time.FixedNow - start < options.Seconds || !PlayedAll())) frame();
        measuring = false;
        var profile = engine.Profile;
        engine.Profile = null;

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
        ReportTallies(report);
        if (profile != null) ReportProfile(report, profile, meter.Steps);
        if (reloadProfile != null) ReportReloadProfile(report, reloadProfile, meter.ReloadMillis.Count);
    }

    const int ProfileLines = 25;

    /// <summary>The calls of the reloads that took the most time, per reload.</summary>
    static void ReportReloadProfile(KeyValueReport report, CallProfile profile, int reloads)
    {
        if (reloads == 0) return;
        var all = new List<CallProfile.Entry>(profile.Entries);
        all.Sort((a, b) => b.Ticks.CompareTo(a.Ticks));
        for (int i = 0; i < all.Count && i < ProfileLines; i++)
            report.Add($"reload_{i + 1:D2}", string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{all[i].Name} {all[i].Millis / reloads:F3} ms_per_reload {all[i].Bytes / 1024.0 / reloads:F1} kib_per_reload"));
    }

    /// <summary>The calls that took the most time, then those that allocated the most, per measured step.</summary>
    static void ReportProfile(KeyValueReport report, CallProfile profile, long steps)
    {
        if (steps == 0) return;
        var all = new List<CallProfile.Entry>(profile.Entries);
        all.Sort((a, b) => b.Ticks.CompareTo(a.Ticks));
        for (int i = 0; i < all.Count && i < ProfileLines; i++)
            report.Add($"time_{i + 1:D2}", string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{all[i].Name} {all[i].Millis * 1000.0 / steps:F2} us_per_step {all[i].Calls / (double)steps:F1} calls_per_step"));
        all.Sort((a, b) => b.Bytes.CompareTo(a.Bytes));
        for (int i = 0; i < all.Count && i < ProfileLines && all[i].Bytes > 0; i++)
            report.Add($"alloc_{i + 1:D2}", string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{all[i].Name} {all[i].Bytes / (double)steps:F2} bytes_per_step"));
    }

    const int BuiltInArenaCount = RagBrawl.Game.ArenaTable.LastBuiltIn;

    bool PlayedAll()
    {
        foreach (var t in weaponTallies.Values) if (t.Steps == 0) return false;
        foreach (var t in arenaTallies.Values) if (t.Steps == 0) return false;
        return true;
    }

    /// <summary>A line per weapon (per arena too with --verbose), then the slowest and the most allocating of each.</summary>
    void ReportTallies(KeyValueReport report)
    {
        report.Add("slice_seconds", sliceSeconds, 1);
        foreach (var (id, t) in weaponTallies)
            report.Add($"weapon_{id:D2}", $"{RagBrawl.Game.WeaponTable.NameOf(id)} {Describe(t)}");
        if (options.Verbose)
            foreach (var (index, t) in arenaTallies) report.Add($"arena_{index:D2}", Describe(t));
        Extremes(report, "weapon", weaponTallies, id => $"{id} {RagBrawl.Game.WeaponTable.NameOf(id)}");
        Extremes(report, "arena", arenaTallies, index => index.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static string Describe(BenchTally t) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"steps_per_second {t.StepsPerSecond:F0} alloc_bytes_per_step {t.AllocBytesPerStep:F1} steps {t.Steps}");

    static void Extremes(KeyValueReport report, string what, SortedDictionary<int, BenchTally> tallies, Func<int, string> name)
    {
        int slowest = -1, heaviest = -1;
        foreach (var (key, t) in tallies)
        {
            if (t.Steps == 0) continue;
            if (slowest < 0 || t.StepsPerSecond < tallies[slowest].StepsPerSecond) slowest = key;
            if (heaviest < 0 || t.AllocBytesPerStep > tallies[heaviest].AllocBytesPerStep) heaviest = key;
        }
        if (slowest < 0) return;
        report.Add($"slowest_{what}", string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{name(slowest)} {tallies[slowest].StepsPerSecond:F0}"));
        report.Add($"most_allocating_{what}", string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{name(heaviest)} {tallies[heaviest].AllocBytesPerStep:F1}"));
    }

    /// <summary>Both seats' weapon for the next round: the next of the shuffled deck of built weapons.</summary>
    int NextWeapon()
    {
        if (!driver.WeaponsNoted) return driver.BuiltWeapons[0];
        if (weaponDeck.Count == 0)
        {
            weaponDeck.AddRange(driver.BuiltWeapons);
            for (int i = weaponDeck.Count - 1; i > 0; i--)
            {
                int j = deckRandom.Next(i + 1);
                (weaponDeck[i], weaponDeck[j]) = (weaponDeck[j], weaponDeck[i]);
            }
        }
        int next = weaponDeck[^1];
        weaponDeck.RemoveAt(weaponDeck.Count - 1);
        return next;
    }

    /// <summary>Before a frame: a round that has had its slice ends, and the driver plays its part.</summary>
    void BeforeFrame()
    {
        if (engine.Time.FixedNow - sliceStart >= sliceSeconds) driver.EndRound();
        driver.BeforeFrame();
    }

    /// <summary>After a frame: a new round starts a slice and chooses the tallies its frames go to.</summary>
    void AfterFrame()
    {
        driver.AfterFrame();
        // From a load to the new round's start no slice runs: the old round's end must not end the new one.
        if (engine.Scenes.LoadCount != seenLoads) { seenLoads = engine.Scenes.LoadCount; sliceStart = double.PositiveInfinity; }
        if (!driver.RoundStarted) return;
        sliceStart = engine.Time.FixedNow;
        int weapon = driver.RoundWeapons.one, arena = driver.Arena;
        if (driver.WeaponsNoted) warmedWeapons.Add(weapon);
        warmedArenas.Add(arena);
        meter.Weapon = measuring && weaponTallies.TryGetValue(weapon, out var w) ? w : null;
        meter.Arena = measuring && arenaTallies.TryGetValue(arena, out var a) ? a : null;
    }

    void HeadlessFrame(bool measure)
    {
        BeforeFrame();
        var time = engine.Time;
        float delta = time.TimeScale > 0f ? time.FixedDelta / time.TimeScale : WindowFrameDelta;
        long steps0 = time.StepCount;
        bool loading = false;
        int gc0 = GC.CollectionCount(0);
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp(), t1 = t0;
        // The profile, like the step figures, leaves out a reload (the loading frame's end and the frame after it):
        // those go to the reload's own profile.
        var profile = engine.Profile;
        if (profile != null && reloadTail) engine.Profile = reloadProfile;
        try
        {
            engine.MakeCurrent();
            engine.Tick(delta);
            t1 = Stopwatch.GetTimestamp();
            loading = engine.Scenes.HasPendingLoad;
            if (loading && profile != null) engine.Profile = reloadProfile;
            engine.EndFrame();
        }
        catch (Exception e) { engine.ReportUnhandled(e); }
        engine.Profile = profile;
        reloadTail = loading;
        long t2 = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        int collections = GC.CollectionCount(0) - gc0;
        AfterFrame();
        if (!measure) return;
        meter.Frame(t1 - t0, t2 - t1, (int)(time.StepCount - steps0), allocated, loading, collections);
        if (!loading && !driver.RoundStarted && meter.StepsSinceBaseline >= BaselineEvery) MeasurePhysicsAlone();
    }

    void WindowFrame(DesktopHost host, bool measure)
    {
        BeforeFrame();
        long steps0 = engine.Time.StepCount;
        int loads = engine.Scenes.LoadCount;
        int gc0 = GC.CollectionCount(0);
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        host.RunFrame(WindowFrameDelta);
        long t1 = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        int collections = GC.CollectionCount(0) - gc0;
        AfterFrame();
        if (!measure) return;
        bool loaded = engine.Scenes.LoadCount != loads;
        // As headless, a reload is the loading frame's end (destroys and the scene load) and the whole next frame;
        // the loading frame's update and drawing are play.
        long end = loaded ? Math.Min(host.LastFrame.End, t1 - t0) : 0;
        meter.Frame(t1 - t0 - end, end, (int)(engine.Time.StepCount - steps0), allocated, loaded, collections);
        // Frames of play: neither a loading frame nor the one after it, which the reload's figure holds.
        if (!loaded && !lastFrameLoaded) playFrameMillis.Add((t1 - t0) * MillisPerTick);
        lastFrameLoaded = loaded;
        if (!loaded)
        {
            var parts = host.LastFrame;
            updateMillis.Add(parts.Update * MillisPerTick);
            drawMillis.Add(parts.Draw * MillisPerTick);
            presentMillis.Add(parts.Present * MillisPerTick);
            drawVertices.Add(engine.Rendering.LastDrawVertices);
            drawCalls.Add(engine.Rendering.LastDrawCalls);
        }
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
