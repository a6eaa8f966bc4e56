using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Daggers;

/// <summary>Weapon 12, "Dagger": a short blade whose release throws a second knife that carries the fighter along.</summary>
internal sealed class DaggerDefinition : WeaponDefinition
{
    public DaggerDefinition() : base(new WeaponEntry(12, "Dagger", "Knife1", null, "Knife2", null), menuAngle: 35f) { }

    public override WeaponBuilder Builder => DaggerBuilder.Build;

    /// <summary>The thrown knife carries the fighter along: let go toward an opponent in reach.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Rush, FightRange: 2f, ReleaseRange: 8f);

    /// <summary>
    /// These are the held blade's strengths; the thrown knife gets DaggerBuilder.Slice instead.
    /// </summary>
    public override HitStrengths Hits => DaggerBuilder.Blade;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(-36, 0), P(22, 8), Leather);
        k.Circle(P(-49, 0), 10f, SteelDark);
        k.Poly(Steel, P(-21, -6), P(18, -4), P(36, 0), P(18, 4), P(-21, 6));
        k.Rect(P(2, 0), P(30, 1.5f), SteelDark);
        // The guard spans x -27 to -21, bridging the grip's end at -25 and the blade's base.
        k.Round(P(-24, 0), P(6, 24), SteelDark);
    }
}
