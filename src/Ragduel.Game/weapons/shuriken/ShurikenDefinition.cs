/*
 * Describes the shuriken to the rest of the game: construction and hit strengths come from
 * ShurikenBuilder, while the menu picture, a four-bladed star, is drawn here.
 */
using V2 = System.Numerics.Vector2;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Shurikens;

/// <summary>Weapon 28, "Shuriken": three spinning stars thrown, then a vanishing dash.</summary>
internal sealed class ShurikenDefinition : WeaponDefinition
{
    public ShurikenDefinition() : base(new WeaponEntry(28, "Shuriken", "Shuriken1", null, "Shuriken2", null), menuAngle: 15f) { }

    public override WeaponBuilder Builder => ShurikenBuilder.Build;

    /// <summary>The three stars are thrown and fall a little: aimed above a distant opponent.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Throw, FightRange: 3f, ReleaseRange: 10f);

    public override HitStrengths Hits => ShurikenBuilder.Held;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        for (int i = 0; i < 4; i++)
        {
            float a = i * 90f * Mathf.Deg2Rad;
            var dir = new V2(MathF.Cos(a), MathF.Sin(a));
            // A quarter turn from dir, so it spans the blade's width: for i = 1, dir is (0, 1) and
            // side is (-1, 0).
            var side = new V2(-dir.Y, dir.X);
            k.Poly(SteelDark, -side * 9f, dir * 36f, side * 9f);
            // Covers only the +side half and stops 2 short of the tip, leaving the dark blade
            // visible as shading.
            k.Poly(Steel, V2.Zero, dir * 34f, side * 7f);
        }
        k.Circle(P(0, 0), 20f, Iron);
        k.Circle(P(0, 0), 8f, new Color(0.08f, 0.08f, 0.1f, 1f));
    }
}
