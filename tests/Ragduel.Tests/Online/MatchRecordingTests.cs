/*
 * Takes MatchRecording through its life against real files: Start opens a recording, Play appends
 * one frame, and Finish, told whether the match drifted, settles whether the file stays and
 * returns the line to show, or null. Without a chosen path the file is named by the code and put
 * in the logs folder.
 */
using Ragduel.Desktop.Online;
using Ragduel.Engine;

namespace Ragduel.Tests.Online;

/// <summary>Every online match is recorded; a drift keeps the recording beside the logs and says where, else an own one goes.</summary>
public sealed class MatchRecordingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no two cases share this folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("ragduel-rec-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Writes a single frame, numbered 3, which the drift case later looks for in the file.
    /// </summary>
    private static void Play(MatchRecording recording)
    {
        var s = new InputSnapshot();
        s.Keys.Add(Key.W);
        recording.Recorder.Append(s, 3);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnOwnRecording_IsKeptOnlyAfterADrift(bool drifted, bool kept)
    {
        string logs = Path.Combine(_dir, "state", "logs"); // not there yet: made for it
        // The null path asks for an own recording, and host: false gives the name its red ending.
        var recording = MatchRecording.Start(null, logs, host: false, null, out string? failure)!;
        Assert.Null(failure);
        Assert.Equal(logs, Path.GetDirectoryName(recording.Path));
        Assert.EndsWith("-red.jsonl", recording.Path);
        Play(recording);
        string? line = recording.Finish(drifted);
        Assert.Equal(kept, File.Exists(recording.Path));
        if (!kept) { Assert.Null(line); return; }
        Assert.Equal($"this side's input recording is kept in {recording.Path}", line);
        // The frame is read back after Finish, when it has to have reached the disk.
        Assert.Contains("\"frame\":3", File.ReadAllText(recording.Path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARecordingAskedFor_StaysWhereItWasAsked(bool drifted)
    {
        string chosen = Path.Combine(_dir, "match.jsonl");
        var recording = MatchRecording.Start(chosen, Path.Combine(_dir, "logs"), host: true, null, out _)!;
        Play(recording);
        string? line = recording.Finish(drifted);
        Assert.True(File.Exists(chosen));
        // A chosen path leaves the logs folder unmade.
        Assert.False(Directory.Exists(Path.Combine(_dir, "logs")));
        Assert.Equal(drifted ? $"this side's input recording is kept in {chosen}" : null, line);
    }

    [Fact]
    public void ADriftWhoseRecordingCouldNotBeWritten_SaysSo()
    {
        if (!File.Exists("/dev/full")) return; // a device that takes no byte: Linux
        // Opening the device succeeds and appending does not throw; the failed write comes out in
        // the line from Finish.
        var recording = MatchRecording.Start("/dev/full", _dir, host: true, null, out _)!;
        Play(recording);
        Assert.StartsWith("this side's input recording could not be written to \"/dev/full\": ", recording.Finish(drifted: true));
    }

    [Fact]
    public void TheTwoSides_OnOneMachine_DoNotMeet()
    {
        var now = new DateTime(2027, 1, 5, 0, 30, 0);
        // Both sides may start in the same second with the same number, so the colour at the end
        // is what keeps their files apart.
        Assert.Equal(Path.Combine("logs", "online-20270105-003000-42-blue.jsonl"), MatchRecording.OwnPath("logs", now, 42, host: true));
        Assert.NotEqual(MatchRecording.OwnPath("logs", now, 42, host: true), MatchRecording.OwnPath("logs", now, 42, host: false));
    }

    [Fact]
    public void ALogsFolderThatCannotBeMade_LeavesTheMatchUnrecorded_WithWhy()
    {
        // A plain file stands where a folder is needed, so the logs folder cannot be made beneath
        // it. Start then returns null with the reason instead of throwing.
        string blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "");
        Assert.Null(MatchRecording.Start(null, Path.Combine(blocker, "logs"), host: true, null, out string? failure));
        Assert.False(string.IsNullOrEmpty(failure));
    }
}
