using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Teleport;

/// <summary>The inner edges of the arena's boundary pieces that are switched on; a missing piece leaves that side open.</summary>
public readonly record struct ArenaLimits(float Left, float Right, float Top)
{
    public const string LeftWall = "Mur Gauche", RightWall = "Mur Droit", Ceiling = "Plafond";

    /// <summary>No limits at all.</summary>
    public static readonly ArenaLimits Open = new(float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>The limits of the arena in <paramref name="world"/>, read from its active boundary pieces.</summary>
    public static ArenaLimits Of(World world)
    {
        float left = Edge(world, LeftWall, b => b.Max.X, float.NegativeInfinity);
        float right = Edge(world, RightWall, b => b.Min.X, float.PositiveInfinity);
        float top = Edge(world, Ceiling, b => b.Min.Y, float.PositiveInfinity);
        return new ArenaLimits(left, right, top);
    }

    /// <summary>True when a disc of <paramref name="room"/> around <paramref name="p"/> lies inside the limits.</summary>
    public bool Contains(Vector2 p, float room) => p.X - room >= Left && p.X + room <= Right && p.Y + room <= Top;

    /// <summary><paramref name="p"/> moved the least needed to bring a disc of <paramref name="room"/> inside the limits.</summary>
    public Vector2 Clamp(Vector2 p, float room)
    {
        float x = p.X, y = p.Y;
        if (x - room < Left) x = Left + room;
        if (x + room > Right) x = Right - room;
        if (y + room > Top) y = Top - room;
        return new Vector2(x, y);
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max);

    private static float Edge(World world, string name, Func<Box, float> edge, float none)
    {
        if (world.Find(name) is not { ActiveInHierarchy: true } piece) return none;
        if (piece.GetComponent<BoxCollider2D>() is not { Enabled: true } box) return none;
        var centre = piece.Transform.Position.XY() + box.Offset;
        var half = box.Size / 2f;
        return edge(new Box(centre - half, centre + half));
    }
}
