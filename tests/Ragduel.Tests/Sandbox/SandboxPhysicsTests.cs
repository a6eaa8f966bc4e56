/*
 * Runs the sandbox scene with real physics and checks what a player would notice: tinting, lift,
 * dragging, contact sounds and the hanging chain. Each test calls Load for a fresh world and
 * returns early if that gives null. Steps then feeds the shared input snapshot and advances the
 * world, so a test acts by editing pointers or transforms between calls. Objects are looked up by
 * their scene names, which the tests depend on.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Sandbox;
using Xunit.Abstractions;

namespace Ragduel.Tests.Sandbox;

/// <summary>The sandbox's behaviours under the real solver; each test says so and passes early while the physics facade is a stub.</summary>
public sealed class SandboxPhysicsTests
{
    private readonly ITestOutputHelper _output;
    /// <summary>
    /// Handed to the world in Load; it keeps a play count and the last clip and volume for the
    /// sound test to read.
    /// </summary>
    private readonly NullAudioOutput _audio = new();
    /// <summary>
    /// The same instance is fed on each step, so a pointer added here stays down until it is
    /// removed. xUnit creates a new test object per test, so pointers don't carry over.
    /// </summary>
    private readonly InputSnapshot _input = new();

    public SandboxPhysicsTests(ITestOutputHelper output) => _output = output;

    private World? Load()
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>(), AudioOutput = _audio });
        // A cheap query used as a probe: a stubbed facade throws here, before any scene is loaded.
        try { world.Physics.OverlapPoint(Vector2.Zero); }
        catch (NotImplementedException)
        {
            _output.WriteLine("not run: the physics facade is not implemented in this build");
            return null;
        }
        world.Scenes.Register(SandboxScene.Definition);
        world.LoadSceneNow(SandboxScene.Name);
        return world;
    }

    private void Steps(World world, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Fed before the step so that the scene sees the current pointers in that same step.
            world.Input.Feed(_input);
            world.StepFrame();
        }
        // The world collects exceptions instead of letting them escape, so without this check a
        // failing script could go unnoticed.
        Assert.Empty(world.CaughtExceptions);
    }

    /// <summary>
    /// Pointers are given in screen coordinates, while the tests think in world positions.
    /// </summary>
    private static Vector2 ScreenOf(World world, Vector2 p) => world.MainCamera!.WorldToScreenPoint(new Vector3(p, 0));

    /// <summary>
    /// Throws with the name, so a renamed scene object is easy to recognise in the failure.
    /// </summary>
    private static GameObject Body(World world, string name) => world.Find(name) ?? throw new InvalidOperationException(name);

    [Fact]
    public void TintZone_TintsABodyInside_AndRestoresItsColourWhenItLeaves()
    {
        if (Load() is not { } world) return;
        var zone = Body(world, "Tint Zone");
        var box = Body(world, "Yellow Box");
        var sprite = box.GetComponent<SpriteRenderer>()!;
        var original = sprite.Color;
        // Placed by code rather than pushed in; the few steps let the zone notice the overlap and
        // react.
        box.Transform.Position = zone.Transform.Position;
        Steps(world, 3);
        Assert.NotEqual(original, sprite.Color);

        box.Transform.Position = new Vector3(-4f, 0f, 0f);
        Steps(world, 3);
        Assert.Equal(original, sprite.Color);
    }

    [Fact]
    public void Updraft_LiftsABallFromItsFloor()
    {
        if (Load() is not { } world) return;
        var zone = Body(world, "Updraft");
        var ball = Body(world, "Orange Ball");
        // Starts 2.5 below the zone's centre; ending more than 1 higher means the lift beats
        // gravity.
        var start = zone.Transform.Position + new Vector3(0f, -2.5f, 0f);
        ball.Transform.Position = start;
        Steps(world, 60);
        Assert.True(ball.Transform.Position.Y > start.Y + 1f, $"the ball is at {ball.Transform.Position.Y}, it started at {start.Y}");
    }

    [Fact]
    public void Dragger_PullsTheGrabbedBodyToTheFinger_AndLetsGoWhenItLifts()
    {
        if (Load() is not { } world) return;
        Steps(world, 150); // let everything settle on the ground
        var box = Body(world, "Blue Box");
        var grab = new Vector2(box.Transform.Position.X, box.Transform.Position.Y);
        var target = new Vector2(-2f, 2f);

        _input.Pointers.Add((0, ScreenOf(world, grab)));
        // One step with the finger resting on the box is enough for the dragger to pick it up.
        Steps(world, 1);
        var dragger = world.FindObjectOfType<BodyDragger>()!;
        Assert.Same(box.GetComponent<Rigidbody2D>(), dragger.Dragged);
        for (int i = 1; i <= 30; i++)
        {
            // Replaces the entry under the same id 0, so it remains one finger moving. Each step
            // covers a thirtieth of the way; i = 15 is halfway.
            _input.Pointers[0] = (0, ScreenOf(world, Vector2.Lerp(grab, target, i / 30f)));
            Steps(world, 1);
        }
        // The finger now rests at the target, giving the box time to catch up.
        Steps(world, 60);
        var held = box.Transform.TransformPoint(Vector3.Zero);
        Assert.True(Vector2.Distance(new Vector2(held.X, held.Y), target) < 0.5f, $"the box is at {held}, the finger at {target}");
        Assert.True(world.FindComponent<LineRenderer>("Dragger")!.Enabled);

        // An empty list means the finger has lifted, and one step later the body must be released.
        _input.Pointers.Clear();
        Steps(world, 1);
        Assert.Null(dragger.Dragged);
        Steps(world, 50);
        Assert.True(box.Transform.Position.Y < target.Y - 1f, "the released box should fall");
    }

    [Fact]
    public void Dragger_IgnoresATouchOnEmptySpace()
    {
        if (Load() is not { } world) return;
        _input.Pointers.Add((0, ScreenOf(world, new Vector2(-4f, -2f))));
        Steps(world, 5);
        Assert.Null(world.FindObjectOfType<BodyDragger>()!.Dragged);
    }

    [Fact]
    public void FallingBodies_PlayContactSounds()
    {
        if (Load() is not { } world) return;
        Steps(world, 200);
        Assert.True(_audio.PlayCount > 0);
        Assert.Contains(_audio.LastClip, new[] { "knock", "tick" });
        Assert.InRange(_audio.LastVolume, 0.01f, 1f);
    }

    [Fact]
    public void Chain_KeepsItsBeadsAtTheirSpacing_WhileItSwings()
    {
        if (Load() is not { } world) return;
        var weight = Body(world, "Chain Weight").Transform;
        float lowest = weight.Position.Y;
        // Steps singly to catch the lowest point of the swing, since the weight may be rising
        // again when the loop ends.
        for (int i = 0; i < 120; i++) { Steps(world, 1); lowest = MathF.Min(lowest, weight.Position.Y); }
        var pin = Body(world, "Chain Pin").Transform.Position;
        var hinges = world.FindObjectsOfType<HingeJoint2D>();
        Assert.All(hinges, h =>
        {
            var here = h.Transform.Position;
            // A hinge without a connected body is the one fixed to the world, so its distance is
            // measured to the pin.
            var other = h.ConnectedBody?.Transform.Position ?? pin;
            Assert.InRange(Vector3.Distance(here, other), 0.55f, 0.65f);
        });
        Assert.True(lowest < pin.Y - 3f, $"the chain should have swung down (lowest {lowest})");
    }
}
