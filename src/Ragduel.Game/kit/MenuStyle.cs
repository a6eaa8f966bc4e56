using Ragduel.Engine;

namespace Ragduel.Game.Kit;

/// <summary>
/// The menu's look: colours, draw layers and depths. The menu camera shows 720 units from top to bottom, so one unit
/// is one pixel of a 720-pixel-high window and font sizes read as pixels.
/// </summary>
internal static class MenuStyle
{
    /// <summary>Half the visible height in menu units.</summary>
    public const float HalfHeight = 360f;
    /// <summary>Half the width of the 4:3 area every control stays inside.</summary>
    public const float SafeHalfWidth = 480f;

    // Draw layers, back to front.
    public const int Backdrop = -100;
    /// <summary>What a panel can lie over (the second-player area under the red panel).</summary>
    public const int Underlay = -10;
    public const int Panels = 0;
    public const int Dialogs = 50;
    public const int Overlays = 100;

    // Depths: a smaller z is nearer the camera and wins the touch where colliders overlap.
    public const float ButtonDepth = -1f;
    public const float DialogDepth = -5f;

    public static readonly Color Background = new(0.075f, 0.07f, 0.11f, 1f);
    public static readonly Color SkyTop = new(0.16f, 0.13f, 0.24f, 1f);
    public static readonly Color SkyBottom = new(0.06f, 0.055f, 0.09f, 1f);

    public static readonly Color Blue = new(0.25f, 0.55f, 1f, 1f);
    public static readonly Color Red = new(1f, 0.33f, 0.3f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.3f, 1f);
    public static readonly Color Green = new(0.3f, 0.78f, 0.4f, 1f);
    public static readonly Color Ink = new(0.96f, 0.94f, 0.9f, 1f);
    public static readonly Color Dim = new(0.7f, 0.68f, 0.74f, 1f);

    public static readonly Color PanelBlue = new(0.1f, 0.14f, 0.26f, 1f);
    public static readonly Color PanelRed = new(0.25f, 0.1f, 0.12f, 1f);
    public static readonly Color PanelCentre = new(0.14f, 0.12f, 0.18f, 1f);
    // Opaque: nothing of the screen under a dialog shows through it.
    public static readonly Color DialogPlate = new(0.13f, 0.11f, 0.16f, 1f);

    public static readonly Color ButtonFace = new(0.27f, 0.25f, 0.33f, 1f);
    public static readonly Color ButtonFaceDark = new(0.19f, 0.18f, 0.24f, 1f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.4f);
    public static readonly Color Edge = new(1f, 1f, 1f, 0.14f);
}
