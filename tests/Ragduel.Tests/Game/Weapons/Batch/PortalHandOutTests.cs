/*
 * Runs a headless duel for three idle frames per weapon pairing and checks that each side's two
 * portal objects exist, switched off, exactly when that side was given weapon 16.
 */
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons.PortalGuns;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Weapons.Batch;

public sealed class PortalHandOutTests
{
    [Theory]
    [InlineData(16, 1)]
    [InlineData(1, 16)]
    [InlineData(16, 16)]
    public void ThePortals_ExistClosed_OnlyForTheSideThatHoldsThePortalGun(int blue, int red)
    {
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = 0, Seed = 5, BlueWeapon = blue, RedWeapon = red }, out _);
        HeadlessRunner.RunFrames(world, IdleFrameInput.Instance, null, 3);

        // With blue 16 and red 1, both "PortalBleu" names must be found once and both
        // "PortalRouge" names not at all. Inactive objects are searched too, since a closed portal
        // would otherwise look missing.
        foreach (var (side, holds) in new[] { ("PortalBleu", blue == 16), ("PortalRouge", red == 16) })
            foreach (string name in new[] { side + " 1", side + " 2" })
            {
                var portals = world.FindAll(name, includeInactive: true);
                Assert.Equal(holds ? 1 : 0, portals.Count);
                if (holds) Assert.False(portals[0].ActiveSelf, $"{name} must start closed");
            }
        Assert.Equal((blue == 16 ? 1 : 0) + (red == 16 ? 1 : 0), world.FindObjectsOfType<PortalGun>().Count);
    }
}
