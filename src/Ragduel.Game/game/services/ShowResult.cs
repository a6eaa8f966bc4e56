namespace Ragduel.Game.Services;

/// <summary>How a rewarded placement of the second advertising network ended.</summary>
public enum ShowResult
{
    /// <summary>Nothing could be shown.</summary>
    Failed = 0,
    /// <summary>Closed before the end: no reward.</summary>
    Skipped = 1,
    /// <summary>Watched to the end: the player is rewarded.</summary>
    Finished = 2,
}
