/*
 * Plays the registered scenes from end to end with pointer input alone: menu, customisation, fight
 * and back. One GameManager is looked up at the start and held throughout, so the later checks can
 * show that the same instance lives through both scene changes and keeps its choices. Click feeds
 * a press and a release, while runs of frames between clicks let transitions finish before the
 * next scene is examined.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The game's own build list, played by clicks: menu, fight, and back to the menu.</summary>
[Collection(MenuSceneCollection.Name)]
public class MenuFlowTests
{
    /// <summary>
    /// Takes two frames, one with pointer 0 down and one with no input. Without the release the
    /// next click would look like a finger still held.
    /// </summary>
    private static void Click(World world, Vector2 at)
    {
        var down = new InputSnapshot();
        down.Pointers.Add((0, at));
        world.Input.Feed(down);
        world.StepFrame();
        world.Input.Feed(new InputSnapshot());
        world.StepFrame();
    }

    private static Vector2 At(World world, GameObject go) => world.MainCamera!.WorldToScreenPoint(go.Transform.Position);

    /// <summary>
    /// A canvas element's position is used directly as a screen point, whereas world objects go
    /// through the camera.
    /// </summary>
    private static Vector2 AtUi(GameObject element)
    {
        var p = element.GetComponent<RectTransform>()!.Position;
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void MenuToFightAndBack_ByClicks_KeepsOneStateHolderAndItsChoices()
    {
        var log = new MemoryLogSink();
        var prefs = PreferenceStore.InMemory(new Logger(log));
        // Both answers are stored beforehand so that neither the notice nor the rating prompt
        // interferes with the clicks.
        prefs.SetInt("privacy", 1);
        prefs.SetInt("rateus", 1);
        var world = new World(new WorldOptions { Prefs = prefs, LogSinks = new ILogSink[] { log } });
        GameScenes.Register(world);
        world.LoadSceneNow(0);
        for (int i = 0; i < 40; i++) world.StepFrame();
        var gm = world.FindComponent<GameManager>("GameManager")!;
        Assert.False(gm.home!.ActiveSelf);

        Click(world, At(world, world.FindWithTag("Player1")!));
        Assert.True(gm.CharCustomize);
        // Moves the blue weapon from 0 to 1, the value looked for after the round trip.
        Click(world, At(world, world.Find("WeaponBlue+")!));
        Click(world, At(world, world.Find("Go")!));
        for (int i = 0; i < 40; i++) world.StepFrame();
        Assert.Equal(SceneNames.Fight, world.Scenes.ActiveSceneName);

        for (int i = 0; i < 200; i++) world.StepFrame();
        Assert.Single(world.FindAll("GameManager", includeInactive: true));
        Assert.Same(world.FindComponent<Ragduel.Engine.Camera>("Main Camera"), gm.CameNewScene);

        Click(world, AtUi(gm.home));
        for (int i = 0; i < 40; i++) world.StepFrame();
        Assert.Equal(SceneNames.Menu, world.Scenes.ActiveSceneName);
        Assert.Same(gm, world.FindComponent<GameManager>("GameManager"));
        // Inactive objects count too, so a second holder brought in by reloading the menu could
        // not hide by being switched off.
        Assert.Single(world.FindAll("GameManager", includeInactive: true));
        Assert.True(world.Find("Titre") is not null);
        Assert.False(gm.home.ActiveSelf);
        Assert.Equal(1, gm.weaponB);
        // Exceptions collected by the world would not fail the test by themselves.
        Assert.Empty(world.CaughtExceptions);
    }
}
