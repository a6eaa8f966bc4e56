/*
 * Checks how a Jambe swings its leg and sets its ankle. Its state, 1 or 2, picks the swing sense,
 * the horizontal drive picks the ankle's limits, and two legs caught in the same state are split
 * apart. The Legs fixture wires a pair to each other, and the tests step its world and read the
 * results.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Game.Fighters;

public class JambeTests
{
    /// <summary>Two legs without bodies (hip angles read as 0), their ankles, and a driver whose direction the test writes.</summary>
    private sealed class Legs
    {
        public readonly World World = TestWorlds.Create();
        public readonly PlayerDirection Driver;
        public readonly Jambe A, B;
        public readonly HingeJoint2D AnkleA, AnkleB;

        public Legs(int stateA, int stateB)
        {
            var driverObject = new GameObject("bout");
            // The driver is never spawned, so no step of its own overwrites the direction a test
            // has set.
            Driver = driverObject.AddComponent<PlayerDirection>();
            var footA = new GameObject("Pied 1");
            AnkleA = footA.AddComponent<HingeJoint2D>();
            var footB = new GameObject("Pied 2");
            AnkleB = footB.AddComponent<HingeJoint2D>();
            var legA = new GameObject("Jambe 1");
            var legB = new GameObject("Jambe 2");
            A = legA.AddComponent<Jambe>();
            B = legB.AddComponent<Jambe>();
            (A.jambe2, A.pied, A.DirectionBras, A.state) = (legB, footA, driverObject, stateA);
            (B.jambe2, B.pied, B.DirectionBras, B.state) = (legA, footB, driverObject, stateB);
            World.Spawn(legA);
            World.Spawn(legB);
        }
    }

    /// <summary>
    /// A drive beyond 0.1 either way, from the direction or from WeaponMoove, opens the ankle 90°
    /// to that side. At exactly zero the state decides: -40 to 0 for 1, 0 to 40 for 2. Small drives
    /// such as 0.05 or -0.1, and a state of 3, leave the limits alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1, -40f, 0f)]
    [InlineData(0f, 0f, 2, 0f, 40f)]
    [InlineData(0.5f, 0f, 1, 0f, 90f)]
    [InlineData(0.11f, 0f, 2, 0f, 90f)]
    [InlineData(-0.5f, 0f, 1, -90f, 0f)]
    [InlineData(0f, 0.3f, 1, 0f, 90f)]
    [InlineData(0f, -0.3f, 2, -90f, 0f)]
    [InlineData(0.05f, 0f, 1, 7f, 8f)]
    [InlineData(-0.1f, 0f, 2, 7f, 8f)]
    [InlineData(0f, 0f, 3, 7f, 8f)]
    public void AnkleRange_FollowsTheHorizontalDrive(float x, float w, int state, float min, float max)
    {
        var legs = new Legs(state, state == 1 ? 2 : 1);
        // No case sets 7 to 8, so finding it afterwards proves the limits were left untouched.
        legs.AnkleA.Limits = new JointAngleLimits2D(7f, 8f);
        // With no sideways part the driver points straight up, which shows that vertical steering
        // does not count as drive.
        legs.Driver.direction = new Vector2(x, x == 0f ? 1f : 0f);
        legs.A.WeaponMoove = new Vector2(w, 0f);
        legs.World.StepFrame();
        Assert.Equal(new JointAngleLimits2D(min, max), legs.AnkleA.Limits);
    }

    [Fact]
    public void LegsStartingInTheSameState_AreSplitAfterThreeSteps()
    {
        var legs = new Legs(1, 1);
        legs.World.StepFrame();
        legs.World.StepFrame();
        // Two steps in the same state are tolerated; the third splits the legs.
        Assert.Equal((1, 1), (legs.A.state, legs.B.state));
        legs.World.StepFrame();
        Assert.Equal((1, 2), (legs.A.state, legs.B.state));
        Assert.Equal(-1f, legs.A.direction);
        legs.World.StepFrame();
        // B's swing sense is checked one step after its state changed.
        Assert.Equal(1f, legs.B.direction);
    }

    [Fact]
    public void SwingSense_FollowsTheState()
    {
        var legs = new Legs(2, 1);
        legs.World.StepFrame();
        Assert.Equal((1f, -1f), (legs.A.direction, legs.B.direction));
        Assert.Equal((1, 1), (legs.A.time, legs.B.time));
    }

    [Fact]
    public void LegsBothInStateTwo_AreSplitTheOtherWay()
    {
        var legs = new Legs(2, 2);
        for (int i = 0; i < 3; i++) legs.World.StepFrame();
        // The leg spawned first keeps its state and the other switches: 1, 1 became 1, 2 above,
        // and 2, 2 becomes 2, 1 here.
        Assert.Equal((2, 1), (legs.A.state, legs.B.state));
    }
}
