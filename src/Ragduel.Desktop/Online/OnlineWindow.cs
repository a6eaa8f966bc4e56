using System.Diagnostics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Window;
using Ragduel.Engine;

namespace Ragduel.Desktop.Online;

/// <summary>
/// An online match in a window: this machine's player steers its side (blue hosting, red joined) with either key set
/// as bound here or either pad; rounds, banners and scores play as in a local duel. The wait for the other player
/// and the line the match ended with show on screen; then the game goes back to the menu (or, with --steps, exits).
/// </summary>
/// <remarks>
/// The world runs on default preferences held in memory, as the other machine's does: this machine's settings are
/// only read, for its player's keys, and nothing of the match is saved into them.
/// </remarks>
public static class OnlineWindow
{
    /// <summary>Plays the match of <paramref name="options"/> (--host or --join) in a window; the exit code as headless, or the menu's after it.</summary>
    /// <param name="options">The command line.</param>
    /// <param name="stdout">Where the match's lines go.</param>
    /// <param name="stderr">Where the line a match could not start or go on with goes.</param>
    /// <param name="logSinks">The window's log sinks for a log file (or none) and the console.</param>
    /// <param name="menu">Runs the game in a window from its menu, with the player's own preferences.</param>
    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr, Func<FileLogSink?, ILogSink[]> logSinks, Func<LaunchOptions, int> menu) =>
        Run(options, stdout, stderr, logSinks, menu, play => OnlineRunner.WithMatch(options, stdout, stderr, play));

    /// <summary>Plays the match of two machines that met in the menu's ONLINE screen; then the menu again.</summary>
    public static int Run(MenuLobby.Meeting meeting, LaunchOptions options, TextWriter stdout, TextWriter stderr, Func<FileLogSink?, ILogSink[]> logSinks,
        Func<LaunchOptions, int> menu) =>
        Run(options, stdout, stderr, logSinks, menu,
            play => OnlineRunner.Agree(meeting.Session, meeting.Host, meeting.Offered, meeting.HostAddress, stderr, play, meeting.Agreed));

    private static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr, Func<FileLogSink?, ILogSink[]> logSinks, Func<LaunchOptions, int> menu,
        Func<Func<OnlineRunner.Opening, int>, int> withMatch)
    {
        bool backToMenu = false, started = false;
        int code;
        if (DisplayCheck.WhyNoWindow(Environment.GetEnvironmentVariable, out var display) is { } noWindow)
        {
            stderr.WriteLine("ragduel: " + noWindow);
            return 1;
        }
        using (display)
        using (var logFile = FileLogSink.Start(LogFolder.Default(), DateTime.Now, Environment.ProcessId, out string? logFailure))
        {
            var sinks = logSinks(logFile);
            stdout.WriteLine(logFile is not null ? $"ragduel: log in {logFile.Path}" : $"ragduel: no log file ({logFailure}); log lines go to the console");
            var own = RunPreferences.Open(options, new Logger(sinks));
            var stick = LocalStick.Bound(own);
            bool multisampling = AntiAliasing.Wanted(AntiAliasing.ModeOf(options.AntiAlias, own), own);
            code = withMatch(opening =>
            {
                started = true;
                return Play(opening, options, multisampling, stick, sinks, stdout, stderr, out backToMenu);
            });
        }
        // The guest's own menu, unlocks and settings, as they were before the match. A match begun in the menu that could
        // not even start (the other player gone before the set-up) goes back there too, its line on the console: the
        // player came from the menu, and no window of the match was opened that they could have closed.
        bool neverStarted = !options.IsOnline && !started;
        return (backToMenu || neverStarted) && options.Steps is null ? menu(MenuOptions(options)) : code;
    }

    /// <summary>What of the command line the menu after an online match keeps: the window and the preferences.</summary>
    public static LaunchOptions MenuOptions(LaunchOptions o) => new()
    {
        PrefsPath = o.PrefsPath, WindowSize = o.WindowSize, AntiAlias = o.AntiAlias, Verbose = o.Verbose,
    };

    private static int Play(OnlineRunner.Opening opening, LaunchOptions local, bool multisampling, LocalStick stick, ILogSink[] sinks,
        TextWriter stdout, TextWriter stderr, out bool backToMenu)
    {
        var setup = opening.Setup;
        var options = setup.Options(local);
        stdout.WriteLine("ragduel: " + opening.StartLine);
        World? world = null;
        var input = OnlineRunner.Lockstep(opening, () => world!.Physics.LiveBodyHash(), stick.Read);
        input.OnVisibleWait = () => world?.Log.Info(OnlineScreen.WaitingLine);
        var clock = Stopwatch.StartNew();
        var screen = new OnlineScreen(opening.Host, setup.InputDelay, () => clock.Elapsed.TotalSeconds);
        var recording = MatchRecording.Start(options.RecordPath, LogFolder.Default(), opening.Host, null, out string? unrecorded);
        if (unrecorded is not null) stderr.WriteLine($"ragduel: this match is not recorded: {unrecorded}");
        RoundWatch? rounds = null;
        bool left = false;
        var windowed = new WindowedOptions
        {
            Width = local.WindowSize?.Width ?? WindowedOptions.DefaultWidth,
            Height = local.WindowSize?.Height ?? WindowedOptions.DefaultHeight,
            SizeGiven = true,
            Multisampling = multisampling,
            ScreenshotPath = local.ScreenshotPath, AfterFrames = local.AfterFrames, ShotCount = local.ShotCount,
            MaxSteps = setup.Steps,
            InputOverride = new EscapeLeaves(input, screen),
            IgnoresFocus = true,
            OnFrameInput = (snapshot, frame) =>
            {
                recording?.Recorder.Append(snapshot, frame);
                if (world is null) return;
                rounds ??= new RoundWatch(world, setup.MaxStepsPerRound);
                if (rounds.AfterFrame() is not { } round) return;
                world.Log.Info(round.ToString());
                if (rounds.Rounds.Count >= setup.Rounds) screen.End(Score(rounds.Rounds));
            },
            Overlay = () =>
            {
                if (input.Ended is { } ended) screen.End(ended.Message);
                if (screen.TimeToLeave && !left)
                {
                    left = true;
                    world?.System.Quit();
                }
                return (screen.Status, screen.Notice(input.WaitingVisibly));
            },
        };
        int code = WindowedRunner.Run(ws =>
        {
            // Default preferences in memory, as on the other machine: the match reads and writes nothing of this player's.
            var logger = new Logger(sinks);
            world = WorldFactory.Create(options, new HostServices(ws.Audio, ws.System, ws.Width, ws.Height, sinks), PreferenceStore.InMemory(logger));
            return world;
        }, windowed, stderr);
        backToMenu = left;
        // The other side may still need this side's last sticks to finish its own last steps.
        if (input.Ended is null) input.Linger(2000);
        if (recording?.Finish(input.Ended?.Drifted == true) is { } kept)
        {
            // Said in the log too, where a player reporting the drift will look.
            stderr.WriteLine("ragduel: " + kept);
            if (!local.Verbose) new Logger(sinks).Warning(kept);
        }
        stdout.WriteLine(OnlineRunner.Figures(opening.Session, input, clock.Elapsed));
        if (world is not null) stdout.WriteLine($"ragduel: online: {input.StepsFed} steps played, hash {RunReport.FormatHash(world.Physics.TransformHash())}");
        if (input.Ended is { } end) return OnlineRunner.Fail(stderr, end.Message);
        if (recording?.Recorder.Failure is { } why && options.RecordPath is not null)
            return OnlineRunner.Fail(stderr, $"could not write the recording to \"{options.RecordPath}\": {why}");
        return code;
    }

    /// <summary>The match's input, with this machine's Escape heard on every call, waits included, and no step run after it.</summary>
    private sealed class EscapeLeaves(LockstepFrameInput match, OnlineScreen screen) : IFrameInput
    {
        public bool TakesDevices => true;

        public void Fill(InputSnapshot snapshot, long frame) => match.Fill(snapshot, frame);

        public bool TryFill(InputSnapshot snapshot, long frame)
        {
            screen.Devices(snapshot);
            return !screen.LeaveAsked && match.TryFill(snapshot, frame);
        }
    }

    /// <summary>The line of a match whose rounds were all played.</summary>
    public static string Score(IReadOnlyList<RoundResult> rounds) =>
        $"the match is over: blue {rounds.Count(r => r.Winner == RoundWinner.Blue)}, red {rounds.Count(r => r.Winner == RoundWinner.Red)}";
}
