using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Weapons.Swung;

/// <summary>The objects a weapon brings besides itself exist only for the side that holds it.</summary>
public sealed class SwungHandOutTests
{
    [Theory]
    [InlineData(17, "Onde Faux")]
    [InlineData(10, "Boule IceCream")]
    [InlineData(28, "Shuriken lance Shuriken")]
    [InlineData(2, "Marteau")]
    public void TheWeaponsOwnObjects_ExistInactive_OnlyForTheSideThatHoldsIt(int weapon, string name)
    {
        foreach (var (blue, red) in new[] { (weapon, 1), (1, weapon) })
        {
            var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = 0, Seed = 5, BlueWeapon = blue, RedWeapon = red }, out _);
            HeadlessRunner.RunFrames(world, IdleFrameInput.Instance, null, 3);
            // The hammer's head is its second object ("Marteau11" / "Marteau22"); the others' are loose, put-away objects.
            string Name(bool isRed) => weapon == 2 ? name + (isRed ? "22" : "11") : name + (isRed ? "2" : "1");
            foreach (bool isRed in new[] { false, true })
            {
                bool holds = (isRed ? red : blue) == weapon;
                var found = world.FindAll(Name(isRed), includeInactive: true);
                Assert.Equal(holds ? 1 : 0, found.Count);
                if (holds && weapon != 2) Assert.False(found[0].ActiveSelf, $"{Name(isRed)} waits put away");
            }
        }
    }
}
