namespace Ragduel.Engine;

/// <summary>
/// Holds a lock file beside a file while one copy of the game reads and rewrites it, so that two copies saving at once
/// take turns; the lock file is removed again when released, so nothing is left beside the file.
/// </summary>
/// <remarks>
/// On Unix the lock is the system's advisory lock on the open lock file. Removing the file on release could let a copy
/// that opened it just before hold a lock on a file no longer there, so a lock counts only while the file open is the
/// one at the path. A copy killed while holding the lock leaves the file behind, unlocked: the next save takes it over.
/// </remarks>
internal sealed class SaveLock : IDisposable
{
    private readonly FileStream _stream;
    private readonly string _path;

    private SaveLock(FileStream stream, string path)
    {
        _stream = stream;
        _path = path;
    }

    /// <summary>Takes the lock at <paramref name="path"/>, waiting up to about five seconds for another copy's save to end.</summary>
    /// <exception cref="IOException">Another copy held it all that time, or the lock file cannot be made.</exception>
    public static SaveLock Take(string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            FileStream? stream = null;
            try
            {
                stream = OperatingSystem.IsWindows()
                    ? new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose)
                    : new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                if (OperatingSystem.IsWindows() || RegularFile.IdentityOf(stream.SafeFileHandle) is not { } held || held == RegularFile.IdentityOf(path))
                    return new SaveLock(stream, path);
                stream.Dispose(); // locked a file that another copy has just removed: try the one at the path now
            }
            // Only another holder is waited for; a lock file that cannot be made at all fails the save at once.
            catch (IOException ex) when (attempt < 500 && IsSharingViolation(ex))
            {
                stream?.Dispose();
            }
            Thread.Sleep(10);
        }
    }

    /// <summary>The error of a file that another holder has locked: the system's "would block" (EWOULDBLOCK: 11 on Linux,
    /// 35 on macOS) or Windows' sharing violation (32).</summary>
    private static bool IsSharingViolation(IOException ex) =>
        OperatingSystem.IsWindows() ? (ex.HResult & 0xFFFF) == 32 : ex.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    public void Dispose()
    {
        // Removed while still held, so that no other copy can lock this file after it is gone from the path.
        if (!OperatingSystem.IsWindows())
        {
            try { File.Delete(_path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        _stream.Dispose();
    }
}
