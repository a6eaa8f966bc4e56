/*
 * Checks the Wilson bounds to three decimals: a share of 0 in 10 rounds still reaches 3.84 / 13.84
 * = 0.2775, and zero rounds give 0 to 1.
 */
using Ragduel.Lab;

namespace Ragduel.Tests.Lab;

public sealed class Interval95Tests
{
    [Theory]
    [InlineData(0.5, 100, 0.4038, 0.5962)]
    [InlineData(0.0, 10, 0.0, 0.2775)]
    [InlineData(1.0, 10, 0.7225, 1.0)]
    [InlineData(0.2, 40, 0.1050, 0.3476)]
    [InlineData(0.5, 0, 0.0, 1.0)]
    public void Of_IsTheWilsonInterval(double share, int rounds, double low, double high)
    {
        var ci = Interval95.Of(share, rounds);
        Assert.Equal(low, ci.Low, 3);
        Assert.Equal(high, ci.High, 3);
    }
}
