/*
 * Drops a two-part fighter and a crate towards a lethal pool and checks which of them sinks, how
 * deep, and who is given the win. Each test builds its own Pond, which sets up a world with its
 * game state, the pool under a raised root and the bodies above it, and then advances it frame by
 * frame. The surface is at 2 − 3 = −1 in the world, and every height is measured from there, so
 * code that took the local −3 for the surface would fail.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena.Kit;
using Ragduel.Tests.Game.Setup;

namespace Ragduel.Tests.Game.Arena;

/// <summary>A fighter that falls into a lethal pool loses on the first touch and goes under; nothing else sinks.</summary>
public class PoolSinkTests
{
    private static readonly PoolLook Lava = new(new Color(0.9f, 0.3f, 0.05f, 1f), new Color(1f, 0.7f, 0.2f, 1f), Color.White);

    // The pool lies under a raised root, so its surface is not its local one.
    private const float RootY = 2f, LocalSurface = -3f, Surface = RootY + LocalSurface;

    private sealed class Pond
    {
        public readonly World World;
        public readonly GameManager Gm;
        public PoolSink Sink = null!;
        public Rigidbody2D Head = null!, Arm = null!, Crate = null!;

        /// <summary>
        /// The crate is spawned in both cases. Without a fighter the constructor returns early:
        /// Head and Arm stay null and no frame has run, so a test that asks for no fighter must not
        /// touch them.
        /// </summary>
        public Pond(bool withFighter)
        {
            World = SetupWorlds.WithState(out Gm, out _);
            ProjectLayers.Apply(World);
            var root = new GameObject("arena");
            root.Transform.Position = new Vector3(0, RootY, 0);
            Sink = ArenaHazards.Pool(root.Transform, "Lave", 0f, LocalSurface, 20f, Lava).GetComponent<PoolSink>()!;
            World.Spawn(root);

            Crate = Body(null, "crate", ProjectLayers.Ground, new Vector2(-6f, Surface + 1f));
            if (!withFighter) return;
            var fighter = new GameObject("Perso 2");
            Head = Body(fighter, "Tete (3)", ProjectLayers.RedFighter, new Vector2(3f, Surface + 2.2f));
            Arm = Body(fighter, "bras d", ProjectLayers.RedFighter, new Vector2(3f, Surface + 1f));
            World.Spawn(fighter);
            World.StepFrame();
        }

        private Rigidbody2D Body(GameObject? parent, string name, int layer, Vector2 at)
        {
            var go = new GameObject(name) { Layer = layer };
            go.Transform.Position = new Vector3(at, 0);
            go.AddComponent<CircleCollider2D>().Radius = 0.3f;
            var body = go.AddComponent<Rigidbody2D>();
            if (parent is null) World.Spawn(go);
            else go.Transform.SetParent(parent.Transform, worldPositionStays: true);
            return body;
        }

        public void Steps(int n)
        {
            for (int i = 0; i < n; i++) World.StepFrame();
        }
    }

    [Fact]
    public void Surface_IsTheTopOfThePoolsBody_InTheWorld() =>
        Assert.Equal(Surface, new Pond(withFighter: false).Sink.SurfaceY, 3);

    /// <summary>
    /// The arm starts 1 above the surface and the head 2.2, with no joint between them, so they
    /// arrive at different times. Both belong to one fighter, hence a sinking count of 1 and a
    /// single win for the other side.
    /// </summary>
    [Fact]
    public void AFighterFallingIn_LosesOnTheFirstTouch_SplashesAndGoesUnder_ThenRests()
    {
        var pond = new Pond(withFighter: true);
        pond.Steps(40);
        Assert.Equal(1, pond.Gm.GaucheVictory);
        Assert.Equal(1, pond.Sink.SinkingCount);
        Assert.NotNull(pond.World.Find("Splash"));
        Assert.True(pond.World.FindComponent<ParticleSystem>("Burn")!.IsPlaying);
        float early = pond.Head.Position.Y;

        pond.Steps(60);
        Assert.True(pond.Head.Position.Y < early - 0.5f, $"the head stays at {pond.Head.Position.Y}");
        Assert.True(pond.Arm.Position.Y < Surface, "the arm floats on the surface");

        // Still inside the 198 steps before the round reloads the scene.
        pond.Steps(80);
        float rest = pond.Head.Position.Y;
        // The head comes to rest between RestDepth and RestDepth + 0.5 under the surface; the 20
        // steps after this must not move it.
        Assert.InRange(rest, Surface - PoolSink.RestDepth - 0.5f, Surface - PoolSink.RestDepth);
        pond.Steps(20);
        Assert.Equal(rest, pond.Head.Position.Y, 3);
        // The win was counted once, whatever else touched.
        Assert.Equal(1, pond.Gm.GaucheVictory);
        Assert.Equal(0, pond.Gm.DroiteVictory);
    }

    /// <summary>
    /// The crate starts at the arm's height but is on the Ground layer. After 120 steps it must lie
    /// on the pool, with no splash and nothing counted as sinking.
    /// </summary>
    [Fact]
    public void ScenerySettlingOnThePool_DoesNotSink()
    {
        var pond = new Pond(withFighter: false);
        pond.Steps(120);
        Assert.Equal(0, pond.Sink.SinkingCount);
        Assert.True(pond.Crate.Position.Y > Surface, $"the crate is at {pond.Crate.Position.Y}");
        Assert.Null(pond.World.Find("Splash"));
    }
}
