/*
 * Splits blue levels 1 to 9 into three ranges that must neither overlap nor leave a gap; LevelSoak
 * supplies the cases and plays them.
 */
using Ragduel.Tests.Infrastructure;

namespace Ragduel.Tests.Soak;

// The level soak in three classes, which the runner plays in parallel.

[Trait("Category", "Soak"), RunsFor(seconds: 19)]
public sealed class LowLevelSoakTests
{
    /// <summary>
    /// Both bounds are inclusive, so this gives six cases: levels 1, 2 and 3 without bars, then
    /// with them, against red 9, 8 and 7.
    /// </summary>
    [Theory, MemberData(nameof(LevelSoak.Levels), 1, 3, MemberType = typeof(LevelSoak))]
    public void AiVsAi_RunsCleanly(int blueLevel, bool healthBar) => LevelSoak.Fight(blueLevel, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 17)]
public sealed class MiddleLevelSoakTests
{
    [Theory, MemberData(nameof(LevelSoak.Levels), 4, 6, MemberType = typeof(LevelSoak))]
    public void AiVsAi_RunsCleanly(int blueLevel, bool healthBar) => LevelSoak.Fight(blueLevel, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 19)]
public sealed class HighLevelSoakTests
{
    [Theory, MemberData(nameof(LevelSoak.Levels), 7, 9, MemberType = typeof(LevelSoak))]
    public void AiVsAi_RunsCleanly(int blueLevel, bool healthBar) => LevelSoak.Fight(blueLevel, healthBar);
}
