/*
 * Gathers the scene's visible renderers into a sorted list once per frame, then paints that list
 * over the window. Collect must run before Draw, which works on whatever was collected last. Draw
 * takes a signature of the renderers and asks the layer plan which of them may come from a cached
 * texture; the plan can call back into BoxOf for screen boxes. The texture is rebuilt if asked,
 * shown, and the rest is painted on top. Shapes pass through shared scratch buffers, from local
 * units to window pixels, before reaching the painter.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Desktop.Rendering;

/// <summary>Draws the world as the main camera sees it: sprites, lines, world text and particles, in draw order.</summary>
/// <remarks>Renderers that have not changed are shown from a texture where that keeps the order of what overlaps (<see cref="LayerPlan"/>).</remarks>
internal sealed class WorldRenderer : IDisposable
{
    private readonly Painter _painter;
    private readonly TextDrawer _text;
    private readonly List<DrawItem> _items = new();
    /// <summary>
    /// Scratch space overwritten by every shape drawn: local units here, window pixels in the next
    /// buffer, and a ring's inner edge in the third. Nothing in them outlives one draw call.
    /// </summary>
    private readonly PointBuffer _local = new();
    private readonly PointBuffer _screen = new();
    private readonly PointBuffer _inner = new();
    private float[] _halfWidths = new float[16];
    private Color[] _colors = new Color[16];
    /// <summary>
    /// Indexed by place in the draw order, not by renderer, so a renderer that moves in the order
    /// meets another one's old entry.
    /// </summary>
    private ulong[] _signatures = new ulong[64];
    private readonly LayerPlan _plan = new();
    private readonly LayerTexture _layers = new();
    private readonly Func<int, ScreenBox> _boxOf;
    private ScreenBox[] _boxes = new ScreenBox[64];
    private ulong[] _boxSignatures = new ulong[64];
    /// <summary>
    /// Kept as a field because the box callback receives only an index.
    /// </summary>
    private WorldView _view;
    private (int, int, int, int, int) _frame;

    public WorldRenderer(Painter painter, TextDrawer text)
    {
        _painter = painter;
        _text = text;
        // Made once, so that handing the callback to the plan does not allocate a delegate each
        // frame.
        _boxOf = BoxOf;
    }

    /// <summary>Collects the active world renderers (those under a canvas are the interface's) and sorts them.</summary>
    public void Collect(World world)
    {
        _items.Clear();
        var components = world.LiveComponents;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            switch (c)
            {
                case SpriteRenderer s when s.IsActiveAndEnabled: Add(s, s.SortingLayer, s.SortingOrder, i); break;
                case LineRenderer l when l.IsActiveAndEnabled: Add(l, l.SortingLayer, l.SortingOrder, i); break;
                case ParticleSystem p when p.IsActiveAndEnabled && p.ParticleCount > 0: Add(p, p.SortingLayer, p.SortingOrder, i); break;
                // The canvas lookup comes last, so disabled labels never pay for the walk up their
                // parents.
                case TextLabel t when t.IsActiveAndEnabled && t.GetComponentInParent<Canvas>() is null: Add(t, t.SortingLayer, t.SortingOrder, i); break;
            }
        }
        // List.Sort does not keep equal items in their old order, which is why each item also
        // carries its creation order and its index in the live list.
        _items.Sort(DrawOrder.Instance);
    }

    /// <summary>The renderers collected last, in draw order.</summary>
    public IReadOnlyList<DrawItem> Items => _items;

    /// <summary>How many times the cached texture of still renderers was drawn.</summary>
    public int LayerBuilds => _plan.Builds;

    private void Add(Component c, int layer, int order, int index) =>
        _items.Add(new DrawItem(layer, order, c.Transform.Position.Z, c.GameObject.CreationOrder, index, c));

    /// <summary>Draws the renderers collected last over a window of the given size, cleared to <paramref name="background"/>.</summary>
    public void Draw(in WorldView view, Raylib_cs.Color background, int screenWidth, int screenHeight)
    {
        int n = _items.Count;
        if (_signatures.Length < n) Array.Resize(ref _signatures, n * 2);
        for (int i = 0; i < n; i++) _signatures[i] = DrawSignature.Of(_items[i].Renderer, view);
        // The texture starts from the background and fills the window: a new size or background colour unmakes it.
        var frame = (screenWidth, screenHeight, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight(),
            background.R | background.G << 8 | background.B << 16 | background.A << 24);
        // Must be set before the plan runs, since BoxOf reads it from inside that call.
        _view = view;
        // The stored frame starts as all zeros, so the first real window already counts as
        // changed.
        var step = _plan.Next(_signatures.AsSpan(0, n), _boxOf, frame != _frame);
        _frame = frame;
        if (step.Build)
        {
            _layers.Begin(screenWidth, screenHeight, background);
            // Painted in list order, so overlaps inside the texture come out as they would on the
            // window.
            for (int i = 0; i < n; i++) if (_plan.InTexture(i)) DrawItem(i, view);
            _layers.End();
        }
        // Shown before the loop below, so what is drawn directly lies over the texture. Without
        // the texture, that loop draws the whole list.
        if (step.FromTexture) _layers.Show();
        for (int i = 0; i < n; i++) if (!step.FromTexture || !_plan.InTexture(i)) DrawItem(i, view);
    }

    /// <summary>The box of renderer <paramref name="index"/> this frame, kept while its signature stays (text is measured to make one).</summary>
    private ScreenBox BoxOf(int index)
    {
        // The signature array already covers this index, so taking its length is enough. Both box
        // arrays grow together and stay equally long.
        if (_boxes.Length <= index) { Array.Resize(ref _boxes, _signatures.Length); Array.Resize(ref _boxSignatures, _signatures.Length); }
        // A fresh slot holds signature zero, which a real signature could equal; the default box
        // marks it as not yet measured.
        if (_boxSignatures[index] != _signatures[index] || _boxes[index] == default)
        {
            _boxes[index] = RendererBox.Of(_items[index].Renderer, _view, _text);
            _boxSignatures[index] = _signatures[index];
        }
        return _boxes[index];
    }

    /// <summary>
    /// The painter and text drawer were handed in and are left alone here.
    /// </summary>
    public void Dispose() => _layers.Dispose();

    private void DrawItem(int i, in WorldView view)
    {
        switch (_items[i].Renderer)
        {
            case SpriteRenderer s: DrawSprite(s, view); break;
            case LineRenderer l: DrawLine(l, view); break;
            case ParticleSystem p: DrawParticles(p, view); break;
            case TextLabel t: DrawLabel(t, view); break;
        }
    }

    private void DrawSprite(SpriteRenderer s, in WorldView view)
    {
        var map = view.LocalToScreen(s.Transform).Mirrored(s.FlipX, s.FlipY);
        // Sets curve detail from the size on screen, so an enlarged circle gets more segments.
        float pixelsPerLocal = map.MaxScale;
        _local.Clear();
        var size = s.Size;
        switch (s.Shape)
        {
            case ShapeKind.Rectangle: ShapeContours.Rectangle(_local, s.Offset, size); break;
            case ShapeKind.RoundedRectangle: ShapeContours.RoundedRectangle(_local, s.Offset, size, s.CornerRadius, pixelsPerLocal); break;
            case ShapeKind.Circle: ShapeContours.Circle(_local, s.Offset, MathF.Abs(size.X) * 0.5f, pixelsPerLocal); break;
            case ShapeKind.Capsule: ShapeContours.Capsule(_local, s.Offset, size, pixelsPerLocal); break;
            case ShapeKind.Polygon:
                // Fewer than three points enclose no area, so the plain rectangle stands in.
                // RendererBox makes the same choice, and the two must agree.
                if (s.Points is { Length: >= 3 } pts) ShapeContours.Polygon(_local, s.Offset, pts);
                else ShapeContours.Rectangle(_local, s.Offset, size);
                break;
            case ShapeKind.Ring: DrawRing(s, map, pixelsPerLocal, view); return;
        }
        ToScreen(_local, _screen, map);
        // Scaled by the view alone, so enlarging the object's transform does not thicken its
        // outline.
        float outline = s.OutlineWidth * view.PixelsPerUnit;
        // Given points may form a concave shape; the generated contours are convex and can take
        // the simpler fill.
        if (s.Shape == ShapeKind.Polygon) _painter.FillPolygon(_screen.Span, s.Color);
        else _painter.FillConvex(_screen.Span, s.Color);
        if (outline > 0f) _painter.StrokeLoop(_screen.Span, outline, s.OutlineColor);
    }

    private void DrawRing(SpriteRenderer s, Affine2 map, float pixelsPerLocal, in WorldView view)
    {
        float outer = MathF.Abs(s.Size.X) * 0.5f;
        // A first point, when present, overrides the ring thickness with its X. With width 2 and
        // thickness 0.25, outer is 1 and inner 0.75; a thickness of 1 or more closes the hole.
        float thickness = s.Points is { Length: > 0 } p ? p[0].X : s.RingThickness;
        float inner = MathF.Max(0f, outer - MathF.Abs(thickness));
        _local.Clear();
        ShapeContours.Circle(_local, s.Offset, outer, pixelsPerLocal);
        ToScreen(_local, _screen, map);
        int n = _local.Count;
        _inner.Clear();
        for (int i = 0; i < n; i++)
        {
            var d = _local[i] - s.Offset;
            // Shrinking each outer point towards the centre gives both edges the same number of
            // points, matched index by index. The test on outer avoids dividing zero by zero.
            _inner.Add(map.Apply(s.Offset + (outer > 0f ? d * (inner / outer) : Vector2.Zero)));
        }
        _painter.FillBand(_screen.Span, _inner.Span, s.Color);
        float outline = s.OutlineWidth * view.PixelsPerUnit;
        if (outline <= 0f) return;
        _painter.StrokeLoop(_screen.Span, outline, s.OutlineColor);
        if (inner > 0f) _painter.StrokeLoop(_inner.Span, outline, s.OutlineColor, inward: true);
    }

    private static void ToScreen(PointBuffer local, PointBuffer screen, Affine2 map)
    {
        screen.Clear();
        for (int i = 0; i < local.Count; i++) screen.Add(map.Apply(local[i]));
    }

    private void DrawLine(LineRenderer l, in WorldView view)
    {
        int count = l.PositionCount;
        if (count == 0) return;
        // Points closer than a tenth of a pixel are merged: a zero-length segment has no direction to build a band on.
        _screen.Clear();
        for (int i = 0; i < count; i++)
        {
            var w = l.GetWorldPosition(i);
            var p = view.ToScreen(new Vector2(w.X, w.Y));
            // Compared with the last point kept, not the last one read, so many tiny steps still
            // add up to a new point. The limit is squared: 0.1 × 0.1.
            if (_screen.Count > 0 && Vector2.DistanceSquared(_screen[_screen.Count - 1], p) < 0.01f) continue;
            _screen.Add(p);
        }
        int n = _screen.Count;
        // Replaced without copying, since the loop below fills every entry used.
        if (_halfWidths.Length < n) { _halfWidths = new float[n * 2]; _colors = new Color[n * 2]; }
        float total = 0f;
        for (int i = 1; i < n; i++) total += Vector2.Distance(_screen[i - 1], _screen[i]);
        float along = 0f;
        for (int i = 0; i < n; i++)
        {
            if (i > 0) along += Vector2.Distance(_screen[i - 1], _screen[i]);
            // Progress goes by length, not point index: points at 0, 30 and 100 pixels get 0, 0.3
            // and 1. If merging left a single point, the start width and colour apply.
            float t = total > 0f ? along / total : 0f;
            // The floor keeps a line at least one pixel wide however far the view zooms out;
            // RendererBox allows for the same floor.
            _halfWidths[i] = MathF.Max(0.5f, Mathf.Lerp(l.StartWidth, l.EndWidth, t) * view.PixelsPerUnit * 0.5f);
            _colors[i] = Color.Lerp(l.StartColor, l.EndColor, t);
        }
        _painter.Polyline(_screen.Span, _halfWidths.AsSpan(0, n), _colors.AsSpan(0, n), l.RoundCaps);
    }

    private void DrawParticles(ParticleSystem system, in WorldView view)
    {
        var particles = system.Particles;
        float k = view.PixelsPerUnit;
        bool trails = system.TrailLength > 0f && system.TrailColor.A > 0f;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var colour = system.ColorAt(p);
            float radius = system.SizeAt(p) * 0.5f * k;
            var head = view.ToScreen(p.Position);
            if (trails)
            {
                // Where the particle would have been TrailLength seconds ago at its present
                // velocity.
                var tail = view.ToScreen(p.Position - p.Velocity * system.TrailLength);
                var along = tail - head;
                float len = along.Length();
                if (len > 0.5f)
                {
                    // A perpendicular as long as the radius: along (3, 4) with radius 10 gives
                    // (-8, 6). The length check above keeps the division away from zero.
                    var side = new Vector2(-along.Y, along.X) / len * radius;
                    // The trail fades with its particle: trail alpha 0.4, start alpha 1 and
                    // current alpha 0.5 give 0.2. The small floor guards against a start alpha of
                    // zero.
                    var trail = system.TrailColor.WithAlpha(system.TrailColor.A * (colour.A / MathF.Max(system.StartColor.A, 1e-3f)));
                    // Passing the tail twice narrows the quad to a point, where it is fully
                    // transparent. The disc drawn afterwards covers the wide end.
                    _painter.Gradient(head + side, tail, tail, head - side, trail, trail.WithAlpha(0f));
                }
            }
            _painter.Disc(head, radius, colour);
        }
    }

    private void DrawLabel(TextLabel label, in WorldView view)
    {
        var t = label.Transform;
        var pos = t.Position;
        float scale = MathF.Abs(t.LossyScale.Y);
        // RendererBox repeats this formula to bound the label, so both must change together.
        float size = label.FontSize * scale * view.PixelsPerUnit;
        // The angle is negated because the text drawer turns clockwise on screen. The label's
        // shadow colour is passed as the outline colour, so it appears on all sides of the glyphs.
        _text.Draw(label.Text, view.ToScreen(new Vector2(pos.X, pos.Y)), size, label.Alignment, label.Color, label.Bold,
            -t.Rotation, label.Shadow);
    }
}
