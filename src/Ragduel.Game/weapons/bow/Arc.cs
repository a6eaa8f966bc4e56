using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Bows;

/// <summary>
/// The bow: while the stick is off-centre the fighter draws it toward the aim (forearm and hand pulled into a drawing
/// pose, the string drawn back to the hand) and an arrow leaves every 50 steps, announced by the draw sound; a release
/// dashes the fighter along the last aim as a ghost for 60 steps.
/// </summary>
public sealed class Arc : Weapon
{
    public const int Pace = 50;
    /// <summary>The draw sound plays at this count of the pace, 15 steps before the arrow leaves.</summary>
    public const int DrawSoundAt = 35;
    /// <summary>Steps after a shot before the drawing pose resumes.</summary>
    public const int PoseRest = 30;
    public const int DashCooldown = 200;
    /// <summary>The ghost state ends when the dash cooldown has run down to this (60 steps after the dash).</summary>
    public const int GhostEndsAt = 140;
    /// <summary>Arrows leave this far ahead of the bow along its own y.</summary>
    public const float ArrowLead = 0.5f;
    /// <summary>An arrow is launched this much harder than <see cref="Speed"/>.</summary>
    public const float LaunchBoost = 1.23f;

    /// <summary>The arrows (the pool).</summary>
    public GameObject?[] SuperBullet = Array.Empty<GameObject?>();
    /// <summary>Launch impulse of an arrow in its own axes; y is set to <see cref="Speed"/> at each shot.</summary>
    public Vector2 BulletSpeed;
    public float Speed;
    /// <summary>Steps since the last shot attempt.</summary>
    public int CoolDownShoot;
    /// <summary>Steps left before the drawing pose resumes after a shot.</summary>
    public int Cooldown;
    /// <summary>Steps left before the dash can be armed again.</summary>
    public int CooldownUlt;
    /// <summary>The last non-zero aim; the dash goes along it.</summary>
    public Vector2 Power;
    public SpriteRenderer? gunsprite;
    /// <summary>The forearm and the hand the drawing pose pulls, and a second arm part pulled with the hand.</summary>
    public Rigidbody2D? AvantBras, Bras, AvantBras2;
    /// <summary>The string's two ends on the bow.</summary>
    public Transform? AttachFil1, AttachFil2;
    /// <summary>The string: three points, the middle one drawn back to the hand while aiming.</summary>
    public LineRenderer? ArcFil;
    /// <summary>The fighter's root (its sprites take the ghost state) and the body the dash throws.</summary>
    public GameObject? PlayerParent;
    public Rigidbody2D? Corps;
    /// <summary>Impulse factor of the dash.</summary>
    public float dash;
    /// <summary>The draw sound.</summary>
    public AudioClip? PowerAbility;

    private readonly GhostMemory _ghost = new();

    protected override void SetUp()
    {
        Require(PlayerParent, "the fighter's root");
        Expect(ArcFil, "the bow string");
    }

    protected override void FixedUpdate()
    {
        CoolDownShoot++;
        Cooldown--;
        CooldownUlt--;
        timeFirsAtt++;
        if (CooldownUlt == GhostEndsAt && PlayerParent is not null)
            GhostState.Leave(PlayerParent, PlayerOneOrTwo, gManag?.TwoPlayerSurvival ?? false, skipWeaponParts: false, _ghost);
        if (CooldownUlt < 0 && gunsprite is not null)
            gunsprite.Color = PlayerOneOrTwo ? WeaponColors.ShooterReadyRed : WeaponColors.ShooterReadyBlue;
        // A shot froze the bow's rotation for the rest of its own step only.
        if (Cooldown < 191 && rb is not null) rb.Constraints = RigidbodyConstraints2D.None;
        AimAndPush(HandlingOrder.Prompt, rb);
        if (direction != Vector2.Zero) Power = direction;
        if (Cooldown <= 0 && Aiming) DrawingPose();
        WatchTrigger(CooldownUlt < 0);
        if (directionChosen) Dash();
        Shoot();
    }

    private bool Aiming => direction.LengthSquared() > WeaponTrigger.ArmThreshold;

    private void DrawingPose()
    {
        AvantBras?.AddForce((-direction + new Vector2(0f, 0.2f)) * 300f / 3f);
        Bras?.AddForce((direction + new Vector2(0f, 0.4f)) * 100f / 3f);
        AvantBras2?.AddForce((direction + new Vector2(0f, 0.4f)) * 100f / 4f);
    }

    private void Dash()
    {
        directionChosen = false;
        CooldownUlt = DashCooldown;
        if (gunsprite is not null) gunsprite.Color = WeaponColors.UsedBlack;
        GhostState.Enter(PlayerParent!, skipWeaponParts: false, _ghost);
        Corps?.AddForce(Power * dash, ForceMode2D.Impulse);
    }

    private void Shoot()
    {
        if (timeFirsAtt <= WeaponTrigger.WarmUpSteps || direction == Vector2.Zero) return;
        if (CoolDownShoot == DrawSoundAt) PlayOnce(PowerAbility);
        if (CoolDownShoot < Pace) return;
        CoolDownShoot = 0;
        var arrow = ProjectilePool.FirstFree(SuperBullet);
        if (arrow is null) return;
        Cooldown = PoseRest;
        BulletSpeed.Y = Speed;
        ProjectilePool.Restart(arrow, Transform, BulletSpeed * LaunchBoost, localOffset: new Vector2(0f, ArrowLead));
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    protected override void LateUpdate()
    {
        if (ArcFil is null || AttachFil1 is null || AttachFil2 is null) return;
        var top = AttachFil1.Position with { Z = -2f };
        ArcFil.SetPosition(0, top);
        ArcFil.SetPosition(1, Cooldown <= 0 && Aiming && Bras is not null ? Bras.Transform.Position with { Z = -2f } : top);
        ArcFil.SetPosition(2, AttachFil2.Position with { Z = -2f });
    }
}
