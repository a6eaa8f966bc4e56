namespace Ragduel.Desktop.Hosting;

/// <summary>
/// Where the game keeps its log files: <c>$RAGDUEL_STATE_HOME/logs</c> when that variable is set, else the per-user
/// state folder of the OS. Linux and others: <c>$XDG_STATE_HOME/ragduel/logs</c>, else <c>~/.local/state/ragduel/logs</c>;
/// Windows: <c>%LOCALAPPDATA%\Ragduel\Logs</c>; macOS: <c>~/Library/Logs/Ragduel</c>. Without a usable home the logs go
/// to <c>ragduel/logs</c> under the temporary folder.
/// </summary>
public static class LogFolder
{
    public enum Os { Linux, Windows, MacOS }

    /// <summary>Environment variable that, when set, names the game's own state folder instead of the OS's per-user one.</summary>
    /// <remarks>Tests and scripted runs set it so that their log files never push out a player's own.</remarks>
    public const string StateVariable = "RAGDUEL_STATE_HOME";

    /// <summary>The folder for this machine and user.</summary>
    public static string Default() => Resolve(
        OperatingSystem.IsWindows() ? Os.Windows : OperatingSystem.IsMacOS() ? Os.MacOS : Os.Linux,
        Environment.GetEnvironmentVariable, Path.GetTempPath());

    /// <summary>The decision behind <see cref="Default"/>, with the environment passed in.</summary>
    /// <remarks>The override is taken as given, relative to the working directory like any path a user types (as
    /// <c>RAGDUEL_PREFS</c> is); the OS's variables count only when absolute, since a relative one would be a slip.</remarks>
    public static string Resolve(Os os, Func<string, string?> env, string tempFolder)
    {
        if (env(StateVariable) is { } own && !string.IsNullOrWhiteSpace(own)) return Path.Combine(Path.GetFullPath(own), "logs");
        string? home = Absolute(env("HOME"));
        string? chosen = os switch
        {
            Os.Windows => Absolute(env("LOCALAPPDATA")) is { } local ? Path.Combine(local, "Ragduel", "Logs") : null,
            Os.MacOS => home is null ? null : Path.Combine(home, "Library", "Logs", "Ragduel"),
            _ => Absolute(env("XDG_STATE_HOME")) is { } state ? Path.Combine(state, "ragduel", "logs")
                : home is null ? null : Path.Combine(home, ".local", "state", "ragduel", "logs"),
        };
        return chosen ?? Path.Combine(tempFolder, "ragduel", "logs");
    }

    private static string? Absolute(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
