using System.Globalization;
using Ragduel.Engine;

namespace Ragduel.Desktop.Online;

/// <summary>
/// The input recording every online match keeps while it runs: into the file --record names, else into a file of its
/// own in the logs folder, which is removed again unless the two games drifted apart. A drift is a fault in the game
/// itself, and the recordings of both sides are what replays it.
/// </summary>
public sealed class MatchRecording : IDisposable
{
    private readonly bool _own;
    private bool _disposed;

    private MatchRecording(string path, bool own, InputRecorder recorder)
    {
        Path = path;
        _own = own;
        Recorder = recorder;
    }

    /// <summary>Where the recording goes.</summary>
    public string Path { get; }

    public InputRecorder Recorder { get; }

    /// <summary>The file of a match's own recording in <paramref name="logFolder"/>: the launch time, the process and the side, so two sides on one machine do not meet.</summary>
    public static string OwnPath(string logFolder, DateTime now, int processId, bool host) =>
        System.IO.Path.Combine(logFolder, "online-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" +
            processId.ToString(CultureInfo.InvariantCulture) + (host ? "-blue" : "-red") + ".jsonl");

    /// <summary>
    /// Starts recording into <paramref name="chosen"/> (--record) or else into <see cref="OwnPath"/>; null, with
    /// <paramref name="failure"/>, when the logs folder cannot take the file (the match is then played unrecorded).
    /// </summary>
    public static MatchRecording? Start(string? chosen, string logFolder, bool host, (int Width, int Height)? screen, out string? failure)
    {
        failure = null;
        if (chosen is not null) return new MatchRecording(chosen, own: false, new InputRecorder(chosen, screen));
        string path = OwnPath(logFolder, DateTime.Now, Environment.ProcessId, host);
        try
        {
            Directory.CreateDirectory(logFolder);
            return new MatchRecording(path, own: true, new InputRecorder(path, screen));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            failure = ex.Message;
            return null;
        }
    }

    /// <summary>
    /// Closes the recording. After a drift it is kept and the returned line says where; otherwise a recording of its
    /// own is removed (null), and one --record asked for stays where it was asked.
    /// </summary>
    public string? Finish(bool drifted)
    {
        Dispose();
        if (drifted)
            return Recorder.Failure is { } why ? $"this side's input recording could not be written to \"{Path}\": {why}"
                : $"this side's input recording is kept in {Path}";
        if (_own)
        {
            try { File.Delete(Path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Recorder.Dispose();
    }
}
