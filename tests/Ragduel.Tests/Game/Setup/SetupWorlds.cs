using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Setup;

/// <summary>Worlds for the set-up tests: a chosen device language, a preference store filled before start, log lines kept.</summary>
internal static class SetupWorlds
{
    public static World Create(out MemoryLogSink log, ulong seed = 1, string language = "English", Action<PreferenceStore>? prefs = null)
    {
        log = new MemoryLogSink();
        var logger = new Logger(log);
        var store = PreferenceStore.InMemory(logger);
        prefs?.Invoke(store);
        return new World(new WorldOptions
        {
            Seed = seed,
            LogSinks = new ILogSink[] { log },
            Prefs = store,
            System = new HeadlessSystemServices(logger) { Language = language },
        });
    }

    /// <summary>A scene holding a camera, the state holder and whatever <paramref name="extra"/> adds.</summary>
    public static SceneDefinition StateScene(string name, Action<SceneBuilder>? extra = null) => new(name, b =>
    {
        b.Add(new GameObject("Main Camera")).AddComponent<Ragduel.Engine.Camera>();
        b.Add(GameManagerBuilder.Build());
        extra?.Invoke(b);
    });

    /// <summary>A world whose scene 0 is a state scene, loaded; returns the surviving state holder.</summary>
    public static World WithState(out GameManager gm, out MemoryLogSink log, ulong seed = 1, string language = "English",
        Action<PreferenceStore>? prefs = null, Action<SceneBuilder>? extra = null)
    {
        var w = Create(out log, seed, language, prefs);
        w.Scenes.Register(StateScene("Menu", extra));
        w.LoadSceneNow(0);
        gm = w.FindComponent<GameManager>("GameManager")!;
        return w;
    }
}
