using Ragduel.Engine;

namespace Ragduel.Tests.Desktop;

/// <summary>The limiter at the end of the mix: quiet sound through untouched, loud sound held under the ceiling, then let go.</summary>
public class MixBusTests
{
    private const int Rate = 48000;

    [Fact]
    public void QuietSound_PassesUntouched()
    {
        var samples = Enumerable.Range(0, 2000).Select(i => 0.8f * MathF.Sin(i * 0.05f)).ToArray();
        var copy = (float[])samples.Clone();
        new MixBus(Rate).Limit(samples, 1);
        Assert.Equal(copy, samples);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void LoudSound_IsHeldUnderTheCeiling_OnEveryChannel_AndTheGainComesBack(int channels)
    {
        var bus = new MixBus(Rate);
        var burst = new float[Rate / 10 * channels];
        for (int i = 0; i < burst.Length; i++) burst[i] = (i % 7 == 0 ? 3.5f : 1.2f) * (i % 2 == 0 ? 1f : -1f);
        bus.Limit(burst, channels);
        Assert.All(burst, s => Assert.True(MathF.Abs(s) <= MixBus.Ceiling + 1e-6f, $"{s} over the ceiling"));
        Assert.True(bus.Gain < 0.3f);

        // Silence for three release times: the gain is back near unity, and a quiet sound is heard nearly whole.
        var silence = new float[(int)(Rate * MixBus.ReleaseSeconds * 3) * channels];
        bus.Limit(silence, channels);
        Assert.InRange(bus.Gain, 0.93f, 1f);
    }

    [Fact]
    public void OnePeak_DoesNotDuckTheChannelBesideIt_BelowWhatThePeakNeeds()
    {
        var bus = new MixBus(Rate);
        var frame = new[] { 1.78f, 0.5f };
        bus.Limit(frame, 2);
        Assert.Equal(MixBus.Ceiling, frame[0], 5);
        Assert.Equal(0.25f, frame[1], 5); // the same gain on both: the image stays where it was
    }
}
