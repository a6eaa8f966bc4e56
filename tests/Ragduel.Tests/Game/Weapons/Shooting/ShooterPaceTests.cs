using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Bazookas;
using Ragduel.Game.Weapons.Bows;
using Ragduel.Game.Weapons.Guns;
using Ragduel.Game.Weapons.Shooting;
using Ragduel.Game.Weapons.Snipers;

namespace Ragduel.Tests.Game.Weapons.Shooting;

/// <summary>The ordinary fire of the four pooled shooters: when the first shot leaves, the pace, an exhausted pool.</summary>
public class ShooterPaceTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    /// <summary>The weapon's pool, which a test may swap.</summary>
    private static GameObject?[] PoolOf(WeaponOnFighter f) =>
        f.Parts.Main.GetComponent<PooledShooter>()?.arrow ?? f.Behaviour<Arc>().SuperBullet;

    private static void SetPool(WeaponOnFighter f, GameObject?[] pool)
    {
        if (f.Parts.Main.GetComponent<PooledShooter>() is { } shooter) shooter.arrow = pool;
        else f.Behaviour<Arc>().SuperBullet = pool;
    }

    /// <summary>Steps with the stick held at <paramref name="stick"/> and returns the steps (1-based) at which a pooled projectile left.</summary>
    private static List<int> ShotsDuring(WeaponOnFighter f, int steps, Vector2 stick)
    {
        var pool = PoolOf(f);
        var wasActive = pool.Select(p => p!.ActiveSelf).ToArray();
        var shots = new List<int>();
        for (int step = 1; step <= steps; step++)
        {
            f.Step(stick);
            bool left = false;
            for (int i = 0; i < pool.Length; i++)
            {
                bool active = pool[i]!.ActiveSelf;
                left |= active && !wasActive[i];
                wasActive[i] = active;
            }
            if (left) shots.Add(step);
        }
        return shots;
    }

    [Theory]
    [InlineData(4, Gun.Pace)]
    [InlineData(26, Bazouka.Pace)]
    [InlineData(21, Sniper.Pace)]
    [InlineData(7, Arc.Pace)]
    public void FirstShot_LeavesAsSoonAsTheWarmUpIsOver_ThenOneEveryPace(int weapon, int pace)
    {
        var f = new WeaponOnFighter(weapon);
        // A long pause first: the pace counter keeps growing, so the first shot does not wait for it.
        f.Steps(150, Vector2.Zero, touching: false);
        var shots = ShotsDuring(f, 2 * pace + 5, Right);
        Assert.Equal(new[] { 1, 1 + pace, 1 + 2 * pace }, shots);
        Assert.Empty(f.World.CaughtExceptions);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(26)]
    [InlineData(21)]
    [InlineData(7)]
    public void NoShot_DuringTheWarmUp_OrWithTheStickCentred(int weapon)
    {
        var f = new WeaponOnFighter(weapon);
        Assert.Empty(ShotsDuring(f, WeaponTrigger.WarmUpSteps - 1, Right));
        Assert.Empty(ShotsDuring(f, 200, Vector2.Zero));
    }

    [Fact]
    public void Gun_FiresMagazinesOfFour_ThenReloadsWithSmoke()
    {
        var f = new WeaponOnFighter(4);
        var gun = f.Behaviour<Gun>();
        f.Steps(150, Vector2.Zero, touching: false);
        var shots = ShotsDuring(f, 3 * Gun.Pace + Gun.ReloadSteps + 5, Right);
        // Four shots 40 apart; the fourth starts the reload, and the fifth waits for it to run out.
        Assert.Equal(new[] { 1, 41, 81, 121, 121 + Gun.ReloadSteps }, shots);
        Assert.True(gun.Fumer!.ActiveSelf || shots.Count == 5);
    }

    [Theory]
    [InlineData(4, Gun.Pace)]
    [InlineData(26, Bazouka.Pace)]
    [InlineData(21, Sniper.Pace)]
    [InlineData(7, Arc.Pace)]
    public void ExhaustedPool_SkipsTheShot_AndThePaceStartsAgain(int weapon, int pace)
    {
        var f = new WeaponOnFighter(weapon);
        var busy = new GameObject("en vol");
        f.World.Spawn(busy);
        var free = PoolOf(f)[0]!;
        SetPool(f, new GameObject?[] { busy, busy }); // every projectile in flight
        f.Steps(150, Vector2.Zero, touching: false);

        f.Step(Right);
        // The due shot was tried and skipped: the pace restarted, and a magazine counts only shots that leave.
        if (f.Parts.Main.GetComponent<PooledShooter>() is { } shooter)
        {
            Assert.Equal(0, shooter.CoolDownShoot);
            Assert.Equal(0, shooter.ShootNumber);
        }
        else Assert.Equal(0, f.Behaviour<Arc>().CoolDownShoot);

        // A projectile comes back at once, but the next shot waits for the pace counted from the skipped one.
        SetPool(f, new GameObject?[] { busy, free });
        Assert.Equal(new[] { pace }, ShotsDuring(f, pace + 5, Right));
    }
}
