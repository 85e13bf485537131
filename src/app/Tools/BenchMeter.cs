using System.Diagnostics;

namespace RagBrawl.App.Tools;

/// <summary>
/// Adds up the bench's measured frames: time per physics step, allocations per step, scene reloads, whole frames,
/// and the time the physics alone took on copies of the same world.
/// A reload is timed from the end of the frame that asked for it through the next frame, whose first act is to
/// start the new scene's components; those two frames count for neither step times, throughput nor allocations
/// (the reload's own figure holds them).
/// </summary>
public sealed class BenchMeter
{
    static readonly double MicrosPerTick = 1e6 / Stopwatch.Frequency;

    public readonly SampleStats StepMicros = new(16384);
    public readonly SampleStats FrameMillis = new(16384);
    public readonly SampleStats ReloadMillis = new(256);
    long playTicks, playSteps, allocBytes, allocSteps, baselineTicks;
    double pendingReloadTicks;
    bool reloadTail;

    /// <summary>Where the frames' figures are also added: the weapon and the arena in play (either may be none).</summary>
    public BenchTally? Weapon { get; set; }
    public BenchTally? Arena { get; set; }

    public long Steps { get; private set; }
    /// <summary>Gen-0 collections inside measured frames (not those the bench's own copies of the world cause).</summary>
    public int Gen0Collections { get; private set; }
    public long BaselineSteps { get; private set; }
    /// <summary>Steps since the physics alone was last measured.</summary>
    public long StepsSinceBaseline { get; private set; }

    /// <summary>
    /// One frame: ticks spent before its end-of-frame work, ticks of that end-of-frame work, the physics steps
    /// it ran, the bytes it allocated, whether its end loaded a scene, and the gen-0 collections during it.
    /// </summary>
    public void Frame(long tickTicks, long endTicks, int steps, long allocated, bool loadedScene, int gen0Collections = 0)
    {
        Gen0Collections += gen0Collections;
        long all = tickTicks + endTicks;
        Steps += steps;
        StepsSinceBaseline += steps;
        FrameMillis.Add(all * MicrosPerTick / 1000.0);
        if (reloadTail)
        {
            ReloadMillis.Add((pendingReloadTicks + all) * MicrosPerTick / 1000.0);
            reloadTail = false;
            if (!loadedScene) return;
        }
        long work = loadedScene ? tickTicks : all;
        if (steps > 0 && work > 0)
        {
            double each = work * MicrosPerTick / steps;
            for (int i = 0; i < steps; i++) StepMicros.Add(each);
        }
        if (work > 0)
        {
            // A window's loading frame has no play time of its own: its step goes with it.
            playTicks += work;
            playSteps += steps;
            Weapon?.AddTime(work, steps);
            Arena?.AddTime(work, steps);
        }
        if (loadedScene)
        {
            pendingReloadTicks = endTicks;
            reloadTail = true;
            return;
        }
        allocBytes += allocated;
        allocSteps += steps;
        Weapon?.AddAlloc(allocated, steps);
        Arena?.AddAlloc(allocated, steps);
    }

    /// <summary>A run of steps of the physics alone.</summary>
    public void Baseline(long ticks, int steps)
    {
        baselineTicks += ticks;
        BaselineSteps += steps;
        StepsSinceBaseline = 0;
    }

    /// <summary>Steps of play over their time: the reloads (timed on their own) count for neither.</summary>
    public double StepsPerSecond => playTicks == 0 ? 0 : playSteps * (double)Stopwatch.Frequency / playTicks;
    public double PhysicsOnlyStepsPerSecond => baselineTicks == 0 ? 0 : BaselineSteps * (double)Stopwatch.Frequency / baselineTicks;
    /// <summary>How many times faster the physics alone steps than the whole game.</summary>
    public double OverheadRatio => StepsPerSecond == 0 ? double.NaN : PhysicsOnlyStepsPerSecond / StepsPerSecond;
    public double AllocBytesPerStep => allocSteps == 0 ? 0 : allocBytes / (double)allocSteps;
}

/// <summary>The bench's figures of one weapon or one arena: the frames played while it was in play.</summary>
public sealed class BenchTally
{
    long ticks, allocBytes, allocSteps;

    public long Steps { get; private set; }

    public void AddTime(long frameTicks, int steps) { ticks += frameTicks; Steps += steps; }
    public void AddAlloc(long bytes, int steps) { allocBytes += bytes; allocSteps += steps; }

    public double StepsPerSecond => ticks == 0 ? 0 : Steps * (double)Stopwatch.Frequency / ticks;
    public double AllocBytesPerStep => allocSteps == 0 ? 0 : allocBytes / (double)allocSteps;
}
