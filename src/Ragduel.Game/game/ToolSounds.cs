using Ragduel.Engine;
using static Ragduel.Engine.Synth;

namespace Ragduel.Game;

/// <summary>The recipes of the pickaxe's, the paintbrush's and the iron hand's sounds; each noise has a fixed seed of its own.</summary>
internal static class ToolSounds
{
    /// <summary>A pick striking stone: a short ringing clink over a gritty knock.</summary>
    public static float[] PickaxeUse() =>
        Mix(Decay(Tone(Waveform.Triangle, 1320f, 1250f, 0.35f), 0.05f),
            Gain(Decay(LowPass(Noise(0.2f, 1401), 1800f), 0.03f), 1.4f));

    /// <summary>A wet flick of ink leaving the brush.</summary>
    public static float[] InkThrow() =>
        Envelope(LowPassSweep(HighPass(Noise(0.25f, 1402), 250f), 1200f, 4000f), new Adsr(0.01f, 0.05f, 0.6f, 0.12f));

    /// <summary>The ink catching on a body: a rubbery rising blip.</summary>
    public static float[] InkLink() =>
        Envelope(Tone(Waveform.Sine, 220f, 660f, 0.18f), new Adsr(0.005f, 0.04f, 0.6f, 0.08f));

    /// <summary>Ink setting into steel: a dull metallic clang.</summary>
    public static float[] InkSolid() =>
        Mix(Decay(Tone(Waveform.Square, 180f, 170f, 0.5f, 0.4f), 0.08f), Gain(Decay(Tone(Waveform.Sine, 540f, 530f, 0.5f), 0.1f), 0.6f));

    /// <summary>Ink setting into a crate: a hollow wooden knock.</summary>
    public static float[] InkCrate() =>
        Mix(Decay(Tone(Waveform.Sine, 260f, 140f, 0.3f), 0.05f), Gain(Decay(LowPass(Noise(0.2f, 1403), 900f), 0.025f), 1.5f));

    /// <summary>A flamethrower's roar: a long low rushing noise.</summary>
    public static float[] IronFire() =>
        Envelope(LowPass(Noise(1.2f, 1404), 900f), new Adsr(0.05f, 0.1f, 0.8f, 0.5f));

    /// <summary>A jet igniting: a rising hiss over a thrum.</summary>
    public static float[] IronFly() =>
        Mix(Envelope(LowPassSweep(HighPass(Noise(1f, 1405), 500f), 1500f, 5000f), new Adsr(0.1f, 0.1f, 0.7f, 0.4f)),
            Gain(Envelope(Tone(Waveform.Saw, 70f, 95f, 1f, 0.5f), new Adsr(0.1f, 0.1f, 0.7f, 0.4f)), 0.5f));

    /// <summary>A laser shot: a bright falling zap.</summary>
    public static float[] IronLaser() =>
        Envelope(Tone(Waveform.Square, 2400f, 300f, 0.25f, 0.6f), new Adsr(0.002f, 0.05f, 0.5f, 0.1f));
}
