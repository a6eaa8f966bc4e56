/*
 * Runs the built program on the sandbox with a request for a screenshot after 30 frames, then
 * checks the exit code and the picture. The program has to close by itself, and a time limit turns
 * a hang into a failed assertion. The picture goes into a uniquely named temporary folder, so
 * parallel runs do not collide.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Ragduel.Tests.Desktop;

/// <summary>Opens the real window on the sandbox and checks the screenshot it writes.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ragduel-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        // The folder is made in the test body, not in the constructor, and Directory.Delete throws
        // on a missing folder.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [WindowFact]
    public async Task Window_WritesAScreenshotOfTheSandbox_WhenAskedAfterThirtyFrames()
    {
        Directory.CreateDirectory(_dir);
        string shot = Path.Combine(_dir, "sandbox.png");
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Ragduel.dll"), "--scene", "sandbox", "--screenshot", shot, "--after-frames", "30" })
            info.ArgumentList.Add(arg);

        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // Keeps a timeout apart from a bad exit code, so that the first assertion can name the
        // real cause.
        bool exited = true;
        using (var limit = new CancellationTokenSource(TimeSpan.FromSeconds(90)))
        {
            try { await process.WaitForExitAsync(limit.Token); }
            catch (OperationCanceledException) { exited = false; process.Kill(entireProcessTree: true); }
        }
        _output.WriteLine(await stdout);
        _output.WriteLine(await stderr);

        Assert.True(exited, "the window did not close by itself after the screenshot");
        Assert.Equal(0, process.ExitCode);
        Assert.True(File.Exists(shot), $"no screenshot at {shot} (does this build's command line take --scene, --screenshot and --after-frames?)");
        var image = PngImage.Load(shot);
        // The command line passes no size, so this also pins the size the window opens with.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        int colours = image.DistinctColours();
        _output.WriteLine($"{colours} distinct colours");
        // A picture cleared to a single colour would count 1 and fail here.
        Assert.True(colours > 50, $"the screenshot looks blank: {colours} distinct colours");
    }
}
