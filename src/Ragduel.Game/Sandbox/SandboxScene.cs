using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Sandbox;

/// <summary>A physics playground: a ground, a stack of boxes, a ball and a hinged pendulum.</summary>
public static class SandboxScene
{
    /// <summary>The scene's entry for the build list.</summary>
    public static SceneDefinition Definition { get; } = new("sandbox", Build);

    private static void Build(SceneBuilder scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 4, -10);
        camera.AddComponent<Camera>();
        scene.Add(camera);

        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(20, 1) });
        ground.AddComponent(new SpriteRenderer { Size = new Vector2(20, 1), Color = Color.Grey });
        scene.Add(ground);

        for (int i = 0; i < 4; i++)
            scene.Add(Box($"Box {i}", new Vector2(-2 + 0.1f * i, 0.5f + 1.05f * i), new Color(0.9f, 0.6f - 0.1f * i, 0.2f)));

        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(3, 6, 0);
        ball.AddComponent(new Rigidbody2D());
        ball.AddComponent(new CircleCollider2D { Radius = 0.5f, Bounciness = 0.5f });
        ball.AddComponent(new SpriteRenderer { Shape = ShapeKind.Circle, Color = Color.Cyan });
        scene.Add(ball);

        var bob = Box("Pendulum", new Vector2(6, 5), Color.Yellow);
        bob.AddComponent(new HingeJoint2D { Anchor = new Vector2(-2, 0), ConnectedAnchor = new Vector2(4, 5), AutoConfigureConnectedAnchor = false });
        scene.Add(bob);
    }

    private static GameObject Box(string name, Vector2 at, Color color)
    {
        var box = new GameObject(name);
        box.Transform.Position = at.ToVector3();
        box.AddComponent(new Rigidbody2D());
        box.AddComponent(new BoxCollider2D { Size = Vector2.One });
        box.AddComponent(new SpriteRenderer { Color = color });
        return box;
    }
}
