using System.Buffers.Binary;
using System.Text;

namespace Ragduel.Desktop.DeviceInput;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library (the table a library keeps unless it was
/// stripped, which also lists the functions it does not export).
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTableSection = 2, FunctionType = 2, SymbolSize = 24, SectionHeaderSize = 64;

    /// <summary>
    /// The values (addresses relative to the library's load address) of those of <paramref name="names"/> that the
    /// library at <paramref name="path"/> defines as functions; empty when the file is no such library or has no table.
    /// </summary>
    public static Dictionary<string, ulong> FindFunctions(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return found; }
        try { Scan(file, names, found); }
        catch (ArgumentOutOfRangeException) { found.Clear(); } // a truncated or damaged file holds nothing we trust
        return found;
    }

    private static void Scan(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        if (file.Length < 64 || file[0] != 0x7f || file[1] != 'E' || file[2] != 'L' || file[3] != 'F' || file[4] != 2 || file[5] != 1) return;
        long sections = (long)U64(file, 0x28);
        int count = U16(file, 0x3C);
        for (int i = 0; i < count; i++)
        {
            var header = Slice(file, sections + (long)i * SectionHeaderSize, SectionHeaderSize);
            if (U32(header, 4) != SymbolTableSection) continue;
            var strings = Slice(file, sections + (long)U32(header, 40) * SectionHeaderSize, SectionHeaderSize);
            var text = Slice(file, (long)U64(strings, 24), (long)U64(strings, 32));
            var table = Slice(file, (long)U64(header, 24), (long)U64(header, 32));
            for (int at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
            {
                var symbol = table.Slice(at, SymbolSize);
                if ((symbol[4] & 0xf) != FunctionType || BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) == 0) continue;
                var name = NameAt(text, (int)U32(symbol, 0));
                if (names.Contains(name)) found.TryAdd(name, U64(symbol, 8));
            }
        }
    }

    private static string NameAt(ReadOnlySpan<byte> text, int offset)
    {
        var rest = text[offset..];
        int end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long offset, long length)
    {
        if (offset < 0 || length < 0 || offset + length > file.Length) throw new ArgumentOutOfRangeException(nameof(offset));
        return file.Slice((int)offset, (int)length);
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(Slice(b, at, 2));
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(Slice(b, at, 4));
    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(Slice(b, at, 8));
}
