namespace Ragduel.Engine;

/// <summary>System services for tests and headless runs: links and toasts are logged, nothing is opened.</summary>
public sealed class HeadlessSystemServices : ISystemServices
{
    private readonly Logger _log;

    public HeadlessSystemServices(Logger log) => _log = log;

    public string Language { get; set; } = "English";
    public bool IsNetworkReachable { get; set; }
    public string Platform { get; set; } = "Headless";
    public string ApplicationId { get; set; } = "com.ragduel.game";
    /// <summary>None by default, as on the desktop; a test of the rating flow names one.</summary>
    public string StoreDetailsPage { get; set; } = "";
    public List<string> OpenedUrls { get; } = new();
    public List<string> Toasts { get; } = new();
    public bool QuitRequested { get; private set; }
    public bool WindowFocused => true;
    public (string Message, double SecondsLeft)? CurrentToast => Toasts.Count > 0 ? (Toasts[^1], 2.0) : null;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebLink(url)) { _log.Warning($"refused to open \"{url}\": only http and https links are opened"); return false; }
        OpenedUrls.Add(url);
        _log.Info("open link " + url);
        return true;
    }

    public void Quit() => QuitRequested = true;

    public void ShowToast(string message) { Toasts.Add(message); _log.Info("toast: " + message); }
}

/// <summary>Which links the game may open.</summary>
public static class UrlPolicy
{
    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);
}
