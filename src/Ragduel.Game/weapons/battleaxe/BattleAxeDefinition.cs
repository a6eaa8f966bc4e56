using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.BattleAxes;

/// <summary>Weapon 31, "Battle axe": a double-bladed axe that is thrown with a shock wave, swung in a rage or raises a wind.</summary>
internal sealed class BattleAxeDefinition : WeaponDefinition
{
    public BattleAxeDefinition()
        : base(new WeaponEntry(31, "Battle axe", "electricAxe1", "electricAxe11", "electricAxe2", "electricAxe22", "ThorBleu", "ThorRouge")
            { FontSize = 24f, BlueCaption = "Battle Axe" }, menuAngle: 35f) { }

    public override WeaponBuilder Builder => BattleAxeBuilder.Build;

    /// <summary>Thrown, raging or raising a wind, the axe works near: aimed above the opponent with it close.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Throw, FightRange: 2f, ReleaseRange: 6f);

    /// <summary>The blade once held (its behaviour raises the damage for a throw and lowers it again on the catch).</summary>
    public static readonly HitStrengths Held = new(Damage: DoubleAxe.HeldBladeDamage, Weapon: 1.5f, Head: 1.5f, Limb: 1.5f, WeakPoint: 1.5f);

    public override HitStrengths Hits => Held;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        var blade = new Color(0.62f, 0.76f, 0.96f, 1f);
        k.Round(P(-8, 0), P(114, 8), new Color(0.26f, 0.22f, 0.3f, 1f));
        k.Poly(blade, P(32, 4), P(48, 4), P(60, 16), P(62, 32), P(44, 27), P(34, 14));
        k.Poly(blade, P(32, -4), P(34, -14), P(44, -27), P(62, -32), P(60, -16), P(48, -4));
        k.Poly(Steel, P(52, -4), P(68, 0), P(52, 4));
        k.Round(P(40, 0), P(18, 12), Iron);
        k.Poly(new Color(1f, 0.9f, 0.3f, 1f), P(44, 26), P(50, 16), P(46, 16), P(54, 6), P(42, 18), P(47, 18));
    }
}
