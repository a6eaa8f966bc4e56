/*
 * Checks how SurvivorMapGeneration lays out a survival course and how the two spawners take rocks
 * from their pools. Generate builds a scene of bare templates, reseeds the world's random source
 * and steps one frame; the tests then read gen.Placed, telling pieces apart by template name and
 * rows by height. Layout tests repeat this over many seeds, so they assert bounds and ratios that
 * hold across draws, not one fixed layout. Spawners builds a separate scene whose ticks the tests
 * fire by calling CreaBlocs directly. The last test builds the course found in the arena registry.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Arena.Survival;

namespace Ragduel.Tests.Game.Survival;

public class SurvivalCourseTests
{
    /// <summary>A course generated with bare named templates, from <paramref name="seed"/>.</summary>
    private static SurvivorMapGeneration Generate(ulong seed) => Generate(seed, out _, out _);

    private static SurvivorMapGeneration Generate(ulong seed, out World world, out Rigidbody2D enemyPiece, bool withBooster = true)
    {
        SurvivorMapGeneration gen = null!;
        Rigidbody2D piece = null!;
        world = TestWorlds.WithScene(s =>
        {
            var enemy = new GameObject("piece");
            piece = enemy.AddComponent<Rigidbody2D>();
            // Frozen at the start so that a test can see generation clear the constraints; with
            // None here that test would pass without proving anything.
            piece.Constraints = RigidbodyConstraints2D.FreezeAll;
            enemy.AddComponent<Ragduel.Game.Fighters.skinad>();
            // Inactive, so generation has to find this body part even though it is switched off.
            enemy.SetActive(false);
            s.Add(enemy);
            var root = new GameObject("Course");
            var holder = new GameObject("Generator");
            holder.Transform.SetParent(root.Transform);
            gen = holder.AddComponent<SurvivorMapGeneration>();
            // Templates are inactive children of the course root. Their names matter: the tests
            // filter Placed by them, so renaming one here silently empties those filters.
            GameObject T(string name) { var t = new GameObject(name); t.Transform.SetParent(root.Transform); t.SetActive(false); return t; }
            gen.EscalierMonte = T("up");
            gen.EscalierStable = T("flat");
            gen.EscalierDescend = T("down");
            gen.Propulseur = withBooster ? T("booster") : null;
            gen.Plateform = T("platform");
            s.Add(root);
        }, out _);
        // The reseed must come before the first frame, so that what is drawn during that frame
        // depends on the seed alone and a failing seed can be replayed.
        world.Random.Reseed(seed);
        world.StepFrame();
        enemyPiece = piece;
        return gen;
    }

    /// <summary>
    /// Seeds 1 to 40; failure messages that name the seed let one course be generated again on its
    /// own.
    /// </summary>
    private static IEnumerable<ulong> Seeds => Enumerable.Range(1, 40).Select(i => (ulong)i);

    [Fact]
    public void GroundTrack_RepeatsUpFlatDown_AndAlwaysEndsRightAfterAStairsUpPieceBeyond222()
    {
        foreach (var seed in Seeds)
        {
            var ground = Generate(seed).Placed.Where(p => p.Name is "up" or "flat" or "down").ToList();
            // Index modulo 3 gives the expected name: 0 is up, 1 flat, 2 down, 3 up again. A
            // skipped or doubled piece shifts all later names and fails here.
            for (int i = 0; i < ground.Count; i++)
                Assert.Equal(new[] { "up", "flat", "down" }[i % 3], ground[i].Name);
            var last = ground[^1];
            Assert.Equal("up", last.Name);
            // With a course end of 240 and a width of 17.66 the bound is 222.34; the extra 0.01
            // absorbs float rounding.
            Assert.True(last.Transform.Position.X >= SurvivorMapGeneration.CourseEnd - SurvivorMapGeneration.PieceWidth - 0.01f, $"seed {seed}: {last.Transform.Position.X}");
            // The piece before it started below 240: the loop went on only to end on a stairs-up piece.
            Assert.True(ground[^2].Transform.Position.X < SurvivorMapGeneration.CourseEnd);
            Assert.All(ground, g => Assert.Equal(1.5f, g.Transform.Position.Y));
        }
    }

    [Fact]
    public void GroundPieces_Follow17Point66Apart_AndEachGapAfterADownPieceIsAWholeNumberFrom30To59()
    {
        foreach (var seed in Seeds)
        {
            var ground = Generate(seed).Placed.Where(p => p.Name is "up" or "flat" or "down").ToList();
            Assert.Equal(SurvivorMapGeneration.PieceWidth, ground[0].Transform.Position.X, 3);
            for (int i = 1; i < ground.Count; i++)
            {
                // Distance between the starts of two neighbours. The piece on the left decides the
                // rule: after "down" comes a random gap, after "up" or "flat" exactly one piece
                // width.
                float step = ground[i].Transform.Position.X - ground[i - 1].Transform.Position.X;
                if (ground[i - 1].Name == "down")
                {
                    // The bounds are 30 and 59 widened by 0.01, because subtracting two float
                    // positions can land just beside a whole number.
                    Assert.InRange(step, 29.99f, 59.01f);
                    Assert.Equal(MathF.Round(step), step, 2);
                }
                else Assert.Equal(SurvivorMapGeneration.PieceWidth, step, 2);
            }
        }
    }

    [Fact]
    public void Rows_StartWhereTheirDrawsSay_AndEachRunsToWithinOneGapOf240()
    {
        bool rowOneStartedBelow10 = false;
        foreach (var seed in Seeds)
        {
            var platforms = Generate(seed).Placed.Where(p => p.Name == "platform").ToList();
            // Selects by exact height and keeps the order of placement, so row[0] is the first
            // platform of a row and row[^1] its last.
            float[] Row(float height) => platforms.Where(p => p.Transform.Position.Y == height).Select(p => p.Transform.Position.X).ToArray();
            var one = Row(15f);
            var two = Row(30f);
            var three = Row(45f);
            // Row 1 starts in [-10, 17.66]; row 2 adds half of it, row 3 half of row 2's start.
            Assert.InRange(one[0], -10f, 17.66f);
            // Worked lower bounds: -10 + (-10 / 2) = -15 for row 2 and -10 + (-15 / 2) = -17.5 for
            // row 3. Upper bounds: 17.66 + 8.83 = 26.49, then 17.66 + 13.245 = 30.905.
            Assert.InRange(two[0], -15f, 17.66f + 17.66f / 2f);
            Assert.InRange(three[0], -17.5f, 17.66f + (17.66f + 17.66f / 2f) / 2f);
            // Collected over the seeds, since a single course may well start at 10 or later; one
            // start below 10 is enough to show that the low part of the range is drawn.
            rowOneStartedBelow10 |= one[0] < 10f;
            foreach (var row in new[] { one, two, three })
            {
                // The largest gap is 69, so a row may end at 171 or beyond. If it stopped earlier,
                // even the longest gap would still have left room for another platform before 240.
                Assert.True(row[^1] >= SurvivorMapGeneration.CourseEnd - 69f, $"seed {seed}: a row stopped at {row[^1]}");
                for (int i = 1; i < row.Length; i++) Assert.InRange(row[i] - row[i - 1], 29.99f, 69.01f);
            }
        }
        Assert.True(rowOneStartedBelow10);
    }

    [Fact]
    public void Generation_FreesEverySurvivalBodyPart_ActiveOrNot()
    {
        Generate(3, out _, out var piece);
        Assert.Equal(RigidbodyConstraints2D.None, piece.Constraints);
    }

    [Fact]
    public void AMissingTemplate_IsLeftOut_AndTheRestIsBuilt()
    {
        var gen = Generate(3, out var world, out _, withBooster: false);
        // A null booster template must yield no booster pieces while the ground is still built.
        // The empty exception list below shows that the gap is skipped, not thrown over and caught
        // by the world.
        Assert.DoesNotContain(gen.Placed, p => p.Name == "booster");
        Assert.Contains(gen.Placed, p => p.Name == "flat");
        Assert.Empty(world.CaughtExceptions);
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
                // The limit is strict for platforms, unlike the ground track, whose last pieces
                // may start past the end to finish on a stairs-up piece.
                Assert.True(p.Transform.Position.X < SurvivorMapGeneration.CourseEnd);
                Assert.Contains(p.Transform.Position.Y, new[] { 15f, 30f, 45f });
            });
        }
    }

    [Fact]
    public void Boosters_SitBesideFlatPiecesAndPlatforms_FiveFlatPiecesInSixAndTwoPlatformsInThreeAcrossManyCourses()
    {
        int flats = 0, withBooster = 0, platforms = 0, platformsWithBooster = 0;
        // Uses 300 courses instead of the shared 40, because the ratios below need a large sample
        // to stay within their tolerance of 0.05.
        foreach (var seed in Enumerable.Range(1, 300).Select(i => (ulong)i))
        {
            var placed = Generate(seed).Placed;
            for (int i = 0; i < placed.Count; i++)
            {
                if (placed[i].Name != "booster") continue;
                // Relies on a booster being listed directly after the piece it belongs to; a
                // booster at index 0 would have no host and fail on the index.
                var host = placed[i - 1];
                Assert.Contains(host.Name, new[] { "flat", "platform" });
                Assert.InRange(placed[i].Transform.Position.X - host.Transform.Position.X, -10f, 10f);
                Assert.Equal(host.Transform.Position.Y, placed[i].Transform.Position.Y);
                Assert.Equal(SurvivorMapGeneration.BoosterTurn, placed[i].Transform.Rotation, 3);
            }
            for (int i = 0; i < placed.Count; i++)
            {
                // The same neighbour rule read forwards; the bounds check covers the last piece,
                // which has nothing after it.
                bool boosted = i + 1 < placed.Count && placed[i + 1].Name == "booster";
                if (placed[i].Name == "flat") { flats++; if (boosted) withBooster++; }
                if (placed[i].Name == "platform") { platforms++; if (boosted) platformsWithBooster++; }
            }
        }
        // Five in six allows 0.783 to 0.883, and two in three below allows 0.617 to 0.717.
        Assert.InRange(withBooster / (double)flats, 5.0 / 6 - 0.05, 5.0 / 6 + 0.05);
        Assert.InRange(platformsWithBooster / (double)platforms, 2.0 / 3 - 0.05, 2.0 / 3 + 0.05);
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
            // Placed away from the origin so that the range of -5 to 5 becomes 95 to 105 in the
            // world; a spawner that ignored its own position would drop near 0 and be noticed.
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
        // The pools are read only after this frame; both spawners use the same inactive rock as
        // their template.
        world.StepFrame();
        return (world, m, c);
    }

    [Fact]
    public void MeteorTick_DropsTheFirstIdleRockFromHeight40AboveItsRange_AndAFullPoolDoesNothing()
    {
        var (_, m, _) = Spawners();
        Assert.Equal(3, m.blocs!.Clones.Count);
        Assert.All(m.blocs.Clones, c => Assert.False(c.ActiveSelf));
        // Three ticks for a pool of three: each must take a different idle rock, or one would
        // still be inactive in the check below.
        for (int i = 0; i < 3; i++) m.CreaBlocs();
        Assert.All(m.blocs.Clones, c =>
        {
            Assert.True(c.ActiveSelf);
            Assert.Equal(MeteoreApparition.DropHeight, c.Transform.Position.Y);
            Assert.InRange(c.Transform.Position.X, 95f, 105f);
        });
        // ToArray copies the positions now. A lazy query would be evaluated after the next tick
        // and compare the new positions with themselves.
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
        // A position still at zero shows that the tick stored no drop place, besides activating no
        // rock.
        Assert.Equal(0f, m.xpos);
    }

    [Fact]
    public void BlockTick_PlacesInWorldCoordinatesInsideItsRectangle()
    {
        var (_, _, c) = Spawners();
        c.CreaBlocs();
        // Fails unless exactly one clone is active, so it also proves that one tick places one
        // block.
        var placed = Assert.Single(c.blocs!.Clones, b => b.ActiveSelf);
        Assert.InRange(placed.Transform.Position.X, 10f, 20f);
        Assert.InRange(placed.Transform.Position.Y, 30f, 35f);
        Assert.Equal(new Vector2(placed.Transform.Position.X, placed.Transform.Position.Y), c.blocPoolPosition);
    }

    [Fact]
    public void SurvivalMap_HasItsCourseInTheRegistry()
    {
        var definition = ArenaRegistry.Game.Find(ArenaTable.SurvivalMap);
        // Fails on null too, which is what makes the non-null use of the definition below hold.
        Assert.IsType<SurvivalCourse>(definition);
        var root = definition!.Build();
        Assert.NotNull(root.GetComponent<SurvivorMapGeneration>());
        // Inactive flyers are counted as well; without that flag, those switched off at the start
        // would be missed.
        Assert.Equal(SurvivalCourse.Flyers, root.GetComponentsInChildren<Ai_HP>(includeInactive: true).Count);
    }
}
