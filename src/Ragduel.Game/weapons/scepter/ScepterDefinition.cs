using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Scepters;

/// <summary>Weapon 5, "Scepter": a wand that casts one of three spells drawn in advance: a shot, a crate barrier or a teleport orb.</summary>
internal sealed class ScepterDefinition : WeaponDefinition
{
    public ScepterDefinition()
        : base(new WeaponEntry(5, "Scepter", "Baguette1", "Baguette11", "Baguette2", "Baguette22"), menuAngle: 55f) { }

    public override WeaponBuilder Builder => ScepterBuilder.Build;

    /// <summary>Each spell leaves along the wand; shot, barrier or orb, it is aimed at the opponent from a few steps off.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Shot, FightRange: 4f, ReleaseRange: 10f);

    public override HitStrengths Hits => ScepterBuilder.Wand;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(-12, 0), P(98, 7), Gold);
        k.Circle(P(-60, 0), 11f, GoldDark);
        k.Rect(P(-30, 0), P(5, 11), GoldDark);
        k.Poly(GoldDark, P(26, -13), P(34, -6), P(34, 6), P(26, 13), P(30, 0));
        k.Circle(P(44, 0), 26f, new Color(0.62f, 0.3f, 0.96f, 1f));
        k.Circle(P(48, 5), 8f, Shine);
    }
}
