namespace Ragduel.Engine;

/// <summary>
/// A scene object: name, tag, physics layer, active flag, transform and attached components.
/// </summary>
/// <remarks>
/// An object made with <c>new GameObject(name)</c> is detached: a template or a piece of scene data that runs no code.
/// It comes to life when a scene built from it loads, when it is cloned with <c>World.Instantiate</c>,
/// or when it is added with <see cref="World.Spawn"/>.
/// </remarks>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private ContactCallbacks _contactListeners;
    private bool _contactListenersKnown;
    private bool _activeSelf = true;
    private int _layer;
    internal bool ActiveInHierarchyCached;

    /// <summary>Creates a detached object (template or scene data).</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    /// <summary>Tag compared exactly; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer 0..31; a change reaches the physics at the next step.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0..31.");
            if (_layer == value) return;
            _layer = value;
            LayerWriteCount++;
        }
    }

    internal int LayerWriteCount;

    public Transform Transform { get; }

    /// <summary>The live world, or null for detached objects.</summary>
    public World? World { get; internal set; }

    /// <summary>True when this object survives scene loads.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    /// <summary>True once <see cref="World.Destroy"/> was called on it (or an ancestor).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Creation order in its world; lookups return objects in this order.</summary>
    internal long Serial;

    /// <summary>Creation order in its world (0 for the first object); renderers use it to break ties in draw order.</summary>
    public long CreationOrder => Serial;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents.</summary>
    public bool ActiveInHierarchy => World is null ? ComputeActiveInHierarchy() : ActiveInHierarchyCached;

    internal bool ComputeActiveInHierarchy() => _activeSelf && (Transform.Parent?.GameObject.ComputeActiveInHierarchy() ?? true);

    public ReadOnlyItems<Component> Components => new(_components);

    /// <summary>Activates or deactivates the object; children follow through <see cref="ActiveInHierarchy"/>.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        World?.RefreshActivation(this);
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>; on a live active object its Awake and OnEnable run at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>Attaches an already constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        _contactListenersKnown = false;
        World?.OnComponentAdded(component);
        return component;
    }

    internal void AddClonedComponent(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        _contactListenersKnown = false;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Fills <paramref name="into"/> with this object's components of type <typeparamref name="T"/>.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) into.Add(t);
    }

    public List<T> GetComponents<T>() where T : class { var l = new List<T>(); GetComponents(l); return l; }

    /// <summary>The first component of type T on this object or below it, depth first; inactive children are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>The first component of type T on this object or up its parent chain.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first live <see cref="Rigidbody2D"/> here, as <c>GetComponent&lt;Rigidbody2D&gt;()</c> finds it, without the generic type test.</summary>
    internal Rigidbody2D? FindRigidbody()
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is Rigidbody2D rb && !rb.Destroyed) return rb;
        return null;
    }

    /// <summary>As <c>GetComponentInParent&lt;Rigidbody2D&gt;()</c>, for the physics' every-step lookups.</summary>
    internal Rigidbody2D? FindRigidbodyInParent()
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.FindRigidbody() is { } rb) return rb;
        return null;
    }

    /// <summary>Calls the parameterless operation <paramref name="method"/> on every behaviour of this object that has one.</summary>
    /// <returns>How many behaviours received it.</returns>
    public int SendMessage(string method)
    {
        int received = 0;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not Behaviour b || b.Destroyed) continue;
            var op = OperationCache.Find(b.GetType(), method);
            if (op is null) continue;
            op(b);
            received++;
        }
        return received;
    }

    /// <summary>True if the tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    internal void OnParentChanged() => World?.RefreshActivation(this);

    internal void RemoveComponentInternal(Component c)
    {
        _components.Remove(c);
        _contactListenersKnown = false;
    }

    /// <summary>Every contact callback that some behaviour here overrides (enabled or not); the physics skips objects with none.</summary>
    internal ContactCallbacks ContactListeners
    {
        get
        {
            if (_contactListenersKnown) return _contactListeners;
            var found = ContactCallbacks.None;
            for (int i = 0; i < _components.Count; i++)
                if (_components[i] is Behaviour b) found |= b.ContactCallbacks;
            _contactListeners = found;
            _contactListenersKnown = true;
            return found;
        }
    }

    public override string ToString() => Name;
}
