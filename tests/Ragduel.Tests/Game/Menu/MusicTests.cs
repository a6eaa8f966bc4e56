/*
 * Looks at the music from two sides: the sample data of both loops is measured directly, and the
 * playback is observed through a RecordingAudio, which lists the clips started as music and keeps
 * the last volume set. The playback tests step a world frame by frame and read that record after
 * the step in which a scene, a setting or the sound toggle takes effect. MenuWorld serves where
 * the menu alone is enough; the test that moves between scenes builds its own World, because
 * MenuWorld registers only a small substitute for the fight.
 */
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The menu and the fights have music of their own, looping without a seam, muted by the sound toggle and set by its setting.</summary>
[Collection(MenuSceneCollection.Name)]
public class MusicTests
{
    public static IEnumerable<object[]> Loops() => new[] { new object[] { "menu" }, new object[] { "fight" } };

    /// <summary>
    /// A name other than "menu" selects the fight loop, so a third loop needs a case here as well
    /// as a row in Loops.
    /// </summary>
    private static AudioClip Loop(string which) => which == "menu" ? MusicLoops.Menu : MusicLoops.Fight;

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoop_IsAWholeNumberOfBars_AndItsEndRunsIntoItsStartWithoutAJump(string which)
    {
        var samples = Loop(which).Samples;
        int bars = MusicLoops.Sections * MusicLoops.BarsPerSection;
        // The length must divide by the total number of beats (sections × bars × beats), so that a
        // beat is a whole number of samples and the loop ends exactly on a bar line.
        Assert.Equal(0, samples.Length % (bars * MusicLoops.BeatsPerBar));
        float largestStep = 0f;
        // Starts at 1 because each sample is compared with the one before it. The wrap from last
        // to first is left out, so the seam is judged against the steps inside the loop only.
        for (int i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        // The wrap from the last sample to the first is an ordinary step of the music, not a click.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep * 0.5f,
            $"a jump of {MathF.Abs(samples[0] - samples[^1])} at the seam, the music's largest step is {largestStep}");
        // The peak has to sit at the intended level: up to 1% below it passes, above it only a
        // rounding error does.
        Assert.InRange(Synth.Peak(samples), MusicLoops.Peak * 0.99f, MusicLoops.Peak + 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void TheSections_AreNotOneSectionRepeated(string which)
    {
        var samples = Loop(which).Samples;
        int section = samples.Length / MusicLoops.Sections;
        // With b starting after a, each pair of sections is compared once and no section is
        // compared with itself.
        for (int a = 0; a < MusicLoops.Sections; a++)
            for (int b = a + 1; b < MusicLoops.Sections; b++)
            {
                double difference = 0;
                // Every seventh sample is enough to tell sections apart and keeps the loop short.
                // The sum is then divided by the number of samples taken: a section of 700 samples
                // gives 100 comparisons, so the sum must exceed 1 for the mean to pass 0.01.
                for (int i = 0; i < section; i += 7) difference += Math.Abs(samples[a * section + i] - samples[b * section + i]);
                Assert.True(difference / (section / 7) > 0.01, $"sections {a} and {b} of the {which} loop are the same");
            }
    }

    /// <summary>Plays a click in its first step, before any other behaviour's frame has run.</summary>
    private sealed class EarlyClick : Behaviour
    {
        /// <summary>
        /// Asks for full volume, so only the effects setting can keep this click out of the
        /// recorded plays.
        /// </summary>
        protected internal override void Start() => World.Audio.Play(SoundLibrary.Build("click"), 1f);
    }

    [Fact]
    public void AtZeroPercent_TheMenu_IsSilentFromItsFirstFrame()
    {
        // MenuWorld runs this callback before it creates the World, so both zeros are already
        // stored when the menu scene loads and starts its music.
        var menu = new MenuWorld(p => { p.SetFloat(SettingKeys.MusicVolume, 0f); p.SetFloat(SettingKeys.EffectsVolume, 0f); });
        // At zero the loop is still started, once; silence comes from the volume and not from
        // leaving the music out.
        Assert.Equal(new[] { MusicLoops.Menu.Name }, menu.Audio.MusicStarted);
        Assert.Equal(0f, menu.Audio.MusicVolume); // started at 0, not at full for a frame
        var early = new GameObject("early");
        early.AddComponent<EarlyClick>();
        // Spawned after the constructor has run its frame, so the click's Start falls in the next
        // step. The empty list then covers that click and everything since the menu was built.
        menu.World.Spawn(early);
        menu.Step();
        Assert.Empty(menu.Audio.Plays);
    }

    [Fact]
    public void TheTwoLoops_DifferInTempoAndSound()
    {
        // Both loops are built from the same counts of sections, bars and beats, so a different
        // length in samples means beats of a different length.
        Assert.NotEqual(MusicLoops.Menu.Samples.Length, MusicLoops.Fight.Samples.Length);
        Assert.NotEqual(MusicLoops.Menu.Name, MusicLoops.Fight.Name);
    }

    [Fact]
    public void TheMenu_PlaysItsLoop_TheFightItsOwn_AndARoundsReloadDoesNotRestartIt()
    {
        var audio = new RecordingAudio();
        var log = new MemoryLogSink();
        var w = new World(new WorldOptions { AudioOutput = audio, Prefs = PreferenceStore.InMemory(new Logger(log)), LogSinks = new ILogSink[] { log } });
        w.Scenes.Register(Ragduel.Game.Scenes.MenuScene.Definition);
        w.Scenes.Register(Ragduel.Game.Scenes.FightScene.Definition);
        w.LoadSceneNow(0);
        w.StepFrame();
        Assert.Equal(new[] { "music_menu" }, audio.MusicStarted);
        w.LoadSceneNow(1);
        w.StepFrame();
        Assert.Equal(new[] { "music_menu", "music_fight" }, audio.MusicStarted);
        // Loading the scene that is already running is what a new round does. The list must stay
        // as it was, since a second "music_fight" would mean the loop began again from its start.
        w.LoadSceneNow(1);
        w.StepFrame();
        Assert.Equal(new[] { "music_menu", "music_fight" }, audio.MusicStarted);
        w.LoadSceneNow(0);
        w.StepFrame();
        Assert.Equal(new[] { "music_menu", "music_fight", "music_menu" }, audio.MusicStarted);
    }

    [Fact]
    public void TheSoundToggle_MutesTheMusic_AndTheSettingScalesIt()
    {
        var menu = new MenuWorld();
        menu.Step();
        // Taken from the output with no music setting stored, so the later checks are relative to
        // the default level and survive a change of it.
        float full = menu.Audio.MusicVolume;
        Assert.True(full > 0f);

        menu.World.Prefs.SetFloat(SettingKeys.MusicVolume, 0.5f);
        menu.Step();
        Assert.Equal(full * 0.5f, menu.Audio.MusicVolume, 4);

        // The setting is still 0.5 here, so the exact 0 shows that the toggle overrides the
        // setting.
        menu.PressTagged("son");
        menu.Step();
        Assert.Equal(0f, menu.Audio.MusicVolume);
    }

    [Fact]
    public void TheEffectsSetting_ScalesEveryEffect_NotTheMusic()
    {
        var menu = new MenuWorld();
        menu.World.Prefs.SetFloat(SettingKeys.EffectsVolume, 0.25f);
        menu.Step();
        float music = menu.Audio.MusicVolume;
        // Drops whatever sounded while the menu started, so that Single below sees the button's
        // sound alone.
        menu.Audio.Plays.Clear();
        menu.PressTagged("Player1");
        // The button's own volume of 0.4 times the setting of 0.25 gives 0.1. No frame runs
        // between the press and this check, so the sound is played within the press itself.
        Assert.Equal(0.4f * 0.25f, Assert.Single(menu.Audio.Plays).Volume, 4);
        Assert.Equal(music, menu.Audio.MusicVolume);
    }
}
