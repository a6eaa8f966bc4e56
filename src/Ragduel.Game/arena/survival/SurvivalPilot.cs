using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// The computer at a survival player's stick (the headless runner and an attract run): it writes that side's steering
/// as a finger would, swinging the weapon at the nearest flyer and otherwise pressing on along the course. A higher
/// level decides more often and aims truer.
/// </summary>
public sealed class SurvivalPilot : Behaviour
{
    /// <summary>The side it steers: false blue (player 1), true red (player 2).</summary>
    public bool Red;
    /// <summary>1 (easiest) to 9.</summary>
    public int Level = 5;
    /// <summary>The torso whose place it steers from.</summary>
    public GameObject? Torso;
    /// <summary>The enemies it looks for: every wave of the course.</summary>
    public EnemyWaves[]? Waves;

    /// <summary>Flyers farther than this are not chased.</summary>
    public const float ChaseRange = 14f;

    private Vector2 _aim = new(1f, 0.2f);
    private SteeringState? _steering;

    protected override void Start()
    {
        _steering = SteeringInputs.In(World, Red);
        float interval = 0.9f - Level * 0.07f;
        InvokeRepeating(nameof(Decide), interval, interval);
    }

    /// <summary>Picks where to swing: at the nearest flyer in range, with an error that shrinks as the level grows.</summary>
    public void Decide()
    {
        if (Torso is null) return;
        // The course, and its enemies, are built when the run starts, after the pilot is seated.
        if (Waves is not { Length: > 0 }) Waves = World.FindObjectsOfType<EnemyWaves>().ToArray();
        var from = Torso.Transform.Position.XY();
        GameObject? nearest = null;
        float best = ChaseRange * ChaseRange;
        foreach (var waves in Waves)
            foreach (var enemy in waves.Enemies)
            {
                if (!enemy.ActiveSelf) continue;
                var at = Centre(enemy);
                float d = Vector2.DistanceSquared(at, from);
                if (d < best) { best = d; nearest = enemy; }
            }
        float error = (9 - Math.Clamp(Level, 1, 9)) * 0.12f;
        var wobble = new Vector2(Random.Range(-error, error), Random.Range(-error, error));
        var goal = nearest is null ? new Vector2(1f, Random.Range(-0.3f, 0.6f)) : Centre(nearest) - from;
        _aim = Mathf.Normalized(Mathf.Normalized(goal) + wobble);
    }

    /// <summary>Where an enemy is: a flyer's own place, a walker's first body piece.</summary>
    private static Vector2 Centre(GameObject enemy) =>
        enemy.GetComponent<Rigidbody2D>() is null && enemy.Transform.ChildCount > 0
            ? enemy.Transform.GetChild(0).Position.XY()
            : enemy.Transform.Position.XY();

    protected override void FixedUpdate() => _steering?.Aim(_aim / SteeringState.ComputerScale);
}
