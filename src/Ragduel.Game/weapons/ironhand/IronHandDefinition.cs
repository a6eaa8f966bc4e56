using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.IronHands;

/// <summary>Weapon 29, "Iron Hand": an armoured glove whose ability is a flamethrower, a jet flight or a laser shot, drawn at random.</summary>
internal sealed class IronHandDefinition : WeaponDefinition
{
    public IronHandDefinition() : base(new WeaponEntry(29, "Iron Hand", "IronHand1", null, "IronHand2", null) { FontSize = 25f }) { }

    public override WeaponBuilder Builder => IronHandBuilder.Build;

    /// <summary>Flame, flight or laser leave the glove toward the aim: aimed at an opponent close by.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Shot, FightRange: 2f, ReleaseRange: 6f);

    public override HitStrengths Hits => IronHandBuilder.Glove;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        var metal = new Color(0.66f, 0.69f, 0.74f, 1f);
        k.Round(P(-32, -4), P(24, 28), Iron);
        k.Round(P(-4, 0), P(38, 40), metal);
        float[] ys = { 14f, 5f, -4f, -13f };
        for (int i = 0; i < 4; i++) k.Round(P(18 - MathF.Abs(i - 1.5f) * 1.5f, ys[i]), P(18, 9), Steel);
        k.Round(P(0, -19), P(24, 10), Steel);
        for (int i = 0; i < 3; i++) k.Circle(P(-12 + i * 8, 12), 4f, Iron);
        k.Round(P(-8, 8), P(22, 8), Shine);
    }
}
