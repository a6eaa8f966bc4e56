using Ragduel.Engine;
using static Ragduel.Engine.Synth;

namespace Ragduel.Game;

/// <summary>The ability sounds of the battle axe, the shield and the gauntlets; each noise has a fixed seed of its own.</summary>
internal static class BrawlSounds
{
    /// <summary>The battle axe leaving the hand: a heavy whirl with an electric crackle riding on it.</summary>
    public static float[] AxeThrow() =>
        Mix(Envelope(LowPassSweep(HighPass(Noise(0.5f, 901), 300f), 700f, 2600f), new Adsr(0.03f, 0.12f, 0.6f, 0.3f)),
            Gain(Envelope(Tone(Waveform.Saw, 110f, 70f, 0.5f), new Adsr(0.01f, 0.1f, 0.5f, 0.3f)), 0.35f),
            Gain(Envelope(HighPass(Noise(0.35f, 902), 3500f), new Adsr(0.005f, 0.05f, 0.3f, 0.2f)), 0.4f));

    /// <summary>The electric shock wave where the thrown axe strikes: a zap that falls away.</summary>
    public static float[] AxeShock() =>
        Mix(Envelope(Tone(Waveform.Square, 1800f, 120f, 0.35f, 0.6f), new Adsr(0.002f, 0.05f, 0.4f, 0.2f)),
            Gain(Envelope(HighPass(Noise(0.35f, 903), 2000f), new Adsr(0.002f, 0.04f, 0.5f, 0.25f)), 0.6f));

    /// <summary>The end of the rage swing: a deep punch.</summary>
    public static float[] AxePunch() =>
        Mix(Envelope(Tone(Waveform.Sine, 160f, 45f, 0.3f), new Adsr(0.002f, 0.08f, 0.3f, 0.18f)),
            Gain(Envelope(LowPass(Noise(0.2f, 904), 1200f), new Adsr(0.001f, 0.03f, 0.2f, 0.1f)), 0.7f));

    /// <summary>The wind zone: a long rising gust.</summary>
    public static float[] AxeWind() =>
        Envelope(LowPassSweep(Noise(1.4f, 905), 300f, 1400f), new Adsr(0.4f, 0.3f, 0.8f, 0.6f));

    /// <summary>The shield's charge: a thudding rush.</summary>
    public static float[] ShieldCharge() =>
        Mix(Envelope(LowPassSweep(Noise(0.45f, 906), 400f, 1800f), new Adsr(0.02f, 0.1f, 0.6f, 0.25f)),
            Gain(Envelope(Tone(Waveform.Triangle, 90f, 140f, 0.45f), new Adsr(0.01f, 0.1f, 0.6f, 0.25f)), 0.6f));

    /// <summary>The shield's shock wave: a booming ring.</summary>
    public static float[] ShieldWave() =>
        Mix(Envelope(Tone(Waveform.Sine, 220f, 90f, 0.6f), new Adsr(0.005f, 0.1f, 0.5f, 0.4f)),
            Gain(Envelope(Tone(Waveform.Triangle, 660f, 330f, 0.5f), new Adsr(0.005f, 0.08f, 0.3f, 0.3f)), 0.3f));

    /// <summary>The rocket punch: a jet's roar lifting off.</summary>
    public static float[] RocketPunch() =>
        Mix(Envelope(HighPass(LowPassSweep(Noise(0.7f, 907), 600f, 3000f), 200f), new Adsr(0.02f, 0.15f, 0.7f, 0.3f)),
            Gain(Envelope(Tone(Waveform.Saw, 80f, 220f, 0.7f), new Adsr(0.02f, 0.15f, 0.5f, 0.3f)), 0.3f));
}
