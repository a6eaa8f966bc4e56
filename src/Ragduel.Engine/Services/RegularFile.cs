using System.Runtime.InteropServices;

namespace Ragduel.Engine;

/// <summary>
/// The files the program reads and writes (preferences, recordings, reports, screenshots) are regular files: what kind
/// a path names, which file it is, and a read that stops at a size limit.
/// </summary>
/// <remarks>
/// A device, a pipe or a socket is never opened: reading <c>/dev/zero</c> never ends, opening a pipe waits for ever for
/// the other end, and replacing a device node with a file breaks the system. .NET tells none of them from an empty
/// file, so the kind is read from the system's own file status (Linux and macOS); elsewhere a path counts as regular
/// unless the system marks it as a device.
/// </remarks>
public static class RegularFile
{
    /// <summary>Which file a path leads to, through links: two paths with equal identities are one file.</summary>
    public readonly record struct Identity(ulong Device, ulong Inode);

    /// <summary>Null when <paramref name="path"/> is a regular file, a folder or nothing yet; otherwise why it cannot be used as a file.</summary>
    /// <remarks>A folder is left to the caller, which words its own message for it.</remarks>
    public static string? WhyNot(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (path.StartsWith(@"\\.\", StringComparison.Ordinal) || path.StartsWith(@"\\?\pipe", StringComparison.OrdinalIgnoreCase))
                return "it is a device or a pipe, not a regular file";
            try { return File.Exists(path) && File.GetAttributes(path).HasFlag(FileAttributes.Device) ? "it is a device, not a regular file" : null; }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { return null; }
        }
        return Status(path) is { } status ? KindProblem(status.Mode) : null;
    }

    /// <summary>The identity of the file at <paramref name="path"/>, or null when it does not exist or the system does not say.</summary>
    public static Identity? IdentityOf(string path) => Status(path) is { } s ? new Identity(s.Device, s.Inode) : null;

    /// <summary>The identity of the file open on <paramref name="handle"/>, or null when the system does not say.</summary>
    internal static Identity? IdentityOf(Microsoft.Win32.SafeHandles.SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return null;
        var buffer = new byte[512];
        int fd = (int)handle.DangerousGetHandle();
        try
        {
            int result;
            if (OperatingSystem.IsMacOS()) result = RuntimeInformation.ProcessArchitecture is Architecture.X64 ? MacFStatX64(fd, buffer) : LibcFStat(fd, buffer);
            else
            {
                try { result = LibcFStat(fd, buffer); }
                catch (EntryPointNotFoundException) { result = LinuxFXStat(RuntimeInformation.ProcessArchitecture is Architecture.X64 ? 1 : 0, fd, buffer); }
            }
            if (result != 0) return null;
            var status = Decode(buffer);
            return new Identity(status.Device, status.Inode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    /// <summary>The whole file at <paramref name="path"/>, which must be a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="IOException">It is not a regular file, it is larger, or it cannot be read; the message says which.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        using var stream = OpenRead(path, maxBytes);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Opens the regular file at <paramref name="path"/> for reading, refusing it when it is larger than <paramref name="maxBytes"/>.</summary>
    /// <exception cref="IOException">It is not a regular file, it is larger, or it cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static FileStream OpenRead(string path, long maxBytes)
    {
        if (WhyNot(path) is { } why) throw new IOException(why);
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length <= maxBytes) return stream;
        long size = stream.Length;
        stream.Dispose();
        throw new IOException($"it is {size} bytes long, more than the {maxBytes} bytes this file may have");
    }

    private const uint TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

    private static string? KindProblem(uint mode) => (mode & TypeMask) switch
    {
        RegularType or FolderType => null,
        0x2000 or 0x6000 => "it is a device, not a regular file",
        0x1000 => "it is a pipe, not a regular file",
        0xC000 => "it is a socket, not a regular file",
        _ => "it is not a regular file",
    };

    private readonly record struct FileStatus(uint Mode, ulong Device, ulong Inode);

    /// <summary>The system's status of the file at <paramref name="path"/> (through links), or null when it is missing or cannot be had.</summary>
    private static FileStatus? Status(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return null;
        var buffer = new byte[512]; // larger than struct stat on every system here
        try
        {
            if (StatCall(path, buffer) != 0) return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return Decode(buffer);
    }

    private static FileStatus Decode(byte[] buffer)
    {
        return OperatingSystem.IsMacOS()
            // struct stat (64-bit inodes): dev_t st_dev (32 bits), mode_t st_mode (16), nlink_t st_nlink (16), ino_t st_ino (64).
            ? new FileStatus(BitConverter.ToUInt16(buffer, 4), BitConverter.ToUInt32(buffer, 0), BitConverter.ToUInt64(buffer, 8))
            : RuntimeInformation.ProcessArchitecture is Architecture.X64
                // x86-64: st_dev, st_ino, st_nlink (64 bits each), then st_mode (32).
                ? new FileStatus(BitConverter.ToUInt32(buffer, 24), BitConverter.ToUInt64(buffer, 0), BitConverter.ToUInt64(buffer, 8))
                // The generic layout of the other 64-bit systems (arm64, riscv64): st_dev, st_ino (64 bits each), then st_mode (32).
                : new FileStatus(BitConverter.ToUInt32(buffer, 16), BitConverter.ToUInt64(buffer, 0), BitConverter.ToUInt64(buffer, 8));
    }

    private static int StatCall(string path, byte[] buffer)
    {
        if (OperatingSystem.IsMacOS()) return RuntimeInformation.ProcessArchitecture is Architecture.X64 ? MacStatX64(path, buffer) : LibcStat(path, buffer);
        try { return LibcStat(path, buffer); }
        // Before glibc 2.33 stat was a macro over __xstat, whose first argument is the layout's version.
        catch (EntryPointNotFoundException) { return LinuxXStat(RuntimeInformation.ProcessArchitecture is Architecture.X64 ? 1 : 0, path, buffer); }
    }

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int LibcStat(string path, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "__xstat", SetLastError = true)]
    private static extern int LinuxXStat(int version, string path, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int MacStatX64(string path, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int LibcFStat(int fd, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "__fxstat", SetLastError = true)]
    private static extern int LinuxFXStat(int version, int fd, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int MacFStatX64(int fd, [Out] byte[] buffer);
}
