/*
 * Checks that the recharge gauge runs downwards from 0 to full at -3.4, and how it behaves around
 * that end value.
 */
using Ragduel.Game;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

public class RechargeGaugeTests
{
    /// <summary>
    /// Each tick takes off 0.35: nine give -3.15, ten give -3.5, already past -3.4, and the
    /// eleventh settles on -3.4.
    /// </summary>
    [Theory]
    [InlineData(1, -0.35f, false)]
    [InlineData(9, -3.15f, false)]
    [InlineData(10, -3.5f, true)] // the overshoot: the first full reading
    [InlineData(11, -3.4f, true)] // from then on exactly full
    [InlineData(30, -3.4f, true)]
    public void Tick_FromEmpty_ReachesFullOnTheTenthTick(int ticks, float expected, bool full)
    {
        float gauge = 0f;
        for (int i = 0; i < ticks; i++) gauge = RechargeGauge.Tick(gauge);
        Assert.Equal(expected, gauge, 4);
        Assert.Equal(full, RechargeGauge.IsFull(gauge));
    }

    [Fact]
    public void Tick_AtExactlyFull_StaysExactlyFull()
    {
        // Compared without tolerance, since repeated ticks must not drift; a reading past full is
        // pulled back to the same value.
        Assert.Equal(-3.4f, RechargeGauge.Tick(-3.4f));
        Assert.Equal(-3.4f, RechargeGauge.Tick(-3.75f));
    }
}
