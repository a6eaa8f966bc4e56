using System.Numerics;

namespace Ragduel.Game.Arena.Movers;

/// <summary>One leg of a <see cref="PathMover"/>'s course.</summary>
/// <param name="To">Where the leg ends, from the placed position (world axes).</param>
/// <param name="Steps">Physics steps the leg takes, at an even speed (at least 1); a leg to where the mover already is, is a pause.</param>
public readonly record struct PathLeg(Vector2 To, int Steps);
