using System.Text.RegularExpressions;
using Ragduel.Desktop;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game.Menu;

namespace Ragduel.Tests.EndToEnd;

/// <summary>A session played on a screen of another size than the headless one replays headless to the same run.</summary>
// The rate-us prompt counts its menu starts class-wide: one at a time with the menu tests.
[Collection(Ragduel.Tests.Game.Menu.MenuSceneCollection.Name)]
public sealed class ScreenSizeReplayTests : IDisposable
{
    private const long Frames = 300;
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Closes the notice, chooses the two-player duel and presses "Go" on a 1600×900 screen; the recording and the final hash.</summary>
    private (string Recording, string Hash) PlayOnALargerScreen()
    {
        RateUsSelection.counter = 1;
        var log = new MemoryLogSink();
        var world = WorldFactory.Create(new LaunchOptions { PrefsPath = _dir.File("played.json") },
            new HostServices(new NullAudioOutput(), new HeadlessSystemServices(new Logger(log)), 1600, 900, new ILogSink[] { log }));
        var clicks = new[] { new ScriptedClick(40, "Notice OK"), ScriptedClick.Tagged(70, "Player2"), new ScriptedClick(160, "Go") };
        string recording = ScriptedClicks.Record(world, clicks, Frames, withScreen: true);
        Assert.Equal(Ragduel.Game.SceneNames.Fight, world.Scenes.ActiveSceneName);
        return (recording, RunReport.FormatHash(world.Physics.TransformHash()));
    }

    private string ReplayHeadless(string recording)
    {
        string input = _dir.File($"{Guid.NewGuid():N}.jsonl");
        File.WriteAllText(input, recording);
        RateUsSelection.counter = 1;
        var stdout = new StringWriter();
        int code = Program.Run(new[] { "--headless", "--steps", $"{Frames}", "--input", input, "--prefs", _dir.File($"{Guid.NewGuid():N}.json") }, stdout, new StringWriter());
        Assert.Equal(0, code);
        return Regex.Match(stdout.ToString(), @"\bhash ([0-9a-f]{16})\b").Groups[1].Value;
    }

    [Fact]
    public void RecordingMadeOnA1600x900Screen_ReplaysHeadlessToTheSameHash()
    {
        var (recording, hash) = PlayOnALargerScreen();

        Assert.StartsWith("{\"ragduel-input\":1,\"screen\":[1600,900]}", recording);
        Assert.Equal(hash, ReplayHeadless(recording));
        // Without the screen in its header the same pixels land elsewhere on the headless screen: the run differs.
        Assert.NotEqual(hash, ReplayHeadless(recording.Replace(",\"screen\":[1600,900]", "")));
    }
}
