namespace Ragduel.Engine;

/// <summary>Shortens a value quoted in a message, so that a 10 MB argument or line does not make a 10 MB error.</summary>
public static class TextClip
{
    /// <summary>How many characters of a value a message quotes.</summary>
    public const int MaxQuoted = 80;

    /// <summary><paramref name="text"/> itself when it is short enough, else its start and "…(N characters)".</summary>
    public static string Shorten(string text, int max = MaxQuoted)
    {
        if (text.Length <= max) return text;
        int keep = max;
        // Never cut a surrogate pair in half: the message must stay valid text.
        if (char.IsHighSurrogate(text[keep - 1])) keep--;
        return $"{text[..keep]}…({text.Length} characters)";
    }
}
