using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Tests.Game.Menu;

namespace Ragduel.Tests.EndToEnd;

/// <summary>
/// A session played with the keyboard alone from the first launch: the privacy notice, a duel and back through the
/// pause panel, a survival run to its end and REPLAY, back again, the settings and the CONTROLS screen. Kept as a
/// recording under EndToEnd/Assets; the replay checks each stop of the story on the way.
/// </summary>
[Collection(MenuSceneCollection.Name)]
public sealed class KeyOnlySessionTests : IDisposable
{
    public const string File = "keys-only-title-fight-survival-settings.jsonl";

    /// <summary>
    /// Each tap is one frame long. The focus, once shown, lands on each screen's first choice: GOT IT, then 1 PLAYER on
    /// the title, FIGHT! on the set-up, RESUME on the pause panel, REPLAY at the end of the run, CLOSE on the controls.
    /// </summary>
    private static readonly KeyScript Script = new KeyScript()
        .Tap(40, Key.Down).Tap(48, Key.Enter)                                   // show the focus; GOT IT
        .Tap(70, Key.Down).Tap(78, Key.Enter)                                   // 2 PLAYERS
        .Tap(120, Key.Enter)                                                    // FIGHT!
        .Tap(300, Key.Escape).Tap(310, Key.Down).Tap(318, Key.Down).Tap(326, Key.Down).Tap(334, Key.Enter) // pause, QUIT TO MENU
        .Tap(420, Key.Down).Tap(428, Key.Down).Tap(436, Key.Enter)             // SURVIVAL
        .Tap(470, Key.Enter)                                                    // FIGHT!: nobody plays, the flyers end the run
        .Tap(2520, Key.Enter)                                                   // REPLAY
        .Tap(2600, Key.Escape).Tap(2610, Key.Down).Tap(2618, Key.Down).Tap(2626, Key.Down).Tap(2634, Key.Enter) // QUIT TO MENU
        .Tap(2760, Key.Up).Tap(2768, Key.Left).Tap(2776, Key.Enter)            // SETTINGS
        .Tap(2800, Key.Enter).Tap(2830, Key.Escape)                            // music down a step; close
        .Tap(2860, Key.Up).Tap(2868, Key.Enter).Tap(2890, Key.Enter);          // CONTROLS; CLOSE

    private const long Frames = 2930;

    private static bool Shown(World w, string name) => w.Find(name) is { ActiveInHierarchy: true };

    private static GameManager Gm(World w) => w.FindComponent<GameManager>("GameManager")!;

    /// <summary>Where the story should stand after a frame, and what shows it.</summary>
    private static readonly (long Frame, string Stop, Func<World, bool> Holds)[] Stops =
    {
        (60, "the notice closed on the title", w => w.Prefs.GetInt("privacy", 0) == 1 && Shown(w, "One Player")),
        (100, "the two-player set-up", w => Gm(w).CharCustomize && !Gm(w).OnePlayer && !Gm(w).Survival),
        (250, "a duel", w => w.Scenes.ActiveSceneName == SceneNames.Fight && !Gm(w).Survival && !w.Time.Paused),
        (320, "the duel paused", w => w.Time.Paused && Shown(w, "Pause Panel")),
        (400, "the title again", w => w.Scenes.ActiveSceneName == SceneNames.Menu && Shown(w, "One Player") && !w.Time.Paused),
        (460, "the survival set-up", w => Gm(w).CharCustomize && Gm(w).Survival),
        (2510, "the end of the run", w => w.Scenes.ActiveSceneName == SceneNames.Fight && Shown(w, "Replay Survival")),
        (2560, "a new run", w => !Shown(w, "Replay Survival") && w.FindObjectOfType<SurvivorMapGeneration>()!.NumberReset == 1
            && w.FindObjectsOfType<barre>().Single(b => !b.SurvivalModeOff).Hp == 1f),
        (2700, "the title once more", w => w.Scenes.ActiveSceneName == SceneNames.Menu && Shown(w, "One Player")),
        (2790, "the settings", w => Shown(w, "Settings Panel")),
        (2810, "the music a step down", w => MathF.Abs(w.Prefs.GetFloat(SettingKeys.MusicVolume, -1f) - (SettingKeys.DefaultMusicVolume - 0.1f)) < 1e-4f),
        (2840, "the settings closed", w => !Shown(w, "Settings Panel") && Shown(w, "One Player")),
        (2880, "the controls", w => Shown(w, "Controls Panel")),
        (Frames - 1, "the controls closed", w => !Shown(w, "Controls Panel") && Shown(w, "One Player")),
    };

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Recording_IsTheScript()
    {
        string path = ScriptedClicks.AssetPath(File);
        string fresh = Script.ToRecording();
        if (Environment.GetEnvironmentVariable(DuelRecordings.WriteVariable) == "1") System.IO.File.WriteAllText(path, fresh);
        Assert.True(System.IO.File.Exists(path), $"{path} is missing: run the tests with {DuelRecordings.WriteVariable}=1 to write it");
        Assert.Equal(fresh, System.IO.File.ReadAllText(path).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Replay_FromTheFirstLaunch_GoesThroughEveryStop_WithoutAFault()
    {
        var log = new MemoryLogSink();
        var world = RecordedSessions.Launch(_dir.File("prefs.json"), log, online: false);
        var replay = InputReplay.Load(ScriptedClicks.AssetPath(File));
        long at = 0;
        foreach (var (frame, stop, holds) in Stops)
        {
            ScriptedClicks.Replay(world, replay, at, frame + 1);
            at = frame + 1;
            Assert.True(holds(world), $"frame {frame}: not at {stop}");
        }
        Assert.Empty(world.CaughtExceptions);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }
}
