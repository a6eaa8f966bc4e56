/*
 * Checks what a lethal object does when something touches it: who wins, what is shown and frozen,
 * when the scene reloads and when the rating panel opens. Most tests build a RoundEndFixture, set
 * the round count or the bomb flag, and call JudgeContact or JudgeOverlap directly, without
 * waiting for physics. The results are read from the GameManager, the fixture's objects, the log
 * and the preferences. Tests about the countdown then step the world frame by frame.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Setup;

public class RoundEndTests
{
    /// <summary>
    /// Attributes accept only constants, and the real objects exist only once a fixture is built,
    /// so the rows name a part here and Part looks it up.
    /// </summary>
    public enum Touch { BlueArm, RedArm, Slice, Ground, BlueGhost, RedGhost }

    /// <summary>
    /// RedGhost is the default case, so a new member of Touch needs its own arm or it would be
    /// judged as red's ghost.
    /// </summary>
    private static GameObject Part(RoundEndFixture f, Touch t) => t switch
    {
        Touch.BlueArm => f.BlueArm,
        Touch.RedArm => f.RedArm,
        Touch.Slice => f.Slice,
        Touch.Ground => f.Ground,
        Touch.BlueGhost => f.BlueGhost,
        _ => f.RedGhost,
    };

    /// <summary>
    /// The trigger flag picks the overlap path or the contact path. The two differ in their log
    /// lines and in how many rounds the rating panel needs.
    /// </summary>
    private static void Judge(RoundEndFixture f, endgame lethal, Touch t, bool trigger)
    {
        if (trigger) lethal.JudgeOverlap(Part(f, t));
        else lethal.JudgeContact(Part(f, t));
    }

    /// <summary>
    /// The side whose part touches loses: a red arm gives blue the win. The long log line belongs
    /// to a contact, the short one to an overlap.
    /// </summary>
    [Theory]
    [InlineData(Touch.RedArm, false, true, "===========Game End with You Win==========")]
    [InlineData(Touch.BlueArm, false, false, "===========Game End with You Lose==========")]
    [InlineData(Touch.RedArm, true, true, "You Win!")]
    [InlineData(Touch.BlueArm, true, false, "You Lose!")]
    public void FighterPart_LosesTheRoundForItsSide(Touch touch, bool trigger, bool blueWins, string logLine)
    {
        var f = new RoundEndFixture();
        Judge(f, f.Lava, touch, trigger);

        Assert.Equal(blueWins ? 1 : 0, f.Gm.GaucheVictory);
        Assert.Equal(blueWins ? 0 : 1, f.Gm.DroiteVictory);
        Assert.Equal(1, f.Gm.nombreParty);
        Assert.True(f.Log.Contains(logLine));
        // A red touch shows the child's sprite, a blue touch the banner's own; the banner takes the winner's head colour.
        Assert.Equal(blueWins, f.BannerChild.Enabled);
        Assert.Equal(!blueWins, f.Banner.Enabled);
        Assert.Equal((blueWins ? RoundEndFixture.BlueHead : RoundEndFixture.RedHead).WithAlpha(1f), f.Banner.Color);
        // Both fighters are frozen, the winner as well as the loser.
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.BlueHeadBody.Constraints);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.RedHeadBody.Constraints);
        Assert.True(f.Lava.STOP);
        Assert.Equal(200, f.Lava.timeToReset);
        Assert.False(f.Lava.GetComponent<BoxCollider2D>()!.Enabled);
        // Only the lava was touched, yet the spikes lose their collider too, so they cannot end
        // the same round again.
        Assert.False(f.Spikes.GetComponent<BoxCollider2D>()!.Enabled);
    }

    /// <summary>
    /// Slice hangs under the red fighter on red's layer, just like the red arm, and still must not
    /// end the round, so layer and parent alone do not decide.
    /// </summary>
    [Theory]
    [InlineData(Touch.Slice, false)]
    [InlineData(Touch.Slice, true)]
    [InlineData(Touch.Ground, false)]
    [InlineData(Touch.BlueGhost, false)]  // ghosts count only for a bomb lethal object, and only by overlap
    [InlineData(Touch.BlueGhost, true)]
    public void OtherObjects_EndNothing(Touch touch, bool trigger)
    {
        var f = new RoundEndFixture();
        Judge(f, f.Lava, touch, trigger);
        Assert.Equal(0, f.Gm.nombreParty);
        Assert.False(f.Lava.STOP);
        Assert.True(f.Spikes.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(f.Banner.Enabled || f.BannerChild.Enabled);
    }

    [Fact]
    public void OnlyTheFirstLethalContactCounts()
    {
        var f = new RoundEndFixture();
        f.Lava.JudgeContact(f.RedArm);
        f.Lava.JudgeContact(f.BlueArm);      // the same object has stopped
        f.Spikes.JudgeContact(f.BlueArm);    // another one was switched off, even within the same step
        f.Spikes.JudgeOverlap(f.BlueArm);
        Assert.Equal(1, f.Gm.nombreParty);
        Assert.Equal(1, f.Gm.GaucheVictory);
        Assert.Equal(0, f.Gm.DroiteVictory);
        // The spikes never stopped by themselves: their touches were ignored, not counted as a
        // second ending.
        Assert.False(f.Spikes.STOP);
    }

    /// <summary>
    /// The owner of the ghost loses, as with solid parts, but the sprites are the other way round:
    /// a blue ghost shows the child's sprite, where a blue arm shows the banner's own.
    /// </summary>
    [Theory]
    [InlineData(Touch.BlueGhost, false, "You win Perso!")]
    [InlineData(Touch.RedGhost, true, "You lose Perso2!")]
    public void BombLethal_JudgesGhostPartsByTheirFighter(Touch ghost, bool blueWins, string logLine)
    {
        var f = new RoundEndFixture();
        f.Lava.Bomb = true;
        f.Lava.JudgeOverlap(Part(f, ghost));
        Assert.Equal(blueWins ? 1 : 0, f.Gm.GaucheVictory);
        Assert.Equal(blueWins ? 0 : 1, f.Gm.DroiteVictory);
        Assert.True(f.Log.Contains(logLine));
        // The bomb's blue-part result shows the child's sprite, its red-part result the banner's own.
        Assert.Equal(!blueWins, f.BannerChild.Enabled);
        Assert.Equal(blueWins, f.Banner.Enabled);
    }

    [Fact]
    public void BombLethal_IgnoresGhostContactsThatAreNotOverlaps()
    {
        var f = new RoundEndFixture();
        f.Lava.Bomb = true;
        // The same ghost ends the round when it is judged as an overlap, so the kind of touch is
        // the only thing that stops it here.
        f.Lava.JudgeContact(f.BlueGhost);
        Assert.Equal(0, f.Gm.nombreParty);
    }

    [Fact]
    public void Scene_ReloadsByItsOwnName_198StepsAfterTheEnd_KeepingTheCounts()
    {
        var f = new RoundEndFixture();
        // The fixture has already loaded scenes, so the reload is counted from this number and not
        // from zero.
        int loads = f.World.Scenes.LoadCount;
        var oldLava = f.Lava;
        oldLava.JudgeContact(f.BlueArm);
        // The countdown starts at 200 and loses one each step, so 3 are left after 197 steps and
        // the next step reloads the scene.
        f.Steps(197);
        Assert.Equal(loads, f.World.Scenes.LoadCount);
        Assert.Equal(3, oldLava.timeToReset);
        f.Steps(1);
        Assert.Equal(loads + 1, f.World.Scenes.LoadCount);
        Assert.Equal("game", f.World.Scenes.ActiveSceneName);
        // The reload ran the fixture's Build again, so f.Lava is a new object, while the manager
        // and its counts came through unchanged.
        Assert.NotSame(oldLava, f.Lava);
        Assert.Same(f.Gm, f.World.FindComponent<GameManager>("GameManager"));
        Assert.Equal(1, f.Gm.DroiteVictory);
        Assert.Equal(1, f.Gm.nombreParty);

        // The new lethal object needs a step to start. After it the object must be ready to end a
        // second round, which brings the count to 2 with one win for each side.
        f.Steps(1);
        Assert.False(f.Lava.STOP);
        Assert.Equal(1, f.Lava.timeToReset);
        f.Lava.JudgeContact(f.RedArm);
        Assert.Equal(2, f.Gm.nombreParty);
        Assert.Equal(1, f.Gm.GaucheVictory);
    }

    [Fact]
    public void TransitionOverlays_AreSwitchedOff_FortyStepsBeforeTheReload_ActiveOrNot()
    {
        var f = new RoundEndFixture();
        var shown = new GameObject("Fade");
        shown.AddComponent<SpriteRenderer>();
        shown.AddComponent<TransisionScene>();
        var hidden = new GameObject("Fade In");
        hidden.AddComponent<SpriteRenderer>();
        hidden.AddComponent<TransisionScene>();
        hidden.SetActive(false);
        f.World.Spawn(shown);
        f.World.Spawn(hidden);
        f.Lava.JudgeContact(f.BlueArm);

        // 159 steps leave 41 of the 200, one step too early for the overlays to go. The hidden one
        // is activated only now, so a list of active overlays made at the moment of contact would
        // miss it.
        f.Steps(159);
        Assert.Equal(41, f.Lava.timeToReset);
        Assert.True(shown.ActiveSelf);
        hidden.SetActive(true); // brought up just before: still switched off
        f.Steps(1);
        Assert.Equal(40, f.Lava.timeToReset);
        Assert.False(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
    }

    /// <summary>
    /// The round being ended is counted before the check, so 6 earlier rounds make this the 7th and
    /// 14 make it the 15th. The joysticks must be hidden exactly when the panel opens.
    /// </summary>
    [Theory]
    [InlineData(false, 6, true)]    // the 7th round, ended by a solid lethal object
    [InlineData(false, 5, false)]
    [InlineData(true, 14, true)]    // a trigger needs the 15th
    [InlineData(true, 13, false)]
    [InlineData(true, 6, false)]
    public void RatePanel_OpensAfterEnoughBlueWins(bool trigger, int roundsBefore, bool opens)
    {
        var f = new RoundEndFixture();
        f.Gm.nombreParty = roundsBefore;
        Judge(f, f.Lava, Touch.RedArm, trigger);
        Assert.Equal(opens, f.RatePanelOpen);
        Assert.Equal(!opens, f.LeftJoystick.ActiveSelf);
        Assert.Equal(!opens, f.RightJoystick.ActiveSelf);
    }

    [Fact]
    public void RatePanel_StaysShut_ForARedWin()
    {
        var f = new RoundEndFixture();
        // 20 rounds are beyond both limits, so only the red win can keep the panel shut.
        f.Gm.nombreParty = 20;
        f.Lava.JudgeContact(f.BlueArm);
        Assert.False(f.Rate.ActiveSelf);
        Assert.True(f.LeftJoystick.ActiveSelf);
    }

    [Fact]
    public void RatePanel_StaysShut_WithoutAStorePage_AndTheJoysticksStay()
    {
        var f = new RoundEndFixture(store: "");
        // With a store page, 6 earlier rounds and a blue win would open the panel. Here hasRated
        // must also stay 0, since the player was never asked.
        f.Gm.nombreParty = 6;
        f.Lava.JudgeContact(f.RedArm);
        Assert.False(f.Rate.ActiveSelf);
        Assert.False(f.Yes.Enabled);
        Assert.True(f.RightJoystick.ActiveSelf);
        Assert.Equal(0, f.World.Prefs.GetInt("hasRated", 0));
    }

    [Fact]
    public void RatePanel_StaysShut_OnceAnswered()
    {
        // The earlier answer is stored before the world starts; rounds and winner would otherwise
        // be enough to open the panel.
        var f = new RoundEndFixture(p => p.SetInt("hasRated", 1));
        f.Gm.nombreParty = 20;
        f.Lava.JudgeContact(f.RedArm);
        Assert.False(f.Rate.ActiveSelf);
        Assert.False(f.Yes.Enabled);
    }

    [Fact]
    public void RatePanel_OpensForTheBombsRedPartResult_AfterFifteenRounds()
    {
        var f = new RoundEndFixture();
        f.Lava.Bomb = true;
        // Red's ghost gives blue the win, and the bomb judges by overlap, so the limit of 15
        // rounds applies: 14 before and this one.
        f.Gm.nombreParty = 14;
        f.Lava.JudgeOverlap(f.RedGhost);
        Assert.True(f.RatePanelOpen);
    }

    [Fact]
    public void Yes_StoresTheAnswer_AndOpensTheGamesStorePage()
    {
        var f = new RoundEndFixture();
        f.Gm.nombreParty = 6;
        f.Lava.JudgeContact(f.RedArm);
        f.Lava.checkTouch(RoundEndFixture.ScreenPoint(f.Yes));
        Assert.Equal(1, f.World.Prefs.GetInt("hasRated", 0));
        // The address opened is the fixture's store page with the game's id added, and it must be
        // opened exactly once.
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.ragduel.game" }, f.System.OpenedUrls);
        Assert.True(f.Log.Contains("Clicked Yes Rate Btn"));
    }

    [Fact]
    public void No_StoresTheAnswer_ClosesThePanel_AndBringsBackOnlyTheJoysticksItHid()
    {
        var f = new RoundEndFixture();
        // The left joystick is already off when the panel opens, so the panel hides only the right
        // one. Switching both on again at closing would bring back a control that this layout does
        // not use.
        f.LeftJoystick.SetActive(false);  // removed by the one-player layout
        f.Gm.nombreParty = 6;
        f.Lava.JudgeContact(f.RedArm);
        Assert.False(f.RightJoystick.ActiveSelf);
        f.Lava.checkTouch(RoundEndFixture.ScreenPoint(f.No));
        // No is stored just like Yes, so either answer keeps the panel from asking again.
        Assert.Equal(1, f.World.Prefs.GetInt("hasRated", 0));
        Assert.False(f.Rate.ActiveSelf);
        Assert.False(f.Yes.Enabled);
        Assert.False(f.No.Enabled);
        Assert.True(f.RightJoystick.ActiveSelf);
        Assert.False(f.LeftJoystick.ActiveSelf);
        Assert.Empty(f.System.OpenedUrls);
    }

    [Fact]
    public void TouchOnTheClosedPanel_DoesNothing()
    {
        var f = new RoundEndFixture();
        // This is the first round, too early for the panel, so the touch lands where Yes lies
        // while the button is disabled.
        f.Lava.JudgeContact(f.RedArm);
        f.Lava.checkTouch(RoundEndFixture.ScreenPoint(f.Yes));
        Assert.Equal(0, f.World.Prefs.GetInt("hasRated", 0));
        Assert.Empty(f.System.OpenedUrls);
    }

    [Fact]
    public void TouchThatBegins_DuringTheCountdown_ReachesThePanel()
    {
        var f = new RoundEndFixture();
        f.Gm.nombreParty = 6;
        f.Lava.JudgeContact(f.RedArm);
        var input = new InputSnapshot();
        input.Pointers.Add((1, RoundEndFixture.ScreenPoint(f.No)));
        // The touch goes in through the world's input and not through checkTouch, which shows that
        // the lethal object itself reads new touches while the countdown runs.
        f.World.Input.Feed(input);
        f.World.StepFrame();
        Assert.False(f.Rate.ActiveSelf);
        Assert.True(f.LeftJoystick.ActiveSelf);
    }
}
