namespace Ragduel.Game;

/// <summary>The web addresses the menu's link buttons open besides the store page (<see cref="GameLinks"/>).</summary>
public static class MenuLinks
{
    /// <summary>The developer's other games.</summary>
    public const string MoreGames = "https://ragduel.example/games";

    /// <summary>The privacy policy.</summary>
    public const string PrivacyPolicy = "https://ragduel.example/privacy";
}
