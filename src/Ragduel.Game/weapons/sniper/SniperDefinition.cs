using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Snipers;

/// <summary>Weapon 21, "Sniper": a long rifle with a slow pace of hard bullets and one big, fast shot.</summary>
internal sealed class SniperDefinition : WeaponDefinition
{
    public SniperDefinition() : base(new WeaponEntry(21, "Sniper", "Sniper1", null, "Sniper2", null)) { }

    public override WeaponBuilder Builder => SniperBuilder.Build;

    /// <summary>The big shot is fast and straight: kept far off, fired with the opponent on its path, led.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Shot, FightRange: 7f, ReleaseRange: 18f, ProjectileSpeed: -SniperBuilder.BigShotImpulse / SniperBuilder.BigShotMass);

    /// <summary>
    /// Sniper also writes its BulletDamage onto each ordinary bullet it fires, so a new damage
    /// value must be set there too.
    /// </summary>
    public override HitStrengths Hits => SniperBuilder.Bullet;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Poly(new Color(0.42f, 0.29f, 0.18f, 1f), P(-30, 8), P(-30, -5), P(-62, -12), P(-64, 8));
        k.Round(P(34, 4), P(62, 5), Black);
        k.Rect(P(64, 4), P(6, 8), Black);
        k.Round(P(-8, 2), P(50, 14), new Color(0.3f, 0.33f, 0.28f, 1f));
        k.Round(P(-18, -8), P(10, 17), Black, -15f);
        k.Rect(P(-10, 11), P(4, 6), Black);
        k.Rect(P(4, 11), P(4, 6), Black);
        k.Round(P(-3, 17), P(36, 10), Black);
        // The scope spans x from -21 to 15, which centres the lens on its front end.
        k.Circle(P(15, 17), 8f, new Color(0.4f, 0.8f, 1f, 1f));
    }
}
