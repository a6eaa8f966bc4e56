using System.Numerics;
using Ragduel.Engine;

#pragma warning disable CS8981 // the game's own lower-case class name

namespace Ragduel.Game.Weapons.Bombs;

/// <summary>
/// The bomb launcher: a bomb held in the hand that is aimed like the other weapons and, on a release, lobs the first
/// bomb of its pool not in flight along the last aim, spinning, with a short lunge of the launcher along the throw.
/// </summary>
/// <remarks>
/// The held bomb's fuse burns (its spark shows) once the launcher is free and is out while it cools down. A release with every bomb out still
/// costs the cooldown and plays the throw. Above <see cref="GlideAbove"/> the cooldown drives a start-up glide along
/// <see cref="Power"/> (a launcher built with a long first cooldown slides in before it can be used).
/// </remarks>
public sealed class bomb : Weapon
{
    /// <summary>Steps the launcher waits after a launch.</summary>
    public const int LaunchCooldown = 90;
    /// <summary>While the cooldown is above this the launcher glides along <see cref="Power"/>.</summary>
    public const int GlideAbove = 220;

    /// <summary>The bomb pool; an inactive bomb is free.</summary>
    public GameObject?[] SuperBullet = Array.Empty<GameObject?>();
    /// <summary>Launch strength (the impulse along the aim) and spin (half the torque).</summary>
    public float Speed;
    /// <summary>The last non-zero aim: the launch heading and the start-up glide's.</summary>
    public Vector2 Power;
    /// <summary>Steps left until the launcher is free; allowed to go negative.</summary>
    public int Cooldown;
    /// <summary>Speed of the start-up glide and of the launch lunge.</summary>
    public float speed;
    /// <summary>The spark at the end of the held bomb's fuse: lit once the launcher is free, out while it cools.</summary>
    public SpriteRenderer? gunsprite;
    /// <summary>The throw's sound.</summary>
    public AudioClip? PowerAbility;

    protected override void SetUp()
    {
        gunsprite ??= GetComponent<SpriteRenderer>();
        Require(rb, "the launcher's body");
    }

    protected override void FixedUpdate()
    {
        Cooldown--;
        timeFirsAtt++;
        Glide();
        AimAndPush(HandlingOrder.Prompt, rb);
        if (direction != Vector2.Zero) Power = direction;
        bool free = Cooldown <= 0;
        if (gunsprite is not null) gunsprite.Enabled = free;
        WatchTrigger(free);
        if (directionChosen) Launch();
    }

    private void Glide()
    {
        if (Cooldown > GlideAbove) rb!.SteerToPosition(rb.Position + Power * speed * GameTime.FixedDeltaTime);
        else rb!.Constraints = RigidbodyConstraints2D.None;
    }

    private void Launch()
    {
        directionChosen = false;
        Cooldown = LaunchCooldown;
        PlayOnce(PowerAbility);
        var shell = ProjectilePool.FirstFree(SuperBullet);
        if (shell is null) return;
        ProjectilePool.Fire(shell, Transform, Vector2.Zero);
        if (shell.GetComponent<Rigidbody2D>() is { } body)
        {
            body.AddForce(Power * Speed, ForceMode2D.Impulse);
            body.AddTorque(2f * Speed);
        }
        rb!.SteerToPosition(rb.Position + Power * speed / 2f * GameTime.FixedDeltaTime);
    }
}
