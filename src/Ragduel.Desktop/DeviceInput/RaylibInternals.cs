using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ragduel.Desktop.DeviceInput;

/// <summary>
/// Finds functions inside the loaded raylib library, exported or not: raylib builds its window system in without
/// exporting it, but its Linux library keeps its full symbol table, where those functions are listed too.
/// </summary>
/// <remarks>
/// An exported function is taken as the loader gives it. Otherwise, on Linux, the library file mapped into this
/// process is read, and a listed function's place follows from where the loader put an exported one; that is trusted
/// only when a second exported function lands exactly where the table says, so a table of another build is never used.
/// </remarks>
public static class RaylibInternals
{
    /// <summary>Exported functions the table is checked against.</summary>
    private const string Anchor = "GetWindowHandle", Witness = "PollInputEvents";

    /// <summary>The address of raylib's function <paramref name="name"/>, or why it could not be found.</summary>
    public static (IntPtr Address, string? Why) Find(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return (0, "raylib's library could not be loaded");
        if (NativeLibrary.TryGetExport(library, name, out var exported)) return (exported, null);
        if (!OperatingSystem.IsLinux()) return (0, $"raylib does not export {name}");
        if (!NativeLibrary.TryGetExport(library, Anchor, out var anchor) || !NativeLibrary.TryGetExport(library, Witness, out var witness))
            return (0, $"raylib exports neither {Anchor} nor {Witness}");
        if (MappedFile(anchor) is not { } path) return (0, "raylib's library file is not among this process's mappings");
        var table = ElfSymbols.FindFunctions(path, new[] { name, Anchor, Witness });
        if (!table.TryGetValue(name, out var value) || !table.TryGetValue(Anchor, out var anchorValue) || !table.TryGetValue(Witness, out var witnessValue))
            return (0, $"{path} lists no {name} in a symbol table");
        long bias = anchor - (long)anchorValue;
        if (bias + (long)witnessValue != witness) return (0, $"the symbol table of {path} does not match the loaded library");
        return ((IntPtr)(bias + (long)value), null);
    }

    /// <summary>The file whose mapping holds <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    private static string? MappedFile(IntPtr address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset device inode path
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var range = parts[0].Split('-');
            if (range.Length != 2
                || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)) continue;
            if (at >= start && at < end) return parts[5].Trim() is { Length: > 0 } path && path[0] == '/' ? path : null;
        }
        return null;
    }
}
