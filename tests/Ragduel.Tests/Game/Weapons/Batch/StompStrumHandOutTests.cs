/*
 * Checks what three weapons bring into the world besides themselves. The first theory runs a duel
 * for three idle frames and counts named objects against both sides' weapon numbers. The second
 * puts one weapon on one fighter, gathers the objects that carry its colliders, and asks endgame
 * about each of them at rest and again five steps after the release.
 */
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Axes;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Weapons.Batch;

/// <summary>The boot's, the axe's and the guitar's leftovers exist only for the side that fights with that weapon.</summary>
public sealed class StompStrumHandOutTests
{
    /// <summary>
    /// Keyed by weapon number. A name is expected once per side holding that weapon, so 13 against
    /// 13 needs two of each name under 13 and none of the others.
    /// </summary>
    private static readonly Dictionary<int, string[]> Leftovers = new()
    {
        [11] = new[] { "ExplosionYoyo" },
        [19] = new[] { "Montagne" },
        [13] = new[] { "Laser", "UpSouffle", "RandomAttackNote", "Note 1", "Note 5" },
    };

    [Theory]
    [InlineData(11, 1)]
    [InlineData(1, 11)]
    [InlineData(13, 19)]
    [InlineData(19, 13)]
    [InlineData(13, 13)]
    public void TheLeftovers_ExistInactive_OnlyForTheSideThatHoldsTheWeapon(int blue, int red)
    {
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = 0, Seed = 5, BlueWeapon = blue, RedWeapon = red }, out _);
        HeadlessRunner.RunFrames(world, IdleFrameInput.Instance, null, 3);
        foreach (var (weapon, names) in Leftovers)
            foreach (string name in names)
            {
                var found = world.FindAll(name, includeInactive: true);
                Assert.Equal((blue == weapon ? 1 : 0) + (red == weapon ? 1 : 0), found.Count);
                Assert.All(found, o => Assert.False(o.ActiveSelf, $"{name} must wait inactive"));
            }
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(11, true)]
    [InlineData(13, false)]
    [InlineData(13, true)]
    [InlineData(19, false)]
    [InlineData(19, true)]
    public void NoObjectOfTheseWeapons_CountsForBothSides_AtALethalTouch_EvenDuringItsAbility(int weapon, bool red)
    {
        var f = new WeaponOnFighter(weapon, red);
        void Check(string when)
        {
            // Inactive children are included so that parts still switched off are judged too.
            // Second is null for a weapon without a second part and then adds nothing.
            var objects = f.Parts.Leftovers.Append(f.Parts.Main).Concat(f.Parts.Second is { } s ? new[] { s } : [])
                .SelectMany(o => o.GetComponentsInChildren<Collider2D>(includeInactive: true)).Select(c => c.GameObject);
            Assert.All(objects, o => Assert.False(endgame.IsRedTouch(o) && endgame.IsBlueTouch(o), $"\"{o.Name}\" {when}"));
        }
        Check("at rest");
        f.HoldAndRelease(new Vector2(red ? -0.25f : 0.25f, 0f));
        f.Steps(5, Vector2.Zero, touching: false);
        // Proves that the ability is really under way for weapon 19: its layer must have left the
        // rig's weapon layer, or the next check would only repeat the resting state.
        if (weapon == 19) Assert.NotEqual(f.Rig.WeaponLayer, f.Behaviour<Hache>().GameObject.Layer);
        Check("during the ability");
    }
}
