/*
 * Checks the sums StudyTable and Tally make from bout outcomes. A real plan is built, outcomes are
 * invented for its bouts and keyed by Index, and the table is read back by cell, by standing and
 * by arena. Winners are recorded by colour but mostly read for the row, so the tests check that
 * translation above all. A plan may be only partly played, and the table must still give figures
 * for what is there.
 */
using Ragduel.Desktop.Headless;
using Ragduel.Lab;

namespace Ragduel.Tests.Lab;

/// <summary>The adding up, on made-up outcomes: no round is played.</summary>
public sealed class StudyTableTests
{
    /// <summary>
    /// A matrix of these is 2 × 2 × 1 × 2 = 8 bouts, so each cell has one round with the row as
    /// blue and one as red.
    /// </summary>
    private static readonly StudySettings TwoWeapons = new() { Weapons = new[] { 1, 2 }, Maps = new[] { 0 }, Rounds = 2 };

    /// <summary>
    /// The steps run are set 50 above the round's length, so that a table mixing up the two figures
    /// gives a wrong sum.
    /// </summary>
    private static BoutOutcome Outcome(Bout b, RoundWinner winner, BoutEnd end = BoutEnd.Lethal, long steps = 100, int map = 0, long stuck = 0) =>
        new(b.Index, b.Seed, winner, end, steps, map, b.BlueWeapon, b.RedWeapon, steps + 50, stuck, 0, 0);

    /// <summary>The plan's rounds won by the side holding <paramref name="winner"/>, draws where neither or both hold it.</summary>
    private static Dictionary<int, BoutOutcome> AllWonBy(StudyPlan plan, int winner) => plan.Bouts.ToDictionary(b => b.Index, b =>
        Outcome(b, b.BlueWeapon == b.RedWeapon ? RoundWinner.Draw : b.BlueWeapon == winner ? RoundWinner.Blue : RoundWinner.Red));

    [Fact]
    public void Cells_AreReadForTheRow_WhicheverSideItPlayed()
    {
        var plan = StudyPlan.Of(StudyKind.Matrix, TwoWeapons);
        var table = new StudyTable(plan, AllWonBy(plan, winner: 2));

        var hammerRow = table.Cell(2, 1);
        Assert.Equal((2, 2, 0, 0), (hammerRow.Rounds, hammerRow.Wins, hammerRow.Losses, hammerRow.Draws));
        // One round as blue and one as red: one win for each colour.
        Assert.Equal((1, 1), (hammerRow.BlueWins, hammerRow.RedWins));
        // The same two rounds as in the cell above, read from the loser's row: 0. The mirror match
        // has only draws, which score a half each.
        Assert.Equal(0.0, table.Cell(1, 2).Score);
        Assert.Equal(0.5, table.Cell(1, 1).Score);
        Assert.True(table.Complete);
    }

    [Fact]
    public void Standing_CountsRowAndColumnAppearances_ButNotTheMirrorMatch()
    {
        var plan = StudyPlan.Of(StudyKind.Matrix, TwoWeapons);
        var table = new StudyTable(plan, AllWonBy(plan, winner: 2));

        var hammer = table.Standings[2];
        var sword = table.Standings[1];
        // Weapon 2 has two rounds as row against 1 and two as column, making 4. Counting its
        // mirror match would give 6 rounds and 2 draws.
        Assert.Equal((4, 4, 0, 0), (hammer.Rounds, hammer.Wins, hammer.Losses, hammer.Draws));
        Assert.Equal((4, 0, 4, 0), (sword.Rounds, sword.Wins, sword.Losses, sword.Draws));
    }

    [Fact]
    public void Tally_MedianEndsAndArenas()
    {
        var plan = StudyPlan.Of(StudyKind.Arenas, new StudySettings { Weapons = new[] { 1 }, Maps = new[] { 0, 7 }, Rounds = 4 });
        var results = new Dictionary<int, BoutOutcome>();
        var ends = new[] { BoutEnd.Fall, BoutEnd.Draw, BoutEnd.Health, BoutEnd.Draw };
        var steps = new long[] { 300, 3000, 100, 3000 };
        // Only arena 7 gets outcomes; the 4 bouts on arena 0 stay unplayed for the checks at the
        // end.
        foreach (var b in plan.Bouts.Where(b => b.Map == 7))
        {
            // Four consecutive indexes give each k from 0 to 3 once, so each arena round takes its
            // own entry of ends and steps.
            int k = b.Index % 4;
            results[b.Index] = Outcome(b, ends[k] == BoutEnd.Draw ? RoundWinner.Draw : RoundWinner.Blue, ends[k], steps[k], map: 7, stuck: k)
                with { Exceptions = k, Faults = 10 * k };
        }
        var table = new StudyTable(plan, results);

        var arena = table.Cell(7, 0);
        // Sorted, the lengths are 100, 300, 3000, 3000; the median is (300 + 3000) / 2 = 1650.
        Assert.Equal(1650, arena.MedianSteps);
        Assert.Equal((1, 2, 1, 0), (arena.Ended(BoutEnd.Fall), arena.Ended(BoutEnd.Draw), arena.Ended(BoutEnd.Health), arena.Ended(BoutEnd.Lethal)));
        Assert.Equal(0.5, arena.DrawShare);
        // 0 + 1 + 2 + 3 = 6, and ten times that for the faults.
        Assert.Equal((6, 6L, 60L), (arena.Stuck, arena.Exceptions, arena.Faults));
        Assert.Equal((2, 0), (arena.BlueWins, arena.RedWins));
        Assert.Equal(plan.Bouts.Where(b => b.Map == 7).Select(b => b.Seed), arena.Seeds);
        // 6400 steps plus 50 for each of 4 rounds: 6600.
        Assert.Equal(steps.Sum() + 4 * 50, table.StepsRun);
        Assert.Equal(steps.Sum() + 4 * 50, arena.StepsRun);
        // The arenas as played, read for blue; the arena study's standing of a row is its own cell.
        Assert.Equal((4, 2, 0, 2), (table.Arenas[7].Rounds, table.Arenas[7].Wins, table.Arenas[7].Losses, table.Arenas[7].Draws));
        Assert.Equal((4, 2), (table.Standings[7].Rounds, table.Standings[7].Wins));
        // An unplayed arena has no entry here, yet its cell can still be read and has 0 rounds.
        Assert.Equal(new[] { 7 }, table.Arenas.Keys);
        Assert.Equal(0, table.Cell(0, 0).Rounds);
        Assert.False(table.Complete);
        Assert.Equal(4, table.Played);
    }

    [Fact]
    public void Tally_WithNoRounds_IsEven()
    {
        var t = new Tally();
        // Without rounds there is nothing to divide by, so the score falls back to a half and the
        // draw share to 0.
        Assert.Equal((0.5, 0.0), (t.Score, t.DrawShare));
    }

    /// <summary>
    /// An even count takes the mean of the middle two: 2, 4, 6, 8 gives (4 + 6) / 2 = 5. No rounds
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 5 }, 5.0)]
    [InlineData(new long[] { 9, 1, 5 }, 5.0)]
    [InlineData(new long[] { 8, 2, 4, 6 }, 5.0)]
    [InlineData(new long[0], 0.0)]
    public void MedianSteps_IsTheMiddleLength(long[] lengths, double median)
    {
        var t = new Tally();
        foreach (long s in lengths) t.Add(new BoutOutcome(0, 1, RoundWinner.Blue, BoutEnd.Lethal, s, 0, 1, 1, s, 0, 0, 0), readBlue: true);
        Assert.Equal(median, t.MedianSteps);
    }
}
