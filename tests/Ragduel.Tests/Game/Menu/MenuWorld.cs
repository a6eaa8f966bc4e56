using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Menu;

/// <summary>Plays the sounds it is given into a list, for tests that listen.</summary>
internal sealed class RecordingAudio : IAudioOutput
{
    public List<(string Clip, float Volume)> Plays { get; } = new();
    public bool Available => true;
    public void Play(AudioClip clip, float volume) => Plays.Add((clip.Name, volume));
    /// <summary>Every loop started as the music, in order.</summary>
    public List<string> MusicStarted { get; } = new();
    public float MusicVolume { get; private set; } = -1f;
    public void PlayMusic(AudioClip clip, float volume) { MusicStarted.Add(clip.Name); MusicVolume = volume; }
    public void SetMusicVolume(float volume) => MusicVolume = volume;
}

/// <summary>
/// A world running the real menu scene (build index 0) with a small stand-in fight scene "game" (index 1), a 1280×720
/// screen, memory preferences and recorded sounds and log lines.
/// </summary>
/// <remarks>
/// The preferences start as a returning player's: the privacy notice was closed and the rate prompt answered, so no
/// dialog covers the menu; <c>prefs</c> can change that.
/// </remarks>
internal sealed class MenuWorld
{
    public World World { get; }
    public MemoryLogSink Log { get; }
    public RecordingAudio Audio { get; } = new();
    public HeadlessSystemServices System { get; }

    /// <param name="online">Whether the network is reachable, which the rewarded videos need.</param>
    /// <param name="lobby">The network behind the ONLINE screen; none hides its button, as in a build that cannot go online.</param>
    public MenuWorld(Action<PreferenceStore>? prefs = null, string language = "English", bool online = false, IOnlineLobby? lobby = null)
    {
        Log = new MemoryLogSink();
        var logger = new Logger(Log);
        var store = PreferenceStore.InMemory(logger);
        store.SetInt("privacy", 1);
        store.SetInt("rateus", 1);
        prefs?.Invoke(store);
        System = new HeadlessSystemServices(logger) { Language = language, IsNetworkReachable = online };
        World = new World(new WorldOptions { Prefs = store, System = System, AudioOutput = Audio, LogSinks = new ILogSink[] { Log } });
        World.Scenes.Register(MenuScene.Definition);
        World.Scenes.Register(new SceneDefinition(SceneNames.Fight, FightStandIn));
        World.LoadSceneNow(0);
        // The state holder survives scene loads once it has made itself the instance; make sure of it here too.
        if (!Manager.GameObject.SurvivesSceneLoads) World.DontDestroyOnLoad(Manager.GameObject);
        Manager.OnlineLobby = lobby;
        World.StepFrame();
    }

    /// <summary>The surviving state holder.</summary>
    public GameManager Manager => World.FindComponent<GameManager>("GameManager")!;

    /// <summary>The first object named <paramref name="name"/>, inactive ones too.</summary>
    public GameObject Named(string name)
    {
        var all = World.FindAll(name, includeInactive: true);
        Assert.True(all.Count > 0, $"no object named \"{name}\"");
        return all[0];
    }

    /// <summary>The first active object tagged <paramref name="tag"/>, or any with that tag.</summary>
    public GameObject Tagged(string tag)
    {
        foreach (var go in World.Objects)
            if (!go.IsDestroyed && go.Tag == tag) return go;
        throw new InvalidOperationException($"no object tagged \"{tag}\"");
    }

    /// <summary>Presses the button named <paramref name="name"/> as a touch on it would.</summary>
    public void Press(string name) => Manager.Buttons().ButtonTouched(Named(name));

    public void PressTagged(string tag) => Manager.Buttons().ButtonTouched(Tagged(tag));

    /// <summary>Runs <paramref name="frames"/> frames of one physics step each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.StepFrame();
    }

    /// <summary>Esc pressed for a frame, then let go for a frame.</summary>
    public void PressEscape() => PressKey(Key.Escape);

    /// <summary><paramref name="key"/> pressed for a frame, then let go for a frame.</summary>
    public void PressKey(Key key)
    {
        var down = new InputSnapshot();
        down.Keys.Add(key);
        World.Input.Feed(down);
        Step();
        World.Input.Feed(new InputSnapshot());
        Step();
    }

    /// <summary>Presses, then runs one frame so that the redraw shows the result.</summary>
    public void PressAndRedraw(string name)
    {
        Press(name);
        Step();
    }

    /// <summary>The screen point (pixels, origin bottom-left) of a world point under the menu camera.</summary>
    public Vector2 ScreenOf(GameObject go) => World.MainCamera!.WorldToScreenPoint(go.Transform.Position);

    /// <summary>One frame with the given pointers down (id, screen position), then one with none.</summary>
    public void Click(params Vector2[] points)
    {
        var snapshot = new InputSnapshot();
        for (int i = 0; i < points.Length; i++) snapshot.Pointers.Add((i, points[i]));
        World.Input.Feed(snapshot);
        World.StepFrame();
        World.Input.Feed(new InputSnapshot());
        World.StepFrame();
    }

    /// <summary>The customisation screen against the computer, as the "1 PLAYER" button opens it.</summary>
    public MenuWorld OnePlayer()
    {
        PressTagged("Player1");
        Step();
        return this;
    }

    /// <summary>
    /// Runs frames until the lock bookkeeping has worked out which accessories are free (0.1 s after the menu starts):
    /// until then every accessory on show counts as locked and "Go" is refused, as it is for a player that quick.
    /// </summary>
    public MenuWorld AfterLockBookkeeping()
    {
        var bookkeeping = World.FindObjectOfType<SkinManager>();
        Assert.NotNull(bookkeeping);
        for (int i = 0; i < 50 && bookkeeping!.skinB.Length == 0; i++) Step();
        Assert.NotEmpty(bookkeeping!.skinB);
        return this;
    }

    public int SoundsNamed(string clip) => Audio.Plays.Count(p => p.Clip == clip);

    private static void FightStandIn(SceneBuilder scene)
    {
        var camera = scene.Add(new GameObject("Main Camera"));
        camera.AddComponent<Ragduel.Engine.Camera>();
    }
}

/// <summary>Tests that load the menu scene share class-wide state (the rate-us counter, the builder hooks): one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class MenuSceneCollection
{
    public const string Name = "menu scene";
}
