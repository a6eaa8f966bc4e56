using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Sickles;

/// <summary>
/// The sickle: a swung blade whose release sends out a large circle that follows the sickle and shrinks for 100 steps,
/// while the fighter, all but its weapon parts, is a ghost for the first 50 of them.
/// </summary>
/// <remarks>The circle is its own hurting part; the sickle only places, shrinks and moves it.</remarks>
public sealed class Faux : Weapon
{
    public const int AbilityCooldown = 370;
    /// <summary>The circle follows and shrinks while the cooldown is above this (the ability's first 100 steps).</summary>
    public const int CircleUntil = 270;
    /// <summary>The ghost state ends when the cooldown has run down to this (50 steps after the ability).</summary>
    public const int GhostEndsAt = 320;
    /// <summary>The circle's radius on release, in its own units, and what it loses each step.</summary>
    public const float CircleRadius = 15f;
    public const float Shrink = 0.16f;

    /// <summary>The circular effect, with its circle collider.</summary>
    public GameObject? ObjectEnvoi;
    /// <summary>The last non-zero aim.</summary>
    public Vector2 Power;
    /// <summary>Steps left until the ability is free again; the ability's phases are keyed to its values.</summary>
    public int Cooldown;
    /// <summary>The ability indicator: the side colour when ready, black when used.</summary>
    public SpriteRenderer? symboleUlt;
    public bool isBlue;
    public AudioClip? PowerAbility;
    /// <summary>The fighter's root: its sprites take the ghost state.</summary>
    public GameObject? PlayerParent;

    private readonly GhostMemory _ghost = new();
    private CircleCollider2D? _circle;
    private Rigidbody2D? _circleBody;
    private SpriteRenderer? _circleLook;

    private Color SideColour => isBlue ? WeaponColors.SideBlue : WeaponColors.SideRed;

    protected override void SetUp()
    {
        Require(PlayerParent, "the fighter's root");
        Require(ObjectEnvoi, nameof(ObjectEnvoi));
        _circle = ObjectEnvoi?.GetComponent<CircleCollider2D>();
        _circleBody = ObjectEnvoi?.GetComponent<Rigidbody2D>();
        _circleLook = ObjectEnvoi?.GetComponent<SpriteRenderer>();
        Require(_circle, "the circle collider of " + nameof(ObjectEnvoi));
        if (symboleUlt is not null) symboleUlt.Color = SideColour;
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        Cooldown--;
        AimAndPush(HandlingOrder.Lagged, rb);
        if (direction != Vector2.Zero) Power = direction;
        if (WatchTrigger(Cooldown <= 0) && symboleUlt is not null) symboleUlt.Color = SideColour;
        if (directionChosen) Release();
        if (Cooldown > CircleUntil) ShrinkAndFollow();
        if (Cooldown == GhostEndsAt)
            GhostState.Leave(PlayerParent!, PlayerOneOrTwo, gManag?.TwoPlayerSurvival ?? false, skipWeaponParts: true, _ghost);
    }

    private void Release()
    {
        PlayOnce(PowerAbility);
        directionChosen = false;
        Cooldown = AbilityCooldown;
        var circle = ObjectEnvoi!;
        circle.Transform.Position = Transform.Position;
        circle.Transform.Rotation = Transform.Rotation;
        circle.SetActive(true);
        if (_circleBody is not null)
        {
            _circleBody.Position = Transform.Position.XY();
            _circleBody.Rotation = Transform.Rotation;
        }
        SetRadius(CircleRadius);
        if (symboleUlt is not null) symboleUlt.Color = WeaponColors.UsedBlack;
        GhostState.Enter(PlayerParent!, skipWeaponParts: true, _ghost);
    }

    private void ShrinkAndFollow()
    {
        if (ObjectEnvoi is not { ActiveSelf: true } circle) return;
        float radius = MathF.Max(0f, _circle!.Radius - Shrink);
        // A circle of no size is no shape at all: it is put away rather than handed to the physics as a point.
        if (radius <= 0f)
        {
            circle.SetActive(false);
            return;
        }
        SetRadius(radius);
        if (_circleBody is not null) _circleBody.MovePosition(Transform.Position.XY());
        else circle.Transform.Position = Transform.Position;
    }

    private void SetRadius(float radius)
    {
        _circle!.Radius = radius;
        if (_circleLook is not null) _circleLook.Size = new Vector2(radius * 2f, radius * 2f);
    }
}
