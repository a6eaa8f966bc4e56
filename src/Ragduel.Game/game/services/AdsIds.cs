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

    /// <summary>The game's store page: as <paramref name="world"/>'s holder published it, or made from the application identifier while it has none.</summary>
    public static string RatePage(World world) =>
        LiveInstance.In(Instance, world) && RateLink.Length > 0 ? RateLink : GameLinks.RatePage(world.System);

    /// <summary>True when the game has a real store page to be rated on; without one no prompt or button asks for it.</summary>
    public static bool RatingOffered(World world) => Offers(RatePage(world));

    /// <summary>
    /// True when <paramref name="link"/> is a real web address to offer: absolute http or https, on a host that is
    /// not one of the names reserved for examples. An empty link, or a stand-in, is not offered at all.
    /// </summary>
    public static bool Offers(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return false;
        string host = uri.IdnHost.TrimEnd('.');
        foreach (var reserved in ReservedHosts)
            if (host == reserved || host.EndsWith("." + reserved, StringComparison.OrdinalIgnoreCase)) return false;
        return host.Contains('.');
    }

    // Names set aside for documentation and tests, which never lead to a real page.
    private static readonly string[] ReservedHosts = { "example", "example.com", "example.net", "example.org", "invalid", "test", "localhost" };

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
        _rateLink = GameLinks.RatePage(World.System);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
