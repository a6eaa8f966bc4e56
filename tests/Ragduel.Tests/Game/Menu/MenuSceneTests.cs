/*
 * Builds the menu scene and checks its contents, its hooks and its layout. The layout theories
 * share one path: Screens names a screen, OnScreen presses the buttons that lead there and waits,
 * Buttons collects the colliders to judge, and Box turns each into a rectangle. The hook tests
 * replace static delegates on MenuScene while a MenuWorld is built, and must put the real ones
 * back because the delegates outlive the test.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Markers;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The menu scene as built: every object the controller and the redraw look for, and a layout that fits and does not overlap.</summary>
[Collection(MenuSceneCollection.Name)]
public class MenuSceneTests
{
    /// <summary>
    /// These names are looked up as plain strings, so renaming an object in the scene means
    /// changing it here as well.
    /// </summary>
    public static readonly string[] NamedObjects =
    {
        "GameManager", "Main Camera", "Titre", "Bouton Selection", "Fight", "AddPlayer", "QuitButton", "PrivacyButton",
        "Player Gauche", "Player Droite", "Centre Go", "Player Droite IMAGE", "Player Gauche IMAGE", "Player Droite activation",
        "WeaponBlue-", "WeaponBlue+", "WeaponRed-", "WeaponRed+", "accessB+", "accessB-", "accessR+", "accessR-",
        "skinB+", "skinB-", "skinY+", "skinY-", "Outline Bleu", "Outline Rouge", "Coeur1", "Coeur2", "Vie On", "Vie Off",
        "randomSame Button", "randomSame On", "randomSame Off", "Left Handed Option", "Lefty", "Righty", "map+", "map-",
        "AiLevel", "Text Player2", "Go", "Text B weapon", "Text R weapon", "Stick Bleu", "Stick Jaune", "Verrou Bleu",
        "Verrou Rouge", "Gdp", "AcceptGDPR", "RefuseGDPR", "Accessories Bleu", "Accessories Rouge", "home", "SoundStop",
    };

    [Fact]
    public void Scene_HasEveryObjectTheMenuLooksFor()
    {
        var menu = new MenuWorld();
        // Gdp and others start closed, so the search has to take inactive objects in too; the name
        // is passed as the failure message to show which one is missing.
        foreach (var name in NamedObjects) Assert.True(menu.World.FindAll(name, true).Count > 0, name);
        foreach (var tag in new[] { "Player1", "Player2", "son", "home" }) menu.Tagged(tag);
        // Comparing the sorted numbers with the full range catches a gap and a duplicate alike: 0
        // to 31 must each occur exactly once.
        Assert.Equal(Enumerable.Range(0, 32), menu.World.FindObjectsOfType<ArmeBleu>(true).Select(a => a.num).OrderBy(n => n));
        Assert.Equal(Enumerable.Range(0, 32), menu.World.FindObjectsOfType<ArmeRouge>(true).Select(a => a.num).OrderBy(n => n));
        // The second argument of Range is a count, so this expects -1 to 31, one marker more than
        // there are maps to step through.
        Assert.Equal(Enumerable.Range(-1, 33), menu.World.FindObjectsOfType<map>(true).Select(m => m.MapNum).OrderBy(n => n));
        Assert.Equal(8, menu.World.FindObjectsOfType<MenuType>(true).Count);
        Assert.NotNull(menu.Named("Text B weapon").GetComponent<TextLabel>());
        Assert.NotNull(menu.Named("Stick Bleu").GetComponent<SpriteRenderer>());
        Assert.NotNull(menu.Named("Gdp").GetComponent<SpriteRenderer>());
    }

    [Fact]
    public void StateHolder_KeepsItsSurvivingButtonsUnderIt_AndHasItsSounds()
    {
        var menu = new MenuWorld();
        var gm = menu.Manager;
        // IsChildOf is asked of the manager's own transform, so a part moved under another root
        // fails even if the manager's field still points to it.
        foreach (var part in new[] { gm.home!, gm.SoundStop!, gm.screen!.GameObject })
            Assert.True(part.Transform.IsChildOf(gm.Transform), part.Name);
        Assert.Equal("home", gm.home!.Tag);
        Assert.NotNull(gm.clickSound);
        Assert.NotNull(gm.ButtonPress1);
        Assert.NotNull(gm.wrongSound);
        Assert.NotNull(gm.successSound);
        Assert.Equal(gm.VolumeMax, gm.Volume);
        // The expected colour is looked up by the current skin index, so the check holds for
        // whichever skin the menu starts with.
        Assert.Equal(SkinColourTable.Colours[gm.player1Skin], gm.skinColor);
        Assert.Equal(SkinColourTable.Colours[gm.player2Skin], gm.skinColor2);
    }

    [Fact]
    public void Accessories_TheHookFillsEachSide_MirroredForRed()
    {
        var asked = new List<bool>();
        MenuScene.AccessoryPreviews = red => { asked.Add(red); return new GameObject("previews " + red); };
        MenuWorld menu;
        // The finally block restores the static hook even if building the world throws; otherwise
        // later tests would get these empty previews.
        try { menu = new MenuWorld(); }
        finally { MenuScene.AccessoryPreviews = MenuScene.RealAccessoryPreviews; }
        Assert.Equal(new[] { false, true }, asked);
        var blue = menu.Named("previews False");
        var red = menu.Named("previews True");
        Assert.Same(menu.Named("Accessories Bleu").Transform, blue.Transform.Parent);
        Assert.Same(menu.Named("Accessories Rouge").Transform, red.Transform.Parent);
        // The sign of the world X scale shows the mirroring, wherever in the parent chain it is
        // applied.
        Assert.True(red.Transform.LossyScale.X < 0 && blue.Transform.LossyScale.X > 0);
    }

    [Fact]
    public void LockBookkeeping_TheHookIsGivenBothLockIcons()
    {
        GameObject? blue = null, red = null;
        // The lambda runs while the world is being built and copies its arguments out, so blue and
        // red are still null until the constructor below has run.
        MenuScene.LockBookkeeping = (b, r) => { blue = b; red = r; return new GameObject("lock bookkeeping"); };
        MenuWorld menu;
        try { menu = new MenuWorld(); }
        finally { MenuScene.LockBookkeeping = AccessoryBuilder.BuildSkinManager; }
        Assert.Equal("Verrou Bleu", blue!.Name);
        Assert.Equal("Verrou Rouge", red!.Name);
        Assert.NotNull(menu.World.Find("lock bookkeeping"));
    }

    /// <summary>
    /// Each name is matched by a case in OnScreen. The title has none because a new menu already
    /// shows it, so a new name needs its own case there.
    /// </summary>
    public static IEnumerable<object[]> Screens() => new[]
    {
        new object[] { "title" }, new object[] { "computer" }, new object[] { "duel" }, new object[] { "survival" }, new object[] { "survival for two" },
    };

    private static MenuWorld OnScreen(string screen)
    {
        var menu = new MenuWorld();
        switch (screen)
        {
            case "computer": menu.PressTagged("Player1"); break;
            case "duel": menu.PressTagged("Player2"); break;
            case "survival": menu.Press("Fight"); break;
            // Order matters: Fight enters survival first, and AddPlayer then brings in the second
            // player.
            case "survival for two": menu.Press("Fight"); menu.Press("AddPlayer"); break;
        }
        // Long enough for the title buttons to slide into place.
        menu.Step(60);
        return menu;
    }

    /// <summary>
    /// Gives the collider's world rectangle, taking the transform's position as its centre and no
    /// rotation. Absolute values keep the minimum below the maximum when the object is mirrored:
    /// size 100 by 40 at scale -1 and centre (50, 0) gives 0,-20..100,20.
    /// </summary>
    private static (float MinX, float MinY, float MaxX, float MaxY) Box(BoxCollider2D c)
    {
        var p = c.Transform.Position;
        var s = c.Transform.LossyScale;
        var half = new Vector2(MathF.Abs(c.Size.X * s.X), MathF.Abs(c.Size.Y * s.Y)) * 0.5f;
        return (p.X - half.X, p.Y - half.Y, p.X + half.X, p.Y + half.Y);
    }

    // Buttons are what carries a hover glow: panels and dialog backgrounds take touches but are not buttons. The red
    // panel covers the second-player area on purpose once the second player has joined.
    private static List<BoxCollider2D> Buttons(MenuWorld menu)
    {
        bool redShown = menu.Named("Player Droite").ActiveInHierarchy;
        var area = menu.Named("Player Droite activation").Transform;
        return menu.World.FindObjectsOfType<BoxCollider2D>()
            .Where(c => c.Enabled && c.GetComponent<HoverGlow>() is not null)
            .Where(c => !(redShown && c.Transform.IsChildOf(area)))
            .ToList();
    }

    [Fact]
    public void SecondSurvivor_TheRedPanelCoversTheAreaThatAddedThem()
    {
        var menu = OnScreen("survival for two");
        var add = menu.Named("Player Droite activation").Transform.Find("AddPlayer")!.GameObject;
        // Touching AddPlayer's own centre must now return the panel, which is why Buttons can
        // leave that area out once the panel is shown.
        Assert.Equal("Player Droite", MenuPointer.ObjectAt(menu.World, menu.ScreenOf(add))?.Name);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryButton_LiesInsideThe4To3Area(string screen)
    {
        var menu = OnScreen(screen);
        foreach (var c in Buttons(menu))
        {
            var (minX, minY, maxX, maxY) = Box(c);
            // The area is 960 by 720 units centred on the origin, which is 4 to 3; a button may
            // touch the edge but not cross it.
            Assert.True(minX >= -480f && maxX <= 480f && minY >= -360f && maxY <= 360f, $"{c.Name} at {minX},{minY}..{maxX},{maxY}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoTwoButtonsOverlap(string screen)
    {
        var menu = OnScreen(screen);
        var buttons = Buttons(menu);
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
            {
                // The heart is laid over its own row on purpose: both toggle the same option.
                if (new[] { buttons[i].Name, buttons[j].Name }.OrderBy(n => n).SequenceEqual(new[] { "Coeur1", "Coeur2" })) continue;
                var a = Box(buttons[i]);
                var b = Box(buttons[j]);
                // The comparisons are strict, so buttons that merely share an edge pass: one
                // ending at X 100 and another starting at 100 do not overlap.
                bool overlap = a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY;
                Assert.False(overlap, $"{buttons[i].Name} overlaps {buttons[j].Name}");
            }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryButtonOnShow_IsWhatATouchOnItsCentreHits(string screen)
    {
        var menu = OnScreen(screen);
        foreach (var c in Buttons(menu))
        {
            // The lookup may return null or an object lying on top; the message names it so that
            // the covering object can be found.
            var hit = MenuPointer.ObjectAt(menu.World, menu.ScreenOf(c.GameObject));
            Assert.True(hit == c.GameObject, $"{c.Name}: a touch on it hits {hit?.Name ?? "nothing"}");
        }
    }

    [Fact]
    public void MenuButtonsInFight_GiveAWeaponizeButton_OnACanvasOfItsOwn()
    {
        var roots = MenuButtonsInFight.Build();
        var root = Assert.Single(roots);
        Assert.NotNull(root.GetComponent<Canvas>());
        var weaponize = root.Transform.Find("Weaponize")!.GameObject;
        Assert.NotNull(weaponize.GetComponent<UiImage>());

        var menu = new MenuWorld();
        // The fight button is put into a menu world so that a real click can reach it and act on
        // that world's manager.
        menu.World.Spawn(root);
        var p = weaponize.GetComponent<RectTransform>()!.Position;
        menu.Click(new Vector2(p.X, p.Y));
        Assert.True(menu.Manager.CharCustomize);
        // One below the full count: the transition must have started and already counted down once
        // by the time Click returns.
        Assert.Equal(GameManager.TransitionSteps - 1, menu.Manager.TransitionTimerHome);
    }
}
