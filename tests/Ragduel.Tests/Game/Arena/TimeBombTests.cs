/*
 * Runs a time bomb in a small simulated world and checks its countdown, its blast and the cases in
 * which it stays silent. A test builds a Fixture and steps one frame, after which timeToActivate
 * holds the count the bomb starts from. It then moves the clock with RunToTick to just past a
 * chosen tick and reads the label, the recorded blast sounds and the Explosion object. Ticks are
 * numbered from 0, so a count of n ends with the blast at tick n.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena.Hazards;
using Ragduel.Game.Arena.Kit;
using Ragduel.Tests.Game.Menu;

namespace Ragduel.Tests.Game.Arena;

/// <summary>The arenas' time bomb: its countdown, its blast, and the round-end banner that silences it.</summary>
public class TimeBombTests
{
    private const int StepsPerSecond = 50;

    private sealed class Fixture
    {
        public readonly World World;
        public readonly RecordingAudio Audio = new();
        public readonly TimeBomb Bomb;
        public readonly SpriteRenderer Banner;

        public Fixture(ulong seed = 1)
        {
            World = new World(new WorldOptions { AudioOutput = Audio, Layers = ProjectLayers.Build(), Seed = seed });
            var player = new GameObject("SoundEffect");
            player.AddComponent<AudioSource>();
            World.Spawn(player);
            var end = new GameObject("EndMessage");
            Banner = end.AddComponent<SpriteRenderer>();
            // The banner starts hidden; a test enables it to stand for a round that is already
            // over.
            Banner.Enabled = false;
            World.Spawn(end);
            // A floor under the bomb, which would otherwise fall out of the arena before its time.
            var floor = new GameObject("Sol") { Layer = ProjectLayers.Ground };
            // The floor is 1 high and centred at y 4, so its top lies at 4.5, just under the
            // bomb's spawn point at y 5. Its width of 40 covers x from -20 to 20.
            floor.Transform.Position = new Vector3(0f, 4f, 0f);
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 1f);
            World.Spawn(floor);
            var root = new GameObject("arena");
            Bomb = ArenaBombs.TimeBomb(root.Transform, new Vector2(0f, 5f));
            World.Spawn(root);
        }

        public string Label => Bomb.TimeBombe!.GetComponent<TextLabel>()!.Text;

        /// <summary>
        /// Counts by clip name, so other sounds the bomb makes do not disturb the number.
        /// </summary>
        public int Blasts => Audio.Plays.Count(p => p.Clip == "bomb_blast");

        /// <summary>Runs up to just after the tick <paramref name="seconds"/> s and 0.1 s after start.</summary>
        public void RunToTick(int seconds)
        {
            while (World.Time.FixedTime < seconds + 0.1f + 0.01f) World.StepFrame();
        }
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void CountsDownOnePerSecond_ThenExplodesAtTheTickAfterZero(ulong seed)
    {
        var f = new Fixture(seed);
        f.World.StepFrame();
        int n = f.Bomb.timeToActivate;
        // InRange includes both ends, while the upper constant is exclusive, hence the 1 taken
        // off.
        Assert.InRange(n, TimeBomb.ShortestCount, TimeBomb.LongestCountExclusive - 1);
        f.RunToTick(0);
        // Tick 0 has already taken one off. If n were 10, the label would read 9 here, 0 at tick
        // 9, and the blast would follow at tick 10.
        Assert.Equal((n - 1).ToString(), f.Label);
        f.RunToTick(n - 1);
        Assert.Equal("0", f.Label);
        Assert.False(f.Bomb.Explosion!.ActiveSelf);
        Assert.Equal(0, f.Blasts);

        f.RunToTick(n);

        Assert.True(f.Bomb.Explosion.ActiveSelf);
        Assert.Equal(1, f.Blasts);
        Assert.Equal("", f.Label);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.Bomb.GetComponent<Rigidbody2D>()!.Constraints);
        Assert.All(f.Bomb.GameObject.GetComponentsInChildren<SpriteRenderer>(), s => Assert.False(s.Enabled));
    }

    [Fact]
    public void Exploded_ItsBlastGoesOffAgainEverySecond()
    {
        var f = new Fixture();
        f.World.StepFrame();
        int n = f.Bomb.timeToActivate;
        f.RunToTick(n + 2);
        // One blast at each of the ticks n, n + 1 and n + 2.
        Assert.Equal(3, f.Blasts);
    }

    [Fact]
    public void CountdownEndingUnderTheRoundEndBanner_FreezesAndVanishes_WithoutExplodingOrSounding()
    {
        var f = new Fixture();
        f.World.StepFrame();
        int n = f.Bomb.timeToActivate;
        f.Banner.Enabled = true;
        // Runs one tick beyond the moment of the blast, so a late explosion would be caught too.
        f.RunToTick(n + 1);
        Assert.False(f.Bomb.Explosion!.ActiveSelf);
        Assert.Equal(0, f.Blasts);
        Assert.Equal("", f.Label);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.Bomb.GetComponent<Rigidbody2D>()!.Constraints);
    }

    /// <summary>
    /// The first row is the bomb's own place, the next two lie far below and far to the right. NaN
    /// has its own row because it compares false with every number, so a plain "beyond the limit"
    /// check would let it pass.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, true)]
    [InlineData(-18f, -60f, false)]
    [InlineData(70f, 2f, false)]
    [InlineData(float.NaN, 0f, false)]
    public void ABombKnockedOutOfTheArena_IsPutAway_AndNeverGoesOff(float x, float y, bool kept)
    {
        var f = new Fixture();
        f.World.StepFrame();
        var body = f.Bomb.GetComponent<Rigidbody2D>()!;
        body.Position = new Vector2(x, y);
        f.World.StepFrame();
        f.World.StepFrame();
        Assert.Equal(kept, f.Bomb.GameObject.ActiveSelf);
        f.RunToTick(TimeBomb.LongestCountExclusive + 1);
        // The run ends two ticks after the longest possible count, so a kept bomb has gone off
        // more than once; the number of blasts is therefore reduced to 0 or 1 before comparing.
        Assert.Equal(kept ? 1 : 0, f.Blasts > 0 ? 1 : 0);
    }

    [Fact]
    public void AnInactiveBomb_DoesNotCount()
    {
        var f = new Fixture();
        f.World.StepFrame();
        f.RunToTick(0);
        string shown = f.Label;
        f.Bomb.GameObject.SetActive(false);
        f.RunToTick(5);
        Assert.Equal(shown, f.Label);
    }

    [Fact]
    public void Blast_StandsWhereTheBombHasBeenPushedTo()
    {
        var f = new Fixture();
        f.World.StepFrame();
        int n = f.Bomb.timeToActivate;
        var body = f.Bomb.GetComponent<Rigidbody2D>()!;
        // Without gravity or speed the bomb stays at (3, 7) until tick n instead of dropping to
        // the floor.
        body.GravityScale = 0f;
        body.Position = new Vector2(3f, 7f);
        body.Velocity = Vector2.Zero;
        f.RunToTick(n);
        Assert.Equal(3f, f.Bomb.Explosion!.Transform.Position.X, 2);
        Assert.Equal(7f, f.Bomb.Explosion.Transform.Position.Y, 2);
    }
}
