using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Tests.Game.Menu;
using static Ragduel.Tests.EndToEnd.RecordedSessions;
using Ragduel.Game.Markers;

namespace Ragduel.Tests.EndToEnd;

/// <summary>
/// The whole menu flow played from a recording of clicks, as <c>--input</c> plays it: the first launch, a duel set up
/// on the customisation screen, the fight those choices make, and "home" back to the title screen with every choice
/// kept and the preferences file holding what it should.
/// </summary>
[Collection(MenuSceneCollection.Name)]
public sealed class MenuFlowEndToEndTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();
    private readonly string _prefsPath;
    private readonly World _world;
    private readonly InputReplay _replay;
    private long _frame;

    public MenuFlowEndToEndTests()
    {
        _prefsPath = _dir.File("prefs.json");
        _world = Launch(_prefsPath, _log, online: false);
        _replay = InputReplay.Load(ScriptedClicks.AssetPath(MenuDuelAndHome.File));
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>Replays the recording up to and including frame <paramref name="last"/>.</summary>
    private void PlayThrough(long last)
    {
        ScriptedClicks.Replay(_world, _replay, _frame, last + 1);
        _frame = last + 1;
    }

    private GameManager Manager => _world.FindComponent<GameManager>("GameManager")!;

    private static Color Colour(int index) => SkinColourTable.Colours[index];

    [Fact]
    public void ClicksFromLaunch_SetUpADuel_FightIt_AndComeHome_KeepingEveryChoice()
    {
        // First launch: the privacy notice covers the title screen until it is closed.
        PlayThrough(NoticeClosed - 1);
        var gm = Manager;
        Assert.True(_world.Find("Privacy Notice") is not null);
        Assert.True(_world.Find("Titre") is not null);
        PlayThrough(NoticeClosed + 1);
        Assert.Null(_world.Find("Privacy Notice"));

        PlayThrough(DuelChosen + 1);
        Assert.True(gm.CharCustomize);
        Assert.False(gm.OnePlayer);
        Assert.Equal("PLAYER 2", _world.FindComponent<TextLabel>("Text Player2")!.Text);

        // The customisation screen, just before "Go": every choice made and drawn.
        PlayThrough(GoPressed - 1);
        Assert.Equal(1, gm.weaponB);
        Assert.Equal(GameManagerBuilder.BlueStartColour + 1, gm.player1Skin);
        Assert.Equal(Colour(gm.player1Skin), gm.skinColor);
        Assert.Equal(1, gm.AccesorieB);
        Assert.Equal(20, gm.map);
        Assert.True(gm.HealthBar);
        Assert.Equal(0f, gm.Volume);
        Assert.Equal("Sword", _world.FindComponent<TextLabel>("Text B weapon")!.Text);
        Assert.Equal(gm.skinColor, _world.FindComponent<SpriteRenderer>("Stick Bleu")!.Color);
        var shownBlue = _world.FindObjectsOfType<SkinBleu>().Where(s => s.GetComponent<SpriteRenderer>()!.Enabled).ToList();
        Assert.Equal(new[] { 1 }, shownBlue.Select(s => s.num));
        Assert.Equal(gm.skinColor, shownBlue[0].GetComponent<SpriteRenderer>()!.Color); // accessory 1 takes the fighter's colour
        Assert.Null(_world.Find("Verrou Bleu"));

        // "Go": the fight scene loads in the 39th step after the click.
        PlayThrough(GoPressed);
        Assert.Equal(GameManager.TransitionSteps, gm.TransitionTimerFight);
        PlayThrough(GoPressed + 38);
        Assert.Equal(SceneNames.Menu, _world.Scenes.ActiveSceneName);
        PlayThrough(GoPressed + 39);
        Assert.Equal(SceneNames.Fight, _world.Scenes.ActiveSceneName);
        Assert.Same(gm, Manager);

        // The round under way is the one chosen: weapon, colour, accessory, arena, bars, sound.
        PlayThrough(GoPressed + 39 + FightScene.ReleaseCount + 10);
        var handOut = _world.FindObjectOfType<weaponChoose>()!;
        Assert.Equal(1, handOut.HandedOut(red: false));
        Assert.True(_world.Find("Sword1")!.ActiveInHierarchy);
        Assert.Equal(gm.skinColor, _world.FindComponent<SpriteRenderer>("Corps")!.Color);
        var worn = _world.Find(AccessoryUnlocks.Name(1) + " Bleu");
        Assert.NotNull(worn);
        Assert.Equal(gm.skinColor, worn!.GetComponent<SpriteRenderer>()!.Color);
        var setup = _world.FindComponent<GameBegin>("GameBegin")!;
        Assert.Equal(20, setup.RandomMap);
        Assert.Equal(ArenaTable.Row(20).TemplateName, setup.Arena!.Name);  // map 20's own arena
        Assert.False(_log.Contains("map 20 is not built yet"));
        Assert.True(setup.BarreGauche!.ActiveInHierarchy);
        Assert.True(setup.BarreDroite!.ActiveInHierarchy);
        Assert.Equal(0f, _world.FindComponent<AudioSource>("SoundEffect")!.Volume);
        Assert.Equal(0f, _world.FindComponent<AudioSource>("Main Camera")!.Volume);
        Assert.True(gm.home!.ActiveInHierarchy);
        Assert.True(_world.Find("Weaponize") is not null);
        Assert.Single(_world.FindAll(AdServicesBuilder.HolderName, includeInactive: true));

        // A few hundred steps of the fight, then "home": the menu scene loads in the 39th step.
        PlayThrough(HomePressed);
        Assert.Equal(SceneNames.Fight, _world.Scenes.ActiveSceneName);
        Assert.Equal(GameManager.TransitionSteps, gm.TransitionTimerHome);
        PlayThrough(HomePressed + 39);
        Assert.Equal(SceneNames.Menu, _world.Scenes.ActiveSceneName);
        PlayThrough(MenuDuelAndHome.Frames - 1);

        // The title screen, with the same state holder and every choice it held.
        Assert.Same(gm, Manager);
        Assert.Single(_world.FindAll("GameManager", includeInactive: true));
        Assert.Single(_world.FindAll(AdServicesBuilder.HolderName, includeInactive: true));
        Assert.True(_world.Find("Titre") is not null);
        Assert.True(_world.Find("Bouton Selection") is not null);
        Assert.Null(_world.Find("Player Gauche"));
        Assert.False(gm.CharCustomize);
        Assert.False(gm.home.ActiveSelf);
        Assert.Equal((1, 13, 1, 20), (gm.weaponB, gm.player1Skin, gm.AccesorieB, gm.map));
        Assert.Equal(Colour(13), gm.skinColor);
        Assert.True(gm.HealthBar);
        Assert.False(gm.OnePlayer);
        Assert.Equal(0f, gm.Volume);
        Assert.True(gm.SoundStop!.ActiveSelf);
        Assert.Empty(_world.CaughtExceptions);

        // The preferences file, read as the next launch reads it.
        var stored = PreferenceStore.Open(_prefsPath, new Logger());
        Assert.Equal(1, stored.GetInt("privacy", 0));
        Assert.Equal(0, stored.GetInt(GameManager.SoundKey, 1));
        bool unlocked = _log.Contains("New SKIN") || _log.Contains("Skin déverrouillé");
        Assert.Equal(unlocked, stored.HasKey("skin"));
        Assert.Equal(gm.SkinNumber, stored.GetInt("skin", 1));
        Assert.False(stored.HasKey("Eu")); // an English-speaking player is never asked for advertising consent
    }
}
