/*
 * Checks the hint over the first fight of a launch: its text, its fading and the modes that go
 * without it. Menu stops in scene 0 and returns the GameManager, so a test can choose the mode
 * before Fight loads scene 1. Fight may be called again on the same world, which is how the second
 * fight is shown to have no hint.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Setup;

/// <summary>The hint over the first fight of a launch: the keys as bound, the moves and the goal, once.</summary>
public class FirstFightHintTests
{
    private static (World World, GameManager Gm) Menu(Action<PreferenceStore>? prefs = null)
    {
        var w = SetupWorlds.Create(out _, prefs: prefs);
        w.Scenes.Register(MenuScene.Definition);
        w.Scenes.Register(FightScene.Definition);
        w.LoadSceneNow(0);
        return (w, w.FindComponent<GameManager>("GameManager")!);
    }

    /// <summary>
    /// The search includes inactive objects because a fight without a hint still has the object,
    /// only switched off.
    /// </summary>
    private static GameObject Fight(World w)
    {
        w.LoadSceneNow(1);
        w.StepFrame();
        return w.FindAll("First Fight Hint", includeInactive: true).Single();
    }

    private static string Line(GameObject hint, string name) => hint.Transform.Find(name)!.GameObject.GetComponent<TextLabel>()!.Text;

    [Theory]
    [InlineData(false, false, "BLUE: W A S D steer, SPACE lets go", "hazard (lava")]
    [InlineData(true, false, "YOU (BLUE): W A S D steer, SPACE lets go   or   ", "hazard (lava")]
    [InlineData(false, true, "RED: ", "or empty their health bar")]
    public void FirstFight_ShowsTheKeysAsBound_AndHowARoundIsWon(bool onePlayer, bool healthBars, string keys, string goal)
    {
        // Red's action is bound to M before the world starts, so the hint can only name M if it
        // reads the stored bindings.
        var (w, gm) = Menu(p => p.SetString(KeyBindings.PreferenceKey(true, KeyAction.Action), Key.M.ToString()));
        gm.OnePlayer = onePlayer;
        gm.HealthBar = healthBars;
        var hint = Fight(w);
        Assert.True(hint.ActiveSelf);
        Assert.Contains(keys, Line(hint, "Hint Keys"));
        Assert.Contains("M lets go", Line(hint, "Hint Keys")); // red's rebound key
        Assert.Contains(goal, Line(hint, "Hint Goal"));
    }

    [Fact]
    public void Hint_FadesAndGoes_AndTheNextFightHasNone()
    {
        var (w, _) = Menu();
        var hint = Fight(w);
        var plate = hint.GetComponent<SpriteRenderer>()!;
        float alpha = plate.Color.A;
        // Stops half a fade before the end, where the plate must be paler than at the start but
        // still visible. The further FadeSteps frames then run past the end by about half a fade.
        for (int i = 0; i < FirstFightHint.ShowSteps - FirstFightHint.FadeSteps / 2; i++) w.StepFrame();
        Assert.True(hint.ActiveSelf);
        Assert.InRange(plate.Color.A, 0.01f, alpha * 0.75f);
        for (int i = 0; i < FirstFightHint.FadeSteps; i++) w.StepFrame();
        Assert.False(hint.ActiveSelf);
        Assert.False(Fight(w).ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]   // survival
    [InlineData(false, true)]   // the computer fights itself
    public void NoHint_InSurvival_NorForTheComputerAlone(bool survival, bool computerBlue)
    {
        var (w, gm) = Menu();
        gm.Survival = survival;
        if (computerBlue) gm.GameObject.AddComponent<DuelComputer>().BlueComputer = true;
        Assert.False(Fight(w).ActiveSelf);
        // A hint that was held back must not be marked as shown.
        Assert.False(gm.FightHintShown);
    }
}
