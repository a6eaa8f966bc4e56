using System.Numerics;
using Ragduel.Engine;
using V2 = System.Numerics.Vector2;
using Ragduel.Game.Kit;
using Ragduel.Game.Arena;
using Ragduel.Game.Arena.Movers;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The arena previews of the menu: one <see cref="map"/> marker per map number of the arena registry (0 to 31, and -1
/// for survival), each a small picture in its arena's sky colours with a caption. An arena of the registry is drawn in
/// miniature from its own shapes (<see cref="ArenaMiniature"/>); a map without one gets a sketch of a platform. Only
/// the chosen map's preview is active.
/// </summary>
internal static class MapThumbnails
{
    /// <summary>Size of a thumbnail in menu units.</summary>
    public static readonly V2 Size = new(204, 114);

    // The random entry has no sky of its own.
    private static readonly Color RandomTop = new(0.12f, 0.1f, 0.16f, 1f), RandomBottom = new(0.32f, 0.28f, 0.4f, 1f);

    /// <summary>The thumbnails of every map number of <paramref name="arenas"/>, under <paramref name="parent"/>, all at the same spot.</summary>
    public static void Build(Transform parent, V2 at, int order, int layer, ArenaRegistry arenas)
    {
        foreach (var row in arenas.Rows) Thumbnail(parent, row, arenas.Find(row.Map), at, order, layer);
    }

    private static void Thumbnail(Transform parent, ArenaRow row, ArenaDefinition? arena, V2 at, int order, int layer)
    {
        int number = row.Map;
        var root = SceneParts.Child(parent, "Map Preview " + number, at);
        root.AddComponent<map>().MapNum = number;
        bool random = row.IsRandom;
        var top = random ? RandomTop : row.BackdropStart;
        var bottom = random ? RandomBottom : row.BackdropEnd;

        var gradient = root.AddComponent<LineRenderer>();
        gradient.SetPosition(0, new Vector3(0, Size.Y * 0.5f, 0));
        gradient.SetPosition(1, new Vector3(0, -Size.Y * 0.5f, 0));
        gradient.StartWidth = gradient.EndWidth = Size.X;
        gradient.StartColor = top;
        gradient.EndColor = bottom;
        gradient.RoundCaps = false;
        gradient.SortingLayer = layer;
        gradient.SortingOrder = order;

        var k = new Sketch(root.Transform, order + 1, layer);
        if (row.Extras.HasFlag(ArenaExtras.Sun)) k.Circle(new V2(62, 30), 24f, new Color(1f, 0.9f, 0.55f, 1f));
        if (row.Extras.HasFlag(ArenaExtras.Clouds))
        {
            var cloud = new Color(1f, 1f, 1f, 0.85f);
            k.Round(new V2(-50, 30), new V2(46, 12), cloud);
            k.Circle(new V2(-56, 35), 16f, cloud);
            k.Circle(new V2(-44, 37), 18f, cloud);
        }

        var ground = Color.Lerp(bottom, new Color(0f, 0f, 0f, 1f), 0.6f);
        if (number == ArenaTable.SurvivalMap) Stairs(k, ground);
        else if (random) RandomMark(k);
        else if (arena is not null) Miniature(k, arena);
        else Arena(k, number, ground);

        var frame = k.Rect(V2.Zero, Size, new Color(0, 0, 0, 0));
        frame.OutlineWidth = 3f;
        frame.OutlineColor = new Color(1f, 1f, 1f, 0.45f);

        string caption = Caption(row, arena);
        int over = k.NextOrder;
        MenuParts.Text(root.Transform, "caption", new V2(0, -Size.Y * 0.5f - 18f), caption, 20f, MenuStyle.Ink, over, layer);
        if (row.OnlyWithHealthBars)
        {
            // A badge in the corner: this arena is only played with health bars.
            var badge = new Sketch(root.Transform, over + 1, layer);
            badge.Round(new V2(-Size.X * 0.5f + 58f, Size.Y * 0.5f - 14f), new V2(104, 20), new Color(0, 0, 0, 0.55f));
            MenuParts.Text(root.Transform, "note", new V2(-Size.X * 0.5f + 58f, Size.Y * 0.5f - 14f), "HEALTH BARS", 13f, MenuStyle.Ink, over + 2, layer);
        }
    }

    /// <summary>
    /// What the chooser calls a map: its number and its arena's name ("19 · TRAIN STATION"), "RANDOM" for the random
    /// entry, the name alone for survival (its number means nothing to a player) and the bare number for a map without an arena.
    /// </summary>
    public static string Caption(ArenaRow row, ArenaDefinition? arena) =>
        row.IsRandom ? "RANDOM"
        : arena is null ? "MAP " + row.Map
        : row.Map == ArenaTable.SurvivalMap ? arena.Name
        : row.Map + " · " + arena.Name;

    // The arena's own shapes, with the two fighters where every round starts.
    private static void Miniature(Sketch k, ArenaDefinition arena)
    {
        var built = arena.Build();
        // What runs a course (the station's trains) is shown at its stop, where the fight meets it, not where it waits off stage.
        foreach (var mover in built.GetComponentsInChildren<PathMover>())
            mover.Transform.Position += new Vector3(mover.FirstStop, 0);
        ArenaMiniature.Draw(k, built, Size);
        float scale = Size.X / ArenaMiniature.ViewWidth;
        Fighter(k, ArenaMiniature.ToPicture(FightScene.BlueStart, scale), MenuStyle.Blue);
        Fighter(k, ArenaMiniature.ToPicture(FightScene.RedStart, scale), MenuStyle.Red);
    }

    // A main platform and, depending on the number, a few ledges, so that neighbouring maps look different.
    private static void Arena(Sketch k, int number, Color ground)
    {
        float width = 120f + (number * 37 % 5) * 12f;
        k.Rect(new V2(0, -40), new V2(width, 14), ground);
        int ledges = number * 7 % 3;
        for (int i = 0; i < ledges; i++)
        {
            float x = (i == 0 ? -1f : 1f) * (40f + (number * 13 % 4) * 6f);
            float y = -6f + (number * 11 + i * 5) % 4 * 7f;
            k.Rect(new V2(x, y), new V2(44, 7), ground);
        }
        Fighter(k, new V2(-26, -33), MenuStyle.Blue);
        Fighter(k, new V2(26, -33), MenuStyle.Red);
    }

    private static void Stairs(Sketch k, Color ground)
    {
        for (int i = 0; i < 5; i++)
        {
            float height = 12f + i * 12f;
            k.Rect(new V2(-68 + i * 34, -47 + height * 0.5f), new V2(34, height), ground);
        }
        var enemy = new Color(0.15f, 0.15f, 0.18f, 1f);
        Fighter(k, new V2(-68, -35), MenuStyle.Blue);
        Fighter(k, new V2(0, -11), enemy);
        Fighter(k, new V2(68, 13), enemy);
    }

    private static void RandomMark(Sketch k)
    {
        k.Rect(new V2(0, -40), new V2(150, 14), new Color(0.2f, 0.18f, 0.26f, 1f));
        k.Text(new V2(0, 8), "?", 60f, MenuStyle.Gold);
    }

    // A fighter a few units tall standing at its feet.
    private static void Fighter(Sketch k, V2 feet, Color colour)
    {
        k.Bar(feet + new V2(-3, 0), feet + new V2(0, 7), 2.5f, colour);
        k.Bar(feet + new V2(3, 0), feet + new V2(0, 7), 2.5f, colour);
        k.Bar(feet + new V2(0, 7), feet + new V2(0, 15), 3f, colour);
        k.Circle(feet + new V2(0, 19), 7f, colour);
    }
}
