/*
 * Guards the weapon catalog from its numbering to the objects it builds. The first tests compare
 * the standard catalog with its table and make sure badly numbered lists are refused; the next
 * draw the menu art and compare the results. The rest build weapons on a fighter through BuildFor,
 * checking names, hierarchy, layers, leftovers and hit strengths. Rules that the standard weapons
 * cannot show being broken are tested with small TestWeapon definitions made from Entry.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

/// <summary>The one list of weapons and what is made from it: the weapon table, the menu's drawings, the builders.</summary>
public class WeaponCatalogTests
{
    private static WeaponCatalog Standard => WeaponCatalog.Standard;

    /// <summary>
    /// Makes an entry with main names for both sides but no second object and no leftovers, so a
    /// test has to add whatever it wants allowed. Entry(1) is named "Test1a" on the blue side and
    /// "Test1b" on the red.
    /// </summary>
    private static WeaponEntry Entry(int number) => new(number, "Test " + number, "Test" + number + "a", null, "Test" + number + "b", null);

    [Fact]
    public void Standard_HasOneDefinitionForEachNumber_1To31_InOrder()
    {
        Assert.Equal(Enumerable.Range(1, 31), Standard.Definitions.Select(d => d.Number));
        Assert.Equal(31, Standard.Table.Count);
        // Definitions count from zero and weapon numbers from one, hence n - 1. Sameness rather
        // than equality is required: the table must hand out the definition's own entry, not a
        // copy.
        Assert.All(Enumerable.Range(1, 31), n => Assert.Same(Standard.Definitions[n - 1].Entry, Standard.Table.Get(n)));
        // Every number needs a definition class of its own, so a class listed under two numbers
        // fails here.
        Assert.Equal(31, Standard.Definitions.Select(d => d.GetType()).Distinct().Count());
        Assert.Throws<ArgumentOutOfRangeException>(() => Standard.Get(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Standard.Get(32));
        Assert.Throws<ArgumentOutOfRangeException>(() => Standard.Table.Get(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Standard.Table.Get(32));
    }

    [Theory]
    [InlineData(new[] { 1, 3 })]     // a gap
    [InlineData(new[] { 1, 1, 2 })]  // a number twice
    [InlineData(new[] { 2, 1 })]     // out of order
    [InlineData(new[] { 0, 1 })]     // the random choice is not a weapon
    public void ACatalog_RefusesNumbersThatAreNot1To_N_InOrder(int[] numbers)
    {
        // The refusal must come from the constructor itself, before any weapon can be looked up.
        Assert.Throws<ArgumentException>(() => new WeaponCatalog(numbers.Select(n => new TestWeapon(Entry(n)))));
    }

    [Theory]
    [InlineData(1, "Sword", "Sword1", "Sword2")]
    [InlineData(8, "Boomerang", "Boot1", "Boot2")]
    [InlineData(11, "Boot", "Chaussure1", "Chaussure2")]
    [InlineData(23, "Infinity Gauntlet", "Gauntlet1", "Gauntlet2")]
    [InlineData(31, "Battle axe", "electricAxe1", "electricAxe2")]
    public void Table_GivesEachNumberItsCaptionAndObjectNames(int number, string caption, string blue, string red)
    {
        var e = Standard.Table.Get(number);
        Assert.Equal((number, caption, blue, red), (e.Number, e.Caption, e.MainName(red: false), e.MainName(red: true)));
    }

    [Fact]
    public void Table_TwelveWeaponsAreMadeOfTwoObjects_AndSevenHaveLeftovers()
    {
        var entries = Standard.Table.Entries;
        // The numbers are spelled out, so giving a weapon a second object, or taking one away,
        // means changing this list as well.
        Assert.Equal(new[] { 2, 3, 5, 8, 9, 11, 18, 24, 25, 27, 30, 31 }, entries.Where(e => e.HasSecond).Select(e => e.Number));
        Assert.All(entries.Where(e => e.HasSecond), e =>
        {
            // The side's final digit is doubled in the second object's name: "Chaussure1" loses
            // its last character and gains "11", giving "Chaussure11", and the red "Chaussure2"
            // becomes "Chaussure22".
            Assert.Equal(e.BlueMain[..^1] + "11", e.SecondName(red: false));
            Assert.Equal(e.RedMain[..^1] + "22", e.SecondName(red: true));
        });
        Assert.Equal(new[] { 7, 15, 16, 25, 27, 30, 31 }, entries.Where(e => e.HasLeftovers).Select(e => e.Number));
    }

    /// <summary>
    /// Number 0, the random choice, is drawn like the weapons, although the catalog has no
    /// definition for it.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 35f)]
    [InlineData(4, 0f)]
    [InlineData(5, 55f)]
    [InlineData(20, 18f)]
    [InlineData(25, 40f)]
    public void MenuArt_DrawsEachNumbersOwnPicture_TurnedToItsAngle(int weapon, float angle)
    {
        var preview = new GameObject("preview");
        var leader = preview.AddComponent<SpriteRenderer>();
        WeaponArt.Draw(Standard, preview.Transform, weapon, red: false, leader, 21, 0);
        // The drawing is found by a child name that contains the number, so a picture made for
        // another number would not be found.
        var art = preview.Transform.Find("art " + weapon)!;
        Assert.Equal(angle, art.LocalRotation);
        Assert.True(art.ChildCount >= 2);
    }

    [Fact]
    public void MenuArt_EveryWeaponHasADrawingOfItsOwn()
    {
        // Reduces a drawing to a text of its pieces in child order: shape, place, size and colour
        // for a sprite, just the name for a piece without one. Two weapons count as alike only
        // when all of this matches; the turn of the whole drawing is left out.
        string Drawing(int weapon)
        {
            var preview = new GameObject("preview");
            WeaponArt.Draw(Standard, preview.Transform, weapon, red: false, preview.AddComponent<SpriteRenderer>(), 21, 0);
            var art = preview.Transform.Find("art " + weapon)!;
            return string.Join(";", Enumerable.Range(0, art.ChildCount).Select(i => art.GetChild(i).GameObject)
                .Select(go => go.GetComponent<SpriteRenderer>() is { } s ? $"{s.Shape}{go.Transform.LocalPosition}{s.Size}{s.Color}" : go.Name));
        }
        // Covers 0 to 31, that is the random choice and the 31 weapons, which is why 32 different
        // texts are expected.
        var drawings = Enumerable.Range(0, 32).Select(Drawing).ToList();
        Assert.Equal(32, drawings.Distinct().Count());
    }

    [Fact]
    public void EveryBuiltWeapon_BuildsForBothSides_NamedAsItsEntrySays_WithHurtingPartsOnTheWeaponLayer()
    {
        var canvas = new GameObject("Canvas");
        var sticks = JoystickBuilder.Build(canvas.Transform);
        foreach (var weapon in Standard.Definitions.Where(d => d.Builder is not null))
            foreach (bool red in new[] { false, true })
            {
                // Each weapon and side gets a fresh fighter, so parts of an earlier weapon cannot
                // be found on it.
                var fighter = FighterBuilder.Build(red, sticks);
                var parts = weapon.BuildFor(fighter, sticks)!;
                Assert.Equal(weapon.Entry.MainName(red), parts.Main.Name);
                // Both values are null for a weapon of one object, so this catches a missing
                // second object as well as a surplus one.
                Assert.Equal(weapon.Entry.SecondName(red), parts.Second?.Name);
                Assert.True(parts.Main.Transform.IsChildOf(fighter.Root.Transform));
                // A firearm hurts through its projectiles, which are its leftovers; a hammer through its head, its second object.
                var hits = parts.Leftovers.Append(parts.Main).Concat(parts.Second is { } second ? [second] : Array.Empty<GameObject>())
                    .SelectMany(p => p.GetComponentsInChildren<CollisionWeapon>(includeInactive: true)).ToList();
                // Needed before the layer check, because Assert.All passes on an empty list and a
                // weapon that hurts nobody would go unnoticed.
                Assert.NotEmpty(hits);
                // A worn weapon (the boot) hurts from its side's passing layer; a piece of ground a weapon raises (the
                // axe's rock) stays ground, hurting only the opponent.
                int passing = red ? ProjectLayers.RedWeaponPassing : ProjectLayers.BlueWeaponPassing;
                // Three cases are accepted: the fighter's weapon layer, the side's passing layer
                // for a worn weapon only, and the ground layer only for a part that attacks nobody
                // but the opponent.
                Assert.All(hits, h => Assert.True(h.GameObject.Layer == fighter.WeaponLayer
                    || (h.GetComponent<IWornWeapon>() is not null && h.GameObject.Layer == passing)
                    || (h.AttackOnlyEnnemy && h.GameObject.Layer == ProjectLayers.Ground),
                    $"{weapon.Entry.Caption}: \"{h.GameObject.Name}\" hurts from layer {h.GameObject.Layer}"));
            }
    }

    [Fact]
    public void EveryWeaponOfTheGame_HasItsBuilderAndHits_AndADefinitionWithoutABuilderBuildsNothing()
    {
        var canvas = new GameObject("Canvas");
        var sticks = JoystickBuilder.Build(canvas.Transform);
        var fighter = FighterBuilder.Build(false, sticks);
        // A definition without a builder returns null instead of failing, so callers have to allow
        // for that.
        Assert.Null(new TestWeapon(Entry(1)).BuildFor(fighter, sticks));
        Assert.All(Standard.Definitions, d =>
        {
            Assert.True(d.Builder is not null, $"weapon {d.Number} ({d.Entry.Caption}) has no builder");
            Assert.True(d.Hits is not null, $"weapon {d.Number} ({d.Entry.Caption}) has no hit strengths");
        });
    }

    [Fact]
    public void ABuilder_ThatMakesASecondObjectItsEntryDoesNotHave_IsRefused()
    {
        var canvas = new GameObject("Canvas");
        var sticks = JoystickBuilder.Build(canvas.Transform);
        var fighter = FighterBuilder.Build(false, sticks);
        // Entry(1) names no second object, yet the builder returns one. BuildFor compares the two
        // and throws, so the extra object does not slip into the game unnamed.
        var weapon = new TestWeapon(Entry(1), mount => new WeaponParts { Main = mount.Main(0f), Second = new GameObject("extra") });
        Assert.Throws<InvalidOperationException>(() => weapon.BuildFor(fighter, sticks));
    }

    [Fact]
    public void Leftovers_OfAWeaponWithNamedLeftovers_OrOfAPooledWeaponThatNamesNone_AreTaken()
    {
        var canvas = new GameObject("Canvas");
        var sticks = JoystickBuilder.Build(canvas.Transform);
        var fighter = FighterBuilder.Build(false, sticks);
        // The entry is a record copied with leftover names added, so here the entry announces the
        // leftovers the builder makes.
        var named = new TestWeapon(Entry(1) with { BlueLeftovers = "FlecheTest", RedLeftovers = "FlecheTestRouge" },
            mount => new WeaponParts { Main = mount.Main(0f), Leftovers = new[] { new GameObject("FlecheTest 1") } });
        // This entry names no leftovers and the builder makes one all the same. Unlike an
        // undeclared second object, that is accepted.
        var pooled = new TestWeapon(Entry(2), mount => new WeaponParts { Main = mount.Main(0f), Leftovers = new[] { new GameObject("Balle 1") } });
        Assert.Single(named.BuildFor(fighter, sticks)!.Leftovers);
        Assert.Single(pooled.BuildFor(fighter, sticks)!.Leftovers);
    }

    [Fact]
    public void Mount_HurtsWithTheWeaponsStrengths_OrTheOnesGiven_AndRefusesAWeaponWithout()
    {
        var canvas = new GameObject("Canvas");
        var sticks = JoystickBuilder.Build(canvas.Transform);
        var fighter = FighterBuilder.Build(true, sticks);
        var strengths = new HitStrengths(0.3f, 2f, 3f, 4f, 5f);
        // Filled in by the builder below, which runs only during BuildFor; that is why they are
        // read with null-forgiving after the call.
        CollisionWeapon? own = null, given = null;
        new TestWeapon(Entry(1), mount =>
        {
            var main = mount.Main(0f);
            // With no strengths passed, Hurts takes those given to the TestWeapon; the next call
            // passes its own, which win over the weapon's.
            own = mount.Hurts(mount.Part("Lame", main, "arme"));
            given = mount.Hurts(mount.Part("Pointe", main, "arme"), HitStrengths.Blade);
            // The fighter is the red one, so a plain part must land on the red side's layer; a
            // blue fighter would need another number.
            Assert.Equal(12, mount.Part("Lame", main).Layer);
            return new WeaponParts { Main = main };
        }, strengths).BuildFor(fighter, sticks);
        Assert.Equal((0.3f, 2f, 3f, 4f, 5f), (own!.DAMAGE, own.chocpowerWeapon, own.chocpowerTete, own.chocpowerMember, own.chocpowerSmallMember));
        Assert.Equal("hit_heavy", own.CoupStickman3!.Name);
        Assert.Equal(HitStrengths.Blade.Damage, given!.DAMAGE);

        // This weapon has no strengths and the call passes none, so Hurts has nothing to use. The
        // lambda runs only in BuildFor, so the exception is expected there and not at
        // construction.
        var without = new TestWeapon(Entry(1), mount => new WeaponParts { Main = mount.Hurts(mount.Main(0f)).GameObject });
        Assert.Throws<InvalidOperationException>(() => without.BuildFor(fighter, sticks));
    }
}
