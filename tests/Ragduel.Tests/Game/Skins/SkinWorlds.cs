using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Skins;

/// <summary>Small worlds for the accessory, unlock and advertising tests: log lines kept, a switchable network.</summary>
internal static class SkinWorlds
{
    /// <summary>A world whose system services are headless ones the test can steer (network, toasts).</summary>
    public static World Create(out MemoryLogSink log, out HeadlessSystemServices system, PreferenceStore? prefs = null, ulong seed = 1)
    {
        log = new MemoryLogSink();
        system = new HeadlessSystemServices(new Logger(log));
        return new World(new WorldOptions { Seed = seed, LogSinks = new ILogSink[] { log }, System = system, Prefs = prefs });
    }

    /// <summary>Registers a scene named <paramref name="name"/> built by <paramref name="build"/> and loads it.</summary>
    public static void Load(World world, string name, Action<SceneBuilder> build)
    {
        int index = world.Scenes.Register(new SceneDefinition(name, build));
        world.LoadSceneNow(index);
    }

    /// <summary>The state holder on an object named "GameManager", for a scene builder.</summary>
    public static GameObject StateHolder(out GameManager manager)
    {
        var go = new GameObject("GameManager");
        manager = go.AddComponent<GameManager>();
        return go;
    }

    /// <summary>A seed whose first draws from a fresh generator satisfy <paramref name="wanted"/>.</summary>
    public static ulong SeedWhere(Func<SeededRandom, bool> wanted)
    {
        for (ulong seed = 1; seed < 1_000_000; seed++)
            if (wanted(new SeededRandom(seed))) return seed;
        throw new InvalidOperationException("no seed gives those draws");
    }

    /// <summary>Reseeds so that the next random unlock passes its one-in-ten chance and draws bit <paramref name="bit"/>.</summary>
    public static void NextUnlockDraws(World world, int bit) =>
        world.Random.Reseed(SeedWhere(r => r.Range(0, 10) == 1 && r.Range(1, 27) == bit));

    public static void Steps(World world, int count)
    {
        for (int i = 0; i < count; i++) world.StepFrame();
    }
}
