using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// The solver world and the registries of physics components; runs one step: sync from the components, forces, the
/// solver, then poses back to the transforms and the contact scan.
/// </summary>
/// <remarks>
/// Nothing here calls game code during the solver's step, and every change to the solver world happens outside it.
/// Gravity: the solver's own gravity is zero; before each step every simulated dynamic body gets the force
/// mass × gravity × GravityScale, which the solver integrates exactly as it would its own gravity.
/// Sleeping is off for every body, so resting fighters keep reporting contacts.
/// </remarks>
internal sealed class PhysicsScene
{
    /// <summary>How far (m, along +x) a body activated exactly on top of a like body is moved, so their contact has a direction.</summary>
    public const float CoincidenceNudge = 1e-3f;

    private readonly World _world;
    private readonly PhysicsWorld _physics;
    private readonly AWorld _solver = new(AVector2.Zero);
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Joint2D> _joints = new();
    /// <summary>Rigidbody links simulated in this step, in registration order.</summary>
    private readonly List<BodyLink> _live = new();
    private readonly ShapeBuffer _buildBuffer = new();
    private Body? _ground;
    private int _nextColliderId = 1;

    public PhysicsScene(World world, PhysicsWorld physics)
    {
        _world = world;
        _physics = physics;
    }

    public ContactTracker Contacts { get; } = new();
    public EffectorSystem Effectors { get; } = new();
    /// <summary>A shape buffer for point queries outside the step.</summary>
    public ShapeBuffer Scratch { get; } = new();
    /// <summary>Registered colliders (some may be inactive or destroyed until the next step).</summary>
    public List<Collider2D> Colliders => _colliders;

    /// <summary>Number of bodies in the solver world (tests and diagnostics).</summary>
    public int SolverBodyCount => _solver.BodyList.Count;

    /// <summary>The solver world itself, for diagnostics such as the benchmark's (never changed from outside).</summary>
    public AWorld Solver => _solver;

    /// <summary>Draws bodies between their last two poses.</summary>
    public PoseInterpolation Interpolation { get; } = new();

    /// <summary>The bodies simulated in the last step.</summary>
    public IReadOnlyList<BodyLink> LiveBodies => _live;

    /// <summary>Called right before (true) and right after (false) the solver's own step; the benchmark separates the engine's share with it.</summary>
    public Action<bool>? SolverProbe { get; set; }

    public void Register(Rigidbody2D rb) => _bodies.Add(rb);

    public void Register(Collider2D collider)
    {
        var link = collider.Link ??= new ColliderLink(collider);
        if (link.Id == 0) link.Number(_nextColliderId++);
        _colliders.Add(collider);
    }

    public void Register(Joint2D joint)
    {
        joint.Link ??= joint.CreateLink();
        _joints.Add(joint);
    }

    public void Step(float dt)
    {
        SyncBodies();
        SyncColliders();
        UpdateMasses();
        SyncJoints();
        NudgeCoincidentBodies();
        Effectors.Apply(Contacts, _world.Random, dt);
        PrepareBodies(dt);
        Interpolation.RecordStepStart(_live, _world.Time.StepCount);
        SolverProbe?.Invoke(true);
        SolveInPasses(dt, _physics.Substeps);
        SolverProbe?.Invoke(false);
        FinishBodies();
        Contacts.Scan(_solver);
    }

    /// <summary>Runs the solver <paramref name="passes"/> times over equal shares of <paramref name="dt"/>.</summary>
    /// <remarks>The forces set for the step (gravity among them) are kept through every pass and cleared after the
    /// last: cleared after the first, as the solver does by itself, the later passes would fall at a fraction of gravity.</remarks>
    private void SolveInPasses(float dt, int passes)
    {
        if (passes <= 1)
        {
            _solver.Step(dt);
            return;
        }
        var iterations = new SolverIterations
        {
            VelocityIterations = Settings.VelocityIterations,
            PositionIterations = Settings.PositionIterations,
            TOIVelocityIterations = Settings.TOIVelocityIterations,
            TOIPositionIterations = Settings.TOIPositionIterations,
            AutoClearForces = false,
        };
        for (int i = 0; i < passes; i++) _solver.Step(dt / passes, ref iterations);
        _solver.ClearForces();
    }

    public void DispatchCallbacks() => Contacts.Dispatch(_world);

    // ------------------------------------------------------------------ sync

    private void SyncBodies()
    {
        int kept = 0, live = 0;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Destroyed || rb.GameObject.IsDestroyed)
            {
                DestroyBody(rb);
                continue;
            }
            // Lists are written only where they change: a steady scene stores no references here (each costs a GC barrier).
            if (kept != i) _bodies[kept] = rb;
            kept++;
            bool active = rb.GameObject.ActiveInHierarchy;
            var link = rb.Link;
            if (!active)
            {
                link?.SetEnabled(false);
                rb.ClearPendingForces(); // a force is for the next step; an inactive body has none
                continue;
            }
            if (link is null) link = rb.Link = BodyLink.ForRigidbody(_solver, rb, rb.InitialPosition, rb.InitialRotation);
            else link.SetEnabled(true);
            link.TeleportIfMoved();
            if (live == _live.Count) _live.Add(link);
            else if (_live[live] != link) _live[live] = link;
            live++;
        }
        if (kept < _bodies.Count) _bodies.RemoveRange(kept, _bodies.Count - kept);
        if (live < _live.Count) _live.RemoveRange(live, _live.Count - live);
    }

    private void DestroyBody(Rigidbody2D rb)
    {
        var link = rb.Link;
        if (link is null) return;
        // The solver drops the body's fixtures and joints with it; the links only forget them.
        for (int i = 0; i < _colliders.Count; i++)
            if (_colliders[i].Link is { } cl && cl.Target == link) cl.Forget();
        long mark = AetherCalls.Mark();
        _solver.Remove(link.Body);
        AetherCalls.Since(mark);
        link.Destroyed = true;
        link.Enabled = false;
        rb.BufferedVelocity = link.Velocity;
        rb.BufferedAngularVelocity = link.AngularVelocityDegrees;
        rb.Link = null;
    }

    private void SyncColliders()
    {
        var layers = _physics.Layers;
        int kept = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var link = c.Link!;
            if (c.Destroyed || c.GameObject.IsDestroyed)
            {
                link.RemoveFixtures();
                link.ReleaseOwnBody(_solver);
                continue;
            }
            if (kept != i) _colliders[kept] = c;
            kept++;

            BodyLink? target = null;
            Rigidbody2D? rb = null;
            if (c.IsActiveAndEnabled)
            {
                rb = c.GameObject.FindRigidbodyInParent();
                if (rb is not null)
                {
                    if (rb.Link is { Enabled: true } rl) target = rl;
                }
                else
                {
                    target = link.EnsureOwnBody(_solver);
                    target.TeleportIfMoved();
                }
            }
            if (target is null)
            {
                // Fixtures on a body that is out of the simulation with its object do nothing, and keeping them spares
                // building them again each time the object comes back (a shield raised over and over).
                if (link.Target is { Enabled: false, Destroyed: false, Rigidbody: not null }) continue;
                // A collider switched off on a body still in play keeps its fixtures aside for when it comes back.
                link.Park();
                continue;
            }
            if (rb is not null) link.ReleaseOwnBody(_solver);
            if (link.Parked)
            {
                if (link.Target == target) link.Unpark();
                else link.RemoveFixtures();
            }

            var toBody = PoseMath.ToBodyFrame(c.Transform, rb?.Transform ?? c.Transform);
            if (link.NeedsRebuild(target, toBody)) link.Rebuild(target, toBody, _buildBuffer, _world.Log);
            link.SyncMaterial(layers);
        }
        if (kept < _colliders.Count) _colliders.RemoveRange(kept, _colliders.Count - kept);
    }

    private void UpdateMasses()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var link = _live[i];
            if (link.MassDirty) link.UpdateMass(link.Rigidbody!.Mass);
        }
    }

    private void SyncJoints()
    {
        int kept = 0;
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (j.Destroyed)
            {
                j.Link!.Remove(_solver);
                continue;
            }
            if (kept != i) _joints[kept] = j;
            kept++;
            j.Link!.Sync(_solver, Ground);
        }
        if (kept < _joints.Count) _joints.RemoveRange(kept, _joints.Count - kept);
    }

    /// <summary>The static body that joints without a connected body hold on to (at the world origin).</summary>
    private Body Ground => _ground ??= _solver.CreateBody(AVector2.Zero, 0f, BodyType.Static);

    /// <summary>
    /// Pooled objects are often activated on the same spot: a body that joins exactly on top of a like body (same
    /// pose, same fixtures) is moved by <see cref="CoincidenceNudge"/> along +x, so their contact has a direction.
    /// </summary>
    private void NudgeCoincidentBodies()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var link = _live[i];
            if (!link.JustActivated) continue;
            link.JustActivated = false;
            if (link.ShapeCount == 0 || !link.IsDynamic) continue;
            for (int attempt = 0; attempt < 8 && CoincidesWithAnother(link); attempt++)
                link.SetPosition(link.Position + new Vector2(CoincidenceNudge, 0f));
        }
    }

    private bool CoincidesWithAnother(BodyLink link)
    {
        var p = link.Position;
        float r = link.Body.Rotation;
        for (int i = 0; i < _live.Count; i++)
        {
            var other = _live[i];
            if (other == link) continue;
            if (other.ShapeCount == link.ShapeCount && other.ShapeArea == link.ShapeArea &&
                Vector2.DistanceSquared(other.Position, p) < 1e-12f && other.Body.Rotation == r)
                return true;
        }
        return false;
    }

    // ------------------------------------------------------------------ around the solver step

    private void PrepareBodies(float dt)
    {
        var gravity = _physics.Gravity;
        for (int i = 0; i < _live.Count; i++)
        {
            var link = _live[i];
            var rb = link.Rigidbody!;
            bool dynamic = link.IsDynamic;
            if (dynamic)
            {
                if (rb.PendingImpulse != Vector2.Zero) link.ApplyImpulse(rb.PendingImpulse);
                if (rb.PendingAngularImpulse != 0f) link.ApplyAngularImpulse(rb.PendingAngularImpulse);
                if (rb.PendingForce != Vector2.Zero) link.ApplyForce(rb.PendingForce);
                if (rb.PendingTorque != 0f) link.ApplyTorque(rb.PendingTorque);
                if (rb.GravityScale != 0f) link.ApplyForce(gravity * (rb.GravityScale * link.Body.Mass));
            }
            rb.PendingImpulse = Vector2.Zero;
            rb.PendingAngularImpulse = 0f;
            rb.ClearPendingForces();
            StartMoves(link, rb, dt);
            if (rb.Constraints != RigidbodyConstraints2D.None || !link.IsDynamic) link.HoldIfFrozenAndJoined(rb);
            FreezeBefore(link, rb.Constraints);
            link.SnapshotVelocities();
        }
    }

    private static void StartMoves(BodyLink link, Rigidbody2D rb, float dt)
    {
        bool isStatic = link.Body.BodyType == BodyType.Static;
        if (rb.HasMovePosition)
        {
            rb.HasMovePosition = false;
            if (isStatic) link.SetPosition(rb.MovePositionTarget);
            else
            {
                link.MovingPosition = true;
                link.MoveTarget = rb.MovePositionTarget;
                link.MoveVelocity = (rb.MovePositionTarget - link.Position) / dt;
                link.SetVelocity(link.MoveVelocity);
            }
        }
        if (rb.HasMoveRotation)
        {
            rb.HasMoveRotation = false;
            if (isStatic) link.SetRotation(rb.MoveRotationTarget);
            else
            {
                link.MovingRotation = true;
                link.MoveAngleTarget = rb.MoveRotationTarget;
                link.MoveAngularVelocity = Mathf.WrapAngle(rb.MoveRotationTarget - link.RotationDegrees) / dt;
                link.SetAngularVelocity(link.MoveAngularVelocity);
            }
        }
    }

    private static void FreezeBefore(BodyLink link, RigidbodyConstraints2D constraints)
    {
        if (constraints == RigidbodyConstraints2D.None) return;
        link.FrozenPosition = link.Position;
        link.FrozenAngle = link.Body.Rotation;
        var v = link.Velocity;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        link.SetVelocity(v);
        if ((constraints & RigidbodyConstraints2D.FreezeRotation) != 0) link.Body.AngularVelocity = 0f;
    }

    private void FinishBodies()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var link = _live[i];
            var rb = link.Rigidbody!;
            FinishMoves(link);
            FreezeAfter(link, rb.Constraints);
            link.WritePoseToTransform();
            rb.BufferedVelocity = link.Velocity;
            rb.BufferedAngularVelocity = link.AngularVelocityDegrees;
        }
        for (int i = 0; i < _live.Count; i++) _live[i].RecordObservedTransform();
    }

    private static void FinishMoves(BodyLink link)
    {
        bool kinematic = link.Body.BodyType == BodyType.Kinematic;
        if (link.MovingPosition)
        {
            link.MovingPosition = false;
            link.SetPosition(link.MoveTarget);
            link.SetVelocity(kinematic ? Vector2.Zero : link.MoveVelocity);
        }
        if (link.MovingRotation)
        {
            link.MovingRotation = false;
            link.SetRotation(link.MoveAngleTarget);
            link.SetAngularVelocity(kinematic ? 0f : link.MoveAngularVelocity);
        }
    }

    private static void FreezeAfter(BodyLink link, RigidbodyConstraints2D constraints)
    {
        if (constraints == RigidbodyConstraints2D.None) return;
        var p = link.Position;
        float angle = link.Body.Rotation;
        var v = link.Velocity;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = link.FrozenPosition.X; v.X = 0f; }
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = link.FrozenPosition.Y; v.Y = 0f; }
        bool rotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        if (rotation) angle = link.FrozenAngle;
        if (p != link.Position || angle != link.Body.Rotation) link.Body.SetTransform(p.ToAether(), angle);
        link.SetVelocity(v);
        if (rotation) link.Body.AngularVelocity = 0f;
    }
}
