namespace Housewarming.Desktop.Bench;

/// <summary>Median and percentiles of measured frame times.</summary>
public static class FrameStatistics
{
    /// <summary>
    /// The <paramref name="percent"/>-th percentile, interpolating linearly between the two nearest
    /// ranks (0 is the smallest sample, 100 the largest). The samples are left as they were.
    /// </summary>
    public static double Percentile(ReadOnlySpan<double> samples, double percent)
    {
        if (samples.IsEmpty) throw new ArgumentException("There are no samples to take a percentile of.", nameof(samples));
        if (!(percent is >= 0 and <= 100)) throw new ArgumentOutOfRangeException(nameof(percent), percent, "A percentile lies from 0 to 100.");
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return PercentileOfSorted(sorted, percent);
    }

    public static double Median(ReadOnlySpan<double> samples) => Percentile(samples, 50);

    /// <summary>Median and 99th percentile from one sort.</summary>
    public static (double Median, double P99) Summarize(ReadOnlySpan<double> samples)
    {
        if (samples.IsEmpty) throw new ArgumentException("There are no samples to summarise.", nameof(samples));
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return (PercentileOfSorted(sorted, 50), PercentileOfSorted(sorted, 99));
    }

    static double PercentileOfSorted(double[] sorted, double percent)
    {
        double rank = percent / 100 * (sorted.Length - 1);
        int below = (int)Math.Floor(rank);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (rank - below);
    }
}
