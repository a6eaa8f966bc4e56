/*
 * Checks two cases where the choice of listeners for contact callbacks could miss one: an override
 * that is inherited, and a listener added while a step's callbacks are being delivered.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>Contact callbacks go only to behaviours whose type overrides them; these cases must still hear theirs.</summary>
public sealed class ContactListenerTests
{
    /// <summary>Overrides the two stay callbacks; the behaviour put on objects is a subclass that overrides nothing.</summary>
    private class StayCounter : Behaviour
    {
        public int Collisions, Triggers;
        protected internal override void OnCollisionStay2D(Collision2D collision) => Collisions++;
        protected internal override void OnTriggerStay2D(Collider2D other) => Triggers++;
    }

    /// <summary>
    /// Has no override of its own, so it is heard only if the search for overrides also looks at
    /// base classes.
    /// </summary>
    private sealed class InheritedStayCounter : StayCounter { }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OverrideInABaseClass_HearsStays(bool trigger)
    {
        var f = new PhysicsFixture();
        if (trigger) f.TriggerZone(new Vector2(0, 0), new Vector2(4, 4));
        else f.Ground();
        var ball = f.Ball(new Vector2(0, trigger ? 0 : 0.5f));
        // The ball starts in the middle of the zone and must stay there, so gravity is switched
        // off for it.
        if (trigger) PhysicsFixture.Body(ball).GravityScale = 0f;
        var counter = ball.AddComponent(new InheritedStayCounter());

        f.Step(10);

        // The first contact is an enter and not a stay, so ten steps give about nine stays.
        Assert.InRange(trigger ? counter.Triggers : counter.Collisions, 8, 10);
        Assert.Equal(0, trigger ? counter.Collisions : counter.Triggers);
    }

    [Fact]
    public void ListenerAddedByAnEarlierCallback_HearsALaterPairOfTheSameStep_WithItsPoints()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var first = f.Box(new Vector2(-3, 0.5f), name: "First");
        var second = f.Box(new Vector2(3, 2f), name: "Second"); // lands later, so its pair comes after the first's
        // Both boxes are at rest after this, so the single step that follows brings a stay for
        // each pair.
        f.Step(120);
        ContactRecorder? late = null;
        var firstLog = PhysicsFixture.Record(first);
        firstLog.OnEvent = _ => late ??= PhysicsFixture.Record(second);

        f.Step(1);

        // The second box had no recorder when the step began, yet its stay must arrive complete,
        // with both corner points.
        var stay = Assert.Single(late!.Events);
        Assert.Equal("CollisionStay", stay.Kind);
        Assert.Equal(f.World.Time.StepCount, stay.Step);
        Assert.Equal(2, stay.ContactCount);
        Assert.All(stay.Points, p => Assert.InRange(p.X, 2.4f, 3.6f));
        Assert.All(stay.Points, p => Assert.InRange(p.Y, -0.05f, 0.05f));
    }
}
