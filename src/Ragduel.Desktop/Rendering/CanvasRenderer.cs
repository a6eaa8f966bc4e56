/*
 * Collects the outermost active canvases once per frame, sorts them and walks each one's object
 * tree, painting images and labels over what is already on screen. Draw finds the one image under
 * the mouse and hands it down the recursion with the canvas's scale factor, so that DrawImage can
 * tint it. Both image and label drawing first ask WindowRect for a pixel rectangle, and skip the
 * element when there is none. The point and corner buffers are shared scratch space, overwritten
 * by each element, so nothing may hold on to them between calls.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Desktop.Rendering;

/// <summary>
/// Draws the screen-space canvases over the world: each canvas's hierarchy depth first (parents under children),
/// images as shapes filling their rectangles and text aligned in them. Canvases go by sorting order, then creation order.
/// </summary>
internal sealed class CanvasRenderer
{
    /// <summary>How much a button lightens under the mouse, and darkens while pressed.</summary>
    public const float HoverLighten = 0.18f, PressDarken = 0.12f;

    private readonly Painter _painter;
    private readonly TextDrawer _text;
    private readonly List<Canvas> _canvases = new();
    private readonly Vector3[] _corners = new Vector3[4];
    private readonly PointBuffer _local = new();
    private readonly PointBuffer _inner = new();
    /// <summary>
    /// List.Sort is not stable, so creation order settles equal sorting orders; without it, such
    /// canvases could swap places.
    /// </summary>
    private static readonly Comparison<Canvas> ByOrder = (a, b) =>
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.GameObject.CreationOrder.CompareTo(b.GameObject.CreationOrder);
    };

    public CanvasRenderer(Painter painter, TextDrawer text)
    {
        _painter = painter;
        _text = text;
    }

    /// <summary>
    /// A canvas below another canvas is left out of the list, because the outer one's DrawTree
    /// reaches it; listing both would draw it twice. It is therefore drawn with the outer canvas's
    /// scale factor.
    /// </summary>
    public void Draw(World world, bool pointerDown)
    {
        _canvases.Clear();
        var components = world.LiveComponents;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas { IsActiveAndEnabled: true } canvas && canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null)
                _canvases.Add(canvas);
        if (_canvases.Count == 0) return;
        _canvases.Sort(ByOrder);
        var mouse = world.Input.MousePosition;
        var hovered = mouse is { } m ? world.Ui.ImageAt(m) : null;
        int height = world.Screen.Height;
        foreach (var canvas in _canvases) DrawTree(canvas.GameObject, canvas.ScaleFactor, height, hovered, pointerDown);
    }

    /// <summary>
    /// Later drawing covers earlier, so an object's own components lie under its children, and
    /// later siblings lie on top. An inactive object ends the walk for its whole subtree, while a
    /// disabled image or label hides only itself.
    /// </summary>
    private void DrawTree(GameObject go, float scale, int screenHeight, UiImage? hovered, bool pointerDown)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage img when img.IsActiveAndEnabled: DrawImage(img, scale, screenHeight, img == hovered, pointerDown); break;
                case TextLabel label when label.IsActiveAndEnabled: DrawLabel(label, scale, screenHeight); break;
            }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i].GameObject, scale, screenHeight, hovered, pointerDown);
    }

    /// <summary>The element's rectangle in window pixels (origin top-left): min corner and size.</summary>
    private bool WindowRect(Component c, int screenHeight, out Vector2 min, out Vector2 size)
    {
        var rt = c.GetComponentInParent<RectTransform>();
        if (rt is null) { min = size = default; return false; }
        rt.GetWorldCorners(_corners);
        // World corners have y pointing up and the window has it pointing down, so the top edge
        // comes from corner 2. With height 720 and corners (100, 50) and (300, 110), min is (100,
        // 610) and size (200, 60).
        min = new Vector2(_corners[0].X, screenHeight - _corners[2].Y);
        size = new Vector2(_corners[2].X - _corners[0].X, _corners[2].Y - _corners[0].Y);
        return size.X > 0f && size.Y > 0f;
    }

    private void DrawImage(UiImage img, float scale, int screenHeight, bool hovered, bool pointerDown)
    {
        if (!WindowRect(img, screenHeight, out var min, out var size)) return;
        var color = img.Color;
        if (img.HoverHighlight && hovered)
            color = pointerDown ? ColorConvert.Darken(color, PressDarken) : ColorConvert.Lighten(color, HoverLighten);
        var centre = min + size * 0.5f;
        _local.Clear();
        // A shape not listed leaves the buffer empty, and the painter draws nothing for it. The
        // ring returns early because DrawRing paints its own outline.
        switch (img.Shape)
        {
            case ShapeKind.Rectangle:
            case ShapeKind.Polygon: ShapeContours.Rectangle(_local, centre, size); break;
            // The size is already in window pixels, but the corner radius is in canvas units and
            // needs the scale, as outline widths do.
            case ShapeKind.RoundedRectangle: ShapeContours.RoundedRectangle(_local, centre, size, img.CornerRadius * scale, 1f); break;
            case ShapeKind.Circle: ShapeContours.Circle(_local, centre, MathF.Min(size.X, size.Y) * 0.5f, 1f); break;
            case ShapeKind.Capsule: ShapeContours.Capsule(_local, centre, size, 1f); break;
            case ShapeKind.Ring: DrawRing(img, centre, MathF.Min(size.X, size.Y) * 0.5f, color, scale); return;
        }
        _painter.FillConvex(_local.Span, color);
        if (img.OutlineWidth > 0f) _painter.StrokeLoop(_local.Span, img.OutlineWidth * scale, img.OutlineColor);
    }

    private void DrawRing(UiImage img, Vector2 centre, float radius, Color color, float scale)
    {
        // The band is a fifth of the radius, at least one pixel: radius 50 gives 10, so the inner
        // points sit at 0.8 of the way out from the centre.
        float thickness = MathF.Max(1f, radius * 0.2f);
        _local.Clear();
        ShapeContours.Circle(_local, centre, radius, 1f);
        _inner.Clear();
        // Each inner point is made from the outer point of the same index, since FillBand joins
        // the loops pair by pair.
        for (int i = 0; i < _local.Count; i++) _inner.Add(centre + (_local[i] - centre) * ((radius - thickness) / radius));
        _painter.FillBand(_local.Span, _inner.Span, color);
        if (img.OutlineWidth > 0f) _painter.StrokeLoop(_local.Span, img.OutlineWidth * scale, img.OutlineColor);
    }

    private void DrawLabel(TextLabel label, float scale, int screenHeight)
    {
        if (!WindowRect(label, screenHeight, out var min, out var size)) return;
        // The anchor is the edge or middle the text is aligned to: for a rectangle from 100 to
        // 300, x is 100, 300 or 200.
        float x = label.Alignment switch { TextAlign.Left => min.X, TextAlign.Right => min.X + size.X, _ => min.X + size.X * 0.5f };
        var anchor = new Vector2(x, min.Y + size.Y * 0.5f);
        _text.Draw(label.Text, anchor, label.FontSize * scale, label.Alignment, label.Color, label.Bold, 0f, label.Shadow);
    }
}
