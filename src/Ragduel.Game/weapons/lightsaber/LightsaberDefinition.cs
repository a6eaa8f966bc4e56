using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Lightsabers;

/// <summary>Weapon 25, "Lightsaber": two sabers that a release joins into one double saber and parts again, with random force powers.</summary>
internal sealed class LightsaberDefinition : WeaponDefinition
{
    public LightsaberDefinition()
        : base(new WeaponEntry(25, "Lightsaber", "Lightsaber1", "Lightsaber11", "Lightsaber2", "Lightsaber22", "LightSaberBleu", "LightSaberRouge")
            { FontSize = 20f }, menuAngle: 40f) { }

    public override WeaponBuilder Builder => LightsaberBuilder.Build;

    /// <summary>Joining the sabers and the force powers work close: let go with the opponent near.</summary>
    public override WeaponSense Sense { get; } = new(WeaponUse.Strike, FightRange: 1.5f, ReleaseRange: 4f);

    /// <summary>
    /// Strengths of the single form; on each release the main saber's Shape swaps its blade between
    /// these and lightsab.Double.
    /// </summary>
    public override HitStrengths Hits => lightsab.Single;

    public override void DrawMenuArt(Sketch k, bool red)
    {
        var glow = red ? new Color(1f, 0.25f, 0.25f, 1f) : new Color(0.3f, 0.72f, 1f, 1f);
        // Three layers share one centre and shrink from 88 to 76 long, so the faint halo must come
        // first and the white core last.
        k.Round(P(20, 0), P(88, 18), glow.WithAlpha(0.3f));
        k.Round(P(20, 0), P(82, 10), glow);
        k.Round(P(20, 0), P(76, 4), White);
        k.Round(P(-38, 0), P(36, 12), new Color(0.72f, 0.74f, 0.78f, 1f));
        // Bands at x = -48, -40 and -32, each 3 wide, leave gaps of 5.
        for (int i = 0; i < 3; i++) k.Rect(P(-48 + i * 8, 0), P(3, 12), Black);
        k.Rect(P(-19, 0), P(6, 14), Iron);
        k.Rect(P(-34, 7), P(6, 3), new Color(0.9f, 0.2f, 0.2f, 1f));
    }
}
