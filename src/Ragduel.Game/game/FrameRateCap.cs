namespace Ragduel.Game;

/// <summary>The frame-rate cap the settings panel offers, kept to values a window can use.</summary>
public static class FrameRateCap
{
    /// <summary>A stored cap as the window uses it: 0 (no cap) or 30 to 500; anything else is the default.</summary>
    public static int Sanitise(int cap) => cap == 0 || (cap >= 30 && cap <= 500) ? cap : SettingKeys.DefaultFrameRateCap;

    /// <summary>The cap after <paramref name="cap"/> in the panel's list (wrapping); an unlisted one goes to the first.</summary>
    public static int Next(int cap)
    {
        int i = Array.IndexOf(SettingKeys.FrameRateCaps, cap);
        return SettingKeys.FrameRateCaps[(i + 1) % SettingKeys.FrameRateCaps.Length];
    }

    /// <summary>How the panel shows a cap.</summary>
    public static string Caption(int cap) => cap == 0 ? "NO CAP" : cap + " FPS";
}
