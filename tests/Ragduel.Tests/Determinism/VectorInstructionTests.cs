using System.Diagnostics;
using System.Text.RegularExpressions;
using Ragduel.Desktop;
using Xunit.Abstractions;

namespace Ragduel.Tests.Determinism;

/// <summary>
/// The simulation gives the same bits whether or not the CPU's vector instructions are used: each run is made here and
/// again in a child process with them switched off, as on a machine without them, and the transform hashes must agree.
/// </summary>
public sealed partial class VectorInstructionTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly ITestOutputHelper _output;

    public VectorInstructionTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    /// <summary>Command lines whose runs must not depend on the CPU; {prefs} is a preference file in the test's folder.</summary>
    public static TheoryData<string> Runs => new()
    {
        "--headless --scene sandbox --steps 1000 --seed 1 --prefs {prefs}",
        "--headless --ai-vs-ai --map 0 --seed 7 --blue-level 6 --red-level 8 --blue-weapon 1 --red-weapon 1 --steps 1000",
        // The mountain pass's pool slows a sinking fighter: this run reaches it in its second round.
        "--headless --ai-vs-ai --map 4 --blue-weapon 1 --red-weapon 1 --rounds 2 --seed 1 --steps 1600",
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task Run_GivesTheSameHash_WithVectorInstructionsOff(string commandLine)
    {
        string[] args = commandLine.Replace("{prefs}", _dir.File("prefs.json")).Split(' ');
        var stdout = new StringWriter();
        Assert.Equal(0, Program.Run(args, stdout, new StringWriter()));
        string here = HashIn(stdout.ToString());

        string scalar = HashIn(await RunWithoutVectorInstructions(args));

        Assert.Equal(here, scalar);
    }

    private static string HashIn(string summary) =>
        SummaryHash().Match(summary) is { Success: true } m ? m.Groups[1].Value : throw new Xunit.Sdk.XunitException($"no hash in: {summary}");

    [GeneratedRegex(@"\bhash ([0-9a-f]{16})\b")]
    private static partial Regex SummaryHash();

    private async Task<string> RunWithoutVectorInstructions(string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ragduel.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DOTNET_EnableHWIntrinsic"] = "0";
        // Whatever the run might save stays in the test's folder.
        info.Environment["HOME"] = _dir.Path;
        info.Environment["XDG_CONFIG_HOME"] = _dir.Path;
        info.Environment.Remove(Ragduel.Desktop.Services.PreferencePaths.PathVariable);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using (var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3)))
        {
            try { await process.WaitForExitAsync(limit.Token); }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("the child run did not end within three minutes");
            }
        }
        _output.WriteLine(await stderr);
        Assert.Equal(0, process.ExitCode);
        return await stdout;
    }
}
