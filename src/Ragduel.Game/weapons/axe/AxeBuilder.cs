using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Axes;

/// <summary>Builds a fighter's axe, hinged to its hand and held in line with the forearm, and the rock its slam raises.</summary>
/// <remarks>
/// The drawing is the menu's, turned so that the handle runs along the axe's own up from the grip at the hinge, the
/// head at the top with its edge forward (toward +x for the blue fighter, −x for the mirrored red one). The head is the
/// hurting part and carries the trigger that feels the ground; both sit on the axe's own object, so that the leap's
/// layer change moves them to the ability layer.
/// </remarks>
internal static class AxeBuilder
{
    // Tuned in computer duels against the sword; see the axe's behaviour for what each value does.
    public const float AxeMass = 0.6f;
    public const float AxeAngularDrag = 2f;
    /// <summary>Handling push on the arm.</summary>
    public const float Handling = 600f;
    public const float TipRaise = 15f;
    public const float ForearmSlack = 20f;
    /// <summary>Height of the grown rock.</summary>
    public const float RockHeight = 1.7f;
    /// <summary>Steps the rock stands before it sinks away, ready for the next slam.</summary>
    public const int RockLife = 200;
    /// <summary>The rock's foot is set this far under the axe's head, inside the ground the head struck.</summary>
    public const float RockSink = 0.3f;
    /// <summary>The leap's and the slam's impulses, scaled to this game's fighters (see the axe's behaviour).</summary>
    public static readonly Vector2 LeapImpulse = new(150f, 1000f), SlamImpulse = new(150f, -300f), AxeDive = new(0f, -500f);

    public static readonly HitStrengths Head = new(Damage: 0.06f, Weapon: 1.3f, Head: 1.3f, Limb: 1.2f, WeakPoint: 1.2f);
    public static readonly HitStrengths Rock = new(Damage: 0.12f, Weapon: 1f, Head: 1.5f, Limb: 1.5f, WeakPoint: 1.5f);

    private const float Scale = 0.017f;
    /// <summary>Where the hand holds the handle, in menu units.</summary>
    private const float GripX = -48f;
    private const int HandleOrder = 26, HeadOrder = 32, EdgeOrder = 33;
    // A cool grey stone with a dark edge and a lit top: a brown rock vanished into the brown arenas it rose from.
    private static readonly Color RockColour = new(0.6f, 0.62f, 0.68f, 1f);
    private static readonly Color RockLight = new(0.8f, 0.82f, 0.87f, 1f);
    private static readonly Color RockCrack = new(0.3f, 0.31f, 0.36f, 1f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        float edge = mount.Red ? -1f : 1f;
        Vector2 L(float x, float y) => new Vector2(y * edge, x - GripX) * Scale;

        var axe = mount.Main(mount.AlongForearm(TipRaise));
        axe.Tag = "arme";
        var body = mount.Body(axe, AxeMass, 0f, AxeAngularDrag);
        mount.HingeToHand(axe);
        mount.Hinge(axe, fighter.Arm, new JointAngleLimits2D(-ForearmSlack, ForearmSlack));

        var handle = mount.Part("Manche", axe);
        var wood = SceneParts.Sprite(handle, ShapeKind.RoundedRectangle, new Vector2(8f, 112f) * Scale, Wood, Sorting.Fighters, HandleOrder, 0.4f);
        wood.Offset = L(-8f, 0f);
        wood.OutlineWidth = 0.02f;
        wood.OutlineColor = Black;

        var outline = new[] { L(32, -5), L(48, -5), L(48, 5), L(58, 18), L(56, 30), L(28, 30), L(34, 5) };
        if (edge < 0f) Array.Reverse(outline); // the mirrored outline keeps its winding
        var blade = mount.Part("Lame", axe, "arme");
        var steel = SceneParts.Sprite(blade, ShapeKind.Polygon, Vector2.One, Steel, Sorting.Fighters, HeadOrder);
        steel.Points = outline;
        steel.OutlineWidth = 0.025f;
        steel.OutlineColor = Black;
        SceneParts.Decor(axe.Transform, "Tranchant", ShapeKind.Rectangle, L(42f, 28.5f), new Vector2(2.5f, 27f) * Scale, White, Sorting.Fighters, EdgeOrder);
        SceneParts.Decor(axe.Transform, "Douille", ShapeKind.RoundedRectangle, L(40f, 0f), new Vector2(12f, 18f) * Scale, SteelDark, Sorting.Fighters, EdgeOrder);
        axe.AddComponent<PolygonCollider2D>().Points = outline;
        var feel = axe.AddComponent<CircleCollider2D>();
        feel.Radius = 0.3f;
        feel.Offset = L(44f, 14f);
        feel.IsTrigger = true;
        // "Fer" marks the middle of the head, where the rock rises when the head strikes the ground.
        var head = mount.Part("Fer", axe);
        head.Transform.LocalPosition = new Vector3(L(44f, 14f), 0f);
        mount.Hurts(axe);

        var rock = ArenaTraps.Mountain(fighter.Root.Transform, fighter.Torso.Transform.Position.XY(), RockHeight, RockColour);
        DressRock(rock);
        rock.AddComponent<DestroyInTime>().timeToDesactive = RockLife;
        // The rock is ground to everyone, but it hurts only the opponent.
        mount.Hurts(rock, Rock).AttackOnlyEnnemy = true;

        var behaviour = mount.Steer(axe.AddComponent<Hache>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.Bras = fighter.Arm.GetComponent<Rigidbody2D>();
        behaviour.Corps = fighter.Torso.GetComponent<Rigidbody2D>();
        behaviour.isBlue = !mount.Red;
        behaviour.Montagne = rock;
        behaviour.Fer = head.Transform;
        behaviour.RockSink = RockSink;
        behaviour.LeapImpulse = LeapImpulse;
        behaviour.SlamImpulse = SlamImpulse;
        behaviour.AxeDive = AxeDive;
        behaviour.PowerAbility = SoundLibrary.Get("axe_slam");
        return new WeaponParts { Main = axe, Leftovers = [rock] };
    }

    /// <summary>Gives the raised rock a dark edge, a lit face near its top and two cracks, drawn over the arena.</summary>
    private static void DressRock(GameObject rock)
    {
        var dome = rock.GetComponent<SpriteRenderer>()!;
        dome.OutlineWidth = 0.06f;
        dome.OutlineColor = WeaponMount.Ink;
        float h = RockHeight, w = 0.9f * RockHeight;
        SceneParts.Polygon(rock.Transform, "Face", new[]
        {
            new Vector2(-w * 0.45f, h * 0.72f), new Vector2(-w * 0.1f, h * 0.94f), new Vector2(w * 0.3f, h * 0.9f),
            new Vector2(w * 0.05f, h * 0.75f), new Vector2(-w * 0.25f, h * 0.62f),
        }, RockLight, Sorting.Arena, 2);
        SceneParts.Polygon(rock.Transform, "Fissure", new[]
        {
            new Vector2(w * 0.28f, h * 0.55f), new Vector2(w * 0.36f, h * 0.52f), new Vector2(w * 0.22f, h * 0.25f),
            new Vector2(w * 0.3f, h * 0.05f), new Vector2(w * 0.2f, h * 0.05f), new Vector2(w * 0.14f, h * 0.27f),
        }, RockCrack, Sorting.Arena, 2);
        SceneParts.Polygon(rock.Transform, "Fissure 2", new[]
        {
            new Vector2(-w * 0.55f, h * 0.35f), new Vector2(-w * 0.48f, h * 0.33f), new Vector2(-w * 0.42f, h * 0.08f),
            new Vector2(-w * 0.5f, h * 0.08f),
        }, RockCrack, Sorting.Arena, 2);
    }
}
