namespace Ragduel.Game;

/// <summary>The frame-rate cap the settings panel offers, kept to values a window can use.</summary>
/// <remarks>
/// Stored under <see cref="SettingKeys.FrameRateCap"/>: 0 (or nothing) for the display's own rate, <see cref="Uncapped"/>
/// for no limit at all, else frames per second from 30 to 500. Earlier versions stored 0 for their "no cap", which
/// drew at the display's rate too, so such a file keeps what it had.
/// </remarks>
public static class FrameRateCap
{
    /// <summary>The stored value of the display's own rate.</summary>
    public const int DisplayRate = 0;

    /// <summary>The stored value of no limit: frames as fast as the machine draws them, without waiting for the display.</summary>
    public const int Uncapped = -1;

    /// <summary>A stored cap as the window uses it: the display's rate, uncapped, or 30 to 500; anything else is the display's rate.</summary>
    public static int Sanitise(int cap) => cap is DisplayRate or Uncapped or (>= 30 and <= 500) ? cap : DisplayRate;

    /// <summary>The cap after <paramref name="cap"/> in the panel's list (wrapping); an unlisted one goes to the first.</summary>
    public static int Next(int cap)
    {
        int i = Array.IndexOf(SettingKeys.FrameRateCaps, cap);
        return SettingKeys.FrameRateCaps[(i + 1) % SettingKeys.FrameRateCaps.Length];
    }

    /// <summary>How the panel shows a cap.</summary>
    public static string Caption(int cap) => cap switch
    {
        DisplayRate => "DISPLAY RATE",
        Uncapped => "UNCAPPED",
        _ => cap + " FPS",
    };
}
