using Ragduel.Engine;

namespace Ragduel.Game.Sandbox;

/// <summary>The sandbox's contact sounds, made in code: a damped sine with a burst of noise at the start.</summary>
public static class SandboxSounds
{
    private const int Rate = 44100;

    /// <summary>A low wooden knock, for boxes and heavy things.</summary>
    public static AudioClip Knock { get; } = Hit("knock", startHz: 150f, endHz: 85f, decay: 0.07f, noise: 0.35f, seconds: 0.28f, seed: 11);

    /// <summary>A short bright tick, for balls and beads.</summary>
    public static AudioClip Tick { get; } = Hit("tick", startHz: 720f, endHz: 560f, decay: 0.03f, noise: 0.2f, seconds: 0.14f, seed: 12);

    /// <summary>
    /// A hit: a sine gliding from <paramref name="startHz"/> to <paramref name="endHz"/> under an exponential decay of
    /// time constant <paramref name="decay"/> seconds, plus a faster-decaying noise burst; peak normalised to 0.8.
    /// </summary>
    public static AudioClip Hit(string name, float startHz, float endHz, float decay, float noise, float seconds, ulong seed)
    {
        var random = new SeededRandom(seed);
        var samples = new float[(int)(seconds * Rate)];
        double phase = 0;
        float peak = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float glide = MathF.Exp(-t / (decay * 1.5f));
            float hz = endHz + (startHz - endHz) * glide;
            phase += 2 * Math.PI * hz / Rate;
            float attack = MathF.Min(1f, t / 0.002f); // 2 ms, so the start does not click
            float tone = MathF.Sin((float)phase) * MathF.Exp(-t / decay);
            float hiss = (random.Value * 2f - 1f) * noise * MathF.Exp(-t / (decay * 0.2f));
            float tail = MathF.Min(1f, (seconds - t) / 0.01f); // fade the last 10 ms to silence
            samples[i] = (tone + hiss) * attack * tail;
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }
        if (peak > 0f) for (int i = 0; i < samples.Length; i++) samples[i] *= 0.8f / peak;
        return new AudioClip(name, samples, Rate);
    }
}
