using Xunit.Abstractions;

namespace Ragduel.Tests.Desktop;

/// <summary>
/// A run of the window tests leaves the player's folders untouched: the game started as the window tests start it,
/// under a home of its own with none of the OS's folder variables set, writes nothing into that home, and its
/// preferences and log land in the test's folders instead.
/// </summary>
public sealed class WindowTraceTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _dir = new();

    public WindowTraceTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public async Task WindowRun_WritesNothingIntoTheHomeFolders_AndKeepsItsPrefsAndLogInTheTestsFolder()
    {
        string home = _dir.File("home");
        Directory.CreateDirectory(home);
        var program = new WindowProgram(_dir);
        // The home stands for the player's: every per-user folder the game could choose lies under it.
        program.Environment["HOME"] = home;
        foreach (var name in new[] { "XDG_CONFIG_HOME", "XDG_STATE_HOME", "APPDATA", "LOCALAPPDATA" })
            program.Environment[name] = null;

        var (exited, code) = await program.Run(_output, "--scene", "sandbox", "--steps", "30", "--antialias", "auto");

        Assert.True(exited, "the window did not close by itself after its steps");
        Assert.Equal(0, code);
        Assert.Empty(Directory.EnumerateFileSystemEntries(home, "*", SearchOption.AllDirectories));
        // Automatic anti-aliasing writes the renderer it met: the run did write preferences, just not there.
        Assert.Contains("ragduel.renderer", File.ReadAllText(program.PrefsPath));
        Assert.Single(Directory.GetFiles(Path.Combine(program.StateFolder, "logs")));
    }
}
