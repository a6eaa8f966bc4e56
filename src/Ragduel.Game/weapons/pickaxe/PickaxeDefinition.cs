using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Pickaxes;

/// <summary>Weapon 27, "Pickaxe": a pick swung by the hand whose ability throws dynamite, drops a rock or sets a piston, drawn at random.</summary>
internal sealed class PickaxeDefinition : WeaponDefinition
{
    public PickaxeDefinition()
        : base(new WeaponEntry(27, "Pickaxe", "Pioche1", "Pioche11", "Pioche2", "Pioche22", "PiocheBleu", "PiocheRouge"),
            menuAngle: 35f) { }

    public override WeaponBuilder Builder => PickaxeBuilder.Build;

    /// <summary>Dynamite, rock or piston land close: let go, aimed above the opponent, with it near.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Throw, FightRange: 2f, ReleaseRange: 6f);

    public override HitStrengths Hits => PickaxeBuilder.Head;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(-12, 0), P(104, 7), Wood);
        k.Bar(P(40, 0), P(38, 18), 10f, SteelDark);
        k.Bar(P(38, 18), P(31, 34), 6f, SteelDark);
        k.Bar(P(40, 0), P(38, -18), 10f, SteelDark);
        k.Bar(P(38, -18), P(31, -34), 6f, SteelDark);
        k.Circle(P(41, 0), 13f, Steel);
    }
}
