using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.PaintBrushes;

/// <summary>
/// The paintbrush: swung by a lagged handling push of strength <see cref="speed"/>, its release flings the ink blob
/// <see cref="Encre"/> along the last aim held; what the ink becomes is the blob's own affair.
/// </summary>
/// <remarks>During the first 75 steps after a throw (the cooldown at 150 or above) the aim is not kept as the next
/// throw's direction and the trigger is not watched.</remarks>
public sealed class Pinceau : Weapon
{
    public const int ThrowCooldown = 225;
    /// <summary>While the cooldown is at least this, a held aim is neither kept nor arms.</summary>
    public const int AimKeptBelow = 150;
    public const float ThrowImpulse = 140f;

    /// <summary>Handling push strength.</summary>
    public float speed;
    /// <summary>The last non-zero aim taken while the cooldown was below 150: the throw direction.</summary>
    public Vector2 YoyoPower;
    public int Cooldown;
    /// <summary>Chooses the ready colour: cyan for blue, yellow for red.</summary>
    public bool IsBlue;
    public SpriteRenderer? ImageIsReady;
    public AudioClip? PowerAbility;
    /// <summary>The ink blob (one object, reused).</summary>
    public GameObject? Encre;

    /// <summary>This step's aim, normalised.</summary>
    public Vector2 YoyoMoove => direction;

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        Cooldown--;
        rb?.AddForce(direction * speed * GameTime.FixedDeltaTime, ForceMode2D.Force);
        ReadAim();
        bool watch = true;
        if (direction != Vector2.Zero)
        {
            if (Cooldown >= AimKeptBelow) watch = false;
            else YoyoPower = direction;
        }
        if (watch) WatchTrigger(Cooldown <= 0);
        if (directionChosen) Throw();
        if (Cooldown <= 0 && ImageIsReady is not null) ImageIsReady.Color = IsBlue ? WeaponColors.SideBlue : WeaponColors.SideRed;
    }

    private void Throw()
    {
        directionChosen = false;
        if (Encre is not null)
        {
            ProjectilePool.Restart(Encre, Transform, Vector2.Zero);
            Encre.GetComponent<Rigidbody2D>()?.AddForce(YoyoPower * ThrowImpulse, ForceMode2D.Impulse);
        }
        Cooldown = ThrowCooldown;
        if (ImageIsReady is not null) ImageIsReady.Color = WeaponColors.UsedWhite;
        source?.PlayOneShot(PowerAbility, 0.5f);
    }
}
