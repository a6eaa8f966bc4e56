/*
 * Builds whole duels from launch options, runs three idle frames without a window and counts the
 * weapon objects found in the world. Each pair of weapons is checked from both sides, or with both
 * fighters holding the same one. The counts show that the right objects exist, and the later
 * checks that they are switched off, tied to the right fighter and built without logged errors.
 */
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Weapons.Daggers;
using Ragduel.Game.Weapons.InfinityGauntlets;
using Ragduel.Game.Weapons.Scepters;
using Ragduel.Game.Weapons.Teleport;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Weapons.Magic;

/// <summary>In the real fight scene, a weapon's leftovers exist only for the side that holds it, idle until used.</summary>
public sealed class MagicHandOutTests
{
    [Theory]
    [InlineData(12, 1)]
    [InlineData(1, 12)]
    [InlineData(5, 23)]
    [InlineData(23, 5)]
    [InlineData(23, 23)]
    public void TheLeftovers_ExistIdle_OnlyForTheSideThatHoldsTheWeapon(int blue, int red)
    {
        var log = new MemoryLogSink();
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = 0, Seed = 5, BlueWeapon = blue, RedWeapon = red }, out _);
        world.Log.AddSink(log);
        HeadlessRunner.RunFrames(world, IdleFrameInput.Instance, null, 3);
        // Gives 0, 1 or 2, the number of sides that hold the weapon. For the pair 23 and 23 it is
        // 2, so two gauntlets are expected, and for 12 and 1 it is 1 for the dagger and 0 for the
        // others.
        int Holding(int weapon) => (blue == weapon ? 1 : 0) + (red == weapon ? 1 : 0);

        Assert.Equal(Holding(12), world.FindObjectsOfType<Knife>().Count);
        Assert.Equal(Holding(12), world.FindObjectsOfType<teleportKnife>(includeInactive: true).Count);
        Assert.Equal(Holding(5), world.FindObjectsOfType<Baguette>().Count);
        // Inactive objects must be included, since unused orbs are switched off. A scepter brings
        // two of them, hence the factor.
        Assert.Equal(Holding(5) * 2, world.FindObjectsOfType<teleport>(includeInactive: true).Count);
        Assert.Equal(Holding(23), world.FindObjectsOfType<InfinityGauntlet>().Count);
        Assert.Equal(Holding(23), world.FindObjectsOfType<TrouNoir>(includeInactive: true).Count);
        Assert.Equal(Holding(23), world.FindObjectsOfType<Ralentissement>(includeInactive: true).Count);
        // Assert.All passes on an empty list, so these checks mean something only together with
        // the exact counts above.
        Assert.All(world.FindObjectsOfType<TeleportCarrier>(includeInactive: true), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(world.FindObjectsOfType<TrouNoir>(includeInactive: true), c => Assert.False(c.GameObject.ActiveSelf));

        // each gauntlet leaves out its own fighter's driver, and its meteors start switched off
        foreach (var glove in world.FindObjectsOfType<InfinityGauntlet>())
        {
            Assert.NotNull(glove.DirCode);
            // The flag and the parent's name must agree on the side. With a gauntlet on both
            // sides, a mix-up of the two drivers would fail here.
            Assert.Equal(glove.PlayerOneOrTwo, glove.DirCode!.Transform.Parent!.GameObject.Name == "Perso 2");
            Assert.False(glove.MeteorLOL!.Enable);
        }
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.False(log.Contains("is missing the objects"), "a weapon of this batch could not be built");
    }
}
