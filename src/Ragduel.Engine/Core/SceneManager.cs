namespace Ragduel.Engine;

/// <summary>Collects the root objects of a scene while its builder runs.</summary>
public sealed class SceneBuilder
{
    internal readonly List<GameObject> Roots = new();

    internal SceneBuilder(World world) => World = world;

    /// <summary>The world the scene is built for (its services; objects are not live yet).</summary>
    public World World { get; }

    /// <summary>Adds a detached root object (with its children) to the scene.</summary>
    public GameObject Add(GameObject root)
    {
        if (root.World is not null) throw new InvalidOperationException($"{root.Name} is already live.");
        if (root.Transform.Parent is not null) throw new InvalidOperationException($"{root.Name} is not a root object.");
        Roots.Add(root);
        return root;
    }
}

/// <summary>One entry of the build list: a name and the code that builds the scene's objects.</summary>
public sealed record SceneDefinition(string Name, Action<SceneBuilder> Build);

/// <summary>The build list and the loading of scenes, which happens at the end of the frame.</summary>
public sealed class SceneManager
{
    private readonly List<SceneDefinition> _buildList = new();
    private int? _pending;

    /// <summary>The build list in order: index 0 first.</summary>
    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>Appends a scene to the build list and returns its index.</summary>
    public int Register(SceneDefinition scene)
    {
        if (_buildList.Exists(s => s.Name == scene.Name)) throw new ArgumentException($"A scene named \"{scene.Name}\" is already in the build list.");
        _buildList.Add(scene);
        return _buildList.Count - 1;
    }

    /// <summary>Name of the active scene ("" before the first load).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Build index of the active scene (-1 before the first load).</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>How many scene loads completed.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Requests a load of scene <paramref name="index"/> at the end of the frame.</summary>
    public void LoadScene(int index)
    {
        if ((uint)index >= (uint)_buildList.Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The build list has {_buildList.Count} scenes.");
        _pending = index;
    }

    /// <summary>Requests a load of the scene named <paramref name="name"/> at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        int i = _buildList.FindIndex(s => s.Name == name);
        if (i < 0) throw new ArgumentException($"No scene named \"{name}\" is in the build list.", nameof(name));
        _pending = i;
    }

    /// <summary>True when a load waits for the end of the frame.</summary>
    public bool LoadPending => _pending.HasValue;

    internal SceneDefinition Buildlist(int index) => _buildList[index];

    internal int? TakePending() { var p = _pending; _pending = null; return p; }

    internal void MarkLoaded(int index)
    {
        ActiveSceneIndex = index;
        ActiveSceneName = _buildList[index].Name;
        LoadCount++;
    }
}
