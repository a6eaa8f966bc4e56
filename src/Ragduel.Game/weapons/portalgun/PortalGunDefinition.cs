using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.PortalGuns;

/// <summary>Weapon 16, "Portal Gun": shoots a pair of linked portals, one per release, that carry fighters across the arena.</summary>
internal sealed class PortalGunDefinition : WeaponDefinition
{
    public PortalGunDefinition()
        : base(new WeaponEntry(16, "Portal Gun", "PortalGun1", null, "PortalGun2", null, "PortalBleu", "PortalRouge")
            { FontSize = 23f }) { }

    public override WeaponBuilder Builder => PortalGunBuilder.Build;

    /// <summary>Portals carry whoever walks into them, the computer as readily as its opponent, often onto worse ground:
    /// it shoots them only at an opponent right beside it, where the pair opens under both.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Shot, FightRange: 1.5f, ReleaseRange: 1.5f);

    /// <summary>The gun itself is a blunt club: its portals are its weapon.</summary>
    public static readonly HitStrengths Club = new(Damage: 0.033f, Weapon: 1.5f, Head: 2f, Limb: 1.6f, WeakPoint: 1.6f);

    public override HitStrengths Hits => Club;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(-10, -16), P(13, 22), Iron);
        k.Round(P(-6, 0), P(62, 26), White);
        k.Rect(P(0, 0), P(6, 26), new Color(0.45f, 0.47f, 0.52f, 1f));
        k.Circle(P(-36, 0), 15f, new Color(1f, 0.56f, 0.16f, 1f));
        k.Circle(P(28, 0), 24f, new Color(0.2f, 0.6f, 1f, 0.45f));
        k.Circle(P(28, 0), 17f, new Color(0.25f, 0.65f, 1f, 1f));
        k.Circle(P(28, 0), 8f, White);
    }
}
