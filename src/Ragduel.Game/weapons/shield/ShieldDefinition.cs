using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Shields;

/// <summary>Weapon 22, "Shield": a round shield that charges or launches a growing shock wave.</summary>
internal sealed class ShieldDefinition : WeaponDefinition
{
    public ShieldDefinition() : base(new WeaponEntry(22, "Shield", "Bouclier1", null, "Bouclier2", null)) { }

    public override WeaponBuilder Builder => ShieldBuilder.Build;

    /// <summary>The wave and the charge push away what comes close: let go, aimed at the opponent, when it is near.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Ward, FightRange: 1.5f, ReleaseRange: 3.5f);

    /// <summary>A bash with the shield takes little health but shoves hard.</summary>
    public static readonly HitStrengths Bash = new(Damage: 0.03f, Weapon: 4f, Head: 3f, Limb: 3f, WeakPoint: 3f);

    public override HitStrengths Hits => Bash;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Circle(P(0, 0), 72f, new Color(0.62f, 0.38f, 0.2f, 1f));
        for (int i = -1; i <= 1; i++) k.Rect(P(i * 17, 0), P(2, 64 - MathF.Abs(i) * 8f), new Color(0.45f, 0.27f, 0.13f, 1f));
        k.Ring(P(0, 0), 72f, 6f, Steel);
        k.Circle(P(0, 0), 22f, Steel);
        k.Circle(P(-4, 4), 8f, Shine);
    }
}
