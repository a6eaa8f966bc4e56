using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons.Shooting;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Spears;

/// <summary>
/// Builds a fighter's spear, held in both hands: "Spear1" is the shaft, hinged to the weapon hand and pointing along
/// its own +y; "Spear11" is its rear grip, hinged to the shaft and drawing the other hand onto it. The thrown spear is
/// a leftover of the weapon, inactive until thrown.
/// </summary>
/// <remarks>The drawing is the menu's: a wooden shaft with an iron butt, a leather binding and a steel head, which hurts.</remarks>
internal static class SpearBuilder
{
    // Tuned in computer duels against the sword.
    public const float SpearMass = 0.45f;
    public const float RearGripMass = 0.15f;
    public const float Handling = 900f;
    public const float Recoil = 600f;
    /// <summary>The thrown spear's mass: the throw's impulse of 25 sends it at 25 units per second.</summary>
    public const float ThrownMass = 1f;
    public const float ThrownGravity = 0.5f;

    public static readonly HitStrengths Hits = new(Damage: 0.04f, Weapon: 1.2f, Head: 1.3f, Limb: 1.2f, WeakPoint: 1.2f);
    public static readonly HitStrengths Shaft = new(Damage: 0.01f, Weapon: 0.8f, Head: 0.8f, Limb: 0.8f, WeakPoint: 0.8f);
    public static readonly HitStrengths Thrown = new(Damage: 0.25f, Weapon: 10f, Head: 30f, Limb: 24f, WeakPoint: 24f);

    /// <summary>Menu units to the spear's own; the weapon hand holds the shaft at menu x = 10, the other hand at −34.</summary>
    private const float Scale = 0.026f;
    private const float HandX = 10f, RearHandX = -34f;
    private const int ShaftOrder = 31, HeadOrder = 32, BindOrder = 33, ThrownOrder = 41;

    /// <summary>A menu point (grip on the left, along +x) in the spear's own units (along +y).</summary>
    private static Vector2 S(float x, float y) => new(-y * Scale, (x - HandX) * Scale);

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var (spear, body, _) = mount.HeldAtHand(mount.AlongForearm(10f), SpearMass);
        Draw(mount, spear, ShaftOrder);
        var shaft = mount.Part("Hampe", spear, "arme");
        shaft.AddComponent<BoxCollider2D>().Size = new Vector2(6f, 100f) * Scale;
        shaft.Transform.LocalPosition = new Vector3(S(-14, 0), 0f);
        mount.Hurts(shaft, Shaft);
        mount.HurtingShape(spear, "Fer", new[] { S(46, 0), S(56, 8), S(74, 0), S(56, -8) }, Steel, HeadOrder);

        var rear = RearGrip(mount, spear, body, fighter.OtherHand);
        var thrown = BuildThrown(mount);

        var behaviour = mount.Steer(spear.AddComponent<Lancier>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.ReculLance = Recoil;
        behaviour.Bras = fighter.Arm.GetComponent<Rigidbody2D>();
        behaviour.AutreBras = fighter.OtherHand?.GetComponent<HingeJoint2D>()?.ConnectedBody;
        behaviour.Montagne = thrown;
        behaviour.PowerAbility = SoundLibrary.Get("spear_throw");
        return new WeaponParts { Main = spear, Second = rear, Leftovers = [thrown] };
    }

    private static void Draw(WeaponMount mount, GameObject spear, int order)
    {
        mount.DrawnPolygon(spear, "Bois", Wood, order, S(-64, -3), S(48, -3), S(48, 3), S(-64, 3));
        mount.DrawnPolygon(spear, "Talon", SteelDark, order + 1, S(-67, -4), S(-61, -4), S(-61, 4), S(-67, 4));
        mount.DrawnPolygon(spear, "Fil", SteelDark, order + 3, S(52, -0.75f), S(68, -0.75f), S(68, 0.75f), S(52, 0.75f));
        mount.DrawnPolygon(spear, "Ligature", Leather, order + 4, S(42, -4.5f), S(48, -4.5f), S(48, 4.5f), S(42, 4.5f));
    }

    /// <summary>"Spear11": a small weightless body on the shaft, hinged to it, that draws the other hand onto it; as heavy
    /// as a third of the shaft so that neither hinge joins it to a body more than ten times its mass.</summary>
    private static GameObject RearGrip(WeaponMount mount, GameObject spear, Rigidbody2D shaft, GameObject? otherHand)
    {
        var rear = mount.Second(spear.Transform.Rotation);
        var at = spear.Transform.TransformPoint(new Vector3(S(RearHandX, 0), 0f));
        rear.Transform.Position = at;
        mount.Body(rear, RearGripMass, 0f, 2f);
        var onShaft = rear.AddComponent<HingeJoint2D>();
        onShaft.ConnectedBody = shaft;
        onShaft.AutoConfigureConnectedAnchor = true;
        if (otherHand is not null)
        {
            // The hand is drawn onto the grip's point, not held where it hangs at the start.
            var hold = rear.AddComponent<HingeJoint2D>();
            hold.ConnectedBody = otherHand.GetComponent<Rigidbody2D>();
            hold.AutoConfigureConnectedAnchor = false;
            hold.ConnectedAnchor = Vector2.Zero;
        }
        return rear;
    }

    private static GameObject BuildThrown(WeaponMount mount)
    {
        return ShooterKit.One<ThrownSpear>(mount, "Javelot", new ShooterKit.Shape(new Vector2(6f, 138f) * Scale, ThrownMass, ThrownGravity),
            Thrown, go => DrawThrown(mount, go));
    }

    // The thrown spear looks like the held one, its centre on its own origin.
    private static void DrawThrown(WeaponMount mount, GameObject go)
    {
        static Vector2 T(float x, float y) => new(-y * Scale, (x - 3.5f) * Scale);
        mount.DrawnPolygon(go, "Bois", Wood, ThrownOrder, T(-64, -3), T(48, -3), T(48, 3), T(-64, 3));
        mount.DrawnPolygon(go, "Fer", Steel, ThrownOrder + 1, T(46, 0), T(56, 8), T(74, 0), T(56, -8));
        mount.DrawnPolygon(go, "Ligature", Leather, ThrownOrder + 2, T(42, -4.5f), T(48, -4.5f), T(48, 4.5f), T(42, 4.5f));
    }
}
