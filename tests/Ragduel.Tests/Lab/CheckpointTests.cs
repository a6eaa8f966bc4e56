/*
 * Covers the file that lets a study go on after a stop: Start opens it for a plan, Add writes one
 * finished round, Load reads the rounds back by index, and Continue opens it again to add more.
 * Load skips single lines it cannot use but refuses a file that belongs to a different plan.
 */
using Ragduel.Desktop.Headless;
using Ragduel.Lab;

namespace Ragduel.Tests.Lab;

public sealed class CheckpointTests : IDisposable
{
    private readonly TempFolder _dir = new();
    /// <summary>
    /// The tests use bout indexes up to 5, so these settings must give at least six bouts.
    /// </summary>
    private readonly StudyPlan _plan = StudyPlan.Of(StudyKind.Matrix, new StudySettings { Weapons = new[] { 1, 2 }, Maps = new[] { 0 }, Rounds = 2 });

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The seed is taken from the plan because Load drops a round whose seed does not match its
    /// index. The step count varies with the index, so mixed-up rounds do not compare equal.
    /// </summary>
    private BoutOutcome Outcome(int index, BoutEnd end = BoutEnd.Fall) =>
        new(index, _plan.Bouts[index].Seed, RoundWinner.Red, end, 420 + index, 13, 2, 1, 999, 3, 1, 2);

    [Fact]
    public void Load_GivesBackWhatWasAdded()
    {
        string path = Checkpoint.PathFor(_dir.Path, _plan);
        using (var c = Checkpoint.Start(path, _plan))
        {
            c.Add(Outcome(0));
            c.Add(Outcome(5, BoutEnd.Double));
        }

        var done = Checkpoint.Load(path, _plan);

        Assert.Equal(new[] { 0, 5 }, done.Keys.Order());
        Assert.Equal(Outcome(0), done[0]);
        Assert.Equal(Outcome(5, BoutEnd.Double), done[5]);
    }

    [Fact]
    public void EachRound_IsOnDisk_AsSoonAsItIsAdded()
    {
        // A crash keeps every round added before it: nothing waits in a buffer for the file to be closed.
        string path = Checkpoint.PathFor(_dir.Path, _plan);
        using var fresh = Checkpoint.Start(path, _plan);
        fresh.Add(Outcome(0));
        Assert.Equal(new[] { 0 }, Checkpoint.Load(path, _plan).Keys);

        // The first writer is still open here, so the file has to allow a second writer and a
        // reader at the same time.
        using var more = Checkpoint.Continue(path);
        more.Add(Outcome(1));
        Assert.Equal(new[] { 0, 1 }, Checkpoint.Load(path, _plan).Keys.Order());
    }

    [Fact]
    public void Load_SkipsALineCutShort_AndContinueWritesPastIt()
    {
        string path = Checkpoint.PathFor(_dir.Path, _plan);
        using (var c = Checkpoint.Start(path, _plan)) c.Add(Outcome(1));
        // Leaves half a record with no line end, as a crash during a write would. Continue must
        // start on a new line, or round 3 would be glued to this fragment and lost with it.
        File.AppendAllText(path, "{\"i\":2,\"seed\":");

        Assert.Equal(new[] { 1 }, Checkpoint.Load(path, _plan).Keys);
        using (var c = Checkpoint.Continue(path)) c.Add(Outcome(3));
        Assert.Equal(new[] { 1, 3 }, Checkpoint.Load(path, _plan).Keys.Order());
    }

    [Fact]
    public void Load_SkipsRoundsThePlanDoesNotHave()
    {
        string path = Checkpoint.PathFor(_dir.Path, _plan);
        using (var c = Checkpoint.Start(path, _plan))
        {
            c.Add(Outcome(2) with { Seed = 12345 });
            // Valid indexes end at Count - 1, so this one is just past the end. The round before
            // it has a valid index but the wrong seed.
            c.Add(Outcome(0) with { Index = _plan.Bouts.Count });
            c.Add(Outcome(4));
        }

        Assert.Equal(new[] { 4 }, Checkpoint.Load(path, _plan).Keys);
    }

    [Fact]
    public void Load_RefusesTheRoundsOfAnotherStudy()
    {
        string path = Checkpoint.PathFor(_dir.Path, _plan);
        // Only the number of rounds differs, 4 instead of 2, and that is enough to make it another
        // study.
        var other = StudyPlan.Of(StudyKind.Matrix, _plan.Settings with { Rounds = 4 });
        using (var c = Checkpoint.Start(path, other)) c.Add(Outcome(0));

        var ex = Assert.Throws<LabUsageException>(() => Checkpoint.Load(path, _plan));
        Assert.Contains("another study", ex.Message);
    }

    [Fact]
    public void Load_OfNoFile_IsEmpty()
    {
        Assert.Empty(Checkpoint.Load(_dir.File("none.jsonl"), _plan));
    }
}
