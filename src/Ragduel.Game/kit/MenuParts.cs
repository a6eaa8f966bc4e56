using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Kit;

/// <summary>Makes the detached pieces the menu is built from: children, shapes, texts and buttons.</summary>
internal static class MenuParts
{
    /// <summary>The share of a rounded rectangle's shorter side its corners take in the menu.</summary>
    private const float CornerShare = 0.22f;

    /// <summary>Adds a flat shape to <paramref name="go"/>, drawn on the menu's panel layer unless told otherwise.</summary>
    public static SpriteRenderer Shape(GameObject go, ShapeKind kind, Vector2 size, Color color, int order, int layer = MenuStyle.Panels)
        => SceneParts.Sprite(go, kind, size, color, layer, order, CornerShare);

    /// <summary>A child that only draws a shape.</summary>
    public static SpriteRenderer Decor(Transform parent, string name, ShapeKind kind, Vector2 at, Vector2 size, Color color, int order, int layer = MenuStyle.Panels)
        => Shape(SceneParts.Child(parent, name, at), kind, size, color, order, layer);

    /// <summary>A convex polygon child, points local to it (counter-clockwise).</summary>
    public static SpriteRenderer Polygon(Transform parent, string name, Vector2[] points, Color color, int order, int layer = MenuStyle.Panels)
        => SceneParts.Polygon(parent, name, points, color, layer, order);

    /// <summary>A text in menu units (font sizes read as pixels of a 720-pixel-high window).</summary>
    public static TextLabel Text(Transform parent, string name, Vector2 at, string text, float size, Color color, int order,
        int layer = MenuStyle.Panels, bool bold = true)
        => SceneParts.ShadedText(parent, name, at, text, size, color, layer, order, bold);

    /// <summary>A panel plate: a rounded, slightly outlined card.</summary>
    public static SpriteRenderer Plate(GameObject go, Vector2 size, Color color, int order, int layer = MenuStyle.Panels)
    {
        var plate = Shape(go, ShapeKind.RoundedRectangle, size, color, order, layer);
        plate.CornerRadius = 22f;
        plate.OutlineWidth = 2f;
        plate.OutlineColor = MenuStyle.Edge;
        return plate;
    }

    /// <summary>
    /// A dialog over the menu, detached: a plate of <paramref name="size"/> edged in gold that takes the presses on it,
    /// over a dimmed screen that takes every press beside it, marked as the modal dialog the pointer and the keyboard's
    /// focus keep to while it is open.
    /// </summary>
    public static GameObject ModalPanel(string name, Vector2 at, float z, Vector2 size, int layer)
    {
        var panel = SceneParts.Child(null, name, at, z);
        panel.AddComponent<Ragduel.Game.Markers.ModalDialog>();
        Plate(panel, size, MenuStyle.DialogPlate, 10, layer).OutlineColor = new Color(1f, 0.8f, 0.4f, 0.7f);
        panel.AddComponent<BoxCollider2D>().Size = size;
        var dim = SceneParts.Child(panel.Transform, name + " dim", Vector2.Zero);
        Shape(dim, ShapeKind.Rectangle, new Vector2(4000, 2000), new Color(0, 0, 0, 0.6f), 0, layer);
        dim.AddComponent<BoxCollider2D>().Size = new Vector2(4000, 2000);
        return panel;
    }

    /// <summary>
    /// A button: an object with a box collider (what the menu hit-tests), a drop shadow, a rounded face that lights up
    /// under the mouse, and an optional caption. With <paramref name="faceOnSelf"/> false the face is drawn by a child,
    /// leaving the button's own sprite free for what the menu's redraw shows or hides on it.
    /// </summary>
    public static GameObject Button(Transform parent, string name, Vector2 at, Vector2 size, Color face, string? caption = null,
        float captionSize = 24f, string tag = "Untagged", bool faceOnSelf = true, int layer = MenuStyle.Panels, int order = 10)
    {
        var button = SceneParts.Child(parent, name, at, MenuStyle.ButtonDepth);
        button.Tag = tag;
        button.AddComponent<BoxCollider2D>().Size = size;

        var shadow = Decor(button.Transform, name + " shadow", ShapeKind.RoundedRectangle, new Vector2(0, -4f), size, MenuStyle.Shadow, order, layer);
        shadow.CornerRadius = CornerOf(size);
        var faceSprite = faceOnSelf ? Shape(button, ShapeKind.RoundedRectangle, size, face, order + 1, layer)
            : Decor(button.Transform, name + " face", ShapeKind.RoundedRectangle, Vector2.Zero, size, face, order + 1, layer);
        faceSprite.CornerRadius = CornerOf(size);
        faceSprite.OutlineWidth = 2f;
        faceSprite.OutlineColor = MenuStyle.Edge;
        // A lighter top half gives the face some relief.
        var sheen = Decor(button.Transform, name + " sheen", ShapeKind.RoundedRectangle, new Vector2(0, size.Y * 0.2f),
            new Vector2(size.X - 8f, size.Y * 0.45f), new Color(1f, 1f, 1f, 0.06f), order + 2, layer);
        sheen.CornerRadius = CornerOf(size) * 0.8f;

        if (caption is not null) Text(button.Transform, name + " caption", new Vector2(0, 1f), caption, captionSize, MenuStyle.Ink, order + 4, layer);
        button.AddComponent<HoverGlow>().faces = new[] { faceSprite };
        return button;
    }

    /// <summary>A round arrow button pointing left (<paramref name="direction"/> −1) or right (+1).</summary>
    public static GameObject Arrow(Transform parent, string name, Vector2 at, float direction, Vector2 size, Color face, int layer = MenuStyle.Panels)
    {
        var button = Button(parent, name, at, size, face, layer: layer);
        float w = MathF.Min(size.X, size.Y) * 0.22f, h = MathF.Min(size.X, size.Y) * 0.28f;
        var points = direction > 0
            ? new[] { new Vector2(-w * 0.8f, -h), new Vector2(w * 1.1f, 0), new Vector2(-w * 0.8f, h) }
            : new[] { new Vector2(w * 0.8f, h), new Vector2(-w * 1.1f, 0), new Vector2(w * 0.8f, -h) };
        Polygon(button.Transform, name + " arrow", points, MenuStyle.Ink, 14, layer);
        return button;
    }

    private static float CornerOf(Vector2 size) => MathF.Min(16f, MathF.Min(size.X, size.Y) * 0.35f);
}
