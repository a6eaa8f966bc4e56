using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Computer;

/// <summary>
/// A piece of an arena that hurts or throws a fighter without being lethal itself (a mine, an electric field, a
/// falling rock, a train): the computer keeps its own feet away from its shape while it is armed.
/// </summary>
/// <remarks>The arena's behaviours carry it; <see cref="ArenaSense"/> finds them when it scans the scene.</remarks>
public interface IArenaDanger
{
    /// <summary>The shape to keep away from, or null while it is harmless (spent, not yet dropped, switched off).</summary>
    Collider2D? DangerShape { get; }
}
