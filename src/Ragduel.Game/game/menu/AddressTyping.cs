using Ragduel.Engine;

namespace Ragduel.Game.Menu;

/// <summary>
/// Typing a host's address with the keyboard: the digits (top row or keypad), the letters (for "localhost" and IPv6),
/// "." and ":" (the key of ";", with or without Shift), the brackets of an IPv6 address, and Backspace.
/// </summary>
public static class AddressTyping
{
    /// <summary>Longest address kept: a bracketed IPv6 address with its port.</summary>
    public const int MaxLength = 47;

    /// <summary><paramref name="text"/> after the keys pressed this frame in <paramref name="input"/>.</summary>
    public static string Type(string text, InputState input)
    {
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        for (var key = Key.A; key < Key.Count; key++)
        {
            if (!input.GetKeyDown(key) || CharOf(key) is not { } c || text.Length >= MaxLength) continue;
            text += c;
        }
        return text;
    }

    /// <summary>The character <paramref name="key"/> types into an address, or null for a key that types none.</summary>
    public static char? CharOf(Key key) => key switch
    {
        >= Key.A and <= Key.Z => (char)('a' + (key - Key.A)),
        >= Key.D0 and <= Key.D9 => (char)('0' + (key - Key.D0)),
        >= Key.Keypad0 and <= Key.Keypad9 => (char)('0' + (key - Key.Keypad0)),
        Key.Period => '.',
        Key.Semicolon => ':',
        Key.LeftBracket => '[',
        Key.RightBracket => ']',
        _ => null,
    };
}
