using Ragduel.Desktop.Window;
using Ragduel.Engine;

namespace Ragduel.Tests.Desktop;

public sealed class FrameRateCapTests
{
    [Theory]
    [InlineData(60, 0, 60.0)]    // no cap: the display's rate
    [InlineData(144, 0, 144.0)]
    [InlineData(144, 60, 60.0)]  // a cap below the display's rate holds
    [InlineData(60, 144, 60.0)]  // a cap above it changes nothing
    [InlineData(0, 0, 60.0)]     // a display that reports no rate: the fallback
    [InlineData(1000, 0, 60.0)]
    [InlineData(0, 30, 30.0)]
    [InlineData(30, 0, 30.0)]    // the slowest and fastest rates believed
    [InlineData(500, 0, 500.0)]
    [InlineData(29, 0, 60.0)]
    public void FrameSeconds_IsTheLowerOfDisplayAndCap(int refresh, int cap, double framesPerSecond) =>
        Assert.Equal(1.0 / framesPerSecond, FrameRateCap.FrameSeconds(refresh, cap), 12);

    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(5, FrameRateCap.Lowest)]
    [InlineData(75, 75)]
    public void Read_TakesTheStoredCap_WithinItsBounds(int? stored, int expected)
    {
        var prefs = PreferenceStore.InMemory(new Logger(Array.Empty<ILogSink>()));
        if (stored is { } v) prefs.SetInt(FrameRateCap.SettingKey, v);
        Assert.Equal(expected, FrameRateCap.Read(prefs));
    }
}
