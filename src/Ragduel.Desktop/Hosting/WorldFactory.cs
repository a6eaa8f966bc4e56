using Ragduel.Desktop.CommandLine;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;

namespace Ragduel.Desktop.Hosting;

/// <summary>Builds the game's world from the launch options: seed, preferences, services, the build list and the first scene.</summary>
public static class WorldFactory
{
    /// <summary>
    /// A world with the game's build list registered and the chosen scene (default: build index 0) loaded; with duel
    /// options, the fight scene loaded and the duel's settings written into its state holder.
    /// </summary>
    /// <param name="options">The launch options.</param>
    /// <param name="services">What the host gives the world.</param>
    /// <param name="prefs">The preference store, when the host opened it already; else <see cref="RunPreferences"/> opens it.</param>
    public static World Create(LaunchOptions options, HostServices services, PreferenceStore? prefs = null)
    {
        var duel = options.Duel;
        var survival = options.SurvivalRun;
        prefs ??= RunPreferences.Open(options, new Logger(services.LogSinks));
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
        if (duel is not null)
        {
            // The state holder is built with the fight scene when the program starts straight into it.
            world.LoadSceneNow(SceneNames.Fight);
            duel.Apply(world);
        }
        else if (survival is not null)
        {
            world.LoadSceneNow(SceneNames.Fight);
            survival.Apply(world);
        }
        else if (options.Scene is null) world.LoadSceneNow(0);
        else world.LoadSceneNow(options.Scene);
        return world;
    }
}
