using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Gauntlets;

/// <summary>Weapon 9, "Gauntlet": a boxing glove on each hand, whose ability is a rocket punch.</summary>
internal sealed class GauntletDefinition : WeaponDefinition
{
    public GauntletDefinition() : base(new WeaponEntry(9, "Gauntlet", "Punch1", "Punch11", "Punch2", "Punch22")) { }

    public override WeaponBuilder Builder => GauntletBuilder.Build;

    /// <summary>The rocket punch flies straight at its flight speed: led at an opponent in reach.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Shot, FightRange: 2f, ReleaseRange: 8f, ProjectileSpeed: GauntletBuilder.FlightSpeed);

    /// <summary>A glove on the hand hits about as hard as a sword but knocks back harder; the rocket punch's projectiles
    /// have strengths of their own.</summary>
    public static readonly HitStrengths Glove = new(Damage: 0.04f, Weapon: 3f, Head: 2f, Limb: 2f, WeakPoint: 2f);

    public override HitStrengths Hits => Glove;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        var glove = new Color(0.86f, 0.16f, 0.16f, 1f);
        k.Round(P(-28, -6), P(20, 34), White);
        k.Rect(P(-28, -6), P(20, 4), new Color(0.8f, 0.8f, 0.85f, 1f));
        k.Round(P(-6, 0), P(32, 42), glove);
        k.Circle(P(8, 4), 46f, glove);
        k.Bar(P(-4, -15), P(14, -19), 14f, new Color(0.74f, 0.12f, 0.12f, 1f));
        k.Circle(P(14, 14), 11f, Shine);
    }
}
