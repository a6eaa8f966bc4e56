using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Kit;

/// <summary>
/// The sky every arena shares: the backdrop line whose colours the arena's row sets, and the cloud system and sun
/// that some arenas switch on. Clouds also make scenery of their own.
/// </summary>
internal static class ArenaSky
{
    /// <summary>The backdrop: a vertical band wider than any view; its start colour is the top of the sky, its end colour the horizon.</summary>
    public static LineRenderer Backdrop()
    {
        var backdropObject = new GameObject("Backdrop");
        backdropObject.Transform.Position = new Vector3(0, 0, 60);
        var backdrop = backdropObject.AddComponent<LineRenderer>();
        backdrop.SetPosition(0, new Vector3(0, 24, 0));
        backdrop.SetPosition(1, new Vector3(0, -10, 0));
        backdrop.StartWidth = backdrop.EndWidth = 160f;
        backdrop.RoundCaps = false;
        backdrop.SortingLayer = Sorting.Sky;
        return backdrop;
    }

    /// <summary>The cloud system "NuageSystem", inactive until an arena switches it on.</summary>
    public static GameObject Clouds()
    {
        var clouds = new GameObject("NuageSystem");
        clouds.Transform.Position = new Vector3(0, 0, 50);
        // Low enough to pass under the scores and the buttons along the top of the screen, not behind them.
        float[,] puffs = { { -13f, 6f, 1f }, { -4f, 7.2f, 0.8f }, { 6f, 5.5f, 1.2f }, { 14f, 7f, 0.9f }, { 22f, 5f, 1f } };
        for (int i = 0; i < puffs.GetLength(0); i++) Cloud(clouds.Transform, new Vector2(puffs[i, 0], puffs[i, 1]), puffs[i, 2]);
        clouds.SetActive(false);
        return clouds;
    }

    /// <summary>The sun "Soleil" with its halo, inactive until an arena switches it on.</summary>
    /// <remarks>
    /// It stands where the camera starts it, right of the middle and low enough to clear the scores and buttons along
    /// the top of the screen, and is held there against the camera (<see cref="SkyAnchor"/>): a sun moved up at random
    /// stops under them.
    /// </remarks>
    public static GameObject Sun()
    {
        var sun = new GameObject("Soleil");
        sun.Transform.Position = new Vector3(7, 4, 55);
        sun.AddComponent<SkyAnchor>();
        Sprite(sun, ShapeKind.Circle, new Vector2(3.6f, 3.6f), new Color(1f, 0.9f, 0.55f, 1f), Sorting.SkyObjects, 1);
        Decor(sun.Transform, "Halo", ShapeKind.Circle, Vector2.Zero, new Vector2(6.5f, 6.5f), new Color(1f, 0.9f, 0.6f, 0.22f), Sorting.SkyObjects, 0);
        sun.SetActive(false);
        return sun;
    }

    /// <summary>A cloud of three white puffs at <paramref name="at"/>, <paramref name="scale"/> times the usual size.</summary>
    public static GameObject Cloud(Transform parent, Vector2 at, float scale)
    {
        var cloud = Child(parent, "Nuage", at);
        cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var white = new Color(1f, 1f, 1f, 0.88f);
        var c = cloud.Transform;
        Decor(c, "Bas", ShapeKind.Capsule, new Vector2(0, -0.2f), new Vector2(5f, 1.3f), white, Sorting.SkyObjects, 2);
        Decor(c, "Bosse", ShapeKind.Circle, new Vector2(-0.9f, 0.3f), new Vector2(1.9f, 1.9f), white, Sorting.SkyObjects, 2);
        Decor(c, "Bosse", ShapeKind.Circle, new Vector2(0.6f, 0.5f), new Vector2(2.3f, 2.3f), white, Sorting.SkyObjects, 2);
        return cloud;
    }
}
