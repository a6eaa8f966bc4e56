using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// Plays a rewarded video from whichever network has one: the first network's loaded video, else the second network's
/// placement. The reward is the message "VideoWatches" sent to <see cref="callBackObject"/>.
/// </summary>
public sealed class WatchVideo : Behaviour
{
    /// <summary>The latest instance (kept per thread: one world per thread).</summary>
    [ThreadStatic] public static WatchVideo? instance;

    /// <summary>The object whose behaviours receive "VideoWatches" when a video was watched to the end.</summary>
    [ThreadStatic] public static GameObject? callBackObject;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows a rewarded video, or tells the player why none can be shown.</summary>
    public void CallRewardedAd()
    {
        if (!World.System.IsNetworkReachable)
        {
            ToastMessage.Show(World, "Sorry,No Internet Connection");
            return;
        }
        var video = AdServiceInitialization.rewardedVideo;
        if (video is not null && video.World == World && video.IsLoaded())
        {
            video.Show();
            return;
        }
        if (LiveInstance.In(AdServiceInitialization.instance, World)) AdServiceInitialization.instance!.RequestRewardBasedVideo();
        var placements = LocalPlatform.Of(World).SecondAds;
        if (placements.IsReady(AdSettings.RewardedPlacement)) placements.Show(AdSettings.RewardedPlacement, HandleShowResult);
        else ToastMessage.Show(World, "Sorry,No Video Available");
    }

    private void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                StandInLog.Info(World, "Ad Finished. Rewarding player...");
                SendReward(World);
                break;
            case ShowResult.Skipped:
                StandInLog.Info(World, "Ad Skipped");
                break;
            default:
                StandInLog.Info(World, "Ad failed");
                break;
        }
    }

    /// <summary>Sends "VideoWatches" to the callback object when it is set and still alive in <paramref name="world"/>.</summary>
    internal static void SendReward(World world)
    {
        if (LiveInstance.In(callBackObject, world)) callBackObject!.SendMessage("VideoWatches");
    }
}
