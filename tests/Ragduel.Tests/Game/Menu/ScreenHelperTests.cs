/*
 * Tests small screen components one at a time, each on a bare object in a world that is stepped by
 * hand. One builds and spawns the object for most of them; tests that need two objects, or a seed,
 * create the world themselves. The splash tests count frames as time: a leg of 0.1 s takes five
 * steps, so a step is 0.02 s. Components that follow another object are checked by changing that
 * object and stepping once.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The pulsing button, the round-start sign, the quit-button hider, the volume followers and the splash animations.</summary>
public class ScreenHelperTests
{
    /// <summary>
    /// The build callback runs before the spawn, so the component's first frame already sees the
    /// fields and the transform it set.
    /// </summary>
    private static (World, GameObject) One(Action<GameObject> build)
    {
        var world = TestWorlds.Create();
        var go = new GameObject("thing");
        build(go);
        world.Spawn(go);
        return (world, go);
    }

    [Fact]
    public void Makeview_BreathesBetweenItsSizeOver11AndTimes11_ByA150thAStep()
    {
        var (world, go) = One(g => g.AddComponent<makeview>().grow = true);
        var pulse = go.GetComponent<makeview>()!;
        // At 1/150 a step, the climb from 1 to 1.1 takes about 15 steps and a full sweep between
        // the limits about 29, so 80 steps reach both ends.
        var sizes = new List<float>();
        for (int i = 0; i < 80; i++) { world.StepFrame(); sizes.Add(pulse.taille); }

        Assert.Equal(1.1f, pulse.Maxtaille, 5);
        Assert.Equal(1f / 1.1f, pulse.Mintaille, 5);
        float top = sizes.Max(), bottom = sizes.Min();
        // The direction turns once a limit has been reached or passed, so the size may overshoot
        // by up to one step.
        Assert.InRange(top, 1.1f, 1.1f + 1f / 150f);
        Assert.InRange(bottom, 1f / 1.1f - 1f / 150f, 1f / 1.1f);
        // The change keeps its full size at the turning points too; no step is shortened to land
        // on a limit.
        for (int i = 1; i < sizes.Count; i++) Assert.Equal(1f / 150f, MathF.Abs(sizes[i] - sizes[i - 1]), 4);
        // The scale written each step is the size before that step's change.
        Assert.Equal(sizes[^2], go.Transform.LocalScale.X, 5);
        Assert.Equal(sizes[^2], go.Transform.LocalScale.Z, 5);
    }

    [Fact]
    public void Makeview_NewButtonGrowth_SquashesTheHeight()
    {
        var (world, go) = One(g => { g.Transform.LocalScale = new Vector3(2, 2, 1); g.AddComponent<makeview>().newButtonGrwo = true; });
        world.StepFrame();
        // From (2, 2, 1) the width stays 2, the height drops to 1.1 and the depth takes on 2.
        Assert.Equal(new Vector3(2f, 0.1f + 1f, 2f), go.Transform.LocalScale);
    }

    [Fact]
    public void RoundGo_StandsStillFor150Steps_ThenSpins()
    {
        var (world, go) = One(g => g.AddComponent<roundGo>().turnSpeed = 3f);
        var sign = go.GetComponent<roundGo>()!;
        // The rotation must still be 0 after step 150; the two steps after it turn the sign by 3
        // degrees each, 6 in all.
        for (int i = 0; i < 150; i++) world.StepFrame();
        Assert.Equal(0f, go.Transform.LocalRotation);
        world.StepFrame();
        world.StepFrame();
        // A positive sens turns it the negative way; zero falls in with the negative values and
        // gives +6.
        Assert.Equal(sign.sens > 0 ? -6f : 6f, go.Transform.LocalRotation, 4);
        Assert.InRange(sign.sens, -5, 4);
    }

    [Fact]
    public void RoundGo_SpinsBothWays_OverSeeds()
    {
        // Fixed seeds keep the result repeatable. turnSpeed is set to a positive 2, so a negative
        // sign can only come from the component, and one step is enough to read it.
        var senses = new HashSet<float>();
        for (ulong seed = 1; seed <= 20; seed++)
        {
            var world = TestWorlds.Create(seed);
            var go = new GameObject("sign");
            go.AddComponent<roundGo>().turnSpeed = 2f;
            world.Spawn(go);
            world.StepFrame();
            senses.Add(MathF.Sign(go.GetComponent<roundGo>()!.turnSpeed));
        }
        Assert.Equal(new HashSet<float> { -1f, 1f }, senses);
    }

    [Fact]
    public void RemoveQuitButton_HidesItsObjectForGood_OnceTheWatchedObjectIsHidden()
    {
        var world = TestWorlds.Create();
        var watched = world.Spawn(new GameObject("title"));
        var quit = new GameObject("quit");
        quit.AddComponent<removeQuitButton>().IndiCQuit = watched;
        world.Spawn(quit);
        world.StepFrame();
        Assert.True(quit.ActiveSelf);
        watched.SetActive(false);
        world.StepFrame();
        Assert.False(quit.ActiveSelf);
        // Showing the watched object again must not bring the button back.
        watched.SetActive(true);
        world.StepFrame();
        Assert.False(quit.ActiveSelf);
    }

    [Fact]
    public void VolumeFollowers_CopyTheGameVolume_MusicDividedByItsDivisor()
    {
        // The manager is spawned ahead of the two followers, which take their volume from it.
        var world = TestWorlds.Create();
        var gmObject = new GameObject("GameManager");
        var gm = gmObject.AddComponent<GameManager>();
        world.Spawn(gmObject);
        var effects = new GameObject("effects");
        effects.AddComponent<AudioSource>();
        effects.AddComponent<Sound>();
        var music = new GameObject("music");
        music.AddComponent<AudioSource>();
        music.AddComponent<SoundMusic>().VolumexD = 4f;
        world.Spawn(effects);
        world.Spawn(music);

        gm.Volume = 0.8f;
        world.StepFrame();
        Assert.Equal(0.8f, effects.GetComponent<AudioSource>()!.Volume);
        // 0.8 / 4 = 0.2, with the divisor set in VolumexD.
        Assert.Equal(0.2f, music.GetComponent<AudioSource>()!.Volume, 5);
        gm.Volume = 0f;
        world.StepFrame();
        Assert.Equal(0f, effects.GetComponent<AudioSource>()!.Volume);
        Assert.Equal(0f, music.GetComponent<AudioSource>()!.Volume);
    }

    [Fact]
    public void SplashRotate_To_ReachesTheAngleAfterDelayAndTime()
    {
        var (world, go) = One(g =>
        {
            var t = g.AddComponent<TweenRotateHelperSplash>();
            t.EndingRotation = new Vector3(0, 0, 90);
            t.time = 0.2f;
            t.delay = 0.1f;
        });
        // Five steps are the 0.1 s delay, during which the angle must not move.
        for (int i = 0; i < 5; i++) world.StepFrame();
        Assert.Equal(0f, go.Transform.LocalRotation, 3);
        for (int i = 0; i < 5; i++) world.StepFrame();
        // Ten steps are 0.2 s, halfway through the turn; the wide range around 45 leaves room for
        // the easing curve.
        Assert.InRange(go.Transform.LocalRotation, 30f, 70f);
        // The turn is due to end at step 15 (0.3 s); the sixteenth gives one step of slack.
        for (int i = 0; i < 6; i++) world.StepFrame();
        Assert.Equal(90f, go.Transform.LocalRotation, 3);
    }

    [Fact]
    public void SplashRotate_From_JumpsToTheAngleAndComesBack()
    {
        var (world, go) = One(g =>
        {
            g.Transform.LocalRotation = 10f;
            var t = g.AddComponent<TweenRotateHelperSplash>();
            t.EndingRotation = new Vector3(0, 0, 50);
            // With toTransform at 1 the tween runs the other way: it jumps to EndingRotation and
            // returns to the angle the object had, here from 50 back to 10.
            t.toTransform = 1;
            t.time = 0.2f;
        });
        world.StepFrame();
        Assert.InRange(go.Transform.LocalRotation, 40f, 50f);
        for (int i = 0; i < 12; i++) world.StepFrame();
        Assert.Equal(10f, go.Transform.LocalRotation, 3);
    }

    [Fact]
    public void SplashScale_PingPong_GoesBackAndForth()
    {
        var (world, go) = One(g =>
        {
            var t = g.AddComponent<TweenScaleHelperSplash>();
            t.EndPoint = new Vector2(2, 3);
            t.time = 0.1f;
            t.loopType = SplashLoop.PingPong;
        });
        // Five steps make one leg of 0.1 s, so the scale is at the end point now and back at its
        // start after five more. The end point gives x and y; z stays 1.
        for (int i = 0; i < 5; i++) world.StepFrame();
        Assert.True(Vector3.Distance(new Vector3(2, 3, 1), go.Transform.LocalScale) < 1e-4f, go.Transform.LocalScale.ToString());
        for (int i = 0; i < 5; i++) world.StepFrame();
        Assert.True(Vector3.Distance(new Vector3(1, 1, 1), go.Transform.LocalScale) < 1e-4f, go.Transform.LocalScale.ToString());
    }

    [Fact]
    public void SplashMove_From_SlidesInFromTheEndPoint_KeepingTheDepth()
    {
        var (world, go) = One(g =>
        {
            g.Transform.LocalPosition = new Vector3(5, 6, 2);
            var t = g.AddComponent<TweenMoveHelperSplash>();
            t.EndPoint = new Vector2(-100, 6);
            t.toTransform = 1;
            t.time = 0.1f;
            // OutCubic covers about 49% of the way in the first of five steps, so x is near −49
            // then, which the check below accepts as still left of 0.
            t.EaseType = Ease.OutCubic;
        });
        world.StepFrame();
        Assert.True(go.Transform.LocalPosition.X < 0f);
        for (int i = 0; i < 6; i++) world.StepFrame();
        // Compared without a tolerance: the tween has to finish on the starting position itself,
        // with z still 2 although EndPoint has no depth.
        Assert.Equal(new Vector3(5, 6, 2), go.Transform.LocalPosition);
    }

    [Fact]
    public void SpriteFollower_ShowsAndTintsWithItsLeader()
    {
        var world = TestWorlds.Create();
        var leaderObject = new GameObject("leader");
        var leader = leaderObject.AddComponent<SpriteRenderer>();
        var piece = new GameObject("piece");
        var sprite = piece.AddComponent<SpriteRenderer>();
        // The piece carries a sprite and a label, as the follower switches both on and off with
        // its leader.
        var label = piece.AddComponent<TextLabel>();
        var follower = piece.AddComponent<SpriteFollower>();
        follower.leader = leader;
        follower.copyColour = true;
        world.Spawn(leaderObject);
        world.Spawn(piece);

        leader.Enabled = false;
        // The colour changes while the leader is disabled, so the tint must be copied even when
        // nothing is shown.
        leader.Color = Color.Red;
        world.StepFrame();
        Assert.False(sprite.Enabled);
        Assert.False(label.Enabled);
        Assert.Equal(Color.Red, sprite.Color);
        leader.Enabled = true;
        world.StepFrame();
        Assert.True(sprite.Enabled && label.Enabled);
    }
}
