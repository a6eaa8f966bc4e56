using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Throwing;

namespace Ragduel.Game.Weapons.BattleAxes;

/// <summary>
/// The battle axe: a handle hinged to the hand and a blade hinged to the handle, with three abilities drawn at random
/// in advance and shown by the bolt on the blade: the throw (red), which flies along the aim, looses an electric shock
/// wave on its first impact and is pulled back after half a second; the rage (magenta), a wind-up and a hard swing
/// along the aim ending in a punch; and the wind (green), a zone along the aim that blows ever harder for 180 steps.
/// </summary>
/// <remarks>
/// The cooldown does not run while the axe is out of the hand. The catch puts the handle back in the hand and the
/// blade on the handle in the pose they were first held in, so the hinges take them again without a kick.
/// </remarks>
public sealed class DoubleAxe : ReturningWeapon
{
    /// <summary>Variants, in the order the Part numbers them.</summary>
    public const int ThrowVariant = 0, RageVariant = 1, WindVariant = 2;
    /// <summary>Cooldowns set on use, by variant.</summary>
    public const int ThrowCooldown = 50, RageCooldown = 150, WindCooldown = 250;
    /// <summary>The throw's impulse per unit of <see cref="Powerhit"/>.</summary>
    public const float ThrowImpulse = 20f;
    /// <summary>Seconds from the throw to the pull home, and the shock wave's life.</summary>
    public const float ReturnAfter = 0.5f, WaveSeconds = 0.3f;
    /// <summary>The axe is back when closer to the arm than the square root of this.</summary>
    public const float CatchSquared = 20f;
    /// <summary>Flight damage of the blade and the handle, and their damage once held again.</summary>
    public const float FlyingBladeDamage = 0.155f, FlyingHandleDamage = 0.085f, HeldBladeDamage = 0.04f, HeldHandleDamage = 0.0075f;
    /// <summary>Rage phases: the wind-up while the cooldown is above 130, the swing between 110 and 130, the punch at 110.</summary>
    public const int WindUpAbove = 130, PunchAt = 110;
    public const float WindUpForce = 200f, SwingForce = 500f;
    /// <summary>Wind: its strength grows once the cooldown is below 235 and blows once past −40; it stops at 10.</summary>
    public const int WindGrowsBelow = 235, WindStopsAt = 10;
    public const float WindBlowsBelow = -40f, WindDivisor = 7f;

    /// <summary>Twice the last non-zero raw aim (at most 0.5 long): the abilities act along it.</summary>
    public Vector2 Powerhit;
    /// <summary>The blade's body (the weapon's own).</summary>
    public Rigidbody2D? rbSword;
    /// <summary>The variant ready for the next use.</summary>
    public int PowerChoice;
    /// <summary>The wind, the flight and the pull home are running.</summary>
    public bool Wind, Throw, Return;
    /// <summary>Pull factor during the return, 0 to 3.</summary>
    public float Distance;
    public int Cooldown;
    /// <summary>The handle object and its body.</summary>
    public GameObject? Manche;
    public Rigidbody2D? manche;
    /// <summary>The hand-to-handle and handle-to-blade hinges (the first is the hold of the throw).</summary>
    public HingeJoint2D? jointArme, jointLame;
    /// <summary>The shock wave's reach (a collider of the blade, off until an impact) and its look.</summary>
    public Collider2D? electricChocWave;
    public GameObject? ElectricWaveEffect;
    /// <summary>The blade's and the handle's hit resolution.</summary>
    public CollisionWeapon? lameChar, mancheChar;
    /// <summary>The wind zone and its effector; the wind's growing strength.</summary>
    public GameObject? Vent;
    public AreaEffector2D? WindParam;
    public float windPower;
    public bool rage;
    /// <summary>The punch effect at the end of the rage.</summary>
    public GameObject? axePunch;
    /// <summary>The ability light: the bolt on the blade.</summary>
    public SpriteRenderer? IndicColor;
    public AudioClip? PowerAbility, PowerPunch, PowerWind, PowerShock;

    private teleportable? _bladeMarker, _handleMarker;
    // The pose the axe was first held in: the handle's turn from the hand, the blade's place and turn on the handle.
    private float _handleRest, _bladeRest;
    private Vector2 _bladeOnHandle;

    protected override void SetUp()
    {
        rbSword ??= rb;
        rb ??= rbSword;
        Hold ??= jointArme;
        _bladeMarker = GetComponent<teleportable>();
        _handleMarker = Manche?.GetComponent<teleportable>();
        SetTeleportable(false);
        lameChar ??= GetComponent<CollisionWeapon>();
        mancheChar ??= Manche?.GetComponent<CollisionWeapon>();
        Require(rbSword, "the blade's body");
        Require(manche, "the handle's body");
        Require(jointArme, "the hinge of the handle to the hand");
        PowerChoice = Random.Range(0, 3);
        ShowVariant();
        if (rbSword is not null && manche is not null && jointArme?.ConnectedBody is { } hand)
        {
            _handleRest = manche.Rotation - hand.Rotation;
            _bladeRest = rbSword.Rotation - manche.Rotation;
            _bladeOnHandle = Mathf.Rotate(rbSword.Position - manche.Position, -manche.Rotation);
        }
    }

    protected override void FixedUpdate()
    {
        if (!Throw) Cooldown--;
        timeFirsAtt++;
        var raw = ReadAim();
        if (raw != Vector2.Zero) Powerhit = raw * 2f;
        if (Cooldown <= 0)
        {
            WatchTrigger(free: true);
            ShowVariant();
        }
        if (!rage) HandlingPush(rbSword);
        if (directionChosen) UseAbility();
        if (rage) Rage();
        if (Wind) Blow();
        if (Return) PullHome();
        if (Throw) BringBackIfLost();
        if (electricChocWave is { Enabled: true } && !Throw) electricChocWave.Enabled = false;
    }

    private void UseAbility()
    {
        int used = PowerChoice;
        switch (used)
        {
            case ThrowVariant: ThrowAxe(); break;
            case WindVariant: StartWind(); break;
            default:
                rage = true;
                Cooldown = RageCooldown;
                break;
        }
        // Wind never comes twice in a row.
        PowerChoice = used == WindVariant ? Random.Range(0, 2) : Random.Range(0, 3);
        directionChosen = false;
        if (IndicColor is not null) IndicColor.Color = WeaponColors.UsedWhite;
    }

    private void ThrowAxe()
    {
        Throw = true;
        LetGo(Powerhit * ThrowImpulse, 0f);
        Invoke(nameof(ReturnAxe), ReturnAfter);
        Cooldown = ThrowCooldown;
        SetDamage(FlyingBladeDamage, FlyingHandleDamage);
        SetTeleportable(true);
        PlayOnce(PowerAbility);
    }

    private void StartWind()
    {
        Cooldown = WindCooldown;
        Wind = true;
        windPower = 0f;
        if (WindParam is not null) WindParam.ForceMagnitude = 0f;
        if (Vent is not null)
        {
            Vent.Transform.Rotation = MathF.Atan2(Powerhit.Y, Powerhit.X) * Mathf.Rad2Deg + 90f;
            Vent.Transform.Position = new Vector3(rbSword!.Position, Vent.Transform.Position.Z);
            Vent.SetActive(true);
        }
        PlayOnce(PowerWind);
    }

    private void Rage()
    {
        if (Cooldown > WindUpAbove) PushBoth(-Powerhit * WindUpForce);
        else if (Cooldown > PunchAt && Cooldown < WindUpAbove) PushBoth(Powerhit * SwingForce);
        else if (Cooldown == PunchAt)
        {
            if (axePunch is not null)
            {
                axePunch.Transform.Position = new Vector3(rbSword!.Position, axePunch.Transform.Position.Z);
                axePunch.SetActive(false);
                axePunch.SetActive(true);
            }
            rage = false;
            source?.PlayOneShot(PowerPunch, 0.6f);
        }
    }

    private void PushBoth(Vector2 force)
    {
        manche?.AddForce(force, ForceMode2D.Force);
        rbSword?.AddForce(force, ForceMode2D.Force);
    }

    private void Blow()
    {
        if (Cooldown < WindGrowsBelow) windPower -= 1f;
        if (windPower < WindBlowsBelow && WindParam is not null) WindParam.ForceMagnitude = windPower / WindDivisor;
        if (Cooldown != WindStopsAt) return;
        windPower = 0f;
        if (WindParam is not null) WindParam.ForceMagnitude = 0f;
        Wind = false;
    }

    private void PullHome()
    {
        var d = TowardHome;
        float squared = d.LengthSquared();
        Distance = Math.Clamp(squared, 0f, 3f);
        var body = rbSword!;
        body.AddForce(d * Distance, ForceMode2D.Force);
        if (body.Velocity.LengthSquared() > 10000f) body.Velocity /= 1.5f;
        if (squared < 1000f) body.Velocity /= 1.1f;
        if (squared < CatchSquared) Catch();
    }

    /// <summary>Scheduled half a second after the throw: the pull home begins.</summary>
    public void ReturnAxe()
    {
        if (Throw) Return = true;
    }

    /// <summary>Scheduled with the shock wave: its reach goes out.</summary>
    public void colide()
    {
        if (electricChocWave is not null) electricChocWave.Enabled = false;
    }

    /// <summary>Ends a rage swing early (nothing of the axe's own calls it).</summary>
    public void removeRage() => rage = false;

    protected override void Catch()
    {
        CancelInvoke(nameof(ReturnAxe));
        Throw = false;
        Return = false;
        SetTeleportable(false);
        if (jointArme?.ConnectedBody is { } hand && manche is not null && rbSword is not null)
        {
            var at = HeldPoint(hand);
            float handleTurn = hand.Rotation + _handleRest;
            Place(manche, at, handleTurn, hand.Velocity);
            Place(rbSword, at + Mathf.Rotate(_bladeOnHandle, handleTurn), handleTurn + _bladeRest, hand.Velocity);
        }
        if (jointArme is not null) jointArme.Enabled = true;
        FlightSteps = 0;
        ActivateAxe();
    }

    /// <summary>The axe is held again, with its held strengths.</summary>
    /// <remarks>The hinge keeps its limits through the catch: the axe is put back inside them.</remarks>
    public void ActivateAxe() => SetDamage(HeldBladeDamage, HeldHandleDamage);

    private static void Place(Rigidbody2D body, Vector2 at, float rotation, Vector2 velocity)
    {
        body.Position = at;
        body.Rotation = rotation;
        body.Transform.Position = new Vector3(at, body.Transform.Position.Z);
        body.Transform.Rotation = rotation;
        body.Velocity = velocity;
        body.AngularVelocity = 0f;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!Throw || Return || electricChocWave is null || electricChocWave.Enabled) return;
        if (ElectricWaveEffect is { ActiveSelf: true }) return;
        electricChocWave.Enabled = true;
        if (ElectricWaveEffect is not null)
        {
            ElectricWaveEffect.Transform.Position = new Vector3(rbSword!.Position, ElectricWaveEffect.Transform.Position.Z);
            ElectricWaveEffect.SetActive(true);
        }
        PlayOnce(PowerShock);
        Invoke(nameof(colide), WaveSeconds);
    }

    private void SetDamage(float blade, float handle)
    {
        if (lameChar is not null) lameChar.DAMAGE = blade;
        if (mancheChar is not null) mancheChar.DAMAGE = handle;
    }

    private void SetTeleportable(bool on)
    {
        if (_bladeMarker is not null) _bladeMarker.Enabled = on;
        if (_handleMarker is not null) _handleMarker.Enabled = on;
    }

    /// <summary>Shows the ready variant: throw red, rage magenta, wind green.</summary>
    private void ShowVariant()
    {
        if (IndicColor is null) return;
        IndicColor.Color = PowerChoice switch
        {
            ThrowVariant => WeaponColors.Variant(0),
            RageVariant => WeaponColors.Variant(2),
            _ => WeaponColors.Variant(1),
        };
    }
}
