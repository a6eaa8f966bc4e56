using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Input;

/// <summary>One player's keyboard set: four direction keys and the keys that let the stick go (the ability release).</summary>
public sealed record StickKeys(Key Up, Key Down, Key Left, Key Right, Key[] Release)
{
    /// <summary>The player who steers the blue fighter: W A S D, and Space or Left Shift under the left thumb and little finger.</summary>
    public static readonly StickKeys Blue = Defaults(red: false);

    /// <summary>The player who steers the red fighter: the arrow keys, and Right Ctrl, Enter or keypad 0 beside them.</summary>
    public static readonly StickKeys Red = Defaults(red: true);

    private static StickKeys Defaults(bool red) => new(
        KeyBindings.Default(red, KeyAction.Up), KeyBindings.Default(red, KeyAction.Down),
        KeyBindings.Default(red, KeyAction.Left), KeyBindings.Default(red, KeyAction.Right),
        new[] { KeyBindings.Default(red, KeyAction.Action) }.Concat(KeyBindings.DefaultAlternates(red)).ToArray());

    /// <summary>
    /// A player's keys as bound in the settings: the four directions and the action key, with the default further
    /// release keys that no bound action of either player has taken.
    /// </summary>
    public static StickKeys Bound(PreferenceStore prefs, bool red)
    {
        var taken = new HashSet<Key>();
        foreach (bool side in new[] { false, true })
            foreach (var action in KeyBindings.Actions) taken.Add(KeyBindings.Get(prefs, side, action));
        var release = new List<Key> { KeyBindings.Get(prefs, red, KeyAction.Action) };
        foreach (var alternate in KeyBindings.DefaultAlternates(red))
            if (!taken.Contains(alternate)) release.Add(alternate);
        return new StickKeys(KeyBindings.Get(prefs, red, KeyAction.Up), KeyBindings.Get(prefs, red, KeyAction.Down),
            KeyBindings.Get(prefs, red, KeyAction.Left), KeyBindings.Get(prefs, red, KeyAction.Right), release.ToArray());
    }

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
