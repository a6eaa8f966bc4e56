using Ragduel.Engine;

namespace Ragduel.Game.Markers;

/// <summary>Marks a menu preview that "Go" checks: while its sprite is shown, its accessory must be unlocked.</summary>
public sealed class skin : Behaviour { }
