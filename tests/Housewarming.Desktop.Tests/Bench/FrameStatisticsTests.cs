/*
 * Pins the arithmetic of FrameStatistics with small arrays whose answers can be worked out by
 * hand, then the inputs it must leave alone or refuse.
 */
using Housewarming.Desktop.Bench;

namespace Housewarming.Desktop.Tests.Bench;

public class FrameStatisticsTests
{
    [Theory]
    [InlineData(new[] { 5.0 }, 5.0)]
    [InlineData(new[] { 3.0, 1.0, 2.0 }, 2.0)]
    [InlineData(new[] { 4.0, 1.0, 3.0, 2.0 }, 2.5)]
    [InlineData(new[] { 1.0, 1.0, 1.0, 50.0 }, 1.0)]
    public void TheMedianIsTheMiddleOfTheSortedSamples(double[] samples, double median) =>
        Assert.Equal(median, FrameStatistics.Median(samples), 9);

    /// <summary>
    /// The rank is percent / 100 * (count - 1). For 99 that is 98.01, between the sorted values 99
    /// and 100, giving 99.01; for 50 it is 49.5, giving 50.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(100, 100.0)]
    [InlineData(99, 99.01)]
    [InlineData(50, 50.5)]
    public void PercentilesInterpolateBetweenTheNearestRanks(double percent, double expected)
    {
        // Reversed so that a result read without sorting first would be wrong.
        var samples = Enumerable.Range(1, 100).Select(i => (double)i).Reverse().ToArray();
        Assert.Equal(expected, FrameStatistics.Percentile(samples, percent), 9);
    }

    [Fact]
    public void OneSlowFrameInAHundredShowsInTheNinetyNinthPercentileNotTheMedian()
    {
        var samples = Enumerable.Repeat(16.0, 99).Append(100.0).ToArray();
        var (median, p99) = FrameStatistics.Summarize(samples);
        Assert.Equal(16.0, median);
        // Rank 98.01 lies just past the last 16, so p99 is 16 + 0.01 * 84 = 16.84.
        Assert.True(p99 > 16.5, $"p99 was {p99}");
    }

    [Fact]
    public void TheSamplesAreLeftInTheirOrder()
    {
        // Sorting must happen on a copy, since the caller's array is in recorded order.
        double[] samples = [3, 1, 2];
        FrameStatistics.Summarize(samples);
        FrameStatistics.Percentile(samples, 90);
        Assert.Equal([3.0, 1.0, 2.0], samples);
    }

    [Fact]
    public void NoSamplesOrAPercentOutsideTheRangeIsAnError()
    {
        Assert.Throws<ArgumentException>(() => FrameStatistics.Median([]));
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameStatistics.Percentile([1.0], 101));
        // NaN compares false with both bounds, so a plain "below 0 or above 100" test would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameStatistics.Percentile([1.0], double.NaN));
    }
}
