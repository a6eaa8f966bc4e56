namespace Ragduel.Game.Fighters.Computer;

/// <summary>What a fighter would meet going straight down from a point of the arena.</summary>
public enum Footing
{
    /// <summary>Ground it can stand on (a drop onto it hurts nothing).</summary>
    Ground,
    /// <summary>The point is inside solid scenery: a wall or a step in the way.</summary>
    Wall,
    /// <summary>A lethal object (lava, acid, spikes, a kill zone): the first part that touches it loses the round.</summary>
    Lethal,
    /// <summary>Nothing within <see cref="ArenaSense.Depth"/>: the fall goes on out of the arena.</summary>
    Void,
    /// <summary>An armed hazard at body height (a mine, a field, a falling rock).</summary>
    Danger,
}
