using System.Numerics;

namespace Ragduel.Engine;

/// <summary>
/// Base class of the game's behaviours: code attached to an object and driven by the engine.
/// </summary>
/// <remarks>
/// Lifecycle order, for each behaviour:
/// <list type="number">
/// <item><see cref="Component.Awake"/> once, when the object is first active in a live world (at scene load, clone, or its first activation).</item>
/// <item><see cref="Component.OnEnable"/> right after Awake, and again each time the behaviour becomes enabled and active.
/// On an object's first activation OnEnable therefore always runs before <see cref="Start"/>.</item>
/// <item><see cref="Start"/> once, before the behaviour's first <see cref="FixedUpdate"/> or <see cref="Update"/>, if it is enabled then.</item>
/// <item>Each physics step (0.02 s): <see cref="FixedUpdate"/> for every active behaviour, then the physics solver,
/// then contact and overlap callbacks (delivered after the solver, never inside it), then scheduled operations that are due.</item>
/// <item>Each frame, after the frame's physics steps: <see cref="Update"/>, tweens, then <see cref="LateUpdate"/>.</item>
/// <item>End of frame: destroyed objects leave (<see cref="Component.OnDisable"/> then <see cref="Component.OnDestroy"/>), then a requested scene load runs.</item>
/// </list>
/// Deactivating the object or disabling the behaviour stops its steps and frames and runs OnDisable.
/// Scheduled operations (<see cref="Invoke"/>, <see cref="InvokeRepeating"/>) keep running while the object is inactive and end
/// when it is destroyed or its scene unloads.
/// </remarks>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Started;

    /// <summary>Whether this behaviour runs; disabling runs OnDisable, enabling runs OnEnable (and Start if it never ran).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            bool wasActive = IsActiveAndEnabled;
            _enabled = value;
            GameObject.World?.OnBehaviourEnabledChanged(this, wasActive);
        }
    }

    internal override bool EnabledSelf => _enabled;

    private ContactCallbacks? _contactCallbacks;

    /// <summary>The contact callbacks this behaviour's type overrides (the others are empty, so the physics skips them).</summary>
    internal ContactCallbacks ContactCallbacks => _contactCallbacks ??= OperationCache.ContactCallbacksOf(GetType());

    /// <summary>Runs once before the first step or frame of this behaviour.</summary>
    protected internal virtual void Start() { }
    /// <summary>Runs every physics step while active.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Runs every frame while active.</summary>
    protected internal virtual void Update() { }
    /// <summary>Runs every frame after all Updates.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>A contact of one of this object's colliders with a solid collider began.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    /// <summary>A contact lasted through another step.</summary>
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    /// <summary>A contact ended.</summary>
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    /// <summary>An overlap with a trigger (this or the other collider is a trigger) began; the argument is the other collider.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>An overlap lasted through another step.</summary>
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    /// <summary>An overlap ended.</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Runs the parameterless operation <paramref name="method"/> of this behaviour once, after <paramref name="delaySeconds"/> of game time.</summary>
    /// <exception cref="ArgumentException">The behaviour has no such operation.</exception>
    public void Invoke(string method, float delaySeconds) => World.Scheduler.Schedule(this, method, delaySeconds, -1f);

    /// <summary>Runs <paramref name="method"/> first after <paramref name="firstDelaySeconds"/>, then every <paramref name="intervalSeconds"/>.</summary>
    /// <exception cref="ArgumentException">The behaviour has no such operation, or the interval is not positive.</exception>
    public void InvokeRepeating(string method, float firstDelaySeconds, float intervalSeconds)
    {
        if (intervalSeconds <= 0f) throw new ArgumentException("The repeat interval must be positive.", nameof(intervalSeconds));
        World.Scheduler.Schedule(this, method, firstDelaySeconds, intervalSeconds);
    }

    /// <summary>Cancels every scheduled operation of this behaviour.</summary>
    public void CancelInvoke() => GameObject.World?.Scheduler.Cancel(this, null);

    /// <summary>Cancels the scheduled runs of <paramref name="method"/>.</summary>
    public void CancelInvoke(string method) => GameObject.World?.Scheduler.Cancel(this, method);

    /// <summary>True while <paramref name="method"/> is scheduled.</summary>
    public bool IsInvoking(string method) => GameObject.World?.Scheduler.IsScheduled(this, method) ?? false;

    /// <summary>Shortcut to the world's seeded random source.</summary>
    protected SeededRandom Random => World.Random;

    /// <summary>Shortcut to the world's clock.</summary>
    protected GameTime Time => World.Time;

    /// <summary>Destroys <paramref name="obj"/> at the end of the frame.</summary>
    protected void Destroy(GameObject obj) => World.Destroy(obj);

    /// <summary>Clones <paramref name="template"/> into the current scene.</summary>
    protected GameObject Instantiate(GameObject template, Vector3 position, float rotationDegrees) =>
        World.Instantiate(template, position, rotationDegrees);
}
