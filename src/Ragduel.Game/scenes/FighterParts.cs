using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Markers;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Makes the pieces of one fighter under its root: bodies with their collider, sprite and outline, and the hinges
/// between them. Positions are given relative to the root in the blue fighter's frame; x is mirrored for the red one.
/// </summary>
internal sealed class FighterParts
{
    /// <summary>Dark outline drawn behind each piece (the match set-up removes or recolours these).</summary>
    public static readonly Color OutlineColour = new(0.08f, 0.08f, 0.11f, 1f);
    private const int OutlineOrderOffset = -10;

    public FighterParts(GameObject root, bool red, Color colour)
    {
        Root = root;
        Facing = red ? -1f : 1f;
        Layer = red ? ProjectLayers.RedFighter : ProjectLayers.BlueFighter;
        Colour = colour;
    }

    public GameObject Root { get; }
    /// <summary>+1 for the blue fighter (facing right), −1 for the red one.</summary>
    public float Facing { get; }
    public int Layer { get; }
    public Color Colour { get; }
    /// <summary>The sprites drawn in the fighter's colour.</summary>
    public List<SpriteRenderer> Coloured { get; } = new();

    /// <summary>A point of the blue frame, mirrored for the red fighter.</summary>
    public Vector2 P(float x, float y) => new(x * Facing, y);

    /// <summary>A rounded bar from <paramref name="joint"/> to <paramref name="tip"/>; its local y axis points from the tip to the joint.</summary>
    public GameObject Limb(string name, string tag, Vector2 joint, Vector2 tip, float width, float mass, int order)
    {
        var d = tip - joint;
        float length = d.Length();
        var part = Body(name, tag, (joint + tip) / 2f, MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg + 90f, mass);
        var size = new Vector2(width, length + width);
        var collider = part.AddComponent<CapsuleCollider2D>();
        collider.Size = size;
        collider.Direction = CapsuleDirection2D.Vertical;
        collider.Friction = FighterTuning.Friction;
        Sprite(part, ShapeKind.Capsule, size, order);
        return part;
    }

    /// <summary>A round piece (head, hand).</summary>
    public GameObject Ball(string name, string tag, Vector2 centre, float radius, float mass, int order)
    {
        var part = Body(name, tag, centre, 0f, mass);
        var collider = part.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.Friction = FighterTuning.Friction;
        Sprite(part, ShapeKind.Circle, new Vector2(2f * radius, 2f * radius), order);
        return part;
    }

    /// <summary>A foot: a flat rounded bar lying on the ground, toe forward.</summary>
    public GameObject Foot(string name, float mass, int order)
    {
        var centre = P(FighterTuning.FootForward, FighterTuning.FootHeight / 2f);
        var part = Body(name, "membre", centre, 0f, mass);
        var size = new Vector2(FighterTuning.FootLength, FighterTuning.FootHeight);
        var collider = part.AddComponent<CapsuleCollider2D>();
        collider.Size = size;
        collider.Direction = CapsuleDirection2D.Horizontal;
        collider.Friction = FighterTuning.Friction;
        Sprite(part, ShapeKind.Capsule, size, order);
        return part;
    }

    /// <summary>A dynamic body directly under the root, on the fighter's layer.</summary>
    public GameObject Body(string name, string tag, Vector2 position, float rotation, float mass)
    {
        var part = new GameObject(name) { Tag = tag, Layer = Layer };
        part.Transform.SetParent(Root.Transform);
        part.Transform.LocalPosition = position.ToVector3();
        part.Transform.LocalRotation = rotation;
        part.AddComponent<Rigidbody2D>().Mass = mass;
        return part;
    }

    /// <summary>Joins <paramref name="own"/> to <paramref name="connected"/> at a point of the root frame.</summary>
    public HingeJoint2D Hinge(GameObject own, GameObject connected, Vector2 at, JointAngleLimits2D? limits = null)
    {
        var hinge = own.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = connected.GetComponent<Rigidbody2D>();
        var world = Root.Transform.TransformPoint(at.ToVector3());
        hinge.Anchor = own.Transform.InverseTransformPoint(world).XY();
        hinge.AutoConfigureConnectedAnchor = true;
        hinge.ConnectedAnchor = connected.Transform.InverseTransformPoint(world).XY();
        if (limits is { } l)
        {
            hinge.UseLimits = true;
            hinge.Limits = l;
        }
        return hinge;
    }

    /// <summary>Limits given for the blue fighter, mirrored for the red one.</summary>
    public JointAngleLimits2D Mirrored(float min, float max) => Facing > 0 ? new(min, max) : new(-max, -min);

    private void Sprite(GameObject part, ShapeKind shape, Vector2 size, int order)
    {
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.Shape = shape;
        sprite.Size = size;
        sprite.Color = Colour;
        sprite.SortingOrder = order;
        Coloured.Add(sprite);

        var outline = new GameObject("Contour " + part.Name);
        outline.Transform.SetParent(part.Transform, worldPositionStays: false);
        outline.AddComponent<Articulation>();
        var shadow = outline.AddComponent<SpriteRenderer>();
        shadow.Shape = shape;
        float grow = 2f * FighterTuning.OutlineWidth;
        shadow.Size = size + new Vector2(grow, grow);
        shadow.Color = OutlineColour;
        shadow.SortingOrder = order + OutlineOrderOffset;
    }
}
