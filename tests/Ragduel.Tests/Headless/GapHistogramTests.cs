/*
 * Checks the histogram of gap lengths: which samples it accepts, and that a quantile gives the
 * upper edge of the bin it falls in, limited by the largest sample seen.
 */
using Ragduel.Desktop.Headless;

namespace Ragduel.Tests.Headless;

public sealed class GapHistogramTests
{
    private static GapHistogram Of(params float[] lengths)
    {
        var h = new GapHistogram();
        foreach (var l in lengths) h.Add(l);
        return h;
    }

    /// <summary>
    /// In the third case half of four samples is two, which the three samples of 0.001 already
    /// cover, so the answer is their bin's edge, 0.0015.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0.99, 0f)]                                   // no samples
    [InlineData(new[] { 0.01f }, 0.99, 0.01f)]                             // never above the largest
    [InlineData(new[] { 0.001f, 0.001f, 0.001f, 0.5f }, 0.5, 0.0015f)]     // the upper edge of the median's bin
    [InlineData(new[] { 0.001f, 0.001f, 0.001f, 0.5f }, 1.0, 0.5f)]
    [InlineData(new[] { 0.001f, 30f }, 1.0, 30f)]                          // beyond the range: still the largest
    [InlineData(new[] { 0.001f, 0.2f, 0.3f }, 0.0, 0.0015f)]               // the smallest share: the first sample's bin
    public void Quantile_IsTheBinEdgeTheShareStaysUnder(float[] lengths, double q, float expected) =>
        Assert.Equal(expected, Of(lengths).Quantile(q), 5);

    [Fact]
    public void Add_SkipsWhatIsNoLength_AndKeepsTheLargest()
    {
        // NaN, the negative and the infinity are dropped, leaving three of six; the largest is not
        // the last one added.
        var h = Of(0.2f, float.NaN, -1f, float.PositiveInfinity, 0.7f, 0.1f);
        Assert.Equal(3, h.Count);
        Assert.Equal(0.7f, h.Max);
    }

    [Fact]
    public void Quantile_Of99Percent_IgnoresTheRareWorst()
    {
        var h = new GapHistogram();
        for (int i = 0; i < 990; i++) h.Add(0.002f);
        for (int i = 0; i < 10; i++) h.Add(3f);
        // Exactly 990 of 1000 samples are small, so a 0.99 share still ends in their bin, while
        // 0.995 needs the 995th and reaches 3.
        Assert.Equal(0.0025f, h.Quantile(0.99), 5);
        Assert.Equal(3f, h.Quantile(0.995), 5);
    }
}
