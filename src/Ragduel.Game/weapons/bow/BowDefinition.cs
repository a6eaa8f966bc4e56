using V2 = System.Numerics.Vector2;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Bows;

/// <summary>Weapon 7, "Bow": arrows while aiming, and a dash that turns its fighter into a ghost for a moment.</summary>
internal sealed class BowDefinition : WeaponDefinition
{
    public BowDefinition() : base(new WeaponEntry(7, "Bow", "Arc1", null, "Arc2", null, "FlecheBLeu", "FlecheRouge")) { }

    public override WeaponBuilder Builder => BowBuilder.Build;

    /// <summary>Arrows fly while it aims from a distance; the ghost dash is let go only toward an opponent close by, so that it does not carry the fighter far.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Rush, FightRange: 5f, ReleaseRange: 3f);

    public override HitStrengths Hits => BowBuilder.ArrowHit;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        // With the radius of 42 the belly falls at (6, 0), the point BowBuilder takes as its Grip.
        var centre = P(-36, 0);
        V2 Arc(float deg) => centre + new V2(MathF.Cos(deg * Mathf.Deg2Rad), MathF.Sin(deg * Mathf.Deg2Rad)) * 42f;
        k.Bar(Arc(-68), Arc(68), 1.6f, new Color(0.95f, 0.92f, 0.85f, 0.9f));
        // Six straight bars follow the arc in steps of 22.7 degrees; thickness grows from 4.5 at
        // the tips to 6.5 in the middle two.
        for (int i = 0; i < 6; i++) k.Bar(Arc(-68 + i * 22.7f), Arc(-68 + (i + 1) * 22.7f), 7f - MathF.Abs(i - 2.5f), Wood);
        k.Round(Arc(0), P(8, 14), Leather);
        k.Bar(P(-20, 0), P(46, 0), 3f, WoodDark);
        k.Poly(Steel, P(44, -6), P(58, 0), P(44, 6));
        k.Poly(new Color(0.9f, 0.3f, 0.3f, 1f), P(-20, 0), P(-30, 7), P(-24, 0), P(-30, -7));
    }
}
