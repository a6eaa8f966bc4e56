namespace Ragduel.Game;

/// <summary>The names of the game's scenes in the build list: the menu first, then the fight scene.</summary>
public static class SceneNames
{
    /// <summary>Scene 0: the menu.</summary>
    public const string Menu = "Menu";

    /// <summary>Scene 1: the fight scene, reloaded after every round.</summary>
    public const string Fight = "game";
}
