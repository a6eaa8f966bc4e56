using Ragduel.Engine;
using static Ragduel.Engine.Synth;

namespace Ragduel.Game;

/// <summary>The ability sounds of the sickle, the ice cream, the hammer and the shuriken; each noise has a fixed seed of its own.</summary>
internal static class ThrowAndSwingSounds
{
    /// <summary>The sickle's circle: a ringing sweep that falls as the circle shrinks, over a hollow wind.</summary>
    public static float[] Sickle() =>
        Mix(Envelope(Tone(Waveform.Sine, 1400f, 300f, 0.9f), new Adsr(0.01f, 0.2f, 0.5f, 0.5f)),
            Gain(Envelope(LowPassSweep(Noise(0.9f, 1301), 2500f, 400f), new Adsr(0.05f, 0.2f, 0.6f, 0.4f)), 0.5f));

    /// <summary>The ice cream's scoop leaving the cone: a soft wet plop.</summary>
    public static float[] IceCream() =>
        Mix(Envelope(Tone(Waveform.Sine, 320f, 120f, 0.18f), new Adsr(0.003f, 0.05f, 0.3f, 0.1f)),
            Gain(Envelope(LowPass(Noise(0.12f, 1302), 1200f), new Adsr(0.002f, 0.03f, 0.2f, 0.06f)), 0.4f));

    /// <summary>The hammer's spin: a gas roar under a low, heavy hum.</summary>
    public static float[] HammerSpin() =>
        Mix(Envelope(LowPassSweep(Noise(1f, 1303), 600f, 1800f), new Adsr(0.05f, 0.2f, 0.8f, 0.4f)),
            Gain(Envelope(Tone(Waveform.Saw, 70f, 110f, 1f), new Adsr(0.05f, 0.2f, 0.6f, 0.4f)), 0.35f));

    /// <summary>A star thrown: a short bright shing.</summary>
    public static float[] ShurikenThrow() =>
        Mix(Envelope(HighPass(Noise(0.2f, 1304), 3500f), new Adsr(0.002f, 0.05f, 0.3f, 0.1f)),
            Gain(Envelope(Tone(Waveform.Triangle, 2600f, 3400f, 0.2f), new Adsr(0.002f, 0.04f, 0.2f, 0.1f)), 0.3f));

    /// <summary>The vanishing dash: a burst of flame that rushes away.</summary>
    public static float[] ShurikenDash() =>
        Mix(Envelope(LowPassSweep(Noise(0.7f, 1305), 4000f, 500f), new Adsr(0.005f, 0.15f, 0.5f, 0.35f)),
            Gain(Envelope(Tone(Waveform.Square, 500f, 90f, 0.5f, 0.5f), new Adsr(0.005f, 0.1f, 0.4f, 0.3f)), 0.25f));
}
