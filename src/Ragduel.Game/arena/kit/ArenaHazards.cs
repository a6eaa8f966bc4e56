using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Kit;

/// <summary>
/// Lethal scenery: the first fighter part that touches it loses the round for its side (<see cref="endgame"/>).
/// Strips are solid, so a falling fighter is judged by a contact and comes to rest on them; kill zones are open
/// (an overlap judges), for voids a fighter falls through.
/// </summary>
internal static class ArenaHazards
{
    /// <summary>How deep a pool's solid body reaches below its surface.</summary>
    public const float PoolColliderDepth = 2f;
    /// <summary>How deep a pool is drawn: enough to fill the bottom of the view when the camera zooms out.</summary>
    public const float PoolDrawnDepth = 16f;

    /// <summary>A solid lethal box on the ground layer; draws nothing.</summary>
    public static GameObject LethalStrip(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var strip = ArenaGround.Solid(parent, name, centre, size);
        strip.AddComponent<endgame>();
        return strip;
    }

    /// <summary>An open lethal box: a fighter part that enters it loses; draws nothing.</summary>
    public static GameObject KillZone(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var zone = ArenaGround.Solid(parent, name, centre, size);
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        zone.AddComponent<endgame>();
        return zone;
    }

    /// <summary>
    /// A lethal pool of <paramref name="width"/> centred on x = <paramref name="centreX"/> whose surface is at
    /// <paramref name="surfaceY"/>. Its surface is drawn a little above the solid body and in front of the fighters,
    /// so a part that touches it looks sunk in; the fighter that falls in goes under (<see cref="PoolSink"/>).
    /// </summary>
    public static GameObject Pool(Transform parent, string name, float centreX, float surfaceY, float width, PoolLook look)
    {
        var pool = LethalStrip(parent, name, new Vector2(centreX, surfaceY - PoolColliderDepth / 2f), new Vector2(width, PoolColliderDepth));
        var body = Sprite(pool, ShapeKind.Rectangle, new Vector2(width, PoolDrawnDepth), look.Body, Sorting.Hazard, 0);
        body.Offset = new Vector2(0, -6.8f);  // its top 0.2 above the solid surface
        Decor(pool.Transform, "Surface", ShapeKind.Rectangle, new Vector2(0, 1.15f), new Vector2(width, 0.3f), look.Surface, Sorting.Hazard, 1);
        pool.AddComponent<PoolSink>().Splash = look.Surface;
        return pool;
    }

    /// <summary>Bubbles along a pool's surface at the given x (local to the pool), of three sizes in turn.</summary>
    public static void Bubbles(GameObject pool, ReadOnlySpan<float> xs, PoolLook look)
    {
        for (int i = 0; i < xs.Length; i++)
        {
            float d = 0.35f + 0.15f * (i % 3);
            Decor(pool.Transform, "Bulle", ShapeKind.Circle, new Vector2(xs[i], 1.2f + d * 0.2f), new Vector2(d, d), look.Surface, Sorting.Hazard, 2);
        }
    }

    /// <summary>A streak in a pool, centred on <paramref name="at"/> (local to the pool).</summary>
    public static void Swirl(GameObject pool, Vector2 at, float length, PoolLook look) =>
        Decor(pool.Transform, "Remous", ShapeKind.RoundedRectangle, at, new Vector2(length, 0.18f), look.Swirl, Sorting.Hazard, 1);

    /// <summary>How far below the lowest ground an abyss's kill zone lies, and how deep it is.</summary>
    public const float AbyssDepth = 4f;

    /// <summary>
    /// A void under the arena: an open kill zone of <paramref name="width"/> from <paramref name="topY"/> down, so a
    /// fighter knocked off the ground falls into it and loses.
    /// </summary>
    public static GameObject Abyss(Transform map, float topY, float width = 120f) =>
        KillZone(map, "Vide", new Vector2(0, topY - AbyssDepth / 2f), new Vector2(width, AbyssDepth));

    /// <summary>
    /// A bed of spikes of <paramref name="width"/> centred on x = <paramref name="centreX"/> with its points at
    /// <paramref name="tipY"/>: a solid lethal strip drawn as a row of teeth on a dark base.
    /// </summary>
    public static GameObject Spikes(Transform map, float centreX, float tipY, float width, Color metal, Color dark)
    {
        const float Tooth = 0.8f, Height = 0.9f;
        var bed = LethalStrip(map, "Pics", new Vector2(centreX, tipY - 0.6f), new Vector2(width, 1.2f));
        Sprite(bed, ShapeKind.Rectangle, new Vector2(width, 8f), dark, Sorting.Hazard, 0).Offset = new Vector2(0, -4.3f);  // to the bottom of the view
        int teeth = (int)(width / Tooth);
        float left = -teeth * Tooth / 2f;
        for (int i = 0; i < teeth; i++)
        {
            float x = left + i * Tooth;
            Polygon(bed.Transform, "Pic", new Vector2[] { new(x, -0.3f), new(x + Tooth, -0.3f), new(x + Tooth / 2f, -0.3f + Height) }, metal, Sorting.Hazard, 1);
        }
        return bed;
    }
}
