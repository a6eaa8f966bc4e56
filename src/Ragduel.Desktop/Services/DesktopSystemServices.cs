using System.Diagnostics;
using System.Net.NetworkInformation;
using Ragduel.Engine;

namespace Ragduel.Desktop.Services;

/// <summary>The operating system as the game sees it on the desktop: language, network, links, quitting and toasts.</summary>
public sealed class DesktopSystemServices : ISystemServices
{
    /// <summary>How long a toast stays, in real seconds.</summary>
    public const double ToastSeconds = 2.0;

    /// <summary>How long a network answer is reused, in real seconds (the check asks the OS for every interface).</summary>
    public const double NetworkCacheSeconds = 3.0;

    private readonly DeferredLog _log;
    private readonly Func<double> _clock;
    private readonly Func<ProcessStartInfo, bool> _startProcess;
    private readonly Func<bool> _networkCheck;
    private bool _network;
    private double _networkCheckedAt = double.NegativeInfinity;
    private string? _toast;
    private double _toastEndsAt;

    /// <param name="applicationId">The application identifier (a setting).</param>
    /// <param name="log">Where refusals and failures are logged.</param>
    /// <param name="clock">Real seconds, monotonic; a stopwatch when null.</param>
    /// <param name="startProcess">Starts a link opener; <see cref="UrlLauncher.Start"/> when null.</param>
    /// <param name="networkCheck">Asks whether a network is up; the OS's answer when null.</param>
    public DesktopSystemServices(string applicationId, DeferredLog log, Func<double>? clock = null,
        Func<ProcessStartInfo, bool>? startProcess = null, Func<bool>? networkCheck = null)
    {
        ApplicationId = applicationId;
        _log = log;
        if (clock is null)
        {
            var watch = Stopwatch.StartNew();
            clock = () => watch.Elapsed.TotalSeconds;
        }
        _clock = clock;
        _startProcess = startProcess ?? UrlLauncher.Start;
        _networkCheck = networkCheck ?? NetworkInterface.GetIsNetworkAvailable;
        Language = OsLanguage.Detect();
        Platform = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";
    }

    public string Language { get; }
    public string Platform { get; }
    public string ApplicationId { get; }
    /// <summary>The desktop game is listed in no store yet, so nothing asks the player to rate it.</summary>
    public string StoreDetailsPage => "";
    public bool QuitRequested { get; private set; }

    /// <summary>True while the window has the keyboard focus; the host updates it every frame.</summary>
    public bool WindowFocused { get; internal set; } = true;

    public bool IsNetworkReachable
    {
        get
        {
            double now = _clock();
            if (now - _networkCheckedAt >= NetworkCacheSeconds)
            {
                try { _network = _networkCheck(); }
                catch (NetworkInformationException) { _network = false; }
                _networkCheckedAt = now;
            }
            return _network;
        }
    }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebLink(url))
        {
            _log.Warning($"refused to open \"{url}\": only http and https links are opened");
            return false;
        }
        if (_startProcess(UrlLauncher.StartInfoFor(url))) { _log.Info("open link " + url); return true; }
        _log.Warning($"could not open \"{url}\": no browser launcher found");
        return false;
    }

    public void Quit() => QuitRequested = true;

    public void ShowToast(string message)
    {
        _toast = message;
        _toastEndsAt = _clock() + ToastSeconds;
        _log.Info("toast: " + message);
    }

    public (string Message, double SecondsLeft)? CurrentToast
    {
        get
        {
            if (_toast is null) return null;
            double left = _toastEndsAt - _clock();
            if (left <= 0) { _toast = null; return null; }
            return (_toast, left);
        }
    }
}
