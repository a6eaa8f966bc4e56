using System.Reflection;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Markers;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Combat;

public class WeaponHandOutTests
{
    /// <summary>A fight scene whose fighters carry the weapons given, each side's objects inactive and marked.</summary>
    private sealed class Round
    {
        public readonly World World;
        public readonly MemoryLogSink Log;
        public readonly weaponChoose HandOut;
        public readonly Dictionary<string, GameObject> Objects = new();
        public readonly GameObject[] BlueArrows = { Pool("Fleche 1"), Pool("Fleche 2") };
        public readonly GameObject[] RedArrows = { Pool("Fleche 3") };

        public Round(ulong seed, Action<GameManager> menu, params int[] weapons)
        {
            var gmObj = new GameObject("GameManager");
            var gm = gmObj.AddComponent<GameManager>();
            menu(gm);
            var handOutObj = new GameObject("WeaponChoose");
            HandOut = handOutObj.AddComponent<weaponChoose>();
            var blue = new GameObject("Perso");
            var red = new GameObject("Perso 2");
            foreach (int w in weapons)
                foreach (bool isRed in new[] { false, true })
                {
                    var entry = WeaponTable.Get(w);
                    var root = isRed ? red : blue;
                    WeaponRegistry.Store(w, new WeaponParts
                    {
                        Main = Part(root, isRed ? entry.RedMain : entry.BlueMain),
                        Second = entry.HasSecond ? Part(root, isRed ? entry.RedSecond! : entry.BlueSecond!) : null,
                        Leftovers = w == 7 ? (isRed ? RedArrows : BlueArrows) : Array.Empty<GameObject>(),
                    }, isRed, HandOut);
                }
            var pools = new GameObject("Pools");
            foreach (var a in BlueArrows.Concat(RedArrows)) a.Transform.SetParent(pools.Transform);
            var world = TestWorlds.Create(out Log, seed);
            world.Scenes.Register(new SceneDefinition("game", s => { s.Add(gmObj); s.Add(handOutObj); s.Add(blue); s.Add(red); s.Add(pools); }));
            world.LoadSceneNow(0);
            World = world;
            World.StepFrame();
        }

        private GameObject Part(GameObject root, string name)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(root.Transform);
            Objects[name] = go;
            return go;
        }

        private static GameObject Pool(string name) { var go = new GameObject(name); go.SetActive(false); return go; }

        public bool InPlay(string name) => !Objects[name].IsDestroyed && Objects[name].ActiveInHierarchy;
        public bool Removed(string name) => Objects[name].IsDestroyed;
    }

    private static int FirstDraw(ulong seed) => new SeededRandom(seed).Range(0, 31);

    private static ulong SeedWhoseFirstDrawIs(int draw, bool equal = true)
    {
        for (ulong s = 1; ; s++) if ((FirstDraw(s) == draw) == equal) return s;
    }

    [Theory]
    [InlineData(1, "Sword", "Sword1", "Sword2")]
    [InlineData(8, "Boomerang", "Boot1", "Boot2")]
    [InlineData(11, "Boot", "Chaussure1", "Chaussure2")]
    [InlineData(23, "Infinity Gauntlet", "Gauntlet1", "Gauntlet2")]
    [InlineData(31, "Battle axe", "electricAxe1", "electricAxe2")]
    public void Table_GivesEachNumberItsCaptionAndFields(int number, string caption, string blue, string red)
    {
        var e = WeaponTable.Get(number);
        Assert.Equal((number, caption, blue, red), (e.Number, e.Caption, e.BlueMain, e.RedMain));
        Assert.Equal(Enumerable.Range(1, 31), WeaponTable.Entries.Select(x => x.Number));
        Assert.Equal("Random", WeaponTable.Caption(0));
    }

    [Fact]
    public void Slots_ReachTheFieldsTheTableNames_ForEveryWeaponAndSide()
    {
        var handOut = new GameObject("h").AddComponent<weaponChoose>();
        GameObject? Field(string name) => (GameObject?)typeof(weaponChoose).GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(handOut);
        GameObject[] Array(string name) => (GameObject[])typeof(weaponChoose).GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(handOut)!;
        foreach (var e in WeaponTable.Entries)
            foreach (bool red in new[] { false, true })
            {
                var main = new GameObject();
                handOut.MainSlot(e.Number, red) = main;
                Assert.Same(main, Field(red ? e.RedMain : e.BlueMain));
                if (e.HasSecond)
                {
                    var second = new GameObject();
                    handOut.SecondSlot(e.Number, red) = second;
                    Assert.Same(second, Field(red ? e.RedSecond! : e.BlueSecond!));
                }
                else Assert.Throws<ArgumentOutOfRangeException>(() => handOut.SecondSlot(e.Number, red));
                if (e.HasLeftovers)
                {
                    var left = new[] { new GameObject() };
                    handOut.LeftoverSlot(e.Number, red) = left;
                    Assert.Same(left, Array(red ? e.RedLeftovers! : e.BlueLeftovers!));
                }
            }
        Assert.Equal(12, WeaponTable.Entries.Count(e => e.HasSecond));
        Assert.Equal(new[] { 7, 15, 16, 25, 27, 30, 31 }, WeaponTable.Entries.Where(e => e.HasLeftovers).Select(e => e.Number));
    }

    [Fact]
    public void FixedWeapons_ActivateEachSidesObjects_AndRemoveTheOthers()
    {
        var r = new Round(1, gm => { gm.weaponB = 2; gm.weaponR = 1; }, 1, 2);
        Assert.True(r.InPlay("Marteau1") && r.InPlay("Marteau11") && r.InPlay("Sword2"));
        Assert.True(r.Removed("Sword1") && r.Removed("Marteau2") && r.Removed("Marteau22"));
        Assert.Equal((31, 31), (r.HandOut.Choose1, r.HandOut.Choose2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothRandom_DrawTheSameWeapon_ExactlyWhenRandomSameWeaponIsOn(bool same)
    {
        bool anyDifferent = false;
        for (ulong seed = 1; seed <= 12; seed++)
        {
            var r = new Round(seed, gm => { gm.weaponB = 0; gm.weaponR = 0; gm.RandomSameWeapon = same; }, 1);
            var draws = new SeededRandom(seed);
            int first = draws.Range(0, 31), second = draws.Range(0, 31);
            Assert.Equal(first, r.HandOut.Choose1);
            Assert.Equal(same ? first : second, r.HandOut.Choose2);
            anyDifferent |= r.HandOut.Choose1 != r.HandOut.Choose2;
        }
        Assert.Equal(!same, anyDifferent);
    }

    [Fact]
    public void BlueRandomRedFixed_IgnoresRandomSameWeapon()
    {
        var r = new Round(5, gm => { gm.weaponB = 0; gm.weaponR = 1; gm.RandomSameWeapon = true; }, 1);
        Assert.Equal(FirstDraw(5), r.HandOut.Choose1);
        Assert.Equal(31, r.HandOut.Choose2);
        Assert.True(r.InPlay("Sword2"));
    }

    [Fact]
    public void BowDraw_KeepsTheBlueArrows_AndRemovesTheRedOnes()
    {
        ulong seed = SeedWhoseFirstDrawIs(6);
        var r = new Round(seed, gm => { gm.weaponB = 0; gm.weaponR = 1; }, 1, 7);
        Assert.True(r.InPlay("Arc1"));
        Assert.True(r.Removed("Sword1") && r.Removed("Arc2"));
        Assert.True(r.BlueArrows.All(a => !a.IsDestroyed && !a.ActiveSelf)); // kept, still waiting in their pool
        Assert.True(r.RedArrows.All(a => a.IsDestroyed));
    }

    [Fact]
    public void OtherDraw_RemovesTheBlueArrows()
    {
        ulong seed = SeedWhoseFirstDrawIs(6, equal: false);
        var r = new Round(seed, gm => { gm.weaponB = 0; gm.weaponR = 7; }, 1, 7);
        Assert.True(r.BlueArrows.All(a => a.IsDestroyed));
        Assert.True(r.RedArrows.All(a => !a.IsDestroyed));
        Assert.True(r.InPlay("Arc2"));
    }

    [Fact]
    public void MissingWeapon_IsFoughtWithTheSword_AndNamedOnce()
    {
        var r = new Round(1, gm => { gm.weaponB = 7; gm.weaponR = 1; }, 1);
        Assert.True(r.InPlay("Sword1") && r.InPlay("Sword2"));
        Assert.Single(r.Log.Lines, l => l.Message.Contains("weapon 7 (Bow) is not built yet"));
    }

    [Fact]
    public void Accessories_OfTheChosenNumbersAreActivated()
    {
        GameObject Accessory<T>(int num) where T : Behaviour, new()
        {
            var go = new GameObject("acc");
            go.SetActive(false);
            var m = go.AddComponent<T>();
            if (m is SkinBleu b) b.num = num; else ((SkinRouge)(Behaviour)m).num = num;
            return go;
        }
        var blue3 = Accessory<SkinBleu>(3);
        var blue4 = Accessory<SkinBleu>(4);
        var red3 = Accessory<SkinRouge>(3);
        var red0 = Accessory<SkinRouge>(0);
        var gmObj = new GameObject("GameManager");
        var gm = gmObj.AddComponent<GameManager>();
        gm.weaponB = gm.weaponR = 1;
        gm.AccesorieB = 3;
        gm.AccesorieR = 0;
        var handOut = new GameObject("WeaponChoose");
        handOut.AddComponent<weaponChoose>();
        var w = TestWorlds.WithScene(s => { foreach (var go in new[] { gmObj, handOut, blue3, blue4, red3, red0 }) s.Add(go); }, out _);
        w.StepFrame();
        Assert.Equal((true, false, false, true), (blue3.ActiveSelf, blue4.ActiveSelf, red3.ActiveSelf, red0.ActiveSelf));
    }

    [Fact]
    public void Registry_BuildsTheSwordInactiveAndMarkedForTheCleanUp()
    {
        var canvas = new GameObject("Canvas");
        var joysticks = JoystickBuilder.Build(canvas.Transform);
        var blue = FighterBuilder.Build(false, joysticks);
        var handOut = new GameObject("WeaponChoose").AddComponent<weaponChoose>();
        WeaponRegistry.BuildAll(blue, joysticks, handOut);
        Assert.True(WeaponRegistry.IsBuilt(1));
        Assert.NotNull(handOut.Sword1);
        Assert.False(handOut.Sword1!.ActiveSelf);
        Assert.NotNull(handOut.Sword1.GetComponent<Effacable>());
        Assert.Null(handOut.Sword2);
    }

    [Fact]
    public void Registry_Refuses_ASecondObjectForAOneObjectWeapon()
    {
        var handOut = new GameObject("h").AddComponent<weaponChoose>();
        var parts = new WeaponParts { Main = new GameObject("Sword1"), Second = new GameObject("Sword11") };
        Assert.Throws<InvalidOperationException>(() => WeaponRegistry.Store(1, parts, false, handOut));
    }

    [Fact]
    public void WithHits_MakesOnlyTheWeaponsTaggedCollidersHurt_KeepingTheirOwnSettings()
    {
        var weapon = new GameObject("Marteau1");
        GameObject Child(string name, string tag, bool collider)
        {
            var go = new GameObject(name) { Tag = tag };
            go.Transform.SetParent(weapon.Transform);
            if (collider) go.AddComponent<BoxCollider2D>();
            return go;
        }
        var head = Child("Tete marteau", "arme", collider: true);
        var handle = Child("Manche", "Untagged", collider: true);
        var decor = Child("Reflet", "arme", collider: false);
        var tuned = Child("Pointe", "arme", collider: true);
        tuned.AddComponent<CollisionWeapon>().DAMAGE = 0.9f;
        WeaponRegistry.WithHits(weapon, new HitStrengths(0.3f, 2f, 3f, 4f, 5f));
        var hit = head.GetComponent<CollisionWeapon>()!;
        Assert.Equal((0.3f, 2f, 3f, 4f, 5f), (hit.DAMAGE, hit.chocpowerWeapon, hit.chocpowerTete, hit.chocpowerMember, hit.chocpowerSmallMember));
        Assert.Equal("hit_heavy", hit.CoupStickman3!.Name);
        Assert.Null(handle.GetComponent<CollisionWeapon>());
        Assert.Null(decor.GetComponent<CollisionWeapon>());
        Assert.Equal(0.9f, tuned.GetComponent<CollisionWeapon>()!.DAMAGE);
    }
}
