using System.Diagnostics;
using System.Text;

namespace Ragduel.Tests.Online;

/// <summary>
/// The built program running headless in a process of its own, its output gathered line by line, its preferences
/// inside the test's folder. Killed, with everything it started, if still running when disposed.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stdout = new(), _stderr = new();
    private readonly SemaphoreSlim _line = new(0);

    public GameProcess(string work, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = work };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ragduel.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["HOME"] = Path.Combine(work, "home");
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(work, "home-config");
        info.Environment.Remove(Ragduel.Desktop.Services.PreferencePaths.PathVariable);
        // Every online match records into the logs folder: the test's own, never a player's.
        info.Environment[Ragduel.Desktop.Hosting.LogFolder.StateVariable] = Path.Combine(work, "state");
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) => Add(_stdout, e.Data);
        _process.ErrorDataReceived += (_, e) => Add(_stderr, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Stdout { get { lock (_stdout) return _stdout.ToString(); } }
    public string Stderr { get { lock (_stderr) return _stderr.ToString(); } }

    private void Add(StringBuilder into, string? line)
    {
        if (line is null) return;
        lock (into) into.AppendLine(line);
        _line.Release();
    }

    /// <summary>Waits until standard output has a line matching <paramref name="pattern"/>; its first group.</summary>
    public string WaitFor(string pattern, int timeoutMs = 30_000)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            var m = System.Text.RegularExpressions.Regex.Match(Stdout, pattern);
            if (m.Success) return m.Groups[m.Groups.Count > 1 ? 1 : 0].Value;
            if (_process.HasExited && !System.Text.RegularExpressions.Regex.IsMatch(Stdout, pattern))
                throw new InvalidOperationException($"the program ended before writing /{pattern}/:\n{Stdout}\n{Stderr}");
            _line.Wait(100);
        }
        throw new TimeoutException($"no line /{pattern}/ within {timeoutMs} ms:\n{Stdout}\n{Stderr}");
    }

    /// <summary>The host's port, from its first line.</summary>
    public int HostPort() => int.Parse(WaitFor(@"hosting on port (\d+)"));

    /// <summary>Waits for the end; the exit code.</summary>
    public int Exit(int timeoutMs = 60_000)
    {
        if (!_process.WaitForExit(timeoutMs)) throw new TimeoutException($"the program did not end within {timeoutMs} ms:\n{Stdout}\n{Stderr}");
        _process.WaitForExit(); // the output's last lines
        return _process.ExitCode;
    }

    public void Kill() => _process.Kill(entireProcessTree: true);

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
