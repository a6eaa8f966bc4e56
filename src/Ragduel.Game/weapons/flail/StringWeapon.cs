using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Flails;

/// <summary>
/// What the yoyo and the whip share: a striking end, tied to the fighter by a drawn string, that the aim pushes about;
/// it brakes sharply when it strikes another weapon, carries a knock-back field, and shows its side's colour when ready.
/// </summary>
/// <remarks>
/// The behaviour sits on the striking end (the yoyo, the whip's tip), whose body is <see cref="Weapon.rb"/>. Each
/// weapon composes the shared steps in its own physics step; only its aim, its extra pull and its release are its own.
/// </remarks>
public abstract class StringWeapon : Weapon
{
    /// <summary>Force of the knock-back field, set at start.</summary>
    public const float KnockBackForce = 1030f;
    /// <summary>Radius of the knock-back field, set at start.</summary>
    public const float KnockBackRadius = 1.26f;
    /// <summary>A strike on another weapon divides the end's speed by this at once...</summary>
    public const float StrikeBrake = 1.3f;
    /// <summary>...and by this in each of the <see cref="BrakeSteps"/> steps after.</summary>
    public const float StepBrake = 1.4f;
    public const int BrakeSteps = 3;

    /// <summary>Readiness colours of the blue and the red side.</summary>
    public static readonly Color ReadyBlue = new(0, 0.3f, 1), ReadyRed = new(1, 0.3f, 0);

    /// <summary>The arm end of the string.</summary>
    public GameObject? Bras;
    /// <summary>Strength of the handling push.</summary>
    public float speed;
    /// <summary>This step's aim.</summary>
    public Vector2 YoyoMoove;
    /// <summary>While above 0 the end's constraints are left alone; afterwards they are cleared each step.</summary>
    public int yoyoPower;
    /// <summary>Steps until a release counts again; allowed to go negative.</summary>
    public int Cooldown;
    /// <summary>The object whose trail is tinted with the side colour when ready.</summary>
    public GameObject? YOYO;
    /// <summary>Which side colour the readiness shows.</summary>
    public bool IsBlue;
    /// <summary>The string.</summary>
    public LineRenderer? filDuYoyo;
    /// <summary>Shows whether the ability is ready.</summary>
    public SpriteRenderer? ImageIsReady;
    /// <summary>The knock-back field and its area.</summary>
    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;
    /// <summary>Steps of braking left after a strike on another weapon.</summary>
    public int stopCounter;

    protected override void SetUp()
    {
        if (KnockBack is not null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille is not null) KnockBackTaille.Radius = KnockBackRadius;
        Require(rb, "the striking end's body");
        Require(Bras, "the arm end of the string");
    }

    /// <summary>The counters every string weapon advances at the top of its step.</summary>
    protected void CountStep()
    {
        timeFirsAtt++;
        yoyoPower--;
        Cooldown--;
    }

    /// <summary>Once <see cref="yoyoPower"/> has run out, the end's constraints are cleared.</summary>
    protected void FreeWhenSpent()
    {
        if (yoyoPower <= 0) rb!.Constraints = RigidbodyConstraints2D.None;
    }

    /// <summary>The handling push: a force of the aim × speed × <paramref name="factor"/> × step length.</summary>
    protected void PushEnd(float factor) =>
        rb!.AddForce(YoyoMoove * speed * factor * GameTime.FixedDeltaTime, ForceMode2D.Force);

    /// <summary>While the ability is free, the trail and the readiness sprite show the side colour.</summary>
    protected void ShowReadyWhenFree()
    {
        if (Cooldown > 0) return;
        var trail = WeaponColors.Side(!IsBlue);
        if (YOYO?.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.StartColor = trail;
            particles.EndColor = trail.WithAlpha(0f);
        }
        if (ImageIsReady is not null) ImageIsReady.Color = IsBlue ? ReadyBlue : ReadyRed;
    }

    /// <summary>The steps of braking after a strike on another weapon.</summary>
    protected void Brake()
    {
        if (stopCounter <= 0) return;
        stopCounter--;
        rb!.Velocity /= StepBrake;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Struck(collision.GameObject);

    /// <summary>A contact of the end with <paramref name="other"/> began: another weapon brakes it sharply.</summary>
    internal void Struck(GameObject other)
    {
        if (other.Tag != "arme" || rb is null) return;
        rb.Velocity /= StrikeBrake;
        stopCounter = BrakeSteps;
    }
}
