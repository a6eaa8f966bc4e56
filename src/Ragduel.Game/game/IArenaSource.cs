using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Where the fight's set-up gets the arena of a map. The arenas themselves sit above the game layer, so the scene
/// builder hands their registry in through this.
/// </summary>
public interface IArenaSource
{
    /// <summary>
    /// Builds the arena of <paramref name="map"/> as a detached hierarchy at the position it is played at, or returns
    /// null when that map has no arena yet. Only the arena asked for is built.
    /// </summary>
    GameObject? Build(int map);
}
