/*
 * Checks from both sides which launch options may be given together. The rows of Contradictions
 * run through Program.Run, so the exit code, both output streams and the folder's contents can be
 * checked; the rows of Agreements and the two smaller tests stop at LaunchCommandLine.Parse and
 * look at the options it returns. Args turns a row's text into an argument array, putting the path
 * of the test's own folder in place of {dir}, and Files lists what a run left in that folder.
 */
using Ragduel.Desktop;
using Ragduel.Desktop.CommandLine;

namespace Ragduel.Tests.CommandLine;

/// <summary>
/// Options that contradict each other, or that the chosen mode would ignore, are refused before anything runs: exit 2,
/// one line on standard error naming the option at fault, and no file written.
/// </summary>
public sealed class ContradictionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each row, so a row starts with its own folder
    /// and Files() can't report what an earlier row wrote.
    /// </summary>
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each row holds a command line and the start of the message expected after "ragduel: ". Rows
    /// with more than one fault also fix which is reported: "--headless --shots 3" must ask for
    /// --screenshot, not for a window, and "--headless --health-bar --map 3" must name --map
    /// although --health-bar is given first.
    /// </summary>
    public static TheoryData<string, string> Contradictions() => new()
    {
        // Window-only options without a window.
        { "--headless --screenshot {dir}/s.png", "--screenshot needs a window: leave out --headless" },
        { "--headless --antialias on", "--antialias needs a window: leave out --headless" },
        { "--headless --window 800x600", "--window needs a window: leave out --headless" },
        { "--headless --verbose", "--verbose needs a window: leave out --headless" },
        // What only a screenshot uses.
        { "--shots 3", "--shots needs --screenshot" },
        { "--headless --shots 3", "--shots needs --screenshot" },
        { "--after-frames 9", "--after-frames needs --screenshot" },
        // Survival plays neither a duel's arena, rounds, weapons nor health bars.
        { "--survival --one-player", "--survival plays its own course with its own players and weapons: leave out --one-player" },
        { "--survival --ai-vs-ai", "--survival plays its own course with its own players and weapons: leave out --ai-vs-ai" },
        { "--survival --map 3", "--survival plays its own course with its own players and weapons: leave out --map" },
        { "--survival --rounds 2", "--survival plays its own course with its own players and weapons: leave out --rounds" },
        { "--survival --max-steps-per-round 90", "--survival plays its own course with its own players and weapons: leave out --max-steps-per-round" },
        { "--survival --blue-weapon 3", "--survival plays its own course with its own players and weapons: leave out --blue-weapon" },
        { "--survival --red-weapon 3", "--survival plays its own course with its own players and weapons: leave out --red-weapon" },
        { "--survival --health-bar", "--survival plays its own course with its own players and weapons: leave out --health-bar" },
        { "--survival --blue-level 3 --red-level 4", "--red-level does not go with --survival: give the level of the computer at the stick with --blue-level" },
        { "--headless --survival --ai-level 4", "--ai-level does not go with --survival: give the level of the computer at the stick with --blue-level" },
        { "--survival --scene menu", "--survival starts the fight scene: leave out --scene or give --scene game" },
        { "--headless --survival --steps 100", "--steps does not end a headless survival run: give --max-steps" },
        { "--survival --max-steps 100", "--max-steps ends a headless survival run: add --headless" },
        // Survival-only options in a duel or a plain run.
        { "--two-player", "--two-player needs --survival" },
        { "--ai-vs-ai --max-steps 100", "--max-steps needs --survival" },
        // The duel's own exclusions.
        { "--one-player --ai-vs-ai", "--one-player and --ai-vs-ai exclude each other: choose one" },
        { "--one-player --blue-level 3", "--blue-level needs --ai-vs-ai" },
        { "--one-player --blue-input idle", "--blue-input needs --ai-vs-ai" },
        { "--ai-vs-ai --blue-input shield --blue-level 3", "--blue-input and --blue-level exclude each other" },
        { "--red-level 3", "--red-level needs --ai-vs-ai or --one-player" },
        { "--map 2 --ai-level 3", "--ai-level needs --one-player or --ai-vs-ai" },
        { "--ai-vs-ai --scene sandbox", "the duel options start the fight scene: leave out --scene or give --scene game" },
        // Headless, a fight of two people has nobody at the sticks.
        { "--headless --rounds 2", "--rounds starts a fight nobody steers without a window: add --ai-vs-ai, or --input with recorded sticks" },
        { "--headless --health-bar --map 3", "--map starts a fight nobody steers without a window" },
        { "--headless --max-steps-per-round 90", "--max-steps-per-round starts a fight nobody steers without a window" },
        { "--headless --health-bar", "--health-bar starts a fight nobody steers without a window" },
        { "--headless --blue-weapon 3", "--blue-weapon starts a fight nobody steers without a window" },
        { "--headless --red-weapon 3", "--red-weapon starts a fight nobody steers without a window" },
        // The file clash is still found behind an option only a mode takes, before the run plays (not after it, with exit 1).
        { "--headless --survival --blue-level 3 --max-steps 100 --report {dir}/same.json --record {dir}/same.json", "--record and --report name the same file" },
    };

    [Theory]
    [MemberData(nameof(Contradictions))]
    public void ContradictingOptions_AreRefusedWithExit2_AndOneLineNamingTheOption(string args, string expected)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // The preferences path lies in the test's folder, so a preferences file written despite
        // the refusal would show up in Files() below.
        int code = Program.Run(Args(args, "--prefs {dir}/p.json"), stdout, stderr);

        Assert.Equal(LaunchCommandLine.UsageError, code);
        Assert.Equal("", stdout.ToString());
        // Assert.Single fails on no line as well as on several, and returns the one it finds;
        // StartsWith lets a row give only the beginning of a message.
        Assert.StartsWith("ragduel: " + expected, Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(Files());
    }

    /// <summary>
    /// Several rows are close neighbours of refused ones and show where a rule stops: --steps goes
    /// with --survival in a window but not headless, --red-level goes with --one-player where
    /// --blue-level does not, and headless --rounds is accepted once --input brings recorded
    /// sticks.
    /// </summary>
    public static TheoryData<string> Agreements() => new()
    {
        "--survival --blue-level 3",
        "--survival --steps 100 --scene game",
        "--headless --survival --two-player --blue-level 9 --max-steps 100",
        "--headless --ai-vs-ai --rounds 2 --health-bar --map 3 --blue-weapon 4",
        "--headless --one-player --red-level 2 --rounds 1",
        "--headless --rounds 1 --input {dir}/in.jsonl",
        "--screenshot {dir}/s.png --shots 3 --after-frames 5 --window 800x600 --antialias off --verbose",
        "--headless --scene SANDBOX --steps 5",
    };

    [Theory]
    [MemberData(nameof(Agreements))]
    public void OptionsThatGoTogether_Parse(string args)
    {
        // One row names this file with --input; writing it for every row keeps the test body free
        // of a special case.
        File.WriteAllText(_dir.File("in.jsonl"), "{\"ragduel-input\":1}\n");
        var stderr = new StringWriter();

        var parse = new LaunchCommandLine(new[] { "Menu", "game", "sandbox" }).Parse(Args(args), TextWriter.Null, stderr);

        // Assert.True takes a message, so a row that is wrongly refused fails with the parser's
        // own explanation.
        Assert.True(parse.Options is not null, stderr.ToString());
    }

    /// <summary>
    /// The result takes its spelling from the list given to the constructor, not from the argument:
    /// "GAME" gives "game", but "menu" gives "Menu".
    /// </summary>
    [Theory]
    [InlineData("menu", "Menu")]
    [InlineData("GAME", "game")]
    [InlineData("Sandbox", "sandbox")]
    public void SceneNames_AreTakenInAnyCase_AsTheSceneIsNamed(string given, string scene)
    {
        var parse = new LaunchCommandLine(new[] { "Menu", "game", "sandbox" }).Parse(new[] { "--scene", given }, TextWriter.Null, TextWriter.Null);

        Assert.Equal(scene, parse.Options!.Scene);
    }

    [Fact]
    public void AScreenshotsFrame_IsTheOneAfterFramesNames()
    {
        var parse = new LaunchCommandLine(new[] { "Menu" }).Parse(Args("--screenshot {dir}/s.png --after-frames 9 --shots 2"), TextWriter.Null, TextWriter.Null);

        // Asking for 2 shots must not shift the frame: AfterFrames stays 9 and the 2 goes to
        // ShotCount alone.
        Assert.Equal((9, 2), (parse.Options!.AfterFrames, parse.Options.ShotCount));
    }

    /// <summary>
    /// Joining before splitting lets a caller pass whole fragments: "--shots 3" and "--prefs
    /// {dir}/p.json" become four arguments. The path is filled in before the split, so a temporary
    /// folder with a space in its path would be cut into two arguments.
    /// </summary>
    private string[] Args(params string[] parts) =>
        string.Join(' ', parts).Replace("{dir}", _dir.Path).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Subfolders are searched and folders count as entries too, so even an empty folder left by a
    /// refused run fails the test.
    /// </summary>
    private IEnumerable<string> Files() =>
        Directory.EnumerateFileSystemEntries(_dir.Path, "*", SearchOption.AllDirectories).Select(Path.GetFileName)!;
}
