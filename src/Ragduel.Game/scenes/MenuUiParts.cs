using Ragduel.Engine;
using static Ragduel.Game.Kit.SceneParts;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Scenes;

/// <summary>Makes the buttons of a screen canvas (sizes in canvas units of a 1280×720 reference).</summary>
internal static class MenuUiParts
{
    /// <summary>A button face: a rounded image with an edge that lights up under the mouse, and its caption.</summary>
    public static UiImage Button(GameObject go, Color face, string caption, float captionSize)
    {
        var image = UiShape(go, ShapeKind.RoundedRectangle, face, corner: 18f);
        image.OutlineWidth = 2.5f;
        image.OutlineColor = new Color(1f, 0.85f, 0.6f, 0.85f);
        image.HoverHighlight = true;
        UiText(UiFill(go.Transform, go.Name + " caption"), caption, captionSize, new Color(1f, 0.93f, 0.82f, 1f));
        return image;
    }
}
