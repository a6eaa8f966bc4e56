/*
 * Feeds snapshots by hand to an InputState and reads back the touches. PressAt only queues a
 * press; the next Feed turns it into a Began and an Ended touch, and the Feed after that drops it.
 * The last test reads the same press from inside a physics step.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Input;

/// <summary>A press queued by the keyboard's focus: seen once, as a click at its point, in the next frame only.</summary>
public sealed class QueuedPressTests
{
    private static readonly Vector2 Button = new(320, 240);

    private static List<Touch> Touches(InputState input) =>
        Enumerable.Range(0, input.TouchCount).Select(input.GetTouch).ToList();

    [Fact]
    public void QueuedPress_IsATapInTheNextFrameOnly_AndLeavesTheHeldFingersAlone()
    {
        var input = new InputState();
        var held = new InputSnapshot();
        held.Pointers.Add((0, new Vector2(10, 10)));
        input.Feed(held);
        input.PressAt(Button);
        Assert.Single(Touches(input)); // nothing before the next snapshot

        input.Feed(held);
        var touches = Touches(input);
        // The held finger keeps its place at the front as Stationary, and the queued press follows
        // under its own finger id, so neither is mistaken for the other.
        Assert.Equal(new[] { TouchPhase.Stationary, TouchPhase.Began, TouchPhase.Ended }, touches.Select(t => t.Phase));
        Assert.All(touches.Skip(1), t => Assert.Equal((InputState.QueuedPressFingerId, Button), (t.FingerId, t.Position)));

        input.Feed(held);
        Assert.Equal(new[] { TouchPhase.Stationary }, Touches(input).Select(t => t.Phase));
    }

    [Fact]
    public void QueuedPress_DoesNotCountAsThePointerBeingUsed()
    {
        var input = new InputState();
        input.PressAt(Button);
        input.Feed(new InputSnapshot());
        // The snapshot is empty, so both touches, the press and its release, come from the queue
        // alone.
        Assert.Equal(2, input.TouchCount);
        Assert.False(input.PointerUsed); // the on-screen joysticks stay hidden for a keyboard player
    }

    [Fact]
    public void QueuedPress_ReachesThePhysicsStepReadersToo()
    {
        var world = TestWorlds.Create();
        var seen = new List<TouchPhase>();
        var watcher = new GameObject("watcher");
        watcher.AddComponent<StepTouchWatcher>().Seen = seen;
        world.Spawn(watcher);
        world.Input.PressAt(Button);
        // The order matters: the press must be queued before the snapshot that delivers it, and
        // the snapshot fed before the frame whose step reads it.
        world.Input.Feed(new InputSnapshot());
        world.StepFrame();
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended }, seen);
    }

    /// <summary>
    /// Records the phase of each touch visible during FixedUpdate, which shows the view of a step
    /// reader and not that of a frame reader.
    /// </summary>
    private sealed class StepTouchWatcher : Behaviour
    {
        public List<TouchPhase> Seen = new();

        protected internal override void FixedUpdate()
        {
            for (int i = 0; i < World.Input.TouchCount; i++) Seen.Add(World.Input.GetTouch(i).Phase);
        }
    }
}
