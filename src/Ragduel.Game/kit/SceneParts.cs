using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Kit;

/// <summary>Small helpers the scene builders share to make detached objects: children, sprites, interface elements.</summary>
internal static class SceneParts
{
    /// <summary>A detached child of <paramref name="parent"/> at a local position (or a root when parent is null).</summary>
    public static GameObject Child(Transform? parent, string name, Vector2 local, float z = 0f)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(local, z);
        return go;
    }

    /// <summary>
    /// Adds a flat shape to <paramref name="go"/>. A rounded rectangle's corner radius is <paramref name="cornerShare"/>
    /// of its shorter side (the menu draws its cards a little squarer than the fight scene).
    /// </summary>
    public static SpriteRenderer Sprite(GameObject go, ShapeKind shape, Vector2 size, Color color, int sortingLayer, int order = 0,
        float cornerShare = 0.25f)
    {
        var s = go.AddComponent<SpriteRenderer>();
        s.Shape = shape;
        s.Size = size;
        s.Color = color;
        s.SortingLayer = sortingLayer;
        s.SortingOrder = order;
        if (shape == ShapeKind.RoundedRectangle) s.CornerRadius = MathF.Min(size.X, size.Y) * cornerShare;
        return s;
    }

    /// <summary>A child that only draws a shape.</summary>
    public static SpriteRenderer Decor(Transform parent, string name, ShapeKind shape, Vector2 local, Vector2 size, Color color, int sortingLayer, int order = 0)
        => Sprite(Child(parent, name, local), shape, size, color, sortingLayer, order);

    /// <summary>A convex polygon child (points local to it, counter-clockwise).</summary>
    public static SpriteRenderer Polygon(Transform parent, string name, Vector2[] points, Color color, int sortingLayer, int order = 0)
    {
        var s = Sprite(Child(parent, name, Vector2.Zero), ShapeKind.Polygon, Vector2.One, color, sortingLayer, order);
        s.Points = points;
        return s;
    }

    /// <summary>A world-space text.</summary>
    public static TextLabel WorldText(Transform parent, string name, Vector2 local, string text, float size, Color color, int sortingLayer)
    {
        var label = Child(parent, name, local).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = true;
        label.SortingLayer = sortingLayer;
        return label;
    }

    /// <summary>A world-space text at a sorting order, with the soft shadow the menu's texts have.</summary>
    public static TextLabel ShadedText(Transform parent, string name, Vector2 local, string text, float size, Color color, int sortingLayer,
        int order, bool bold = true)
    {
        var label = WorldText(parent, name, local, text, size, color, sortingLayer);
        label.Bold = bold;
        label.SortingOrder = order;
        label.Shadow = new Color(0, 0, 0, 0.45f);
        return label;
    }

    /// <summary>An interface element anchored at <paramref name="anchor"/> of its parent, in canvas units.</summary>
    public static GameObject UiElement(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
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

    /// <summary>An interface element that fills its parent.</summary>
    public static GameObject UiFill(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        return go;
    }

    /// <summary>Adds an interface text to <paramref name="go"/>.</summary>
    public static TextLabel UiText(GameObject go, string text, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = align;
        label.Bold = true;
        label.Shadow = new Color(0, 0, 0, 0.55f);
        return label;
    }

    /// <summary>Adds an interface shape to <paramref name="go"/>.</summary>
    public static UiImage UiShape(GameObject go, ShapeKind shape, Color color, float corner = 12f)
    {
        var image = go.AddComponent<UiImage>();
        image.Shape = shape;
        image.Color = color;
        image.CornerRadius = corner;
        return image;
    }
}
