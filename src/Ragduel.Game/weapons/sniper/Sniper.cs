using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Game.Weapons.Snipers;

/// <summary>
/// The sniper: while the stick is off-centre it fires a bullet every 55 steps, and a release fires one big, fast shot
/// every 220 steps; each shot moves the rifle a little forward along its aim.
/// </summary>
/// <remarks>
/// It counts magazines of four and a reload, but the reload never holds back its shots. A big shot still in flight
/// is taken back and fired again.
/// </remarks>
public sealed class Sniper : PooledShooter
{
    public const int Pace = 55;
    public const int ReloadSteps = 110;
    public const int BigShotCooldown = 220;
    /// <summary>Health every ordinary bullet takes on a hit, whatever its template says.</summary>
    public const float BulletDamage = 0.173f;

    /// <summary>The big shot (one object, restarted on each use).</summary>
    public GameObject? SuperBullet;
    /// <summary>Launch strength of an ordinary bullet along the barrel (the rifle's own +y).</summary>
    public float Speed;
    /// <summary>Launch strength of the big shot, which leaves turned half a turn: negative to fly along the barrel.</summary>
    public float SpeedUltime;

    protected override void FixedUpdate()
    {
        CountStep();
        // A cooldown set above the big shot's at start glides the rifle along its first heading until it runs down.
        if (Cooldown > BigShotCooldown) Lunge(1f);
        AimPromptly();
        var ready = PlayerOneOrTwo ? WeaponColors.ShooterReadyRed : WeaponColors.SideBlue;
        WatchTrigger(ShowReadiness(Cooldown <= 0, ready, WeaponColors.UsedBlack));
        if (directionChosen) BigShot();
        CountReload();
        if (ShootWhenDue(Pace, ReloadSteps, Speed) is { } bullet)
        {
            if (bullet.GetComponent<CollisionWeapon>() is { } hit) hit.DAMAGE = BulletDamage;
            Lunge(0.5f);
        }
    }

    private void BigShot()
    {
        PlayOnce(PowerAbilityBigShot);
        directionChosen = false;
        Cooldown = BigShotCooldown;
        if (SuperBullet is not null)
        {
            BulletSpeed.Y = SpeedUltime;
            ProjectilePool.Restart(SuperBullet, Transform, BulletSpeed, turn: 180f);
        }
        Lunge(1f);
    }
}
