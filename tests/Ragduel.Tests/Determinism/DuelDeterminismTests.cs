using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Determinism;

public sealed class DuelDeterminismTests
{
    /// <summary>The transform hash of a computer-against-computer sword duel on map 0 after <see cref="Steps"/> steps with seed 7.</summary>
    /// <remarks>Any change to the fighters, the weapons, the computer opponent, the arena or the physics changes it: check the
    /// change was meant, then copy the hash the failing assertion shows and say why it changed. Both sides hold the sword
    /// rather than a random draw, so that building another weapon (seed 7 draws the ice cream) leaves the hash alone.</remarks>
    private const string Golden = "f1205d636e5749af";

    private const int Steps = 1000;

    private static string Run()
    {
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = 0, Seed = 7, BlueLevel = 6, RedLevel = 8, BlueWeapon = 1, RedWeapon = 1 }, out _);
        HeadlessRunner.RunFrames(world, IdleFrameInput.Instance, null, Steps);
        Assert.Empty(world.CaughtExceptions);
        return RunReport.FormatHash(world.Physics.TransformHash());
    }

    [PhysicsFact]
    public void ComputerDuel_GivesTheGoldenHash_ForItsSeed()
    {
        string first = Run();

        Assert.Equal(first, Run());
        Assert.Equal(Golden, first);
    }
}
