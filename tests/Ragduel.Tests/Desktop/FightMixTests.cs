/*
 * Runs 3000 steps of a computer-against-computer fight without a window, then rebuilds its sound
 * offline and checks the peak. `PlayLog` takes the place of the audio device and stamps each
 * effect with the world's step, `Render` turns that log into samples, and `Measure` reduces the
 * samples to a few figures. The same log is rendered with and without the mix bus; the assertions
 * judge the render through the bus, and the other is printed for comparison.
 */
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Xunit.Abstractions;

namespace Ragduel.Tests.Desktop;

/// <summary>
/// A minute of a fight between computers, its sound rendered offline as the device would mix it: every effect played,
/// at its volume, over the looping music. Through the mix bus nothing reaches full scale.
/// </summary>
[Trait("Category", "Soak")]
public class FightMixTests
{
    private readonly ITestOutputHelper _out;

    public FightMixTests(ITestOutputHelper output) => _out = output;

    /// <summary>Hears what the world plays, with the step it was played at.</summary>
    private sealed class PlayLog : IAudioOutput
    {
        public readonly List<(long Step, AudioClip Clip, float Volume)> Plays = new();
        public AudioClip? Music;
        public float MusicVolume;
        /// <summary>
        /// Stays at zero until the test points it at the world's step count: the world needs this
        /// log to be created, so the clock can be joined on only afterwards.
        /// </summary>
        public Func<long> Step = () => 0;
        public bool Available => true;
        public void Play(AudioClip clip, float volume) => Plays.Add((Step(), clip, volume));
        /// <summary>
        /// A later clip replaces the earlier one, so `Render` lays the last clip, at the last
        /// volume set, under the whole minute.
        /// </summary>
        public void PlayMusic(AudioClip clip, float volume) { Music = clip; MusicVolume = volume; }
        public void SetMusicVolume(float volume) => MusicVolume = volume;
    }

    private sealed class NoInput : IFrameInput
    {
        public void Fill(InputSnapshot snapshot, long frame) => snapshot.Clear();
    }

    /// <summary>The fight's sound, mono at the clips' rate; with <paramref name="bus"/> as the game plays it, without as it played before.</summary>
    private static float[] Render(PlayLog log, int steps, bool bus)
    {
        int rate = Synth.SampleRate;
        var mix = new float[(int)(steps * 0.02f * rate)];
        if (log.Music is { } music)
            for (int i = 0; i < mix.Length; i++) mix[i] = music.Samples[i % music.Samples.Length] * log.MusicVolume;
        foreach (var (step, clip, volume) in log.Plays)
        {
            // A step is 0.02 s, so an effect played at step 50 starts one second in, at index
            // `rate`.
            int start = (int)(step * 0.02f * rate);
            // The headroom scales the effects alone; the music was already mixed in at its own
            // volume.
            float gain = volume * (bus ? MixBus.EffectsHeadroom : 1f);
            // An effect still sounding when the minute ends is cut there.
            for (int i = 0; i < clip.Samples.Length && start + i < mix.Length; i++) mix[start + i] += clip.Samples[i] * gain;
        }
        if (bus) new MixBus(rate).Limit(mix, 1);
        return mix;
    }

    private static (float Peak, int AtFullScale, float LoudestHalfSecondRms) Measure(float[] mix)
    {
        float peak = 0f;
        int full = 0;
        foreach (var s in mix) { peak = MathF.Max(peak, MathF.Abs(s)); if (MathF.Abs(s) >= 1f) full++; }
        int window = Synth.SampleRate / 2;
        float loudest = 0f;
        // Half-second windows lie end to end without overlapping, and a remainder shorter than a
        // window adds nothing to the loudness.
        for (int at = 0; at + window <= mix.Length; at += window)
        {
            double sum = 0;
            for (int i = at; i < at + window; i++) sum += mix[i] * mix[i];
            loudest = MathF.Max(loudest, (float)Math.Sqrt(sum / window));
        }
        return (peak, full, loudest);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(7UL)]
    public void AMinuteOfFighting_NeverClips_ThroughTheMixBus(ulong seed)
    {
        const int steps = 3000; // 60 s
        var log = new PlayLog();
        var sinks = new ILogSink[] { new MemoryLogSink() };
        var options = new LaunchOptions { Headless = true, AiVsAi = true, Rounds = 100, Seed = seed };
        var world = WorldFactory.Create(options, new HostServices(log, new HeadlessSystemServices(new Logger(sinks)), 1280, 720, sinks),
            PreferenceStore.InMemory(new Logger(sinks))); // nothing written anywhere
        log.Step = () => world.Time.StepCount;
        HeadlessRunner.RunFrames(world, new NoInput(), recorder: null, steps);
        // Without this a fight that played no effects would pass the peak checks on music or
        // silence alone.
        Assert.NotEmpty(log.Plays);

        var before = Measure(Render(log, steps, bus: false));
        var after = Measure(Render(log, steps, bus: true));
        _out.WriteLine($"seed {seed}: {log.Plays.Count} effects; without the bus peak {before.Peak:0.000}, {before.AtFullScale} samples at full scale, "
            + $"loudest half-second RMS {before.LoudestHalfSecondRms:0.000}; with it peak {after.Peak:0.000}, {after.AtFullScale} at full scale, "
            + $"RMS {after.LoudestHalfSecondRms:0.000}");
        Assert.Equal(0, after.AtFullScale);
        // The small allowance is for float rounding at the ceiling.
        Assert.True(after.Peak <= MixBus.Ceiling + 1e-5f, $"peak {after.Peak}");
    }
}
