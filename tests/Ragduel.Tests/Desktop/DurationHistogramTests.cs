/*
 * Checks a histogram that takes durations in Stopwatch ticks and answers percentiles in
 * microseconds. Short durations must come back exactly, longer ones close to the value found by
 * sorting them all, and the maximum exactly at any length. Expected values go through the same
 * conversion from ticks, so no clock frequency is assumed.
 */
using System.Diagnostics;
using Ragduel.Desktop.Timing;

namespace Ragduel.Tests.Desktop;

public sealed class DurationHistogramTests
{
    /// <summary>
    /// At 10,000,000 ticks a second, 25 ticks are 2.5 microseconds.
    /// </summary>
    private static double Microseconds(long ticks) => ticks * 1e6 / Stopwatch.Frequency;

    [Fact]
    public void ShortDurations_AreExactNearestRanks()
    {
        // 37 and 200 share no factor, so i * 37 % 200 meets each of 0 to 199 once.
        var times = new DurationHistogram();
        // 1..200 ticks in a shuffled order: every one has a bucket of its own.
        for (int i = 0; i < 200; i++) times.Add(i * 37 % 200 + 1);

        Assert.Equal(200, times.Count);
        // Nearest rank: half of 200 is the 100th value and 99 percent the 198th; as the values are
        // 1 to 200, rank and value agree.
        Assert.Equal(Microseconds(100), times.MedianMicroseconds, 9);
        Assert.Equal(Microseconds(198), times.P99Microseconds, 9);
        Assert.Equal(Microseconds(1), times.Percentile(0), 9);
        Assert.Equal(Microseconds(200), times.Percentile(1), 9);
        Assert.Equal(Microseconds(200), times.MaxMicroseconds, 9);
    }

    [Theory]
    [InlineData(0.001)]
    [InlineData(0.25)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.99)]
    [InlineData(0.999)]
    public void Percentiles_StayWithinAQuarterOfAPercent_OfTheSortedDurations(double p)
    {
        // Step-like durations: a body around 50 µs to 5 ms with a long tail, far more than any bucket holds alone.
        var random = new Random(17);
        var all = new long[50_000];
        var times = new DurationHistogram();
        for (int i = 0; i < all.Length; i++)
        {
            // The exponential runs from 1 to about 99, giving 50 µs to 5 ms; about one duration in
            // a hundred is made 20 times longer.
            all[i] = (long)(Stopwatch.Frequency * 50e-6 * Math.Exp(random.NextDouble() * 4.6) * (random.Next(100) == 0 ? 20 : 1));
            times.Add(all[i]);
        }
        Array.Sort(all);
        // Nearest rank counted from zero: p = 0.25 of 50,000 is rank 12,500, index 12,499.
        long exact = all[(int)Math.Ceiling(p * all.Length) - 1];

        double got = times.Percentile(p);

        Assert.InRange(got, Microseconds(exact) * (1 - 0.0025), Microseconds(exact) * (1 + 0.0025));
    }

    [Fact]
    public void Extremes_AreCounted_AndTheLongestIsKeptExactly()
    {
        var times = new DurationHistogram();
        times.Add(-5);
        times.Add(0);
        times.Add(long.MaxValue);
        times.Add(123_456_789_012);

        Assert.Equal(4, times.Count);
        // The negative duration counts as zero, so the sorted four are 0, 0, 123,456,789,012 and
        // the largest long. Ranks 2, 3 and 4 answer for 0.5, 0.75 and 1.
        Assert.Equal(0, times.Percentile(0.5));
        Assert.Equal(Microseconds(long.MaxValue), times.MaxMicroseconds);
        Assert.Equal(Microseconds(long.MaxValue), times.Percentile(1));
        Assert.InRange(times.Percentile(0.75), Microseconds(123_456_789_012) * 0.996, Microseconds(123_456_789_012) * 1.004);
    }

    [Fact]
    public void NothingCounted_GivesZero()
    {
        var times = new DurationHistogram();

        Assert.Equal(0, times.MedianMicroseconds);
        Assert.Equal(0, times.P99Microseconds);
        Assert.Equal(0, times.MaxMicroseconds);
    }
}
