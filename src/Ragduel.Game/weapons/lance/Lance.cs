using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Lances;

/// <summary>
/// The lance: a long shaft pulled toward the aim (lagged push, by <see cref="speed"/>) whose release fires a flurry of
/// thrusts: for 70 steps the hinge's anchor slides along the shaft, forward and back, so the lance shoots out of the
/// hand and pulls back, each forward stroke pushing it along the aim; its rotation is frozen meanwhile.
/// </summary>
/// <remarks>
/// The tip points along the lance's own −y, so moving the anchor up the shaft (+y) moves the lance out of the hand.
/// A lance put away mid-flurry (the round ending) puts its anchor back at rest and frees its rotation.
/// </remarks>
public sealed class Lance : CooldownWeapon
{
    public const int FlurryCooldown = 200;
    /// <summary>The flurry runs while the cooldown is above this (the 70 steps from the release).</summary>
    public const int FlurryEndsAt = 130;
    /// <summary>While the cooldown is at or above this, the thrust keeps the aim held before the release.</summary>
    public const int HeadingLockedFrom = 150;
    /// <summary>The anchor's rest and far end along the shaft; a stroke turns once it is past either.</summary>
    public const float AnchorRest = -0.1f, AnchorFar = 0.65f;
    /// <summary>A forward stroke pushes this many times harder than the handling push.</summary>
    public const float ThrustBoost = 5f;
    /// <summary>Backward strokes travel this many times slower than forward ones.</summary>
    public const float BackSlowdown = 1.5f;

    /// <summary>Handling push strength, and the thrust's.</summary>
    public float speed;
    /// <summary>The joint between hand and shaft; its anchor, in the lance's own space, slides during the flurry.</summary>
    public HingeJoint2D? JointManche;
    /// <summary>The thrust direction: the last non-zero aim taken while the heading is not locked.</summary>
    public Vector2 YoyoPower;
    /// <summary>Anchor travel per step on a forward stroke.</summary>
    public float NewAnchorSpeed;
    /// <summary>True while the anchor travels back.</summary>
    public bool AvantArriere;
    /// <summary>The current forward stroke has already played its sound.</summary>
    public bool avant;
    public AudioClip? PowerAbility;

    /// <summary>The ability indicator.</summary>
    public SpriteRenderer? ImageIsReady { get => symboleUlt; set => symboleUlt = value; }

    /// <summary>True while the flurry runs.</summary>
    public bool InFlurry => Cooldown > FlurryEndsAt;

    protected override void SetUp() => Require(JointManche, "the hinge JointManche");

    protected override void FixedUpdate()
    {
        CountStep();
        rb?.AddForce(direction * speed * GameTime.FixedDeltaTime, ForceMode2D.Force);
        ReadAim();
        bool headingLocked = direction != Vector2.Zero && Cooldown >= HeadingLockedFrom;
        if (!headingLocked)
        {
            if (direction != Vector2.Zero) YoyoPower = direction;
            WatchTrigger(Cooldown <= 0);
        }
        if (directionChosen) Release();
        if (InFlurry) Stroke();
        if (Cooldown == FlurryEndsAt) EndFlurry();
        if (Cooldown <= 0) Indicate(WeaponColors.Side(PlayerOneOrTwo));
    }

    private void Release()
    {
        directionChosen = false;
        Cooldown = FlurryCooldown;
        Indicate(WeaponColors.UsedWhite);
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    private void Stroke()
    {
        var joint = JointManche!;
        float y = joint.Anchor.Y;
        if (AvantArriere)
        {
            joint.Anchor = new Vector2(0f, y - NewAnchorSpeed / BackSlowdown);
            avant = false;
        }
        else
        {
            joint.Anchor = new Vector2(0f, y + NewAnchorSpeed);
            rb?.AddForce(YoyoPower * ThrustBoost * speed * GameTime.FixedDeltaTime, ForceMode2D.Force);
            if (!avant)
            {
                PlayOnce(PowerAbility);
                avant = true;
            }
        }
        float now = joint.Anchor.Y;
        if (now > AnchorFar) AvantArriere = true;
        if (now < AnchorRest) AvantArriere = false;
    }

    private void EndFlurry()
    {
        if (JointManche is not null) JointManche.Anchor = new Vector2(0f, AnchorRest);
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.None;
    }

    protected override void OnDisable()
    {
        if (InFlurry) EndFlurry();
    }
}
