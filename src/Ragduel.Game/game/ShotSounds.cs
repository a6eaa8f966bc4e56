using Ragduel.Engine;
using static Ragduel.Engine.Synth;

namespace Ragduel.Game;

/// <summary>The recipes of the firearms' and the bow's sounds; each noise has a fixed seed of its own.</summary>
internal static class ShotSounds
{
    /// <summary>A dry pistol crack: a bright noise burst over a short falling thump.</summary>
    public static float[] Gunshot() =>
        Saturate(Mix(Decay(HighPass(Noise(0.3f, 801), 900f), 0.025f),
            Gain(Decay(Tone(Waveform.Sine, 180f, 60f, 0.3f), 0.04f), 0.8f)), 1.5f);

    /// <summary>Three cracks in quick succession, for the fan of big bullets.</summary>
    public static float[] GunFan() =>
        Mix(Gunshot(), Offset(Gain(Gunshot(), 0.8f), 0.05f), Offset(Gain(Gunshot(), 0.65f), 0.1f));

    /// <summary>A rocket leaving the tube: a hissing rush that sweeps down, over a low boom.</summary>
    public static float[] Rocket() =>
        Mix(Envelope(LowPassSweep(HighPass(Noise(0.6f, 802), 400f), 6000f, 900f), new Adsr(0.01f, 0.1f, 0.5f, 0.3f)),
            Gain(Decay(Tone(Waveform.Sine, 110f, 40f, 0.5f), 0.08f), 0.9f));

    /// <summary>A bow string drawn back: a rising creak.</summary>
    public static float[] BowDraw() =>
        Envelope(LowPass(Tone(Waveform.Saw, 150f, 320f, 0.3f, 0.5f), 1400f), new Adsr(0.05f, 0.05f, 0.7f, 0.1f));

    /// <summary>A long rifle's report: a sharp crack with a long rolling tail.</summary>
    public static float[] SniperShot() =>
        Saturate(Mix(Decay(HighPass(Noise(0.9f, 803), 1500f), 0.02f),
            Gain(Decay(LowPass(Noise(0.9f, 804), 500f), 0.18f), 2.5f),
            Gain(Decay(Tone(Waveform.Sine, 140f, 45f, 0.9f), 0.06f), 0.8f)), 1.8f);
}
