using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// The rock the survival course's meteor spawner drops: the arenas' meteor, which goes back to its pool a few seconds
/// after it was dropped.
/// </summary>
public static class FallingRock
{
    /// <summary>Steps a dropped rock stays before it returns to the pool.</summary>
    public const int LifeSteps = 300;

    /// <summary>An inactive rock template under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent)
    {
        var rock = ArenaTraps.Meteor(parent, Vector2.Zero, 1.8f, new Color(0.42f, 0.3f, 0.26f, 1f), new Color(1f, 0.6f, 0.2f, 0.8f));
        rock.AddComponent<DestroyInTime>().timeToDesactive = LifeSteps;
        rock.SetActive(false);
        return rock;
    }
}
