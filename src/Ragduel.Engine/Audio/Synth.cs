namespace Ragduel.Engine;

/// <summary>
/// Deterministic sound synthesis: tones, noise, filters, envelopes, mixing and joining, on mono float samples at
/// <see cref="SampleRate"/>. Every function returns a new buffer and leaves its input alone.
/// </summary>
/// <remarks>Noise takes an explicit seed and the engine's own generator, so a sound is the same on every run and machine.
/// Units: seconds, hertz, linear amplitude (1 = full scale).</remarks>
public static class Synth
{
    /// <summary>Samples per second of every synthesised sound.</summary>
    public const int SampleRate = 44100;

    /// <summary>How many samples last <paramref name="seconds"/> (never negative).</summary>
    public static int SampleCount(float seconds) => seconds > 0 ? (int)MathF.Round(seconds * SampleRate) : 0;

    /// <summary>Silence lasting <paramref name="seconds"/>.</summary>
    public static float[] Silence(float seconds) => new float[SampleCount(seconds)];

    /// <summary>A tone whose pitch glides exponentially from <paramref name="startHz"/> to <paramref name="endHz"/> over <paramref name="seconds"/>.</summary>
    public static float[] Tone(Waveform wave, float startHz, float endHz, float seconds, float amplitude = 1f)
    {
        var s = new float[SampleCount(seconds)];
        if (s.Length == 0) return s;
        double f0 = Math.Max(1e-3, startHz), ratio = Math.Max(1e-3, endHz) / f0;
        double phase = 0; // in cycles, kept continuous so that the glide has no jumps
        for (int i = 0; i < s.Length; i++)
        {
            double p = phase - Math.Floor(phase);
            double v = wave switch
            {
                Waveform.Square => p < 0.5 ? 1.0 : -1.0,
                Waveform.Triangle => 4.0 * Math.Abs(p - 0.5) - 1.0,
                Waveform.Saw => 2.0 * p - 1.0,
                _ => Math.Sin(2.0 * Math.PI * p),
            };
            s[i] = (float)(v * amplitude);
            double f = f0 * Math.Pow(ratio, (double)i / s.Length);
            phase += f / SampleRate;
        }
        return s;
    }

    /// <summary>A tone of several sine partials above <paramref name="fundamentalHz"/>, each fading at its own rate (bells, metal).</summary>
    public static float[] Struck(float fundamentalHz, ReadOnlySpan<Partial> partials, float seconds)
    {
        var s = new float[SampleCount(seconds)];
        foreach (var p in partials)
        {
            double w = 2.0 * Math.PI * fundamentalHz * p.Ratio / SampleRate;
            double fade = p.HalfLife > 0 ? Math.Pow(0.5, 1.0 / (p.HalfLife * SampleRate)) : 0.0;
            double amp = p.Amplitude;
            for (int i = 0; i < s.Length; i++, amp *= fade) s[i] += (float)(amp * Math.Sin(w * i));
        }
        return s;
    }

    /// <summary>White noise in −amplitude..amplitude from the engine's generator seeded with <paramref name="seed"/>.</summary>
    public static float[] Noise(float seconds, ulong seed, float amplitude = 1f)
    {
        var random = new SeededRandom(seed);
        var s = new float[SampleCount(seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = (random.Value * 2f - 1f) * amplitude;
        return s;
    }

    /// <summary>A one-pole low-pass filter: frequencies above <paramref name="cutoffHz"/> fall off at 6 dB per octave.</summary>
    public static float[] LowPass(float[] samples, float cutoffHz) => LowPassSweep(samples, cutoffHz, cutoffHz);

    /// <summary>A one-pole low-pass whose cutoff glides exponentially from <paramref name="startHz"/> to <paramref name="endHz"/>.</summary>
    public static float[] LowPassSweep(float[] samples, float startHz, float endHz)
    {
        var s = new float[samples.Length];
        double y = 0, f0 = Math.Max(1.0, startHz), ratio = Math.Max(1.0, endHz) / f0;
        for (int i = 0; i < s.Length; i++)
        {
            double fc = f0 * Math.Pow(ratio, (double)i / s.Length);
            double a = 1.0 - Math.Exp(-2.0 * Math.PI * fc / SampleRate);
            y += a * (samples[i] - y);
            s[i] = (float)y;
        }
        return s;
    }

    /// <summary>A one-pole high-pass filter: frequencies below <paramref name="cutoffHz"/> fall off at 6 dB per octave.</summary>
    public static float[] HighPass(float[] samples, float cutoffHz)
    {
        var low = LowPass(samples, cutoffHz);
        var s = new float[samples.Length];
        for (int i = 0; i < s.Length; i++) s[i] = samples[i] - low[i];
        return s;
    }

    /// <summary>Shapes the loudness with an attack-decay-sustain-release envelope; the release ends with the sound.</summary>
    public static float[] Envelope(float[] samples, Adsr env)
    {
        var s = new float[samples.Length];
        double length = (double)samples.Length / SampleRate;
        double releaseStart = Math.Max(0, length - env.Release);
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / SampleRate;
            double level = t < env.Attack ? t / env.Attack
                : t < env.Attack + env.Decay ? 1.0 - (1.0 - env.Sustain) * (t - env.Attack) / env.Decay
                : env.Sustain;
            if (t >= releaseStart && env.Release > 0) level *= Math.Max(0, (length - t) / env.Release);
            s[i] = (float)(samples[i] * level);
        }
        return s;
    }

    /// <summary>An exponential fade: the sound halves every <paramref name="halfLife"/> seconds.</summary>
    public static float[] Decay(float[] samples, float halfLife)
    {
        var s = new float[samples.Length];
        double k = Math.Pow(0.5, 1.0 / (Math.Max(1e-4, halfLife) * SampleRate)), level = 1;
        for (int i = 0; i < s.Length; i++, level *= k) s[i] = (float)(samples[i] * level);
        return s;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public static float[] Gain(float[] samples, float gain)
    {
        var s = new float[samples.Length];
        for (int i = 0; i < s.Length; i++) s[i] = samples[i] * gain;
        return s;
    }

    /// <summary>Soft saturation (tanh) driven by <paramref name="drive"/>: adds weight to low thumps without hard clipping.</summary>
    public static float[] Saturate(float[] samples, float drive)
    {
        var s = new float[samples.Length];
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(samples[i] * drive) / norm;
        return s;
    }

    /// <summary>Sums the parts sample by sample; the result is as long as the longest part.</summary>
    public static float[] Mix(params float[][] parts)
    {
        int length = 0;
        foreach (var p in parts) length = Math.Max(length, p.Length);
        var s = new float[length];
        foreach (var p in parts)
            for (int i = 0; i < p.Length; i++) s[i] += p[i];
        return s;
    }

    /// <summary>Starts <paramref name="samples"/> after <paramref name="seconds"/> of silence (to place a part inside a mix).</summary>
    public static float[] Offset(float[] samples, float seconds) => Concat(Silence(seconds), samples);

    /// <summary>Plays the parts one after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        int length = 0;
        foreach (var p in parts) length += p.Length;
        var s = new float[length];
        int at = 0;
        foreach (var p in parts) { p.CopyTo(s, at); at += p.Length; }
        return s;
    }

    /// <summary>Linear fades at both ends, so that the sound starts and stops at zero (no click); the first and last samples are 0.</summary>
    public static float[] FadeEdges(float[] samples, float inSeconds, float outSeconds)
    {
        var s = (float[])samples.Clone();
        int fadeIn = Math.Min(s.Length, Math.Max(1, SampleCount(inSeconds)));
        int fadeOut = Math.Min(s.Length, Math.Max(1, SampleCount(outSeconds)));
        for (int i = 0; i < fadeIn; i++) s[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) s[s.Length - 1 - i] *= (float)i / fadeOut;
        return s;
    }

    /// <summary>Scales the sound so that its loudest sample is <paramref name="peak"/> (silence stays silent).</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        float max = Peak(samples);
        return max > 0 ? Gain(samples, peak / max) : (float[])samples.Clone();
    }

    /// <summary>The largest absolute sample value.</summary>
    public static float Peak(float[] samples)
    {
        float max = 0;
        foreach (var v in samples) max = Math.Max(max, Math.Abs(v));
        return max;
    }
}
