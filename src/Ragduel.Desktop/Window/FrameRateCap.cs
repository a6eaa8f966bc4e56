using Ragduel.Engine;
using Ragduel.Game;
using GameCap = Ragduel.Game.FrameRateCap;

namespace Ragduel.Desktop.Window;

/// <summary>The player's frame-rate cap: how often the window draws, apart from the fixed physics step.</summary>
public static class FrameRateCap
{
    /// <summary>Preference key (the settings panel's): frames per second at most, 0 for the display's own rate, -1 for none.</summary>
    public const string SettingKey = SettingKeys.FrameRateCap;

    /// <summary>Lowest cap honoured: below it motion is no longer smooth enough to play; lower values are raised to it.</summary>
    public const int Lowest = 20;

    /// <summary>Refresh rate assumed when the display reports none that makes sense (virtual displays, some drivers).</summary>
    public const int FallbackRefresh = 60;

    /// <summary>The cap stored in <paramref name="prefs"/>: 0 (the display's rate), -1 (none) or a rate of at least <see cref="Lowest"/>.</summary>
    public static int Read(PreferenceStore prefs)
    {
        int cap = prefs.GetInt(SettingKey, GameCap.DisplayRate);
        if (cap == GameCap.Uncapped) return GameCap.Uncapped;
        return cap <= 0 ? GameCap.DisplayRate : Math.Max(Lowest, cap);
    }

    /// <summary>
    /// Seconds per drawn frame for a display of <paramref name="refresh"/> Hz and a <paramref name="cap"/>: the display's
    /// rate for 0, no wait at all for uncapped, else the cap's own rate (above the display's too: vsync is then off).
    /// The loop keeps the display's rate itself as well, in case vsync is not honoured and frames would otherwise spin.
    /// </summary>
    public static double FrameSeconds(int refresh, int cap) => cap switch
    {
        GameCap.Uncapped => 0.0,
        > 0 => 1.0 / cap,
        _ => 1.0 / DisplayRefresh(refresh),
    };

    /// <summary>
    /// Whether the window should wait for the display between frames: for the display's rate and caps up to it, not
    /// for a cap above it or none, which vsync would hold down to the display's rate.
    /// </summary>
    public static bool WantsVsync(int refresh, int cap) => cap != GameCap.Uncapped && (cap <= 0 || cap <= DisplayRefresh(refresh));

    private static int DisplayRefresh(int refresh) => refresh is >= 30 and <= 500 ? refresh : FallbackRefresh;
}
