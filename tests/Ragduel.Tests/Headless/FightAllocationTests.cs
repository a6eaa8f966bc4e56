using Ragduel.Desktop.CommandLine;
using Ragduel.Engine;
using Ragduel.Engine.PhysicsBackend;

namespace Ragduel.Tests.Headless;

/// <summary>
/// A same-weapon duel between two computers, stepped as the headless runner steps it, allocates nothing of our own
/// code's per step once under way: what Aether allocates (inside its step, and inside the calls we make to it between
/// steps, such as a body moved by hand whose new contacts it makes at once) is left out, as the pairs bench does.
/// </summary>
/// <remarks>
/// The test build is not optimised, so a few small objects that the optimised build keeps off the heap (a weapon's
/// ability shown again, a round's first body of a pooled shot) still count here; the bound leaves room for those,
/// but not for anything made every step or every frame (a boxed enumerator, a closure, a list copied) — each of those
/// costs 24 bytes a step at the least. The same fight is played once before, in a world thrown away, so that what
/// the process learns once for all worlds (the operations a behaviour schedules by name, its types) is not counted
/// in whichever test happens to come first.
/// </remarks>
[Collection(Alone)]
public sealed class FightAllocationTests
{
    public const string Alone = "fight allocation, alone";

    private const int WarmUpFrames = 200;
    private const int MeasuredFrames = 300;
    /// <summary>Frames after a round's load whose bytes are left out with the load's (the new round's objects start).</summary>
    private const int RoundStartFrames = 100;
    /// <summary>Most bytes per step our own code may allocate in the test build.</summary>
    private const double MostBytesPerStep = 8;

    /// <summary>Our own bytes per step over the measured frames, and the frames counted.</summary>
    private static World Fight(int weapon) =>
        DuelRunnerTests.DuelWorld(new LaunchOptions { Map = 0, Seed = 7, BlueLevel = 9, RedLevel = 9, BlueWeapon = weapon, RedWeapon = weapon }, out _);

    private static (double BytesPerStep, int Frames) OwnBytesPerStep(int weapon)
    {
        var rehearsal = Fight(weapon);
        for (int i = 0; i < WarmUpFrames + MeasuredFrames; i++) rehearsal.StepFrame();
        var world = Fight(weapon);
        for (int i = 0; i < WarmUpFrames; i++) world.StepFrame();
        long solverBytes = 0, solverStart = 0;
        world.Physics.Scene.SolverProbe = entering =>
        {
            if (entering) solverStart = GC.GetAllocatedBytesForCurrentThread();
            else solverBytes += GC.GetAllocatedBytesForCurrentThread() - solverStart;
        };
        long own = 0;
        int counted = 0, sinceLoad = int.MaxValue;
        AetherCalls.Count(true);
        try
        {
            for (int i = 0; i < MeasuredFrames; i++)
            {
                int loads = world.Scenes.LoadCount;
                long calls = AetherCalls.Bytes, solver = solverBytes, before = GC.GetAllocatedBytesForCurrentThread();
                world.StepFrame();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before - (AetherCalls.Bytes - calls) - (solverBytes - solver);
                if (world.Scenes.LoadCount != loads) sinceLoad = 0;
                else if (sinceLoad < RoundStartFrames) sinceLoad++;
                else
                {
                    own += bytes;
                    counted++;
                }
            }
        }
        finally
        {
            AetherCalls.Count(false);
        }
        Assert.Empty(world.CaughtExceptions);
        return ((double)own / Math.Max(1, counted), counted);
    }

    // The plain duel (the fighters' recovery, blows and camera), the portal's and the teleport's carries, the
    // slow-down and black hole zones, the ghost dash with its trail, the bow's arrows and the battle axe's whirl.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(16)]
    [InlineData(23)]
    [InlineData(28)]
    [InlineData(31)]
    public void ASameWeaponDuel_AllocatesNoBytesOfOurOwnEveryStep(int weapon)
    {
        var (perStep, frames) = OwnBytesPerStep(weapon);

        Assert.True(frames >= MeasuredFrames / 2, $"only {frames} frames were counted: the rounds ended too soon to measure");
        Assert.True(perStep <= MostBytesPerStep, $"weapon {weapon}: our own code allocated {perStep:0.0} bytes per step (at most {MostBytesPerStep})");
    }
}

[CollectionDefinition(FightAllocationTests.Alone, DisableParallelization = true)]
public sealed class FightAllocationAlone;
