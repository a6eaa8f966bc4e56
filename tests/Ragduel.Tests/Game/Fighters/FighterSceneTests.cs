using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Fighters;

public class FighterSceneTests
{
    private static readonly Vector2 Right = new(0.25f, 0f), Left = new(-0.25f, 0f), Up = new(0f, 0.25f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fighter_StaysUpright_For500StepsWithoutInput(bool red)
    {
        var scene = new FighterScene(red);
        float startX = scene.Torso.X;
        for (int i = 0; i < 500; i++)
        {
            scene.Step(Vector2.Zero);
            Assert.InRange(scene.TorsoTilt, -25f, 25f);
            Assert.InRange(scene.Rig.Head.Transform.Position.Y, 2.2f, 4.5f);
        }
        Assert.InRange(scene.Torso.X, startX - 0.8f, startX + 0.8f);
        Assert.Empty(scene.World.CaughtExceptions);
    }

    [Fact]
    public void Fighter_WalksRightThenLeft_WhenSteeredSideways()
    {
        var scene = new FighterScene();
        scene.Steps(50, Vector2.Zero);
        float x0 = scene.Torso.X;
        scene.Steps(150, Right);
        float x1 = scene.Torso.X;
        Assert.True(x1 - x0 > 3f, $"walked right {x1 - x0}");
        scene.Steps(150, Left);
        float x2 = scene.Torso.X;
        Assert.True(x1 - x2 > 3f, $"walked left {x1 - x2}");
        Assert.InRange(scene.TorsoTilt, -35f, 35f);
    }

    [Fact]
    public void Fighter_Jumps_AfterThe45StepCharge()
    {
        var scene = new FighterScene();
        scene.Steps(50, Vector2.Zero);
        float restY = scene.Torso.Y;
        float velocityBefore = 0f;
        for (int i = 1; i <= 45; i++)
        {
            if (i == 45) velocityBefore = scene.Rig.Torso.GetComponent<Rigidbody2D>()!.Velocity.Y;
            scene.Step(Up);
        }
        float peak = restY;
        for (int i = 0; i < 60; i++) { scene.Step(Vector2.Zero); peak = MathF.Max(peak, scene.Torso.Y); }
        Assert.True(peak - restY > 1f, $"rose {peak - restY}");
    }
}
