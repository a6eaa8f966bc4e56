/*
 * Checks the text protocol between the lab and a worker: bouts go in as lines, and outcomes come
 * back as lines, followed by one line on memory. String readers and writers stand in for the
 * pipes, so the loop runs inside the test.
 */
using System.Text.Json;
using Ragduel.Lab;

namespace Ragduel.Tests.Lab;

public sealed class WorkerLoopTests
{
    [Fact]
    public void Bout_SurvivesItsLine()
    {
        // A seed this large does not survive a trip through a double or a signed long.
        var bout = new Bout(17, 4, 9, false, 9, 4, 3, 8, 22, ulong.MaxValue - 5);

        Assert.Equal(bout, OutcomeLine.ParseBout(OutcomeLine.Format(bout)));
        Assert.Throws<FormatException>(() => OutcomeLine.ParseBout("{\"i\":1}"));
        // A line of the wrong kind gives null here, whereas ParseBout throws.
        Assert.Null(OutcomeLine.Parse(OutcomeLine.Format(bout)));
    }

    [Fact]
    public void Run_AnswersEachRoundWithItsOutcome_ThenItsMemory()
    {
        var bouts = new[] { new Bout(0, 1, 2, true, 1, 2, 5, 5, 0, 11), new Bout(1, 1, 2, false, 2, 1, 5, 5, 0, 12) };
        var input = new StringReader(string.Join("\n", bouts.Select(OutcomeLine.Format)) + "\n\n");
        var output = new StringWriter();

        int code = WorkerLoop.Run(new[] { "--max-steps-per-round", "300", "--health-bar" }, input, output);

        Assert.Equal(0, code);
        var lines = output.ToString().TrimEnd().Split('\n');
        Assert.Equal(3, lines.Length);
        // Playing the same bout directly must give an equal outcome, which also shows that both
        // options reached the player.
        for (int i = 0; i < 2; i++) Assert.Equal(BoutPlayer.Play(bouts[i], 300, healthBar: true), OutcomeLine.Parse(lines[i]));
        Assert.True(JsonDocument.Parse(lines[2]).RootElement.GetProperty("peakWorkingSetBytes").GetInt64() > 0);
    }

    [Fact]
    public void Run_RefusesOptionsItDoesNotTake()
    {
        Assert.Throws<LabUsageException>(() => WorkerLoop.Run(new[] { "--jobs", "2" }, new StringReader(""), new StringWriter()));
    }
}
