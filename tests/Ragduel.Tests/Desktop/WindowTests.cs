/*
 * Starts the game as a child process through WindowProgram, lets it save a screenshot and close,
 * then loads the PNG to judge its size and content. The image is written to the test's own
 * temporary folder, which goes when the test class is disposed.
 */
using Xunit.Abstractions;

namespace Ragduel.Tests.Desktop;

/// <summary>Opens the real window on the sandbox and checks the screenshot it writes.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _dir = new();

    public WindowTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public async Task Window_WritesAScreenshotOfTheSandbox_WhenAskedAfterThirtyFrames()
    {
        string shot = _dir.File("sandbox.png");

        var (exited, code) = await new WindowProgram(_dir).Run(_output, "--scene", "sandbox", "--screenshot", shot, "--after-frames", "30");

        Assert.True(exited, "the window did not close by itself after the screenshot");
        Assert.Equal(0, code);
        Assert.True(File.Exists(shot), $"no screenshot at {shot} (does this build's command line take --scene, --screenshot and --after-frames?)");
        var image = PngImage.Load(shot);
        // The run passes no size option, so this pins the size of a default window's screenshot.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        int colours = image.DistinctColours();
        _output.WriteLine($"{colours} distinct colours");
        // A frame that was only cleared to one colour would count 1 here.
        Assert.True(colours > 50, $"the screenshot looks blank: {colours} distinct colours");
    }
}
