using System.Numerics;

namespace Ragduel.Engine;

/// <summary>The physics of a world: the facade over the solver; its types never leave this folder.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>Gravity in units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>The layer collision matrix; edits reach the bodies at the next step.</summary>
    public LayerMatrix Layers { get; } = LayerMatrix.CreateAllColliding();

    /// <summary>The topmost enabled collider containing <paramref name="worldPoint"/> whose layer is in <paramref name="layerMask"/>; null if none.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint, int layerMask = ~0) => throw new NotImplementedException();

    /// <summary>A hash of every body's position and rotation, in object order: equal runs give equal hashes.</summary>
    public ulong TransformHash() => throw new NotImplementedException();

    internal void Step(float dt) { }

    internal void DispatchCallbacks() { }
}
