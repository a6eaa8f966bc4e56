using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Build;

/// <summary>Makes interface elements of a screen canvas (sizes and positions in canvas units of a 1280×720 reference).</summary>
internal static class MenuUiParts
{
    /// <summary>An element anchored at <paramref name="anchor"/> of its parent.</summary>
    public static GameObject Element(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    /// <summary>An element that fills its parent.</summary>
    public static GameObject Fill(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        return go;
    }

    /// <summary>A text filling <paramref name="go"/>.</summary>
    public static TextLabel Text(GameObject go, string text, float size, Color color)
    {
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = true;
        label.Shadow = new Color(0, 0, 0, 0.55f);
        return label;
    }

    /// <summary>A button face: a rounded image with an edge that lights up under the mouse, and its caption.</summary>
    public static UiImage Button(GameObject go, Color face, string caption, float captionSize)
    {
        var image = go.AddComponent<UiImage>();
        image.Shape = ShapeKind.RoundedRectangle;
        image.Color = face;
        image.CornerRadius = 18f;
        image.OutlineWidth = 2.5f;
        image.OutlineColor = new Color(1f, 0.85f, 0.6f, 0.85f);
        image.HoverHighlight = true;
        Text(Fill(go.Transform, go.Name + " caption"), caption, captionSize, new Color(1f, 0.93f, 0.82f, 1f));
        return image;
    }
}
