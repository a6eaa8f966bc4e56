using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Desktop.Window;

/// <summary>The player's frame-rate cap: how often the window draws, apart from the fixed physics step.</summary>
public static class FrameRateCap
{
    /// <summary>Preference key (the settings panel's): frames per second at most, 0 for the display's own rate (vsync).</summary>
    public const string SettingKey = SettingKeys.FrameRateCap;

    /// <summary>Lowest cap honoured: below it motion is no longer smooth enough to play; lower values are raised to it.</summary>
    public const int Lowest = 20;

    /// <summary>Refresh rate assumed when the display reports none that makes sense (virtual displays, some drivers).</summary>
    public const int FallbackRefresh = 60;

    /// <summary>The cap stored in <paramref name="prefs"/>: 0 (none) or a rate of at least <see cref="Lowest"/>.</summary>
    public static int Read(PreferenceStore prefs)
    {
        int cap = prefs.GetInt(SettingKey, 0);
        return cap <= 0 ? 0 : Math.Max(Lowest, cap);
    }

    /// <summary>
    /// Seconds per drawn frame for a display of <paramref name="refresh"/> Hz and a <paramref name="cap"/> (0: none).
    /// Vsync already holds frames to the display's rate; the loop keeps that rate too, in case vsync is not honoured
    /// and frames would otherwise spin. A cap above the display's rate changes nothing.
    /// </summary>
    public static double FrameSeconds(int refresh, int cap)
    {
        int display = refresh is >= 30 and <= 500 ? refresh : FallbackRefresh;
        return 1.0 / (cap > 0 ? Math.Min(cap, display) : display);
    }
}
