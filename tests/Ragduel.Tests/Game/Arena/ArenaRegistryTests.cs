/*
 * Checks that the arena registry, the fight set-up and the menu agree with the rows of ArenaTable.
 * The small TestArena feeds the registry's constructor good and bad sets of definitions, while the
 * other tests use the real ArenaRegistry.Game. From there an arena is followed outwards: built
 * detached, captioned for the chooser, placed in the world by a started fight, and drawn as a
 * preview.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Scenes;
using Ragduel.Tests.Game.Setup;

namespace Ragduel.Tests.Game.Arena;

public class ArenaRegistryTests
{
    /// <summary>An arena of one named box, for any map number.</summary>
    private sealed class TestArena : ArenaDefinition
    {
        /// <summary>
        /// Without a name the arena is called after its number, so arenas of different maps never
        /// clash by name.
        /// </summary>
        private readonly int _map;
        private readonly string? _name;
        public TestArena(int map, string? name = null) => (_map, _name) = (map, name);
        public override int Map => _map;
        public override string Name => _name ?? "ARENA " + _map;
        protected override void Lay(Transform root) => new GameObject("box").Transform.SetParent(root);
    }

    [Fact]
    public void GameRegistry_BuildsEachDefinitionFresh_Detached_UnderItsMapsName()
    {
        Assert.NotNull(ArenaRegistry.Game.Find(0));  // the arena every unbuilt map falls back to
        Assert.Null(ArenaRegistry.Game.Find(ArenaTable.RandomMap));
        // Rows include maps that have no definition, and for those Build must give null just as
        // Find does. For the rest, a null World shows that building does not spawn, and a second
        // build must be another object.
        foreach (var row in ArenaRegistry.Game.Rows)
        {
            var definition = ArenaRegistry.Game.Find(row.Map);
            var built = ArenaRegistry.Game.Build(row.Map);
            if (definition is null)
            {
                Assert.Null(built);
                continue;
            }
            Assert.Equal(row.Map, definition.Map);
            Assert.Equal(row.TemplateName, built!.Name);
            Assert.Null(built.World);
            Assert.NotSame(built, ArenaRegistry.Game.Build(row.Map));
        }
    }

    [Theory]
    [InlineData("FORGE", "FORGE")]
    [InlineData("FORGE", "")]
    [InlineData("FORGE", " ")]
    public void Registry_RefusesANamelessArena_AndTwoArenasOfOneName(string first, string second)
    {
        // The map numbers differ, so only the names can cause the refusal.
        var definitions = new[] { new TestArena(0, first), new TestArena(1, second) };

        Assert.IsType<ArgumentException>(Record.Exception(() => new ArenaRegistry(definitions)));
    }

    /// <summary>
    /// RANDOM has to come from the row alone, since Find gives null for that entry.
    /// </summary>
    [Theory]
    [InlineData(19, "19 · TRAIN STATION")]
    [InlineData(0, "0 · FORGE")]
    [InlineData(ArenaTable.RandomMap, "RANDOM")]
    [InlineData(ArenaTable.SurvivalMap, "SURVIVAL")]
    public void TheChooser_NamesEachMap_WithItsNumber(int map, string caption) =>
        Assert.Equal(caption, MapThumbnails.Caption(ArenaTable.Row(map), ArenaRegistry.Game.Find(map)));

    /// <summary>
    /// Passing null outright keeps this independent of whether the registry has an arena for map 7.
    /// </summary>
    [Fact]
    public void TheChooser_ShowsTheBareNumber_OfAMapWithNoArena() =>
        Assert.Equal("MAP 7", MapThumbnails.Caption(ArenaTable.Row(7), null));

    [Theory]
    [InlineData(new[] { -1, 31 }, null)]
    [InlineData(new[] { 4, 4 }, typeof(ArgumentException))]
    [InlineData(new[] { 21 }, typeof(ArgumentException))]
    [InlineData(new[] { -2 }, typeof(ArgumentOutOfRangeException))]
    [InlineData(new[] { 32 }, typeof(ArgumentOutOfRangeException))]
    public void Registry_TakesOneArenaPerMap_AndRefusesTheRandomEntryAndNumbersThatAreNoMap(int[] maps, Type? refused)
    {
        var definitions = maps.Select(m => new TestArena(m)).ToArray();
        if (refused is not null)
        {
            // IsType wants the exact type, so an ArgumentOutOfRangeException does not pass for the
            // plain ArgumentException, although it derives from it.
            Assert.IsType(refused, Record.Exception(() => new ArenaRegistry(definitions)));
            return;
        }
        // Each row is asked, not just the filled ones: with -1 and 31 given, those two build a
        // "box" and every other row must build null.
        var registry = new ArenaRegistry(definitions);
        foreach (var row in registry.Rows)
            Assert.Equal(maps.Contains(row.Map) ? "box" : null, registry.Build(row.Map)?.Transform.GetChild(0).GameObject.Name);
        // A number outside the range throws, whereas a valid map without an arena gives null.
        Assert.Throws<ArgumentOutOfRangeException>(() => registry.Find(32));
    }

    /// <summary>
    /// Reads the table rather than the registry's definitions, so a map whose arena is missing is
    /// still tried and fails the name check.
    /// </summary>
    public static TheoryData<int> EveryArenaNumber()
    {
        var data = new TheoryData<int>();
        foreach (var row in ArenaTable.Rows)
            if (!row.IsRandom && row.Map != ArenaTable.SurvivalMap) data.Add(row.Map);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryArenaNumber))]
    public void Fight_BuildsEachMapsOwnArena(int map)
    {
        // Map number and registry are both handed over before Start, and the results are read from
        // the fixture afterwards.
        var f = new BeginFixture(gm => gm.map = map, g => g.Arenas = ArenaRegistry.Game).Start();
        var played = ArenaTable.Row(map);
        Assert.Equal(played.TemplateName, f.Begin.Arena!.Name);
        Assert.Same(f.World, f.Begin.Arena.World);
        Assert.Equal(played.BackdropStart, f.Backdrop.StartColor);
        Assert.DoesNotContain(f.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Empty(f.World.CaughtExceptions);
    }

    [Fact]
    public void MenuPreviews_AreOnePerRegistryRow_InItsSkyColours_WithTheRandomAndHealthBarMarksWhereTheRowSaysSo()
    {
        // The panel is never spawned; the previews are read straight from its children. Comparing
        // the map numbers in order first also proves the counts equal, which matters because Zip
        // would silently drop the surplus of the longer side.
        var panel = new GameObject("panel");
        MapThumbnails.Build(panel.Transform, System.Numerics.Vector2.Zero, 10, 0, ArenaRegistry.Game);
        var previews = panel.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(ArenaRegistry.Game.Rows.Select(r => r.Map), previews.Select(p => p.GetComponent<map>()!.MapNum));
        foreach (var (row, preview) in ArenaRegistry.Game.Rows.Zip(previews))
        {
            // Each mark is compared both ways, so one shown on a row that does not ask for it
            // fails too.
            var texts = preview.GetComponentsInChildren<TextLabel>().Select(t => t.Text).ToList();
            Assert.Equal(row.IsRandom, texts.Contains("RANDOM"));
            Assert.Equal(row.OnlyWithHealthBars, texts.Contains("HEALTH BARS"));
            if (row.IsRandom) continue;
            var sky = preview.GetComponent<LineRenderer>()!;
            Assert.Equal(row.BackdropStart, sky.StartColor);
            Assert.Equal(row.BackdropEnd, sky.EndColor);
        }
    }
}
