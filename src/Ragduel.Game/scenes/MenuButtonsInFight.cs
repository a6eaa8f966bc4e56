using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Scenes.MenuUiParts;
using static Ragduel.Game.Kit.SceneParts;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The fight scene's buttons that the state holder serves: "Weaponize" (back to the menu's customisation screen).
/// The "home" button and the sound toggle come with the state holder itself and survive into every fight.
/// </summary>
public static class MenuButtonsInFight
{
    /// <summary>The root objects to add to the fight scene: a small canvas with the "Weaponize" button left of "home".</summary>
    public static GameObject[] Build()
    {
        var root = new GameObject("Menu Buttons");
        root.AddComponent<Canvas>().SortingOrder = 11;
        var weaponize = UiElement(root.Transform, "Weaponize", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-135, -16), new Vector2(96, 54));
        Button(weaponize, new Color(0.14f, 0.11f, 0.12f, 0.88f), "WEAPONS", 16f);
        return new[] { root };
    }
}
