namespace Ragduel.Game;

/// <summary>Map numbers with a rule of their own in the menu.</summary>
public static class GameMaps
{
    /// <summary>The arena that is only played with health bars.</summary>
    public const int HealthBarsOnly = 22;
}
