namespace Ragduel.Desktop.Services;

/// <summary>Where the preference file lives on each desktop system.</summary>
public static class PreferencePaths
{
    /// <summary>Name of the preferences file inside the settings folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>Environment variable that, when set, names the preferences file to use instead of the default place.</summary>
    public const string PathVariable = "RAGDUEL_PREFS";

    /// <summary>The preferences file to use: <see cref="PathVariable"/> when set, else the per-user settings folder of the OS.</summary>
    /// <remarks>
    /// Linux and others: <c>$XDG_CONFIG_HOME/ragduel/prefs.json</c>, else <c>~/.config/ragduel/prefs.json</c>;
    /// Windows: <c>%APPDATA%\Ragduel\prefs.json</c>; macOS: <c>~/Library/Application Support/Ragduel/prefs.json</c>.
    /// When the OS gives no usable folder (no home, or one that cannot be written, as for some container users) the
    /// file goes to <c>ragduel/prefs.json</c> under the temporary folder: always writable, though the OS may clear it.
    /// The chosen folder is created.
    /// </remarks>
    public static string DefaultPath() =>
        ResolveDefaultPath(CurrentOs(), Environment.GetEnvironmentVariable, IsWritableFolder, Path.GetTempPath());

    internal enum OsFamily { Linux, Windows, MacOS }

    private static OsFamily CurrentOs() =>
        OperatingSystem.IsWindows() ? OsFamily.Windows : OperatingSystem.IsMacOS() ? OsFamily.MacOS : OsFamily.Linux;

    /// <summary>The decision behind <see cref="DefaultPath"/>, with the environment passed in.</summary>
    internal static string ResolveDefaultPath(OsFamily os, Func<string, string?> env, Func<string, bool> isUsableFolder, string tempFolder)
    {
        string? chosen = env(PathVariable);
        if (!string.IsNullOrWhiteSpace(chosen)) return Path.GetFullPath(chosen);
        foreach (var folder in CandidateFolders(os, env))
            if (isUsableFolder(folder)) return Path.Combine(folder, FileName);
        return Path.Combine(tempFolder, "ragduel", FileName);
    }

    private static IEnumerable<string> CandidateFolders(OsFamily os, Func<string, string?> env)
    {
        // Only absolute folders count: a relative one would move with the working directory.
        string? home = Absolute(env("HOME"));
        switch (os)
        {
            case OsFamily.Windows:
                if (Absolute(env("APPDATA")) is { } appData) yield return Path.Combine(appData, "Ragduel");
                break;
            case OsFamily.MacOS:
                if (home is not null) yield return Path.Combine(home, "Library", "Application Support", "Ragduel");
                break;
            default:
                if (Absolute(env("XDG_CONFIG_HOME")) is { } xdg) yield return Path.Combine(xdg, "ragduel");
                if (home is not null) yield return Path.Combine(home, ".config", "ragduel");
                break;
        }
    }

    private static string? Absolute(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;

    internal static bool IsWritableFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }
}
