using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Shields;

/// <summary>
/// The shield: pushed around by the stick (lagged), with two abilities drawn at random and shown by its boss: the
/// charge (side colour), in which it grows 1.7 times, cannot be pushed aside and rushes along the aim held at the
/// release for 50 steps while the arm and body stop turning; and the shock wave (red), a growing wave launched along
/// the aim. Either ability cools down for 200 steps.
/// </summary>
/// <remarks>
/// The charge locks only the turning it added and gives back only that: the fighter's bodies carry other locks (the
/// count-down before a round freezes them entirely), which must outlast the shield. It is made immovable by weight
/// rather than by drag, and steered rather than placed: a body placed each step ignores the hinge to the hand and tears
/// the arm apart, and a drag high enough to stop collisions would stop the steering too.
/// </remarks>
public sealed class Bouclier : Weapon
{
    public const int AbilityCooldown = 200;
    /// <summary>While the cooldown is at or above this (the first 50 steps after an ability) the last aim stays as it was.</summary>
    public const int AimFrozenFrom = 150;
    /// <summary>The charge rushes and locks while the cooldown is above this.</summary>
    public const int RushAbove = 150;
    /// <summary>The charge's size and drag come back at this cooldown.</summary>
    public const int ShrinkAt = 120;
    /// <summary>Steps from the release before the charge may release the locks.</summary>
    public const int LockSteps = 30;
    public const float ChargeGrowth = 1.7f;
    /// <summary>The shield's mass is multiplied by this during the charge: collisions hardly move it, and it drags the fighter.</summary>
    public const float ChargeWeight = 12f;
    /// <summary>The shock wave's impulse along the aim.</summary>
    public const float WaveImpulse = 60f;

    /// <summary>Variants.</summary>
    public const int Charge = 0, ShockWave = 1;

    /// <summary>The fighter's upper arm, forearm and body, locked in rotation during the charge.</summary>
    public GameObject? Bras, avantBras, Corps;
    /// <summary>The last non-zero aim; the abilities go along it.</summary>
    public Vector2 YoyoPower;
    /// <summary>Steps left before the charge may release the locks.</summary>
    public int yoyoPower;
    public int Cooldown;
    /// <summary>Side colour of the indicator.</summary>
    public bool IsBlue;
    /// <summary>The indicator: the shield's boss.</summary>
    public SpriteRenderer? ImageIsReady;
    public AudioClip? PowerAbility, ShockWaveClip;
    /// <summary>The variant ready for the next use: 0 charge, 1 shock wave.</summary>
    public int Power;
    /// <summary>The wave object, inactive until launched.</summary>
    public GameObject? Shockwave;
    /// <summary>Speed of the rush along the aim, in units per second.</summary>
    public float RushSpeed = 40f;

    /// <summary>The aim of this step, under the name the shield gives it.</summary>
    public Vector2 YoyoMoove => direction;

    private readonly Rigidbody2D?[] _locked = new Rigidbody2D?[4];
    private bool _locksHeld;
    private float _restMass;

    protected override void SetUp()
    {
        _locked[0] = rb;
        _locked[1] = Bras?.GetComponent<Rigidbody2D>();
        _locked[2] = avantBras?.GetComponent<Rigidbody2D>();
        _locked[3] = Corps?.GetComponent<Rigidbody2D>();
        Require(rb, "the shield's body");
        Expect(Shockwave, "the shock wave");
        DrawVariant();
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        yoyoPower--;
        Cooldown--;
        AimAndPush(HandlingOrder.Lagged, rb);
        if (direction != Vector2.Zero && Cooldown < AimFrozenFrom) YoyoPower = direction;
        WatchTrigger(Cooldown <= 0);
        if (directionChosen) UseAbility();
        if (Power == Charge) ChargePhases();
        if (Cooldown == 0) DrawVariant();
    }

    private void UseAbility()
    {
        if (Power == ShockWave) LaunchWave();
        else StartCharge();
        if (ImageIsReady is not null) ImageIsReady.Color = WeaponColors.UsedGrey;
        directionChosen = false;
        Cooldown = AbilityCooldown;
    }

    private void LaunchWave()
    {
        if (Shockwave is not null)
        {
            // Restarted wherever it is, so that the wave grows afresh from its base size.
            Shockwave.SetActive(false);
            float rotation = MathF.Atan2(YoyoPower.Y, YoyoPower.X) * Mathf.Rad2Deg - 90f;
            ProjectilePool.FireInWorld(Shockwave, rb!.Position, rotation, YoyoPower * WaveImpulse);
        }
        PlayOnce(ShockWaveClip);
    }

    private void StartCharge()
    {
        PlayOnce(PowerAbility);
        yoyoPower = LockSteps;
        Transform.LocalScale *= ChargeGrowth;
        _restMass = rb!.Mass;
        rb.Mass = _restMass * ChargeWeight;
    }

    private void ChargePhases()
    {
        if (Cooldown == ShrinkAt)
        {
            rb!.Mass = _restMass;
            Transform.LocalScale /= ChargeGrowth;
        }
        if (Cooldown > RushAbove)
        {
            Lock(true);
            rb!.SteerToPosition(rb.Position + YoyoPower * RushSpeed * GameTime.FixedDeltaTime);
        }
        else if (yoyoPower <= 0 && _locksHeld)
        {
            Lock(false);
        }
    }

    private void Lock(bool on)
    {
        _locksHeld = on;
        foreach (var body in _locked)
        {
            if (body is null) continue;
            body.Constraints = on
                ? body.Constraints | RigidbodyConstraints2D.FreezeRotation
                : body.Constraints & ~RigidbodyConstraints2D.FreezeRotation;
        }
    }

    /// <summary>Draws the next variant and shows its colour: red for the wave, the side colour for the charge.</summary>
    private void DrawVariant()
    {
        Power = Random.Range(0, 2);
        if (ImageIsReady is not null) ImageIsReady.Color = Power == ShockWave ? WeaponColors.Variant(0) : WeaponColors.Side(!IsBlue);
    }
}
