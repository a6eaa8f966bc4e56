using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// Brings spent enemies back ahead of the players: every second, while fewer are active than the run allows, one idle
/// enemy of the pool is placed a little ahead of the farthest player and activated. The run allows more the farther
/// the players have gone and the longer they have lasted, up to the whole pool.
/// </summary>
public sealed class EnemyWaves : Behaviour
{
    /// <summary>The enemies, built once and reused.</summary>
    public GameObject[] Enemies = Array.Empty<GameObject>();
    /// <summary>The players' torsos; the farthest along the course sets where enemies appear.</summary>
    public GameObject?[] Players = Array.Empty<GameObject>();
    /// <summary>How far ahead of the farthest player an enemy appears, and the height range it appears in.</summary>
    public float AheadMin = 14f, AheadMax = 24f, HeightMin = 6f, HeightMax = 14f;
    /// <summary>Active enemies allowed at the start, one more per <see cref="UnitsPerEnemy"/> gone and per <see cref="SecondsPerEnemy"/> lasted.</summary>
    public int StartCount = 2;
    public float UnitsPerEnemy = 60f, SecondsPerEnemy = 40f;

    private float _seconds;

    protected override void Start() => InvokeRepeating(nameof(Wave), 1f, 1f);

    /// <summary>Active enemies the run allows now.</summary>
    public int Allowed(float farthest, float seconds) =>
        Math.Min(Enemies.Length, StartCount + (int)(MathF.Max(farthest, 0f) / UnitsPerEnemy) + (int)(seconds / SecondsPerEnemy));

    /// <summary>One second of the run: brings back at most one enemy.</summary>
    public void Wave()
    {
        _seconds += 1f;
        float farthest = float.MinValue;
        foreach (var player in Players)
            if (player is { IsDestroyed: false, ActiveInHierarchy: true }) farthest = MathF.Max(farthest, player.Transform.Position.X);
        if (farthest == float.MinValue) return;
        int active = 0;
        GameObject? idle = null;
        foreach (var enemy in Enemies)
        {
            if (enemy.ActiveSelf) active++;
            else idle ??= enemy;
        }
        if (idle is null || active >= Allowed(farthest, _seconds)) return;
        float x = farthest + Random.Range(AheadMin, AheadMax);
        float y = Random.Range(HeightMin, HeightMax);
        idle.Transform.Position = new Vector3(x, y, idle.Transform.Position.Z);
        // A flyer is one body; a walker's bodies are its root's children. None keeps the speed it had when it was spent.
        if (idle.GetComponent<Rigidbody2D>() is { } body) body.Velocity = Vector2.Zero;
        foreach (var child in idle.Transform.Children)
            if (child.GameObject.GetComponent<Rigidbody2D>() is { } part) { part.Velocity = Vector2.Zero; part.AngularVelocity = 0f; }
        idle.SetActive(true);
    }
}
