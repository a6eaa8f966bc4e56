using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Explosions;

namespace Ragduel.Game.Weapons.Boots;

/// <summary>
/// One boot, worn on a foot: it makes both legs swing faster, and a release jumps straight up (whatever the aim), after
/// which the first contact of the boot sets off an explosion. The boot has no handling push; its particle trail shows
/// the ability, white while cooling, in the side's colour when ready.
/// </summary>
/// <remarks>
/// A fighter wears two boots, each with its own behaviour and body, sharing one explosion: the first boot to land sets
/// it off, and the other's contact is used up while it is still alive. Each boot is on its side's passing layer (18 blue,
/// 19 red): it kicks the opponent but not its own fighter, and a lethal object counts its touch for its own side only.
/// </remarks>
public sealed class Boot : Weapon, IWornWeapon
{
    public const int AbilityCooldown = 200;
    /// <summary>Swing speed of both legs while the boot is worn, degrees per second (the plain legs swing at 600).</summary>
    public const float LegSpeed = 2000f;
    /// <summary>The jump: an impulse straight up on each boot. Scaled to this game's 32 kg fighters: the two boots
    /// together throw the torso about two and a half units up, a clear jump over the opponent's reach (75 each lifts it
    /// barely half a unit, as the legs fold under the kick).</summary>
    public static readonly Vector2 JumpImpulse = new(0f, 160f);

    /// <summary>The aim of this step (the framework's direction).</summary>
    public Vector2 YoyoMoove;
    /// <summary>The two legs, which swing faster.</summary>
    public Jambe? vite, vite2;
    public int Cooldown;
    /// <summary>The object carrying the boot's particle trail.</summary>
    public GameObject? YOYO;
    /// <summary>The explosion, shared by both boots of a fighter.</summary>
    public GameObject? ExplosionYoyo;
    /// <summary>Side colour of the trail.</summary>
    public bool IsBlue;
    /// <summary>A jump is in progress: the next contact explodes.</summary>
    public bool GoOn;
    /// <summary>The explosion's push zone and its circle.</summary>
    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;
    /// <summary>Push strength and radius of the explosion's zone, set at start.</summary>
    public float KnockBackForce = 1045f, KnockBackRadius = 1.61f;
    /// <summary>The jump's sound (only one boot of the pair needs it) and the explosion's.</summary>
    public AudioClip? PowerAbility, PowerAbilityExplosion;

    private ParticleSystem? _trail;

    protected override void SetUp()
    {
        Require(rb, "the boot's body");
        if (vite is not null) vite.revSpeed = LegSpeed;
        if (vite2 is not null) vite2.revSpeed = LegSpeed;
        if (KnockBack is not null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille is not null) KnockBackTaille.Radius = KnockBackRadius;
        _trail = YOYO?.GetComponent<ParticleSystem>();
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        Cooldown--;
        ReadAim();
        YoyoMoove = direction;
        if (WatchTrigger(Cooldown <= 0) && directionChosen) GoOn = false;
        if (directionChosen) Jump();
        if (Cooldown <= 0)
        {
            TrailColour(IsBlue ? WeaponColors.SideBlue : WeaponColors.SideRed);
            GoOn = false;
        }
    }

    private void Jump()
    {
        PlayOnce(PowerAbility);
        directionChosen = false;
        Cooldown = AbilityCooldown;
        rb?.AddForce(JumpImpulse, ForceMode2D.Impulse);
        TrailColour(WeaponColors.UsedWhite);
        GoOn = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!GoOn) return;
        GoOn = false;
        if (ExplosionYoyo is null || ExplosionYoyo.ActiveSelf) return;
        PlayOnce(PowerAbilityExplosion);
        BlastKit.SetOff(ExplosionYoyo, Transform.Position.XY());
    }

    private void TrailColour(Color colour)
    {
        if (_trail is null) return;
        _trail.StartColor = colour;
        _trail.EndColor = colour.WithAlpha(0f);
    }
}
