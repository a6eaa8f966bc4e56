using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Spears;

/// <summary>Weapon 24, "Spear": held in both hands and levered round the fighter; its release throws a spear.</summary>
internal sealed class SpearDefinition : WeaponDefinition
{
    public SpearDefinition() : base(new WeaponEntry(24, "Spear", "Spear1", "Spear11", "Spear2", "Spear22"), menuAngle: 35f) { }

    public override WeaponBuilder Builder => SpearBuilder.Build;

    /// <summary>The thrown spear falls as it flies: aimed above a distant opponent.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Throw, FightRange: 3f, ReleaseRange: 10f);

    public override HitStrengths Hits => SpearBuilder.Hits;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(-8, 0), P(112, 6), Wood);
        k.Rect(P(-64, 0), P(6, 8), SteelDark);
        k.Poly(Steel, P(46, 0), P(56, -8), P(74, 0), P(56, 8));
        k.Rect(P(60, 0), P(16, 1.5f), SteelDark);
        k.Rect(P(45, 0), P(6, 9), Leather);
    }
}
