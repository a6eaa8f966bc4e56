/*
 * Presses "Go" in a menu and checks whether it is refused or arms the fight. Some tests need a
 * locked accessory, so `WithAccessories` builds the menu with two simple previews per side instead
 * of the real ones. An accepted press sets `TransitionTimerFight` to its full count and ends
 * customising; a refused one leaves both as they were. The recorded sounds tell a refusal for a
 * lock apart from a press ignored during a running transition.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Markers;

namespace Ragduel.Tests.Game.Menu;

/// <summary>"Go": the lock check on the accessories on show, the guard against a running transition, and what it arms.</summary>
[Collection(MenuSceneCollection.Name)]
public class GoButtonTests
{
    // Accessory previews 0 (free: bit 0) and 1 (locked: bit 5, which a new player's mask lacks) on each side, flagged
    // as the lock bookkeeping works them out, so the flags hold before and after it runs.
    private static GameObject Previews(bool red)
    {
        var root = new GameObject("previews");
        for (int n = 0; n < 2; n++)
        {
            var preview = new GameObject("accessory " + n);
            preview.Transform.SetParent(root.Transform, false);
            // Hidden at first: the lock check looks only at previews whose sprite is shown, so the
            // menu has to turn on the chosen one.
            preview.AddComponent<SpriteRenderer>().Enabled = false;
            preview.AddComponent<skin>();
            int bit = n == 0 ? 0 : 5;
            if (red) { var m = preview.AddComponent<SkinRouge>(); m.num = n; m.UnlockNum = bit; m.Accessible = n == 0; }
            else { var m = preview.AddComponent<SkinBleu>(); m.num = n; m.UnlockNum = bit; m.Accessible = n == 0; }
        }
        return root;
    }

    private static MenuWorld WithAccessories()
    {
        // The hook is static, so it is swapped only while the menu is built; `finally` restores
        // the real previews even if the constructor throws.
        MenuScene.AccessoryPreviews = Previews;
        try { return new MenuWorld().OnePlayer(); }
        finally { MenuScene.AccessoryPreviews = MenuScene.RealAccessoryPreviews; }
    }

    /// <summary>
    /// One side is locked at a time, so a single locked accessory on either side must be enough to
    /// refuse.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void Go_WithALockedAccessoryOnShow_IsRefusedWithTheWrongSound(int blue, int red)
    {
        var menu = WithAccessories();
        var gm = menu.Manager;
        gm.AccesorieB = blue;
        gm.AccesorieR = red;
        // One step forward and one back leave the choice where it was but make the menu redraw,
        // which brings the chosen previews on show.
        menu.PressAndRedraw("accessB+");
        menu.PressAndRedraw("accessB-");
        // Cleared after the set-up clicks, so the list compared below holds only the sound of
        // "Go".
        menu.Audio.Plays.Clear();

        menu.Press("Go");

        Assert.Equal(new[] { ("wrong", 1f) }, menu.Audio.Plays);
        Assert.Equal(0, gm.TransitionTimerFight);
        Assert.True(gm.CharCustomize);
    }

    [Fact]
    public void Go_WithFreeAccessoriesOnShow_ArmsTheFight_AndFadesToBlack()
    {
        var menu = WithAccessories();
        var gm = menu.Manager;
        menu.Step();
        menu.Audio.Plays.Clear();

        menu.Press("Go");

        Assert.Equal(new[] { ("button", 0.4f) }, menu.Audio.Plays);
        // No step follows the press, so the counter still stands at its full value.
        Assert.Equal(GameManager.TransitionSteps, gm.TransitionTimerFight);
        Assert.False(gm.CharCustomize);
        var fade = menu.Named("Fade");
        Assert.True(fade.ActiveSelf);
        Assert.True(fade.GetComponent<TransisionScene>()!.Transition);
    }

    [Fact]
    public void Go_LocksAreCheckedOnlyOnAccessoriesWhoseSpriteIsShown()
    {
        var menu = WithAccessories();
        // Both locked previews stay hidden: the free ones are on show.
        menu.Step();
        menu.Press("Go");
        Assert.Equal(GameManager.TransitionSteps, menu.Manager.TransitionTimerFight);
    }

    [Fact]
    public void Go_PressedTwice_TheSecondFindsTheCounterRunning()
    {
        var menu = new MenuWorld().OnePlayer().AfterLockBookkeeping();
        var gm = menu.Manager;
        menu.Press("Go");
        menu.Step(3);
        menu.Audio.Plays.Clear();
        menu.Press("Go");
        // The counter falls by one a step. An accepted second press would have put it back to
        // `TransitionSteps`, and a lock refusal would have played "wrong".
        Assert.Equal(GameManager.TransitionSteps - 3, gm.TransitionTimerFight);
        Assert.Empty(menu.Audio.Plays);
    }

    /// <summary>
    /// Map 21, right beside the arena, shows that only the number 22 switches the bars on and not
    /// the press itself.
    /// </summary>
    [Theory]
    [InlineData(22, true)]
    [InlineData(21, false)]
    public void Go_OnTheHealthBarArena_TurnsHealthBarsOn(int map, bool healthBars)
    {
        var menu = new MenuWorld().OnePlayer().AfterLockBookkeeping();
        menu.Manager.map = map;
        menu.Press("Go");
        Assert.Equal(healthBars, menu.Manager.HealthBar);
    }
}
