using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Teleport;
using Ragduel.Game.Weapons.Throwing;
using Ragduel.Game.Arena;

namespace Ragduel.Game.Weapons.PortalGuns;

/// <summary>
/// One of the portal gun's two portals: while it and its partner are open, a fighter that enters it is carried over
/// whole to the partner (its colliders off for a few steps, so that its joints pull it back into shape), and a loose
/// object marked teleportable is moved alone. It closes itself after its lifetime.
/// </summary>
/// <remarks>
/// A carried fighter gets back exactly the colliders and constraints it had, not everything switched on and free: a
/// fighter's weapon may hold a collider off (a grapnel's resting hook) or a body frozen, and a carry must not change that.
/// </remarks>
public sealed class Portal : Behaviour
{
    private readonly RoundEndBanner _roundEnd = new();

    /// <summary>Steps both portals refuse entries after a fighter passes, and the partner after an object passes.</summary>
    public const int FighterRecovery = 50, ObjectRecovery = 15;
    /// <summary>Steps a carried fighter collides with nothing; it is restored when the count reaches <see cref="RestoreAt"/>.</summary>
    public const int CarrySteps = 10, RestoreAt = 1;

    /// <summary>The partner portal.</summary>
    public GameObject? AutrePortal;
    /// <summary>The fighter this portal is carrying over.</summary>
    public GameObject? ParentStick;
    /// <summary>Partner position minus own position, taken at each passage.</summary>
    public Vector3 DistanceToTeleport;
    /// <summary>Steps during which the portal ignores entries.</summary>
    public int TimeRecup;
    /// <summary>Steps since the portal was last enabled.</summary>
    public int time;
    /// <summary>Lifetime of an open portal, in steps.</summary>
    public int timeToDesactive;
    /// <summary>Steps until a carried fighter is restored; 0 = none.</summary>
    public int TimeUndoRotation;
    /// <summary>A carried object's constraints, saved around its move.</summary>
    public RigidbodyConstraints2D ContraitePortail;
    /// <summary>The closed look, shown while the partner is not open.</summary>
    public GameObject? PortalFermer;
    public AudioSource? source;
    public AudioClip? PowerAbility1;
    public GameManager? gManag;
    public GameObject? Manager;

    // What the carried fighter had before the carry; filled again at each carry, so a carry allocates nothing once warm.
    /// <summary>Switches the carried fighter's colliders off and gives back exactly those.</summary>
    private readonly FighterCarry _carry = new();
    private readonly List<Rigidbody2D> _bodies = new(FighterPieces.Bodies);
    private readonly List<RigidbodyConstraints2D> _constraints = new(FighterPieces.Bodies);
    private Portal? _partner;
    private Vector2 _arrival;

    protected override void OnEnable()
    {
        TimeRecup = 0;
        source ??= World.FindComponent<AudioSource>("SoundEffect");
        Manager = World.Find("GameManager");
        gManag = Manager?.GetComponent<GameManager>();
        time = 0;
    }

    protected override void OnDisable()
    {
        TimeRecup = 0;
        // A portal put away in the middle of a carry (shot again, closed, lost) still gives the fighter its colliders
        // back: without them it would fall through everything, the lethal zones too.
        if (TimeUndoRotation > 0) RestoreCarried();
        TimeUndoRotation = 0;
    }

    private Portal? Partner => _partner ??= AutrePortal?.GetComponent<Portal>();

    private bool PartnerOpen => AutrePortal is { ActiveInHierarchy: true };

    protected override void FixedUpdate()
    {
        PortalFermer?.SetActive(!PartnerOpen);
        if (TimeRecup > 0) TimeRecup--;
        time++;
        if (time >= timeToDesactive && TimeUndoRotation == 0 || IsLost())
        {
            time = 0;
            GameObject.SetActive(false);
            return;
        }
        if (TimeUndoRotation > 0)
        {
            TimeUndoRotation--;
            if (TimeUndoRotation == RestoreAt) RestoreCarried();
        }
    }

    /// <summary>A portal that has left the arena goes back to the gun's pair, closed, instead of being lost.</summary>
    private bool IsLost() => TimeUndoRotation == 0 && ArenaReach.IsLost(Transform.Position.XY());

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (TimeRecup != 0 || TimeUndoRotation != 0 || !PartnerOpen) return;
        var go = other.GameObject;
        if (go.GetComponent<teleportable>() is { } marker)
        {
            if (marker.Enabled) CarryObject(other);
            return;
        }
        if (go.Layer is ProjectLayers.BlueFighter or ProjectLayers.RedFighter) CarryFighter(go);
    }

    private Vector2 ToPartner() => AutrePortal!.Transform.Position.XY() - Transform.Position.XY();

    private void CarryObject(Collider2D other)
    {
        var d = ToPartner();
        DistanceToTeleport = new Vector3(d, 0f);
        if (other.AttachedRigidbody is { } body)
        {
            ContraitePortail = body.Constraints;
            body.Constraints = RigidbodyConstraints2D.FreezeRotation;
            MoveTo(body, Transform.Position.XY() + d);
            body.Constraints = ContraitePortail;
        }
        if (Partner is { } partner) partner.TimeRecup = ObjectRecovery;
    }

    private void CarryFighter(GameObject part)
    {
        // A partner resting against scenery or the arena's limits sends the fighter to the nearest free place beside
        // it; with none close by the passage is refused. The portals' own layer does not count: the fighter arrives in one.
        int solid = TeleportLanding.SolidFor(World, part.Layer) & ~(1 << ProjectLayers.Extra);
        if (!TeleportLanding.TryFind(World, AutrePortal!.Transform.Position.XY(), solid, out var arrival)) return;
        TimeRecup = FighterRecovery;
        if (Partner is { } partner) partner.TimeRecup = FighterRecovery;
        var d = ToPartner();
        DistanceToTeleport = new Vector3(d, 0f);
        ParentStick = part.Transform.Parent?.GameObject ?? part;

        _carry.SwitchOff(ParentStick);

        _bodies.Clear();
        _constraints.Clear();
        ParentStick.GetComponentsInChildren(_bodies, includeInactive: true);
        _arrival = arrival;
        bool moved = false;
        foreach (var body in _bodies)
        {
            if (body.GetComponent<teleportable>() is not null)
            {
                _constraints.Add(body.Constraints);
                continue;
            }
            _constraints.Add(body.Constraints);
            if (body.GetComponent<Pied>() is { } foot) foot.haut = false;
            body.Constraints = RigidbodyConstraints2D.FreezeRotation;
            MoveTo(body, arrival);
            moved = true;
        }
        if (!moved) return;
        // One passage sound for the fighter, not one per body part all at once.
        source?.PlayOneShot(PowerAbility1);
        TimeUndoRotation = CarrySteps;
    }

    private static void MoveTo(Rigidbody2D body, Vector2 at)
    {
        body.Position = at;
        var t = body.Transform;
        t.Position = new Vector3(at, t.Position.Z);
    }

    private void RestoreCarried()
    {
        if (ParentStick is null) return;
        _carry.GiveBack();
        // Colliding with nothing, the fighter may have drifted into the stone under the arrival; it lands on it instead.
        CarryLanding.FreeParts(World, _bodies, _arrival);
        bool roundOver = _roundEnd.Showing(World);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.GameObject.IsDestroyed) continue;
            if (body.GetComponent<Pied>() is { } foot) foot.haut = false;
            body.Constraints = roundOver ? RigidbodyConstraints2D.FreezeAll : _constraints[i];
        }
    }
}
