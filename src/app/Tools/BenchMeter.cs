using System.Diagnostics;

namespace RagBrawl.App.Tools;

/// <summary>
/// Adds up the bench's measured frames: time per physics step, allocations per step, scene reloads, whole frames,
/// and the time the physics alone took on copies of the same world.
/// A reload is timed from the end of the frame that asked for it through the next frame, whose first act is to
/// start the new scene's components; those two frames count for neither step times nor allocations.
/// </summary>
public sealed class BenchMeter
{
    static readonly double MicrosPerTick = 1e6 / Stopwatch.Frequency;

    public readonly SampleStats StepMicros = new(16384);
    public readonly SampleStats FrameMillis = new(16384);
    public readonly SampleStats ReloadMillis = new(256);
    long totalTicks, allocBytes, allocSteps, baselineTicks;
    double pendingReloadTicks;
    bool reloadTail;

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
        totalTicks += all;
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
        if (loadedScene)
        {
            pendingReloadTicks = endTicks;
            reloadTail = true;
            return;
        }
        allocBytes += allocated;
        allocSteps += steps;
    }

    /// <summary>A run of steps of the physics alone.</summary>
    public void Baseline(long ticks, int steps)
    {
        baselineTicks += ticks;
        BaselineSteps += steps;
        StepsSinceBaseline = 0;
    }

    public double StepsPerSecond => totalTicks == 0 ? 0 : Steps * (double)Stopwatch.Frequency / totalTicks;
    public double PhysicsOnlyStepsPerSecond => baselineTicks == 0 ? 0 : BaselineSteps * (double)Stopwatch.Frequency / baselineTicks;
    /// <summary>How many times faster the physics alone steps than the whole game.</summary>
    public double OverheadRatio => StepsPerSecond == 0 ? double.NaN : PhysicsOnlyStepsPerSecond / StepsPerSecond;
    public double AllocBytesPerStep => allocSteps == 0 ? 0 : allocBytes / (double)allocSteps;
}
