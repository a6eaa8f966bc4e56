using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Marks a panel of the menu that the mode buttons show and hide by its name.</summary>
public sealed class MenuType : Behaviour
{
}
