using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Kit;

/// <summary>
/// The boundary pieces "LimiteDeLaMap" that keep fighters in every arena, in the order the arenas refer to them:
/// left wall, right wall, ceiling. Some arenas switch them off or raise the ceiling.
/// </summary>
internal static class ArenaBoundaries
{
    /// <summary>The holder and its three pieces, detached.</summary>
    public static (GameObject Root, GameObject[] Pieces) Build()
    {
        var root = new GameObject("LimiteDeLaMap");
        var pieces = new[]
        {
            Piece(root.Transform, "Mur Gauche", new Vector2(-19.5f, 4f), new Vector2(2f, 44f)),
            Piece(root.Transform, "Mur Droit", new Vector2(19.5f, 4f), new Vector2(2f, 44f)),
            Piece(root.Transform, "Plafond", new Vector2(0, 17f), new Vector2(41f, 2f)),
        };
        return (root, pieces);
    }

    /// <summary>
    /// A solid boundary piece tagged "mur" that draws nothing: it keeps fighters in, but any look of its own reads as a
    /// pale column standing in the arena's scenery once the camera zooms out far enough to show it.
    /// </summary>
    public static GameObject Piece(Transform parent, string name, Vector2 at, Vector2 size) =>
        ArenaGround.Solid(parent, name, at, size, ArenaGround.WallTag);
}
