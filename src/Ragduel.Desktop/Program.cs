using System.Diagnostics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Online;
using Ragduel.Desktop.Timing;
using Ragduel.Desktop.Window;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;

namespace Ragduel.Desktop;

/// <summary>The program: reads the command line, then runs the game in a window or headless.</summary>
public static class Program
{
    private static int Main(string[] args)
    {
        // Output that cannot be written (full, closed) is dropped rather than thrown: it must not end the game.
        var stdout = new DroppingWriter(Console.Out);
        var stderr = new DroppingWriter(Console.Error);
        int code = Run(args, stdout, stderr);
        // Flushing may be the first call to hit a fault, so Failure is read only afterwards.
        stdout.Flush();
        if (stdout.Failure is { } lost) stderr.WriteLine($"ragduel: standard output could not be written ({lost}); what was meant for it is lost");
        return code;
    }

    /// <summary>Runs the program with <paramref name="args"/>; returns the exit code (0 done, 1 failed, 2 usage error).</summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var parse = new LaunchCommandLine(GameScenes.All.Select(s => s.Name).ToArray()).Parse(args, stdout, stderr);
        if (parse.Options is not { } options) return parse.ExitCode;
        if (options.Headless) return HeadlessRunner.Run(options, stdout, stderr);
        return RunWindowed(options, stdout, stderr);
    }

    /// <summary>
    /// The game in a window, with the menu's ONLINE screen behind a lobby (none for a replay, which must not reach the
    /// network). --host and --join open that screen at once, hosting or joining; when two machines meet there, the
    /// menu's window gives way to the match's, and the match to the menu again.
    /// </summary>
    private static int RunWindowed(LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        if (options.InputPath is not null) return RunMenu(options, null, stdout, stderr);
        using var lobby = OnlineStart.Lobby(options, stdout);
        var menuOptions = options.IsOnline ? OnlineWindow.MenuOptions(options) : options;
        if (options.IsOnline && OnlineStart.Begin(lobby, options) is { } failed)
        {
            stderr.WriteLine("ragduel: " + failed);
            return options.HostPort is not null ? LaunchCommandLine.UsageError : 1;
        }
        int code = RunMenu(menuOptions, lobby, stdout, stderr);
        if (lobby.Ready is not { } meeting)
        {
            if (!options.IsOnline || !lobby.Trouble || lobby.Line is null) return code;
            stderr.WriteLine("ragduel: " + lobby.Line);
            return code == 0 ? 1 : code;
        }
        // The command line's own options (--steps, --record, --screenshot) are the match's; the menu's, the window's only.
        return OnlineWindow.Run(meeting, options.IsOnline ? options : menuOptions, stdout, stderr,
            logFile => LogSinks(logFile, new WriterLogSink(stdout, stderr), options.Verbose), menu => RunWindowed(menu, stdout, stderr));
    }

    private static int RunMenu(LaunchOptions options, MenuLobby? lobby, TextWriter stdout, TextWriter stderr)
    {
        ReplayFrameInput? replay = null;
        if (options.InputPath is not null)
        {
            try { replay = new ReplayFrameInput(InputReplay.Load(options.InputPath)); }
            catch (Exception ex) when (ex is InputFormatException or IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine("ragduel: " + ex.Message);
                return LaunchCommandLine.UsageError;
            }
        }
        if (DisplayCheck.WhyNoWindow(Environment.GetEnvironmentVariable, out var display) is { } noWindow)
        {
            stderr.WriteLine("ragduel: " + noWindow);
            return 1;
        }
        using var heldDisplay = display;
        using var logFile = FileLogSink.Start(LogFolder.Default(), DateTime.Now, Environment.ProcessId, out string? logFailure);
        var sinks = LogSinks(logFile, new WriterLogSink(stdout, stderr), options.Verbose);
        stdout.WriteLine(logFile is not null ? $"ragduel: log in {logFile.Path}" : $"ragduel: no log file ({logFailure}); log lines go to the console");
        // Opened before the window, which takes its anti-aliasing from them; what opening them says waits for the log's
        // first line, which names the machine, and is written after it.
        var early = new MemoryLogSink();
        var prefs = RunPreferences.Open(options, new Logger(early));
        bool startWritten = false;
        void WriteStart(string line)
        {
            if (startWritten) return;
            startWritten = true;
            var logger = new Logger(sinks);
            if (line.Length > 0) logger.Info(line);
            foreach (var (level, message) in early.Lines)
                if (level == LogLevel.Info) logger.Info(message); else if (level == LogLevel.Warning) logger.Warning(message); else logger.Error(message);
        }
        bool multisampling = AntiAliasing.Wanted(AntiAliasing.ModeOf(options.AntiAlias, prefs), prefs);
        string? renderer = null;
        // Made at the first frame, when the window has its size: the recording says which screen its pixels are in.
        InputRecorder? recorder = null;
        var timing = new FrameTimes();
        World? world = null;
        RoundWatch? rounds = null;
        var windowed = new WindowedOptions
        {
            // A replay opens on the screen it was recorded on, unless --window asks for another (its pixels are then mapped).
            Width = options.WindowSize?.Width ?? replay?.Replay.Screen?.Width ?? WindowedOptions.DefaultWidth,
            Height = options.WindowSize?.Height ?? replay?.Replay.Screen?.Height ?? WindowedOptions.DefaultHeight,
            SizeGiven = options.WindowSize is not null || replay?.Replay.Screen is not null,
            Multisampling = multisampling,
            OnRenderer = name => AntiAliasing.Remember(prefs, renderer = name),
            OnOpened = (name, width, height, audio) =>
                WriteStart(StartLine.Of(StartLine.Version(), System.Runtime.InteropServices.RuntimeInformation.OSDescription, name, width, height,
                    prefs.FilePath, audio)),
            Timing = timing,
            ScreenshotPath = options.ScreenshotPath,
            AfterFrames = options.AfterFrames,
            ShotCount = options.ShotCount,
            MaxSteps = options.Steps,
            InputOverride = replay,
            OnFrameInput = (snapshot, frame) =>
            {
                if (options.RecordPath is not null && world is not null) recorder ??= new InputRecorder(options.RecordPath, (world.Screen.Width, world.Screen.Height));
                recorder?.Append(snapshot, frame);
                // Between frames, as headless: a duel's rounds are watched so that a stalemate restarts and --rounds ends the run.
                if (options.IsDuel && world is not null) WatchRound(world, rounds ??= new RoundWatch(world, options.RoundStepCap), options.RoundsToPlay);
            },
        };
        var clock = Stopwatch.StartNew();
        int code;
        try
        {
            code = WindowedRunner.Run(ws =>
            {
                world = WorldFactory.Create(options, new HostServices(ws.Audio, ws.System, ws.Width, ws.Height, sinks), prefs);
                if (replay is not null) replay.Screen = world.Screen;
                if (lobby is not null) OnlineStart.Attach(lobby, world);
                return world;
            }, windowed, stderr);
        }
        finally
        {
            recorder?.Dispose();
            WriteStart(""); // a window that never opened: the preferences' lines still reach the log
        }
        if (recorder?.Failure is { } why)
        {
            stderr.WriteLine($"ragduel: could not write the recording to \"{options.RecordPath}\": {why}");
            code = code == 0 ? 1 : code;
        }
        if (options.ReportPath is null || world is null) return code;
        var report = RunReport.Of(world, options.Seed, clock.Elapsed.TotalSeconds) with
        {
            FrameTimes = timing, Renderer = renderer, Multisampling = multisampling, WindowSize = (world.Screen.Width, world.Screen.Height),
        };
        return report.TryWrite(options.ReportPath, stderr) ? code : code == 0 ? 1 : code;
    }

    /// <summary>A player's console stays quiet: the log file takes the lines, the console only with --verbose or without a file.</summary>
    internal static ILogSink[] LogSinks(ILogSink? logFile, ILogSink console, bool verbose)
    {
        if (logFile is null) return new[] { console };
        return verbose ? new[] { logFile, console } : new[] { logFile };
    }

    private static void WatchRound(World world, RoundWatch rounds, int? roundsToPlay)
    {
        if (rounds.AfterFrame() is not { } round) return;
        world.Log.Info(round.ToString());
        // Reached only on a frame that yields a round: with a total of 3, the third one requests
        // the quit. Without a total the duel goes on.
        if (roundsToPlay is { } total && rounds.Rounds.Count >= total) world.System.Quit();
    }
}
