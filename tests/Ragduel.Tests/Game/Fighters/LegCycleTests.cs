/*
 * Checks how a pair of thighs swings through `Jambe` when hinged to a kinematic hip, with steering
 * or weapon input as the drive. `Hips` wires the whole rig in its constructor; a test then sets
 * the inputs, if it wants a drive, and steps the physics. The outcome is read in two ways: a
 * change of `A.state` counts as one reversal, and the hinge angles show how far the thighs swing.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Tests.Physics;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Game.Fighters;

/// <summary>Two thighs hinged under a fixed hip body, without gravity, driven by their walking cycle.</summary>
public class LegCycleTests
{
    private sealed class Hips
    {
        public readonly PhysicsFixture Physics = new(gravity: false);
        public readonly PlayerDirection Driver;
        public readonly Jambe A, B;
        public readonly HingeJoint2D HipA, HipB;

        public Hips(float limit = 50f)
        {
            var hips = Physics.Box(new Vector2(0f, 2f), new Vector2(0.3f, 0.5f), RigidbodyType2D.Kinematic, name: "Corps 2");
            var driverObject = new GameObject("bout");
            Driver = driverObject.AddComponent<PlayerDirection>();
            var legs = new GameObject[2];
            var hinges = new HingeJoint2D[2];
            for (int i = 0; i < 2; i++)
            {
                legs[i] = Physics.Box(new Vector2(0f, 1.4f), new Vector2(0.15f, 0.8f), spawn: false, name: "Jambe " + (i + 1));
                var hip = legs[i].AddComponent<HingeJoint2D>();
                hip.ConnectedBody = PhysicsFixture.Body(hips);
                // The anchor is in the thigh's own frame: from its centre at y 1.4 the hinge sits
                // at y 1.8.
                hip.Anchor = new Vector2(0f, 0.4f);
                hip.UseLimits = true;
                hip.Limits = new JointAngleLimits2D(-limit, limit);
                hinges[i] = hip;
            }
            var jambes = new Jambe[2];
            // This needs a second loop because `jambe2` refers to the other thigh (`legs[1 - i]`),
            // so both must exist first. The legs begin in different states, 1 and 2.
            for (int i = 0; i < 2; i++)
            {
                var j = legs[i].AddComponent<Jambe>();
                (j.jambe2, j.rb, j.DirectionBras, j.revSpeed, j.state) = (legs[1 - i], PhysicsFixture.Body(legs[i]), driverObject, 600f, i + 1);
                jambes[i] = j;
            }
            // Different layers keep the two thighs from pushing each other apart.
            legs[1].Layer = 1;
            Physics.World.Physics.Layers.Set(0, 1, false);
            foreach (var leg in legs) Physics.World.Spawn(leg);
            (A, B, HipA, HipB) = (jambes[0], jambes[1], hinges[0], hinges[1]);
        }

        /// <summary>
        /// Samples `A.state` once after each step, so a change and its undoing within one step
        /// would not be counted.
        /// </summary>
        public int Reversals(int steps)
        {
            int reversals = 0, last = A.state;
            for (int i = 0; i < steps; i++)
            {
                Physics.Step();
                if (A.state != last) { reversals++; last = A.state; }
            }
            return reversals;
        }
    }

    [Fact]
    public void WithoutDrive_LegsNeverReverse_AndRestAgainstOppositeHipLimits()
    {
        var h = new Hips();
        Assert.Equal(0, h.Reversals(200));
        Assert.InRange(h.HipA.JointAngle, 46f, 56f);
        Assert.InRange(h.HipB.JointAngle, -56f, -46f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    public void WithDrive_LegsScissorBetweenPlusAndMinus45(float steerX, float weaponX)
    {
        var h = new Hips();
        h.Driver.direction = new Vector2(steerX, 0f);
        h.A.WeaponMoove = h.B.WeaponMoove = new Vector2(weaponX, 0f);
        // Both extremes start from angle 0, so an angle replaces one only when it lies beyond that
        // side of the start.
        float min = 0f, max = 0f;
        int reversals = 0, last = h.A.state;
        for (int i = 0; i < 200; i++)
        {
            h.Physics.Step();
            min = MathF.Min(min, h.HipA.JointAngle);
            max = MathF.Max(max, h.HipA.JointAngle);
            if (h.A.state != last) { reversals++; last = h.A.state; }
        }
        // Eight reversals in 200 steps means one per 25 steps on average.
        Assert.True(reversals >= 8, $"{reversals} reversals");
        Assert.True(min < -45f && max > 45f, $"swing {min}..{max}");
        Assert.InRange(min, -56f, 0f); // held by the hip range (the solver lets a limit give a little)
        Assert.InRange(max, 0f, 56f);
    }

    [Fact]
    public void WeakDrive_DoesNotReverseTheLegs()
    {
        var h = new Hips();
        // The vector is about 0.98 long, yet the legs do not turn: a sideways part of 0.4 is too
        // weak and the 0.9 upwards does not make up for it.
        h.Driver.direction = new Vector2(0.4f, 0.9f);
        Assert.Equal(0, h.Reversals(200));
    }
}
