using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Lances;

/// <summary>Weapon 20, "Lance": a long shaft whose release fires a flurry of thrusts out of the hand.</summary>
internal sealed class LanceDefinition : WeaponDefinition
{
    public LanceDefinition() : base(new WeaponEntry(20, "Lance", "Lance1", null, "Lance2", null), menuAngle: 18f) { }

    public override WeaponBuilder Builder => LanceBuilder.Build;

    /// <summary>The thrusts leave the hand along the shaft: let go with the opponent within the lance's reach.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Strike, FightRange: 2f, ReleaseRange: 4.5f);

    public override HitStrengths Hits => LanceBuilder.Hits;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(-46, 0), P(30, 9), Leather);
        k.Circle(P(-62, 0), 10f, GoldDark);
        k.Poly(new Color(0.9f, 0.9f, 0.94f, 1f), P(-24, -12), P(70, 0), P(-24, 12));
        // Band corners follow the cone's edge: at x = 0 its half-height is 12 * 70 / 94, about
        // 8.9.
        k.Poly(new Color(0.85f, 0.2f, 0.2f, 1f), P(0, -8.9f), P(12, -7.4f), P(12, 7.4f), P(0, 8.9f));
        k.Poly(new Color(0.85f, 0.2f, 0.2f, 1f), P(28, -5.4f), P(38, -4.1f), P(38, 4.1f), P(28, 5.4f));
        k.Round(P(-26, 0), P(8, 36), Gold);
    }
}
