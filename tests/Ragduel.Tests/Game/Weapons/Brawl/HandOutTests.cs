/*
 * Builds a duel for each weapon pairing, runs three idle frames and counts the leftover objects
 * under each fighter's root. The log must hold no complaint about missing objects.
 */
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Weapons.Brawl;

public sealed class HandOutTests
{
    public static TheoryData<int, int, string, string> Leftovers() => new()
    {
        // weapon, the other side's weapon, the blue leftover, the red leftover
        { 31, 1, "ThorBleu", "ThorRouge" },
        { 31, 31, "ThorBleu", "ThorRouge" },
        { 9, 1, "PunchJet 1", "PunchJet 1" },
        { 22, 1, "Shockwave", "Shockwave" },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void AWeaponsLeftovers_ExistOnlyForTheSideThatHoldsIt(int weapon, int other, string blueName, string redName)
    {
        // Plays the pair both ways round, so the weapon is held once by blue and once by red; for
        // 31 against 31 both passes expect one leftover on each side.
        foreach (var (blue, red) in new[] { (weapon, other), (other, weapon) })
        {
            var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = 0, Seed = 5, BlueWeapon = blue, RedWeapon = red }, out var log);
            HeadlessRunner.RunFrames(world, IdleFrameInput.Instance, null, 3);
            // Inactive objects count too, but only direct children of the root, so leftovers that
            // share a name on both sides, such as "Shockwave", stay apart.
            int Under(string name, string root) =>
                world.FindAll(name, includeInactive: true).Count(go => go.Transform.Parent?.GameObject.Name == root);
            Assert.Equal(blue == weapon ? 1 : 0, Under(blueName, "Perso"));
            Assert.Equal(red == weapon ? 1 : 0, Under(redName, "Perso 2"));
            Assert.DoesNotContain(log.Lines, l => l.Message.Contains("is missing the objects"));
        }
    }
}
