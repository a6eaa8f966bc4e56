using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Combat;

/// <summary>Marks what a portal may carry on its own; such objects are also spared by the electric hazards.</summary>
public sealed class teleportable : Behaviour { }
