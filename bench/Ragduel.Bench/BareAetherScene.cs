using Ragduel.Engine;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using EngineWorld = Ragduel.Engine.World;
using NVector2 = System.Numerics.Vector2;

namespace Ragduel.Bench;

/// <summary>The bodies, shapes and joints of an engine scene as it stands, rebuilt directly in Aether with nothing of the engine around them.</summary>
/// <remarks>The reference the engine's step is measured against. It copies pose, body type, mass, damping, gravity scale, frozen
/// rotation, shapes (box, circle, capsule, polygon; scaled by the object's lossy scale, capsules split into a box and two
/// circles as the engine does), friction, bounciness, triggers, hinge and distance joints with limits and motors, and the
/// engine's "bodies never sleep", and area effectors (without force variation or collider mask), and the layer collision matrix,
/// and the current velocities. Only what is in play is copied: objects inactive in the hierarchy and disabled components
/// are left out. Point effectors are left out.</remarks>
internal sealed class BareAetherScene
{
    private readonly List<Updraft> _effectors;
    private int _pass;

    private BareAetherScene(AetherWorld world, int bodies, int joints, List<Updraft> effectors)
    {
        World = world;
        BodyCount = bodies;
        JointCount = joints;
        _effectors = effectors;
    }

    public AetherWorld World { get; }
    public int BodyCount { get; }
    public int JointCount { get; }

    /// <summary>Touching, enabled contacts in the world now (to tell that the mirror simulates what the engine does).</summary>
    public int TouchingContacts => CountTouching(World);

    public static int CountTouching(AetherWorld world)
    {
        int n = 0;
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next) if (c.IsTouching && c.Enabled) n++;
        return n;
    }

    public void Step(float dt)
    {
        for (int i = 0; i < _effectors.Count; i++) Push(_effectors[i], dt);
        World.Step(dt);
    }

    /// <summary>An area effector as the engine applies it: once per step to every dynamic body touching its shapes after the last step.</summary>
    private void Push(Updraft e, float dt)
    {
        int pass = ++_pass;
        foreach (var zone in e.Bodies)
        {
            for (var edge = zone.ContactList; edge is not null; edge = edge.Next)
            {
                var c = edge.Contact;
                var other = edge.Other;
                if (!c.IsTouching || !c.Enabled || other.BodyType != BodyType.Dynamic || other.Tag is not PushStamp stamp || stamp.Pass == pass) continue;
                stamp.Pass = pass;
                other.ApplyForce(e.Force, other.WorldCenter);
                if (e.Drag > 0f) other.LinearVelocity *= MathF.Max(0f, 1f - dt * e.Drag);
                if (e.AngularDrag > 0f) other.AngularVelocity *= MathF.Max(0f, 1f - dt * e.AngularDrag);
            }
        }
    }

    private sealed class PushStamp { public int Pass; }

    private sealed record Updraft(List<Body> Bodies, Vector2 Force, float Drag, float AngularDrag);

    public static BareAetherScene From(EngineWorld scene)
    {
        var g = scene.Physics.Gravity;
        var world = new AetherWorld(new Vector2(g.X, g.Y));
        var bodies = new Dictionary<GameObject, Body>();
        var ownBodies = new Dictionary<GameObject, List<Body>>();
        Body? ground = null;

        foreach (var c in scene.LiveComponents)
            if (c is Rigidbody2D rb && rb.GameObject.ActiveInHierarchy) bodies[rb.GameObject] = MakeBody(world, rb);

        foreach (var c in scene.LiveComponents)
        {
            if (c is not Collider2D col || !col.IsActiveAndEnabled) continue;
            var owner = OwnerBody(col.GameObject);
            Body body;
            if (owner is not null) body = bodies[owner.GameObject];
            else
            {
                body = new Body { BodyType = BodyType.Static };
                var p = col.Transform.Position;
                world.Add(body);
                body.SetTransform(new Vector2(p.X, p.Y), col.Transform.Rotation * Mathf.Deg2Rad);
                if (!ownBodies.TryGetValue(col.GameObject, out var list)) ownBodies[col.GameObject] = list = new List<Body>();
                list.Add(body);
            }
            AddShape(body, col, owner);
        }

        foreach (var (go, body) in bodies)
        {
            var rb = go.GetComponent<Rigidbody2D>()!;
            if (rb.BodyType == RigidbodyType2D.Dynamic && rb.Mass > 0) SetMass(body, rb.Mass);
            body.Tag = new PushStamp();
        }

        int joints = 0;
        foreach (var c in scene.LiveComponents)
        {
            if (c is not Joint2D j || !j.IsActiveAndEnabled || !bodies.TryGetValue(j.GameObject, out var a)) continue;
            Body b;
            var anchorA = Scale(j.Anchor, j.Transform.LossyScale);
            NVector2 connectedAnchor = j.ConnectedAnchor;
            if (j.ConnectedBody is { } held && !bodies.ContainsKey(held.GameObject)) continue; // held to an inactive body
            if (j.ConnectedBody is { } other && bodies.TryGetValue(other.GameObject, out var ob))
            {
                b = ob;
                var scaleB = other.Transform.LossyScale;
                // As the engine configures it: the connected anchor is where this body's anchor sits now, in the other body's units.
                if (j.AutoConfigureConnectedAnchor)
                {
                    var local = b.GetLocalPoint(a.GetWorldPoint(new Vector2(anchorA.X, anchorA.Y)));
                    connectedAnchor = new NVector2(scaleB.X == 0 ? 0 : local.X / scaleB.X, scaleB.Y == 0 ? 0 : local.Y / scaleB.Y);
                }
                connectedAnchor = Scale(connectedAnchor, scaleB);
            }
            else
            {
                // A joint without a connected body holds on to a fixed point of the world.
                if (ground is null) { ground = new Body { BodyType = BodyType.Static }; world.Add(ground); }
                b = ground;
                if (j.AutoConfigureConnectedAnchor)
                {
                    var fixedPoint = a.GetWorldPoint(new Vector2(anchorA.X, anchorA.Y));
                    connectedAnchor = new NVector2(fixedPoint.X, fixedPoint.Y);
                }
            }
            var joint = MakeJoint(j, a, b, anchorA, connectedAnchor);
            if (joint is null) continue;
            world.Add(joint);
            joints++;
        }

        var effectors = new List<Updraft>();
        foreach (var c in scene.LiveComponents)
        {
            if (c is not AreaEffector2D e || !e.IsActiveAndEnabled) continue;
            var zone = new List<Body>();
            if (OwnerBody(e.GameObject) is { } rb) zone.Add(bodies[rb.GameObject]);
            else if (ownBodies.TryGetValue(e.GameObject, out var own)) zone.AddRange(own);
            float angle = (e.UseGlobalAngle ? e.ForceAngle : e.ForceAngle + e.Transform.Rotation) * Mathf.Deg2Rad;
            var force = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * e.ForceMagnitude;
            effectors.Add(new Updraft(zone, force, e.Drag, e.AngularDrag));
        }
        return new BareAetherScene(world, bodies.Count, joints, effectors);
    }

    private static NVector2 Scale(NVector2 v, System.Numerics.Vector3 s) => new(v.X * s.X, v.Y * s.Y);

    private static Body MakeBody(AetherWorld world, Rigidbody2D rb)
    {
        var p = rb.Transform.Position;
        var body = new Body
        {
            BodyType = rb.BodyType switch { RigidbodyType2D.Kinematic => BodyType.Kinematic, RigidbodyType2D.Static => BodyType.Static, _ => BodyType.Dynamic },
            LinearDamping = rb.Drag,
            AngularDamping = rb.AngularDrag,
            FixedRotation = (rb.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0,
            IgnoreGravity = rb.GravityScale == 0,
        };
        world.Add(body); // a body takes a pose only once it is in a world
        body.SleepingAllowed = false; // as in the engine, whose resting bodies keep reporting contacts
        body.SetTransform(new Vector2(p.X, p.Y), rb.Transform.Rotation * Mathf.Deg2Rad);
        if (body.BodyType != BodyType.Static)
        {
            body.LinearVelocity = new Vector2(rb.Velocity.X, rb.Velocity.Y);
            body.AngularVelocity = rb.AngularVelocity * Mathf.Deg2Rad;
        }
        return body;
    }

    /// <summary>As the engine does: one density over the solid shapes so the body weighs its mass, inertia following the shapes.</summary>
    private static void SetMass(Body body, float mass)
    {
        float solid = 0f;
        foreach (var f in body.FixtureList) if (!f.IsSensor) solid += f.Shape.MassData.Area;
        if (solid <= 0f) { body.Mass = mass; return; }
        foreach (var f in body.FixtureList) f.Shape.Density = f.IsSensor ? 0f : mass / solid;
        body.ResetMassData();
    }

    private static Rigidbody2D? OwnerBody(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody2D>() is { } rb) return rb;
        return null;
    }

    private static void AddShape(Body body, Collider2D col, Rigidbody2D? owner)
    {
        // Shapes are placed in the body's frame: the collider's offset goes through its own transform, then back into the body's.
        var frame = owner?.Transform ?? col.Transform;
        var scale = col.Transform.LossyScale;
        var centre = frame.InverseTransformPoint(col.Transform.TransformPoint(col.Offset.ToVector3())).XY();
        float angle = (col.Transform.Rotation - frame.Rotation) * Mathf.Deg2Rad;
        const float density = 1f;
        Fixture fixture;
        switch (col)
        {
            case BoxCollider2D box:
            {
                var v = PolygonTools.CreateRectangle(Math.Abs(box.Size.X * scale.X) / 2, Math.Abs(box.Size.Y * scale.Y) / 2, new Vector2(centre.X, centre.Y), angle);
                fixture = body.CreatePolygon(v, density);
                break;
            }
            case CircleCollider2D circle:
                fixture = body.CreateCircle(circle.Radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)), density, new Vector2(centre.X, centre.Y));
                break;
            case CapsuleCollider2D capsule:
            {
                // As the engine builds it: a box between two circles, or one circle when the rounded side is the longer one.
                float w = Math.Abs(capsule.Size.X * scale.X), h = Math.Abs(capsule.Size.Y * scale.Y);
                bool vertical = capsule.Direction == CapsuleDirection2D.Vertical;
                float r = (vertical ? w : h) / 2, halfSegment = (vertical ? h : w) / 2 - r;
                var c = new Vector2(centre.X, centre.Y);
                if (halfSegment * 2 < 1e-3f)
                {
                    fixture = body.CreateCircle(r, density, c);
                    break;
                }
                var v = vertical ? PolygonTools.CreateRectangle(r, halfSegment, c, angle) : PolygonTools.CreateRectangle(halfSegment, r, c, angle);
                var axis = vertical ? new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) : new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Material(body.CreateCircle(r, density, c + axis * halfSegment), col);
                Material(body.CreateCircle(r, density, c - axis * halfSegment), col);
                fixture = body.CreatePolygon(v, density);
                break;
            }
            case PolygonCollider2D poly when poly.Points.Length >= 3:
            {
                var v = new Vertices(poly.Points.Length);
                foreach (var p in poly.Points) v.Add(new Vector2(p.X * scale.X, p.Y * scale.Y));
                v.Rotate(angle);
                v.Translate(new Vector2(centre.X, centre.Y));
                fixture = body.CreatePolygon(v, density);
                break;
            }
            default:
                return;
        }
        Material(fixture, col);
    }

    private static void Material(Fixture fixture, Collider2D col)
    {
        fixture.Friction = col.Friction;
        fixture.Restitution = col.Bounciness;
        fixture.IsSensor = col.IsTrigger;
        // The same layer filter as the engine: a fixture's category is its object's layer, and it meets what the matrix allows.
        int layer = col.GameObject.Layer;
        fixture.CollisionCategories = (Category)(1u << layer);
        fixture.CollidesWith = (Category)col.World.Physics.Layers.MaskOf(layer);
    }

    private static Joint? MakeJoint(Joint2D j, Body a, Body b, NVector2 anchor, NVector2 connectedAnchor)
    {
        var anchorA = new Vector2(anchor.X, anchor.Y);
        var anchorB = new Vector2(connectedAnchor.X, connectedAnchor.Y);
        switch (j)
        {
            case HingeJoint2D hinge:
                var rev = new RevoluteJoint(a, b, anchorA, anchorB) { CollideConnected = j.EnableCollision };
                if (hinge.UseLimits)
                {
                    rev.LimitEnabled = true;
                    rev.LowerLimit = hinge.Limits.Min * Mathf.Deg2Rad;
                    rev.UpperLimit = hinge.Limits.Max * Mathf.Deg2Rad;
                }
                if (hinge.UseMotor)
                {
                    rev.MotorEnabled = true;
                    rev.MotorSpeed = hinge.Motor.MotorSpeed * Mathf.Deg2Rad;
                    rev.MaxMotorTorque = hinge.Motor.MaxMotorTorque;
                }
                return rev;
            case DistanceJoint2D dist when dist.MaxDistanceOnly:
                return new RopeJoint(a, b, anchorA, anchorB) { MaxLength = dist.Distance, CollideConnected = j.EnableCollision };
            case DistanceJoint2D dist:
                var d = new DistanceJoint(a, b, anchorA, anchorB) { CollideConnected = j.EnableCollision };
                if (!dist.AutoConfigureDistance) d.Length = dist.Distance;
                return d;
            default:
                return null;
        }
    }
}
