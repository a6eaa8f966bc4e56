/*
 * Checks how Equilibre keeps a torso upright: each step it wears down its stun and turns the tilt
 * into a turn rate. Build spawns a torso without a physics body, which is enough to read stun, rot
 * and revSpeed. The last test adds a body to see it really turn.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Game.Fighters;

public class EquilibreTests
{
    private static (World World, Equilibre Balance) Build(float tilt)
    {
        var world = TestWorlds.Create();
        var torso = new GameObject("Corps");
        torso.Transform.Rotation = tilt;
        var balance = torso.AddComponent<Equilibre>();
        world.Spawn(torso);
        return (world, balance);
    }

    /// <summary>
    /// The balance counts as stunned while stun is at least 1, so exactly 1 costs one step and 0.99
    /// none.
    /// </summary>
    [Theory]
    [InlineData(100f, 25)]
    [InlineData(10f, 7)]
    [InlineData(1f, 1)]
    [InlineData(0.99f, 0)]
    public void Stun_SuspendsTheBalanceForTheDecaySteps(float stun, int suspendedSteps)
    {
        var (world, balance) = Build(0f);
        balance.stun = stun;
        int steps = 0;
        while (balance.stun >= 1f)
        {
            world.StepFrame();
            steps++;
            // Fails the test instead of looping for ever if the stun stops decaying.
            Assert.True(steps < 1000);
        }
        Assert.Equal(suspendedSteps, steps);
    }

    [Fact]
    public void StunOf10_DecaysThroughTheExpectedValues()
    {
        var (world, balance) = Build(0f);
        balance.stun = 10f;
        // The values fit one rule per step: take away 1, then divide by 1.1. From 10 that gives 9
        // / 1.1 = 8.18, then 7.18 / 1.1 = 6.53; the seventh value, 0.26, is the first below 1.
        float[] expected = { 8.18f, 6.53f, 5.03f, 3.66f, 2.42f, 1.29f, 0.26f };
        foreach (float value in expected)
        {
            world.StepFrame();
            Assert.Equal(value, balance.stun, 2);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-90f)]
    public void TurnRate_IsMinus5000TimesSinOfHalfTheTilt(float tilt)
    {
        var (world, balance) = Build(tilt);
        world.StepFrame();
        // Half the tilt is used, so at 30° rot is sin 15° = 0.259 and the turn rate about -1294;
        // at -90° it is about +3536. The sign always opposes the lean.
        float expectedRot = MathF.Sin(tilt * Mathf.Deg2Rad / 2f);
        Assert.Equal(expectedRot, balance.rot, 4);
        Assert.Equal(-5000f * expectedRot, balance.revSpeed, 1);
    }

    [Theory]
    [InlineData(300f, 60f)]    // a 60° lean the other way, counted past a full turn
    [InlineData(370f, -10f)]   // a small lean after a full turn: no extra turn
    [InlineData(-190f, -170f)] // nearly upside down the other way round
    [InlineData(8f, -8f)]
    [InlineData(-8f, 8f)]
    public void Balance_RightsTheBodyTheShortWayRound(float rotation, float shortestTurn)
    {
        var world = TestWorlds.Create();
        var torso = new GameObject("Corps");
        var body = torso.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        torso.Transform.Rotation = rotation;
        var balance = torso.AddComponent<Equilibre>();
        world.Spawn(torso);

        world.StepFrame(); // reads the tilt
        // At 300° the short way is +60°, so the sine is -0.5 and the expected rate is half of
        // Stiffness, positive.
        Assert.Equal(-Equilibre.Stiffness * MathF.Sin(-shortestTurn * Mathf.Deg2Rad / 2f), balance.revSpeed, 0);
        float before = body.Rotation;
        world.StepFrame(); // turns by it
        Assert.Equal(MathF.Sign(shortestTurn), MathF.Sign(body.Rotation - before));
    }
}
