using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// Asks for the rewarded video that unlocks an accessory (the lock icons, the survival result screen), and pays the
/// reward when it was watched to the end.
/// </summary>
public sealed class ConsumeAbleAds : Behaviour
{
    /// <summary>Requests a rewarded video with this object as the one to reward.</summary>
    public void WatchRewardedVideo()
    {
        if (!World.System.IsNetworkReachable)
        {
            ToastMessage.Show(World, "No, Network Available");
            return;
        }
        WatchVideo.callBackObject = GameObject;
        if (LiveInstance.In(WatchVideo.instance, World)) WatchVideo.instance!.CallRewardedAd();
        else StandInLog.Info(World, "No rewarded video service in this scene");
    }

    /// <summary>The reward: unlocks the accessory under the lock that was touched.</summary>
    public void VideoWatches()
    {
        StandInLog.Info(World, "Rewarded Ad Showed Give Reward");
        var manager = LiveInstance.In(GameManager.instance, World) ? GameManager.instance : World.FindComponent<GameManager>("GameManager");
        manager?.RewardUnlockSkin();
    }
}
