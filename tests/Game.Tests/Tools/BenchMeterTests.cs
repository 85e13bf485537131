using System.Diagnostics;
using RagBrawl.App.Tools;

namespace RagBrawl.Game.Tests.Tools;

public class BenchMeterTests
{
    static long Ms(double ms) => (long)Math.Round(ms * Stopwatch.Frequency / 1000.0);

    [Fact]
    public void A_reload_takes_its_frame_end_and_the_next_frame_and_stays_out_of_steps_and_allocations()
    {
        var m = new BenchMeter();
        m.Frame(Ms(1), Ms(0), 1, 0, false);
        m.Frame(Ms(1), Ms(10), 1, 5000, true, 1);   // the load at the end of this frame
        m.Frame(Ms(3), Ms(0), 1, 800, false);    // the new scene starts
        m.Frame(Ms(2), Ms(0), 2, 64, false, 1);

        Assert.Equal(5, m.Steps);
        Assert.Equal(1, m.ReloadMillis.Count);
        Assert.Equal(13, m.ReloadMillis.Median, 6);
        // Per-step times: 1 ms, the reloading frame's 1 ms before its end, then 1 ms twice from the two-step frame.
        Assert.Equal(4, m.StepMicros.Count);
        Assert.Equal(1000, m.StepMicros.Mean, 3);
        // Only the first and the last frame count for allocations: 64 bytes over 3 steps.
        Assert.Equal(64 / 3.0, m.AllocBytesPerStep, 6);
        // Throughput counts the play, not the reload: the four steps timed above, in 4 ms.
        Assert.Equal(4 / 0.004, m.StepsPerSecond, 0);
        Assert.Equal(4, m.FrameMillis.Count);
        Assert.Equal(2, m.Gen0Collections);
    }

    [Fact]
    public void Frames_without_steps_add_time_but_no_step_samples()
    {
        var m = new BenchMeter();
        m.Frame(Ms(2), 0, 0, 0, false);
        m.Frame(Ms(2), 0, 1, 16, false);
        Assert.Equal(1, m.StepMicros.Count);
        Assert.Equal(2000, m.StepMicros.Mean, 3);
        Assert.Equal(1 / 0.004, m.StepsPerSecond, 0);
        Assert.Equal(16, m.AllocBytesPerStep, 6);
    }

    [Fact]
    public void The_overhead_ratio_is_the_physics_alone_over_the_whole_game()
    {
        var m = new BenchMeter();
        Assert.True(double.IsNaN(m.OverheadRatio));
        m.Frame(Ms(100), 0, 250, 0, false);
        Assert.Equal(250, m.StepsSinceBaseline);
        m.Baseline(Ms(50), 250);
        Assert.Equal(0, m.StepsSinceBaseline);
        Assert.Equal(5000, m.PhysicsOnlyStepsPerSecond, 0);
        Assert.Equal(2, m.OverheadRatio, 6);
    }
}
