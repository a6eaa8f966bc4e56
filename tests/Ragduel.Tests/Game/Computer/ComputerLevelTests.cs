using Ragduel.Game.Fighters.Computer;

namespace Ragduel.Tests.Game.Computer;

/// <summary>The level's knobs: gentle at 1, ruthless at 9, each step of level a step of each knob.</summary>
public class ComputerLevelTests
{
    [Fact]
    public void EveryKnob_MovesTheSameWay_AtEveryStepFromOneToNine()
    {
        for (int level = 1; level < 9; level++)
        {
            int next = level + 1;
            Assert.True(ComputerLevel.ReactionSteps(next) < ComputerLevel.ReactionSteps(level), $"reaction {level}");
            Assert.True(ComputerLevel.AimError(next) < ComputerLevel.AimError(level), $"aim {level}");
            Assert.True(ComputerLevel.AbilitySkill(next) > ComputerLevel.AbilitySkill(level), $"skill {level}");
            Assert.True(ComputerLevel.ArenaSense(next) > ComputerLevel.ArenaSense(level), $"arena {level}");
            // The chase reaches full speed at level 5 and stays there.
            if (next <= 5) Assert.True(ComputerLevel.ChaseSpeed(next) > ComputerLevel.ChaseSpeed(level), $"speed {level}");
            else Assert.Equal(1f, ComputerLevel.ChaseSpeed(next));
            Assert.True(ComputerLevel.PressChance(next, 60f) > ComputerLevel.PressChance(level, 60f), $"press {level}");
        }
    }

    [Theory]
    // level: reaction steps, aim error, ability skill and arena sense, chase speed
    [InlineData(1, 24, 35f, 0f, 0.1f)]
    [InlineData(9, 0, 0f, 1f, 1f)]
    [InlineData(0, 24, 35f, 0f, 0.1f)]   // levels outside 1..9 are held to the ends
    [InlineData(12, 0, 0f, 1f, 1f)]
    public void Ends_AreGentleAndRuthless(int level, int reaction, float aim, float skill, float speed)
    {
        Assert.Equal(reaction, ComputerLevel.ReactionSteps(level));
        Assert.Equal(aim, ComputerLevel.AimError(level), 4);
        Assert.Equal(skill, ComputerLevel.AbilitySkill(level), 4);
        Assert.Equal(skill, ComputerLevel.ArenaSense(level), 4);
        Assert.Equal(speed, ComputerLevel.ChaseSpeed(level), 4);
    }

    [Theory]
    // level, seconds into the round, chance that an idle, wandering or shield decision becomes a chase
    [InlineData(9, 0f, 0f)]
    [InlineData(9, 10f, 0f)]
    [InlineData(9, 20f, 0.5f)]
    [InlineData(9, 30f, 1f)]
    [InlineData(9, 59f, 1f)]
    [InlineData(5, 30f, 0.5f)]
    [InlineData(1, 59f, 0f)]
    public void Pressing_StartsTenSecondsIn_AndRisesWithTheLevel(int level, float seconds, float chance)
    {
        Assert.Equal(chance, ComputerLevel.PressChance(level, seconds), 4);
    }
}
