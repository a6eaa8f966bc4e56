using Ragduel.Game;
using Ragduel.Game.Menu;

namespace Ragduel.Tests;

/// <summary>The menu behaviours that sit beside a state holder built by the game's builder.</summary>
internal static class MenuBehaviours
{
    /// <summary>The menu's button handling on <paramref name="state"/>'s object.</summary>
    public static MenuTouchController Buttons(this GameManager state) => state.GetComponent<MenuTouchController>()!;

    /// <summary>The menu's display refresh on <paramref name="state"/>'s object.</summary>
    public static MenuDisplay Display(this GameManager state) => state.GetComponent<MenuDisplay>()!;
}
