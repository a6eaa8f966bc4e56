namespace Ragduel.Desktop.Online;

/// <summary>
/// Packets a machine threw away, by why. They are counted, never acted on: a packet that is not what the match
/// expects changes nothing. Counted on the network's own thread as well as the game's.
/// </summary>
public sealed class DropCounts
{
    private long _foreign, _oversized, _malformed, _replayed, _refused;

    /// <summary>Datagrams that were not this game's (no game tag): stray traffic or garbage.</summary>
    public long Foreign => Interlocked.Read(ref _foreign);
    /// <summary>Datagrams longer than a match ever sends.</summary>
    public long Oversized => Interlocked.Read(ref _oversized);
    /// <summary>Packets of the other player that did not read as any packet of a match.</summary>
    public long Malformed => Interlocked.Read(ref _malformed);
    /// <summary>Input packets older than one already taken (repeated or overtaken on the way).</summary>
    public long Replayed => Interlocked.Read(ref _replayed);
    /// <summary>Machines turned away: another version or platform, an unreadable handshake, or a match already on.</summary>
    public long Refused => Interlocked.Read(ref _refused);

    public void AddForeign() => Interlocked.Increment(ref _foreign);
    public void AddOversized() => Interlocked.Increment(ref _oversized);
    public void AddMalformed() => Interlocked.Increment(ref _malformed);
    public void AddReplayed() => Interlocked.Increment(ref _replayed);
    public void AddRefused() => Interlocked.Increment(ref _refused);

    public override string ToString() =>
        $"dropped {Foreign} foreign, {Oversized} oversized, {Malformed} malformed, {Replayed} replayed; refused {Refused}";
}
