using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;

namespace Ragduel.Game.Weapons.Gauntlets;

/// <summary>
/// The gauntlets: a boxing glove on each hand. There is no handling push; while the fighter has touched the ground
/// lately, the other hand punches along the aim. A release fires the rocket punch: both gloves fly on jets along the
/// aim held at the release for 29 steps, then vanish and shoot two punch projectiles, and come back 39 steps later.
/// </summary>
/// <remarks>The gloves' cuffs show readiness: black from the release, white again when the cooldown passes 2 to 1.</remarks>
public sealed class Gauntlet : Weapon
{
    public const int AbilityCooldown = 239;
    /// <summary>The rocket punch's countdown at its start; the flight lasts while it is above <see cref="FlightEndsAbove"/>.</summary>
    public const int PunchSteps = 150;
    public const int FlightEndsAbove = 120;
    /// <summary>Countdown values at which the projectiles leave and the gloves come back.</summary>
    public const int LaunchAt = 119, ShowAgainAt = 80;
    /// <summary>Arming is possible below this cooldown.</summary>
    public const int ArmsBelow = 2;
    /// <summary>The punch projectiles' impulse per unit of aim, in world axes.</summary>
    public const float PunchImpulse = 25f;

    /// <summary>The last non-zero aim, frozen during the flight.</summary>
    public Vector2 power;
    /// <summary>Flight speed of the gloves, and the speed at which the other hand follows the aim.</summary>
    public float speed, speedMain;
    /// <summary>The hinge that holds the first glove in the hand.</summary>
    public HingeJoint2D? BoomGrab;
    /// <summary>The other hand, and the glove on it.</summary>
    public GameObject? AutreMain, AutreGloves;
    /// <summary>Steps left of the rocket punch.</summary>
    public int UltTime;
    /// <summary>The two gloves' readiness sprites.</summary>
    public SpriteRenderer? imageGant, autreImageGant;
    public int Cooldown;
    /// <summary>The owner's driver, whose ground contact lets the other hand follow the aim.</summary>
    public PlayerDirection? Directionplayer;
    /// <summary>The two gloves' jets, and the two punch projectiles.</summary>
    public GameObject? Propulse1, Propulse2, PunchJet1, PunchJet2;
    public AudioClip? PowerAbility;

    private Rigidbody2D? _otherHand, _otherGlove;
    // Gathered once: hiding and showing the gloves allocates nothing.
    private SpriteRenderer[] _sprites = Array.Empty<SpriteRenderer>();
    private Collider2D[] _colliders = Array.Empty<Collider2D>();

    protected override void SetUp()
    {
        if (BoomGrab is not null) BoomGrab.Enabled = true;
        _otherHand = AutreMain?.GetComponent<Rigidbody2D>();
        _otherGlove = AutreGloves?.GetComponent<Rigidbody2D>();
        Require(rb, "the first glove's body");
        Require(_otherGlove, "the second glove's body");
        Expect(_otherHand, "the other hand's body");
        Expect(Directionplayer, "the owner's PlayerDirection");
        var sprites = GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        var colliders = GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true);
        if (AutreGloves is not null)
        {
            sprites.AddRange(AutreGloves.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
            colliders.AddRange(AutreGloves.GetComponentsInChildren<Collider2D>(includeInactive: true));
        }
        _sprites = sprites.ToArray();
        _colliders = colliders.ToArray();
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        FollowWithOtherHand();
        ReadAim();
        if (direction != Vector2.Zero && UltTime < FlightEndsAbove) power = direction;
        // Arming needs the cooldown below 2; a release can only follow an arming, so it needs no test of its own.
        WatchTrigger(Cooldown < ArmsBelow);
        if (directionChosen)
        {
            ShowReady(WeaponColors.UsedBlack);
            PlayOnce(PowerAbility);
            UltTime = PunchSteps;
            directionChosen = false;
            Cooldown = AbilityCooldown;
        }
        else if (Cooldown > 0 && --Cooldown == 1)
        {
            ShowReady(WeaponColors.UsedWhite);
        }
        RocketPunch();
    }

    /// <summary>The other hand punches along the aim of the step before, while a foot has touched the ground lately.</summary>
    /// <remarks>A centred stick leaves the hand alone: a move by nothing would pin it in the air every step.</remarks>
    private void FollowWithOtherHand()
    {
        if (_otherHand is null || Directionplayer is not { ColTime: > 0 } || direction == Vector2.Zero) return;
        _otherHand.SteerToPosition(_otherHand.Position + direction * (speedMain / 1.7f) * GameTime.FixedDeltaTime);
    }

    private void RocketPunch()
    {
        if (UltTime <= 0) return;
        UltTime--;
        if (UltTime > FlightEndsAbove) Fly();
        else if (UltTime == LaunchAt) Launch();
        else if (UltTime == ShowAgainAt) SetGlovesShown(true);
    }

    // A move toward a position, as the sword's dash: the gloves stay in the hands and drag the fighter along.
    private void Fly()
    {
        float dt = GameTime.FixedDeltaTime;
        _otherGlove!.SteerToPosition(_otherGlove.Position + power * speed * dt);
        rb!.SteerToPosition(rb.Position + power * (speed / 1.2f) * dt);
        float behind = MathF.Atan2(-power.Y, -power.X) * Mathf.Rad2Deg - 90f;
        Burn(Propulse1, behind);
        Burn(Propulse2, behind);
    }

    private static void Burn(GameObject? jet, float rotation)
    {
        if (jet is null) return;
        jet.SetActive(true);
        jet.Transform.Rotation = rotation;
    }

    private void Launch()
    {
        SetGlovesShown(false);
        Propulse1?.SetActive(false);
        Propulse2?.SetActive(false);
        PunchJet1?.SetActive(false);
        PunchJet2?.SetActive(false);
        float rotation = MathF.Atan2(power.Y, power.X) * Mathf.Rad2Deg + 90f;
        if (PunchJet1 is not null) ProjectilePool.FireInWorld(PunchJet1, rb!.Position, rotation, power * PunchImpulse);
        if (PunchJet2 is not null) ProjectilePool.FireInWorld(PunchJet2, _otherGlove!.Position, rotation, power * PunchImpulse);
    }

    /// <summary>Shows or hides both gloves: their sprites and their colliders.</summary>
    public void SetGlovesShown(bool shown)
    {
        foreach (var sprite in _sprites) sprite.Enabled = shown;
        foreach (var collider in _colliders) collider.Enabled = shown;
    }

    private void ShowReady(Color colour)
    {
        if (imageGant is not null) imageGant.Color = colour;
        if (autreImageGant is not null) autreImageGant.Color = colour;
    }
}
