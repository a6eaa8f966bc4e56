using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Scenes;

/// <summary>Builds the fight's pause menu: the behaviour and its overlay (a dimmed screen with a centred message panel).</summary>
public static class PauseBuilder
{
    /// <summary>
    /// Adds "Pause Menu" under <paramref name="canvas"/>, with its overlay hidden. Call it after the other canvas
    /// elements so the overlay is drawn over them and takes the clicks.
    /// </summary>
    public static PauseMenu Build(Transform canvas)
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
        dim.Color = new Color(0.04f, 0.05f, 0.09f, 0.62f);
        dim.RaycastTarget = true; // nothing under the overlay takes a press while paused

        var panel = new GameObject("Pause Panel");
        panel.Transform.SetParent(overlay.Transform);
        var panelRt = panel.AddComponent<RectTransform>();
        panelRt.SizeDelta = new Vector2(560, 210);
        var card = panel.AddComponent<UiImage>();
        card.Shape = ShapeKind.RoundedRectangle;
        card.CornerRadius = 22f;
        card.Color = new Color(0.11f, 0.13f, 0.2f, 0.94f);
        card.OutlineWidth = 3f;
        card.OutlineColor = new Color(1f, 1f, 1f, 0.18f);
        card.RaycastTarget = false;

        AddText(panel, "Pause Title", "Paused", 64f, bold: true, new Vector2(0, 28), Color.White);
        AddText(panel, "Pause Hint", "press Esc or click to resume", 26f, bold: false, new Vector2(0, -46), new Color(0.8f, 0.84f, 0.95f, 1f));

        overlay.SetActive(false);
        menu.overlay = overlay;
        return menu;
    }

    private static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
    }

    private static void AddText(GameObject parent, string name, string text, float size, bool bold, Vector2 offset, Color colour)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var element = SceneParts.UiElement(parent.Transform, name, centre, centre, offset, new Vector2(520, size * 1.3f));
        var label = SceneParts.UiText(element, text, size, colour);
        label.Bold = bold;
        label.Shadow = new Color(0, 0, 0, 0.5f);
    }
}
