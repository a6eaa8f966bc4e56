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
    private sealed class Scene
    {
        public World World = null!;
        public SurvivalPilot Pilot = null!;
        public GameObject Near = null!, Far = null!;
        public SteeringState Steering => World.FindObjectOfType<SteeringInputs>()!.Blue;
    }

    // A flyer spent (struck) 2 to the right, a live one 4 to the left.
    private static Scene Build(int level)
    {
        var scene = new Scene();
        scene.World = TestWorlds.WithScene(s =>
        {
            s.Add(new GameObject("Steering")).AddComponent<SteeringInputs>();
            var torso = s.Add(new GameObject("Corps"));
            var holder = new GameObject("Ennemis");
            scene.Near = FlyingEnemy.Build(holder.Transform, 0);
            scene.Far = FlyingEnemy.Build(holder.Transform, 1);
            scene.Near.Transform.Position = new Vector3(2f, 0f, 0f);
            scene.Far.Transform.Position = new Vector3(-4f, 0f, 0f);
            holder.AddComponent<EnemyWaves>().Enemies = new[] { scene.Near, scene.Far };
            s.Add(holder);
            var seat = new GameObject("Pilote");
            scene.Pilot = seat.AddComponent<SurvivalPilot>();
            scene.Pilot.Level = level;
            scene.Pilot.Torso = torso;
            s.Add(seat);
        }, out _);
        scene.World.StepFrame();
        scene.Near.SetActive(true);
        scene.Far.SetActive(true);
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

        scene.Pilot.Decide();
        scene.World.StepFrame();

        Assert.True(scene.Steering.Input.X * way > 0f, $"steers {scene.Steering.Input}");
    }

    [Fact]
    public void Pilot_AtLevelNine_FollowsItsTargetBetweenDecisions()
    {
        var scene = Build(9);
        scene.Near.SetActive(false);
        scene.Pilot.Decide();

        scene.Far.Transform.Position = new Vector3(0f, 4f, 0f); // the flyer is now straight above
        scene.World.StepFrame();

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

        scene.Far.Transform.Position = new Vector3(0f, 4f, 0f);
        scene.World.StepFrame();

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
            var walker = new GameObject("Marcheur");
            var body = new GameObject("Corps Marcheur");
            body.Transform.SetParent(walker.Transform);
            body.Transform.Position = new Vector3(3f, 0f, 0f);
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
        for (int i = 0; i < 4 * SurvivalPilot.SwingSteps; i++)
        {
            world.StepFrame();
            sides.Add(Side(steering.Input));
            Assert.True(steering.Input.X > 0f, "the swing stays on the walker's side");
        }

        Assert.Contains(1f, sides);
        Assert.Contains(-1f, sides);
        Assert.Equal(sides[0], sides[SurvivalPilot.SwingSteps - 2]);
        Assert.NotEqual(sides[0], sides[SurvivalPilot.SwingSteps + 2]);
    }

    [Fact]
    public void Pilot_BelowLevelSeven_HoldsItsWeaponOnAWalker()
    {
        var (world, pilot, steering) = WalkerScene(5);
        pilot.Decide();
        world.StepFrame();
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

        Assert.True(scene.Steering.Input.X > 0.8f * SteeringState.MaxInput, $"steers {scene.Steering.Input}");
    }

    [Theory]
    [InlineData(9, 14)]  // decides every 0.27 s
    [InlineData(1, 42)]  // every 0.83 s
    public void Pilot_DecidesMoreOften_TheHigherItsLevel(int level, int steps)
    {
        var scene = Build(level);
        scene.Near.SetActive(false);
        scene.Far.Transform.Position = new Vector3(-4f, 0f, 0f);
        for (int i = 0; i < steps + 2; i++) scene.World.StepFrame();
        // The first decision has been taken: it swings at the flyer on the left.
        Assert.True(scene.Steering.Input.X < 0f, $"steers {scene.Steering.Input} after {steps + 2} steps");
    }

    [Fact]
    public void Pilot_BeforeItsFirstDecision_PressesOn()
    {
        var scene = Build(1);
        scene.Near.SetActive(false);
        for (int i = 0; i < 30; i++) scene.World.StepFrame();
        Assert.True(scene.Steering.Input.X > 0f, $"steers {scene.Steering.Input}");
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(5, 0.25f)]
    [InlineData(9, 1f)]
    [InlineData(0, 0f)]  // out of range, clamped
    [InlineData(12, 1f)]
    public void Insight_GrowsFromNothingToAll(int level, float insight)
    {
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
        Assert.False(SurvivalPilot.Spent(walker));

        driver.Enabled = false;

        Assert.True(SurvivalPilot.Spent(walker));
    }
}
