/*
 * Checks where preferences are stored. ResolveDefaultPath is tried with a made-up environment and
 * a made-up answer on which folders are writable, so its rows touch no disk. RunPreferences.Open
 * and IsWritableFolder work on real files in a TempFolder, and MemoryLogSink catches the warnings.
 */
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Services;
using Ragduel.Engine;

namespace Ragduel.Tests.Desktop;

public sealed class PreferencePathsTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    // os, environment (NAME=value;...), folders that cannot be written (;-separated), expected file
    [InlineData("Linux", "RAGDUEL_PREFS=/chosen/p.json;HOME=/home/a", "", "/chosen/p.json")]
    [InlineData("Linux", "XDG_CONFIG_HOME=/xdg;HOME=/home/a", "", "/xdg/ragduel/prefs.json")]
    [InlineData("Linux", "XDG_CONFIG_HOME=relative;HOME=/home/a", "", "/home/a/.config/ragduel/prefs.json")]
    [InlineData("Linux", "HOME=/home/a", "", "/home/a/.config/ragduel/prefs.json")]
    [InlineData("Linux", "XDG_CONFIG_HOME=/xdg;HOME=/home/a", "/xdg/ragduel", "/home/a/.config/ragduel/prefs.json")]
    [InlineData("Linux", "", "", "/tmp-folder/ragduel/prefs.json")]
    [InlineData("Linux", "HOME=/root", "/root/.config/ragduel", "/tmp-folder/ragduel/prefs.json")]
    [InlineData("Windows", "APPDATA=/appdata;HOME=/home/a", "", "/appdata/Ragduel/prefs.json")]
    [InlineData("Windows", "HOME=/home/a", "", "/tmp-folder/ragduel/prefs.json")]
    [InlineData("MacOS", "HOME=/Users/a", "", "/Users/a/Library/Application Support/Ragduel/prefs.json")]
    public void DefaultPath_FollowsTheOsConventions_AndFallsBackToTemp(string os, string env, string unusable, string expected)
    {
        // Splits at the first equals sign only, so a value may contain more of them.
        var vars = env.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        var blocked = unusable.Split(';', StringSplitOptions.RemoveEmptyEntries).ToHashSet();

        // The check is asked about the game's own folder, not its parent: blocking /xdg/ragduel
        // sends the search on to /home/a/.config/ragduel, and blocking the home folder as well
        // would leave the temporary one.
        string path = PreferencePaths.ResolveDefaultPath(Enum.Parse<PreferencePaths.OsFamily>(os),
            name => vars.GetValueOrDefault(name), folder => !blocked.Contains(folder), "/tmp-folder");

        Assert.Equal(expected, path);
    }

    /// <summary>
    /// A path given with --prefs wins even in a computer-only duel. Without it such a duel has no
    /// backing file, so it leaves the player's stored settings alone.
    /// </summary>
    [Theory]
    // --prefs given, a computer-only duel, the default file is a folder; expected backing file ("default", "chosen" or none)
    [InlineData(true, false, false, "chosen")]
    [InlineData(true, true, false, "chosen")]
    [InlineData(false, true, false, null)]
    [InlineData(false, false, false, "default")]
    [InlineData(false, false, true, null)]
    public void RunPreferences_OpenTheFileTheRunAsksFor(bool prefsGiven, bool computersOnly, bool defaultIsFolder, string? expected)
    {
        string chosen = _dir.File("chosen.json"), fallback = _dir.File("default.json");
        // A folder in the file's place cannot be opened as a file, whatever rights the user has.
        if (defaultIsFolder) Directory.CreateDirectory(fallback);
        var options = new LaunchOptions { PrefsPath = prefsGiven ? chosen : null, AiVsAi = computersOnly };

        var store = RunPreferences.Open(options, new Logger(_log), () => fallback);
        // The value must be readable afterwards in every row, so a store without a file still has
        // to keep it in memory.
        store.SetInt("probe", 1);

        Assert.Equal(expected switch { "chosen" => chosen, "default" => fallback, _ => null }, store.FilePath);
        Assert.Equal(1, store.GetInt("probe"));
        // Only the unusable default file is worth a warning, and just one, though the store is
        // written after opening. A computer-only duel goes without a file silently.
        Assert.Equal(defaultIsFolder ? 1 : 0, _log.Lines.Count);
        if (defaultIsFolder)
        {
            Assert.Equal(LogLevel.Warning, _log.Lines[0].Level);
            Assert.Contains(fallback, _log.Lines[0].Message);
        }
        // Nothing is left beside the folder, however often the store is written.
        Assert.Equal(defaultIsFolder || expected == "default" ? new[] { "default.json" } : expected == "chosen" ? new[] { "chosen.json" } : Array.Empty<string>(),
            Directory.EnumerateFileSystemEntries(_dir.Path).Select(Path.GetFileName).Order().ToArray());
    }

    [Fact]
    public void WritableFolderCheck_CreatesTheFolder_AndLeavesNothingInIt()
    {
        // Neither level exists yet, so the check has to create both.
        string folder = Path.Combine(_dir.Path, "a", "b");

        Assert.True(PreferencePaths.IsWritableFolder(folder));

        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    /// <summary>
    /// The folder's own name is taken by a file, its parent is a file, or the name holds a NUL
    /// character, which no path may contain.
    /// </summary>
    [Theory]
    [InlineData("blocker")]
    [InlineData("blocker/ragduel")]
    [InlineData("bad\0name")]
    public void WritableFolderCheck_IsFalse_WhenTheFolderCannotBeMade(string folder)
    {
        File.WriteAllText(_dir.File("blocker"), "");

        // The answer has to be false; an exception from creating the folder would fail the test.
        Assert.False(PreferencePaths.IsWritableFolder(Path.Combine(_dir.Path, folder)));
    }
}
