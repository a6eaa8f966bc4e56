using Ragduel.Engine;
using static Ragduel.Engine.Synth;

namespace Ragduel.Game;

/// <summary>
/// The two music loops, synthesised in code like the effects: a calm one for the menu and a driving one for fights.
/// Each runs through four sections of four bars (a theme, a turn, the theme an octave up, a bridge) and loops without
/// a seam: every note is written into the loop's buffer modulo its length, so a tail that rings past the end sounds
/// at the start, as it would on the next pass.
/// </summary>
public static class MusicLoops
{
    /// <summary>Beats in a bar and bars in a section; four sections make a loop.</summary>
    public const int BeatsPerBar = 4, BarsPerSection = 4, Sections = 4;

    /// <summary>Loudest sample of a loop: the music sits under the effects.</summary>
    public const float Peak = 0.7f;

    /// <summary>A chord: its root as a MIDI note number and whether it is minor.</summary>
    private readonly record struct Chord(int Root, bool Minor)
    {
        public int Third => Root + (Minor ? 3 : 4);
        public int Fifth => Root + 7;
    }

    /// <summary>How one loop is played: its tempo, its four sections' chords (one per bar) and whether drums drive it.</summary>
    private sealed record Tune(string Name, float Bpm, Chord[][] Sections, bool Drums, int LeadOctave);

    private static Chord Major(int root) => new(root, false);
    private static Chord Minor(int root) => new(root, true);

    // A minor, unhurried.
    private static readonly Tune MenuTune = new("music_menu", 92f, new[]
    {
        new[] { Minor(57), Major(53), Major(48), Major(55) },
        new[] { Major(53), Major(55), Minor(52), Minor(57) },
        new[] { Minor(57), Major(53), Major(48), Major(55) },
        new[] { Minor(50), Minor(52), Major(53), Major(52) },
    }, Drums: false, LeadOctave: 12);

    // E minor, driving.
    private static readonly Tune FightTune = new("music_fight", 132f, new[]
    {
        new[] { Minor(52), Major(48), Major(50), Major(47) },
        new[] { Major(48), Major(50), Minor(52), Minor(52) },
        new[] { Minor(52), Major(48), Major(50), Major(47) },
        new[] { Minor(45), Major(47), Minor(52), Major(50) },
    }, Drums: true, LeadOctave: 12);

    private static readonly Lazy<AudioClip> MenuClip = new(() => Build(MenuTune));
    private static readonly Lazy<AudioClip> FightClip = new(() => Build(FightTune));

    /// <summary>The menu's loop, made the first time it is asked for.</summary>
    public static AudioClip Menu => MenuClip.Value;

    /// <summary>The fights' loop, made the first time it is asked for.</summary>
    public static AudioClip Fight => FightClip.Value;

    /// <summary>Samples in one loop of a tune at <paramref name="bpm"/>: a whole number of beats.</summary>
    public static int LoopSamples(float bpm) => BeatSamples(bpm) * BeatsPerBar * BarsPerSection * Sections;

    private static int BeatSamples(float bpm) => SampleCount(60f / bpm);

    private static AudioClip Build(Tune tune)
    {
        int beat = BeatSamples(tune.Bpm);
        var loop = new float[LoopSamples(tune.Bpm)];
        float beatSeconds = beat / (float)SampleRate;
        int bar = 0;
        for (int section = 0; section < Sections; section++)
        {
            foreach (var chord in tune.Sections[section])
            {
                int at = bar * BeatsPerBar * beat;
                Pad(loop, at, chord, beatSeconds * BeatsPerBar, tune.Drums ? 0.10f : 0.16f);
                Bass(loop, at, chord, beat, tune.Drums);
                // The theme comes back an octave up in the third section; the bridge plays it higher and sparser.
                int octave = tune.LeadOctave + (section == 2 ? 12 : 0);
                Lead(loop, at, chord, beat, octave, sparse: section == 3, bar);
                if (tune.Drums) Drums(loop, at, beat, fill: bar % BarsPerSection == BarsPerSection - 1);
                bar++;
            }
        }
        return new AudioClip(tune.Name, Normalize(loop, Peak), SampleRate);
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Adds <paramref name="sound"/> at <paramref name="at"/>, wrapping past the loop's end to its start.</summary>
    private static void AddWrapped(float[] loop, int at, float[] sound, float gain)
    {
        for (int i = 0; i < sound.Length; i++) loop[(at + i) % loop.Length] += sound[i] * gain;
    }

    private static void Pad(float[] loop, int at, Chord chord, float seconds, float gain)
    {
        foreach (int note in new[] { chord.Root, chord.Third, chord.Fifth })
        {
            var tone = Mix(Tone(Waveform.Saw, Hz(note), Hz(note), seconds), Tone(Waveform.Saw, Hz(note) * 1.004f, Hz(note) * 1.004f, seconds));
            AddWrapped(loop, at, Envelope(LowPass(tone, 900f), new Adsr(0.25f, 0.3f, 0.7f, 0.4f)), gain);
        }
    }

    private static void Bass(float[] loop, int at, Chord chord, int beat, bool driving)
    {
        float seconds = beat / (float)SampleRate;
        int[] pattern = driving ? new[] { 0, 0, 7, 0, 0, 0, 12, 7 } : new[] { 0, 7, 12, 7 };
        int step = driving ? beat / 2 : beat;
        for (int i = 0; i < pattern.Length; i++)
        {
            float hz = Hz(chord.Root - 24 + pattern[i]);
            var note = Envelope(LowPass(Mix(Tone(Waveform.Triangle, hz, hz, seconds), Tone(Waveform.Square, hz, hz, seconds, 0.25f)), 700f),
                new Adsr(0.005f, 0.1f, 0.6f, 0.08f));
            AddWrapped(loop, at + i * step, note, driving ? 0.5f : 0.4f);
        }
    }

    // An arpeggio over the chord in eighths; every other bar it turns downwards, so the line does not just repeat.
    private static void Lead(float[] loop, int at, Chord chord, int beat, int octave, bool sparse, int bar)
    {
        int[] up = { chord.Root, chord.Third, chord.Fifth, chord.Root + 12, chord.Fifth, chord.Third, chord.Fifth, chord.Root + 12 };
        int[] down = { chord.Root + 12, chord.Fifth, chord.Third, chord.Root, chord.Third, chord.Fifth, chord.Third, chord.Root };
        var line = bar % 2 == 0 ? up : down;
        int step = beat / 2;
        float seconds = step * 1.6f / SampleRate;
        for (int i = 0; i < line.Length; i++)
        {
            if (sparse && i % 2 == 1) continue;
            float hz = Hz(line[i] + octave);
            var note = Envelope(LowPass(Mix(Tone(Waveform.Triangle, hz, hz, seconds), Tone(Waveform.Square, hz, hz, seconds, 0.12f)), 3500f),
                new Adsr(0.004f, 0.07f, 0.35f, 0.12f));
            AddWrapped(loop, at + i * step, note, 0.22f);
        }
    }

    private static void Drums(float[] loop, int at, int beat, bool fill)
    {
        var kick = Decay(Tone(Waveform.Sine, 140f, 45f, 0.25f), 0.06f);
        var snare = Mix(Gain(Decay(LowPass(Noise(0.2f, 811), 5000f), 0.045f), 0.8f), Gain(Decay(Tone(Waveform.Triangle, 220f, 180f, 0.2f), 0.03f), 0.5f));
        var hat = Decay(HighPass(Noise(0.05f, 823), 7000f), 0.012f);
        for (int b = 0; b < BeatsPerBar; b++)
        {
            int t = at + b * beat;
            if (b % 2 == 0) AddWrapped(loop, t, kick, 0.9f);
            else AddWrapped(loop, t, snare, 0.45f);
            AddWrapped(loop, t, hat, 0.18f);
            AddWrapped(loop, t + beat / 2, hat, 0.12f);
        }
        // The section's last bar ends on a run of snares that leads into the next.
        if (fill)
            for (int k = 0; k < 4; k++) AddWrapped(loop, at + 3 * beat + k * beat / 4, snare, 0.25f + 0.05f * k);
    }
}
