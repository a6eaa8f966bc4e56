using Ragduel.Engine;

namespace Ragduel.Desktop.Hosting;

/// <summary>Log lines to two writers: information to the first, warnings and errors (prefixed) to the second.</summary>
public sealed class WriterLogSink : ILogSink
{
    private readonly TextWriter _out;
    private readonly TextWriter _error;

    public WriterLogSink(TextWriter output, TextWriter error)
    {
        _out = output;
        _error = error;
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info) _out.WriteLine(message);
        else _error.WriteLine((level == LogLevel.Error ? "error: " : "warning: ") + message);
    }
}
