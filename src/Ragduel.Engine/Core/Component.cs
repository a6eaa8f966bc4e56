namespace Ragduel.Engine;

/// <summary>
/// Anything attached to a <see cref="GameObject"/>: behaviours, bodies, colliders, renderers.
/// </summary>
/// <remarks>
/// Components are built detached (by template and scene builders) and come to life when their object
/// joins a <see cref="World"/>. Engine components react to the same lifecycle hooks as behaviours; see
/// <see cref="Behaviour"/> for the order.
/// </remarks>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? NotAttached();

    // Apart, so that the getter stays small enough to be inlined: it is asked everywhere, many times a step.
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The world the object lives in; throws for detached template objects.</summary>
    public World World => GameObject.World ?? throw new InvalidOperationException($"{GameObject.Name} is a template, not a live object.");

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>The object's tag.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>True once Awake ran (the object was active in a world).</summary>
    internal bool Awoken;
    internal bool Destroyed;
    /// <summary>Position in the world's registry of live components, for cheap removal.</summary>
    internal int RegistryIndex = -1;

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>Component-level enabled state; components without a flag are always enabled.</summary>
    internal virtual bool EnabledSelf => true;

    /// <summary>True while the component is enabled and its object active in the hierarchy of a live world.</summary>
    public bool IsActiveAndEnabled => EnabledSelf && _gameObject is { World: not null, ActiveInHierarchy: true } && !Destroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Runs once when the object is first active in a live world, before <see cref="OnEnable"/>.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Runs each time the component becomes enabled and active (after Awake the first time).</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Runs each time the component stops being enabled and active, and before it is destroyed.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Runs once when the object is destroyed (only if Awake ran).</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on a fresh clone after its fields were copied and remapped; engine components reset runtime state here.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>Called when the component joins a live world (a scene load or a spawn), active or not: engine
    /// components make their stores here, so that an object first shown in the middle of a fight allocates nothing.</summary>
    internal virtual void OnJoinedWorld() { }

    internal Component CloneShallow() => (Component)MemberwiseClone();
}
