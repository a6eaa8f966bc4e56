using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.IronHands;

/// <summary>
/// The iron hand: an armoured glove swung by a lagged handling push whose release fires one of three abilities, drawn
/// at random for each use and shown by the indicator's colour: a flamethrower (red) that puffs fire for 110 steps with
/// the glove's rotation frozen at first, a jet flight (green) that lifts or drives down the torso for 80 steps, and a
/// laser shot (magenta) along the aim.
/// </summary>
/// <remarks>
/// Putting the glove away stops what it is running: the flame, the puff, the jet and the laser are put away with it
/// and the glove's rotation is freed, so nothing of an ability outlives its weapon or comes back with it.
/// </remarks>
public sealed class IronHand : CooldownWeapon
{
    public const int Flamethrower = 0, FlightVariant = 1, LaserVariant = 2;
    public const int UseCooldown = 140, FlightCooldown = 100;
    /// <summary>A puff is fired at each multiple of this while the cooldown is at least <see cref="LastPuffAt"/>.</summary>
    public const int PuffEvery = 15, LastPuffAt = 30;
    /// <summary>The glove's rotation is freed again when the cooldown reaches this.</summary>
    public const int RotationFreeAt = 125;
    /// <summary>The flight's jet goes off when the cooldown reaches this.</summary>
    public const int FlightEndsAt = 20;
    /// <summary>The torso is pushed up by this × −Power.y each step of the flight (no step-length factor).</summary>
    public const float Lift = 1.5f * 270f;
    public const float LaserImpulse = 140f;
    /// <summary>A puff's impulse in its own axes.</summary>
    public static readonly Vector2 PuffImpulse = new(0f, 40f);
    /// <summary>The flame, the puffs and the jet leave the glove turned by this many degrees (along its fingers).</summary>
    public const float EffectTurn = -90f;

    public GameObject? Laser, Flamme, FlammeEffect, Propulsion;
    /// <summary>The ability of the next use: 0 flamethrower, 1 flight, 2 laser.</summary>
    public int StatePower;
    public AudioClip? PowerAbilityFly, PowerAbilityFire, PowerAbilityLaser;
    /// <summary>The ability indicator.</summary>
    public SpriteRenderer? Indic;
    public bool flametrow;
    public bool Flight;
    /// <summary>The owner's torso, lifted by the flight.</summary>
    public Rigidbody2D? Corps;

    protected override void SetUp()
    {
        StatePower = Random.Range(0, 3);
        ShowIndicator(1f);
    }

    protected override void FixedUpdate()
    {
        CountPushAndAim();
        if (WatchTrigger(Cooldown <= 0)) ShowIndicator(0.9f);
        if (directionChosen) Use();
        Puff();
        if (flametrow && Cooldown == RotationFreeAt && rb is not null)
            rb.Constraints &= ~RigidbodyConstraints2D.FreezeRotation;
        Fly();
    }

    protected override void OnDisable() => PutAway();

    /// <summary>Stops every running ability and puts its objects away.</summary>
    public void PutAway()
    {
        flametrow = false;
        Flight = false;
        Flamme?.SetActive(false);
        FlammeEffect?.SetActive(false);
        Propulsion?.SetActive(false);
        Laser?.SetActive(false);
        if (rb is not null) rb.Constraints &= ~RigidbodyConstraints2D.FreezeRotation;
    }

    private void ShowIndicator(float alpha)
    {
        if (Indic is not null) Indic.Color = WeaponColors.Variant(StatePower).WithAlpha(alpha);
    }

    private void Use()
    {
        Cooldown = UseCooldown;
        switch (StatePower)
        {
            case Flamethrower:
                Place(Flamme);
                flametrow = true;
                PlayOnce(PowerAbilityFire);
                if (rb is not null) rb.Constraints |= RigidbodyConstraints2D.FreezeRotation;
                break;
            case FlightVariant:
                Place(Propulsion);
                PlayOnce(PowerAbilityFly);
                Cooldown = FlightCooldown;
                Flight = true;
                break;
            default:
                if (Laser is not null) ProjectilePool.Fire(Laser, Transform, Vector2.Zero);
                Laser?.GetComponent<Rigidbody2D>()?.AddForce(Power * LaserImpulse, ForceMode2D.Impulse);
                PlayOnce(PowerAbilityLaser);
                break;
        }
        directionChosen = false;
        if (Indic is not null) Indic.Color = new Color(1f, 1f, 1f, 0.5f);
        StatePower = Random.Range(0, 3);
    }

    /// <summary>Puts an effect at the glove, turned along its fingers, and switches it on.</summary>
    private void Place(GameObject? effect)
    {
        if (effect is null) return;
        effect.Transform.Position = new Vector3(Transform.Position.XY(), effect.Transform.Position.Z);
        effect.Transform.Rotation = Transform.Rotation + EffectTurn;
        effect.SetActive(true);
    }

    private void Puff()
    {
        if (Cooldown < LastPuffAt || Cooldown % PuffEvery != 0) return;
        if (flametrow && FlammeEffect is not null) ProjectilePool.Restart(FlammeEffect, Transform, PuffImpulse, EffectTurn);
        if (Cooldown != LastPuffAt) return;
        flametrow = false;
        FlammeEffect?.SetActive(false);
    }

    private void Fly()
    {
        if (!Flight) return;
        if (Cooldown > FlightEndsAt) Corps?.AddForce(new Vector2(0f, -Lift * Power.Y));
        else if (Cooldown == FlightEndsAt)
        {
            Propulsion?.SetActive(false);
            Flight = false;
        }
    }
}
