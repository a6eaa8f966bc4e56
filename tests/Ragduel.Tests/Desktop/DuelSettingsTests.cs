/*
 * Checks how launch options become a duel in a running world. Create builds a headless world with
 * silent audio and a log in memory, and the tests read what the options left on the "GameManager"
 * object: the state holder's fields and, where a computer duel was asked for, a DuelComputer
 * beside it. Two more tests cover where preferences are kept and the error when that object is
 * missing.
 */
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Desktop;

public sealed class DuelSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has a folder of its own, given up in
    /// Dispose.
    /// </summary>
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private static World Create(LaunchOptions options) =>
        WorldFactory.Create(options, new HostServices(new NullAudioOutput(), new HeadlessSystemServices(new Logger()),
            HeadlessRunner.ScreenWidth, HeadlessRunner.ScreenHeight, new ILogSink[] { new MemoryLogSink() }));

    [Fact]
    public void DuelOptions_StartTheFightScene_WithTheStateHolderSet()
    {
        var world = Create(new LaunchOptions
        {
            Headless = true, AiVsAi = true, AiLevel = 3, BlueLevel = 8, Map = 0, BlueWeapon = 1, RedWeapon = 0, HealthBar = true,
        });

        Assert.Equal(SceneNames.Fight, world.Scenes.ActiveSceneName);
        var gm = world.FindComponent<GameManager>("GameManager")!;
        Assert.Equal((false, 3, 0, 1, 0, true), (gm.OnePlayer, gm.AiLevel, gm.map, gm.weaponB, gm.weaponR, gm.HealthBar));
        var control = gm.GetComponent<DuelComputer>()!;
        // BlueLevel 8 arrives on the control, while RedLevel, which was not given, reads 0.
        // AiLevel 3 stays on the state holder and is not copied here.
        Assert.Equal((true, true, 8, 0), (control.BlueComputer, control.RedComputer, control.BlueLevel, control.RedLevel));
    }

    [Fact]
    public void ComputerOnlyFights_KeepTheirPreferencesInMemory_UnlessAFileIsNamed()
    {
        var inMemory = Create(new LaunchOptions { Headless = true, AiVsAi = true });
        var named = Create(new LaunchOptions { Headless = true, AiVsAi = true, PrefsPath = _dir.File("p.json") });
        var person = Create(new LaunchOptions { Headless = true, OnePlayer = true, PrefsPath = _dir.File("q.json") });

        // A null FilePath marks a store kept in memory. Naming a file outweighs the rule for
        // computer-only fights.
        Assert.Null(inMemory.Prefs.FilePath);
        Assert.Equal(_dir.File("p.json"), named.Prefs.FilePath);
        Assert.Equal(_dir.File("q.json"), person.Prefs.FilePath);
    }

    [Fact]
    public void OnePlayerWithoutLevels_AddsNoDuelControl_AndKeepsTheStateHoldersDefaults()
    {
        var world = Create(new LaunchOptions { Headless = true, OnePlayer = true, PrefsPath = _dir.File("p.json") });

        var gm = world.FindComponent<GameManager>("GameManager")!;
        Assert.True(gm.OnePlayer);
        // Level 5 and map 21 are the state holder's own defaults, so changing them there means
        // changing this line.
        Assert.Equal((5, 21, 0, 0, false), (gm.AiLevel, gm.map, gm.weaponB, gm.weaponR, gm.HealthBar));
        Assert.Null(gm.GetComponent<DuelComputer>());
    }

    [Fact]
    public void Apply_NamesTheMissingStateHolder()
    {
        // The scene is left without a state holder, so Apply must throw, and say which object it
        // looked for, rather than skip the settings.
        var world = TestWorlds.WithScene(_ => { }, out _);

        var ex = Assert.Throws<InvalidOperationException>(() => new DuelSettings { AiVsAi = true }.Apply(world));
        Assert.Contains("\"GameManager\"", ex.Message);
    }
}
