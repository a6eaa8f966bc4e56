using System.Globalization;
using Ragduel.Engine;

namespace Ragduel.Desktop.Hosting;

/// <summary>
/// The log of one launch: a new file in the log folder named after the launch's time, each line stamped with the time
/// of day and its level and written through at once (a crash keeps what came before). The oldest files beyond the
/// last few are removed when a new one starts.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>How many log files are kept, this launch's included.</summary>
    public const int Kept = 5;

    /// <summary>What every log file's name starts and ends with.</summary>
    public const string Prefix = "ragduel-", Extension = ".log";

    private readonly StreamWriter _writer;
    private readonly Func<DateTime> _clock;

    /// <summary>The file this launch writes.</summary>
    public string Path { get; }

    private FileLogSink(string path, StreamWriter writer, Func<DateTime> clock)
    {
        Path = path;
        _writer = writer;
        _clock = clock;
    }

    /// <summary>
    /// Starts this launch's file in <paramref name="folder"/> (created when missing) and keeps only the newest
    /// <see cref="Kept"/> files; null, with the reason in <paramref name="failure"/>, when the folder cannot be written.
    /// </summary>
    public static FileLogSink? Start(string folder, DateTime now, int processId, out string? failure, Func<DateTime>? clock = null)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string name = Prefix + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" +
                processId.ToString(CultureInfo.InvariantCulture) + Extension;
            string path = System.IO.Path.Combine(folder, name);
            var writer = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            Prune(folder, path);
            failure = null;
            return new FileLogSink(path, writer, clock ?? (() => DateTime.Now));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            failure = ex.Message;
            return null;
        }
    }

    // Names carry the launch time, so their order is the launches' order.
    private static void Prune(string folder, string current)
    {
        var old = Directory.GetFiles(folder, Prefix + "*" + Extension)
            .Where(f => f != current)
            .OrderByDescending(f => System.IO.Path.GetFileName(f), StringComparer.Ordinal)
            .Skip(Kept - 1);
        foreach (var file in old)
        {
            try { File.Delete(file); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* another launch holds it; next time */ }
        }
    }

    public void Write(LogLevel level, string message)
    {
        string tag = level switch { LogLevel.Error => "error", LogLevel.Warning => "warning", _ => "info" };
        _writer.WriteLine($"{_clock().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {tag} {message}");
    }

    public void Dispose() => _writer.Dispose();
}
