using Raylib_cs;
using Ragduel.Engine;

namespace Ragduel.Desktop.DeviceInput;

/// <summary>Reads the keyboard, mouse, touch screen and gamepads into an <see cref="InputSnapshot"/> once a frame.</summary>
/// <remarks>
/// Raylib gives the devices' state as it stands when a frame polls them, not the events in between: a press and
/// release that both arrive within one poll would leave no trace in it. Given the left button's own events, the reader
/// writes each such click as a tap; without them (the window system could not be reached) it writes no taps.
/// </remarks>
internal sealed class DeviceInputReader
{
    private readonly ButtonEventLog? _buttonEvents;
    private readonly List<System.Numerics.Vector2> _clicks = new();

    /// <summary>A reader of the polled state, with the left button's events from <paramref name="buttonEvents"/> if given.</summary>
    public DeviceInputReader(ButtonEventLog? buttonEvents = null) => _buttonEvents = buttonEvents;

    /// <summary>Fills <paramref name="snapshot"/> for a drawing area <paramref name="screenHeight"/> pixels high.</summary>
    public void Read(InputSnapshot snapshot, int screenHeight)
    {
        snapshot.Clear();
        ReadPointers(snapshot, screenHeight);
        foreach (var (key, raylibKey) in KeyMap.Keys)
            if (Raylib.IsKeyDown(raylibKey)) snapshot.Keys.Add(key);
        // Asked every frame, so that a pad plugged in while the game runs is picked up.
        for (int slot = 0; slot < InputSnapshot.MaxPads; slot++) snapshot.Pads[slot] = ReadPad(slot);
    }

    private void ReadPointers(InputSnapshot snapshot, int screenHeight)
    {
        if (_buttonEvents is not null)
        {
            _clicks.Clear();
            _buttonEvents.TakeTaps(_clicks);
            foreach (var at in _clicks) snapshot.Taps.Add((PointerRules.MouseFingerId, PointerRules.ToEngine(at, screenHeight)));
        }
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        int touches = Raylib.GetTouchPointCount();
        if (PointerRules.TouchesAreReal(touches, left))
        {
            for (int i = 0; i < touches; i++)
                snapshot.Pointers.Add((Raylib.GetTouchPointId(i), PointerRules.ToEngine(Raylib.GetTouchPosition(i), screenHeight)));
        }
        var mouse = PointerRules.ToEngine(Raylib.GetMousePosition(), screenHeight);
        if (left && snapshot.Pointers.Count == 0) snapshot.Pointers.Add((PointerRules.MouseFingerId, mouse));
        snapshot.Mouse = Raylib.IsCursorOnScreen() ? mouse : null;
    }

    private static PadSnapshot ReadPad(int slot)
    {
        if (!Raylib.IsGamepadAvailable(slot)) return default;
        float x = Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX);
        float y = -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY); // raylib's y points down
        int buttons = 0;
        foreach (var (button, raylibButton) in KeyMap.PadButtons)
            if (Raylib.IsGamepadButtonDown(slot, raylibButton)) buttons |= 1 << (int)button;
        return new PadSnapshot(true, Math.Clamp(x, -1f, 1f), Math.Clamp(y, -1f, 1f), buttons);
    }
}
