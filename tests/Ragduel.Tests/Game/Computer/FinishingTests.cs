using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using static Ragduel.Tests.Game.Computer.ArenaSenseTests;

namespace Ragduel.Tests.Game.Computer;

/// <summary>An opponent hanging over the lava or the void is pushed down, off its hold, by a computer that knows the arena.</summary>
public class FinishingTests
{
    [Theory]
    // the computer's level, the opponent's torso, how far below it the computer aims
    [InlineData(9, -7f, 0.5f, ComputerOpponent.FinishingDrop)]        // over the lava, left of the platform
    [InlineData(9, 7f, 0.5f, ComputerOpponent.FinishingDrop)]         // over the void, right of it
    [InlineData(5, 7f, 0.5f, ComputerOpponent.FinishingDrop / 2f)]    // half the sense, half the push
    [InlineData(1, 7f, 0.5f, 0f)]                                     // a beginner does not know where the void is
    [InlineData(9, 0f, 1.5f, 0f)]                                     // on the platform: aimed at its torso
    public void Computer_PushesAnOpponentOverLethalGroundDown(int level, float x, float y, float drop)
    {
        var arena = new LedgeArena();
        var driverObject = new GameObject("bout2");
        var driver = driverObject.AddComponent<PlayerDirection>();
        driver.Level = level;
        arena.World.Spawn(driverObject);

        var aim = ComputerOpponent.Finishing(driver, new Vector2(x, y));

        Assert.Equal(new Vector2(x, y - drop), aim);
    }
}
