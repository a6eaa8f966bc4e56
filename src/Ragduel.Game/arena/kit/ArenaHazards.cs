using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Scenery;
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
        // Darker with depth, so it reads as a liquid and not as a flat floor.
        var deep = Child(pool.Transform, "Profondeur", Vector2.Zero).AddComponent<LineRenderer>();
        deep.SetPosition(0, new Vector3(0, 1f, 0));
        deep.SetPosition(1, new Vector3(0, -2.5f, 0));
        deep.StartWidth = deep.EndWidth = width;
        deep.RoundCaps = false;
        deep.StartColor = new Color(0f, 0f, 0f, 0f);
        deep.EndColor = new Color(0f, 0f, 0f, 0.6f);
        deep.SortingLayer = Sorting.Hazard;
        deep.SortingOrder = 0;
        var surface = Decor(pool.Transform, "Surface", ShapeKind.Rectangle, new Vector2(0, 1.15f), new Vector2(width, 0.3f), look.Surface, Sorting.Hazard, 1);
        pool.AddComponent<PoolSink>().Splash = look.Surface;
        var motion = pool.AddComponent<HazardMotion>();
        if (look.Flare is { } flare) motion.Pulse(surface, flare, 90);
        if (look.Crust is { } crust) Crust(pool, motion, width, crust);
        if (look.Fumes is { } fumes) Fumes(pool, motion, width, fumes);
        if (look.Teeth is { } teeth) Teeth(pool.Transform, width, 1.0f, teeth, look.Body);
        return pool;
    }

    // Plates of crust a few units apart, of three lengths in turn, drifting slowly one way along the surface.
    private static void Crust(GameObject pool, HazardMotion motion, float width, Color crust)
    {
        float half = width / 2f;
        for (int i = 0; i * 4.5f < width; i++)
        {
            float length = 1.2f + 0.6f * (i % 3);
            var plate = Decor(pool.Transform, "Croute", ShapeKind.Capsule, new Vector2(-half + i * 4.5f + (i % 2) * 1.3f, 1.05f + 0.08f * (i % 2)),
                new Vector2(length, 0.24f), crust, Sorting.Hazard, 2);
            motion.Drift(plate.Transform, 0.35f, -half, half);
        }
    }

    // Wisps rising from the surface and fading, behind the fighters so they never hide one.
    private static void Fumes(GameObject pool, HazardMotion motion, float width, Color fumes)
    {
        float half = width / 2f;
        for (int i = 0; i * 3.2f < width; i++)
        {
            float d = 0.7f + 0.3f * (i % 3);
            var wisp = Decor(pool.Transform, "Vapeur", ShapeKind.Circle, new Vector2(-half + i * 3.2f + (i % 2) * 1.1f, 1.4f), new Vector2(d, d), fumes, Sorting.Arena, 7);
            motion.Rise(wisp, 2.6f + 0.5f * (i % 2), 110 + 17 * (i % 4), i * 29);
        }
    }

    /// <summary>
    /// A row of stakes along a lethal surface <paramref name="width"/> wide, local to <paramref name="bed"/>, their
    /// feet at <paramref name="footY"/>: a pale point on each, over a dark base, so the whole row reads as sharp.
    /// </summary>
    public static void Teeth(Transform bed, float width, float footY, Color metal, Color dark, float tooth = 0.8f, float height = 0.9f)
    {
        int teeth = (int)(width / tooth);
        float left = -teeth * tooth / 2f;
        var glint = Color.Lerp(metal, new Color(1f, 1f, 1f, 1f), 0.6f);
        for (int i = 0; i < teeth; i++)
        {
            float x = left + i * tooth;
            float h = height * (1f - 0.18f * (i % 3));  // uneven, as stakes driven by hand
            Polygon(bed, "Pic", new Vector2[] { new(x, footY), new(x + tooth, footY), new(x + tooth / 2f, footY + h) }, metal, Sorting.Hazard, 1);
            Polygon(bed, "Pointe", new Vector2[] { new(x + tooth * 0.38f, footY + h * 0.72f), new(x + tooth * 0.62f, footY + h * 0.72f), new(x + tooth / 2f, footY + h) }, glint, Sorting.Hazard, 2);
        }
        Decor(bed, "Base", ShapeKind.Rectangle, new Vector2(0, footY - 0.1f), new Vector2(width, 0.2f), dark, Sorting.Hazard, 1);
    }

    /// <summary>Bubbles along a pool's surface at the given x (local to the pool), of three sizes in turn, each swelling up out of it and bursting.</summary>
    public static void Bubbles(GameObject pool, ReadOnlySpan<float> xs, PoolLook look)
    {
        var motion = pool.GetComponent<HazardMotion>() ?? pool.AddComponent<HazardMotion>();
        for (int i = 0; i < xs.Length; i++)
        {
            float d = 0.35f + 0.15f * (i % 3);
            var bubble = Decor(pool.Transform, "Bulle", ShapeKind.Circle, new Vector2(xs[i], 1.2f + d * 0.2f), new Vector2(d, d), look.Surface, Sorting.Hazard, 2);
            motion.Rise(bubble, 0.45f, 70 + 13 * (i % 3), i * 23);
        }
    }

    /// <summary>A streak in a pool, centred on <paramref name="at"/> (local to the pool).</summary>
    public static void Swirl(GameObject pool, Vector2 at, float length, PoolLook look) =>
        Decor(pool.Transform, "Remous", ShapeKind.RoundedRectangle, at, new Vector2(length, 0.18f), look.Swirl, Sorting.Hazard, 1);

    /// <summary>
    /// A live rail <paramref name="width"/> long along y = <paramref name="railY"/>: a solid lethal strip under it,
    /// drawn as a steel rail with a humming blue core, sparks that crackle along it and the light they throw up.
    /// </summary>
    public static GameObject LiveRail(Transform map, string name, float railY, float width)
    {
        var strip = LethalStrip(map, name, new Vector2(0, railY - 0.25f), new Vector2(width, 0.5f));
        var t = strip.Transform;
        var motion = strip.AddComponent<HazardMotion>();
        var core = new Color(0.45f, 0.75f, 1f, 1f);
        Decor(t, "Rail", ShapeKind.Rectangle, new Vector2(0, 0.25f), new Vector2(width, 0.34f), new Color(0.45f, 0.47f, 0.52f, 1f), Sorting.Hazard, 0);
        motion.Pulse(Decor(t, "Courant", ShapeKind.Rectangle, new Vector2(0, 0.28f), new Vector2(width, 0.12f), core, Sorting.Hazard, 1), new Color(0.95f, 1f, 1f, 1f), 23);
        for (int i = 0; i * 2.3f < width; i++)
        {
            // Each spark flashes briefly, out of step with its neighbours: a crackle running along the rail.
            var spark = Decor(t, "Etincelle", ShapeKind.Circle, new Vector2(-width / 2f + i * 2.3f + (i % 3) * 0.6f, 0.35f + 0.1f * (i % 2)),
                new Vector2(0.5f, 0.5f), new Color(0.8f, 0.95f, 1f, 0f), Sorting.Hazard, 2);
            motion.Pulse(spark, new Color(0.85f, 0.97f, 1f, 0.95f), 31 + 7 * (i % 5), i * 11);
        }
        ArenaDecor.Glow(map, name + " Lueur", railY, railY + 2.5f, width, new Color(0.4f, 0.7f, 1f, 0.35f), 20f);
        return strip;
    }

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
        Teeth(bed.Transform, width, -0.3f, metal, dark, Tooth, Height);
        return bed;
    }
}
