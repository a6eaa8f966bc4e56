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
    /// <summary>The enemies it looks for.</summary>
    public EnemyWaves? Waves;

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
        Waves ??= World.FindObjectOfType<EnemyWaves>();
        var from = Torso.Transform.Position.XY();
        GameObject? nearest = null;
        float best = ChaseRange * ChaseRange;
        foreach (var enemy in Waves?.Enemies ?? Array.Empty<GameObject>())
        {
            if (!enemy.ActiveSelf) continue;
            float d = Vector2.DistanceSquared(enemy.Transform.Position.XY(), from);
            if (d < best) { best = d; nearest = enemy; }
        }
        float error = (9 - Math.Clamp(Level, 1, 9)) * 0.12f;
        var wobble = new Vector2(Random.Range(-error, error), Random.Range(-error, error));
        var goal = nearest is null ? new Vector2(1f, Random.Range(-0.3f, 0.6f)) : nearest.Transform.Position.XY() - from;
        _aim = Mathf.Normalized(Mathf.Normalized(goal) + wobble);
    }

    protected override void FixedUpdate() => _steering?.Aim(_aim / SteeringState.ComputerScale);
}
