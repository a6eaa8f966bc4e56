/*
 * Runs a short headless duel for each weapon, leftover and side combination and checks that the
 * leftover hangs, switched off, under exactly those fighters that hold the weapon.
 */
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Weapons.Blades;

public sealed class BladeHandOutTests
{
    public static TheoryData<int, string, int, int> Cases()
    {
        var cases = new TheoryData<int, string, int, int>();
        // Each pair becomes three cases: held by blue, by red, and by both. Weapon 25 appears
        // twice because it has two leftovers, which gives nine cases in all.
        foreach (var (weapon, leftover) in new[] { (24, "Javelot"), (25, "forceEclairPower"), (25, "forcePunchPower") })
        {
            cases.Add(weapon, leftover, weapon, 1);
            cases.Add(weapon, leftover, 1, weapon);
            cases.Add(weapon, leftover, weapon, weapon);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWeaponsThrownAndStrikingObjects_ExistPutAway_OnlyForTheSideThatHoldsIt(int weapon, string leftover, int blue, int red)
    {
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = 0, Seed = 5, BlueWeapon = blue, RedWeapon = red }, out _);
        HeadlessRunner.RunFrames(world, IdleFrameInput.Instance, null, 3);

        foreach (var (root, holds) in new[] { ("Perso", blue == weapon), ("Perso 2", red == weapon) })
        {
            // Both sides' leftovers share one name, so the root object tells them apart. With 24
            // against 24 the world search finds two "Javelot", and each root must own one.
            var found = world.FindAll(leftover, includeInactive: true).Where(go => go.Transform.Root.GameObject.Name == root).ToList();
            Assert.Equal(holds ? 1 : 0, found.Count);
            if (holds) Assert.False(found[0].ActiveSelf, $"{leftover} of {root} must start put away");
        }
    }
}
