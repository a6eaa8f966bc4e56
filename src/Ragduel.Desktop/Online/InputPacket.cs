namespace Ragduel.Desktop.Online;

/// <summary>
/// The sticks of a run of consecutive steps, numbered by the sender's packet count so that an old or repeated packet
/// can be told from a new one, with how far the sender has the receiver's sticks.
/// </summary>
/// <param name="Sequence">The sender's count of input packets, from 1.</param>
/// <param name="Ack">The last step up to which the sender has every one of the receiver's sticks (−1: none yet).</param>
/// <param name="First">The step of the first stick.</param>
/// <param name="Words">One <see cref="StickWord"/> per step from <paramref name="First"/> on.</param>
public sealed record InputPacket(int Sequence, int Ack, int First, byte[] Words)
{
    /// <summary>Most sticks one packet carries: the steps the receiver has not confirmed, up to this many.</summary>
    public const int MaxWords = 32;

    public void Write(WireWriter w) => Write(w, Sequence, Ack, First, Words);

    /// <summary>Writes an input packet of these values into <paramref name="w"/>.</summary>
    public static void Write(WireWriter w, int sequence, int ack, int first, ReadOnlySpan<byte> words) =>
        w.Reset().Byte((byte)PacketKind.Input).Int32(sequence).Int32(ack).Int32(first).Byte((byte)words.Length).Bytes(words);

    /// <summary>The packet in <paramref name="data"/>, or null when it is not a well-formed input packet.</summary>
    public static InputPacket? Parse(ReadOnlySpan<byte> data) =>
        TryRead(data, out int sequence, out int ack, out int first, out var words) ? new InputPacket(sequence, ack, first, words.ToArray()) : null;

    /// <summary>
    /// Reads the packet in <paramref name="data"/> without making one: the sticks stay in <paramref name="data"/>. False
    /// when it is not a well-formed input packet. The match reads every packet so, one a step, allocating nothing.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out int sequence, out int ack, out int first, out ReadOnlySpan<byte> words)
    {
        var r = new WireReader(data);
        (sequence, ack, first) = (0, 0, 0);
        words = default;
        if (!r.Byte(out byte kind) || kind != (byte)PacketKind.Input) return false;
        if (!r.Int32(out sequence) || !r.Int32(out ack) || !r.Int32(out first) || !r.Byte(out byte count)) return false;
        if (sequence < 1 || ack < -1 || first < 0 || count is 0 or > MaxWords) return false;
        if (!r.Bytes(count, out words) || !r.AtEnd) return false;
        foreach (byte word in words) if ((word & ~StickWord.Valid) != 0) return false;
        return true;
    }
}
