/*
 * Runs the real menu and fight scene definitions together and checks what the fight contains, how
 * it is wired and how play moves between the two. StartIntoFight only registers the scenes; a test
 * then loads the menu first, to carry its GameManager over, or loads the fight directly.
 * MenuToFight goes the way of a player, through buttons and the transition. Tests that read right
 * after LoadSceneNow see the wiring of the build, while those that step frames first also see what
 * the behaviours did.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Arena;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Setup;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel, which matters because
/// GameManager.instance is static and shared between worlds.
/// </summary>
[Collection(Ragduel.Tests.Game.Menu.MenuSceneCollection.Name)]
public class FightSceneTests
{
    /// <summary>
    /// Registration order makes the menu scene 0 and the fight scene 1, the numbers passed to
    /// LoadSceneNow. Nothing is loaded yet.
    /// </summary>
    private static World StartIntoFight(out MemoryLogSink log)
    {
        var w = SetupWorlds.Create(out log);
        w.Scenes.Register(MenuScene.Definition);
        w.Scenes.Register(FightScene.Definition);
        return w;
    }

    [Fact]
    public void FightScene_HandsTheSurvivingStateHolder_ToItsDriversBarsAndCamera()
    {
        var w = StartIntoFight(out _);
        w.LoadSceneNow(0);
        var survivor = w.FindComponent<GameManager>("GameManager")!;
        // Straight after the build, before any behaviour has started and looked anything up itself.
        w.LoadSceneNow(1);
        Assert.Equal("game", w.Scenes.ActiveSceneName);

        Assert.All(w.FindObjectsOfType<Ragduel.Game.Fighters.PlayerDirection>(), d =>
        {
            Assert.Same(survivor, d.SkinChoose);
            Assert.Same(w.FindComponent<AudioSource>("SoundEffect"), d.source);
        });
        // Inactive bars are searched as well, since a bar that is switched on later needs the same
        // references.
        Assert.All(w.FindObjectsOfType<barre>(includeInactive: true), b =>
        {
            Assert.Same(survivor, b.OptionPlay);
            Assert.Same(w.Find("EndMessage"), b.EndMessage);
        });
        Assert.Same(survivor, w.FindObjectOfType<Ragduel.Game.Fighters.Cameras.cameraDualJoystick>()!.SkinChoose);
    }

    [Fact]
    public void AFighterFallingOutUnderTheArena_LosesTheRoundOnTheFallGuard()
    {
        var w = StartIntoFight(out _);
        w.LoadSceneNow(0);
        var gm = w.FindComponent<GameManager>("GameManager")!;
        gm.map = 22; // the arena with no lethal zone of its own
        gm.HealthBar = true;
        w.LoadSceneNow(1);
        // Steps past the set-up's count-down, which starts at ReleaseCount, before the fighter is
        // moved.
        for (int i = 0; i < FightScene.ReleaseCount + 2; i++) w.StepFrame();

        var blue = w.FindComponent<Rigidbody2D>("Corps")!;
        // One full guard height above the guard's centre, which is half a height above its top
        // edge. The fighter therefore starts clear of the guard and has to fall onto it.
        var under = FightScene.FallGuardCentre + new Vector2(0f, FightScene.FallGuardSize.Y);
        var shift = under - blue.Position;
        // All bodies of the fighter move by the same shift, so they keep their places relative to
        // one another; moving the torso alone would pull the joints apart. The transform is set
        // along with the body so that the two agree.
        foreach (var body in w.Find("Perso")!.GetComponentsInChildren<Rigidbody2D>())
        {
            var at = body.Position + shift;
            body.Position = at;
            body.Velocity = Vector2.Zero;
            body.Transform.Position = new Vector3(at, body.Transform.Position.Z);
        }
        // Stops at the first point for red, so a following round can't add another; 300 frames is
        // the limit if the guard never reacts.
        for (int i = 0; i < 300 && gm.DroiteVictory == 0; i++) w.StepFrame();

        // The message shows where the torso and the guard ended up. The null-conditional calls
        // keep it from throwing when the guard is absent.
        Assert.True(gm.DroiteVictory == 1, $"blue torso at {blue.Position}, guard {w.Find("Chute")?.Transform.Position}, scene {w.Scenes.ActiveSceneName}");
        Assert.Equal(0, gm.GaucheVictory);
    }

    [Fact]
    public void BuildList_IsMenuThenGame()
    {
        var w = StartIntoFight(out _);
        Assert.Equal(new[] { "Menu", "game" }, w.Scenes.BuildList.Select(s => s.Name));
    }

    /// <summary>
    /// From the loaded menu into the fight as a player gets there: a mode button, then "Go" once the lock bookkeeping has
    /// worked out which accessories are free, then the 40-step transition.
    /// </summary>
    private static void MenuToFight(World w, string modeTag)
    {
        var gm = w.FindComponent<GameManager>("GameManager")!;
        // Gives the lock bookkeeping its frames before a button is touched.
        for (int i = 0; i < 10; i++) w.StepFrame();
        gm.Buttons().ButtonTouched(w.FindWithTag(modeTag)!);
        w.StepFrame();
        gm.Buttons().ButtonTouched(w.Find("Go")!);
        Assert.Equal(GameManager.TransitionSteps, gm.TransitionTimerFight);
        // With 40 steps this runs 38 frames, and the menu must still be active after them. The
        // next frame loads the fight, so callers have to step at least once more.
        for (int i = 0; i < GameManager.TransitionSteps - 2; i++) w.StepFrame();
        Assert.Equal(SceneNames.Menu, w.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Go_LoadsTheFight_WithFreshCounters_AndTheStateHolderSurvives()
    {
        var w = StartIntoFight(out _);
        w.LoadSceneNow(0);
        var gm = w.FindComponent<GameManager>("GameManager")!;
        // Values other than zero, so that the zeros asserted below can only come from a reset.
        gm.nombreParty = 4;
        gm.GaucheVictory = 3;
        MenuToFight(w, "Player2");
        w.StepFrame();
        Assert.Equal("game", w.Scenes.ActiveSceneName);
        Assert.Same(gm, w.FindComponent<GameManager>("GameManager"));
        Assert.Equal(0, gm.nombreParty);
        Assert.Equal(0, gm.GaucheVictory);
        // A second GameManager brought by the new scene may exist for one frame, so the count is
        // taken after another step.
        w.StepFrame();
        Assert.Single(w.FindAll("GameManager", includeInactive: true));
    }

    [Fact]
    public void Fight_HasEveryObjectTheRoundLooksUp()
    {
        var w = StartIntoFight(out _);
        // Loaded without a menu before it, so the fight scene has to bring its own GameManager.
        w.LoadSceneNow(1);
        w.StepFrame();
        foreach (var name in new[] { "GameManager", "Main Camera", "SoundEffect", "EndMessage", "SkinSuccess", "Canvas",
                     "Left Joystick", "Right Joystick", "GameBegin", "Backdrop", "LimiteDeLaMap", "Perso", "Perso 2", "Tete", "Tete (3)" })
            Assert.True(w.Find(name) is not null, name + " is missing");
        // These are searched with inactive objects included, and Single also rejects a second
        // object of the same name.
        foreach (var name in new[] { "Rate", "Yes", "No", "NuageSystem", "Soleil", "BarreGauche", "BarreDroite" })
            Assert.Single(w.FindAll(name, includeInactive: true));
        Assert.NotNull(w.FindComponent<Ragduel.Engine.Camera>("Main Camera"));
        Assert.NotNull(w.FindComponent<AudioSource>("SoundEffect"));
        var banner = w.Find("EndMessage")!;
        // The banner object is present and can be found by name, but it and its first child draw
        // nothing until their renderers are enabled.
        Assert.False(banner.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(banner.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Same(w.FindComponent<Ragduel.Engine.Camera>("Main Camera"), w.FindComponent<GameManager>("GameManager")!.CameNewScene);
    }

    [Fact]
    public void Fight_PlaysMap0_WithScoresShown_AndALethalLakeUnderTheSolidGround()
    {
        var w = StartIntoFight(out var log);
        w.LoadSceneNow(1);
        w.StepFrame();
        var setup = w.FindComponent<GameBegin>("GameBegin")!;
        // The menu's default choice is a random arena: the one drawn is built.
        Assert.NotEqual(ArenaTable.RandomMap, setup.RandomMap);
        Assert.NotNull(setup.Arena);
        Assert.Equal(ArenaTable.Row(setup.RandomMap).TemplateName, setup.Arena!.Name);
        Assert.False(log.Contains("no arena"));
        // Exactly one root object may start with "Map", so the arena was built once.
        // "LimiteDeLaMap" doesn't count, as it only ends that way.
        Assert.Single(w.Objects, o => !o.IsDestroyed && o.Transform.Parent is null && o.Name.StartsWith("Map", StringComparison.Ordinal));
        Assert.True(w.Find("ScoreGauche")!.ActiveSelf);
        Assert.Equal("0", w.FindComponent<TextLabel>("ScoreDroite")!.Text);

        var lethal = w.FindObjectsOfType<endgame>();
        Assert.NotEmpty(lethal);
        // Without a collider a lethal object could not be touched and would never end a round.
        Assert.All(lethal, e => Assert.NotNull(e.GetComponent<Collider2D>()));
        var ground = w.FindGameObjectsWithTag("sol");
        Assert.Contains(ground, g => g.Layer == ProjectLayers.Ground && g.GetComponent<Collider2D>() is not null);
        Assert.All(setup.LimiteDeLaMap, piece => Assert.Equal("mur", piece.Tag));
        Assert.Equal(3, setup.LimiteDeLaMap.Length);
        // Parts on the blue fighter's layer must pass through one another, or its own limbs would
        // collide.
        Assert.False(w.Physics.Layers.Collides(ProjectLayers.BlueFighter, ProjectLayers.BlueFighter));
    }

    [Fact]
    public void Fight_WiresTheSetUpToTheSceneObjects()
    {
        var w = StartIntoFight(out _);
        w.LoadSceneNow(1);
        // Read before any frame has run, so the references have to come from the scene's build and
        // not from a behaviour's start.
        var setup = w.FindComponent<GameBegin>("GameBegin")!;
        Assert.Same(w.Find("Perso"), setup.Player1);
        Assert.Same(w.Find("Perso 2"), setup.Player2);
        Assert.Same(w.Find("Left Joystick"), setup.JoystickToErase);
        Assert.Same(w.Find("Right Joystick"), setup.JoystickDroiteToErase);
        Assert.NotNull(setup.SwordCharge);
        Assert.Same(ArenaRegistry.Game, setup.Arenas);
        Assert.Equal(FightScene.ReleaseCount, setup.count);
        Assert.Equal("BarreGauche", setup.BarreGauche!.Name);
        Assert.Equal("BarreDroite", setup.BarreDroite!.Name);
        Assert.Equal("ScoreGauche", setup.ScoreGauche!.Name);
        Assert.Equal("NuageSystem", setup.NuageSystem!.Name);
        Assert.Equal("Soleil", setup.Soleil!.Name);
    }

    [Fact]
    public void Fight_CreatesNoSecondStateHolder_WhenOneSurvives()
    {
        var w = StartIntoFight(out _);
        w.LoadSceneNow(1);
        // Created by the fight scene itself here; it has to outlive the reload in place of the
        // copy that the second build might bring.
        var gm = GameManager.instance;
        w.Scenes.LoadScene("game");
        w.StepFrame();
        w.StepFrame();
        Assert.Single(w.FindAll("GameManager", includeInactive: true));
        Assert.Same(gm, w.FindComponent<GameManager>("GameManager"));
    }

    [Fact]
    public void Fight_RunsRoundsWithoutErrors()
    {
        var w = StartIntoFight(out _);
        w.LoadSceneNow(0);
        MenuToFight(w, "Player2");
        // The first of these frames completes the transition, and the remaining 499 run in the
        // fight.
        for (int i = 0; i < 500; i++) w.StepFrame();
        // Exceptions caught while stepping are collected in this list, so an error in a behaviour
        // would go unnoticed without the check.
        Assert.Empty(w.CaughtExceptions);
        Assert.Equal("game", w.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Fight_SoundToggle_MutesBothSoundPlayersOfTheFight()
    {
        var w = StartIntoFight(out _);
        w.LoadSceneNow(1);
        w.StepFrame();
        var gm = w.FindComponent<GameManager>("GameManager")!;
        var players = new[] { w.FindComponent<AudioSource>("SoundEffect")!, w.FindComponent<AudioSource>("Main Camera")! };

        // The first touch mutes and the second restores VolumeMax. A frame is stepped after each
        // before the volumes are read.
        gm.Buttons().ButtonTouched(w.FindWithTag("son")!);
        w.StepFrame();
        Assert.All(players, p => Assert.Equal(0f, p.Volume));

        gm.Buttons().ButtonTouched(w.FindWithTag("son")!);
        w.StepFrame();
        Assert.All(players, p => Assert.Equal(gm.VolumeMax, p.Volume));
    }

    [Theory]
    [InlineData("home", false)]
    [InlineData("Weaponize", true)]
    public void Fight_MenuButton_IsOnTopWhereItIsDrawn_AndLeadsBackToTheMenu(string button, bool customisation)
    {
        var w = StartIntoFight(out _);
        w.LoadSceneNow(0);
        MenuToFight(w, "Player2");
        // Completes the transition and lets the fight run for a while before the button is tried.
        for (int i = 0; i < 100; i++) w.StepFrame();
        Assert.Equal(SceneNames.Fight, w.Scenes.ActiveSceneName);
        var gm = w.FindComponent<GameManager>("GameManager")!;
        var element = w.Find(button)!;
        // The hit test at the button's own position must return the button, so no other element
        // lies over it and takes the touch.
        Assert.Same(element, MenuPointer.ObjectAt(w, UiPoint(element)));

        var down = new InputSnapshot();
        down.Pointers.Add((0, UiPoint(element)));
        w.Input.Feed(down);
        w.StepFrame();
        // The empty snapshot lifts the pointer after a single frame, so the press isn't repeated
        // during the transition.
        w.Input.Feed(new InputSnapshot());
        Assert.Equal(GameManager.TransitionSteps, gm.TransitionTimerHome);
        Assert.Equal(customisation, gm.CharCustomize);
        for (int i = 0; i < GameManager.TransitionSteps; i++) w.StepFrame();
        Assert.Equal(SceneNames.Menu, w.Scenes.ActiveSceneName);
        // "home" leads to the title page and "Weaponize" to the customisation page. "Titre" marks
        // the first and "Player Gauche" the second, and only one of them may be present.
        Assert.Equal(!customisation, w.Find("Titre") is not null);
        Assert.Equal(customisation, w.Find("Player Gauche") is not null);
        Assert.Empty(w.CaughtExceptions);
    }

    private static System.Numerics.Vector2 UiPoint(GameObject element)
    {
        // Drops the depth, since pointers are given in two dimensions.
        var p = element.GetComponent<RectTransform>()!.Position;
        return new System.Numerics.Vector2(p.X, p.Y);
    }
}
