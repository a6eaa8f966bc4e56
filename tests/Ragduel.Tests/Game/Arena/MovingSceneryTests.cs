/*
 * Checks the timing and movement of arena scenery: boosters that climb out of the ground, a
 * shuttle that pauses between two legs, a beam of wandering width, a parallax layer, station
 * alarms, a timed replacement and a diagnostic label. Most of it counts fixed steps, so the tests
 * run a world up to the step before a change, or to the step itself, and compare exact states. A
 * step lasts 0.02 s, which turns a speed of 5 units a second into 0.1 a step. The booster, shuttle
 * and replacement sections each have a helper that builds and spawns their object.
 */
using System.Globalization;
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Movers;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Tests.Physics;

namespace Ragduel.Tests.Game.Arena;

public class MovingSceneryTests
{
    // ---- booster settling ----

    /// <summary>A booster set 1.2 into ground tagged <paramref name="groundTag"/> whose top is at 0.</summary>
    private static (PhysicsFixture F, PropulseurPosition Booster) BoosterInGround(string groundTag)
    {
        // The booster is asked for at zero and places itself 1.2 lower, as the test with ground
        // tagged "mur" confirms by finding it at −1.2.
        var f = new PhysicsFixture();
        f.Ground(0f, name: "Sol").Tag = groundTag;
        var map = new GameObject("map");
        var booster = ArenaLooseProps.Booster(map.Transform, Vector2.Zero, 50f, Color.White);
        f.World.Spawn(map);
        return (f, booster.GetComponent<PropulseurPosition>()!);
    }

    [Theory]
    [InlineData("sol")]
    [InlineData("rebond")]
    public void Booster_ClimbsOutOfTheGround_AndStopsOnItsTop(string tag)
    {
        var (f, booster) = BoosterInGround(tag);
        f.Step(20);
        float y = booster.Transform.Position.Y;
        Assert.InRange(y, -0.5f, 0.5f);  // its zone's foot on or just above the ground's top
        // Forty steps in all are far fewer than the 200 the booster may spend settling, so it
        // stands still here because it no longer overlaps the ground and not because its count ran
        // out.
        f.Step(20);
        Assert.Equal(y, booster.Transform.Position.Y);
        Assert.Empty(f.World.CaughtExceptions);
    }

    [Fact]
    public void Booster_StaysInGroundThatIsNotTaggedAsGround()
    {
        var (f, booster) = BoosterInGround("mur");
        f.Step(20);
        Assert.Equal(-1.2f, booster.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The booster has no collider, so the only overlaps are the two calls made here. One overlap
    /// lifts it by 0.5. The count starts at 200 and falls by one a step: after 199 steps it is 1
    /// and the lift still happens, after 200 it is 0 and the height stays at 0.5.
    /// </summary>
    [Fact]
    public void Booster_OverlappingGroundAfterItsTwoHundredthStep_NoLongerMoves()
    {
        var f = new PhysicsFixture();
        var ground = new GameObject("Sol") { Tag = "sol" };
        var booster = f.World.Spawn(new GameObject("Propulseur")).AddComponent<PropulseurPosition>();
        f.Step(PropulseurPosition.SettleSteps - 1);
        booster.Overlaps(ground);
        Assert.Equal(0.5f, booster.Transform.Position.Y);  // step 199: time is 1, still climbing
        f.Step(1);
        booster.Overlaps(ground);
        Assert.Equal(0.5f, booster.Transform.Position.Y);
        f.Step(10);
        Assert.Equal(-4, booster.time);  // and its count rests at −4
    }

    // ---- shuttle ----

    private static (PhysicsFixture F, MovibleObject Shuttle, Rigidbody2D Body) Shuttle(int pause, float turned = 0f)
    {
        // Each leg lasts 10 steps at 5 units a second, so it covers 10 · 0.1 = 1 unit. Gravity is
        // off because nothing but the shuttle is in the world.
        var f = new PhysicsFixture(gravity: false);
        var go = new GameObject("Navette");
        go.Transform.Rotation = turned;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(4, 0.5f);
        var shuttle = MovibleObject.Attach(go, new Vector2(5f, 0), 10, pause);
        f.World.Spawn(go);
        return (f, shuttle, go.GetComponent<Rigidbody2D>()!);
    }

    /// <summary>
    /// The step that uses up the pause only changes the state; movement begins one step later. A
    /// pause of n therefore costs n whole steps.
    /// </summary>
    [Fact]
    public void Shuttle_WithPauseOne_LeavesItsPauseOnTheFirstStep_AndMovesFromTheSecond()
    {
        var (f, shuttle, body) = Shuttle(pause: 1);
        f.Step(1);
        Assert.Equal((MovibleObject.FirstLeg, 0f), (shuttle.state, body.Position.X));
        f.Step(1);
        Assert.Equal(0.1f, body.Position.X, 5);  // 5 units a second for one step
    }

    /// <summary>
    /// With a pause of 3, steps 1 to 3 stand still, 4 to 13 go out, 14 to 23 come back and 24 to 26
    /// pause again. Step 31 is then the fifth of the new first leg: 5 · 0.1 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(3, 0f)]      // still pausing
    [InlineData(13, 1f)]     // the first leg done: 10 steps at 0.1
    [InlineData(23, 0f)]     // the second leg brings it back
    [InlineData(26, 0f)]     // pausing again
    [InlineData(31, 0.5f)]   // and off once more
    public void Shuttle_PausesThenRunsBothLegs_AndPausesAgain(int steps, float x)
    {
        var (f, _, body) = Shuttle(pause: 3);
        f.Step(steps);
        Assert.Equal(x, body.Position.X, 4);
    }

    /// <summary>
    /// Turned by 90°, the shuttle's own x axis points up the world's y axis. One step of pause and
    /// 10 of movement bring it to (0, 1).
    /// </summary>
    [Fact]
    public void Shuttle_MovesAlongItsOwnAxes()
    {
        var (f, _, body) = Shuttle(pause: 1, turned: 90f);
        f.Step(11);
        Assert.Equal(new Vector2(0, 1f), body.Position, new Vector2Comparer(4));
    }

    /// <summary>
    /// Eight steps are 3 of pause and 5 of movement, so the shuttle is stopped at 0.5. Re-enabling
    /// resets the counters but not the position, and the 3 steps that follow are spent pausing
    /// there.
    /// </summary>
    [Fact]
    public void Shuttle_ReEnabled_StartsAgainWithItsPause_FromWhereItStands()
    {
        var (f, shuttle, body) = Shuttle(pause: 3);
        f.Step(8);
        shuttle.Enabled = false;
        shuttle.Enabled = true;
        Assert.Equal((MovibleObject.Pause, 3, 10), (shuttle.state, shuttle.timePauseActual, shuttle.time1Actual));
        f.Step(3);
        Assert.Equal(0.5f, body.Position.X, 4);
    }

    [Fact]
    public void Shuttle_CarriesWhatStandsOnIt()
    {
        var f = new PhysicsFixture();
        var go = new GameObject("Navette");
        go.AddComponent<BoxCollider2D>().Size = new Vector2(6, 0.5f);
        MovibleObject.Attach(go, new Vector2(2f, 0), 100, 1);
        f.World.Spawn(go);
        // The rider's centre is at 0.75 and half its height is 0.5, so its foot rests on the
        // shuttle's top at 0.25. It has to be dragged up to speed by friction, so the range below
        // reaches somewhat under the full 79 · 0.04 = 3.16.
        var rider = PhysicsFixture.Body(f.Box(new Vector2(0, 0.75f), new Vector2(0.6f, 1f)));
        f.Step(80);
        Assert.InRange(rider.Position.X, 2.5f, 3.3f);  // 79 steps at 0.04
    }

    // ---- flickering width ----

    [Fact]
    public void Beam_WidthWandersWithinItsBand_TurningAtBothEnds()
    {
        var f = new PhysicsFixture();
        var beam = f.World.Spawn(new GameObject("Faisceau"));
        beam.Transform.LocalScale = new Vector3(0.04f, 3f, 1f);
        var wave = beam.AddComponent<waveModulation>();
        // The two extremes start beyond the opposite ends of the band, so the first sample
        // replaces both.
        float low = 1f, high = 0f;
        bool grew = false, shrank = false;
        float last = 0.04f;
        for (int i = 0; i < 3000; i++)
        {
            f.Step();
            float x = beam.Transform.LocalScale.X;
            // One step may change the width by at most Drift. The width may also pass an end of
            // the band by up to one Drift before it turns back, which is why the limits after the
            // loop are widened by that much.
            Assert.InRange(MathF.Abs(x - last), 0f, waveModulation.Drift);
            if (x > last) grew = true;
            if (x < last) shrank = true;
            low = MathF.Min(low, x);
            high = MathF.Max(high, x);
            last = x;
            Assert.Equal(3f, beam.Transform.LocalScale.Y);
        }
        Assert.True(grew && shrank);
        Assert.InRange(low, waveModulation.Narrowest - waveModulation.Drift, waveModulation.Narrowest + 0.002f);
        Assert.InRange(high, waveModulation.Widest - 0.002f, waveModulation.Widest + waveModulation.Drift);
        Assert.Equal(wave.Mod, last);
    }

    // ---- parallax ----

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void Parallax_MovesAgainstTheCamera_AndMayTakeTheSkysColour(float speed, bool adapt)
    {
        var f = new PhysicsFixture();
        var camera = f.World.Spawn(new GameObject("Main Camera"));
        var sky = f.World.Spawn(new GameObject("Backdrop")).AddComponent<LineRenderer>();
        sky.StartColor = new Color(0.2f, 0.4f, 0.9f, 1f);
        var far = new GameObject("Loin");
        far.AddComponent<SpriteRenderer>().Color = Color.White;
        var parallax = far.AddComponent<Parralax>();
        parallax.Speed = speed;
        parallax.AdaptColor = adapt;
        parallax.Background = sky;
        f.World.Spawn(far);
        // This step lets the layer take the camera's starting place as its reference, so the next
        // one sees a movement of exactly (3, −1).
        f.Step();
        camera.Transform.Position = new Vector3(3, -1, -10);
        f.Step();
        var moved = far.Transform.Position;
        // The shift is the camera's movement, reversed and scaled by speed and step time: at speed
        // 1 that is −3 · 0.02 = −0.06 across and 0.02 up.
        Assert.Equal(-3f * speed * PhysicsFixture.Dt, moved.X, 5);
        Assert.Equal(1f * speed * PhysicsFixture.Dt, moved.Y, 5);
        f.Step(3);
        Assert.Equal(moved, far.Transform.Position);  // a still camera, a still background
        Assert.Equal(adapt ? sky.StartColor : Color.White, far.GetComponent<SpriteRenderer>()!.Color);
    }

    // ---- station alarms ----

    [Theory]
    [InlineData(80f, false)]
    [InlineData(-80f, false)]
    [InlineData(80.01f, true)]
    [InlineData(-120f, true)]
    [InlineData(0f, false)]
    public void Alarm_IsRedWhileItsTrainIsWithin80_AndDimGreenBeyond(float x, bool away)
    {
        var f = new PhysicsFixture();
        var train = f.World.Spawn(new GameObject("Train"));
        train.Transform.Position = new Vector3(x, 0, 0);
        var still = f.World.Spawn(new GameObject("Autre"));
        // The second train is always put on the other side of the limit from the first, at 0 or at
        // 200. The two alarms must then differ, and swapped trains or lamps would fail the test.
        still.Transform.Position = new Vector3(away ? 0f : 200f, 0, 0);
        var alarms = f.World.Spawn(new GameObject("Gare")).AddComponent<GareManager>();
        alarms.Train1 = train;
        alarms.Train2 = still;
        alarms.AlarmeHaut = f.World.Spawn(new GameObject("Haut")).AddComponent<SpriteRenderer>();
        alarms.AlarmeBas = f.World.Spawn(new GameObject("Bas")).AddComponent<SpriteRenderer>();
        // Called directly, so the colours follow from the positions just set and no step has to
        // run. A distance of exactly 80 still counts as near.
        alarms.Refresh();
        Assert.Equal(away ? GareManager.Clear : GareManager.Warning, alarms.AlarmeHaut.Color);
        Assert.Equal(away ? GareManager.Warning : GareManager.Clear, alarms.AlarmeBas.Color);  // each alarm follows its own train
    }

    // ---- delayed replacement ----

    private static (PhysicsFixture F, appTimeOrCol Swap, GameObject Next) Replacement()
    {
        // The replacement waits at depth 4 and the first object stands at depth 0, so the tests
        // can tell which depth survives the swap.
        var f = new PhysicsFixture();
        var next = new GameObject("Suivant");
        next.Transform.Position = new Vector3(0, 0, 4);
        next.SetActive(false);
        f.World.Spawn(next);
        var first = new GameObject("Premier");
        first.Transform.Position = new Vector3(5, 3, 0);
        var swap = first.AddComponent<appTimeOrCol>();
        swap.ObjectApparaitre = next;
        f.World.Spawn(first);
        return (f, swap, next);
    }

    [Fact]
    public void Replacement_HappensOnTheThirtiethStep_WhereTheObjectWas()
    {
        var (f, swap, next) = Replacement();
        f.Step(29);
        Assert.True(swap.GameObject.ActiveSelf);
        Assert.False(next.ActiveSelf);
        f.Step(1);
        Assert.False(swap.GameObject.ActiveSelf);
        Assert.True(next.ActiveSelf);
        Assert.Equal(new Vector3(5, 3, 4), next.Transform.Position);  // keeps its own depth
        Assert.Equal(0, swap.time);
    }

    /// <summary>
    /// Both bodies are kept free of gravity, so they stay where they are put until the contact. The
    /// 40 further steps run past the 30th, when the timer would have fired, and the counter must
    /// still show one activation.
    /// </summary>
    [Fact]
    public void Replacement_HitOnItsTenthStep_HappensAtOnce_AndNotAgain()
    {
        var (f, swap, next) = Replacement();
        var other = next.AddComponent<ActivationCounter>();
        var body = swap.GameObject.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        swap.GameObject.AddComponent<BoxCollider2D>();
        f.Step(9);
        // Already touching, so the contact begins in the coming (10th) step.
        f.Box(new Vector2(5, 2f), name: "Caillou").GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        f.Step(1);
        Assert.False(swap.GameObject.ActiveSelf);
        Assert.True(next.ActiveSelf);
        Assert.Equal(1, other.Enables);
        f.Step(40);
        Assert.Equal(1, other.Enables);
    }

    /// <summary>
    /// Switching on an object that is already on would change nothing, so it has to go off first:
    /// one disable and one enable are expected.
    /// </summary>
    [Fact]
    public void Replacement_OfAnObjectAlreadyShowing_RestartsIt()
    {
        var (f, swap, next) = Replacement();
        next.SetActive(true);
        var counter = next.AddComponent<ActivationCounter>();
        counter.Enables = 0;  // adding it to a showing object enabled it once
        f.Step(30);
        Assert.Equal(1, counter.Enables);
        Assert.Equal(1, counter.Disables);
    }

    /// <summary>Counts how often its object is switched on and off.</summary>
    private sealed class ActivationCounter : Behaviour
    {
        public int Enables, Disables;
        protected internal override void OnEnable() => Enables++;
        protected internal override void OnDisable() => Disables++;
    }

    /// <summary>
    /// 20 and 29 steps make 49, well past 30. That nothing has been replaced shows the first 20
    /// were forgotten when the object was switched off.
    /// </summary>
    [Fact]
    public void Replacement_CountsAfreshAfterItWasSwitchedOff()
    {
        var (f, swap, next) = Replacement();
        f.Step(20);
        swap.GameObject.SetActive(false);
        swap.GameObject.SetActive(true);
        f.Step(29);
        Assert.True(swap.GameObject.ActiveSelf);
        Assert.False(next.ActiveSelf);
    }

    // ---- diagnostic label ----

    [Theory]
    [InlineData(0, "French")]
    [InlineData(1, "English")]
    [InlineData(2, "France")]
    [InlineData(3, "FRA")]
    [InlineData(4, "FR")]
    [InlineData(7, "")]
    public void Label_ShowsWhatItsNumberAsks(int what, string expected) =>
        Assert.Equal(expected, framePers.Describe(what, "French", new RegionInfo("fr-FR")));

    /// <summary>
    /// Compares each coordinate within 10 to the power of −digits, so 4 digits allow less than
    /// 0.0001. The hash is constant because two vectors that count as equal may differ in their
    /// bits, and equal values must share a hash.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        private readonly float _tolerance;
        public Vector2Comparer(int digits) => _tolerance = MathF.Pow(10f, -digits);
        public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < _tolerance && MathF.Abs(a.Y - b.Y) < _tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
