/*
 * Throws the boomerang, weapon number 8, from a simulated fighter's hand and checks its cycle of
 * warm-up, flight, return and catch. Thrown builds the world and returns just after the release
 * step with the boomerang in flight; the tests then step the world and read InHand, FlightSteps
 * and Distance. Some write the body's speed or position, or call the collision handler directly,
 * to reach a state without waiting for the physics to produce it.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Boomerangs;

namespace Ragduel.Tests.Game.Weapons.Batch;

public class BoomerangTests
{
    private static readonly Vector2 Right = new(0.25f, 0.1f);

    /// <summary>
    /// The speed has to be set before the release, because the throw happens inside HoldAndRelease.
    /// With null the boomerang keeps its own speed.
    /// </summary>
    private static (WeaponOnFighter F, Boomerang B) Thrown(float? speed = null)
    {
        var f = new WeaponOnFighter(8);
        var b = f.Behaviour<Boomerang>();
        if (speed is { } s) b.speed = s;
        f.HoldAndRelease(Right);
        return (f, b);
    }

    [Theory]
    [InlineData(100, false)] // the arming test of the 101st step still sees the warm-up
    [InlineData(101, true)]
    public void Release_AfterTheWarmUp_ThrowsIt_WithItsFlyingStrengths(int heldThrough, bool throws)
    {
        var f = new WeaponOnFighter(8);
        var b = f.Behaviour<Boomerang>();
        // HoldAndRelease adds the release as one more step: after 100 held steps the release is
        // step 101 and the boomerang stays in the hand, after 101 it is step 102 and the throw
        // happens.
        f.HoldAndRelease(Right, heldThrough);
        Assert.Equal(!throws, b.InHand);
        var hit = b.GetComponent<CollisionWeapon>()!;
        Assert.Equal(throws ? b.FlyingDamage : BoomerangDefinition.Held.Damage, hit.DAMAGE);
        if (throws) Assert.True(b.rb!.Velocity.X > 10f, "thrown along the aim");
    }

    [Fact]
    public void AThrow_ComesBack_AndIsCaught_WithTheCaughtStrengths_ThenCanBeThrownAgain()
    {
        var (f, b) = Thrown();
        float farthest = 0f;
        int steps = 0;
        // The limit of 400 steps ends the loop for a boomerang that does not return, and the
        // assert on InHand then reports it.
        for (; steps < 400 && !b.InHand; steps++)
        {
            f.Step(Vector2.Zero, false);
            farthest = MathF.Max(farthest, b.Distance);
        }
        Assert.True(b.InHand, "never caught");
        // Flying a full unit past the catch reach proves that it left and came back, and was not
        // merely caught within reach once the minimum flight was over.
        Assert.True(farthest > Boomerang.CatchReach + 1f, $"it only flew {farthest} units out");
        Assert.Equal(b.CaughtDamage, b.GetComponent<CollisionWeapon>()!.DAMAGE);
        Assert.Equal(b.CaughtPush, b.GetComponent<CollisionWeapon>()!.chocpowerWeapon);

        f.HoldAndRelease(Right, held: 3); // no cooldown: the next throw needs only a new gesture
        Assert.False(b.InHand);
    }

    [Fact]
    public void ABoomerangBackWithinReachEarly_IsCaughtOnlyAfterItsTwentiethStepOfFlight()
    {
        var (f, b) = Thrown(speed: 0f); // let go without a push: it stays within reach
        Assert.False(b.InHand);
        // It is within reach all along, so only the step count holds the catch back: not caught
        // after MinFlightSteps - 1 steps, caught on the next.
        f.Steps(Boomerang.MinFlightSteps - 1, Vector2.Zero, false);
        Assert.False(b.InHand);
        Assert.True(b.Distance < Boomerang.CatchReach);
        f.Step(Vector2.Zero, false);
        Assert.True(b.InHand);
    }

    [Fact]
    public void AReleaseInFlight_DoesNothing()
    {
        var (f, b) = Thrown();
        f.Steps(5, Vector2.Zero, false);
        int flown = b.FlightSteps;
        var v = b.rb!.Velocity;
        f.HoldAndRelease(new Vector2(-0.25f, 0f), held: 3);
        Assert.False(b.InHand);
        // Three held steps and the release make four, so the flight counter must have run on
        // without a restart. The hold must not have armed another throw either.
        Assert.Equal(flown + 4, b.FlightSteps);
        Assert.False(b.PowerhitReady);
    }

    [Fact]
    public void AFlightFasterThanTheLimit_IsSlowedToIt()
    {
        var (f, b) = Thrown();
        b.rb!.Velocity = new Vector2(80f, 0f);
        f.Step(Vector2.Zero, false);
        // Veloce holds the speed measured before the limit is applied, so it still reads 80 while
        // the body is already slowed.
        Assert.Equal(80f, b.Veloce, 1);
        // limited to 50 before the step; the pull, gravity and drag of one step change it a little
        Assert.InRange(b.rb.Velocity.Length(), 46f, 50.5f);
    }

    [Fact]
    public void ABoomerangThatLeavesTheArena_IsBackInTheHand_AndKeepsWorking()
    {
        var (f, b) = Thrown();
        // The ground ends at x = 200, so 500 is far outside. The return takes one step although
        // the flight has only just begun, so it does not wait for the minimum flight time.
        b.rb!.Position = new Vector2(500f, 3f);
        f.Step(Vector2.Zero, false);
        Assert.True(b.InHand);
        Assert.True(Vector2.Distance(b.rb.Position, f.Rig.Hand.Transform.Position.XY()) < 1.5f);
        f.HoldAndRelease(Right, held: 3);
        Assert.False(b.InHand);
    }

    [Fact]
    public void AHitOnAFighter_PassesThrough_ThenEachObjectGoesBackToItsOwnLayer()
    {
        var (f, b) = Thrown();
        var band = b.AutreBoomerang!;
        // The band may sit on a layer of its own; passing through must not leave it on the boomerang's.
        b.InitialLayerAutre = band.Layer = ProjectLayers.Extra;
        var foe = new GameObject("Tete (3)") { Layer = ProjectLayers.RedFighter };
        var hit = new Collision2D { Collider = foe.AddComponent<CircleCollider2D>(), OtherCollider = b.GetComponent<Collider2D>()! };
        // The opponent's head is not spawned; the contact is handed straight to the handler, so
        // its effect is seen without a step of physics.
        b.OnCollisionEnter2D(hit);
        Assert.Equal(ProjectLayers.Ghost, b.GameObject.Layer);
        Assert.Equal(ProjectLayers.Ghost, band.Layer);
        Assert.Equal(Boomerang.RecoverAfterFighter, b.timeRecoverBoomerang);

        // After exactly this many steps the pass-through is on its last step and the layers are
        // still Ghost; one more step restores them.
        f.Steps(Boomerang.PassThroughSteps - Boomerang.PassThroughEnd, Vector2.Zero, false);
        Assert.Equal(ProjectLayers.Ghost, b.GameObject.Layer);
        f.Step(Vector2.Zero, false);
        Assert.Equal(ProjectLayers.BlueWeapon, b.GameObject.Layer);
        Assert.Equal(ProjectLayers.Extra, band.Layer);
    }

    [Fact]
    public void ACatch_DrawsTheLastMetres_TheDrawingsFlyFromWhereItWasCaughtIntoTheHand()
    {
        var (f, b) = Thrown();
        var arm = b.Transform.Children.First(t => t.GameObject.Name == "Bras 1");
        var rest = arm.LocalPosition;
        Vector2 caughtAt = default;
        for (int i = 0; i < 400 && !b.InHand; i++)
        {
            // Sampled before each step, so after the loop it holds the place of the body just
            // before the catch moved it to the hand.
            caughtAt = b.rb!.Position;
            f.Step(Vector2.Zero, touching: false);
        }
        Assert.True(b.InHand);
        // How far the drawing is from its resting place on the boomerang, in world units: zero
        // once the glide is over.
        Vector2 Drawn() => (arm.Position - b.Transform.TransformPoint(rest)).XY();
        float jump = Vector2.Distance(caughtAt, b.rb!.Position);
        // A catch with hardly any jump would leave nothing to glide, and the checks below would
        // prove little.
        Assert.True(jump > 0.5f, $"the catch moved the body only {jump}");
        // The frame of the catch still draws the boomerang about where it was caught, not in the hand.
        Assert.True(Drawn().Length() > jump * 0.6f, $"drawn {Drawn().Length()} from the hand after a jump of {jump}");
        Assert.True(Vector2.Dot(Drawn(), caughtAt - b.rb.Position) > 0f, "drawn on the side it came from");
        float first = Drawn().Length(), last = first;
        for (int frame = 0; frame < 12; frame++)
        {
            f.Step(Vector2.Zero, touching: false);
            Assert.True(Drawn().Length() <= last + 1e-4f, "the drawing glides toward the hand, never away");
            if (frame == 1) Assert.True(Drawn().Length() < first * 0.9f, "two frames in, the drawing has come closer");
            last = Drawn().Length();
        }
        Assert.Equal(0f, last, 3);
        // Compared exactly, so that no small remainder is left in the drawing's place after a
        // catch.
        Assert.Equal(rest, arm.LocalPosition);
    }
}
