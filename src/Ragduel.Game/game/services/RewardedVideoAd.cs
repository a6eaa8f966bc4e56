using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// The first advertising network's rewarded video, one per world, shared by the whole game. On the desktop it is
/// served by the game's own intermission (<see cref="RewardedIntermission"/>).
/// </summary>
/// <remarks>
/// A load succeeds when a unit identifier is given, the network is reachable and an intermission exists; it is
/// answered at once, on the caller's thread. Showing consumes the loaded video. Events while shown: opening, started,
/// then at the end either completed, rewarded and closed (watched to the end) or closed alone (skipped).
/// </remarks>
public sealed class RewardedVideoAd
{
    /// <summary>What a video watched to the end gives.</summary>
    public const string RewardType = "Reward";
    public const double RewardAmount = 1;

    private readonly World _world;
    private bool _loaded;

    internal RewardedVideoAd(World world) => _world = world;

    /// <summary>The world this video plays in.</summary>
    public World World => _world;

    public event Action? OnAdLoaded;
    /// <summary>A load failed; the argument says why.</summary>
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    /// <summary>The video was watched to the end: reward type and amount.</summary>
    public event Action<string, double>? OnAdRewarded;
    public event Action? OnAdClosed;
    public event Action? OnAdCompleted;
    /// <summary>The player left the game through the video; the intermission has no link out, so it never fires here.</summary>
    public event Action? OnAdLeavingApplication { add { } remove { } }

    /// <summary>Loads a video for <paramref name="unitId"/>; the answer comes through the loaded or failed-to-load event.</summary>
    public void LoadAd(string unitId)
    {
        string? failure =
            string.IsNullOrEmpty(unitId) ? "No fill" :
            !_world.System.IsNetworkReachable ? "Network Error" :
            RewardedIntermission.Find(_world) is null ? "No fill" : null;
        _loaded = failure is null;
        if (failure is null) OnAdLoaded?.Invoke();
        else OnAdFailedToLoad?.Invoke(failure);
    }

    /// <summary>True while a loaded video waits to be shown.</summary>
    public bool IsLoaded() => _loaded;

    /// <summary>Shows the loaded video; does nothing without one, or while another video plays.</summary>
    public void Show()
    {
        var intermission = RewardedIntermission.Find(_world);
        if (!_loaded || intermission is null || intermission.showing) return;
        _loaded = false;
        OnAdOpening?.Invoke();
        if (!intermission.Play(Ended)) { OnAdClosed?.Invoke(); return; }
        OnAdStarted?.Invoke();
    }

    private void Ended(ShowResult result)
    {
        if (result == ShowResult.Finished)
        {
            OnAdCompleted?.Invoke();
            OnAdRewarded?.Invoke(RewardType, RewardAmount);
        }
        OnAdClosed?.Invoke();
    }
}
