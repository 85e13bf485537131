namespace RagBrawl.App.Tools;

/// <summary>
/// A growing set of timing samples with mean, median and percentiles. Room is reserved up front so that adding a
/// sample inside a measured frame allocates nothing.
/// </summary>
public sealed class SampleStats
{
    double[] values;
    bool sorted = true;

    public SampleStats(int capacity = 1024) { values = new double[Math.Max(1, capacity)]; }

    public int Count { get; private set; }
    public double Sum { get; private set; }
    public double Mean => Count == 0 ? 0 : Sum / Count;

    public void Add(double value)
    {
        if (Count == values.Length) Array.Resize(ref values, values.Length * 2);
        values[Count++] = value;
        Sum += value;
        sorted = false;
    }

    /// <summary>Makes room for at least this many samples in all.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > values.Length) Array.Resize(ref values, capacity);
    }

    public double Median => Percentile(50);

    /// <summary>
    /// The p-th percentile (0..100) by linear interpolation between the closest ranks: the median of an even count is
    /// the mean of the middle two, p = 100 is the largest sample. 0 when there are no samples.
    /// </summary>
    public double Percentile(double p)
    {
        if (!(p >= 0 && p <= 100)) throw new ArgumentOutOfRangeException(nameof(p), "a percentile is 0..100");
        if (Count == 0) return 0;
        if (!sorted)
        {
            Array.Sort(values, 0, Count);
            sorted = true;
        }
        double rank = p / 100.0 * (Count - 1);
        int lo = (int)Math.Floor(rank);
        int hi = Math.Min(lo + 1, Count - 1);
        double t = rank - lo;
        return values[lo] + (values[hi] - values[lo]) * t;
    }
}
