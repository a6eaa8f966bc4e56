using System.Numerics;

namespace Ragduel.Game.Fighters.Cameras;

/// <summary>
/// Keeps a lethal surface that lies close under the fighters (lava, acid, a live rail, spikes) in the fight camera's
/// view, with a band of it showing: a player should see what a fall ends in before falling. The camera's aim is lowered
/// first; when that would push the higher fighter out at the top, the view grows instead. The pull fades in with the
/// surface's nearness, so the frame never jumps as a fighter climbs or drops.
/// </summary>
public static class LethalFloorFraming
{
    /// <summary>A surface this far under the lower fighter, or nearer, is kept fully in view.</summary>
    public const float Near = 7f;
    /// <summary>A surface this far under the lower fighter, or farther, does not move the camera.</summary>
    public const float Far = 11f;
    /// <summary>How much of the hazard shows under its surface.</summary>
    public const float Band = 2f;
    /// <summary>Room kept over the higher fighter when the aim is lowered.</summary>
    public const float Headroom = 2.5f;
    /// <summary>How far to either side of the fighters a surface still counts as under them.</summary>
    public const float Reach = 6f;

    /// <summary>A lethal surface: its top and its span in x, in world units.</summary>
    public readonly record struct Surface(float Left, float Right, float Top);

    /// <summary>
    /// The highest of <paramref name="surfaces"/> that spans some x within <see cref="Reach"/> of the fighters at
    /// <paramref name="p1"/> and <paramref name="p2"/> and whose top is not above the lower of them; null if none.
    /// </summary>
    public static float? TopUnder(IReadOnlyList<Surface> surfaces, Vector2 p1, Vector2 p2)
    {
        float left = MathF.Min(p1.X, p2.X) - Reach, right = MathF.Max(p1.X, p2.X) + Reach, low = MathF.Min(p1.Y, p2.Y);
        float? best = null;
        // By index: a foreach over the list's interface would box its enumerator on every frame.
        for (int i = 0; i < surfaces.Count; i++)
        {
            var s = surfaces[i];
            if (s.Right < left || s.Left > right || s.Top > low) continue;
            if (best is null || s.Top > best) best = s.Top;
        }
        return best;
    }

    /// <summary>
    /// The aimed height and the size (half the view's height) that keep the lethal surface at <paramref name="top"/>
    /// in view under fighters at <paramref name="p1"/> and <paramref name="p2"/>; unchanged when it is far or absent.
    /// </summary>
    public static (float AimY, float Size) Frame(float aimY, float size, Vector2 p1, Vector2 p2, float? top)
    {
        if (top is not { } t) return (aimY, size);
        float depth = MathF.Min(p1.Y, p2.Y) - t;
        float pull = Math.Clamp((Far - depth) / (Far - Near), 0f, 1f);
        float missing = (aimY - size) - (t - Band);
        if (pull <= 0f || missing <= 0f) return (aimY, size);

        float need = missing * pull;
        float room = MathF.Max(0f, aimY + size - (MathF.Max(p1.Y, p2.Y) + Headroom));
        float lower = MathF.Min(need, room);
        float grow = (need - lower) / 2f;  // the rest: grow the view, its top staying where it was
        return (aimY - lower - grow, size + grow);
    }
}
