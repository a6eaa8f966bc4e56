/*
 * Builds one packet at a time in a reusable buffer: Reset starts it, chained calls append fields
 * in order, and Written exposes the result. Fields carry no tags, so a reader must take them in
 * the same order and widths.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ragduel.Desktop.Online;

/// <summary>Writes plain values into a packet, little-endian, as <see cref="WireReader"/> reads them.</summary>
public sealed class WireWriter
{
    private byte[] _buffer = new byte[64];

    public int Length { get; private set; }

    /// <summary>The bytes written so far.</summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, Length);

    public WireWriter Reset()
    {
        // The array is kept, so a span taken earlier from Written can be overwritten by the next
        // packet.
        Length = 0;
        return this;
    }

    public WireWriter Byte(byte value)
    {
        Room(1)[0] = value;
        return this;
    }

    public WireWriter UInt16(ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(Room(2), value);
        return this;
    }

    public WireWriter Int32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Room(4), value);
        return this;
    }

    public WireWriter UInt64(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(Room(8), value);
        return this;
    }

    public WireWriter Int64(long value) => UInt64((ulong)value);

    /// <summary>A one-byte length and the UTF-8 bytes of <paramref name="value"/>, cut to <paramref name="maxBytes"/> bytes.</summary>
    public WireWriter Text(string value, int maxBytes)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        // The cap of 255 keeps the length within its one-byte prefix.
        int length = Math.Min(bytes.Length, Math.Min(maxBytes, 255));
        Byte((byte)length);
        bytes.AsSpan(0, length).CopyTo(Room(length));
        return this;
    }

    public WireWriter Bytes(ReadOnlySpan<byte> value)
    {
        value.CopyTo(Room(value.Length));
        return this;
    }

    private Span<byte> Room(int count)
    {
        // With 60 bytes written, 8 more need 68, so 64 doubles to 128; a request beyond double
        // gets exactly the size it needs.
        if (Length + count > _buffer.Length) Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + count));
        var span = _buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
