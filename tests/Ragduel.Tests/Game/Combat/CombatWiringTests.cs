/*
 * Asks a fight armoury for one hand-made weapon, once for each side, and checks the references it
 * leaves on three CollisionWeapon components: one on the main object, one below the second object
 * and one on a leftover projectile. Both fighters, both bars and all three sparks are separate
 * objects, so comparing by identity exposes a crossed connection as well as a missing one.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;
using Ragduel.Tests.Game.Weapons;

namespace Ragduel.Tests.Game.Combat;

/// <summary>The fight scene's armoury connects every hurting part of a weapon it builds to the other side.</summary>
public class CombatWiringTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryHurtingPart_OfMainSecondAndLeftovers_HitsTheOtherSide_KeepingWhatTheBuilderSet(bool red)
    {
        var canvas = new GameObject("Canvas");
        var sticks = JoystickBuilder.Build(canvas.Transform);
        var blue = FighterBuilder.Build(false, sticks);
        var redFighter = FighterBuilder.Build(true, sticks);
        GameObject blueBar = HealthBarBuilder.Build(false), redBar = HealthBarBuilder.Build(true);
        GameObject blueSpark = new("spark blue"), redSpark = new("spark red"), arrowSpark = new("spark of the arrow");
        CollisionWeapon? arrowHit = null;
        // The builder hands the projectile's component out through the captured arrowHit, which
        // stays null until the builder has run, so it may only be read after Build.
        var weapon = new TestWeapon(new WeaponEntry(1, "Test", "T1", "T11", "T2", "T22", "TL1", "TL2"), mount =>
        {
            var main = mount.Main(0f);
            mount.Hurts(main);
            var second = mount.Second(0f);
            // This part hurts from below the second object, not on it, which is why the test later
            // looks it up with GetComponentInChildren.
            mount.Hurts(mount.Part("tip", second));
            // A pooled projectile that hurts the blue side whoever fires it, with a spark of its own and no sounds yet.
            var arrow = new GameObject("arrow");
            arrowHit = arrow.AddComponent<CollisionWeapon>();
            arrowHit.collision = arrowSpark;
            // In the blue run this flag contradicts the owner's side, so that run shows whether
            // Build leaves the builder's flags alone. In the red run both would look the same.
            arrowHit.RedObject = true;
            return new WeaponParts { Main = main, Second = second, Leftovers = new[] { arrow } };
        }, HitStrengths.Blade);
        var armoury = new FightArmoury(new WeaponCatalog(new[] { weapon }), sticks, new(blue, blueBar, blueSpark), new(redFighter, redBar, redSpark));

        var parts = armoury.Build(1, red)!;

        // The bar and the body belong to the opponent, but the spark belongs to the owner.
        // Swapping only one of them would break the expectations below.
        var (owner, opponent, opponentBar, spark) = red ? (redFighter, blue, blueBar, redSpark) : (blue, redFighter, redBar, blueSpark);
        var own = parts.Main.GetComponent<CollisionWeapon>()!;
        var tip = parts.Second!.GetComponentInChildren<CollisionWeapon>()!;
        foreach (var hit in new[] { own, tip, arrowHit! })
        {
            Assert.Same(HealthBarBuilder.BarOf(opponentBar), hit.AutreJoueur);
            Assert.Same(opponent.Torso.GetComponent<Rigidbody2D>(), hit.CorpsDeAutreStick);
            Assert.Same(owner.Driver, hit.PlayerBout);
            Assert.NotNull(hit.CoupArme3);
            Assert.NotNull(hit.CoupStickman1);
        }
        // The arrow is left out here because its builder had already given it a spark and a side;
        // these two parts had neither set in the builder above.
        Assert.All(new[] { own, tip }, hit =>
        {
            Assert.Same(spark, hit.collision);
            Assert.Equal((!red, red), (hit.BlueObject, hit.RedObject));
        });
        Assert.Same(arrowSpark, arrowHit!.collision);
        Assert.Equal((false, true), (arrowHit.BlueObject, arrowHit.RedObject));
    }
}
