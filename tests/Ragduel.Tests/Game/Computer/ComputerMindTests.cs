using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;

namespace Ragduel.Tests.Game.Computer;

/// <summary>
/// The computer's weapon sense step by step: a release it decided on goes off when the ability is ready, the
/// opponent is in reach and the aim has rested on it; never out of reach or on cooldown; aimed at the opponent
/// (ahead of it for a shot, above it for a throw), seen as late as the level sees.
/// </summary>
public class ComputerMindTests
{
    private sealed class Readiness : IAbilityState
    {
        public bool AbilityReady { get; set; } = true;
    }

    // The hand away from the origin, so that a steering measured from the wrong place shows.
    private static readonly Vector2 Hand = new(3f, -2f);

    private static ComputerMind Mind(int level, WeaponSense sense, bool ready = true, bool decideRelease = true)
    {
        var mind = new ComputerMind(level);
        mind.Arm(sense, new Readiness { AbilityReady = ready });
        mind.Chasing = true;
        if (decideRelease) mind.Decide(new SeededRandom(5), releaseDrawn: true);
        return mind;
    }

    // Steps the mind against an opponent standing at `opponent` until it lets go; returns the step (1-based) or 0.
    private static int StepsToRelease(ComputerMind mind, Vector2 opponent, int limit = 200)
    {
        for (int i = 1; i <= limit; i++)
            if (mind.Steer(Hand, opponent, Vector2.Zero) == Vector2.Zero) return i;
        return 0;
    }

    public static TheoryData<WeaponUse, float, float> InReach => new()
    {
        // kind of use, its reach, the opponent's distance (within it)
        { WeaponUse.Strike, 3f, 2.5f },
        { WeaponUse.Shot, 14f, 10f },
        { WeaponUse.Throw, 10f, 6f },
        { WeaponUse.Rush, 8f, 7.9f },
        { WeaponUse.Ward, 3.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(InReach))]
    public void Release_GoesOff_AfterTheAimRestsOnAnOpponentInReach(WeaponUse use, float reach, float distance)
    {
        var mind = Mind(9, new WeaponSense(use, FightRange: 1f, ReleaseRange: reach, ProjectileSpeed: 20f));

        Assert.Equal(ComputerMind.AimSteps + 1, StepsToRelease(mind, Hand + new Vector2(distance, 0f)));
        Assert.False(mind.WantsRelease);
        Assert.Equal(0, StepsToRelease(mind, Hand + new Vector2(distance, 0f)));
    }

    [Theory]
    [MemberData(nameof(InReach))]
    public void Release_IsNotWasted_OnAnOpponentOutOfReach_OrWhileTheAbilityCoolsDown(WeaponUse use, float reach, float distance)
    {
        var sense = new WeaponSense(use, FightRange: 1f, ReleaseRange: reach, ProjectileSpeed: 20f);

        Assert.Equal(0, StepsToRelease(Mind(9, sense), Hand + new Vector2(reach + 0.5f, 0f)));
        Assert.Equal(0, StepsToRelease(Mind(9, sense, ready: false), Hand + new Vector2(distance, 0f)));
        Assert.Equal(0, StepsToRelease(Mind(9, sense, decideRelease: false), Hand + new Vector2(distance, 0f)));
    }

    [Fact]
    public void Release_WaitsForAChase_AndIsDroppedWhenTheOpponentLeavesReachDuringTheAim()
    {
        var mind = Mind(9, WeaponSense.Blade);
        mind.Chasing = false;
        Assert.Equal(0, StepsToRelease(mind, Hand + new Vector2(2f, 0f), limit: 50));

        mind.Chasing = true;
        for (int i = 0; i < ComputerMind.AimSteps / 2; i++) mind.Steer(Hand, Hand + new Vector2(2f, 0f), Vector2.Zero);
        Assert.True(mind.Aiming);
        mind.Steer(Hand, Hand + new Vector2(9f, 0f), Vector2.Zero);
        Assert.False(mind.Aiming);
        Assert.True(mind.WantsRelease);
    }

    [Fact]
    public void Ward_AimsAtTheOpponent_NotAlongTheDecisionsOffset()
    {
        var mind = Mind(9, new WeaponSense(WeaponUse.Ward, 1.5f, 3.5f));
        var away = new Vector2(-2f, 1f);
        var opponent = Hand + away;
        var down = new Vector2(0f, -30f); // a shield decision's offset, which points the chase straight down

        Vector2 last = default;
        for (int i = 0; i < ComputerMind.AimSteps; i++) last = mind.Steer(Hand, opponent, down);

        Assert.Equal(Vector2.Normalize(away), last, new Physics.Vector2Comparer(1e-5f));
    }

    [Fact]
    public void Shot_LeadsAMovingOpponent_ByItsFlightTime_AndAThrowAimsAboveIt()
    {
        const float speed = 20f, climb = 5f; // the opponent rises at 5 units a second, 10 units away
        Vector2 Opponent(int step) => Hand + new Vector2(10f, climb * step * GameTime.FixedDeltaTime);
        Vector2 AimAfterWatching(WeaponUse use)
        {
            var mind = Mind(9, new WeaponSense(use, 1f, 20f, ProjectileSpeed: speed));
            Vector2 aim = default;
            for (int i = 0; i < ComputerMind.AimSteps; i++) aim = mind.Steer(Hand, Opponent(i), Vector2.Zero);
            return aim;
        }
        var seen = Opponent(ComputerMind.AimSteps - 1) - Hand;
        float flight = seen.Length() / speed;
        var led = seen + new Vector2(0f, climb * flight);

        Assert.Equal(Vector2.Normalize(seen), AimAfterWatching(WeaponUse.Strike), new Physics.Vector2Comparer(1e-4f));
        Assert.Equal(Vector2.Normalize(led), AimAfterWatching(WeaponUse.Shot), new Physics.Vector2Comparer(1e-3f));
        Assert.Equal(Vector2.Normalize(led + new Vector2(0f, 0.5f * 9.81f * flight * flight)), AimAfterWatching(WeaponUse.Throw),
            new Physics.Vector2Comparer(1e-3f));
    }

    [Theory]
    // level, steps the opponent has stood on the right after standing on the left, the way the computer steers
    [InlineData(9, 1, 1f)]
    [InlineData(1, 1, -1f)]
    [InlineData(1, 24, -1f)]
    [InlineData(1, 25, 1f)]
    [InlineData(5, 12, -1f)]
    [InlineData(5, 13, 1f)]
    public void Chase_SteersAtWhereTheOpponentWas_AsLateAsTheLevelSees(int level, int stepsOnTheRight, float way)
    {
        var mind = new ComputerMind(level);
        mind.Chasing = true;
        for (int i = 0; i < 40; i++) mind.Steer(Hand, Hand + new Vector2(-5f, 0f), Vector2.Zero);
        Vector2 steer = default;
        for (int i = 0; i < stepsOnTheRight; i++) steer = mind.Steer(Hand, Hand + new Vector2(5f, 0f), Vector2.Zero);

        Assert.Equal(way, MathF.Sign(steer.X));
    }

    [Theory]
    // kind of use, the opponent's distance: a shooter inside its fight range holds back, a blade presses on
    [InlineData(WeaponUse.Shot, 3f, ComputerMind.HoldShare)]
    [InlineData(WeaponUse.Throw, 3f, ComputerMind.HoldShare)]
    [InlineData(WeaponUse.Shot, 8f, 1f)]
    [InlineData(WeaponUse.Strike, 3f, 1f)]
    [InlineData(WeaponUse.Ward, 3f, 1f)]
    public void Chase_HoldsItsDistance_OnlyWithAWeaponFoughtFromAfar(WeaponUse use, float distance, float share)
    {
        var mind = Mind(9, new WeaponSense(use, FightRange: 5f, ReleaseRange: 0f), decideRelease: false);

        var steer = mind.Steer(Hand, Hand + new Vector2(distance, 0f), Vector2.Zero);

        Assert.Equal(share, steer.Length(), 4);
        Assert.Equal(1f, steer.X / steer.Length(), 4);
    }

    [Fact]
    public void Decide_LetsAnUnskilledLevelsReleaseGoAtOnce_AndASkilledOneWait()
    {
        var random = new SeededRandom(3);
        var gentle = new ComputerMind(1);
        var ruthless = new ComputerMind(9);

        Assert.True(gentle.Decide(random, releaseDrawn: true));
        Assert.False(gentle.WantsRelease);
        Assert.False(ruthless.Decide(random, releaseDrawn: true));
        Assert.True(ruthless.WantsRelease);
        Assert.False(new ComputerMind(9).Decide(random, releaseDrawn: false));
    }

    [Theory]
    // level, the length of its chase steering (its share of the arm's speed)
    [InlineData(1, 0.1f)]
    [InlineData(3, 0.55f)]
    [InlineData(5, 1f)]
    [InlineData(9, 1f)]
    public void Chase_DragsTheArmAsFastAsTheLevelPresses(int level, float length)
    {
        var mind = Mind(level, WeaponSense.Blade, decideRelease: false);

        var steer = mind.Steer(Hand, Hand + new Vector2(0f, 6f), Vector2.Zero);

        Assert.Equal(length, steer.Length(), 4);
        Assert.Equal(1f, steer.Y / steer.Length(), 4);
    }

    [Fact]
    public void Chase_AddsTheDecisionsOffset_ToTheWayToTheOpponent()
    {
        var mind = Mind(9, WeaponSense.Blade, decideRelease: false);

        var steer = mind.Steer(Hand, Hand + new Vector2(4f, 0f), new Vector2(0f, 1f));

        Assert.Equal(Vector2.Normalize(new Vector2(1f, 1f)), steer, new Physics.Vector2Comparer(1e-5f));
    }

    [Fact]
    public void AimError_TurnsALowLevelsChase_WithinItsWidestAngle_AndNeverALevelNines()
    {
        var random = new SeededRandom(8);
        var gentle = Mind(1, WeaponSense.Blade, decideRelease: false);
        var ruthless = Mind(9, WeaponSense.Blade, decideRelease: false);
        float widest = 0f;
        for (int decision = 0; decision < 40; decision++)
        {
            gentle.Decide(random, releaseDrawn: false);
            ruthless.Decide(random, releaseDrawn: false);
            // The opponent up and to the right, so that a turn that is not a rotation shows.
            var g = gentle.Steer(Hand, Hand + new Vector2(4f, 3f), Vector2.Zero);
            var r = ruthless.Steer(Hand, Hand + new Vector2(4f, 3f), Vector2.Zero);
            Assert.Equal(ComputerLevel.ChaseSpeed(1), g.Length(), 4);
            float angle = MathF.Abs(MathF.Atan2(g.Y, g.X) - MathF.Atan2(3f, 4f)) * Mathf.Rad2Deg;
            widest = MathF.Max(widest, angle);
            Assert.True(angle <= Ragduel.Game.Fighters.Computer.ComputerLevel.WidestAimError + 1e-3f, $"turned {angle}°");
            Assert.Equal(new Vector2(0.8f, 0.6f), r, new Physics.Vector2Comparer(1e-5f));
        }
        Assert.True(widest > ComputerLevel.WidestAimError / 2f, $"the widest turn was only {widest}°");
    }

    [Fact]
    public void ALongRound_MakesAChaseWantItsAbility_ButNotAnotherDecision()
    {
        var random = new SeededRandom(2);
        var mind = Mind(9, WeaponSense.Blade, decideRelease: false);
        mind.Chasing = false;
        // 40 s of steering: past the level's full pressing.
        for (int i = 0; i < (int)(40f / GameTime.FixedDeltaTime); i++) mind.Steer(Hand, Hand + new Vector2(20f, 0f), Vector2.Zero);
        Assert.Equal(40f, mind.Seconds, 1);

        mind.Decide(random, releaseDrawn: false);
        Assert.False(mind.WantsRelease);
        mind.Chasing = true;
        mind.Decide(random, releaseDrawn: false);
        Assert.True(mind.WantsRelease);

        var fresh = Mind(9, WeaponSense.Blade, decideRelease: false);
        fresh.Decide(random, releaseDrawn: false);
        Assert.False(fresh.WantsRelease); // a round just begun does not press
    }

    [Theory]
    // level, seconds into the round, the share of the level's aim error and reaction delay left
    [InlineData(5, 5f, 1f)]
    [InlineData(5, 40f, 0.5f)]
    [InlineData(9, 40f, 0f)]
    [InlineData(1, 40f, 1f)]
    public void ALongRound_SharpensTheComputer_AsMuchAsItPresses(int level, float seconds, float left)
    {
        var mind = new ComputerMind(level);
        for (int i = 0; i < (int)MathF.Round(seconds / GameTime.FixedDeltaTime); i++) mind.Steer(Hand, Hand + new Vector2(20f, 0f), Vector2.Zero);

        Assert.Equal(left, mind.Sloppiness, 3);
    }
}
