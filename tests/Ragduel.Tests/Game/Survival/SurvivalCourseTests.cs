using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Arena.Survival;

namespace Ragduel.Tests.Game.Survival;

public class SurvivalCourseTests
{
    /// <summary>A course generated with bare named templates, from <paramref name="seed"/>.</summary>
    private static SurvivorMapGeneration Generate(ulong seed)
    {
        SurvivorMapGeneration gen = null!;
        var world = TestWorlds.WithScene(s =>
        {
            var root = new GameObject("Course");
            var holder = new GameObject("Generator");
            holder.Transform.SetParent(root.Transform);
            gen = holder.AddComponent<SurvivorMapGeneration>();
            GameObject T(string name) { var t = new GameObject(name); t.Transform.SetParent(root.Transform); t.SetActive(false); return t; }
            gen.EscalierMonte = T("up");
            gen.EscalierStable = T("flat");
            gen.EscalierDescend = T("down");
            gen.Propulseur = T("booster");
            gen.Plateform = T("platform");
            s.Add(root);
        }, out _);
        world.Random.Reseed(seed);
        world.StepFrame();
        return gen;
    }

    private static IEnumerable<ulong> Seeds => Enumerable.Range(1, 40).Select(i => (ulong)i);

    [Fact]
    public void GroundTrack_RepeatsUpFlatDown_AndAlwaysEndsRightAfterAStairsUpPieceBeyond222()
    {
        foreach (var seed in Seeds)
        {
            var ground = Generate(seed).Placed.Where(p => p.Name is "up" or "flat" or "down").ToList();
            for (int i = 0; i < ground.Count; i++)
                Assert.Equal(new[] { "up", "flat", "down" }[i % 3], ground[i].Name);
            var last = ground[^1];
            Assert.Equal("up", last.Name);
            Assert.True(last.Transform.Position.X >= SurvivorMapGeneration.CourseEnd - SurvivorMapGeneration.PieceWidth - 0.01f, $"seed {seed}: {last.Transform.Position.X}");
            // The piece before it started below 240: the loop went on only to end on a stairs-up piece.
            Assert.True(ground[^2].Transform.Position.X < SurvivorMapGeneration.CourseEnd);
            Assert.All(ground, g => Assert.Equal(1.5f, g.Transform.Position.Y));
        }
    }

    [Fact]
    public void Rows_StopAt240_AtTheirThreeHeights()
    {
        foreach (var seed in Seeds)
        {
            var platforms = Generate(seed).Placed.Where(p => p.Name == "platform").ToList();
            Assert.NotEmpty(platforms);
            Assert.All(platforms, p =>
            {
                Assert.True(p.Transform.Position.X < SurvivorMapGeneration.CourseEnd);
                Assert.Contains(p.Transform.Position.Y, new[] { 15f, 30f, 45f });
            });
        }
    }

    [Fact]
    public void Boosters_SitBesideFlatPiecesAndPlatforms_FiveFlatPiecesInSixAcrossManyCourses()
    {
        int flats = 0, withBooster = 0;
        foreach (var seed in Enumerable.Range(1, 300).Select(i => (ulong)i))
        {
            var placed = Generate(seed).Placed;
            for (int i = 0; i < placed.Count; i++)
            {
                if (placed[i].Name != "booster") continue;
                var host = placed[i - 1];
                Assert.Contains(host.Name, new[] { "flat", "platform" });
                Assert.InRange(placed[i].Transform.Position.X - host.Transform.Position.X, -10f, 10f);
                Assert.Equal(host.Transform.Position.Y, placed[i].Transform.Position.Y);
                Assert.Equal(SurvivorMapGeneration.BoosterTurn, placed[i].Transform.Rotation, 3);
            }
            for (int i = 0; i < placed.Count; i++)
            {
                if (placed[i].Name != "flat") continue;
                flats++;
                if (i + 1 < placed.Count && placed[i + 1].Name == "booster") withBooster++;
            }
        }
        Assert.InRange(withBooster / (double)flats, 5.0 / 6 - 0.05, 5.0 / 6 + 0.05);
    }

    [Fact]
    public void Clones_AreActive_AndTheTemplatesStayInactive()
    {
        var gen = Generate(5);
        Assert.All(gen.Placed, p => Assert.True(p.ActiveSelf));
        Assert.False(gen.EscalierMonte!.ActiveSelf);
    }

    /// <summary>A spawner of each kind with a pool of three, ticked by hand.</summary>
    private static (World World, MeteoreApparition Meteors, Createrrain Blocks) Spawners()
    {
        MeteoreApparition m = null!;
        Createrrain c = null!;
        var world = TestWorlds.WithScene(s =>
        {
            var rock = new GameObject("rock");
            rock.SetActive(false);
            var a = new GameObject("meteors");
            a.Transform.Position = new Vector3(100f, 0f, 0f);
            m = a.AddComponent<MeteoreApparition>();
            m.bloc = rock;
            m.MinPosition = -5f;
            m.MaxPosition = 5f;
            var b = new GameObject("blocks");
            c = b.AddComponent<Createrrain>();
            c.bloc = rock;
            c.MinPosition = 10f; c.MaxPosition = 20f; c.hauteurObjectmin = 30f; c.hauteurObjectmax = 35f;
            s.Add(rock); s.Add(a); s.Add(b);
        }, out _);
        world.StepFrame();
        return (world, m, c);
    }

    [Fact]
    public void MeteorTick_DropsTheFirstIdleRockFromHeight40AboveItsRange_AndAFullPoolDoesNothing()
    {
        var (_, m, _) = Spawners();
        Assert.Equal(3, m.blocs!.Clones.Count);
        Assert.All(m.blocs.Clones, c => Assert.False(c.ActiveSelf));
        for (int i = 0; i < 3; i++) m.CreaBlocs();
        Assert.All(m.blocs.Clones, c =>
        {
            Assert.True(c.ActiveSelf);
            Assert.Equal(MeteoreApparition.DropHeight, c.Transform.Position.Y);
            Assert.InRange(c.Transform.Position.X, 95f, 105f);
        });
        var before = m.blocs.Clones.Select(c => c.Transform.Position).ToArray();
        m.CreaBlocs();
        Assert.Equal(before, m.blocs.Clones.Select(c => c.Transform.Position).ToArray());
        // One back in the pool: the next tick reuses exactly that one.
        m.blocs.Clones[1].SetActive(false);
        m.CreaBlocs();
        Assert.True(m.blocs.Clones[1].ActiveSelf);
    }

    [Fact]
    public void MeteorsSwitchedOff_DropNothing_AndLeaveThePoolUntouched()
    {
        var (world, m, _) = Spawners();
        m.Enable = false;
        uint draw = new SeededRandom(world.Random.Seed).NextUInt();
        m.CreaBlocs();
        Assert.All(m.blocs!.Clones, c => Assert.False(c.ActiveSelf));
        Assert.Equal(0f, m.xpos);
    }

    [Fact]
    public void BlockTick_PlacesInWorldCoordinatesInsideItsRectangle()
    {
        var (_, _, c) = Spawners();
        c.CreaBlocs();
        var placed = Assert.Single(c.blocs!.Clones, b => b.ActiveSelf);
        Assert.InRange(placed.Transform.Position.X, 10f, 20f);
        Assert.InRange(placed.Transform.Position.Y, 30f, 35f);
        Assert.Equal(new Vector2(placed.Transform.Position.X, placed.Transform.Position.Y), c.blocPoolPosition);
    }

    [Fact]
    public void SurvivalMap_HasItsCourseInTheRegistry()
    {
        var definition = ArenaRegistry.Game.Find(ArenaTable.SurvivalMap);
        Assert.IsType<SurvivalCourse>(definition);
        var root = definition!.Build();
        Assert.NotNull(root.GetComponent<SurvivorMapGeneration>());
        Assert.Equal(SurvivalCourse.Flyers, root.GetComponentsInChildren<Ai_HP>(includeInactive: true).Count);
    }
}
