using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Explosions;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Boots;

/// <summary>Builds a fighter's pair of boots, one on each foot, and the explosion they share.</summary>
/// <remarks>
/// Each boot is a light body welded to its foot (a hinge that does not turn), in boot-local units with the sole centred
/// on the foot and the toe forward (+x for the blue fighter, −x for the mirrored red one). The sole has the foot's own
/// shape and height, so the foot still stands on the ground and keeps the fighter up; the boot's shaft wraps the ankle.
/// Boots are on the side's passing layer, out of reach of their own fighter.
/// </remarks>
internal static class BootBuilder
{
    // Tuned in computer duels against the sword; see the boot's behaviour for what each value does.
    public const float BootMass = 0.35f;
    public const float SoleLength = 0.5f, SoleHeight = 0.16f;
    public static readonly Vector2 ShaftSize = new(0.24f, 0.34f);
    /// <summary>The explosion's push: scaled to the fighters' masses, so it throws the opponent a few units without tearing it apart.</summary>
    public const float KnockBackForce = 300f;
    public const float KnockBackRadius = 1.61f;

    public static readonly HitStrengths Kick = new(Damage: 0.09f, Weapon: 1.2f, Head: 1.5f, Limb: 1.3f, WeakPoint: 1.3f);
    public static readonly HitStrengths Explosion = new(Damage: 0.4f, Weapon: 2f, Head: 2f, Limb: 2f, WeakPoint: 2f);
    public static readonly BlastKind Blast = new(Reach: 0.9f, KnockRadius: KnockBackRadius, KnockForce: KnockBackForce,
        KnockSteps: 6, LifeSteps: 14, Hits: Explosion, Fire: new Color(1f, 0.5f, 0.1f, 0.8f), Core: new Color(1f, 0.9f, 0.45f, 0.95f));

    // A light tan leather with dark edges and a cuff in the side's colour: dark boots vanished on the dark arenas.
    private static readonly Color Brown = new(0.8f, 0.55f, 0.3f, 1f);
    private static readonly Color Welt = new(0.55f, 0.4f, 0.26f, 1f);
    private const int SoleOrder = 35, UpperOrder = 34, LaceOrder = 36, TrailOrder = 33;

    public static WeaponParts Build(WeaponMount mount)
    {
        var blast = BlastKit.Build(mount, "ExplosionYoyo", Blast);
        var first = Wear(mount, mount.Main(0f), mount.Fighter.Feet[0], blast, withJumpSound: true);
        var second = Wear(mount, mount.Second(0f), mount.Fighter.Feet[1], blast, withJumpSound: false);
        return new WeaponParts { Main = first, Second = second, Leftovers = [blast.Explosion] };
    }

    private static GameObject Wear(WeaponMount mount, GameObject boot, GameObject foot, BlastParts blast, bool withJumpSound)
    {
        float toe = mount.Red ? -1f : 1f;
        boot.Layer = PassingLayer(mount.Red);
        boot.Tag = "arme";
        boot.Transform.Position = foot.Transform.Position;
        boot.Transform.Rotation = foot.Transform.Rotation;
        var body = mount.Body(boot, BootMass, 1f, 0.05f);
        mount.Hinge(boot, foot, new JointAngleLimits2D(0f, 0f));

        var sole = boot.AddComponent<CapsuleCollider2D>();
        sole.Size = new Vector2(SoleLength, SoleHeight);
        sole.Direction = CapsuleDirection2D.Horizontal;
        var shaft = boot.AddComponent<BoxCollider2D>();
        shaft.Size = ShaftSize;
        shaft.Offset = new Vector2(-0.08f * toe, 0.2f);
        mount.Hurts(boot);
        Draw(boot, toe, WeaponColors.Side(mount.Red));
        var trail = Trail(mount, boot, toe);

        var behaviour = mount.Steer(boot.AddComponent<Boot>());
        behaviour.rb = body;
        behaviour.IsBlue = !mount.Red;
        behaviour.vite = mount.Fighter.Legs[0].GetComponent<Jambe>();
        behaviour.vite2 = mount.Fighter.Legs[1].GetComponent<Jambe>();
        behaviour.YOYO = trail;
        behaviour.ExplosionYoyo = blast.Explosion;
        behaviour.KnockBack = blast.Push;
        behaviour.KnockBackTaille = blast.Zone;
        behaviour.KnockBackForce = KnockBackForce;
        behaviour.KnockBackRadius = KnockBackRadius;
        behaviour.PowerAbility = withJumpSound ? SoundLibrary.Get("jump") : null;
        behaviour.PowerAbilityExplosion = SoundLibrary.Get("boot_blast");
        return boot;
    }

    /// <summary>Boots pass on the side's ability layer: 18 blue, 19 red.</summary>
    public static int PassingLayer(bool red) => red ? ProjectLayers.RedWeaponPassing : ProjectLayers.BlueWeaponPassing;

    /// <summary>
    /// The drawing is this much larger than the colliders, grown from the sole's underside so that the boot still
    /// stands where the foot stands: at the colliders' size the boots were specks at game zoom.
    /// </summary>
    public const float DrawnScale = 1.3f;
    private const float SoleBottom = -SoleHeight / 2f;

    /// <summary>The menu's boot: a brown shaft with a darker cuff and laces, a rounded toe and a black sole.</summary>
    private static void Draw(GameObject boot, float toe, Color cuff)
    {
        Vector2 P(float x, float y) => new(x * toe * DrawnScale, SoleBottom + (y - SoleBottom) * DrawnScale);
        Vector2 S(float w, float h) => new Vector2(w, h) * DrawnScale;
        var upper = SceneParts.Child(boot.Transform, "Tige", Vector2.Zero);
        var s = SceneParts.Sprite(upper, ShapeKind.RoundedRectangle, ShaftSize * DrawnScale, Brown, Sorting.Fighters, UpperOrder, 0.3f);
        s.Offset = P(-0.08f, 0.2f);
        WeaponMount.Edged(s, 0.03f);
        WeaponMount.Edged(SceneParts.Decor(boot.Transform, "Revers", ShapeKind.Rectangle, P(-0.08f, 0.35f), S(0.28f, 0.08f), cuff, Sorting.Fighters, LaceOrder));
        var vamp = SceneParts.Decor(boot.Transform, "Empeigne", ShapeKind.Capsule, P(0.02f, 0.03f), S(SoleLength, 0.14f), Brown, Sorting.Fighters, UpperOrder);
        WeaponMount.Edged(vamp, 0.03f);
        // The black sole gets a lighter welt for its edge: an ink one would vanish on the dark arenas' floors.
        var sole = SceneParts.Decor(boot.Transform, "Semelle", ShapeKind.RoundedRectangle, P(0.02f, -0.06f), S(SoleLength + 0.02f, 0.05f), Black, Sorting.Fighters, SoleOrder);
        sole.OutlineWidth = 0.02f;
        sole.OutlineColor = Welt;
        SceneParts.Decor(boot.Transform, "Lacet", ShapeKind.Rectangle, P(-0.03f, 0.24f), S(0.1f, 0.025f), Rope, Sorting.Fighters, LaceOrder);
        SceneParts.Decor(boot.Transform, "Lacet 2", ShapeKind.Rectangle, P(-0.03f, 0.15f), S(0.1f, 0.025f), Rope, Sorting.Fighters, LaceOrder);
    }

    /// <summary>The particle trail "YOYO" behind the heel, in the side's colour until the jump turns it white.</summary>
    private static GameObject Trail(WeaponMount mount, GameObject boot, float toe)
    {
        var holder = mount.Part("YOYO", boot);
        holder.Transform.LocalPosition = new Vector3(-0.2f * toe, 0f, 0f);
        var trail = holder.AddComponent<ParticleSystem>();
        trail.EmissionRate = 30f;
        trail.MaxParticles = 24;
        trail.StartLifetime = 0.35f;
        trail.StartSpeed = 0.4f;
        trail.StartSize = 0.12f;
        trail.EndSizeScale = 0.2f;
        trail.Spread = 180f;
        trail.StartColor = WeaponColors.Side(mount.Red);
        trail.EndColor = WeaponColors.Side(mount.Red).WithAlpha(0f);
        trail.SortingLayer = Sorting.Fighters;
        trail.SortingOrder = TrailOrder;
        return holder;
    }
}
