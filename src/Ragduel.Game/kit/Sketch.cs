using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Kit;

/// <summary>
/// Draws a small picture out of shapes under one parent, each shape a child in draw order. With a leader, every shape
/// follows the leader's visibility (see <see cref="SpriteFollower"/>), so the picture shows and hides as one sprite.
/// </summary>
internal sealed class Sketch
{
    private readonly Transform _parent;
    private readonly SpriteRenderer? _leader;
    private readonly int _layer;
    private int _order;

    public Sketch(Transform parent, int firstOrder, int layer, SpriteRenderer? leader = null)
    {
        _parent = parent;
        _order = firstOrder;
        _layer = layer;
        _leader = leader;
    }

    /// <summary>The draw order the next shape gets: what is to show over the whole picture goes at or above it.</summary>
    public int NextOrder => _order;

    /// <summary>A rectangle centred at <paramref name="at"/>, turned by <paramref name="angle"/> degrees.</summary>
    public SpriteRenderer Rect(Vector2 at, Vector2 size, Color c, float angle = 0f) => Add(ShapeKind.Rectangle, at, size, c, angle);

    /// <summary>A rounded rectangle.</summary>
    public SpriteRenderer Round(Vector2 at, Vector2 size, Color c, float angle = 0f)
    {
        var s = Add(ShapeKind.RoundedRectangle, at, size, c, angle);
        s.CornerRadius = MathF.Min(size.X, size.Y) * 0.35f;
        return s;
    }

    public SpriteRenderer Circle(Vector2 at, float diameter, Color c) => Add(ShapeKind.Circle, at, new Vector2(diameter, diameter), c, 0f);

    /// <summary>A ring of outer <paramref name="diameter"/> and the given thickness.</summary>
    public SpriteRenderer Ring(Vector2 at, float diameter, float thickness, Color c)
    {
        var s = Add(ShapeKind.Ring, at, new Vector2(diameter, diameter), c, 0f);
        s.Points = new[] { new Vector2(thickness, 0f) };
        return s;
    }

    /// <summary>A polygon (convex or not) of local points, turned by <paramref name="angle"/> about <paramref name="at"/>.</summary>
    public SpriteRenderer Poly(Color c, Vector2 at, float angle, params Vector2[] points)
    {
        var s = Add(ShapeKind.Polygon, at, Vector2.One, c, angle);
        s.Points = points;
        return s;
    }

    /// <summary>A polygon in the parent's units.</summary>
    public SpriteRenderer Poly(Color c, params Vector2[] points) => Poly(c, Vector2.Zero, 0f, points);

    /// <summary>A rounded bar of <paramref name="width"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public SpriteRenderer Bar(Vector2 from, Vector2 to, float width, Color c)
    {
        var d = to - from;
        float length = d.Length();
        float angle = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
        return Add(ShapeKind.Capsule, (from + to) * 0.5f, new Vector2(length + width, width), c, angle);
    }

    /// <summary>A text that shows and hides with the picture.</summary>
    public TextLabel Text(Vector2 at, string text, float size, Color c)
    {
        var label = SceneParts.ShadedText(_parent, "text", at, text, size, c, _layer, _order++);
        Follow(label.GameObject);
        return label;
    }

    private SpriteRenderer Add(ShapeKind kind, Vector2 at, Vector2 size, Color c, float angle)
    {
        var go = SceneParts.Child(_parent, kind.ToString(), at);
        go.Transform.LocalRotation = angle;
        var s = SceneParts.Sprite(go, kind, size, c, _layer, _order++);
        if (kind == ShapeKind.RoundedRectangle) s.CornerRadius = MathF.Min(size.X, size.Y) * 0.35f;
        Follow(go);
        return s;
    }

    private void Follow(GameObject go)
    {
        if (_leader is null) return;
        go.AddComponent<SpriteFollower>().leader = _leader;
        // Hidden until the follower's first frame, so a hidden picture never shows for a frame.
        if (!_leader.Enabled)
        {
            if (go.GetComponent<SpriteRenderer>() is { } s) s.Enabled = false;
            if (go.GetComponent<TextLabel>() is { } t) t.Enabled = false;
        }
    }
}
