using System.Numerics;

namespace Ragduel.Desktop.DeviceInput;

/// <summary>
/// The left button's presses and releases in the order the window system delivered them between two reads, turned
/// into taps: a press that was also let go again before the read is a click no polled state can show.
/// </summary>
/// <remarks>
/// A press still held at the read is not a tap (the held state shows it), and a release whose press came before the
/// previous read is not one either (that press was seen held). Positions are kept as the window gives them.
/// </remarks>
public sealed class ButtonEventLog
{
    private readonly List<(bool Pressed, Vector2 Position)> _events = new();

    /// <summary>Events waiting for the next read.</summary>
    public int Pending => _events.Count;

    /// <summary>The button went down at <paramref name="windowPosition"/>.</summary>
    public void Press(Vector2 windowPosition) => _events.Add((true, windowPosition));

    /// <summary>The button came up.</summary>
    public void Release() => _events.Add((false, default));

    /// <summary>Adds to <paramref name="into"/> where each press that was let go again since the last read went down, then forgets the events.</summary>
    public void TakeTaps(List<Vector2> into)
    {
        Vector2? down = null;
        foreach (var (pressed, position) in _events)
        {
            if (pressed) down = position;
            else if (down is { } at)
            {
                into.Add(at);
                down = null;
            }
        }
        _events.Clear();
    }
}
