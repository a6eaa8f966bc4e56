/*
 * Drives the menu through raw input: a test builds a MenuWorld, turns a button into a screen
 * point, clicks or feeds an InputSnapshot there, and reads the outcome from GameManager, the scene
 * objects or the stored preferences. Buttons in the world get their point from ScreenOf, those on
 * the screen canvas from UiPoint. Input takes effect only when the menu steps, so a fed snapshot
 * must be followed by Step. The shared collection keeps these tests from running in parallel with
 * the other menu tests.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Menu;

/// <summary>Touches and the mouse on the real menu: what a pointer presses, in which order, and what lies on top.</summary>
[Collection(MenuSceneCollection.Name)]
public class MenuPointerTests
{
    /// <summary>
    /// Canvas elements already lie in screen coordinates, so X and Y go to Click as they are and Z
    /// is dropped; passing them through ScreenOf would convert them a second time.
    /// </summary>
    private static Vector2 UiPoint(GameObject element)
    {
        var p = element.GetComponent<RectTransform>()!.Position;
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Click_PressesTheWorldButtonUnderIt()
    {
        var menu = new MenuWorld().OnePlayer();
        menu.Click(menu.ScreenOf(menu.Named("WeaponBlue+")));
        Assert.Equal(1, menu.Manager.weaponB);
    }

    [Fact]
    public void HeldFinger_PressesOnce()
    {
        var menu = new MenuWorld().OnePlayer();
        var down = new InputSnapshot();
        down.Pointers.Add((0, menu.ScreenOf(menu.Named("map+"))));
        // The same finger, id 0, is fed again before each step, so it counts as held. One press
        // takes the map from 21 to 22; a press on each frame would end at 25.
        for (int i = 0; i < 4; i++) { menu.World.Input.Feed(down); menu.Step(); }
        Assert.Equal(22, menu.Manager.map);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TwoFingersInOneFrame_BothButtonsAct_InTouchOrder(bool mapFirst, bool healthBars)
    {
        // "Go" turns health bars on when map 22 is chosen as it is pressed: only the order of the touches tells the two apart.
        var menu = new MenuWorld().OnePlayer().AfterLockBookkeeping();
        var gm = menu.Manager;
        // One step from 21 reaches 22, so the map pressed first gives "Go" its special case, and
        // pressed second comes too late for it.
        gm.map = 21;
        var next = menu.ScreenOf(menu.Named("map+"));
        var go = menu.ScreenOf(menu.Named("Go"));
        if (mapFirst) menu.Click(next, go); else menu.Click(go, next);
        Assert.Equal(22, gm.map);
        // A running fight timer proves that "Go" acted, as map 22 proves it for the other finger;
        // the health bar then tells the order.
        Assert.True(gm.TransitionTimerFight > 0);
        Assert.Equal(healthBars, gm.HealthBar);
    }

    [Fact]
    public void HomeButton_OnTheScreenCanvas_IsPressedBeforeTheWorld()
    {
        var menu = new MenuWorld().OnePlayer();
        menu.Click(UiPoint(menu.Manager.home!));
        // The exact count is pinned, one below TransitionSteps after a single click, so a
        // transition that starts a step late fails here.
        Assert.Equal(GameManager.TransitionSteps - 1, menu.Manager.TransitionTimerHome);
    }

    [Fact]
    public void SoundToggle_OnTheScreenCanvas_Mutes_WhereverItShows()
    {
        var menu = new MenuWorld();
        // SoundStop is the mark shown while muted; its parent is the corner button that takes the
        // click.
        var corner = menu.Manager.SoundStop!.Transform.Parent!.GameObject;
        corner.SetActive(true); // the title screen hides it behind its own SOUND button; the fights show it
        menu.Click(UiPoint(corner));
        Assert.Equal(0f, menu.Manager.Volume);
    }

    [Fact]
    public void TheTitleSoundButton_StandsInForTheCornerOne_TogglesTheSound_ShowsMuted_AndGivesTheCornerBackWhenItGoes()
    {
        var menu = new MenuWorld();
        menu.Step(40);
        var button = menu.Named("Title Sound Button");
        var corner = menu.Manager.SoundStop!.Transform.Parent!.GameObject;
        var muted = menu.Named("Title Sound Muted");
        Assert.False(corner.ActiveSelf);
        Assert.False(muted.ActiveSelf);

        menu.Manager.Buttons().ButtonTouched(button);
        menu.Step();
        Assert.Equal(0f, menu.Manager.Volume);
        // The fallback is 1, so reading 0 proves that the muted choice was really stored.
        Assert.Equal(0, menu.World.Prefs.GetInt(GameManager.SoundKey, 1));
        Assert.True(muted.ActiveSelf);
        menu.Manager.Buttons().ButtonTouched(button);
        menu.Step();
        Assert.Equal(menu.Manager.VolumeMax, menu.Manager.Volume);
        Assert.False(muted.ActiveSelf);

        // No step follows: hiding the parent of the title button must bring the corner button back
        // at once.
        button.Transform.Parent!.GameObject.SetActive(false);
        Assert.True(corner.ActiveSelf);
    }

    [Fact]
    public void TouchOnNothing_DoesNothing()
    {
        var menu = new MenuWorld().OnePlayer();
        var gm = menu.Manager;
        // Cleared first, so a button hit by mistake would show by raising the flag again.
        gm.ResetMenuScreen = false;
        menu.Click(new Vector2(3, 3));
        Assert.False(gm.ResetMenuScreen);
    }

    [Fact]
    public void OpenDialog_TakesTheTouchesMeantForTheButtonsBehindIt()
    {
        var menu = new MenuWorld();
        menu.Step(40);
        menu.Named("Exit Panel").SetActive(true);
        menu.Click(menu.ScreenOf(menu.Tagged("Player2")));
        Assert.False(menu.Manager.CharCustomize);

        menu.Click(menu.ScreenOf(menu.Named("Exit Cancel")));
        Assert.False(menu.Named("Exit Panel").ActiveSelf);
        // The same button is clicked as before the dialog closed. That it works now shows the
        // dialog had blocked it, not a wrong point.
        menu.Click(menu.ScreenOf(menu.Tagged("Player2")));
        Assert.True(menu.Manager.CharCustomize);
    }

    [Fact]
    public void FirstLaunch_ThePrivacyNoticeComesFirst_ThenTheMenuWorks()
    {
        // The callback edits the preferences before the menu starts, so the menu finds no stored
        // answer to the notice.
        var menu = new MenuWorld(p => p.DeleteKey("privacy"));
        menu.Step(40);
        Assert.True(menu.Named("Privacy Notice").ActiveSelf);
        Assert.False(menu.Tagged("Player1").GetComponent<Collider2D>()!.Enabled);

        menu.Click(menu.ScreenOf(menu.Named("Notice OK")));
        Assert.False(menu.Named("Privacy Notice").ActiveSelf);
        Assert.Equal(1, menu.World.Prefs.GetInt("privacy", 0));
        menu.Click(menu.ScreenOf(menu.Tagged("Player1")));
        Assert.True(menu.Manager.CharCustomize);
    }

    [Fact]
    public void ConsentPanel_AnsweredWithAClick()
    {
        var menu = new MenuWorld(language: "German");
        menu.Step(40);
        menu.Named("Gdp").SetActive(true);
        menu.Click(menu.ScreenOf(menu.Named("RefuseGDPR")));
        Assert.False(menu.Named("Gdp").ActiveSelf);
        // The fallback of -1 keeps a stored refusal, 0, apart from an answer that was never
        // written.
        Assert.Equal(0, menu.World.Prefs.GetInt("PersoAd", -1));
    }

    [Fact]
    public void Mouse_LightsUpTheButtonUnderIt_AndPutsItBack()
    {
        var menu = new MenuWorld();
        menu.Step(40);
        var button = menu.Tagged("Player2");
        var glow = button.GetComponent<HoverGlow>()!;
        var face = button.GetComponent<SpriteRenderer>()!;
        var resting = face.Color;

        // Only Mouse is set and no pointer is added, so this hovers without pressing.
        menu.World.Input.Feed(new InputSnapshot { Mouse = menu.ScreenOf(button) });
        menu.Step();
        Assert.True(glow.Hovered);
        // Hovering only has to brighten red and green, but leaving must restore the exact colour
        // taken before the mouse moved.
        Assert.True(face.Color.R > resting.R && face.Color.G > resting.G);

        menu.World.Input.Feed(new InputSnapshot { Mouse = new Vector2(2, 2) });
        menu.Step();
        Assert.False(glow.Hovered);
        Assert.Equal(resting, face.Color);
    }
}
