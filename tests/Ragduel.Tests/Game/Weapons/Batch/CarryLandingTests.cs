using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons.PortalGuns;
using Ragduel.Tests.Physics;

namespace Ragduel.Tests.Game.Weapons.Batch;

public sealed class CarryLandingTests
{
    /// <summary>A floor 1 m thick with its top at y = 0, a small part at <paramref name="part"/>, and the land.</summary>
    private static (PhysicsFixture, Rigidbody2D) Floor(Vector2 part, bool triggerFloor = false, bool floorCollides = true)
    {
        var layers = LayerMatrix.CreateAllColliding();
        if (!floorCollides) layers.Set(5, 0, false);
        var f = new PhysicsFixture(layers, gravity: false);
        var floor = f.Ground(top: 0f);
        floor.GetComponent<BoxCollider2D>()!.IsTrigger = triggerFloor;
        var piece = f.Box(part, new Vector2(0.2f, 0.2f), layer: floorCollides ? 0 : 5, name: "Part");
        var body = PhysicsFixture.Body(piece);
        body.Constraints = RigidbodyConstraints2D.FreezeAll; // held where it was put while the physics takes it in
        f.Step();
        body.Constraints = RigidbodyConstraints2D.None;
        return (f, body);
    }

    [Theory]
    [InlineData(0f, -0.6f, 0f, 2f, 0f, 0.1f)]   // sunk into the floor under the arrival: back up onto it
    [InlineData(1f, -0.3f, 1f, 1f, 0f, 0.1f)]   // shallower: the same margin above the top
    [InlineData(0f, 0.5f, 0f, 2f, 0.5f, 0.5f)]  // in the open already: stays
    [InlineData(0f, -0.6f, 0f, -0.2f, -0.6f, -0.6f)] // the arrival is in the floor too: no free way, stays
    public void FreeParts_PutsASunkPartBackOnTheNearSideOfTheScenery(float x, float y, float ax, float ay, float lowest, float highest)
    {
        var (f, body) = Floor(new Vector2(x, y));

        CarryLanding.FreeParts(f.World, new[] { body }, new Vector2(ax, ay));

        Assert.InRange(body.WorldCenterOfMass.Y, lowest - 1e-3f, highest + CarryLanding.Stride + 1e-3f);
        Assert.Equal(x, body.WorldCenterOfMass.X, 3);
        Assert.Equal(body.Position, body.Transform.Position.XY());
    }

    [Theory]
    [InlineData(true, true)]   // a trigger is no scenery
    [InlineData(false, false)] // scenery the part's layer passes through
    public void FreeParts_LeavesPartsInWhatTheyDoNotCollideWith(bool triggerFloor, bool floorCollides)
    {
        var (f, body) = Floor(new Vector2(0f, -0.6f), triggerFloor, floorCollides);

        CarryLanding.FreeParts(f.World, new[] { body }, new Vector2(0f, 2f));

        Assert.Equal(-0.6f, body.WorldCenterOfMass.Y, 3);
    }

    [Fact]
    public void FreeParts_TheMovedPartStaysOut()
    {
        var (f, body) = Floor(new Vector2(0f, -0.6f));
        f.World.Physics.Gravity = new Vector2(0f, -9.81f);

        CarryLanding.FreeParts(f.World, new[] { body }, new Vector2(0f, 2f));
        f.Step(50);

        Assert.InRange(body.WorldCenterOfMass.Y, 0f, 0.2f); // resting on the floor's top
    }
}
