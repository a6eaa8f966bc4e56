/*
 * Tests the headless check that looks for bodies that have left the arena or lost a finite
 * position. Each test spawns named bodies, runs BodyCheck over the world and reads the fault count
 * and the recorded messages.
 */
using System.Numerics;
using Ragduel.Desktop.Headless;
using Ragduel.Engine;

namespace Ragduel.Tests.Headless;

public sealed class BodyCheckTests
{
    private static Rigidbody2D Body(World world, string name, Vector2 at, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        // Deactivated before spawning, so the body is never active in the world.
        if (!active) go.SetActive(false);
        world.Spawn(go);
        return body;
    }

    [Fact]
    public void BodiesInTheArena_AreNoFault()
    {
        var world = TestWorlds.Create();
        Body(world, "near", new Vector2(19f, -6f));
        // Half a unit inside the bound, so the limit is tested from its permitted side.
        Body(world, "edge", new Vector2(0f, -BodyCheck.Bound + 0.5f));
        var check = new BodyCheck();

        check.Check(world);

        Assert.Equal(0, check.Count);
        Assert.Empty(check.First);
    }

    [Fact]
    public void FarAndNonFiniteBodies_AreFaults_OncePerBodyAndCheck()
    {
        var world = TestWorlds.Create();
        // Each coordinate is below 200, but the distance is about 212, so the two axes must be
        // judged together.
        Body(world, "far", new Vector2(150f, 150f));
        var lost = Body(world, "lost", Vector2.Zero);
        Body(world, "parked", new Vector2(1000f, 0f), active: false); // inactive pooled objects may wait anywhere
        var check = new BodyCheck();
        lost.Position = new Vector2(float.NaN, 0f);

        check.Check(world);
        check.Check(world);

        // Two faulty bodies times two checks: a body still at fault is counted again on the next
        // check.
        Assert.Equal(4, check.Count);
        Assert.Contains(check.First, l => l.Contains("\"far\" is more than 200 units from the arena"));
        Assert.Contains(check.First, l => l.Contains("\"lost\" is not at a finite place"));
        Assert.DoesNotContain(check.First, l => l.Contains("parked"));
    }
}
