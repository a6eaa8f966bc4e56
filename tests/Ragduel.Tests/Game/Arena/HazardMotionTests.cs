using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Tests.Game.Arena;

public class HazardMotionTests
{
    /// <summary>A world holding a hazard whose motion moves one dot at local (x, 0).</summary>
    private static (World World, HazardMotion Motion, SpriteRenderer Dot) Hazard(float x, Color colour)
    {
        var world = TestWorlds.Create();
        var hazard = new GameObject("Lave");
        var dot = Decor(hazard.Transform, "Croute", ShapeKind.Circle, new Vector2(x, 0), Vector2.One, colour, Sorting.Hazard);
        var motion = hazard.AddComponent<HazardMotion>();
        world.Spawn(hazard);
        return (world, motion, dot);
    }

    private static void Steps(World world, int n)
    {
        for (int i = 0; i < n; i++) world.StepFrame();
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]        // 50 steps at 1 a second: 1 along
    [InlineData(4.5f, 1f, -4.5f)]   // past the right end by 0.5: back in 0.5 from the left
    [InlineData(-4.5f, -1f, 4.5f)]  // and the same the other way
    public void Drift_SlidesAlong_AndComesBackInAtTheOtherEnd(float from, float speed, float to)
    {
        var (world, motion, dot) = Hazard(from, Color.White);
        motion.Drift(dot.Transform, speed, -5f, 5f);

        Steps(world, 50);

        Assert.Equal(to, dot.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Rise_ClimbsAndFades_ThenStartsAgainFromItsPlace()
    {
        var (world, motion, dot) = Hazard(2f, new Color(1f, 1f, 0f, 0.8f));
        motion.Rise(dot, 2f, periodSteps: 100, phaseSteps: 0);

        Steps(world, 50);
        Assert.Equal(1f, dot.Transform.LocalPosition.Y, 3);    // half way up
        Assert.Equal(0.4f, dot.Color.A, 3);                     // half faded
        Assert.Equal(2f, dot.Transform.LocalPosition.X);

        Steps(world, 50);
        Assert.Equal(0f, dot.Transform.LocalPosition.Y, 3);    // a new rise
        Assert.Equal(0.8f, dot.Color.A, 3);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(20, 1f)]    // half a period: the bright colour
    [InlineData(10, 0.5f)]
    [InlineData(40, 0f)]    // a whole period: back to its own
    public void Pulse_SwingsBetweenItsColourAndTheBrightOne(int steps, float brightness)
    {
        var (world, motion, dot) = Hazard(0f, new Color(0f, 0f, 0f, 1f));
        motion.Pulse(dot, new Color(1f, 1f, 1f, 1f), periodSteps: 40);

        Steps(world, steps);

        Assert.Equal(brightness, dot.Color.R, 3);
    }
}
