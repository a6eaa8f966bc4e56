using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Arena;

/// <summary>The survival course generator; the health bar reads how many video continues remain.</summary>
public sealed class SurvivorMapGeneration : Behaviour, ISurvivalContinues
{
    /// <summary>Video continues left in this run.</summary>
    public int NumberReset { get; set; } = 1;
}
