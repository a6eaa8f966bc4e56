/*
 * Presses the mode, join and home buttons of a complete menu and checks the GameManager flags,
 * visible panels and transition timers that result. A press by name, by tag or through
 * ButtonTouched changes the flags at once, while home also arms a timer that runs down over later
 * steps. While TransitionTimerHome or TransitionTimerFight is above zero the guarded buttons leave
 * the mode alone, so tests that change mode twice must first step past the transition. Several
 * tests set a flag to the opposite of the expected result beforehand, so that a press that does
 * nothing cannot pass.
 */
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The mode buttons, "AddPlayer", "home" and the buttons guarded while a scene transition runs.</summary>
[Collection(MenuSceneCollection.Name)]
public class MenuModeTests
{
    /// <summary>
    /// Reads the object's own switch, whatever the state of its parents.
    /// </summary>
    private static bool Active(MenuWorld menu, string name) => menu.Named(name).ActiveSelf;

    /// <summary>
    /// Parts of the title screen that must be hidden once either a duel or survival has opened the
    /// customisation screen.
    /// </summary>
    private static readonly string[] TitlePanels = { "Titre", "Bouton Selection", "Player Droite IMAGE", "Player Gauche IMAGE" };

    [Theory]
    [InlineData("Player1", true, "AI Lv5")]
    [InlineData("Player2", false, "Player 2")]
    public void DuelMode_SetsTheFlags_AndOpensTheCustomisationScreen(string tag, bool onePlayer, string caption)
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        // Survival is switched on beforehand, so the duel button has to clear it.
        gm.Survival = true;
        menu.PressTagged(tag);
        Assert.Equal(onePlayer, gm.OnePlayer);
        Assert.False(gm.Survival);
        Assert.Equal(caption, gm.player2Te);
        Assert.True(gm.CharCustomize);
        Assert.True(gm.home!.ActiveSelf);
        foreach (var name in new[] { "Player Droite", "Player Gauche", "Centre Go" }) Assert.True(Active(menu, name), name);
        foreach (var name in TitlePanels) Assert.False(Active(menu, name), name);
        // Single throws unless exactly one "button" clip was played, so this checks the number of
        // clicks heard as well as the volume.
        Assert.Equal(0.4f, menu.Audio.Plays.Single(p => p.Clip == "button").Volume);
        Assert.True(menu.Named("Flash").ActiveSelf);
    }

    /// <summary>
    /// Survival always uses health bars, so the duel's own choice is kept aside in DuelHealthBar
    /// and put back when a duel is chosen. With duelBars false, HealthBar goes false, true in
    /// survival, then false again, and DuelHealthBar ends as null because nothing is left to
    /// restore.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SurvivalSetUp_PlaysWithBars_ShowsTheRowAsFixed_AndGivesTheDuelItsOwnChoiceBack(bool duelBars)
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        gm.HealthBar = duelBars;
        menu.Press("Fight");
        menu.Step();
        Assert.True(gm.HealthBar);
        // With their colliders off the two choices cannot be clicked, which is what makes the row
        // fixed.
        Assert.False(menu.Named("Coeur1").GetComponent<Collider2D>()!.Enabled);
        Assert.False(menu.Named("Coeur2").GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(Ragduel.Game.Menu.MenuDisplay.SurvivalHealthBars,
            menu.Named("Vie On").Transform.Find("caption")!.GameObject.GetComponent<TextLabel>()!.Text);

        menu.PressTagged("home");
        // Home arms its timer with TransitionSteps, and the mode buttons are ignored until it has
        // run out. Without these steps, five of them as a margin, the Player2 press would do
        // nothing.
        menu.Step(GameManager.TransitionSteps + 5);
        menu.PressTagged("Player2");
        menu.Step();
        Assert.Equal(duelBars, gm.HealthBar);
        Assert.True(menu.Named("Coeur2").GetComponent<Collider2D>()!.Enabled);
        Assert.Null(gm.DuelHealthBar);
    }

    [Fact]
    public void OnePlayer_PutsTheSecondPlayerAreaAway_TwoPlayersLeaveIt()
    {
        var menu = new MenuWorld();
        // Switched on by hand in both worlds, so the test can tell a button that hides the area
        // from one that leaves it as it was.
        menu.Named("Player Droite activation").SetActive(true);
        menu.PressTagged("Player2");
        Assert.True(Active(menu, "Player Droite activation"));

        var other = new MenuWorld();
        other.Named("Player Droite activation").SetActive(true);
        other.PressTagged("Player1");
        Assert.False(Active(other, "Player Droite activation"));
    }

    [Fact]
    public void Survival_SetsItsFlags_AndShowsOnlyTheBlueSide()
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        // Set beforehand to show that choosing survival clears it.
        gm.RandomSameWeapon = true;
        menu.Press("Fight");
        Assert.True(gm.Survival && gm.OnePlayer && gm.HealthBar && gm.CharCustomize);
        Assert.False(gm.RandomSameWeapon);
        Assert.False(Active(menu, "Player Droite"));
        Assert.True(Active(menu, "Player Gauche"));
        Assert.True(Active(menu, "Centre Go"));
        Assert.True(Active(menu, "Player Droite activation"));
        foreach (var name in TitlePanels) Assert.False(Active(menu, name), name);
    }

    [Fact]
    public void Survival_OnTheCustomisationScreen_DoesNothing()
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        // Cleared so that even a redraw request from the ignored press would be noticed.
        gm.ResetMenuScreen = false;
        menu.Press("Fight");
        Assert.False(gm.Survival);
        Assert.False(gm.ResetMenuScreen);
    }

    [Fact]
    public void AddPlayer_JoinsASecondSurvivor_AndTheSecondPressTakesThemAway()
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        menu.Press("Fight");
        // Joining turns OnePlayer off and TwoPlayerSurvival on, although survival itself began
        // with OnePlayer set. Leaving swaps the two back.
        menu.Press("AddPlayer");
        Assert.True(gm.TwoPlayerSurvival);
        Assert.False(gm.OnePlayer);
        Assert.Equal("Player 2", gm.player2Te);
        Assert.True(Active(menu, "Player Droite"));
        // The leave button inside the red panel carries the marker of objects shown for a second survivor.
        var leave = menu.World.FindObjectsOfType<skip>(includeInactive: true).Single().GameObject;
        Assert.True(leave.ActiveSelf);

        // The object found by its marker is handed straight to the button handler, so this is sure
        // to be the leave button inside the panel and not another one found by name.
        gm.Buttons().ButtonTouched(leave);
        Assert.False(gm.TwoPlayerSurvival);
        Assert.True(gm.OnePlayer);
        Assert.False(Active(menu, "Player Droite"));
    }

    /// <summary>
    /// With the red panel gone, OnePlayer stays true, unlike in the test above: the switch to two
    /// players depends on the panel being there, the TwoPlayerSurvival flag does not.
    /// </summary>
    [Fact]
    public void AddPlayer_WithoutARedPanel_OnlyFlipsTheFlag()
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        menu.Press("Fight");
        menu.World.Destroy(menu.Named("Player Droite"));
        // The step lets the destruction take effect before the button looks for the panel.
        menu.Step();
        menu.Press("AddPlayer");
        Assert.True(gm.TwoPlayerSurvival);
        Assert.True(gm.OnePlayer);
    }

    /// <summary>
    /// The first value says how the button is pressed, by tag or by object name, and the second is
    /// that tag or name.
    /// </summary>
    public static IEnumerable<object[]> GuardedButtons() => new[]
    {
        new object[] { "tag", "Player1" }, new object[] { "tag", "Player2" }, new object[] { "name", "Fight" },
        new object[] { "name", "AddPlayer" }, new object[] { "name", "Go" },
    };

    [Theory]
    [MemberData(nameof(GuardedButtons))]
    public void GuardedButtons_DoNothing_WhileATransitionRuns(string by, string button)
    {
        // Either timer must block the buttons on its own, so each button is tried once with the
        // home timer and once with the fight timer.
        foreach (bool homeTimer in new[] { true, false })
        {
            var menu = new MenuWorld().AfterLockBookkeeping();
            var gm = menu.Manager;
            // These two belong to the customisation screen, so survival is opened first. This has
            // to happen before a timer is set, as "Fight" is itself guarded.
            if (button is "AddPlayer" or "Go") menu.Press("Fight");
            if (homeTimer) gm.TransitionTimerHome = 12; else gm.TransitionTimerFight = 12;
            bool customise = gm.CharCustomize, survival = gm.Survival, two = gm.TwoPlayerSurvival;
            // Drops the sound of the preparing press, so the empty list at the end speaks for the
            // guarded press alone.
            menu.Audio.Plays.Clear();

            if (by == "tag") menu.PressTagged(button); else menu.Press(button);

            Assert.Equal(customise, gm.CharCustomize);
            Assert.Equal(survival, gm.Survival);
            Assert.Equal(two, gm.TwoPlayerSurvival);
            Assert.Equal(12, homeTimer ? gm.TransitionTimerHome : gm.TransitionTimerFight);
            Assert.Empty(menu.Audio.Plays);
        }
    }

    /// <summary>
    /// The guard on AddPlayer covers the mode flags but not the redraw request or the caption. Both
    /// are set to other values first, so the change is visible.
    /// </summary>
    [Fact]
    public void AddPlayer_DuringATransition_StillAsksForARedrawAndSetsTheCaption()
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        menu.Press("Fight");
        gm.TransitionTimerFight = 5;
        gm.player2Te = "AI Lv3";
        gm.ResetMenuScreen = false;
        menu.Press("AddPlayer");
        Assert.True(gm.ResetMenuScreen);
        Assert.Equal("Player 2", gm.player2Te);
    }

    /// <summary>
    /// Options that do not change the mode ignore the timers: the blue accessory still goes from 0
    /// to 1 and the outline still switches on.
    /// </summary>
    [Fact]
    public void OptionButtons_StillWork_WhileATransitionRuns()
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        gm.TransitionTimerHome = 20;
        menu.Press("accessB+");
        menu.Press("Outline Bleu");
        Assert.Equal(1, gm.AccesorieB);
        Assert.True(gm.Outline1);
    }

    [Fact]
    public void Home_ArmsTheReturn_AndLeavesTheCustomisationScreen()
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        menu.Press("Fight");
        // Set directly instead of through AddPlayer, since the point is that home clears it.
        gm.TwoPlayerSurvival = true;
        menu.PressTagged("home");
        Assert.Equal(GameManager.TransitionSteps, gm.TransitionTimerHome);
        Assert.False(gm.home!.ActiveSelf);
        // The flags are already back to the title's values right after the press, while the timer
        // still holds its full count.
        Assert.False(gm.CharCustomize);
        Assert.False(gm.Survival);
        Assert.False(gm.TwoPlayerSurvival);
        Assert.True(gm.OnePlayer);
    }

    /// <summary>
    /// TwoPlayerSurvival is cleared outside the guard, so it is lost even when home is refused.
    /// Everything else keeps its survival state, and the refusal can be seen in the log text, which
    /// this test matches literally.
    /// </summary>
    [Fact]
    public void Home_DuringATransition_OnlyLogs_ButStillClearsTwoPlayerSurvival()
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        menu.Press("Fight");
        gm.TwoPlayerSurvival = true;
        gm.TransitionTimerFight = 30;
        menu.PressTagged("home");
        Assert.True(menu.Log.Contains("Full BUG home"));
        Assert.Equal(0, gm.TransitionTimerHome);
        Assert.True(gm.CharCustomize);
        Assert.True(gm.Survival);
        Assert.False(gm.TwoPlayerSurvival);
    }

    [Fact]
    public void Weaponize_ArmsTheReturnToTheCustomisationScreen()
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        // The object is never spawned: the handler goes by its name. The home timer is armed here
        // with CharCustomize true, so that timer alone does not mean a return to the title.
        gm.Buttons().ButtonTouched(new GameObject("Weaponize"));
        Assert.True(gm.CharCustomize);
        Assert.Equal(GameManager.TransitionSteps, gm.TransitionTimerHome);
    }

    /// <summary>
    /// One step with the key down must have the full effect of home: the timer armed, and still at
    /// its full count when read, and the customisation flag cleared.
    /// </summary>
    [Fact]
    public void EscapeKey_OnTheCustomisationScreen_IsTheHomeButton()
    {
        var menu = new MenuWorld().OnePlayer();
        var keys = new InputSnapshot();
        keys.Keys.Add(Key.Escape);
        menu.World.Input.Feed(keys);
        menu.Step();
        Assert.Equal(GameManager.TransitionSteps, menu.Manager.TransitionTimerHome);
        Assert.False(menu.Manager.CharCustomize);
    }

    [Fact]
    public void EscapeKey_OnTheTitleScreen_OpensTheExitPanel_AndAgainClosesIt()
    {
        var menu = new MenuWorld();
        var escape = new InputSnapshot();
        escape.Keys.Add(Key.Escape);
        menu.World.Input.Feed(escape);
        menu.Step();
        Assert.True(menu.Named("Exit Panel").ActiveSelf);
        // An empty snapshot releases the key, so the next one counts as a new press and not as the
        // first still being held.
        menu.World.Input.Feed(new InputSnapshot());
        menu.Step();
        menu.World.Input.Feed(escape);
        menu.Step();
        Assert.False(menu.Named("Exit Panel").ActiveSelf);
        // On the title screen Escape must never arm the home transition, as it does on the
        // customisation screen.
        Assert.Equal(0, menu.Manager.TransitionTimerHome);
    }
}
