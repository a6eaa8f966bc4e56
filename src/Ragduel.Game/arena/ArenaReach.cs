using System.Numerics;

namespace Ragduel.Game.Arena;

/// <summary>
/// Where a thrown or fired object still counts as in play: every arena is laid out around the world origin, about 40
/// units wide and under 20 high, so anything well beyond that (or at no finite place) is lost and must be taken back.
/// </summary>
public static class ArenaReach
{
    /// <summary>Farthest from the centre sideways, and below it, that a thrown object may go and still come back.</summary>
    public const float Side = 45f;
    public const float Below = 40f;
    /// <summary>Farthest above the centre: a throw may fly over the ceiling and fall back in.</summary>
    public const float Above = 60f;

    /// <summary>True when <paramref name="position"/> has left every arena, or is not a finite place.</summary>
    public static bool IsLost(Vector2 position) =>
        !float.IsFinite(position.X) || !float.IsFinite(position.Y)
        || MathF.Abs(position.X) > Side || position.Y < -Below || position.Y > Above;
}
