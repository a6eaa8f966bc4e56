using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Arena.Kit;

/// <summary>
/// A lethal pool swallows the fighter that falls in: the touch that loses the round splashes the liquid up, and the
/// fighter sinks slowly under the surface with the pool burning around it, instead of lying on it as on a floor.
/// </summary>
/// <remarks>
/// The round is judged by the pool's <see cref="endgame"/>, on the same first touch; judging the round also switches
/// the pool's collider off, so nothing holds the fighter up. Each step the fighter's bodies are drawn toward a slow
/// downward drift and, once the head is deep enough, held there until the round reloads. Everything happens in
/// physics steps, so a replay sinks the same way.
/// </remarks>
public sealed class PoolSink : Behaviour
{
    /// <summary>How fast a fighter sinks, in units per second.</summary>
    public const float SinkSpeed = 1.6f;
    /// <summary>How far under the surface the head comes to rest.</summary>
    public const float RestDepth = 2.5f;
    /// <summary>Share of the gap to the sinking drift a body closes each step: the liquid's thickness.</summary>
    public const float Thickness = 0.18f;

    /// <summary>The pool's surface height in world units: the top of its solid body.</summary>
    public float SurfaceY
    {
        get
        {
            if (GetComponent<BoxCollider2D>() is not { } box) return Transform.Position.Y;
            return Transform.Position.Y + (box.Offset.Y + MathF.Abs(box.Size.Y) / 2f) * MathF.Abs(Transform.LossyScale.Y);
        }
    }
    /// <summary>The colour of the splash and of the flames.</summary>
    public Color Splash = new(1f, 0.75f, 0.2f, 1f);
    /// <summary>The colour the flames fade to (smoke).</summary>
    public Color Smoke = new(0.25f, 0.2f, 0.2f, 0f);

    private readonly List<Sinking> _sinking = new(2);
    private readonly List<Rigidbody2D> _scratch = new();

    /// <summary>A fighter going under: its bodies and head.</summary>
    private sealed class Sinking
    {
        public required GameObject Root;
        public required Rigidbody2D[] Bodies;
        public Rigidbody2D? Head;
        public bool Resting;
    }

    /// <summary>Fighters going under this pool now.</summary>
    public int SinkingCount => _sinking.Count;

    protected override void OnCollisionEnter2D(Collision2D collision) => Swallow(collision.GameObject);

    /// <summary>A part of <paramref name="part"/>'s fighter touched the pool: that fighter goes under.</summary>
    internal void Swallow(GameObject part)
    {
        if (!endgame.IsRedTouch(part) && !endgame.IsBlueTouch(part)) return;
        var root = part.Transform.Root.GameObject;
        foreach (var s in _sinking)
            if (s.Root == root) return;
        _scratch.Clear();
        World.Physics.GetBodiesUnder(root, _scratch);
        var sinking = new Sinking { Root = root, Bodies = _scratch.ToArray() };
        foreach (var body in sinking.Bodies)
            if (body.GameObject.Name.StartsWith("Tete", StringComparison.Ordinal)) sinking.Head = body;
        _sinking.Add(sinking);
        var at = new Vector2(part.Transform.Position.X, SurfaceY);
        World.Spawn(SplashEffect(at));
        World.Spawn(FlameEffect(at));
    }

    protected override void FixedUpdate()
    {
        if (_sinking.Count == 0) return;
        float surface = SurfaceY;
        foreach (var s in _sinking)
        {
            if (s.Resting) continue;
            float headY = (s.Head ?? s.Bodies.FirstOrDefault())?.Position.Y ?? surface;
            s.Resting = headY < surface - RestDepth;
            foreach (var body in s.Bodies)
            {
                if (body.GameObject.IsDestroyed) continue;
                if (s.Resting)
                {
                    body.Velocity = Vector2.Zero;
                    body.AngularVelocity = 0f;
                    body.Constraints = RigidbodyConstraints2D.FreezeAll;
                    continue;
                }
                // The round's end froze the loser's head; in the pool it goes down with the rest.
                body.Constraints = RigidbodyConstraints2D.None;
                body.GravityScale = 0f;
                body.Velocity = Mathf.Lerp(body.Velocity, new Vector2(0f, -SinkSpeed), Thickness);
                body.AngularVelocity *= 1f - Thickness;
            }
        }
    }

    private GameObject SplashEffect(Vector2 at)
    {
        var go = new GameObject("Splash");
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent(new ParticleSystem
        {
            Looping = false, Duration = 0.05f, EmissionRate = 0f, BurstCount = 28, StartLifetime = 0.9f, LifetimeVariation = 0.3f,
            StartSpeed = 7f, SpeedVariation = 0.45f, StartSize = 0.28f, SizeVariation = 0.5f, EndSizeScale = 0.4f,
            GravityModifier = 1.2f, Angle = 90f, Spread = 80f, EmitterSize = new Vector2(1.2f, 0f),
            StartColor = Splash, EndColor = Splash.WithAlpha(0f), SortingLayer = Sorting.Hazard, SortingOrder = 4, MaxParticles = 40,
        });
        // Put away once its drops have fallen back.
        go.AddComponent<DestroyInTime>().timeToDesactive = 100;
        return go;
    }

    private GameObject FlameEffect(Vector2 at)
    {
        var go = new GameObject("Burn");
        go.Transform.Position = new Vector3(at + new Vector2(0f, 0.2f), 0f);
        go.AddComponent(new ParticleSystem
        {
            EmissionRate = 30f, StartLifetime = 1.3f, LifetimeVariation = 0.35f, StartSpeed = 1.6f, SpeedVariation = 0.4f,
            StartSize = 0.32f, SizeVariation = 0.4f, EndSizeScale = 1.8f, GravityModifier = -0.08f, Damping = 0.6f,
            Angle = 90f, Spread = 35f, EmitterSize = new Vector2(1.6f, 0.1f),
            StartColor = Splash.WithAlpha(0.9f), EndColor = Smoke, SortingLayer = Sorting.Hazard, SortingOrder = 5, MaxParticles = 60,
        });
        return go;
    }
}
