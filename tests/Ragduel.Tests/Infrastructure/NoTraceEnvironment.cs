using System.Runtime.CompilerServices;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Services;

namespace Ragduel.Tests.Infrastructure;

/// <summary>
/// Before any test runs, points the game's preference file and state folder at a folder of this test run, for the
/// tests themselves and every program they start: a test that forgets its own --prefs then still leaves the player's
/// preferences and logs alone. The folder goes when the run ends.
/// </summary>
internal static class NoTraceEnvironment
{
    /// <summary>This run's folder for what the game would otherwise write into the player's own folders.</summary>
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "ragduel-tests", "run-" + Environment.ProcessId);

#pragma warning disable CA2255 // A test assembly is the one place this belongs: its environment must be set before any test.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Apply()
    {
        Environment.SetEnvironmentVariable(PreferencePaths.PathVariable, Path.Combine(Folder, "prefs.json"));
        Environment.SetEnvironmentVariable(LogFolder.StateVariable, Path.Combine(Folder, "state"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };
    }
}
