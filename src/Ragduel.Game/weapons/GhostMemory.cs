using Ragduel.Engine;
using Ragduel.Game.Fighters;

namespace Ragduel.Game.Weapons;

/// <summary>
/// What each object of a fighter looked like and where it was when it turned into a ghost, so that leaving the ghost
/// state gives every one of them back its own: a weapon part goes back to its weapon layer, not onto the fighter's,
/// and a part that was put away meanwhile (a thrown star that landed) comes back as it was, not as a ghost.
/// </summary>
/// <remarks>Kept by the weapon for the whole fight and refilled on each use, so a ghost allocates nothing once warm.</remarks>
public sealed class GhostMemory
{
    private readonly List<(GameObject Go, int Layer)> _layers = new(FighterPieces.Sprites);
    private readonly List<(SpriteRenderer Sprite, float Alpha)> _alphas = new(FighterPieces.Sprites);

    /// <summary>The list the ghost state walks the fighter's sprites into, reused on every use.</summary>
    internal List<SpriteRenderer> Sprites { get; } = new(FighterPieces.Sprites);

    /// <summary>The sprites noted on entry, with the alpha each had.</summary>
    internal IReadOnlyList<(SpriteRenderer Sprite, float Alpha)> Alphas => _alphas;

    /// <summary>The objects noted on entry, with the layer each had.</summary>
    internal IReadOnlyList<(GameObject Go, int Layer)> Layers => _layers;

    /// <summary>Forgets what an earlier use noted.</summary>
    internal void Clear()
    {
        _layers.Clear();
        _alphas.Clear();
    }

    /// <summary>Notes the alpha of <paramref name="sprite"/> and the layer its object has now (once per object).</summary>
    internal void Note(SpriteRenderer sprite)
    {
        _alphas.Add((sprite, sprite.Color.A));
        var go = sprite.GameObject;
        if (LayerOf(go) is null) _layers.Add((go, go.Layer));
    }

    /// <summary>True when <paramref name="sprite"/> was noted on entry.</summary>
    internal bool Knows(SpriteRenderer sprite)
    {
        foreach (var (s, _) in _alphas)
            if (ReferenceEquals(s, sprite)) return true;
        return false;
    }

    /// <summary>The layer <paramref name="go"/> had when noted, or null when it was not (a part that appeared since).</summary>
    public int? LayerOf(GameObject go)
    {
        foreach (var (g, layer) in _layers)
            if (ReferenceEquals(g, go)) return layer;
        return null;
    }
}
