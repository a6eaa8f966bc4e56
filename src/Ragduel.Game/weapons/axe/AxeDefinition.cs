using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Axes;

/// <summary>Weapon 19, "Axe": a heavy one-handed axe whose ability is a leap and a ground slam that raises a rock.</summary>
internal sealed class AxeDefinition : WeaponDefinition
{
    public AxeDefinition() : base(new WeaponEntry(19, "Axe", "Hache1", null, "Hache2", null), menuAngle: 35f) { }

    public override WeaponBuilder Builder => AxeBuilder.Build;

    /// <summary>The leap and slam land close by: let go with the opponent near.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Rush, FightRange: 1.5f, ReleaseRange: 4f);

    public override HitStrengths Hits => AxeBuilder.Head;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(-8, 0), P(112, 8), Wood);
        k.Poly(Steel, P(32, -5), P(48, -5), P(48, 5), P(58, 18), P(56, 30), P(28, 30), P(34, 5));
        k.Bar(P(29, 28.5f), P(55, 28.5f), 2f, White);
        k.Round(P(40, 0), P(18, 12), SteelDark);
    }
}
