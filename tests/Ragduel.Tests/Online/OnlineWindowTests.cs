using System.Text.RegularExpressions;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Window;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Tests.Desktop;
using Ragduel.Tests.Services;

namespace Ragduel.Tests.Online;

/// <summary>Two windows, host and guest, play an online match over loopback; neither player's preferences are touched.</summary>
public sealed class OnlineWindowTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public void HostAndGuest_InWindows_PlayTheSameMatch_AndLeaveTheirPreferencesAlone()
    {
        // The guest's player has bound a key of their own: that stays theirs, and the match does not read it into the world.
        string guestPrefs = Path.Combine(_dir.Path, "guest.prefs");
        var store = PreferenceStore.Open(guestPrefs, new Logger(new WriterLogSink(TextWriter.Null, TextWriter.Null)));
        KeyBindings.Bind(store, red: true, KeyAction.Up, Key.I);
        byte[] before = File.ReadAllBytes(guestPrefs);
        string hostPrefs = Path.Combine(_dir.Path, "host.prefs");

        using var hostRun = new GameProcess(_dir.Path, "--host", "0", "--steps", "300", "--map", "5", "--prefs", hostPrefs, "--window", "640x480");
        using var guestRun = new GameProcess(_dir.Path, "--join", $"127.0.0.1:{hostRun.HostPort()}", "--prefs", guestPrefs, "--window", "640x480");

        Assert.True(0 == hostRun.Exit(60_000), hostRun.Stdout + hostRun.Stderr);
        Assert.True(0 == guestRun.Exit(60_000), guestRun.Stdout + guestRun.Stderr);
        Assert.Contains("playing blue, hosting: input delay", hostRun.Stdout);
        Assert.Contains("playing red, joined: input delay", guestRun.Stdout);
        string hostEnd = Regex.Match(hostRun.Stdout, @"online: 300 steps played, hash [0-9a-f]{16}").Value;
        Assert.NotEqual("", hostEnd);
        Assert.Contains(hostEnd, guestRun.Stdout);
        Assert.Matches(@"dropped 0 foreign, 0 oversized, 0 malformed, 0 replayed", guestRun.Stdout);

        // The menus the two waited in keep the window's own notes (its renderer, size, full screen); nothing else is written.
        Assert.Equal(WithoutWindowNotes(before), WithoutWindowNotes(File.ReadAllBytes(guestPrefs)));
        Assert.Equal("{}", WithoutWindowNotes(File.Exists(hostPrefs) ? File.ReadAllBytes(hostPrefs) : "{}"u8.ToArray()));
        // No drift: no recording was kept.
        Assert.Empty(Directory.GetFiles(Path.Combine(_dir.Path, "state", "logs"), "online-*"));
    }

    private static readonly string[] WindowNotes = { AntiAliasing.RendererKey, WindowPlacement.WidthKey, WindowPlacement.HeightKey, SettingKeys.Fullscreen };

    private static string WithoutWindowNotes(byte[] prefs)
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(prefs)!.AsObject();
        foreach (var key in WindowNotes) json.Remove(key);
        return json.ToJsonString();
    }
}
