/*
 * Drives the touch controllers with fingers on a 1280 by 720 screen and checks which side claims a
 * finger and when the joystick images show. JoystickFixture builds the rig, applies an optional
 * tweak before the scene goes live and runs one frame without fingers. Frame then takes the
 * complete list of fingers that are down, so leaving one out lifts it. A side's finger ID and its
 * images are checked separately, because a side can own a finger while its joystick stays hidden.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Controls;

/// <summary>Which half a new finger belongs to, and when the controllers show and hide the joysticks.</summary>
public class TouchControllerTests
{
    /// <summary>
    /// Handle and Knob rely on the child order under a background: index 0 is the handle and index
    /// 1 the knob.
    /// </summary>
    private static UiImage Handle(UiImage background) => background.Transform.GetChild(0).GameObject.GetComponent<UiImage>()!;
    private static UiImage Knob(UiImage background) => background.Transform.GetChild(1).GameObject.GetComponent<UiImage>()!;

    [Fact]
    public void Controller_HidesBothJoysticks_WhenNotAlwaysVisible()
    {
        var f = new JoystickFixture();
        Assert.False(f.LeftBackground.Enabled);
        Assert.False(Handle(f.LeftBackground).Enabled);
        Assert.False(Knob(f.LeftBackground).Enabled);
        Assert.False(f.RightBackground.Enabled);
        Assert.Same(Handle(f.LeftBackground), f.Touch.leftJoystickHandleImage);
        Assert.Same(f.Left, f.Touch.leftJoystick);
    }

    [Theory]
    [InlineData(200f, true, false)]
    [InlineData(1000f, false, true)]
    [InlineData(640f, false, false)]   // exactly on the middle line: neither side
    public void NewFinger_ShowsJoystickOfItsHalf(float x, bool leftShown, bool rightShown)
    {
        var f = new JoystickFixture();
        f.Frame((7, x, 300));
        Assert.Equal(leftShown, f.LeftBackground.Enabled);
        Assert.Equal(leftShown, Handle(f.LeftBackground).Enabled);
        Assert.Equal(leftShown, Knob(f.LeftBackground).Enabled);
        Assert.Equal(rightShown, f.RightBackground.Enabled);
        // An ID of -1 means that no finger owns the side. With the middle at 1280 / 2 = 640, x 200
        // goes left, x 1000 goes right and 640 itself leaves both at -1.
        Assert.Equal(leftShown ? 7 : -1, f.Touch.leftSideFingerID);
        Assert.Equal(rightShown ? 7 : -1, f.Touch.rightSideFingerID);
    }

    [Fact]
    public void TwoFingersOnOneHalf_LatestOwnsTheSide_AndLiftingTheEarlierDoesNotHide()
    {
        var f = new JoystickFixture();
        f.Frame((1, 200, 300));
        f.Frame((1, 200, 300), (2, 400, 400));
        Assert.Equal(2, f.Touch.leftSideFingerID);

        // Finger 2 took the side over when it landed, so losing finger 1 changes nothing; the
        // joystick hides when the owner lifts.
        f.Frame((2, 400, 400));          // the earlier finger lifts
        Assert.True(f.LeftBackground.Enabled);

        f.Frame();                       // the latest lifts
        Assert.False(f.LeftBackground.Enabled);
        Assert.False(Handle(f.LeftBackground).Enabled);
    }

    [Fact]
    public void FixedJoystick_StaysHidden_WhenTouchBeginsOnItsHalfOutsideItsBackground()
    {
        var f = new JoystickFixture(JoystickFixture.Fixed);
        var before = f.LeftRect.Position;
        // x 600 is left of the middle, so the side records finger 1, but the point misses the
        // fixed background and the joystick is neither touched nor shown.
        f.Frame((1, 600, 600));
        Assert.False(f.LeftBackground.Enabled);
        Assert.False(f.Left.IsTouching);
        Assert.Equal(1, f.Touch.leftSideFingerID);

        f.Frame();
        var c = JoystickFixture.Centre(f.LeftRect);
        // A new finger on the background's centre does show it, and the position stays put because
        // a fixed joystick does not jump to the finger.
        f.Frame((2, c.X, c.Y));
        Assert.True(f.LeftBackground.Enabled);
        Assert.Equal(before, f.LeftRect.Position);
    }

    [Fact]
    public void AlwaysVisibleJoystick_StaysShown_AfterFingerLifts()
    {
        var f = new JoystickFixture(g => g.Touch.rightJoystickAlwaysVisible = true);
        f.Frame((1, 1000, 200)); // a pointer was used: the images are no longer held back
        f.Frame();
        Assert.True(f.RightBackground.Enabled);
        Assert.True(Handle(f.RightBackground).Enabled);
        Assert.False(f.LeftBackground.Enabled);
    }

    [Fact]
    public void FloatingJoystick_JumpsUnderNewFinger_ClampedToItsHalf()
    {
        var f = new JoystickFixture();
        // Position is the background's bottom-right corner here. A finger at x 630 would push that
        // corner past the middle, so it is held at 640, and y 10 would put the bottom edge below
        // the screen, so it is held at 0.
        f.Frame((1, 630, 10));
        // Right edge at most the middle of the screen, bottom at least 0.
        Assert.Equal(640f, f.LeftRect.Position.X, 3);
        Assert.Equal(0f, f.LeftRect.Position.Y, 3);
        f.Frame();
        f.Frame((2, 1275, 715));
        Assert.Equal(1280f, f.RightRect.Position.X, 3);
        // The top edge is held at 720, so the bottom edge lies one background height lower.
        Assert.Equal(720f - Ragduel.Game.Scenes.JoystickBuilder.BackgroundSize, f.RightRect.Position.Y, 3);
    }

    [Fact]
    public void RightOnlyController_IgnoresLeftHalf_AndShowsRightJoystick()
    {
        var f = new JoystickFixture(g =>
        {
            var go = g.Touch.GameObject;
            // The two-sided controller is switched off before the scene starts, which leaves the
            // right-only one on the same object to show and hide the images.
            g.Touch.Enabled = false;
            var right = go.AddComponent<RightJoystickTouchContoller>();
            right.rightJoystickBackgroundImage = g.Rig.Right.GetComponent<UiImage>();
        });
        var ctl = f.Touch.GameObject.GetComponent<RightJoystickTouchContoller>()!;
        f.Frame((3, 200, 300));
        Assert.Equal(-1, ctl.rightSideFingerID);
        Assert.False(f.RightBackground.Enabled);
        f.Frame();
        f.Frame((4, 1000, 300));
        Assert.Equal(4, ctl.rightSideFingerID);
        Assert.True(f.RightBackground.Enabled);
        Assert.True(f.Right.IsTouching);
        f.Frame();
        Assert.False(f.RightBackground.Enabled);
        Assert.False(f.Right.IsTouching);
    }
}
