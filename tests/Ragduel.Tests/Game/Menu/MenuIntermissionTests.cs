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

    /// <summary>The customisation screen against the computer with the locked accessory on one side, its lock up.</summary>
    private static MenuWorld LockedAccessoryOnShow(bool red = false)
    {
        var menu = new MenuWorld(online: true).OnePlayer().AfterLockBookkeeping();
        for (int i = 0; i < LockedAccessory; i++) menu.PressAndRedraw(red ? "accessR+" : "accessB+");
        var lockIcon = menu.Named(red ? "Verrou Rouge" : "Verrou Bleu");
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


    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShowcase_DrawsTheFighterOfTheTouchedSide_WearingTheAccessoryOnShow_AboveEverything_UntilSkipped(bool red)
    {
        var menu = LockedAccessoryOnShow(red);
        var stage = Intermission(menu).stage!;
        Assert.False(stage.GameObject.ActiveSelf);
        // The other side shows an accessory too, which the showcase must not take for the one on offer.
        menu.PressAndRedraw(red ? "accessB+" : "accessR+");
        menu.Click(menu.ScreenOf(menu.Named(red ? "Verrou Rouge" : "Verrou Bleu")));
        menu.Step();

        Assert.True(stage.GameObject.ActiveInHierarchy);
        Assert.Equal(LockedAccessory, stage.WornAccessory);
        Assert.Equal(red, stage.WornRed);
        var worn = red ? stage.redAccessories : stage.blueAccessories;
        var other = red ? stage.blueAccessories : stage.redAccessories;
        Assert.Equal(new[] { LockedAccessory }, Enumerable.Range(0, worn.Length).Where(i => worn[i].ActiveSelf));
        Assert.DoesNotContain(other, a => a.ActiveSelf);
        Assert.False(stage.revival!.ActiveSelf);
        Assert.Equal(red ? menu.Manager.skinColor2 : menu.Manager.skinColor, stage.body[0].Color);
        Assert.Equal(red, stage.figure!.LocalScale.X < 0f);

        // Drawn over the camera's centre, above every sprite of the menu.
        var camera = menu.World.MainCamera!;
        var at = stage.Transform.Position;
        float s = camera.OrthographicSize / stage.canvasHalfHeight;
        Assert.Equal(camera.Transform.Position.X + stage.offset.X * s, at.X, 3);
        Assert.Equal(camera.Transform.Position.Y + stage.offset.Y * s, at.Y, 3);
        var stageSprites = stage.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: false).ToHashSet();
        int lowestOfStage = stageSprites.Min(r => r.SortingLayer);
        Assert.All(menu.World.FindObjectsOfType<SpriteRenderer>().Where(r => r.IsActiveAndEnabled && !stageSprites.Contains(r)),
            r => Assert.True(r.SortingLayer < lowestOfStage, r.GameObject.Name));

        // The other canvases, drawn over the world, would cover the stage through the card's window.
        var corner = menu.Manager.screen!;
        Assert.False(corner.Enabled);
        Assert.True(Intermission(menu).GetComponentInParent<Canvas>()!.IsActiveAndEnabled);

        menu.PressKey(Key.Escape);
        Assert.False(stage.GameObject.ActiveSelf);
        Assert.Equal(-1, stage.WornAccessory);
        Assert.True(corner.Enabled);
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
