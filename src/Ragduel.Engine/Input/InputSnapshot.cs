using System.Numerics;

namespace Ragduel.Engine;

/// <summary>The raw state of every input device at one frame, as the host reads it (or a recording replays it).</summary>
public sealed class InputSnapshot
{
    public const int MaxPads = 4;

    /// <summary>Fingers (or the mouse's left button) that are down: identifier and screen position (origin bottom-left).</summary>
    public List<(int Id, Vector2 Position)> Pointers { get; } = new();

    /// <summary>
    /// Presses that went down and came back up since the previous snapshot (a quick tap or click that no frame saw
    /// held): identifier and where it happened. They are events of this snapshot only, not held state.
    /// </summary>
    public List<(int Id, Vector2 Position)> Taps { get; } = new();

    /// <summary>Keys held down.</summary>
    public HashSet<Key> Keys { get; } = new();

    /// <summary>Gamepads by slot.</summary>
    public PadSnapshot[] Pads { get; } = new PadSnapshot[MaxPads];

    /// <summary>Mouse position in screen pixels (for hover feedback), or null when there is no mouse over the window.</summary>
    public Vector2? Mouse { get; set; }

    public void Clear()
    {
        Pointers.Clear();
        Taps.Clear();
        Keys.Clear();
        Array.Clear(Pads);
        Mouse = null;
    }

    public void CopyFrom(InputSnapshot other)
    {
        Clear();
        Pointers.AddRange(other.Pointers);
        Taps.AddRange(other.Taps);
        foreach (var k in other.Keys) Keys.Add(k);
        Array.Copy(other.Pads, Pads, MaxPads);
        Mouse = other.Mouse;
    }

    /// <summary>True if both describe the same device state (the mouse position is not compared).</summary>
    public bool SameAs(InputSnapshot other)
    {
        if (Pointers.Count != other.Pointers.Count || Taps.Count != other.Taps.Count || !Keys.SetEquals(other.Keys)) return false;
        for (int i = 0; i < Pointers.Count; i++) if (Pointers[i] != other.Pointers[i]) return false;
        for (int i = 0; i < Taps.Count; i++) if (Taps[i] != other.Taps[i]) return false;
        for (int i = 0; i < MaxPads; i++) if (!Pads[i].Equals(other.Pads[i])) return false;
        return true;
    }
}

/// <summary>One gamepad's state: left stick (x right, y up, −1..1) and buttons as bits of <see cref="PadButton"/>.</summary>
public record struct PadSnapshot(bool Connected, float LeftX, float LeftY, int Buttons)
{
    public readonly bool IsDown(PadButton b) => (Buttons & (1 << (int)b)) != 0;
}
