/*
 * Presses the menu's buttons by name or tag and checks what each does to GameManager, the labels,
 * the stored preferences and the recorded sounds. Most tests open the one-player screen, put a
 * field at a chosen value, clear ResetMenuScreen or the sound log, press, and compare. Clearing
 * comes after the setup, since opening the screen may leave its own traces. Some effects appear
 * with the press itself, others only with the redraw in the next step, and the tests that care
 * about this place Step accordingly.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Markers;
using Ragduel.Game.Services;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The option buttons of the menu's table: their wraps and cycles, toggles, sounds and the redraw they ask for.</summary>
[Collection(MenuSceneCollection.Name)]
public class MenuTableTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows name a field through this enum, and Get
    /// and Set turn it into the real one. It has to be public because a public test method takes it
    /// as a parameter.
    /// </summary>
    public enum Field { Map, AccessB, AccessR, WeaponB, WeaponR, SkinB, SkinR }

    /// <summary>
    /// SkinR is the default arm here and in Set. A new member needs its own arm in both, or it
    /// would silently read and write player2Skin.
    /// </summary>
    private static int Get(GameManager gm, Field f) => f switch
    {
        Field.Map => gm.map,
        Field.AccessB => gm.AccesorieB,
        Field.AccessR => gm.AccesorieR,
        Field.WeaponB => gm.weaponB,
        Field.WeaponR => gm.weaponR,
        Field.SkinB => gm.player1Skin,
        _ => gm.player2Skin,
    };

    private static void Set(GameManager gm, Field f, int v)
    {
        switch (f)
        {
            case Field.Map: gm.map = v; break;
            case Field.AccessB: gm.AccesorieB = v; break;
            case Field.AccessR: gm.AccesorieR = v; break;
            case Field.WeaponB: gm.weaponB = v; break;
            case Field.WeaponR: gm.weaponR = v; break;
            case Field.SkinB: gm.player1Skin = v; break;
            default: gm.player2Skin = v; break;
        }
    }

    /// <summary>
    /// The rows give the ranges: maps and weapons run from 0 to 31, accessories from 0 to 29 and
    /// colours from 0 to 14. Plus at the top goes to 0 and minus at 0 goes to the top; the other
    /// rows are plain steps such as 20 to 21. The skinY buttons belong to the red side.
    /// </summary>
    [Theory]
    [InlineData("map+", Field.Map, 31, 0)]
    [InlineData("map+", Field.Map, 20, 21)]
    [InlineData("map-", Field.Map, 0, 31)]
    [InlineData("map-", Field.Map, 21, 20)]
    [InlineData("accessB+", Field.AccessB, 29, 0)]
    [InlineData("accessB+", Field.AccessB, 3, 4)]
    [InlineData("accessB-", Field.AccessB, 0, 29)]
    [InlineData("accessR+", Field.AccessR, 29, 0)]
    [InlineData("accessR-", Field.AccessR, 0, 29)]
    [InlineData("WeaponBlue+", Field.WeaponB, 31, 0)]
    [InlineData("WeaponBlue-", Field.WeaponB, 0, 31)]
    [InlineData("WeaponBlue-", Field.WeaponB, 5, 4)]
    [InlineData("WeaponRed+", Field.WeaponR, 31, 0)]
    [InlineData("WeaponRed-", Field.WeaponR, 0, 31)]
    [InlineData("skinB+", Field.SkinB, 14, 0)]
    [InlineData("skinB-", Field.SkinB, 0, 14)]
    [InlineData("skinY+", Field.SkinR, 14, 0)]
    [InlineData("skinY-", Field.SkinR, 0, 14)]
    [InlineData("skinY+", Field.SkinR, 9, 10)]
    public void StepButton_MovesItsNumberAndWraps_AtTheEnds(string button, Field field, int before, int after)
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        Set(gm, field, before);
        // Lowered after the setup, so that finding it raised below can only be the work of the
        // button.
        gm.ResetMenuScreen = false;
        menu.Press(button);
        Assert.Equal(after, Get(gm, field));
        Assert.True(gm.ResetMenuScreen);
    }

    /// <summary>
    /// The first two rows cross the ends, 0 to 14 and 14 to 0; the rest walk up through all the
    /// colours, so a changed or swapped table entry fails on its own row.
    /// </summary>
    [Theory]
    [InlineData("skinB-", 0, 14, 1f, 0f, 1f)]
    [InlineData("skinB+", 14, 0, 1f, 1f, 1f)]
    [InlineData("skinB+", 0, 1, 0.8f, 0.8f, 0.8f)]
    [InlineData("skinB+", 1, 2, 0.1f, 0.2f, 0.5f)]
    [InlineData("skinB+", 2, 3, 0.4f, 0f, 0f)]
    [InlineData("skinB+", 3, 4, 0f, 1f, 1f)]
    [InlineData("skinB+", 4, 5, 1f, 0.7f, 0f)]
    [InlineData("skinB+", 5, 6, 0f, 0f, 0f)]
    [InlineData("skinB+", 6, 7, 1f, 1f, 0f)]
    [InlineData("skinB+", 7, 8, 0.5f, 1f, 0.5f)]
    [InlineData("skinB+", 8, 9, 1f, 0.7f, 1f)]
    [InlineData("skinB+", 9, 10, 1f, 0f, 0f)]
    [InlineData("skinB+", 10, 11, 0f, 1f, 0f)]
    [InlineData("skinB+", 11, 12, 0f, 0f, 1f)]
    [InlineData("skinB+", 12, 13, 0.5f, 0f, 0.5f)]
    [InlineData("skinB+", 13, 14, 1f, 0f, 1f)]
    public void ColourButton_TintsTheBluePreview_WithTheTableColour(string button, int before, int after, float r, float g, float b)
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        // Only the index is set, not skinColor, so the expected tint must come from looking up the
        // new index: from 5 the press reaches 6, which is black.
        gm.player1Skin = before;
        menu.Press(button);
        var expected = new Color(r, g, b, 1f);
        Assert.Equal(after, gm.player1Skin);
        Assert.Equal(expected, gm.skinColor);
        // Read without a step after the press: the button tints the preview itself and does not
        // wait for the redraw.
        Assert.Equal(expected, menu.Named("Stick Bleu").GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void RedColourButton_TintsTheRedPreviewOnly()
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        var blueBefore = gm.skinColor;
        // Minus from 0 wraps to 14, whose colour is magenta, as on the blue side.
        gm.player2Skin = 0;
        menu.Press("skinY-");
        Assert.Equal(new Color(1f, 0f, 1f, 1f), gm.skinColor2);
        Assert.Equal(gm.skinColor2, menu.Named("Stick Jaune").GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(blueBefore, gm.skinColor);
    }

    [Fact]
    public void SurvivalMode_MapButtonsChangeNothing()
    {
        var menu = new MenuWorld();
        // "Fight" enters survival mode, where the map cannot be chosen.
        menu.Press("Fight");
        var gm = menu.Manager;
        gm.map = 7;
        gm.ResetMenuScreen = false;
        menu.Press("map+");
        menu.Press("map-");
        Assert.Equal(7, gm.map);
        // Plus and minus would cancel out, 7 to 8 and back to 7, so it is the lowered flag that
        // shows neither button acted.
        Assert.False(gm.ResetMenuScreen);
    }

    [Fact]
    public void AiLevel_NinePressesFromOne_ComeBackToOne_AndTheCaptionFollows()
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        gm.AiLevel = 1;
        var seen = new List<int>();
        // Levels run from 1 to 9, so nine presses visit each one and end where they began; the
        // wrap goes from 9 to 1 and never through 0.
        for (int i = 0; i < 9; i++)
        {
            menu.Press("AiLevel");
            seen.Add(gm.AiLevel);
        }
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7, 8, 9, 1 }, seen);
        // The level is written twice: in short form in player2Te, and with its name on the label
        // in the scene.
        Assert.Equal("AI Lv1", gm.player2Te);
        Assert.Equal("LEVEL 1 \u00b7 BEGINNER", menu.Named("Text Player2").GetComponent<TextLabel>()!.Text);
        // Each press must click exactly once and at full volume; a doubled or missing sound
        // changes the count.
        Assert.Equal(9, menu.Audio.Plays.Count(p => p == ("click", 1f)));
        Assert.Same(menu.World.FindComponent<AudioSource>("Main Camera"), gm.source);
    }

    /// <summary>
    /// Unlike the other numbers these start at 1, so minus at 1 goes to 9 and plus at 9 goes back
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(5, "AiLevel-", 4, "LEVEL 4 \u00b7 FAIR")]
    [InlineData(1, "AiLevel-", 9, "LEVEL 9 \u00b7 MASTER")]
    [InlineData(9, "AiLevel+", 1, "LEVEL 1 \u00b7 BEGINNER")]
    [InlineData(5, "AiLevel+", 6, "LEVEL 6 \u00b7 SKILLED")]
    public void AiLevelArrows_StepTheLevelEitherWay_AndNameIt(int before, string arrow, int after, string caption)
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        gm.AiLevel = before;
        menu.Press(arrow);
        Assert.Equal(after, gm.AiLevel);
        Assert.Equal("AI Lv" + after, gm.player2Te);
        Assert.Equal(caption, menu.Named("Text Player2").GetComponent<TextLabel>()!.Text);
        Assert.Equal(1, menu.Audio.Plays.Count(p => p == ("click", 1f)));
    }

    [Theory]
    [InlineData("Outline Bleu")]
    [InlineData("Outline Rouge")]
    [InlineData("randomSame Button")]
    [InlineData("Left Handed Option")]
    public void Toggle_FlipsItsOption_TwiceBack(string button)
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        // A delegate instead of a value, so that each call reads the field as it is then; a bool
        // copied once would never show the flip.
        Func<bool> option = button switch
        {
            "Outline Bleu" => () => gm.Outline1,
            "Outline Rouge" => () => gm.Outline2,
            "randomSame Button" => () => gm.RandomSameWeapon,
            _ => () => gm.LeftUser,
        };
        bool start = option();
        menu.Press(button);
        Assert.NotEqual(start, option());
        menu.Press(button);
        Assert.Equal(start, option());
        // One click per press, at the quieter volume of 0.2 that these toggles share.
        Assert.Equal(2, menu.Audio.Plays.Count(p => p == ("click", 0.2f)));
    }

    /// <summary>
    /// Both hearts work the same option, so either one must switch it on and then off again.
    /// </summary>
    [Theory]
    [InlineData("Coeur1")]
    [InlineData("Coeur2")]
    public void HealthBarOption_TogglesAndSwapsItsLabels_OutsideSurvival(string button)
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        menu.Press(button);
        Assert.True(gm.HealthBar);
        // The button swaps the labels itself, as no step runs between the press and these checks.
        Assert.True(menu.Named("Vie On").ActiveSelf);
        Assert.False(menu.Named("Vie Off").ActiveSelf);
        menu.Press(button);
        Assert.False(gm.HealthBar);
        Assert.False(menu.Named("Vie On").ActiveSelf);
        Assert.True(menu.Named("Vie Off").ActiveSelf);
    }

    [Fact]
    public void HealthBarOption_InSurvival_OnlyAsksForARedraw()
    {
        var menu = new MenuWorld();
        menu.Press("Fight");
        var gm = menu.Manager;
        gm.ResetMenuScreen = false;
        // Counted after "Fight" was pressed, so that sounds made on the way in do not matter: only
        // a click from the heart itself would raise the number.
        int clicks = menu.SoundsNamed("click");
        menu.Press("Coeur1");
        Assert.True(gm.HealthBar);
        // In survival the press is silent, but it must still ask for a redraw.
        Assert.True(gm.ResetMenuScreen);
        Assert.Equal(clicks, menu.SoundsNamed("click"));
    }

    [Fact]
    public void WeaponButton_HidesTheCaptionAndSetsSize29_UntilTheRedrawWritesTheName()
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        var label = gm.WeaponBlueText!;
        // One step from 22 leads to 23, "Infinity Gauntlet", whose own size of 15 differs from the
        // 29 set by the button, so the two stages can be told apart.
        gm.weaponB = 22;
        menu.Press("WeaponBlue+");
        // Zero alpha hides the old name while it no longer matches the weapon. The next redraw
        // writes the new name, sets its size and makes the label white again.
        Assert.Equal(new Color(0, 0, 0, 0), label.Color);
        Assert.Equal(29f, label.FontSize);
        menu.Step();
        Assert.Equal("Infinity Gauntlet", label.Text);
        Assert.Equal(15f, label.FontSize);
        Assert.Equal(Color.White, label.Color);
    }

    [Theory]
    [InlineData("WeaponBlue-", 0.4f)]
    [InlineData("WeaponBlue+", 0.2f)]
    [InlineData("WeaponRed-", 0.2f)]
    [InlineData("WeaponRed+", 0.4f)]
    public void WeaponButtons_ClickAtTheirOwnVolume(string button, float volume)
    {
        var menu = new MenuWorld().OnePlayer();
        // Opening the screen may have made sounds already. With the log emptied, comparing the
        // whole list proves that there was one click and nothing else.
        menu.Audio.Plays.Clear();
        menu.Press(button);
        Assert.Equal(new[] { ("click", volume) }, menu.Audio.Plays);
    }

    /// <summary>
    /// Both answers set "Eu" to 1, since the question was answered either way; only "PersoAd" keeps
    /// the choice.
    /// </summary>
    [Theory]
    [InlineData("AcceptGDPR", 1)]
    [InlineData("RefuseGDPR", 0)]
    public void ConsentAnswer_IsStored_AndClosesThePanel(string button, int personalised)
    {
        var menu = new MenuWorld(language: "French");
        var panel = menu.Named("Gdp");
        panel.SetActive(true);
        menu.Press(button);
        // The fallback of -1 matters for the refusal, where a fallback of 0 would pass even if
        // nothing had been stored.
        Assert.Equal(personalised, menu.World.Prefs.GetInt("PersoAd", -1));
        Assert.Equal(1, menu.World.Prefs.GetInt("Eu", 0));
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void PrivacyButton_OpensTheConsentPanelAgain()
    {
        var menu = new MenuWorld();
        Assert.False(menu.Named("Gdp").ActiveSelf);
        // No consent is stored here, so the title screen hides this button; Press reaches it by
        // name all the same.
        menu.Press("PrivacyButton");
        Assert.True(menu.Named("Gdp").ActiveSelf);
    }

    [Fact]
    public void SoundToggle_MutesAndRestores_AndRemembersTheChoice()
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        // A maximum other than 1 shows that unmuting goes back to VolumeMax and not to a fixed
        // full volume.
        gm.VolumeMax = 0.8f;
        gm.Volume = 0.8f;
        menu.PressTagged("son");
        Assert.Equal(0f, gm.Volume);
        Assert.True(gm.SoundStop!.ActiveSelf);
        // The key holds 0 for muted and 1 for sound on, the opposite of the mark, which is active
        // while muted.
        Assert.Equal(0, menu.World.Prefs.GetInt(GameManager.SoundKey, -1));
        menu.PressTagged("son");
        Assert.Equal(0.8f, gm.Volume);
        Assert.False(gm.SoundStop.ActiveSelf);
        Assert.Equal(1, menu.World.Prefs.GetInt(GameManager.SoundKey, -1));
    }

    [Fact]
    public void SoundPreference_MutedChoice_IsAppliedWhenTheMenuStarts()
    {
        // The preference is in place before the menu starts, so the mute must hold from the
        // beginning, with no button pressed and no step run.
        var menu = new MenuWorld(p => p.SetInt(GameManager.SoundKey, 0));
        Assert.Equal(0f, menu.Manager.Volume);
        Assert.True(menu.Manager.SoundStop!.ActiveSelf);
        // The camera's source follows the volume, so the menu's own clicks are muted too.
        menu.Step();
        Assert.Equal(0f, menu.World.FindComponent<AudioSource>("Main Camera")!.Volume);
    }

    [Fact]
    public void QuitButton_QuitsTheGame()
    {
        var menu = new MenuWorld();
        menu.Press("QuitButton");
        // The quit is only noted by the test's system object, so the test run itself goes on.
        Assert.True(menu.System.QuitRequested);
    }

    [Fact]
    public void BlueLock_AsksForTwoVideos_RedLockForOne_AndNotesTheSide()
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        // The locks ask for their videos through this component, so it has to be in the scene
        // before they are pressed.
        menu.World.Spawn(new GameObject("Ads")).AddComponent<ConsumeAbleAds>();

        menu.Press("Verrou Bleu");
        Assert.True(gm.BlueVerrou);
        // With no network each video asked for ends in one toast, so counting toasts counts
        // requests. The log is not cleared in between: 2 from the blue lock and 1 from the red
        // make 3.
        Assert.Equal(2, menu.System.Toasts.Count(t => t == "No, Network Available"));

        menu.Press("Verrou Rouge");
        Assert.False(gm.BlueVerrou);
        Assert.Equal(3, menu.System.Toasts.Count(t => t == "No, Network Available"));
    }

    /// <summary>
    /// SkinNumber is a bit mask: bit n set means that the accessory with UnlockNum n is owned. Mask
    /// 17, which is 1 | (1 &lt;&lt; 4), owns number 4, while mask 1 does not. A value of -1 stands
    /// for nothing on show; then bit 1 is tested, so mask 3 counts as owned.
    /// </summary>
    [Theory]
    [InlineData(1 | (1 << 4), 4, "SKIN déja possédé")]
    [InlineData(1, 4, "Skin déverrouillé")]
    [InlineData(1 | (1 << 1), -1, "SKIN déja possédé")]
    [InlineData(1, -1, "Skin déverrouillé")] // nothing on show counts as bit 1, which this mask lacks
    public void Lock_LogsWhetherTheAccessoryOnShowIsOwned(int mask, int unlockNum, string line)
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        gm.SkinNumber = mask;
        if (unlockNum >= 0)
        {
            // The last shown accessory counts; a hidden one is passed over.
            var shown = new GameObject("shown");
            shown.AddComponent<SpriteRenderer>();
            shown.AddComponent<SkinBleu>().UnlockNum = unlockNum;
            var hidden = new GameObject("hidden");
            hidden.AddComponent<SpriteRenderer>().Enabled = false;
            // Bit 9 is in none of the masks. If this hidden accessory were counted, the first row
            // would log the unlock line instead of the owned one.
            hidden.AddComponent<SkinBleu>().UnlockNum = 9;
            menu.World.Spawn(shown);
            menu.World.Spawn(hidden);
        }
        else
        {
            // Nothing on show at all.
            foreach (var marker in menu.World.FindObjectsOfType<SkinBleu>()) marker.GetComponent<SpriteRenderer>()!.Enabled = false;
        }
        // Emptied so that the line must come from this press and not from building the menu.
        menu.Log.Lines.Clear();
        menu.Press("Verrou Bleu");
        Assert.True(menu.Log.Contains(line));
    }

    [Fact]
    public void UnknownObject_DoesNothing()
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        gm.ResetMenuScreen = false;
        menu.Audio.Plays.Clear();
        // The object goes straight to the handler, past the pointer search, so this tests the
        // table's answer to an object without an action: no redraw and no sound.
        menu.Manager.Buttons().ButtonTouched(menu.Named("Backdrop"));
        Assert.False(gm.ResetMenuScreen);
        Assert.Empty(menu.Audio.Plays);
    }
}
