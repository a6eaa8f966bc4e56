using System.Diagnostics;

namespace Ragduel.Desktop.Services;

/// <summary>Builds the command that hands a link to the desktop's browser, without a shell.</summary>
public static class UrlLauncher
{
    /// <summary>
    /// The start info for opening <paramref name="url"/>: xdg-open on Linux, open on macOS, explorer on Windows,
    /// with the link as a single argument so nothing in it is ever parsed as a command.
    /// </summary>
    public static ProcessStartInfo StartInfoFor(string url)
    {
        string program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(url);
        return info;
    }

    /// <summary>Starts the process; false if it could not be started.</summary>
    public static bool Start(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
