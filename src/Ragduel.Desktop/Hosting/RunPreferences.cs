using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Services;
using Ragduel.Engine;

namespace Ragduel.Desktop.Hosting;

/// <summary>Which preference store a run uses: the file --prefs names, memory alone, or the system's default file.</summary>
public static class RunPreferences
{
    /// <summary>
    /// The store for a run with <paramref name="options"/>. --prefs wins (the command line has already refused a folder
    /// there); a duel between computers without it keeps its preferences in memory; otherwise the default file
    /// (<paramref name="defaultPath"/>, the system's when null) is opened, unless a folder stands in its place: then
    /// one warning, and the run goes on from defaults in memory rather than leave stray files beside that folder.
    /// </summary>
    public static PreferenceStore Open(LaunchOptions options, Logger log, Func<string>? defaultPath = null)
    {
        if (options.PrefsPath is { } chosen) return PreferenceStore.Open(chosen, log);
        // Fights between computers earn the player no unlocks and repeat exactly: they keep their preferences in memory.
        if (options.Duel is { NoPersonPlays: true } || options.SurvivalRun is { Computer: true }) return PreferenceStore.InMemory(log);
        string path = (defaultPath ?? PreferencePaths.DefaultPath)();
        if (!Directory.Exists(path)) return PreferenceStore.Open(path, log);
        log.Warning($"the preferences file {path} is a folder, so nothing can be saved there; running on defaults kept in memory");
        return PreferenceStore.InMemory(log);
    }
}
