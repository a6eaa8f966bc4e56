/*
 * Runs computer duels by two routes: DuelRunner driven directly on a world from DuelWorld, and the
 * program's own entry point called with command-line arguments. The direct tests check round
 * results, step limits and quitting on the returned report. The command-line tests go through the
 * private Run helper, and read the JSON it leaves in the temporary folder. DuelWorld is shared
 * with other headless tests, which need the same starting conditions.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ragduel.Desktop;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Headless;

public sealed class DuelRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder and file names such as
    /// r.json can be reused.
    /// </summary>
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>A headless world started by the duel options, as the command line starts it.</summary>
    internal static World DuelWorld(LaunchOptions options, out MemoryLogSink log)
    {
        // One sink serves both the system services' logger and the host's sink list, so the caller
        // sees messages from either path. The options are copied by the with expression: Headless
        // and AiVsAi are forced on whatever the caller set, and the caller's own object stays
        // unchanged.
        log = new MemoryLogSink();
        return WorldFactory.Create(options with { Headless = true, AiVsAi = true }, new HostServices(new NullAudioOutput(),
            new HeadlessSystemServices(new Logger(log)), HeadlessRunner.ScreenWidth, HeadlessRunner.ScreenHeight, new ILogSink[] { log }));
    }

    [Fact]
    public void Run_PlaysTheRounds_AndReportsWhatWasFoughtWith()
    {
        var world = DuelWorld(new LaunchOptions { Map = 0, Seed = 3 }, out var log);
        var seen = new List<RoundResult>();

        // OnRound collects rounds as they are announced; the list must match the report's in
        // content and order.
        var report = new DuelRunner(world, rounds: 3, maxStepsPerRound: 600) { OnRound = seen.Add }.Run();

        Assert.Equal(3, report.Rounds.Count);
        Assert.Equal(seen, report.Rounds);
        Assert.All(report.Rounds, r =>
        {
            Assert.InRange(r.Steps, FightScene.ReleaseCount, 600);
            // A draw has two causes, the step cap (Draw) and both sides winning together (Double);
            // any other ending must name a winner.
            Assert.Equal(r.Winner == RoundWinner.Draw, r.Ended is RoundEnd.Draw or RoundEnd.Double);
            // Random weapons are drawn, and each side reports the weapon it fought with.
            Assert.All(new[] { r.BlueWeapon, r.RedWeapon }, w => Assert.InRange(w, 1, WeaponCatalog.Standard.Table.Count));
            Assert.Equal(0, r.Map);
        });
        Assert.Equal(new[] { 1, 2, 3 }, report.Rounds.Select(r => r.Number));
        Assert.Null(report.Unfinished);
        Assert.Equal(3, report.BlueWins + report.RedWins + report.Draws);
        Assert.Equal(DuelReport.HashResults(report.Rounds), report.ResultsHash);
        // The world is new and only the runner steps it, so the counts must match. Steps spent
        // between rounds waiting for the scene to reload are included, so this can exceed the sum
        // of the rounds' own steps.
        Assert.Equal(world.Time.StepCount, report.Steps);
        Assert.Equal(0, report.ExceptionCount);
        Assert.Equal(0, report.FaultCount);
        Assert.True(report.MedianMicrosecondsPerStep > 0 && report.P99MicrosecondsPerStep >= report.MedianMicrosecondsPerStep);
        Assert.True(report.AllocatedBytesPerStep >= report.AllocatedBytesPerStepWithoutLoads);
        Assert.False(log.Contains("map 0 is not built yet"));
    }

    [Fact]
    public void Run_StopsAtMaxSteps_WithRoundsLeft()
    {
        var world = DuelWorld(new LaunchOptions(), out _);

        // The limit of 40 falls inside the first round, far below its cap of 3000, so the round
        // being fought is not listed.
        var report = new DuelRunner(world, rounds: 5, maxStepsPerRound: 3000) { MaxSteps = 40 }.Run();

        Assert.Equal(40, report.Steps);
        Assert.Empty(report.Rounds);
        Assert.Null(report.Unfinished); // a step limit is what was asked for
    }

    [Fact]
    public void Run_PlaysOn_WithTheLargestRoundCap()
    {
        var world = DuelWorld(new LaunchOptions(), out _);

        // Two rounds at a cap of 2,147,483,647 come to 4,294,967,294 frames, which a 32-bit int
        // would hold as -2. MaxSteps ends the run after 40 steps.
        var report = new DuelRunner(world, rounds: 2, maxStepsPerRound: int.MaxValue) { MaxSteps = 40 }.Run();

        // Rounds times the cap is past int's range: the frame limit must not wrap to a negative number and stop the run.
        Assert.Equal(40, report.Steps);
        Assert.Null(report.Unfinished);
    }

    [Fact]
    public void Run_StopsWhenTheGameAsksToQuit()
    {
        var world = DuelWorld(new LaunchOptions(), out _);
        // The request is made before the run starts, so the runner has to notice it before its
        // first step. Unlike a step limit, quitting leaves a reason in Unfinished.
        world.System.Quit();

        var report = new DuelRunner(world, rounds: 5, maxStepsPerRound: 3000).Run();

        Assert.Equal(0, report.Steps);
        Assert.Equal("the game asked to quit", report.Unfinished);
    }

    [Fact]
    public void Headless_AiVsAi_WritesTheReport_AndASummary()
    {
        // The two levels differ, 9 and 1, so a report that swapped the sides would fail below.
        var (code, stdout, stderr) = Run("--headless", "--ai-vs-ai", "--rounds", "2", "--max-steps-per-round", "500", "--health-bar",
            "--blue-level", "9", "--red-level", "1", "--report", "{dir}/r.json");

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        var root = JsonNode.Parse(File.ReadAllText(_dir.File("r.json")))!;
        Assert.Equal("game", (string?)root["scene"]);
        Assert.Equal(2, root["rounds"]!.AsArray().Count);
        Assert.Equal(2, (int)root["totals"]!["blue"]! + (int)root["totals"]!["red"]! + (int)root["totals"]!["draws"]!);
        Assert.Equal((true, 9, 1, true, 500), ((bool)root["settings"]!["aiVsAi"]!, (int)root["settings"]!["blueLevel"]!,
            (int)root["settings"]!["redLevel"]!, (bool)root["settings"]!["healthBar"]!, (int)root["settings"]!["maxStepsPerRound"]!));
        // No map was asked for, so the settings name none; the indexer gives null for an absent
        // key and for a JSON null alike.
        Assert.Null(root["settings"]!["map"]);
        foreach (var round in root["rounds"]!.AsArray())
        {
            Assert.Contains((string?)round!["winner"], new[] { "blue", "red", "draw" });
            Assert.Contains((string?)round["ended"], new[] { "lethal", "health", "draw", "double" });
            // Random weapons are drawn; the report names the weapon each side fought with.
            Assert.InRange((int)round["weapons"]!["blue"]!, 1, WeaponCatalog.Standard.Table.Count);
            // A random map is drawn every round; the round names the arena it was fought in.
            Assert.Equal(ArenaRegistry.Game.Find((int)round["map"]!)!.Name, (string?)round["mapName"]);
        }
        // Sixteen lowercase hex digits hold 64 bits, so a hash with leading zeros must still be
        // written at full width.
        Assert.Matches("^[0-9a-f]{16}$", (string?)root["transformHash"]);
        Assert.Matches("^[0-9a-f]{16}$", (string?)root["resultsHash"]);
        Assert.True((double)root["measured"]!["medianMicrosecondsPerStep"]! > 0);
        Assert.Equal(0, (int)root["exceptions"]!["count"]!);
        Assert.Equal(0, (int)root["faults"]!["count"]!);
        // Trim removes the final line break; without it the last element would be empty and not
        // the summary line.
        var lines = stdout.Trim().Split('\n');
        Assert.Contains(lines, l => l.StartsWith("round 1: ") && l.EndsWith($"map {(int)root["rounds"]![0]!["map"]!} ({(string?)root["rounds"]![0]!["mapName"]})"));
        Assert.StartsWith("ragduel: 2 rounds (blue ", lines[^1]);
    }

    [Fact]
    public void SameArgumentsAndSeed_GiveTheSameReport_ButForTheMeasurements()
    {
        string[] args = { "--headless", "--ai-vs-ai", "--rounds", "3", "--max-steps-per-round", "1200", "--seed", "5", "--health-bar" };

        var first = Report(args, "a.json");
        var second = Report(args, "b.json");
        // Whole arguments are compared, so only the seed "5" becomes "6"; the round count and the
        // step cap stay as they were.
        var otherSeed = Report(args.Select(a => a == "5" ? "6" : a).ToArray(), "c.json");

        // Remove does nothing when the key is absent, so its presence is checked first. The
        // measured section holds timings, which differ from run to run.
        Assert.NotNull(first["measured"]);
        first.Remove("measured");
        second.Remove("measured");
        // The text comparison covers property order as well as values. The two runs write to
        // a.json and b.json, so the report must not contain its own file name either.
        Assert.Equal(first.ToJsonString(), second.ToJsonString());
        Assert.NotEqual((string?)first["transformHash"], (string?)otherSeed["transformHash"]);
    }

    private JsonObject Report(string[] args, string file)
    {
        // The program's error text becomes the failure message when the exit code is not 0.
        var (code, _, stderr) = Run(args.Append("--report").Append("{dir}/" + file).ToArray());
        Assert.True(code == 0, stderr);
        return JsonNode.Parse(File.ReadAllText(_dir.File(file)))!.AsObject();
    }

    /// <summary>
    /// Calls the program inside the test process with string writers for its output. The
    /// placeholder {dir} is replaced wherever it occurs in an argument, so "{dir}/r.json" ends up
    /// in this test's folder.
    /// </summary>
    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Program.Run(args.Select(a => a.Replace("{dir}", _dir.Path)).ToArray(), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
