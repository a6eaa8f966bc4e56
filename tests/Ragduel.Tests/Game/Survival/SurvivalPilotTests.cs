/*
 * Tests how SurvivalPilot picks a target, aims and steers at different levels, reading the result
 * from the blue side's steering. Build makes a scene with two flyers, one already spent, and
 * WalkerScene one with a single live walker; the ledge test borrows an arena with an edge. Most
 * tests call Decide themselves and then step a frame, since the decision reaches the steering
 * during that frame. The tests of timing leave out the call and let the pilot's own clock run.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Survival;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Tests.Game.Survival;

/// <summary>
/// The survival pilot on a small scene: a torso at the origin, and flyers the test places and spends, as a wave holds
/// them. What it steers is read from the blue side's steering.
/// </summary>
public class SurvivalPilotTests
{
    /// <summary>
    /// The torso's X. Being away from zero matters: the far flyer stands at 10 - 4 = 6, a positive
    /// X, yet the pilot has to steer left to reach it.
    /// </summary>
    private const float Origin = 10f;

    private sealed class Scene
    {
        public World World = null!;
        public SurvivalPilot Pilot = null!;
        public GameObject Near = null!, Far = null!;
        /// <summary>
        /// Searched for on each read, so it works only once the scene holds a SteeringInputs.
        /// </summary>
        public SteeringState Steering => World.FindObjectOfType<SteeringInputs>()!.Blue;
    }

    // The torso at x = 10; a flyer spent (struck) 2 to its right, a live one 4 to its left.
    private static Scene Build(int level)
    {
        var scene = new Scene();
        scene.World = TestWorlds.WithScene(s =>
        {
            s.Add(new GameObject("Steering")).AddComponent<SteeringInputs>();
            var torso = s.Add(new GameObject("Corps"));
            torso.Transform.Position = new Vector3(Origin, 0f, 0f);
            var holder = new GameObject("Ennemis");
            scene.Near = FlyingEnemy.Build(holder.Transform, 0);
            scene.Far = FlyingEnemy.Build(holder.Transform, 1);
            scene.Near.Transform.Position = new Vector3(Origin + 2f, 0f, 0f);
            scene.Far.Transform.Position = new Vector3(Origin - 4f, 0f, 0f);
            // Enemies are listed on a waves component, as in a real wave, and the pilot is given
            // no direct reference to them.
            holder.AddComponent<EnemyWaves>().Enemies = new[] { scene.Near, scene.Far };
            s.Add(holder);
            var seat = new GameObject("Pilote");
            scene.Pilot = seat.AddComponent<SurvivalPilot>();
            scene.Pilot.Level = level;
            // The pilot sits on an object of its own, so its distances have to be measured from
            // this torso.
            scene.Pilot.Torso = torso;
            s.Add(seat);
        }, out _);
        scene.World.StepFrame();
        scene.Near.SetActive(true);
        scene.Far.SetActive(true);
        // Marks the near flyer as spent directly, without a weapon or a score, while it stays
        // active and closest.
        scene.Near.GetComponent<Ai_HP>()!.HasTouch = true;
        return scene;
    }

    [Theory]
    [InlineData(9, -1f)] // knows the near flyer is spent: turns to the live one
    [InlineData(7, -1f)]
    [InlineData(6, 1f)]  // swings at the nearest, spent or not
    [InlineData(5, 1f)]  // (its aim's error, under 1, cannot turn it round)
    public void Pilot_PassesOverSpentEnemies_FromLevelSeven(int level, float way)
    {
        var scene = Build(level);

        // Deciding by hand avoids waiting for the pilot's clock; the frame after it puts the aim
        // into the steering.
        scene.Pilot.Decide();
        scene.World.StepFrame();

        // The product is positive only when the steering points the expected way: with way at -1,
        // X must be negative.
        Assert.True(scene.Steering.Input.X * way > 0f, $"steers {scene.Steering.Input}");
        Assert.Equal(SteeringState.MaxInput, scene.Steering.Input.Length(), 4); // a full deflection, as a finger at the rim
    }

    [Fact]
    public void Pilot_AtLevelNine_FollowsItsTargetBetweenDecisions()
    {
        var scene = Build(9);
        // Removes the closer flyer, so the one on the left is the only possible target.
        scene.Near.SetActive(false);
        scene.Pilot.Decide();

        scene.Far.Transform.Position = new Vector3(Origin, 4f, 0f); // the flyer is now straight above
        scene.World.StepFrame();

        // A dot product above 0.99 means within about 8 degrees of straight up, although no new
        // decision was asked for.
        Assert.True(Vector2.Dot(Vector2.Normalize(scene.Steering.Input), Vector2.UnitY) > 0.99f, $"steers {scene.Steering.Input}");
    }

    [Fact]
    public void Pilot_AtLevelOne_HoldsItsAimUntilTheNextDecision()
    {
        var scene = Build(1);
        scene.Near.SetActive(false);
        scene.Pilot.Decide();
        scene.World.StepFrame();
        var decided = scene.Steering.Input;

        scene.Far.Transform.Position = new Vector3(Origin, 4f, 0f);
        scene.World.StepFrame();

        // Exact equality is meant: at this level the aim is not even nudged towards the flyer's
        // new place.
        Assert.Equal(decided, scene.Steering.Input);
    }

    // A live walker 3 to the right of the torso, the only enemy.
    private static (World World, SurvivalPilot Pilot, SteeringState Steering) WalkerScene(int level)
    {
        SurvivalPilot pilot = null!;
        var world = TestWorlds.WithScene(s =>
        {
            s.Add(new GameObject("Steering")).AddComponent<SteeringInputs>();
            var torso = s.Add(new GameObject("Corps"));
            torso.Transform.Position = new Vector3(Origin, 0f, 0f);
            var walker = new GameObject("Marcheur");
            var body = new GameObject("Corps Marcheur");
            body.Transform.SetParent(walker.Transform);
            body.Transform.Position = new Vector3(Origin + 3f, 0f, 0f);
            // A walker has no Ai_HP; its driver on the body is what tells whether it is still in
            // the fight. The body, not the root, is placed 3 to the right.
            body.AddComponent<PlayerDirection>();
            var holder = new GameObject("Ennemis Au Sol");
            holder.AddComponent<EnemyWaves>().Enemies = new[] { walker };
            s.Add(walker);
            s.Add(holder);
            var seat = new GameObject("Pilote");
            pilot = seat.AddComponent<SurvivalPilot>();
            pilot.Level = level;
            pilot.Torso = torso;
            s.Add(seat);
        }, out _);
        world.StepFrame();
        return (world, pilot, world.FindObjectOfType<SteeringInputs>()!.Blue);
    }

    // Which side of the line to the walker the steering points: +1 above it, −1 below.
    private static float Side(Vector2 steering) => MathF.Sign(steering.Y);

    [Fact]
    public void Pilot_AtLevelNine_SwingsAcrossAWalkerWithinReach()
    {
        var (world, pilot, steering) = WalkerScene(9);
        pilot.Decide();
        var sides = new List<float>();
        // Four half-swings, so the weapon has time to cross to the other side and come back.
        for (int i = 0; i < 4 * SurvivalPilot.SwingSteps; i++)
        {
            world.StepFrame();
            // Walker and torso are at the same height, so the line between them is level and the
            // sign of Y tells the side.
            sides.Add(Side(steering.Input));
            Assert.True(steering.Input.X > 0f, "the swing stays on the walker's side");
        }

        Assert.Contains(1f, sides);
        Assert.Contains(-1f, sides);
        // Two frames short of the turn the side must be the first one, and two frames past it the
        // other; the gap leaves room for the frame on which it turns.
        Assert.Equal(sides[0], sides[SurvivalPilot.SwingSteps - 2]);
        Assert.NotEqual(sides[0], sides[SurvivalPilot.SwingSteps + 2]);
    }

    [Fact]
    public void Pilot_BelowLevelSeven_HoldsItsWeaponOnAWalker()
    {
        var (world, pilot, steering) = WalkerScene(5);
        pilot.Decide();
        world.StepFrame();
        // Taken after the first frame as the reference; over two half-swings a swinging pilot
        // would move away from it.
        var first = steering.Input;
        for (int i = 0; i < 2 * SurvivalPilot.SwingSteps; i++)
        {
            world.StepFrame();
            Assert.True(Vector2.Distance(first, steering.Input) < 1e-3f, $"{first} became {steering.Input}");
        }
    }

    [Fact]
    public void Pilot_WithNothingInRange_PressesOnAlongTheCourse()
    {
        var scene = Build(9);
        scene.Near.SetActive(false);
        scene.Far.SetActive(false);

        scene.Pilot.Decide();
        scene.World.StepFrame();

        // With no target the pilot heads right, along the course. The 0.8 leaves room for some
        // tilt but not for a steep climb or dive.
        Assert.True(scene.Steering.Input.X > 0.8f * SteeringState.MaxInput, $"steers {scene.Steering.Input}");
    }

    [Theory]
    [InlineData(9, 14)]  // decides every 0.27 s
    [InlineData(1, 42)]  // every 0.83 s
    public void Pilot_DecidesMoreOften_TheHigherItsLevel(int level, int steps)
    {
        var scene = Build(level);
        scene.Near.SetActive(false);
        // Decide is not called, so the pilot's own clock must fire within the given steps; the two
        // extra frames let the decision reach the steering.
        for (int i = 0; i < steps + 2; i++) scene.World.StepFrame();
        // The first decision has been taken: it swings at the flyer on the left.
        Assert.True(scene.Steering.Input.X < 0f, $"steers {scene.Steering.Input} after {steps + 2} steps");
    }

    [Fact]
    public void Pilot_BeforeItsFirstDecision_PressesOn()
    {
        var scene = Build(1);
        scene.Near.SetActive(false);
        // Thirty steps fall short of the 42 a level-one pilot needs, so it has not yet noticed the
        // flyer on its left and still heads right.
        for (int i = 0; i < 30; i++) scene.World.StepFrame();
        Assert.True(scene.Steering.Input.X > 0f, $"steers {scene.Steering.Input}");
    }

    [Fact]
    public void Pilot_KeepsOffTheEdge_AsTheDuelComputerDoes()
    {
        // The flyer is out over the void, the pilot at the ledge's edge: its footwork turns it back.
        const int level = 9;
        // The flyer at X = 9 is to the right of the torso at 5.5, so steering left can only come
        // from the footwork at the edge.
        const float way = -1f;
        var arena = new Ragduel.Tests.Game.Computer.ArenaSenseTests.LedgeArena();
        var world = arena.World;
        world.Spawn(new GameObject("Steering")).AddComponent<SteeringInputs>();
        // A kinematic body is not pulled down by gravity, so the torso keeps its place at the edge
        // during the frames.
        var torso = arena.Piece("Corps", new Vector2(5.5f, 1.5f), new Vector2(0.5f, 1f), RigidbodyType2D.Kinematic);
        torso.Layer = Ragduel.Game.ProjectLayers.BlueFighter;
        var holder = new GameObject("Ennemis");
        var flyer = FlyingEnemy.Build(holder.Transform, 0);
        flyer.Transform.Position = new Vector3(9f, 1.5f, 0f);
        holder.AddComponent<EnemyWaves>().Enemies = new[] { flyer };
        world.Spawn(holder);
        var pilot = world.Spawn(new GameObject("Pilote")).AddComponent<SurvivalPilot>();
        pilot.Level = level;
        pilot.Torso = torso;
        world.StepFrame();
        flyer.SetActive(true);

        pilot.Decide();
        world.StepFrame();

        var steering = world.FindObjectOfType<SteeringInputs>()!.Blue.Input;
        Assert.True(steering.X * way > 0f, $"steers {steering}");
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(5, 0.25f)]
    [InlineData(9, 1f)]
    [InlineData(0, 0f)]  // out of range, clamped
    [InlineData(12, 1f)]
    public void Insight_GrowsFromNothingToAll(int level, float insight)
    {
        // Level 5 lies halfway between 1 and 9 but gives 0.25, not 0.5, so insight grows slowly at
        // first. Levels 0 and 12 give the same results as 1 and 9.
        Assert.Equal(insight, new SurvivalPilot { Level = level }.Insight, 4);
    }

    [Fact]
    public void Spent_TellsAStruckFlyerAndAKnockedOutWalker()
    {
        var scene = Build(9);
        Assert.True(SurvivalPilot.Spent(scene.Near));
        Assert.False(SurvivalPilot.Spent(scene.Far));

        var walker = new GameObject("walker");
        var body = new GameObject("body");
        body.Transform.SetParent(walker.Transform);
        var driver = body.AddComponent<PlayerDirection>();
        scene.World.Spawn(walker);
        // With no HasTouch to read, a walker counts as live while the driver on its child body is
        // enabled.
        Assert.False(SurvivalPilot.Spent(walker));

        // Switching the driver off is all that changes, so the next answer rests on that alone.
        driver.Enabled = false;

        Assert.True(SurvivalPilot.Spent(walker));
    }
}
