/*
 * Follows a rewarded-video request from ConsumeAbleAds or WatchVideo, through the intermission, to
 * the stored unlock, the previews, the toasts and the log. The constructor loads one menu scene
 * with the state holder, the ad services, the requester and a blue and a red preview that share an
 * unlock bit. Network state is set before that load, because the first network tries to fetch its
 * video during start-up and a failure there decides which network serves later. Tests then request
 * a video, step frames or skip, and compare the results with the untouched starting state.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Markers;
using Ragduel.Game.Services;

namespace Ragduel.Tests.Game.Skins;

/// <summary>
/// The rewarded-video unlock from the lock icon to the reward: network checks and toasts, both networks, the
/// intermission's end (watched or skipped) and the unlock it pays.
/// </summary>
public sealed class RewardedVideoTests
{
    /// <summary>Frames of a whole intermission, with a margin.</summary>
    private static readonly int WholeVideo = (int)(AdSettings.IntermissionSeconds / GameTime.FixedDeltaTime) + 5;

    private readonly World _world;
    private readonly MemoryLogSink _log;
    private readonly HeadlessSystemServices _system;
    private GameManager _manager = null!;
    private ConsumeAbleAds _requester = null!;
    private SkinBleu _shownBlue = null!;
    private SkinRouge _sameBitRed = null!;

    /// <summary>
    /// xUnit uses this public constructor for each test; tests that need other conditions build a
    /// second instance through the private one and must then read that instance's fields, not their
    /// own.
    /// </summary>
    public RewardedVideoTests() : this(online: true, withIntermission: true) { }

    private RewardedVideoTests(bool online, bool withIntermission)
    {
        _world = SkinWorlds.Create(out _log, out _system);
        // Must come before the scene load: offline at this point leaves the first network without
        // a video even if the connection returns later.
        _system.IsNetworkReachable = online;
        SkinWorlds.Load(_world, "Menu", scene =>
        {
            scene.Add(SkinWorlds.StateHolder(out _manager));
            var holder = AdServicesBuilder.Build();
            // Detaching the child before the holder joins the scene keeps the intermission out of
            // the world, so neither network has anything to play.
            if (!withIntermission) holder.Transform.Find("Rewarded Intermission")!.SetParent(null);
            scene.Add(holder);
            _requester = scene.Add(AccessoryBuilder.BuildSkinManager(null, null)).GetComponent<ConsumeAbleAds>()!;
            var blue = scene.Add(AccessoryBuilder.BuildPreview(7, red: false)); // bit 5
            // The enabled renderer makes this blue preview the one on show, while the red one is
            // left as built; the reward must open both.
            blue.GetComponent<SpriteRenderer>()!.Enabled = true;
            _shownBlue = blue.GetComponent<SkinBleu>()!;
            _sameBitRed = scene.Add(AccessoryBuilder.BuildPreview(7, red: true)).GetComponent<SkinRouge>()!;
        });
        _manager.SkinNumber = 1;
        // The stored mask starts as 1, which is bit 0 alone. Unlocking bit 5 adds 32, hence the 33
        // expected after a paid video.
        _world.Prefs.SetInt("skin", 1);
        _manager.BlueVerrou = true;
        _world.StepFrame();
    }

    /// <summary>
    /// Looked up again on each read, and null in a world built without an intermission, so those
    /// tests must not use it.
    /// </summary>
    private RewardedIntermission Intermission => RewardedIntermission.Find(_world)!;

    /// <summary>
    /// Looks for a reward in three places, the stored mask, the preview and the log, so a partial
    /// payment fails too.
    /// </summary>
    private void AssertNothingUnlocked()
    {
        Assert.Equal(1, _world.Prefs.GetInt("skin", 1));
        Assert.False(_shownBlue.Accessible);
        Assert.False(_log.Contains("Rewarded Ad Showed Give Reward"));
    }

    [Fact]
    public void WatchRewardedVideo_ShowsANoNetworkToastAndUnlocksNothing_WhenOffline()
    {
        var test = new RewardedVideoTests(online: false, withIntermission: true);
        test._requester.WatchRewardedVideo();
        // Runs for the length of a whole video, so one that had started unseen would have time to
        // finish and pay.
        SkinWorlds.Steps(test._world, WholeVideo);

        Assert.Equal(new[] { "No, Network Available" }, test._system.Toasts);
        Assert.False(test.Intermission.showing);
        test.AssertNothingUnlocked();
    }

    [Fact]
    public void CallRewardedAd_ShowsTheNoInternetToast_WhenTheNetworkDropsAfterTheRequest()
    {
        _system.IsNetworkReachable = false;
        // Calls the player directly, past the requester's own network check. The two checks use
        // different toast texts, so the text shows which of them answered.
        WatchVideo.instance!.CallRewardedAd();
        Assert.Equal(new[] { "Sorry,No Internet Connection" }, _system.Toasts);
        Assert.False(Intermission.showing);
    }

    [Fact]
    public void Video_UnlocksTheAccessoryUnderTheLockOnBothSides_WhenWatchedToTheEnd()
    {
        _requester.WatchRewardedVideo();
        Assert.True(Intermission.showing);
        // The world is paused while the video shows, yet stepping frames still brings it to its
        // end, so the countdown must not depend on unpaused time.
        Assert.True(_world.Time.Paused);
        SkinWorlds.Steps(_world, WholeVideo);

        Assert.False(Intermission.showing);
        Assert.False(_world.Time.Paused);
        Assert.Equal(33, _world.Prefs.GetInt("skin", 1));
        Assert.True(_shownBlue.Accessible);
        // Both previews were built for accessory 7 and share one bit, so a single payment opens
        // the blue and the red side.
        Assert.True(_sameBitRed.Accessible);
        Assert.True(_log.Contains("HandleRewardBasedVideoRewarded event received"));
        Assert.True(_log.Contains("Rewarded Ad Showed Give Reward"));
        Assert.Empty(_system.Toasts);
    }

    [Fact]
    public void Video_GrantsNothingAndLoadsTheNext_WhenSkipped()
    {
        _requester.WatchRewardedVideo();
        SkinWorlds.Steps(_world, 20);
        Intermission.Skip();
        // Steps on for a full video's length after the skip, because a countdown left running
        // would pay late.
        SkinWorlds.Steps(_world, WholeVideo);

        AssertNothingUnlocked();
        Assert.True(_log.Contains("HandleRewardBasedVideoClosed event received"));
        // Closing has to fetch the next video straight away, or the player's next request would
        // find the first network empty.
        Assert.True(AdServiceInitialization.rewardedVideo!.IsLoaded());
    }

    [Fact]
    public void SkipButton_ClosesTheVideo_WhenPressed()
    {
        _requester.WatchRewardedVideo();
        // The pointer goes in at the button's own position with no conversion, so input and button
        // must use the same coordinates.
        var skip = Intermission.skipButton!.Position;
        var press = new InputSnapshot();
        press.Pointers.Add((1, new Vector2(skip.X, skip.Y)));
        _world.Input.Feed(press);
        _world.StepFrame();

        Assert.False(Intermission.showing);
        AssertNothingUnlocked();
    }

    [Fact]
    public void Placement_UnlocksTheAccessory_WhenTheFirstNetworkHadNoVideoAndThePlacementIsWatched()
    {
        var test = new RewardedVideoTests(online: false, withIntermission: true); // the first network's load failed offline
        // The connection returns only after the first network's fetch has failed, so the request
        // must fall through to the placement of the second network.
        test._system.IsNetworkReachable = true;
        test._requester.WatchRewardedVideo();
        Assert.True(test.Intermission.showing);
        SkinWorlds.Steps(test._world, WholeVideo);

        // This line is logged on the second network's path, which shows who paid; the stored
        // result, 33, is the same as on the first.
        Assert.True(test._log.Contains("Ad Finished. Rewarding player..."));
        Assert.Equal(33, test._world.Prefs.GetInt("skin", 1));
        Assert.True(test._shownBlue.Accessible);
    }

    [Fact]
    public void Placement_GrantsNothing_WhenSkipped()
    {
        var test = new RewardedVideoTests(online: false, withIntermission: true);
        test._system.IsNetworkReachable = true;
        test._requester.WatchRewardedVideo();
        test.Intermission.Skip();

        // Read without stepping a frame: Skip has to report the outcome before it returns.
        Assert.True(test._log.Contains("Ad Skipped"));
        test.AssertNothingUnlocked();
    }

    [Fact]
    public void SecondRequest_PlaysNothingMore_WhileAVideoIsShowing()
    {
        // The blue lock asks twice in a row: one video plays, one reward is paid, and no toast covers the video.
        _requester.WatchRewardedVideo();
        _requester.WatchRewardedVideo();
        SkinWorlds.Steps(_world, WholeVideo);

        Assert.Empty(_system.Toasts);
        // The second request is turned down with a log line only, since a toast would cover the
        // playing video.
        Assert.True(_log.Contains("Ad failed"));
        // Counts the exact message, because the stored mask alone may not tell one payment from
        // two when the bit is already set.
        Assert.Single(_log.Lines, l => l.Message == StandInLog.Prefix + "Rewarded Ad Showed Give Reward");
        Assert.Equal(33, _world.Prefs.GetInt("skin", 1));
    }

    [Fact]
    public void WatchRewardedVideo_ShowsTheNoVideoToast_WhenNeitherNetworkHasOne()
    {
        // The network is up, so the request passes the connection checks and fails for want of a
        // video, which has a toast of its own.
        var test = new RewardedVideoTests(online: true, withIntermission: false);
        test._requester.WatchRewardedVideo();

        Assert.Equal(new[] { "Sorry,No Video Available" }, test._system.Toasts);
        Assert.True(test._log.Contains("HandleRewardBasedVideoFailedToLoad event received with message: No fill"));
        test.AssertNothingUnlocked();
    }
}
