using Raylib_cs;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Desktop.Window;

/// <summary>
/// Applies the display choices of the game's settings panel to the window as soon as they are stored: full screen
/// and the frame-rate cap. F11 flips the stored full-screen choice, so the panel and the key always agree.
/// </summary>
/// <remarks>
/// A replay or a recording paces every frame at the step rate; the cap is left alone then. Anti-aliasing is chosen
/// when the window opens (a multisampling hint) and is not changed here.
/// </remarks>
internal sealed class DisplaySettings
{
    private bool _fullscreen;
    private int? _cap;

    public DisplaySettings(bool fullscreenAtStart) => _fullscreen = fullscreenAtStart;

    public void Apply(PreferenceStore prefs, bool toggleKey, bool pacedFrames)
    {
        if (toggleKey) prefs.SetInt(SettingKeys.Fullscreen, _fullscreen ? 0 : 1);
        bool fullscreen = prefs.HasKey(SettingKeys.Fullscreen) ? prefs.GetInt(SettingKeys.Fullscreen, 0) != 0 : _fullscreen;
        if (fullscreen != _fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            _fullscreen = fullscreen;
        }

        if (pacedFrames || !prefs.HasKey(SettingKeys.FrameRateCap)) return;
        int cap = FrameRateCap.Sanitise(prefs.GetInt(SettingKeys.FrameRateCap, SettingKeys.DefaultFrameRateCap));
        if (cap == _cap) return;
        _cap = cap;
        Raylib.SetTargetFPS(cap);
    }
}
