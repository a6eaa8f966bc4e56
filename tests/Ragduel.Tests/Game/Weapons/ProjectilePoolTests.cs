/*
 * Exercises ProjectilePool.Launch, which picks a projectile from an array, places it at a weapon's
 * pose and pushes it. The first two tests call it on bare objects with no world or body, so they
 * cover only the choice of slot, the pose and the null result. The last one builds a scene with
 * rigid bodies and steps it, because the push shows up as velocity and movement only after a
 * physics step.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

public class ProjectilePoolTests
{
    /// <summary>
    /// Builds one object per flag, in the same order, so an index into the flags is also an index
    /// into the pool.
    /// </summary>
    private static GameObject[] Pool(params bool[] active)
    {
        var pool = new GameObject[active.Length];
        for (int i = 0; i < active.Length; i++)
        {
            pool[i] = new GameObject("fleche " + i);
            // Depth 2 differs from the weapon's 0, so the pose check can tell a kept depth from a
            // copied one.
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

    /// <summary>
    /// A full pool and an empty one both give null instead of throwing, and a projectile in flight
    /// must not be moved.
    /// </summary>
    [Fact]
    public void Launch_SkipsSilently_WhenEveryProjectileIsInFlight()
    {
        var pool = Pool(true, true);
        // Away from the weapon at (3, -1), so being dragged back to it would show.
        pool[0].Transform.Position = new Vector3(9, 9, 0);
        Assert.Null(ProjectilePool.Launch(pool, Weapon(), new Vector2(0, -10)));
        Assert.Equal(new Vector3(9, 9, 0), pool[0].Transform.Position);
        Assert.Null(ProjectilePool.Launch(Array.Empty<GameObject>(), Weapon(), Vector2.Zero));
    }

    [Fact]
    public void Launch_PushesAlongTheProjectilesOwnAxes_AndAReturnedProjectileStartsAfresh()
    {
        var world = TestWorlds.Create();
        GameObject[] pool = null!;
        Transform weapon = null!;
        world.Scenes.Register(new SceneDefinition("test", b =>
        {
            var w = b.Add(new GameObject("Gun"));
            w.Transform.Position = new Vector3(2, 3, 0);
            w.Transform.Rotation = 90f;
            weapon = w.Transform;
            pool = new GameObject[2];
            for (int i = 0; i < pool.Length; i++)
            {
                var p = b.Add(new GameObject("balle " + i));
                var body = p.AddComponent<Rigidbody2D>();
                // Without gravity the push is the only thing that changes the velocity, so Y can
                // be expected to stay 0.
                body.GravityScale = 0f;
                p.AddComponent<CircleCollider2D>().Radius = 0.1f;
                p.SetActive(false);
                pool[i] = p;
            }
        }));
        world.LoadSceneNow(0);
        world.StepFrame();

        var first = ProjectilePool.Launch(pool, weapon, new Vector2(0, -10))!;
        world.StepFrame();
        var rb = first.GetComponent<Rigidbody2D>()!;
        // (0, −10) in axes turned a quarter turn is (10, 0) in the world
        Assert.Equal(10f / rb.Mass, rb.Velocity.X, 3);
        Assert.Equal(0f, rb.Velocity.Y, 3);
        // One step of 0.02 s at 10 / mass covers 0.2 / mass, starting from the weapon's x of 2.
        Assert.Equal(2f + 0.2f / rb.Mass, rb.Position.X, 2);

        first.SetActive(false); // back to the pool
        for (int i = 0; i < 5; i++) world.StepFrame();
        // Slot 0 is inactive again and comes before slot 1, so it is reused. The same speed and
        // position as the first time show that neither the old velocity nor the old place carries
        // over; an added push would give 20 / mass.
        Assert.Same(first, ProjectilePool.Launch(pool, weapon, new Vector2(0, -10)));
        world.StepFrame();
        Assert.Equal(10f / rb.Mass, rb.Velocity.X, 3);
        Assert.Equal(2f + 0.2f / rb.Mass, rb.Position.X, 2);
    }
}
