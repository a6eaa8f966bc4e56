using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// A solver body and the object whose pose it drives: either a <see cref="Rigidbody2D"/>'s body, or the static body
/// that a collider without any body above it sits on.
/// </summary>
internal sealed class BodyLink
{
    /// <summary>The solver body (given when the link enters the simulation; a link made ahead waits without one).</summary>
    public Body Body { get; private set; } = null!;
    /// <summary>The component, or null for a collider's own static body.</summary>
    public readonly Rigidbody2D? Rigidbody;
    /// <summary>The transform whose world pose this body follows and (for a rigidbody) writes.</summary>
    public readonly Transform Transform;

    public bool Enabled = true;
    public bool Destroyed;
    /// <summary>Set when the body joins or rejoins the simulation; cleared after the coincidence check.</summary>
    public bool JustActivated = true;
    /// <summary>Fixtures or mass changed: densities are recomputed before the step.</summary>
    public bool MassDirty = true;

    // The transform pose as last seen after physics wrote it (or after a teleport), to detect writes by code.
    public int LastWriteCount = -1;
    public Vector2 LastPosition;
    public float LastRotation;

    // Velocities entering the solver, for the relative velocity of contacts that begin in this step.
    public Vector2 PreVelocity;
    public float PreAngularVelocity;
    public Vector2 PreCenter;

    /// <summary>The last effector pass that pushed this body (one push per effector per step).</summary>
    public int EffectorToken;

    // A cheap fingerprint of the fixtures, to tell "same shape" for pooled objects activated on top of each other.
    public int ShapeCount;
    public float ShapeArea;

    // Kinematic moves in flight for this step.
    public bool MovingPosition, MovingRotation;
    public Vector2 MoveTarget, MoveVelocity;
    public float MoveAngleTarget, MoveAngularVelocity;

    // The pose the solver started the last step from, and which step that was (for drawing between steps).
    public Vector2 StepStartPosition;
    public float StepStartRotation;
    public long StepStartedAt = -1;

    // Frozen coordinates recorded before the step.
    public Vector2 FrozenPosition;
    public float FrozenAngle;

    private BodyLink(Rigidbody2D? rigidbody, Transform transform)
    {
        Rigidbody = rigidbody;
        Transform = transform;
    }

    /// <summary>
    /// The link of <paramref name="rb"/> made ahead, as the component joins the world: its body is still made when the
    /// component first enters the simulation (the solver's order of bodies stays the same), but a pooled shot first
    /// shown in a fight then allocates nothing of ours for it.
    /// </summary>
    public static BodyLink MadeAhead(Rigidbody2D rb) => new(rb, rb.Transform);

    private void Attach(Body body)
    {
        Body = body;
        body.Tag = this;
        body.SleepingAllowed = false; // contacts of resting fighters must keep reporting
        RecordTransform(Transform.Position.XY(), Transform.Rotation);
    }

    /// <summary>A body for <paramref name="rb"/>, taking the buffered definition values (or the transform's pose).</summary>
    public static BodyLink ForRigidbody(AWorld world, Rigidbody2D rb, Vector2 position, float rotationDegrees)
    {
        long mark = AetherCalls.Mark();
        var body = world.CreateBody(position.ToAether(), rotationDegrees * Mathf.Deg2Rad, ToAether(rb.BodyType));
        AetherCalls.Since(mark);
        var link = rb.LinkMadeAhead ?? new BodyLink(rb, rb.Transform);
        rb.LinkMadeAhead = null;
        link.Attach(body);
        link.ApplySettings(rb);
        if (rb.BodyType != RigidbodyType2D.Static)
        {
            body.LinearVelocity = rb.BufferedVelocity.ToAether();
            body.AngularVelocity = rb.BufferedAngularVelocity * Mathf.Deg2Rad;
        }
        return link;
    }

    /// <summary>The static body of a collider that has no rigidbody above it, at the collider object's pose.</summary>
    public static BodyLink ForStaticCollider(AWorld world, Transform transform)
    {
        long mark = AetherCalls.Mark();
        var body = world.CreateBody(transform.Position.XY().ToAether(), transform.Rotation * Mathf.Deg2Rad, BodyType.Static);
        AetherCalls.Since(mark);
        var link = new BodyLink(null, transform);
        link.Attach(body);
        return link;
    }

    public static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>Type, damping and fixed rotation from the component; cheap when nothing changed.</summary>
    public void ApplySettings(Rigidbody2D rb)
    {
        var type = ToAether(rb.BodyType);
        if (Body.BodyType != type)
        {
            long mark = AetherCalls.Mark();
            Body.BodyType = type;
            AetherCalls.Since(mark);
            MassDirty = true;
        }
        if (Body.LinearDamping != rb.Drag) Body.LinearDamping = rb.Drag;
        if (Body.AngularDamping != rb.AngularDrag) Body.AngularDamping = rb.AngularDrag;
        bool fixedRotation = (rb.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        if (Body.FixedRotation != fixedRotation)
        {
            Body.FixedRotation = fixedRotation;
            MassDirty = true;
        }
    }

    public bool IsDynamic => Body.BodyType == BodyType.Dynamic;

    /// <summary>
    /// Simulates a dynamic body frozen on every axis that joints hold to others as kinematic (standing still) for this
    /// step, and as dynamic again otherwise: to the solver it is then immovable, so a hinge hanging the rest of a
    /// fighter from it holds. Simulated as dynamic and put back after the step, it was pulled along by what hangs from
    /// it and then moved back alone, which tore its hinges open. A frozen body with no joint stays dynamic, so that it
    /// keeps its contacts with the static scenery (a kinematic body has none).
    /// </summary>
    public void HoldIfFrozenAndJoined(Rigidbody2D rb)
    {
        bool hold = rb.BodyType == RigidbodyType2D.Dynamic && rb.Constraints == RigidbodyConstraints2D.FreezeAll && Body.JointList is not null;
        var type = hold ? BodyType.Kinematic : ToAether(rb.BodyType);
        if (Body.BodyType == type) return;
        long mark = AetherCalls.Mark();
        Body.BodyType = type;
        AetherCalls.Since(mark);
        MassDirty = true;
    }

    public Vector2 Position => Body.Position.ToNumerics();
    public float RotationDegrees => Body.Rotation * Mathf.Rad2Deg;
    public Vector2 Velocity => Body.LinearVelocity.ToNumerics();
    public float AngularVelocityDegrees => Body.AngularVelocity * Mathf.Rad2Deg;
    public Vector2 WorldCenter => Body.WorldCenter.ToNumerics();

    public void SetPose(Vector2 position, float rotationDegrees) =>
        SetSolverTransform(position.ToAether(), rotationDegrees * Mathf.Deg2Rad);

    public void SetPosition(Vector2 position) => SetSolverTransform(position.ToAether(), Body.Rotation);

    public void SetRotation(float degrees) => SetSolverTransform(Body.Position, degrees * Mathf.Deg2Rad);

    // The solver makes the moved body's new contacts at once.
    private void SetSolverTransform(AVector2 position, float radians)
    {
        long mark = AetherCalls.Mark();
        Body.SetTransform(position, radians);
        AetherCalls.Since(mark);
    }

    public void SetVelocity(Vector2 v) => Body.LinearVelocity = v.ToAether();

    public void SetAngularVelocity(float degreesPerSecond) => Body.AngularVelocity = degreesPerSecond * Mathf.Deg2Rad;

    // The solver's one-argument force overload acts at the body origin; ours act at the centre of mass.
    public void ApplyForce(Vector2 force) => Body.ApplyForce(force.ToAether(), Body.WorldCenter);

    public void ApplyTorque(float torque) => Body.ApplyTorque(torque);

    public void ApplyImpulse(Vector2 impulse) => Body.ApplyLinearImpulse(impulse.ToAether(), Body.WorldCenter);

    public void ApplyImpulseAt(Vector2 impulse, Vector2 worldPoint) =>
        Body.ApplyLinearImpulse(impulse.ToAether(), worldPoint.ToAether());

    public void ApplyAngularImpulse(float impulse) => Body.ApplyAngularImpulse(impulse);

    public Vector2 PointVelocity(Vector2 worldPoint) => Body.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics();

    public Vector2 LocalPoint(Vector2 worldPoint) => Body.GetLocalPoint(worldPoint.ToAether()).ToNumerics();

    public Vector2 WorldPoint(Vector2 localPoint) => Body.GetWorldPoint(localPoint.ToAether()).ToNumerics();

    public void SetEnabled(bool enabled)
    {
        if (Enabled == enabled) return;
        Enabled = enabled;
        long mark = AetherCalls.Mark();
        Body.Enabled = enabled;
        AetherCalls.Since(mark);
        if (enabled) JustActivated = true;
    }

    public void RecordTransform(Vector2 position, float rotation)
    {
        LastWriteCount = Transform.WriteCount;
        LastPosition = position;
        LastRotation = rotation;
    }

    /// <summary>Moves the body to its transform if code wrote the transform (or a parent moved) since physics last wrote it.</summary>
    public void TeleportIfMoved()
    {
        var t = Transform;
        if (t.WriteCount == LastWriteCount && t.Parent is null) return;
        var p = t.Position.XY();
        float r = t.Rotation;
        LastWriteCount = t.WriteCount;
        if (p == LastPosition && r == LastRotation) return;
        LastPosition = p;
        LastRotation = r;
        SetPose(p, r);
    }

    /// <summary>Writes the body's pose to its transform (keeping the transform's z) when it moved.</summary>
    public void WritePoseToTransform()
    {
        var p = Position;
        float r = RotationDegrees;
        if (p == LastPosition && r == LastRotation && Transform.WriteCount == LastWriteCount) return;
        var t = Transform;
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        t.Rotation = r;
        RecordTransform(p, r);
    }

    /// <summary>Records the pose the transform now shows (a body written before its parent body shows a shifted pose).</summary>
    public void RecordObservedTransform()
    {
        if (Transform.Parent is null) return;
        RecordTransform(Transform.Position.XY(), Transform.Rotation);
    }

    /// <summary>Recomputes densities so the body weighs exactly its set mass, with inertia following the shapes.</summary>
    public void UpdateMass(float mass)
    {
        MassDirty = false;
        float solidArea = 0f, allArea = 0f;
        var fixtures = Body.FixtureList;
        int count = fixtures.Count;
        for (int i = 0; i < count; i++)
        {
            var f = fixtures[i];
            float area = f.Shape.MassData.Area;
            allArea += area;
            if (!f.IsSensor) solidArea += area;
        }
        ShapeCount = count;
        ShapeArea = allArea;
        if (Body.BodyType != BodyType.Dynamic) return;
        if (solidArea <= 0f)
        {
            Body.ResetMassData();
            Body.Mass = mass;
            return;
        }
        float density = mass / solidArea;
        for (int i = 0; i < count; i++)
        {
            var f = fixtures[i];
            float d = f.IsSensor ? 0f : density;
            if (f.Shape.Density != d) f.Shape.Density = d;
        }
        Body.ResetMassData();
    }

    /// <summary>Stores the velocities entering the solver.</summary>
    public void SnapshotVelocities()
    {
        PreVelocity = Body.LinearVelocity.ToNumerics();
        PreAngularVelocity = Body.AngularVelocity;
        PreCenter = Body.WorldCenter.ToNumerics();
    }

    /// <summary>Velocity of the body's material at <paramref name="worldPoint"/> as it entered the solver.</summary>
    public Vector2 PrePointVelocity(Vector2 worldPoint)
    {
        var r = worldPoint - PreCenter;
        return PreVelocity + new Vector2(-PreAngularVelocity * r.Y, PreAngularVelocity * r.X);
    }
}
