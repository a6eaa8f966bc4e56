using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>
/// A step solved in several passes: gravity and the step's forces act through every pass, so bodies fall and are
/// pushed as fast as in one pass.
/// </summary>
public class SolverPassesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void FreeFall_AndAPush_GainTheSameVelocity_InAnyNumberOfPasses(int passes)
    {
        var f = new PhysicsFixture();
        f.World.Physics.Substeps = passes;
        var rb = PhysicsFixture.Body(f.Ball(new Vector2(0, 10)));

        for (int i = 0; i < 10; i++)
        {
            rb.AddForce(new Vector2(2f * rb.Mass, 0f)); // 2 m/s² sideways, set again every step like a driver's force
            f.Step();
        }

        Assert.Equal(10 * PhysicsFixture.Dt * -9.81f, rb.Velocity.Y, 3);
        Assert.Equal(10 * PhysicsFixture.Dt * 2f, rb.Velocity.X, 3);
        // The fall's distance: between the one-pass figure (velocity taken at each step's end) and the exact one.
        float exact = 10f - 0.5f * 9.81f * MathF.Pow(10 * PhysicsFixture.Dt, 2);
        float onePass = 10f - 55 * PhysicsFixture.Dt * PhysicsFixture.Dt * 9.81f;
        Assert.InRange(rb.Position.Y, onePass - 1e-3f, exact + 1e-3f);
    }

    [Fact]
    public void Substeps_AreAtLeastOne()
    {
        var f = new PhysicsFixture();
        f.World.Physics.Substeps = 0;
        Assert.Equal(1, f.World.Physics.Substeps);
    }
}
