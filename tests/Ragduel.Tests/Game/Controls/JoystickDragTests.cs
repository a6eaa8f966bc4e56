/*
 * Checks how a finger's position becomes a joystick's input vector, where the knob and background
 * are drawn, and which side receives the result. The tests feed JoystickFixture finger positions
 * frame by frame in screen pixels, with the origin at the bottom left, and read the joystick, its
 * rectangles or the blue and red side. Fixed mode keeps the background in place, which makes
 * readings simple to predict; the default lets it float to the finger. Most drags need a press
 * before the move, as the joystick's state carries over between frames.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Tests.Game.Controls;

/// <summary>The joystick's reading of a finger: input vector, clamp, knob and the floating background.</summary>
public class JoystickDragTests
{
    private const float Half = JoystickBuilder.BackgroundSize / 2; // pixels at 1280×720 (canvas scale 1)

    /// <summary>
    /// One joystick unit is half the background's width, measured from its centre. Clamping acts on
    /// the length, not on each axis: (0.3, 0.3) is 0.424 long and shrinks to 0.25, which leaves
    /// 0.1768 per axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]              // centre
    [InlineData(0.2f, 0f, 0.2f, 0f)]          // inside the clamp: read as it is
    [InlineData(1f, 0f, 0.25f, 0f)]           // right edge
    [InlineData(-1f, 0f, -0.25f, 0f)]         // left edge
    [InlineData(0f, 0.1f, 0f, 0.1f)]
    [InlineData(0.3f, 0.3f, 0.1767767f, 0.1767767f)]   // a diagonal beyond the clamp keeps its direction at 0.25
    [InlineData(-1f, -1f, -0.1767767f, -0.1767767f)]   // the corner
    public void Joystick_ReadsFingerInJoystickUnits_WithLengthClampedToAQuarter(float ux, float uy, float ex, float ey)
    {
        var f = new JoystickFixture(JoystickFixture.Fixed);
        var c = JoystickFixture.Centre(f.LeftRect);
        f.Frame((1, c.X + ux * Half, c.Y + uy * Half));

        Assert.True(f.Left.IsTouching);
        Assert.Equal(ex, f.Left.inputVector.X, 4);
        Assert.Equal(ey, f.Left.inputVector.Y, 4);
        Assert.Equal(0f, f.Left.inputVector.Z);
        // This field holds the reading before the clamp, so it goes up to 1 at the edge where
        // inputVector stops at 0.25.
        Assert.Equal(ux, f.Left.unNormalizedInput.X, 4);
        Assert.Equal(uy, f.Left.unNormalizedInput.Y, 4);
        Assert.Equal(f.Left.inputVector, f.Left.GetInputDirection());
    }

    [Fact]
    public void Joystick_KeepsLastInput_WhileFingerStaysStill_AndZeroesOnRelease()
    {
        var f = new JoystickFixture(JoystickFixture.Fixed);
        var c = JoystickFixture.Centre(f.RightRect);
        f.Frame((4, c.X, c.Y));
        f.Frame((4, c.X + Half, c.Y));
        // The same position again, so there is no movement to react to; the input must come
        // through unchanged and not fall back to zero.
        f.Frame((4, c.X + Half, c.Y));
        Assert.Equal(new Vector3(0.25f, 0, 0), f.Right.inputVector);

        f.Frame();
        Assert.False(f.Right.IsTouching);
        Assert.Equal(Vector3.Zero, f.Right.inputVector);
        Assert.Equal(1f, f.Right.unNormalizedInput.X, 4); // the raw reading is kept
    }

    /// <summary>
    /// The knob's offset is input × background size / divisor. With a size of 220, an input of 0.2
    /// gives 0.2 × 220 / 2 = 22, and the clamped 0.25 gives 27.5, or 13.75 with a divisor of 4.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 2, 22f, 0f)]
    [InlineData(1f, 0f, 2, 27.5f, 0f)]
    [InlineData(0f, -1f, 4, 0f, -13.75f)]
    public void Knob_SitsAtInputTimesSizeOverHandleDistance_AndReturnsOnRelease(float ux, float uy, int divisor, float kx, float ky)
    {
        var f = new JoystickFixture(g => { JoystickFixture.Fixed(g); g.Rig.LeftStick.joystickHandleDistance = divisor; });
        var knob = f.Rig.Left.Transform.GetChild(1).GameObject.GetComponent<RectTransform>()!;
        var c = JoystickFixture.Centre(f.LeftRect);
        f.Frame((1, c.X + ux * Half, c.Y + uy * Half));
        Assert.Equal(kx, knob.AnchoredPosition.X, 3);
        Assert.Equal(ky, knob.AnchoredPosition.Y, 3);

        f.Frame();
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
    }

    [Fact]
    public void Joystick_AnchorsBackgroundByItsBottomRightCorner_WithoutMovingIt()
    {
        var f = new JoystickFixture();
        var corners = new Vector3[4];
        f.RightRect.GetWorldCorners(corners);
        // With this pivot, Position means the bottom right corner, which is what the limits in the
        // floating tests are measured by. Corner 3 of GetWorldCorners is that same point, so the
        // start position must equal it.
        Assert.Equal(new Vector2(1, 0), f.RightRect.Pivot);
        Assert.Equal(new Vector2(1, 0), f.RightRect.AnchorMin);
        Assert.Equal(new Vector2(0, 0), f.LeftRect.AnchorMax);
        Assert.Equal(new Vector2(corners[3].X, corners[3].Y), f.Right.bgImageStartPosition);
        Assert.Equal(1280f - JoystickBuilder.Margin, f.Right.bgImageStartPosition.X, 3);
        Assert.Equal(JoystickBuilder.Margin, f.Right.bgImageStartPosition.Y, 3);
        Assert.Equal(corners, f.Right.fourCornersArray);
    }

    [Fact]
    public void FloatingBackground_FollowsFingerDraggedBeyondClamp_UntilScreenHalfLimits()
    {
        var f = new JoystickFixture();
        f.Frame((1, 300, 300));
        // Centred on the finger: right edge at 300 + 110, bottom at 300 - 110.
        Assert.Equal(new Vector2(410, 190), f.LeftRect.Position.XY());

        f.Frame((1, 400, 300));   // beyond the clamp: the background moves with the finger
        Assert.Equal(510f, f.LeftRect.Position.X, 3);
        // The finger moves in steps of 100 pixels and ends far beyond the middle, so the
        // background has to stop on its own at 1280 / 2 = 640.
        for (int x = 500; x <= 1100; x += 100) f.Frame((1, x, 300));
        Assert.Equal(640f, f.LeftRect.Position.X, 3);           // right edge stops at the screen's middle

        for (int y = 400; y <= 1000; y += 100) f.Frame((1, 1100, y));
        // Position.Y is the bottom edge, so the top touches the screen's 720 when the bottom is at
        // 720 − 220 = 500.
        Assert.Equal(720f - 2 * Half, f.LeftRect.Position.Y, 3); // top stays on the screen
        Assert.True(f.Left.IsTouching);
    }

    [Fact]
    public void FloatingBackground_StaysOnItsHalf_WhenDraggedTowardTheOuterEdges()
    {
        var f = new JoystickFixture();
        f.Frame((1, 900, 300));
        for (int x = 800; x >= -200; x -= 100) f.Frame((1, x, 300));
        // Position.X is the right edge, so the limit on the left edge, 640, shows up here as 640 +
        // 220 = 860.
        Assert.Equal(640f + 2 * Half, f.RightRect.Position.X, 3);  // the right joystick never crosses into the left half
        for (int y = 200; y >= -400; y -= 100) f.Frame((1, -200, y));
        Assert.Equal(0f, f.RightRect.Position.Y, 3);
    }

    [Fact]
    public void FixedBackground_DoesNotMove_WhenFingerDraggedFar()
    {
        var f = new JoystickFixture(JoystickFixture.Fixed);
        var before = f.LeftRect.Position;
        var c = JoystickFixture.Centre(f.LeftRect);
        f.Frame((1, c.X, c.Y));
        // The finger ends 500 pixels from the centre, well past the clamp, so a floating
        // background would have followed it.
        f.Frame((1, c.X + 400, c.Y + 300));
        Assert.Equal(before, f.LeftRect.Position);
        Assert.Equal(0.25f, f.Left.inputVector.Length(), 4);
    }

    [Fact]
    public void FloatingBackground_StaysOnScreen_WhenCanvasIsScaled()
    {
        // 1920×1080 draws the 1280×720 canvas at 1.5 pixels per unit: the limits are in pixels.
        var f = new JoystickFixture(width: 1920, height: 1080);
        // Centred on this finger, the background would hang over the left and bottom edges; it is
        // pushed back until its corner is at 0, 0.
        f.Frame((1, 20, 20));
        var corners = new Vector3[4];
        f.LeftRect.GetWorldCorners(corners);
        Assert.Equal(0f, corners[0].X, 3);
        Assert.Equal(0f, corners[0].Y, 3);
        for (int x = 100; x <= 1500; x += 100) f.Frame((1, x, 20));
        f.LeftRect.GetWorldCorners(corners);
        // The middle is 1920 / 2 = 960 in pixels; a limit taken in canvas units would stop the
        // background at 640.
        Assert.Equal(960f, corners[3].X, 3);
    }

    [Fact]
    public void DeactivatedJoystick_LetsGoOfItsFinger_SoKeysCanSteerItAgain()
    {
        var f = new JoystickFixture(JoystickFixture.Fixed);
        var c = JoystickFixture.Centre(f.LeftRect);
        f.Frame((1, c.X, c.Y));
        f.Frame((1, c.X + Half, c.Y));
        // No frame runs between this call and the checks below, so switching the joystick off must
        // itself clear both the joystick and the side it served.
        f.Rig.Left.SetActive(false);      // the rate prompt hides the joysticks with the finger still down
        Assert.Equal(Vector3.Zero, f.Left.inputVector);
        Assert.False(f.Left.IsTouching);
        Assert.Equal(Vector2.Zero, f.Blue.Input); // the side it served is let go too
        Assert.False(f.Blue.Touching);
        Assert.False(f.Blue.PointerHeld);
        // An empty frame takes the finger off the screen first; otherwise it could claim the
        // joystick again and outrank the key.
        f.Frame();
        f.Rig.Left.SetActive(true);
        f.Keys(Key.W);
        Assert.Equal(0.25f, f.Blue.Input.Y, 4);
    }

    [Theory]
    [InlineData(false, false, true, false)]  // two people: left joystick → blue
    [InlineData(false, false, false, true)]  // two people: right joystick → red
    [InlineData(true, false, false, false)]  // one person, right-handed: the right joystick steers blue
    [InlineData(true, true, true, false)]    // one person, left-handed: the left joystick steers blue
    public void Finger_SteersTheSideItsJoystickServes(bool onePlayer, bool leftUser, bool leftStick, bool steersRed)
    {
        var f = new JoystickFixture(JoystickFixture.Fixed, manager: gm => { gm.OnePlayer = onePlayer; gm.LeftUser = leftUser; });
        var rect = leftStick ? f.LeftRect : f.RightRect;
        (leftStick ? f.Rig.Left : f.Rig.Right).SetActive(true); // the one-player layout's set-up is not part of this scene
        var c = JoystickFixture.Centre(rect);
        f.Frame((1, c.X, c.Y));
        // A full push to the right gives the served side a positive X, while the other side must
        // stay untouched at zero.
        f.Frame((1, c.X + Half, c.Y));

        var served = steersRed ? f.Red : f.Blue;
        var other = steersRed ? f.Blue : f.Red;
        Assert.True(served.Touching);
        Assert.True(served.PointerHeld);
        Assert.True(served.Input.X > 0f);
        Assert.False(other.Touching);
        Assert.Equal(Vector2.Zero, other.Input);

        f.Frame();
        Assert.False(served.Touching);
        Assert.False(served.PointerHeld);
        Assert.Equal(Vector2.Zero, served.Input);
    }

    [Fact]
    public void Joystick_TakesTheFinger_WhenTouchBeganInAFrameWithoutStep()
    {
        var f = new JoystickFixture();
        f.Feed(new[] { (1, 300f, 300f) }, Array.Empty<Key>());
        f.World.Frame(0.005);                  // too short for a step: the joystick is still hidden
        Assert.False(f.Left.IsTouching);
        // The finger is already down from the frame before, so the joystick can't count on seeing
        // the touch begin in the frame that shows it.
        f.Feed(new[] { (1, 300f, 300f) }, Array.Empty<Key>());
        f.World.Frame(0.02);                   // the step shows it under the finger, the press follows
        Assert.True(f.LeftBackground.Enabled);
        Assert.True(f.Left.IsTouching);
        f.Feed(new[] { (1, 320f, 300f) }, Array.Empty<Key>());
        f.World.Frame(0.02);
        Assert.True(f.Left.inputVector.X > 0);
    }

    [Fact]
    public void Joystick_LaysOutOverWholeScreen_WhenCanvasObjectHasARectTransform()
    {
        var w = TestWorlds.Create();
        // Filled in by the scene's build callback, so it stays null until the scene has been
        // loaded.
        JoystickRig? rig = null;
        w.Scenes.Register(new SceneDefinition("fight", b =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            // The canvas object's own rectangle must not shrink the layout: the right joystick
            // still has to start one margin in from the 1280-pixel edge, as it does on a canvas
            // without one.
            canvas.AddComponent<RectTransform>();
            rig = JoystickBuilder.Build(canvas.Transform);
            b.Add(canvas);
        }));
        w.LoadSceneNow(0);
        w.StepFrame();
        Assert.Equal(new Vector2(1280 - JoystickBuilder.Margin, JoystickBuilder.Margin), rig!.RightStick.bgImageStartPosition);
    }
}
