using System.Runtime.CompilerServices;
using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// The desktop's stand-ins for the outside advertising and analytics services, one set per world: two ad networks
/// whose rewarded videos are the game's own intermission, and two analytics services that append to a local file.
/// Nothing here touches the network.
/// </summary>
public sealed class LocalPlatform
{
    private static readonly ConditionalWeakTable<World, LocalPlatform> Platforms = new();

    private LocalPlatform(World world)
    {
        var log = new AnalyticsLog(world);
        FirstAds = new FirstAdNetwork(world);
        SecondAds = new SecondAdNetwork(world);
        Analytics = new FirstAnalytics(log);
        Metrics = new SecondAnalytics(log);
    }

    /// <summary>The services of <paramref name="world"/>, made on first use.</summary>
    public static LocalPlatform Of(World world) => Platforms.GetValue(world, w => new LocalPlatform(w));

    /// <summary>The first advertising network (rewarded video by unit identifier).</summary>
    public FirstAdNetwork FirstAds { get; }
    /// <summary>The second advertising network (rewarded placement with a result).</summary>
    public SecondAdNetwork SecondAds { get; }
    /// <summary>The first analytics service (events with parameters, user properties).</summary>
    public FirstAnalytics Analytics { get; }
    /// <summary>The second analytics service (reported events, sent from a buffer).</summary>
    public SecondAnalytics Metrics { get; }
}
