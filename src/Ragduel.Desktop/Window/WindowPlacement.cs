using Raylib_cs;
using Ragduel.Engine;

namespace Ragduel.Desktop.Window;

/// <summary>
/// The window's size and fullscreen state, kept across launches in the preference file under keys of our own.
/// </summary>
internal static class WindowPlacement
{
    public const string WidthKey = "ragduel.window.width";
    public const string HeightKey = "ragduel.window.height";
    public const string FullscreenKey = Ragduel.Game.SettingKeys.Fullscreen;

    /// <summary>Gives the window the size and fullscreen state stored last time (when there is one); the size only when
    /// <paramref name="sizeGiven"/> is false, since a size asked for on the command line wins for that run.</summary>
    public static void Restore(PreferenceStore prefs, bool sizeGiven = false)
    {
        int width = prefs.GetInt(WidthKey, 0), height = prefs.GetInt(HeightKey, 0);
        if (!sizeGiven && width >= WindowedRunner.MinWidth && height >= WindowedRunner.MinHeight)
        {
            int monitor = Raylib.GetCurrentMonitor();
            // A size stored on a bigger screen is kept inside this one.
            int maxW = Raylib.GetMonitorWidth(monitor), maxH = Raylib.GetMonitorHeight(monitor);
            if (maxW > 0) width = Math.Min(width, maxW);
            if (maxH > 0) height = Math.Min(height, maxH);
            Raylib.SetWindowSize(width, height);
        }
        if (prefs.GetInt(FullscreenKey, 0) == 1 && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Stores the window's current state when it differs from what is stored (each write is a file write).</summary>
    public static void Store(PreferenceStore prefs, bool sizeGiven = false)
    {
        bool fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        SetIfChanged(prefs, FullscreenKey, fullscreen ? 1 : 0);
        // The windowed size is what comes back when fullscreen is left; a size given for one run is not the player's choice.
        if (fullscreen || sizeGiven) return;
        SetIfChanged(prefs, WidthKey, Raylib.GetScreenWidth());
        SetIfChanged(prefs, HeightKey, Raylib.GetScreenHeight());
    }

    private static void SetIfChanged(PreferenceStore prefs, string key, int value)
    {
        if (!prefs.HasKey(key) || prefs.GetInt(key, value - 1) != value) prefs.SetInt(key, value);
    }
}
