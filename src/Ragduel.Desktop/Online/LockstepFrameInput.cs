using System.Diagnostics;
using LiteNetLib;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Desktop.Online;

/// <summary>
/// The input of each step of an online match: this machine's stick, read <see cref="LockstepInputs.Delay"/> steps
/// ahead and sent, and the other player's, waited for. The host's player steers blue with the blue keys, the guest's
/// red with the red keys, on both machines alike; the world is fed exactly that, so an input recording of either
/// machine replays the match offline.
/// </summary>
/// <remarks>
/// Every <see cref="HashEvery"/> steps each machine sends the world's hash before the step; the first step at which
/// the two differ ends the match on both with <see cref="DriftLine"/>. The wait for the other player's stick sends this
/// machine's unconfirmed sticks again every <see cref="ResendMs"/>, so a lost packet costs that, not a round trip.
/// </remarks>
public sealed class LockstepFrameInput : IFrameInput
{
    public const int HashEvery = 50;
    public const int ResendMs = 15;
    /// <summary>A wait longer than this is one the player sees: "waiting for the other player".</summary>
    public const int VisibleWaitMs = 200;

    private readonly OnlineSession _session;
    private readonly World _world;
    private readonly Func<byte> _localStick;
    private readonly bool _host;
    private readonly WireWriter _out = new();
    private readonly Dictionary<int, ulong> _localHashes = new(), _remoteHashes = new();
    private readonly Stopwatch _sinceSend = Stopwatch.StartNew();
    private int? _drift; // the step at which either side found the hashes apart

    public LockstepFrameInput(OnlineSession session, World world, int delay, bool host, Func<byte> localStick)
    {
        _session = session;
        _world = world;
        _host = host;
        _localStick = localStick;
        Lockstep = new LockstepInputs(delay);
        session.Received = Take;
    }

    public LockstepInputs Lockstep { get; }

    /// <summary>Waits for the other player's stick longer than <see cref="VisibleWaitMs"/>.</summary>
    public int VisibleWaits { get; private set; }

    /// <summary>Time spent in the network layer, waits excluded.</summary>
    public TimeSpan NetworkTime { get; private set; }

    /// <summary>Time spent hashing the world, part of <see cref="NetworkTime"/>.</summary>
    public TimeSpan HashTime { get; private set; }

    /// <summary>Time spent waiting for the other player's stick.</summary>
    public TimeSpan WaitTime { get; private set; }

    /// <summary>Steps this machine has been fed.</summary>
    public int StepsFed { get; private set; }

    /// <summary>Called when a visible wait starts (the window shows "waiting for the other player").</summary>
    public Action? OnVisibleWait { get; init; }

    public static string DriftLine(int step) => $"the two games drifted apart at step {step}";

    public void Fill(InputSnapshot snapshot, long frame)
    {
        long start = Stopwatch.GetTimestamp();
        int step = checked((int)frame);
        _session.Pump();
        CheckEnded(step);
        if (step % HashEvery == 0)
        {
            SendHash(step);
            CheckEnded(step);
        }
        Lockstep.AddLocal(_localStick());
        SendInputs();
        long waitStart = Stopwatch.GetTimestamp();
        if (!Lockstep.Ready(step)) Wait(step);
        long end = Stopwatch.GetTimestamp();
        WaitTime += Stopwatch.GetElapsedTime(waitStart, end);
        NetworkTime += Stopwatch.GetElapsedTime(start, waitStart);

        snapshot.Clear();
        byte mine = Lockstep.Local(step), theirs = Lockstep.Remote(step);
        StickWord.Press(_host ? mine : theirs, StickKeys.Blue, snapshot);
        StickWord.Press(_host ? theirs : mine, StickKeys.Red, snapshot);
        StepsFed = step + 1;
    }

    /// <summary>
    /// After the last step: keeps sending until the other player confirms every stick of this machine's, so that it can
    /// finish its own last steps, for at most <paramref name="timeoutMs"/>.
    /// </summary>
    public void Linger(int timeoutMs)
    {
        _session.PumpUntil(() =>
        {
            if (_sinceSend.ElapsedMilliseconds >= ResendMs) SendInputs();
            return Lockstep.AckedByRemote >= Lockstep.LocalThrough;
        }, timeoutMs);
    }

    private void Wait(int step)
    {
        var clock = Stopwatch.StartNew();
        bool visible = false;
        while (!Lockstep.Ready(step))
        {
            Thread.Sleep(1);
            _session.Pump();
            CheckEnded(step);
            if (_sinceSend.ElapsedMilliseconds >= ResendMs) SendInputs();
            if (!visible && clock.ElapsedMilliseconds > VisibleWaitMs)
            {
                visible = true;
                VisibleWaits++;
                OnVisibleWait?.Invoke();
            }
            // The library ends a silent link itself; this is the backstop should it not.
            if (clock.ElapsedMilliseconds > OnlineSession.SilenceLimitMs + 1000)
                throw new MatchEnded($"the other player sent nothing for {OnlineSession.SilenceLimitMs / 1000} s: the match ended at step {step}");
        }
    }

    private void CheckEnded(int step)
    {
        if (_session.Ended is { } why) throw new MatchEnded($"{why}: the match ended at step {step}");
        if (_drift is { } at) throw new MatchEnded(DriftLine(at), drifted: true);
    }

    private void SendInputs()
    {
        _sinceSend.Restart();
        if (Lockstep.WriteOutgoing(_out)) _session.Send(_out, DeliveryMethod.Unreliable);
    }

    private void SendHash(int step)
    {
        long start = Stopwatch.GetTimestamp();
        ulong hash = _world.Physics.TransformHash();
        HashTime += Stopwatch.GetElapsedTime(start);
        _localHashes[step] = hash;
        new StepPacket(PacketKind.Hash, step, hash).Write(_out);
        _session.Send(_out, DeliveryMethod.ReliableOrdered);
        Compare(step);
    }

    private void Compare(int step)
    {
        if (_drift is not null || !_localHashes.TryGetValue(step, out ulong mine) || !_remoteHashes.TryGetValue(step, out ulong theirs)) return;
        _localHashes.Remove(step);
        _remoteHashes.Remove(step);
        if (mine == theirs) return;
        _drift = step;
        new StepPacket(PacketKind.Drift, step, 0).Write(_out);
        _session.Send(_out, DeliveryMethod.ReliableOrdered);
        // Give the word a moment to leave before this side stops: the other side stops on it, or on its own hashes.
        _session.PumpUntil(() => false, 200);
    }

    /// <summary>Takes in one of the other player's packets (the session hands them over as they arrive).</summary>
    public void Take(ReadOnlySpan<byte> data, DeliveryMethod delivery)
    {
        var drops = _session.Drops;
        if (data.Length > 0 && data[0] == (byte)PacketKind.Input && delivery == DeliveryMethod.Unreliable)
        {
            if (InputPacket.Parse(data) is not { } input) drops.AddMalformed();
            else switch (Lockstep.Receive(input))
            {
                case LockstepInputs.Take.Replayed: drops.AddReplayed(); break;
                case LockstepInputs.Take.OutOfRange: drops.AddMalformed(); break;
            }
            return;
        }
        if (StepPacket.Parse(data) is { Kind: PacketKind.Hash or PacketKind.Drift } step && delivery == DeliveryMethod.ReliableOrdered)
        {
            if (step.Kind == PacketKind.Drift) _drift ??= step.Step;
            // Hashes come only for the steps that have them and not far ahead of this side, so none piles up unanswered.
            else if (step.Step % HashEvery != 0 || step.Step > Lockstep.LocalThrough + 2 * InputPacket.MaxWords) drops.AddMalformed();
            else if (_remoteHashes.TryAdd(step.Step, step.Value)) Compare(step.Step);
            return;
        }
        drops.AddMalformed();
    }
}
