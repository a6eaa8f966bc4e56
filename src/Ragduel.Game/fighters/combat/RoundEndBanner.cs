using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Combat;

/// <summary>Whether the round has been decided: the end banner "EndMessage" is showing.</summary>
/// <remarks>
/// Effects that change the other fighter end themselves on it, so a round never ends with a fighter still slowed,
/// steered astray or without its colliders while the scene waits to reload. The banner is looked up once, at the first
/// question it is found at, and kept: the question is asked every step, and a lookup by name walks every object of the
/// scene. A scene without a banner yet is looked at again at the next question.
/// </remarks>
public sealed class RoundEndBanner
{
    private SpriteRenderer? _banner;

    /// <summary>True while the banner of <paramref name="world"/>'s round is showing.</summary>
    public bool Showing(World world)
    {
        if (_banner is null || _banner.GameObject.IsDestroyed)
            _banner = world.FindAll("EndMessage", includeInactive: true).FirstOrDefault()?.GetComponent<SpriteRenderer>();
        return _banner is { Enabled: true } banner && !banner.GameObject.IsDestroyed && banner.GameObject.ActiveInHierarchy;
    }
}
