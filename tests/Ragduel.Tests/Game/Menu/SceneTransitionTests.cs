/*
 * Drives the countdowns that GameManager runs between the menu and the fight. A button arms a
 * counter, each step lowers it by one, the load happens in the step that takes it from 2 to 1, and
 * guarded buttons are released at 0. Since the GameManager outlives both scenes, the tests also
 * check which of its values are kept or cleared and that its references point into the newly
 * loaded scene.
 */
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The two scene transitions: 40 steps once armed, the load requested in the 39th, and what survives them.</summary>
[Collection(MenuSceneCollection.Name)]
public class SceneTransitionTests
{
    [Fact]
    public void Go_LoadsTheFightInThe39thStep_AndClearsTheRoundCounters()
    {
        var menu = new MenuWorld().OnePlayer().AfterLockBookkeeping();
        var gm = menu.Manager;
        // Values other than 0 show when the clearing happens: they must outlast the press and 38
        // steps, and go with the load.
        gm.nombreParty = 9;
        gm.GaucheVictory = 4;
        gm.DroiteVictory = 3;
        menu.Press("Go");

        menu.Step(38);
        Assert.Equal(SceneNames.Menu, menu.World.Scenes.ActiveSceneName);
        // 40 − 38 = 2, so the next step is the one that loads.
        Assert.Equal(2, gm.TransitionTimerFight);
        Assert.Equal(9, gm.nombreParty);

        menu.Step();
        Assert.Equal(SceneNames.Fight, menu.World.Scenes.ActiveSceneName);
        Assert.Equal((0, 0, 0), (gm.nombreParty, gm.GaucheVictory, gm.DroiteVictory));
        // Guarded buttons stay blocked until the counter reaches 0, one step later.
        Assert.False(gm.TimersIdle);
        menu.Step();
        Assert.Equal(0, gm.TransitionTimerFight);
        Assert.True(gm.TimersIdle);
    }

    [Fact]
    public void Fight_TheScreenCanvasMovesToTheFightsCamera()
    {
        var menu = new MenuWorld().OnePlayer().AfterLockBookkeeping();
        var gm = menu.Manager;
        var menuCamera = gm.CameNewScene;
        menu.Press("Go");
        // One step more than the whole countdown, so the new scene has run frames of its own.
        menu.Step(41);
        Assert.NotNull(gm.CameNewScene);
        Assert.NotSame(menuCamera, gm.CameNewScene);
        Assert.False(gm.CameNewScene!.GameObject.IsDestroyed);
        Assert.Same(gm.CameNewScene, gm.screen!.WorldCamera);
    }

    [Fact]
    public void Home_InTheFight_ReloadsTheMenuInThe39thStep_KeepingTheChoices()
    {
        var menu = new MenuWorld().OnePlayer().AfterLockBookkeeping();
        var gm = menu.Manager;
        menu.Press("WeaponBlue+");
        menu.Press("accessR-");
        menu.Press("Go");
        // The full 40 steps bring the counter to 0; at 39 the guarded buttons would still be
        // blocked.
        menu.Step(40);
        Assert.Equal(SceneNames.Fight, menu.World.Scenes.ActiveSceneName);

        gm.Buttons().ButtonTouched(gm.home!);
        Assert.False(gm.home!.ActiveSelf);
        menu.Step(38);
        Assert.Equal(SceneNames.Fight, menu.World.Scenes.ActiveSceneName);
        menu.Step();
        Assert.Equal(SceneNames.Menu, menu.World.Scenes.ActiveSceneName);
        Assert.Same(gm, menu.Manager);
        // One press forward left weaponB at 1 and one press back left AccesorieR at 29; both must
        // come through two loads.
        Assert.Equal((1, 29), (gm.weaponB, gm.AccesorieR));
        Assert.False(gm.CharCustomize);
        Assert.True(menu.Named("Titre").ActiveSelf);
    }

    [Fact]
    public void Weaponize_ReopensTheMenuOnTheCustomisationScreen()
    {
        var menu = new MenuWorld().OnePlayer().AfterLockBookkeeping();
        var gm = menu.Manager;
        menu.Press("Go");
        menu.Step(40);
        Assert.Equal(SceneNames.Fight, menu.World.Scenes.ActiveSceneName);
        // The touch is handled by the object's name, so an object that was never spawned can stand
        // for the button, which the bare fight scene lacks.
        gm.Buttons().ButtonTouched(new GameObject("Weaponize"));
        menu.Step(40);

        Assert.Equal(SceneNames.Menu, menu.World.Scenes.ActiveSceneName);
        Assert.True(gm.CharCustomize);
        // The search leaves out inactive objects, so this lists just the panels on show; sorting
        // frees the comparison from the search order.
        var panels = menu.World.FindObjectsOfType<MenuType>().Select(m => m.GameObject.Name).OrderBy(n => n).ToArray();
        Assert.Equal(new[] { "Centre Go", "Player Droite", "Player Gauche" }, panels);
        // The redraw found the new scene's labels.
        Assert.False(gm.WeaponBlueText!.GameObject.IsDestroyed);
        Assert.Equal("Random", gm.WeaponBlueText.Text);
    }

    [Fact]
    public void Weaponize_FromTwoPlayerSurvival_ReopensBothSurvivorPanels()
    {
        var menu = new MenuWorld().AfterLockBookkeeping();
        var gm = menu.Manager;
        menu.Press("Fight");
        menu.Press("AddPlayer");
        menu.Press("Go");
        menu.Step(40);
        Assert.Equal(SceneNames.Fight, menu.World.Scenes.ActiveSceneName);
        gm.Buttons().ButtonTouched(new GameObject("Weaponize"));
        menu.Step(40);

        Assert.True(menu.Named("Player Droite").ActiveSelf);
        Assert.True(menu.Named("Player Droite activation").ActiveSelf);
        // Inactive objects have to be included, since a search for active ones alone could never
        // find one that fails the check.
        Assert.True(menu.World.FindObjectsOfType<skip>(includeInactive: true).All(s => s.GameObject.ActiveSelf));
        Assert.False(menu.Named("Titre").ActiveSelf);
    }

    [Fact]
    public void HomeCounter_ArmedWithoutALoadFirst_CountsDownToZero()
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        // Arming the counter by hand at 3 skips the long wait.
        gm.TransitionTimerHome = 3;
        menu.Step();
        Assert.Equal(2, gm.TransitionTimerHome);
        menu.Step();
        Assert.Equal(1, gm.TransitionTimerHome);
        // One load came from MenuWorld's constructor and the second from the step that took the
        // counter to 1.
        Assert.Equal(2, menu.World.Scenes.LoadCount);
        menu.Step();
        Assert.Equal(0, gm.TransitionTimerHome);
    }
}
