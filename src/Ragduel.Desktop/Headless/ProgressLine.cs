using Ragduel.Desktop.Hosting;
using Ragduel.Engine;

namespace Ragduel.Desktop.Headless;

/// <summary>
/// A one-line progress bar kept on the last line of a terminal with carriage returns, for example
/// "[############............] 5/10 rounds, blue 2, red 2, draws 1". Log lines written through <see cref="Around"/>
/// clear the bar, print above it and redraw it, so the two never mix.
/// </summary>
/// <remarks>A plain bar rather than a terminal library: it needs one line, no colours and no dependency.</remarks>
public sealed class ProgressLine
{
    /// <summary>Width of the bar in characters.</summary>
    public const int BarWidth = 24;

    private readonly TextWriter _out;
    private string _line = "";

    public ProgressLine(TextWriter output) => _out = output;

    /// <summary>True when <paramref name="output"/> is the program's standard output and that is a terminal, where a bar can redraw itself.</summary>
    public static bool CanDrawOn(TextWriter output) =>
        !Console.IsOutputRedirected && (ReferenceEquals(output, Console.Out) || output is DroppingWriter { Inner: var inner } && ReferenceEquals(inner, Console.Out));

    /// <summary>Redraws the bar for <paramref name="done"/> rounds of <paramref name="total"/> and the running totals.</summary>
    public void Show(int done, int total, int blue, int red, int draws) =>
        Show(done, total, $"rounds, blue {blue}, red {red}, draws {draws}");

    /// <summary>Redraws the bar for <paramref name="done"/> of <paramref name="total"/>, followed by <paramref name="after"/>.</summary>
    public void Show(int done, int total, string after)
    {
        int filled = total > 0 ? Math.Clamp(done * BarWidth / total, 0, BarWidth) : 0;
        Draw($"[{new string('#', filled)}{new string('.', BarWidth - filled)}] {done}/{total} {after}");
    }

    /// <summary>Ends the bar: the last state stays on its line and the cursor moves below it.</summary>
    public void Finish()
    {
        if (_line.Length == 0) return;
        _out.WriteLine();
        _out.Flush();
        _line = "";
    }

    /// <summary>A log sink that writes to <paramref name="inner"/> without breaking the bar.</summary>
    public ILogSink Around(ILogSink inner) => new Sink(this, inner);

    private void Draw(string line, bool again = false)
    {
        if (line == _line && !again) return;
        // Padding covers what is left of a longer previous line.
        _out.Write("\r" + line.PadRight(_line.Length));
        _out.Flush();
        _line = line;
    }

    private void Clear()
    {
        if (_line.Length == 0) return;
        _out.Write("\r" + new string(' ', _line.Length) + "\r");
        _out.Flush();
    }

    private sealed class Sink(ProgressLine bar, ILogSink inner) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            bar.Clear();
            inner.Write(level, message);
            if (bar._line.Length > 0) bar.Draw(bar._line, again: true);
        }
    }
}
