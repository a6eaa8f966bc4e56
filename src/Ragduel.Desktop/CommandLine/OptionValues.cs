using System.Globalization;
using System.CommandLine.Parsing;
using Ragduel.Engine;

namespace Ragduel.Desktop.CommandLine;

/// <summary>Parsers and checks for option values, each failing with one plain sentence naming the option and the value.</summary>
internal static class OptionValues
{
    /// <summary>A whole number of <paramref name="what"/>, at least <paramref name="min"/>.</summary>
    public static Func<ArgumentResult, long> WholeNumber(string what, long min = 0) => result =>
    {
        string text = Token(result);
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long v) && v >= min) return v;
        string atLeast = min == 0 ? "" : $" (at least {min})";
        result.AddError($"{OptionName(result)} expects a whole number of {what}{atLeast}, got \"{TextClip.Shorten(text)}\"");
        return 0;
    };

    /// <summary>As <see cref="WholeNumber"/>, for an int field.</summary>
    public static Func<ArgumentResult, int> SmallWholeNumber(string what, int min = 0)
    {
        var parse = WholeNumber(what, min);
        return result =>
        {
            long v = parse(result);
            if (v <= int.MaxValue) return (int)v;
            result.AddError($"{OptionName(result)} expects at most {int.MaxValue} {what}, got \"{TextClip.Shorten(Token(result))}\"");
            return 0;
        };
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; the error names it as a <paramref name="what"/>.</summary>
    public static Func<ArgumentResult, int> NumberFrom(string what, int min, int max) => result =>
    {
        string text = Token(result);
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max) return v;
        result.AddError($"{OptionName(result)} expects {what} from {min} to {max}, got \"{TextClip.Shorten(text)}\"");
        return min;
    };

    /// <summary>A seed: a whole number 0..2^64−1, in decimal or with a 0x prefix in hexadecimal.</summary>
    public static ulong Seed(ArgumentResult result)
    {
        string text = Token(result);
        bool ok = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase)
            ? ulong.TryParse(text.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong v)
            : ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out v);
        if (ok) return v;
        result.AddError($"{OptionName(result)} expects a whole number from 0 to {ulong.MaxValue} (or 0x and hex digits), got \"{TextClip.Shorten(text)}\"");
        return 0;
    }

    /// <summary>The smallest window the game's screens are laid out for.</summary>
    public const int MinWindowWidth = 640, MinWindowHeight = 480;

    /// <summary>A window size "WxH" in pixels, at least 640x480 and at most 16384 on a side.</summary>
    public static (int Width, int Height) WindowSize(ArgumentResult result)
    {
        string text = Token(result);
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= MinWindowWidth && h >= MinWindowHeight && w <= 16384 && h <= 16384)
            return (w, h);
        result.AddError($"{OptionName(result)} expects a size such as 1280x720, at least {MinWindowWidth}x{MinWindowHeight}, got \"{TextClip.Shorten(text)}\"");
        return (MinWindowWidth, MinWindowHeight);
    }

    /// <summary>One of <paramref name="choices"/>, in any case, given back as the choice is written ("menu" is "Menu").</summary>
    public static Func<ArgumentResult, string> OneOf(IReadOnlyList<string> choices) => result =>
    {
        string text = Token(result);
        if (choices.FirstOrDefault(c => string.Equals(c, text, StringComparison.OrdinalIgnoreCase)) is { } choice) return choice;
        result.AddError($"{OptionName(result)} expects one of {string.Join(", ", choices.Select(c => $"\"{c}\""))}, got \"{TextClip.Shorten(text)}\"");
        return text;
    };

    /// <summary>A file that must exist.</summary>
    public static string ExistingFile(ArgumentResult result)
    {
        string text = Token(result);
        if (!File.Exists(text)) result.AddError($"{OptionName(result)}: no such file \"{TextClip.Shorten(text)}\"");
        else if (RegularFile.WhyNot(text) is { } why) result.AddError($"{OptionName(result)} cannot use \"{TextClip.Shorten(text)}\": {why}");
        return text;
    }

    /// <summary>A file the program can create or overwrite (checked now, so that a run does not fail at its very end).</summary>
    public static string WritableFile(ArgumentResult result)
    {
        string text = Token(result);
        if (CannotWrite(text) is { } why) result.AddError($"{OptionName(result)} cannot write \"{TextClip.Shorten(text)}\": {why}");
        return text;
    }

    /// <summary>
    /// A path for a file that may not exist yet, and whose folder is created when it is first written; a folder is
    /// refused (the file could never be written there, and the attempt would leave stray files beside it).
    /// </summary>
    public static string FilePath(ArgumentResult result)
    {
        string text = Token(result);
        if (text.Length == 0 || text.IndexOfAny(Path.GetInvalidPathChars()) >= 0) result.AddError($"{OptionName(result)} expects a file path, got \"{TextClip.Shorten(text)}\"");
        else if (Directory.Exists(text) || Path.EndsInDirectorySeparator(text)) result.AddError($"{OptionName(result)} cannot use \"{TextClip.Shorten(text)}\": it is a folder, not a file");
        else if (RegularFile.WhyNot(text) is { } why) result.AddError($"{OptionName(result)} cannot use \"{TextClip.Shorten(text)}\": {why}");
        return text;
    }

    private static string? CannotWrite(string path)
    {
        try
        {
            if (path.Length == 0) return "the path is empty";
            if (Directory.Exists(path)) return "it is a folder";
            // Checked before opening: opening a pipe waits for a reader for ever, and a device is no place for a file.
            if (RegularFile.WhyNot(path) is { } why) return why;
            bool existed = File.Exists(path);
            // Append mode opens without truncating, so an existing file keeps its contents until the run writes it.
            using (new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(path);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
    }

    private static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    private static string OptionName(ArgumentResult result) =>
        result.Parent is OptionResult o ? o.Option.Name : result.Argument.Name;
}
