/*
 * Tests the search for a place where a teleported fighter can arrive: the wanted place is first
 * brought inside the arena's limits, then taken if it is free and over safe ground, and otherwise
 * replaced by one from the rings around it, or the teleport is cancelled. Arena builds a small
 * world whose edges give round numbers to check against. Most tests call TeleportLanding directly
 * with the ground as the only solid layer; one goes through a real pair of portals, and one checks
 * how the solid layers are chosen.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons.PortalGuns;
using Ragduel.Game.Weapons.Teleport;

namespace Ragduel.Tests.Game.Weapons.Magic;

public class TeleportLandingTests
{
    /// <summary>
    /// A bit mask with the ground's bit alone, so fighters and weapons in the world do not block
    /// the search.
    /// </summary>
    private static readonly int Ground = 1 << ProjectLayers.Ground;

    /// <summary>An arena with walls at x = ±10 (inner edges ±9), a ceiling at y = 10 (inner edge 9) and a block.</summary>
    private static World Arena(bool walls = true)
    {
        var (world, _) = WeaponOnFighter.Arena(1);
        void Solid(string name, Vector2 at, Vector2 size)
        {
            var go = new GameObject(name) { Layer = ProjectLayers.Ground };
            go.Transform.Position = new Vector3(at, 0f);
            go.AddComponent<BoxCollider2D>().Size = size;
            world.Spawn(go);
        }
        if (walls)
        {
            // The limits are found through these names, so an arena without the three pieces
            // counts as open.
            Solid(ArenaLimits.LeftWall, new Vector2(-10f, 0f), new Vector2(2f, 40f));
            Solid(ArenaLimits.RightWall, new Vector2(10f, 0f), new Vector2(2f, 40f));
            Solid(ArenaLimits.Ceiling, new Vector2(0f, 10f), new Vector2(20f, 2f));
        }
        Solid("Bloc", new Vector2(3f, 4f), new Vector2(2f, 2f));
        return world;
    }

    [Theory]
    [InlineData(0f, 3f, true, 0f, 3f)]     // free: taken as it is
    [InlineData(30f, 3f, true, 8.05f, 3f)]  // beyond the right wall: just inside it (9 − room − margin)
    [InlineData(-30f, 3f, true, -8.05f, 3f)]
    [InlineData(0f, 40f, true, 0f, 8.05f)]  // above the ceiling: just under it
    [InlineData(30f, 3f, false, 30f, 3f)]  // an arena without walls is open
    public void AWantedPlace_IsKeptOrBroughtInsideTheArenasLimits(float x, float y, bool walls, float ex, float ey)
    {
        // The inner edge is at 9; taking off the room of 0.9 and the margin of 0.05 gives the
        // expected 8.05, on both sides and under the ceiling.
        var world = Arena(walls);
        Assert.True(TeleportLanding.TryFind(world, new Vector2(x, y), Ground, out var landing));
        Assert.Equal(ex, landing.X, 3);
        Assert.Equal(ey, landing.Y, 3);
    }

    [Theory]
    [InlineData(3f, 4f)]   // the block's centre
    [InlineData(0f, -1f)]  // inside the ground
    public void APlaceInsideScenery_IsReplacedByTheNearestFreeOne(float x, float y)
    {
        var world = Arena();
        var wanted = new Vector2(x, y);
        Assert.True(TeleportLanding.TryFind(world, wanted, Ground, out var landing));
        Assert.True(TeleportLanding.IsFree(world, landing, ArenaLimits.Of(world), Ground));
        // The nearest ring is 0.5 away, hence the lower bound. From the block's centre (3, 4) the
        // first fit is 2 straight up, at (3, 6): its lower rim is at 5.1, just over the block's
        // top at 5.
        Assert.InRange(Vector2.Distance(landing, wanted), 0.5f, TeleportLanding.SearchReach);
    }

    [Fact]
    public void APlaceOverALethalPool_IsReplacedByOneOverSafeGround()
    {
        var world = Arena();
        var pool = new GameObject("Lave") { Layer = ProjectLayers.Ground };
        pool.Transform.Position = new Vector3(-5f, 0.5f, 0f);
        pool.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1f);
        // This component is what marks the ground as lethal. Without it the pool would be ordinary
        // footing and the wanted place would be kept.
        pool.AddComponent<Ragduel.Game.Fighters.Combat.endgame>();
        world.Spawn(pool);
        var wanted = new Vector2(-5f, 5f);
        Assert.False(TeleportLanding.SafeBelow(world, wanted, Ground));
        Assert.True(TeleportLanding.TryFind(world, wanted, Ground, out var landing));
        // The pool is 4 wide around x = -5, so it spans -7 to -3, and the landing must lie outside
        // that span.
        Assert.True(landing.X > -3f || landing.X < -7f, $"landed over the pool at {landing}");
        Assert.True(TeleportLanding.SafeBelow(world, landing, Ground));
    }

    [Fact]
    public void APlaceOverTheVoid_IsNotSafe()
    {
        var world = Arena();
        // The point is already below the ground, so the downward probe meets nothing, and finding
        // nothing counts as unsafe.
        Assert.False(TeleportLanding.SafeBelow(world, new Vector2(0f, -5f), Ground));
    }

    [Fact]
    public void APlaceDeepInsideScenery_CancelsTheTeleport()
    {
        // Built without walls, because the ceiling would otherwise pull the wanted place down out
        // of the rock.
        var world = Arena(walls: false);
        var rock = new GameObject("Roc") { Layer = ProjectLayers.Ground };
        rock.Transform.Position = new Vector3(0f, 30f, 0f);
        // The rock reaches 10 from its centre in each direction, more than the search reach of 6,
        // so no place tried can be outside it.
        rock.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 20f);
        world.Spawn(rock);
        Assert.False(TeleportLanding.TryFind(world, new Vector2(0f, 30f), Ground, out _));
        Assert.False(TeleportLanding.TryFind(world, new Vector2(float.NaN, 0f), Ground, out _));
    }

    [Fact]
    public void APortalWhosePartnerRestsInsideScenery_SendsTheFighterBesideIt()
    {
        var f = new WeaponOnFighter(16);
        var gun = f.Behaviour<PortalGun>();
        var one = gun.SuperBullet1!.GetComponent<Portal>()!;
        var two = gun.SuperBullet2!.GetComponent<Portal>()!;
        var block = f.Solid("Bloc", "sol", new Vector2(8f, 4f), new Vector2(2.5f, 2.5f));
        foreach (var (portal, at) in new[] { (one, new Vector2(-6f, 1f)), (two, new Vector2(8f, 4f)) })
        {
            portal.GameObject.SetActive(true);
            var body = portal.GetComponent<Rigidbody2D>()!;
            // Body and transform are set together so that both hold the new place before the next
            // step, and the freeze keeps the portals from drifting out of it.
            body.Position = at;
            portal.Transform.Position = new Vector3(at, 0f);
            body.Constraints = RigidbodyConstraints2D.FreezeAll;
        }
        f.Step(Vector2.Zero, false);
        // The contact is reported by hand, so the transfer happens within this call and the
        // torso's place can be read without another step.
        one.OnTriggerEnter2D(f.Rig.Torso.GetComponent<Collider2D>()!);
        var torso = f.Rig.Torso.GetComponent<Rigidbody2D>()!.Position;
        Assert.False(block.GetComponent<BoxCollider2D>()!.OverlapPoint(torso));
        // The block is 2.5 wide with the portal at its centre, so its faces are 1.25 away, and a
        // landing closer than 1 would be inside it.
        Assert.InRange(Vector2.Distance(torso, new Vector2(8f, 4f)), 1f, TeleportLanding.SearchReach);
    }

    [Fact]
    public void WhatAFighterMustNotArriveInside_IsWhatItCollidesWith_AndTheGroundAlways()
    {
        var world = TestWorlds.Create();
        var layers = world.Physics.Layers;
        // Makes the blue fighter collide with the red one and nothing else, not even the ground,
        // so the ground bit expected below can only come from SolidFor adding it.
        for (int other = 0; other < 32; other++) layers.Set(ProjectLayers.BlueFighter, other, other == ProjectLayers.RedFighter);

        int solid = TeleportLanding.SolidFor(world, ProjectLayers.BlueFighter);

        Assert.Equal(1 << ProjectLayers.RedFighter | 1 << ProjectLayers.Ground, solid);
    }

    [Theory]
    [InlineData(float.PositiveInfinity, 3f)]
    [InlineData(float.NegativeInfinity, 3f)]
    [InlineData(3f, float.NaN)]
    public void AWantedPlaceAtNoFiniteSpot_CancelsTheTeleport_EvenInsideWalls(float x, float y)
    {
        // The walls matter here: clamping an infinite x would give an ordinary place at 8.05, so
        // the search must refuse the value before it clamps.
        var world = Arena();
        Assert.False(TeleportLanding.TryFind(world, new Vector2(x, y), Ground, out _));
    }

    /// <summary>
    /// Wanted inside a wide slab whose top is 4.8 above: every place up to the last ring has its lower rim in it, and
    /// the last ring's topmost place (6 up) is the only free one, unless a slab over it reaches its upper rim.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(6.87f, false)]  // the upper rim, 6.9 up, lies just inside it
    [InlineData(6.93f, true)]   // just clear of it
    public void TheSearch_ReachesItsLastRing_AndAsksTheWholeRimOfItsPlaces(float? slabAbove, bool found)
    {
        var world = TestWorlds.Create();
        void Slab(float bottom, float top)
        {
            var go = new GameObject("Dalle") { Layer = ProjectLayers.Ground };
            go.Transform.Position = new Vector3(0f, (bottom + top) / 2f, 0f);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(30f, top - bottom);
            world.Spawn(go);
        }
        // Rings are 0.5 apart. At 5.5 up the lower rim is at 4.6, still in the slab; at 6 up it is
        // at 5.1 and clear. The next place round the last ring is only about 5.54 up, with its rim
        // at 4.64, so it fails too.
        Slab(-4.8f, 4.8f);
        if (slabAbove is { } bottom) Slab(bottom, bottom + 2f);

        Assert.Equal(found, TeleportLanding.TryFind(world, Vector2.Zero, Ground, out var landing));
        if (found)
        {
            Assert.Equal(0f, landing.X, 4);
            Assert.Equal(TeleportLanding.SearchReach, landing.Y, 4);
        }
    }
}
