using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>When the menu scene starts with the customisation screen asked for, shows its panels instead of the title screen.</summary>
public sealed class CustomisationOnReturn : Behaviour
{
    protected override void Start() => World.FindComponent<GameManager>("GameManager")?.ReopenCustomisation();
}
