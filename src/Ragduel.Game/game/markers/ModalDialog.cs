using Ragduel.Engine;

namespace Ragduel.Game.Markers;

/// <summary>
/// Marks a dialog that takes every touch while it is open: the interface buttons drawn over the world (the sound
/// toggle, "home") do not answer through it.
/// </summary>
public sealed class ModalDialog : Behaviour
{
}
