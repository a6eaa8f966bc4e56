using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.InfinityGauntlets;

/// <summary>Weapon 23, "Infinity Gauntlet": a glove whose crystal fires one of six powers drawn in advance.</summary>
internal sealed class InfinityGauntletDefinition : WeaponDefinition
{
    public InfinityGauntletDefinition()
        : base(new WeaponEntry(23, "Infinity Gauntlet", "Gauntlet1", null, "Gauntlet2", null) { FontSize = 15f }) { }

    public override WeaponBuilder Builder => InfinityGauntletBuilder.Build;

    /// <summary>Every power leaves the crystal toward the aim: aimed at an opponent a few steps off.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Shot, FightRange: 3f, ReleaseRange: 8f);

    public override HitStrengths Hits => InfinityGauntletBuilder.Glove;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        // These positions and gem colours are repeated in InfinityGauntletBuilder.DrawGlove, so a
        // change of look must be made in both.
        k.Round(P(0, -26), P(42, 16), GoldDark);
        k.Bar(P(-20, -2), P(-31, 11), 11f, Gold);
        float[] xs = { -15f, -5f, 5f, 15f };
        float[] tops = { 29f, 34f, 33f, 27f };
        for (int i = 0; i < 4; i++) k.Bar(P(xs[i], 12), P(xs[i], tops[i]), 9f, Gold);
        // Painted after the fingers to cover their roots, from y 12 to the palm's top edge at 18.
        k.Round(P(0, 0), P(42, 36), Gold);
        k.Circle(P(0, 2), 11f, new Color(1f, 0.9f, 0.2f, 1f));
        Color[] gems = { new(0.65f, 0.25f, 0.95f, 1f), new(0.25f, 0.55f, 1f, 1f), new(1f, 0.2f, 0.25f, 1f), new(1f, 0.55f, 0.1f, 1f) };
        for (int i = 0; i < 4; i++) k.Circle(P(xs[i], 19), 6.5f, gems[i]);
        k.Circle(P(-28, 8), 6.5f, new Color(0.25f, 0.9f, 0.35f, 1f));
    }
}
