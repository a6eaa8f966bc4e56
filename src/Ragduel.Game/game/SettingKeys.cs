namespace Ragduel.Game;

/// <summary>
/// The preference keys of the desktop settings panel, and the values each takes when nothing is stored. Every key is
/// the game's own ("ragduel." first), beside the sound toggle's <see cref="GameManager.SoundKey"/>.
/// </summary>
public static class SettingKeys
{
    /// <summary>Music volume, 0 to 1.</summary>
    public const string MusicVolume = "ragduel.music-volume";
    /// <summary>Sound effects volume, 0 to 1.</summary>
    public const string EffectsVolume = "ragduel.effects-volume";
    /// <summary>1 for a full-screen window (F11 and the window's own memory use it too).</summary>
    public const string Fullscreen = "ragduel.window.fullscreen";
    /// <summary>Frames per second at most; 0 for the display's own rate, -1 for no limit (see <see cref="Game.FrameRateCap"/>).</summary>
    public const string FrameRateCap = "ragduel.frame-rate-cap";
    /// <summary>1 for smoothed (multisampled) edges, 0 for none; unset lets the window choose by its renderer. Read when the window opens.</summary>
    public const string AntiAliasing = "ragduel.antialiasing";
    /// <summary>1 to shake the view on a K.O. and on the heaviest hits.</summary>
    public const string ScreenShake = "ragduel.screen-shake";
    /// <summary>Prefix of the key bindings: "ragduel.keys.blue.up", "ragduel.keys.red.action" and so on.</summary>
    public const string KeysPrefix = "ragduel.keys.";

    public const float DefaultMusicVolume = 1f, DefaultEffectsVolume = 1f;
    public const int DefaultFrameRateCap = Game.FrameRateCap.DisplayRate;

    /// <summary>The caps the panel steps through, from the display's own rate to none, and round again.</summary>
    public static readonly int[] FrameRateCaps = { Game.FrameRateCap.DisplayRate, 30, 60, 120, 144, Game.FrameRateCap.Uncapped };
}
