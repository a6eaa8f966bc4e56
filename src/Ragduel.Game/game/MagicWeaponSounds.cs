using Ragduel.Engine;
using static Ragduel.Engine.Synth;

namespace Ragduel.Game;

/// <summary>The recipes of the dagger's, the scepter's and the infinity gauntlet's sounds; each noise has a fixed seed of its own.</summary>
internal static class MagicWeaponSounds
{
    /// <summary>A knife flung hard: a short airy swish that rises, with a thin metallic ring.</summary>
    public static float[] KnifeThrow() =>
        Mix(Envelope(LowPassSweep(HighPass(Noise(0.25f, 1201), 1200f), 2500f, 7000f), new Adsr(0.01f, 0.05f, 0.4f, 0.12f)),
            Gain(Decay(Tone(Waveform.Sine, 2400f, 2600f, 0.25f), 0.05f), 0.25f));

    /// <summary>The scepter's attack spell: a bright zap that drops in pitch.</summary>
    public static float[] ScepterAttack() =>
        Saturate(Mix(Decay(Tone(Waveform.Square, 1400f, 300f, 0.3f, 0.6f), 0.08f),
            Gain(Decay(HighPass(Noise(0.3f, 1202), 2500f), 0.04f), 0.5f)), 1.3f);

    /// <summary>The scepter's shield spell: a wooden thud under a soft chime.</summary>
    public static float[] ScepterShield() =>
        Mix(Decay(LowPass(Noise(0.35f, 1203), 400f), 0.05f),
            Gain(Decay(Tone(Waveform.Sine, 660f, 660f, 0.35f), 0.12f), 0.4f),
            Gain(Decay(Tone(Waveform.Sine, 990f, 990f, 0.35f), 0.1f), 0.25f));

    /// <summary>The scepter's teleport spell: a shimmering upward sweep.</summary>
    public static float[] ScepterTeleport() =>
        Envelope(Mix(Tone(Waveform.Sine, 300f, 1500f, 0.6f, 0.6f), Tone(Waveform.Triangle, 450f, 2250f, 0.6f, 0.35f)),
            new Adsr(0.05f, 0.1f, 0.6f, 0.3f));

    /// <summary>The infinity gauntlet's power: a deep hum swelling under a ringing overtone.</summary>
    public static float[] GauntletPower() =>
        Envelope(Mix(Tone(Waveform.Saw, 70f, 110f, 0.9f, 0.5f), Tone(Waveform.Sine, 880f, 660f, 0.9f, 0.3f),
            LowPass(Noise(0.9f, 1204, 0.3f), 700f)), new Adsr(0.08f, 0.2f, 0.6f, 0.45f));
}
