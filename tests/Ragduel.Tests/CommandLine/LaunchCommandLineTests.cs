/*
 * Hands argument lists straight to the parser, without running the program, and checks the options
 * that come back: the defaults, a value for each option used here, both number forms of the seed,
 * and what the parser leaves on disk after checking output paths.
 */
using Ragduel.Desktop.CommandLine;

namespace Ragduel.Tests.CommandLine;

public sealed class LaunchCommandLineTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// "Menu" and "game" are the scene names this parser is given, so the "--scene game" used below
    /// is one it knows.
    /// </summary>
    private static LaunchParse Parse(params string[] args) =>
        new LaunchCommandLine(new[] { "Menu", "game" }).Parse(args, TextWriter.Null, TextWriter.Null);

    [Fact]
    public void Defaults_AreAFixedSeedAndTheFirstScene()
    {
        var o = Parse().Options!;

        Assert.Equal(new LaunchOptions(), o);
        // The comparison above only sets the defaults against themselves; these literals pin their
        // values.
        Assert.Equal(1UL, o.Seed);
        Assert.Null(o.Scene);
        Assert.False(o.Headless);
        Assert.Null(o.Steps);
        Assert.Equal(3000, o.HeadlessSteps);
        Assert.Equal(60, o.AfterFrames);
    }

    [Fact]
    public void EveryOption_SetsItsField()
    {
        // The input file has to exist before parsing, because a missing one is refused.
        string input = _dir.File("in.jsonl");
        File.WriteAllText(input, "{\"ragduel-input\":1}\n");

        var o = Parse("--headless", "--steps", "42", "--seed", "18446744073709551615", "--scene", "game", "--prefs", _dir.File("p.json"),
            "--input", input, "--record", _dir.File("rec.jsonl"), "--report", _dir.File("r.json")).Options!;

        Assert.Equal(new LaunchOptions
        {
            Headless = true, Steps = 42, Seed = ulong.MaxValue, Scene = "game", PrefsPath = _dir.File("p.json"), InputPath = input,
            RecordPath = _dir.File("rec.jsonl"), ReportPath = _dir.File("r.json"),
        }, o);
    }

    [Theory]
    [InlineData("0x10", 16UL)]
    [InlineData("0", 0UL)]
    [InlineData("123456789012", 123456789012UL)]
    public void Seed_TakesDecimalOrHex(string text, ulong expected)
    {
        Assert.Equal(expected, Parse("--seed", text).Options!.Seed);
    }

    [Fact]
    public void CheckingAWritablePath_LeavesNoFileBehind_AndKeepsAnExistingOne()
    {
        // One path has no file yet and the other holds text: a check that creates or truncates
        // files shows up in one of the two.
        string fresh = _dir.File("fresh.json"), existing = _dir.File("old.json");
        File.WriteAllText(existing, "keep me");

        Parse("--report", fresh, "--record", existing);

        Assert.False(File.Exists(fresh));
        Assert.Equal("keep me", File.ReadAllText(existing));
    }
}
