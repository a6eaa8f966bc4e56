namespace Ragduel.Engine;

/// <summary>
/// The last stage of the sound before the device: every effect goes in with <see cref="EffectsHeadroom"/> (so that a
/// few loud hits at once still sum below full scale, and the effects sit near the music instead of far over it), and a
/// peak limiter holds the whole mix under <see cref="Ceiling"/>, so that nothing ever clips.
/// </summary>
/// <remarks>
/// The limiter has no look-ahead: its gain drops at once to what the loudest sample of a frame needs and recovers over
/// <see cref="ReleaseSeconds"/>, which keeps it inaudible on the short hits it mostly meets. It runs on whatever thread
/// delivers the mix (the device's own), holding only its gain between calls.
/// </remarks>
public sealed class MixBus
{
    /// <summary>The gain every effect is played at, about -8 dB.</summary>
    public const float EffectsHeadroom = 0.4f;

    /// <summary>The highest sample the mix may reach, about -1 dB below full scale.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>Seconds the limiter's gain takes to come most of the way back after a peak.</summary>
    public const float ReleaseSeconds = 0.12f;

    private readonly float _release;
    private float _gain = 1f;

    /// <param name="sampleRate">Frames per second of the mix it will see.</param>
    public MixBus(int sampleRate) => _release = 1f - MathF.Exp(-1f / (ReleaseSeconds * Math.Max(1, sampleRate)));

    /// <summary>The limiter's gain now (1 when idle).</summary>
    public float Gain => _gain;

    /// <summary>Limits interleaved <paramref name="samples"/> of <paramref name="channels"/> channels in place.</summary>
    public void Limit(Span<float> samples, int channels)
    {
        if (channels < 1) return;
        for (int frame = 0; frame + channels <= samples.Length; frame += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[frame + c]));
            // Back towards unity, then down at once to whatever keeps this frame under the ceiling.
            _gain += (1f - _gain) * _release;
            if (peak * _gain > Ceiling) _gain = Ceiling / peak;
            for (int c = 0; c < channels; c++) samples[frame + c] *= _gain;
        }
    }
}
