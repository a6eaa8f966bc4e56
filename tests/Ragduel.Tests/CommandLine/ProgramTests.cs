/*
 * Calls the program's entry method inside the test process, with two string writers in place of
 * the console, so exit code, output and errors can be compared directly. Run does this for all
 * tests and puts the test's folder in place of {dir}. The first tests cover refused arguments, a
 * malformed recording, help and version; the last two make real headless runs and read the JSON
 * report back from the folder, one of them replaying what it has just recorded.
 */
using System.Text.Json;
using Ragduel.Desktop;
using Ragduel.Tests.Determinism;

namespace Ragduel.Tests.CommandLine;

// Headless runs load the real menu, whose rate-us prompt counts its starts class-wide: one at a time with the menu tests.
[Collection(Ragduel.Tests.Game.Menu.MenuSceneCollection.Name)]
public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Attribute arguments must be constants, so the cases write {dir} and the real folder is
    /// filled in here.
    /// </summary>
    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Program.Run(args.Select(a => a.Replace("{dir}", _dir.Path)).ToArray(), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Theory]
    [InlineData("--steps abc", "ragduel: --steps expects a whole number of steps, got \"abc\"")]
    [InlineData("--steps -5", "ragduel: --steps expects a whole number of steps, got \"-5\"")]
    [InlineData("--steps 1.5", "ragduel: --steps expects a whole number of steps, got \"1.5\"")]
    [InlineData("--steps", "ragduel: --steps expects a value (N)")]
    [InlineData("--steps 5 --steps 6", "ragduel: --steps is given more than once")]
    [InlineData("--seed -1", "ragduel: --seed expects a whole number from 0 to 18446744073709551615")]
    [InlineData("--bogus", "ragduel: unknown option \"--bogus\"")]
    [InlineData("stray", "ragduel: unexpected argument \"stray\"")]
    [InlineData("--scene nowhere", "ragduel: --scene expects one of \"Menu\", \"game\", \"sandbox\", got \"nowhere\"")]
    [InlineData("--input {dir}/missing.jsonl", "ragduel: --input: no such file")]
    [InlineData("--report {dir}/no/such/folder/r.json", "ragduel: --report cannot write")]
    [InlineData("--record {dir}", "ragduel: --record cannot write")]
    [InlineData("--after-frames 0", "ragduel: --after-frames expects a whole number of frames (at least 1), got \"0\"")]
    [InlineData("--headless --screenshot {dir}/shot.png", "ragduel: --screenshot needs a window")]
    [InlineData("--headless --antialias on", "ragduel: --antialias needs a window")]
    [InlineData("--antialias sometimes", "ragduel: --antialias expects one of \"auto\", \"on\", \"off\", got \"sometimes\"")]
    public void BadArguments_PrintOneLineAndExitWith2(string args, string expected)
    {
        // Split before Run fills in the folder, so a folder path with a space in it would stay one
        // argument. "--steps" without a value becomes a list of one.
        var (code, stdout, stderr) = Run(args.Split(' '));

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One mistake must give one line, with no usage text after it. Only its beginning is
        // compared, so the case may leave out the rest, such as a path.
        Assert.Single(lines);
        Assert.StartsWith(expected.Replace("{dir}", _dir.Path), lines[0]);
    }

    [Fact]
    public void MalformedInputFile_NamesTheLine_AndExitsWith2()
    {
        File.WriteAllText(_dir.File("bad.jsonl"), "{\"ragduel-input\":1}\n{\"frame\":3,\"keys\":[\"Nope\"]}\n");

        var (code, _, stderr) = Run("--headless", "--prefs", "{dir}/p.json", "--input", "{dir}/bad.jsonl");

        Assert.Equal(2, code);
        Assert.Equal($"ragduel: {_dir.File("bad.jsonl")} line 2: unknown key \"Nope\"", stderr.Trim());
    }

    [Fact]
    public void Help_ListsEveryOption()
    {
        var (code, stdout, _) = Run("--help");

        Assert.Equal(0, code);
        // Checks just the names in this array; a new option is covered only once it is added here.
        foreach (var option in new[] { "--headless", "--steps", "--seed", "--scene", "--prefs", "--input", "--record", "--screenshot", "--after-frames", "--report", "--version" })
            Assert.Contains(option, stdout);
    }

    [Fact]
    public void Version_PrintsTheVersion()
    {
        var (code, stdout, _) = Run("--version");

        Assert.Equal(0, code);
        // Anchored at the start only, so a suffix may follow the three numbers.
        Assert.Matches(@"^\d+\.\d+\.\d+", stdout);
    }

    [PhysicsFact]
    public void Headless_RunsTheStepsAndWritesTheReport()
    {
        // Scene and seed both differ from the defaults, so finding them in the report shows that
        // the options reached the run.
        var (code, stdout, stderr) = Run("--headless", "--scene", "sandbox", "--steps", "10000", "--seed", "7", "--prefs", "{dir}/p.json", "--report", "{dir}/r.json");

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        using var report = JsonDocument.Parse(File.ReadAllText(_dir.File("r.json")));
        var root = report.RootElement;
        Assert.Equal(10000, root.GetProperty("steps").GetInt64());
        Assert.Equal("sandbox", root.GetProperty("scene").GetString());
        Assert.Equal(7UL, root.GetProperty("seed").GetUInt64());
        // Checks the form only, 16 hex digits or 64 bits, without pinning a value that any change
        // to the simulation would alter.
        Assert.Matches("^[0-9a-f]{16}$", root.GetProperty("transformHash").GetString());
        Assert.Equal(0, root.GetProperty("exceptions").GetProperty("count").GetInt32());
        Assert.True(root.GetProperty("microsecondsPerStep").GetDouble() > 0);
        // The summary must be the last line of the output; other lines may come before it.
        Assert.Contains("10000 steps of \"sandbox\" (seed 7)", stdout.Trim().Split('\n')[^1]);
    }

    [PhysicsFact]
    public void Headless_RecordThenReplay_GiveTheSameHash()
    {
        // Each run has a preference file of its own. With a shared one, the replay would start
        // from what the first run had saved, not from the same state.
        var (recordCode, _, _) = Run("--headless", "--steps", "300", "--prefs", "{dir}/a.json", "--record", "{dir}/in.jsonl", "--report", "{dir}/r1.json");
        var (replayCode, _, _) = Run("--headless", "--steps", "300", "--prefs", "{dir}/b.json", "--input", "{dir}/in.jsonl", "--report", "{dir}/r2.json");

        Assert.Equal(0, recordCode);
        Assert.Equal(0, replayCode);
        // Nothing is pressed in a headless run without --input, so the recording is its header
        // alone, with the screen size. The equal hashes thus show that two runs with the same
        // start and no input end in the same state.
        Assert.Equal("{\"ragduel-input\":1,\"screen\":[1280,720]}", File.ReadAllText(_dir.File("in.jsonl")).Trim());
        Assert.Equal(Hash("r1.json"), Hash("r2.json"));
    }

    private string? Hash(string report)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(_dir.File(report)));
        return doc.RootElement.GetProperty("transformHash").GetString();
    }
}
