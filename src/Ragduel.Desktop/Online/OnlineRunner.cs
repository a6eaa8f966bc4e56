using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;

namespace Ragduel.Desktop.Online;

/// <summary>
/// A headless online match, host or guest, with the computer at this machine's stick: connects, agrees on the
/// set-up and the input delay, plays the duel in lockstep and prints the duel's summary and the link's figures.
/// </summary>
/// <remarks>
/// Exit codes: 0 the match was played; 1 it could not start or could not go on (refused, no answer, the other player
/// left or fell silent, the worlds drifted apart), with one line saying why; 2 the host's port cannot be opened.
/// </remarks>
public static class OnlineRunner
{
    /// <summary>The port of --host and --join when none is given.</summary>
    public const int DefaultPort = 47320;

    /// <summary>How long a headless host waits for its guest, and a guest for the host's answer.</summary>
    public const int ConnectWaitMs = 30_000;

    private const int RoundTripProbes = 7;

    /// <summary>A match both sides have agreed on: the link, the host's set-up, and what came with the set-up.</summary>
    internal sealed record Opening(OnlineSession Session, MatchSetup Setup, double RoundTripMs, bool Host,
        List<(byte[] Data, DeliveryMethod Delivery)> Early)
    {
        /// <summary>The line each side prints when the match starts: its side and the input delay.</summary>
        public string StartLine => $"playing {(Host ? "blue, hosting" : "red, joined")}: input delay {Setup.InputDelay} steps" +
            (double.IsNaN(RoundTripMs) ? "" : $" (round trip {RoundTripMs:0} ms)");
    }

    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr) =>
        WithMatch(options, stdout, stderr, opening => Play(opening, options, stdout, stderr));

    /// <summary>
    /// Connects as host or guest and agrees on the match, then plays it with <paramref name="play"/>; the exit code
    /// of that, or 1 (2 for a host's port that cannot be opened) after one line when the match could not start.
    /// </summary>
    internal static int WithMatch(LaunchOptions options, TextWriter stdout, TextWriter stderr, Func<Opening, int> play)
    {
        bool host = options.HostPort is not null;
        OnlineSession session;
        try
        {
            session = host ? OnlineSession.Host(options.HostPort!.Value, Handshake.Local)
                : OnlineSession.Join(options.JoinAddress!, Handshake.Local);
        }
        catch (SocketException ex)
        {
            stderr.WriteLine($"ragduel: cannot open the network port: {ex.Message}");
            return host ? LaunchCommandLine.UsageError : 1;
        }
        if (host)
        {
            stdout.WriteLine($"ragduel: hosting on port {session.Port}, waiting for the other player");
            stdout.Flush();
        }
        return Agree(session, host, MatchSetup.From(options, 0), options.JoinAddress?.ToString() ?? "", stderr, play);
    }

    /// <summary>
    /// Agrees on the match over <paramref name="session"/> (whose guest may already have come), then plays it with
    /// <paramref name="play"/>; the session is closed after. The host offers <paramref name="offered"/> with the
    /// input delay it measures; the guest takes what the host sends, unless it has it already (<paramref name="agreed"/>).
    /// </summary>
    internal static int Agree(OnlineSession session, bool host, MatchSetup offered, string hostAddress, TextWriter stderr, Func<Opening, int> play,
        Opening? agreed = null)
    {
        using (session)
        {
            string? why = null;
            var opening = host ? Host(session, offered, out why) : agreed ?? Join(session, hostAddress, out why);
            return opening is null ? Fail(stderr, why!) : play(opening);
        }
    }

    private static Opening? Host(OnlineSession session, MatchSetup offered, out string? why)
    {
        why = null;
        if (!session.PumpUntil(() => session.Connected, ConnectWaitMs))
        {
            why = $"no one joined within {ConnectWaitMs / 1000} s";
            return null;
        }
        session.BeginMatch();
        double? roundTrip = session.MeasureRoundTrip(RoundTripProbes, 3000);
        if (roundTrip is null)
        {
            why = session.Ended ?? "the other player did not answer";
            return null;
        }
        var setup = offered with { InputDelay = LockstepInputs.DelayFor(roundTrip.Value, GameTime.FixedDeltaTime * 1000) };
        var w = new WireWriter();
        setup.Write(w);
        session.Send(w, DeliveryMethod.ReliableOrdered);
        return new Opening(session, setup, roundTrip.Value, Host: true, new());
    }

    private static Opening? Join(OnlineSession session, string hostAddress, out string? why)
    {
        var wait = new GuestWait(session);
        why = null;
        if (!session.PumpUntil(() => wait.Opening is not null, ConnectWaitMs))
        {
            why = wait.Failure ?? $"the host at {hostAddress} did not answer within {ConnectWaitMs / 1000} s";
            return null;
        }
        return wait.Opening;
    }

    /// <summary>The lockstep input of <paramref name="opening"/>, with what came early already taken in.</summary>
    internal static LockstepFrameInput Lockstep(Opening opening, Func<ulong> worldHash, Func<InputSnapshot, byte> localStick)
    {
        var input = new LockstepFrameInput(opening.Session, worldHash, opening.Setup.InputDelay, opening.Host, localStick);
        foreach (var (data, delivery) in opening.Early) input.Take(data, delivery);
        return input;
    }

    private static int Play(Opening opening, LaunchOptions local, TextWriter stdout, TextWriter stderr)
    {
        var (session, setup, host) = (opening.Session, opening.Setup, opening.Host);
        var options = setup.Options(local);
        stdout.WriteLine("ragduel: " + opening.StartLine);
        ILogSink sink = new WriterLogSink(stdout, stderr);
        var logger = new Logger(sink);
        // Both worlds start from the same defaults: neither side's preferences may change the match, nor are they touched by it.
        var world = WorldFactory.Create(options, new HostServices(new NullAudioOutput(), new HeadlessSystemServices(logger),
            HeadlessRunner.ScreenWidth, HeadlessRunner.ScreenHeight, new[] { sink }), PreferenceStore.InMemory(logger));
        // Each side's computer presses its own keys; the seed differs by side so that the two do not mirror each other.
        var bot = new StickBot(unchecked((int)setup.Seed * 2 + (host ? 0 : 1)));
        var input = Lockstep(opening, world.Physics.LiveBodyHash, _ => bot.Next());
        input.OnVisibleWait = () => world.Log.Info("waiting for the other player");
        var recording = MatchRecording.Start(options.RecordPath, LogFolder.Default(), host, null, out string? unrecorded);
        if (unrecorded is not null) stderr.WriteLine($"ragduel: this match is not recorded: {unrecorded}");
        var runner = new DuelRunner(world, setup.Rounds, setup.MaxStepsPerRound)
        {
            MaxSteps = setup.Steps, Input = input, Recorder = recording?.Recorder, Settings = options.Duel,
            OnRound = round => world.Log.Info(round.ToString()),
        };
        var clock = Stopwatch.StartNew();
        DuelReport report;
        try { report = runner.Run(); }
        catch (MatchEnded ended)
        {
            stdout.WriteLine(Figures(session, input, clock.Elapsed));
            if (recording?.Finish(ended.Drifted) is { } kept) stderr.WriteLine("ragduel: " + kept);
            return Fail(stderr, ended.Message);
        }
        input.Linger(2000);
        recording?.Finish(drifted: false);
        if (recording?.Recorder.Failure is { } why && options.RecordPath is not null)
            return Fail(stderr, $"could not write the recording to \"{options.RecordPath}\": {why}");
        if (options.ReportPath is not null && !report.TryWrite(options.ReportPath, stderr)) return 1;
        stdout.WriteLine(report.Summary());
        stdout.WriteLine(Figures(session, input, clock.Elapsed));
        return report.Unfinished is { } unfinished ? Fail(stderr, $"played {report.Rounds.Count} of {setup.Rounds} rounds: {unfinished}") : 0;
    }

    /// <summary>The link's figures: traffic each way, waits, the network layer's own time per step, and what was dropped.</summary>
    internal static string Figures(OnlineSession session, LockstepFrameInput input, TimeSpan elapsed)
    {
        double seconds = Math.Max(elapsed.TotalSeconds, 1e-9);
        int steps = Math.Max(input.StepsFed, 1);
        return $"ragduel: online: {input.StepsFed} steps in {elapsed.TotalSeconds:0.00} s ({input.StepsFed / seconds:0} steps/s), " +
            $"sent {session.BytesSent / seconds / 1024:0.00} KB/s, received {session.BytesReceived / seconds / 1024:0.00} KB/s, " +
            $"waited {input.WaitTime.TotalMilliseconds / steps:0.00} ms/step ({input.VisibleWaits} waits over {LockstepFrameInput.VisibleWaitMs} ms), " +
            $"network {input.NetworkTime.TotalMicroseconds / steps:0.0} µs/step (hashing {input.HashTime.TotalMicroseconds / steps:0.0}); {session.Drops}";
    }

    internal static int Fail(TextWriter stderr, string line)
    {
        stderr.WriteLine("ragduel: " + line);
        return 1;
    }
}
