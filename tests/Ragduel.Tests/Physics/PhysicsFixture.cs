/*
 * Wraps one physics world for a test: its factory methods assemble a GameObject with its collider,
 * and a body where one is wanted, then spawn it into that world. Passing spawn: false hands the
 * object back detached, so a test can set velocity, constraints or a parent before the body
 * exists. Nothing moves until Step runs frames of the world.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>A world with helpers to build grounds and bodies as detached objects and spawn them.</summary>
internal sealed class PhysicsFixture
{
    public const float Dt = GameTime.FixedDeltaTime;

    public PhysicsFixture(LayerMatrix? layers = null, bool gravity = true)
    {
        // Log can be used here because property initializers run before the constructor body.
        World = new World(new WorldOptions { LogSinks = new ILogSink[] { Log }, Layers = layers });
        if (!gravity) World.Physics.Gravity = Vector2.Zero;
    }

    public World World { get; }
    public MemoryLogSink Log { get; } = new();

    /// <summary>A static box (no body) whose top face is at <paramref name="top"/>.</summary>
    public GameObject Ground(float top = 0f, float width = 40f, int layer = 0, string name = "Ground")
    {
        var go = new GameObject(name) { Layer = layer };
        // The box is 1 high and centred on its position, so top 0 puts the centre at -0.5 and the
        // box spans -1 to 0.
        go.Transform.Position = new Vector3(0, top - 0.5f, 0);
        go.AddComponent(new BoxCollider2D { Size = new Vector2(width, 1f) });
        return World.Spawn(go);
    }

    public GameObject Box(Vector2 position, Vector2? size = null, RigidbodyType2D type = RigidbodyType2D.Dynamic,
        int layer = 0, string name = "Box", bool spawn = true)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(position, 0);
        go.AddComponent(new Rigidbody2D { BodyType = type });
        go.AddComponent(new BoxCollider2D { Size = size ?? Vector2.One });
        return spawn ? World.Spawn(go) : go;
    }

    public GameObject Ball(Vector2 position, float radius = 0.5f, int layer = 0, string name = "Ball", bool spawn = true)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(position, 0);
        go.AddComponent(new Rigidbody2D());
        go.AddComponent(new CircleCollider2D { Radius = radius });
        return spawn ? World.Spawn(go) : go;
    }

    /// <summary>A static trigger box (no body) centred at <paramref name="center"/>.</summary>
    public GameObject TriggerZone(Vector2 center, Vector2 size, string name = "Zone", bool spawn = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(center, 0);
        go.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
        return spawn ? World.Spawn(go) : go;
    }

    /// <summary>
    /// Only for objects built with a body; Ground and TriggerZone add none, and the ! merely
    /// silences the compiler.
    /// </summary>
    public static Rigidbody2D Body(GameObject go) => go.GetComponent<Rigidbody2D>()!;

    public static ContactRecorder Record(GameObject go) => go.AddComponent(new ContactRecorder());

    public void Step(int steps = 1)
    {
        // A count of zero runs no frame, which callers pacing steps against drawn frames rely on.
        for (int i = 0; i < steps; i++) World.StepFrame();
    }
}
