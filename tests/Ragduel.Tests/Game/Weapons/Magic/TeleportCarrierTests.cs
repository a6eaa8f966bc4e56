/*
 * Follows a carrier step by step as it switches off the fighter's colliders, moves the fighter
 * past itself and gives the colliders back. CarrierAt prepares the dagger's carrier at a fixed
 * place, and the orb's is put together by hand in the last test. The remaining tests break into
 * the sequence by putting the carrier away, losing it or blocking the landing place. Whatever the
 * ending, the fighter must get back the colliders that were on before.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Daggers;
using Ragduel.Game.Weapons.Teleport;

namespace Ragduel.Tests.Game.Weapons.Magic;

public class TeleportCarrierTests
{
    /// <summary>The dagger's carrier, taken out of the hand and held still at <paramref name="at"/>, the fighter standing by.</summary>
    private static (WeaponOnFighter F, teleportKnife Carrier) CarrierAt(Vector2 at)
    {
        var f = new WeaponOnFighter(12);
        // The fighter settles before the blade is switched on. The carrier starts counting only
        // from then, so the first step of a test is the carrier's step 1.
        f.Steps(5, Vector2.Zero, false);
        var slice = f.Behaviour<Knife>().SliceKnife!;
        var body = slice.GetComponent<Rigidbody2D>()!;
        slice.SetActive(true);
        body.Position = at;
        slice.Transform.Position = new Vector3(at, 0f);
        // Freezing the body keeps the target at the given point, without gravity or a collision
        // moving it during the steps before the carry.
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        return (f, slice.GetComponent<teleportKnife>()!);
    }

    private static Vector2 Torso(WeaponOnFighter f) => f.Rig.Torso.GetComponent<Rigidbody2D>()!.Position;

    /// <summary>
    /// The thrown blade is among the colliders found under the fighter's root but stays solid
    /// during the carry, so it is left out by name.
    /// </summary>
    private static Collider2D[] FighterColliders(WeaponOnFighter f) =>
        f.Rig.Root.GetComponentsInChildren<Collider2D>().Where(c => c.GameObject.Name != teleportKnife.SliceName).ToArray();

    [Fact]
    public void TheKnifeCarrier_SwitchesOffAtStep1_MovesAtStep8_AndRestoresAtStep15()
    {
        var (f, carrier) = CarrierAt(new Vector2(4f, 3f));
        var torso = Torso(f);
        var head = f.Rig.Head.GetComponent<Collider2D>()!;
        head.Enabled = false; // a collider the fighter holds off stays off
        // ToArray fixes the list of enabled colliders now. A lazy query would be filtered again
        // after the carry began, find them off and check nothing.
        var on = FighterColliders(f).Where(c => c.Enabled).ToArray();

        f.Step(Vector2.Zero, false);
        Assert.All(on, c => Assert.False(c.Enabled));
        Assert.True(carrier.GetComponent<Collider2D>()!.Enabled, "the thrown knife stays solid");
        // Together with the first step this makes 7, the last step before the move. The 1.5 allows
        // for the fighter's own movement in that time.
        f.Steps(6, Vector2.Zero, false);
        Assert.True(Vector2.Distance(Torso(f), torso) < 1.5f, "moved too early");
        f.Step(Vector2.Zero, false);
        // The fighter lands half as far beyond the knife as it stood before it. A torso at (0, 1)
        // with the knife at (4, 3) would be wanted at (4, 3) + (4, 2) / 2 = (6, 4).
        var wanted = new Vector2(4f, 3f) + (new Vector2(4f, 3f) - torso) / 2f;
        Assert.Equal(new Vector2(4f, 3f) - torso, carrier.DistanceToTeleport.XY(), new Vector2Comparer(0.3f));
        Assert.True(Vector2.Distance(Torso(f), wanted) < 1.5f, $"torso at {Torso(f)}, wanted {wanted}");
        // Steps 9 to 14 keep the colliders off after the move. They return on step 15, and the
        // head, which was off before the carry, must stay off.
        f.Steps(6, Vector2.Zero, false);
        Assert.All(on, c => Assert.False(c.Enabled));
        f.Step(Vector2.Zero, false);
        Assert.All(on, c => Assert.True(c.Enabled));
        Assert.False(head.Enabled);
        Assert.False(carrier.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACarrierPutAwayMidCarry_GivesTheFighterItsCollidersBack()
    {
        var (f, carrier) = CarrierAt(new Vector2(4f, 3f));
        var on = FighterColliders(f).Where(c => c.Enabled).ToArray();
        f.Steps(3, Vector2.Zero, false);
        // Step 3 is in the middle of the carry, with the colliders off and no move made yet. No
        // step follows, so switching the object off must restore them by itself.
        carrier.GameObject.SetActive(false);
        Assert.All(on, c => Assert.True(c.Enabled));
    }

    [Fact]
    public void ACarrierLostOutOfTheArena_PutsItselfAway_AndGivesTheCollidersBack()
    {
        var (f, carrier) = CarrierAt(new Vector2(4f, 3f));
        var on = FighterColliders(f).Where(c => c.Enabled).ToArray();
        f.Steps(3, Vector2.Zero, false);
        var body = carrier.GetComponent<Rigidbody2D>()!;
        // Far below the arena, the carrier must give up in the next step, its fourth, and not go
        // on to carry the fighter there on step 8.
        body.Position = new Vector2(0f, -200f);
        carrier.Transform.Position = new Vector3(0f, -200f, 0f);
        f.Step(Vector2.Zero, false);
        Assert.False(carrier.GameObject.ActiveSelf);
        Assert.All(on, c => Assert.True(c.Enabled));
        Assert.True(Torso(f).Y > -5f, "the fighter was carried out of the arena");
    }

    [Fact]
    public void AFighterWantedInsideScenery_ArrivesAtTheNearestFreePlace()
    {
        var (f, carrier) = CarrierAt(new Vector2(4f, 3f));
        var wanted = new Vector2(4f, 3f) + (new Vector2(4f, 3f) - Torso(f)) / 2f;
        // The block is centred on the wanted place and reaches 1.5 to each side, so a torso within
        // that distance would show that the landing was not corrected.
        var block = f.Solid("Bloc", "sol", wanted, new Vector2(3f, 3f));
        f.Steps(8, Vector2.Zero, false);
        var torso = Torso(f);
        Assert.Null(f.World.Physics.OverlapPoint(torso, 1 << ProjectLayers.Ground));
        Assert.True(Vector2.Distance(torso, wanted) < TeleportLanding.SearchReach + 1.5f);
        Assert.True(Vector2.Distance(torso, wanted) > 1.5f, "the fighter arrived inside the block");
        Assert.False(block.GetComponent<BoxCollider2D>()!.OverlapPoint(torso));
    }

    [Fact]
    public void AFighterWantedBeyondTheArenasWall_ArrivesInside()
    {
        var (f, carrier) = CarrierAt(new Vector2(12f, 3f));
        // The wall's inner edge is at 15 - 1 = 14. From a torso near x = 0, a knife at 12 asks for
        // a place near 12 + 6 = 18, well beyond it.
        f.Solid(ArenaLimits.RightWall, "mur", new Vector2(15f, 4f), new Vector2(2f, 44f));
        f.Steps(8, Vector2.Zero, false);
        Assert.True(Torso(f).X < 14f - TeleportLanding.Room + 0.6f, $"torso at {Torso(f)}");
        // These bring the count to 15, when the colliders are back on. A limb left inside the wall
        // would show now, so every body is checked and not just the torso.
        f.Steps(7, Vector2.Zero, false);
        Assert.True(f.Rig.Root.GetComponentsInChildren<Rigidbody2D>().All(b => b.Position.X < 14.5f));
    }

    [Fact]
    public void WithNoFreePlaceNearby_TheTeleportIsCancelled()
    {
        var (f, carrier) = CarrierAt(new Vector2(4f, 3f));
        var torso = Torso(f);
        var wanted = new Vector2(4f, 3f) + (new Vector2(4f, 3f) - torso) / 2f;
        // The rock reaches 10 from the wanted place to each side, too far for the search to find a
        // way out. The carrier then ends on step 8, giving the colliders back at once and not on
        // step 15.
        f.Solid("Roc", "sol", wanted, new Vector2(20f, 20f));
        var on = FighterColliders(f).Where(c => c.Enabled).ToArray();
        f.Steps(8, Vector2.Zero, false);
        Assert.False(carrier.GameObject.ActiveSelf);
        Assert.All(on, c => Assert.True(c.Enabled));
        Assert.True(Vector2.Distance(Torso(f), torso) < 1.5f, "the fighter moved although the teleport was cancelled");
    }

    [Fact]
    public void TheOrbCarrier_MovesATenthAsFarAgain_AndLeavesObjectsWithALifetimeAlone()
    {
        var f = new WeaponOnFighter(12);
        f.Steps(5, Vector2.Zero, false);
        var orb = new GameObject("Orbe") { Layer = ProjectLayers.Ghost };
        orb.Transform.SetParent(f.Rig.Root.Transform);
        orb.Transform.Position = new Vector3(6f, 3f, 0f);
        var carrier = orb.AddComponent<teleport>();
        carrier.Corps = f.Rig.Torso;
        carrier.PointToChange = f.Rig.Root;
        // Switched off before it is spawned, so that its count does not begin until the torso and
        // the bubble have been measured.
        orb.SetActive(false);
        f.World.Spawn(orb);
        var bubble = f.Rig.Shield!;
        bubble.SetActive(true);
        var bubbleBody = bubble.GetComponent<Rigidbody2D>();
        var bubbleAt = bubble.Transform.Position.XY();
        var bubbleCollider = bubble.GetComponent<Collider2D>();
        // The bubble may have no collider. Both readings then give false and the comparison below
        // still holds.
        bool bubbleOn = bubbleCollider?.Enabled ?? false;
        Assert.NotNull(bubble.GetComponent<DestroyInTime>());
        var torso = Torso(f);
        orb.SetActive(true);

        // The orb waits much longer than the knife: the colliders are on until step 32, off at 33,
        // the move comes at 34, and at 35 they are restored and the orb is put away.
        f.Steps(32, Vector2.Zero, false);
        Assert.True(f.Rig.Torso.GetComponent<Collider2D>()!.Enabled);
        f.Step(Vector2.Zero, false);
        Assert.False(f.Rig.Torso.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(bubbleOn, bubbleCollider?.Enabled ?? false);
        f.Step(Vector2.Zero, false);
        // Only a tenth of the way is added here. A torso at (0, 1) would be wanted at (6, 3) + (6,
        // 2) / 10 = (6.6, 3.2).
        var wanted = new Vector2(6f, 3f) + (new Vector2(6f, 3f) - torso) / 10f;
        Assert.True(Vector2.Distance(Torso(f), wanted) < 0.5f, $"torso at {Torso(f)}, wanted {wanted}");
        if (bubbleBody is not null) Assert.True(Vector2.Distance(bubble.Transform.Position.XY(), bubbleAt) < 1f);
        f.Step(Vector2.Zero, false);
        Assert.True(f.Rig.Torso.GetComponent<Collider2D>()!.Enabled);
        Assert.False(orb.ActiveSelf);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash, and a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
