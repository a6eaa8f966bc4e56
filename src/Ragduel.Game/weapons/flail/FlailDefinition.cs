using V2 = System.Numerics.Vector2;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Flails;

/// <summary>Weapon 6, "Flail": a spiked ball on a chain, swung by the aim, that bursts into an explosion on a release.</summary>
internal sealed class FlailDefinition : WeaponDefinition
{
    public FlailDefinition() : base(new WeaponEntry(6, "Flail", "Yoyo1", null, "Yoyo2", null), menuAngle: 28f) { }

    public override WeaponBuilder Builder => YoyoBuilder.Build;

    /// <summary>The ball bursts where it swings: let go with the opponent within the chain's reach.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Strike, FightRange: 2f, ReleaseRange: 4f);

    /// <summary>
    /// Covers the ball's own strikes (0.06 damage); the burst carries its separate 0.12 in
    /// YoyoBuilder.Burst.
    /// </summary>
    public override HitStrengths Hits => YoyoBuilder.BallHit;

    /// <summary>
    /// The side is ignored: red and blue get the same picture.
    /// </summary>
    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Round(P(-46, 0), P(40, 10), Wood);
        k.Circle(P(-66, 0), 9f, Iron);
        for (int i = 0; i < 4; i++) k.Ring(P(-20 + i * 9, MathF.Sin(i * 1.1f) * 3f), 9f, 2.5f, SteelDark);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f * Mathf.Deg2Rad;
            var dir = new V2(MathF.Cos(a), MathF.Sin(a));
            var side = new V2(-dir.Y, dir.X);
            var c = P(36, 0);
            // Base corners sit 13 out and tips 22; the ball, drawn afterwards, covers the bases.
            k.Poly(SteelDark, c + dir * 13f - side * 5f, c + dir * 22f, c + dir * 13f + side * 5f);
        }
        k.Circle(P(36, 0), 30f, Iron);
        k.Circle(P(31, 6), 8f, Shine);
    }
}
