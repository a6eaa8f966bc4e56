/*
 * Checks where a launch's log goes, what the file holds and which launch options bear on it.
 * `LogFolder.Resolve` picks the folder from the system and its environment, `FileLogSink.Start`
 * opens a new file there and clears out old ones, and `Program.LogSinks` decides whether the
 * console listens too. Environment and clock are passed in where a result depends on them, and
 * files are written under a temporary folder. The last tests parse the window size and verbose
 * options.
 */
using Ragduel.Desktop;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Tests.Services;

namespace Ragduel.Tests.Desktop;

/// <summary>A launch's log goes to a file of its own in the per-user state folder; the console hears it only when asked.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each row holds a system, its environment as space-separated NAME=value pairs, and the folder
    /// expected. Rows ending in /tmp/ragduel/logs have no usable variable and fall back to the
    /// temporary folder passed to `Resolve`.
    /// </summary>
    public static IEnumerable<object[]> Folders() => new[]
    {
        new object[] { LogFolder.Os.Linux, "XDG_STATE_HOME=/state HOME=/home/a", "/state/ragduel/logs" },
        new object[] { LogFolder.Os.Linux, "HOME=/home/a", "/home/a/.local/state/ragduel/logs" },
        // A relative state folder would move with the working directory.
        new object[] { LogFolder.Os.Linux, "XDG_STATE_HOME=state HOME=/home/a", "/home/a/.local/state/ragduel/logs" },
        new object[] { LogFolder.Os.Linux, "", "/tmp/ragduel/logs" },
        new object[] { LogFolder.Os.MacOS, "HOME=/Users/a", "/Users/a/Library/Logs/Ragduel" },
        new object[] { LogFolder.Os.Windows, "LOCALAPPDATA=/c/Users/a/AppData/Local HOME=/c/Users/a", "/c/Users/a/AppData/Local/Ragduel/Logs" },
        new object[] { LogFolder.Os.Windows, "HOME=/c/Users/a", "/tmp/ragduel/logs" },
        // The game's own override wins on every OS; a blank one is no override.
        new object[] { LogFolder.Os.Linux, "RAGDUEL_STATE_HOME=/run/t XDG_STATE_HOME=/state HOME=/home/a", "/run/t/logs" },
        new object[] { LogFolder.Os.Windows, "RAGDUEL_STATE_HOME=/run/t LOCALAPPDATA=/c/Users/a/AppData/Local", "/run/t/logs" },
        new object[] { LogFolder.Os.MacOS, "RAGDUEL_STATE_HOME=/run/t HOME=/Users/a", "/run/t/logs" },
        new object[] { LogFolder.Os.Linux, "RAGDUEL_STATE_HOME= HOME=/home/a", "/home/a/.local/state/ragduel/logs" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Folder_IsTheOsPerUserStateFolder(LogFolder.Os os, string environment, string expected)
    {
        // The pairs are split on spaces and equals signs, so values in the rows can contain
        // neither. "RAGDUEL_STATE_HOME=" yields an empty value, which is how a row tells a blank
        // variable from an unset one, for which the lookup gives null.
        var env = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(kv => kv.Split('=')).ToDictionary(kv => kv[0], kv => kv[1]);
        string folder = LogFolder.Resolve(os, k => env.GetValueOrDefault(k), "/tmp");
        // Both sides are brought to the running system's separator, so rows for one system can be
        // checked on another.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void EachLaunch_WritesAFileOfItsOwn_AndOnlyTheLastFewAreKept()
    {
        string folder = Path.Combine(_dir.Path, "logs");
        var start = new DateTime(2026, 3, 1, 10, 0, 0);
        var paths = new List<string>();
        // Starts three launches more than are kept, so the files of the first three must be gone
        // at the end.
        for (int launch = 0; launch < FileLogSink.Kept + 3; launch++)
        {
            // Each launch has its own start minute and number, and its sink is closed before the
            // next one starts.
            using var sink = FileLogSink.Start(folder, start.AddMinutes(launch), 100 + launch, out var failure)!;
            Assert.Null(failure);
            sink.Write(LogLevel.Info, "launch " + launch);
            paths.Add(sink.Path);
        }
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a log");

        // The files are sorted by name and compared with the paths in launch order, so names must
        // also sort by start time.
        var left = Directory.GetFiles(folder, FileLogSink.Prefix + "*").OrderBy(p => p, StringComparer.Ordinal).ToArray();
        Assert.Equal(paths.TakeLast(FileLogSink.Kept), left);
        Assert.True(File.Exists(Path.Combine(folder, "notes.txt")));
        Assert.Contains("launch " + (FileLogSink.Kept + 2), File.ReadAllText(paths[^1]));
    }

    [Fact]
    public void Lines_CarryTheirTimeAndLevel_AndAreOnDiskAtOnce()
    {
        var clock = new DateTime(2026, 3, 1, 9, 8, 7, 654);
        // The fixed clock is passed twice: once as the launch's start and once as the source of
        // each line's time, which makes the expected lines exact.
        using var sink = FileLogSink.Start(_dir.Path, clock, 7, out _, () => clock)!;
        sink.Write(LogLevel.Info, "round 1: blue wins");
        sink.Write(LogLevel.Warning, "weapon 15 has no hit strengths");
        sink.Write(LogLevel.Error, "no sound device");

        // The sink is still open here, so the lines must have been flushed already. Sharing for
        // read and write is needed because the sink holds the file open for writing.
        using var read = new FileStream(sink.Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var lines = new StreamReader(read).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r'));
        Assert.Equal(new[]
        {
            "09:08:07.654 info round 1: blue wins",
            "09:08:07.654 warning weapon 15 has no hit strengths",
            "09:08:07.654 error no sound device",
        }, lines);
    }

    [Fact]
    public void AFolderThatCannotBeWritten_GivesNoSink_AndSaysWhy()
    {
        // A plain file stands where the parent folder should be, so the logs folder cannot be
        // created, whatever rights the user has.
        string blocked = Path.Combine(_dir.Path, "a file");
        File.WriteAllText(blocked, "");
        var sink = FileLogSink.Start(Path.Combine(blocked, "logs"), DateTime.Now, 1, out var failure);
        Assert.Null(sink);
        Assert.False(string.IsNullOrEmpty(failure));
    }

    [Theory]
    [InlineData(true, false, new[] { "FileLogSink" })]
    [InlineData(true, true, new[] { "FileLogSink", "WriterLogSink" })]
    // Without a file the lines are not lost: the console takes them.
    [InlineData(false, false, new[] { "WriterLogSink" })]
    public void TheConsole_HearsTheLog_OnlyWithVerbose_OrWithoutAFile(bool file, bool verbose, string[] expected)
    {
        using var sink = file ? FileLogSink.Start(_dir.Path, DateTime.Now, 3, out _) : null;
        // Compares type names in order, so the file sink must come before the console. With no
        // file, `sink` is null and must not appear in the list.
        Assert.Equal(expected, Program.LogSinks(sink, new WriterLogSink(TextWriter.Null, TextWriter.Null), verbose).Select(s => s.GetType().Name));
    }

    [Theory]
    [InlineData("640x480", 640, 480)]
    [InlineData("1920X1080", 1920, 1080)]
    public void WindowOption_TakesASizeOfAtLeast640By480(string text, int width, int height) =>
        Assert.Equal((width, height), Parse("--window", text).Options!.WindowSize);

    /// <summary>
    /// The first two are one pixel short in a single dimension; the others lack a height, are not
    /// numbers, or have a part too many.
    /// </summary>
    [Theory]
    [InlineData("639x480")]
    [InlineData("640x479")]
    [InlineData("640")]
    [InlineData("axb")]
    [InlineData("640x480x2")]
    public void WindowOption_RefusesOtherSizes(string text) =>
        Assert.Equal(LaunchCommandLine.UsageError, Parse("--window", text).ExitCode);

    [Fact]
    public void VerboseOption_IsOffUnlessGiven()
    {
        Assert.False(Parse().Options!.Verbose);
        Assert.True(Parse("--verbose").Options!.Verbose);
    }

    /// <summary>
    /// Usage and error text is discarded, so the tests judge the parse by its options or exit code
    /// alone.
    /// </summary>
    private static LaunchParse Parse(params string[] args) =>
        new LaunchCommandLine(new[] { "Menu", "game" }).Parse(args, TextWriter.Null, TextWriter.Null);
}
