using Ragduel.Engine;
using static Ragduel.Engine.Synth;

namespace Ragduel.Game;

/// <summary>The recipes of the boot's, the axe's and the guitar's ability sounds; each noise has a fixed seed of its own.</summary>
internal static class StompStrumSounds
{
    /// <summary>The boot's landing blast: a short, punchy boom, drier than a bomb.</summary>
    public static float[] BootBlast() =>
        Saturate(Mix(Decay(LowPassSweep(Noise(0.6f, 1301), 3500f, 300f), 0.09f),
            Gain(Decay(Tone(Waveform.Sine, 120f, 40f, 0.6f), 0.12f), 1.1f)), 1.8f);

    /// <summary>The axe striking the ground and the rock breaking out: a heavy thud over a gravelly rumble.</summary>
    public static float[] AxeSlam() =>
        Saturate(Mix(Gain(Decay(Tone(Waveform.Sine, 70f, 32f, 0.9f), 0.18f), 1.2f),
            Gain(Decay(LowPass(Noise(0.9f, 1302), 700f), 0.25f), 2.5f),
            Decay(HighPass(Noise(0.2f, 1303), 1200f), 0.02f)), 1.6f);

    /// <summary>The guitar's laser: a screaming overdriven note sliding up.</summary>
    public static float[] GuitarLaser() =>
        Envelope(Saturate(Mix(Tone(Waveform.Saw, 330f, 660f, 0.7f), Tone(Waveform.Square, 332f, 664f, 0.7f, 0.5f)), 3f),
            new Adsr(0.01f, 0.1f, 0.7f, 0.25f));

    /// <summary>The guitar's up-blast: a power chord struck hard, over a whoosh.</summary>
    public static float[] GuitarBlast() =>
        Mix(Envelope(Saturate(Mix(Tone(Waveform.Saw, 110f, 110f, 0.8f), Tone(Waveform.Saw, 165f, 165f, 0.8f, 0.8f),
                Tone(Waveform.Saw, 220f, 220f, 0.8f, 0.6f)), 2.5f), new Adsr(0.005f, 0.15f, 0.5f, 0.3f)),
            Gain(Envelope(HighPass(Noise(0.6f, 1304), 800f), new Adsr(0.05f, 0.2f, 0.3f, 0.2f)), 0.4f));

    /// <summary>The guitar's random notes: four plucked notes of a scale in a quick run.</summary>
    public static float[] GuitarNotes() =>
        Mix(Pluck(392f, 0f), Pluck(523f, 0.09f), Pluck(440f, 0.18f), Pluck(659f, 0.27f));

    private static float[] Pluck(float hz, float at) =>
        Offset(Struck(hz, stackalloc Partial[] { new(1f, 1f, 0.12f), new(2f, 0.5f, 0.07f), new(3f, 0.25f, 0.04f) }, 0.45f), at);
}
