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

    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr)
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
        using (session)
        {
            return host ? Host(session, options, stdout, stderr) : Join(session, options, stdout, stderr);
        }
    }

    private static int Host(OnlineSession session, LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        stdout.WriteLine($"ragduel: hosting on port {session.Port}, waiting for the other player");
        stdout.Flush();
        if (!session.PumpUntil(() => session.Connected, ConnectWaitMs))
            return Fail(stderr, $"no one joined within {ConnectWaitMs / 1000} s");
        session.BeginMatch();
        double? roundTrip = session.MeasureRoundTrip(RoundTripProbes, 3000);
        if (roundTrip is null) return Fail(stderr, session.Ended ?? "the other player did not answer");
        var setup = MatchSetup.From(options, LockstepInputs.DelayFor(roundTrip.Value, GameTime.FixedDeltaTime * 1000));
        var w = new WireWriter();
        setup.Write(w);
        session.Send(w, DeliveryMethod.ReliableOrdered);
        return Play(session, setup, roundTrip.Value, options, host: true, stdout, stderr, new());
    }

    private static int Join(OnlineSession session, LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        MatchSetup? setup = null;
        var early = new List<(byte[] Data, DeliveryMethod Delivery)>();
        session.Received = (data, delivery) =>
        {
            // What comes in the same batch as the set-up belongs to the match: kept for it.
            if (setup is not null) early.Add((data.ToArray(), delivery));
            else if (delivery == DeliveryMethod.ReliableOrdered && MatchSetup.Parse(data) is { } s) setup = s;
            else session.Drops.AddMalformed();
        };
        if (!session.PumpUntil(() => setup is not null, ConnectWaitMs))
            return Fail(stderr, session.RefusedLine ?? session.Ended ?? $"the host at {options.JoinAddress} did not answer within {ConnectWaitMs / 1000} s");
        session.BeginMatch();
        return Play(session, setup!, double.NaN, options, host: false, stdout, stderr, early);
    }

    private static int Play(OnlineSession session, MatchSetup setup, double roundTripMs, LaunchOptions local, bool host, TextWriter stdout, TextWriter stderr,
        List<(byte[] Data, DeliveryMethod Delivery)> early)
    {
        var options = setup.Options(local);
        stdout.WriteLine($"ragduel: playing {(host ? "blue, hosting" : "red, joined")}: input delay {setup.InputDelay} steps" +
            (double.IsNaN(roundTripMs) ? "" : $" (round trip {roundTripMs:0} ms)"));
        ILogSink sink = new WriterLogSink(stdout, stderr);
        var logger = new Logger(sink);
        // Both worlds start from the same defaults: neither side's preferences may change the match, nor are they touched by it.
        var world = WorldFactory.Create(options, new HostServices(new NullAudioOutput(), new HeadlessSystemServices(logger),
            HeadlessRunner.ScreenWidth, HeadlessRunner.ScreenHeight, new[] { sink }), PreferenceStore.InMemory(logger));
        // Each side's computer presses its own keys; the seed differs by side so that the two do not mirror each other.
        var bot = new StickBot(unchecked((int)setup.Seed * 2 + (host ? 0 : 1)));
        var input = new LockstepFrameInput(session, world, setup.InputDelay, host, bot.Next)
        {
            OnVisibleWait = () => world.Log.Info("waiting for the other player"),
        };
        foreach (var (data, delivery) in early) input.Take(data, delivery);
        using var recorder = options.RecordPath is null ? null : new InputRecorder(options.RecordPath);
        var runner = new DuelRunner(world, setup.Rounds, setup.MaxStepsPerRound)
        {
            MaxSteps = setup.Steps, Input = input, Recorder = recorder, Settings = options.Duel,
            OnRound = round => world.Log.Info(round.ToString()),
        };
        var clock = Stopwatch.StartNew();
        DuelReport report;
        try { report = runner.Run(); }
        catch (MatchEnded ended)
        {
            stdout.WriteLine(Figures(session, input, clock.Elapsed));
            return Fail(stderr, ended.Message);
        }
        input.Linger(2000);
        recorder?.Dispose();
        if (recorder?.Failure is { } why) return Fail(stderr, $"could not write the recording to \"{options.RecordPath}\": {why}");
        if (options.ReportPath is not null && !report.TryWrite(options.ReportPath, stderr)) return 1;
        stdout.WriteLine(report.Summary());
        stdout.WriteLine(Figures(session, input, clock.Elapsed));
        return report.Unfinished is { } unfinished ? Fail(stderr, $"played {report.Rounds.Count} of {setup.Rounds} rounds: {unfinished}") : 0;
    }

    /// <summary>The link's figures: traffic each way, waits, the network layer's own time per step, and what was dropped.</summary>
    private static string Figures(OnlineSession session, LockstepFrameInput input, TimeSpan elapsed)
    {
        double seconds = Math.Max(elapsed.TotalSeconds, 1e-9);
        int steps = Math.Max(input.StepsFed, 1);
        return $"ragduel: online: {input.StepsFed} steps in {elapsed.TotalSeconds:0.00} s ({input.StepsFed / seconds:0} steps/s), " +
            $"sent {session.BytesSent / seconds / 1024:0.00} KB/s, received {session.BytesReceived / seconds / 1024:0.00} KB/s, " +
            $"waited {input.WaitTime.TotalMilliseconds / steps:0.00} ms/step ({input.VisibleWaits} waits over {LockstepFrameInput.VisibleWaitMs} ms), " +
            $"network {input.NetworkTime.TotalMicroseconds / steps:0.0} µs/step (hashing {input.HashTime.TotalMicroseconds / steps:0.0}); {session.Drops}";
    }

    private static int Fail(TextWriter stderr, string line)
    {
        stderr.WriteLine("ragduel: " + line);
        return 1;
    }
}
