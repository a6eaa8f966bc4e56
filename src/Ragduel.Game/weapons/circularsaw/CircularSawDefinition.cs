using V2 = System.Numerics.Vector2;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.CircularSaws;

/// <summary>Weapon 18, "Circular Saw": a spinning disc swung by the arm, stretched five times as tall by its release.</summary>
internal sealed class CircularSawDefinition : WeaponDefinition
{
    public CircularSawDefinition() : base(new WeaponEntry(18, "Circular Saw", "Scie1", "Scie11", "Scie2", "Scie22") { FontSize = 20f }) { }

    public override WeaponBuilder Builder => CircularSawBuilder.Build;

    /// <summary>The stretched disc reaches far above and below: let go with the opponent close.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Strike, FightRange: 1.5f, ReleaseRange: 4f);

    public override HitStrengths Hits => CircularSawBuilder.Hits;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        for (int i = 0; i < 16; i++)
        {
            float a = i * 22.5f * Mathf.Deg2Rad;
            var dir = new V2(MathF.Cos(a), MathF.Sin(a));
            var side = new V2(-dir.Y, dir.X);
            // At i = 0 the corners are (26, -5), (34, 3) and (26, 4): the base lies inside the
            // disc's radius of 28, so no gap shows at the rim, and the tip leans sideways.
            k.Poly(SteelDark, dir * 26f - side * 5f, dir * 34f + side * 3f, dir * 26f + side * 4f);
        }
        k.Circle(P(0, 0), 56f, Steel);
        k.Ring(P(0, 0), 40f, 2f, SteelDark);
        k.Circle(P(0, 0), 16f, Iron);
        k.Circle(P(0, 0), 6f, Steel);
        k.Circle(P(-9, 10), 10f, Shine);
    }
}
