using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Computer;

/// <summary>
/// The computer's footwork: a sideways offset to its chase steering that keeps it off lethal ground and away from
/// edges over lava or the void, and, when the opponent stands nearer such an edge than it does, leans into the
/// opponent toward that edge. On an arena with nothing unsafe it gives no offset: the fight is for health alone.
/// </summary>
/// <remarks>
/// The offset is added to the unit chase vector before the driver normalises it, so an offset larger than one turns
/// the walk around. Its size scales with a strength 0..1 (the computer's level); at 0 it is always zero.
/// </remarks>
public static class ArenaFootwork
{
    /// <summary>How far to each side the computer watches its own footing, world units.</summary>
    public const float WatchRange = 3f;
    /// <summary>Closer than this to an edge, the full safety offset applies.</summary>
    public const float Margin = 0.8f;
    /// <summary>The safety offset at full strength and at the edge: more than the unit chase, so it wins.</summary>
    public const float SafetyGain = 1.8f;
    /// <summary>How far from the opponent an edge is worth pushing it toward.</summary>
    public const float PushRange = 8f;
    /// <summary>Farther from the opponent than this, the computer has nobody to push.</summary>
    public const float PushReach = 4.5f;
    /// <summary>The lean into an opponent that stands between the computer and an edge.</summary>
    public const float PushGain = 1f;
    /// <summary>Seconds of the torso's present speed the footing is judged ahead.</summary>
    public const float LookAhead = 0.3f;

    /// <summary>The offset for the computer driving <paramref name="driver"/>, chasing <paramref name="target"/>; zero for a driver without a torso (a flyer).</summary>
    public static Vector2 Steer(PlayerDirection driver, GameObject target, float strength)
    {
        if (strength <= 0f || driver.RelativeCorpsPoint is not { } torso) return Vector2.Zero;
        return Offset(ArenaSense.Of(driver.World), torso.Position, torso.Velocity, target.Transform.Position.XY(), strength);
    }

    /// <summary>
    /// The offset for a computer whose torso is at <paramref name="self"/>, moving at <paramref name="velocity"/>,
    /// against an opponent whose torso is at <paramref name="opponent"/>.
    /// </summary>
    public static Vector2 Offset(ArenaSense sense, Vector2 self, Vector2 velocity, Vector2 opponent, float strength)
    {
        strength = Mathf.Clamp01(strength);
        if (strength == 0f) return Vector2.Zero;
        var ahead = Ahead(sense, self, Mathf.Clamp(velocity.X * LookAhead, -1.5f, 1.5f));

        if (ArenaSense.IsUnsafe(sense.Below(ahead))) return new Vector2(strength * SafetyGain * TowardSafety(sense, ahead), 0f);

        float left = sense.EdgeDistance(ahead, -1f, WatchRange), right = sense.EdgeDistance(ahead, 1f, WatchRange);
        float push = PushWay(sense, self, opponent, MathF.Min(left, right));
        // Pushing toward an edge, the computer follows the opponent toward it and stops only at the last margin.
        float guardLeft = push < 0f ? LastMargin(left) : Closeness(left);
        float guardRight = push > 0f ? LastMargin(right) : Closeness(right);
        return new Vector2(strength * (SafetyGain * (guardLeft - guardRight) + PushGain * push), 0f);
    }

    // Toward the edge nearest the opponent (−1 or +1) when the opponent is within reach, nearer that edge than the
    // computer is to any, and between the computer and it; else 0.
    private static float PushWay(ArenaSense sense, Vector2 self, Vector2 opponent, float ownNearest)
    {
        // An opponent out of reach has nobody pushing it; one over the lava or the void already needs no push; and at
        // the margin of an edge the computer looks to its own feet first.
        if (ownNearest <= Margin || MathF.Abs(opponent.X - self.X) > PushReach || ArenaSense.IsUnsafe(sense.Below(opponent))) return 0f;
        float theirLeft = sense.EdgeDistance(opponent, -1f, PushRange, lethalOnly: true);
        float theirRight = sense.EdgeDistance(opponent, 1f, PushRange, lethalOnly: true);
        float theirs = MathF.Min(theirLeft, theirRight);
        if (theirs >= PushRange || theirs >= ownNearest) return 0f;
        float edge = theirLeft < theirRight ? -1f : 1f;
        // Only from the safe side: leaning in from between the opponent and the edge would push the computer out.
        return (opponent.X - self.X) * edge > 0f ? edge : 0f;
    }

    // Where the torso will be after its look-ahead run, stopped short of a wall: judged from beyond a wall, the
    // footing would be that of the far side.
    private static Vector2 Ahead(ArenaSense sense, Vector2 self, float run)
    {
        float way = MathF.Sign(run), reached = 0f;
        for (float gone = ArenaSense.ColumnWidth; gone <= MathF.Abs(run); gone += ArenaSense.ColumnWidth)
        {
            if (sense.Below(new Vector2(self.X + way * gone, self.Y + 0.5f)) == Footing.Wall) break;
            reached = gone;
        }
        return new Vector2(self.X + way * reached, self.Y);
    }

    // 0 from two margins on, 1 at the margin.
    private static float LastMargin(float distance) =>
        float.IsPositiveInfinity(distance) ? 0f : Mathf.Clamp01((2f * Margin - distance) / Margin);

    // 0 beyond the watch range, rising to 1 at the margin.
    private static float Closeness(float distance) =>
        float.IsPositiveInfinity(distance) ? 0f : Mathf.Clamp01((WatchRange - distance) / (WatchRange - Margin));

    // Already over something unsafe: the way to the nearer safe column, both ways watched twice as far.
    private static float TowardSafety(ArenaSense sense, Vector2 at)
    {
        for (float gone = ArenaSense.ColumnWidth; gone <= 2f * WatchRange; gone += ArenaSense.ColumnWidth)
        {
            bool right = !ArenaSense.IsUnsafe(sense.Below(new Vector2(at.X + gone, at.Y)));
            bool left = !ArenaSense.IsUnsafe(sense.Below(new Vector2(at.X - gone, at.Y)));
            if (right != left) return right ? 1f : -1f;
            if (right) return 0f;
        }
        return 0f;
    }
}
