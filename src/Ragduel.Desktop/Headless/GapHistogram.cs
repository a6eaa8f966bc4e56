namespace Ragduel.Desktop.Headless;

/// <summary>
/// Counts lengths (metres) in bins of <see cref="Bin"/> up to <see cref="Range"/> (longer ones in the last bin), so that
/// a quantile of millions of samples needs no list of them; the largest is kept exactly.
/// </summary>
public sealed class GapHistogram
{
    /// <summary>Width of a bin (metres).</summary>
    public const float Bin = 0.0005f;

    /// <summary>Lengths up to this are binned apart by default (metres); a hinge pulled farther has let go anyway.</summary>
    public const float Range = 20f;

    private readonly long[] _counts;

    /// <summary>A histogram binning lengths apart up to <paramref name="range"/> metres (longer ones share the last bin).</summary>
    public GapHistogram(float range = Range) => _counts = new long[Math.Max(1, (int)(range / Bin))];

    /// <summary>Lengths counted.</summary>
    public long Count { get; private set; }

    /// <summary>The largest length counted (0 with none).</summary>
    public float Max { get; private set; }

    public void Add(float length)
    {
        if (!float.IsFinite(length) || length < 0) return;
        Count++;
        if (length > Max) Max = length;
        _counts[Math.Min(_counts.Length - 1, (int)(length / Bin))]++;
    }

    /// <summary>
    /// The length that a share <paramref name="q"/> (0..1) of the samples stay under: the upper edge of the bin it
    /// falls in, never above <see cref="Max"/> (0 with no samples).
    /// </summary>
    public float Quantile(double q)
    {
        if (Count == 0) return 0f;
        long rank = Math.Max(1, (long)Math.Ceiling(q * Count)), seen = 0;
        for (int i = 0; i < _counts.Length; i++)
        {
            seen += _counts[i];
            // The last bin holds everything beyond the range: its only known bound is the largest.
            if (seen >= rank) return i == _counts.Length - 1 ? Max : Math.Min(Max, (i + 1) * Bin);
        }
        return Max;
    }
}
