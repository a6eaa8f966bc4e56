using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// The rock the survival course's meteor spawner drops: a heavy ball on the ground layer that knocks fighters about
/// and goes back to its pool a few seconds after it was dropped.
/// </summary>
/// <remarks>A stand-in until the arenas' own meteor hazard exists: the spawner takes any template, so swapping is this file.</remarks>
public static class FallingRock
{
    /// <summary>Steps a dropped rock stays before it returns to the pool.</summary>
    public const int LifeSteps = 300;

    /// <summary>An inactive rock template under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent)
    {
        var rock = Child(parent, "Meteore", Vector2.Zero);
        rock.Layer = ProjectLayers.Ground;
        var body = rock.AddComponent<Rigidbody2D>();
        body.Mass = 8f;
        rock.AddComponent<CircleCollider2D>().Radius = 0.9f;
        var look = Sprite(rock, ShapeKind.Circle, new Vector2(1.8f, 1.8f), new Color(0.42f, 0.3f, 0.26f, 1f), Sorting.Hazard, 4);
        look.OutlineWidth = 0.12f;
        look.OutlineColor = new Color(1f, 0.55f, 0.2f, 1f);
        Decor(rock.Transform, "Braise", ShapeKind.Circle, new Vector2(0.25f, 0.2f), new Vector2(0.6f, 0.6f), new Color(1f, 0.6f, 0.2f, 0.8f), Sorting.Hazard, 5);
        rock.AddComponent<DestroyInTime>().timeToDesactive = LifeSteps;
        rock.SetActive(false);
        return rock;
    }
}
