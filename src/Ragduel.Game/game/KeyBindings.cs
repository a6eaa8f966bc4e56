using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>What a keyboard player's key does: one of the four directions of the stick, or the action that lets it go.</summary>
public enum KeyAction { Up, Down, Left, Right, Action }

/// <summary>
/// The keys of the two keyboard players, as the settings panel binds them: stored under the game's own keys
/// ("ragduel.keys.blue.up", "ragduel.keys.red.action" and so on) as key names, with the default sets when nothing (or
/// nothing usable) is stored. No key serves two actions: binding a key that another action holds swaps the two.
/// </summary>
public static class KeyBindings
{
    /// <summary>Every action, in the panel's order.</summary>
    public static readonly KeyAction[] Actions = { KeyAction.Up, KeyAction.Down, KeyAction.Left, KeyAction.Right, KeyAction.Action };

    private static int _version;

    /// <summary>Rises with every change of a binding, so that readers know to look again.</summary>
    public static int Version => Volatile.Read(ref _version);

    /// <summary>The default key: W A S D and Space for blue, the arrows and Right Ctrl for red.</summary>
    public static Key Default(bool red, KeyAction action) => (red, action) switch
    {
        (false, KeyAction.Up) => Key.W, (false, KeyAction.Down) => Key.S, (false, KeyAction.Left) => Key.A,
        (false, KeyAction.Right) => Key.D, (false, _) => Key.Space,
        (true, KeyAction.Up) => Key.Up, (true, KeyAction.Down) => Key.Down, (true, KeyAction.Left) => Key.Left,
        (true, KeyAction.Right) => Key.Right, (true, _) => Key.RightControl,
    };

    /// <summary>Further keys that let the stick go besides the bound action key, while no other action holds them.</summary>
    public static Key[] DefaultAlternates(bool red) => red ? new[] { Key.Enter, Key.Keypad0 } : new[] { Key.LeftShift };

    /// <summary>The preference key of one binding.</summary>
    public static string PreferenceKey(bool red, KeyAction action) =>
        SettingKeys.KeysPrefix + (red ? "red." : "blue.") + action.ToString().ToLowerInvariant();

    /// <summary>Whether a key may be bound: Esc closes the panel and goes back, F11 switches full screen.</summary>
    public static bool Bindable(Key key) => key is not (Key.None or Key.Escape or Key.F11 or Key.Count) && Enum.IsDefined(key);

    /// <summary>The key bound to <paramref name="action"/> of a player.</summary>
    public static Key Get(PreferenceStore prefs, bool red, KeyAction action)
    {
        string stored = prefs.GetString(PreferenceKey(red, action), "");
        return Enum.TryParse(stored, out Key key) && Bindable(key) ? key : Default(red, action);
    }

    /// <summary>
    /// Binds <paramref name="key"/> to one action of a player; the action that held the key before, of either player,
    /// takes this action's old key. An unbindable key changes nothing and gives false.
    /// </summary>
    public static bool Bind(PreferenceStore prefs, bool red, KeyAction action, Key key)
    {
        if (!Bindable(key)) return false;
        var old = Get(prefs, red, action);
        foreach (bool side in new[] { false, true })
            foreach (var other in Actions)
                if ((side, other) != (red, action) && Get(prefs, side, other) == key) prefs.SetString(PreferenceKey(side, other), old.ToString());
        prefs.SetString(PreferenceKey(red, action), key.ToString());
        Interlocked.Increment(ref _version);
        return true;
    }

    /// <summary>One player's keys as the screens name them: the four directions, then the key that lets go.</summary>
    public static string Summary(PreferenceStore prefs, bool red)
    {
        string Of(KeyAction action) => Caption(Get(prefs, red, action));
        return Of(KeyAction.Up) + " " + Of(KeyAction.Left) + " " + Of(KeyAction.Down) + " " + Of(KeyAction.Right)
            + " steer, " + Of(KeyAction.Action) + " lets go";
    }

    /// <summary>How the panel writes a key.</summary>
    public static string Caption(Key key) => key switch
    {
        Key.Up => "\u2191", Key.Down => "\u2193", Key.Left => "\u2190", Key.Right => "\u2192",
        Key.RightControl => "R-CTRL", Key.LeftControl => "L-CTRL", Key.RightShift => "R-SHIFT", Key.LeftShift => "L-SHIFT",
        Key.RightAlt => "R-ALT", Key.LeftAlt => "L-ALT",
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "PAD " + (int)(key - Key.Keypad0),
        _ => key.ToString().ToUpperInvariant(),
    };
}
