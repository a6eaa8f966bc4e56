/*
 * Checks the sound synthesis functions by measuring the sample arrays they return. Pitch is
 * measured by counting zero crossings and loudness by root mean square, with the two helpers
 * below; the envelope and the mixing functions are compared with values worked out by hand. Sample
 * positions assume 44100 samples per second, so 4410 samples are 0.1 s.
 */
using Ragduel.Engine;

namespace Ragduel.Tests.Services;

public sealed class SynthTests
{
    /// <summary>
    /// Counts steps from below zero to zero or above, one for each cycle of a simple wave. A
    /// negative end means the end of the array. The loop starts at 1 or later because each step
    /// looks at the sample before it.
    /// </summary>
    private static int RisingZeroCrossings(float[] s, int from = 0, int to = -1)
    {
        if (to < 0) to = s.Length;
        int n = 0;
        for (int i = Math.Max(1, from); i < to; i++) if (s[i - 1] < 0 && s[i] >= 0) n++;
        return n;
    }

    /// <summary>
    /// Root mean square from the given index to the end. That index must be less than the length,
    /// or the division is 0 by 0.
    /// </summary>
    private static double Rms(float[] s, int from = 0)
    {
        double sum = 0;
        for (int i = from; i < s.Length; i++) sum += s[i] * (double)s[i];
        return Math.Sqrt(sum / (s.Length - from));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Tone_HasItsFrequency_ForEveryWaveform(Waveform wave)
    {
        var s = Synth.Tone(wave, 440f, 440f, 1f, 0.5f);

        Assert.Equal(44100, s.Length);
        // One second at 440 Hz has 440 cycles; one more or less is allowed because the crossing at
        // either edge may fall outside the array.
        Assert.InRange(RisingZeroCrossings(s), 439, 441);
        Assert.InRange(Synth.Peak(s), 0.45f, 0.5f);
    }

    [Fact]
    public void Tone_Sweeps_FromStartToEndFrequency()
    {
        var s = Synth.Tone(Waveform.Sine, 200f, 800f, 1f);
        int tenth = s.Length / 10;

        // Each window lasts 0.1 s, so a count stands for ten times as many hertz: 19 to 24
        // crossings mean 190 to 240 Hz.
        int early = RisingZeroCrossings(s, 0, tenth);
        int late = RisingZeroCrossings(s, s.Length - tenth);

        Assert.InRange(early, 19, 24);  // about 200-229 Hz over the first tenth
        Assert.InRange(late, 70, 81);   // about 696-800 Hz over the last
    }

    [Fact]
    public void Noise_RepeatsForASeed_AndDiffersBetweenSeeds()
    {
        var a = Synth.Noise(0.1f, 42);
        var b = Synth.Noise(0.1f, 42);
        var c = Synth.Noise(0.1f, 43);

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.All(a, v => Assert.InRange(v, -1f, 1f));
        Assert.InRange(Rms(a), 0.5, 0.65); // uniform noise: 1/sqrt(3)
    }

    [Fact]
    public void Filters_PassTheirBand_AndCutTheOther()
    {
        var dc = new float[4410];
        Array.Fill(dc, 1f);
        var noise = Synth.Noise(0.5f, 7);

        // Only the last sample is checked, which gives the filter 0.1 s to settle from its start.
        Assert.Equal(1f, Synth.LowPass(dc, 200f)[^1], 3);   // a constant passes a low-pass
        Assert.Equal(0f, Synth.HighPass(dc, 200f)[^1], 3);  // and is removed by a high-pass
        Assert.True(Rms(Synth.LowPass(noise, 500f)) < Rms(noise) * 0.3);
        Assert.True(Rms(Synth.HighPass(noise, 500f)) > Rms(noise) * 0.8);
    }

    [Fact]
    public void Envelope_RisesDecaysHoldsAndReleasesToSilence()
    {
        var ones = new float[Synth.SampleCount(1f)];
        Array.Fill(ones, 1f);

        var s = Synth.Envelope(ones, new Adsr(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f));

        // Over one second the level rises to 1 at 0.1 s, falls to 0.5 at 0.2 s, holds until 0.8 s
        // and reaches 0 at the end. Halfway through the decay, at 0.15 s, it is 0.75; halfway
        // through the release, at 0.9 s, it is 0.25.
        Assert.Equal(0f, s[0]);
        Assert.Equal(0.5f, s[Synth.SampleCount(0.05f)], 2);
        Assert.Equal(1f, s[Synth.SampleCount(0.1f)], 2);
        Assert.Equal(0.75f, s[Synth.SampleCount(0.15f)], 2);
        Assert.Equal(0.5f, s[Synth.SampleCount(0.5f)], 2);
        Assert.Equal(0.25f, s[Synth.SampleCount(0.9f)], 2);
        Assert.Equal(0f, s[^1], 3);
    }

    [Fact]
    public void MixAndConcat_KeepEverySample()
    {
        float[] a = { 1, 2, 3 }, b = { 10, 20 };

        // The shorter input counts as silence past its end, so the third sample stays 3.
        Assert.Equal(new float[] { 11, 22, 3 }, Synth.Mix(a, b));
        Assert.Equal(new float[] { 1, 2, 3, 10, 20 }, Synth.Concat(a, b));
        // An offset of 2 / SampleRate seconds is two samples of silence in front.
        Assert.Equal(new float[] { 0, 0, 10, 20 }, Synth.Offset(b, 2f / Synth.SampleRate));
    }

    [Fact]
    public void Struck_PartialsFadeAtTheirOwnRate()
    {
        var s = Synth.Struck(1000f, new[] { new Partial(1f, 1f, 0.1f) }, 0.4f);

        // The partial halves every 0.1 s. The windows are two neighbouring stretches of that
        // length, so the second has about half the level of the first.
        double first = Rms(s[..4410]), afterHalfLife = Rms(s[4410..8820]);
        Assert.InRange(afterHalfLife / first, 0.45, 0.55);
    }
}
