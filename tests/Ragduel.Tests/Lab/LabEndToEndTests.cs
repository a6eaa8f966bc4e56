using System.Text.Json;
using System.Text.Json.Nodes;
using Ragduel.Lab;

namespace Ragduel.Tests.Lab;

/// <summary>
/// A tiny study played for real, the way the command runs it: 3 × 3 weapons on 2 arenas, 2 rounds each, on 2 jobs
/// and on 1. The files must parse, hold every cell, and agree but for what was measured.
/// </summary>
public sealed class LabEndToEndTests : IDisposable
{
    private static readonly string[] Tiny = { "matrix", "--weapons", "1,4,9", "--maps", "0,7", "--rounds", "2", "--max-steps-per-round", "700", "--seed", "5" };

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private (int Code, string Out, string Err) Lab(string folder, params string[] more)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = LabCommand.Run(Tiny.Concat(new[] { "--out", _dir.File(folder) }).Concat(more).ToArray(), stdout, stderr, CancellationToken.None);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>The results without the figures that differ from run to run.</summary>
    private JsonObject Results(string folder)
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(_dir.File(folder), "matrix.json")))!.AsObject();
        Assert.NotNull(json["measured"]);
        json.Remove("measured");
        return json;
    }

    [Fact]
    public void TwoJobs_AndOne_WriteTheSameTable_InFilesThatParse()
    {
        var parallel = Lab("two", "--jobs", "2");
        var serial = Lab("one", "--jobs", "1");

        Assert.Equal((0, ""), (parallel.Code, parallel.Err));
        Assert.Equal((0, ""), (serial.Code, serial.Err));
        var two = Results("two");
        Assert.Equal(Results("one").ToJsonString(), two.ToJsonString());

        var cells = two["cells"]!.AsArray();
        Assert.Equal(9, cells.Count);
        foreach (var cell in cells)
        {
            Assert.Equal(4, (int)cell!["rounds"]!);
            Assert.Equal(4, (int)cell["wins"]! + (int)cell["losses"]! + (int)cell["draws"]!);
            Assert.Equal(4, cell["ended"]!.AsObject().Sum(e => (int)e.Value!));
            Assert.Equal(4, cell["seeds"]!.AsArray().Select(s => (ulong)s!).Distinct().Count());
            Assert.InRange((double)cell["medianSteps"]!, 1, 700);
        }
        Assert.Equal(36, (int)two["roundsPlayed"]!);
        Assert.Equal(new[] { 0, 7 }, two["arenas"]!.AsArray().Select(a => (int)a!["map"]!));

        string summary = File.ReadAllText(_dir.File("two/matrix.md"));
        Assert.Contains("36 of 36 rounds played", summary);
        Assert.Contains("| Sword |", summary);
        byte[] png = File.ReadAllBytes(_dir.File("two/matrix.png"));
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
    }

    [Fact]
    public void Resume_PlaysOnlyTheRoundsLeft_AndEndsWithTheSameTable()
    {
        Assert.Equal(0, Lab("full", "--jobs", "2").Code);
        // A run stopped part-way: its checkpoint holds a third of the rounds and a line cut short by the kill.
        Assert.Equal(0, Lab("cut", "--jobs", "2").Code);
        string checkpoint = _dir.File("cut/matrix.rounds.jsonl");
        var lines = File.ReadAllLines(checkpoint);
        File.WriteAllText(checkpoint, string.Join("\n", lines.Take(13)) + "\n" + lines[20][..15]);

        var resumed = Lab("cut", "--jobs", "2", "--resume");

        Assert.Equal(0, resumed.Code);
        Assert.Contains("36 of 36 rounds (12 from the checkpoint), 24 played", resumed.Out);
        Assert.Equal(Results("full").ToJsonString(), Results("cut").ToJsonString());
    }

    [Fact]
    public void StoppedRun_KeepsWhatFinished_AndSaysHowToGoOn()
    {
        using var stop = new CancellationTokenSource();
        stop.Cancel();
        var stderr = new StringWriter();

        int code = LabCommand.Run(Tiny.Concat(new[] { "--out", _dir.File("stopped") }).ToArray(), new StringWriter(), stderr, stop.Token);

        Assert.Equal(LabCommand.Stopped, code);
        Assert.Contains("stopped with 36 matrix rounds left; run again with --resume", stderr.ToString());
        Assert.Contains("0 of 36 rounds played (unfinished", File.ReadAllText(_dir.File("stopped/matrix.md")));
    }

    [Theory]
    [InlineData("--jobs", "x", "--jobs expects a whole number")]
    [InlineData("--weapons", "0", "--weapons expects a whole number from 1")]
    public void BadInput_IsOneLine_AndExitTwo(string option, string value, string message)
    {
        var (code, _, err) = Lab("bad", option, value);

        Assert.Equal(LabCommand.UsageError, code);
        Assert.StartsWith("ragduel-lab: ", err);
        Assert.Contains(message, err);
        Assert.Single(err.TrimEnd().Split('\n'));
    }
}
