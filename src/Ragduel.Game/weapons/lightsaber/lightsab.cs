using System.Numerics;
using Ragduel.Engine;

#pragma warning disable CS8981 // the game's own lower-case class name

namespace Ragduel.Game.Weapons.Lightsabers;

/// <summary>
/// One saber of the lightsaber: aimed and pulled like a blade (lagged push), a release plays its sound. The main saber
/// (<see cref="MainSabre"/>) also switches the weapon's form on every release, between two single sabers and one
/// double saber, and now and then charges a random force power that its next release unleashes along the aim.
/// </summary>
/// <remarks>
/// In the double form the main saber's blade runs both ways from the hilt, hits harder, turns all the way round the
/// hand and is pushed along the aim besides; the second saber is put away meanwhile. Each second a force power may
/// charge: one draw in fifteen a lightning bolt, one a force punch.
/// </remarks>
public sealed class lightsab : CooldownWeapon
{
    /// <summary>Steps between two releases that count.</summary>
    public const int ReleaseCooldown = 10;
    /// <summary>Extra push along the aim in the double form, per unit of aim (an impulse, times the step length).</summary>
    public const float DoublePush = 15f;
    /// <summary>The draws of <see cref="PowerRandom"/> that charge a power: 0 ≤ n &lt; 15.</summary>
    public const int PowerDraws = 15, Lightning = 3, Punch = 5;
    /// <summary>The bolt stops hurting when the cooldown reaches this, 9 steps after its release.</summary>
    public const int BoltEndsAt = 1;
    public const float PowerSeconds = 1f;

    public static readonly HitStrengths Single = new(Damage: 0.025f, Weapon: 4.5f, Head: 13f, Limb: 13f, WeakPoint: 17f);
    public static readonly HitStrengths Double = new(Damage: 0.06f, Weapon: 6.5f, Head: 13f, Limb: 17f, WeakPoint: 22f);

    /// <summary>The blade's collider in each form: offset and size along the saber's own up.</summary>
    public static readonly (Vector2 Offset, Vector2 Size) SingleBlade = (new(0f, 1.12f), new(0.16f, 1.9f));
    public static readonly (Vector2 Offset, Vector2 Size) DoubleBlade = (new(0f, 0f), new(0.16f, 4.14f));
    public static readonly JointAngleLimits2D SingleLimits = new(-90f, 90f), DoubleLimits = new(-180f, 180f);

    /// <summary>This saber is the main one, which owns the form and the powers.</summary>
    public bool MainSabre;
    /// <summary>The weapon is in its double form.</summary>
    public bool DoubleActive;
    /// <summary>The second saber, in play in the single form only.</summary>
    public GameObject? AutreSabre;
    /// <summary>The double blade's look: the lower blade.</summary>
    public GameObject? doubleSabreApp;
    /// <summary>The main saber's blade: its hit strengths and its collider.</summary>
    public Fighters.Combat.CollisionWeapon? saberStat;
    public BoxCollider2D? bladeCollider;
    /// <summary>The main saber's hinge to the hand.</summary>
    public HingeJoint2D? mainHing;
    /// <summary>The charged lightning's look and the bolt.</summary>
    public GameObject? forceEclair, forceEclairPower;
    /// <summary>The charged punch's look and the punch.</summary>
    public GameObject? forcePunch, forcePunchPower;
    /// <summary>The last draw, 0..14.</summary>
    public int power;
    /// <summary>A force power is charged and waits for the next release.</summary>
    public bool powerAcitavtion;
    public AudioClip? PowerAbility, PowerAbilityElectric, PowerAbilityForcePunch;

    protected override void SetUp()
    {
        mainHing ??= GetComponent<HingeJoint2D>();
        if (!MainSabre) return;
        Require(saberStat, "the blade's hit resolution");
        Require(bladeCollider, "the blade's collider");
        InvokeRepeating(nameof(PowerRandom), PowerSeconds, PowerSeconds);
    }

    protected override void FixedUpdate()
    {
        if (DoubleActive && rb is not null)
            rb.AddForceAtPosition(direction * DoublePush * GameTime.FixedDeltaTime, Transform.Position.XY(), ForceMode2D.Impulse);
        CountStep();
        AimLagged(rb);
        WatchTrigger(Cooldown <= 0);
        if (MainSabre && Cooldown == BoltEndsAt) SetCollider(forceEclairPower, false);
        if (directionChosen) Release();
    }

    private void Release()
    {
        PlayOnce(PowerAbility);
        directionChosen = false;
        Cooldown = ReleaseCooldown;
        if (!MainSabre) return;
        if (DoubleActive) GoSingle();
        else GoDouble();
        if (!powerAcitavtion) return;
        powerAcitavtion = false;
        Unleash();
    }

    private void GoSingle()
    {
        DoubleActive = false;
        Shape(SingleBlade, Single, SingleLimits);
        if (AutreSabre is not null)
        {
            // The second saber leaves the double one where it is; its own hinge takes it back to the other hand.
            AutreSabre.Transform.Position = Transform.Position;
            AutreSabre.Transform.Rotation = Transform.Rotation;
            AutreSabre.SetActive(true);
        }
        doubleSabreApp?.SetActive(false);
    }

    private void GoDouble()
    {
        DoubleActive = true;
        Shape(DoubleBlade, Double, DoubleLimits);
        AutreSabre?.SetActive(false);
        doubleSabreApp?.SetActive(true);
    }

    private void Shape((Vector2 Offset, Vector2 Size) blade, HitStrengths hits, JointAngleLimits2D limits)
    {
        if (bladeCollider is not null)
        {
            bladeCollider.Offset = blade.Offset;
            bladeCollider.Size = blade.Size;
        }
        if (saberStat is not null)
        {
            saberStat.DAMAGE = hits.Damage;
            saberStat.chocpowerMember = hits.Limb;
            saberStat.chocpowerSmallMember = hits.WeakPoint;
            saberStat.chocpowerWeapon = hits.Weapon;
        }
        if (mainHing is not null)
        {
            mainHing.UseLimits = true;
            mainHing.Limits = limits;
        }
    }

    private void Unleash()
    {
        float a = MathF.Atan2(Power.Y, Power.X) * Mathf.Rad2Deg;
        if (power == Lightning) Strike(forceEclair, forceEclairPower, a, restart: true, PowerAbilityElectric, 0.7f);
        else if (power == Punch) Strike(forcePunch, forcePunchPower, a, restart: false, PowerAbilityForcePunch, 0.8f);
    }

    private void Strike(GameObject? charged, GameObject? strike, float angle, bool restart, AudioClip? clip, float volume)
    {
        charged?.SetActive(false);
        if (strike is not null)
        {
            var at = rb?.Position ?? Transform.Position.XY();
            strike.Transform.Position = new Vector3(at, strike.Transform.Position.Z);
            strike.Transform.Rotation = angle - 90f;
            if (strike.GetComponent<Rigidbody2D>() is { } body)
            {
                body.Position = at;
                body.Rotation = angle - 90f;
            }
            if (restart) strike.SetActive(false);
            SetCollider(strike, true);
            strike.SetActive(true);
        }
        source?.PlayOneShot(clip, volume);
    }

    private static void SetCollider(GameObject? go, bool on)
    {
        if (go?.GetComponent<BoxCollider2D>() is { } box) box.Enabled = on;
    }

    /// <summary>Each second: unless a power is charged, a draw of fifteen may charge the lightning (3) or the punch (5).</summary>
    public void PowerRandom()
    {
        if (powerAcitavtion) return;
        power = Random.Range(0, PowerDraws);
        if (power == Lightning) Charge(forceEclair, PowerAbilityElectric, 0.2f);
        else if (power == Punch) Charge(forcePunch, PowerAbilityForcePunch, 0.6f);
    }

    private void Charge(GameObject? look, AudioClip? clip, float volume)
    {
        look?.SetActive(true);
        powerAcitavtion = true;
        source?.PlayOneShot(clip, volume);
    }
}
