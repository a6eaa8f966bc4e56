using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Spears;

/// <summary>
/// The spear, held in both hands: the lagged handling push drives the leading arm along the aim while the other arm
/// is pushed the opposite way, levering the spear round the fighter; a release throws the spear <see cref="Montagne"/>
/// along the aim, free again 200 steps later.
/// </summary>
/// <remarks>The thrown spear is one object, reused: a spear still flying is taken back and thrown again. It goes back
/// by itself soon after it hits, or once it leaves the arena.</remarks>
public sealed class Lancier : CooldownWeapon
{
    public const int ThrowCooldown = 200;
    /// <summary>The throw's impulse per unit of aim.</summary>
    public const float ThrowImpulse = 25f;

    /// <summary>The thrown spear (one object with a body, reused).</summary>
    public GameObject? Montagne;
    /// <summary>The leading arm, pushed along the aim.</summary>
    public Rigidbody2D? Bras;
    /// <summary>The other arm, pushed the opposite way; its hinge's limits are switched off at start.</summary>
    public Rigidbody2D? AutreBras;
    /// <summary>Strength of the counter push on the other arm.</summary>
    public float ReculLance;
    public AudioClip? PowerAbility;

    protected override void SetUp()
    {
        Indicate(WeaponColors.Side(PlayerOneOrTwo));
        Require(Bras, "the leading arm Bras");
        Expect(Montagne, "the thrown spear Montagne");
        Expect(AutreBras, "the other arm AutreBras");
        if (AutreBras?.GetComponent<HingeJoint2D>() is { } elbow) elbow.UseLimits = false;
    }

    protected override void FixedUpdate()
    {
        CountStep();
        // Both pushes use the previous step's aim: the lever turns on the two arms at once.
        HandlingPush(Bras);
        AutreBras?.AddForce(-direction * ReculLance * GameTime.FixedDeltaTime, ForceMode2D.Force);
        ReadAim();
        if (direction != Vector2.Zero) Power = direction;
        WatchWhenFree(WeaponColors.Side(PlayerOneOrTwo));
        if (directionChosen) Throw();
    }

    private void Throw()
    {
        PlayOnce(PowerAbility);
        directionChosen = false;
        Cooldown = ThrowCooldown;
        Indicate(WeaponColors.UsedBlack);
        if (Montagne is null) return;
        // The impulse is along the aim in the world; the launch takes it in the spear's own axes.
        var impulse = Mathf.Rotate(Power * ThrowImpulse, -Transform.Rotation);
        ProjectilePool.Restart(Montagne, Transform, impulse);
    }
}
