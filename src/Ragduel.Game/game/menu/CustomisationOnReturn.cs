using Ragduel.Engine;

namespace Ragduel.Game.Menu;

/// <summary>When the menu scene starts with the customisation screen asked for, shows its panels instead of the title screen.</summary>
public sealed class CustomisationOnReturn : Behaviour
{
    protected override void Start() => World.FindComponent<MenuTouchController>("GameManager")?.ReopenCustomisation();
}
