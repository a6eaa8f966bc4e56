using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Guitars;

/// <summary>Weapon 13, "Guitar": swung like a club; its ability is one of three sound attacks: a laser, an up-blast or a burst of notes.</summary>
internal sealed class GuitarDefinition : WeaponDefinition
{
    public GuitarDefinition() : base(new WeaponEntry(13, "Guitar", "Guitare1", null, "Guitare2", null), menuAngle: 28f) { }

    public override WeaponBuilder Builder => GuitarBuilder.Build;

    /// <summary>Laser, up-blast or notes all leave along the neck: aimed at an opponent a few steps off, led for the notes.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Shot, FightRange: 2f, ReleaseRange: 7f, ProjectileSpeed: GuitarBuilder.NoteImpulse / GuitarBuilder.NoteMass);

    public override HitStrengths Hits => GuitarBuilder.Body;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        var body = new Color(0.92f, 0.47f, 0.16f, 1f);
        k.Round(P(32, 0), P(60, 8), WoodDark);
        k.Round(P(64, 0), P(16, 13), Black);
        for (int i = 0; i < 3; i++) { k.Circle(P(60 + i * 4, 8), 3.5f, Steel); k.Circle(P(60 + i * 4, -8), 3.5f, Steel); }
        k.Circle(P(-32, 0), 46f, body);
        k.Circle(P(-6, 0), 33f, body);
        k.Circle(P(-13, 0), 12f, new Color(0.2f, 0.1f, 0.05f, 1f));
        k.Rect(P(-38, 0), P(4, 18), WoodDark);
        k.Bar(P(-38, 0), P(62, 0), 1f, new Color(0.93f, 0.93f, 0.93f, 0.8f));
    }
}
