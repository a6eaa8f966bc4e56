using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Sickles;

/// <summary>Builds a fighter's sickle, held by the end of its handle, and the circle its ability sends out.</summary>
/// <remarks>
/// Shape, in the sickle's own units: the handle runs along local up from the hinge at the origin, and the blade hooks
/// round from its top as in the menu. Every part of the sickle is tagged "arme", so the weapon keeps its look and
/// layer while its fighter is a ghost. The circle is a loose object under the fighter's root on the side's passing
/// weapon layer, a kinematic trigger body that the sickle moves: a knock-back zone that pushes the other fighter's parts out
/// of it (never a weapon, never the ground), so a circle that appears round a fighter cannot wedge it into the scenery.
/// </remarks>
internal static class SickleBuilder
{
    // Tuned in computer duels against the sword; see the sickle's behaviour for what each value does.
    public const float Mass = 0.4f;
    public const float AngularDrag = 2f;
    /// <summary>Pull toward the aim: the sickle swings round within a few tenths of a second.</summary>
    public const float Handling = 900f;
    public const float HandleLength = 1.2f;
    /// <summary>The circle's own units to the world's: a radius of 15 is 2.25 units across the arena.</summary>
    public const float CircleScale = 0.15f;

    /// <summary>The blade: an arc round <see cref="BladeCentre"/>, from the handle's top over to its point.</summary>
    public static readonly Vector2 BladeCentre = new(0.56f, 1.4f);
    public const float BladeRadius = 0.6f;
    private static readonly float[] BladeAngles = { 200f, 160f, 120f, 80f, 40f, 8f };
    private static readonly float[] BladeWidths = { 0.14f, 0.14f, 0.12f, 0.1f, 0.07f, 0.035f };

    public static readonly HitStrengths Blade = new(Damage: 0.05f, Weapon: 1.2f, Head: 1.2f, Limb: 1.1f, WeakPoint: 1.1f);
    /// <summary>The circle's push on each body of the other fighter inside it, in newtons: it shoves the fighter out of
    /// the blade's reach while the ghost strikes.</summary>
    public const float CirclePush = 30f;

    private const int HandleOrder = 29, BladeOrder = 31, EdgeOrder = 32, CircleOrder = 40;

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var sickle = mount.Main(mount.AlongForearm(10f));
        sickle.Tag = "arme";
        var body = mount.Body(sickle, Mass, 0f, AngularDrag);
        mount.HingeToHand(sickle);

        var handle = mount.Part("Manche", sickle, "arme");
        handle.Transform.LocalPosition = new Vector3(0f, HandleLength / 2f, 0f);
        // Drawn as wide as a forearm, wider than its collider, so the handle reads at game zoom.
        var wood = SceneParts.Sprite(handle, ShapeKind.RoundedRectangle, new Vector2(WeaponMount.ForearmWidth, HandleLength), Wood, Sorting.Fighters, HandleOrder);
        wood.OutlineWidth = 0.02f;
        wood.OutlineColor = WeaponMount.Ink;
        BuildBlade(mount, sickle);

        var circle = BuildCircle(mount);

        var behaviour = mount.Steer(sickle.AddComponent<Faux>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.ObjectEnvoi = circle;
        behaviour.isBlue = !mount.Red;
        behaviour.PlayerParent = fighter.Root;
        behaviour.PowerAbility = SoundLibrary.Get("sickle");
        return new WeaponParts { Main = sickle, Leftovers = [circle] };
    }

    private static Vector2 OnArc(float degrees, float radius) =>
        BladeCentre + new Vector2(MathF.Cos(degrees * Mathf.Deg2Rad), MathF.Sin(degrees * Mathf.Deg2Rad)) * radius;

    // The blade is one hurting part made of a quad per stretch of the arc, thick at the handle, thin at the point.
    private static void BuildBlade(WeaponMount mount, GameObject sickle)
    {
        var blade = mount.Part("Lame", sickle, "arme");
        for (int i = 0; i + 1 < BladeAngles.Length; i++)
        {
            float a = BladeAngles[i], b = BladeAngles[i + 1];
            float wa = BladeWidths[i], wb = BladeWidths[i + 1];
            var quad = new[] { OnArc(a, BladeRadius - wa / 2f), OnArc(b, BladeRadius - wb / 2f), OnArc(b, BladeRadius + wb / 2f), OnArc(a, BladeRadius + wa / 2f) };
            blade.AddComponent<PolygonCollider2D>().Points = quad;
            var piece = mount.Part($"Lame {i + 1}", blade, "arme");
            var steel = SceneParts.Sprite(piece, ShapeKind.Polygon, Vector2.One, Steel, Sorting.Fighters, BladeOrder);
            steel.Points = quad;
            steel.OutlineWidth = 0.02f;
            steel.OutlineColor = WeaponMount.Ink;
            // The cutting edge, on the inside of the hook.
            var edge = mount.Part($"Fil {i + 1}", blade, "arme");
            var line = SceneParts.Sprite(edge, ShapeKind.Polygon, Vector2.One, SteelDark, Sorting.Fighters, EdgeOrder);
            line.Points = new[] { quad[0], quad[1], OnArc(b, BladeRadius - wb / 4f), OnArc(a, BladeRadius - wa / 4f) };
        }
        mount.Hurts(blade);
        var collar = mount.Part("Virole", sickle, "arme");
        collar.Transform.LocalPosition = new Vector3(0f, HandleLength, 0f);
        WeaponMount.Edged(SceneParts.Sprite(collar, ShapeKind.RoundedRectangle, new Vector2(0.15f, 0.12f), SteelDark, Sorting.Fighters, EdgeOrder));
    }

    private static GameObject BuildCircle(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var circle = SceneParts.Child(fighter.Root.Transform, "Onde " + mount.Entry.MainName(mount.Red), fighter.Hand.Transform.Position.XY());
        circle.Layer = mount.Layer;
        circle.Tag = "arme";
        circle.Transform.LocalScale = new Vector3(CircleScale, CircleScale, 1f);
        var body = circle.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var zone = circle.AddComponent<CircleCollider2D>();
        zone.Radius = Faux.CircleRadius;
        zone.IsTrigger = true;
        var push = circle.AddComponent<PointEffector2D>();
        push.ForceMode = EffectorForceMode2D.Constant;
        push.ForceMagnitude = CirclePush;
        push.ColliderMask = 1 << (mount.Red ? ProjectLayers.BlueFighter : ProjectLayers.RedFighter);
        var side = WeaponColors.Side(mount.Red);
        var look = SceneParts.Sprite(circle, ShapeKind.Ring, new Vector2(Faux.CircleRadius * 2f, Faux.CircleRadius * 2f),
            side.WithAlpha(0.75f), Sorting.Fighters, CircleOrder);
        look.RingThickness = 1.5f;
        circle.SetActive(false);
        return circle;
    }
}
