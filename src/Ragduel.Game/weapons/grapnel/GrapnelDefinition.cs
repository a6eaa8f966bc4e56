using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Grapnels;

/// <summary>Weapon 3, "Grapnel": a hook on a rope, shot on release, that reels its fighter in to where it grips.</summary>
internal sealed class GrapnelDefinition : WeaponDefinition
{
    public GrapnelDefinition() : base(new WeaponEntry(3, "Grapnel", "Grappin1", "Grappin11", "Grappin2", "Grappin22"), menuAngle: 28f) { }

    public override WeaponBuilder Builder => GrapnelBuilder.Build;

    /// <summary>The hook reels its fighter in to where it grips: shot at an opponent in reach, it carries the fighter onto it.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Rush, FightRange: 3f, ReleaseRange: 10f);

    /// <summary>A hook is lighter than a blade: its hits push and take less, its reach and its reeling do the rest.</summary>
    public static readonly HitStrengths Hook = new(Damage: 0.055f, Weapon: 1f, Head: 1.4f, Limb: 1.2f, WeakPoint: 1.2f);

    public override HitStrengths Hits => Hook;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Bar(P(-66, -10), P(-18, 0), 3f, Rope);
        k.Ring(P(-14, 0), 13f, 3f, Steel);
        k.Round(P(4, 0), P(30, 7), SteelDark);
        k.Bar(P(18, 0), P(44, 0), 6f, Steel);
        k.Bar(P(20, 0), P(38, 16), 5f, Steel);
        k.Bar(P(20, 0), P(38, -16), 5f, Steel);
        k.Bar(P(38, 16), P(31, 24), 4f, Steel);
        k.Bar(P(38, -16), P(31, -24), 4f, Steel);
        k.Poly(Steel, P(44, -5), P(55, 0), P(44, 5));
    }
}
