namespace Ragduel.Game.Services;

/// <summary>The first analytics service's answer to its dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the service needs is there: it may be used.</summary>
    Available = 0,
    /// <summary>Something it needs is missing or disabled.</summary>
    UnavailableMissing = 1,
    /// <summary>Anything else went wrong.</summary>
    UnavailableOther = 2,
}
