using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Boots;

/// <summary>Weapon 11, "Boot": worn on both feet, it swings the legs faster; its ability is a jump that explodes where the boot lands.</summary>
internal sealed class BootDefinition : WeaponDefinition
{
    public BootDefinition() : base(new WeaponEntry(11, "Boot", "Chaussure1", "Chaussure11", "Chaussure2", "Chaussure22")) { }

    public override WeaponBuilder Builder => BootBuilder.Build;

    /// <summary>The exploding jump lands near: let go with the opponent close.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Rush, FightRange: 1.5f, ReleaseRange: 5f);

    public override HitStrengths Hits => BootBuilder.Kick;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        var brown = new Color(0.48f, 0.3f, 0.17f, 1f);
        k.Round(P(-12, 12), P(26, 46), brown);
        k.Round(P(6, -9), P(50, 20), brown);
        k.Circle(P(28, -8), 22f, brown);
        k.Round(P(8, -21), P(60, 7), Black);
        k.Rect(P(-12, 33), P(32, 7), new Color(0.36f, 0.22f, 0.12f, 1f));
        k.Bar(P(-16, 18), P(-6, 18), 2f, Rope);
        k.Bar(P(-16, 8), P(-6, 8), 2f, Rope);
    }
}
