/*
 * Checks how keys and gamepads drive the two sides' sticks in place of a finger. JoystickFixture
 * is fed a frame at a time with the fingers, keys and pads held in it, and the tests then read
 * Input and Touching of the blue and red side. What a frame does depends on the one before, since
 * a press, a release and a still-held button differ only by comparison, so the order of frames
 * matters. The last class covers a key rebound while the fixture keeps running.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Tests.Game.Controls;

/// <summary>The keyboard and gamepads steering the sides the way a finger on a joystick would.</summary>
public class DesktopControlsTests
{
    /// <summary>
    /// A stick at full deflection is 0.25 long; on a diagonal each axis gets 0.25 × 0.7071 =
    /// 0.1768, so two keys steer no harder than one.
    /// </summary>
    private const float Diagonal = 0.1767767f;
    private static readonly (int, float, float)[] NoFingers = Array.Empty<(int, float, float)>();

    /// <summary>
    /// Makes a connected pad; a button is held when the bit at its enum value is set, so several
    /// can be down at once.
    /// </summary>
    private static PadSnapshot Pad(float x, float y, params PadButton[] buttons)
    {
        int bits = 0;
        foreach (var b in buttons) bits |= 1 << (int)b;
        return new PadSnapshot(true, x, y, bits);
    }

    [Theory]
    [InlineData(new[] { Key.D }, 0.25f, 0f)]
    [InlineData(new[] { Key.A }, -0.25f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 0.25f)]
    [InlineData(new[] { Key.S }, 0f, -0.25f)]
    [InlineData(new[] { Key.W, Key.D }, Diagonal, Diagonal)]
    [InlineData(new[] { Key.S, Key.A }, -Diagonal, -Diagonal)]
    [InlineData(new[] { Key.W, Key.A, Key.D }, 0f, 0.25f)]   // opposite keys cancel
    public void HeldKeys_HoldStickAtFullDeflection_WithFingerDown(Key[] keys, float x, float y)
    {
        var f = new JoystickFixture();
        f.Keys(keys);
        Assert.True(f.Blue.Touching);
        Assert.Equal(x, f.Blue.Input.X, 4);
        Assert.Equal(y, f.Blue.Input.Y, 4);
        Assert.False(f.Red.Touching);
    }

    [Fact]
    public void ArrowKeys_SteerTheRightJoystick_InTwoPlayerPlay()
    {
        var f = new JoystickFixture();
        f.Keys(Key.Left, Key.Up);
        Assert.Equal(new Vector3(-Diagonal, Diagonal, 0).X, f.Red.Input.X, 4);
        Assert.True(f.Red.Touching);
        Assert.False(f.Blue.Touching);
    }

    [Fact]
    public void ReleasingDirectionKeys_CentresStick_WithFingerStillDown()
    {
        var f = new JoystickFixture();
        f.Keys(Key.D);
        // Centring and lifting are different things: without any key the stick returns to zero but
        // still counts as touched. A lift takes the ability key.
        f.Keys();
        Assert.Equal(Vector2.Zero, f.Blue.Input);
        Assert.True(f.Blue.Touching);
        f.Keys();
        Assert.True(f.Blue.Touching); // no lift after idling
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.LeftShift)]
    public void AbilityKey_LiftsTheFingerForAStep_ThenHeldKeysTakeOver(Key ability)
    {
        var f = new JoystickFixture();
        f.Keys(Key.D);
        // The new press outranks the held D for one step: the stick reads zero and untouched, as
        // if a finger had left it.
        f.Keys(Key.D, ability);
        Assert.Equal(Vector2.Zero, f.Blue.Input);
        Assert.False(f.Blue.Touching);

        f.Keys(Key.D, ability); // still held: one release per press
        Assert.True(f.Blue.Touching);
        Assert.Equal(0.25f, f.Blue.Input.X, 4);
    }

    [Fact]
    public void AbilityKey_AfterCentring_LiftsAndStaysLifted()
    {
        var f = new JoystickFixture();
        f.Keys(Key.Right);
        f.Keys();
        // With no direction key held, nothing puts the finger back after the lift, so the next
        // empty frame must leave it up.
        f.Keys(Key.Enter);
        Assert.False(f.Red.Touching);
        f.Keys();
        Assert.False(f.Red.Touching);
        Assert.Equal(Vector2.Zero, f.Red.Input);
    }

    [Fact]
    public void RedAbilityKey_DoesNotLiftTheBlueStick()
    {
        var f = new JoystickFixture();
        // In two-player play Up belongs to red, so both sticks are touched before Enter lifts one
        // of them.
        f.Keys(Key.D, Key.Up);
        f.Keys(Key.D, Key.Up, Key.Enter);
        Assert.True(f.Blue.Touching);
        Assert.False(f.Red.Touching);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnePlayer_BothKeySetsSteerTheBlueFighter(bool leftUser)
    {
        // Handedness changes which joystick serves the blue side, but both key sets must reach
        // blue either way.
        var f = new JoystickFixture(manager: gm => { gm.OnePlayer = true; gm.LeftUser = leftUser; });
        f.Keys(Key.D);
        Assert.True(f.Blue.Touching);
        f.Keys(Key.Up);
        Assert.Equal(0.25f, f.Blue.Input.Y, 4);
        Assert.False(f.Red.Touching); // the computer's side
        Assert.Equal(Vector2.Zero, f.Red.Input);
    }

    [Fact]
    public void Keys_WaitWhileTheJoystickServingTheSideIsPutAway()
    {
        var f = new JoystickFixture();
        // Keys act through the joystick serving the side, so while it is inactive a held D leaves
        // no trace, and it steers again once the joystick is back.
        f.Rig.Left.SetActive(false); // the rate prompt puts the joysticks away
        f.Keys(Key.D);
        Assert.False(f.Blue.Touching);
        Assert.Equal(Vector2.Zero, f.Blue.Input);
        f.Rig.Left.SetActive(true);
        f.Keys(Key.D);
        Assert.Equal(0.25f, f.Blue.Input.X, 4);
    }

    [Fact]
    public void Finger_WinsOverKeys_WhileDown()
    {
        var f = new JoystickFixture(JoystickFixture.Fixed);
        var c = JoystickFixture.Centre(f.LeftRect);
        f.Frame(new[] { (1, c.X, c.Y) }, new[] { Key.D });
        // D stays held throughout, yet X reads 0: the finger alone decides. Its 100 pixels of
        // downward drag go past the clamp, which gives -0.25.
        f.Frame(new[] { (1, c.X, c.Y - 100) }, new[] { Key.D });
        f.Frame(new[] { (1, c.X, c.Y - 100) }, new[] { Key.D });
        Assert.Equal(0f, f.Blue.Input.X, 4);
        Assert.Equal(-0.25f, f.Blue.Input.Y, 4);
        Assert.True(f.Blue.PointerHeld);

        f.Frame(NoFingers, new[] { Key.D });  // the finger lifts: released this frame
        f.Frame(NoFingers, new[] { Key.D });  // the keys take the stick back
        Assert.Equal(0.25f, f.Blue.Input.X, 4);
        Assert.True(f.Blue.Touching);
    }

    [Fact]
    public void KeyboardOnly_KeepsJoystickImagesHidden_EvenWhenAlwaysVisible()
    {
        var f = new JoystickFixture(g => g.Touch.leftJoystickAlwaysVisible = true);
        f.Keys(Key.D);
        // Even the always-visible setting gives way while only keys are used; the images appear
        // with the first pointer.
        foreach (var image in f.Rig.Left.GetComponentsInChildren<UiImage>()) Assert.False(image.Enabled);

        f.Frame((1, 1000, 300));   // a pointer is used: the joysticks behave as on a touch screen
        Assert.True(f.LeftBackground.Enabled);
        Assert.True(f.Rig.Left.Transform.GetChild(1).GameObject.GetComponent<UiImage>()!.Enabled);
    }

    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]      // inside the dead zone
    [InlineData(0.14f, 0.14f, 0f, 0f)]  // radial: about 0.198 long
    [InlineData(0.6f, 0f, 0.5f, 0f)]    // rescaled from the edge of the dead zone
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.7071068f, 0.7071068f)] // a square stick's corner is not longer than full throw
    public void PadStick_AppliesRadialDeadZone_AndRescales(float x, float y, float ex, float ey)
    {
        // The length beyond the dead zone is stretched back to the full range: 0.6 becomes (0.6 −
        // 0.2) / 0.8 = 0.5. Length is capped at 1, so a corner reading of 1.41 ends at 0.7071 per
        // axis.
        var v = DesktopJoystickInput.PadStick(Pad(x, y), 0.2f);
        Assert.Equal(ex, v.X, 4);
        Assert.Equal(ey, v.Y, 4);
    }

    [Fact]
    public void PadDpad_CountsAsFullDeflection_WhenStickIsCentred()
    {
        // The stick's 0.05 lies inside the dead zone and adds nothing; the two d-pad directions
        // together are scaled to length 1.
        var v = DesktopJoystickInput.PadStick(Pad(0.05f, 0f, PadButton.DpadLeft, PadButton.DpadUp), 0.2f);
        Assert.Equal(-0.7071068f, v.X, 4);
        Assert.Equal(0.7071068f, v.Y, 4);
    }

    [Fact]
    public void Pads_SteerTheirPlayersJoysticks_AndSouthLifts()
    {
        var f = new JoystickFixture();
        f.Frame(NoFingers, Array.Empty<Key>(), Pad(1f, 0f), Pad(0f, -0.6f));
        Assert.Equal(0.25f, f.Blue.Input.X, 4);
        // The dead zone turns -0.6 into -0.5, and full throw is worth 0.25 on the joystick, hence
        // -0.125.
        Assert.Equal(-0.125f, f.Red.Input.Y, 4);
        Assert.True(f.Red.Touching);

        f.Frame(NoFingers, Array.Empty<Key>(), Pad(0f, 0f), Pad(0f, 0f));
        Assert.True(f.Blue.Touching);   // back to the centre: the finger stays down
        Assert.Equal(Vector2.Zero, f.Blue.Input);

        f.Frame(NoFingers, Array.Empty<Key>(), Pad(0f, 0f, PadButton.South), Pad(0f, 0f));
        Assert.False(f.Blue.Touching);
        Assert.True(f.Red.Touching);
        f.Frame(NoFingers, Array.Empty<Key>(), Pad(1f, 0f, PadButton.South), Pad(0f, 0f));
        Assert.True(f.Blue.Touching);  // South still held: it lifted once, the stick steers again
    }

    [Fact]
    public void Pad_PluggedInDuringTheFight_TakesPartAtOnce()
    {
        var f = new JoystickFixture();
        // The stick is at full throw but the pad is marked as not connected, so its reading must
        // be ignored.
        f.Frame(NoFingers, Array.Empty<Key>(), new PadSnapshot(false, 1f, 0f, 0));
        Assert.False(f.Blue.Touching);
        f.Frame(NoFingers, Array.Empty<Key>(), Pad(1f, 0f));
        Assert.True(f.Blue.Touching);
        Assert.Equal(0.25f, f.Blue.Input.X, 4);
    }
}

/// <summary>A key rebound in the settings steers at once, in the round already under way; the old key no longer does.</summary>
public class ReboundKeysTests
{
    [Fact]
    public void AReboundKey_SteersAtOnce_AndTheOldOneNoLonger()
    {
        var f = new JoystickFixture();
        f.Keys(Key.D);
        Assert.Equal(0.25f, f.Blue.Input.X, 4);

        // The binding is written to the running world's preferences and the fixture isn't rebuilt,
        // so the next frame has to pick it up by itself.
        KeyBindings.Bind(f.World.Prefs, red: false, KeyAction.Right, Key.L);
        f.Keys(Key.D);
        Assert.Equal(0f, f.Blue.Input.X, 4);
        f.Keys(Key.L);
        Assert.Equal(0.25f, f.Blue.Input.X, 4);
    }
}
