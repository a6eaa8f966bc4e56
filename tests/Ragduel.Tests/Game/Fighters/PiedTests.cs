/*
 * Drops a foot on tagged ground and checks what `Pied` does to a second body, the lifted one, and
 * to the driver's ground contact. `FootOnGround` builds the scene, and `StepUntilLanded` brings it
 * to the moment of contact, from which the tests count steps. `haut` tells whether the lift is
 * running, `jump` holds its velocity and `ColTime` records the contact.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Tests.Physics;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Game.Fighters;

public class PiedTests
{
    /// <summary>A foot dropped on a ground of the given tag; the lifted body floats free without gravity.</summary>
    private sealed class FootOnGround
    {
        public readonly PhysicsFixture Physics = new();
        public readonly Pied Foot;
        /// <summary>
        /// This driver is neither attached to an object nor spawned, so its own stepping does not
        /// count `ColTime` down between the foot's writes and the assertions.
        /// </summary>
        public readonly PlayerDirection Driver = new();
        public readonly Rigidbody2D Lifted;

        public FootOnGround(string groundTag, float strength = 1f)
        {
            Physics.Ground().Tag = groundTag;
            var lifted = Physics.Box(new Vector2(5f, 5f), spawn: false);
            PhysicsFixture.Body(lifted).GravityScale = 0f;
            Physics.World.Spawn(lifted);
            Lifted = PhysicsFixture.Body(lifted);
            var foot = Physics.Box(new Vector2(0f, 0.3f), new Vector2(0.4f, 0.2f), spawn: false, name: "Pied");
            Foot = foot.AddComponent<Pied>();
            Foot.rg = Lifted;
            Foot.puissanceJump = strength;
            Foot.DirectionJoueur = Driver;
            Physics.World.Spawn(foot);
        }

        public void StepUntilLanded()
        {
            // Gives up after 50 steps, so a foot that does not land fails the caller's assertion
            // instead of looping forever.
            for (int i = 0; i < 50 && !Foot.haut; i++) Physics.Step();
        }
    }

    /// <summary>
    /// On "sol" the strength shifts the lift: both rows fit 5.5 + strength (5.5 + 1 = 6.5, 5.5 - 2
    /// = 3.5). On "rebond" it is 25 whatever the strength.
    /// </summary>
    [Theory]
    [InlineData("sol", 1f, 6.5f)]
    [InlineData("sol", -2f, 3.5f)]
    [InlineData("rebond", 1f, 25f)]
    [InlineData("rebond", -2f, 25f)]
    public void Landing_StartsTheLift_AndReportsGroundContact(string tag, float strength, float lift)
    {
        var f = new FootOnGround(tag, strength);
        f.StepUntilLanded();
        Assert.True(f.Foot.haut);
        Assert.Equal(lift, f.Foot.jump.Y);
        Assert.Equal(100, f.Driver.ColTime);
        // `jump` is set on landing, but the lifted body's velocity is checked only after one more
        // step.
        f.Physics.Step();
        Assert.Equal(lift, f.Lifted.Velocity.Y, 3);
    }

    [Fact]
    public void Landing_OnOtherGround_DoesNothing()
    {
        var f = new FootOnGround("Untagged");
        f.Physics.Step(30);
        Assert.False(f.Foot.haut);
        Assert.Equal(0, f.Driver.ColTime);
        Assert.Equal(Vector2.Zero, f.Lifted.Velocity);
    }

    [Fact]
    public void Lift_Ends_AfterMoreThan100StepsOnTheGround()
    {
        var f = new FootOnGround("sol");
        f.StepUntilLanded();
        f.Physics.Step(100);
        Assert.True(f.Foot.haut);
        f.Physics.Step();
        Assert.False(f.Foot.haut);
        var v = f.Lifted.Velocity;
        f.Physics.Step(3);
        Assert.Equal(v, f.Lifted.Velocity); // no longer driven
    }

    [Fact]
    public void LeavingTheGround_StopsTheLift_AndRefreshesGroundContact()
    {
        var f = new FootOnGround("sol");
        f.StepUntilLanded();
        f.Physics.Step();
        // A low value replaces the 100 from landing, so the 100 asserted below must come from
        // leaving the ground.
        f.Driver.ColTime = 3;
        PhysicsFixture.Body(f.Foot.GameObject).Velocity = new Vector2(0f, 8f);
        for (int i = 0; i < 10 && f.Foot.haut; i++) f.Physics.Step();
        Assert.False(f.Foot.haut);
        Assert.Equal(100, f.Driver.ColTime);
    }
}
