using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.PortalGuns;

/// <summary>
/// The portal gun: each release shoots one of a pair of linked portals, alternating between them (the second portal
/// first). Whatever enters an open portal while its partner is open comes out at the partner.
/// </summary>
/// <remarks>Its handling push is applied ahead of the gun, so it also turns the gun toward the aim.</remarks>
public sealed class PortalGun : Weapon
{
    /// <summary>Steps after a shot before a new release counts.</summary>
    public const int ShotCooldown = 20;
    /// <summary>While the cooldown is above this, the gun glides along <see cref="Power"/> (the start-up glide).</summary>
    public const int GlideAbove = 220;
    /// <summary>How far ahead of the gun, along the aim, the handling push is applied.</summary>
    public const float PushLever = 5f;

    /// <summary>The two portals.</summary>
    public GameObject? SuperBullet1, SuperBullet2;
    /// <summary>Launch impulse in the portal's own axes; x is set to −<see cref="Speed"/> at each shot.</summary>
    public Vector2 BulletSpeed;
    /// <summary>Launch strength.</summary>
    public float Speed;
    /// <summary>The last non-zero aim; also the heading of the start-up glide.</summary>
    public Vector2 Power;
    /// <summary>Steps of lock; releases count only below 1.</summary>
    public int Cooldown;
    /// <summary>Speed of the start-up glide.</summary>
    public float speed;
    /// <summary>0: the next shot sends <see cref="SuperBullet2"/>; 1: it sends <see cref="SuperBullet1"/>.</summary>
    public int TimePortal;
    public AudioClip? PowerAbility1, PowerAbility2;

    protected override void SetUp()
    {
        Require(rb, "the gun's body");
        Require(SuperBullet1, "the first portal");
        Require(SuperBullet2, "the second portal");
    }

    protected override void FixedUpdate()
    {
        Cooldown--;
        timeFirsAtt++;
        if (Cooldown > GlideAbove) rb!.SteerToPosition(rb.Position + Power * speed * GameTime.FixedDeltaTime);
        else rb!.Constraints = RigidbodyConstraints2D.None;

        ReadAim();
        rb.AddForceAtPosition(direction * maniment, rb.Position + PushLever * direction, ForceMode2D.Force);
        if (direction != Vector2.Zero) Power = direction;
        WatchTrigger(Cooldown < 1);
        if (directionChosen) Shoot();
    }

    private void Shoot()
    {
        directionChosen = false;
        BulletSpeed.X = -Speed;
        GameObject portal;
        if (TimePortal == 0)
        {
            PlayOnce(PowerAbility1);
            TimePortal = 1;
            portal = SuperBullet2!;
        }
        else
        {
            PlayOnce(PowerAbility2);
            TimePortal = 0;
            portal = SuperBullet1!;
        }
        Cooldown = ShotCooldown;
        // A portal still open is put back at the gun and shot again, its lifetime running on.
        ProjectilePool.Fire(portal, Transform, BulletSpeed);
    }
}
