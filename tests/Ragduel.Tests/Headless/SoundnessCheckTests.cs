using System.Numerics;
using Ragduel.Desktop.Headless;
using Ragduel.Engine;
using Ragduel.Tests.Physics;

namespace Ragduel.Tests.Headless;

public sealed class SoundnessCheckTests
{
    /// <summary>A body held (kinematically pinned by its constraints) with its centre inside a static wall.</summary>
    private static (PhysicsFixture, SoundnessCheck) PinnedInWall(bool trigger = false, int bodyLayer = 0, bool collideLayers = true,
        bool solidPiece = true)
    {
        var layers = LayerMatrix.CreateAllColliding();
        if (!collideLayers) layers.Set(bodyLayer, 0, false);
        var f = new PhysicsFixture(layers, gravity: false);
        var wall = new GameObject("Stone");
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(4, 4), IsTrigger = trigger });
        f.World.Spawn(wall);
        var piece = f.Box(Vector2.Zero, new Vector2(0.2f, 0.2f), layer: bodyLayer, name: "Piece");
        PhysicsFixture.Body(piece).Constraints = RigidbodyConstraints2D.FreezeAll;
        if (!solidPiece) piece.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        return (f, new SoundnessCheck());
    }

    private static void Steps(PhysicsFixture f, SoundnessCheck check, int n)
    {
        for (int i = 0; i < n; i++) { f.Step(); check.Check(f.World); }
    }

    [Theory]
    [InlineData(SoundnessCheck.StuckSteps, 0)]
    [InlineData(SoundnessCheck.StuckSteps + 1, 1)]
    [InlineData(200, 1)] // one stay counts once
    public void BodyInsideScenery_CountsOnceItStaysLongerThanTheLimit(int steps, long stuck)
    {
        var (f, check) = PinnedInWall();
        Steps(f, check, steps);
        Assert.Equal(stuck, check.StuckCount);
        if (stuck > 0) Assert.Contains("\"Piece\" rests inside \"Stone\"", check.FirstStuck[0]);
    }

    [Theory]
    [InlineData(-1.9f, -0.6f, 0)] // the origin is in the wall, the piece itself (and its centre of mass) outside it
    [InlineData(-2.3f, 0.6f, 1)]  // the origin is outside, the piece itself in the wall
    public void APiece_CountsByItsCentreOfMass_NotByItsOrigin(float originX, float offsetX, long stuck)
    {
        var (f, check) = PinnedInWall();
        // The wall spans x -2..2; the piece's box is off its origin (as a blade off a hilt's end).
        var piece = f.Box(new Vector2(originX, 3f), new Vector2(0.2f, 0.2f), name: "Offset Piece");
        PhysicsFixture.Body(piece).Constraints = RigidbodyConstraints2D.FreezeAll;
        piece.GetComponent<BoxCollider2D>()!.Offset = new Vector2(offsetX, 0f);
        PhysicsFixture.Body(piece).Position = new Vector2(originX, 0f);
        Steps(f, check, 50);
        Assert.Equal(1 + stuck, check.StuckCount); // the pinned piece at the wall's centre counts too
    }

    [Theory]
    [InlineData(true, true, true)]   // a trigger is not scenery
    [InlineData(false, false, true)] // a layer that passes through the wall
    [InlineData(false, true, false)] // a body with nothing solid of its own passes through everything
    public void SceneryTheBodyCannotTouch_DoesNotCount(bool trigger, bool collideLayers, bool solidPiece)
    {
        var (f, check) = PinnedInWall(trigger, bodyLayer: collideLayers ? 0 : 5, collideLayers: collideLayers, solidPiece);
        Steps(f, check, 50);
        Assert.Equal(0, check.StuckCount);
    }

    [Fact]
    public void HingeGaps_AreSampledWithTheirLargest()
    {
        var f = new PhysicsFixture();
        var anchor = f.Box(new Vector2(0, 5), type: RigidbodyType2D.Static, name: "Anchor");
        var arm = f.Box(new Vector2(1, 5), name: "Arm");
        arm.AddComponent(new HingeJoint2D { ConnectedBody = PhysicsFixture.Body(anchor), Anchor = new Vector2(-1, 0) });
        var check = new SoundnessCheck();
        for (int i = 0; i < 30; i++) { f.Step(); check.Check(f.World); }

        Assert.Equal(30, check.GapSamples);
        Assert.True(check.MaxGap < SoundnessCheck.HoldingGap, $"a light arm on a hinge stays pinned, gap {check.MaxGap}");
        Assert.InRange(check.P99Gap, 0f, check.MaxGap);
    }
}
