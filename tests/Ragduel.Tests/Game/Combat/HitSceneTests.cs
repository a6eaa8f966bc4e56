/*
 * Plays one whole hit through the physics: a kinematic blade flies into a resting head, and the
 * contact has to lower the other side's bar, push the head and show the spark. Nothing calls the
 * contact code by hand, so tags, layers, colliders and the hurting part must all fit together for
 * the test to pass.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Combat;

public class HitSceneTests
{
    [Fact]
    public void MovingBlade_HittingAHead_TakesHealthOnce_PushesItAway_AndSparks()
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        world.Physics.Gravity = Vector2.Zero;
        var gm = new GameObject("GameManager");
        gm.AddComponent<GameManager>();

        var blade = new GameObject("Lame") { Tag = "arme", Layer = 9 };
        blade.Transform.Position = new Vector3(-3f, 0, 0);
        var bladeBody = blade.AddComponent<Rigidbody2D>();
        // A kinematic body keeps its speed of 8 through the collision, so the blade goes on
        // following the head and could touch it again.
        bladeBody.BodyType = RigidbodyType2D.Kinematic;
        bladeBody.Velocity = new Vector2(8f, 0);
        blade.AddComponent<BoxCollider2D>().Size = new Vector2(1.6f, 0.2f);
        var hit = HurtingPart.Add(blade, new HitStrengths(Damage: 0.3f, Weapon: 1f, Head: 2f, Limb: 1f, WeakPoint: 1f));

        var head = new GameObject("Tete (3)") { Tag = "tete", Layer = 11 };
        var headBody = head.AddComponent<Rigidbody2D>();
        headBody.GravityScale = 0f;
        head.AddComponent<CircleCollider2D>().Radius = 0.4f;

        var redBar = HealthBarBuilder.Build(red: true);
        var spark = SparkBuilder.Build("Etincelle");
        hit.AutreJoueur = HealthBarBuilder.BarOf(redBar);
        hit.collision = spark;
        world.Scenes.Register(new SceneDefinition("game", s => { foreach (var go in new[] { gm, blade, head, redBar, spark }) s.Add(go); }));
        world.LoadSceneNow(0);
        // The bar is built inactive and is switched on once it is in the world, before the first
        // step.
        redBar.SetActive(true);

        bool sparked = false;
        Vector2 sparkAt = default;
        // The blade's tip starts at -3 + 0.8 = -2.2 and the head's edge is at -0.4, so they meet
        // after about 1.8 / 8 = 0.23 s. The remaining steps leave time for an unwanted second hit.
        for (int i = 0; i < 60; i++)
        {
            world.StepFrame();
            // Only the first place is kept, because the spark could be shown again elsewhere
            // later.
            if (spark.ActiveSelf && !sparked) { sparked = true; sparkAt = spark.Transform.Position.XY(); }
        }

        // One hit costs 0.3 / 1.2 = 0.25 and leaves 0.75; a second one counted would leave 0.5.
        Assert.Equal(1f - 0.3f / 1.2f, hit.AutreJoueur.Hp, 4);
        Assert.True(sparked);
        Assert.InRange(sparkAt.X, -1f, 0f); // on the head's left side, where the blade met it
        // The solver alone would carry the head at the blade's speed; the push sends it off faster.
        Assert.True(headBody.Velocity.X > 9f, $"head speed {headBody.Velocity.X}");
    }
}
