using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Input;

/// <summary>One player's keyboard set: four direction keys and the keys that let the stick go (the ability release).</summary>
public sealed record StickKeys(Key Up, Key Down, Key Left, Key Right, Key[] Release)
{
    /// <summary>The player who steers the blue fighter: W A S D, and Space or Left Shift under the left thumb and little finger.</summary>
    public static readonly StickKeys Blue = new(Key.W, Key.S, Key.A, Key.D, new[] { Key.Space, Key.LeftShift });

    /// <summary>The player who steers the red fighter: the arrow keys, and Right Ctrl, Enter or keypad 0 beside them.</summary>
    public static readonly StickKeys Red = new(Key.Up, Key.Down, Key.Left, Key.Right, new[] { Key.RightControl, Key.Enter, Key.Keypad0 });

    /// <summary>The held direction keys as a vector of whole units (opposite keys cancel); zero when none is held.</summary>
    public Vector2 Direction(InputState input) => new(
        (input.GetKey(Right) ? 1 : 0) - (input.GetKey(Left) ? 1 : 0),
        (input.GetKey(Up) ? 1 : 0) - (input.GetKey(Down) ? 1 : 0));

    /// <summary>True when one of the release keys went down (in a physics step: since the previous step).</summary>
    public bool ReleasePressed(InputState input)
    {
        foreach (var k in Release)
            if (input.GetKeyDown(k)) return true;
        return false;
    }
}
