/*
 * Checks that the layer matrix decides which bodies collide, also when a layer or the matrix is
 * changed while the world runs. The tests start from a matrix in which one pair of layers is
 * apart, drop a ball towards the ground, and tell a landing (the centre rests at 0.5) from a fall
 * through it by the ball's height.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class LayerMatrixTests
{
    private const int Fighters = 8, Scenery = 9;

    /// <summary>
    /// Each call builds a new matrix, so a test can edit its own without touching the others.
    /// </summary>
    private static LayerMatrix Apart()
    {
        var m = LayerMatrix.CreateAllColliding();
        m.Set(Fighters, Scenery, false);
        return m;
    }

    [Fact]
    public void Bodies_PassThroughEachOther_WhenTheirLayersDoNotCollide()
    {
        var f = new PhysicsFixture(Apart());
        var groundLog = PhysicsFixture.Record(f.Ground(layer: Scenery));
        var ball = f.Ball(new Vector2(0, 1), layer: Fighters);
        f.Step(40);
        // Forty steps of free fall cover about 3.2 m, which takes the ball from 1 to roughly -2.2.
        Assert.True(PhysicsFixture.Body(ball).Position.Y < -1f);
        Assert.Empty(groundLog.Events);
    }

    [Fact]
    public void Bodies_Collide_WhenOnlyOtherLayersAreApart()
    {
        var f = new PhysicsFixture(Apart());
        f.Ground(layer: Scenery);
        // On the same layer as the ground: only the pair of different layers was switched off.
        var ball = f.Ball(new Vector2(0, 1), layer: Scenery);
        f.Step(40);
        Assert.Equal(0.5f, PhysicsFixture.Body(ball).Position.Y, 1);
    }

    [Fact]
    public void LayerChange_TakesEffectAtTheNextStep()
    {
        var f = new PhysicsFixture(Apart());
        f.Ground(layer: Scenery);
        // Starts at its resting height, so that the contact exists well before the layer changes.
        var ball = f.Ball(new Vector2(0, 0.5f), layer: Scenery);
        var log = PhysicsFixture.Record(ball);
        f.Step(10);
        Assert.Equal(0.5f, PhysicsFixture.Body(ball).Position.Y, 1);

        ball.Layer = Fighters;
        f.Step();

        Assert.Equal("CollisionExit", log.Events[^1].Kind);
        // Ten steps ran before the change, so the contact ends in the first step after it.
        Assert.Equal(11, log.Events[^1].Step);
        f.Step(30);
        Assert.True(PhysicsFixture.Body(ball).Position.Y < -0.5f);
    }

    [Fact]
    public void MatrixEdit_WhileRunning_LetsAFallingBallLand()
    {
        var f = new PhysicsFixture(Apart());
        f.Ground(layer: Scenery);
        var ball = PhysicsFixture.Body(f.Ball(new Vector2(0, 2), layer: Fighters));
        f.Step(5);
        // After five steps the ball is still near 1.94, clear of the ground, when the pair is
        // allowed to collide.
        f.World.Physics.Layers.Set(Fighters, Scenery, true);
        f.Step(60);
        Assert.Equal(0.5f, ball.Position.Y, 1);
    }

    [Fact]
    public void WorldOptionsMatrix_IsCopied_SoLaterEditsOfTheOriginalDoNotLeakIn()
    {
        var m = Apart();
        var f = new PhysicsFixture(m);
        m.Set(Fighters, Scenery, true);
        Assert.False(f.World.Physics.Layers.Collides(Fighters, Scenery));
        Assert.True(f.World.Physics.Layers.Collides(Fighters, Fighters));
    }
}
