using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Marks a weapon object that the weapon hand-out removes when it is not handed out.</summary>
public sealed class Effacable : Behaviour { }
