using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Menu;
using Ragduel.Game.Services;

namespace Ragduel.Tests.EndToEnd;

/// <summary>A scripted session of clicks from the first launch, kept as a recording under EndToEnd/Assets.</summary>
/// <param name="Online">Whether the network is reachable (rewarded videos need it).</param>
/// <param name="Reached">Checks the world at the session's last frame: what the session is there to show.</param>
internal sealed record RecordedSession(string File, ScriptedClick[] Clicks, long Frames, Action<World> Reached, bool Online = false)
{
    public override string ToString() => File;
}

/// <summary>
/// The recorded sessions. Each starts at the first launch with a fresh preferences file, so its first click closes the
/// privacy notice. Frames are the headless runner's: one physics step each.
/// </summary>
internal static class RecordedSessions
{
    /// <summary>Frames of the menu-to-fight-and-home session at which its story turns.</summary>
    public const long NoticeClosed = 40, DuelChosen = 70, GoPressed = 160, HomePressed = 520;

    /// <summary>Title → two-player duel → blue weapon, colour and accessory, map, health bars, sound off → "Go" → fight → "home".</summary>
    public static readonly RecordedSession MenuDuelAndHome = new("menu-duel-and-home.jsonl", new[]
    {
        new ScriptedClick(NoticeClosed, "Notice OK"),
        ScriptedClick.Tagged(DuelChosen, "Player2"),
        new ScriptedClick(90, "WeaponBlue+"),
        new ScriptedClick(100, "skinB+"),
        new ScriptedClick(110, "accessB+"),
        new ScriptedClick(120, "map-"),
        new ScriptedClick(130, "Coeur1"),
        ScriptedClick.Tagged(140, "son"),
        new ScriptedClick(GoPressed, "Go"),
        ScriptedClick.Tagged(HomePressed, "home"),
    }, 600, w => Assert.True(w.Find("Titre") is not null));

    /// <summary>Against the computer with a locked accessory on each side: the lock icons show over both.</summary>
    public static readonly RecordedSession LockedAccessories = new("customise-locked-accessories.jsonl", new[]
    {
        new ScriptedClick(40, "Notice OK"),
        ScriptedClick.Tagged(70, "Player1"),
        new ScriptedClick(90, "accessB+"),
        new ScriptedClick(100, "accessB+"),
        new ScriptedClick(110, "accessB+"),
        new ScriptedClick(120, "accessR-"),
        new ScriptedClick(130, "WeaponBlue+"),
    }, 200, w =>
    {
        Assert.True(w.Find("Verrou Bleu") is not null, "the blue lock is not up");
        Assert.True(w.Find("Verrou Rouge") is not null, "the red lock is not up");
    });

    /// <summary>As <see cref="LockedAccessories"/>, then the blue lock: the rewarded video plays.</summary>
    public static readonly RecordedSession RewardedVideo = new("rewarded-video.jsonl", new[]
    {
        new ScriptedClick(40, "Notice OK"),
        ScriptedClick.Tagged(70, "Player1"),
        new ScriptedClick(90, "accessB+"),
        new ScriptedClick(100, "accessB+"),
        new ScriptedClick(110, "accessB+"),
        new ScriptedClick(150, "Verrou Bleu"),
    }, 200, w => Assert.True(RewardedIntermission.IsShowing(w)), Online: true);

    /// <summary>A duel with free accessories and new colours on both sides, into the fight.</summary>
    public static readonly RecordedSession DressedFight = new("dressed-fight.jsonl", new[]
    {
        new ScriptedClick(40, "Notice OK"),
        ScriptedClick.Tagged(70, "Player2"),
        new ScriptedClick(90, "skinB-"),
        new ScriptedClick(100, "accessB+"),
        new ScriptedClick(110, "accessB+"),
        new ScriptedClick(120, "skinY-"),
        new ScriptedClick(130, "accessR+"),
        new ScriptedClick(140, "WeaponBlue+"),
        new ScriptedClick(150, "Go"),
    }, 300, w =>
    {
        Assert.Equal(SceneNames.Fight, w.Scenes.ActiveSceneName);
        Assert.True(w.Find("Cap Bleu") is not null, "the blue fighter wears no cap");
        Assert.True(w.Find("Spiky Hair Rouge") is not null, "the red fighter has no spiky hair");
    });

    /// <summary>Frames of the survival session: the run starts at "Go"; the idle player's health runs out before <see cref="ReplayPressed"/>.</summary>
    public const long SurvivalGo = 150, ReplayPressed = 2700;

    /// <summary>
    /// Title → "Survival" → "Go" → a run in which nobody plays, so the flyers take the player's health → the end of run
    /// with its score and buttons → "Replay Survival": a new run on a new course, the health full again.
    /// </summary>
    public static readonly RecordedSession SurvivalReplay = new("survival-end-and-replay.jsonl", new[]
    {
        new ScriptedClick(40, "Notice OK"),
        new ScriptedClick(70, "Fight"),
        new ScriptedClick(SurvivalGo, "Go"),
        new ScriptedClick(ReplayPressed, "Replay Survival"),
    }, ReplayPressed + 60, w =>
    {
        Assert.Equal(SceneNames.Fight, w.Scenes.ActiveSceneName);
        var bar = Assert.Single(w.FindObjectsOfType<Ragduel.Game.Fighters.Combat.barre>(), b => !b.SurvivalModeOff);
        Assert.Equal(1f, bar.Hp);
        Assert.False(bar.STOP);
        Assert.False(w.Find("Replay Survival")?.ActiveInHierarchy ?? false);
        Assert.True(w.Prefs.HasKey("HighScore"), "the first run's end stored no best score");
        Assert.Equal(1, w.FindObjectOfType<Ragduel.Game.Arena.SurvivorMapGeneration>()!.NumberReset);
    });

    private static readonly RecordedSession[] Sessions = { MenuDuelAndHome, LockedAccessories, RewardedVideo, DressedFight, SurvivalReplay };

    /// <summary>The recordings' file names, for a test table.</summary>
    public static IEnumerable<object[]> Files() => Sessions.Select(s => new object[] { s.File });

    /// <summary>The session kept in <paramref name="file"/>.</summary>
    public static RecordedSession Named(string file) => Sessions.Single(s => s.File == file);

    /// <summary>
    /// The world the program builds for a headless run (<c>--headless --prefs FILE</c>): the game's build list from the
    /// menu, seed 1, a 1280×720 screen, the preferences file at <paramref name="prefsPath"/>.
    /// </summary>
    public static World Launch(string prefsPath, MemoryLogSink log, bool online)
    {
        // A new run of the program: the rate-us prompt counts its menu starts from 1 again.
        RateUsSelection.counter = 1;
        var system = new HeadlessSystemServices(new Logger(log)) { IsNetworkReachable = online };
        return WorldFactory.Create(new LaunchOptions { PrefsPath = prefsPath },
            new HostServices(new NullAudioOutput(), system, 1280, 720, new ILogSink[] { log }));
    }
}
