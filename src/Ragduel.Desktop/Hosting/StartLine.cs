using System.Reflection;
using System.Runtime.InteropServices;

namespace Ragduel.Desktop.Hosting;

/// <summary>
/// The first line of a windowed run's log: what a report of a fault needs to know about the machine it came from.
/// </summary>
public static class StartLine
{
    /// <summary>The program's version, as --version prints it (without the build's source stamp).</summary>
    public static string Version()
    {
        var assembly = typeof(StartLine).Assembly;
        string? version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        version ??= assembly.GetName().Version?.ToString() ?? "unknown";
        int plus = version.IndexOf('+');
        return plus > 0 ? version[..plus] : version;
    }

    /// <summary>
    /// "Ragduel 1.0.0 on Linux x64 (.NET 10.0.1), renderer llvmpipe, window 1280x720, preferences /home/a/.config/ragduel/prefs.json,
    /// audio on the default device": a renderer that could not be read, preferences kept in memory and a machine without
    /// sound are said as such.
    /// </summary>
    public static string Of(string version, string platform, string? renderer, int width, int height, string? prefsPath, bool audio) =>
        $"Ragduel {version} on {platform} {RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()} ({RuntimeInformation.FrameworkDescription}), "
        + $"renderer {renderer ?? "unknown"}, window {width}x{height}, "
        + $"preferences {prefsPath ?? "in memory only"}, "
        + (audio ? "audio on the default device" : "no audio device");
}
