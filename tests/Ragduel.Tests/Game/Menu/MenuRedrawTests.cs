/*
 * Checks that the customisation screen is drawn purely from GameManager's fields. Redrawn writes
 * the fields directly, without the buttons, raises ResetMenuScreen and runs one step; the tests
 * then look at which labels, previews and renderers are on, and at their colours and texts.
 * OnePlayer opens the screen first, because the title screen raises the flag without drawing. One
 * test swaps the static preview factory of MenuScene, which is shared by the menus built after it,
 * so it has to be put back and the menu tests must not run side by side.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Markers;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The redraw of the customisation screen from the state.</summary>
[Collection(MenuSceneCollection.Name)]
public class MenuRedrawTests
{
    /// <summary>
    /// Applies the state, asks for a redraw and steps once, so that the asserts see the result of
    /// that redraw. It returns the menu it was given, which lets a test build and redraw in one
    /// expression or redraw the same menu again.
    /// </summary>
    private static MenuWorld Redrawn(MenuWorld menu, Action<GameManager> state)
    {
        state(menu.Manager);
        menu.Manager.ResetMenuScreen = true;
        menu.Step();
        return menu;
    }

    private static bool Active(MenuWorld menu, string name) => menu.Named(name).ActiveSelf;

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, false)]
    public void HandednessLabels_FollowTheModeAndTheOption(bool onePlayer, bool leftUser, bool lefty, bool righty)
    {
        // The screen is opened for one player in all rows and only the field is changed
        // afterwards, so the labels must follow OnePlayer and not the way the screen was entered.
        // Without it both labels stay hidden; with it LeftUser picks exactly one.
        var menu = Redrawn(new MenuWorld().OnePlayer(), gm => { gm.OnePlayer = onePlayer; gm.LeftUser = leftUser; });
        Assert.Equal(lefty, Active(menu, "Lefty"));
        Assert.Equal(righty, Active(menu, "Righty"));
    }

    [Theory]
    [InlineData(false, 7, 7)]
    [InlineData(false, 21, 21)]
    [InlineData(true, 7, -1)]
    public void MapPreviews_OnlyTheChosenOne_OrTheSurvivalOneInSurvival(bool survival, int map, int shown)
    {
        var menu = Redrawn(new MenuWorld().OnePlayer(), gm => { gm.Survival = survival; gm.map = map; });
        // Without includeInactive the search returns active previews only, so the array is the
        // list of what is shown. Survival overrides the chosen map: map 7 gives way to the preview
        // numbered -1.
        var active = menu.World.FindObjectsOfType<map>().Select(m => m.MapNum).ToArray();
        Assert.Equal(new[] { shown }, active);
        // The inactive previews must still exist: 32 map numbers, 0 to 31, and the survival one
        // make 33.
        Assert.Equal(33, menu.World.FindObjectsOfType<map>(includeInactive: true).Count);
    }

    /// <summary>
    /// Weapon 0 is the random choice. With both sides at 0 outside survival, the option picks the
    /// On or the Off label. One side with a real weapon, such as 3 and 0, or survival mode, hides
    /// both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, false, true)]
    [InlineData(0, 0, false, true, true, false)]
    [InlineData(3, 0, false, false, false, false)]
    [InlineData(0, 5, false, true, false, false)]
    [InlineData(0, 0, true, true, false, false)]
    public void RandomSameLabels_ShowOnlyWhenBothSidesAreRandom(int weaponB, int weaponR, bool survival, bool same, bool on, bool off)
    {
        var menu = Redrawn(new MenuWorld().OnePlayer(), gm =>
        {
            gm.weaponB = weaponB; gm.weaponR = weaponR; gm.Survival = survival; gm.RandomSameWeapon = same;
        });
        Assert.Equal(on, Active(menu, "randomSame On"));
        Assert.Equal(off, Active(menu, "randomSame Off"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HealthBarLabels_FollowTheOption(bool healthBar)
    {
        var menu = Redrawn(new MenuWorld().OnePlayer(), gm => gm.HealthBar = healthBar);
        Assert.Equal(healthBar, Active(menu, "Vie On"));
        Assert.Equal(!healthBar, Active(menu, "Vie Off"));
    }

    /// <summary>
    /// Colour 6 is black, so a black outline would vanish against the fighter and white is used;
    /// colour 10 is red and gets the usual black.
    /// </summary>
    [Theory]
    [InlineData(6, 1f)]
    [InlineData(10, 0f)]
    public void Outline_IsDrawnWhiteAroundABlackFighter_ElseBlack(int colour, float outline)
    {
        var menu = Redrawn(new MenuWorld().OnePlayer(), gm =>
        {
            gm.Outline1 = true;
            gm.skinColor = SkinColourTable.Colours[colour];
        });
        var sprites = menu.World.FindAll("Outline Bleu", true).Select(go => go.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().ToList();
        // Assert.All passes on an empty list, so this count makes sure that the next two checks
        // really look at sprites.
        Assert.True(sprites.Count > 1);
        Assert.All(sprites, s => Assert.True(s.Enabled));
        Assert.All(sprites, s => Assert.Equal(new Color(outline, outline, outline, 1f), s.Color));
        // Outline1 belongs to the blue side alone, so the red outlines must stay off.
        Assert.All(menu.World.FindAll("Outline Rouge", true), go => Assert.False(go.GetComponent<SpriteRenderer>()!.Enabled));
    }

    [Fact]
    public void ColourPreviews_AreRefoundAndTinted()
    {
        var menu = Redrawn(new MenuWorld().OnePlayer(), gm =>
        {
            gm.skinColor = SkinColourTable.Colours[7];
            gm.skinColor2 = SkinColourTable.Colours[12];
        });
        var gm = menu.Manager;
        // The manager's own references must point at the objects now in the scene; a stale one
        // could be tinted without anything changing on screen. The two colours differ, yellow and
        // blue, so mixed-up sides would fail.
        Assert.Same(menu.Named("Stick Bleu"), gm.Skin1);
        Assert.Same(menu.Named("Stick Jaune"), gm.Skin2);
        Assert.Equal(SkinColourTable.Colours[7], gm.Skin1!.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(SkinColourTable.Colours[12], gm.Skin2!.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void WeaponPreviews_OnlyTheChosenWeaponsSpritesAreShown()
    {
        var menu = Redrawn(new MenuWorld().OnePlayer(), gm => { gm.weaponB = 7; gm.weaponR = 25; });
        // Weapon previews are hidden by switching off their renderer, so the markers are still
        // found and have to be filtered by Enabled. Blue and red use different weapons, to catch
        // one side drawing the other's choice.
        Assert.Equal(new[] { 7 }, menu.World.FindObjectsOfType<ArmeBleu>().Where(a => a.GetComponent<SpriteRenderer>()!.Enabled).Select(a => a.num));
        Assert.Equal(new[] { 25 }, menu.World.FindObjectsOfType<ArmeRouge>().Where(a => a.GetComponent<SpriteRenderer>()!.Enabled).Select(a => a.num));
    }

    [Theory]
    [InlineData(31, "Battle Axe", "Battle axe", 24f)]
    [InlineData(8, "Boomerang", "Boomerang", 23f)]
    [InlineData(0, "Random", "Random", 29f)]
    [InlineData(18, "Circular Saw", "Circular Saw", 20f)]
    public void WeaponCaptions_AreWritten_WithTheirFontSize(int weapon, string blue, string red, float size)
    {
        var menu = new MenuWorld().OnePlayer();
        // Pressing a weapon button sets its caption to size 29, and the redraw changes that only
        // for names with a size of their own. That is why "Random", which has none, is expected at
        // 29 while weapon 31 gets 24.
        menu.Press("WeaponBlue+");
        menu.Press("WeaponRed+");
        var gm = Redrawn(menu, gm => { gm.weaponB = weapon; gm.weaponR = weapon; }).Manager;
        Assert.Equal(blue, gm.WeaponBlueText!.Text);
        Assert.Equal(red, gm.WeaponRedText!.Text);
        Assert.Equal(size, gm.WeaponBlueText.FontSize);
        Assert.Equal(size, gm.WeaponRedText.FontSize);
    }

    [Fact]
    public void WeaponCaptions_EveryNumberHasItsName_AndOnlyTheLongNamesASize()
    {
        string[] names =
        {
            "Random", "Sword", "Hammer", "Grapnel", "Gun", "Scepter", "Flail", "Bow", "Boomerang", "Gauntlet", "Ice cream",
            "Boot", "Dagger", "Guitar", "Katana", "Bomb", "Portal Gun", "Sickle", "Circular Saw", "Axe", "Lance", "Sniper",
            "Shield", "Infinity Gauntlet", "Spear", "Lightsaber", "Bazooka", "Pickaxe", "Shuriken", "Iron Hand", "PaintBrush", "Battle axe",
        };
        // Numbers missing here must return null, meaning that the caption keeps its size. The
        // values are nullable so that the lookup below can yield either a size or null.
        var sized = new Dictionary<int, float?> { [8] = 23, [10] = 24, [16] = 23, [18] = 20, [23] = 15, [25] = 20, [29] = 25, [30] = 25, [31] = 24 };
        var table = WeaponCatalog.Standard.Table;
        // The table counts 31 entries, yet captions exist for the 32 numbers from 0 to 31, number
        // 0 being "Random".
        Assert.Equal(31, table.Count);
        for (int w = 0; w <= 31; w++)
        {
            Assert.Equal(names[w], table.Caption(w, redLabel: true));
            // Only weapon 31 is spelt differently on the two sides: "Battle Axe" on blue, "Battle
            // axe" on red.
            Assert.Equal(w == 31 ? "Battle Axe" : names[w], table.Caption(w, redLabel: false));
            Assert.Equal(sized.TryGetValue(w, out var size) ? size : null, table.FontSize(w));
        }
        // Numbers just past either end, 32 and -1, give an empty caption instead of throwing.
        Assert.Equal("", table.Caption(32, true));
        Assert.Equal("", table.Caption(-1, false));
    }

    [Fact]
    public void AccessoryOne_TakesTheFightersColour_OnBothSides()
    {
        // The factory is called with the side to build, and must be replaced before the MenuWorld
        // is created. Its three previews per side, numbered 0 to 2, start mid-grey, so a tint and
        // an untouched colour can be told apart.
        MenuScene.AccessoryPreviews = red =>
        {
            var root = new GameObject("previews");
            for (int n = 0; n < 3; n++)
            {
                var p = new GameObject("accessory " + n);
                p.Transform.SetParent(root.Transform, false);
                p.AddComponent<SpriteRenderer>().Color = new Color(0.5f, 0.5f, 0.5f, 1f);
                if (red) p.AddComponent<SkinRouge>().num = n; else p.AddComponent<SkinBleu>().num = n;
            }
            return root;
        };
        MenuWorld menu;
        // The replacement is needed only while the scene is built. Restoring it in finally, even
        // when building throws, keeps these previews out of the menus of later tests.
        try { menu = new MenuWorld().OnePlayer(); }
        finally { MenuScene.AccessoryPreviews = MenuScene.RealAccessoryPreviews; }

        Redrawn(menu, gm =>
        {
            // Accessory 1 is the one that takes the fighter's colour: index 10 is red here and 11
            // green on the other side, so each preview must turn from grey to its own side's
            // colour.
            gm.AccesorieB = 1; gm.player1Skin = 10; gm.skinColor = SkinColourTable.Colours[10];
            gm.AccesorieR = 1; gm.player2Skin = 11; gm.skinColor2 = SkinColourTable.Colours[11];
        });
        var shownBlue = menu.World.FindObjectsOfType<SkinBleu>().Where(s => s.GetComponent<SpriteRenderer>()!.Enabled).ToList();
        Assert.Equal(new[] { 1 }, shownBlue.Select(s => s.num));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), shownBlue[0].GetComponent<SpriteRenderer>()!.Color);
        var shownRed = menu.World.FindObjectsOfType<SkinRouge>().Where(s => s.GetComponent<SpriteRenderer>()!.Enabled).ToList();
        Assert.Equal(new[] { 1 }, shownRed.Select(s => s.num));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), shownRed[0].GetComponent<SpriteRenderer>()!.Color);

        Redrawn(menu, gm => gm.AccesorieR = 2); // any other accessory keeps its own colour
        shownRed = menu.World.FindObjectsOfType<SkinRouge>().Where(s => s.GetComponent<SpriteRenderer>()!.Enabled).ToList();
        Assert.Equal(new[] { 2 }, shownRed.Select(s => s.num));
        // Still the grey it was built with: showing accessory 2 must not tint it green.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), shownRed[0].GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void LevelButton_IsEnabledAgainstTheComputerOnly()
    {
        var duel = new MenuWorld();
        duel.PressTagged("Player2");
        duel.Step();
        // Against a second player the level button loses both its collider and its renderer, so it
        // can be neither pressed nor seen, while its label names the player instead.
        Assert.False(duel.Named("AiLevel").GetComponent<Collider2D>()!.Enabled);
        Assert.False(duel.Named("AiLevel").GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal("PLAYER 2", duel.Named("Text Player2").GetComponent<TextLabel>()!.Text);
        Assert.False(duel.Named("AiLevel-").ActiveSelf || duel.Named("AiLevel+").ActiveSelf);

        var computer = new MenuWorld().OnePlayer();
        Assert.True(computer.Named("AiLevel").GetComponent<Collider2D>()!.Enabled);
        Assert.True(computer.Named("AiLevel").GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal("LEVEL 5 \u00b7 ADEPT", computer.Named("Text Player2").GetComponent<TextLabel>()!.Text);
        Assert.True(computer.Named("AiLevel-").ActiveSelf && computer.Named("AiLevel+").ActiveSelf);
    }

    [Fact]
    public void RedSide_IsLeftAlone_WhileItsPanelIsHidden()
    {
        var menu = new MenuWorld();
        // "Fight" opens the survival screen, which has no red side. The redraw fills in the blue
        // caption reference and leaves the red one null, so code using WeaponRedText must allow
        // for null.
        menu.Press("Fight");
        menu.Step();
        Assert.Null(menu.Manager.WeaponRedText);
        Assert.NotNull(menu.Manager.WeaponBlueText);
    }

    [Fact]
    public void TitleScreen_AsksForARedrawEveryStep_WithoutDrawing()
    {
        var menu = new MenuWorld();
        // The flag is lowered by hand so that finding it raised proves the step did it. The blue
        // caption reference is still null afterwards, which shows that no redraw ran.
        menu.Manager.ResetMenuScreen = false;
        menu.Step();
        Assert.True(menu.Manager.ResetMenuScreen);
        Assert.Null(menu.Manager.WeaponBlueText);
    }

    [Fact]
    public void TitleScreen_ShowsThePrivacyButton_OnceConsentWasAnswered()
    {
        // "Eu" is set to 1 by either consent answer, so it records that the question was answered,
        // not what was chosen.
        var answered = new MenuWorld(p => p.SetInt("Eu", 1));
        Assert.True(answered.Named("PrivacyButton").ActiveSelf);
        Assert.Same(answered.Named("PrivacyButton"), answered.Manager.PrivacyButton);

        var never = new MenuWorld();
        Assert.False(never.Named("PrivacyButton").ActiveSelf);
    }

    [Fact]
    public void CustomisationScreen_HidesThePrivacyButton()
    {
        // With "Eu" set the title screen would show the button, so it is the change of screen that
        // hides it.
        var menu = new MenuWorld(p => p.SetInt("Eu", 1)).OnePlayer();
        Assert.False(menu.Named("PrivacyButton").ActiveSelf);
    }
}
