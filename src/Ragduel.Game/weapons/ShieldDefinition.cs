using Ragduel.Engine;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons;

/// <summary>Weapon 22, "Shield": its number, captions and menu drawing. It is not built yet, so its number is fought with the sword.</summary>
internal sealed class ShieldDefinition : WeaponDefinition
{
    public ShieldDefinition() : base(new WeaponEntry(22, "Shield", "Bouclier1", null, "Bouclier2", null)) { }

    public override void DrawMenuArt(Sketch k, bool red)
    {
        k.Circle(P(0, 0), 72f, new Color(0.62f, 0.38f, 0.2f, 1f));
        for (int i = -1; i <= 1; i++) k.Rect(P(i * 17, 0), P(2, 64 - MathF.Abs(i) * 8f), new Color(0.45f, 0.27f, 0.13f, 1f));
        k.Ring(P(0, 0), 72f, 6f, Steel);
        k.Circle(P(0, 0), 22f, Steel);
        k.Circle(P(-4, 4), 8f, Shine);
    }
}
