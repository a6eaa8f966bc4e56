using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// The layer each object of a fighter had when it turned into a ghost, so that leaving the ghost state puts every
/// object back where it was: a weapon part goes back to its weapon layer, not onto the fighter's.
/// </summary>
/// <remarks>Kept by the weapon for the whole fight and refilled on each use, so a ghost allocates nothing once warm.</remarks>
public sealed class GhostMemory
{
    private readonly List<(GameObject Go, int Layer)> _layers = new();

    /// <summary>Forgets what an earlier use noted.</summary>
    internal void Clear() => _layers.Clear();

    /// <summary>Notes the layer <paramref name="go"/> has now, unless it is noted already (one object, several sprites).</summary>
    internal void Note(GameObject go)
    {
        if (LayerOf(go) is null) _layers.Add((go, go.Layer));
    }

    /// <summary>The layer <paramref name="go"/> had when noted, or null when it was not (a part that appeared since).</summary>
    public int? LayerOf(GameObject go)
    {
        foreach (var (g, layer) in _layers)
            if (ReferenceEquals(g, go)) return layer;
        return null;
    }
}
