namespace Ragduel.Desktop.Online;

/// <summary>
/// The packets that name a step and perhaps a value: a world hash (<see cref="PacketKind.Hash"/>), the step at which
/// the sender found the worlds apart (<see cref="PacketKind.Drift"/>), a round-trip probe and its answer.
/// </summary>
public readonly record struct StepPacket(PacketKind Kind, int Step, ulong Value)
{
    private static bool Carries(PacketKind kind) => kind is PacketKind.Hash or PacketKind.Drift or PacketKind.Ping or PacketKind.Pong;

    public void Write(WireWriter w) => w.Reset().Byte((byte)Kind).Int32(Step).UInt64(Value);

    /// <summary>The packet in <paramref name="data"/>, or null when it is not a well-formed one of these kinds.</summary>
    public static StepPacket? Parse(ReadOnlySpan<byte> data)
    {
        var r = new WireReader(data);
        if (!r.Byte(out byte kind) || !Carries((PacketKind)kind)) return null;
        if (!r.Int32(out int step) || !r.UInt64(out ulong value) || !r.AtEnd || step < 0) return null;
        return new StepPacket((PacketKind)kind, step, value);
    }
}
