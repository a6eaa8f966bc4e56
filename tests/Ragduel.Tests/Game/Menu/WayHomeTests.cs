/*
 * Checks that the home button is offered in fights and on customisation screens, and that pressing
 * it in a fight leads to the title screen. The fight test builds its world by hand and clicks
 * through Click at the point UiPoint gives. The other tests use MenuWorld to press the menu's
 * buttons. A scene change takes GameManager.TransitionSteps frames, so the tests step past it
 * before they look at the active scene.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Scenes;
using Ragduel.Tests.Game.Setup;

namespace Ragduel.Tests.Game.Menu;

/// <summary>There is a way back to the menu from every fight and every customisation screen.</summary>
[Collection(MenuSceneCollection.Name)]
public class WayHomeTests
{
    /// <summary>
    /// Takes X and Y of the element's position as the pointer's position and drops the depth.
    /// </summary>
    private static Vector2 UiPoint(GameObject element)
    {
        var p = element.GetComponent<RectTransform>()!.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Puts pointer 0 down for one frame and lifts it for the next, so the button sees a full press
    /// and release.
    /// </summary>
    private static void Click(World w, Vector2 at)
    {
        var down = new InputSnapshot();
        down.Pointers.Add((0, at));
        w.Input.Feed(down);
        w.StepFrame();
        w.Input.Feed(new InputSnapshot());
        w.StepFrame();
    }

    [Theory]
    [InlineData("one player")]
    [InlineData("computer against itself")]
    [InlineData("two players")]
    public void AFightStartedStraightFromTheProgram_OffersHome_AndItLeadsToTheTitleScreen(string mode)
    {
        // Scenes are numbered in the order they are registered, so index 1 is the fight. The menu
        // is registered but not loaded, which is what starting straight in the fight means here.
        var w = SetupWorlds.Create(out _);
        w.Scenes.Register(MenuScene.Definition);
        w.Scenes.Register(FightScene.Definition);
        w.LoadSceneNow(1);
        var gm = w.FindComponent<GameManager>("GameManager")!;
        // The mode is set before the first frame runs. For "two players" neither branch applies
        // and the manager stays as the scene made it.
        gm.OnePlayer = mode == "one player";
        if (mode == "computer against itself")
        {
            var control = gm.GameObject.AddComponent<DuelComputer>();
            control.BlueComputer = control.RedComputer = true;
        }
        w.StepFrame();
        Assert.True(gm.home!.ActiveInHierarchy, "no home button in the fight");

        Click(w, UiPoint(gm.home));
        for (int i = 0; i < GameManager.TransitionSteps + 5; i++) w.StepFrame();
        Assert.Equal(SceneNames.Menu, w.Scenes.ActiveSceneName);
        // The customisation screen belongs to the Menu scene too, so the scene name alone would
        // not prove that the title screen was reached.
        Assert.False(gm.CharCustomize);
    }

    [Theory]
    [InlineData("Player1")]
    [InlineData("Player2")]
    [InlineData("Fight")]
    [InlineData("AddPlayer")]
    public void EveryCustomisationScreen_OffersHome(string route)
    {
        var menu = new MenuWorld();
        // The add-player screen lies behind the fight one, so its route presses Fight first and
        // then AddPlayer.
        if (route is "Fight" or "AddPlayer") menu.Press("Fight");
        if (route == "AddPlayer") menu.Press("AddPlayer");
        if (route is "Player1" or "Player2") menu.PressTagged(route);
        menu.Step(5);
        Assert.True(menu.Manager.home!.ActiveInHierarchy);
    }

    [Fact]
    public void BackFromTheFightToTheCustomisationScreen_HomeIsStillOffered()
    {
        var menu = new MenuWorld().OnePlayer().AfterLockBookkeeping();
        menu.Press("Go");
        menu.Step(GameManager.TransitionSteps + 5);
        Assert.Equal(SceneNames.Fight, menu.World.Scenes.ActiveSceneName);
        // Calls the button handler directly with a new object that carries nothing but the name
        // Weaponize, so no such button has to be found in the fight.
        menu.Manager.Buttons().ButtonTouched(new GameObject("Weaponize"));
        menu.Step(GameManager.TransitionSteps + 5);
        Assert.Equal(SceneNames.Menu, menu.World.Scenes.ActiveSceneName);
        Assert.True(menu.Manager.CharCustomize);
        Assert.True(menu.Manager.home!.ActiveInHierarchy);
    }
}
