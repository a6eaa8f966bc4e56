using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;

namespace Ragduel.Game.Weapons;

/// <summary>
/// What the sword-type weapons share: a recharge gauge instead of a cooldown, a gas-propelled move fired on release
/// with a full gauge, and an aim handed to the legs as a walking input.
/// </summary>
/// <remarks>
/// These weapons keep twice the last non-zero raw aim in <see cref="Powerhit"/> and count their warm-up after the
/// trigger test, so their first possible arming comes one step later than other weapons'.
/// </remarks>
public abstract class SwordTypeWeapon : Weapon
{
    /// <summary>Steps of the move during which the heading stays locked (the move starts at 100 and counts down).</summary>
    public const int AimLockedFrom = 30;
    /// <summary>Length of the move, in steps.</summary>
    public const int MoveSteps = 100;
    /// <summary>Gauge given back to the gas each step of the move.</summary>
    public const float GasPerStep = 0.07f;

    /// <summary>Twice the last non-zero raw aim: the legs' walking input and the move's heading.</summary>
    public Vector2 Powerhit;
    /// <summary>Steps of the move left; 0 = none.</summary>
    public int RecupHit;
    /// <summary>The body the move drives.</summary>
    public Rigidbody2D? rbSword;
    /// <summary>Speed factor of the move.</summary>
    public float speed2;
    /// <summary>The gauge: 0 empty, −3.4 or below full.</summary>
    public float Propulsion;
    /// <summary>The gauge line's start colour as built, restored when the gauge refills after running empty.</summary>
    public Color Base;
    /// <summary>The last move emptied the gauge; cleared when it is full again.</summary>
    public bool zeroAtteintGaz;
    /// <summary>The gas jet shown while a move lasts.</summary>
    public GameObject? Gaz;
    /// <summary>The gauge line; its second point is (0, <see cref="Propulsion"/>).</summary>
    public LineRenderer? SwordCharge;
    public Jambe? Jambecode1;
    public Jambe? Jambecode2;
    /// <summary>The fighter's two leg objects.</summary>
    public GameObject? Jambe1;
    public GameObject? Jambe2;
    /// <summary>The sound of the move.</summary>
    public AudioClip? PowerAbility;

    /// <summary>Ready with a full gauge and no move under way; the gauge line shows the charge growing toward it.</summary>
    public override bool AbilityReady => base.AbilityReady && RechargeGauge.IsFull(Propulsion) && RecupHit == 0;

    protected override void SetUp()
    {
        InvokeRepeating(nameof(recupstate), RechargeGauge.FirstTickSeconds, RechargeGauge.TickIntervalSeconds);
        Require(SwordCharge, nameof(SwordCharge));
        Require(Gaz, nameof(Gaz));
        Require(rbSword, nameof(rbSword));
        if (SwordCharge is not null) Base = SwordCharge.StartColor;
        Jambecode1 = Jambe1?.GetComponent<Jambe>();
        Jambecode2 = Jambe2?.GetComponent<Jambe>();
        Require(Jambecode1, "the Jambe of " + nameof(Jambe1));
        Require(Jambecode2, "the Jambe of " + nameof(Jambe2));
    }

    /// <summary>The gauge tick, scheduled every 0.4 s from 0.7 s after start; it keeps running during a move.</summary>
    public void recupstate()
    {
        Propulsion = RechargeGauge.Tick(Propulsion);
        RechargeGauge.Draw(SwordCharge, Propulsion);
    }

    /// <summary>Hands <see cref="Powerhit"/> (the value left by the previous step) to both legs as a walking input.</summary>
    protected void DriveLegs()
    {
        Jambecode1!.WeaponMoove = Powerhit;
        Jambecode2!.WeaponMoove = Powerhit;
    }

    /// <summary>
    /// This step's aim: locked to the move's heading during its first 71 steps, else the side's stick. A non-zero aim
    /// is kept, doubled, in <see cref="Powerhit"/>; then <see cref="Weapon.direction"/> is normalised.
    /// </summary>
    protected void ReadAimWithLock()
    {
        direction = RecupHit >= AimLockedFrom ? Powerhit / 2f : ReadRawAim();
        if (direction.LengthSquared() != 0f) Powerhit = direction * 2f;
        direction = Mathf.Normalized(direction);
    }

    /// <summary>Redraws the gauge line at <see cref="Propulsion"/>.</summary>
    protected void DrawGauge() => RechargeGauge.Draw(SwordCharge, Propulsion);

    /// <summary>
    /// The release: redraws the gauge and, with a full gauge after the warm-up, starts the move (sound, 100 steps,
    /// gas on, line black). The release is used up either way.
    /// </summary>
    protected void FireOnRelease()
    {
        if (!directionChosen) return;
        DrawGauge();
        if (RechargeGauge.IsFull(Propulsion) && timeFirsAtt > WeaponTrigger.WarmUpSteps)
        {
            PlayOnce(PowerAbility);
            RecupHit = MoveSteps;
            Gaz!.SetActive(true);
            SwordCharge!.StartColor = Color.Black;
        }
        directionChosen = false;
    }

    /// <summary>The gauge has run past empty during a move: the move's heading is dropped and the gas goes out.</summary>
    protected void GasRanOut()
    {
        Powerhit = Vector2.Zero;
        Propulsion = 0f;
        Gaz!.SetActive(false);
        zeroAtteintGaz = true;
    }
}
