using Ragduel.Engine;
using static Ragduel.Engine.Synth;

namespace Ragduel.Game;

/// <summary>The recipes of the weapons' own ability sounds; like the others, each noise has a fixed seed of its own.</summary>
internal static class WeaponSounds
{
    /// <summary>The boomerang's throw: a whirring swish whose flutter is the spin.</summary>
    public static float[] Boomerang() =>
        Mix(Envelope(LowPassSweep(HighPass(Noise(0.45f, 801), 500f), 900f, 3000f), new Adsr(0.04f, 0.1f, 0.7f, 0.25f)),
            Gain(Envelope(Tone(Waveform.Triangle, 180f, 260f, 0.45f), new Adsr(0.02f, 0.1f, 0.5f, 0.25f)), 0.3f));

    /// <summary>The grapnel's shot: a sharp metal twang over a rope's hiss.</summary>
    public static float[] Grapnel() =>
        Mix(Envelope(Tone(Waveform.Saw, 900f, 300f, 0.3f), new Adsr(0.003f, 0.06f, 0.3f, 0.15f)),
            Gain(Envelope(HighPass(Noise(0.3f, 802), 2500f), new Adsr(0.01f, 0.08f, 0.4f, 0.15f)), 0.4f));

    /// <summary>The two portals' shots: the same rising warble, the second a fifth higher, so they are told apart.</summary>
    public static float[] Portal1() => Warble(330f, 880f);

    public static float[] Portal2() => Warble(495f, 1320f);

    /// <summary>Something carried through a portal: a falling whoop.</summary>
    public static float[] PortalPass() =>
        Envelope(LowPass(Tone(Waveform.Square, 1200f, 200f, 0.35f, 0.5f), 2500f), new Adsr(0.01f, 0.08f, 0.5f, 0.15f));

    private static float[] Warble(float fromHz, float toHz) =>
        Mix(Envelope(Tone(Waveform.Sine, fromHz, toHz, 0.3f), new Adsr(0.01f, 0.05f, 0.6f, 0.15f)),
            Gain(Envelope(Tone(Waveform.Triangle, fromHz * 2f, toHz * 2f, 0.3f), new Adsr(0.01f, 0.05f, 0.4f, 0.12f)), 0.3f));
}
