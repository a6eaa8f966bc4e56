using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Bombs;

/// <summary>Weapon 15, "Bomb": a bomb held in the hand that lobs fused bombs from its pool, each going off in a blast.</summary>
internal sealed class BombDefinition : WeaponDefinition
{
    public BombDefinition() : base(new WeaponEntry(15, "Bomb", "Bomb1", null, "Bomb2", null, "BombBleu", "BombRouge")) { }

    public override WeaponBuilder Builder => BombBuilder.Build;

    /// <summary>Bombs are lobbed and fall: led and aimed above the opponent, from a distance.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Throw, FightRange: 4f, ReleaseRange: 10f, ProjectileSpeed: BombBuilder.LaunchImpulse / BombBuilder.ShellMass);

    public override HitStrengths Hits => BombBuilder.LauncherHit;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(11, 15), P(15, 11), SteelDark, -40f);
        k.Bar(P(14, 18), P(24, 30), 3f, Rope);
        k.Circle(P(-4, -4), 50f, Black);
        k.Circle(P(-15, 7), 13f, new Color(1f, 1f, 1f, 0.22f));
        k.Circle(P(26, 33), 13f, new Color(1f, 0.6f, 0.15f, 0.85f));
        k.Circle(P(26, 33), 6f, new Color(1f, 0.95f, 0.6f, 1f));
    }
}
