using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Fighters;

/// <summary>
/// The fighter's body driver: drags the arm end that holds the weapon along the steering vector, and charges the jump
/// (stick up) and the shield bubble (stick down). The computer opponent steers through the same vector.
/// </summary>
/// <remarks>
/// Each step: the pause counters tick and the arm stun decays; the raw steering comes from the joystick (or from the
/// computer); it is offset, normalised and gated upward by recent ground contact into <see cref="direction"/>; the
/// ability charge advances or resets; the ground gate for the next step is computed; finally the arm end is moved.
/// A person's raw steering is the side's <see cref="SteeringState"/>. A computer-controlled fighter (<see cref="AI"/>)
/// takes its raw steering from <see cref="ComputerOpponent"/>, measured from this object, which rides on the hand, and
/// writes the direction it settles on into the side's steering, where its weapon reads it as a person's would be read.
/// </remarks>
public sealed class PlayerDirection : Behaviour
{
    public GameManager? SkinChoose;
    public Vector2 direction;
    /// <summary>Drag speed of the arm end, world units per second.</summary>
    public float speed = 10f;
    public Rigidbody2D? rb;
    /// <summary>The side's steering: read for a person, written for the computer. Found at start when not set.</summary>
    public SteeringState? Steering;
    public bool PlayerOneOrTwo;
    public bool AI;
    public float Devx;
    public float Devy;
    public int PowerWeapon;
    public int Charge;
    public float stunBras;
    public Rigidbody2D? RelativeCorpsPoint;
    public int Level;
    public float DirectionHaut;
    public int ColTime;
    public bool AiMaster;
    public int AiSuivrePlayer;
    public int AbilityControl;
    public int timeShield;
    public GameObject? Shield;
    public SpriteRenderer? AbilityBarre;
    public int ShieldIntensity;
    public AudioSource? source;
    public AudioClip? PowerJump;
    public AudioClip? PowerBlock;
    public bool IsHuman = true;
    public float PauseCherche = 1f;
    public float ability = 1f;
    public int R_Cherche;
    public int R_Random;
    public int R_Shield;
    public int R_Jump;
    public int R_Ability;
    public int R_Rienfaire;
    /// <summary>How the computer uses the weapon in hand, handed over by the weapon's mount; null: a blade.</summary>
    public WeaponSense? Sense;
    /// <summary>The readiness of the weapon in hand, handed over by the weapon's mount.</summary>
    public IAbilityState? WeaponState;
    /// <summary>A full-mode computer's sense of its weapon and opponent; null for a person and the simple mode.</summary>
    public ComputerMind? Mind;

    /// <summary>Steps a stick must be held up or down to release a jump or a shield.</summary>
    public const int ChargeSteps = 45;
    /// <summary>Impulse given to the torso by a jump, per unit of steering.</summary>
    public const float JumpImpulse = 175f;
    /// <summary>Below this ground-contact count the charge is lost (no foot contact for 70 steps).</summary>
    public const int MinColTimeToCharge = 31;
    /// <summary>Each shield used before a full recharge is this many times shorter-lived and smaller.</summary>
    public const float ShieldShrink = 1.4f;

    private GameObject? _blueTorso;
    private GameObject? _redTorso;

    protected override void Start()
    {
        PauseCherche = 1f;
        ability = 1f;
        source ??= World.FindComponent<AudioSource>("SoundEffect");
        ShieldIntensity = 40;
        SkinChoose ??= World.FindComponent<GameManager>("GameManager");
        Steering ??= SteeringInputs.In(World, PlayerOneOrTwo);
        var duel = DuelComputer.Of(SkinChoose);
        if (duel is not null && duel.Drives(PlayerOneOrTwo)) AiMaster = true;
        AI = SkinChoose is not null && SkinChoose.OnePlayer && PlayerOneOrTwo;
        if (AiMaster) AI = true;
        if (!AI) return;
        int menuLevel = SkinChoose?.AiLevel ?? 5;
        ComputerOpponent.SetUp(this, duel?.LevelFor(PlayerOneOrTwo, menuLevel) ?? menuLevel);
        if (IsHuman)
        {
            Mind = new ComputerMind(Level);
            Mind.Arm(Sense ?? WeaponSense.Blade, WeaponState);
        }
        _blueTorso = World.Find("Corps");
        _redTorso = World.Find("Corps d");
        // The computer chases the blue torso; a blue fighter handed to the computer chases its opponent's instead.
        if (!PlayerOneOrTwo && duel is not null && duel.Drives(red: false)) (_blueTorso, _redTorso) = (_redTorso, _blueTorso);
        InvokeRepeating(nameof(lul), ComputerOpponent.DecisionInterval, ComputerOpponent.DecisionInterval);
    }

    /// <summary>Takes how the computer is to use the weapon just put in this fighter's hand, and its readiness.</summary>
    public void ArmComputer(WeaponSense sense, IAbilityState? state)
    {
        Sense = sense;
        WeaponState = state;
        Mind?.Arm(sense, state);
    }

    /// <summary>The computer's decision, every half second.</summary>
    public void lul()
    {
        if (IsHuman) ComputerOpponent.DecideFull(this, World.Random);
        else ComputerOpponent.DecideSimple(this, World.Random);
    }

    protected override void FixedUpdate()
    {
        PowerWeapon--;
        Charge--;
        stunBras /= 1.4f;

        var steer = AI ? ComputerSteering() : Mathf.Normalized(RawSteering() + new Vector2(Devx, Devy)) * ability;
        if (steer.Y > 0f) steer.Y *= DirectionHaut;
        direction = steer;
        if (AI) Steering?.Aim(direction / SteeringState.ComputerScale);

        if (IsHuman) Abilities(direction.Y);

        if (ColTime < 1) DirectionHaut = 0f;
        else { DirectionHaut = 1f; ColTime--; }

        if (stunBras <= 1f)
        {
            // A kinematic move: a zero vector targets the current position, holding the arm end in place.
            if (rb is not null) rb.SteerToPosition(rb.Position + direction * speed * PauseCherche * GameTime.FixedDeltaTime);
            ability = 1f;
        }
    }

    private Vector2 ComputerSteering()
    {
        if (_blueTorso is { IsDestroyed: true }) _blueTorso = null;
        if (_redTorso is { IsDestroyed: true }) _redTorso = null;
        return ComputerOpponent.Steering(this, _blueTorso, _redTorso, SkinChoose?.TwoPlayerSurvival ?? false);
    }

    private Vector2 RawSteering() => Steering?.Input ?? Vector2.Zero;

    private void Abilities(float y)
    {
        if (ColTime < MinColTimeToCharge) { AbilityControl = 0; ClearBar(); }
        else if (y > 0.7f) { ShowBar((AbilityControl + 1) / 41f); AbilityControl++; }
        else if (y < -0.8f) { ShowBar((AbilityControl + 1) / 61f); AbilityControl++; }
        else { ClearBar(); AbilityControl = 0; }

        RechargeShield();

        if (AbilityControl == ChargeSteps)
        {
            AbilityControl = 0;
            ClearBar();
            if (y > 0.7f)
            {
                RelativeCorpsPoint?.AddForce(direction * JumpImpulse, ForceMode2D.Impulse);
                source?.PlayOneShot(PowerJump);
            }
            else if (y < -0.8f && Shield is not null)
            {
                RaiseShield();
            }
        }

        if (timeShield > 0)
        {
            timeShield--;
            if (timeShield != 1 && RelativeCorpsPoint is not null) RelativeCorpsPoint.Velocity = Vector2.Zero;
        }
    }

    private void RechargeShield()
    {
        if (Shield is null || Shield.ActiveSelf) return;
        ShieldIntensity++;
        if (ShieldIntensity != 100) return;
        if (Shield.GetComponent<DestroyInTime>() is { } life) life.timeToDesactive = 140;
        if (Shield.GetComponent<BouclierAbility>() is { } bubble) bubble.sizeMax = 6f;
    }

    private void RaiseShield()
    {
        var shield = Shield!;
        if (RelativeCorpsPoint is not null)
        {
            var p = RelativeCorpsPoint.Transform.Position;
            shield.Transform.Position = new Vector3(p.X, p.Y, shield.Transform.Position.Z);
        }
        var life = shield.GetComponent<DestroyInTime>();
        var bubble = shield.GetComponent<BouclierAbility>();
        if (life is not null) life.timeToDesactive = (int)(life.timeToDesactive / ShieldShrink);
        if (bubble is not null) bubble.sizeMax /= ShieldShrink;
        // Off and on again restarts the lifetime count and the growth from the base size.
        shield.SetActive(false);
        shield.SetActive(true);
        ShieldIntensity = 0;
        timeShield = 10;
        if (bubble is not null && bubble.sizeMax / 6f > 0.2f) source?.PlayOneShot(PowerBlock, 1f);
    }

    private void ShowBar(float f)
    {
        if (AbilityBarre is null) return;
        AbilityBarre.Color = new Color(f, f, f, f);
        AbilityBarre.Transform.LocalScale = new Vector3(3f * f, 0.27f, 1f);
    }

    private void ClearBar()
    {
        if (AbilityBarre is null) return;
        AbilityBarre.Color = new Color(0f, 0f, 0f, 0f);
        AbilityBarre.Transform.LocalScale = Vector3.Zero;
    }
}
