/*
 * Runs the built game in a child process through WindowProgram, then checks the JSON report and
 * the preference file the run leaves behind. Both files lie in the test's TempFolder, which xUnit
 * disposes after the test, so they must be read inside the test method.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Ragduel.Tests.Desktop;

/// <summary>Runs the real window for a few seconds and reads its report.</summary>
public sealed class WindowReportTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _dir = new();

    public WindowReportTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public async Task WindowReport_GivesFrameTimes_AndTheRendererIsRememberedForTheNextStart()
    {
        var program = new WindowProgram(_dir);

        // 150 steps at the step rate: three seconds, one past the warm-up.
        var (exited, code) = await program.Run(_output, "--scene", "sandbox", "--steps", "150", "--report", _dir.File("r.json"));

        // Checked before the exit code: a run stopped after 90 seconds returns -1, which would
        // otherwise show up as a puzzling code mismatch.
        Assert.True(exited, "the window did not close by itself after its steps");
        Assert.Equal(0, code);
        using var report = JsonDocument.Parse(File.ReadAllText(_dir.File("r.json")));
        var window = report.RootElement.GetProperty("window");
        string? renderer = window.GetProperty("renderer").GetString();
        Assert.False(string.IsNullOrEmpty(renderer));
        var frames = report.RootElement.GetProperty("frameTimes");
        Assert.InRange(frames.GetProperty("firstFrameSeconds").GetDouble(), 0.01, 60);
        // Warm-up frames are counted apart from the measured ones, and both counts must be
        // positive, so the run has to outlast the warm-up.
        Assert.True(frames.GetProperty("warmUp").GetProperty("frames").GetInt32() > 0);
        Assert.True(frames.GetProperty("frames").GetInt32() > 0);
        foreach (var part in new[] { "wholeFrame", "update", "drawSubmission", "present", "ownWork" })
        {
            var p = frames.GetProperty(part);
            Assert.True(p.GetProperty("medianMs").GetDouble() <= p.GetProperty("p99Ms").GetDouble());
            Assert.True(p.GetProperty("p99Ms").GetDouble() <= p.GetProperty("maxMs").GetDouble());
        }
        // The ordering checks above would also pass with all zeros; this one demands a real
        // duration.
        Assert.True(frames.GetProperty("wholeFrame").GetProperty("medianMs").GetDouble() > 0);
        // Automatic anti-aliasing knows no renderer on a first start: it runs without multisampling, and remembers this one.
        Assert.False(window.GetProperty("multisampling").GetBoolean());
        // Serializing gives the name its JSON quotes and escapes, so the search matches a whole
        // string value in the file.
        Assert.Contains(JsonSerializer.Serialize(renderer), File.ReadAllText(program.PrefsPath));
    }
}
