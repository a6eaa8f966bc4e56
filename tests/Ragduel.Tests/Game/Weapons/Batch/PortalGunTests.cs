/*
 * Checks how the portal gun shoots its two portals and how an open pair carries fighters and loose
 * objects. Shooting tests start from Armed and use real releases; carrying tests start from Open,
 * which places both portals by hand, and then call the trigger handler themselves. An entry moves
 * the bodies at once, but a fighter's colliders and constraints come back only some steps later,
 * so those tests count steps up to that point. TimeRecup on both portals holds the recovery that
 * follows a carry.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.PortalGuns;

namespace Ragduel.Tests.Game.Weapons.Batch;

public class PortalGunTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    /// <summary>
    /// Bundles the fighter with its gun. One and Two look their component up at every read, so they
    /// work whether the portal is open or closed.
    /// </summary>
    private sealed class Pair
    {
        public required WeaponOnFighter F { get; init; }
        public required PortalGun Gun { get; init; }
        public Portal One => Gun.SuperBullet1!.GetComponent<Portal>()!;
        public Portal Two => Gun.SuperBullet2!.GetComponent<Portal>()!;
    }

    private static Pair Armed(bool red = false)
    {
        var f = new WeaponOnFighter(16, red);
        return new Pair { F = f, Gun = f.Behaviour<PortalGun>() };
    }

    /// <summary>Both portals open and resting apart, far from the fighter; their gun held still.</summary>
    private static Pair Open(Vector2 one, Vector2 two)
    {
        var p = Armed();
        foreach (var (portal, at) in new[] { (p.One, one), (p.Two, two) })
        {
            // Opened without a shot, so neither the warm-up nor the gun's cooldown plays a part in
            // the carrying tests.
            portal.GameObject.SetActive(true);
            var body = portal.GetComponent<Rigidbody2D>()!;
            body.Position = at;
            // Body and transform are both set, so that code reading either one before the next
            // step finds the same place.
            portal.Transform.Position = new Vector3(at, 0f);
            body.Constraints = RigidbodyConstraints2D.FreezeAll;
        }
        // Run after both portals are open, so that in their first step each already finds its
        // partner active.
        p.F.Step(Vector2.Zero, false);
        return p;
    }

    [Fact]
    public void Shots_AlternateFromTheSecondPortal_AndAShotBlocksReleasesFor20Steps()
    {
        var p = Armed();
        p.F.HoldAndRelease(Right);
        // Of a fresh gun's two portals, the second is shot first.
        Assert.True(p.Gun.SuperBullet2!.ActiveSelf);
        Assert.False(p.Gun.SuperBullet1!.ActiveSelf);
        Assert.Equal(PortalGun.ShotCooldown, p.Gun.Cooldown);

        // a release inside the cooldown is not registered
        p.F.HoldAndRelease(Right, held: 10);
        Assert.False(p.Gun.SuperBullet1.ActiveSelf);

        // With the ten held steps and the release above, these ten outlast the shot's cooldown, so
        // the next release counts and opens the other portal.
        p.F.Steps(10, Vector2.Zero, false);
        p.F.HoldAndRelease(Right, held: 2);
        Assert.True(p.Gun.SuperBullet1.ActiveSelf);
        Assert.Equal(0, p.Gun.TimePortal);
    }

    [Fact]
    public void AReleaseInTheWarmUp_ShootsNothing()
    {
        var p = Armed();
        // 100 held steps are still within the warm-up; the flight test below holds for 150 to be
        // well past it.
        p.F.HoldAndRelease(Right, held: 100);
        Assert.False(p.Gun.SuperBullet2!.ActiveSelf);
    }

    [Fact]
    public void AShotPortal_FliesOffAlongTheGunsAim()
    {
        var p = Armed();
        p.F.HoldAndRelease(Right, held: 150);
        // Read after the release, so the distance covers the flight itself and not the way from
        // the gun's resting place to its aim.
        var start = p.Gun.SuperBullet2!.Transform.Position.X;
        p.F.Steps(10, Vector2.Zero, false);
        Assert.True(p.Gun.SuperBullet2.Transform.Position.X > start + 1.5f, "the portal did not fly toward the aim");
    }

    [Fact]
    public void AFighterEnteringAnOpenPortal_ArrivesWholeAtItsPartner_AndGetsBackExactlyWhatItHad()
    {
        var p = Open(new Vector2(-6f, 1f), new Vector2(8f, 4f));
        var rig = p.F.Rig;
        var hand = rig.Hand.GetComponent<Rigidbody2D>()!;
        // A collider the fighter holds off and a body it holds frozen must stay so after the carry.
        var offCollider = rig.Head.GetComponent<Collider2D>()!;
        offCollider.Enabled = false;
        hand.Constraints = RigidbodyConstraints2D.FreezePositionX;

        // Calls the handler directly with one part, the torso. The whole fighter must follow from
        // that single contact.
        p.One.OnTriggerEnter2D(rig.Torso.GetComponent<Collider2D>()!);

        // The parts all lie on one point now. Their colliders are off meanwhile, as overlapping
        // parts would otherwise drive one another apart.
        Assert.All(rig.Root.GetComponentsInChildren<Rigidbody2D>(), b => Assert.Equal(new Vector2(8f, 4f), b.Position));
        Assert.All(rig.Root.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.Enabled));
        // The entered portal recovers as well as the one arrived at, and for the same time.
        Assert.Equal(Portal.FighterRecovery, p.One.TimeRecup);
        Assert.Equal(Portal.FighterRecovery, p.Two.TimeRecup);

        // Ends one step before the restoring one. If a carry took 10 steps and restored at 4, this
        // would run 5 and the sixth would give the colliders back.
        p.F.Steps(Portal.CarrySteps - Portal.RestoreAt - 1, Vector2.Zero, false);
        Assert.False(rig.Torso.GetComponent<Collider2D>()!.Enabled); // still carried
        p.F.Step(Vector2.Zero, false);
        Assert.True(rig.Torso.GetComponent<Collider2D>()!.Enabled);
        // Restoring means going back to the recorded state, so a collider that was off before the
        // carry must not be switched on with the rest.
        Assert.False(offCollider.Enabled);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX, hand.Constraints);
        Assert.Equal(RigidbodyConstraints2D.None, rig.Torso.GetComponent<Rigidbody2D>()!.Constraints);
    }

    [Fact]
    public void APortalPutAwayMidCarry_StillGivesTheFighterItsCollidersBack()
    {
        var p = Open(new Vector2(-6f, 1f), new Vector2(8f, 4f));
        var rig = p.F.Rig;
        var offCollider = rig.Head.GetComponent<Collider2D>()!;
        offCollider.Enabled = false;

        p.One.OnTriggerEnter2D(rig.Torso.GetComponent<Collider2D>()!);
        p.F.Step(Vector2.Zero, false);
        Assert.False(rig.Torso.GetComponent<Collider2D>()!.Enabled);
        // No step follows before the checks, so the colliders must come back while the portal is
        // being switched off. A hidden portal would not count the carry to its end.
        p.One.GameObject.SetActive(false); // shot again, closed or lost before the carry ends

        Assert.True(rig.Torso.GetComponent<Collider2D>()!.Enabled);
        Assert.False(offCollider.Enabled);
        // The carry's countdown is cleared too, so nothing of it is left for the portal's next
        // opening.
        Assert.Equal(0, p.One.TimeUndoRotation);
    }

    [Fact]
    public void AFighterCarriedAsTheRoundEnds_IsFrozen()
    {
        var p = Open(new Vector2(-6f, 1f), new Vector2(8f, 4f));
        // The round counts as ended through this object in the world, so it has to be spawned
        // before the carry finishes.
        var end = new GameObject("EndMessage");
        end.AddComponent<SpriteRenderer>();
        p.F.World.Spawn(end);
        p.One.OnTriggerEnter2D(p.F.Rig.Torso.GetComponent<Collider2D>()!);
        // The same number of steps after which a fighter normally gets its constraints back; here
        // each body ends up fully frozen instead.
        p.F.Steps(Portal.CarrySteps - Portal.RestoreAt, Vector2.Zero, false);
        Assert.All(p.F.Rig.Root.GetComponentsInChildren<Rigidbody2D>(), b => Assert.Equal(RigidbodyConstraints2D.FreezeAll, b.Constraints));
    }

    [Fact]
    public void APortalWhosePartnerIsClosed_CarriesNothing_AndShowsItsClosedLook()
    {
        var p = Open(new Vector2(-6f, 1f), new Vector2(8f, 4f));
        p.Two.GameObject.SetActive(false);
        // Gives the remaining portal a step in which to notice that its partner has closed and to
        // change its look.
        p.F.Step(Vector2.Zero, false);
        var before = p.F.Rig.Torso.Transform.Position;
        p.One.OnTriggerEnter2D(p.F.Rig.Torso.GetComponent<Collider2D>()!);
        Assert.Equal(before, p.F.Rig.Torso.Transform.Position);
        Assert.True(p.One.PortalFermer!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALooseObject_IsMovedAlone_OnlyWhenItsTeleportableMarkIsOn(bool markOn)
    {
        var p = Open(new Vector2(-6f, 1f), new Vector2(8f, 4f));
        var crate = new GameObject("Caisse");
        crate.Transform.Position = new Vector3(-6f, 1f, 0f);
        // An unusual constraint, chosen so that the check below can tell whether the object kept
        // its own after the move.
        crate.AddComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezePositionY;
        var box = crate.AddComponent<BoxCollider2D>();
        crate.AddComponent<teleportable>().Enabled = markOn;
        p.F.World.Spawn(crate);

        p.One.OnTriggerEnter2D(box);

        Assert.Equal(markOn ? new Vector2(8f, 4f) : new Vector2(-6f, 1f), crate.GetComponent<Rigidbody2D>()!.Position);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionY, crate.GetComponent<Rigidbody2D>()!.Constraints);
        // An object sets its own recovery value on the portal, separate from the fighter's. With
        // the mark off, nothing was carried and the recovery stays at 0.
        Assert.Equal(markOn ? Portal.ObjectRecovery : 0, p.Two.TimeRecup);
    }

    [Fact]
    public void APortal_ClosesAfterItsLifetime_OrAtOnceWhenItLeavesTheArena()
    {
        var p = Open(new Vector2(-6f, 1f), new Vector2(8f, 4f));
        p.One.timeToDesactive = 30;
        // It counts its steps from its first physics step after opening.
        p.F.Steps(30, Vector2.Zero, false);
        Assert.True(p.One.GameObject.ActiveSelf);
        // The 31st step closes it: the first one after opening starts the count and the 30 set
        // above follow.
        p.F.Step(Vector2.Zero, false);
        Assert.False(p.One.GameObject.ActiveSelf);

        // Far below the arena, and well before this portal's own lifetime was touched by the test,
        // so leaving is what closes it.
        p.Two.GetComponent<Rigidbody2D>()!.Position = new Vector2(0f, -300f);
        p.Two.Transform.Position = new Vector3(0f, -300f, 0f);
        p.F.Step(Vector2.Zero, false);
        Assert.False(p.Two.GameObject.ActiveSelf);
    }
}
