using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Daggers;

/// <summary>
/// The dagger: a release throws a second knife along the aim, draws a fading slash line from where it left, and the
/// fighter follows the throw (the thrown knife carries it). Every third throw is followed by a long cooldown, shown by
/// the blade turning white; the blade shows the side colour while it is ready.
/// </summary>
/// <remarks>The blade has no handling push of its own: the arm carries it.</remarks>
public sealed class Knife : Weapon
{
    /// <summary>Cooldown after a throw, and after every third throw.</summary>
    public const int ShortCooldown = 20, LongCooldown = 250;
    /// <summary>Throws before the long cooldown.</summary>
    public const int ThrowsPerRound = 3;
    /// <summary>While the cooldown is at least this, the throw direction is not updated.</summary>
    public const int AimLockedFrom = 150;
    /// <summary>Impulse of the thrown knife per unit of aim.</summary>
    public const float ThrowImpulse = 50f;
    /// <summary>Steps the slash line's end follows the blade.</summary>
    public const int SlashFollowSteps = 30;
    /// <summary>Width lost per step by the slash line's end and start; below <see cref="SlashGoneBelow"/> it is put away.</summary>
    public const float EndFade = 0.05f, StartFade = 0.051f, SlashGoneBelow = 0.1f;
    public const float KnockBackForce = 1006f, KnockBackRadius = 1.2f;

    /// <summary>The last non-zero aim taken outside the long cooldown's first steps: the throw direction.</summary>
    public Vector2 YoyoPower;
    /// <summary>Steps left until the next throw may arm.</summary>
    public int Cooldown;
    /// <summary>Throws since the last long cooldown (0..2).</summary>
    public int numberOfUlt;
    /// <summary>Chooses the ready colour: cyan for blue, yellow for red.</summary>
    public bool IsBlue;
    /// <summary>The slash line.</summary>
    public LineRenderer? TraceKnife;
    /// <summary>Steps during which the slash line's end follows the blade.</summary>
    public int timeSlach;
    /// <summary>The blade's own sprite, which shows readiness.</summary>
    public SpriteRenderer? ImageIsReady;
    /// <summary>The thrown knife (it carries the fighter).</summary>
    public GameObject? SliceKnife;
    /// <summary>The blade's knock-back field, switched on by effects of the scene, never by the knife.</summary>
    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;
    public AudioClip? PowerAbility;

    /// <summary>This step's aim, normalised (the knife's name for <see cref="Weapon.direction"/>).</summary>
    public Vector2 YoyoMoove => direction;

    protected override void SetUp()
    {
        Require(SliceKnife, "the thrown knife");
        Expect(TraceKnife, "the slash line");
        ImageIsReady ??= GetComponentInChildren<SpriteRenderer>();
        if (KnockBack is not null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille is not null) KnockBackTaille.Radius = KnockBackRadius;
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        Cooldown--;
        ReadAim();
        if (direction != Vector2.Zero && Cooldown < AimLockedFrom) YoyoPower = direction;
        WatchTrigger(Cooldown <= 0);
        if (directionChosen) Throw();
        Slash();
        if (Cooldown <= 0 && ImageIsReady is not null) ImageIsReady.Color = WeaponColors.Side(!IsBlue);
    }

    private void Throw()
    {
        PlayOnce(PowerAbility);
        // A knife still out does not leave the hand again; the throw still counts.
        if (SliceKnife is { ActiveSelf: false } knife)
        {
            ProjectilePool.Fire(knife, Transform, Vector2.Zero);
            knife.GetComponent<Rigidbody2D>()?.AddForce(YoyoPower * ThrowImpulse, ForceMode2D.Impulse);
        }
        directionChosen = false;
        Cooldown = ShortCooldown;
        numberOfUlt++;
        StartSlash();
        if (numberOfUlt != ThrowsPerRound) return;
        if (ImageIsReady is not null) ImageIsReady.Color = WeaponColors.UsedWhite;
        Cooldown = LongCooldown;
        numberOfUlt = 0;
    }

    private void StartSlash()
    {
        if (TraceKnife is null) return;
        TraceKnife.GameObject.SetActive(true);
        var at = Transform.Position;
        TraceKnife.SetPosition(0, at);
        TraceKnife.SetPosition(1, at);
        TraceKnife.StartWidth = 1f;
        TraceKnife.EndWidth = 1f;
        timeSlach = SlashFollowSteps;
    }

    private void Slash()
    {
        if (TraceKnife is null) return;
        if (timeSlach > 0)
        {
            timeSlach--;
            TraceKnife.SetPosition(1, Transform.Position);
        }
        if (TraceKnife.EndWidth <= 0f) return;
        TraceKnife.EndWidth -= EndFade;
        TraceKnife.StartWidth -= StartFade;
        if (TraceKnife.StartWidth < SlashGoneBelow) TraceKnife.GameObject.SetActive(false);
    }
}
