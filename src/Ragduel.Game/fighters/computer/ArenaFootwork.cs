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
    public const float WatchRange = 4f;
    /// <summary>Closer than this to an edge, the full safety offset applies.</summary>
    public const float Margin = 1f;
    /// <summary>The safety offset at full strength and at the edge: more than the unit chase, so it wins.</summary>
    public const float SafetyGain = 1.8f;
    /// <summary>How far from the opponent an edge is worth pushing it toward.</summary>
    public const float PushRange = 8f;
    /// <summary>The lean into an opponent that stands between the computer and an edge.</summary>
    public const float PushGain = 0.7f;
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
        float x = SafetyGain * (Closeness(left) - Closeness(right));

        // An opponent over the lava or the void already needs no push.
        if (ArenaSense.IsUnsafe(sense.Below(opponent))) return new Vector2(strength * x, 0f);
        float theirLeft = sense.EdgeDistance(opponent, -1f, PushRange, lethalOnly: true);
        float theirRight = sense.EdgeDistance(opponent, 1f, PushRange, lethalOnly: true);
        float theirs = MathF.Min(theirLeft, theirRight);
        if (theirs < PushRange && theirs < MathF.Min(left, right))
        {
            float edge = theirLeft < theirRight ? -1f : 1f;
            // Only from the safe side: leaning in from between the opponent and the edge would push the computer out.
            if ((opponent.X - self.X) * edge > 0f) x += PushGain * edge;
        }
        return new Vector2(strength * x, 0f);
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
