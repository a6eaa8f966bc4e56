using System.Diagnostics;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Services;
using Xunit.Abstractions;

namespace Ragduel.Tests.Desktop;

/// <summary>
/// Starts the built game in a window the way the window tests need it: its preferences and its state folder (the log
/// files) inside the test's own folder, so that a test run never rewrites the player's preferences nor pushes their
/// logs out; the output goes to the test's log.
/// </summary>
public sealed class WindowProgram
{
    private readonly TempFolder _dir;

    public WindowProgram(TempFolder dir) => _dir = dir;

    /// <summary>The preference file every run is given.</summary>
    public string PrefsPath => _dir.File("prefs.json");

    /// <summary>The state folder every run is given; the logs go to its "logs" folder.</summary>
    public string StateFolder => _dir.File("state");

    /// <summary>Changes to the environment the program sees, on top of the test's own (null removes a variable).</summary>
    public Dictionary<string, string?> Environment { get; } = new();

    /// <summary>Runs the game with <paramref name="args"/> and --prefs; false when it had to be stopped after 90 s.</summary>
    public async Task<(bool Exited, int ExitCode)> Run(ITestOutputHelper output, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = _dir.Path,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Ragduel.dll"), "--prefs", PrefsPath }.Concat(args))
            info.ArgumentList.Add(arg);
        info.Environment[LogFolder.StateVariable] = StateFolder;
        info.Environment.Remove(PreferencePaths.PathVariable);
        foreach (var (name, value) in Environment)
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;

        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        bool exited = true;
        using (var limit = new CancellationTokenSource(TimeSpan.FromSeconds(90)))
        {
            try { await process.WaitForExitAsync(limit.Token); }
            catch (OperationCanceledException) { exited = false; process.Kill(entireProcessTree: true); }
        }
        output.WriteLine(await stdout);
        output.WriteLine(await stderr);
        return (exited, exited ? process.ExitCode : -1);
    }
}
