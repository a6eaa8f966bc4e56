using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Axes;

/// <summary>
/// The axe: a heavy one-handed axe whose handling push drives the fighter's arm. A release throws the fighter up for
/// 20 steps and then drives it down with the axe, the axe passing on its ability layer meanwhile; where the axe then
/// meets the ground it raises a rock, once per leap.
/// </summary>
/// <remarks>
/// The leap's phases are keyed to the cooldown it sets: up while it is above 250, down from 249 to 211, a rock can rise
/// from 244 on, and at 150 the axe's layer and the body's rotation come back. The horizontal part of the leap and of
/// the slam follows the stick held during those steps.
/// </remarks>
public sealed class Hache : Weapon
{
    public const int AbilityCooldown = 270;
    /// <summary>The body is thrown up while the cooldown is above this.</summary>
    public const int LeapUntil = 250;
    /// <summary>The slam drives down while the cooldown is above this (and below <see cref="LeapUntil"/>).</summary>
    public const int SlamUntil = 210;
    /// <summary>A ground touch raises the rock only once the cooldown is down to this (the first 26 steps raise none).</summary>
    public const int RockFrom = 244;
    /// <summary>The cooldown at which the axe's layer and the body's rotation are restored.</summary>
    public const int RestoreAt = 150;

    /// <summary>The rock raised at the impact.</summary>
    public GameObject? Montagne;
    public Vector2 Power;
    public int Cooldown;
    /// <summary>The fighter's arm, which takes the handling push.</summary>
    public Rigidbody2D? Bras;
    /// <summary>The three indicator symbols.</summary>
    public SpriteRenderer? symboleUlt, symboleUlt1, symboleUlt2;
    /// <summary>Side colour of the symbols.</summary>
    public bool isBlue;
    /// <summary>The impact sound.</summary>
    public AudioClip? PowerAbility;
    /// <summary>The fighter's body, thrown by the leap.</summary>
    public Rigidbody2D? Corps;
    /// <summary>The rock has been raised for this leap.</summary>
    public bool Impact;
    /// <summary>The part of the axe that meets the ground; the rock rises under it.</summary>
    public Transform? Fer;
    /// <summary>The rock's foot is set this far under <see cref="Fer"/>, inside the ground the axe struck.</summary>
    public float RockSink;

    /// <summary>Per-step impulses of the leap and of the slam on the body (x is scaled by the stick), and of the slam on
    /// the axe; each is multiplied by the step length.</summary>
    public Vector2 LeapImpulse = new(150f, 1000f), SlamImpulse = new(150f, -300f), AxeDive = new(0f, -500f);

    protected override void SetUp()
    {
        Require(rb, "the axe's body");
        Require(Corps, "the fighter's body");
        ShowSymbols(SideColour);
    }

    private Color SideColour => isBlue ? WeaponColors.SideBlue : WeaponColors.SideRed;

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        Cooldown--;
        AimAndPush(HandlingOrder.Lagged, Bras);
        if (direction != Vector2.Zero) Power = direction;
        if (WatchTrigger(Cooldown <= 0)) ShowSymbols(SideColour);
        if (directionChosen) Leap();
        float dt = GameTime.FixedDeltaTime;
        if (Cooldown > LeapUntil)
            Corps!.AddForce(new Vector2(direction.X * LeapImpulse.X, LeapImpulse.Y) * dt, ForceMode2D.Impulse);
        if (Cooldown > SlamUntil && Cooldown < LeapUntil)
        {
            Corps!.AddForce(new Vector2(direction.X * SlamImpulse.X, SlamImpulse.Y) * dt, ForceMode2D.Impulse);
            rb!.AddForce(AxeDive * dt, ForceMode2D.Impulse);
        }
        if (Cooldown == RestoreAt) Restore();
    }

    private void Leap()
    {
        directionChosen = false;
        Cooldown = AbilityCooldown;
        GameObject.Layer = GameObject.Layer == ProjectLayers.BlueWeapon ? ProjectLayers.BlueWeaponPassing : ProjectLayers.RedWeaponPassing;
        Corps!.Constraints |= RigidbodyConstraints2D.FreezeRotation;
        ShowSymbols(WeaponColors.UsedWhite);
        Impact = false;
    }

    private void Restore()
    {
        GameObject.Layer = GameObject.Layer == ProjectLayers.BlueWeaponPassing ? ProjectLayers.BlueWeapon : ProjectLayers.RedWeapon;
        Corps!.Constraints &= ~RigidbodyConstraints2D.FreezeRotation;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag("sol") && !other.GameObject.CompareTag("rebond")) return;
        if (Montagne is null || Montagne.ActiveSelf || Cooldown < 1 || Cooldown > RockFrom || Impact) return;
        PlayOnce(PowerAbility);
        // The rock rises upright from where the axe struck the ground.
        var at = (Fer ?? Transform).Position.XY() - new Vector2(0f, RockSink);
        Montagne.Transform.Position = new Vector3(at, Montagne.Transform.Position.Z);
        Montagne.Transform.Rotation = 0f;
        Impact = true;
        Montagne.SetActive(true);
    }

    private void ShowSymbols(Color colour)
    {
        if (symboleUlt is not null) symboleUlt.Color = colour;
        if (symboleUlt1 is not null) symboleUlt1.Color = colour;
        if (symboleUlt2 is not null) symboleUlt2.Color = colour;
    }
}
