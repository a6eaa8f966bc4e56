using System.Buffers.Binary;
using System.Text;

namespace Ragduel.Desktop.Online;

/// <summary>
/// Reads plain values from a received packet, little-endian, never past its end: every read says whether the value
/// was there, so a short or garbled packet is refused instead of read out of bounds.
/// </summary>
public ref struct WireReader
{
    private readonly ReadOnlySpan<byte> _data;
    private int _at;

    public WireReader(ReadOnlySpan<byte> data)
    {
        _data = data;
        _at = 0;
    }

    /// <summary>True when every byte has been read: a well-formed packet has nothing after its last field.</summary>
    public readonly bool AtEnd => _at == _data.Length;

    public bool Byte(out byte value)
    {
        value = 0;
        if (_at + 1 > _data.Length) return false;
        value = _data[_at++];
        return true;
    }

    public bool UInt16(out ushort value)
    {
        value = 0;
        if (_at + 2 > _data.Length) return false;
        value = BinaryPrimitives.ReadUInt16LittleEndian(_data.Slice(_at, 2));
        _at += 2;
        return true;
    }

    public bool Int32(out int value)
    {
        value = 0;
        if (_at + 4 > _data.Length) return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(_data.Slice(_at, 4));
        _at += 4;
        return true;
    }

    public bool UInt64(out ulong value)
    {
        value = 0;
        if (_at + 8 > _data.Length) return false;
        value = BinaryPrimitives.ReadUInt64LittleEndian(_data.Slice(_at, 8));
        _at += 8;
        return true;
    }

    public bool Int64(out long value)
    {
        bool ok = UInt64(out ulong raw);
        value = (long)raw;
        return ok;
    }

    /// <summary>A text of at most <paramref name="maxBytes"/> UTF-8 bytes after its one-byte length; printable characters only.</summary>
    public bool Text(int maxBytes, out string value)
    {
        value = "";
        if (!Byte(out byte length) || length > maxBytes || _at + length > _data.Length) return false;
        var bytes = _data.Slice(_at, length);
        _at += length;
        // Texts end up in a line on the console: no control characters from the other side.
        foreach (byte b in bytes) if (b < 0x20 || b == 0x7f) return false;
        value = Encoding.UTF8.GetString(bytes);
        return true;
    }

    /// <summary>The next <paramref name="count"/> bytes.</summary>
    public bool Bytes(int count, out ReadOnlySpan<byte> value)
    {
        value = default;
        if (count < 0 || _at + count > _data.Length) return false;
        value = _data.Slice(_at, count);
        _at += count;
        return true;
    }
}
