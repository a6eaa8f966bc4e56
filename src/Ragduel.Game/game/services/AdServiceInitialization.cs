using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// Keeps a rewarded video of the first network loaded: requests one at creation and again as soon as one is closed or
/// completed, and writes one log line per event of the video. Its rewarded event pays the reward.
/// </summary>
public sealed class AdServiceInitialization : Behaviour
{
    /// <summary>The latest instance (kept per thread: one world per thread).</summary>
    [ThreadStatic] public static AdServiceInitialization? instance;

    /// <summary>The first network's rewarded video, once requested.</summary>
    [ThreadStatic] public static RewardedVideoAd? rewardedVideo;

    protected override void Awake()
    {
        RequestRewardBasedVideo();
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Loads a rewarded video, subscribing to its events the first time only.</summary>
    public void RequestRewardBasedVideo()
    {
        if (rewardedVideo is null || rewardedVideo.World != World)
        {
            rewardedVideo = LocalPlatform.Of(World).FirstAds.RewardedVideo;
            rewardedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
            rewardedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
            rewardedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
            rewardedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
            rewardedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
            rewardedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
            rewardedVideo.OnAdCompleted += HandleRewardBasedVideoCompleted;
            rewardedVideo.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        }
        rewardedVideo.LoadAd(AdsIds.RewardedUnitId);
    }

    private void HandleRewardBasedVideoLoaded() => StandInLog.Info(World, "HandleRewardBasedVideoLoaded event received");

    private void HandleRewardBasedVideoFailedToLoad(string message) =>
        StandInLog.Info(World, "HandleRewardBasedVideoFailedToLoad event received with message: " + message);

    private void HandleRewardBasedVideoOpened() => StandInLog.Info(World, "HandleRewardBasedVideoOpened event received");

    private void HandleRewardBasedVideoStarted() => StandInLog.Info(World, "HandleRewardBasedVideoStarted event received");

    private void HandleRewardBasedVideoRewarded(string type, double amount)
    {
        StandInLog.Info(World, "HandleRewardBasedVideoRewarded event received for " + amount + " " + type);
        WatchVideo.SendReward(World);
    }

    private void HandleRewardBasedVideoClosed()
    {
        StandInLog.Info(World, "HandleRewardBasedVideoClosed event received");
        RequestRewardBasedVideo();
    }

    private void HandleRewardBasedVideoCompleted()
    {
        StandInLog.Info(World, "HandleRewardBasedVideoCompleted event received");
        RequestRewardBasedVideo();
    }

    private void HandleRewardBasedVideoLeftApplication() => StandInLog.Info(World, "HandleRewardBasedVideoLeftApplication event received");
}
