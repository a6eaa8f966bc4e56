using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Shurikens;

/// <summary>
/// The shuriken: each of three releases throws a spinning star along the last aim; the fourth is a vanishing dash:
/// the whole figure turns invisible on the ghost layer, the held star's collider goes off, a fire burns, the weapon is
/// flung along the aim and steers twenty times harder, and after 118 steps everything is as it was.
/// </summary>
/// <remarks>
/// The dash ends by putting every object back on the layer it had before (a weapon part on its weapon layer, never on
/// the fighter's), and switches the held star's collider back on whatever the fighter's sprites are.
/// </remarks>
public sealed class Shuriken : Weapon
{
    public const int ThrowsBeforeDash = 3;
    public const int ThrowCooldown = 55;
    public const int DashCooldown = 125;
    /// <summary>The dash's length counter; the dash ends when it has run down to <see cref="DashEndsAt"/>.</summary>
    public const int DashSteps = 120;
    public const int DashEndsAt = 2;
    /// <summary>How much harder the weapon steers during the dash.</summary>
    public const float DashHandling = 20f;
    /// <summary>The throw's impulse and the dash's, times the last aim.</summary>
    public const float ThrowImpulse = 21f;
    public const float DashImpulse = 50f;
    /// <summary>The star's spin on a throw: a torque drawn from −200 up to 199.</summary>
    public const int SpinFrom = -200, SpinUntil = 200;
    public const float TurnRound = 180f;

    /// <summary>The thrown star: one object, taken back for each throw.</summary>
    public GameObject? Montagne;
    /// <summary>Stars thrown since the last dash.</summary>
    public int NumberShuriken;
    /// <summary>The last non-zero aim: the throws and the dash go along it.</summary>
    public Vector2 Power;
    public int Cooldown;
    /// <summary>The dash's fire.</summary>
    public GameObject? fire;
    /// <summary>Shown when the next release throws a star.</summary>
    public SpriteRenderer? symboleUlt;
    /// <summary>Steps of dash left.</summary>
    public int FireCooldown;
    /// <summary>Shown when the next release is the dash.</summary>
    public GameObject? FireCooldownIndic;
    public AudioClip? PowerAbility, PowerAbilityUltime;
    /// <summary>The owner fighter's root: all its sprites vanish during the dash.</summary>
    public GameObject? PlayerParent;

    private readonly GhostMemory _ghost = new();
    private Collider2D? _ownCollider;

    /// <summary>The dash runs: the figure is invisible on the ghost layer.</summary>
    public bool Dashing => FireCooldown > DashEndsAt;

    protected override void SetUp()
    {
        Require(PlayerParent, "the fighter's root");
        Require(Montagne, nameof(Montagne));
        _ownCollider = GetComponent<Collider2D>();
        Expect(_ownCollider, "the held star's collider");
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        Cooldown--;
        AimAndPush(HandlingOrder.Lagged, rb);
        if (direction != Vector2.Zero) Power = direction;
        if (Cooldown <= 0)
        {
            if (Cooldown == 0) ShowNextRelease();
            WatchTrigger(free: true);
        }
        if (FireCooldown >= 1 && --FireCooldown == DashEndsAt) EndDash();
        if (!directionChosen) return;
        directionChosen = false;
        Cooldown = ThrowCooldown;
        if (NumberShuriken < ThrowsBeforeDash) Throw();
        else Dash();
    }

    private void ShowNextRelease()
    {
        if (NumberShuriken < ThrowsBeforeDash)
        {
            if (symboleUlt is not null) symboleUlt.Enabled = true;
        }
        else
        {
            FireCooldownIndic?.SetActive(true);
        }
    }

    private void Throw()
    {
        PlayOnce(PowerAbility);
        if (symboleUlt is not null) symboleUlt.Enabled = false;
        var star = Montagne!;
        ProjectilePool.Restart(star, Transform, Vector2.Zero, TurnRound);
        if (star.GetComponent<Rigidbody2D>() is { } body)
        {
            body.AddForce(Power * ThrowImpulse, ForceMode2D.Impulse);
            body.AddTorque(Random.Range(SpinFrom, SpinUntil));
        }
        NumberShuriken++;
    }

    private void Dash()
    {
        PlayOnce(PowerAbilityUltime);
        FireCooldownIndic?.SetActive(false);
        FireCooldown = DashSteps;
        Cooldown = DashCooldown;
        maniment *= DashHandling;
        if (_ownCollider is not null) _ownCollider.Enabled = false;
        GhostState.Enter(PlayerParent!, skipWeaponParts: false, _ghost, GhostState.VanishedAlpha);
        // The fire is lit after the figure has vanished, so that it is the one thing seen of the dash.
        fire?.SetActive(true);
        rb?.AddForce(Power * DashImpulse, ForceMode2D.Impulse);
        NumberShuriken = 0;
    }

    private void EndDash()
    {
        maniment /= DashHandling;
        fire?.SetActive(false);
        GhostState.Leave(PlayerParent!, PlayerOneOrTwo, gManag?.TwoPlayerSurvival ?? false, skipWeaponParts: false, _ghost);
        if (_ownCollider is not null) _ownCollider.Enabled = true;
    }
}
