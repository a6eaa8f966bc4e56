using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Hammers;

/// <summary>Weapon 2, "Hammer": a sword-type weapon whose heavy head spins round the hand on a gas jet.</summary>
internal sealed class HammerDefinition : WeaponDefinition
{
    public HammerDefinition() : base(new WeaponEntry(2, "Hammer", "Marteau1", "Marteau11", "Marteau2", "Marteau22"), menuAngle: 35f) { }

    public override WeaponBuilder Builder => HammerBuilder.Build;

    /// <summary>The head spins round the hand: let go with the opponent close.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Strike, FightRange: 1.5f, ReleaseRange: 3.5f);

    public override HitStrengths Hits => HammerBuilder.Head;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(-14, 0), P(104, 8), Wood);
        k.Round(P(-52, 0), P(18, 10), Leather);
        k.Round(P(40, 0), P(30, 48), Iron);
        k.Round(P(40, 0), P(22, 40), SteelDark);
        k.Round(P(40, 11), P(18, 12), Shine);
    }
}
