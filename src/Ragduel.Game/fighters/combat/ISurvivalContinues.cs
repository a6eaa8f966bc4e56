namespace Ragduel.Game.Fighters.Combat;

/// <summary>What the health bar needs of a survival run's course: how many video continues are left.</summary>
/// <remarks>The course generator sits with the arenas, above the fighters; the bar reaches it through this.</remarks>
public interface ISurvivalContinues
{
    /// <summary>Video continues left in this run.</summary>
    int NumberReset { get; set; }
}
