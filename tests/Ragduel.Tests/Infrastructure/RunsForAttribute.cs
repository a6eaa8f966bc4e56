namespace Ragduel.Tests.Infrastructure;

/// <summary>
/// Roughly how long a slow test class takes, in seconds on one core of a quiet machine: the runner starts the slowest
/// classes first (<see cref="LongestFirstOrderer"/>), so that the suite ends with its longest class rather than with a
/// long class started last. Only the order matters, so a rough figure will do; unmarked classes count as quick.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsForAttribute : Attribute
{
    public RunsForAttribute(int seconds) => Seconds = seconds;

    public int Seconds { get; }
}
