using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons.Teleport;

/// <summary>
/// Where a teleported fighter may arrive: inside the arena's limits and with room around it, clear of scenery and of
/// the other fighter. A wanted
/// place that is not free is replaced by the nearest free one; when there is none close by, the teleport is cancelled.
/// </summary>
/// <remarks>
/// All the fighter's parts arrive at one point and its joints pull it back into shape, so the room asked for is a disc
/// about a fighter's half-height wide. Nor may it arrive where it would drop straight onto something lethal or into
/// the void: the first solid thing below the place must be ground that does not end the round. The limits are the arena's own boundary pieces ("Mur Gauche", "Mur Droit",
/// "Plafond") where it has them switched on; an arena without one is open on that side. Nothing is allocated.
/// </remarks>
public static class TeleportLanding
{
    /// <summary>Radius of the disc that must be clear of scenery around the landing point.</summary>
    public const float Room = 0.9f;
    /// <summary>Farthest from the wanted place a landing is looked for; beyond it the teleport is cancelled.</summary>
    public const float SearchReach = 6f;
    /// <summary>Distance between the rings searched, and the number of places tried on each.</summary>
    public const float RingStep = 0.5f;
    public const int PlacesPerRing = 16;
    /// <summary>A place brought inside the limits keeps this much more than <see cref="Room"/> from them, so that its rim
    /// does not lie on a boundary piece's very edge.</summary>
    public const float EdgeMargin = 0.05f;
    /// <summary>How far below a landing ground must be found, and the spacing of the probes that look for it.</summary>
    public const float DropReach = 24f, DropProbe = 0.4f;
    /// <summary>Points of the disc's rim probed around the centre.</summary>
    private const int RimProbes = 8;

    /// <summary>What a fighter of <paramref name="fighterLayer"/> must not arrive inside: every layer it collides with
    /// (scenery, the other fighter and its weapon), the ground always.</summary>
    public static int SolidFor(World world, int fighterLayer) => (int)world.Physics.Layers.MaskOf(fighterLayer) | 1 << ProjectLayers.Ground;

    /// <summary>
    /// The nearest free place to <paramref name="wanted"/> in <paramref name="world"/>, clear of the colliders on the
    /// layers of <paramref name="solidMask"/>: true with it in <paramref name="landing"/>, or false when there is none
    /// within <see cref="SearchReach"/> (cancel the teleport).
    /// </summary>
    /// <remarks>The colliders that can matter (those reaching into the rings, their rims and the drop below them) are
    /// gathered once, and each place asks only those near it, so a search that finds nothing stays cheap.</remarks>
    public static bool TryFind(World world, Vector2 wanted, int solidMask, out Vector2 landing)
    {
        landing = wanted;
        if (!float.IsFinite(wanted.X) || !float.IsFinite(wanted.Y)) return false;
        var limits = ArenaLimits.Of(world);
        var start = limits.Clamp(wanted, Room + EdgeMargin);
        var area = AreaAround(world, start, SearchReach, solidMask);
        // With nothing at all to stand on below any of the places, none is safe: no need to try them.
        if (area.Count == 0) return false;
        if (IsFree(area, start, limits)) { landing = start; return true; }
        for (float r = RingStep; r <= SearchReach + 1e-4f; r += RingStep)
            for (int i = 0; i < PlacesPerRing; i++)
            {
                // Start each ring straight up: a fighter wanted inside the ground comes out on top of it.
                float a = MathF.PI / 2f + i * (2f * MathF.PI / PlacesPerRing);
                var p = start + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                if (!IsFree(area, p, limits)) continue;
                landing = p;
                return true;
            }
        return false;
    }

    /// <summary>True when a disc of <see cref="Room"/> around <paramref name="at"/> is within the limits and clear of <paramref name="solidMask"/>.</summary>
    public static bool IsFree(World world, Vector2 at, ArenaLimits limits, int solidMask) => IsFree(AreaAround(world, at, 0f, solidMask), at, limits);

    /// <summary>True when the first solid thing straight below <paramref name="at"/>, within <see cref="DropReach"/>, is
    /// ground that does not end the round (no lethal pool, no kill zone, no void).</summary>
    public static bool SafeBelow(World world, Vector2 at, int solidMask) => SafeBelow(AreaAround(world, at, 0f, solidMask), at);

    /// <summary>Slack around the box of points asked, far more than the rounding of the places on the rings and rims.</summary>
    private const float Slack = 0.05f;

    /// <summary>The colliders of <paramref name="solidMask"/> that a place within <paramref name="reach"/> of <paramref name="centre"/> may meet: at its rim or below it.</summary>
    private static ColliderArea AreaAround(World world, Vector2 centre, float reach, int solidMask)
    {
        float side = reach + Room + Slack;
        return world.Physics.Area(centre - new Vector2(side, reach + DropReach + Slack), centre + new Vector2(side, side), solidMask);
    }

    private static bool IsFree(ColliderArea area, Vector2 at, ArenaLimits limits)
    {
        if (!limits.Contains(at, Room)) return false;
        // Only the colliders by this place's disc and below it are asked about its points.
        var near = area.Narrow(at - new Vector2(Room + Slack, DropReach + Slack), at + new Vector2(Room + Slack, Room + Slack));
        if (near.OverlapPoint(at) is not null) return false;
        for (int i = 0; i < RimProbes; i++)
        {
            float a = i * (2f * MathF.PI / RimProbes);
            if (near.OverlapPoint(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Room) is not null) return false;
        }
        return SafeBelow(near, at);
    }

    private static bool SafeBelow(ColliderArea area, Vector2 at)
    {
        for (float drop = Room; drop <= DropReach; drop += DropProbe)
        {
            if (area.OverlapPoint(at - new Vector2(0f, drop)) is not { } below) continue;
            return below.GetComponent<endgame>() is null;
        }
        return false;
    }
}
