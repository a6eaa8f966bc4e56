using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.PaintBrushes;

/// <summary>Weapon 30, "PaintBrush": a brush that flings ink blobs which link to bodies or set into steel bars and falling crates.</summary>
internal sealed class PaintBrushDefinition : WeaponDefinition
{
    public PaintBrushDefinition()
        : base(new WeaponEntry(30, "PaintBrush", "Pinceau1", "Pinceau11", "Pinceau2", "Pinceau22", "EncreBleu", "EncreRouge")
            { FontSize = 25f }, menuAngle: 35f) { }

    public override WeaponBuilder Builder => PaintBrushBuilder.Build;

    /// <summary>Ink blobs are flung and fall: aimed above the opponent, a few steps off.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Throw, FightRange: 3f, ReleaseRange: 8f);

    public override HitStrengths Hits => PaintBrushBuilder.Bristles;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        var handle = new Color(0.82f, 0.2f, 0.2f, 1f);
        k.Round(P(-28, 0), P(78, 8), handle);
        k.Circle(P(-66, 0), 10f, handle);
        k.Round(P(16, 0), P(18, 12), Steel);
        // The bristles start at x = 25, where the steel band (centre 16, width 18) ends, and
        // narrow to a point at x = 60.
        k.Poly(new Color(0.3f, 0.22f, 0.15f, 1f), P(25, -6), P(46, -5), P(60, 0), P(46, 5), P(25, 6));
        // Drawn after the bristles because it shares their point at x = 60 and has to lie over
        // them.
        k.Poly(new Color(0.2f, 0.5f, 1f, 1f), P(44, -5), P(60, 0), P(44, 5), P(40, 0));
    }
}
