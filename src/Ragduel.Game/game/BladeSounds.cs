using Ragduel.Engine;
using static Ragduel.Engine.Synth;

namespace Ragduel.Game;

/// <summary>The recipes of the last blades' and shafts' ability sounds; each noise has a fixed seed of its own.</summary>
internal static class BladeSounds
{
    /// <summary>The katana's rush: a roar of fire catching, rising under a steel ring.</summary>
    public static float[] KatanaRush() =>
        Mix(Envelope(LowPassSweep(Noise(0.7f, 1401), 400f, 2600f), new Adsr(0.05f, 0.2f, 0.6f, 0.35f)),
            Gain(Envelope(Tone(Waveform.Sine, 1760f, 1700f, 0.5f), new Adsr(0.003f, 0.1f, 0.3f, 0.3f)), 0.35f));

    /// <summary>One thrust of the lance: a short swish ending in a dull knock.</summary>
    public static float[] LanceThrust() =>
        Mix(Envelope(HighPass(Noise(0.16f, 2001), 1200f), new Adsr(0.005f, 0.05f, 0.3f, 0.08f)),
            Offset(Gain(Envelope(Tone(Waveform.Sine, 220f, 110f, 0.1f), new Adsr(0.002f, 0.03f, 0.2f, 0.05f)), 0.6f), 0.06f));

    /// <summary>The spear's throw: a grunt-like low swing and a long rising whistle of air.</summary>
    public static float[] SpearThrow() =>
        Mix(Envelope(LowPassSweep(HighPass(Noise(0.4f, 2401), 600f), 1200f, 4200f), new Adsr(0.02f, 0.08f, 0.6f, 0.25f)),
            Gain(Envelope(Tone(Waveform.Triangle, 150f, 90f, 0.2f), new Adsr(0.005f, 0.06f, 0.3f, 0.1f)), 0.5f));

    /// <summary>The saw's stretch: a motor screaming up to speed over a grinding buzz.</summary>
    public static float[] SawStretch() =>
        Mix(Envelope(Saturate(Tone(Waveform.Saw, 180f, 720f, 0.6f), 2f), new Adsr(0.02f, 0.1f, 0.6f, 0.3f)),
            Gain(Envelope(HighPass(Noise(0.6f, 1801), 3000f), new Adsr(0.02f, 0.1f, 0.5f, 0.3f)), 0.35f));

    /// <summary>The lightsaber's switch: a humming swing whose pitch bends down.</summary>
    public static float[] SaberSwitch() =>
        Mix(Envelope(Tone(Waveform.Saw, 140f, 95f, 0.35f, 0.6f), new Adsr(0.02f, 0.08f, 0.7f, 0.2f)),
            Gain(Envelope(Tone(Waveform.Sine, 280f, 190f, 0.35f), new Adsr(0.02f, 0.08f, 0.6f, 0.2f)), 0.5f));

    /// <summary>The lightning bolt: a crackle of bright noise bursts.</summary>
    public static float[] SaberLightning() =>
        Mix(Envelope(HighPass(Saturate(Noise(0.5f, 2501), 3f), 1800f), new Adsr(0.002f, 0.05f, 0.5f, 0.3f)),
            Gain(Envelope(Tone(Waveform.Square, 60f, 45f, 0.5f), new Adsr(0.002f, 0.1f, 0.3f, 0.3f)), 0.3f));

    /// <summary>The force punch: a deep thump with a rush of air.</summary>
    public static float[] SaberPunch() =>
        Mix(Envelope(Tone(Waveform.Sine, 120f, 40f, 0.35f), new Adsr(0.003f, 0.08f, 0.4f, 0.2f)),
            Gain(Envelope(LowPass(Noise(0.35f, 2502), 900f), new Adsr(0.005f, 0.08f, 0.4f, 0.2f)), 0.6f));
}
