using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Weapons.Swung;

/// <summary>A weapon's own objects touching a lethal zone never count as a fighter's touch, for either side, even
/// while its ability runs (a ghost, a dash, a circle, a thrown scoop or star).</summary>
public class LethalTouchTests
{
    [Theory]
    [InlineData(17, false)]
    [InlineData(17, true)]
    [InlineData(10, false)]
    [InlineData(10, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(28, false)]
    [InlineData(28, true)]
    public void TheWeaponsObjects_CountForNeitherSide_BeforeAndDuringItsAbility(int weapon, bool red)
    {
        var f = new WeaponOnFighter(weapon, red);
        var objects = new[] { f.Parts.Main, f.Parts.Second }.OfType<GameObject>().Concat(f.Parts.Leftovers)
            .SelectMany(o => o.GetComponentsInChildren<Collider2D>(includeInactive: true)).Select(c => c.GameObject).Distinct().ToList();
        Assert.NotEmpty(objects);
        void Check(string when)
        {
            foreach (var o in objects)
                Assert.False(endgame.IsRedTouch(o) || endgame.IsBlueTouch(o), $"{o.Name} on layer {o.Layer} {when} counts as a fighter's touch");
        }
        Check("at rest");
        // Four releases: the shuriken's fourth is its dash; the others fire once and cool down.
        for (int i = 0; i < 4; i++)
        {
            f.HoldAndRelease(new Vector2(0.25f, 0.05f), held: 130);
            f.Step(Vector2.Zero, false);
            Check($"after release {i + 1}");
        }
    }
}
