using System.Runtime.InteropServices;

namespace Ragduel.Desktop.Online;

/// <summary>
/// Both players' sticks by step, as far as this machine has them: its own, read <see cref="Delay"/> steps before the
/// step they steer, and the other player's, as they arrive in any order, repeated or with gaps. A step may run only
/// when both sticks for it are here (<see cref="Ready"/>).
/// </summary>
/// <remarks>
/// The first <see cref="Delay"/> steps have no one's stick yet: both machines run them idle. What this machine sends
/// is every stick of its own the other has not confirmed, the oldest first, up to <see cref="InputPacket.MaxWords"/>,
/// so that a lost packet is made good by the next one without waiting for a resend.
/// </remarks>
public sealed class LockstepInputs
{
    private readonly List<byte> _local = new();
    private readonly List<short> _remote = new(); // −1: not here yet
    private int _sequenceSent, _sequenceTaken;

    public LockstepInputs(int delay)
    {
        if (delay < 1) throw new ArgumentOutOfRangeException(nameof(delay), delay, "At least one step of delay.");
        Delay = delay;
        for (int i = 0; i < delay; i++)
        {
            _local.Add(0);
            _remote.Add(0);
        }
        RemoteThrough = delay - 1;
    }

    /// <summary>Steps between reading a stick and the step it steers.</summary>
    public int Delay { get; }

    /// <summary>The last step of this machine's own sticks (each new one steers the step after it).</summary>
    public int LocalThrough => _local.Count - 1;

    /// <summary>The last step up to which every one of the other player's sticks is here.</summary>
    public int RemoteThrough { get; private set; }

    /// <summary>The last step up to which the other player has every one of this machine's sticks, as it last said.</summary>
    public int AckedByRemote { get; private set; } = -1;

    /// <summary>Adds this machine's stick for the next step, <see cref="LocalThrough"/> + 1.</summary>
    public void AddLocal(byte word) => _local.Add(word);

    /// <summary>True when both sticks for <paramref name="step"/> are here.</summary>
    public bool Ready(int step) => step <= LocalThrough && step <= RemoteThrough;

    /// <summary>This machine's stick for <paramref name="step"/>, which must be <see cref="Ready"/>.</summary>
    public byte Local(int step) => _local[step];

    /// <summary>The other player's stick for <paramref name="step"/>, which must be <see cref="Ready"/>.</summary>
    public byte Remote(int step) => (byte)_remote[step];

    /// <summary>Writes the packet to send now into <paramref name="w"/>: the sticks the other player has not confirmed;
    /// false when there is nothing to send.</summary>
    public bool WriteOutgoing(WireWriter w)
    {
        if (!Pending(out int first, out int count)) return false;
        InputPacket.Write(w, ++_sequenceSent, RemoteThrough, first, CollectionsMarshal.AsSpan(_local).Slice(first, count));
        return true;
    }

    private bool Pending(out int first, out int count)
    {
        first = AckedByRemote + 1;
        if (first > LocalThrough) first = LocalThrough; // one stick still goes, so the other learns how far this side has its own
        count = Math.Min(LocalThrough - first + 1, InputPacket.MaxWords);
        return count >= 1;
    }

    /// <summary>What a received input packet brought.</summary>
    public enum Take { New, Replayed, OutOfRange }

    /// <summary>
    /// Takes in the other player's packet: its sticks fill the steps not yet here (a stick already here stays as it
    /// is), its confirmation moves <see cref="AckedByRemote"/>. A packet older than one already taken brings nothing
    /// new that a later one did not (each carries all that is unconfirmed) and is refused; so is one that claims sticks
    /// the other could not have read yet, or confirms steps this machine never sent.
    /// </summary>
    public Take Receive(InputPacket packet) => Receive(packet.Sequence, packet.Ack, packet.First, packet.Words);

    /// <summary>As <see cref="Receive(InputPacket)"/>, from the packet's values as <see cref="InputPacket.TryRead"/> gives them.</summary>
    public Take Receive(int sequence, int ack, int first, ReadOnlySpan<byte> words)
    {
        if (sequence <= _sequenceTaken) return Take.Replayed;
        long last = (long)first + words.Length - 1;
        // The other side reads its stick at most Delay steps ahead of a step it has run, and it cannot run a step without
        // this side's stick for it: nothing honest lies beyond what this side has sent plus twice the delay.
        if (last > (long)LocalThrough + Delay + InputPacket.MaxWords || ack > LocalThrough) return Take.OutOfRange;
        _sequenceTaken = sequence;
        if (ack > AckedByRemote) AckedByRemote = ack;
        for (int i = 0; i < words.Length; i++)
        {
            int step = first + i;
            while (_remote.Count <= step) _remote.Add(-1);
            if (_remote[step] < 0) _remote[step] = words[i];
        }
        while (RemoteThrough + 1 < _remote.Count && _remote[RemoteThrough + 1] >= 0) RemoteThrough++;
        return Take.New;
    }

    /// <summary>
    /// The input delay for a measured round trip: the steps the other player's stick needs to arrive (half the round
    /// trip, plus a step of margin for jitter), and at least two, so that a step's stick is on its way before it is needed.
    /// </summary>
    public static int DelayFor(double roundTripMs, double stepMs)
    {
        if (double.IsNaN(roundTripMs) || roundTripMs < 0) roundTripMs = 0;
        int steps = (int)Math.Ceiling(roundTripMs / 2 / stepMs) + 1;
        return Math.Clamp(steps, 2, MatchSetup.MaxInputDelay);
    }
}
