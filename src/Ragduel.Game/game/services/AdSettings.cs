namespace Ragduel.Game.Services;

/// <summary>
/// The advertising and analytics settings: identifiers, placement name, links and the length of the intermission.
/// </summary>
/// <remarks>
/// On the desktop the two advertising networks and the two analytics services are local stand-ins (see
/// <see cref="LocalPlatform"/>), so the identifiers only have to be non-empty for them to serve; a network whose
/// identifier is cleared never has a video.
/// </remarks>
public static class AdSettings
{
    /// <summary>The first network's rewarded video unit.</summary>
    public const string RewardedUnitId = "ragduel-desktop-rewarded";

    /// <summary>The second network's game identifier.</summary>
    public const string GameId = "ragduel-desktop";

    /// <summary>The second network's rewarded placement.</summary>
    public const string RewardedPlacement = "Rewarded_Android";

    /// <summary>Whether the audience includes children (requests are then tagged for child-directed treatment).</summary>
    public const bool TargetAudience = false;

    /// <summary>The developer's other games; none yet, so the menu offers no such link.</summary>
    public const string MoreGamesLink = "";

    /// <summary>The full privacy policy on the web; none yet: the game's own privacy page says what is kept.</summary>
    public const string PrivacyPolicyLink = "";

    /// <summary>Seconds a rewarded video (the game's own intermission) lasts when watched to the end.</summary>
    public const float IntermissionSeconds = 5f;
}
