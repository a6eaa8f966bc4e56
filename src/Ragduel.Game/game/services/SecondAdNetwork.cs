using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// The second advertising network: rewarded placements addressed by name, whose show reports failed, skipped or
/// finished. On the desktop the placement <see cref="AdSettings.RewardedPlacement"/> is the game's own intermission.
/// </summary>
public sealed class SecondAdNetwork
{
    private readonly World _world;

    internal SecondAdNetwork(World world) => _world = world;

    /// <summary>The game identifier given at initialisation; empty before.</summary>
    public string GameId { get; private set; } = "";

    /// <summary>Starts the network for <paramref name="gameId"/>.</summary>
    public void Initialize(string gameId) => GameId = gameId ?? "";

    /// <summary>True when <paramref name="placementId"/> has a video to show.</summary>
    public bool IsReady(string placementId) =>
        GameId.Length > 0 && placementId == AdSettings.RewardedPlacement && _world.System.IsNetworkReachable
        && RewardedIntermission.Find(_world) is not null;

    /// <summary>
    /// Shows <paramref name="placementId"/>; <paramref name="resultCallback"/> receives how it ended: failed at once
    /// when it is not ready or another video is playing.
    /// </summary>
    public void Show(string placementId, Action<ShowResult> resultCallback)
    {
        if (!IsReady(placementId) || !RewardedIntermission.Find(_world)!.Play(resultCallback))
            resultCallback(ShowResult.Failed);
    }
}
