using System.Text;

namespace Ragduel.Desktop.Hosting;

/// <summary>
/// A writer in front of standard output or error that never throws: once a write fails (the output is full, closed,
/// or a pipe nobody reads), it notes why and drops everything after. Log lines and summaries are for people
/// watching; losing them must not take the game down or count as a fault of the game.
/// </summary>
public sealed class DroppingWriter : TextWriter
{
    private readonly TextWriter _inner;

    public DroppingWriter(TextWriter inner)
    {
        _inner = inner;
        NewLine = inner.NewLine;
    }

    /// <summary>The writer lines go to.</summary>
    public TextWriter Inner => _inner;

    /// <summary>Why the output stopped taking lines, or null while it takes them.</summary>
    public string? Failure { get; private set; }

    public override Encoding Encoding => _inner.Encoding;

    public override void Write(char value)
    {
        if (Failure is not null) return;
        try { _inner.Write(value); }
        catch (Exception ex) when (IsOutputFault(ex)) { Failure = Reason(ex); }
    }

    public override void Write(string? value)
    {
        if (Failure is not null) return;
        try { _inner.Write(value); }
        catch (Exception ex) when (IsOutputFault(ex)) { Failure = Reason(ex); }
    }

    public override void Write(char[] buffer, int index, int count) => Write(new string(buffer, index, count));

    public override void WriteLine(string? value)
    {
        if (Failure is not null) return;
        try { _inner.WriteLine(value); }
        catch (Exception ex) when (IsOutputFault(ex)) { Failure = Reason(ex); }
    }

    public override void WriteLine() => WriteLine((string?)null);

    public override void Flush()
    {
        if (Failure is not null) return;
        try { _inner.Flush(); }
        catch (Exception ex) when (IsOutputFault(ex)) { Failure = Reason(ex); }
    }

    // A closed descriptor comes back as UnauthorizedAccessException; a disposed console writer as ObjectDisposedException.
    private static bool IsOutputFault(Exception ex) => ex is IOException or UnauthorizedAccessException or ObjectDisposedException;

    // The access error of a closed descriptor wraps the system's own words ("Bad file descriptor").
    private static string Reason(Exception ex) => ex is UnauthorizedAccessException { InnerException: IOException inner } ? inner.Message : ex.Message;
}
