using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Throwing;

namespace Ragduel.Game.Weapons.Boomerangs;

/// <summary>
/// The boomerang: held in the hand by a hinge, thrown spinning along the last aim on release, drawn back toward the
/// arm by a pull that grows with the distance, and caught again once it is back within reach. In flight it hits
/// harder; a hit makes it pass through for a moment and brings a stronger pull home.
/// </summary>
/// <remarks>It has no handling push and no cooldown: it can be thrown again right after the catch.</remarks>
public sealed class Boomerang : ReturningWeapon
{
    /// <summary>A catch needs more than this many steps of flight, and the boomerang within <see cref="CatchReach"/> of the arm.</summary>
    public const int MinFlightSteps = 20;
    public const float CatchReach = 5f;
    /// <summary>Fastest flight, in units per second.</summary>
    public const float MaxSpeed = 50f;
    /// <summary>Steps of pass-through after a hit; the layers come back once fewer than <see cref="PassThroughEnd"/> are left.</summary>
    public const int PassThroughSteps = 20;
    public const int PassThroughEnd = 3;
    /// <summary>Steps from a hit on a fighter, or on a weapon, to the strong pull home; it then repeats every 38 steps.</summary>
    public const int RecoverAfterFighter = 80;
    public const int RecoverAfterWeapon = 40;
    /// <summary>The strong pull comes when the countdown reaches this value.</summary>
    public const int StrongPullAt = 2;


    /// <summary>The last non-zero aim, normalised: the throw goes along it.</summary>
    public Vector2 power;
    /// <summary>Throw strength: the impulse factor and the spin.</summary>
    public float speed;
    /// <summary>Strength of the pull toward the arm.</summary>
    public float retrunspeed;
    /// <summary>Distance to the arm, measured every step.</summary>
    public float Distance;
    /// <summary>The boomerang's own hit resolution.</summary>
    public CollisionWeapon? BoomStat;
    /// <summary>The body's speed, measured every step.</summary>
    public float Veloce;
    /// <summary>The weapon's second object, which passes through with it.</summary>
    public GameObject? AutreBoomerang;
    /// <summary>Steps of pass-through left after a hit.</summary>
    public int TimeRepear;
    /// <summary>The layers the boomerang and its second object had at start, to go back to after passing through.</summary>
    public int InitialLayer, InitialLayerAutre;
    /// <summary>Hit effect, restarted at each contact point.</summary>
    public GameObject? explosion;
    /// <summary>Countdown to the next strong pull home.</summary>
    public int timeRecoverBoomerang;
    public AudioClip? PowerAbility;
    /// <summary>Push on a weapon and health taken by a hit while in flight, and once caught again.</summary>
    public float FlyingPush, FlyingDamage, CaughtPush, CaughtDamage;

    protected override void SetUp()
    {
        BoomStat ??= GetComponent<CollisionWeapon>();
        InitialLayer = GameObject.Layer;
        // Each object goes back to its own layer: the second object need not share the boomerang's.
        InitialLayerAutre = AutreBoomerang?.Layer ?? InitialLayer;
        if (Hold is not null) Hold.Enabled = true;
        Require(rb, "the boomerang's body");
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        Distance = DistanceHome;
        rb!.AddForce(TowardHome * retrunspeed * MathF.Abs(Distance / 7f), ForceMode2D.Force);

        ReadAim();
        if (direction != Vector2.Zero) power = direction;
        if (InHand) WatchTrigger(free: true);
        if (directionChosen) Throw();

        if (CatchWhenBack(MinFlightSteps, CatchReach)) directionChosen = false;
        BringBackIfLost();
        Veloce = rb.Velocity.Length();
        LimitSpeed(MaxSpeed);
        EndPassThrough();
        StrongPull();
    }

    private void Throw()
    {
        PlayOnce(PowerAbility);
        if (!InHand) return;
        directionChosen = false;
        LetGo(power * speed * 1.3f, speed * 5f);
        timeRecoverBoomerang = 0;
        SetStrengths(FlyingPush, FlyingDamage);
    }

    protected override void Catch()
    {
        base.Catch();
        SetStrengths(CaughtPush, CaughtDamage);
        // A catch ends any pass-through: the boomerang is back in the hand on its own layers.
        TimeRepear = 0;
        timeRecoverBoomerang = 0;
        SetLayers(InitialLayer, InitialLayerAutre);
    }

    private void SetStrengths(float push, float damage)
    {
        if (BoomStat is null) return;
        BoomStat.chocpowerWeapon = push;
        BoomStat.DAMAGE = damage;
    }

    private void EndPassThrough()
    {
        if (TimeRepear <= 0) return;
        TimeRepear--;
        if (TimeRepear < PassThroughEnd) SetLayers(InitialLayer, InitialLayerAutre);
    }

    private void StrongPull()
    {
        if (timeRecoverBoomerang <= 0) return;
        timeRecoverBoomerang--;
        if (timeRecoverBoomerang != StrongPullAt) return;
        rb!.AddForce(TowardHome * retrunspeed * 3f, ForceMode2D.Impulse);
        if (!InHand) timeRecoverBoomerang = RecoverAfterWeapon;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (InHand || rb is null) return;
        var other = collision.GameObject;
        if (other.Layer is ProjectLayers.BlueFighter or ProjectLayers.RedFighter)
        {
            PassThrough();
            foreach (var contact in collision.Contacts) RestartEffect(contact.Point);
            timeRecoverBoomerang = RecoverAfterFighter;
        }
        if (other.CompareTag("arme"))
        {
            PassThrough();
            timeRecoverBoomerang = RecoverAfterWeapon;
            foreach (var contact in collision.Contacts)
            {
                RestartEffect(contact.Point);
                rb.AddForce(TowardHome * retrunspeed / 7f * MathF.Abs(Distance / 5f), ForceMode2D.Impulse);
            }
        }
    }

    private void PassThrough()
    {
        SetLayers(ProjectLayers.Ghost, ProjectLayers.Ghost);
        TimeRepear = PassThroughSteps;
    }

    private void SetLayers(int own, int autre)
    {
        GameObject.Layer = own;
        if (AutreBoomerang is not null) AutreBoomerang.Layer = autre;
    }

    private void RestartEffect(Vector2 at)
    {
        if (explosion is null) return;
        explosion.SetActive(false);
        explosion.SetActive(true);
        explosion.Transform.Position = new Vector3(at, explosion.Transform.Position.Z);
    }
}
