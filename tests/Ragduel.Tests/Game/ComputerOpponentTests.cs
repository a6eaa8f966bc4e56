/*
 * Checks the computer opponent's level weights, the decisions drawn from them and the steering
 * that follows. The tests call ComputerOpponent's static methods on a PlayerDirection, which
 * carries the weights, offsets and counters from one call to the next, so SetUp comes before
 * DecideFull or Band. Draws come from SeededRandom, where a seed repeats its sequence; the rates
 * asserted over thousands of decisions therefore don't vary between runs.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Game;

public class ComputerOpponentTests
{
    /// <summary>
    /// In these rows chase is 11 × level + 5, wander 27 − 3 × level, shield 3 × level + 3, jump 2 ×
    /// level and idle 36 − 4 × level. Release follows no such straight line.
    /// </summary>
    [Theory]
    [InlineData(1, 16, 24, 6, 2, 16, 32)]
    [InlineData(5, 60, 12, 18, 10, 40, 16)]
    [InlineData(7, 82, 6, 24, 14, 64, 8)]
    [InlineData(9, 104, 0, 30, 18, 96, 0)]
    public void SetUp_ComputesTheLevelWeights(int level, int chase, int wander, int shield, int jump, int release, int idle)
    {
        var d = new PlayerDirection();
        ComputerOpponent.SetUp(d, level);
        Assert.Equal((chase, wander, shield, jump, release, idle), (d.R_Cherche, d.R_Random, d.R_Shield, d.R_Jump, d.R_Ability, d.R_Rienfaire));
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 31, 1)]
    [InlineData(6, 51, 1)]
    [InlineData(7, 64, 24)]
    public void Decision_AppliesTheLevelCaps(int level, int release, int shield)
    {
        var d = new PlayerDirection();
        ComputerOpponent.SetUp(d, level);
        // The caps come with the decision, not with SetUp: level 1 enters with release 16 and
        // shield 6 and leaves with 1 and 1, while level 7 keeps its 64 and 24.
        ComputerOpponent.DecideFull(d, new SeededRandom(3));
        Assert.Equal(release, d.R_Ability);
        Assert.Equal(shield, d.R_Shield);
    }

    [Theory]
    // level 1 after caps: chase 16, wander 24, shield 1, jump 2, idle 32 (T = 75)
    [InlineData(0, ComputerOpponent.Intent.Chase)]
    [InlineData(16, ComputerOpponent.Intent.Chase)]
    [InlineData(17, ComputerOpponent.Intent.Wander)]
    [InlineData(40, ComputerOpponent.Intent.Wander)]
    [InlineData(41, ComputerOpponent.Intent.Shield)]
    [InlineData(42, ComputerOpponent.Intent.Jump)]
    [InlineData(43, ComputerOpponent.Intent.Jump)]
    [InlineData(44, ComputerOpponent.Intent.Idle)]
    [InlineData(74, ComputerOpponent.Intent.Idle)]
    public void Band_EdgesFollowTheRunningSums(int a, ComputerOpponent.Intent expected)
    {
        var d = new PlayerDirection();
        ComputerOpponent.SetUp(d, 1);
        // Band is called directly here, so the caps that DecideFull would apply are set by hand.
        // With the uncapped shield of 6, a draw of 42 would fall in Shield, not Jump.
        d.R_Shield = 1; d.R_Ability = 1;
        // A draw equal to a running sum still belongs to the lower band. The sums are 16, 40, 41
        // and 43, and whatever lies above is Idle.
        Assert.Equal(expected, ComputerOpponent.Band(d, a));
    }

    [Fact]
    public void Level9_NeverWandersOrIdles_AndReleasesOftenWhenChasing()
    {
        var d = new PlayerDirection();
        ComputerOpponent.SetUp(d, 9);
        var random = new SeededRandom(11);
        int chases = 0, releases = 0;
        for (int i = 0; i < 2000; i++)
        {
            var intent = ComputerOpponent.DecideFull(d, random);
            Assert.NotEqual(ComputerOpponent.Intent.Wander, intent);
            Assert.NotEqual(ComputerOpponent.Intent.Idle, intent);
            if (intent == ComputerOpponent.Intent.Chase) { chases++; if (d.ability == 0f) releases++; }
            else Assert.Equal(1f, d.ability);
        }
        // A chase lets go when its second draw, 0 to 99, is at most the release weight: 96 covers
        // 97 of the 100 values, and the lower bound leaves room for chance.
        Assert.InRange(releases / (float)chases, 0.94f, 1f);
    }

    [Fact]
    public void Level1_ReleasesAboutTwoPercentOfChases()
    {
        var d = new PlayerDirection();
        ComputerOpponent.SetUp(d, 1);
        var random = new SeededRandom(5);
        int chases = 0, releases = 0;
        for (int i = 0; i < 20000; i++)
            if (ComputerOpponent.DecideFull(d, random) == ComputerOpponent.Intent.Chase) { chases++; if (d.ability == 0f) releases++; }
        // The capped weight of 1 covers the draws 0 and 1, hence two percent; the 16 from SetUp
        // would give about seventeen.
        Assert.InRange(releases / (float)chases, 0.01f, 0.03f);
    }

    [Fact]
    public void JumpThenIdle_KeepsSteeringUpWhileTheArmHolds()
    {
        var d = new PlayerDirection { Devy = 30f, Devx = 0.2f };
        ComputerOpponent.SetUp(d, 1);
        d.R_Shield = 1; d.R_Ability = 1;
        // find a seed whose first draw is idle
        for (ulong seed = 1; seed < 200; seed++)
        {
            // The probe repeats the first draw that DecideFull will make from the same seed. Its
            // range of 75 is the sum of the capped weights, so the caps have to be in place before
            // Band is asked.
            var probe = new SeededRandom(seed);
            if (ComputerOpponent.Band(d, probe.Range(0, 75)) != ComputerOpponent.Intent.Idle) continue;
            ComputerOpponent.DecideFull(d, new SeededRandom(seed));
            Assert.Equal(30f, d.Devy);
            Assert.Equal(0.2f, d.Devx);
            Assert.Equal(0f, d.PauseCherche);
            return;
        }
        Assert.Fail("no idle draw found");
    }

    [Fact]
    public void SimpleMode_IdlesForThePowerWeaponSteps_ThenChasesTheBlueTorso()
    {
        var driverObj = new GameObject("enemy");
        var d = driverObj.AddComponent<PlayerDirection>();
        var blue = new GameObject("Corps"); blue.Transform.Position = new Vector3(3, 4, 0);
        // A counter of 0 is still a pause step; the chase begins at -1.
        d.PowerWeapon = 0; d.Charge = -1;
        Assert.Equal(Vector2.Zero, ComputerOpponent.RawSteering(d, blue, null, false));
        d.PowerWeapon = -1;
        var v = ComputerOpponent.RawSteering(d, blue, null, false);
        Assert.Equal(0.6f, v.X, 4);
        Assert.Equal(0.8f, v.Y, 4);
        d.Charge = 2; d.direction = new Vector2(-1, 0);
        Assert.Equal(new Vector2(-1, 0), ComputerOpponent.RawSteering(d, blue, null, false));
    }

    [Fact]
    public void TwoPlayerSurvival_ChasesTheChosenTorso()
    {
        var driverObj = new GameObject("enemy");
        var d = driverObj.AddComponent<PlayerDirection>();
        var blue = new GameObject("Corps"); blue.Transform.Position = new Vector3(-5, 0, 0);
        var red = new GameObject("Corps d"); red.Transform.Position = new Vector3(5, 0, 0);
        d.PowerWeapon = -1; d.Charge = -1; d.AiSuivrePlayer = 1;
        Assert.Equal(new Vector2(1, 0), ComputerOpponent.RawSteering(d, blue, red, true));
        // Index 7 names neither torso, so the driver keeps the direction it already had.
        d.AiSuivrePlayer = 7; d.direction = new Vector2(0, 1);
        Assert.Equal(new Vector2(0, 1), ComputerOpponent.RawSteering(d, blue, red, true));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void SimpleMode_Decision_SetsWobbleOrStops(ulong seed)
    {
        var d = new PlayerDirection { direction = new Vector2(1, 0) };
        ComputerOpponent.DecideSimple(d, new SeededRandom(seed));
        Assert.InRange(d.PowerWeapon, 0, 3);
        if (d.PowerWeapon == 2) { Assert.Equal(Vector2.Zero, d.direction); Assert.InRange(d.AiSuivrePlayer, 0, 1); }
        else { Assert.InRange(d.Devx, -0.7f, 0.7f); Assert.InRange(d.Devy, -0.7f, 0.7f); }
    }
}
