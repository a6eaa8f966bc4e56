/*
 * Checks the exact characters a progress bar writes, carriage returns included. The bar and the
 * wrapped log sink write to the same StringWriter, so the order in which they take turns on the
 * line is visible.
 */
using Ragduel.Desktop.Headless;
using Ragduel.Engine;

namespace Ragduel.Tests.Headless;

public sealed class ProgressLineTests
{
    [Fact]
    public void Bar_RedrawsInPlace_AndFinishesWithANewLine()
    {
        var output = new StringWriter();
        var bar = new ProgressLine(output);

        bar.Show(0, 4, 0, 0, 0);
        bar.Show(2, 4, 1, 0, 1);
        bar.Finish();

        string empty = "[" + new string('.', ProgressLine.BarWidth) + "] 0/4 rounds, blue 0, red 0, draws 0";
        string half = "[" + new string('#', ProgressLine.BarWidth / 2) + new string('.', ProgressLine.BarWidth / 2) + "] 2/4 rounds, blue 1, red 0, draws 1";
        // Each redraw starts with a carriage return and no line break. The second text is padded
        // to the first one's length, so that a shorter line would leave no old characters behind.
        Assert.Equal("\r" + empty + "\r" + half.PadRight(empty.Length) + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void LogLine_ClearsTheBar_PrintsAboveIt_AndRedrawsIt()
    {
        var output = new StringWriter();
        var bar = new ProgressLine(output);
        var sink = bar.Around(new WriterSink(output));
        bar.Show(1, 2, 1, 0, 0);
        string line = "[" + new string('#', ProgressLine.BarWidth / 2) + new string('.', ProgressLine.BarWidth / 2) + "] 1/2 rounds, blue 1, red 0, draws 0";
        // Drops the first drawing, so the comparison below covers only what the log line causes.
        output.GetStringBuilder().Clear();

        sink.Write(LogLevel.Info, "round 1: blue wins");

        // Spaces over the bar's full length wipe it before the message; otherwise the tail of the
        // longer bar would stay behind the text.
        Assert.Equal("\r" + new string(' ', line.Length) + "\r" + "round 1: blue wins" + Environment.NewLine + "\r" + line, output.ToString());
    }

    [Fact]
    public void LogLine_WithoutABar_IsWrittenAsIs()
    {
        var output = new StringWriter();
        // Show was not called, so there is nothing to wipe or redraw.
        var sink = new ProgressLine(output).Around(new WriterSink(output));

        sink.Write(LogLevel.Info, "hello");

        Assert.Equal("hello" + Environment.NewLine, output.ToString());
    }

    private sealed class WriterSink(TextWriter writer) : ILogSink
    {
        public void Write(LogLevel level, string message) => writer.WriteLine(message);
    }
}
