/*
 * Builds the two joysticks with one piece missing and checks the logged error, that no exception
 * was caught, and what still works. Break runs as the fixture's tweak, after the rig is built but
 * before the canvas joins the scene, so components start with the piece already gone. The
 * fixture's constructor loads the scene and runs one empty frame, so start-up errors can be read
 * from the log straight after it. Later Frame calls feed fingers to the incomplete rig.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Controls;

/// <summary>The lines logged when a joystick or a controller is missing its images or joystick behaviour.</summary>
public class JoystickErrorTests
{
    /// <summary>
    /// Each value selects one case in Break. KnobImage and KnobChild expect the same log line,
    /// because a knob without its image and a missing knob are reported alike.
    /// </summary>
    public enum Broken { JoystickImage, KnobImage, KnobChild, LeftScript, LeftHandle, RightScript, RightHandle }

    [Theory]
    [InlineData(Broken.JoystickImage, "There is no joystick image attached to this script.")]
    [InlineData(Broken.KnobImage, "There is no joystick handle image attached to this script.")]
    [InlineData(Broken.KnobChild, "There is no joystick handle image attached to this script.")]
    [InlineData(Broken.LeftScript, "There is no LeftJoystick script attached to the Left Joystick game object.")]
    [InlineData(Broken.LeftHandle, "There is no left joystick handle image attached to this script.")]
    [InlineData(Broken.RightScript, "There is no RightJoystick script attached to Right Joystick game object.")]
    [InlineData(Broken.RightHandle, "There is no right joystick handle attached to this script.")]
    public void MissingPiece_LogsItsErrorLine(Broken what, string line)
    {
        var f = new JoystickFixture(g => Break(g, what));
        Assert.Contains(f.Log.Lines, l => l.Level == LogLevel.Error && l.Message == line);
        Assert.Empty(f.World.CaughtExceptions);
    }

    [Fact]
    public void FullRig_LogsNothing()
    {
        var f = new JoystickFixture();
        Assert.DoesNotContain(f.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void JoystickWithoutKnob_NeverAnchors_AndIgnoresFingers()
    {
        var f = new JoystickFixture(g => Break(g, Broken.KnobImage));
        Assert.Equal(new Vector2(0.5f, 0.5f), f.LeftRect.Pivot);
        Assert.Null(f.Left.bgImage);
        // The finger lands on the left half and then drags 60 pixels to the right, yet inputVector
        // stays zero.
        f.Frame((1, 200, 200));
        f.Frame((1, 260, 200));
        Assert.Equal(Vector3.Zero, f.Left.inputVector);
        Assert.Empty(f.World.CaughtExceptions);
    }

    [Fact]
    public void ControllerWithoutJoystickBehaviour_NeverShowsThatSide()
    {
        var f = new JoystickFixture(g =>
        {
            Break(g, Broken.LeftScript);
            // Has to follow Break, which has just swapped in a new image. Hiding that image first
            // lets the asserts below notice if the controller ever shows it.
            g.Touch.leftJoystickBackgroundImage!.Enabled = false;
        });
        f.Frame((1, 200, 200));
        // Finger 1 still claims the left half, since x 200 is below the middle at 640, even though
        // there is no joystick to show.
        Assert.Equal(1, f.Touch.leftSideFingerID);
        Assert.False(f.Touch.leftJoystickBackgroundImage!.Enabled);
        f.Frame();
        Assert.False(f.Touch.leftJoystickBackgroundImage!.Enabled);
        Assert.Empty(f.World.CaughtExceptions);
    }

    private static void Break(JoystickFixture g, Broken what)
    {
        var left = g.Rig.Left;
        switch (what)
        {
            case Broken.JoystickImage: Remove<UiImage>(left); break;
            case Broken.KnobImage: Remove<UiImage>(left.Transform.GetChild(1).GameObject); break;
            // Detaching the knob leaves the background with its handle as child 0 and nothing at
            // index 1.
            case Broken.KnobChild: left.Transform.GetChild(1).SetParent(null); break;
            case Broken.LeftScript:
                // The controller points at an image that carries no joystick.
                var stray = new GameObject("stray");
                stray.AddComponent<RectTransform>();
                g.Touch.leftJoystickBackgroundImage = stray.AddComponent<UiImage>();
                stray.Transform.SetParent(left.Transform.Parent);
                break;
            case Broken.LeftHandle: Remove<UiImage>(left.Transform.GetChild(0).GameObject); break;
            case Broken.RightScript: g.Touch.rightJoystickBackgroundImage = null; break;
            case Broken.RightHandle: Remove<UiImage>(g.Rig.Right.Transform.GetChild(0).GameObject); break;
        }
    }

    private static void Remove<T>(GameObject go) where T : Component
    {
        var c = go.GetComponent<T>()!;
        go.RemoveComponentInternal(c);
    }
}
