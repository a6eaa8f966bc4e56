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
    private readonly Func<ulong> _worldHash;
    private readonly Func<InputSnapshot, byte> _localStick;
    private readonly bool _host;
    private readonly WireWriter _out = new();
    private readonly Dictionary<int, ulong> _localHashes = new(), _remoteHashes = new();
    private readonly Stopwatch _sinceSend = Stopwatch.StartNew();
    private int? _drift; // the step at which either side found the hashes apart
    private int _prepared = -1; // the step whose stick has been read and sent
    private long _waitStarted; // when the wait for the other player's stick of the current step began; 0: none

    /// <param name="session">The link to the other machine.</param>
    /// <param name="worldHash">The world's hash before the step about to run.</param>
    /// <param name="delay">Steps between reading this machine's stick and the step it steers.</param>
    /// <param name="host">This machine hosts (steers blue).</param>
    /// <param name="localStick">This machine's stick from its devices' state for the step.</param>
    public LockstepFrameInput(OnlineSession session, Func<ulong> worldHash, int delay, bool host, Func<InputSnapshot, byte> localStick)
    {
        _session = session;
        _worldHash = worldHash;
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
    public Action? OnVisibleWait { get; set; }

    public static string DriftLine(int step) => $"the two games drifted apart at step {step}";

    /// <summary>This machine's devices reach the match through its stick (a window hands them over; headless, the computer presses).</summary>
    public bool TakesDevices => true;

    /// <summary>The line the match ended with (the other player left or fell silent, a drift), once it has.</summary>
    public MatchEnded? Ended { get; private set; }

    /// <summary>The current wait for the other player's stick has lasted longer than <see cref="VisibleWaitMs"/>.</summary>
    public bool WaitingVisibly { get; private set; }

    /// <summary>Waits until the other player's stick for the step has come, then fills it; throws <see cref="MatchEnded"/> when the match cannot go on.</summary>
    public void Fill(InputSnapshot snapshot, long frame)
    {
        while (!TryFill(snapshot, frame))
        {
            if (Ended is { } ended) throw ended;
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Fills the step's input when the other player's stick for it has come; else returns false at once, having
    /// pumped the link and sent again what is due, so that a window can keep drawing while it waits. On entry
    /// <paramref name="snapshot"/> holds this machine's devices for the step (read once, at the step's first call).
    /// After the match has ended (<see cref="Ended"/>) it returns false for good.
    /// </summary>
    public bool TryFill(InputSnapshot snapshot, long frame)
    {
        if (Ended is not null) return false;
        int step = checked((int)frame);
        try
        {
            if (_prepared != step) Prepare(step, snapshot);
            else Poll(step);
        }
        catch (MatchEnded ended)
        {
            Ended = ended;
            // A wait the match ended in was waited all the same.
            if (_waitStarted != 0) WaitTime += Stopwatch.GetElapsedTime(_waitStarted);
            _waitStarted = 0;
            WaitingVisibly = false;
            return false;
        }
        if (!Lockstep.Ready(step)) return false;
        if (_waitStarted != 0) WaitTime += Stopwatch.GetElapsedTime(_waitStarted);
        _waitStarted = 0;
        WaitingVisibly = false;

        snapshot.Clear();
        byte mine = Lockstep.Local(step), theirs = Lockstep.Remote(step);
        StickWord.Press(_host ? mine : theirs, StickKeys.Blue, snapshot);
        StickWord.Press(_host ? theirs : mine, StickKeys.Red, snapshot);
        StepsFed = step + 1;
        return true;
    }

    /// <summary>The step's first call: its hash when due, this machine's stick read and sent.</summary>
    private void Prepare(int step, InputSnapshot devices)
    {
        long start = Stopwatch.GetTimestamp();
        _prepared = step;
        // Queued first and pumped after: one pass of the library sends them and takes in what came.
        if (step % HashEvery == 0) QueueHash(step);
        Lockstep.AddLocal(_localStick(devices));
        QueueInputs();
        _session.Pump();
        CheckEnded(step);
        long end = Stopwatch.GetTimestamp();
        NetworkTime += Stopwatch.GetElapsedTime(start, end);
        if (!Lockstep.Ready(step)) _waitStarted = end;
    }

    /// <summary>A later call for a step still waiting: pump, send again when due, and say when the wait shows.</summary>
    private void Poll(int step)
    {
        if (_sinceSend.ElapsedMilliseconds >= ResendMs) QueueInputs();
        _session.Pump();
        CheckEnded(step);
        if (Lockstep.Ready(step) || _waitStarted == 0) return;
        var waited = Stopwatch.GetElapsedTime(_waitStarted);
        if (!WaitingVisibly && waited.TotalMilliseconds > VisibleWaitMs)
        {
            WaitingVisibly = true;
            VisibleWaits++;
            OnVisibleWait?.Invoke();
        }
        // The library ends a silent link itself; this is the backstop should it not.
        if (waited.TotalMilliseconds > OnlineSession.SilenceLimitMs + 1000)
            throw new MatchEnded($"the other player sent nothing for {OnlineSession.SilenceLimitMs / 1000} s: the match ended at step {step}");
    }

    /// <summary>
    /// After the last step: keeps sending until the other player confirms every stick of this machine's, so that it can
    /// finish its own last steps, for at most <paramref name="timeoutMs"/>.
    /// </summary>
    public void Linger(int timeoutMs)
    {
        _session.PumpUntil(() =>
        {
            if (_sinceSend.ElapsedMilliseconds >= ResendMs) QueueInputs();
            return Lockstep.AckedByRemote >= Lockstep.LocalThrough;
        }, timeoutMs);
    }

    private void CheckEnded(int step)
    {
        // A player who left after its last stick came is no reason to stop: this side still has the step to play.
        if (_session.Ended is { } why && !Lockstep.Ready(step)) throw new MatchEnded($"{why}: the match ended at step {step}");
        if (_drift is { } at) throw new MatchEnded(DriftLine(at), drifted: true);
    }

    private void QueueInputs()
    {
        _sinceSend.Restart();
        if (Lockstep.WriteOutgoing(_out)) _session.Queue(_out, DeliveryMethod.Unreliable);
    }

    private void QueueHash(int step)
    {
        long start = Stopwatch.GetTimestamp();
        ulong hash = _worldHash();
        HashTime += Stopwatch.GetElapsedTime(start);
        _localHashes[step] = hash;
        new StepPacket(PacketKind.Hash, step, hash).Write(_out);
        _session.Queue(_out, DeliveryMethod.ReliableOrdered);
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
            if (!InputPacket.TryRead(data, out int sequence, out int ack, out int first, out var words)) drops.AddMalformed();
            else switch (Lockstep.Receive(sequence, ack, first, words))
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
