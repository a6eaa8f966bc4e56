using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Explosions;
using Ragduel.Game.Weapons.Shooting;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Flails;

/// <summary>Builds a fighter's flail: a spiked ball ("Yoyo1" / "Yoyo2", with the yoyo's behaviour) on a chain from a handle in the hand.</summary>
/// <remarks>
/// The ball's core shows its side's colour while the burst is ready and grey while it recharges; its trail takes the
/// side colour too. The burst is an explosion of the shared blast kit whose knock-back field is the yoyo's.
/// </remarks>
internal static class YoyoBuilder
{
    // Tuned in computer duels against the sword; see the yoyo's behaviour for what each value does.
    public const float HandleLength = 0.5f;
    public const float ChainLength = 1.9f;
    public const float BallMass = 0.6f, BallRadius = 0.26f;
    /// <summary>Push toward the aim: the ball swings round the fighter in about half a second.</summary>
    public const float Handling = 2600f;
    /// <summary>The first burst is free after the ordinary warm-up.</summary>
    public const int FirstCooldown = 0;

    public static readonly HitStrengths BallHit = new(Damage: 0.06f, Weapon: 3f, Head: 2.5f, Limb: 2f, WeakPoint: 2f);

    /// <summary>The burst: a fireball of 1.1 units; the knock-back field's force and radius are the yoyo's own.</summary>
    public static readonly BlastKind Burst = new(Reach: 1.1f, KnockRadius: StringWeapon.KnockBackRadius, KnockForce: StringWeapon.KnockBackForce,
        KnockSteps: 2, LifeSteps: 14, Hits: new HitStrengths(Damage: 0.12f, Weapon: 0f, Head: 0f, Limb: 0f, WeakPoint: 0f),
        Fire: new Color(0.95f, 0.45f, 1f, 0.75f), Core: new Color(1f, 0.9f, 1f, 0.9f));

    public static WeaponParts Build(WeaponMount mount)
    {
        var tether = TetherKit.Build(mount, HandleLength, ChainLength, BallMass, 1f, 2, 0.055f, SteelDark,
            handle => FlailLook.Handle(mount, handle, HandleLength));
        var ball = tether.End;
        ball.AddComponent<CircleCollider2D>().Radius = BallRadius;
        mount.Hurts(ball);
        var core = FlailLook.SpikedBall(mount, ball, BallRadius);

        var trail = mount.Part("Trainee", ball).AddComponent<ParticleSystem>();
        trail.EmissionRate = 30f;
        trail.MaxParticles = 24;
        trail.StartLifetime = 0.3f;
        trail.StartSpeed = 0.2f;
        trail.StartSize = BallRadius * 1.2f;
        trail.EndSizeScale = 0.2f;
        trail.StartColor = WeaponColors.UsedGrey;
        trail.EndColor = WeaponColors.UsedGrey.WithAlpha(0f);
        trail.SortingLayer = Sorting.Fighters;
        trail.SortingOrder = 28;

        var flash = mount.Part("Eclat", ball);
        var ring = SceneParts.Sprite(flash, ShapeKind.Ring, new Vector2(BallRadius * 5f, BallRadius * 5f), new Color(1f, 0.8f, 1f, 0.9f), Sorting.Fighters, 40);
        ring.RingThickness = 0.08f;
        flash.AddComponent<ImpactFlash>().LifeSteps = 10;
        flash.SetActive(false);

        var blast = BlastKit.Build(mount, mount.Entry.MainName(mount.Red) + " explosion", Burst);

        var behaviour = mount.Steer(ball.AddComponent<Yoyo>());
        behaviour.rb = tether.EndBody;
        behaviour.Bras = tether.ArmEnd;
        behaviour.speed = Handling;
        behaviour.Cooldown = FirstCooldown;
        behaviour.YOYO = trail.GameObject;
        behaviour.IsBlue = !mount.Red;
        behaviour.filDuYoyo = tether.String;
        behaviour.KnockBack = blast.Push;
        behaviour.KnockBackTaille = blast.Zone;
        behaviour.ExplosionYoyo = flash;
        behaviour.ExplosionYoyoCollider = blast.Explosion;
        behaviour.PowerAbility = SoundLibrary.Get("yoyo_burst");
        return new WeaponParts { Main = ball, Leftovers = [tether.Handle, blast.Explosion] };
    }
}
