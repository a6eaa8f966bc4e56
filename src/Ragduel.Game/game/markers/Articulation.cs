using Ragduel.Engine;

namespace Ragduel.Game.Markers;

/// <summary>Marks an outline piece of a fighter; the match set-up keeps, recolours or removes these.</summary>
public sealed class Articulation : Behaviour { }
