/*
 * Turns the program's arguments into a LaunchOptions record or an exit code. The constructor
 * registers each option twice over: with the parser, and as a binder that copies the option's
 * value into the record. Parse then runs in a fixed order: parser errors, help or version, the
 * binders, and last the rules on which options go together. A refusal at either check goes through
 * Fail, which prints one line and gives the usage exit code. Nothing here starts a run; the caller
 * gets a LaunchParse and acts on it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Ragduel.Desktop.Online;
using Ragduel.Desktop.Services;
using Ragduel.Desktop.Window;
using Ragduel.Game;
using Ragduel.Game.Fighters.Computer;

namespace Ragduel.Desktop.CommandLine;

/// <summary>The program's options: their parsing into <see cref="LaunchOptions"/>, help, version and usage errors.</summary>
/// <remarks>An option is one line in the constructor: name, value name, help text, how its value is read and checked,
/// and which field of <see cref="LaunchOptions"/> it sets. A value that fails its check ends the run with exit code 2
/// and one line on standard error.</remarks>
internal sealed class LaunchCommandLine
{
    /// <summary>Exit code of a usage error (unknown option, bad value).</summary>
    public const int UsageError = 2;

    /// <summary>
    /// RootCommand brings --help and --version with it, which is why neither is registered in the
    /// constructor.
    /// </summary>
    private readonly RootCommand _root = new("Ragduel: a physics duel of two ragdoll fighters.");
    /// <summary>
    /// One function for each registered option, run in registration order. Each takes the record so
    /// far and returns it, changed or not, so the record is never altered in place.
    /// </summary>
    private readonly List<Func<ParseResult, LaunchOptions, LaunchOptions>> _binders = new();

    /// <summary>
    /// The scene names serve both the help text and the check of --scene, so the two cannot drift
    /// apart. The registration helpers only store the lambdas; no value is read until Parse runs.
    /// </summary>
    public LaunchCommandLine(IReadOnlyList<string> sceneNames)
    {
        Flag("--headless", "Run without a window, GPU or audio, stepping the scene as fast as possible.", (o, v) => o with { Headless = v });
        Value("--steps", "N", $"Run N physics steps, then exit (headless default: {LaunchOptions.DefaultHeadlessSteps}).", OptionValues.WholeNumber("steps"), (o, v) => o with { Steps = v });
        Value("--seed", "S", $"Seed of the random source (default: {LaunchOptions.DefaultSeed}, so that runs repeat).", OptionValues.Seed, (o, v) => o with { Seed = v });
        Value("--scene", "NAME", $"Start in this scene ({string.Join(", ", sceneNames)}; default: the first).", OptionValues.OneOf(sceneNames), (o, v) => o with { Scene = v });
        Value("--prefs", "PATH", $"Preferences file (default: ${PreferencePaths.PathVariable}, else the per-user settings folder).", OptionValues.FilePath, (o, v) => o with { PrefsPath = v });
        Value("--input", "FILE", "Replay the input recorded in FILE instead of reading the devices.", OptionValues.ExistingFile, (o, v) => o with { InputPath = v });
        Value("--record", "FILE", "Record this run's input to FILE.", OptionValues.WritableFile, (o, v) => o with { RecordPath = v });
        Value("--screenshot", "FILE", "Save a PNG of frame --after-frames to FILE, then exit (windowed only).", OptionValues.WritableFile, (o, v) => o with { ScreenshotPath = v });
        // The 60 in the help text is only words: the default that takes effect is the initial
        // value of LaunchOptions.AfterFrames, so change both together. The same goes for --shots
        // and ShotCount.
        Value("--after-frames", "N", "The frame --screenshot saves (default: 60).", OptionValues.SmallWholeNumber("frames", 1), (o, v) => o with { AfterFrames = v });
        Value("--shots", "N", "With --screenshot: save N drawn frames in a row from that frame on, paced at the display's rate, as FILE-1.png to FILE-N.png (default: 1, just FILE).",
            OptionValues.SmallWholeNumber("shots", 1), (o, v) => o with { ShotCount = v });
        Value("--report", "FILE", "Write a JSON report of the run to FILE at exit.", OptionValues.WritableFile, (o, v) => o with { ReportPath = v });
        // The accepted words must also be member names of AntiAliasMode, apart from case:
        // Enum.Parse throws on a word that passes the check but has no member. --blue-input has
        // the same tie to StandIn.
        Value("--antialias", "MODE", "The window's anti-aliasing for this run: on, off or auto (default: the setting, else auto: off on a software renderer).",
            OptionValues.OneOf(new[] { "auto", "on", "off" }), (o, v) => o with { AntiAlias = Enum.Parse<AntiAliasMode>(v, ignoreCase: true) });
        Flag("--one-player", "Start a fight of a person (blue) against the computer (red).", (o, v) => o with { OnePlayer = v });
        Value("--ai-level", "L", "The computer's level, 1 (easiest) to 9 (default: 5).", OptionValues.NumberFrom("a level", 1, 9), (o, v) => o with { AiLevel = v });
        Value("--map", "N", "The arena's map number, 0 to 31; 21 draws one every round (default: 21).", OptionValues.NumberFrom("a map number", 0, 31), (o, v) => o with { Map = v });
        Flag("--ai-vs-ai", "Start a fight of the computer against itself: both fighters computer-driven.", (o, v) => o with { AiVsAi = v });
        Value("--blue-level", "L", "With --ai-vs-ai: the blue computer's level, 1 to 9 (default: --ai-level).", OptionValues.NumberFrom("a level", 1, 9), (o, v) => o with { BlueLevel = v });
        Value("--blue-input", "HABIT", "With --ai-vs-ai: the blue fighter is nobody's and keeps a habit: idle (never touched) or shield (stick held down).",
            OptionValues.OneOf(new[] { "idle", "shield" }), (o, v) => o with { BlueInput = Enum.Parse<StandIn>(v, ignoreCase: true) });
        Value("--red-level", "L", "The red computer's level, 1 to 9 (default: --ai-level).", OptionValues.NumberFrom("a level", 1, 9), (o, v) => o with { RedLevel = v });
        Value("--rounds", "R", $"End the fight after R rounds (headless default: {LaunchOptions.DefaultRounds}; windowed: endless).", OptionValues.SmallWholeNumber("rounds", 1), (o, v) => o with { Rounds = v });
        Value("--max-steps-per-round", "N", $"A round still running after N physics steps is a draw and restarts (default: {LaunchOptions.DefaultMaxStepsPerRound}).", OptionValues.SmallWholeNumber("steps", 1), (o, v) => o with { MaxStepsPerRound = v });
        Value("--blue-weapon", "W", "The blue fighter's weapon number, 1 to 31, or 0 for a random one every round (default: 0).", OptionValues.NumberFrom("a weapon number", 0, 31), (o, v) => o with { BlueWeapon = v });
        Value("--red-weapon", "W", "The red fighter's weapon number, 1 to 31, or 0 for a random one every round (default: 0).", OptionValues.NumberFrom("a weapon number", 0, 31), (o, v) => o with { RedWeapon = v });
        Flag("--survival", "Start a survival run; headless, the computer steers the player(s) and the run ends with the player's health.", (o, v) => o with { Survival = v });
        Flag("--two-player", "With --survival: two players on the same team.", (o, v) => o with { TwoPlayer = v });
        Value("--max-steps", "N", "With --survival: end the run after N physics steps at the latest.", OptionValues.WholeNumber("steps"), (o, v) => o with { MaxSteps = v });
        Flag("--health-bar", "Show health bars: a fighter whose health runs out loses the round.", (o, v) => o with { HealthBar = v });
        Flag("--verbose", "Windowed: write the game's log lines to the console too (they always go to the log file).", (o, v) => o with { Verbose = v });
        // Three cases reach the record: without --host, HostPort stays null; a bare --host gives
        // the default port; --host 0 gives 0. Null alone means that nothing is hosted, so 0 must
        // not be treated as absent.
        Optional("--host", "PORT", $"Host an online match on PORT (default: {OnlineRunner.DefaultPort}; 0: any free port), with this command line's set-up; in a window this machine's player steers blue, headless the computer presses its keys.",
            NetworkValues.ListenPort, (o, v) => o with { HostPort = v });
        Value("--join", "ADDRESS[:PORT]", $"Join the online match hosted at ADDRESS (port default: {OnlineRunner.DefaultPort}); the host's set-up is the match's.",
            NetworkValues.HostAddress, (o, v) => o with { JoinAddress = v });
        Value("--window", "WxH", "Windowed: the window's size at start in pixels, 640x480 or more (default: 1280x720).", OptionValues.WindowSize, (o, v) => o with { WindowSize = v });
    }

    /// <summary>Parses <paramref name="args"/>; help, version and usage errors are written here and end the run.</summary>
    public LaunchParse Parse(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        // Parsing does not throw on bad input; unknown options, missing values and failed value
        // checks are collected in result.Errors.
        var result = _root.Parse(args);
        // Errors come before the action test because a failed parse can carry an action too, the
        // library's own error output, which would replace the one-line message and exit code 2.
        if (result.Errors.Count > 0) return Fail(stderr, Describe(result));
        if (result.Action is not null) // --help or --version
            return LaunchParse.Exit(result.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr }));
        // Starts from the record's defaults and passes it through every binder, so a field whose
        // option was not given keeps its initial value.
        var options = new LaunchOptions();
        foreach (var bind in _binders) options = bind(result, options);
        // The parser may hold a result for an option nobody typed, made for its default value and
        // marked Implicit; those are left out. The names keep their dashes, as the rules below
        // spell them.
        var given = _root.Options.Where(option => result.GetResult(option) is { Implicit: false }).Select(option => option.Name).ToHashSet();
        // Runs only after all values are bound, since the rules compare fields set by different
        // options.
        if (CheckCombination(options, given) is { } fault) return Fail(stderr, fault);
        return LaunchParse.Launch(options);
    }

    /// <summary>The usage error for the first option that contradicts another or that the chosen mode would ignore, or null.</summary>
    /// <remarks>Every rule is asked in turn: an option that a mode would not use is refused rather than dropped in
    /// silence, so that a run never plays something other than what was asked. <paramref name="given"/> names the
    /// options on the command line, for those whose value has a default.</remarks>
    private static string? CheckCombination(LaunchOptions o, IReadOnlySet<string> given)
    {
        // Picks by the order of the names passed in, not by the order typed: --headless --window
        // 800x600 --screenshot a.png is refused for --screenshot.
        string? First(params string[] names) => names.FirstOrDefault(given.Contains);

        if (o.Headless && First("--screenshot", "--antialias", "--window", "--verbose") is { } windowOnly)
            return $"{windowOnly} needs a window: leave out --headless";
        // AfterFrames is 60 and ShotCount is 1 even when neither option is given, so the fields
        // cannot tell; the typed names can.
        if (o.ScreenshotPath is null && First("--after-frames", "--shots") is { } shotOnly)
            return $"{shotOnly} needs --screenshot";
        // Asked before the survival and duel rules, so that --host with --survival gets the
        // message about online play. After it, an online run is known to have no survival,
        // computer player or level.
        if (OnlineClash(o) is { } online) return online;
        if (o.Survival)
        {
            // These options are looked up by typed name, so giving one is enough for a refusal,
            // whatever its value.
            if (First("--one-player", "--ai-vs-ai", "--map", "--rounds", "--max-steps-per-round", "--blue-weapon", "--red-weapon", "--health-bar") is { } duelOnly)
                return $"--survival plays its own course with its own players and weapons: leave out {duelOnly}";
            // The survival settings take their level from --blue-level, or 5 without it, and
            // giving it also lets the computer steer in a window.
            if (First("--red-level", "--ai-level") is { } level)
                return $"{level} does not go with --survival: give the level of the computer at the stick with --blue-level";
            if (o.Scene is not null && o.Scene != SceneNames.Fight)
                return $"--survival starts the fight scene: leave out --scene or give --scene {SceneNames.Fight}";
            // A headless survival run and a window are limited by different fields, MaxSteps and
            // Steps, so each mode refuses the other's option.
            if (o.Headless && o.Steps is not null) return "--steps does not end a headless survival run: give --max-steps";
            if (!o.Headless && o.MaxSteps is not null) return "--max-steps ends a headless survival run: add --headless (a window's run ends with --steps)";
        }
        else
        {
            if (o.TwoPlayer) return "--two-player needs --survival";
            if (o.MaxSteps is not null) return "--max-steps needs --survival (a duel takes --max-steps-per-round)";
            // With both excluded here, the level rules below can treat either one as proof of a
            // computer-driven fighter.
            if (o.OnePlayer && o.AiVsAi) return "--one-player and --ai-vs-ai exclude each other: choose one";
            if (o.BlueLevel is not null && !o.AiVsAi) return "--blue-level needs --ai-vs-ai: only a computer-driven fighter has a level";
            if (o.BlueInput is not null && !o.AiVsAi) return "--blue-input needs --ai-vs-ai: it puts a fighter nobody steers against the computer";
            if (o.BlueInput is not null && o.BlueLevel is not null) return "--blue-input and --blue-level exclude each other: a blue fighter with a habit is not the computer's";
            // Red is the computer's in both --one-player and --ai-vs-ai, whereas --blue-level
            // above accepts only --ai-vs-ai, because blue is the person in a one-player fight.
            if (o.RedLevel is not null && !o.AiVsAi && !o.OnePlayer) return "--red-level needs --ai-vs-ai or --one-player: only a computer-driven fighter has a level";
            if (o.AiLevel is not null && !o.AiVsAi && !o.OnePlayer) return "--ai-level needs --one-player or --ai-vs-ai: only a computer-driven fighter has a level";
            // IsDuel is true as soon as one duel option is set, so --map 5 with another scene is
            // refused although no player option was given.
            if (o.IsDuel && o.Scene is not null && o.Scene != SceneNames.Fight) return $"the duel options start the fight scene: leave out --scene or give --scene {SceneNames.Fight}";
            // Without a window no person is at the sticks: a fight of two people would only play draws.
            if (o.Headless && o.IsDuel && !o.OnePlayer && !o.AiVsAi && o.InputPath is null && o.HostPort is null && o.JoinAddress is null
                && First(DuelOptions) is { } unsteered)
                return $"{unsteered} starts a fight nobody steers without a window: add --ai-vs-ai, or --input with recorded sticks";
        }
        // Comes last because it looks at the file system, and applies to survival, duel and online
        // runs alike.
        return FileClash.Find(o);
    }

    /// <summary>The options that start a duel, in the order a refusal names them.</summary>
    private static readonly string[] DuelOptions =
        { "--rounds", "--max-steps-per-round", "--map", "--health-bar", "--blue-weapon", "--red-weapon" };

    /// <summary>
    /// Returns null for a run that is not online, and otherwise the first conflict found.
    /// </summary>
    private static string? OnlineClash(LaunchOptions o)
    {
        if (o.HostPort is null && o.JoinAddress is null) return null;
        if (o.HostPort is not null && o.JoinAddress is not null) return "--host and --join exclude each other: choose one";
        // Exactly one of the two is set from here on, so the messages below can name the option
        // that was used.
        string option = o.HostPort is not null ? "--host" : "--join";
        if (o.Survival || o.OnePlayer || o.AiVsAi || o.AiLevel is not null || o.BlueLevel is not null || o.RedLevel is not null)
            return $"{option} plays a duel of two players, one on each machine: leave out --survival, --one-player, --ai-vs-ai and the levels";
        if (o.InputPath is not null || o.Scene is not null) return $"{option} plays the match live: leave out --input and --scene";
        // Only the joining side is refused these, since a host's own duel options are the match's
        // set-up. Seed has no null, so a chosen seed shows by differing from DefaultSeed.
        if (o.JoinAddress is not null && (o.IsDuel || o.Steps is not null || o.Seed != LaunchOptions.DefaultSeed))
            return "--join plays the host's set-up: leave out --seed, --steps and the duel options";
        return null;
    }

    /// <summary>
    /// Writes the message but does not stop the process; the exit code travels back in the result.
    /// </summary>
    private static LaunchParse Fail(TextWriter stderr, string message)
    {
        stderr.WriteLine("ragduel: " + message);
        return LaunchParse.Exit(UsageError);
    }

    /// <summary>
    /// Needs a result with at least one error, as Errors[0] is read without a check. Leftover
    /// tokens are reported first, ahead of any other error.
    /// </summary>
    private static string Describe(ParseResult result)
    {
        if (result.UnmatchedTokens.Count > 0)
        {
            string token = Ragduel.Engine.TextClip.Shorten(result.UnmatchedTokens[0]);
            // A leading dash decides the wording: --stepz is called an unknown option, while a
            // stray word such as fast is an unexpected argument.
            return token.StartsWith('-') ? $"unknown option \"{token}\" (--help lists the options)" : $"unexpected argument \"{token}\" (--help lists the options)";
        }
        var first = result.Errors[0];
        // A value check has already worded its error; the parser's own (a missing value) is reworded to the same style.
        if (first.SymbolResult is OptionResult o && o.Option.Arity.MinimumNumberOfValues > 0)
        {
            // Only options that must have a value get here, so flags and --host fall through to
            // the parser's message. --steps with nothing after it gives "--steps expects a value
            // (N)".
            if (o.Tokens.Count == 0) return $"{o.Option.Name} expects a value ({o.Option.HelpName})";
            // Repeats gather their tokens in one result: --steps 5 --steps 6 holds two.
            if (o.Tokens.Count > 1) return $"{o.Option.Name} is given more than once";
        }
        // With exactly one token, the value was present but refused, and the message is the one
        // its check added.
        return first.Message;
    }

    /// <summary>
    /// Needs no value reader: the parser handles bool itself, taking a bare flag as true.
    /// </summary>
    private void Flag(string name, string description, Func<LaunchOptions, bool, LaunchOptions> bind)
    {
        var option = new Option<bool>(name) { Description = description };
        _root.Add(option);
        _binders.Add((result, o) => result.GetResult(option) is null ? o : bind(o, result.GetValue(option)));
    }

    /// <summary>An option whose value may be left out: <paramref name="parse"/> then sees no token and gives the default.</summary>
    private void Optional<T>(string name, string valueName, string description, Func<ArgumentResult, T> parse, Func<LaunchOptions, T, LaunchOptions> bind)
    {
        // The arity is what lets a bare --host through; the reader must then cope with an empty
        // token list, as ListenPort does.
        var option = new Option<T>(name) { Description = description, HelpName = valueName, Arity = ArgumentArity.ZeroOrOne, CustomParser = r => parse(r) };
        _root.Add(option);
        _binders.Add((result, o) => result.GetResult(option) is null ? o : bind(o, result.GetValue(option)!));
    }

    /// <summary>
    /// Sets no arity, so the library's default for a single value applies: exactly one token, with
    /// an error for none or for two.
    /// </summary>
    private void Value<T>(string name, string valueName, string description, Func<ArgumentResult, T> parse, Func<LaunchOptions, T, LaunchOptions> bind)
    {
        var option = new Option<T>(name) { Description = description, HelpName = valueName, CustomParser = r => parse(r) };
        _root.Add(option);
        // The null test protects the defaults: without it, an absent --after-frames would bind 0
        // over the record's 60, and an absent --steps would bind 0 where null means no limit was
        // given.
        _binders.Add((result, o) => result.GetResult(option) is null ? o : bind(o, result.GetValue(option)!));
    }
}
