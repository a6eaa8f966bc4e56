using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Boomerangs;

/// <summary>Weapon 8, "Boomerang": thrown spinning on release, it flies back to the arm and is caught again.</summary>
internal sealed class BoomerangDefinition : WeaponDefinition
{
    public BoomerangDefinition() : base(new WeaponEntry(8, "Boomerang", "Boot1", "Boot11", "Boot2", "Boot22") { FontSize = 23f }) { }

    public override WeaponBuilder Builder => BoomerangBuilder.Build;

    /// <summary>Thrown spinning, it falls a little as it flies: led and aimed above a distant opponent.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Throw, FightRange: 3f, ReleaseRange: 10f, ProjectileSpeed: BoomerangBuilder.ThrowStrength / BoomerangBuilder.Mass);

    /// <summary>Held, the boomerang is a light club; thrown, its behaviour raises its strengths (and lowers them again
    /// on the catch).</summary>
    public static readonly HitStrengths Held = new(Damage: 0.05f, Weapon: 6f, Head: 1.2f, Limb: 1.2f, WeakPoint: 1.2f);

    public override HitStrengths Hits => Held;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        var orange = new Color(0.88f, 0.52f, 0.2f, 1f);
        k.Bar(P(-34, -18), P(0, 12), 14f, orange);
        k.Bar(P(0, 12), P(34, -18), 14f, orange);
        k.Bar(P(-24, -10), P(-10, 3), 3f, new Color(0.6f, 0.3f, 0.1f, 1f));
        k.Bar(P(10, 3), P(24, -10), 3f, new Color(0.6f, 0.3f, 0.1f, 1f));
    }
}
