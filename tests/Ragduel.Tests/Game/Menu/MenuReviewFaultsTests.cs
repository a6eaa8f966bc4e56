/*
 * Plays each case on a MenuWorld: the test brings the menu to a screen, steps it so the redraw
 * runs, acts by click, arrow or Esc, then reads the GameManager or named scene objects. State set
 * directly on the manager shows up only after ResetMenuScreen is raised and a step has passed.
 * Clicks aim at a screen point, found by ScreenOf for scene objects and by UiPoint for canvas
 * elements, so whatever lies on top at that point takes them. The last test is pure geometry and
 * compares a text box with points along the preview's arm.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Menu;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Menu;

/// <summary>
/// Faults a review of the menu found, each played as a player meets it: through clicks and keys on the real menu.
/// </summary>
[Collection(MenuSceneCollection.Name)]
public class MenuReviewFaultsTests
{
    /// <summary>
    /// Uses a canvas element's RectTransform position directly as the click point and drops its
    /// depth. The element must carry a RectTransform, or the test fails here.
    /// </summary>
    private static Vector2 UiPoint(GameObject element)
    {
        var p = element.GetComponent<RectTransform>()!.Position;
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [InlineData("Left Handed Option")]
    [InlineData("randomSame Button")]
    public void TwoPlayerDuel_AnOptionRowNotOnOffer_TakesNoClicks(string row)
    {
        var menu = new MenuWorld();
        menu.PressTagged("Player2");
        menu.Step();
        var gm = menu.Manager;
        // "Same random weapon" is only on offer when both sides draw at random.
        gm.weaponB = 1;
        // Writing weaponB directly skips the button that would ask for a redraw, so the flag is
        // raised by hand and the next step takes the row off offer.
        gm.ResetMenuScreen = true;
        menu.Step();
        bool lefty = gm.LeftUser, same = gm.RandomSameWeapon;

        // Both options are compared afterwards for either row, so a click that lands on the
        // neighbouring option fails too.
        menu.Click(menu.ScreenOf(menu.Named(row)));

        Assert.Equal(lefty, gm.LeftUser);
        Assert.Equal(same, gm.RandomSameWeapon);
    }

    [Theory]
    [InlineData("Left Handed Option", true)]
    [InlineData("randomSame Button", false)]
    public void AnOptionRowOnOffer_StillTakesClicks(string row, bool handedness)
    {
        var menu = new MenuWorld();
        menu.PressTagged("Player1");
        menu.Step();
        var gm = menu.Manager;
        bool lefty = gm.LeftUser, same = gm.RandomSameWeapon;

        menu.Click(menu.ScreenOf(menu.Named(row)));

        // Only the clicked option may flip: the left-handed row inverts LeftUser and leaves
        // RandomSameWeapon alone, and the other row does the reverse.
        Assert.Equal(handedness ? !lefty : lefty, gm.LeftUser);
        Assert.Equal(handedness ? same : !same, gm.RandomSameWeapon);
    }

    [Fact]
    public void FirstLaunch_AfterThePrivacyNoticeIsClosed_EscOnTheTitleScreenOpensTheExitPanel()
    {
        // The callback edits the preferences before the menu starts, so the menu comes up as it
        // does for a player with no stored answer.
        var menu = new MenuWorld(p => p.DeleteKey("privacy"));
        menu.Step(40);
        menu.Click(menu.ScreenOf(menu.Named("Notice OK")));
        // Checked before Esc is pressed, so the key is known to meet the title screen and not the
        // notice.
        Assert.False(menu.Named("Privacy Notice").ActiveSelf);

        menu.PressEscape();

        Assert.True(menu.Named("Exit Panel").ActiveSelf);
    }

    [Fact]
    public void RateUsPanelOpen_EscClosesIt_InsteadOfStackingTheExitPanelOnIt()
    {
        var menu = new MenuWorld();
        menu.Step(40);
        menu.Named("RateUs Panel").SetActive(true);

        menu.PressEscape();

        // One Esc must be used up by the open panel; checking the exit panel as well shows that
        // the same key press did not go on to open it.
        Assert.False(menu.Named("Exit Panel").ActiveSelf);
        Assert.False(menu.Named("RateUs Panel").ActiveSelf);
    }

    [Theory]
    [InlineData("Exit Panel")]
    [InlineData("RateUs Panel")]
    [InlineData("Privacy Notice")]
    [InlineData("Gdp")]
    public void OpenDialog_TheSoundToggleAboveItTakesNoClicks(string dialog)
    {
        var menu = new MenuWorld();
        menu.Step(40);
        menu.Named(dialog).SetActive(true);
        // The toggle moves Volume between 0 and VolumeMax, so an unchanged value shows that the
        // click did not reach it.
        float volume = menu.Manager.Volume;

        menu.Click(UiPoint(menu.Tagged("son")));

        Assert.Equal(volume, menu.Manager.Volume);
    }

    [Fact]
    public void Survival_TheMapArrowsAreNotShown_AndComeBackInADuel()
    {
        var menu = new MenuWorld();
        menu.Press("Fight");
        menu.Step();
        // ActiveInHierarchy also counts arrows hidden through a parent, which ActiveSelf would
        // miss.
        Assert.False(menu.Named("map+").ActiveInHierarchy);
        Assert.False(menu.Named("map-").ActiveInHierarchy);

        menu.Manager.Survival = false;
        menu.Manager.ResetMenuScreen = true;
        menu.Step();
        Assert.True(menu.Named("map+").ActiveInHierarchy);
        Assert.True(menu.Named("map-").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, 0, "EYES")]
    [InlineData(false, 29, "ASTRONAUT HELMET")]
    [InlineData(true, 5, "SUNGLASSES")]
    [InlineData(true, 12, "COWBOY HAT")]
    public void AccessoryChooser_NamesTheAccessoryOnShow(bool red, int accessory, string name)
    {
        var menu = new MenuWorld().OnePlayer();
        if (red) menu.Manager.AccesorieR = accessory; else menu.Manager.AccesorieB = accessory;
        menu.Manager.ResetMenuScreen = true;
        menu.Step();
        var panel = menu.Named(red ? "Player Droite" : "Player Gauche");
        // The caption is searched for under its own side's panel, because both sides use the same
        // caption name.
        var caption = panel.Transform.Find(MenuDisplay.AccessoryCaption)!.GameObject.GetComponent<TextLabel>()!;
        Assert.Equal(name, caption.Text);
    }

    [Fact]
    public void AccessoryChooser_AnArrowChangesTheName()
    {
        var menu = new MenuWorld().OnePlayer();
        menu.PressAndRedraw("accessB-");
        var caption = menu.Named("Player Gauche").Transform.Find(MenuDisplay.AccessoryCaption)!.GameObject.GetComponent<TextLabel>()!;
        // Index 29 is the wrap down from 0, so this relies on a fresh menu starting with blue
        // accessory 0.
        Assert.Equal(AccessoryUnlocks.Name(29).ToUpperInvariant(), caption.Text);
    }

    // A generous box for a caption: bold capitals are at most this wide per point of font size.
    private const float CharacterWidthPerPoint = 0.7f, LineHeightPerPoint = 1.25f;

    [Theory]
    [InlineData("Verrou Bleu", "Stick Bleu figure")]
    [InlineData("Verrou Rouge", "Stick Jaune figure")]
    public void WatchToUnlock_KeepsClearOfThePreviewsRaisedHand(string lockName, string figureName)
    {
        var menu = new MenuWorld().OnePlayer();
        var hint = menu.Named(lockName).Transform.Find("hint")!.GameObject.GetComponent<TextLabel>()!;
        var lines = hint.Text.Split('\n');
        // The longest line sets the width: 10 characters at font size 10 give 10 * 10 * 0.7 / 2 =
        // 35 on each side of the centre.
        float halfWidth = lines.Max(l => l.Length) * hint.FontSize * CharacterWidthPerPoint / 2f;
        float halfHeight = lines.Length * hint.FontSize * LineHeightPerPoint / 2f;
        var centre = hint.Transform.Position;

        var figure = menu.Named(figureName).Transform;
        var pose = StickFigureArt.Guard;
        // Pose points are in the figure's own units; TransformPoint brings them into the space of
        // the hint's centre, with the figure's scale and mirroring applied.
        var elbow = figure.TransformPoint(new Vector3(pose.ElbowFront, 0));
        var hand = figure.TransformPoint(new Vector3(pose.HandFront, 0));
        // The arm is a bar about 0.17 fighter units wide, with a round end at the hand.
        float armHalf = 0.1f * MathF.Abs(figure.LossyScale.Y);
        for (float t = 0; t <= 1f; t += 0.05f)
        {
            var p = Vector3.Lerp(elbow, hand, t);
            // Growing the text box by half the arm's thickness lets the arm be tested as bare
            // points on its centre line.
            bool inside = MathF.Abs(p.X - centre.X) < halfWidth + armHalf && MathF.Abs(p.Y - centre.Y) < halfHeight + armHalf;
            Assert.False(inside, $"the hint at {centre.X},{centre.Y} touches the arm at {p.X},{p.Y}");
        }
    }
}
