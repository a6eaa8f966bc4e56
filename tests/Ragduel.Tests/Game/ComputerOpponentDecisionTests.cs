using Ragduel.Game.Fighters;
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Tests.Game.Fighters;

namespace Ragduel.Tests.Game;

public class ComputerOpponentDecisionTests
{
    private const float Kept = float.NaN; // the offset is left as it was before the decision
    private const float Drawn = float.PositiveInfinity; // the offset is drawn anew in [-1, 1]

    [Theory]
    // intent, level, offsets after the decision (before it they were 0.2, 0.4), arm speed factor
    [InlineData(ComputerOpponent.Intent.Chase, 8, 0f, 0f, 1f)]
    [InlineData(ComputerOpponent.Intent.Wander, 8, Drawn, Drawn, 0f)]
    [InlineData(ComputerOpponent.Intent.Shield, 8, Kept, -30f, 1f)]
    [InlineData(ComputerOpponent.Intent.Jump, 8, Kept, 30f, 1f)]
    [InlineData(ComputerOpponent.Intent.Idle, 8, Kept, Kept, 0f)]
    [InlineData(ComputerOpponent.Intent.Shield, 5, Kept, -30f, 1f)]
    [InlineData(ComputerOpponent.Intent.Jump, 2, Kept, 30f, 1f)]
    public void FullDecision_SetsTheOffsetsAndPauseOfItsIntent(ComputerOpponent.Intent intent, int level, float devx, float devy, float pause)
    {
        for (ulong seed = 1; seed < 2000; seed++)
        {
            var d = new PlayerDirection { Devx = 0.2f, Devy = 0.4f, PauseCherche = 0.5f };
            ComputerOpponent.SetUp(d, level);
            if (ComputerOpponent.DecideFull(d, new SeededRandom(seed)) != intent) continue;

            AssertOffset(devx, 0.2f, d.Devx);
            AssertOffset(devy, 0.4f, d.Devy);
            Assert.Equal(pause, d.PauseCherche);
            if (intent != ComputerOpponent.Intent.Chase) Assert.Equal(1f, d.ability);
            return;
        }
        Assert.Fail($"no seed draws {intent} at level {level}");
    }

    private static void AssertOffset(float expected, float before, float actual)
    {
        if (float.IsNaN(expected)) Assert.Equal(before, actual);
        else if (float.IsPositiveInfinity(expected)) { Assert.InRange(actual, -1f, 1f); Assert.NotEqual(before, actual); }
        else Assert.Equal(expected, actual);
    }

    [Fact]
    public void Wander_DrawsOffsetsAcrossTheWholeSquare()
    {
        float minX = 1f, maxX = -1f, minY = 1f, maxY = -1f;
        var random = new SeededRandom(9);
        var d = new PlayerDirection();
        ComputerOpponent.SetUp(d, 1);
        int wanders = 0;
        for (int i = 0; i < 1000; i++)
        {
            if (ComputerOpponent.DecideFull(d, random) != ComputerOpponent.Intent.Wander) continue;
            wanders++;
            (minX, maxX) = (MathF.Min(minX, d.Devx), MathF.Max(maxX, d.Devx));
            (minY, maxY) = (MathF.Min(minY, d.Devy), MathF.Max(maxY, d.Devy));
        }
        Assert.InRange(wanders, 200, 1000); // level 1 wanders on about a third of its decisions
        Assert.True(minX < -0.9f && maxX > 0.9f, $"x offsets {minX}..{maxX}");
        Assert.True(minY < -0.9f && maxY > 0.9f, $"y offsets {minY}..{maxY}");
    }

    [Theory]
    // the release weight relative to the chase's second draw; whether the arm lets go
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void Chase_LetsGoOfTheArm_WhenTheSecondDrawIsAtMostTheReleaseWeight(int weightOverDraw, bool released)
    {
        // Level 8, seed 42: the first draw (of 0..142, the level's weights added up) is a chase; the second decides.
        var probe = new SeededRandom(42);
        probe.Range(0, 143);
        int second = probe.Range(0, 100);
        var d = new PlayerDirection();
        ComputerOpponent.SetUp(d, 8);
        d.R_Ability = second + weightOverDraw;

        Assert.Equal(ComputerOpponent.Intent.Chase, ComputerOpponent.DecideFull(d, new SeededRandom(42)));
        Assert.Equal(released ? 0f : 1f, d.ability);
    }

    [Theory]
    // One letter per decision (Chase, Wander, Shield, Jump, Idle), '*' when a chase lets go of the weapon arm.
    // Every draw counts: the weights' total, each band and the coin flip after a shield or a jump all move the sequence.
    [InlineData(8, 42UL, "C* J C* J C* S C* C* I C* S J C* C* C C J C* C* C* J C* S C*")]
    [InlineData(3, 7UL, "C I C I W J I W W J I W I C S I C W C W C C I C")]
    public void FullDecisions_FollowTheRecordedSequence_ForASeedAndLevel(int level, ulong seed, string expected)
    {
        var d = new PlayerDirection();
        ComputerOpponent.SetUp(d, level);
        var random = new SeededRandom(seed);
        var seen = new System.Text.StringBuilder();
        for (int i = 0; i < 24; i++)
        {
            var intent = ComputerOpponent.DecideFull(d, random);
            seen.Append(intent.ToString()[0]);
            if (d.ability == 0f) seen.Append('*');
            seen.Append(' ');
        }

        Assert.Equal(expected, seen.ToString().TrimEnd());
        // The table is only worth its name when a shield or jump comes before later draws.
        Assert.Matches("[SJ].* .", expected);
    }

    [Fact]
    public void SimpleDecision_StopsAndPicksATorsoOnATwo_AndWobblesOtherwise()
    {
        var weapons = new HashSet<int>();
        var torsos = new HashSet<int>();
        float minX = 1f, maxX = -1f, minY = 1f, maxY = -1f;
        for (ulong seed = 0; seed < 400; seed++)
        {
            var d = new PlayerDirection { direction = new Vector2(1, 0), Devx = 5f, Devy = 5f, AiSuivrePlayer = 9 };
            ComputerOpponent.DecideSimple(d, new SeededRandom(seed));
            weapons.Add(d.PowerWeapon);
            if (d.PowerWeapon == 2)
            {
                Assert.Equal((0f, 0f), (d.Devx, d.Devy));
                Assert.Equal(Vector2.Zero, d.direction);
                torsos.Add(d.AiSuivrePlayer);
                continue;
            }
            Assert.Equal(new Vector2(1, 0), d.direction);
            Assert.Equal(9, d.AiSuivrePlayer);
            Assert.InRange(d.Devx, -0.7f, 0.7f);
            Assert.InRange(d.Devy, -0.7f, 0.7f);
            (minX, maxX) = (MathF.Min(minX, d.Devx), MathF.Max(maxX, d.Devx));
            (minY, maxY) = (MathF.Min(minY, d.Devy), MathF.Max(maxY, d.Devy));
        }

        Assert.Equal(new[] { 0, 1, 2, 3 }, weapons.Order());
        Assert.Equal(new[] { 0, 1 }, torsos.Order());
        // The wobble spans the whole range in both directions.
        Assert.True(minX < -0.6f && maxX > 0.6f, $"x wobble {minX}..{maxX}");
        Assert.True(minY < -0.6f && maxY > 0.6f, $"y wobble {minY}..{maxY}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Driver_TakesTheSimpleDecision_OnlyWhenTheFighterIsNotHuman(bool human)
    {
        var f = new DriverFixture(red: true, onePlayer: true, configure: d => d.IsHuman = human);
        int steps = GameTime.SecondsToSteps(ComputerOpponent.DecisionInterval);

        f.Steps(steps - 1, Vector2.Zero);
        Assert.True(f.Driver.AI);
        Assert.Equal(1 - steps, f.Driver.PowerWeapon); // counts down by one per step until a decision sets it
        f.Step(Vector2.Zero);

        if (human) Assert.Equal(-steps, f.Driver.PowerWeapon);
        else Assert.InRange(f.Driver.PowerWeapon, 0, 3);
    }
}
