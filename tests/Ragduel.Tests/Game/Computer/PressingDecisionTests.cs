using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Computer;

namespace Ragduel.Tests.Game.Computer;

/// <summary>The half-second decision with the computer's mind: a long round turns idling, wandering and shielding into chases.</summary>
public class PressingDecisionTests
{
    private static PlayerDirection Driver(int level, float secondsIntoTheRound)
    {
        var d = new PlayerDirection();
        ComputerOpponent.SetUp(d, level);
        d.Mind = new ComputerMind(level);
        for (int i = 0; i < (int)MathF.Round(secondsIntoTheRound / GameTime.FixedDeltaTime); i++)
            d.Mind.Steer(Vector2.Zero, new Vector2(20f, 0f), Vector2.Zero);
        return d;
    }

    private static HashSet<ComputerOpponent.Intent> Intents(int level, float seconds)
    {
        var seen = new HashSet<ComputerOpponent.Intent>();
        var d = Driver(level, seconds);
        var random = new SeededRandom(4);
        for (int i = 0; i < 400; i++)
        {
            var intent = ComputerOpponent.DecideFull(d, random);
            seen.Add(intent);
            Assert.Equal(intent == ComputerOpponent.Intent.Chase, d.Mind!.Chasing);
        }
        return seen;
    }

    [Theory]
    // level, seconds into the round, whether shield, wander and idle decisions are still drawn
    [InlineData(9, 0f, true)]
    [InlineData(9, 40f, false)]
    [InlineData(1, 40f, true)]
    public void ALongRound_TurnsALevelsIdleWanderAndShieldIntoChases(int level, float seconds, bool stillDrawn)
    {
        var intents = Intents(level, seconds);

        var passive = new[] { ComputerOpponent.Intent.Shield, ComputerOpponent.Intent.Wander, ComputerOpponent.Intent.Idle };
        Assert.Equal(stillDrawn, intents.Overlaps(passive));
        Assert.Contains(ComputerOpponent.Intent.Chase, intents);
        Assert.Contains(ComputerOpponent.Intent.Jump, intents); // jumping is never turned: it reaches a raised opponent
    }
}
