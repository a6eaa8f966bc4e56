using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Game.Weapons.Guns;

/// <summary>
/// The gun: while the stick is off-centre it fires magazines of four bullets 40 steps apart with a 110-step reload
/// (smoke shows it), and a release fires a fan of three big bullets at −10°, 0° and +10° from its barrel.
/// </summary>
public sealed class Gun : PooledShooter
{
    public const int Pace = 40;
    public const int ReloadSteps = 110;
    public const int BigShotCooldown = 190;
    /// <summary>How much harder the fan's bullets are launched than ordinary ones.</summary>
    public const float BigShotBoost = 1.5f;
    /// <summary>The fan's outer bullets leave this many degrees either side of the barrel.</summary>
    public const float FanAngle = 10f;

    /// <summary>The three big bullets of the fan: straight, turned +10°, turned −10°.</summary>
    public GameObject? SuperBullet, SuperBullet1, SuperBullet2;
    /// <summary>Launch strength of a bullet along the barrel (the gun's own +y).</summary>
    public float Speed;
    /// <summary>Smoke shown when a reload starts.</summary>
    public GameObject? Fumer;

    protected override void FixedUpdate()
    {
        CountStep();
        // A big shot froze the rotation for the rest of its own step only.
        ClearConstraints();
        AimPromptly();
        var ready = PlayerOneOrTwo ? WeaponColors.ShooterReadyRed : WeaponColors.ShooterReadyBlue;
        WatchTrigger(ShowReadiness(Cooldown < 1, ready, WeaponColors.UsedBlack));
        if (directionChosen) BigShot();
        CountReload();
        if (ReloadTime < 1 && ShootWhenDue(Pace, ReloadSteps, Speed) is not null) Lunge(0.5f);
    }

    private void BigShot()
    {
        PlayOnce(PowerAbilityBigShot);
        directionChosen = false;
        Cooldown = BigShotCooldown;
        BulletSpeed.Y = Speed;
        var impulse = BulletSpeed * BigShotBoost;
        if (SuperBullet is not null) ProjectilePool.Restart(SuperBullet, Transform, impulse);
        FreezeRotation();
        Lunge(1f);
        if (SuperBullet1 is not null) ProjectilePool.Restart(SuperBullet1, Transform, impulse, FanAngle);
        if (SuperBullet2 is not null) ProjectilePool.Restart(SuperBullet2, Transform, impulse, -FanAngle);
    }

    protected override void OnReloadStarted()
    {
        if (Fumer is null) return;
        Fumer.Transform.Position = Transform.Position;
        Fumer.SetActive(false);
        Fumer.SetActive(true);
    }
}
