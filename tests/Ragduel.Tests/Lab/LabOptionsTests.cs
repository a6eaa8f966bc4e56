/*
 * Checks how the lab's command line becomes settings. Each test passes a string array to
 * LabOptions.Parse, then reads the parsed options, the settings SettingsFor gives for one study,
 * or the message of the LabUsageException thrown for bad input. The options hold what the line
 * said, while SettingsFor also supplies defaults that depend on the study. No round is played, so
 * the cases share nothing and run in any order.
 */
using Ragduel.Game;
using Ragduel.Lab;

namespace Ragduel.Tests.Lab;

public sealed class LabOptionsTests
{
    /// <summary>
    /// Each message is only a fragment of the expected text. Numbers are tried one step outside
    /// their range: 0 jobs, weapon 32, level 10, map 32. In "1,2-4,3" the range already yields 3,
    /// so the later 3 is refused as a repeat rather than merged.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "name a study")]
    [InlineData(new[] { "duel" }, "unknown study \"duel\"")]
    [InlineData(new[] { "matrix", "--jobs", "0" }, "--jobs expects a whole number from 1")]
    [InlineData(new[] { "matrix", "--jobs" }, "--jobs expects a value")]
    [InlineData(new[] { "matrix", "--weapons", "1,32" }, "--weapons expects a whole number from 1 to 31, got \"32\"")]
    [InlineData(new[] { "matrix", "--weapons", "5-2" }, "runs backwards")]
    [InlineData(new[] { "matrix", "--weapons", "1,2-4,3" }, "names 3 twice")]
    [InlineData(new[] { "matrix", "--weapons", "1-2-3" }, "numbers and ranges")]
    [InlineData(new[] { "matrix", "--maps", "0,21" }, "21 is the random draw")]
    [InlineData(new[] { "matrix", "--level", "10" }, "--level expects a whole number from 1 to 9")]
    [InlineData(new[] { "matrix", "--seed", "-1" }, "--seed expects a whole number")]
    [InlineData(new[] { "matrix", "--fast" }, "unknown option \"--fast\"")]
    [InlineData(new[] { "matrix", "--out", "" }, "--out expects a folder")]
    [InlineData(new[] { "matrix", "--maps", "32" }, "--maps expects a whole number from 0 to 31, got \"32\"")]
    [InlineData(new[] { "matrix", "--workers", "fibres" }, "--workers expects processes or threads, got \"fibres\"")]
    public void Parse_RefusesBadInput_InOneLine(string[] args, string message)
    {
        var ex = Assert.Throws<LabUsageException>(() => LabOptions.Parse(args));
        Assert.Contains(message, ex.Message);
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void Parse_ReadsListsRangesAndFlags()
    {
        var o = LabOptions.Parse(new[] { "matrix", "--weapons", "3,9-11", "--maps", "0,7", "--rounds", "6", "--level", "8", "--health-bar",
            "--max-steps-per-round", "900", "--seed", "42", "--jobs", "3", "--out", "x", "--resume" });

        Assert.Equal(new[] { StudyKind.Matrix }, o.Studies);
        var s = o.SettingsFor(StudyKind.Matrix);
        // Ranges include both ends: "3,9-11" becomes 3, 9, 10, 11.
        Assert.Equal(new[] { 3, 9, 10, 11 }, s.Weapons);
        Assert.Equal(new[] { 0, 7 }, s.Maps);
        Assert.Equal((6, 8, true, 900, 42UL), (s.Rounds, s.Level, s.HealthBar, s.StepCap, s.Seed));
        // Processes is true although the line has no --workers: it is the default, and "threads"
        // turns it off.
        Assert.Equal((3, "x", true, true), (o.Jobs, o.Out, o.Resume, o.Processes));
        Assert.False(LabOptions.Parse(new[] { "matrix", "--workers", "threads" }).Processes);
    }

    [Theory]
    [InlineData(StudyKind.Matrix, 20, true)]
    [InlineData(StudyKind.Field, 10, false)]
    [InlineData(StudyKind.Ladder, 40, true)]
    [InlineData(StudyKind.Arenas, 40, false)]
    public void Defaults_FollowTheStudy(StudyKind kind, int rounds, bool randomArena)
    {
        var s = LabOptions.Parse(new[] { "all" }).SettingsFor(kind);

        Assert.Equal(rounds, s.Rounds);
        // A study on the random arena gets a list of one entry, not an empty list.
        Assert.Equal(randomArena ? new[] { ArenaTable.RandomMap } : StudySettings.AllArenas, s.Maps);
        Assert.Equal(31, s.Weapons.Count);
    }

    [Fact]
    public void AllArenas_AreTheBuiltMaps_WithoutTheRandomEntry()
    {
        // Maps are numbered 0 to 31, which makes 32; without the random draw, 21, 31 are left.
        Assert.Equal(31, StudySettings.AllArenas.Count);
        Assert.DoesNotContain(ArenaTable.RandomMap, StudySettings.AllArenas);
        Assert.Equal(StudySettings.AllArenas, LabOptions.Parse(new[] { "matrix", "--maps", "all" }).Maps);
        Assert.Equal(new[] { ArenaTable.RandomMap }, LabOptions.Parse(new[] { "field", "--maps", "random" }).Maps);
    }

    [Theory]
    [InlineData("matrix", StudyKind.Matrix)]
    [InlineData("field", StudyKind.Field)]
    [InlineData("ladder", StudyKind.Ladder)]
    [InlineData("arenas", StudyKind.Arenas)]
    public void Study_IsNamedByItsWord(string word, StudyKind kind)
    {
        Assert.Equal(new[] { kind }, LabOptions.Parse(new[] { word }).Studies);
    }

    [Fact]
    public void Parse_TakesTheEndsOfEachRange()
    {
        var o = LabOptions.Parse(new[] { "matrix", "--level", "9", "--weapons", "31", "--maps", "31", "--workers", "processes" });
        Assert.Equal((9, 31, 31, true), (o.Level, o.Weapons![0], o.Maps![0], o.Processes));
        // Alone, 21 means the same as "random"; it is refused only beside other arenas, as in
        // "0,21" above.
        Assert.Equal(new[] { ArenaTable.RandomMap }, LabOptions.Parse(new[] { "matrix", "--maps", "21" }).Maps);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_IsAsked_BeforeOrAfterTheStudy(string word)
    {
        // Help has to win over the "name a study" error that a line without a study otherwise
        // gets.
        Assert.True(LabOptions.Parse(new[] { word }).Help);
        Assert.True(LabOptions.Parse(new[] { "ladder", word }).Help);
    }

    [Fact]
    public void All_RunsEveryStudy()
    {
        // Compared with the enum itself, so a new StudyKind that "all" leaves out fails here.
        Assert.Equal(Enum.GetValues<StudyKind>(), LabOptions.Parse(new[] { "all" }).Studies);
    }
}
