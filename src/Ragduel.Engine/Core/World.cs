using System.Numerics;

namespace Ragduel.Engine;

/// <summary>Everything a world is built from; the defaults suit tests (memory preferences, no audio device, a 1280×720 screen).</summary>
public sealed record WorldOptions
{
    public ulong Seed { get; init; } = 1;
    public PreferenceStore? Prefs { get; init; }
    public ISystemServices? System { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public ILogSink[] LogSinks { get; init; } = { new ConsoleLogSink() };
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>The physics layer matrix to start with (copied); null means every layer collides with every layer.</summary>
    public LayerMatrix? Layers { get; init; }
}

/// <summary>
/// A running game: the live objects of the active scene and the survivors, the clock, the random source,
/// physics, input, audio and the services. Everything runs on one thread.
/// </summary>
public sealed partial class World
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Behaviour?> _fixedUpdaters = new();
    private readonly List<Behaviour?> _updaters = new();
    private readonly List<Behaviour?> _lateUpdaters = new();
    private readonly List<Behaviour> _pendingStarts = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<GameObject> _scratch = new();
    private readonly List<UiImage> _uiImages = new();
    private long _serial;
    private bool _registryDirty;
    private readonly Action<Behaviour, Exception> _reportException;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = new Logger(options.LogSinks);
        Time = new GameTime();
        Random = new SeededRandom(options.Seed);
        Scheduler = new Scheduler(Time);
        Scenes = new SceneManager();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Input = new InputState();
        Prefs = options.Prefs ?? PreferenceStore.InMemory(Log);
        System = options.System ?? new HeadlessSystemServices(Log);
        Audio = new AudioSystem(options.AudioOutput ?? new NullAudioOutput());
        Tweens = new TweenService();
        Physics = new PhysicsWorld(this);
        if (options.Layers is not null) Physics.Layers.CopyFrom(options.Layers);
        Ui = new UiEventSystem(this);
        _reportException = ReportException;
    }

    public Logger Log { get; }
    public GameTime Time { get; }
    public SeededRandom Random { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public ScreenInfo Screen { get; }
    public InputState Input { get; }
    public PreferenceStore Prefs { get; }
    public ISystemServices System { get; }
    public AudioSystem Audio { get; }
    public TweenService Tweens { get; }
    public PhysicsWorld Physics { get; }
    public UiEventSystem Ui { get; }

    /// <summary>The registered interface images in registration order (some may be destroyed until the end of the frame).</summary>
    internal List<UiImage> UiImages => _uiImages;

    /// <summary>Exceptions thrown by behaviours and caught by the engine, in order.</summary>
    public List<string> CaughtExceptions { get; } = new();

    /// <summary>Every live object (scene objects and survivors), in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    // ------------------------------------------------------------------ the loop

    /// <summary>Runs one frame of <paramref name="realSeconds"/>: the physics steps it holds, then Update and LateUpdate, then end-of-frame work.</summary>
    public void Frame(double realSeconds)
    {
        int steps = Time.BeginFrame(realSeconds);
        for (int i = 0; i < steps; i++) FixedStep();
        RunFrameCallbacks();
    }

    /// <summary>Runs exactly one physics step and one frame (the headless runner's unit of work).</summary>
    public void StepFrame()
    {
        if (Time.BeginFixedFrame() == 1) FixedStep();
        RunFrameCallbacks();
    }

    private void RunFrameCallbacks()
    {
        // Pointer events follow the frame's steps, so an element that a step has just shown under a finger receives its press.
        Ui.ProcessPointerEvents();
        RunPendingStarts();
        RunList(_updaters, static b => b.Update());
        Tweens.Update(Time.DeltaTime, this);
        RunList(_lateUpdaters, static b => b.LateUpdate());
        EndOfFrame();
        Time.FrameCount++;
    }

    private void FixedStep()
    {
        Input.BeginStep();
        RunPendingStarts();
        RunList(_fixedUpdaters, static b => b.FixedUpdate());
        Physics.Step(GameTime.FixedDeltaTime);
        Time.StepCount++;
        Physics.DispatchCallbacks();
        Scheduler.Tick(_reportException);
        Input.EndStep();
    }

    private void RunList(List<Behaviour?> list, Action<Behaviour> call)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.Started || !b.IsActiveAndEnabled || b.GameObject.IsDestroyed) continue;
            try { call(b); }
            catch (Exception ex) { ReportException(b, ex); }
        }
    }

    private void RunPendingStarts()
    {
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            if (b.Started || !b.IsActiveAndEnabled || b.GameObject.IsDestroyed) continue;
            b.Started = true;
            try { b.Start(); }
            catch (Exception ex) { ReportException(b, ex); }
        }
        _pendingStarts.Clear();
    }

    /// <summary>Logs a behaviour's exception once and keeps the game running.</summary>
    internal void ReportException(Component source, Exception ex)
    {
        string where = source.GetType().Name + " on \"" + (source.GameObject?.Name ?? "?") + "\"";
        string line = $"{where}: {ex.GetType().Name}: {ex.Message}";
        CaughtExceptions.Add(line);
        Log.Error(line);
    }

    // ------------------------------------------------------------------ life and death

    /// <summary>Brings a detached hierarchy into the active scene as it is (no copy).</summary>
    public GameObject Spawn(GameObject root)
    {
        if (root.World is not null) throw new InvalidOperationException($"{root.Name} is already live.");
        Adopt(new[] { root });
        return root;
    }

    /// <summary>Clones <paramref name="template"/> (children and components, internal references pointing into the copy) at a world pose.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, float rotationDegrees, Transform? parent = null)
    {
        var copy = Cloner.Clone(template);
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotationDegrees;
        if (parent?.GameObject.World is null && parent is not null)
            return copy; // under a detached parent it stays scene data
        Adopt(new[] { copy });
        return copy;
    }

    /// <summary>Clones <paramref name="template"/> keeping its own pose.</summary>
    public GameObject Instantiate(GameObject template) =>
        Instantiate(template, template.Transform.Position, template.Transform.Rotation);

    /// <summary>Marks <paramref name="obj"/> and its children for destruction at the end of the frame; lookups stop seeing them at once.</summary>
    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed || obj.World != this) return;
        MarkDestroyed(obj);
        _destroyQueue.Add(obj);
    }

    private static void MarkDestroyed(GameObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var c in obj.Transform.Children) MarkDestroyed(c.GameObject);
    }

    /// <summary>Keeps <paramref name="obj"/> (a root object) and its children alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null);
        SetSurvivor(obj);
    }

    private static void SetSurvivor(GameObject obj)
    {
        obj.SurvivesSceneLoads = true;
        foreach (var c in obj.Transform.Children) SetSurvivor(c.GameObject);
    }

    private void Adopt(IReadOnlyList<GameObject> roots)
    {
        // Register the whole set first so that Awake can find any object of it by name.
        _scratch.Clear();
        foreach (var r in roots) CollectTree(r, _scratch);
        var batch = _scratch.ToArray();
        foreach (var go in batch)
        {
            go.World = this;
            go.Serial = _serial++;
            go.ActiveInHierarchyCached = go.ComputeActiveInHierarchy();
            _objects.Add(go);
            foreach (var c in go.Components) Register(c);
        }
        foreach (var go in batch)
            if (go.ActiveInHierarchyCached && !go.IsDestroyed)
                foreach (var c in go.Components.ToArray()) AwakeAndEnable(c);
    }

    private static void CollectTree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var c in go.Transform.Children) CollectTree(c.GameObject, into);
    }

    private void Register(Component c)
    {
        c.RegistryIndex = _components.Count;
        _components.Add(c);
        c.OnJoinedWorld();
        _registryVersion++;
        if (c is UiImage image) _uiImages.Add(image);
        if (c is Behaviour b)
        {
            // Which contact callbacks the type has is learnt now, as it joins, not at its first contact in a fight.
            _ = b.ContactCallbacks;
            var t = b.GetType();
            if (OperationCache.Overrides(t, nameof(Behaviour.FixedUpdate))) _fixedUpdaters.Add(b);
            if (OperationCache.Overrides(t, nameof(Behaviour.Update))) _updaters.Add(b);
            if (OperationCache.Overrides(t, nameof(Behaviour.LateUpdate))) _lateUpdaters.Add(b);
        }
    }

    private void AwakeAndEnable(Component c)
    {
        if (c.Destroyed || c.GameObject.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            try { c.Awake(); }
            catch (Exception ex) { ReportException(c, ex); }
        }
        if (c.IsActiveAndEnabled) Enable(c);
    }

    private void Enable(Component c)
    {
        try { c.OnEnable(); }
        catch (Exception ex) { ReportException(c, ex); }
        if (c is Behaviour { Started: false } b) _pendingStarts.Add(b);
    }

    private void Disable(Component c)
    {
        try { c.OnDisable(); }
        catch (Exception ex) { ReportException(c, ex); }
    }

    internal void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        Register(c);
        if (go.ActiveInHierarchyCached && !go.IsDestroyed) AwakeAndEnable(c);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b, bool wasActive)
    {
        if (!b.Awoken) return; // Awake has not run: the object was never active; activation will handle it
        bool isActive = b.IsActiveAndEnabled;
        if (isActive && !wasActive) Enable(b);
        else if (!isActive && wasActive) Disable(b);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and runs the enable and disable steps of what changed.</summary>
    internal void RefreshActivation(GameObject go)
    {
        bool parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchyCached ?? true;
        RefreshTree(go, parentActive);
    }

    private void RefreshTree(GameObject go, bool parentActive)
    {
        bool now = parentActive && go.ActiveSelf;
        bool before = go.ActiveInHierarchyCached;
        // Index loops over the counts at entry: activation happens in fights (effects, pools), so no copies are made,
        // and components or children that a callback adds are not visited twice.
        var components = go.Components;
        int count = components.Count;
        if (now != before)
        {
            if (!now)
            {
                // Disable steps run while the object still counts as active, as the lifecycle promises.
                for (int i = 0; i < count && i < components.Count; i++)
                {
                    var c = components[i];
                    if (c.Awoken && c.EnabledSelf && !c.Destroyed) Disable(c);
                }
                go.ActiveInHierarchyCached = false;
            }
            else
            {
                go.ActiveInHierarchyCached = true;
                if (!go.IsDestroyed)
                    for (int i = 0; i < count && i < components.Count; i++) AwakeAndEnable(components[i]);
            }
        }
        var children = go.Transform.Children;
        int childCount = children.Count;
        for (int i = 0; i < childCount && i < children.Count; i++) RefreshTree(children[i].GameObject, now);
    }

    private void EndOfFrame()
    {
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        var pending = Scenes.TakePending();
        if (pending.HasValue) LoadNow(pending.Value);
        if (_registryDirty) CompactRegistry();
    }

    private void DestroyNow(GameObject go)
    {
        if (go.World != this) return;
        foreach (var child in go.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in go.Components)
        {
            if (c.Destroyed) continue;
            if (c.Awoken && c.IsActiveAndEnabled) Disable(c);
            if (c.Awoken)
            {
                try { c.OnDestroy(); }
                catch (Exception ex) { ReportException(c, ex); }
            }
            c.Destroyed = true;
            if (c is Behaviour b) Scheduler.Cancel(b, null);
        }
        go.IsDestroyed = true;
        go.World = null;
        go.ActiveInHierarchyCached = false;
        if (go.Transform.Parent is { } p && p.GameObject.World == this) go.Transform.SetParent(null, false);
        _registryDirty = true;
    }

    private void LoadNow(int index)
    {
        foreach (var go in _objects.ToArray())
            if (!go.SurvivesSceneLoads && go.Transform.Parent is null && go.World == this) DestroyNow(go);
        CompactRegistry();
        var builder = new SceneBuilder(this);
        Scenes.Buildlist(index).Build(builder);
        Scenes.MarkLoaded(index);
        Adopt(builder.Roots);
    }

    private void CompactRegistry()
    {
        _objects.RemoveAll(o => o.World != this);
        _components.RemoveAll(c => c.Destroyed);
        _registryVersion++;
        _uiImages.RemoveAll(c => c.Destroyed);
        for (int i = 0; i < _components.Count; i++) _components[i].RegistryIndex = i;
        _fixedUpdaters.RemoveAll(b => b is null || b.Destroyed);
        _updaters.RemoveAll(b => b is null || b.Destroyed);
        _lateUpdaters.RemoveAll(b => b is null || b.Destroyed);
        _registryDirty = false;
    }

    /// <summary>Loads scene <paramref name="index"/> right away (start-up, tests); during a frame use <see cref="SceneManager.LoadScene(int)"/>.</summary>
    public void LoadSceneNow(int index) => LoadNow(index);

    /// <summary>Loads the scene named <paramref name="name"/> right away.</summary>
    public void LoadSceneNow(string name)
    {
        Scenes.LoadScene(name);
        LoadNow(Scenes.TakePending()!.Value);
    }
}
