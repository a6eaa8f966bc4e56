using Ragduel.Engine;

namespace Ragduel.Game.Markers;

/// <summary>Marks objects that the weapon hand-out clears when their weapon is not in play.</summary>
public sealed class Effacable : Behaviour { }
