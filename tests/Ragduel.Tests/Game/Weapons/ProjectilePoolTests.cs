using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Weapons;

public class ProjectilePoolTests
{
    private static GameObject[] Pool(params bool[] active)
    {
        var pool = new GameObject[active.Length];
        for (int i = 0; i < active.Length; i++)
        {
            pool[i] = new GameObject("fleche " + i);
            pool[i].Transform.Position = new Vector3(0, 0, 2f);
            pool[i].SetActive(active[i]);
        }
        return pool;
    }

    private static Transform Weapon()
    {
        var w = new GameObject("Arc");
        w.Transform.Position = new Vector3(3, -1, 0);
        w.Transform.Rotation = 40f;
        return w.Transform;
    }

    [Theory]
    [InlineData(new[] { false, false, false }, 0)]
    [InlineData(new[] { true, false, false }, 1)]
    [InlineData(new[] { true, true, false }, 2)]
    [InlineData(new[] { false, true, false }, 0)]
    public void Launch_TakesTheFirstInactiveObject_AtTheWeaponsPose(bool[] active, int expected)
    {
        var pool = Pool(active);
        var launched = ProjectilePool.Launch(pool, Weapon(), new Vector2(0, -10));
        Assert.Same(pool[expected], launched);
        Assert.True(launched!.ActiveSelf);
        Assert.Equal(new Vector3(3, -1, 2f), launched.Transform.Position); // keeps its own depth
        Assert.Equal(40f, launched.Transform.Rotation, 4);
    }

    [Fact]
    public void Launch_SkipsSilently_WhenEveryProjectileIsInFlight()
    {
        var pool = Pool(true, true);
        pool[0].Transform.Position = new Vector3(9, 9, 0);
        Assert.Null(ProjectilePool.Launch(pool, Weapon(), new Vector2(0, -10)));
        Assert.Equal(new Vector3(9, 9, 0), pool[0].Transform.Position);
        Assert.Null(ProjectilePool.Launch(Array.Empty<GameObject>(), Weapon(), Vector2.Zero));
    }
}
