using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Katanas;

/// <summary>Weapon 14, "Katana": a curved blade whose release starts a burning rush that pulls it ten times as hard.</summary>
internal sealed class KatanaDefinition : WeaponDefinition
{
    public KatanaDefinition() : base(new WeaponEntry(14, "Katana", "Katana1", null, "Katana2", null), menuAngle: 28f) { }

    public override WeaponBuilder Builder => KatanaBuilder.Build;

    /// <summary>The burning rush pulls the blade ten times as hard: let go with the opponent within reach.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Strike, FightRange: 1.5f, ReleaseRange: 3.5f);

    public override HitStrengths Hits => KatanaBuilder.Hits;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Poly(new Color(0.9f, 0.92f, 0.96f, 1f), P(-26, -3), P(20, -2), P(50, 1), P(68, 7), P(48, 5), P(18, 3), P(-26, 3));
        k.Bar(P(-20, 0.5f), P(44, 2.5f), 1.2f, new Color(1f, 1f, 1f, 0.7f));
        k.Round(P(-48, 0), P(34, 9), Black);
        // Squares turned 45 degrees become diamonds, centred at x = -58, -48 and -38 on the black
        // grip.
        for (int i = 0; i < 3; i++) k.Rect(P(-58 + i * 10, 0), P(4, 4), new Color(0.85f, 0.85f, 0.9f, 1f), 45f);
        k.Rect(P(-66, 0), P(4, 10), GoldDark);
        k.Circle(P(-29, 0), 17f, GoldDark);
    }
}
