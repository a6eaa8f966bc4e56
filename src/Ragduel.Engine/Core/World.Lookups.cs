namespace Ragduel.Engine;

public sealed partial class World
{
    // Lookups skip objects already marked for destruction, and look at survivors before scene objects, so that in the
    // frame where a scene's own copy of a surviving object removes itself, a lookup by name reaches the survivor.

    /// <summary>The active object named <paramref name="name"/>, survivors first; null if none.</summary>
    public GameObject? Find(string name)
    {
        GameObject? sceneHit = null;
        foreach (var go in _objects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchyCached || go.Name != name) continue;
            if (go.SurvivesSceneLoads) return go;
            sceneHit ??= go;
        }
        return sceneHit;
    }

    /// <summary>Every object named <paramref name="name"/>, inactive ones too when asked.</summary>
    public List<GameObject> FindAll(string name, bool includeInactive)
    {
        var list = new List<GameObject>();
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.Name == name && (includeInactive || go.ActiveInHierarchyCached)) list.Add(go);
        return list;
    }

    /// <summary>The first active object tagged <paramref name="tag"/>; null if none.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.ActiveInHierarchyCached && go.Tag == tag) return go;
        return null;
    }

    /// <summary>Every active object tagged <paramref name="tag"/>.</summary>
    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.ActiveInHierarchyCached && go.Tag == tag) list.Add(go);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on a live object (active only unless asked), survivors first.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Asked every frame by some (is a dialog open, is an advertisement showing): the components of the type, not all.
        T? sceneHit = null;
        var ofType = OfType<T>();
        for (int i = 0; i < ofType.Count; i++)
        {
            var c = ofType[i];
            if (c.Destroyed || c.GameObject.IsDestroyed) continue;
            if (!includeInactive && !c.IsActiveAndEnabled) continue;
            if (c.GameObject.SurvivesSceneLoads) return (T)(object)c;
            sceneHit ??= (T)(object)c;
        }
        return sceneHit;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on live objects (active only unless asked).</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> without allocating a new list.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        var ofType = OfType<T>();
        for (int i = 0; i < ofType.Count; i++)
        {
            var c = ofType[i];
            if (c.Destroyed || c.GameObject.IsDestroyed) continue;
            if (!includeInactive && !c.IsActiveAndEnabled) continue;
            into.Add((T)(object)c);
        }
    }

    // The registered components of each type asked for, in registry order, gathered again only after the registry
    // changed: the checks that ask every step for the bodies or the hinges no longer walk every component there is.
    private readonly Dictionary<Type, ComponentsOfType> _byType = new();
    private int _registryVersion;

    private sealed class ComponentsOfType
    {
        public int Version = -1;
        public readonly List<Component> Items = new();
    }

    private List<Component> OfType<T>() where T : class
    {
        if (!_byType.TryGetValue(typeof(T), out var entry)) _byType[typeof(T)] = entry = new ComponentsOfType();
        if (entry.Version == _registryVersion) return entry.Items;
        entry.Items.Clear();
        foreach (var c in _components)
            if (c is T) entry.Items.Add(c);
        entry.Version = _registryVersion;
        return entry.Items;
    }

    /// <summary>The component of type T on the active object named <paramref name="name"/>; null if either is missing.</summary>
    public T? FindComponent<T>(string name) where T : class => Find(name)?.GetComponent<T>();

    /// <summary>All live components, for systems such as the renderer (do not modify).</summary>
    public ReadOnlyItems<Component> LiveComponents => new(_components);
}
