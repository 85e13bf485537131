/*
 * Checks when a particle system emits, ages, stops and restarts, by running frames and reading its
 * particle count. Burst builds the one-shot effect two of the tests share; the rate test sets up
 * its own steady emitter.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Rendering;

public class ParticleTests
{
    /// <summary>
    /// With the rate at zero and looping off, the 12 particles of the burst at time 0 are the only
    /// ones, so the count is either 12 or explained by deaths.
    /// </summary>
    static ParticleSystem Burst(TestHost w)
    {
        ParticleSystem ps = null!;
        w.Engine.RunBatch(() =>
        {
            ps = new SceneObject("fx").AddComponent<ParticleSystem>();
            ps.Looping = false;
            ps.Duration = 0.5f;
            ps.RateOverTime = 0f;
            ps.StartLifetime = 0.3f;
            ps.Bursts = new[] { new ParticleBurst(0f, 12) };
        });
        return ps;
    }

    [Fact]
    public void Switching_off_then_on_restarts_from_the_first_burst()
    {
        using var w = new TestHost().Open(() => { });
        var ps = Burst(w);
        w.Frames(1);
        Assert.Equal(12, ps.ParticleCount);
        w.Frames(60);
        Assert.False(ps.IsAlive);

        ps.SceneObject.SetActive(false);
        // Switching off empties the system immediately, before another frame runs.
        Assert.Equal(0, ps.ParticleCount);
        ps.SceneObject.SetActive(true);
        w.Frames(1);
        Assert.True(ps.IsPlaying);
        Assert.Equal(12, ps.ParticleCount);
    }

    [Theory]
    [InlineData(20f, 1f, 20)]
    [InlineData(10f, 0.5f, 5)]
    [InlineData(0f, 1f, 0)]
    public void The_rate_sends_out_that_many_particles_per_second(float rate, float seconds, int expected)
    {
        using var w = new TestHost().Open(() => { });
        ParticleSystem ps = null!;
        w.Engine.RunBatch(() =>
        {
            ps = new SceneObject("fx").AddComponent<ParticleSystem>();
            ps.RateOverTime = rate;
            // The lifetime and the duration both exceed the longest run of one second, so no
            // particle dies and no loop begins while counting.
            ps.StartLifetime = 10f;
            ps.Duration = 5f;
        });
        w.Host.RunSeconds(seconds);
        // One fewer is accepted because the last particle falls due right at the end of the run;
        // 20 per second for one second may read 19 or 20.
        Assert.InRange(ps.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void A_stopped_system_keeps_its_particles_until_they_die_and_zero_time_scale_freezes_it()
    {
        using var w = new TestHost().Open(() => { });
        var ps = Burst(w);
        w.Frames(1);
        w.Engine.Time.TimeScale = 0f;
        // The same 60 frames outlast the whole effect in the restart test, so a full count here
        // shows that the particles did not age.
        w.Frames(60);
        Assert.Equal(12, ps.ParticleCount);
        w.Engine.Time.TimeScale = 1f;
        ps.Stop();
        w.Frames(5);
        Assert.Equal(12, ps.ParticleCount);
        w.Frames(20);
        Assert.Equal(0, ps.ParticleCount);
    }
}
