using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons.InfinityGauntlets;

/// <summary>
/// The slow-down zone: for its lifetime every fighter but its owner whose torso is inside it is slowed: its arm is
/// dragged at a fraction of its speed and its body parts move through thick air. A fighter that leaves the zone, and
/// every fighter when the zone ends (its lifetime over, the round decided, the zone put away), gets back exactly the
/// values it had.
/// </summary>
/// <remarks>The lists are kept and refilled, so a use allocates nothing once warm.</remarks>
public sealed class Ralentissement : Behaviour
{
    private readonly RoundEndBanner _roundEnd = new();

    public int Lifetime = 220;
    public float Radius = 3.5f;
    /// <summary>The slowed arm's drag speed is its own times this.</summary>
    public float SpeedFactor = 0.35f;
    /// <summary>Linear drag of a slowed fighter's body parts (a part that already drags more keeps its own).</summary>
    public float SlowDrag = 7f;
    /// <summary>The owner's driver, never slowed.</summary>
    public PlayerDirection? Owner;
    /// <summary>Steps since the zone opened.</summary>
    public int time;

    // Room for every fighter of a survival wave and all their parts: a first slow-down grows nothing.
    private const int Drivers = 16;
    private readonly List<PlayerDirection> _drivers = new(Drivers);
    private readonly List<Rigidbody2D> _parts = new(FighterPieces.Bodies);
    private readonly List<(PlayerDirection Driver, float Speed)> _slowed = new(Drivers);
    private readonly List<(Rigidbody2D Body, float Drag, PlayerDirection Driver)> _dragged = new(2 * FighterPieces.Bodies);

    /// <summary>True while <paramref name="driver"/>'s fighter is slowed.</summary>
    public bool Slows(PlayerDirection driver) => IndexOf(driver) >= 0;

    protected override void OnEnable() => time = 0;

    protected override void OnDisable() => ReleaseAll();

    protected override void OnDestroy() => ReleaseAll();

    protected override void FixedUpdate()
    {
        if (++time >= Lifetime || _roundEnd.Showing(World)) { GameObject.SetActive(false); return; }
        var centre = Transform.Position.XY();
        _drivers.Clear();
        World.FindObjectsOfType(_drivers);
        foreach (var d in _drivers)
        {
            if (ReferenceEquals(d, Owner)) continue;
            var torso = d.RelativeCorpsPoint?.Position ?? d.Transform.Position.XY();
            bool inside = (torso - centre).LengthSquared() <= Radius * Radius;
            int at = IndexOf(d);
            if (inside && at < 0) Slow(d);
            else if (!inside && at >= 0) Release(at);
        }
    }

    private void Slow(PlayerDirection d)
    {
        _slowed.Add((d, d.speed));
        d.speed *= SpeedFactor;
        if (d.Transform.Parent is not { } root) return;
        _parts.Clear();
        root.GameObject.GetComponentsInChildren(_parts);
        foreach (var body in _parts)
        {
            _dragged.Add((body, body.Drag, d));
            if (body.Drag < SlowDrag) body.Drag = SlowDrag;
        }
    }

    private void Release(int at)
    {
        var (d, speed) = _slowed[at];
        _slowed.RemoveAt(at);
        if (!d.GameObject.IsDestroyed) d.speed = speed;
        for (int i = _dragged.Count - 1; i >= 0; i--)
        {
            var (body, drag, owner) = _dragged[i];
            if (!ReferenceEquals(owner, d)) continue;
            if (!body.GameObject.IsDestroyed) body.Drag = drag;
            _dragged.RemoveAt(i);
        }
    }

    private void ReleaseAll()
    {
        for (int i = _slowed.Count - 1; i >= 0; i--) Release(i);
    }

    private int IndexOf(PlayerDirection d)
    {
        for (int i = 0; i < _slowed.Count; i++)
            if (ReferenceEquals(_slowed[i].Driver, d)) return i;
        return -1;
    }
}
