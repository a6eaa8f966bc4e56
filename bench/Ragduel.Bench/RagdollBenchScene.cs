using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Bench;

/// <summary>
/// A duel-sized scene for the physics benchmark, built with the engine's public API only: two 14-body ragdolls
/// (capsule limbs, box torso, circle head, a sword) held by 13 hinges each, two loose props, a ground, two walls and an
/// updraft zone (a trigger with an area effector) along the floor. Behaviours stand in for the game's code: each sword
/// listens to its contacts, each fighter reads its parts' poses every step and every frame, and an on-screen stick takes
/// a finger's presses and drags.
/// </summary>
/// <remarks>
/// As in the game's fighters, every body part is a direct child of the fighter's root object (which has no body), and
/// the head carries a child object with a collider of its own on the head's body. Every object stays on layer 0,
/// because the bare-Aether mirror does not filter layers.
/// </remarks>
internal static class RagdollBenchScene
{
    public const string Name = "ragdolls";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(SceneBuilder scene)
    {
        scene.Add(Static("Ground", new Vector2(0, -0.5f), new Vector2(30, 1)));
        scene.Add(Static("Wall L", new Vector2(-8, 4), new Vector2(1, 10)));
        scene.Add(Static("Wall R", new Vector2(8, 4), new Vector2(1, 10)));

        var updraft = new GameObject("Updraft");
        updraft.Transform.Position = new Vector3(0, 0.5f, 0);
        updraft.AddComponent(new BoxCollider2D { Size = new Vector2(14, 1), IsTrigger = true });
        updraft.AddComponent(new AreaEffector2D { ForceAngle = 90, UseGlobalAngle = true, ForceMagnitude = 2f, Drag = 0.2f });
        scene.Add(updraft);

        scene.Add(Fighter("Blue", -1.5f, facing: 1f));
        scene.Add(Fighter("Red", 1.5f, facing: -1f));

        var canvas = new GameObject("Canvas");
        canvas.AddComponent(new Canvas());
        canvas.AddComponent(new RectTransform());
        var stick = new GameObject("Stick");
        stick.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        var anchor = FingerScript.StickCentre / new Vector2(1280, 720);
        stick.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, SizeDelta = new Vector2(200, 200) });
        stick.AddComponent(new UiImage());
        stick.AddComponent(new BenchStick());
        scene.Add(canvas);

        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0.2f, 3f, 0);
        ball.AddComponent(new Rigidbody2D { Mass = 0.5f });
        ball.AddComponent(new CircleCollider2D { Radius = 0.3f, Bounciness = 0.4f });
        scene.Add(ball);

        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(-0.3f, 4.5f, 0);
        crate.AddComponent(new Rigidbody2D { Mass = 3f });
        crate.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 0.6f) });
        scene.Add(crate);
    }

    private static GameObject Static(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at.ToVector3();
        go.AddComponent(new BoxCollider2D { Size = size });
        return go;
    }

    /// <summary>A standing ragdoll about 2 m tall whose sword arm (and sword) points along <paramref name="facing"/> (±1).</summary>
    private static GameObject Fighter(string name, float x, float facing)
    {
        var root = new GameObject(name);
        root.Transform.Position = new Vector3(x, 0, 0);
        root.AddComponent(new PoseFollower());
        float f = facing;

        GameObject Part(string part, Vector2 at, float mass)
        {
            var go = new GameObject($"{name} {part}");
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            go.Transform.LocalPosition = at.ToVector3();
            go.AddComponent(new Rigidbody2D { Mass = mass, AngularDrag = 0.5f });
            return go;
        }

        static void Hinge(GameObject part, GameObject to, Vector2 anchor, float min, float max, JointMotor2D? motor = null)
        {
            var hinge = part.AddComponent(new HingeJoint2D
            {
                ConnectedBody = to.GetComponent<Rigidbody2D>(),
                Anchor = anchor,
                UseLimits = true,
                Limits = new JointAngleLimits2D(min, max),
            });
            if (motor is { } m)
            {
                hinge.Motor = m;
                hinge.UseMotor = true;
            }
        }

        var pelvis = Part("Pelvis", new Vector2(0, 1.0f), 8f);
        pelvis.AddComponent(new BoxCollider2D { Size = new Vector2(0.35f, 0.25f) });

        var chest = Part("Chest", new Vector2(0, 1.4f), 12f);
        chest.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.5f), Friction = 0.6f });
        Hinge(chest, pelvis, new Vector2(0, -0.25f), -20, 30);

        var head = Part("Head", new Vector2(0, 1.85f), 4f);
        head.AddComponent(new CircleCollider2D { Radius = 0.15f });
        Hinge(head, chest, new Vector2(0, -0.15f), -30, 30);
        var visor = new GameObject($"{name} Visor");
        visor.Transform.SetParent(head.Transform, worldPositionStays: false);
        visor.Transform.LocalPosition = new Vector3(0.1f * f, 0.02f, 0);
        visor.AddComponent(new BoxCollider2D { Size = new Vector2(0.08f, 0.12f) });

        for (int side = -1; side <= 1; side += 2)
        {
            bool swordSide = side == (int)f;
            string s = side < 0 ? "L" : "R";
            var upper = Part($"Upper arm {s}", new Vector2(0.28f * side, 1.45f), 2f);
            upper.AddComponent(new CapsuleCollider2D { Size = new Vector2(0.12f, 0.35f) });
            // The sword arm's shoulder is driven against its limits so that the fighters keep moving.
            Hinge(upper, chest, new Vector2(0, 0.15f), -120, 120, swordSide ? new JointMotor2D(90f * f, 40f) : null);

            var lower = Part($"Forearm {s}", new Vector2(0.28f * side, 1.12f), 1.5f);
            lower.AddComponent(new CapsuleCollider2D { Size = new Vector2(0.1f, 0.3f) });
            Hinge(lower, upper, new Vector2(0, 0.15f), -140, 0);

            if (swordSide)
            {
                var sword = Part("Sword", new Vector2(0.28f * side + 0.45f * f, 0.97f), 1f);
                sword.AddComponent(new BoxCollider2D { Size = new Vector2(0.9f, 0.06f), Friction = 0.2f });
                sword.AddComponent(new SwordContacts());
                Hinge(sword, lower, new Vector2(-0.45f * f, 0), -45, 45);
            }

            var thigh = Part($"Thigh {s}", new Vector2(0.1f * side, 0.72f), 6f);
            thigh.AddComponent(new CapsuleCollider2D { Size = new Vector2(0.14f, 0.42f) });
            Hinge(thigh, pelvis, new Vector2(0, 0.21f), -90, 30);

            var shin = Part($"Shin {s}", new Vector2(0.1f * side, 0.31f), 4f);
            shin.AddComponent(new CapsuleCollider2D { Size = new Vector2(0.12f, 0.4f) });
            Hinge(shin, thigh, new Vector2(0, 0.2f), 0, 130);

            var foot = Part($"Foot {s}", new Vector2(0.1f * side + 0.05f * f, 0.06f), 1f);
            foot.AddComponent(new BoxCollider2D { Size = new Vector2(0.25f, 0.08f), Friction = 0.8f });
            Hinge(foot, shin, new Vector2(-0.05f * f, 0.05f), -30, 30);
        }
        return root;
    }
}
