using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// The computer at a survival player's stick (the headless runner and an attract run): it writes that side's steering
/// as a finger would, swinging the weapon at the nearest enemy and otherwise pressing on along the course, with the
/// duel computer's footwork under it. A higher level decides more often and aims truer; with the level's
/// <see cref="Insight"/> it follows its target between decisions, and from level 7 it passes over enemies already
/// spent and swings across a walker instead of holding the weapon on it.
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

    /// <summary>Enemies farther than this are not chased.</summary>
    public const float ChaseRange = 14f;
    /// <summary>The aim's error at a decision grows by this for each level below 9.</summary>
    public const float ErrorPerLevel = 0.18f;
    /// <summary>From this much insight on (level 7), spent enemies are passed over and walkers are swung at.</summary>
    public const float KeenInsight = 0.5f;
    /// <summary>A walker nearer than this is swung at: a blow knocks it out only when the weapon meets it fast.</summary>
    public const float SwingRange = 5f;
    /// <summary>Steps the swing goes each way, and how far across the aim it goes (the aim is a unit vector).</summary>
    public const int SwingSteps = 8;
    public const float SwingWidth = 3f;

    private Vector2 _aim = new(1f, 0.2f);
    private Vector2 _wobble;
    private GameObject? _target;
    private Rigidbody2D? _torsoBody;
    private SteeringState? _steering;
    private int _swing;

    /// <summary>0 at level 1 to 1 at level 9, growing slowly at first: how much of the live scene the pilot follows between decisions.</summary>
    public float Insight => MathF.Pow((Math.Clamp(Level, 1, 9) - 1) / 8f, 2f);

    protected override void Start()
    {
        _steering = SteeringInputs.In(World, Red);
        _torsoBody = Torso?.GetComponent<Rigidbody2D>();
        float interval = 0.9f - Level * 0.07f;
        InvokeRepeating(nameof(Decide), interval, interval);
    }

    /// <summary>Picks where to swing: at the nearest enemy in range, with an error that shrinks as the level grows.</summary>
    public void Decide()
    {
        if (Torso is null) return;
        // The course, and its enemies, are built when the run starts, after the pilot is seated.
        if (Waves is not { Length: > 0 }) Waves = World.FindObjectsOfType<EnemyWaves>().ToArray();
        var from = Torso.Transform.Position.XY();
        _target = Nearest(from);
        float error = (9 - Math.Clamp(Level, 1, 9)) * ErrorPerLevel;
        _wobble = new Vector2(Random.Range(-error, error), Random.Range(-error, error));
        var goal = _target is null ? new Vector2(1f, Random.Range(-0.3f, 0.6f)) : Centre(_target) - from;
        _aim = Mathf.Normalized(Mathf.Normalized(goal) + _wobble);
    }

    // The nearest enemy in range; with insight, one already spent (struck, or knocked out) is passed over.
    private GameObject? Nearest(Vector2 from)
    {
        GameObject? nearest = null;
        float best = ChaseRange * ChaseRange;
        bool knowsSpent = Insight >= KeenInsight;
        foreach (var waves in Waves!)
            foreach (var enemy in waves.Enemies)
            {
                if (!enemy.ActiveSelf || (knowsSpent && Spent(enemy))) continue;
                float d = Vector2.DistanceSquared(Centre(enemy), from);
                if (d < best) { best = d; nearest = enemy; }
            }
        return nearest;
    }

    /// <summary>A flyer that has struck or been struck, or a walker knocked out: it will be gone soon and hurts nobody.</summary>
    internal static bool Spent(GameObject enemy) =>
        enemy.GetComponent<Ai_HP>() is { } flyer ? flyer.HasTouch : enemy.GetComponentInChildren<PlayerDirection>() is not { Enabled: true };

    /// <summary>Where an enemy is: a flyer's own place, a walker's first body piece.</summary>
    private static Vector2 Centre(GameObject enemy) =>
        enemy.GetComponent<Rigidbody2D>() is null && enemy.Transform.ChildCount > 0
            ? enemy.Transform.GetChild(0).Position.XY()
            : enemy.Transform.Position.XY();

    protected override void FixedUpdate()
    {
        if (_steering is null) return;
        var aim = _aim;
        if (Torso is not null && _target is { ActiveSelf: true } target) aim = Follow(aim, target, Torso.Transform.Position.XY());
        if (_torsoBody is not null)
        {
            // The duel computer's footwork: off edges and hazards, if the course has any (it plays for health where it has none).
            var opponent = _target is null ? _torsoBody.Position : Centre(_target);
            aim += ArenaFootwork.Offset(ArenaSense.Of(World), _torsoBody.Position, _torsoBody.Velocity, opponent, (Math.Clamp(Level, 1, 9) - 1) / 8f);
        }
        _steering.Aim(Mathf.Normalized(aim) / SteeringState.ComputerScale);
    }

    // Between decisions, the aim turns toward where the target is now, as far as the level sees it; close to a live
    // walker, a keen pilot swings across it.
    private Vector2 Follow(Vector2 aim, GameObject target, Vector2 from)
    {
        float insight = Insight;
        if (insight <= 0f) return aim;
        var at = Centre(target);
        aim = Mathf.Normalized(Vector2.Lerp(aim, Mathf.Normalized(Mathf.Normalized(at - from) + _wobble), insight));
        bool walker = target.GetComponent<Ai_HP>() is null;
        if (!walker || insight < KeenInsight || Vector2.DistanceSquared(at, from) >= SwingRange * SwingRange) return aim;
        _swing++;
        float side = _swing / SwingSteps % 2 == 0 ? 1f : -1f;
        return Mathf.Normalized(aim + new Vector2(-aim.Y, aim.X) * (side * SwingWidth));
    }
}
