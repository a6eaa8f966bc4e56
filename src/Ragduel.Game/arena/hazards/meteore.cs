using Ragduel.Engine;

namespace Ragduel.Game.Arena.Hazards;

#pragma warning disable CS8981 // the game's own lower-case class name
/// <summary>Marks a meteor: a falling rock of the scenery.</summary>
public sealed class meteore : Behaviour { }
#pragma warning restore CS8981
