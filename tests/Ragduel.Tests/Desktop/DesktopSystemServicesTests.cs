/*
 * Drives the desktop's system services with the clock, the process launcher and the network check
 * replaced by delegates over this class's fields, so no browser starts and no test has to wait. A
 * test sets _now or _launcherWorks, calls the service, then reads _started, _networkChecks and the
 * lines in _sink. The last test covers the log that holds its lines until a real one is attached.
 * xUnit makes a new instance for each case, so the fields start fresh.
 */
using System.Diagnostics;
using Ragduel.Desktop.Services;
using Ragduel.Engine;

namespace Ragduel.Tests.Desktop;

public sealed class DesktopSystemServicesTests
{
    private readonly MemoryLogSink _sink = new();
    private readonly List<ProcessStartInfo> _started = new();
    /// <summary>
    /// The service reads this through a delegate, so assigning it moves time for a service already
    /// made.
    /// </summary>
    private double _now;
    private int _networkChecks;
    private bool _launcherWorks = true;

    private DesktopSystemServices Make(bool network = true)
    {
        var log = new DeferredLog();
        log.Attach(new Logger(_sink));
        return new DesktopSystemServices("com.example.test", log, () => _now,
            info => { _started.Add(info); return _launcherWorks; },
            () => { _networkChecks++; return network; });
    }

    /// <summary>
    /// The last row has a web link behind an option, so finding a link somewhere in the text is not
    /// enough to open it.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData("-e https://example.com")]
    public void OpenUrl_RefusesAndStartsNothing_WhenTheLinkIsNotHttpOrHttps(string url)
    {
        var services = Make();

        Assert.False(services.OpenUrl(url));
        Assert.Empty(_started);
        Assert.True(_sink.Contains("refused to open"));
    }

    [Theory]
    [InlineData("https://example.com/")]
    [InlineData("http://example.com/page?a=1&b=$(touch x);rm -rf ~ `id` | cat")]
    public void OpenUrl_PassesTheLinkAsOneArgumentWithoutAShell_WhenItIsAWebLink(string url)
    {
        var services = Make();

        Assert.True(services.OpenUrl(url));
        var info = Assert.Single(_started);
        Assert.False(info.UseShellExecute);
        // ProcessStartInfo takes its arguments from ArgumentList or from Arguments, not both. As a
        // list entry the second row's quotes, semicolons and backticks reach the launcher as plain
        // text.
        Assert.Equal(new[] { url }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.Contains(info.FileName, new[] { "xdg-open", "open", "explorer" });
    }

    [Fact]
    public void OpenUrl_ReturnsFalseAndWarns_WhenNoLauncherCanBeStarted()
    {
        _launcherWorks = false;
        var services = Make();

        Assert.False(services.OpenUrl("https://example.com/"));
        Assert.True(_sink.Contains("could not open"));
    }

    [Fact]
    public void Toast_ShowsForTwoSecondsOfRealTime_AndALaterOneReplacesIt()
    {
        var services = Make();
        services.ShowToast("first");
        _now = 1.5;
        // Shown at 0 for two seconds, so at 1.5 there is 0.5 left.
        Assert.Equal(("first", 0.5), services.CurrentToast!.Value);

        services.ShowToast("second");
        // The second toast began at 1.5 and runs to 3.5. At 3.0 the first one's time, up to 2.0,
        // is long over, and at exactly 3.5 nothing is shown.
        _now = 3.0;
        Assert.Equal("second", services.CurrentToast!.Value.Message);
        _now = 3.5;
        Assert.Null(services.CurrentToast);
    }

    [Fact]
    public void NetworkReachable_AsksTheSystemAgain_OnlyAfterTheCacheTimeHasPassed()
    {
        var services = Make(network: true);

        Assert.True(services.IsNetworkReachable);
        // Just inside the cache time the stored answer serves and the count stays at 1; just past
        // it the check runs a second time.
        _now = DesktopSystemServices.NetworkCacheSeconds - 0.1;
        Assert.True(services.IsNetworkReachable);
        Assert.Equal(1, _networkChecks);
        _now = DesktopSystemServices.NetworkCacheSeconds + 0.1;
        Assert.True(services.IsNetworkReachable);
        Assert.Equal(2, _networkChecks);
    }

    [Fact]
    public void Quit_IsRequested_OnlyOnceAsked()
    {
        var services = Make();
        Assert.False(services.QuitRequested);
        services.Quit();
        Assert.True(services.QuitRequested);
    }

    [Fact]
    public void DeferredLog_DeliversEarlierLinesInOrder_WhenTheWorldLogIsAttached()
    {
        var log = new DeferredLog();
        log.Info("one");
        log.Warning("two");
        var sink = new MemoryLogSink();
        log.Attach(new Logger(sink));
        log.Info("three");

        Assert.Equal(new[] { (LogLevel.Info, "one"), (LogLevel.Warning, "two"), (LogLevel.Info, "three") }, sink.Lines);
    }
}
