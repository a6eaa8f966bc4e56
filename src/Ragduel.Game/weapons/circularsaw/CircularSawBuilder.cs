using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.CircularSaws;

/// <summary>
/// Builds a fighter's circular saw: "Scie11" is the motor's handle, held in the hand in line with the forearm, and
/// "Scie1" the toothed disc spinning on the handle's end, which carries the saw's behaviour and hurts.
/// </summary>
/// <remarks>Every drawn and hurting part of the disc is a child of the disc's own object, so the stretch reaches them all, once each.
/// The indicator sits on the handle, which the stretch leaves alone.</remarks>
internal static class CircularSawBuilder
{
    // Tuned in computer duels against the sword.
    public const float DiscMass = 0.35f, HandleMass = 0.25f;
    /// <summary>Pull on the arm toward the aim.</summary>
    public const float Handling = 700f;
    public const float DiscRadius = 0.42f, HandleLength = 0.7f;
    /// <summary>The disc's spin, in degrees per second (clockwise), and the motor torque that keeps it up against a hit.</summary>
    public const float SpinSpeed = -900f, SpinTorque = 40f;
    public const float TipRaise = 15f, ForearmSlack = 20f;

    public static readonly HitStrengths Hits = new(Damage: 0.03f, Weapon: 1.3f, Head: 1.1f, Limb: 1f, WeakPoint: 1f);

    private const int HandleOrder = 30, ToothOrder = 32, DiscOrder = 33, GrooveOrder = 34, HubOrder = 35;
    private static readonly Color Motor = new(0.95f, 0.55f, 0.12f, 1f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        float turn = mount.AlongForearm(TipRaise);
        var handle = mount.Second(turn);
        mount.Body(handle, HandleMass, 0f, 2f);
        mount.HingeToHand(handle);
        mount.Hinge(handle, fighter.Arm, new JointAngleLimits2D(-ForearmSlack, ForearmSlack));
        mount.Drawn(handle, "Manche", ShapeKind.RoundedRectangle, new Vector2(0f, HandleLength / 2f - 0.1f), new Vector2(0.16f, HandleLength), Motor, HandleOrder);
        mount.Drawn(handle, "Gachette", ShapeKind.RoundedRectangle, new Vector2(0.09f, 0.05f), new Vector2(0.05f, 0.16f), Black, HandleOrder);

        var disc = mount.Main(turn);
        disc.Transform.Position = handle.Transform.TransformPoint(new Vector3(0f, HandleLength, 0f));
        mount.Body(disc, DiscMass, 0f, 0.5f);
        var axle = mount.Hinge(disc, handle);
        axle.UseMotor = true;
        axle.Motor = new JointMotor2D(SpinSpeed, SpinTorque);
        var teeth = BuildDisc(mount, disc);

        var behaviour = mount.Steer(disc.AddComponent<SCi>());
        behaviour.KeepShape = teeth;
        behaviour.Bras = fighter.Arm.GetComponent<Rigidbody2D>();
        behaviour.maniment = Handling;
        behaviour.PowerAbility = SoundLibrary.Get("saw_stretch");
        return new WeaponParts { Main = disc, Second = handle };
    }

    /// <summary>Builds the disc's collider and drawings; returns the teeth, which keep their shape in a stretch.</summary>
    private static Transform[] BuildDisc(WeaponMount mount, GameObject disc)
    {
        // The collider is the disc's octagon; sixteen teeth are drawn round it, as in the menu.
        var outline = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            outline[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (DiscRadius + 0.04f);
        }
        var blade = mount.Part("Lame", disc, "arme");
        blade.AddComponent<PolygonCollider2D>().Points = outline;
        mount.Hurts(blade);
        // Every drawing is a direct child of the disc, beside the blade, not under it: a part under another stretched
        // part is stretched by both, and teeth under the blade would grow twenty-five times as tall.
        float unit = DiscRadius / 28f; // the menu's disc is 56 across
        var teeth = new Transform[16];
        for (int i = 0; i < 16; i++)
        {
            float a = i * 22.5f * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            // Each tooth stands at its own place on the rim, drawn round it, so a stretch can move it without bending it.
            var at = dir * 29f * unit;
            var tooth = mount.DrawnPolygon(disc, $"Dent {i + 1}", SteelDark, ToothOrder,
                (dir * 26f - side * 5f) * unit - at, (dir * 34f + side * 3f) * unit - at, (dir * 26f + side * 4f) * unit - at);
            tooth.Transform.LocalPosition = new Vector3(at, 0f);
            teeth[i] = tooth.Transform;
        }
        mount.Drawn(disc, "Disque", ShapeKind.Circle, Vector2.Zero, new Vector2(56f, 56f) * unit, Steel, DiscOrder);
        var groove = mount.Drawn(disc, "Sillon", ShapeKind.Ring, Vector2.Zero, new Vector2(40f, 40f) * unit, SteelDark, GrooveOrder, 0f);
        groove.RingThickness = 2f * unit;
        mount.Drawn(disc, "Moyeu", ShapeKind.Circle, Vector2.Zero, new Vector2(16f, 16f) * unit, Iron, HubOrder);
        mount.Drawn(disc, "Reflet", ShapeKind.Circle, new Vector2(-9f, 10f) * unit, new Vector2(10f, 10f) * unit, Shine, HubOrder + 1, 0f);
        return teeth;
    }
}
