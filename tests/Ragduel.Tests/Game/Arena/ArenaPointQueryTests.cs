/*
 * Compares the physics' point queries with answers worked out independently, for a seeded duel in
 * each map that BuiltArenas lists. Plain and PlainScenery name the expected collider; both ask
 * Holds, which has Fresh rebuild the shape from the transforms, so the expectation uses no shape
 * kept by the physics. The world must not be stepped once points are gathered, or they would no
 * longer lie on the shapes they came from.
 */
using System.Numerics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Engine;
using Ragduel.Engine.PhysicsBackend;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Arena;

/// <summary>
/// The physics' point questions in every real arena, fighters and weapons in place, against the plain rule: every
/// collider's shape built afresh from its transforms and asked in turn. Points run over a grid and along every
/// collider's own corners, edges and centre (rotated pieces, circles and capsules among them); some colliders are
/// switched off, so disabled ones, triggers and masks all take part.
/// </summary>
public class ArenaPointQueryTests
{
    public static TheoryData<int> Maps() => ArenaPromiseTests.BuiltArenas();

    [Theory]
    [MemberData(nameof(Maps))]
    public void PointQuestions_GiveThePlainRulesAnswers(int map)
    {
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = map, Seed = 7, HealthBar = ArenaTable.PlayedOnlyWithHealthBars(map) }, out _);
        for (int i = 0; i < 40; i++) world.StepFrame();
        var colliders = world.Physics.Scene.Colliders;
        // Switches off indices 3, 14, 25 and so on, before the area and scenery are taken, so that
        // all the queries face the same set.
        for (int i = 3; i < colliders.Count; i += 11) colliders[i].Enabled = false;

        var points = new List<Vector2>();
        for (float x = -30f; x <= 30f; x += 0.9f)
            for (float y = -15f; y <= 30f; y += 0.9f) points.Add(new Vector2(x, y));
        var buffer = new ShapeBuffer();
        foreach (var c in colliders)
        {
            Fresh(c, buffer);
            for (int k = 0; k < buffer.Count; k++)
            {
                var piece = buffer[k];
                if (piece.IsCircle)
                {
                    points.Add(piece.Center);
                    points.Add(piece.Center + new Vector2(piece.Radius, 0f));
                    points.Add(piece.Center + new Vector2(0f, -piece.Radius * 1.0001f));
                    continue;
                }
                var v = buffer.VerticesOf(piece);
                for (int j = 0; j < v.Length; j++)
                {
                    points.Add(v[j]);
                    points.Add((v[j] + v[(j + 1) % v.Length]) / 2f);
                    // Scales about the world's origin, not the piece's centre, so the point may
                    // fall just outside or just inside the shape; a corner at x = 10 shifts by
                    // 0.002.
                    points.Add(v[j] * 1.0002f);
                }
            }
        }

        int solid = 1 << ProjectLayers.Ground | 1 << ProjectLayers.RedFighter;
        // Reaches one unit beyond the grid on each side. Points taken from colliders may lie
        // farther out, and the area is not asked about those.
        var area = world.Physics.Area(new Vector2(-31f, -16f), new Vector2(31f, 31f), solid);
        var scenery = world.Physics.Scenery();
        int hits = 0;
        foreach (var p in points)
        {
            var expected = Plain(world, colliders, p, ~0);
            if (expected is not null) hits++;
            Assert.Same(expected, world.Physics.OverlapPoint(p));
            Assert.Same(Plain(world, colliders, p, solid), world.Physics.OverlapPoint(p, solid));
            if (p.X is >= -31f and <= 31f && p.Y is >= -16f and <= 31f) Assert.Same(Plain(world, colliders, p, solid), area.OverlapPoint(p));
            foreach (int layer in new[] { ProjectLayers.BlueFighter, ProjectLayers.Ground })
            {
                var expectedScenery = PlainScenery(world, colliders, p, layer);
                Assert.Same(expectedScenery, world.Physics.SceneryAt(p, layer));
                Assert.Same(expectedScenery, scenery.SceneryAt(p, layer));
            }
        }
        // Two nulls count as the same, so queries that found nothing anywhere could pass; over a
        // twentieth of the points must hit.
        Assert.True(hits > points.Count / 20, $"only {hits} of {points.Count} points hit anything");
    }

    private static void Fresh(Collider2D c, ShapeBuffer into)
    {
        into.Clear();
        var m = Matrix3x2.Identity;
        // Goes from the collider up to the root with each parent multiplied on the right:
        // Matrix3x2 works on row vectors, so the innermost pose applies first.
        for (var t = c.Transform; t is not null; t = t.Parent) m *= PoseMath.LocalToParent(t);
        c.AppendShapes(into, m);
    }

    private static bool Holds(Collider2D c, Vector2 p)
    {
        if (!c.IsActiveAndEnabled || c.GameObject.IsDestroyed) return false;
        var buffer = new ShapeBuffer();
        Fresh(c, buffer);
        return buffer.Contains(p);
    }

    private static Collider2D? Plain(World world, List<Collider2D> colliders, Vector2 p, int mask)
    {
        Collider2D? best = null;
        foreach (var c in colliders)
        {
            if ((mask & (1 << c.GameObject.Layer)) == 0 || !Holds(c, p)) continue;
            float z = c.Transform.Position.Z;
            // The lowest z wins, then the highest serial: at equal z, serial 9 beats serial 4
            // whichever is listed first.
            if (best is not null && (z > best.Transform.Position.Z || (z == best.Transform.Position.Z && c.GameObject.Serial < best.GameObject.Serial))) continue;
            best = c;
        }
        return best;
    }

    private static Collider2D? PlainScenery(World world, List<Collider2D> colliders, Vector2 p, int layer)
    {
        // The first match in list order wins, whatever its z. The body pattern admits a collider
        // with no rigidbody or a static one.
        foreach (var c in colliders)
            if (!c.IsTrigger && world.Physics.Layers.Collides(layer, c.GameObject.Layer) && c.AttachedRigidbody is not { BodyType: not RigidbodyType2D.Static } && Holds(c, p)) return c;
        return null;
    }
}
