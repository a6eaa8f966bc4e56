using System.Numerics;

namespace Ragduel.Game.Weapons.Grapnels;

/// <summary>
/// How fast a grab draws the arm along the rope: `speed` × ln(distance) along the line from the hook to the arm, so
/// a long rope reels in quickly and a short one gently.
/// </summary>
/// <remarks>
/// The logarithm alone is negative below a distance of 1 (a pull that would push the arm away from the hook) and
/// minus infinity at 0 (where the line from hook to arm has no direction either, so the arm would get no finite
/// place). Below 1 the rope is as good as reeled in: the pull stops there instead, and a rope of no length gives no
/// direction and no pull.
/// </remarks>
public static class RopePull
{
    /// <summary>The logarithm's factor, never below 0 and finite for every distance (0 for no or a bad distance).</summary>
    public static float Factor(float distance) =>
        float.IsFinite(distance) && distance > 1f ? MathF.Log(distance) : 0f;

    /// <summary>
    /// The arm's velocity for one step of the pull: from the hook at <paramref name="hook"/> toward the arm at
    /// <paramref name="arm"/>, times <paramref name="speed"/> × the factor (a negative speed draws the arm to the hook).
    /// </summary>
    public static Vector2 ArmVelocity(Vector2 hook, Vector2 arm, float speed)
    {
        var along = arm - hook;
        float distance = along.Length();
        float factor = Factor(distance);
        return factor == 0f ? Vector2.Zero : along / distance * (speed * factor);
    }
}
