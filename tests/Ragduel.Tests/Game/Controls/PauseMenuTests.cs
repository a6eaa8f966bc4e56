/*
 * Checks that pausing freezes fixed steps and scheduled calls while frames keep counting, and
 * which inputs pause or resume. Fixture registers a scene holding the built pause menu and a
 * StepCounter, loads it and runs one frame; tests then drive it one Frame call at a time.
 * World.Time.Paused is the state under test, and the counter shows its effect. Since input is
 * rebuilt for every frame, a press, a hold or a release is expressed by what consecutive calls
 * pass in.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Controls;

/// <summary>Pausing and resuming the fight: steps and schedules stop, frames go on.</summary>
public class PauseMenuTests
{
    /// <summary>Counts its steps and the runs of a scheduled operation.</summary>
    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        public int Ticks;
        /// <summary>
        /// Tick runs through the scheduler and Steps through FixedUpdate, so the two counters show
        /// separately that both stop.
        /// </summary>
        protected internal override void Start() => InvokeRepeating(nameof(Tick), 0.02f, 0.02f);
        protected internal override void FixedUpdate() => Steps++;
        public void Tick() => Ticks++;
    }

    private sealed class Fixture
    {
        public readonly World World = TestWorlds.Create();
        public PauseMenu Menu = null!;
        public StepCounter Counter = null!;
        public bool Focused = true;
        private readonly InputSnapshot _snap = new();

        public Fixture()
        {
            World.Scenes.Register(new SceneDefinition("fight", b =>
            {
                var canvas = new GameObject("Canvas");
                canvas.AddComponent<Canvas>();
                Menu = PauseBuilder.Build(canvas.Transform);
                // The lambda reads Focused each time it is called, so a test can change the window
                // focus between frames without touching the menu.
                Menu.focusSource = () => Focused;
                var counter = new GameObject("counter");
                Counter = counter.AddComponent<StepCounter>();
                b.Add(canvas);
                b.Add(counter);
            }));
            World.LoadSceneNow(0);
            Frame();
        }

        public void Frame(Key[]? keys = null, (int, float, float)[]? fingers = null)
        {
            // Clearing first means a key or finger left out of this call counts as released; a
            // null argument means none are down.
            _snap.Clear();
            foreach (var k in keys ?? Array.Empty<Key>()) _snap.Keys.Add(k);
            foreach (var (id, x, y) in fingers ?? Array.Empty<(int, float, float)>()) _snap.Pointers.Add((id, new(x, y)));
            World.Input.Feed(_snap);
            World.StepFrame();
        }
    }

    [Fact]
    public void Escape_StopsStepsAndSchedules_AndSecondEscapeResumes()
    {
        var f = new Fixture();
        f.Frame();
        int steps = f.Counter.Steps, ticks = f.Counter.Ticks;
        // The schedule has to be running already, or finding the count unchanged during the pause
        // would prove nothing.
        Assert.True(ticks > 0);

        f.Frame(new[] { Key.Escape });
        Assert.True(f.World.Time.Paused);
        Assert.True(f.Menu.overlay!.ActiveSelf);
        // Counted again after the Escape frame, so the comparison does not depend on whether that
        // frame still ran a step.
        steps = f.Counter.Steps; ticks = f.Counter.Ticks;
        long frames = f.World.Time.FrameCount;
        for (int i = 0; i < 10; i++) f.Frame();
        Assert.Equal(steps, f.Counter.Steps);
        Assert.Equal(ticks, f.Counter.Ticks);
        Assert.Equal(frames + 10, f.World.Time.FrameCount);

        // The ten empty frames above released Escape, so this is a new press and not a held key.
        f.Frame(new[] { Key.Escape });
        Assert.False(f.World.Time.Paused);
        Assert.False(f.Menu.overlay!.ActiveSelf);
        f.Frame();
        f.Frame();
        Assert.True(f.Counter.Steps > steps);
        Assert.True(f.Counter.Ticks > ticks);
    }

    [Fact]
    public void EscapeHeld_TogglesOnlyOnce()
    {
        var f = new Fixture();
        f.Frame(new[] { Key.Escape });
        f.Frame(new[] { Key.Escape });
        f.Frame(new[] { Key.Escape });
        Assert.True(f.World.Time.Paused);
    }

    [Fact]
    public void Click_Resumes_OnRelease()
    {
        var f = new Fixture();
        f.Frame(new[] { Key.Escape });
        f.Frame(fingers: new[] { (0, 400f, 300f) });
        Assert.True(f.World.Time.Paused);     // pressed, not yet released
        f.Frame();
        Assert.False(f.World.Time.Paused);
    }

    [Fact]
    public void FingerHeldFromBeforeThePause_DoesNotResumeWhenLifted()
    {
        var f = new Fixture();
        f.Frame(fingers: new[] { (0, 400f, 300f) });
        f.Frame(new[] { Key.Escape }, new[] { (0, 400f, 300f) });
        // The finger was already down when the pause began, so lifting it now is not taken as a
        // click, unlike in the test above where the press came during the pause.
        f.Frame();
        Assert.True(f.World.Time.Paused);
    }

    [Fact]
    public void LosingWindowFocus_Pauses_AndRegainingItDoesNot()
    {
        var f = new Fixture();
        f.Focused = false;
        f.Frame();
        Assert.True(f.World.Time.Paused);
        f.Focused = true;
        f.Frame();
        Assert.True(f.World.Time.Paused);   // the player resumes when ready
        f.Frame(new[] { Key.Escape });
        Assert.False(f.World.Time.Paused);
    }

    [Fact]
    public void LeavingTheScene_WhilePaused_UnfreezesTheClock()
    {
        var f = new Fixture();
        f.Frame(new[] { Key.Escape });
        // Removing the menu while paused must not leave the world frozen, as its Escape and click
        // handling goes with it.
        f.World.Destroy(f.Menu.GameObject);
        f.Frame();
        Assert.False(f.World.Time.Paused);
    }
}
