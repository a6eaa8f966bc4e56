/*
 * Checks the ice cream's throw on a fighter in a stepped world: its direction, its cooldown and
 * the return of the scoop. The tests hold the stick until the weapon has warmed up, let go for one
 * step to fire, then read the IceCream behaviour and the scoop's body. Time is counted in steps,
 * so the expected cooldowns depend on exact step counts. One scoop object, Montagne, is thrown
 * again and again, while TopScoop shows whether the pile has it.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.IceCreams;

namespace Ragduel.Tests.Game.Weapons.Swung;

/// <summary>The ice cream's scoop: thrown out along the cone, whatever the aim, and the same object every time.</summary>
public class IceCreamTests
{
    private static Vector2 ConeUp(IceCream cone) => Mathf.Rotate(Vector2.UnitY, cone.Transform.Rotation);

    [Theory]
    [InlineData(0.25f, 0f)]
    [InlineData(-0.25f, 0f)]
    [InlineData(-0.18f, 0.18f)]
    public void AThrow_LeavesAlongTheConesOwnUp_NotAlongTheAim(float x, float y)
    {
        var f = new WeaponOnFighter(10);
        var cone = f.Behaviour<IceCream>();
        f.Steps(WeaponTrigger.WarmUpSteps + 10, new Vector2(x, y));
        // The cone's pose when it throws: the last step before the release, which does not move it before the throw.
        f.Step(Vector2.Zero, false);
        var scoop = cone.Montagne!;
        Assert.True(scoop.ActiveSelf);
        Assert.Equal(IceCream.AbilityCooldown, cone.Cooldown);
        var v = scoop.GetComponent<Rigidbody2D>()!.Velocity;
        // Checking the speed first also keeps Normalize below from being given a zero vector.
        Assert.True(v.Length() > 15f, $"launched at {v}");
        // Both vectors have length 1, so a dot product above 0.9 allows about 26 degrees between
        // the flight and the cone's up.
        Assert.True(Vector2.Dot(Vector2.Normalize(v), ConeUp(cone)) > 0.9f, $"along the cone's up {ConeUp(cone)}, at {v}");
    }

    [Fact]
    public void ASecondThrow_TakesTheSameScoopBack_EvenWhileItIsStillFlying()
    {
        var f = new WeaponOnFighter(10);
        var cone = f.Behaviour<IceCream>();
        f.HoldAndRelease(new Vector2(0f, 0.25f));
        var scoop = cone.Montagne!;
        var body = scoop.GetComponent<Rigidbody2D>()!;
        // Held up in the air, away from everything, so that it is still in flight when the cooldown ends.
        body.GravityScale = 0f;
        body.Position = new Vector2(30f, 10f);
        body.Velocity = Vector2.Zero;
        // The throw set the cooldown to AbilityCooldown, so this many steps brings it to zero. The
        // stick stays held so that the next step is a release.
        f.Steps(IceCream.AbilityCooldown, new Vector2(0f, 0.25f));
        Assert.True(scoop.ActiveSelf);
        f.Step(Vector2.Zero, false);
        Assert.True(scoop.ActiveSelf);
        // The scoop was parked at (30, 10), so being within 2 units of the cone shows that the
        // second throw moved it.
        Assert.True(Vector2.Distance(body.Position, cone.Transform.Position.XY()) < 2f, $"back at the cone, at {body.Position}");
        Assert.Single(f.World.FindAll(scoop.Name, includeInactive: true));
        Assert.False(cone.TopScoop!.ActiveSelf, "the pile lacks the scoop in flight");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheReadySign_IsOnOnceWarmedUp_AndOffWhileCooling(bool red)
    {
        var f = new WeaponOnFighter(10, red);
        var cone = f.Behaviour<IceCream>();
        f.Steps(WeaponTrigger.WarmUpSteps + 5, Vector2.Zero, false);
        Assert.True(cone.AbilityReady);
        f.HoldAndRelease(new Vector2(0.25f, 0f));
        Assert.False(cone.AbilityReady);
        // A release during the cooldown does nothing.
        f.HoldAndRelease(new Vector2(0.25f, 0f), held: 20);
        // 20 held steps and the release step make 21. Had the release fired, the cooldown would be
        // back at AbilityCooldown.
        Assert.Equal(IceCream.AbilityCooldown - 21, cone.Cooldown);
        Assert.False(cone.AbilityReady);
        f.Steps(IceCream.AbilityCooldown - 21, Vector2.Zero, false);
        Assert.True(cone.AbilityReady);
    }

    [Fact]
    public void AScoopThatLeavesTheArena_GoesBack()
    {
        var f = new WeaponOnFighter(10);
        var cone = f.Behaviour<IceCream>();
        f.HoldAndRelease(new Vector2(0f, 0.25f));
        var scoop = cone.Montagne!;
        scoop.GetComponent<Rigidbody2D>()!.Position = new Vector2(0f, -200f);
        f.Step(Vector2.Zero, false);
        f.Step(Vector2.Zero, false);
        Assert.False(scoop.ActiveSelf);
        // The pile is read one step after the scoop was seen put away.
        f.Step(Vector2.Zero, false);
        Assert.True(cone.TopScoop!.ActiveSelf, "back on the pile");
    }
}
