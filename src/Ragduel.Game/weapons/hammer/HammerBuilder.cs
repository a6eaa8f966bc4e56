using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Hammers;

/// <summary>Builds a fighter's hammer: the handle "Marteau1" / "Marteau2" hinged to the hand, and its head
/// "Marteau11" / "Marteau22" hinged stiffly across the handle's top.</summary>
/// <remarks>
/// The handle runs along its own up from the hinge at the origin. The head's own up lies across the handle, so the
/// spin's push along the head's axis swings it round the hand. The head is the hurting part; the gauge line, the gas
/// jet and the knock-back zone are children of the head.
/// </remarks>
internal static class HammerBuilder
{
    // Tuned in computer duels against the sword; see the hammer's behaviour for what each value does.
    public const float HandleMass = 0.25f;
    public const float HeadMass = 0.7f;
    public const float AngularDrag = 2f;
    public const float HandleLength = 1.15f;
    public static readonly Vector2 HeadSize = new(0.34f, 0.58f);
    /// <summary>Pull of the head toward the aim while no spin runs.</summary>
    public const float Handling = 1400f;
    /// <summary>The spin's force on the head (× the step length, so 1/50 of it each step in newtons).</summary>
    public const float SpinStrength = 2600f;
    /// <summary>How far the head may rock on the handle's top, either way, in degrees.</summary>
    public const float HeadSlack = 4f;

    public static readonly HitStrengths Head = new(Damage: 0.08f, Weapon: 1.6f, Head: 1.6f, Limb: 1.4f, WeakPoint: 1.4f);

    private const int HandleOrder = 29, GripOrder = 30, FlameOrder = 27, HeadOrder = 31, FaceOrder = 32, ShineOrder = 33;

    public static WeaponParts Build(WeaponMount mount)
    {
        float turn = mount.AlongForearm(10f);
        var handle = mount.Main(turn);
        mount.Body(handle, HandleMass, 0f, AngularDrag);
        mount.HingeToHand(handle);
        ShaftLook(mount, handle);

        var head = mount.Second(turn - 90f);
        head.Tag = "arme";
        head.Transform.Position = handle.Transform.Position + new Vector3(Mathf.Rotate(new Vector2(0f, HandleLength), turn), 0f);
        var headBody = mount.Body(head, HeadMass, 0f, AngularDrag);
        mount.Hinge(head, handle, new JointAngleLimits2D(-HeadSlack, HeadSlack));
        head.AddComponent<BoxCollider2D>().Size = HeadSize;
        HeadLook(mount, head);
        mount.Hurts(head);

        var gaz = mount.GasJet(head, Vector2.Zero, FlameOrder);
        var gauge = mount.GaugeLine(head);
        var zone = mount.Part("KnockBack", head);
        var knockBack = zone.AddComponent<PointEffector2D>();
        var reach = zone.AddComponent<CircleCollider2D>();
        reach.IsTrigger = true;
        zone.SetActive(false);

        var behaviour = mount.Steer(handle.AddComponent<Hammer>());
        behaviour.rbSword = headBody;
        behaviour.speed2 = SpinStrength;
        behaviour.maniment = Handling;
        behaviour.SwordCharge = gauge;
        behaviour.Gaz = gaz;
        behaviour.KnockBack = knockBack;
        behaviour.KnockBackTaille = reach;
        mount.WalkWith(behaviour);
        behaviour.PowerAbility = SoundLibrary.Get("hammer_spin");
        return new WeaponParts { Main = handle, Second = head };
    }

    private static void ShaftLook(WeaponMount mount, GameObject handle)
    {
        var shaft = mount.Part("Manche", handle);
        shaft.Transform.LocalPosition = new Vector3(0f, HandleLength / 2f, 0f);
        // Drawn as wide as a forearm, wider than its collider, so the handle reads at game zoom.
        var wood = SceneParts.Sprite(shaft, ShapeKind.RoundedRectangle, new Vector2(WeaponMount.ForearmWidth, HandleLength), Wood, Sorting.Fighters, HandleOrder);
        // The shaft's collider gives the handle its turning inertia (a body without a shape cannot turn); it is no
        // hurting part, so a blow with the shaft only shoves.
        shaft.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, HandleLength);
        wood.OutlineWidth = 0.02f;
        wood.OutlineColor = WeaponMount.Ink;
        var grip = mount.Part("Poignee", handle);
        grip.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var wrap = SceneParts.Sprite(grip, ShapeKind.RoundedRectangle, new Vector2(0.13f, 0.32f), Leather, Sorting.Fighters, GripOrder);
        wrap.OutlineWidth = 0.02f;
        wrap.OutlineColor = WeaponMount.Ink;
    }

    private static void HeadLook(WeaponMount mount, GameObject head)
    {
        var iron = SceneParts.Sprite(mount.Part("Tete", head, "arme"), ShapeKind.RoundedRectangle, HeadSize, Iron, Sorting.Fighters, HeadOrder, 0.15f);
        iron.OutlineWidth = 0.025f;
        iron.OutlineColor = WeaponMount.Ink;
        SceneParts.Sprite(mount.Part("Face", head, "arme"), ShapeKind.RoundedRectangle, HeadSize * 0.8f, SteelDark, Sorting.Fighters, FaceOrder, 0.15f);
        var shine = mount.Part("Reflet", head, "arme");
        shine.Transform.LocalPosition = new Vector3(0.07f, 0f, 0f);
        SceneParts.Sprite(shine, ShapeKind.RoundedRectangle, new Vector2(0.07f, HeadSize.Y * 0.6f), Shine, Sorting.Fighters, ShineOrder);
    }
}
