/*
 * Checks the rules that turn raylib's mouse, touch, key and pad input into the engine's terms. The
 * pointer cases tell real fingers from the touch raylib reports for the mouse, and flip y. The map
 * cases compare the tables with the engine's enums, so a key or button added to an enum without a
 * table entry fails here.
 */
using System.Numerics;
using Ragduel.Desktop.DeviceInput;
using Ragduel.Engine;

namespace Ragduel.Tests.Desktop;

public sealed class DeviceInputRulesTests
{
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(0, true, false)]  // the mouse alone: finger 0 comes from the button
    [InlineData(1, true, false)]  // raylib's copy of the pressed mouse: not a second finger
    [InlineData(1, false, true)]  // a real finger while the mouse button is up
    [InlineData(2, true, true)]
    [InlineData(3, false, true)]
    public void TouchesAreReal_CountsTheMouseOnce(int touchPoints, bool leftButton, bool expected) =>
        Assert.Equal(expected, PointerRules.TouchesAreReal(touchPoints, leftButton));

    /// <summary>
    /// Only y changes, to height minus y: 700 in a window 720 high becomes 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 720, 0f, 720f)]
    [InlineData(100f, 700f, 720, 100f, 20f)]
    [InlineData(640f, 360f, 720, 640f, 360f)]
    public void ToEngine_PutsTheOriginBottomLeft(float x, float y, int height, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), PointerRules.ToEngine(new Vector2(x, y), height));

    [Fact]
    public void KeyMap_MapsEveryGameKeyToItsOwnRaylibKey()
    {
        var keys = KeyMap.Keys.Select(k => k.Key).ToList();
        var raylib = KeyMap.Keys.Select(k => k.Raylib).ToList();
        var all = Enum.GetValues<Key>().Where(k => k != Key.None && k != Key.Count);

        // Both sides are sorted lists, not sets, so a key mapped twice fails as surely as a
        // missing one.
        Assert.Equal(all.OrderBy(k => k), keys.OrderBy(k => k));
        Assert.Equal(raylib.Count, raylib.Distinct().Count());
        Assert.DoesNotContain(Raylib_cs.KeyboardKey.Null, raylib);
    }

    /// <summary>
    /// The rows sample the ends of key ranges, where a run shifted by one would show; the
    /// completeness test would let such a shift pass.
    /// </summary>
    [Theory]
    [InlineData(Key.A, Raylib_cs.KeyboardKey.A)]
    [InlineData(Key.Z, Raylib_cs.KeyboardKey.Z)]
    [InlineData(Key.D0, Raylib_cs.KeyboardKey.Zero)]
    [InlineData(Key.D9, Raylib_cs.KeyboardKey.Nine)]
    [InlineData(Key.F12, Raylib_cs.KeyboardKey.F12)]
    [InlineData(Key.Keypad9, Raylib_cs.KeyboardKey.Kp9)]
    [InlineData(Key.Escape, Raylib_cs.KeyboardKey.Escape)]
    public void KeyMap_RangesLineUp(Key key, Raylib_cs.KeyboardKey expected) =>
        Assert.Equal(expected, KeyMap.Keys.Single(k => k.Key == key).Raylib);

    [Fact]
    public void PadButtons_MapEveryButtonOnce()
    {
        var buttons = KeyMap.PadButtons.Select(b => b.Button).OrderBy(b => b);
        var all = Enum.GetValues<PadButton>().Where(b => b != PadButton.Count);

        Assert.Equal(all, buttons);
        Assert.Equal(KeyMap.PadButtons.Length, KeyMap.PadButtons.Select(b => b.Raylib).Distinct().Count());
        // One fixed pair is needed, because the checks above would still hold with two buttons
        // swapped.
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceDown, KeyMap.PadButtons.Single(b => b.Button == PadButton.South).Raylib);
    }
}
