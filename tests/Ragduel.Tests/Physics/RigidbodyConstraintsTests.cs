/*
 * Checks that the frozen axes of a rigid body hold while velocity, gravity, hinges and contacts
 * act on it, and that clearing the constraints frees it again. The constraints are set before the
 * object is spawned or before the first step, because the simulated body is only created at that
 * step. Frozen positions are compared without a tolerance, so even a tiny drift fails; only the
 * landing test allows rounding.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class RigidbodyConstraintsTests
{
    /// <summary>
    /// These are cast straight to RigidbodyConstraints2D, so they must match that enum's bits. They
    /// combine with |, so X | R is 5.
    /// </summary>
    private const int X = 1, Y = 2, R = 4;

    /// <summary>
    /// Builds a box that already moves on both axes and spins, so a constraint that is ignored
    /// shows up as motion. Everything is set before spawning, and no step has run when it returns.
    /// </summary>
    private static (PhysicsFixture f, Rigidbody2D rb) Spinning(int constraints, bool hinged)
    {
        var f = new PhysicsFixture();
        var go = f.Box(new Vector2(0, 3), new Vector2(1f, 0.4f), spawn: false);
        var rb = PhysicsFixture.Body(go);
        rb.Velocity = new Vector2(3, 4);
        rb.AngularVelocity = 90;
        rb.Constraints = (RigidbodyConstraints2D)constraints;
        // A hinge pinned to the world off the centre pulls on every axis while gravity swings the box.
        if (hinged) go.AddComponent(new HingeJoint2D { Anchor = new Vector2(1.5f, 0.5f) });
        f.World.Spawn(go);
        return (f, rb);
    }

    [Theory]
    [InlineData(0, false)] [InlineData(X, false)] [InlineData(Y, false)] [InlineData(R, false)]
    [InlineData(X | Y, false)] [InlineData(X | R, false)] [InlineData(Y | R, false)] [InlineData(X | Y | R, false)]
    [InlineData(X, true)] [InlineData(Y, true)] [InlineData(R, true)] [InlineData(X | Y, true)] [InlineData(X | Y | R, true)]
    public void FrozenAxis_DoesNotMove_WhateverPushesOrPullsTheBody(int constraints, bool hinged)
    {
        var (f, rb) = Spinning(constraints, hinged);
        f.Step(); // the body is created at the first step
        var p0 = rb.Position;
        float r0 = rb.Rotation;

        f.Step(20);

        var p = rb.Position;
        // A frozen axis must also report zero velocity, although the box was given speed on all
        // three. Free axes are checked only without a hinge, since the hinge may itself hold them
        // back.
        if ((constraints & X) != 0) { Assert.Equal(p0.X, p.X); Assert.Equal(0f, rb.Velocity.X); }
        else if (!hinged) Assert.NotEqual(p0.X, p.X);
        if ((constraints & Y) != 0) { Assert.Equal(p0.Y, p.Y); Assert.Equal(0f, rb.Velocity.Y); }
        else if (!hinged) Assert.NotEqual(p0.Y, p.Y);
        if ((constraints & R) != 0) { Assert.Equal(r0, rb.Rotation); Assert.Equal(0f, rb.AngularVelocity); }
        else if (!hinged) Assert.NotEqual(r0, rb.Rotation);
    }

    [Fact]
    public void FrozenAxis_IsHeldFromTheFirstStep_WhenSetBeforeTheBodyExists()
    {
        var (f, rb) = Spinning(X | R, hinged: false);
        // Read before any step, so movement during the very first one would count. X starts at 3
        // m/s and the spin at 90, which would both show at once.
        var start = rb.Position;
        f.Step(5);
        Assert.Equal(start.X, rb.Position.X);
        Assert.Equal(0f, rb.Rotation);
    }

    [Fact]
    public void Constraints_FreeAxisMovesAgain_WhenClearedWhileRunning()
    {
        var (f, rb) = Spinning(X, hinged: false);
        f.Step(3);
        float frozenX = rb.Position.X;
        rb.Constraints = RigidbodyConstraints2D.None;
        // The frozen axis has lost its starting speed, so a new velocity is needed to show that it
        // moves again.
        rb.Velocity = new Vector2(2, 0);
        f.Step();
        Assert.True(rb.Position.X > frozenX);
    }

    [Fact]
    public void FreezeRotation_KeepsTheBodyUpright_WhenItLandsOnACorner()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var go = f.Box(new Vector2(0, 2), spawn: false);
        // The tilt makes the box meet the ground with a corner, where the contact would turn a
        // body that is free to rotate.
        go.Transform.Rotation = 30;
        PhysicsFixture.Body(go).Constraints = RigidbodyConstraints2D.FreezeRotation;
        f.World.Spawn(go);
        f.Step(80);
        Assert.Equal(30f, PhysicsFixture.Body(go).Rotation, 3);
        Assert.Equal(30f, go.Transform.Rotation, 3);
    }

    [Theory]
    [InlineData(30f)]   // a fighter's head frozen at a round's end with the whole body hanging from the neck
    [InlineData(6f)]    // a torso below a light frozen head
    public void FrozenBody_HoldsWhatHangsFromItsHinge_WithoutTheHingeOpening(float hangingMass)
    {
        var f = new PhysicsFixture();
        var top = f.Ball(new Vector2(0, 4), 0.3f, name: "Head");
        // The head is far lighter than what it carries, 30 / 2.1 being about 14 times, so it has
        // to hold because it is frozen and not by its mass.
        PhysicsFixture.Body(top).Mass = 2.1f;
        PhysicsFixture.Body(top).Constraints = RigidbodyConstraints2D.FreezeAll;
        var hanging = f.Box(new Vector2(0.6f, 3f), new Vector2(0.3f, 1.2f), spawn: false, name: "Torso");
        PhysicsFixture.Body(hanging).Mass = hangingMass;
        // The anchor is the middle of the torso's top edge, at (0.6, 3.6) in the world, which puts
        // the torso's centre straight below the pin.
        hanging.AddComponent(new HingeJoint2D { Anchor = new Vector2(0f, 0.6f), ConnectedBody = PhysicsFixture.Body(top) });
        f.World.Spawn(hanging);
        var hinge = hanging.GetComponent<HingeJoint2D>()!;
        float worst = 0f;
        for (int i = 0; i < 200; i++)
        {
            f.Step();
            // The largest gap over all the steps is kept, so a brief opening fails too. A null gap
            // counts as zero.
            worst = MathF.Max(worst, hinge.AnchorGap ?? 0f);
        }
        Assert.True(worst < 0.02f, $"the hinge opened {worst} m");
        Assert.Equal(new Vector2(0, 4), PhysicsFixture.Body(top).Position);
        // Released, the frozen body falls again with what hangs from it.
        PhysicsFixture.Body(top).Constraints = RigidbodyConstraints2D.None;
        f.Step(20);
        Assert.True(PhysicsFixture.Body(top).Position.Y < 3.5f, $"still at {PhysicsFixture.Body(top).Position}");
    }
}
