using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Survival;

/// <summary>Builds one flying enemy: a black winged ball on the red layer, flown by its own computer driver toward the player.</summary>
public static class FlyingEnemy
{
    /// <summary>Driver speed of a new flyer; each respawn adds <see cref="Ai_HP.SpeedStep"/>.</summary>
    public const float StartSpeed = 3f;
    public const float Radius = 0.6f;

    /// <summary>Flyer number <paramref name="index"/>, inactive, under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent, int index)
    {
        var flyer = Child(parent, "Ai Volant " + index, Vector2.Zero);
        flyer.Layer = ProjectLayers.RedFighter;
        var body = flyer.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        flyer.AddComponent<CircleCollider2D>().Radius = Radius;
        Sprite(flyer, ShapeKind.Circle, new Vector2(Radius * 2f, Radius * 2f), Color.Black, Sorting.Fighters, 30);
        var wing = new Color(0.15f, 0.15f, 0.18f, 1f);
        Polygon(flyer.Transform, "Aile", new Vector2[] { new(-0.2f, 0.3f), new(-1.3f, 0.9f), new(-0.9f, 0.1f) }, wing, Sorting.Fighters, 29);
        Polygon(flyer.Transform, "Aile 2", new Vector2[] { new(-0.2f, -0.3f), new(-1.3f, -0.9f), new(-0.9f, -0.1f) }, wing, Sorting.Fighters, 29);
        var eyes = Child(flyer.Transform, "Yeux", Vector2.Zero);
        Decor(eyes.Transform, "Oeil", ShapeKind.Circle, new Vector2(0.28f, 0.16f), new Vector2(0.22f, 0.22f), new Color(1f, 0.2f, 0.15f, 1f), Sorting.Fighters, 31);
        Decor(eyes.Transform, "Oeil 2", ShapeKind.Circle, new Vector2(0.28f, -0.16f), new Vector2(0.22f, 0.22f), new Color(1f, 0.2f, 0.15f, 1f), Sorting.Fighters, 31);
        var dead = Child(flyer.Transform, "Yeux Morts", Vector2.Zero);
        Decor(dead.Transform, "Croix", ShapeKind.Rectangle, new Vector2(0.25f, 0f), new Vector2(0.5f, 0.1f), Color.White, Sorting.Fighters, 31);
        Decor(dead.Transform, "Croix 2", ShapeKind.Rectangle, new Vector2(0.25f, 0f), new Vector2(0.1f, 0.5f), Color.White, Sorting.Fighters, 31);
        dead.SetActive(false);

        var driver = flyer.AddComponent<PlayerDirection>();
        driver.PlayerOneOrTwo = true;
        driver.AiMaster = true;
        driver.IsHuman = false;
        driver.speed = StartSpeed - Ai_HP.SpeedStep; // the first activation adds the step back
        driver.rb = body;
        // Its own steering: it must not write the steering of the side a second player holds.
        driver.Steering = new SteeringState();

        var enemy = flyer.AddComponent<Ai_HP>();
        enemy.MouvementAi = driver;
        enemy.yeuxNormal = eyes;
        enemy.yeuxMort = dead;
        enemy.angleRot = 0f;
        flyer.SetActive(false);
        return flyer;
    }
}
