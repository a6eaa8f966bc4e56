using System.Numerics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Engine;
using Ragduel.Game.Arena.Hazards;
using Ragduel.Game.Arena;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Scenes;
using Ragduel.Game;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Arena;

/// <summary>
/// Every arena of the registry, fought over by the computer on both sides in the real fight scene: it must be the
/// map's own arena with its row's extras, run cleanly, and keep every body at a finite place near the arena.
/// </summary>
public class EveryArenaTests
{
    public const int Steps = 600;

    public static TheoryData<int> BuiltMaps()
    {
        var maps = new TheoryData<int>();
        foreach (var row in ArenaRegistry.Game.Rows)
            if (row.Map >= 0 && ArenaRegistry.Game.Find(row.Map) is not null) maps.Add(row.Map);
        return maps;
    }

    private static World Fight(int map, out MemoryLogSink log) =>
        DuelRunnerTests.DuelWorld(new LaunchOptions { Map = map, Seed = (ulong)(map + 100), HealthBar = ArenaTable.PlayedOnlyWithHealthBars(map) }, out log);

    [Theory]
    [MemberData(nameof(BuiltMaps))]
    public void Arena_RunsSixHundredStepsOfComputerDuel_Cleanly(int map)
    {
        var world = Fight(map, out var log);

        var report = new DuelRunner(world, rounds: 50, maxStepsPerRound: 3000) { MaxSteps = Steps }.Run();

        Assert.True(report.ExceptionCount == 0, $"{report.ExceptionCount} exceptions caught, first: {string.Join(" | ", report.FirstExceptions)}");
        Assert.True(report.FaultCount == 0, $"{report.FaultCount} body faults, first: {string.Join(" | ", report.FirstFaults)}");
        Assert.Equal(Steps, report.Steps);
        Assert.All(report.Rounds, r => Assert.Equal(map, r.Map));
        Assert.False(log.Contains($"map {map} is not built yet"));
    }

    [Theory]
    [MemberData(nameof(BuiltMaps))]
    public void Arena_IsTheMapsOwn_WithItsRowsExtras(int map)
    {
        var world = Fight(map, out _);
        world.StepFrame();
        world.StepFrame();
        var setup = world.FindComponent<GameBegin>("GameBegin")!;
        var row = ArenaTable.Row(map);

        Assert.Equal(row.TemplateName, setup.Arena!.Name);
        Assert.Equal(row.Extras.HasFlag(ArenaExtras.Clouds), setup.NuageSystem!.ActiveSelf);
        Assert.Equal(row.Extras.HasFlag(ArenaExtras.Sun), setup.Soleil!.ActiveSelf);
        Assert.All(setup.LimiteDeLaMap, piece => Assert.Equal(!row.Extras.HasFlag(ArenaExtras.BoundariesOff), piece.ActiveSelf));
        // The ceiling is raised 5 on the map that asks for it, and only there.
        Assert.Equal(row.Extras.HasFlag(ArenaExtras.RaiseThirdBoundary) ? 22f : 17f, setup.LimiteDeLaMap[2].Transform.Position.Y, 4);
        // A lethal zone in every arena but the one that health alone decides.
        Assert.Equal(!row.OnlyWithHealthBars, setup.Arena.GetComponentsInChildren<endgame>().Count > 0);
    }
}

/// <summary>What every arena of the registry promises: ground and room at the start points, a lethal zone under every
/// electric field, and a menu preview drawn from its own shapes.</summary>
public class ArenaPromiseTests
{
    public static TheoryData<int> BuiltArenas()
    {
        var data = new TheoryData<int>();
        foreach (var row in ArenaRegistry.Game.Rows)
            if (ArenaRegistry.Game.Find(row.Map) is not null && row.Map != ArenaTable.SurvivalMap) data.Add(row.Map);
        return data;
    }

    /// <summary>The arena spawned alone in a world with the game's layers, so its colliders answer point queries.</summary>
    private static (World World, GameObject Arena) Spawned(int map)
    {
        var world = TestWorlds.Create();
        ProjectLayers.Apply(world);
        var arena = world.Spawn(ArenaRegistry.Game.Build(map)!);
        return (world, arena);
    }

    private static bool SolidAt(GameObject arena, Vector2 point) =>
        arena.GetComponentsInChildren<Collider2D>().Any(c => !c.IsTrigger && c.OverlapPoint(point));

    [Theory]
    [MemberData(nameof(BuiltArenas))]
    public void Arena_HasGroundUnderBothStartingPoints_AndRoomAboveThem(int map)
    {
        var (_, arena) = Spawned(map);
        foreach (var start in new[] { FightScene.BlueStart, FightScene.RedStart })
        {
            Assert.True(SolidAt(arena, start - new Vector2(0, 0.1f)), $"no ground under {start}");
            for (float up = 0.2f; up < 3.5f; up += 0.3f)
                Assert.False(SolidAt(arena, start + new Vector2(0, up)), $"something solid {up} above {start}");
        }
    }

    [Theory]
    [MemberData(nameof(BuiltArenas))]
    public void Arena_HasALethalZoneUnderEveryElectricField_ThatAStrippedFighterFallsInto(int map)
    {
        var (_, arena) = Spawned(map);
        var lethal = arena.GetComponentsInChildren<endgame>().Select(e => e.GetComponent<Collider2D>()!).ToList();
        foreach (var field in arena.GetComponentsInChildren<electricity>())
        {
            var box = field.GetComponent<BoxCollider2D>()!;
            var centre = new Vector2(field.Transform.Position.X, field.Transform.Position.Y);
            foreach (float dx in new[] { -box.Size.X / 2f + 0.05f, 0f, box.Size.X / 2f - 0.05f })
            {
                bool caught = false;
                for (float y = centre.Y; y > -60f && !caught; y -= 0.25f)
                    caught = lethal.Any(c => c.OverlapPoint(new Vector2(centre.X + dx, y)));
                Assert.True(caught, $"nothing lethal under the field at x = {centre.X + dx}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(BuiltArenas))]
    public void MenuPreview_DrawsTheArenasOwnGround_UnderTheFighters(int map)
    {
        var panel = new GameObject("panel");
        MapThumbnails.Build(panel.Transform, Vector2.Zero, 10, 0, ArenaRegistry.Game);
        var preview = panel.Transform.Children.Select(c => c.GameObject).Single(p => p.GetComponent<Ragduel.Game.map>()!.MapNum == map);

        // The colour of the slab under the blue start, as the arena draws it.
        var (_, arena) = Spawned(map);
        var under = FightScene.BlueStart - new Vector2(0, 0.1f);
        var ground = arena.GetComponentsInChildren<Collider2D>().First(c => !c.IsTrigger && c.OverlapPoint(under)).GetComponent<SpriteRenderer>()!;

        var shapes = preview.GetComponentsInChildren<SpriteRenderer>();
        Assert.Contains(shapes, s => s.Shape == ShapeKind.Polygon && s.Color == ground.Color);
        Assert.All(shapes.Where(s => s.Shape == ShapeKind.Polygon).SelectMany(s => s.Points!),
            p => Assert.True(MathF.Abs(p.X) <= MapThumbnails.Size.X / 2f + 0.01f && MathF.Abs(p.Y) <= MapThumbnails.Size.Y / 2f + 0.01f, $"{p} outside the picture"));
    }

    public static TheoryData<float[], float[]> Clips() => new()
    {
        // polygon (x, y pairs), what is left inside the box of half-size (10, 5), as x, y pairs in order
        { new float[] { -2, -2, 2, -2, 2, 2, -2, 2 }, new float[] { -2, -2, 2, -2, 2, 2, -2, 2 } },  // inside: unchanged
        { new float[] { 8, -1, 12, -1, 12, 1, 8, 1 }, new float[] { 8, -1, 10, -1, 10, 1, 8, 1 } },  // over the right edge
        { new float[] { -4, -8, 4, -8, 4, -3, -4, -3 }, new float[] { -4, -5, 4, -5, 4, -3, -4, -3 } },  // over the bottom
        { new float[] { 20, 0, 30, 0, 25, 4 }, new float[0] },  // wholly outside
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Miniature_CutsShapesAtThePicturesEdge(float[] polygon, float[] expected)
    {
        static List<Vector2> Points(float[] xy) => Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToList();
        var clipped = ArenaMiniature.ClipToBox(Points(polygon), new Vector2(10, 5));
        var want = Points(expected);
        Assert.Equal(want.Count, clipped.Count);
        // The same outline, whichever corner the clip starts from.
        foreach (var p in want) Assert.Contains(clipped, q => Vector2.Distance(p, q) < 1e-4f);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(14)]
    public void FighterStrippedByAnElectricField_FallsIntoTheLethalZone_AndLosesTheRound(int map)
    {
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = map, BlueLevel = 1, RedLevel = 1 }, out _);
        for (int i = 0; i < FightScene.ReleaseCount + 2; i++) world.StepFrame();
        var settings = world.FindObjectOfType<GameManager>(includeInactive: true)!;
        var field = world.FindObjectsOfType<electricity>().OrderBy(e => e.Transform.Position.X).First();
        var blue = world.Find("Perso")!;

        // Carry the blue fighter, whole, into the leftmost field.
        var torso = world.Find("Corps")!.GetComponent<Rigidbody2D>()!;
        var shift = new Vector2(field.Transform.Position.X, field.Transform.Position.Y) - torso.Position;
        foreach (var body in blue.GetComponentsInChildren<Rigidbody2D>())
        {
            body.Position += shift;
            body.Velocity = Vector2.Zero;
        }
        for (int i = 0; i < 150 && settings.DroiteVictory == 0; i++) world.StepFrame();

        Assert.Same(blue, field.ParentStick);
        Assert.Equal((0, 1), (settings.GaucheVictory, settings.DroiteVictory));
        Assert.Empty(world.CaughtExceptions);
    }
}
