namespace Ragduel.Engine;

/// <summary>An input recording that cannot be read; the message names the file and the line.</summary>
public sealed class InputFormatException : FormatException
{
    public InputFormatException(string source, int line, string problem)
        : base($"{source} line {line}: {problem}")
    {
        SourceName = source;
        Line = line;
    }

    /// <summary>The file (or name) the recording came from.</summary>
    public string SourceName { get; }

    /// <summary>The 1-based line at fault.</summary>
    public int Line { get; }
}
