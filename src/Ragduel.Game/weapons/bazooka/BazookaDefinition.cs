using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Bazookas;

/// <summary>Weapon 26, "Bazooka": a rocket launcher whose big shot is one heavy rocket with a recoil that can lift its fighter.</summary>
internal sealed class BazookaDefinition : WeaponDefinition
{
    public BazookaDefinition() : base(new WeaponEntry(26, "Bazooka", "Bazouka1", null, "Bazouka2", null)) { }

    public override WeaponBuilder Builder => BazookaBuilder.Build;

    /// <summary>The heavy rocket flies straight: kept at a distance, fired with the opponent on its path, led.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Shot, FightRange: 5f, ReleaseRange: 14f, ProjectileSpeed: BazookaBuilder.RocketImpulse / BazookaBuilder.RocketMass);

    /// <summary>
    /// The big rocket differs: the builder gives it its own strengths, with damage 0.8 against 0.15
    /// here.
    /// </summary>
    public override HitStrengths Hits => BazookaBuilder.Rocket;

    /// <summary>
    /// Places and sizes repeat those in BazookaBuilder.Draw, so change both together or the held
    /// weapon stops matching its picture; red is ignored.
    /// </summary>
    public override void DrawMenuArt(Sketch k, bool red)
    {
        var olive = new Color(0.36f, 0.43f, 0.25f, 1f);
        var oliveDark = new Color(0.25f, 0.3f, 0.17f, 1f);
        k.Round(P(-6, -11), P(10, 17), Black);
        k.Round(P(18, -10), P(8, 13), Black);
        k.Round(P(0, 4), P(102, 20), olive);
        // Spans x 47 to 57, overlapping the tube's end at 51.
        k.Round(P(52, 4), P(10, 28), oliveDark);
        k.Round(P(-52, 4), P(8, 24), oliveDark);
        k.Rect(P(30, 4), P(6, 20), new Color(0.95f, 0.8f, 0.2f, 1f));
        k.Rect(P(8, 19), P(10, 8), Black);
        k.Round(P(-4, 9), P(80, 4), new Color(1f, 1f, 1f, 0.15f));
    }
}
