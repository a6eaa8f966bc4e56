namespace Ragduel.Desktop.Hosting;

/// <summary>
/// Where the game keeps its log files: the per-user state folder of the OS.
/// Linux and others: <c>$XDG_STATE_HOME/ragduel/logs</c>, else <c>~/.local/state/ragduel/logs</c>;
/// Windows: <c>%LOCALAPPDATA%\Ragduel\Logs</c>; macOS: <c>~/Library/Logs/Ragduel</c>. Without a usable home the logs go
/// to <c>ragduel/logs</c> under the temporary folder.
/// </summary>
public static class LogFolder
{
    public enum Os { Linux, Windows, MacOS }

    /// <summary>The folder for this machine and user.</summary>
    public static string Default() => Resolve(
        OperatingSystem.IsWindows() ? Os.Windows : OperatingSystem.IsMacOS() ? Os.MacOS : Os.Linux,
        Environment.GetEnvironmentVariable, Path.GetTempPath());

    /// <summary>The decision behind <see cref="Default"/>, with the environment passed in.</summary>
    /// <remarks>Only absolute folders from the environment count: a relative one would move with the working directory.</remarks>
    public static string Resolve(Os os, Func<string, string?> env, string tempFolder)
    {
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
