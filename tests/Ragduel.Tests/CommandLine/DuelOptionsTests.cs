/*
 * Checks how the duel options are turned into LaunchOptions and the DuelSettings it hands out as
 * Duel, and how bad values are refused. Most tests of accepted input go through the Parse helper
 * and read the resulting properties, while the round defaults are tested on a LaunchOptions built
 * by hand. Refusals go through Program.Run instead, because the exit code and the two output
 * streams are what they check.
 */
using Ragduel.Desktop;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Hosting;
using Ragduel.Game.Fighters.Computer;

namespace Ragduel.Tests.CommandLine;

public sealed class DuelOptionsTests
{
    /// <summary>
    /// Only for arguments that should be accepted: the error text is thrown away and a refused line
    /// leaves Options null, so a mistake here shows up as a null reference in the calling test.
    /// </summary>
    private static LaunchOptions Parse(params string[] args) =>
        new LaunchCommandLine(new[] { "Menu", "game", "sandbox" }).Parse(args, TextWriter.Null, TextWriter.Null).Options!;

    [Fact]
    public void EveryDuelOption_SetsItsField()
    {
        // Levels 1 and 9 and weapons 0 and 31 are the ends of their accepted ranges, so a limit
        // that is one too tight fails here.
        var o = Parse("--ai-vs-ai", "--ai-level", "4", "--blue-level", "1", "--red-level", "9", "--map", "21", "--rounds", "40",
            "--max-steps-per-round", "5000", "--blue-weapon", "0", "--red-weapon", "31", "--health-bar");

        // The whole object is compared, so an option that also changed some other compared
        // property would fail as well.
        Assert.Equal(new LaunchOptions
        {
            AiVsAi = true, AiLevel = 4, BlueLevel = 1, RedLevel = 9, Map = 21, Rounds = 40, MaxStepsPerRound = 5000,
            BlueWeapon = 0, RedWeapon = 31, HealthBar = true,
        }, o);
        // Rounds and MaxStepsPerRound are absent from the expected settings: they are read from
        // LaunchOptions, the cap through RoundStepCap below.
        Assert.Equal(new DuelSettings
        {
            AiVsAi = true, AiLevel = 4, BlueLevel = 1, RedLevel = 9, Map = 21, BlueWeapon = 0, RedWeapon = 31, HealthBar = true,
        }, o.Duel);
        Assert.Equal(5000, o.RoundStepCap);
    }

    [Theory]
    // the habit given, what the duel's blue fighter keeps
    [InlineData("idle", StandIn.Idle)]
    [InlineData("shield", StandIn.Shield)]
    [InlineData("SHIELD", StandIn.Shield)]
    public void BlueInput_GivesTheBlueFighterAHabit_InsteadOfTheComputer(string habit, StandIn expected)
    {
        var o = Parse("--ai-vs-ai", "--blue-input", habit, "--red-level", "5");

        Assert.Equal(expected, o.Duel!.BlueStandIn);
        Assert.Equal(StandIn.None, Parse("--ai-vs-ai").Duel!.BlueStandIn);
    }

    /// <summary>
    /// Map 22 switches the bars on even when --health-bar is left out; maps 21 and 0, or no map,
    /// leave them off unless asked for.
    /// </summary>
    [Theory]
    [InlineData("--ai-vs-ai --map 22", true)]             // the colosseum has nothing else that ends a round
    [InlineData("--ai-vs-ai --map 22 --health-bar", true)]
    [InlineData("--ai-vs-ai --map 21", false)]            // a random draw skips the colosseum without health bars
    [InlineData("--ai-vs-ai --map 0", false)]
    [InlineData("--ai-vs-ai", false)]
    public void AnArenaPlayedOnlyWithHealthBars_TurnsThemOn(string args, bool healthBar) =>
        Assert.Equal(healthBar, Parse(args.Split(' ')).Duel!.HealthBar);

    [Fact]
    public void NoDuelOption_LeavesThePlainStart()
    {
        var o = Parse("--headless", "--steps", "10");

        Assert.False(o.IsDuel);
        Assert.Null(o.Duel);
    }

    /// <summary>
    /// A given count wins in both modes (3 stays 3, 7 stays 7). Only an unset one depends on the
    /// mode: DefaultRounds when headless, null for no limit in a window.
    /// </summary>
    [Theory]
    [InlineData(true, null, LaunchOptions.DefaultRounds)]
    [InlineData(false, null, null)]
    [InlineData(false, 3, 3)]
    [InlineData(true, 7, 7)]
    public void Rounds_DefaultToTenHeadless_AndNoLimitInAWindow(bool headless, int? rounds, int? expected)
    {
        var o = new LaunchOptions { Headless = headless, AiVsAi = true, Rounds = rounds };

        Assert.Equal(expected, o.RoundsToPlay);
        // The step cap is left unset in every row, so its default must apply with and without a
        // window.
        Assert.Equal(LaunchOptions.DefaultMaxStepsPerRound, o.RoundStepCap);
    }

    [Theory]
    [InlineData("--one-player --ai-level 0", "ragduel: --ai-level expects a level from 1 to 9, got \"0\"")]
    [InlineData("--one-player --ai-level 10", "ragduel: --ai-level expects a level from 1 to 9, got \"10\"")]
    [InlineData("--ai-vs-ai --blue-level x", "ragduel: --blue-level expects a level from 1 to 9, got \"x\"")]
    [InlineData("--ai-vs-ai --red-level -1", "ragduel: --red-level expects a level from 1 to 9, got \"-1\"")]
    [InlineData("--map 32", "ragduel: --map expects a map number from 0 to 31, got \"32\"")]
    [InlineData("--blue-weapon 32", "ragduel: --blue-weapon expects a weapon number from 0 to 31, got \"32\"")]
    [InlineData("--red-weapon 1.5", "ragduel: --red-weapon expects a weapon number from 0 to 31, got \"1.5\"")]
    [InlineData("--rounds 0", "ragduel: --rounds expects a whole number of rounds (at least 1), got \"0\"")]
    [InlineData("--max-steps-per-round 0", "ragduel: --max-steps-per-round expects a whole number of steps (at least 1), got \"0\"")]
    [InlineData("--rounds", "ragduel: --rounds expects a value (R)")]
    [InlineData("--one-player --ai-vs-ai", "ragduel: --one-player and --ai-vs-ai exclude each other")]
    [InlineData("--one-player --blue-level 3", "ragduel: --blue-level needs --ai-vs-ai")]
    [InlineData("--ai-vs-ai --blue-input sleep", "ragduel: --blue-input expects")]
    [InlineData("--red-level 3", "ragduel: --red-level needs --ai-vs-ai or --one-player")]
    [InlineData("--ai-level 3", "ragduel: --ai-level needs --one-player or --ai-vs-ai")]
    [InlineData("--ai-vs-ai --scene sandbox", "ragduel: the duel options start the fight scene: leave out --scene or give --scene game")]
    public void BadDuelArguments_PrintOneLineAndExitWith2(string args, string expected)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(args.Split(' '), stdout, stderr);

        // The literal 2 pins the exit code as a calling script sees it, whatever the constant for
        // it is called.
        Assert.Equal(2, code);
        Assert.Equal("", stdout.ToString());
        var lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith(expected, lines[0]);
    }

    /// <summary>
    /// The last row names neither --ai-vs-ai nor --one-player: health bars, a map or a weapon are
    /// enough to make the start a duel.
    /// </summary>
    [Theory]
    [InlineData("--ai-vs-ai --scene game")]
    [InlineData("--one-player --red-level 2")]
    [InlineData("--health-bar --map 0 --blue-weapon 1")]
    public void GoodCombinations_Parse(string args)
    {
        var parse = new LaunchCommandLine(new[] { "Menu", "game", "sandbox" }).Parse(args.Split(' '), TextWriter.Null, TextWriter.Null);

        Assert.NotNull(parse.Options);
        Assert.True(parse.Options!.IsDuel);
    }
}
