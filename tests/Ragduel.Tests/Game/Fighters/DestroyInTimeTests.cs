/*
 * Checks how many steps an object carrying DestroyInTime stays active. Build spawns one with a
 * given lifetime, ActiveSteps steps its world until the object goes inactive, and the tests
 * compare the count. A lifetime of zero or less still lasts one step.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Fighters;

public class DestroyInTimeTests
{
    private static (World World, GameObject Effect) Build(int lifetime)
    {
        var world = TestWorlds.Create();
        var effect = new GameObject("effect");
        effect.AddComponent<DestroyInTime>().timeToDesactive = lifetime;
        world.Spawn(effect);
        return (world, effect);
    }

    private static int ActiveSteps(World world, GameObject effect)
    {
        int steps = 0;
        // The cap of 1000 ends the loop when the object stays active, so the count fails the test
        // instead of hanging it.
        while (effect.ActiveSelf && steps < 1000) { world.StepFrame(); steps++; }
        return steps;
    }

    [Theory]
    [InlineData(140, 140)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void Object_StaysActiveForItsLifetime(int lifetime, int steps)
    {
        var (world, effect) = Build(lifetime);
        Assert.Equal(steps, ActiveSteps(world, effect));
    }

    [Fact]
    public void Lifetime_Restarts_WhenReEnabled()
    {
        var (world, effect) = Build(140);
        for (int i = 0; i < 50; i++) world.StepFrame();
        effect.SetActive(false);
        effect.SetActive(true);
        // Re-enabling clears the counter before another step runs, so the second run lasts 140
        // steps, not the 90 left over.
        Assert.Equal(0, effect.GetComponent<DestroyInTime>()!.time);
        Assert.Equal(140, ActiveSteps(world, effect));
    }
}
