using Ragduel.Engine;

namespace Ragduel.Game.Arena;

/// <summary>The survival course generator; the health bar reads how many video continues remain.</summary>
public sealed class SurvivorMapGeneration : Behaviour
{
    /// <summary>Video continues left in this run.</summary>
    public int NumberReset = 1;
}
