/*
 * Runs a whole fighter through the physics and checks what a player would see: standing, walking,
 * jumping, shielding, falling and getting up. Each test drives a FighterScene with stick vectors
 * and compares positions and tilts with ranges, since the exact path depends on the simulation.
 * All but the first test begin with 50 idle steps, so the legs have settled into their stance
 * before anything is measured.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Game.Fighters;

public class FighterSceneTests
{
    /// <summary>
    /// A length of 0.25 matches what a computer-driven fighter writes into its steering for a unit
    /// aim.
    /// </summary>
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
            // The head's height is checked along with the tilt, because a fighter could sink to
            // its knees with its torso still vertical.
            Assert.InRange(scene.TorsoTilt, -20f, 20f);
            Assert.InRange(scene.Rig.Head.Transform.Position.Y, 2.5f, 3.8f);
            // The legs spread from the built pose into the stance during the first steps; after that the feet stay down.
            if (i >= 60) foreach (var foot in scene.Rig.Feet) Assert.InRange(foot.Transform.Position.Y, 0f, 1f);
        }
        Assert.InRange(scene.Torso.X, startX - 0.8f, startX + 0.8f);
        // The world catches exceptions thrown during a step, so a broken behaviour would go
        // unnoticed without this check.
        Assert.Empty(scene.World.CaughtExceptions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fighter_WalksRightThenLeft_WhenSteeredSideways(bool red)
    {
        var scene = new FighterScene(red);
        scene.Steps(50, Vector2.Zero);
        float x0 = scene.Torso.X;
        scene.Steps(150, Right);
        float x1 = scene.Torso.X;
        Assert.True(x1 - x0 > 4f, $"walked right {x1 - x0}");
        scene.Steps(150, Left);
        float x2 = scene.Torso.X;
        // Measured from x1, where the walk right ended, so the fighter has to turn round and cover
        // the distance again.
        Assert.True(x1 - x2 > 4f, $"walked left {x1 - x2}");
        scene.Steps(100, Vector2.Zero);
        Assert.InRange(scene.TorsoTilt, -20f, 20f);
        Assert.InRange(scene.Rig.Head.Transform.Position.Y, 2.5f, 3.8f);
    }

    [Fact]
    public void Legs_Scissor_WhileWalking()
    {
        var scene = new FighterScene();
        scene.Steps(50, Vector2.Zero);
        var leg = scene.Rig.Legs[0].GetComponent<Jambe>()!;
        int reversals = 0, last = leg.state;
        for (int i = 0; i < 150; i++)
        {
            scene.Step(Right);
            // A change of state is one reversal of the swing. Four in 150 steps show a repeated
            // stride and not a single step.
            if (leg.state != last) { reversals++; last = leg.state; }
        }
        Assert.True(reversals >= 4, $"{reversals} reversals");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fighter_Jumps_AfterThe45StepCharge(bool red)
    {
        // Returns how far the torso climbs above its resting height in the 80 steps after the
        // stick is released. Each call builds its own scene, so one jump cannot affect the next.
        float Rise(int holdSteps)
        {
            var scene = new FighterScene(red);
            scene.Steps(50, Vector2.Zero);
            float restY = scene.Torso.Y;
            scene.Steps(holdSteps, Up);
            float peak = restY;
            for (int i = 0; i < 80; i++) { scene.Step(Vector2.Zero); peak = MathF.Max(peak, scene.Torso.Y); }
            return peak - restY;
        }
        // 45 and 44 steps lie on either side of the charge threshold. Holding the stick up may
        // lift the torso a little by itself, so the full charge must beat the short one by more
        // than 1.
        float charged = Rise(45), short1 = Rise(44);
        Assert.True(charged > 2f, $"rose {charged}");
        Assert.True(charged > short1 + 1f, $"a 45-step charge rose {charged}, a 44-step one {short1}");
    }

    [Fact]
    public void Fighter_LandsBackOnItsFeet_AfterAJump()
    {
        var scene = new FighterScene();
        scene.Steps(50, Vector2.Zero);
        scene.Steps(45, Up);
        scene.Steps(200, Vector2.Zero);
        Assert.InRange(scene.TorsoTilt, -20f, 20f);
        Assert.InRange(scene.Rig.Head.Transform.Position.Y, 2.5f, 3.8f);
    }

    [Fact]
    public void Fighter_RaisesItsShield_AfterThe45StepCharge()
    {
        var scene = new FighterScene();
        scene.Steps(50, Vector2.Zero);
        // One step short of the charge: the shield must still be down here and come up on the very
        // next step.
        scene.Steps(44, new Vector2(0f, -0.25f));
        Assert.False(scene.Rig.Shield!.ActiveSelf);
        scene.Step(new Vector2(0f, -0.25f));
        Assert.True(scene.Rig.Shield.ActiveSelf);
        Assert.True(Vector2.Distance(scene.Torso, scene.Rig.Shield.Transform.Position.XY()) < 0.5f);
        // With the stick released, the shield must be gone within 100 steps.
        scene.Steps(100, Vector2.Zero);
        Assert.False(scene.Rig.Shield.ActiveSelf);
    }

    [Fact]
    public void Fighter_Topples_WhenItsBalanceIsStunnedAndItIsStruck_ThenGetsUp()
    {
        var scene = new FighterScene();
        scene.Steps(50, Vector2.Zero);
        // Both torso halves have their own balance, and either one left unstunned would go on
        // righting the body. By the decay EquilibreTests expects, 150 lasts about 29 steps, nearly
        // all of the loop below.
        foreach (var half in new[] { scene.Rig.Torso, scene.Rig.Torso2 }) half.GetComponent<Equilibre>()!.stun = 150f;
        scene.Rig.Head.GetComponent<Rigidbody2D>()!.AddForce(new Vector2(-150f, 0f), ForceMode2D.Impulse);
        float worstTilt = 0f;
        // Keeps the largest lean, because the fighter may already be rising when the 30 steps end.
        for (int i = 0; i < 30; i++) { scene.Step(Vector2.Zero); worstTilt = MathF.Max(worstTilt, MathF.Abs(scene.TorsoTilt)); }
        Assert.True(worstTilt > 70f, $"tilted at most {worstTilt}");
        scene.Steps(150, Vector2.Zero);
        Assert.InRange(scene.TorsoTilt, -20f, 20f);
    }

    [Fact]
    public void Fighter_Staggers_ButKeepsItsFeet_WhenPushedWithoutStun()
    {
        var scene = new FighterScene();
        scene.Steps(50, Vector2.Zero);
        // The same push as in the toppling test, so the stun alone makes the difference: here the
        // lean stays within 60°, there it passes 70°.
        scene.Rig.Head.GetComponent<Rigidbody2D>()!.AddForce(new Vector2(-150f, 0f), ForceMode2D.Impulse);
        for (int i = 0; i < 60; i++)
        {
            scene.Step(Vector2.Zero);
            Assert.InRange(scene.TorsoTilt, -60f, 60f);
        }
    }

    [Fact]
    public void DriverObject_RidesOnTheHand()
    {
        var scene = new FighterScene(red: true);
        scene.Steps(50, Vector2.Zero);
        // Steering moves the hand away from its built position, so a driver object that stayed
        // behind would show up as a distance.
        scene.Steps(60, Left);
        var hand = scene.Rig.Hand.Transform.Position.XY();
        Assert.True(Vector2.Distance(hand, scene.Rig.Driver.Transform.Position.XY()) < 0.05f);
    }
}
