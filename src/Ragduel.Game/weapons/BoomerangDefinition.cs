using Ragduel.Engine;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons;

/// <summary>Weapon 8, "Boomerang": its number, captions and menu drawing. It is not built yet, so its number is fought with the sword.</summary>
internal sealed class BoomerangDefinition : WeaponDefinition
{
    public BoomerangDefinition() : base(new WeaponEntry(8, "Boomerang", "Boot1", "Boot11", "Boot2", "Boot22") { FontSize = 23f }) { }

    public override void DrawMenuArt(Sketch k, bool red)
    {
        var orange = new Color(0.88f, 0.52f, 0.2f, 1f);
        k.Bar(P(-34, -18), P(0, 12), 14f, orange);
        k.Bar(P(0, 12), P(34, -18), 14f, orange);
        k.Bar(P(-24, -10), P(-10, 3), 3f, new Color(0.6f, 0.3f, 0.1f, 1f));
        k.Bar(P(10, 3), P(24, -10), 3f, new Color(0.6f, 0.3f, 0.1f, 1f));
    }
}
