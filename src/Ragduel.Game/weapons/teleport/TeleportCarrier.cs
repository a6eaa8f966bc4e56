using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons.Shooting;
using Ragduel.Game.Weapons.Throwing;
using Ragduel.Game.Arena;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons.Teleport;

/// <summary>
/// A thrown object that takes its fighter along: counted from its enabling, it switches the fighter's colliders off,
/// then moves every part of the fighter past itself, then gives the colliders back with a set velocity and puts itself
/// away. The two carriers differ only in their timing, their reach and what they leave alone.
/// </summary>
/// <remarks>
/// The fighter never arrives inside scenery or beyond the arena's limits: the nearest free place is taken, and with
/// none close by the teleport is cancelled (the colliders come back where the fighter stands). A carrier put away
/// before the end (lost out of the arena, the round over) gives the colliders back too, so the fighter never falls
/// through the ground. Loose shots of the fighter's weapon in flight, and other carriers, never ride along.
/// </remarks>
public abstract class TeleportCarrier : Behaviour
{
    private readonly RoundEndBanner _roundEnd = new();

    /// <summary>The fighter's torso, the reference point of the jump.</summary>
    public GameObject? Corps;
    /// <summary>The fighter's root: every collider and body under it is carried.</summary>
    public GameObject? PointToChange;
    /// <summary>Carrier position − torso position, taken at the move step.</summary>
    public Vector3 DistanceToTeleport;
    /// <summary>Velocity given to the parts at the end, each divided by 1.1.</summary>
    public float xVeloce, yVeloce;
    /// <summary>Steps since enabling.</summary>
    public int time;

    private readonly FighterCarry _carry = new();

    protected TeleportCarrier() => _carry.Spared = IsSpared;

    /// <summary>Steps (counted from enabling, the first step after it being 1) of the three beats.</summary>
    public abstract int SwitchOffAt { get; }
    public abstract int MoveAt { get; }
    public abstract int RestoreAt { get; }

    /// <summary>The fighter lands this fraction of the carrier's distance from the torso beyond the carrier.</summary>
    public abstract float Reach { get; }

    /// <summary>The place the fighter is wanted at, before the landing check: carrier + (carrier − torso) × reach.</summary>
    public Vector2 Destination(Vector2 carrier, Vector2 torso) => carrier + (carrier - torso) * Reach;

    /// <summary>Objects of the fighter this carrier leaves alone (neither switched off nor moved).</summary>
    protected abstract bool SparesOwn(GameObject go);

    private bool IsSpared(GameObject go) =>
        go.GetComponent<TeleportCarrier>() is not null || go.GetComponent<Projectile>() is not null || SparesOwn(go);

    protected override void OnEnable() => time = 0;

    protected override void OnDisable()
    {
        time = 0;
        if (_carry.Carrying) _carry.GiveBack();
    }

    protected override void FixedUpdate()
    {
        time++;
        // A carrier lost out of the arena, or still out when the round is decided, is put away (colliders given back).
        if (ArenaReach.IsLost(Transform.Position.XY()) || _roundEnd.Showing(World)) { GameObject.SetActive(false); return; }
        if (PointToChange is null || Corps is null) return;
        if (time == SwitchOffAt) _carry.SwitchOff(PointToChange);
        if (time == MoveAt && !Move()) { GameObject.SetActive(false); return; }
        if (time >= RestoreAt) Finish();
    }

    private bool Move()
    {
        var here = Transform.Position.XY();
        var d = here - Corps!.Transform.Position.XY();
        DistanceToTeleport = new Vector3(d, DistanceToTeleport.Z);
        if (!TeleportLanding.TryFind(World, Destination(here, here - d), TeleportLanding.SolidFor(World, Corps.Layer), out var landing)) return false;
        _carry.MoveAll(PointToChange!, landing);
        return true;
    }

    private void Finish()
    {
        _carry.GiveBack();
        _carry.SetVelocity(PointToChange!, new Vector2(xVeloce / 1.1f, yVeloce / 1.1f));
        GameObject.SetActive(false);
    }
}
