using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Desktop.Hosting;

/// <summary>
/// Gathers the devices' state of every drawn frame into the input of the next step frame, so that nothing done
/// between two steps is lost when the window draws faster than it steps: a finger that went down and up again in
/// drawn frames between two steps arrives as a tap, a key pressed and let go again arrives held for that step.
/// </summary>
/// <remarks>
/// Taps reach the first step frame after them only; the held state reaches every step frame until it changes.
/// </remarks>
public sealed class StepInputGatherer
{
    private readonly InputSnapshot _latest = new();
    private readonly List<(int Id, Vector2 Position)> _taps = new();
    private readonly Dictionary<int, Vector2> _downSince = new();
    private readonly HashSet<Key> _keysSince = new();
    private readonly HashSet<int> _heldAtTake = new();
    private readonly List<int> _lifted = new();

    /// <summary>Takes in one drawn frame's device state.</summary>
    public void Add(InputSnapshot frame)
    {
        _latest.CopyFrom(frame);
        _taps.AddRange(frame.Taps);
        // A finger the last step saw held is a plain release when it goes up; pressed again after that, it is new.
        _lifted.Clear();
        foreach (var id in _heldAtTake) if (!IsDown(id)) _lifted.Add(id);
        foreach (var id in _lifted) _heldAtTake.Remove(id);
        foreach (var (id, pos) in frame.Pointers) if (!_heldAtTake.Contains(id)) _downSince[id] = pos;
        foreach (var k in frame.Keys) _keysSince.Add(k);
    }

    /// <summary>Writes the next step frame's input into <paramref name="into"/> and starts gathering afresh.</summary>
    public void Take(InputSnapshot into)
    {
        into.CopyFrom(_latest);
        into.Taps.Clear();
        foreach (var (id, pos) in _downSince)
            if (!IsDown(id)) into.Taps.Add((id, pos)); // down in a drawn frame, up again before the step
        into.Taps.AddRange(_taps);
        foreach (var k in _keysSince) into.Keys.Add(k);

        _taps.Clear();
        _downSince.Clear();
        _heldAtTake.Clear();
        foreach (var (id, _) in _latest.Pointers) _heldAtTake.Add(id);
        _keysSince.Clear();
        foreach (var k in _latest.Keys) _keysSince.Add(k);
    }

    private bool IsDown(int id)
    {
        foreach (var (held, _) in _latest.Pointers) if (held == id) return true;
        return false;
    }
}
