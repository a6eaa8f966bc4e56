using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Game.Weapons.Bazookas;

/// <summary>
/// The bazooka: while the stick is off-centre it fires a rocket every 60 steps, each with a kick back along the tube;
/// a release fires one big slow rocket with a strong recoil, and aimed steeply downward that recoil lifts the fighter.
/// </summary>
/// <remarks>
/// The tube points along the bazooka's own −y. It counts its rockets in magazines of four and a reload, but the reload
/// never holds back its shots: rockets come at the one pace for as long as the stick is held.
/// </remarks>
public sealed class Bazouka : PooledShooter
{
    public const int Pace = 60;
    public const int ReloadSteps = 130;
    public const int BigShotCooldown = 220;
    /// <summary>A big shot is launched at this fraction of an ordinary rocket's impulse: slow and heavy.</summary>
    public const float BigShotShare = 1f / 5f;
    /// <summary>Steps after the big shot at which the rotation freeze ends (the cooldown's value then).</summary>
    public const int FreezeEndsAt = 170;
    /// <summary>An aim with y below this counts as steeply downward: the recoil lifts the fighter.</summary>
    public const float DownwardAim = -0.7f;
    public const int SideRecoil = 20, LiftRecoil = 35;
    /// <summary>The lift recoil's strength is divided by this.</summary>
    public const float LiftShare = 1.7f;
    /// <summary>Health an ordinary rocket takes on a hit.</summary>
    public const float RocketDamage = 0.15f;
    /// <summary>Kick of an ordinary rocket, in recoil units.</summary>
    public const int RocketKick = 10;

    /// <summary>The big rocket (one object, restarted on each use).</summary>
    public GameObject? SuperBullet;
    /// <summary>Launch strength of a rocket along the tube (the bazooka's own −y).</summary>
    public float SpeedBull;
    /// <summary>Effect shown at a big shot.</summary>
    public GameObject? SuperShootParticle;
    /// <summary>Recoil strength of the last big shot: 20 sideways, or 35 for a steep downward shot.</summary>
    public int PowerRecul = SideRecoil;
    /// <summary>Impulse of one recoil unit on the bazooka body: scales the recoil to the fighters' masses.</summary>
    public float RecoilImpulse = 1f;

    private readonly WholeFighterPush _lift = new();

    protected override void FixedUpdate()
    {
        CountStep();
        AimPromptly();
        WatchTrigger(ShowReadiness(Cooldown < 1, WeaponColors.UsedWhite, WeaponColors.UsedClear));
        if (directionChosen) BigShot();
        Recoil();
        if (Cooldown == FreezeEndsAt) ClearConstraints();
        CountReload();
        if (ShootWhenDue(Pace, ReloadSteps, -SpeedBull) is { } rocket)
        {
            if (rocket.GetComponent<CollisionWeapon>() is { } hit) hit.DAMAGE = RocketDamage;
            rb?.AddRelativeForce(new Vector2(0f, RocketKick * RecoilImpulse), ForceMode2D.Impulse);
        }
    }

    private void BigShot()
    {
        PlayOnce(PowerAbilityBigShot);
        directionChosen = false;
        Cooldown = BigShotCooldown;
        if (SuperBullet is not null)
        {
            BulletSpeed.Y = -SpeedBull;
            ProjectilePool.Restart(SuperBullet, Transform, BulletSpeed * BigShotShare);
            // It flies along the launch but is shown level.
            SuperBullet.Transform.Rotation = 0f;
            if (SuperBullet.GetComponent<Rigidbody2D>() is { } body) body.Rotation = 0f;
        }
        Lunge(1f);
        FreezeRotation();
        if (SuperShootParticle is not null)
        {
            SuperShootParticle.Transform.Position = Transform.Position;
            SuperShootParticle.SetActive(false);
            SuperShootParticle.SetActive(true);
        }
        PowerRecul = Power.Y < DownwardAim ? LiftRecoil : SideRecoil;
    }

    /// <summary>The big shot's recoil: five steps back along the tube, or ten steps of lift for the whole fighter after a downward shot.</summary>
    private void Recoil()
    {
        if (rb is null) return;
        if (PowerRecul == SideRecoil && Cooldown >= BigShotCooldown - 4)
        {
            Lunge(1f);
            rb.AddRelativeForce(new Vector2(0f, PowerRecul * RecoilImpulse), ForceMode2D.Impulse);
        }
        else if (PowerRecul == LiftRecoil && Cooldown >= BigShotCooldown - 9)
        {
            // The lift goes to the whole fighter, about a jump over the ten steps: placing the hinged tube higher, or
            // pushing it alone, tore it off the hand and left the arm in pieces with the tube far above the body.
            var up = new Vector2(0f, PowerRecul / LiftShare);
            _lift.Push(rb, up * RecoilImpulse);
        }
    }
}
