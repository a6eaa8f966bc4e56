using Ragduel.Engine;

namespace Ragduel.Desktop.Window;

/// <summary>How the window's multisampling is chosen.</summary>
public enum AntiAliasMode
{
    /// <summary>On with a graphics card, off with a software renderer (where it doubles the frame time).</summary>
    Auto,
    On,
    Off,
}

/// <summary>
/// The anti-aliasing setting: multisampling of the window, kept in the preference file. Our shapes are feathered
/// at their edges anyway, so multisampling only refines them; a software renderer pays a lot for that.
/// </summary>
/// <remarks>
/// Multisampling is asked for when the window opens, before the renderer can be known, so <see cref="AntiAliasMode.Auto"/>
/// goes by the renderer the last window reported (kept under <see cref="RendererKey"/>): the first start with an
/// unknown renderer runs without, and the next ones know.
/// </remarks>
public static class AntiAliasing
{
    /// <summary>The setting: 1 on, 0 off, absent for automatic.</summary>
    public const string SettingKey = Ragduel.Game.SettingKeys.AntiAliasing;

    /// <summary>The OpenGL renderer the last window reported.</summary>
    public const string RendererKey = "ragduel.renderer";

    // Renderers that draw on the processor: Mesa's, Windows' fallback, Apple's, Google's.
    private static readonly string[] SoftwareRenderers =
        { "llvmpipe", "softpipe", "swrast", "software rasterizer", "microsoft basic render", "gdi generic", "apple software renderer", "swiftshader" };

    /// <summary>The mode in force: <paramref name="mode"/> from the command line, else the stored setting.</summary>
    public static AntiAliasMode ModeOf(AntiAliasMode? mode, PreferenceStore prefs) =>
        mode ?? (prefs.HasKey(SettingKey) ? prefs.GetInt(SettingKey, 0) == 1 ? AntiAliasMode.On : AntiAliasMode.Off : AntiAliasMode.Auto);

    /// <summary>True when the window should ask for multisampling.</summary>
    public static bool Wanted(AntiAliasMode mode, PreferenceStore prefs) => mode switch
    {
        AntiAliasMode.On => true,
        AntiAliasMode.Off => false,
        _ => prefs.GetString(RendererKey, "") is { Length: > 0 } last && !IsSoftware(last),
    };

    /// <summary>True for a renderer that rasterises on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Keeps the renderer the window reported for the next start (a write only when it changed).</summary>
    public static void Remember(PreferenceStore prefs, string? renderer)
    {
        if (!string.IsNullOrEmpty(renderer) && prefs.GetString(RendererKey, "") != renderer) prefs.SetString(RendererKey, renderer);
    }
}
