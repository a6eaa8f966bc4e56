using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Markers;
using static Ragduel.Game.Kit.MenuParts;
using V2 = System.Numerics.Vector2;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Builds the fight's pause menu: the behaviour with its dimmed screen on the interface canvas, and its panel of four
/// choices (RESUME, CONTROLS, SETTINGS, QUIT TO MENU) among the fight's menu-unit panels.
/// </summary>
public static class PauseBuilder
{
    public static readonly V2 PanelSize = new(460, 440);

    private const float Z = -9f;
    private const int Layer = MenuStyle.Dialogs + 9;

    /// <summary>The choices, top to bottom: name, caption and the operation of <see cref="PauseMenu"/> they run.</summary>
    private static readonly (string Name, string Caption, string Method)[] Choices =
    {
        ("Pause Resume", "RESUME", nameof(PauseMenu.Resume)),
        ("Pause Controls", "CONTROLS", nameof(PauseMenu.ShowControls)),
        ("Pause Settings", "SETTINGS", nameof(PauseMenu.ShowSettings)),
        ("Pause Quit", "QUIT TO MENU", nameof(PauseMenu.QuitToMenu)),
    };

    /// <summary>
    /// Adds "Pause Menu" under <paramref name="canvas"/>, with its dimmed screen hidden. Call it after the other canvas
    /// elements so the dimmed screen is drawn over them and takes their presses. With <paramref name="panels"/> (a
    /// holder in menu units) the panel of choices goes there.
    /// </summary>
    public static PauseMenu Build(Transform canvas, Transform? panels = null)
    {
        var root = new GameObject("Pause Menu");
        root.Transform.SetParent(canvas);
        Stretch(root.AddComponent<RectTransform>());
        var menu = root.AddComponent<PauseMenu>();

        var overlay = new GameObject("Pause Overlay");
        overlay.Transform.SetParent(root.Transform);
        Stretch(overlay.AddComponent<RectTransform>());
        var dim = overlay.AddComponent<UiImage>();
        dim.Shape = ShapeKind.Rectangle;
        // All but clear: the dimming is the panel's own, drawn under it in the world; this only keeps the presses off the
        // joysticks while paused (an image with nothing to show takes none).
        dim.Color = new Color(0f, 0f, 0f, 0.01f);
        dim.RaycastTarget = true;
        overlay.SetActive(false);
        menu.overlay = overlay;
        if (panels is not null) menu.panel = BuildPanel(panels, root);
        return menu;
    }

    private static GameObject BuildPanel(Transform panels, GameObject menu)
    {
        var panel = SceneParts.Child(panels, "Pause Panel", V2.Zero, Z);
        panel.AddComponent<ModalDialog>();
        Plate(panel, PanelSize, MenuStyle.DialogPlate, 10, Layer).OutlineColor = new Color(1f, 0.8f, 0.4f, 0.7f);
        panel.AddComponent<BoxCollider2D>().Size = new V2(4000, 2000); // a click beside the choices presses nothing of the fight
        Decor(panel.Transform, "Pause Panel dim", ShapeKind.Rectangle, V2.Zero, new V2(4000, 2000), new Color(0.04f, 0.05f, 0.09f, 0.62f), 0, Layer);
        Text(panel.Transform, "title", new V2(0, PanelSize.Y * 0.5f - 50f), "PAUSED", 40f, MenuStyle.Gold, 12, Layer);
        for (int i = 0; i < Choices.Length; i++)
        {
            var (name, caption, method) = Choices[i];
            var button = Button(panel.Transform, name, new V2(0, 90f - i * 78f), new V2(320, 60), i == 0 ? MenuStyle.Green : MenuStyle.ButtonFace,
                caption, 24f, layer: Layer, order: 20);
            button.GetComponent<HoverGlow>()!.preferred = i == 0;
            var relay = button.AddComponent<ButtonRelay>();
            relay.target = menu;
            relay.methods = new[] { method };
        }
        panel.SetActive(false);
        return panel;
    }

    private static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
    }
}
