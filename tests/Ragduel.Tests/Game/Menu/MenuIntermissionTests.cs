using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Services;

namespace Ragduel.Tests.Game.Menu;

/// <summary>
/// The real menu's lock icon, its rewarded video and the menu's touch handling around it: clicks on the lock start the
/// video, the menu presses nothing while it plays nor with the touch that closes it, and a video watched to the end
/// opens the accessory so that "Go" is accepted.
/// </summary>
[Collection(MenuSceneCollection.Name)]
public class MenuIntermissionTests
{
    /// <summary>Frames of a whole video, with a margin (the game is paused meanwhile: frames without steps).</summary>
    private static readonly int WholeVideo = (int)(AdSettings.IntermissionSeconds / GameTime.FixedDeltaTime) + 5;

    /// <summary>Accessory 3 ("Top Hat") is unlocked by bit 1, which a new player's mask lacks.</summary>
    private const int LockedAccessory = 3;

    /// <summary>The customisation screen against the computer with the locked accessory on the blue side, its lock up.</summary>
    private static MenuWorld LockedAccessoryOnShow()
    {
        var menu = new MenuWorld(online: true).OnePlayer().AfterLockBookkeeping();
        for (int i = 0; i < LockedAccessory; i++) menu.PressAndRedraw("accessB+");
        var lockIcon = menu.Named("Verrou Bleu");
        for (int i = 0; i < 15 && !lockIcon.ActiveSelf; i++) menu.Step();
        Assert.True(lockIcon.ActiveInHierarchy);
        return menu;
    }

    private static RewardedIntermission Intermission(MenuWorld menu) => RewardedIntermission.Find(menu.World)!;

    private static Vector2 SkipPoint(MenuWorld menu)
    {
        var p = Intermission(menu).skipButton!.Position;
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void LockClick_PlaysTheVideo_AndTheMenuTakesNoTouchOrKey_WhileItPlays_EscSkipsOnlyTheVideo()
    {
        var menu = LockedAccessoryOnShow();
        var gm = menu.Manager;
        int unlocked = gm.SkinNumber;
        menu.Click(menu.ScreenOf(menu.Named("Verrou Bleu")));
        Assert.True(Intermission(menu).showing);
        Assert.True(gm.BlueVerrou);

        int map = gm.map;
        menu.Click(menu.ScreenOf(menu.Named("map+")));
        menu.PressKey(Key.Enter);
        Assert.Equal(map, gm.map);
        Assert.True(Intermission(menu).showing);

        menu.PressKey(Key.Escape);
        Assert.False(Intermission(menu).showing);
        Assert.True(gm.CharCustomize);
        Assert.Equal(0, gm.TransitionTimerHome);
        Assert.Equal(unlocked, gm.SkinNumber);
    }


    [Fact]
    public void SkipClick_ClosesTheVideo_WithoutPressingTheButtonUnderIt_AndTheLockStays()
    {
        var menu = LockedAccessoryOnShow();
        var gm = menu.Manager;
        // A button of the menu where "Skip" is drawn, to show whether the closing touch reaches the world under it.
        var under = menu.World.MainCamera!.ScreenToWorldPoint(SkipPoint(menu));
        var probe = new GameObject("map+");
        probe.Transform.Position = new Vector3(under.X, under.Y, -2f);
        probe.AddComponent<BoxCollider2D>().Size = new Vector2(40, 40);
        menu.World.Spawn(probe);
        menu.Click(menu.ScreenOf(menu.Named("Verrou Bleu")));
        Assert.True(Intermission(menu).showing);
        int map = gm.map;

        menu.Click(SkipPoint(menu));

        Assert.False(Intermission(menu).showing);
        Assert.Equal(map, gm.map);
        Assert.Equal(1, menu.World.Prefs.GetInt("skin", 1));
        menu.Click(SkipPoint(menu)); // with the video gone the same point presses the button
        Assert.Equal(map + 1, gm.map);

        menu.Step(12);
        Assert.True(menu.Named("Verrou Bleu").ActiveSelf);
        menu.Audio.Plays.Clear();
        menu.Press("Go");
        Assert.Equal(new[] { ("wrong", 1f) }, menu.Audio.Plays);
        Assert.Equal(0, gm.TransitionTimerFight);
    }

    [Fact]
    public void VideoWatchedToTheEnd_UnlocksTheAccessoryOnShow_TheLockGoes_AndGoIsAccepted()
    {
        var menu = LockedAccessoryOnShow();
        var gm = menu.Manager;
        menu.Click(menu.ScreenOf(menu.Named("Verrou Bleu")));
        menu.Step(WholeVideo);

        Assert.False(Intermission(menu).showing);
        int bit = AccessoryUnlocks.UnlockNum(LockedAccessory);
        Assert.Equal(1 | (1 << bit), menu.World.Prefs.GetInt("skin", 1));
        Assert.Equal(1 | (1 << bit), gm.SkinNumber);
        menu.Step(12);
        Assert.False(menu.Named("Verrou Bleu").ActiveSelf);
        Assert.Equal(LockedAccessory, gm.AccesorieB);

        menu.Press("Go");
        Assert.Equal(GameManager.TransitionSteps, gm.TransitionTimerFight);
    }
}
