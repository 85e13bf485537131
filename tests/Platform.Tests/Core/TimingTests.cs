using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Core;

public class TimingTests
{
    sealed class Counter : Behaviour
    {
        public int steps, frames;
        protected internal override void Step() => steps++;
        protected internal override void Frame() => frames++;
    }

    [Theory]
    [InlineData(1f, 0.02f, 60, 50)]
    [InlineData(0f, 0.02f, 60, 0)]
    [InlineData(0.5f, 0.01f, 60, 50)]
    [InlineData(1f, 0.02f, 1, 0)]
    public void Fixed_steps_follow_scaled_time(float scale, float fixedDelta, int frames, int expectedSteps)
    {
        Counter c = null!;
        using var w = new TestHost().Open(() => c = new SceneObject("c").AddComponent<Counter>());
        w.Engine.Time.TimeScale = scale;
        w.Engine.Time.FixedDelta = fixedDelta;
        w.Frames(frames);
        Assert.Equal(expectedSteps, c.steps);
        Assert.Equal(frames, c.frames);
    }

    [Fact]
    public void A_long_frame_is_clamped_to_the_maximum_delta()
    {
        Counter c = null!;
        using var w = new TestHost().Open(() => c = new SceneObject("c").AddComponent<Counter>());
        w.Engine.Time.MaximumDelta = 0.1f;
        w.Host.RunFrame(5f);
        Assert.Equal(5, c.steps);
    }

    [Fact]
    public void Random_ranges_exclude_the_integer_maximum_and_stay_inside_the_float_range()
    {
        var r = new RandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(0, 4);
            Assert.InRange(v, 0, 3);
            seen.Add(v);
            Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
            Assert.True(r.InsideUnitCircle.Length() <= 1f);
        }
        Assert.Equal(4, seen.Count);
        Assert.Equal(5, r.Range(5, 5));
        Assert.Equal(new RandomSource(3).Range(0, 1000), new RandomSource(3).Range(0, 1000));
    }
}
