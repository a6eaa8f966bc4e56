using System.Diagnostics;

namespace Ragduel.Desktop.Headless;

/// <summary>The wall time of every physics step of a run, kept to give its median and 99th percentile.</summary>
public sealed class StepTimes
{
    private long[] _ticks;
    private int _count;

    /// <summary>Room for <paramref name="expected"/> steps before the store grows.</summary>
    public StepTimes(int expected = 4096) => _ticks = new long[Math.Max(16, expected)];

    /// <summary>Steps measured.</summary>
    public int Count => _count;

    /// <summary>Adds one step that took <paramref name="ticks"/> <see cref="Stopwatch"/> ticks.</summary>
    public void Add(long ticks)
    {
        if (_count == _ticks.Length) Array.Resize(ref _ticks, _ticks.Length * 2);
        _ticks[_count++] = ticks;
    }

    /// <summary>The median step in microseconds (0 with no steps).</summary>
    public double MedianMicroseconds => Percentile(0.5);

    /// <summary>The 99th-percentile step in microseconds (0 with no steps).</summary>
    public double P99Microseconds => Percentile(0.99);

    /// <summary>The step time at fraction <paramref name="p"/> (0..1) of the sorted times, nearest rank, in microseconds.</summary>
    public double Percentile(double p)
    {
        if (_count == 0) return 0;
        var sorted = _ticks.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(p, 0, 1) * _count);
        return sorted[Math.Clamp(rank - 1, 0, _count - 1)] * 1e6 / Stopwatch.Frequency;
    }
}
