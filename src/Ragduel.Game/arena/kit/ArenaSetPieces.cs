using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Kit;

/// <summary>
/// The scenery that says which place an arena is, drawn between the sky and the fight and touching nothing: temple
/// columns and vines, an arcade with its crowd, a cave's roof and crystals, pipes and tanks. Each piece goes under a
/// holder (<see cref="Layer"/>) behind the arena, in the far layer, so every fighter and prop stays in front of it.
/// </summary>
internal static class ArenaSetPieces
{
    /// <summary>A holder for set pieces, behind the arena.</summary>
    public static Transform Layer(Transform map, string name, float depth = 25f) => Child(map, name, Vector2.Zero, depth).Transform;

    /// <summary>A column at x = <paramref name="x"/> from <paramref name="baseY"/> up to <paramref name="topY"/>, with a base, a capital and flutes.</summary>
    public static void Column(Transform layer, float x, float baseY, float topY, float width, Color stone, Color shade, int order = 2)
    {
        float height = topY - baseY;
        Decor(layer, "Fut", ShapeKind.Rectangle, new Vector2(x, baseY + height / 2f), new Vector2(width, height), stone, Sorting.Far, order);
        for (int i = -1; i <= 1; i++)
            Decor(layer, "Cannelure", ShapeKind.Rectangle, new Vector2(x + i * width * 0.28f, baseY + height / 2f), new Vector2(width * 0.08f, height - 0.8f), shade, Sorting.Far, order + 1);
        Decor(layer, "Chapiteau", ShapeKind.Rectangle, new Vector2(x, topY + 0.2f), new Vector2(width * 1.45f, 0.5f), stone, Sorting.Far, order + 1);
        Decor(layer, "Base", ShapeKind.Rectangle, new Vector2(x, baseY + 0.2f), new Vector2(width * 1.35f, 0.45f), shade, Sorting.Far, order + 1);
    }

    /// <summary>A vine hanging <paramref name="length"/> from <paramref name="top"/>, its leaves in turn either side.</summary>
    public static void Vine(Transform layer, Vector2 top, float length, Color stem, Color leaf, int order = 5)
    {
        Decor(layer, "Liane", ShapeKind.Rectangle, top - new Vector2(0, length / 2f), new Vector2(0.12f, length), stem, Sorting.Far, order);
        for (float d = 0.6f; d < length; d += 0.9f)
        {
            float side = ((int)(d / 0.9f) % 2 == 0) ? -0.28f : 0.28f;
            Decor(layer, "Feuille", ShapeKind.Capsule, top + new Vector2(side, -d), new Vector2(0.55f, 0.3f), leaf, Sorting.Far, order + 1);
        }
    }

    /// <summary>
    /// An arcade <paramref name="width"/> wide whose ground is at <paramref name="baseY"/>: a wall pierced by
    /// <paramref name="arches"/> round-topped openings of <paramref name="height"/>, with heads of a crowd showing
    /// over its top edge at <paramref name="topY"/>.
    /// </summary>
    public static void Arcade(Transform layer, float width, float baseY, float topY, int arches, float height, Color wall, Color opening, Color[] crowd)
    {
        Decor(layer, "Gradins", ShapeKind.Rectangle, new Vector2(0, (baseY + topY) / 2f), new Vector2(width, topY - baseY), wall, Sorting.Far, 2);
        float span = width / arches, w = span * 0.55f;
        for (int i = 0; i < arches; i++)
        {
            float x = -width / 2f + span * (i + 0.5f);
            Decor(layer, "Arche", ShapeKind.Rectangle, new Vector2(x, baseY + (height - w / 2f) / 2f), new Vector2(w, height - w / 2f), opening, Sorting.Far, 3);
            Decor(layer, "Voute", ShapeKind.Circle, new Vector2(x, baseY + height - w / 2f), new Vector2(w, w), opening, Sorting.Far, 3);
        }
        Decor(layer, "Corniche", ShapeKind.Rectangle, new Vector2(0, topY), new Vector2(width, 0.35f), opening, Sorting.Far, 4);
        // Three rows of heads, staggered, in the crowd's colours in turn.
        for (int row = 0; row < 3; row++)
            for (float x = -width / 2f + 0.4f + row * 0.3f; x < width / 2f; x += 0.9f)
            {
                int k = (int)((x + width) / 0.9f) + row * 2;
                Decor(layer, "Spectateur", ShapeKind.Circle, new Vector2(x, topY + 0.5f + row * 0.55f), new Vector2(0.5f, 0.5f), crowd[k % crowd.Length], Sorting.Far, 1);
            }
    }

    /// <summary>A cave's roof along y = <paramref name="y"/>, <paramref name="width"/> wide, with stalactites hanging from it.</summary>
    public static void CaveRoof(Transform layer, float y, float width, Color rock, Color tip)
    {
        Decor(layer, "Voute", ShapeKind.Rectangle, new Vector2(0, y + 4f), new Vector2(width, 8f), rock, Sorting.Far, 2);
        int i = 0;
        for (float x = -width / 2f + 1f; x < width / 2f; x += 2.3f, i++)
        {
            float length = 1.2f + 0.9f * (i % 3) + 0.5f * (i % 2);
            float half = 0.5f + 0.2f * (i % 2);
            Polygon(layer, "Stalactite", new Vector2[] { new(x - half, y + 0.1f), new(x + half, y + 0.1f), new(x, y - length) }, rock, Sorting.Far, 3);
            Polygon(layer, "Pointe", new Vector2[] { new(x - half * 0.35f, y - length * 0.55f), new(x + half * 0.35f, y - length * 0.55f), new(x, y - length) }, tip, Sorting.Far, 4);
        }
    }

    /// <summary>A cluster of three crystals rising from <paramref name="foot"/>, the middle one tallest, with a lit face each.</summary>
    public static void Crystals(Transform layer, Vector2 foot, float height, Color body, Color light, int order = 5)
    {
        foreach (var (dx, h, lean) in new[] { (-0.55f, 0.6f, -0.35f), (0.55f, 0.7f, 0.3f), (0f, 1f, 0f) })
        {
            float top = height * h, half = 0.35f + 0.25f * h;
            var baseAt = foot + new Vector2(dx * height * 0.4f, 0);
            var tip = baseAt + new Vector2(lean * height * 0.4f, top);
            Polygon(layer, "Cristal", new Vector2[] { baseAt - new Vector2(half, 0), baseAt + new Vector2(half, 0), tip + new Vector2(half * 0.5f, -half), tip, tip - new Vector2(half * 0.5f, half) }, body, Sorting.Far, order);
            Polygon(layer, "Reflet", new Vector2[] { baseAt, baseAt + new Vector2(half, 0), tip + new Vector2(half * 0.5f, -half), tip }, light, Sorting.Far, order + 1);
        }
    }

    /// <summary>
    /// A run of pipe from <paramref name="from"/> to <paramref name="to"/> (level or upright), <paramref name="thickness"/>
    /// thick, with a flange at each end and a lit edge along it.
    /// </summary>
    public static void Pipe(Transform layer, Vector2 from, Vector2 to, float thickness, Color metal, Color light, int order = 3)
    {
        var mid = (from + to) / 2f;
        var along = to - from;
        bool level = MathF.Abs(along.X) >= MathF.Abs(along.Y);
        var size = level ? new Vector2(MathF.Abs(along.X), thickness) : new Vector2(thickness, MathF.Abs(along.Y));
        Decor(layer, "Tuyau", ShapeKind.Rectangle, mid, size, metal, Sorting.Far, order);
        var edge = level ? new Vector2(size.X, thickness * 0.2f) : new Vector2(thickness * 0.2f, size.Y);
        Decor(layer, "Reflet", ShapeKind.Rectangle, mid + (level ? new Vector2(0, thickness * 0.25f) : new Vector2(-thickness * 0.25f, 0)), edge, light, Sorting.Far, order + 1);
        var flange = level ? new Vector2(thickness * 0.5f, thickness * 1.4f) : new Vector2(thickness * 1.4f, thickness * 0.5f);
        Decor(layer, "Bride", ShapeKind.Rectangle, from, flange, metal, Sorting.Far, order + 1);
        Decor(layer, "Bride", ShapeKind.Rectangle, to, flange, metal, Sorting.Far, order + 1);
    }

    /// <summary>A fir tree standing on <paramref name="foot"/>, <paramref name="height"/> tall: three tiers of needles on a trunk.</summary>
    public static void Fir(Transform layer, Vector2 foot, float height, Color needles, Color trunk, int order = 3)
    {
        Decor(layer, "Tronc", ShapeKind.Rectangle, foot + new Vector2(0, height * 0.12f), new Vector2(height * 0.08f, height * 0.24f), trunk, Sorting.Far, order);
        for (int i = 0; i < 3; i++)
        {
            float y = foot.Y + height * (0.18f + 0.24f * i), w = height * (0.3f - 0.07f * i);
            Polygon(layer, "Branches", new Vector2[] { new(foot.X - w, y), new(foot.X + w, y), new(foot.X, y + height * 0.42f) }, needles, Sorting.Far, order + 1);
        }
    }

    /// <summary>A bare, dead tree on <paramref name="foot"/>: a leaning trunk and two crooked branches.</summary>
    public static void DeadTree(Transform layer, Vector2 foot, float height, Color wood, int order = 3)
    {
        var top = foot + new Vector2(height * 0.12f, height);
        Polygon(layer, "Tronc", new Vector2[] { foot - new Vector2(height * 0.07f, 0), foot + new Vector2(height * 0.07f, 0), top + new Vector2(height * 0.02f, 0), top - new Vector2(height * 0.02f, 0) }, wood, Sorting.Far, order);
        var fork = Vector2.Lerp(foot, top, 0.55f);
        Polygon(layer, "Branche", new Vector2[] { fork, fork + new Vector2(0.1f, 0.15f), fork + new Vector2(-height * 0.35f, height * 0.3f) }, wood, Sorting.Far, order);
        var high = Vector2.Lerp(foot, top, 0.78f);
        Polygon(layer, "Branche", new Vector2[] { high, high + new Vector2(-0.1f, 0.12f), high + new Vector2(height * 0.3f, height * 0.18f) }, wood, Sorting.Far, order);
    }

    /// <summary>A palm on <paramref name="foot"/>: a curving trunk and a crown of fronds.</summary>
    public static void Palm(Transform layer, Vector2 foot, float height, float lean, Color trunk, Color fronds, int order = 3)
    {
        var top = foot + new Vector2(lean, height);
        Polygon(layer, "Stipe", new Vector2[] { foot - new Vector2(0.25f, 0), foot + new Vector2(0.25f, 0), top + new Vector2(0.12f, 0), top - new Vector2(0.12f, 0) }, trunk, Sorting.Far, order);
        foreach (var (dx, dy) in new[] { (-2.2f, -0.8f), (-1.6f, 0.5f), (0f, 0.9f), (1.6f, 0.5f), (2.2f, -0.8f) })
            Polygon(layer, "Palme", new Vector2[] { top, top + new Vector2(dx * 0.5f, dy * 0.5f + 0.35f), top + new Vector2(dx, dy) }, fronds, Sorting.Far, order + 1);
    }

    /// <summary>A tower of <paramref name="width"/> from <paramref name="baseY"/> to <paramref name="topY"/> with battlements, a window slit and a pennant.</summary>
    public static void Keep(Transform layer, float x, float baseY, float topY, float width, Color stone, Color dark, Color pennant, int order = 2)
    {
        Decor(layer, "Tour", ShapeKind.Rectangle, new Vector2(x, (baseY + topY) / 2f), new Vector2(width, topY - baseY), stone, Sorting.Far, order);
        int merlons = Math.Max(2, (int)(width / 0.9f));
        for (int i = 0; i < merlons; i += 2)
            Decor(layer, "Merlon", ShapeKind.Rectangle, new Vector2(x - width / 2f + (i + 0.5f) * width / merlons, topY + 0.3f), new Vector2(width / merlons, 0.6f), stone, Sorting.Far, order);
        Decor(layer, "Meurtriere", ShapeKind.RoundedRectangle, new Vector2(x, topY - 1.6f), new Vector2(0.35f, 1.2f), dark, Sorting.Far, order + 1);
        Decor(layer, "Hampe", ShapeKind.Rectangle, new Vector2(x, topY + 1.6f), new Vector2(0.1f, 2.6f), dark, Sorting.Far, order + 1);
        Polygon(layer, "Fanion", new Vector2[] { new(x + 0.05f, topY + 2.8f), new(x + 0.05f, topY + 2f), new(x + 1.4f, topY + 2.4f) }, pennant, Sorting.Far, order + 1);
    }

    /// <summary>
    /// Smoke rising from <paramref name="from"/>: puffs that climb <paramref name="rise"/>, swelling sideways and fading
    /// (a crater, a chimney), driven by <paramref name="motion"/>.
    /// </summary>
    public static void Smoke(Transform layer, HazardMotion motion, Vector2 from, float rise, Color smoke, int puffs = 6, int order = 6)
    {
        for (int i = 0; i < puffs; i++)
        {
            float d = 1.2f + 0.4f * (i % 3);
            var puff = Decor(layer, "Fumee", ShapeKind.Circle, from + new Vector2(0.5f * ((i % 3) - 1), 0), new Vector2(d, d), smoke, Sorting.Far, order);
            motion.Rise(puff, rise, 40 * puffs, i * 40);
        }
    }

    /// <summary>A sign on a post standing on <paramref name="foot"/>: a plate with a word on it.</summary>
    public static void Sign(Transform layer, Vector2 foot, string text, Color plate, Color ink, Color post, int order = 4)
    {
        Decor(layer, "Poteau", ShapeKind.Rectangle, foot + new Vector2(0, 0.9f), new Vector2(0.16f, 1.8f), post, Sorting.Far, order);
        var face = Decor(layer, "Panneau", ShapeKind.RoundedRectangle, foot + new Vector2(0, 1.9f), new Vector2(0.42f * text.Length + 0.6f, 0.8f), plate, Sorting.Far, order + 1);
        face.OutlineWidth = 0.06f;
        face.OutlineColor = ink;
        WorldText(layer, "Mot", foot + new Vector2(0, 1.88f), text, 0.5f, ink, Sorting.Far).SortingOrder = order + 2;
    }

    /// <summary>A fence of barbed wire from x = <paramref name="left"/> to <paramref name="right"/> along the ground at <paramref name="groundY"/>.</summary>
    public static void BarbedWire(Transform layer, float left, float right, float groundY, Color post, Color wire, int order = 3)
    {
        for (float x = left; x <= right + 1e-3f; x += 2f)
            Decor(layer, "Piquet", ShapeKind.Rectangle, new Vector2(x, groundY + 0.6f), new Vector2(0.14f, 1.2f), post, Sorting.Far, order);
        foreach (float y in new[] { 0.5f, 1f })
            for (float x = left; x < right; x += 0.5f)
            {
                bool up = ((int)((x - left) / 0.5f)) % 2 == 0;
                Polygon(layer, "Barbele", new Vector2[] { new(x, groundY + y), new(x + 0.5f, groundY + y + (up ? 0.12f : -0.12f)), new(x + 0.5f, groundY + y + (up ? 0.17f : -0.07f)), new(x, groundY + y + 0.05f) }, wire, Sorting.Far, order + 1);
            }
    }

    /// <summary>An upright tank standing on <paramref name="foot"/>: a rounded body with hoops and a gauge.</summary>
    public static void Tank(Transform layer, Vector2 foot, Vector2 size, Color metal, Color hoop, Color gauge, int order = 3)
    {
        Decor(layer, "Cuve", ShapeKind.RoundedRectangle, foot + new Vector2(0, size.Y / 2f), size, metal, Sorting.Far, order);
        for (int i = 1; i <= 2; i++)
            Decor(layer, "Cerclage", ShapeKind.Rectangle, foot + new Vector2(0, size.Y * i / 3f), new Vector2(size.X, 0.18f), hoop, Sorting.Far, order + 1);
        Decor(layer, "Jauge", ShapeKind.Circle, foot + new Vector2(size.X * 0.2f, size.Y * 0.82f), new Vector2(0.6f, 0.6f), gauge, Sorting.Far, order + 2);
    }
}
