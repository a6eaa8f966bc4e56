/*
 * Checks the two fight cameras at two levels. The framing rule of cameraDualJoystick is called
 * directly with a mode, two positions and a size, and answers an aim, a glide gain and a size that
 * is null when the lens is to be left alone. The gliding is checked in small worlds, where one
 * StepFrame lasts 0.02 s, so a camera covers gain × offset × 0.02: 6% of the way at a gain of 3.
 * DualCamera and Lethal build the scenes for the two-fighter camera.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Cameras;

namespace Ragduel.Tests.Game.Camera;

public class CameraTests
{
    /// <summary>
    /// Frame takes the manager as an argument, so it needs no world; the tests vary only these
    /// three flags.
    /// </summary>
    private static GameManager Mode(bool survival, bool twoSurvival, bool onePlayer) =>
        new() { Survival = survival, TwoPlayerSurvival = twoSurvival, OnePlayer = onePlayer };

    /// <summary>
    /// The rows lie on one line, 11.69 + (distance − 16.9) / 4: 0 gives 11.69 − 4.225 and 40 gives
    /// 11.69 + 5.775. The 8 passed last does not hold the size up in a duel, as 7.465 shows.
    /// </summary>
    [Theory]
    [InlineData(16.9f, 11.69f)]
    [InlineData(0f, 7.465f)]
    [InlineData(40f, 17.465f)]
    public void TwoPlayerDuel_SizeFollowsDistance(float distance, float size)
    {
        var (_, gain, s) = cameraDualJoystick.Frame(Mode(false, false, false), Vector2.Zero, new Vector2(distance, 0), 8f);
        Assert.Equal(size, s!.Value, 3);
        Assert.Equal(3f, gain);
    }

    [Fact]
    public void OnePlayerDuel_AimsOneSixthTowardTheOpponent()
    {
        // The two-player line would give 9.19 at this distance, so 9.69 proves a size rule of its
        // own. The aim leaves the player by 6.9 / 6 = 1.15.
        var (aim, _, s) = cameraDualJoystick.Frame(Mode(false, false, true), new Vector2(0, 0), new Vector2(6.9f, 0), 8f);
        Assert.Equal(9.69f, s!.Value, 3);
        Assert.Equal(6.9f / 6f, aim.X, 4);
    }

    [Fact]
    public void TwoPlayerSurvival_SizeNeverGoesBelowTheFloor()
    {
        // Fighters on one spot ask for the smallest view, so the 12 passed in comes back as the
        // size.
        var (_, gain, s) = cameraDualJoystick.Frame(Mode(true, true, false), Vector2.Zero, Vector2.Zero, 12f);
        Assert.Equal(12f, s!.Value, 4);
        Assert.Equal(10f, gain);
    }

    [Fact]
    public void OnePlayerSurvival_FollowsThePlayerWithoutResizing()
    {
        // An opponent 50 away must not pull on the aim or widen the view.
        var (aim, gain, s) = cameraDualJoystick.Frame(Mode(true, false, true), new Vector2(3, 4), new Vector2(50, 0), 12f);
        Assert.Null(s);
        Assert.Equal(new Vector2(3, 4), aim);
        Assert.Equal(3f, gain);
    }

    /// <summary>The fight camera between two fighters 8 apart, centred on them, with the given delay, over <paramref name="scenery"/>.</summary>
    private static (World World, GameObject Camera, Ragduel.Engine.Camera Lens, GameObject Second) DualCamera(float delay, params GameObject[] scenery)
    {
        var world = TestWorlds.Create();
        var gm = new GameObject("GameManager"); gm.AddComponent<GameManager>();
        var a = new GameObject("a"); a.Transform.Position = new Vector3(-4, 0, 0);
        var b = new GameObject("b"); b.Transform.Position = new Vector3(4, 0, 0);
        var camObj = new GameObject("Main Camera");
        var cam = camObj.AddComponent<Ragduel.Engine.Camera>();
        var follow = camObj.AddComponent<cameraDualJoystick>();
        follow.Joueur = a; follow.Joueur2 = b; follow.cam = cam; follow.delay = delay;
        // The builder hands over the objects made above instead of new ones, so the scene suits a
        // single load.
        world.Scenes.Register(new SceneDefinition("game", s => { s.Add(gm); s.Add(a); s.Add(b); s.Add(camObj); foreach (var o in scenery) s.Add(o); }));
        world.LoadSceneNow(0);
        return (world, camObj, cam, b);
    }

    [Fact]
    public void Camera_OnTheAimedPoint_DoesNotMove_AndGlidesOtherwise()
    {
        // The midpoint of −4 and 4 is the origin, where the camera already stands.
        var (world, camObj, cam, b) = DualCamera(delay: 0f);
        world.StepFrame();
        Assert.Equal(Vector3.Zero, camObj.Transform.Position);
        Assert.Equal(11.69f + (8f - 16.9f) / 4f, cam.OrthographicSize, 3);
        // The midpoint becomes ((−4 + 8) / 2, (0 + 3) / 2) = (2, 1.5), the offset the camera
        // glides along.
        b.Transform.Position = new Vector3(8, 3, 0);
        world.StepFrame();
        // x: (2 - 0) * 3 * 0.02; y: (1.5 - 0) * 3 * 0.02
        Assert.Equal(0.12f, camObj.Transform.Position.X, 4);
        Assert.Equal(0.09f, camObj.Transform.Position.Y, 4);
    }

    /// <summary>A lethal box whose top is at <paramref name="top"/>, solid or open.</summary>
    private static GameObject Lethal(float top, bool open)
    {
        var box = new GameObject("Lave");
        // The box is 2 high, so a centre 1 lower puts its upper face at the asked height.
        box.Transform.Position = new Vector3(0, top - 1f, 0);
        var collider = box.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(80, 2);
        collider.IsTrigger = open;
        box.AddComponent<Ragduel.Game.Fighters.Combat.endgame>();
        return box;
    }

    [Theory]
    [InlineData(false, true)]   // lava 8 under the fighters: its band would reach under the view's bottom at -9.5, so the camera looks down
    [InlineData(true, false)]   // an open kill zone is a void with nothing to show
    public void DualCamera_LooksDownAtASolidLethalSurfaceCloseUnderTheFighters(bool open, bool looksDown)
    {
        // The view ends at −9.465 and a band of 2 under −8 needs −10, so the aim drops by 0.535 at
        // most. One frame covers 6% of that, hence the small threshold of 0.01.
        var (world, camObj, cam, _) = DualCamera(0f, Lethal(-8f, open));
        world.StepFrame();

        Assert.Equal(looksDown, camObj.Transform.Position.Y < -0.01f);
        Assert.Equal(11.69f + (8f - 16.9f) / 4f, cam.OrthographicSize, 3);  // lowering was enough: the size stays
    }

    [Theory]
    [InlineData(0f, 0.12f)]    // (4 − 2) · 3 · 0.02
    [InlineData(1f, 0.18f)]    // the delay shifts the aim sideways: (4 − 2 + 1) · 3 · 0.02
    [InlineData(-2f, 0f)]      // a delay that cancels the offset
    public void Follow_MovesThreeTimesTheOffsetPerSecond_ShiftedByTheDelay(float delay, float expectedX)
    {
        var world = TestWorlds.Create();
        var target = new GameObject("Corps");
        target.Transform.Position = new Vector3(4, 2, 0);
        var camObj = new GameObject("Main Camera");
        camObj.Transform.Position = new Vector3(2, 0, -10);
        var follow = camObj.AddComponent<camerafollow>();
        follow.Joueur = target;
        follow.delay = delay;
        world.Spawn(target);
        world.Spawn(camObj);

        world.StepFrame();

        Assert.Equal(2f + expectedX, camObj.Transform.Position.X, 4);
        Assert.Equal(2f * 3f * 0.02f, camObj.Transform.Position.Y, 4); // (2 − 0) · 3 · 0.02
        Assert.Equal(-10f, camObj.Transform.Position.Z);
        // xpos holds the sideways speed, not a place: a delay of 1 gives 9 per second, which moves
        // the camera 0.18 in one step.
        Assert.Equal((4f - 2f + delay) * 3f, follow.xpos, 4);
    }

    [Fact]
    public void Follow_WithoutATarget_StaysPut()
    {
        // Joueur stays null. The start lies off the origin, so a camera pulled toward zero would
        // be noticed.
        var world = TestWorlds.Create();
        var camObj = new GameObject("Main Camera");
        camObj.Transform.Position = new Vector3(1, 1, -10);
        camObj.AddComponent<camerafollow>();
        world.Spawn(camObj);
        world.StepFrame();
        Assert.Equal(new Vector3(1, 1, -10), camObj.Transform.Position);
    }

    [Fact]
    public void DualCamera_Delay_ShiftsTheAimSideways()
    {
        // The midpoint is the camera's own place, so the whole move comes from the delay.
        var (world, camObj, _, _) = DualCamera(delay: 2f);
        world.StepFrame();
        // (0 − 0 + 2) · 3 · 0.02
        Assert.Equal(0.12f, camObj.Transform.Position.X, 4);
    }
}
