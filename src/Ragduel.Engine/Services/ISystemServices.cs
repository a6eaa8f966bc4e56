namespace Ragduel.Engine;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemServices
{
    /// <summary>The device language as an English name ("French", "English", ...).</summary>
    string Language { get; }
    /// <summary>True when the machine has a network connection.</summary>
    bool IsNetworkReachable { get; }
    /// <summary>"Linux", "Windows", "macOS" (or "Headless").</summary>
    string Platform { get; }
    /// <summary>The application identifier (a setting).</summary>
    string ApplicationId { get; }
    /// <summary>
    /// The details page of the store the game is listed in (the application identifier goes in its query), or "" where
    /// it is listed in none: then nothing offers to rate the game.
    /// </summary>
    string StoreDetailsPage { get; }
    /// <summary>Opens an http or https link in the browser, without a shell; other schemes are refused (false).</summary>
    bool OpenUrl(string url);
    /// <summary>Asks the program to quit after this frame.</summary>
    void Quit();
    /// <summary>True once <see cref="Quit"/> was called.</summary>
    bool QuitRequested { get; }
    /// <summary>Shows a short message for about two seconds.</summary>
    void ShowToast(string message);
    /// <summary>The message being shown and how many real seconds it has left; null when none.</summary>
    (string Message, double SecondsLeft)? CurrentToast { get; }
    /// <summary>True while the game's window has the keyboard focus (always true without a window).</summary>
    bool WindowFocused { get; }
}
