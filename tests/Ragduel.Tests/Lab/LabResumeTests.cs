namespace Ragduel.Tests.Lab;

/// <summary>A tiny study stopped part-way and resumed: it plays only what is left and ends with the table of a run that never stopped.</summary>
public sealed class LabResumeTests : IDisposable
{
    private readonly TinyStudy _lab = new();

    public void Dispose() => _lab.Dispose();

    [Fact]
    public void Resume_PlaysOnlyTheRoundsLeft_AndEndsWithTheSameTable()
    {
        Assert.Equal(0, _lab.Run("full", "--jobs", "2").Code);
        // A run stopped part-way: its checkpoint holds a third of the rounds and a line cut short by the kill.
        Assert.Equal(0, _lab.Run("cut", "--jobs", "2").Code);
        string checkpoint = _lab.File("cut/matrix.rounds.jsonl");
        var lines = File.ReadAllLines(checkpoint);
        File.WriteAllText(checkpoint, string.Join("\n", lines.Take(13)) + "\n" + lines[20][..15]);

        var resumed = _lab.Run("cut", "--jobs", "2", "--resume");

        Assert.Equal(0, resumed.Code);
        Assert.Contains("36 of 36 rounds (12 from the checkpoint), 24 played", resumed.Out);
        Assert.Equal(_lab.Results("full").ToJsonString(), _lab.Results("cut").ToJsonString());

        // Nothing left: the files are rewritten from the checkpoint alone, and claim no measurement.
        var again = _lab.Run("cut", "--jobs", "2", "--resume");
        Assert.Contains("(36 from the checkpoint), 0 played", again.Out);
        Assert.Equal(_lab.Results("full").ToJsonString(), _lab.Results("cut", measured: false).ToJsonString());
        Assert.DoesNotContain("This run:", File.ReadAllText(_lab.File("cut/matrix.md")));
    }
}
