using System.Diagnostics;
using System.Text.Json;

namespace Ragduel.Lab;

/// <summary>
/// A worker process of the lab's own program: it is sent one round at a time on its standard input and answers each
/// with the outcome's line. Each process has its own heap and collector, so the workers never wait for each other.
/// </summary>
/// <remarks>
/// Closing its input ends it: it finishes the round under way, writes its peak memory and exits. Ctrl-C reaches the
/// whole process group, and the worker leaves it to this side to stop sending.
/// </remarks>
public sealed class ChildPlayer : IRoundPlayer<Bout, BoutOutcome>
{
    private readonly Process _process;

    public ChildPlayer(int stepCap, bool healthBar)
    {
        var start = WorkerStart();
        start.ArgumentList.Add(WorkerLoop.Command);
        start.ArgumentList.Add("--max-steps-per-round");
        start.ArgumentList.Add(stepCap.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (healthBar) start.ArgumentList.Add("--health-bar");
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        _process = Process.Start(start) ?? throw new InvalidOperationException($"could not start a worker ({start.FileName})");
        _process.StandardInput.AutoFlush = true;
    }

    /// <summary>The worker's peak resident memory as it reported it when it ended (0 before).</summary>
    public long PeakWorkingSetBytes { get; private set; }

    public BoutOutcome Play(Bout bout)
    {
        _process.StandardInput.WriteLine(OutcomeLine.Format(bout));
        string? line = _process.StandardOutput.ReadLine();
        return line is not null && OutcomeLine.Parse(line) is { } outcome && outcome.Index == bout.Index
            ? outcome
            : throw new InvalidOperationException($"the worker process {_process.Id} gave no outcome for round {bout.Index} (seed {bout.Seed}): {line ?? "it ended"}");
    }

    public void Dispose()
    {
        try
        {
            _process.StandardInput.Close();
            if (_process.StandardOutput.ReadLine() is { } last)
                PeakWorkingSetBytes = JsonDocument.Parse(last).RootElement.GetProperty("peakWorkingSetBytes").GetInt64();
            _process.WaitForExit();
        }
        catch (Exception ex) when (ex is IOException or JsonException or KeyNotFoundException or InvalidOperationException) { }
        finally { _process.Dispose(); }
    }

    /// <summary>
    /// How to start this program again: its own executable when it runs as one, else the dotnet host on the lab's
    /// assembly (under <c>dotnet run</c>, a test host or <c>dotnet Ragduel.Lab.dll</c>).
    /// </summary>
    private static ProcessStartInfo WorkerStart()
    {
        string lab = typeof(ChildPlayer).Assembly.Location;
        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == Path.GetFileNameWithoutExtension(lab)) return new ProcessStartInfo(self);
        string host = self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host);
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(lab);
        return start;
    }
}
