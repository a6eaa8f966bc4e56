using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Game.Weapons.IceCreams;

/// <summary>Builds a fighter's ice cream, held by the tip of its cone, and the scoop its ability throws.</summary>
/// <remarks>
/// Shape, in the cone's own units: the tip sits on the hinge at the origin and the cone widens along local up to its
/// rim, where three scoops are piled as in the menu. The cone and its scoops are one hurting club. The thrown scoop is
/// a pooled projectile under the fighter's root, which goes back when it has hit or left the arena.
/// </remarks>
internal static class IceCreamBuilder
{
    // Tuned in computer duels against the sword; see the ice cream's behaviour for what each value does.
    public const float Mass = 0.45f;
    public const float AngularDrag = 2f;
    public const float Handling = 1000f;
    public const float ConeLength = 1f;
    public const float RimHalfWidth = 0.28f;
    /// <summary>The pile of scoops, drawn to the menu's proportions at this size.</summary>
    private const float Pile = 1.4f;
    /// <summary>The thrown scoop: a launch of 30 sends it off at 25 units per second.</summary>
    public const float ScoopMass = 1.2f;
    public const float ScoopRadius = 0.22f;
    public const float ScoopGravity = 0.6f;

    public static readonly HitStrengths Club = new(Damage: 0.045f, Weapon: 1.2f, Head: 1.4f, Limb: 1.2f, WeakPoint: 1.2f);
    /// <summary>A scoop in the face: a solid blow that knocks the fighter back.</summary>
    public static readonly HitStrengths ThrownScoop = new(Damage: 0.25f, Weapon: 6f, Head: 14f, Limb: 10f, WeakPoint: 10f);

    private static readonly Color Wafer = new(0.87f, 0.64f, 0.36f);
    private static readonly Color WaferLine = new(0.7f, 0.48f, 0.24f);
    private static readonly Color Strawberry = new(1f, 0.62f, 0.76f);
    private static readonly Color Pistachio = new(0.62f, 0.95f, 0.76f);
    private static readonly Color Chocolate = new(0.5f, 0.3f, 0.18f);
    private static readonly Color Cherry = new(0.9f, 0.1f, 0.15f);
    private const int ConeOrder = 30, ScoopOrder = 31, TopOrder = 32, CherryOrder = 33;

    public static WeaponParts Build(WeaponMount mount)
    {
        var cone = mount.Main(mount.AlongForearm(20f));
        cone.Tag = "arme";
        var body = mount.Body(cone, Mass, 0f, AngularDrag);
        mount.HingeToHand(cone);
        var top = DrawCone(mount, cone);

        var scoop = ShooterKit.One<Projectile>(mount, "Boule " + mount.Entry.MainName(mount.Red),
            new ShooterKit.Shape(new Vector2(ScoopRadius * 1.8f, ScoopRadius * 1.8f), ScoopMass, ScoopGravity), ThrownScoop, DrawScoop);

        var behaviour = mount.Steer(cone.AddComponent<IceCream>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.Montagne = scoop;
        behaviour.TopScoop = top;
        // Turned round, the scoop's own down is the cone's up: it leaves from the top of the pile.
        behaviour.LaunchOffset = new Vector2(0f, -(ConeLength + 0.35f * Pile));
        behaviour.isBlue = !mount.Red;
        behaviour.PowerAbility = SoundLibrary.Get("ice_cream");
        return new WeaponParts { Main = cone, Leftovers = [scoop] };
    }

    /// <summary>Draws the cone and its pile; returns the top scoop.</summary>
    private static GameObject DrawCone(WeaponMount mount, GameObject cone)
    {
        var outline = new[] { Vector2.Zero, new Vector2(RimHalfWidth, ConeLength), new Vector2(-RimHalfWidth, ConeLength) };
        var shell = mount.Part("Cornet", cone, "arme");
        var wafer = SceneParts.Sprite(shell, ShapeKind.Polygon, Vector2.One, Wafer, Sorting.Fighters, ConeOrder);
        wafer.Points = outline;
        wafer.OutlineWidth = 0.02f;
        wafer.OutlineColor = WeaponMount.Ink;
        cone.AddComponent<PolygonCollider2D>().Points = outline;
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? 1f : -1f;
            var line = mount.Part($"Gaufre {i + 1}", cone, "arme");
            var grid = SceneParts.Sprite(line, ShapeKind.Polygon, Vector2.One, WaferLine, Sorting.Fighters, ConeOrder + 1);
            grid.Points = new[] { new Vector2(-0.14f * s, 0.88f), new Vector2(-0.11f * s, 0.91f), new Vector2(0.085f * s, 0.28f), new Vector2(0.055f * s, 0.25f) };
        }
        Scoop(mount, cone, "Fraise", new Vector2(-0.09f * Pile, ConeLength + 0.06f * Pile), 0.17f * Pile, Strawberry, ScoopOrder);
        Scoop(mount, cone, "Pistache", new Vector2(0.1f * Pile, ConeLength + 0.07f * Pile), 0.16f * Pile, Pistachio, ScoopOrder);
        // The top of the pile, with its cherry, is the scoop the ability throws.
        var top = Scoop(mount, cone, "Chocolat", new Vector2(0f, ConeLength + 0.2f * Pile), 0.16f * Pile, Chocolate, TopOrder);
        var cherry = Scoop(mount, cone, "Cerise", new Vector2(0.02f * Pile, ConeLength + 0.36f * Pile), 0.06f * Pile, Cherry, CherryOrder);
        cherry.Transform.SetParent(top.Transform, worldPositionStays: true);
        var pile = cone.AddComponent<CircleCollider2D>();
        pile.Radius = 0.2f * Pile;
        pile.Offset = new Vector2(0f, ConeLength + 0.12f * Pile);
        mount.Hurts(cone);
        return top;
    }

    private static GameObject Scoop(WeaponMount mount, GameObject cone, string name, Vector2 at, float radius, Color colour, int order)
    {
        var part = mount.Part(name, cone, "arme");
        part.Transform.LocalPosition = new Vector3(at, 0f);
        var s = SceneParts.Sprite(part, ShapeKind.Circle, new Vector2(radius * 2f, radius * 2f), colour, Sorting.Fighters, order);
        s.OutlineWidth = 0.02f;
        s.OutlineColor = WeaponMount.Ink;
        return part;
    }

    // The thrown scoop: a ball of chocolate over pistachio and strawberry, its cherry leading (its own down, the way it flies).
    private static void DrawScoop(GameObject scoop)
    {
        var ball = SceneParts.Sprite(scoop, ShapeKind.Circle, new Vector2(ScoopRadius * 2f, ScoopRadius * 2f), Chocolate, Sorting.Fighters, 41);
        ball.OutlineWidth = 0.025f;
        ball.OutlineColor = WeaponMount.Ink;
        var stripe = SceneParts.Child(scoop.Transform, "Fraise", new Vector2(0f, 0.06f));
        stripe.Layer = scoop.Layer;
        SceneParts.Sprite(stripe, ShapeKind.Circle, new Vector2(ScoopRadius * 1.2f, ScoopRadius * 1.0f), Strawberry, Sorting.Fighters, 42);
        var cherry = SceneParts.Child(scoop.Transform, "Cerise", new Vector2(0f, -ScoopRadius * 0.85f));
        cherry.Layer = scoop.Layer;
        SceneParts.Sprite(cherry, ShapeKind.Circle, new Vector2(0.1f, 0.1f), Cherry, Sorting.Fighters, 43);
    }
}
