/*
 * Tests that one GameManager stays in charge across scene loads and between worlds. The first
 * instance survives a load, while the copy that comes with a reloaded menu wakes, finds it and
 * removes itself. LoadScene takes effect at the end of the next frame and the copy leaves during
 * the one after, so the tests step twice before counting. Probe records what a lookup by name
 * returns while both objects exist.
 */
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Setup;

public class GameManagerInstanceTests
{
    /// <summary>Records what a menu behaviour reaches through "GameManager" when it wakes and when it starts.</summary>
    private sealed class Probe : Behaviour
    {
        public GameManager? SeenOnAwake, SeenOnStart;
        /// <summary>
        /// Runs during the load, when the survivor and the copy are both in the world and a lookup
        /// could return the wrong one.
        /// </summary>
        protected internal override void Awake() => SeenOnAwake = World.FindComponent<GameManager>("GameManager");
        protected internal override void Start() => SeenOnStart = World.FindComponent<GameManager>("GameManager");
    }

    [Fact]
    public void FirstInstance_SurvivesReloads_AndTheReturningCopyRemovesItself()
    {
        var w = SetupWorlds.WithState(out var first, out _);
        Assert.Same(first, GameManager.instance);
        Assert.True(first.GameObject.SurvivesSceneLoads);
        // Changed values mark the survivor: a copy that had taken over would show its own settings
        // at the end.
        first.weaponB = 7;
        first.skinColor = Color.Red;

        w.Scenes.LoadScene("Menu");
        w.StepFrame();  // the menu loads at the end of this frame: its copy wakes and asks to leave
        w.StepFrame();  // the copy is gone

        var all = w.FindAll("GameManager", includeInactive: true);
        Assert.Single(all);
        Assert.Same(first.GameObject, all[0]);
        Assert.Same(first, GameManager.instance);
        Assert.Equal(7, first.weaponB);
        Assert.Equal(Color.Red, first.skinColor);
    }

    [Fact]
    public void LookupByName_ReachesTheSurvivor_InTheFrameTheCopyStillExists()
    {
        var w = SetupWorlds.WithState(out var first, out _);
        // A scene under another name with its own GameManager, so the copy and the probe arrive in
        // the same load.
        w.Scenes.Register(SetupWorlds.StateScene("Menu again", b => b.Add(new GameObject("menu button")).AddComponent<Probe>()));
        w.Scenes.LoadScene("Menu again");
        w.StepFrame();
        var probe = w.FindComponent<Probe>("menu button")!;
        Assert.Same(first, probe.SeenOnAwake);
        // Start runs in the frame after the load, so the second reading is made here.
        w.StepFrame();
        Assert.Same(first, probe.SeenOnStart);
    }

    [Fact]
    public void Survivor_KeepsItsHomeSoundStopAndScreen_AcrossLoads()
    {
        var w = SetupWorlds.WithState(out var gm, out _);
        w.Scenes.LoadScene("Menu");
        w.StepFrame();
        w.StepFrame();
        // An object that had gone with the old scene would have lost its World, so a value here
        // shows that it was carried over.
        Assert.NotNull(gm.home!.World);
        Assert.NotNull(gm.SoundStop!.World);
        Assert.NotNull(gm.screen!.GameObject.World);
        Assert.False(gm.home.ActiveSelf);
    }

    [Fact]
    public void Creation_FindsTheSceneCamera_ForTheCanvas_AndHidesHome()
    {
        SetupWorlds.WithState(out var gm, out _);
        Assert.NotNull(gm.CameNewScene);
        Assert.Equal("Main Camera", gm.CameNewScene!.GameObject.Name);
        Assert.Same(gm.CameNewScene, gm.screen!.WorldCamera);
        Assert.False(gm.home!.ActiveSelf);
    }

    [Fact]
    public void Instance_IsCleared_WhenItsObjectIsDestroyed()
    {
        var w = SetupWorlds.WithState(out var gm, out _);
        w.Destroy(gm.GameObject);
        // Destroy is carried out during the frame, so the static field is read only after a step.
        w.StepFrame();
        Assert.Null(GameManager.instance);
    }

    [Fact]
    public void NewWorld_StartsClean_EvenWhenAnOldWorldStillHoldsAnInstance()
    {
        // This world is left standing, so the static instance is still set when the next world is
        // created.
        SetupWorlds.WithState(out var old, out _);
        var w = SetupWorlds.WithState(out var fresh, out _);
        // If the new manager had taken itself for a copy of the old one, this frame would carry
        // out its removal and the assertions below would fail.
        w.StepFrame();
        Assert.NotSame(old, fresh);
        Assert.Same(fresh, GameManager.instance);
        Assert.NotNull(fresh.GameObject.World);
        Assert.False(fresh.GameObject.IsDestroyed);
    }
}
