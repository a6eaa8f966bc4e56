/*
 * Builds each game sound in code as an array of samples, with no recordings involved. A recipe
 * makes raw tones or noise, shapes them with filters and fading envelopes, then layers them with
 * Mix or plays them in turn with Concat. The shared shapes at the top cover body blows, metal
 * impacts and musical notes, so a change there alters every sound built on them. No state is kept
 * between calls.
 */
using Ragduel.Engine;
using static Ragduel.Engine.Synth;

namespace Ragduel.Game;

/// <summary>The recipes of the named game sounds; each noise has a fixed seed of its own so every build is identical.</summary>
internal static class GameSounds
{
    // Shared shapes -------------------------------------------------------------------------------

    /// <summary>A low body thump: a falling sine with soft saturation, over a short dull noise smack (low-passed twice: one pole alone leaves it hissy).</summary>
    private static float[] Thump(float startHz, float endHz, float seconds, float bodyHalfLife, float smackCutoff, float smackHalfLife, ulong seed, float drive) =>
        Saturate(Mix(
            Decay(Tone(Waveform.Sine, startHz, endHz, seconds), bodyHalfLife),
            Gain(Decay(LowPass(LowPass(Noise(seconds, seed), smackCutoff), smackCutoff), smackHalfLife), 2.5f)), drive);

    /// <summary>Metal on metal: inharmonic partials that die fast, over a bright noise transient at the moment of impact.</summary>
    private static float[] Clash(float fundamentalHz, ReadOnlySpan<Partial> partials, ulong seed) =>
        Mix(
            Struck(fundamentalHz, partials, 0.6f),
            Gain(Decay(HighPass(Noise(0.05f, seed), 2500f), 0.004f), 0.8f));

    /// <summary>A musical note: a triangle with a little square for bite, low-passed and enveloped.</summary>
    private static float[] Note(float hz, float seconds, float release = 0.06f) =>
        Envelope(LowPass(Mix(Tone(Waveform.Triangle, hz, hz, seconds), Tone(Waveform.Square, hz, hz, seconds, 0.18f)), 4000f),
            new Adsr(0.005f, 0.08f, 0.6f, release));

    // Interface -----------------------------------------------------------------------------------

    public static float[] Click() =>
        Mix(Decay(HighPass(Noise(0.03f, 101), 2000f), 0.003f),
            Gain(Decay(Tone(Waveform.Sine, 2200f, 1800f, 0.03f), 0.004f), 0.5f));

    /// <summary>
    /// Layers a falling sine and a fainter triangle one octave above it, both dropping in pitch,
    /// and reuses Click for the contact noise at the start.
    /// </summary>
    public static float[] Button() =>
        Mix(Decay(Tone(Waveform.Sine, 900f, 650f, 0.09f), 0.02f),
            Gain(Decay(Tone(Waveform.Triangle, 1800f, 1300f, 0.09f), 0.01f), 0.3f),
            Gain(Click(), 0.4f));

    /// <summary>
    /// Two buzzes in a row, the second lower and longer, last 0.14 + 0.2 = 0.34 seconds; the
    /// downward step signals refusal.
    /// </summary>
    public static float[] Wrong() =>
        Concat(
            Envelope(LowPass(Tone(Waveform.Square, 220f, 210f, 0.14f), 1800f), new Adsr(0.005f, 0.05f, 0.7f, 0.03f)),
            Envelope(LowPass(Tone(Waveform.Square, 165f, 150f, 0.2f), 1500f), new Adsr(0.005f, 0.05f, 0.7f, 0.08f)));

    /// <summary>
    /// Rises by about a fifth, from 659.3 to 987.8 Hz, with a faint note an octave above the first
    /// laid over the second.
    /// </summary>
    public static float[] Success() =>
        Concat(Note(659.3f, 0.1f, 0.03f), Mix(Note(987.8f, 0.3f, 0.2f), Gain(Note(1318.5f, 0.3f, 0.2f), 0.25f)));

    /// <summary>
    /// The partials sit at multiples of 1320 Hz, so 2.76 gives about 3643 Hz. Multiples that are
    /// not whole numbers make it ring like a bell, and the higher ones fade sooner.
    /// </summary>
    public static float[] Ding() =>
        Struck(1320f, stackalloc Partial[] { new(1f, 1f, 0.22f), new(2f, 0.35f, 0.14f), new(2.76f, 0.22f, 0.09f), new(5.4f, 0.08f, 0.04f) }, 0.9f);

    /// <summary>
    /// Three short notes climb a major chord, then its upper octave is held over two quieter lower
    /// notes: 3 × 0.12 + 0.6 = 0.96 seconds in all.
    /// </summary>
    public static float[] Victory() =>
        Concat(Note(523.3f, 0.12f), Note(659.3f, 0.12f), Note(784f, 0.12f),
            Mix(Note(1046.5f, 0.6f, 0.35f), Gain(Note(784f, 0.6f, 0.35f), 0.4f), Gain(Note(523.3f, 0.6f, 0.35f), 0.3f)));

    // Fight ---------------------------------------------------------------------------------------

    public static float[] HitLight() => Thump(240f, 110f, 0.15f, 0.025f, 2200f, 0.008f, 201, 1.2f);
    /// <summary>
    /// Compared with the light hit, this one is lower, longer, duller and driven harder into
    /// saturation; the heavy hit goes further the same way.
    /// </summary>
    public static float[] HitMedium() => Thump(170f, 70f, 0.25f, 0.045f, 1300f, 0.015f, 202, 1.5f);
    /// <summary>
    /// The extra rumble is mixed in after Thump, so it escapes the saturation. Its own seed keeps
    /// it from repeating the smack's noise, and the gain of 3 makes up for what two 300 Hz
    /// low-passes remove.
    /// </summary>
    public static float[] HitHeavy() =>
        Mix(Thump(125f, 42f, 0.4f, 0.08f, 900f, 0.03f, 203, 1.8f),
            Gain(Decay(LowPass(LowPass(Noise(0.4f, 204), 300f), 300f), 0.09f), 3f));

    /// <summary>
    /// The three clashes differ in fundamental, partials and noise seed, so repeated blows need not
    /// sound alike.
    /// </summary>
    public static float[] Clash1() => Clash(1180f, stackalloc Partial[]
    {
        new(1f, 0.7f, 0.09f), new(2.32f, 0.5f, 0.07f), new(3.87f, 0.35f, 0.05f), new(5.61f, 0.25f, 0.03f), new(7.13f, 0.15f, 0.02f),
    }, 301);

    public static float[] Clash2() => Clash(1460f, stackalloc Partial[]
    {
        new(1f, 0.7f, 0.08f), new(2.76f, 0.5f, 0.06f), new(4.12f, 0.3f, 0.045f), new(5.4f, 0.25f, 0.03f), new(8.93f, 0.12f, 0.015f),
    }, 302);

    public static float[] Clash3() => Clash(920f, stackalloc Partial[]
    {
        new(1f, 0.6f, 0.1f), new(1.59f, 0.45f, 0.08f), new(2.92f, 0.35f, 0.06f), new(4.47f, 0.25f, 0.04f), new(6.83f, 0.15f, 0.025f),
    }, 303);

    /// <summary>
    /// Attack and release, 0.17 + 0.18, fill the whole 0.35 seconds, so the noise swells to the
    /// middle and dies away without a hold while the filter opens.
    /// </summary>
    public static float[] Whoosh() =>
        Envelope(LowPassSweep(HighPass(Noise(0.35f, 401), 300f), 500f, 3500f), new Adsr(0.17f, 0f, 1f, 0.18f));

    /// <summary>
    /// The filter closes from 7000 to 1200 Hz, the reverse of Whoosh, and the near-instant attack
    /// puts the force at the start.
    /// </summary>
    public static float[] Dash() =>
        Mix(Envelope(LowPassSweep(HighPass(Noise(0.25f, 402), 1200f), 7000f, 1200f), new Adsr(0.01f, 0.05f, 0.6f, 0.15f)),
            Gain(Envelope(LowPass(Tone(Waveform.Saw, 420f, 140f, 0.25f), 2000f), new Adsr(0.005f, 0.08f, 0.4f, 0.12f)), 0.35f));

    public static float[] Jump() =>
        Envelope(LowPass(Tone(Waveform.Square, 280f, 640f, 0.18f, 0.6f), 3000f), new Adsr(0.005f, 0.1f, 0.45f, 0.06f));

    /// <summary>
    /// The tones keep the ratio 2:3:4 from 440, 660 and 880 Hz to 470, 705 and 940 Hz, so the chord
    /// glides upward without going out of tune.
    /// </summary>
    public static float[] Shield() =>
        Mix(Envelope(Mix(Tone(Waveform.Sine, 440f, 470f, 0.5f), Tone(Waveform.Sine, 660f, 705f, 0.5f, 0.7f), Tone(Waveform.Triangle, 880f, 940f, 0.5f, 0.25f)),
                new Adsr(0.03f, 0.1f, 0.6f, 0.25f)),
            Gain(Envelope(HighPass(Noise(0.5f, 501), 5000f), new Adsr(0.05f, 0.1f, 0.5f, 0.3f)), 0.25f));

    /// <summary>
    /// A blast whose filter closes from 4000 to 200 Hz, a sinking sine and a low rumble are
    /// saturated together, which binds them into one sound. The sweep is applied twice for a
    /// steeper cut.
    /// </summary>
    public static float[] Explosion() =>
        Saturate(Mix(
            Decay(LowPassSweep(LowPassSweep(Noise(1.3f, 601), 4000f, 200f), 4000f, 200f), 0.22f),
            Gain(Decay(Tone(Waveform.Sine, 75f, 28f, 1.3f), 0.3f), 0.9f),
            Gain(Decay(LowPass(LowPass(Noise(1.3f, 602), 250f), 250f), 0.35f), 5f)), 2f);

    /// <summary>
    /// Three crackles start at 0, 0.04 and 0.09 seconds, each brighter, quieter and shorter than
    /// the one before. The last ends at 0.09 + 0.1 = 0.19 seconds, inside the 0.2 seconds of the
    /// first layer.
    /// </summary>
    public static float[] Spark() =>
        Mix(Decay(HighPass(Noise(0.2f, 701), 4000f), 0.006f),
            Offset(Gain(Decay(HighPass(Noise(0.1f, 702), 4500f), 0.004f), 0.7f), 0.04f),
            Offset(Gain(Decay(HighPass(Noise(0.1f, 703), 5000f), 0.003f), 0.5f), 0.09f),
            Gain(Decay(Tone(Waveform.Sine, 3600f, 3300f, 0.2f), 0.015f), 0.3f));
}
