/*
 * Checks how survival enemies are let in from a fixed pool, and when the first meteor falls. Waves
 * builds a scene with inactive enemies and placed players and steps it once; the tests then call
 * Wave directly, so no timer decides how many waves have come. An enemy's active flag is the
 * shared state: inactive means free to use, active counts against the allowance.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Survival;

namespace Ragduel.Tests.Game.Survival;

public class EnemyWavesTests
{
    private static (World World, EnemyWaves Waves, GameObject[] Players) Waves(int enemies, params float[] playerX)
    {
        EnemyWaves waves = null!;
        var players = new GameObject[playerX.Length];
        var world = TestWorlds.WithScene(s =>
        {
            var holder = new GameObject("waves");
            waves = holder.AddComponent<EnemyWaves>();
            // Added inactive, so the whole pool is idle and any active enemy later was brought in
            // by a wave.
            waves.Enemies = Enumerable.Range(0, enemies).Select(i => { var e = new GameObject("enemy " + i); e.SetActive(false); s.Add(e); return e; }).ToArray();
            for (int i = 0; i < playerX.Length; i++)
            {
                players[i] = new GameObject("player " + i);
                players[i].Transform.Position = new Vector3(playerX[i], 0f, 0f);
                s.Add(players[i]);
            }
            waves.Players = players;
            s.Add(holder);
        }, out _);
        world.StepFrame();
        return (world, waves, players);
    }

    /// <summary>
    /// Two enemies are allowed at first, one more per full 60 units and one more per full 40
    /// seconds: 130 and 85 give 2 + 2 + 2 = 6. A negative distance takes nothing away, and the pool
    /// of 8 caps the rest.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2)]
    [InlineData(59f, 39f, 2)]
    [InlineData(60f, 0f, 3)]
    [InlineData(0f, 40f, 3)]
    [InlineData(130f, 85f, 6)]
    [InlineData(-50f, 0f, 2)]
    [InlineData(10000f, 0f, 8)]
    public void Allowed_GrowsWithDistanceAndTime_UpToThePool(float farthest, float seconds, int allowed)
    {
        var (_, waves, _) = Waves(8);
        Assert.Equal(allowed, waves.Allowed(farthest, seconds));
    }

    /// <summary>
    /// The farthest player, at 40, is short of the 60 units that would allow a third enemy, so
    /// seven waves still leave only StartCount active.
    /// </summary>
    [Fact]
    public void AWave_BringsOneIdleEnemyAheadOfTheFarthestPlayer_AndStopsAtTheAllowance()
    {
        var (_, waves, _) = Waves(5, 10f, 40f);
        waves.Wave();
        var first = Assert.Single(waves.Enemies, e => e.ActiveSelf);
        Assert.Same(waves.Enemies[0], first);
        Assert.InRange(first.Transform.Position.X, 40f + waves.AheadMin, 40f + waves.AheadMax);
        Assert.InRange(first.Transform.Position.Y, waves.HeightMin, waves.HeightMax);
        for (int i = 0; i < 6; i++) waves.Wave();
        Assert.Equal(waves.StartCount, waves.Enemies.Count(e => e.ActiveSelf));
        // A spent enemy frees a place: the next wave fills it.
        first.SetActive(false);
        waves.Wave();
        Assert.Equal(waves.StartCount, waves.Enemies.Count(e => e.ActiveSelf));
    }

    /// <summary>
    /// With no active player there is no position to place an enemy ahead of, so the wave has to do
    /// nothing.
    /// </summary>
    [Fact]
    public void WithoutAnActivePlayer_NoEnemyComes()
    {
        var (_, waves, players) = Waves(3, 0f);
        players[0].SetActive(false);
        waves.Wave();
        Assert.DoesNotContain(waves.Enemies, e => e.ActiveSelf);
    }

    [Fact]
    public void MeteorSpawner_DropsItsFirstRockAfterFireTimeSeconds()
    {
        MeteoreApparition m = null!;
        var world = TestWorlds.WithScene(s =>
        {
            var rock = new GameObject("rock");
            rock.SetActive(false);
            var a = new GameObject("meteors");
            m = a.AddComponent<MeteoreApparition>();
            m.bloc = rock;
            m.fireTime = 1f;
            s.Add(rock); s.Add(a);
        }, out _);
        // At 0.02 s a step, 45 steps are 0.9 s and ten more make 1.1 s, either side of the
        // one-second fireTime.
        for (int i = 0; i < 45; i++) world.StepFrame();
        Assert.DoesNotContain(m.blocs!.Clones, c => c.ActiveSelf);
        for (int i = 0; i < 10; i++) world.StepFrame();
        Assert.Single(m.blocs.Clones, c => c.ActiveSelf);
    }
}
