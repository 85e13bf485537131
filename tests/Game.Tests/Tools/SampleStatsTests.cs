/*
 * Checks the mean, median and percentiles of SampleStats, including reads between additions and
 * the empty case.
 */
using RagBrawl.App.Tools;

namespace RagBrawl.Game.Tests.Tools;

public class SampleStatsTests
{
    /// <summary>
    /// Some cases add more values than the 2 passed here, so that number must not limit the
    /// samples.
    /// </summary>
    static SampleStats Of(params double[] values)
    {
        var s = new SampleStats(2);
        foreach (var v in values) s.Add(v);
        return s;
    }

    /// <summary>
    /// Percentiles interpolate between sorted samples: for 1, 2, 3, 4 the 99th has rank 0.99 * 3 =
    /// 2.97, which gives 3 + 0.97 * 1 = 3.97.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5, 5)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5, 2.5, 3.97)]
    [InlineData(new double[] { 9, 1, 5 }, 5, 5, 8.92)]
    public void Mean_median_and_p99_of_unsorted_samples(double[] values, double mean, double median, double p99)
    {
        var s = Of(values);
        Assert.Equal(mean, s.Mean, 6);
        Assert.Equal(median, s.Median, 6);
        Assert.Equal(p99, s.Percentile(99), 6);
    }

    [Fact]
    public void Percentiles_of_a_hundred_samples_fall_between_ranks_and_the_ends_are_min_and_max()
    {
        var s = new SampleStats(4);
        for (int i = 100; i >= 1; i--) s.Add(i);
        Assert.Equal(1, s.Percentile(0));
        Assert.Equal(50.5, s.Median, 6);
        Assert.Equal(99.01, s.Percentile(99), 6);
        Assert.Equal(100, s.Percentile(100));
        // Adding after a percentile was read sorts again.
        s.Add(1000);
        Assert.Equal(1000, s.Percentile(100));
        // With 101 samples the median is the one at rank 50, which is 51.
        Assert.Equal(51, s.Median, 6);
    }

    [Fact]
    public void No_samples_give_zero_and_a_percentile_outside_0_to_100_is_refused()
    {
        var s = new SampleStats();
        Assert.Equal(0, s.Mean);
        Assert.Equal(0, s.Median);
        Assert.Throws<ArgumentOutOfRangeException>(() => Of(1).Percentile(101));
        // NaN is neither below 0 nor above 100, so a plain range comparison would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => Of(1).Percentile(double.NaN));
    }
}
