using Ragduel.Engine;
using static Ragduel.Engine.Synth;

namespace Ragduel.Game;

/// <summary>The recipes of the flail's and the bombs' sounds; each noise has a fixed seed of its own.</summary>
internal static class FlailBombSounds
{
    /// <summary>A bomb lobbed: a short airy swish over a hollow low thud.</summary>
    public static float[] BombThrow() =>
        Mix(Envelope(LowPassSweep(HighPass(Noise(0.3f, 1301), 500f), 1200f, 3000f), new Adsr(0.04f, 0.05f, 0.5f, 0.12f)),
            Gain(Decay(Tone(Waveform.Sine, 140f, 90f, 0.2f), 0.04f), 0.7f));

    /// <summary>A bomb going off: a crack, a heavy boom and a rumbling tail.</summary>
    public static float[] BombBlast() =>
        Saturate(Mix(
            Decay(HighPass(Noise(0.9f, 1302), 1500f), 0.02f),
            Gain(Decay(Tone(Waveform.Sine, 90f, 30f, 0.9f), 0.2f), 1f),
            Gain(Decay(LowPass(Noise(0.9f, 1303), 300f), 0.25f), 4f)), 2.2f);

    /// <summary>The yoyo's burst: a bright pop with a rising whirr, lighter than a bomb.</summary>
    public static float[] YoyoBurst() =>
        Mix(Saturate(Decay(LowPassSweep(Noise(0.5f, 1304), 6000f, 600f), 0.06f), 1.6f),
            Gain(Envelope(Tone(Waveform.Triangle, 300f, 900f, 0.35f), new Adsr(0.01f, 0.1f, 0.4f, 0.2f)), 0.5f));

    /// <summary>The time bomb's second going by: a dry tick.</summary>
    public static float[] TimeBombTick() =>
        Decay(Mix(HighPass(Noise(0.06f, 1305), 2500f), Gain(Tone(Waveform.Square, 1800f, 1800f, 0.06f), 0.3f)), 0.01f);
}
