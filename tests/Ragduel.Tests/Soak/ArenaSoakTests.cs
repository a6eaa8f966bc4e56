/*
 * Hands the arena soak to xUnit: each theory asks ArenaSoak.Shard for its rows, each row being one
 * map number, and passes that number to ArenaSoak.Fight, which does the work. The classes differ
 * only in the shard number, 0 to 3, so a shard that no class names would go unplayed.
 */
using Ragduel.Tests.Infrastructure;

namespace Ragduel.Tests.Soak;

// The arena soak in four classes, which the runner plays in parallel; each is one shard of ArenaSoak.

[Trait("Category", "Soak"), RunsFor(seconds: 23)]
public sealed class ArenaSoakTests1
{
    /// <summary>
    /// The 0 is the argument handed to Shard, not a map number.
    /// </summary>
    [Theory, MemberData(nameof(ArenaSoak.Shard), 0, MemberType = typeof(ArenaSoak))]
    public void AiVsAi_OnTheArena_RunsCleanlyThroughItsRounds(int map) => ArenaSoak.Fight(map);
}

[Trait("Category", "Soak"), RunsFor(seconds: 23)]
public sealed class ArenaSoakTests2
{
    [Theory, MemberData(nameof(ArenaSoak.Shard), 1, MemberType = typeof(ArenaSoak))]
    public void AiVsAi_OnTheArena_RunsCleanlyThroughItsRounds(int map) => ArenaSoak.Fight(map);
}

[Trait("Category", "Soak"), RunsFor(seconds: 23)]
public sealed class ArenaSoakTests3
{
    [Theory, MemberData(nameof(ArenaSoak.Shard), 2, MemberType = typeof(ArenaSoak))]
    public void AiVsAi_OnTheArena_RunsCleanlyThroughItsRounds(int map) => ArenaSoak.Fight(map);
}

[Trait("Category", "Soak"), RunsFor(seconds: 23)]
public sealed class ArenaSoakTests4
{
    [Theory, MemberData(nameof(ArenaSoak.Shard), 3, MemberType = typeof(ArenaSoak))]
    public void AiVsAi_OnTheArena_RunsCleanlyThroughItsRounds(int map) => ArenaSoak.Fight(map);
}
