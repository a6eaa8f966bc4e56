/*
 * Runs the lab command through TinyStudy and checks exit code, error output and the files written.
 * xUnit makes a new instance of the class for each test, so every test has its own TinyStudy, and
 * the first argument of Run names the output folder inside it.
 */
using System.Text.Json.Nodes;
using Ragduel.Lab;

namespace Ragduel.Tests.Lab;

/// <summary>
/// A tiny study played for real, the way the command runs it, on 2 jobs and on 1: the files must parse, hold every
/// cell, and agree but for what was measured.
/// </summary>
public sealed class LabEndToEndTests : IDisposable
{
    private readonly TinyStudy _lab = new();

    public void Dispose() => _lab.Dispose();

    [Fact]
    public void TwoJobs_AndOne_WriteTheSameTable_InFilesThatParse()
    {
        // Two worker processes against one thread of this process: neither the jobs nor the kind of worker may show.
        var parallel = _lab.Run("two", "--jobs", "2");
        var serial = _lab.Run("one", "--jobs", "1", "--workers", "threads");

        Assert.Equal((0, ""), (parallel.Code, parallel.Err));
        Assert.Equal((0, ""), (serial.Code, serial.Err));
        // Proves that this run really used worker processes; without that the comparison with the
        // threaded run would show less than it claims.
        Assert.Contains("(processes)", parallel.Out);
        var two = _lab.Results("two");
        Assert.Equal(_lab.Results("one").ToJsonString(), two.ToJsonString());
        var cells = two["cells"]!.AsArray();
        // The study has 9 cells of 4 rounds each, which gives the 36 rounds checked further down.
        Assert.Equal(9, cells.Count);
        foreach (var cell in cells)
        {
            Assert.Equal(4, (int)cell!["rounds"]!);
            // Wins, losses and draws must add up to the rounds of the cell, and so must the counts
            // of how rounds ended, so no round is lost or counted twice.
            Assert.Equal(4, (int)cell["wins"]! + (int)cell["losses"]! + (int)cell["draws"]!);
            Assert.Equal(4, cell["ended"]!.AsObject().Sum(e => (int)e.Value!));
            // Four distinct seeds show that no round of a cell is a repeat of another.
            Assert.Equal(4, cell["seeds"]!.AsArray().Select(s => (ulong)s!).Distinct().Count());
            Assert.InRange((double)cell["medianSteps"]!, 1, 700);
        }
        Assert.Equal(36, (int)two["roundsPlayed"]!);
        Assert.Equal(new[] { 0, 7 }, two["arenas"]!.AsArray().Select(a => (int)a!["map"]!));

        string summary = File.ReadAllText(_lab.File("two/matrix.md"));
        Assert.Contains("36 of 36 rounds played", summary);
        Assert.Contains("| Sword |", summary);
        byte[] png = File.ReadAllBytes(_lab.File("two/matrix.png"));
        // These are the first four bytes of the PNG signature.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
    }

    [Fact]
    public void StoppedRun_KeepsWhatFinished_AndSaysHowToGoOn()
    {
        using var stop = new CancellationTokenSource();
        // Cancelled before the run starts, so no round is played and the counts are fixed: 36
        // left, 0 of 36 played. The summary must be written all the same.
        stop.Cancel();

        var (code, _, err) = _lab.Run("stopped", stop.Token);

        Assert.Equal(LabCommand.Stopped, code);
        Assert.Contains("stopped with 36 matrix rounds left; run again with --resume", err);
        Assert.Contains("0 of 36 rounds played (unfinished", File.ReadAllText(_lab.File("stopped/matrix.md")));
    }

    [Theory]
    [InlineData("--jobs", "x", "--jobs expects a whole number")]
    [InlineData("--weapons", "0", "--weapons expects a whole number from 1")]
    public void BadInput_IsOneLine_AndExitTwo(string option, string value, string message)
    {
        var (code, _, err) = _lab.Run("bad", option, value);

        Assert.Equal(LabCommand.UsageError, code);
        Assert.StartsWith("ragduel-lab: ", err);
        Assert.Contains(message, err);
        // Only the trailing line end is trimmed, so a stack trace or a second message would fail
        // here.
        Assert.Single(err.TrimEnd().Split('\n'));
    }
}
