using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Scenery;

/// <summary>
/// A booster that settles on top of the ground: for its first 200 steps, while it overlaps ground ("sol") or a bouncy
/// surface ("rebond"), it climbs half a unit a step, so one placed inside the ground comes out on top of it and stops.
/// </summary>
public sealed class PropulseurPosition : Behaviour
{
    /// <summary>Steps it still may climb; counts down to −4 and rests there.</summary>
    public int time;

    /// <summary>Steps a booster looks for the ground's top after it starts.</summary>
    public const int SettleSteps = 200;

    private const float Climb = 0.5f;

    protected override void Start() => time = SettleSteps;

    protected override void FixedUpdate()
    {
        if (time > -4) time--;
    }

    protected override void OnTriggerStay2D(Collider2D other) => Overlaps(other.GameObject);

    /// <summary>An overlap with <paramref name="other"/> lasted another step.</summary>
    internal void Overlaps(GameObject other)
    {
        if (time <= 0) return;
        if (!other.CompareTag("sol") && !other.CompareTag("rebond")) return;
        Transform.Position += new Vector3(0, Climb, 0);
    }
}
