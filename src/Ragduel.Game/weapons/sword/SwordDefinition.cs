using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Swords;

/// <summary>Weapon 1, "Sword": the plainest melee weapon, and the one a side fights with while its own is not built.</summary>
internal sealed class SwordDefinition : WeaponDefinition
{
    public SwordDefinition() : base(new WeaponEntry(1, "Sword", "Sword1", null, "Sword2", null), menuAngle: 35f) { }

    public override WeaponBuilder Builder => SwordBuilder.Build;

    /// <summary>A swing: close in and let go within a blade's reach.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Strike, FightRange: 1.5f, ReleaseRange: 3f);

    public override HitStrengths Hits => HitStrengths.Blade;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(-48, 0), P(26, 8), Leather);
        k.Circle(P(-63, 0), 12f, Gold);
        k.Poly(Steel, P(-30, -5), P(48, -5), P(64, 0), P(48, 5), P(-30, 5));
        k.Rect(P(8, 0), P(66, 2), SteelDark);
        k.Round(P(-33, 0), P(7, 30), Gold);
    }
}
