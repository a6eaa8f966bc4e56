using Ragduel.Engine;

namespace Ragduel.Tests;

/// <summary>Small worlds for tests: memory preferences, no audio, log lines kept.</summary>
internal static class TestWorlds
{
    public static World Create(out MemoryLogSink log, ulong seed = 1)
    {
        log = new MemoryLogSink();
        return new World(new WorldOptions { Seed = seed, LogSinks = new ILogSink[] { log } });
    }

    public static World Create(ulong seed = 1) => Create(out _, seed);

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it.</summary>
    public static World WithScene(Action<SceneBuilder> build, out MemoryLogSink log)
    {
        var w = Create(out log);
        w.Scenes.Register(new SceneDefinition("test", build));
        w.LoadSceneNow(0);
        return w;
    }
}
