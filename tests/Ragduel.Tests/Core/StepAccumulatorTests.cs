using Ragduel.Engine;

namespace Ragduel.Tests.Core;

public sealed class StepAccumulatorTests
{
    [Theory]
    [InlineData(new[] { 0.02 }, 1, 0f)]
    [InlineData(new[] { 1 / 60.0, 1 / 60.0, 1 / 60.0 }, 2, 0.5f)]        // 60 Hz: two steps in three frames, half a step waiting
    [InlineData(new[] { 1 / 144.0 }, 0, 0.3472f)]                        // 144 Hz: most frames run no step
    [InlineData(new[] { 0.03 }, 1, 0.5f)]
    [InlineData(new[] { 5.0 }, GameTime.MaxStepsPerFrame, 0f)]           // a long stall runs the most steps, then drops the rest
    [InlineData(new[] { -1.0, double.NaN }, 0, 0f)]
    public void Take_RunsWholeStepsAndKeepsTheRest(double[] frames, int steps, float fraction)
    {
        var acc = new StepAccumulator();
        int total = 0;
        foreach (var f in frames) total += acc.Take(f);
        Assert.Equal(steps, total);
        Assert.Equal(fraction, acc.Fraction, 3);
    }

    [Fact]
    public void Reset_DropsTheWaitingTime()
    {
        var acc = new StepAccumulator();
        acc.Take(0.015);
        acc.Reset();
        Assert.Equal(0, acc.Take(0.015));
        Assert.Equal(1, acc.Take(0.005));
    }
}
