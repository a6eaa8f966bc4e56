using Ragduel.Engine;

namespace Ragduel.Game.Sandbox;

/// <summary>Tints the sprite of every body inside this object's trigger, and gives the colour back when it leaves.</summary>
public sealed class TintZone : Behaviour
{
    /// <summary>The colour bodies take on inside.</summary>
    public Color tint = new(1f, 0.82f, 0.3f, 1f);
    /// <summary>How far the colour moves toward the tint, 0..1.</summary>
    public float strength = 0.7f;

    // A body with several colliders enters once per collider: count them so it is restored only when the last one leaves.
    private readonly Dictionary<SpriteRenderer, (Color Original, int Overlaps)> _inside = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var sprite = SpriteOf(other);
        if (sprite is null) return;
        if (_inside.TryGetValue(sprite, out var entry)) { _inside[sprite] = (entry.Original, entry.Overlaps + 1); return; }
        _inside[sprite] = (sprite.Color, 1);
        var tinted = Color.Lerp(sprite.Color, tint, strength);
        sprite.Color = tinted.WithAlpha(sprite.Color.A);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var sprite = SpriteOf(other);
        if (sprite is null || !_inside.TryGetValue(sprite, out var entry)) return;
        if (entry.Overlaps > 1) { _inside[sprite] = (entry.Original, entry.Overlaps - 1); return; }
        _inside.Remove(sprite);
        sprite.Color = entry.Original;
    }

    protected override void OnDisable()
    {
        foreach (var (sprite, entry) in _inside) sprite.Color = entry.Original;
        _inside.Clear();
    }

    /// <summary>The sprite of the moving body the collider belongs to; static things are left alone.</summary>
    private static SpriteRenderer? SpriteOf(Collider2D other)
    {
        var body = other.AttachedRigidbody;
        if (body is null || body.BodyType != RigidbodyType2D.Dynamic) return null;
        return body.GetComponent<SpriteRenderer>();
    }

    /// <summary>Bodies inside now (for tests).</summary>
    public int InsideCount => _inside.Count;
}
