using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Menu;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The keyboard's and pads' focus on the menu's buttons: where it starts, how it moves, what a press does.</summary>
public class MenuFocusTests
{
    private static MenuFocus Focus(MenuWorld menu) => menu.World.FindObjectOfType<MenuFocus>()!;

    private static string? Focused(MenuWorld menu) => Focus(menu).Focus?.GameObject.Name;

    /// <summary>The title screen once the mode buttons have slid in.</summary>
    private static MenuWorld Title(Action<PreferenceStore>? prefs = null)
    {
        var menu = new MenuWorld(prefs);
        menu.Step(60);
        return menu;
    }

    private static void Pad(MenuWorld menu, PadButton button = PadButton.Count, float x = 0f, float y = 0f)
    {
        var down = new InputSnapshot();
        down.Pads[0] = new PadSnapshot(true, x, y, button == PadButton.Count ? 0 : 1 << (int)button);
        menu.World.Input.Feed(down);
        menu.Step();
        var up = new InputSnapshot();
        up.Pads[0] = new PadSnapshot(true, 0f, 0f, 0);
        menu.World.Input.Feed(up);
        menu.Step();
    }

    [Fact]
    public void FirstKey_ShowsTheFocusOnTheScreensFirstChoice_WithoutPressingIt()
    {
        var menu = Title();
        Assert.Null(Focused(menu));
        menu.PressKey(Key.Enter);
        Assert.Equal("One Player", Focused(menu));
        Assert.True(Focus(menu).Focus!.Focused);
        Assert.False(menu.Manager.CharCustomize);
    }

    [Theory]
    [InlineData(new[] { Key.Down }, "Two Players")]
    [InlineData(new[] { Key.Down, Key.Down }, "Fight")]
    [InlineData(new[] { Key.Down, Key.Down, Key.Down }, "Fight")]        // nothing lies within 45 degrees below it
    [InlineData(new[] { Key.Up, Key.Left, Key.Down }, "QuitButton")]     // straight down the left-hand side
    [InlineData(new[] { Key.Up }, "Controls Button")]                     // the nearer of the two top buttons
    [InlineData(new[] { Key.Up, Key.Left }, "Settings Button")]
    [InlineData(new[] { Key.Up, Key.Right }, "Title Sound Button")]       // the next along the top row
    [InlineData(new[] { Key.Up, Key.Right, Key.Right }, "Title Sound Button")] // nothing lies right of it on its row: it stays
    [InlineData(new[] { Key.Right }, "Policy Button")]                    // the one button within 45 degrees of right
    [InlineData(new[] { Key.Tab }, "Two Players")]                        // Tab: rows top to bottom, each left to right
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "Policy Button")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "Settings Button")] // wrapping round to the top
    public void Arrows_MoveTheFocusToTheNearestButtonThatWay_WithOneRingOnScreen(Key[] keys, string focused)
    {
        var menu = Title();
        menu.PressKey(Key.Down); // shows the focus, on 1 PLAYER
        foreach (var key in keys) menu.PressKey(key);
        Assert.Equal(focused, Focused(menu));
        var ringed = menu.World.FindObjectsOfType<HoverGlow>().Where(g => g.Focused).Select(g => g.GameObject.Name);
        Assert.Equal(new[] { focused }, ringed);
    }

    [Fact]
    public void ShiftTab_StepsBack()
    {
        var menu = Title();
        menu.PressKey(Key.Down);
        var shiftTab = new InputSnapshot();
        shiftTab.Keys.Add(Key.LeftShift);
        shiftTab.Keys.Add(Key.Tab);
        menu.World.Input.Feed(shiftTab);
        menu.Step();
        menu.World.Input.Feed(new InputSnapshot());
        menu.Step();
        Assert.Equal("Title Sound Button", Focused(menu)); // the one before 1 PLAYER in reading order
    }

    [Fact]
    public void ADialogOverADialog_HoldsTheFocus()
    {
        var menu = Title(p => p.SetInt("privacy", 0));
        menu.PressKey(Key.Down);                 // on the notice's GOT IT
        menu.PressKey(Key.Left);                 // its PRIVACY POLICY
        menu.PressKey(Key.Enter);                // the privacy page opens over the notice
        menu.Step();
        Assert.Equal("Privacy Close", Focused(menu));
        menu.PressKey(Key.Left);
        menu.PressKey(Key.Tab);
        Assert.Equal("Privacy Close", Focused(menu)); // nothing of the notice under it is reached
    }

    [Fact]
    public void AButtonWhoseColliderIsOff_IsNeverFocused()
    {
        var menu = Title();
        menu.Press("Fight"); // the survival set-up: its health-bar row is fixed
        menu.Step();
        menu.PressKey(Key.Down);
        var seen = new HashSet<string?>();
        for (int i = 0; i < 40; i++) { menu.PressKey(Key.Tab); seen.Add(Focused(menu)); }
        Assert.Contains("Go", seen);
        Assert.DoesNotContain("Coeur1", seen);
        Assert.DoesNotContain("Coeur2", seen);
    }

    [Fact]
    public void Enter_PressesTheFocusedButton_AsAClickDoes()
    {
        var menu = Title();
        menu.PressKey(Key.Down);
        menu.PressKey(Key.Down);
        menu.PressKey(Key.Enter);
        menu.Step();
        Assert.True(menu.Manager.CharCustomize);
        Assert.False(menu.Manager.OnePlayer); // 2 PLAYERS
        // The customisation screen's focus starts on FIGHT!, the mode button it left having gone.
        Assert.Equal("Go", Focused(menu));
    }

    [Fact]
    public void AnOpenDialog_HoldsTheFocus_AndClosingItGivesItBack()
    {
        var menu = Title();
        menu.PressKey(Key.Down);
        menu.PressEscape(); // the exit question
        Assert.Equal("Exit Cancel", Focused(menu));
        menu.PressKey(Key.Left);
        Assert.Equal("Exit Confirm", Focused(menu));
        menu.PressKey(Key.Down); // nothing of the title under the dialog
        menu.PressKey(Key.Tab);
        Assert.Equal("Exit Cancel", Focused(menu));
        menu.PressKey(Key.Space);
        menu.Step();
        Assert.False(menu.Named("Exit Panel").ActiveSelf);
        Assert.False(menu.System.QuitRequested);
        Assert.Equal("One Player", Focused(menu));
    }

    [Fact]
    public void ButtonsTheNoticeBlocks_AreNotReached()
    {
        var menu = Title(p => p.SetInt("privacy", 0));
        menu.PressKey(Key.Down);
        Assert.Equal("Notice OK", Focused(menu));
        var seen = new HashSet<string?>();
        for (int i = 0; i < 4; i++) { menu.PressKey(Key.Tab); seen.Add(Focused(menu)); }
        Assert.Equal(new HashSet<string?> { "Policy Link", "Notice OK" }, seen);
    }

    [Fact]
    public void Pad_StickMovesOncePerLean_APresses_BGoesBack()
    {
        var menu = Title();
        Pad(menu, PadButton.DpadDown); // shows the focus
        Assert.Equal("One Player", Focused(menu));
        Pad(menu, PadButton.DpadDown);
        Assert.Equal("Two Players", Focused(menu));
        Pad(menu, PadButton.DpadUp);
        Assert.Equal("One Player", Focused(menu));
        // Leaning for several frames moves once.
        var lean = new InputSnapshot();
        lean.Pads[0] = new PadSnapshot(true, 0f, -0.9f, 0);
        for (int i = 0; i < 5; i++) { menu.World.Input.Feed(lean); menu.Step(); }
        Assert.Equal("Two Players", Focused(menu));
        Pad(menu, y: 0.3f); // inside the threshold: nothing
        Assert.Equal("Two Players", Focused(menu));
        Pad(menu, PadButton.South);
        menu.Step();
        Assert.True(menu.Manager.CharCustomize);
        Pad(menu, PadButton.East);
        Assert.False(menu.Manager.CharCustomize);
        Assert.True(menu.Manager.TransitionTimerHome > 0, "B did not go back to the title");
    }

    [Fact]
    public void WhileAKeyButtonWaits_TheArrowsBindInsteadOfMoving_AndEscCancelsOnlyTheWait()
    {
        var menu = Title();
        foreach (var key in new[] { Key.Down, Key.Up, Key.Left, Key.Enter }) menu.PressKey(key);
        var panel = menu.World.FindObjectOfType<SettingsPanel>()!;
        Assert.NotNull(panel);
        menu.Step(); // the focus lands on the panel's first choice
        string? before = Focused(menu);
        Assert.Equal("Music -", before);
        panel.Press(SettingsPanel.KeyButtonName(false, KeyAction.Up));
        menu.PressKey(Key.Down);
        Assert.Equal(before, Focused(menu)); // the key went to the binding, not to the focus
        Assert.Null(panel.WaitingFor);
        Assert.Equal(Key.Down, KeyBindings.Get(menu.World.Prefs, false, KeyAction.Up));

        panel.Press(SettingsPanel.KeyButtonName(false, KeyAction.Left));
        menu.PressEscape();
        Assert.Null(panel.WaitingFor);
        Assert.True(panel.GameObject.ActiveSelf); // the panel stays open
        Assert.Equal(Key.A, KeyBindings.Get(menu.World.Prefs, false, KeyAction.Left));
        menu.PressEscape();
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
