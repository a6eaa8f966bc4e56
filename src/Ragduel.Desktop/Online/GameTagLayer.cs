using System.Buffers.Binary;
using System.Net;
using LiteNetLib.Layers;

namespace Ragduel.Desktop.Online;

/// <summary>
/// Marks every datagram a match sends with the game's tag and refuses, before the network library reads them, the
/// ones without it (another program's traffic, garbage) and the ones longer than a match ever sends.
/// </summary>
internal sealed class GameTagLayer : PacketLayerBase
{
    /// <summary>"RGDL", the last four bytes of every datagram.</summary>
    public const uint Tag = 0x4C444752;

    /// <summary>Longest datagram accepted: a match's own stay far below it (an input packet is under 80 bytes).</summary>
    public const int MaxDatagram = 512;

    private readonly DropCounts _drops;

    public GameTagLayer(DropCounts drops) : base(sizeof(uint)) => _drops = drops;

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (length > MaxDatagram)
        {
            _drops.AddOversized();
            length = 0;
            return;
        }
        if (length < sizeof(uint) + 1 || BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(length - sizeof(uint))) != Tag)
        {
            _drops.AddForeign();
            length = 0;
            return;
        }
        length -= sizeof(uint);
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(offset + length), Tag);
        length += sizeof(uint);
    }
}
