using V2 = System.Numerics.Vector2;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Sickles;

/// <summary>Weapon 17, "Sickle": a swung blade whose ability sends out a shrinking circle while its fighter turns ghost.</summary>
internal sealed class SickleDefinition : WeaponDefinition
{
    public SickleDefinition() : base(new WeaponEntry(17, "Sickle", "Faux1", null, "Faux2", null)) { }

    public override WeaponBuilder Builder => SickleBuilder.Build;

    /// <summary>The shrinking circle closes round its fighter: let go with the opponent close.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Strike, FightRange: 1.5f, ReleaseRange: 4f);

    public override HitStrengths Hits => SickleBuilder.Blade;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Bar(P(-42, -32), P(-6, 2), 8f, Wood);
        var c = P(12, 8);
        float[] angles = { 200f, 160f, 120f, 80f, 40f, 8f };
        float[] widths = { 8f, 8f, 7f, 6f, 4f, 2.5f };
        V2 At(float deg) => c + new V2(MathF.Cos(deg * Mathf.Deg2Rad), MathF.Sin(deg * Mathf.Deg2Rad)) * 21f;
        // Six angles give five bars, each as wide as its starting angle's entry: the first goes
        // from 200 to 160 degrees at width 8.
        for (int i = 0; i + 1 < angles.Length; i++) k.Bar(At(angles[i]), At(angles[i + 1]), widths[i], Steel);
        k.Round(P(-7, 2), P(10, 10), SteelDark);
    }
}
