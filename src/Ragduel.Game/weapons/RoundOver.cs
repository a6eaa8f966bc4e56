using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>Whether the round has been decided: the end banner "EndMessage" is showing.</summary>
/// <remarks>Effects that change the other fighter end themselves on it, so a round never ends with a fighter still
/// slowed, steered astray or without its colliders while the scene waits to reload.</remarks>
public static class RoundOver
{
    public static bool In(World world) => world.FindComponent<SpriteRenderer>("EndMessage") is { Enabled: true };
}
