using Ragduel.Desktop.Window;
using Ragduel.Engine;

namespace Ragduel.Tests.Desktop;

public sealed class FrameRateCapTests
{
    [Theory]
    [InlineData(60, 0, 60.0, true)]     // the display's rate
    [InlineData(144, 0, 144.0, true)]
    [InlineData(144, 60, 60.0, true)]   // a cap below the display's rate holds, vsync kept
    [InlineData(60, 60, 60.0, true)]
    [InlineData(60, 144, 144.0, false)] // a cap above it holds too, without the wait for the display
    [InlineData(0, 0, 60.0, true)]      // a display that reports no rate: the fallback
    [InlineData(1000, 0, 60.0, true)]
    [InlineData(0, 30, 30.0, true)]
    [InlineData(30, 0, 30.0, true)]     // the slowest and fastest rates believed
    [InlineData(500, 0, 500.0, true)]
    [InlineData(29, 0, 60.0, true)]
    public void FrameSeconds_AndVsync_FollowTheCap(int refresh, int cap, double framesPerSecond, bool vsync)
    {
        Assert.Equal(1.0 / framesPerSecond, FrameRateCap.FrameSeconds(refresh, cap), 12);
        Assert.Equal(vsync, FrameRateCap.WantsVsync(refresh, cap));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void Uncapped_WaitsForNothing(int refresh)
    {
        Assert.Equal(0.0, FrameRateCap.FrameSeconds(refresh, Ragduel.Game.FrameRateCap.Uncapped));
        Assert.False(FrameRateCap.WantsVsync(refresh, Ragduel.Game.FrameRateCap.Uncapped));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]   // uncapped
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
