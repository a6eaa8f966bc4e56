using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons.InfinityGauntlets;

/// <summary>
/// The black hole: for its lifetime it pulls every loose body within its reach toward its centre, the owner's own
/// fighter and weapon excepted, then puts itself away.
/// </summary>
/// <remarks>
/// The pull is bounded so that the solver never sees bodies crushed into one point: it is a steady acceleration
/// outside a core, fading to nothing at the very centre (no pull grows without limit as a body closes in), and no
/// pulled body goes faster than <see cref="MaxPullSpeed"/>. Bodies at no finite place are left alone.
/// </remarks>
public sealed class TrouNoir : Behaviour
{
    private readonly RoundEndBanner _roundEnd = new();

    /// <summary>Steps the hole stays open.</summary>
    public int Lifetime = 150;
    /// <summary>Reach of the pull, and the core inside which it fades linearly to zero at the centre.</summary>
    public float Radius = 6f, CoreRadius = 1.5f;
    /// <summary>Acceleration of the pull outside the core (m/s²), whatever the body's mass.</summary>
    public float PullAcceleration = 30f;
    /// <summary>Fastest a body within reach may move.</summary>
    public float MaxPullSpeed = 9f;
    /// <summary>The owner fighter's root: what is under it is never pulled.</summary>
    public GameObject? Owner;
    /// <summary>Steps since the hole opened.</summary>
    public int time;

    private readonly List<Rigidbody2D> _bodies = new(FighterPieces.FightBodies);
    private Rigidbody2D? _own;

    protected override void OnEnable()
    {
        time = 0;
        _own ??= GetComponent<Rigidbody2D>();
    }

    protected override void FixedUpdate()
    {
        if (++time >= Lifetime || _roundEnd.Showing(World)) { GameObject.SetActive(false); return; }
        var centre = Transform.Position.XY();
        _bodies.Clear();
        World.FindObjectsOfType(_bodies);
        foreach (var body in _bodies)
        {
            if (ReferenceEquals(body, _own) || body.IsKinematic) continue;
            if (Owner is not null && body.Transform.IsChildOf(Owner.Transform)) continue;
            Pull(body, centre);
        }
    }

    private void Pull(Rigidbody2D body, Vector2 centre)
    {
        var p = body.Position;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return;
        var toCentre = centre - p;
        float distance = toCentre.Length();
        if (distance > Radius || distance < 1e-4f) return;
        // The pull is given as the speed it adds this step, so the cap holds for the speed the step ends with.
        var v = body.Velocity + toCentre / distance * PullAt(distance) * GameTime.FixedDeltaTime;
        if (v.LengthSquared() > MaxPullSpeed * MaxPullSpeed) v = v / v.Length() * MaxPullSpeed;
        body.Velocity = v;
    }

    /// <summary>The acceleration of the pull at <paramref name="distance"/> from the centre: steady outside the core, fading to
    /// zero at the centre, nothing beyond the reach.</summary>
    public float PullAt(float distance) =>
        distance > Radius ? 0f : PullAcceleration * MathF.Min(1f, MathF.Max(0f, distance) / CoreRadius);
}
