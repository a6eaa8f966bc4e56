/*
 * Starts the real program in a process of its own and judges it by its exit code, its error output
 * and the files it leaves. `RunWindow` does the launching and waiting for both tests, which are
 * skipped where no window can open. Each run is given a frame or step count so that it ends by
 * itself.
 */
using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Ragduel.Tests.Desktop;

/// <summary>The window's own files: a screenshot that cannot be written fails the run, and --window wins over the stored size.</summary>
public sealed class WindowFileTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly ITestOutputHelper _output;

    public WindowFileTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    /// <summary>Runs the windowed program with <paramref name="args"/>; its preferences, log and state stay in the test's folder.</summary>
    private async Task<(int Code, string Stderr)> RunWindow(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ragduel.dll"));
        // The folder's path is known only at run time, so arguments name it as {dir} and it is
        // filled in here.
        foreach (var a in args) info.ArgumentList.Add(a.Replace("{dir}", _dir.Path));
        info.Environment["HOME"] = _dir.Path;
        info.Environment["XDG_STATE_HOME"] = _dir.File("state");
        info.Environment["XDG_CONFIG_HOME"] = _dir.File("config");
        using var process = Process.Start(info)!;
        // Both streams are read from before the wait: a child that fills an unread pipe would
        // block and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using (var limit = new CancellationTokenSource(TimeSpan.FromSeconds(90)))
        {
            // A window still open after 90 seconds is killed along with its child processes, so a
            // hang becomes a failed test and leaves nothing running.
            try { await process.WaitForExitAsync(limit.Token); }
            catch (OperationCanceledException) { process.Kill(entireProcessTree: true); throw new TimeoutException("the window did not close by itself"); }
        }
        _output.WriteLine(await stdout);
        string errors = await stderr;
        _output.WriteLine(errors);
        return (process.ExitCode, errors);
    }

    [WindowFact]
    public async Task Screenshots_ThatCannotBeWritten_FailTheRunWithOneLine()
    {
        Directory.CreateDirectory(_dir.File("s-1.png")); // a folder where the first of two shots goes
        // The first run fails on a file extension the program does not know, the second on a path
        // already taken by a folder.
        foreach (var args in new[]
        {
            new[] { "--screenshot", "{dir}/shot.unknown", "--after-frames", "5", "--prefs", "{dir}/p.json" },
            new[] { "--screenshot", "{dir}/s.png", "--shots", "2", "--after-frames", "5", "--prefs", "{dir}/p.json" },
        })
        {
            var (code, stderr) = await RunWindow(args);

            Assert.Equal(1, code);
            // `Assert.Single` demands exactly one line starting with "ragduel:" and returns it for
            // matching; other error output, such as a driver's, is ignored.
            Assert.Matches("^ragduel: could not write the screenshot to \".*(shot.unknown|s-1.png)\"", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("ragduel:")));
        }
    }

    [WindowFact]
    public async Task WindowOption_WinsOverTheStoredSize_AndLeavesItStored()
    {
        // The stored 900x700 differs from the requested 800x600 in both dimensions, so the report
        // shows which one the window took.
        const string stored = "{\"ragduel.window.height\":{\"int\":700},\"ragduel.window.width\":{\"int\":900}}";
        File.WriteAllText(_dir.File("p.json"), stored);

        var (code, _) = await RunWindow("--window", "800x600", "--steps", "20", "--prefs", "{dir}/p.json", "--report", "{dir}/r.json");

        Assert.Equal(0, code);
        using var report = JsonDocument.Parse(File.ReadAllText(_dir.File("r.json")));
        var window = report.RootElement.GetProperty("window");
        Assert.Equal((800, 600), (window.GetProperty("width").GetInt32(), window.GetProperty("height").GetInt32()));
        using var prefs = JsonDocument.Parse(File.ReadAllText(_dir.File("p.json")));
        // Still 900 after the run: the size given on the command line must not be saved over the
        // player's own.
        Assert.Equal(900, prefs.RootElement.GetProperty("ragduel.window.width").GetProperty("int").GetInt32());
    }
}
