using System.Numerics;

namespace Ragduel.Engine;

/// <summary>
/// The colliders whose shapes reach into a box of the world, gathered once for many point questions inside it: a
/// search that tries hundreds of places asks only the few colliders near them instead of every collider in the world.
/// </summary>
/// <remarks>
/// Get one from <see cref="PhysicsWorld.Area"/>, or the whole static scenery from <see cref="PhysicsWorld.Scenery"/>. For a point inside the box its answers are exactly those of
/// <see cref="PhysicsWorld.OverlapPoint"/> with the same mask, as long as no collider moves, changes, appears or is
/// switched on in between (ask again after a step). <see cref="Narrow"/> keeps a smaller box of the gathered ones.
/// Nothing is allocated once the lists have grown to the scene's size.
/// </remarks>
public sealed class ColliderArea
{
    // As large as the boxes at once: a first search in a fight grows nothing.
    private readonly List<Collider2D> _gathered = new(64);
    private readonly List<Collider2D> _narrowed = new(64);
    private List<Collider2D> _asked;
    private int _layerMask;

    internal ColliderArea() => _asked = _gathered;

    /// <summary>Colliders that the questions go over now (the narrowed ones after <see cref="Narrow"/>).</summary>
    public int Count => _asked.Count;

    internal void Gather(List<Collider2D> colliders, Vector2 min, Vector2 max, int layerMask)
    {
        _layerMask = layerMask;
        _layers = null;
        _gathered.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Disabled colliders stay out too: nothing may switch one on while the area is asked.
            if (c.GameObject.IsDestroyed || (layerMask & (1 << c.GameObject.Layer)) == 0 || !c.BoundsMeet(min, max) || !c.IsActiveAndEnabled) continue;
            _gathered.Add(c);
        }
        _asked = _gathered;
    }

    internal void GatherScenery(List<Collider2D> colliders, LayerMatrix layers)
    {
        _layerMask = ~0;
        _layers = layers;
        _gathered.Clear();
        for (int i = 0; i < colliders.Count; i++)
            if (PhysicsWorld.IsScenery(colliders[i])) _gathered.Add(colliders[i]);
        _asked = _gathered;
        if (_boxes.Length < _gathered.Count) _boxes = new Box[Math.Max(_gathered.Count, _boxes.Length * 2)];
        for (int i = 0; i < _gathered.Count; i++)
        {
            _gathered[i].GetBounds(out var min, out var max);
            _boxes[i] = new Box(min, max);
        }
    }

    private LayerMatrix? _layers;

    // The scenery's boxes side by side: the many questions after a step turn nearly every piece away by its box
    // without going to the collider at all.
    private readonly record struct Box(Vector2 Min, Vector2 Max);
    private Box[] _boxes = new Box[64];

    /// <summary>
    /// For an area of <see cref="PhysicsWorld.Scenery"/>: the collider <see cref="PhysicsWorld.SceneryAt"/> would give
    /// at <paramref name="worldPoint"/> for a collider on <paramref name="layer"/>; null if none.
    /// </summary>
    public Collider2D? SceneryAt(Vector2 worldPoint, int layer)
    {
        if (_layers is not { } layers) throw new InvalidOperationException("This area was not gathered from the scenery.");
        for (int i = 0; i < _gathered.Count; i++)
        {
            ref readonly var box = ref _boxes[i];
            if (worldPoint.X < box.Min.X || worldPoint.X > box.Max.X || worldPoint.Y < box.Min.Y || worldPoint.Y > box.Max.Y) continue;
            var c = _gathered[i];
            if (layers.Collides(layer, c.GameObject.Layer) && c.ShapeContains(worldPoint)) return c;
        }
        return null;
    }

    /// <summary>Keeps, of the colliders gathered (not for an area of the scenery), those reaching into the smaller box <paramref name="min"/>..<paramref name="max"/>
    /// (which must lie inside the gathered one); the questions that follow must be inside it.</summary>
    /// <returns>This area, narrowed.</returns>
    public ColliderArea Narrow(Vector2 min, Vector2 max)
    {
        _narrowed.Clear();
        for (int i = 0; i < _gathered.Count; i++)
            if (_gathered[i].BoundsMeet(min, max)) _narrowed.Add(_gathered[i]);
        _asked = _narrowed;
        return this;
    }

    /// <summary>The topmost collider containing <paramref name="worldPoint"/>, as <see cref="PhysicsWorld.OverlapPoint"/> chooses it; null if none.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint) => PhysicsWorld.Topmost(_asked, worldPoint, _layerMask);
}
