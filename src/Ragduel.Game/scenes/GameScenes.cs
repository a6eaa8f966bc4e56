using Ragduel.Engine;
using Ragduel.Game.Scenes;
using Ragduel.Game.Sandbox;

namespace Ragduel.Game.Scenes;

/// <summary>The game's build list: the scenes in index order.</summary>
public static class GameScenes
{
    /// <summary>Every scene of the build list, index 0 first.</summary>
    public static IReadOnlyList<SceneDefinition> All { get; } = new[] { MenuScene.Definition, FightScene.Definition, SandboxScene.Definition };

    /// <summary>Registers the whole build list on <paramref name="world"/> (a fresh world: indices start at 0).</summary>
    public static void Register(World world)
    {
        foreach (var scene in All) world.Scenes.Register(scene);
    }
}
