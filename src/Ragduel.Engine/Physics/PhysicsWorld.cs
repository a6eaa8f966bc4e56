using System.Numerics;
using Ragduel.Engine.PhysicsBackend;

namespace Ragduel.Engine;

/// <summary>The physics of a world: the facade over the solver; its types never leave this folder.</summary>
/// <remarks>
/// <para>Units:</para>
/// <list type="table">
/// <listheader><term>Quantity</term><description>Unit</description></listheader>
/// <item><term>length, position, size, radius, offset, anchor</term><description>metre (1 world unit)</description></item>
/// <item><term>angle, rotation, joint angle and limits</term><description>degree, counter-clockwise</description></item>
/// <item><term>velocity / angular velocity, motor speed</term><description>m/s / degree per second</description></item>
/// <item><term>gravity</term><description>m/s²</description></item>
/// <item><term>mass</term><description>kilogram</description></item>
/// <item><term>force / torque</term><description>newton / newton·metre</description></item>
/// <item><term>impulse / angular impulse</term><description>N·s / N·m·s</description></item>
/// <item><term>drag, angular drag</term><description>damping per second</description></item>
/// <item><term>time step</term><description>second (<see cref="GameTime.FixedDeltaTime"/>)</description></item>
/// </list>
/// <para>
/// Each step: bodies, colliders and joints are brought in line with their components (created, rebuilt, enabled or
/// removed, teleported where code moved a transform), effector, user and gravity forces are applied, the solver runs,
/// poses are written back to the transforms, and the contacts are compared with the previous step's. The callbacks
/// follow in <see cref="DispatchCallbacks"/>, after the solver, never inside it.
/// </para>
/// <para>
/// Contacts and trigger overlaps exist only where at least one of the two bodies is dynamic: kinematic and static
/// bodies (and colliders without a body) do not report touching each other. Use <see cref="OverlapPoint"/> for
/// queries against static shapes.
/// </para>
/// </remarks>
public sealed class PhysicsWorld
{
    private readonly World _world;

    private readonly BodiesOutOfCircle _outOfCircle;
    private readonly ColliderArea _area = new(), _scenery = new();

    internal PhysicsWorld(World world)
    {
        _world = world;
        Scene = new PhysicsScene(world, this);
        _outOfCircle = new BodiesOutOfCircle(Scene);
    }

    internal PhysicsScene Scene { get; }

    /// <summary>Gravity in m/s² (each body feels it times its <see cref="Rigidbody2D.GravityScale"/>).</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>
    /// Solver passes per physics step (at least 1; default 1), each over an equal share of the step's time with the
    /// step's forces and gravity acting throughout.
    /// </summary>
    /// <remarks>
    /// A ragdoll is a long chain of hinges dragged by velocity drivers and struck by blows: in one pass of 0.02 s the
    /// solver leaves its hinges open wider than a limb whenever much happens at once. Two passes of 0.01 s hold them
    /// about twice as tight, for about the cost of twice the solver's iterations, which barely helps. Contacts are
    /// read once, after the last pass; the scripts still run once per step.
    /// </remarks>
    public int Substeps { get => _substeps; set => _substeps = Math.Max(1, value); }
    private int _substeps = 1;

    /// <summary>The layer collision matrix; edits reach the bodies at the next step.</summary>
    public LayerMatrix Layers { get; } = LayerMatrix.CreateAllColliding();

    /// <summary>The topmost enabled collider containing <paramref name="worldPoint"/> whose layer is in <paramref name="layerMask"/>; null if none.</summary>
    /// <remarks>Triggers count. Topmost is the smallest world z (nearest the camera); among equal z, the object created
    /// last. Works on the colliders' current transforms, so it needs no physics step (menus work while paused).</remarks>
    public Collider2D? OverlapPoint(Vector2 worldPoint, int layerMask = ~0) => Topmost(Scene.Colliders, worldPoint, layerMask);

    /// <summary>
    /// The enabled colliders on the layers of <paramref name="layerMask"/> whose shapes reach into the box
    /// <paramref name="min"/>..<paramref name="max"/>, for many <see cref="ColliderArea.OverlapPoint"/> questions inside it.
    /// </summary>
    /// <remarks>The world keeps one area and hands it out again at each call: one search at a time.</remarks>
    public ColliderArea Area(Vector2 min, Vector2 max, int layerMask)
    {
        _area.Gather(Scene.Colliders, min, max, layerMask);
        return _area;
    }

    /// <summary>The topmost of <paramref name="colliders"/> that <see cref="OverlapPoint"/> would choose at <paramref name="worldPoint"/>.</summary>
    internal static Collider2D? Topmost(List<Collider2D> colliders, Vector2 worldPoint, int layerMask)
    {
        Collider2D? best = null;
        float bestZ = 0f;
        long bestSerial = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var go = c.GameObject;
            // The shape's box turns away nearly every collider before anything dearer is asked.
            if (go.IsDestroyed || (layerMask & (1 << go.Layer)) == 0 || !c.ShapeContains(worldPoint) || !c.IsActiveAndEnabled) continue;
            float z = c.Transform.Position.Z;
            if (best is not null && (z > bestZ || (z == bestZ && go.Serial < bestSerial))) continue;
            best = c;
            bestZ = z;
            bestSerial = go.Serial;
        }
        return best;
    }

    /// <summary>
    /// A solid collider of static scenery (no body, or a static one) containing <paramref name="worldPoint"/> that a
    /// collider on <paramref name="layer"/> collides with; null if none. Triggers and moving bodies do not count.
    /// </summary>
    /// <remarks>Works on the colliders' current transforms, like <see cref="OverlapPoint"/>.</remarks>
    public Collider2D? SceneryAt(Vector2 worldPoint, int layer)
    {
        var colliders = Scene.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger || c.GameObject.IsDestroyed || !Layers.Collides(layer, c.GameObject.Layer) || !c.ShapeContains(worldPoint)) continue;
            if (IsScenery(c)) return c;
        }
        return null;
    }

    /// <summary>
    /// The solid colliders of static scenery as they are now, for many <see cref="ColliderArea.SceneryAt"/> questions
    /// (one per moving body after a step) that each go over the scenery only.
    /// </summary>
    /// <remarks>The world keeps one such area and gathers it again at each call.</remarks>
    public ColliderArea Scenery()
    {
        _scenery.GatherScenery(Scene.Colliders, Layers);
        return _scenery;
    }

    /// <summary>What <see cref="SceneryAt"/> counts as scenery: an enabled solid collider with no body or a static one.</summary>
    internal static bool IsScenery(Collider2D c) =>
        !c.IsTrigger && !c.GameObject.IsDestroyed && c.IsActiveAndEnabled && c.GameObject.FindRigidbodyInParent() is not { BodyType: not RigidbodyType2D.Static };

    /// <summary>
    /// Moves every moving body whose solid colliders overlap the static circle <paramref name="stone"/> (and collide
    /// with its layer) the shortest way clear of it, and stops its motion into it. Call it when the circle has grown
    /// or been moved into place: the solver pushes out of a shape that changed in place only slowly, so a thin piece
    /// would sink into it instead.
    /// </summary>
    /// <returns>How many bodies were moved (none for a stone that is inactive, disabled or on a dynamic body).</returns>
    /// <remarks>Works on the colliders' current transforms, like <see cref="OverlapPoint"/>.</remarks>
    public int MoveBodiesOutOf(CircleCollider2D stone) => _outOfCircle.Clear(stone, Layers);

    /// <summary>
    /// For drawing between two steps: shows every moving body <paramref name="alpha"/> (0..1) of the way from the pose
    /// the last step started it at to the pose it ended at, so that motion drawn faster or slower than the step rate is
    /// smooth. Call <see cref="ShowStepPoses"/> right after drawing; nothing may step or move bodies in between.
    /// </summary>
    public void ShowBetweenSteps(float alpha) => Scene.Interpolation.Blend(Scene.LiveBodies, _world.Time.StepCount, alpha);

    /// <summary>Puts back the poses the last step left, exactly (after <see cref="ShowBetweenSteps"/>).</summary>
    public void ShowStepPoses() => Scene.Interpolation.Restore();

    /// <summary>Every body on <paramref name="root"/> and below it, inactive ones too, depth first.</summary>
    public void GetBodiesUnder(GameObject root, List<Rigidbody2D> into) => root.GetComponentsInChildren(into, includeInactive: true);

    /// <summary>Every collider on <paramref name="root"/> and below it, inactive ones too, depth first.</summary>
    public void GetCollidersUnder(GameObject root, List<Collider2D> into) => root.GetComponentsInChildren(into, includeInactive: true);

    /// <summary>A hash of every body's position and rotation, in object order: equal runs give equal hashes.</summary>
    /// <remarks>FNV-1a 64 over the bits of x, y and rotation (degrees) of each live object's bodies, in creation order.</remarks>
    public ulong TransformHash()
    {
        ulong hash = 14695981039346656037UL;
        var objects = _world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed) continue;
            var components = go.Components;
            for (int k = 0; k < components.Count; k++)
            {
                if (components[k] is not Rigidbody2D { Destroyed: false } rb) continue;
                var p = rb.Position;
                hash = Fnv(hash, BitConverter.SingleToUInt32Bits(p.X));
                hash = Fnv(hash, BitConverter.SingleToUInt32Bits(p.Y));
                hash = Fnv(hash, BitConverter.SingleToUInt32Bits(rb.Rotation));
            }
        }
        return hash;
    }

    /// <summary>
    /// A hash of the position and rotation of every body the last step simulated, in the order it stepped them: what
    /// two machines running the same match compare every few steps. It walks only those bodies, so it costs a small
    /// part of <see cref="TransformHash"/>, which walks every object.
    /// </summary>
    public ulong LiveBodyHash()
    {
        ulong hash = 14695981039346656037UL;
        var live = Scene.LiveBodies;
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i].Rigidbody is not { Destroyed: false } rb) continue;
            var p = rb.Position;
            hash = Mix(Mix(Mix(hash, BitConverter.SingleToUInt32Bits(p.X)), BitConverter.SingleToUInt32Bits(p.Y)), BitConverter.SingleToUInt32Bits(rb.Rotation));
        }
        return hash;
    }

    // A word at a time: a drift check wants any difference to show, not FNV's byte-wise spread.
    private static ulong Mix(ulong hash, uint bits) => (hash ^ bits) * 1099511628211UL;

    private static ulong Fnv(ulong hash, uint bits)
    {
        for (int b = 0; b < 4; b++)
        {
            hash ^= (bits >> (8 * b)) & 0xFF;
            hash *= 1099511628211UL;
        }
        return hash;
    }

    internal void Step(float dt) => Scene.Step(dt);

    internal void DispatchCallbacks() => Scene.DispatchCallbacks();
}
