using System.Diagnostics;
using System.Numerics;

namespace Ragduel.Desktop.Timing;

/// <summary>
/// Durations counted into a fixed set of buckets, to give percentiles of any number of them in constant memory:
/// a run of a million steps takes the same room as one of ten.
/// </summary>
/// <remarks>
/// Buckets are log-linear over <see cref="Stopwatch"/> ticks: every tick up to 255 has a bucket of its own, and each
/// power of two above is cut into 128 equal buckets. A percentile is the middle of the bucket it falls in, so it is
/// off by at most 1/256 of the value (0.4 %); the smallest and largest durations are kept exactly.
/// </remarks>
public sealed class DurationHistogram
{
    private const int SubBucketBits = 7;
    private const int SubBuckets = 1 << SubBucketBits; // buckets per power of two
    private const int ExactBelow = 2 * SubBuckets;     // ticks below this are counted exactly
    private const int BucketCount = (62 - SubBucketBits) * SubBuckets + ExactBelow; // up to long.MaxValue

    private readonly long[] _counts = new long[BucketCount];
    private long _min = long.MaxValue, _max;

    /// <summary>Durations counted.</summary>
    public long Count { get; private set; }

    /// <summary>Counts one duration of <paramref name="ticks"/> <see cref="Stopwatch"/> ticks (a negative one as zero).</summary>
    public void Add(long ticks)
    {
        ticks = Math.Max(0, ticks);
        _counts[BucketOf(ticks)]++;
        Count++;
        _min = Math.Min(_min, ticks);
        _max = Math.Max(_max, ticks);
    }

    /// <summary>The median duration in microseconds (0 with none counted).</summary>
    public double MedianMicroseconds => Percentile(0.5);

    /// <summary>The 99th-percentile duration in microseconds (0 with none counted).</summary>
    public double P99Microseconds => Percentile(0.99);

    /// <summary>The longest duration in microseconds, exactly (0 with none counted).</summary>
    public double MaxMicroseconds => Count == 0 ? 0 : Microseconds(_max);

    /// <summary>The duration at fraction <paramref name="p"/> (0..1) of the sorted durations, nearest rank, in microseconds.</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        long rank = Math.Max(1, (long)Math.Ceiling(Math.Clamp(p, 0, 1) * Count));
        if (rank == 1) return Microseconds(_min);
        if (rank == Count) return Microseconds(_max);
        long seen = 0;
        for (int bucket = 0; bucket < BucketCount; bucket++)
        {
            seen += _counts[bucket];
            if (seen < rank) continue;
            var (low, width) = Range(bucket);
            // The bucket's middle, but never outside what was actually seen.
            double middle = low + (width - 1) / 2.0;
            return Microseconds(Math.Clamp(middle, _min, _max));
        }
        return Microseconds(_max);
    }

    private static double Microseconds(double ticks) => ticks * 1e6 / Stopwatch.Frequency;

    private static int BucketOf(long ticks)
    {
        if (ticks < ExactBelow) return (int)ticks;
        int shift = 63 - BitOperations.LeadingZeroCount((ulong)ticks) - SubBucketBits;
        return shift * SubBuckets + (int)(ticks >> shift);
    }

    /// <summary>The first tick count of <paramref name="bucket"/> and how many tick counts it holds.</summary>
    private static (long Low, long Width) Range(int bucket)
    {
        if (bucket < ExactBelow) return (bucket, 1);
        int shift = bucket / SubBuckets - 1;
        long mantissa = bucket - shift * SubBuckets;
        return (mantissa << shift, 1L << shift);
    }
}
