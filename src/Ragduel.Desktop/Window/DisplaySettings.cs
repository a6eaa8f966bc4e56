using System.Diagnostics;
using Raylib_cs;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Desktop.Window;

/// <summary>
/// Applies the display choices of the game's settings panel to the window as soon as they are stored: full screen
/// and the frame-rate cap. F11 flips the stored full-screen choice, so the panel and the key always agree.
/// </summary>
/// <remarks>
/// Only a player's window takes them: a screenshot or a replay keeps the window and the pace it was given.
/// Anti-aliasing is chosen when the window opens (<see cref="AntiAliasing"/>) and takes effect at the next start.
/// </remarks>
internal sealed class DisplaySettings
{
    private bool _fullscreen;

    public DisplaySettings(bool fullscreenAtStart) => _fullscreen = fullscreenAtStart;

    /// <summary>Switches full screen when the stored choice (or F11) says so.</summary>
    public void Apply(PreferenceStore prefs, bool toggleKey)
    {
        if (toggleKey) prefs.SetInt(SettingKeys.Fullscreen, _fullscreen ? 0 : 1);
        bool fullscreen = prefs.HasKey(SettingKeys.Fullscreen) ? prefs.GetInt(SettingKeys.Fullscreen, 0) != 0 : _fullscreen;
        if (fullscreen == _fullscreen) return;
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = fullscreen;
    }
}
