using Ragduel.Engine;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using EngineWorld = Ragduel.Engine.World;
using NVector2 = System.Numerics.Vector2;

namespace Ragduel.Bench;

/// <summary>The bodies, shapes and joints of a loaded engine scene, rebuilt directly in Aether with nothing of the engine around them.</summary>
/// <remarks>The reference the engine's step is measured against. It copies pose, body type, mass, damping, gravity scale, frozen
/// rotation, shapes (box, circle, capsule, polygon; scaled by the object's lossy scale), friction, bounciness, triggers and
/// hinge and distance joints with limits and motors. Layer filtering is left out: every shape collides with every other.</remarks>
internal sealed class BareAetherScene
{
    private BareAetherScene(AetherWorld world, int bodies, int joints)
    {
        World = world;
        BodyCount = bodies;
        JointCount = joints;
    }

    public AetherWorld World { get; }
    public int BodyCount { get; }
    public int JointCount { get; }

    public void Step(float dt) => World.Step(dt);

    public static BareAetherScene From(EngineWorld scene)
    {
        var g = scene.Physics.Gravity;
        var world = new AetherWorld(new Vector2(g.X, g.Y));
        var bodies = new Dictionary<GameObject, Body>();
        Body? ground = null;

        foreach (var c in scene.LiveComponents)
            if (c is Rigidbody2D rb) bodies[rb.GameObject] = MakeBody(world, rb);

        foreach (var c in scene.LiveComponents)
        {
            if (c is not Collider2D col || !col.Enabled) continue;
            var owner = OwnerBody(col.GameObject);
            Body body;
            if (owner is not null) body = bodies[owner.GameObject];
            else
            {
                body = new Body { BodyType = BodyType.Static };
                var p = col.Transform.Position;
                world.Add(body);
                body.SetTransform(new Vector2(p.X, p.Y), col.Transform.Rotation * Mathf.Deg2Rad);
            }
            AddShape(body, col, owner);
        }

        foreach (var (go, body) in bodies)
        {
            var rb = go.GetComponent<Rigidbody2D>()!;
            if (rb.BodyType == RigidbodyType2D.Dynamic && rb.Mass > 0) body.Mass = rb.Mass;
        }

        int joints = 0;
        foreach (var c in scene.LiveComponents)
        {
            if (c is not Joint2D j || !j.Enabled || !bodies.TryGetValue(j.GameObject, out var a)) continue;
            Body b;
            NVector2 connectedAnchor = j.ConnectedAnchor;
            if (j.ConnectedBody is { } other && bodies.TryGetValue(other.GameObject, out var ob)) b = ob;
            else
            {
                // A joint without a connected body holds on to a fixed point of the world.
                if (ground is null) { ground = new Body { BodyType = BodyType.Static }; world.Add(ground); }
                b = ground;
                if (j.AutoConfigureConnectedAnchor) connectedAnchor = j.Transform.TransformPoint(j.Anchor.ToVector3()).XY();
            }
            var joint = MakeJoint(j, a, b, connectedAnchor);
            if (joint is null) continue;
            world.Add(joint);
            joints++;
        }
        return new BareAetherScene(world, bodies.Count, joints);
    }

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
        body.SetTransform(new Vector2(p.X, p.Y), rb.Transform.Rotation * Mathf.Deg2Rad);
        return body;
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
                float w = Math.Abs(capsule.Size.X * scale.X), h = Math.Abs(capsule.Size.Y * scale.Y);
                bool vertical = capsule.Direction == CapsuleDirection2D.Vertical;
                float r = (vertical ? w : h) / 2, length = Math.Max(0.01f, (vertical ? h : w) - 2 * r);
                var v = PolygonTools.CreateCapsule(length + 2 * r, r, 4);
                v.Rotate(angle + (vertical ? 0 : MathF.PI / 2));
                v.Translate(new Vector2(centre.X, centre.Y));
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
        fixture.Friction = col.Friction;
        fixture.Restitution = col.Bounciness;
        fixture.IsSensor = col.IsTrigger;
    }

    private static Joint? MakeJoint(Joint2D j, Body a, Body b, NVector2 connectedAnchor)
    {
        var anchorA = new Vector2(j.Anchor.X, j.Anchor.Y);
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
