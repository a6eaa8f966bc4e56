using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons;

// What the hand-held blades and shafts share: the held object, hurting shapes, drawn-only details.
internal sealed partial class WeaponMount
{
    /// <summary>The dark outline every weapon part is drawn with.</summary>
    public static readonly Color Ink = new(0.12f, 0.13f, 0.16f);

    /// <summary>The fighters' forearm width: a held part drawn thinner than this is lost at game zoom.</summary>
    public const float ForearmWidth = 0.14f;

    /// <summary>Gives <paramref name="s"/> the ink outline, so that the piece reads on the darkest and the busiest backdrops.</summary>
    public static SpriteRenderer Edged(SpriteRenderer s, float width = 0.02f)
    {
        s.OutlineWidth = width;
        s.OutlineColor = Ink;
        return s;
    }

    /// <summary>
    /// The weapon's main object at the hand, turned to <paramref name="rotation"/>, with a weightless body of
    /// <paramref name="mass"/> (so it points where it is pushed instead of sagging) hinged freely to the hand.
    /// </summary>
    public (GameObject Weapon, Rigidbody2D Body, HingeJoint2D Hinge) HeldAtHand(float rotation, float mass, float angularDrag = 2f)
    {
        var weapon = Main(rotation);
        var body = Body(weapon, mass, 0f, angularDrag);
        return (weapon, body, HingeToHand(weapon));
    }

    /// <summary>
    /// A hurting part of <paramref name="parent"/> (tag "arme"): a polygon drawn in <paramref name="fill"/> with an ink
    /// outline, with a collider of the same outline and the weapon's hit strengths (or <paramref name="strengths"/>).
    /// </summary>
    public GameObject HurtingShape(GameObject parent, string name, Vector2[] outline, Color fill, int order, HitStrengths? strengths = null)
    {
        var part = Part(name, parent, "arme");
        var s = SceneParts.Sprite(part, ShapeKind.Polygon, Vector2.One, fill, Sorting.Fighters, order);
        s.Points = outline;
        s.OutlineWidth = 0.03f;
        s.OutlineColor = Ink;
        part.AddComponent<PolygonCollider2D>().Points = outline;
        Hurts(part, strengths);
        return part;
    }

    /// <summary>A drawn-only detail of <paramref name="parent"/>: a <paramref name="shape"/> of <paramref name="size"/> centred at <paramref name="at"/>.</summary>
    public SpriteRenderer Drawn(GameObject parent, string name, ShapeKind shape, Vector2 at, Vector2 size, Color colour, int order, float outline = 0.02f)
    {
        var part = Part(name, parent);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        var s = SceneParts.Sprite(part, shape, size, colour, Sorting.Fighters, order);
        s.CornerRadius = MathF.Min(size.X, size.Y) * 0.3f;
        s.OutlineWidth = outline;
        s.OutlineColor = Ink;
        return s;
    }

    /// <summary>A drawn-only polygon of <paramref name="parent"/>, in its own units.</summary>
    public SpriteRenderer DrawnPolygon(GameObject parent, string name, Color colour, int order, params Vector2[] points)
    {
        var s = SceneParts.Sprite(Part(name, parent), ShapeKind.Polygon, Vector2.One, colour, Sorting.Fighters, order);
        s.Points = points;
        s.OutlineWidth = 0.02f;
        s.OutlineColor = Ink;
        return s;
    }

    /// <summary>
    /// A free object of the weapon (a projectile, a strike): a child of the fighter's root at the hand, not of the
    /// weapon, so that its body moves free of the weapon's; on the weapon's layer, tagged <paramref name="tag"/>.
    /// </summary>
    public GameObject Loose(string name, string tag)
    {
        var go = SceneParts.Child(Fighter.Root.Transform, name, Fighter.Hand.Transform.Position.XY());
        go.Layer = Layer;
        go.Tag = tag;
        return go;
    }
}
