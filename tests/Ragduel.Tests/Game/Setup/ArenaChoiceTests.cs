/*
 * Checks which arena a round is played in and how the scene is dressed for it. BeginFixture takes
 * a set-up for the manager, one for GameBegin and a seed; Start runs the beginning of the round,
 * and the tests then read the chosen number, the arenas built, the sky, the backdrop and the
 * boundaries. ArenaTable holds the rows behind this, from -1 for survival to 31, with 21 standing
 * for a random choice. NamedArenas supplies arenas and records in Asked which numbers were
 * requested.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Setup;

public class ArenaChoiceTests
{
    /// <summary>
    /// Passed as the GameBegin set-up by tests that may land on any map, so that each number has an
    /// arena to build.
    /// </summary>
    private static void EveryArena(GameBegin g) => g.Arenas = NamedArenas.Every();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RandomDraw_NeverGives21_AndGives22OnlyWithHealthBars(bool healthBars)
    {
        var f = new BeginFixture(gm => gm.HealthBar = healthBars).Start();
        f.Begin.MapSelection = ArenaTable.RandomMap;
        var seen = new HashSet<int>();
        // With 4000 draws each number comes up well over a hundred times on average, so one that
        // is missing from the set was excluded and not just unlucky.
        for (int i = 0; i < 4000; i++) seen.Add(f.Begin.ResolveMap());
        Assert.DoesNotContain(21, seen);
        Assert.Equal(healthBars, seen.Contains(22));
        // 0 to 31 are 32 numbers. Without 21 there are 31, and without health bars 22 drops out
        // too, which leaves 30.
        Assert.Equal(healthBars ? 31 : 30, seen.Count);
        Assert.All(seen, m => Assert.InRange(m, 0, 31));
    }

    [Fact]
    public void RandomMapChoice_DrawsAFreshArenaEachRound_NeverTheRandomNumber()
    {
        var drawn = new HashSet<int>();
        for (ulong seed = 1; seed <= 60; seed++)
        {
            var f = new BeginFixture(gm => gm.map = ArenaTable.RandomMap, EveryArena, seed).Start();
            Assert.NotEqual(21, f.Begin.RandomMap);
            Assert.NotEqual(22, f.Begin.RandomMap);
            // The arena built must belong to the number drawn, so the expected name is looked up
            // from RandomMap and not written out.
            Assert.Equal(new[] { "arena " + ArenaTable.Row(f.Begin.RandomMap).TemplateName }, f.Arenas());
            drawn.Add(f.Begin.RandomMap);
        }
        // A draw that ignored the seed would give the same map 60 times and leave a single entry
        // here.
        Assert.True(drawn.Count > 15, $"only {drawn.Count} different maps in 60 rounds");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(31)]
    public void Survival_AlwaysBuildsTheSurvivalArena_AndShowsNoScores(int editorMap)
    {
        // The manager's map 3 and the scene's own MapSelection both compete with survival, and
        // both must lose to -1. Health bars are switched on as well, to show that survival hides
        // them.
        var f = new BeginFixture(gm => { gm.Survival = true; gm.OnePlayer = true; gm.map = 3; gm.HealthBar = true; },
            g => { EveryArena(g); g.MapSelection = editorMap; }).Start();
        Assert.Equal(-1, f.Begin.RandomMap);
        Assert.Equal(-1, f.Begin.minMap);
        Assert.Equal(new[] { "arena SurvivalMap" }, f.Arenas());
        Assert.False(f.ScoreL.ActiveSelf);
        Assert.False(f.ScoreR.ActiveSelf);
        Assert.False(f.BarL.ActiveSelf);
        Assert.All(f.Bounds, b => Assert.False(b.ActiveSelf));
        Assert.Equal(new Vector3(5, 420, 1), f.Backdrop.Transform.LocalScale);
        Assert.Equal(new Color(0.33333334f, 0.33333334f, 0.33333334f, 1f), f.Backdrop.StartColor);
        Assert.Equal(Color.White, f.Backdrop.EndColor);
    }

    [Fact]
    public void SurvivalWithTheRandomChoice_DrawsFromMinusOne()
    {
        var f = new BeginFixture(gm => gm.Survival = true, g => g.MapSelection = ArenaTable.RandomMap).Start();
        var seen = new HashSet<int>();
        // In survival the lower end of the draw moves from 0 to -1, so the survival arena can come
        // up, while 21 stays excluded.
        for (int i = 0; i < 3000; i++) seen.Add(f.Begin.ResolveMap());
        Assert.Contains(-1, seen);
        Assert.DoesNotContain(21, seen);
    }

    /// <summary>
    /// Numbers and template names do not run in step: map 5 is Map16, and 30 and 31 are crossed.
    /// The pairs are therefore written out, since a name computed from the number would hide a
    /// mix-up.
    /// </summary>
    [Theory]
    [InlineData(0, "Map1")]
    [InlineData(4, "Map5")]
    [InlineData(5, "Map16")]
    [InlineData(6, "Map7")]
    [InlineData(12, "Map13")]
    [InlineData(13, "Map17")]
    [InlineData(14, "Map15")]
    [InlineData(15, "Map6")]
    [InlineData(16, "Map14")]
    [InlineData(17, "Map18")]
    [InlineData(22, "Map22")]
    [InlineData(29, "Map29")]
    [InlineData(30, "Map31")]
    [InlineData(31, "Map30")]
    public void ChosenMap_BuildsOnlyItsOwnArena_UnderItsTableName(int map, string name)
    {
        var arenas = NamedArenas.Every();
        var f = new BeginFixture(gm => gm.map = map, g => g.Arenas = arenas).Start();
        Assert.Equal(map, f.Begin.RandomMap);
        // Only the chosen number may be requested. Building others and hiding them would pass a
        // check of what is visible but fail this one.
        Assert.Equal(new[] { map }, arenas.Asked);
        Assert.Equal(new[] { "arena " + name }, f.Arenas());
        Assert.False(f.Log.Contains("not built yet"));
    }

    [Fact]
    public void Table_HasOneRowPerMap_InOrder_WithOneNameEach()
    {
        // 33 numbers starting at -1 end at 31. The order matters as well as the set, since the
        // sequences are compared item by item.
        Assert.Equal(Enumerable.Range(-1, 33), ArenaTable.Rows.Select(r => r.Map));
        var names = ArenaTable.Rows.Where(r => !r.IsRandom).Select(r => r.TemplateName).ToList();
        // 33 rows less the random one leave 32 arenas, and a name used twice would lower the
        // distinct count.
        Assert.Equal(32, names.Distinct().Count());
        Assert.DoesNotContain("", names);
        Assert.Equal(new[] { 21 }, ArenaTable.Rows.Where(r => r.IsRandom).Select(r => r.Map));
        Assert.Equal(new[] { 22 }, ArenaTable.Rows.Where(r => r.OnlyWithHealthBars).Select(r => r.Map));
        // 32 and -2 are the first numbers beyond either end of the table.
        Assert.Throws<ArgumentOutOfRangeException>(() => ArenaTable.Row(32));
        Assert.Throws<ArgumentOutOfRangeException>(() => ArenaTable.Row(-2));
    }

    /// <summary>
    /// Unlike Row, which throws for -2 and 32, this question must answer false for them, so callers
    /// can ask about a number without checking it first.
    /// </summary>
    [Theory]
    [InlineData(22, true)]
    [InlineData(21, false)]
    [InlineData(0, false)]
    [InlineData(-2, false)]
    [InlineData(32, false)]
    public void PlayedOnlyWithHealthBars_IsMap22s_AndFalseForNumbersThatAreNoMap(int map, bool expected) =>
        Assert.Equal(expected, ArenaTable.PlayedOnlyWithHealthBars(map));

    [Fact]
    public void Map0_PaintsItsDuskGradient_Opaque()
    {
        var f = new BeginFixture(gm => gm.map = 0).Start();
        // The channels are bytes divided by 255, so 41 gives 0.16078432. Alpha must be 1 at both
        // ends of the gradient.
        Assert.Equal(new Color(0.16078432f, 0.13333334f, 0.13333334f, 1f), f.Backdrop.StartColor);
        Assert.Equal(new Color(0.78431374f, 0.5882353f, 0.5882353f, 1f), f.Backdrop.EndColor);
        Assert.Equal(new[] { "arena 0" }, f.Arenas());
    }

    [Fact]
    public void MissingArena_IsReportedOnce_AndNotReplacedByAnother()
    {
        // Only map 0 has an arena here, so falling back on another arena would be possible and
        // would show up in the list below.
        var arenas = new NamedArenas(new Dictionary<int, string> { [0] = "arena 0" });
        var f = new BeginFixture(gm => gm.map = 7, g => g.Arenas = arenas).Start();
        Assert.Equal(7, f.Begin.RandomMap);
        Assert.Equal(new[] { 7 }, arenas.Asked);
        Assert.Empty(f.Arenas());
        // Single fails on a repeated message as well as on a missing one.
        Assert.Single(f.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "map 7 has no arena in this scene");
        Assert.True(f.Clouds.ActiveSelf); // map 7's own sky
    }

    [Fact]
    public void CloudsAndSun_AreSwitchedOn_AndTheSunStaysPut_WhenItDoesNotMove()
    {
        var f = new BeginFixture(gm => gm.map = 1, EveryArena).Start();
        Assert.True(f.Clouds.ActiveSelf);
        Assert.True(f.Sun.ActiveSelf);
        // The sun's place in the fixture before the round begins, which the moving-sun test also
        // measures from.
        Assert.Equal(new Vector3(10, 8, 5), f.Sun.Transform.Position);
    }

    [Fact]
    public void MovingSun_ShiftsTheSunByAtMostFiveOnEachAxis()
    {
        // Collects one shift per seed. The range shows the limit, and the count of different
        // shifts shows that the sun is really drawn anew and not moved by a fixed amount.
        var shifts = new List<Vector3>();
        for (ulong seed = 1; seed <= 20; seed++)
        {
            var f = new BeginFixture(gm => gm.map = 2, EveryArena, seed).Start();
            var d = f.Sun.Transform.Position - new Vector3(10, 8, 5);
            Assert.InRange(d.X, -5f, 5f);
            Assert.InRange(d.Y, -5f, 5f);
            Assert.Equal(0f, d.Z);
            shifts.Add(d);
        }
        Assert.True(shifts.Distinct().Count() > 10);
    }

    [Fact]
    public void CloudsOnly_LeavesTheSunOff()
    {
        // Map 27 has clouds but no sun, so the two must be switched separately.
        var f = new BeginFixture(gm => gm.map = 27, EveryArena).Start();
        Assert.True(f.Clouds.ActiveSelf);
        Assert.False(f.Sun.ActiveSelf);
    }

    [Fact]
    public void Map16_RaisesTheThirdBoundaryPiece_AlongItsOwnAxes()
    {
        var f = new BeginFixture(gm => gm.map = 16, EveryArena).Start();
        var p = f.Bounds[2].Transform.Position;
        Assert.Equal(-5f, p.X, 4);  // the piece is turned 90 degrees: its own up is the world's left
        Assert.Equal(0f, p.Y, 4);
        // A neighbouring piece stays at the origin, so the shift is meant for the third piece
        // alone.
        Assert.Equal(Vector3.Zero, f.Bounds[1].Transform.Position);
        Assert.All(f.Bounds, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void Map28_WidensAndMovesTheBackdrop_AndRemovesTheBoundaries()
    {
        var f = new BeginFixture(gm => gm.map = 28, EveryArena).Start();
        Assert.Equal(new Vector3(50, 548, 1), f.Backdrop.Transform.LocalScale);
        // The local position is compared, so the numbers are relative to the backdrop's parent.
        Assert.Equal(new Vector3(11, 116, 27.9f), f.Backdrop.Transform.LocalPosition);
        // With the boundaries off, nothing of them may stay active, in contrast to map 16, where
        // all of them do.
        Assert.All(f.Bounds, b => Assert.False(b.ActiveSelf));
    }
}
