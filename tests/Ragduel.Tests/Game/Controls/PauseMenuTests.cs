/*
 * Runs a pause menu in a small world, fed one input snapshot per frame, and checks that pausing
 * stops fixed steps and scheduled calls while the frame count goes on. Each test builds its own
 * Fixture, whose constructor loads the scene and runs one frame, then presses keys, clicks panel
 * buttons or feeds a pad, and reads the clock's paused flag and which panels are active. A key
 * listed in consecutive frames counts as held, so a second press needs a frame without that key in
 * between.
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
        /// The first Tick is due 0.02 s after Start, so a test must let some time run before it can
        /// expect Ticks above zero.
        /// </summary>
        protected internal override void Start() => InvokeRepeating(nameof(Tick), 0.02f, 0.02f);
        protected internal override void FixedUpdate() => Steps++;
        public void Tick() => Ticks++;
    }

    /// <summary>Stands in for the state holder's menu controller: counts the presses of "home".</summary>
    public sealed class HomeCounter : Behaviour
    {
        public int Presses;
        public void HomeButton() => Presses++;
    }

    private sealed class Fixture
    {
        public readonly World World = TestWorlds.Create();
        public PauseMenu Menu = null!;
        public HomeCounter Home = null!;
        public StepCounter Counter = null!;
        /// <summary>
        /// Tests may change this after construction, because the menu's focusSource lambda reads
        /// the field at each call.
        /// </summary>
        public bool Focused = true;
        private readonly InputSnapshot _snap = new();

        public Fixture()
        {
            World.Scenes.Register(new SceneDefinition("fight", b =>
            {
                var canvas = new GameObject("Canvas");
                canvas.AddComponent<Canvas>();
                var camera = new GameObject("Main Camera");
                camera.Transform.Position = new System.Numerics.Vector3(0, 2.5f, -10);
                var cam = camera.AddComponent<Ragduel.Engine.Camera>();
                cam.OrthographicSize = FightScene.CameraSize;
                Menu = FightPanelsBuilder.Build(cam, FightScene.CameraSize, canvas.Transform);
                Menu.focusSource = () => Focused;
                // The object carries the name GameManager but holds only a HomeCounter, so a press
                // of "home" adds to Presses and does nothing else.
                var home = new GameObject("GameManager");
                Home = home.AddComponent<HomeCounter>();
                b.Add(camera);
                b.Add(home);
                var counter = new GameObject("counter");
                Counter = counter.AddComponent<StepCounter>();
                b.Add(canvas);
                b.Add(counter);
            }));
            // Loading runs the builder above, which fills Menu, Home and Counter; they are null
            // until then.
            World.LoadSceneNow(0);
            Frame();
        }

        /// <summary>A click on the centre of the panel's button named <paramref name="name"/>.</summary>
        public void Click(string name)
        {
            // Inactive objects are searched too, and Single throws unless exactly one object has
            // the name, so a misspelt or duplicated button name fails here.
            var button = World.FindAll(name, includeInactive: true).Single();
            var at = World.MainCamera!.WorldToScreenPoint(button.Transform.Position);
            // A click takes two frames: the finger goes down at the button's screen position, then
            // lifts. Neither frame lists a key, so an Escape pressed before the click is released
            // by it.
            Frame(fingers: new[] { (0, at.X, at.Y) });
            Frame();
        }

        public GameObject Named(string name) => World.FindAll(name, includeInactive: true).Single();

        /// <summary>
        /// Replaces the whole input state: a key or finger left out of this call is up in this
        /// frame, and null stands for none.
        /// </summary>
        public void Frame(Key[]? keys = null, (int, float, float)[]? fingers = null)
        {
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
        Assert.True(ticks > 0);

        f.Frame(new[] { Key.Escape });
        Assert.True(f.World.Time.Paused);
        Assert.True(f.Menu.overlay!.ActiveSelf);
        // The counters are read again after the pausing frame, so anything that frame itself ran
        // does not count against the pause.
        steps = f.Counter.Steps; ticks = f.Counter.Ticks;
        long frames = f.World.Time.FrameCount;
        for (int i = 0; i < 10; i++) f.Frame();
        Assert.Equal(steps, f.Counter.Steps);
        Assert.Equal(ticks, f.Counter.Ticks);
        Assert.Equal(frames + 10, f.World.Time.FrameCount);

        f.Frame(new[] { Key.Escape });
        Assert.False(f.World.Time.Paused);
        Assert.False(f.Menu.overlay!.ActiveSelf);
        // Two frames without keys give the resumed clock time to run both a step and a scheduled
        // tick.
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
    public void ClickBesideTheChoices_DoesNotResume()
    {
        var f = new Fixture();
        f.Frame(new[] { Key.Escape });
        // Finger down at (60, 60), then up in the next frame: a whole click, away from the
        // choices.
        f.Frame(fingers: new[] { (0, 60f, 60f) });
        f.Frame();
        Assert.True(f.World.Time.Paused);
        Assert.True(f.Named("Pause Panel").ActiveSelf);
    }

    [Theory]
    [InlineData("Pause Resume", false, null, 0)]
    [InlineData("Pause Controls", true, "Controls Panel", 0)]
    [InlineData("Pause Settings", true, "Settings Panel", 0)]
    [InlineData("Pause Quit", false, null, 1)]
    public void EachChoice_DoesWhatItSays(string choice, bool stillPaused, string? opened, int homePresses)
    {
        var f = new Fixture();
        f.Frame(new[] { Key.Escape });
        f.Click(choice);
        Assert.Equal(stillPaused, f.World.Time.Paused);
        // The pause panel stays active beneath a screen opened from it, and closes only when the
        // fight is no longer paused.
        Assert.Equal(stillPaused, f.Named("Pause Panel").ActiveSelf);
        // When opened is null no name matches, so both screens must be inactive; for "Controls
        // Panel" the settings screen must stay closed.
        foreach (var screen in new[] { "Controls Panel", "Settings Panel" })
            Assert.Equal(screen == opened, f.Named(screen).ActiveSelf);
        Assert.Equal(homePresses, f.Home.Presses);
    }

    [Theory]
    [InlineData("Pause Controls", "Controls Panel")]
    [InlineData("Pause Settings", "Settings Panel")]
    public void Escape_ClosesTheScreenOpenedFromThePanel_ThenResumes(string choice, string screen)
    {
        var f = new Fixture();
        f.Frame(new[] { Key.Escape });
        f.Click(choice);
        f.Frame(new[] { Key.Escape });
        Assert.False(f.Named(screen).ActiveSelf);
        Assert.True(f.World.Time.Paused);
        // Releases Escape, so that the next one is a new press that reaches the pause panel.
        f.Frame();
        f.Frame(new[] { Key.Escape });
        Assert.False(f.World.Time.Paused);
        Assert.False(f.Named("Pause Panel").ActiveSelf);
    }

    [Fact]
    public void Escape_WhileAKeyButtonWaits_CancelsOnlyTheRebinding()
    {
        var f = new Fixture();
        f.Frame(new[] { Key.Escape });
        f.Click("Pause Settings");
        var settings = f.World.FindObjectOfType<Ragduel.Game.Menu.SettingsPanel>()!;
        f.Click(Ragduel.Game.Menu.SettingsPanel.KeyButtonName(red: true, KeyAction.Action));
        // Makes sure a button really is waiting for a key; otherwise the Escape below would not
        // test the cancelling.
        Assert.NotNull(settings.WaitingFor);
        f.Frame(new[] { Key.Escape });
        Assert.Null(settings.WaitingFor);
        Assert.True(settings.GameObject.ActiveSelf);
        Assert.True(f.World.Time.Paused);
    }

    [Fact]
    public void PadStart_Pauses_AndPadB_Resumes()
    {
        var f = new Fixture();
        // The pad is fed through a snapshot of its own because Fixture.Frame takes only keys and
        // fingers.
        var pad = new InputSnapshot();
        // Buttons are a bit mask: the bit at the button's enum value is set, here for the second
        // pad slot.
        pad.Pads[1] = new PadSnapshot(true, 0, 0, 1 << (int)PadButton.Start);
        f.World.Input.Feed(pad);
        f.World.StepFrame();
        Assert.True(f.World.Time.Paused);
        // A frame from the fixture's own snapshot, which has no pad button down, comes between
        // Start and East.
        f.Frame();
        pad.Pads[1] = new PadSnapshot(true, 0, 0, 1 << (int)PadButton.East);
        f.World.Input.Feed(pad);
        f.World.StepFrame();
        Assert.False(f.World.Time.Paused);
    }

    [Fact]
    public void FingerHeldFromBeforeThePause_DoesNotResumeWhenLifted()
    {
        var f = new Fixture();
        f.Frame(fingers: new[] { (0, 400f, 300f) });
        // The finger stays at the same point while Escape pauses, and lifts only in the next
        // frame, when the panel is already open.
        f.Frame(new[] { Key.Escape }, new[] { (0, 400f, 300f) });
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
        // Leaving is played by destroying the menu's object while paused; the frame after it runs
        // before the clock is checked.
        f.World.Destroy(f.Menu.GameObject);
        f.Frame();
        Assert.False(f.World.Time.Paused);
    }
}
