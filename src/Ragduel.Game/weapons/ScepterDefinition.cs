using Ragduel.Engine;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons;

/// <summary>Weapon 5, "Scepter": its number, captions and menu drawing. It is not built yet, so its number is fought with the sword.</summary>
internal sealed class ScepterDefinition : WeaponDefinition
{
    public ScepterDefinition()
        : base(new WeaponEntry(5, "Scepter", "Baguette1", "Baguette11", "Baguette2", "Baguette22"), menuAngle: 55f) { }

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
