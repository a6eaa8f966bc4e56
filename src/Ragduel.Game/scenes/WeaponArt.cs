using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The menu's weapon previews: each weapon's own drawing (from its definition), turned to the angle it reads best
/// at, and a question mark for the random choice.
/// </summary>
internal static class WeaponArt
{
    /// <summary>Draws weapon <paramref name="weapon"/> (0 = random) under <paramref name="parent"/>, following <paramref name="leader"/>.</summary>
    public static void Draw(WeaponCatalog catalog, Transform parent, int weapon, bool red, SpriteRenderer leader, int order, int layer)
    {
        var definition = weapon == WeaponTable.Random ? null : catalog.Get(weapon);
        var art = SceneParts.Child(parent, "art " + weapon, Vector2.Zero);
        art.Transform.LocalRotation = definition?.MenuAngle ?? 0f;
        var k = new Sketch(art.Transform, order, layer, leader);
        if (definition is null) RandomMark(k);
        else definition.DrawMenuArt(k, red);
    }

    private static void RandomMark(Sketch k)
    {
        k.Ring(Vector2.Zero, 66f, 4f, MenuArt.Gold);
        k.Text(new Vector2(0, 2), "?", 52f, MenuArt.Gold);
    }
}
