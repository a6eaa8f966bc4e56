using Ragduel.Engine;

namespace Ragduel.Game.Build;

/// <summary>
/// Scene 0, "Menu", until the real menu is built: the state holder (created here as the menu scene always does)
/// and a launcher that goes straight to the fight scene.
/// </summary>
public static class MenuScene
{
    /// <summary>The scene, for the build list.</summary>
    public static readonly SceneDefinition Definition = new(SceneNames.Menu, Build);

    private static void Build(SceneBuilder scene)
    {
        ProjectLayers.Apply(scene.World);
        var camera = scene.Add(new GameObject("Main Camera")).AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.16078432f, 0.13333334f, 0.13333334f, 1f);
        // A returning menu's copy removes itself and leaves the surviving instance in charge.
        scene.Add(GameManagerBuilder.Build());
        scene.Add(new GameObject("FightLauncher")).AddComponent<FightLauncher>();
    }
}
