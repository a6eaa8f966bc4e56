using Ragduel.Engine;
using Ragduel.Tests.Game.Menu;

namespace Ragduel.Tests.EndToEnd;

/// <summary>
/// The committed recordings under EndToEnd/Assets: each is its script played on today's menu (so a moved button shows
/// here first), and each replays from the first launch
/// without a fault to what it is there to show.
/// </summary>
/// <remarks>Run with RAGDUEL_WRITE_RECORDINGS=1 to write the recordings afresh after a change of layout or script.</remarks>
[Collection(MenuSceneCollection.Name)]
public sealed class RecordedSessionTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [MemberData(nameof(RecordedSessions.Files), MemberType = typeof(RecordedSessions))]
    public void Recording_IsItsScriptPlayedOnTheMenuAsItIsDrawn(string file)
    {
        var session = RecordedSessions.Named(file);
        var world = RecordedSessions.Launch(_dir.File(session.File + ".prefs.json"), new MemoryLogSink(), session.Online);
        string fresh = ScriptedClicks.Record(world, session.Clicks, session.Frames);
        string path = ScriptedClicks.AssetPath(session.File);
        if (Environment.GetEnvironmentVariable("RAGDUEL_WRITE_RECORDINGS") == "1") File.WriteAllText(path, fresh);

        Assert.True(File.Exists(path), $"{path} is missing: run the tests with RAGDUEL_WRITE_RECORDINGS=1 to write it");
        Assert.Equal(fresh, File.ReadAllText(path).ReplaceLineEndings("\n"));
        Assert.Empty(world.CaughtExceptions);
    }

    [Theory]
    [MemberData(nameof(RecordedSessions.Files), MemberType = typeof(RecordedSessions))]
    public void Recording_Replays_FromTheFirstLaunch_ToWhatItShows_WithoutAFault(string file)
    {
        var session = RecordedSessions.Named(file);
        var log = new MemoryLogSink();
        var world = RecordedSessions.Launch(_dir.File(session.File + ".prefs.json"), log, session.Online);
        var replay = InputReplay.Load(ScriptedClicks.AssetPath(session.File));
        Assert.Equal(2 * session.Clicks.Length, replay.ChangeCount); // each click: down, then up
        ScriptedClicks.Replay(world, replay, 0, session.Frames);
        session.Reached(world);
        Assert.Empty(world.CaughtExceptions);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }
}
