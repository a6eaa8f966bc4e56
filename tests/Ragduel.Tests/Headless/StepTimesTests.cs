/*
 * Checks the median, percentiles and empty case of the step time store, feeding it Stopwatch ticks
 * and reading microseconds back.
 */
using System.Diagnostics;
using Ragduel.Desktop.Headless;

namespace Ragduel.Tests.Headless;

public sealed class StepTimesTests
{
    private static readonly long Microsecond = Stopwatch.Frequency / 1_000_000;

    [Fact]
    public void MedianAndP99_AreNearestRanks_OfTheSortedSteps()
    {
        var times = new StepTimes(expected: 16);
        // 1..200 µs in a shuffled order, more than the store first holds.
        for (int i = 0; i < 200; i++) times.Add((i * 37 % 200 + 1) * Microsecond);

        Assert.Equal(200, times.Count);
        // Nearest rank: half of 200 is the 100th value, and 99% is the 198th.
        Assert.Equal(100, times.MedianMicroseconds, 6);
        Assert.Equal(198, times.P99Microseconds, 6);
        Assert.Equal(1, times.Percentile(0), 6);
        Assert.Equal(200, times.Percentile(1), 6);
    }

    [Fact]
    public void NoSteps_GiveZero()
    {
        var times = new StepTimes();

        Assert.Equal(0, times.MedianMicroseconds);
        Assert.Equal(0, times.P99Microseconds);
    }
}
