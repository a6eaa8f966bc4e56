using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// The advertising identifiers and links, one instance for the app run: starts both advertising networks and
/// publishes the rewarded unit and the links in class-wide fields that the other behaviours read.
/// </summary>
public sealed class AdsIds : Behaviour
{
    /// <summary>The surviving instance (kept per thread: one world per thread).</summary>
    [ThreadStatic] public static AdsIds? Instance;

    [ThreadStatic] private static string? _rewardedUnitId, _moreGamesLink, _rateLink, _privacyPolicyLink;

    /// <summary>The first network's rewarded video unit.</summary>
    public string rewardedUnitId = "";
    /// <summary>The second network's game identifier.</summary>
    public string gameId = "";
    /// <summary>The audience includes children: requests are tagged for child-directed treatment.</summary>
    public bool TargetAudience;
    public string moreGamesLink = "";
    public string privacyPolicyLink = "";

    /// <summary>The rewarded unit published by the instance ("" before one exists).</summary>
    public static string RewardedUnitId => _rewardedUnitId ?? "";
    /// <summary>The developer's other games.</summary>
    public static string MoreGamesLink => _moreGamesLink ?? "";
    /// <summary>The game's store page, where players rate it.</summary>
    public static string RateLink => _rateLink ?? "";
    /// <summary>The privacy policy.</summary>
    public static string PrivacyPolicyLink => _privacyPolicyLink ?? "";

    protected override void Awake()
    {
        var ads = LocalPlatform.Of(World);
        ads.FirstAds.Initialize(static () => { });
        if (TargetAudience) ads.FirstAds.SetChildDirectedTreatment(true);
        if (LiveInstance.In(Instance, World) && Instance != this)
        {
            // A scene reload brought a second copy: the first keeps its state and this one leaves, with its object.
            Destroy(GameObject);
            return;
        }
        Instance = this;
        LiveInstance.Survive(GameObject);
        _rewardedUnitId = rewardedUnitId;
        ads.SecondAds.Initialize(gameId);
        _moreGamesLink = moreGamesLink;
        _privacyPolicyLink = privacyPolicyLink;
        _rateLink = AdSettings.RatePage(World.System.ApplicationId);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
