using Ragduel.Desktop.CommandLine;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Desktop.Hosting;

/// <summary>Builds the game's world from the launch options: seed, preferences, services, the build list and the first scene.</summary>
public static class WorldFactory
{
    /// <summary>A world with the game's build list registered and the chosen scene (default: build index 0) loaded.</summary>
    public static World Create(LaunchOptions options, HostServices services)
    {
        var prefs = PreferenceStore.Open(options.PrefsPath ?? PreferenceStore.DefaultPath(), new Logger(services.LogSinks));
        var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Prefs = prefs,
            System = services.System,
            AudioOutput = services.Audio,
            LogSinks = services.LogSinks,
            ScreenWidth = services.ScreenWidth,
            ScreenHeight = services.ScreenHeight,
        });
        GameScenes.Register(world);
        if (options.Scene is null) world.LoadSceneNow(0);
        else world.LoadSceneNow(options.Scene);
        return world;
    }
}
