using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.IceCreams;

/// <summary>Weapon 10, "Ice cream": a cone swung like a club, whose ability throws its scoop.</summary>
internal sealed class IceCreamDefinition : WeaponDefinition
{
    public IceCreamDefinition() : base(new WeaponEntry(10, "Ice cream", "IceCream1", null, "IceCream2", null) { FontSize = 24f }) { }

    public override WeaponBuilder Builder => IceCreamBuilder.Build;

    /// <summary>The scoop is thrown and falls: aimed above an opponent a few steps off.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Throw, FightRange: 2f, ReleaseRange: 8f);

    /// <summary>
    /// Strengths of the swung cone; the thrown scoop gets ThrownScoop in the builder.
    /// </summary>
    public override HitStrengths Hits => IceCreamBuilder.Club;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        var cone = new Color(0.87f, 0.64f, 0.36f, 1f);
        k.Poly(cone, P(-17, 4), P(17, 4), P(0, -38));
        // At height −22 the cone reaches about 6.5 either side of its middle, so a line ending at
        // 6 stays on the wafer.
        k.Bar(P(-10, -4), P(6, -22), 1.5f, new Color(0.7f, 0.48f, 0.24f, 1f));
        k.Bar(P(10, -4), P(-6, -22), 1.5f, new Color(0.7f, 0.48f, 0.24f, 1f));
        k.Circle(P(-8, 12), 25f, new Color(1f, 0.62f, 0.76f, 1f));
        k.Circle(P(9, 14), 23f, new Color(0.62f, 0.95f, 0.76f, 1f));
        k.Circle(P(0, 29), 23f, new Color(0.5f, 0.3f, 0.18f, 1f));
        k.Bar(P(4, 40), P(9, 50), 2f, new Color(0.3f, 0.6f, 0.2f, 1f));
        k.Circle(P(3, 42), 10f, new Color(0.9f, 0.1f, 0.15f, 1f));
    }
}
