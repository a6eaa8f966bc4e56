/*
 * Checks how weaponChoose turns the menu's choices in GameManager into weapons and accessories in
 * play. Most tests use Round, which runs one frame with a StandInArmoury that records requests and
 * objects, so a test can see what was asked for as well as what came into play. Random choices are
 * checked by replaying the world's seed in a SeededRandom of the test's own. The last test runs
 * the real fight scene with the game's own catalog.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Markers;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Swords;
using Ragduel.Tests.Game.Setup;

namespace Ragduel.Tests.Game.Combat;

public class WeaponHandOutTests
{
    /// <summary>
    /// An armoury of the game's weapon table that builds, for the numbers it knows, stand-in objects named as the table
    /// says (and two inactive pool objects for a weapon with leftovers), and notes every weapon it is asked for.
    /// </summary>
    private sealed class StandInArmoury : IWeaponArmoury
    {
        /// <summary>
        /// The weapon numbers this armoury can build. For any other number Build returns null,
        /// which is how a test brings about a weapon without objects.
        /// </summary>
        private readonly HashSet<int> _known;
        public readonly GameObject BlueRoot = new("Perso"), RedRoot = new("Perso 2");
        /// <summary>
        /// Requests in the order they came, refused ones too, so a test can check both the order of
        /// the sides and that nothing is asked for twice.
        /// </summary>
        public readonly List<(int Number, bool Red)> Asked = new();
        /// <summary>
        /// Keyed by object name. Names differ between the sides and between a weapon's parts, so
        /// nothing is overwritten as long as each weapon is built once per side.
        /// </summary>
        public readonly Dictionary<string, GameObject> Objects = new();

        public StandInArmoury(params int[] known) => _known = new HashSet<int>(known);

        public WeaponTable Table => WeaponCatalog.Standard.Table;

        public WeaponParts? Build(int number, bool red)
        {
            // Noted before the check for known numbers, so that a request answered with null still
            // counts.
            Asked.Add((number, red));
            if (!_known.Contains(number)) return null;
            var entry = Table.Get(number);
            var root = red ? RedRoot : BlueRoot;
            // Null for a weapon without leftovers, which then gets an empty array and not a null
            // one.
            string? leftovers = red ? entry.RedLeftovers : entry.BlueLeftovers;
            return new WeaponParts
            {
                Main = Part(root, entry.MainName(red), active: true),
                Second = entry.SecondName(red) is { } second ? Part(root, second, active: true) : null,
                Leftovers = leftovers is null ? Array.Empty<GameObject>()
                    : new[] { Part(root, leftovers + " 1", active: false), Part(root, leftovers + " 2", active: false) },
            };
        }

        private GameObject Part(GameObject root, string name, bool active)
        {
            var go = new GameObject(name);
            // Every object, pooled ones too, hangs under its side's fighter root and so comes into
            // the world through a root that is already there.
            go.Transform.SetParent(root.Transform);
            go.SetActive(active);
            Objects[name] = go;
            return go;
        }
    }

    /// <summary>A scene with the state holder, the hand-out and the two fighter roots, after its first frame.</summary>
    private sealed class Round
    {
        public readonly World World;
        public readonly MemoryLogSink Log;
        public readonly weaponChoose HandOut;
        public readonly StandInArmoury Armoury;

        public Round(ulong seed, Action<GameManager> menu, params int[] known)
        {
            var gmObj = new GameObject("GameManager");
            // The menu's choices are set before the world exists, so they are in place when the
            // hand-out reads them in the first frame.
            menu(gmObj.AddComponent<GameManager>());
            var handOutObj = new GameObject("WeaponChoose");
            HandOut = handOutObj.AddComponent<weaponChoose>();
            Armoury = new StandInArmoury(known);
            // The armoury has to be assigned before the first frame, since a hand-out without one
            // gives out no weapon.
            HandOut.Armoury = Armoury;
            World = TestWorlds.Create(out Log, seed);
            World.Scenes.Register(new SceneDefinition("game", s => { s.Add(gmObj); s.Add(handOutObj); s.Add(Armoury.BlueRoot); s.Add(Armoury.RedRoot); }));
            World.LoadSceneNow(0);
            // The hand-out happens within this one frame, so every test can look at the outcome as
            // soon as the constructor returns.
            World.StepFrame();
        }

        /// <summary>
        /// In play means not destroyed, active together with all its parents, and in this round's
        /// world. A name that was never built throws here, so use Built to ask about absence.
        /// </summary>
        public bool InPlay(string name) => Armoury.Objects[name] is { IsDestroyed: false, ActiveInHierarchy: true } go && go.World == World;
        public bool Built(string name) => Armoury.Objects.ContainsKey(name);
    }

    /// <summary>
    /// Repeats the first draw the hand-out makes from the same seed. The draw counts from 0, so the
    /// weapon's number is the draw plus 1.
    /// </summary>
    private static int FirstDraw(ulong seed) => new SeededRandom(seed).Range(0, 31);

    /// <summary>
    /// Tries seeds from 1 upwards and returns the first that fits: one whose first draw is the
    /// given value, or with equal false one whose first draw is anything else. The search has no
    /// upper end, so the draw asked for must be possible.
    /// </summary>
    private static ulong SeedWhoseFirstDrawIs(int draw, bool equal = true)
    {
        for (ulong s = 1; ; s++) if ((FirstDraw(s) == draw) == equal) return s;
    }

    [Fact]
    public void FixedWeapons_OnlyEachSidesWeaponIsBuilt_AndBroughtIntoPlay()
    {
        var r = new Round(1, gm => { gm.weaponB = 2; gm.weaponR = 1; }, 1, 2);
        // Blue is asked for first, then red, each exactly once.
        Assert.Equal(new[] { (2, false), (1, true) }, r.Armoury.Asked);
        Assert.True(r.InPlay("Marteau1") && r.InPlay("Marteau11") && r.InPlay("Sword2"));
        // Two objects for the blue weapon and one for the red, so nothing was built beyond the two
        // choices.
        Assert.Equal(3, r.Armoury.Objects.Count);
        // 31 lies outside the drawn indices and stays in place when a side's weapon is fixed and
        // nothing is drawn.
        Assert.Equal((31, 31), (r.HandOut.Choose1, r.HandOut.Choose2));
        Assert.Equal((2, 1), (r.HandOut.HandedOut(red: false), r.HandOut.HandedOut(red: true)));
        Assert.Same(r.Armoury.Objects["Sword2"], r.HandOut.InPlay(red: true)!.Main);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothRandom_DrawTheSameWeapon_ExactlyWhenRandomSameWeaponIsOn(bool same)
    {
        // With the option off, two draws can still be equal by chance for a single seed. The test
        // therefore asks only for some difference across all twelve seeds, and for none at all
        // with the option on.
        bool anyDifferent = false;
        for (ulong seed = 1; seed <= 12; seed++)
        {
            // Only weapon 1 can be built, so many of these draws end without a weapon. That does
            // not matter here, as only the draws and the first request are compared.
            var r = new Round(seed, gm => { gm.weaponB = 0; gm.weaponR = 0; gm.RandomSameWeapon = same; }, 1);
            var draws = new SeededRandom(seed);
            // Both draws are replayed in the hand-out's order, blue first. With the option on, the
            // second value is simply not used.
            int first = draws.Range(0, 31), second = draws.Range(0, 31);
            Assert.Equal(first, r.HandOut.Choose1);
            Assert.Equal(same ? first : second, r.HandOut.Choose2);
            // A draw of 0 asks for weapon 1, hence the plus 1.
            Assert.Equal((first + 1, false), r.Armoury.Asked[0]);
            anyDifferent |= r.HandOut.Choose1 != r.HandOut.Choose2;
        }
        Assert.Equal(!same, anyDifferent);
    }

    [Fact]
    public void BlueRandomRedFixed_IgnoresRandomSameWeapon()
    {
        var r = new Round(5, gm => { gm.weaponB = 0; gm.weaponR = 1; gm.RandomSameWeapon = true; }, 1);
        Assert.Equal(FirstDraw(5), r.HandOut.Choose1);
        // Red keeps the value for no draw: its fixed weapon wins over the option, which would
        // otherwise have copied blue's draw.
        Assert.Equal(31, r.HandOut.Choose2);
        Assert.True(r.InPlay("Sword2"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leftovers_AreBuiltOnlyForTheSideThatFightsWithTheirWeapon_AndKeepWaitingInTheirPool(bool blueDrawsTheBow)
    {
        // Draw 6 is weapon 7, the bow. In the other case blue draws something else and red is
        // given the bow, so exactly one side ever fights with it.
        ulong seed = SeedWhoseFirstDrawIs(6, equal: blueDrawsTheBow);
        var r = new Round(seed, gm => { gm.weaponB = 0; gm.weaponR = blueDrawsTheBow ? 1 : 7; }, 1, 7);
        Assert.Equal(blueDrawsTheBow, r.Built("FlecheBLeu 1") && r.Built("FlecheBLeu 2"));
        Assert.Equal(!blueDrawsTheBow, r.Built("FlecheRouge 1"));
        string kept = blueDrawsTheBow ? "FlecheBLeu 1" : "FlecheRouge 1";
        var arrow = r.Armoury.Objects[kept];
        // The arrow must be in the world and yet inactive, so it waits there for a shot without
        // taking part in the fight.
        Assert.Same(r.World, arrow.World);
        Assert.False(arrow.ActiveSelf);
        Assert.True(r.InPlay(blueDrawsTheBow ? "Arc1" : "Arc2"));
    }

    [Theory]
    [InlineData(false, "weaponChoose on \"WeaponChoose\" is missing the objects of weapon 7 (Bow): the blue side fights without a weapon.")]
    [InlineData(true, "weaponChoose on \"WeaponChoose\" is missing the objects of weapon 7 (Bow): the red side fights without a weapon.")]
    public void AWeaponWithoutObjects_IsAFaultNamedOnce_AndThatSideFightsWithoutAWeapon(bool red, string line)
    {
        // One side gets the bow, which this armoury cannot build, and the other the sword, which
        // it can. The faulty side must not keep the healthy one from getting its weapon.
        var r = new Round(1, gm => { gm.weaponB = red ? 1 : 7; gm.weaponR = red ? 7 : 1; }, 1);
        // Nothing is built in its place: the armoury is asked once per side.
        Assert.Equal(red ? new[] { (1, false), (7, true) } : new[] { (7, false), (1, true) }, r.Armoury.Asked);
        Assert.True(r.InPlay(red ? "Sword1" : "Sword2"));
        Assert.False(r.Built(red ? "Sword2" : "Sword1"));
        // A side without a weapon reports number 0, not the number that was chosen.
        Assert.Equal((0, 1), (r.HandOut.HandedOut(red), r.HandOut.HandedOut(!red)));
        Assert.Null(r.HandOut.InPlay(red));
        // Counted apart from the exact text below, so that a second line with different wording
        // would also fail.
        Assert.Single(r.Log.Lines, l => l.Message.Contains("is missing the objects"));
        Assert.Contains(r.Log.Lines, l => l.Message == line && l.Level == LogLevel.Error);
    }

    /// <summary>Notes, when it wakes up, whether the other objects of its weapon are in the world already.</summary>
    private sealed class LooksForItsLeftovers : Behaviour
    {
        public string[] Names = Array.Empty<string>();
        public bool FoundAll;

        /// <summary>
        /// Runs as the object wakes, so FoundAll keeps what the world held at that moment. Inactive
        /// objects are included because pooled ones wait switched off. Asking for exactly one also
        /// fails on duplicates, while an empty list of names would pass trivially.
        /// </summary>
        protected internal override void Awake() => FoundAll = Names.All(n => World.FindAll(n, includeInactive: true).Count == 1);
    }

    /// <summary>An armoury that builds one weapon, the red side's, with the builder given.</summary>
    private sealed class OneWeaponArmoury : IWeaponArmoury
    {
        private readonly Func<WeaponParts> _build;

        public OneWeaponArmoury(Func<WeaponParts> build) => _build = build;

        public WeaponTable Table => WeaponCatalog.Standard.Table;

        /// <summary>
        /// Blue gets null and so no weapon, which keeps the builder from running for that side.
        /// </summary>
        public WeaponParts? Build(int number, bool red) => red ? _build() : null;
    }

    [Fact]
    public void AWeapon_WakesUpOnlyOnceAllItsObjectsAreInTheWorld()
    {
        var root = new GameObject("Perso 2");
        LooksForItsLeftovers? looks = null;
        GameObject? bow = null, arrow = null;
        var handOut = new GameObject("WeaponChoose").AddComponent<weaponChoose>();
        // Runs during the hand-out, when the red root is already in the world. The objects are
        // kept in captured variables because they do not exist before then.
        handOut.Armoury = new OneWeaponArmoury(() =>
        {
            // Built active, as a builder makes it, under the live fighter.
            bow = new GameObject("Arc2");
            bow.Transform.SetParent(root.Transform);
            looks = bow.AddComponent<LooksForItsLeftovers>();
            looks.Names = new[] { "Fleche 1" };
            // Made after the bow and without a parent, so nothing brings it into the world
            // together with the bow. The bow finds it on waking only if the hand-out adds all
            // objects first.
            arrow = new GameObject("Fleche 1");
            arrow.SetActive(false);
            return new WeaponParts { Main = bow, Leftovers = new[] { arrow } };
        });
        var gmObj = new GameObject("GameManager");
        var gm = gmObj.AddComponent<GameManager>();
        gm.weaponB = 1;
        gm.weaponR = 7;
        var w = TestWorlds.WithScene(s => { s.Add(gmObj); s.Add(handOut.GameObject); s.Add(root); }, out _);
        w.StepFrame();
        Assert.True(bow!.ActiveInHierarchy);
        Assert.True(looks!.FoundAll);
        Assert.Same(w, arrow!.World);
        Assert.False(arrow.ActiveSelf);
    }

    [Theory]
    [InlineData(7, new int[0])]     // neither the weapon nor the sword can be built
    [InlineData(40, new[] { 1 })]   // a number no weapon has
    public void NoWeapon_LeavesTheSideEmpty(int blueWeapon, int[] known)
    {
        // Red asks for weapon 7, which neither set of known numbers contains, so both sides go
        // without a weapon in the same round.
        var r = new Round(1, gm => { gm.weaponB = blueWeapon; gm.weaponR = 7; }, known);
        Assert.Equal(0, r.HandOut.HandedOut(red: false));
        Assert.Null(r.HandOut.InPlay(red: false));
        // A missing weapon must be handled in the hand-out itself; an exception caught by the
        // world would show up here.
        Assert.Empty(r.World.CaughtExceptions);
    }

    [Fact]
    public void Accessories_OfTheChosenNumbersAreActivated()
    {
        // Makes an inactive accessory with the given number, so that an active one afterwards can
        // only have been switched on by the hand-out. T must be SkinBleu or SkinRouge; any other
        // type fails at the cast.
        GameObject Accessory<T>(int num) where T : Behaviour, new()
        {
            var go = new GameObject("acc");
            go.SetActive(false);
            var m = go.AddComponent<T>();
            // The cast goes through Behaviour because C# does not allow a direct cast from the
            // type parameter T to an unrelated class.
            if (m is SkinBleu b) b.num = num; else ((SkinRouge)(Behaviour)m).num = num;
            return go;
        }
        var blue3 = Accessory<SkinBleu>(3);
        // This one has the right side but the wrong number, and red3 below has blue's number but
        // the wrong side. Both must stay inactive, so side and number have to match together.
        var blue4 = Accessory<SkinBleu>(4);
        var red3 = Accessory<SkinRouge>(3);
        var red0 = Accessory<SkinRouge>(0);
        var gmObj = new GameObject("GameManager");
        var gm = gmObj.AddComponent<GameManager>();
        gm.weaponB = gm.weaponR = 1;
        gm.AccesorieB = 3;
        // Number 0 counts as a choice like any other, and the red accessory with that number must
        // be activated.
        gm.AccesorieR = 0;
        var handOut = new GameObject("WeaponChoose");
        handOut.AddComponent<weaponChoose>().Armoury = new StandInArmoury(1);
        var w = TestWorlds.WithScene(s => { foreach (var go in new[] { gmObj, handOut, blue3, blue4, red3, red0 }) s.Add(go); }, out _);
        w.StepFrame();
        Assert.Equal((true, false, false, true), (blue3.ActiveSelf, blue4.ActiveSelf, red3.ActiveSelf, red0.ActiveSelf));
    }

    [Fact]
    public void WithoutAnArmoury_NoWeaponIsHandedOut_AndTheFaultIsLoggedOnce()
    {
        var gmObj = new GameObject("GameManager");
        gmObj.AddComponent<GameManager>().weaponB = 1;
        var handOutObj = new GameObject("WeaponChoose");
        var handOut = handOutObj.AddComponent<weaponChoose>();
        var w = TestWorlds.WithScene(s => { s.Add(gmObj); s.Add(handOutObj); }, out var log);
        w.StepFrame();
        Assert.Equal(0, handOut.HandedOut(red: false));
        // One line for the whole hand-out, not one for each side.
        Assert.Single(log.Lines, l => l.Message.Contains("no armoury"));
        Assert.Empty(w.CaughtExceptions);
    }

    // In the fight scene itself, with the game's armoury.

    private static (World World, MemoryLogSink Log, weaponChoose HandOut) Fight(WeaponCatalog catalog, int blue, int red)
    {
        var w = SetupWorlds.Create(out var log);
        w.Scenes.Register(FightScene.With(catalog));
        w.LoadSceneNow(0);
        // The choices are written between the load and the first frame, because weapons are handed
        // out in that frame and later changes would come too late.
        var gm = w.FindComponent<GameManager>("GameManager")!;
        gm.map = 0;
        gm.weaponB = blue;
        gm.weaponR = red;
        w.StepFrame();
        return (w, log, w.FindObjectOfType<weaponChoose>()!);
    }

    [Fact]
    public void InTheFight_RandomWeapons_BuildOnlyTheTwoDrawn_AndWireTheirHitsToTheOtherSide()
    {
        var (w, _, handOut) = Fight(WeaponCatalog.Standard, WeaponTable.Random, WeaponTable.Random);
        var gm = w.FindComponent<GameManager>("GameManager")!;
        // Turns draws into weapon numbers by adding 1. With the same-weapon option on, red's
        // number comes from blue's draw.
        var drawn = new[] { handOut.Choose1 + 1, (gm.RandomSameWeapon ? handOut.Choose1 : handOut.Choose2) + 1 };
        Assert.Equal(drawn, new[] { handOut.HandedOut(red: false), handOut.HandedOut(red: true) });
        // Zero, one or two swords are expected, depending on the draws. Inactive objects are
        // counted too, so a sword built but left unused would be noticed.
        Assert.Equal(drawn.Count(d => d == WeaponTable.Sword), w.FindObjectsOfType<Sword>(includeInactive: true).Count);
        // The hammer hurts with its head, its second object.
        var blue = handOut.InPlay(red: false)!;
        // OfType drops the second object when the weapon has none, and First then takes the first
        // hurting part found on either object.
        var blueHit = new[] { blue.Main, blue.Second }.OfType<GameObject>()
            .SelectMany(p => p.GetComponentsInChildren<Ragduel.Game.Fighters.Combat.CollisionWeapon>()).First();
        // Blue's hits must lower the right-hand bar, which is red's. Single also makes sure that
        // the scene holds only one bar of that name.
        Assert.Same(HealthBarBuilder.BarOf(w.FindAll("BarreDroite", includeInactive: true).Single()), blueHit.AutreJoueur);
        Assert.Same(w.FindAll("Etincelle Bleu", includeInactive: true).Single(), blueHit.collision);
        Assert.True(blueHit.BlueObject && !blueHit.RedObject);
    }
}
