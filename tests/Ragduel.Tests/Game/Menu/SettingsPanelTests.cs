/*
 * Drives the title screen's settings panel with simulated clicks and key presses, then compares
 * the label the player reads with the value left in the preference store. The panel tests start
 * from Opened, which hands back a world with the panel showing, and act on it through ClickOn,
 * Keys and Label. The second class leaves the scene out and calls KeyBindings and StickKeys on an
 * in-memory store, so a failure there points at the binding rules and not at the panel.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Menu;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The settings panel of the title screen: opened with a click, closed with Esc, every choice stored at once.</summary>
[Collection(MenuSceneCollection.Name)]
public class SettingsPanelTests
{
    /// <summary>
    /// The callback goes to MenuWorld's constructor, so a test can store preferences before the
    /// panel is opened. The assertion stops a test here when the click misses, instead of letting
    /// it fail later on a puzzling label.
    /// </summary>
    private static MenuWorld Opened(Action<PreferenceStore>? prefs = null)
    {
        var menu = new MenuWorld(prefs);
        menu.Step(60);
        menu.Click(menu.ScreenOf(menu.Named("Settings Button")));
        Assert.True(menu.Named("Settings Panel").ActiveSelf, "the settings button did not open the panel");
        return menu;
    }

    /// <summary>
    /// Holds the keys down for one step, then feeds an empty snapshot for another. Without that
    /// second step the keys would still be down when the test goes on, and a repeated key would not
    /// count as a new press.
    /// </summary>
    private static void Keys(MenuWorld menu, params Key[] keys)
    {
        var down = new InputSnapshot();
        foreach (var k in keys) down.Keys.Add(k);
        menu.World.Input.Feed(down);
        menu.Step();
        menu.World.Input.Feed(new InputSnapshot());
        menu.Step();
    }

    private static void ClickOn(MenuWorld menu, string button) => menu.Click(menu.ScreenOf(menu.Named(button)));

    private static string Label(MenuWorld menu, string name) => menu.Named(name).GetComponent<TextLabel>()!.Text;

    [Fact]
    public void Esc_ClosesThePanel_WithoutOpeningTheExitPanel()
    {
        var menu = Opened();
        Keys(menu, Key.Escape);
        Assert.False(menu.Named("Settings Panel").ActiveSelf);
        // One press of Esc may have one effect only: the press that closes the settings must not
        // reach the exit panel as well.
        Assert.False(menu.Named("Exit Panel").ActiveSelf);
    }

    [Fact]
    public void TheVolumes_StepByTenths_StayWithin0And100_AndAreStored()
    {
        var menu = Opened();
        ClickOn(menu, "Music -");
        ClickOn(menu, "Music -");
        // Two steps down end at 0.8, so the music starts at 1. The fallback of -1 is no valid
        // volume, so a value that was never stored fails the test.
        Assert.Equal(0.8f, menu.World.Prefs.GetFloat(SettingKeys.MusicVolume, -1f), 4);
        Assert.Equal("80%", Label(menu, "Music value"));
        for (int i = 0; i < 4; i++) ClickOn(menu, "Effects +");
        Assert.Equal(1f, menu.World.Prefs.GetFloat(SettingKeys.EffectsVolume, -1f), 4);
        // Twelve steps down from 1 are two more than the range holds, so without a lower bound the
        // result would be -0.2 and not 0.
        for (int i = 0; i < 12; i++) ClickOn(menu, "Effects -");
        Assert.Equal(0f, menu.World.Prefs.GetFloat(SettingKeys.EffectsVolume, -1f), 4);
        Assert.Equal("0%", Label(menu, "Effects value"));
    }

    /// <summary>
    /// The start column is the value in force while nothing is stored. Fullscreen starts at 0, so
    /// the first click stores 1 and shows ON; Screen Shake starts at 1, so the first click stores 0
    /// and shows OFF.
    /// </summary>
    [Theory]
    [InlineData("Fullscreen", SettingKeys.Fullscreen, 0)]
    [InlineData("Screen Shake", SettingKeys.ScreenShake, 1)]
    public void AToggle_FlipsItsStoredValue_AndBack(string button, string key, int start)
    {
        var menu = Opened();
        ClickOn(menu, button);
        Assert.Equal(1 - start, menu.World.Prefs.GetInt(key, -1));
        Assert.Equal(start == 0 ? "ON" : "OFF", Label(menu, button + " value"));
        ClickOn(menu, button);
        Assert.Equal(start, menu.World.Prefs.GetInt(key, -1));
    }

    [Fact]
    public void AntiAliasing_GoesFromAutomaticToOnToOffAndBack()
    {
        var menu = Opened();
        var seen = new List<string> { Label(menu, "Anti-aliasing value") };
        for (int i = 0; i < 3; i++)
        {
            ClickOn(menu, "Anti-aliasing");
            seen.Add(Label(menu, "Anti-aliasing value"));
        }
        Assert.Equal(new[] { "AUTO", "ON", "OFF", "AUTO" }, seen);
        // AUTO is kept as a missing key, so the third click has to remove the entry and not write
        // a third value.
        Assert.False(menu.World.Prefs.HasKey(SettingKeys.AntiAliasing));
    }

    [Fact]
    public void TheFrameRateCap_GoesRoundItsChoices()
    {
        var menu = Opened();
        var seen = new List<string> { Label(menu, "Frame Cap value") };
        var stored = new List<int>();
        // There are six choices, so six clicks come back to the first one and the list holds seven
        // captions. The fallback of 99 matches no choice, which exposes a click that stored
        // nothing.
        for (int i = 0; i < 6; i++)
        {
            ClickOn(menu, "Frame Cap");
            seen.Add(Label(menu, "Frame Cap value"));
            stored.Add(menu.World.Prefs.GetInt(SettingKeys.FrameRateCap, 99));
        }
        Assert.Equal(new[] { "DISPLAY RATE", "30 FPS", "60 FPS", "120 FPS", "144 FPS", "UNCAPPED", "DISPLAY RATE" }, seen);
        Assert.Equal(new[] { 30, 60, 120, 144, -1, 0 }, stored);
    }

    /// <summary>
    /// The value is stored before the panel opens, so this covers reading and not clicking. 75 is
    /// not among the choices a click goes through, yet it is shown as it stands, while 7 and -3
    /// fall back to the display rate.
    /// </summary>
    [Theory]
    [InlineData(0, "DISPLAY RATE")]   // what an earlier "no cap" stored, and drew at
    [InlineData(-1, "UNCAPPED")]
    [InlineData(75, "75 FPS")]
    [InlineData(7, "DISPLAY RATE")]   // out of bounds
    [InlineData(-3, "DISPLAY RATE")]
    public void TheFrameRateCap_ShowsWhatIsStored(int stored, string caption)
    {
        var menu = Opened(p => p.SetInt(SettingKeys.FrameRateCap, stored));
        Assert.Equal(caption, Label(menu, "Frame Cap value"));
    }

    [Fact]
    public void AKeyButton_WaitsForAKey_BindsIt_AndTheFighterReadsTheNewKey()
    {
        var menu = Opened();
        string button = SettingsPanel.KeyButtonName(red: false, KeyAction.Up);
        ClickOn(menu, button);
        // The click only puts the button in waiting; the next key pressed is the one that gets
        // bound.
        Assert.Equal(SettingsPanel.Waiting, Label(menu, button + " value"));
        Keys(menu, Key.I);
        Assert.Equal("I", Label(menu, button + " value"));
        Assert.Equal(Key.I, KeyBindings.Get(menu.World.Prefs, false, KeyAction.Up));
        // StickKeys reads the same store as the panel writes, so this shows that the new key
        // reaches the fighter's controls and not just the caption.
        Assert.Equal(Key.I, StickKeys.Bound(menu.World.Prefs, red: false).Up);
    }

    /// <summary>
    /// W is blue's default for up and the right control key is red's default for its action. Giving
    /// W to red therefore has to hand the right control key to blue, or one key would serve both
    /// players.
    /// </summary>
    [Fact]
    public void BindingAKeyAnotherActionHolds_SwapsThem()
    {
        var menu = Opened();
        ClickOn(menu, SettingsPanel.KeyButtonName(red: true, KeyAction.Action));
        Keys(menu, Key.W);
        var prefs = menu.World.Prefs;
        Assert.Equal(Key.W, KeyBindings.Get(prefs, true, KeyAction.Action));
        Assert.Equal(Key.RightControl, KeyBindings.Get(prefs, false, KeyAction.Up));
        // Every action of both players still has a key of its own.
        var all = new[] { false, true }.SelectMany(red => KeyBindings.Actions.Select(a => KeyBindings.Get(prefs, red, a))).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Fact]
    public void EscWhileWaiting_BindsNothing()
    {
        var menu = Opened();
        ClickOn(menu, SettingsPanel.KeyButtonName(red: false, KeyAction.Left));
        Keys(menu, Key.Escape);
        Assert.Equal(Key.A, KeyBindings.Get(menu.World.Prefs, false, KeyAction.Left));
        // Reading A back is not enough, since A is also the default; the missing entry proves that
        // nothing was written.
        Assert.False(menu.World.Prefs.HasKey(KeyBindings.PreferenceKey(false, KeyAction.Left)));
    }
}

/// <summary>The keyboard players' bindings as stored: defaults, what may be bound, what the release keys become.</summary>
public class KeyBindingsTests
{
    /// <summary>
    /// Each call makes a new store, so bindings made in one test cannot show up in another.
    /// </summary>
    private static PreferenceStore Store() => PreferenceStore.InMemory(new Logger(new MemoryLogSink()));

    [Fact]
    public void NothingStored_GivesTheDefaultSets()
    {
        var prefs = Store();
        Assert.Equal(StickKeys.Blue.Up, StickKeys.Bound(prefs, false).Up);
        Assert.Equal(StickKeys.Blue.Release, StickKeys.Bound(prefs, false).Release);
        Assert.Equal(StickKeys.Red.Release, StickKeys.Bound(prefs, true).Release);
        // The assertions above only compare Bound with the StickKeys tables; this one pins blue's
        // steering keys to literal values, so a changed table is noticed too.
        Assert.Equal(new[] { Key.W, Key.S, Key.A, Key.D }, new[] { StickKeys.Blue.Up, StickKeys.Blue.Down, StickKeys.Blue.Left, StickKeys.Blue.Right });
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("F11")]
    [InlineData("None")]
    [InlineData("Count")]
    [InlineData("not a key")]
    [InlineData("999")]
    public void AStoredValueThatCannotBeBound_ReadsAsTheDefault(string stored)
    {
        var prefs = Store();
        prefs.SetString(KeyBindings.PreferenceKey(true, KeyAction.Down), stored);
        Assert.Equal(Key.Down, KeyBindings.Get(prefs, true, KeyAction.Down));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F11)]
    [InlineData(Key.None)]
    public void AKeyThatCannotBeBound_IsRefused_AndChangesNothing(Key key)
    {
        var prefs = Store();
        // Version belongs to the type and not to the store, so other tests may have moved it. Only
        // the comparison before and after the refusal means anything.
        int version = KeyBindings.Version;
        Assert.False(KeyBindings.Bind(prefs, false, KeyAction.Up, key));
        Assert.Equal(Key.W, KeyBindings.Get(prefs, false, KeyAction.Up));
        Assert.Equal(version, KeyBindings.Version);
    }

    [Fact]
    public void BindingAKeyOfTheSamePlayer_SwapsTheTwoActions()
    {
        var prefs = Store();
        // Down is red's own default for moving down, so the swap has to work within one player as
        // well as between the two.
        Assert.True(KeyBindings.Bind(prefs, true, KeyAction.Up, Key.Down));
        Assert.Equal(Key.Down, KeyBindings.Get(prefs, true, KeyAction.Up));
        Assert.Equal(Key.Up, KeyBindings.Get(prefs, true, KeyAction.Down));
    }

    /// <summary>
    /// The literal names pin the stored format. If they changed, bindings that players have already
    /// saved would no longer be found.
    /// </summary>
    [Theory]
    [InlineData(false, KeyAction.Up, "ragduel.keys.blue.up")]
    [InlineData(true, KeyAction.Action, "ragduel.keys.red.action")]
    public void Bindings_AreStoredUnderTheGamesOwnKeys(bool red, KeyAction action, string key) =>
        Assert.Equal(key, KeyBindings.PreferenceKey(red, action));

    [Theory]
    [InlineData(Key.Up, "\u2191")]
    [InlineData(Key.D0, "0")]
    [InlineData(Key.D9, "9")]
    [InlineData(Key.Keypad0, "PAD 0")]
    [InlineData(Key.Keypad9, "PAD 9")]
    [InlineData(Key.LeftShift, "L-SHIFT")]
    [InlineData(Key.RightAlt, "R-ALT")]
    [InlineData(Key.Q, "Q")]
    public void Captions_NameTheKeyShortly(Key key, string caption) => Assert.Equal(caption, KeyBindings.Caption(key));

    /// <summary>
    /// Once red's up takes the left shift key, blue's release keys must drop it; otherwise one
    /// press would steer red and make blue let go.
    /// </summary>
    [Fact]
    public void AnAlternateReleaseKey_TakenByABinding_NoLongerReleases()
    {
        var prefs = Store();
        KeyBindings.Bind(prefs, true, KeyAction.Up, Key.LeftShift);
        Assert.DoesNotContain(Key.LeftShift, StickKeys.Bound(prefs, false).Release);
        Assert.Equal(Key.LeftShift, StickKeys.Bound(prefs, true).Up);
    }
}
