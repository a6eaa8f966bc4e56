using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Guns;

/// <summary>Weapon 4, "Gun": a pistol firing magazines of bullets, whose big shot is a fan of three.</summary>
internal sealed class GunDefinition : WeaponDefinition
{
    public GunDefinition() : base(new WeaponEntry(4, "Gun", "Shoot1", null, "Shoot2", null)) { }

    public override WeaponBuilder Builder => GunBuilder.Build;

    /// <summary>The fan of big bullets flies straight: kept at a distance, fired with the opponent on its path, led.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Shot, FightRange: 5f, ReleaseRange: 14f, ProjectileSpeed: GunBuilder.BulletImpulse * Gun.BigShotBoost / GunBuilder.BigBulletMass);

    /// <summary>
    /// Ordinary bullets only; the builder gives the fan's bullets BigBullet instead.
    /// </summary>
    public override HitStrengths Hits => GunBuilder.Bullet;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(-10, -13), P(15, 30), Leather, -14f);
        k.Ring(P(2, -7), 15f, 3f, Black);
        k.Round(P(0, 6), P(58, 19), Iron);
        k.Round(P(40, 9), P(32, 9), SteelDark);
        k.Rect(P(-20, 17), P(6, 5), Black);
        k.Rect(P(52, 15), P(4, 4), Black);
        k.Round(P(-4, 10), P(40, 4), Shine);
    }
}
