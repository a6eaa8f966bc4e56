namespace Ragduel.Lab;

/// <summary>The 95 % Wilson score interval of a share measured over a number of rounds.</summary>
/// <remarks>Wilson rather than the normal approximation: it stays inside 0..1 and is honest for shares near the ends and for few rounds.</remarks>
public readonly record struct Interval95(double Low, double High)
{
    private const double Z = 1.959963984540054;

    /// <summary>The interval of <paramref name="share"/> over <paramref name="rounds"/> rounds (0..1 with no rounds).</summary>
    public static Interval95 Of(double share, int rounds)
    {
        if (rounds <= 0) return new Interval95(0, 1);
        double n = rounds, z2 = Z * Z;
        double centre = (share + z2 / (2 * n)) / (1 + z2 / n);
        double half = Z * Math.Sqrt(share * (1 - share) / n + z2 / (4 * n * n)) / (1 + z2 / n);
        return new Interval95(Math.Max(0, centre - half), Math.Min(1, centre + half));
    }
}
