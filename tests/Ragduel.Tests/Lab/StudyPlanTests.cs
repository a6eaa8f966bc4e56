/*
 * Checks the list of bouts that StudyPlan.Of lays out for each kind of study, before any is
 * played. Rows and columns mean something different per study: weapons, arenas or levels, and a
 * bout's RowIsBlue says which colour the row plays. The tests therefore translate blue and red
 * back to row and column before comparing. Seeds must depend on the cell and the study seed alone,
 * so that plans can be rebuilt or extended.
 */
using Ragduel.Game;
using Ragduel.Lab;

namespace Ragduel.Tests.Lab;

public sealed class StudyPlanTests
{
    /// <summary>
    /// With no maps given, arenas 0 and 7 are used; tests change other settings through "with".
    /// </summary>
    private static StudySettings Settings(int rounds = 4, ulong seed = 1, params int[] maps) => new()
    {
        Weapons = new[] { 1, 2, 3 },
        Maps = maps.Length == 0 ? new[] { 0, 7 } : maps,
        Rounds = rounds,
        Seed = seed,
    };

    [Fact]
    public void Matrix_PlaysEveryPairOnEveryArena_EachSideHalfTheRounds()
    {
        var plan = StudyPlan.Of(StudyKind.Matrix, Settings());

        // 3 row weapons × 3 column weapons × 2 arenas × 4 rounds = 72 bouts, mirror matches
        // included.
        Assert.Equal(3 * 3 * 2 * 4, plan.Bouts.Count);
        // Index must equal the position in the list, without gaps, because outcomes are matched to
        // bouts by it.
        Assert.Equal(Enumerable.Range(0, plan.Bouts.Count), plan.Bouts.Select(b => b.Index));
        foreach (var cell in plan.Bouts.GroupBy(b => (b.Row, b.Column, b.Map)))
        {
            Assert.Equal(2, cell.Count(b => b.RowIsBlue));
            Assert.Equal(2, cell.Count(b => !b.RowIsBlue));
            // The row's weapon is on the row's side whichever colour that is.
            Assert.All(cell, b => Assert.Equal(b.Row, b.RowIsBlue ? b.BlueWeapon : b.RedWeapon));
            Assert.All(cell, b => Assert.Equal(b.Column, b.RowIsBlue ? b.RedWeapon : b.BlueWeapon));
        }
    }

    [Fact]
    public void Seeds_AreDistinct_RepeatOnARebuild_AndFollowTheStudySeed()
    {
        var a = StudyPlan.Of(StudyKind.Matrix, Settings());
        var again = StudyPlan.Of(StudyKind.Matrix, Settings());
        var other = StudyPlan.Of(StudyKind.Matrix, Settings(seed: 2));

        Assert.Equal(a.Bouts.Count, a.Bouts.Select(b => b.Seed).Distinct().Count());
        Assert.Equal(a.Bouts, again.Bouts);
        Assert.Empty(a.Bouts.Select(b => b.Seed).Intersect(other.Bouts.Select(b => b.Seed)));
    }

    [Fact]
    public void Seed_OfACell_DoesNotDependOnWhatElseThePlanHolds()
    {
        // Adding a weapon to the list must not reseed the cells that were there: a bigger study extends a smaller one.
        var small = StudyPlan.Of(StudyKind.Matrix, Settings() with { Weapons = new[] { 2, 3 } });
        var big = StudyPlan.Of(StudyKind.Matrix, Settings());

        // Index is left out of the comparison: the same bout sits at another position in the
        // bigger plan.
        foreach (var bout in small.Bouts)
            Assert.Contains(big.Bouts, b => b.Row == bout.Row && b.Column == bout.Column && b.Map == bout.Map && b.Seed == bout.Seed && b.RowIsBlue == bout.RowIsBlue);
    }

    [Fact]
    public void Field_MeetsEveryOtherWeapon_NeverItself()
    {
        // 15 rounds on 2 arenas make 30 bouts, just enough to meet each of the 30 other weapons
        // once; fewer rounds would leave some out of the list below.
        var plan = StudyPlan.Of(StudyKind.Field, Settings(rounds: 15) with { Weapons = new[] { 4 } });

        Assert.Equal(2 * 15, plan.Bouts.Count);
        var opponents = plan.Bouts.Select(b => b.RowIsBlue ? b.RedWeapon : b.BlueWeapon).ToList();
        Assert.DoesNotContain(4, opponents);
        Assert.Equal(StudySettings.AllWeapons.Where(w => w != 4), opponents.Distinct().Order());
        Assert.Equal(new[] { 0, 7 }, plan.Columns);
        Assert.All(plan.Bouts, b => Assert.Equal(b.Column, b.Map));
    }

    [Fact]
    public void Ladder_PitsLevelAgainstLevel_WithTheGamesRandomWeapons()
    {
        var plan = StudyPlan.Of(StudyKind.Ladder, Settings(rounds: 2, maps: ArenaTable.RandomMap));

        Assert.Equal(9 * 9 * 2, plan.Bouts.Count);
        // Weapon 0 on both sides leaves the draw to the game; the weapons 1, 2, 3 in the settings
        // are not used.
        Assert.All(plan.Bouts, b => Assert.Equal((0, 0), (b.BlueWeapon, b.RedWeapon)));
        Assert.All(plan.Bouts, b => Assert.Equal((b.Row, b.Column), b.RowIsBlue ? (b.BlueLevel, b.RedLevel) : (b.RedLevel, b.BlueLevel)));
    }

    [Fact]
    public void Arenas_PlaysEachArenaAtTheLevel_WithRandomWeapons()
    {
        var plan = StudyPlan.Of(StudyKind.Arenas, Settings(rounds: 3) with { Level = 7 });

        Assert.Equal(new[] { 0, 7 }, plan.Rows);
        // 2 arenas × 3 rounds = 6: this study has one cell per arena.
        Assert.Equal(6, plan.Bouts.Count);
        Assert.All(plan.Bouts, b => Assert.Equal((b.Row, 7, 7, 0, 0), (b.Map, b.BlueLevel, b.RedLevel, b.BlueWeapon, b.RedWeapon)));
    }
}
