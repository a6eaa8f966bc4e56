using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Shooting;

/// <summary>
/// What the firearms share: a pool of prepared projectiles fired from the weapon's position along its barrel at a
/// fixed pace while the stick is held off-centre, counted in magazines of four, a small lunge along the aim on each
/// shot, and a big shot on the charge-and-release gesture behind an indicator. Each firearm composes these in its own
/// physics step; only what is its own (its pace, its reload, its big shot) lives in its own file.
/// </summary>
public abstract class PooledShooter : Weapon
{
    /// <summary>Ordinary shots in a magazine; the one after it starts the reload.</summary>
    public const int Magazine = 4;

    /// <summary>The ordinary projectiles, all inactive at first; an inactive one is free.</summary>
    public GameObject?[] arrow = Array.Empty<GameObject?>();
    /// <summary>Launch impulse in the projectile's own axes; y is set by each weapon before each launch.</summary>
    public Vector2 BulletSpeed;
    /// <summary>Steps since the last ordinary shot attempt.</summary>
    public int CoolDownShoot;
    /// <summary>Steps left until the big shot is free again; its phases are keyed to its values.</summary>
    public int Cooldown;
    /// <summary>The last non-zero aim; the big shot and the lunges go along it.</summary>
    public Vector2 Power;
    /// <summary>How far the weapon body lunges along the aim when it fires.</summary>
    public float speed;
    /// <summary>Shows whether the big shot is free.</summary>
    public SpriteRenderer? gunsprite;
    /// <summary>Ordinary shots fired in the current magazine.</summary>
    public int ShootNumber;
    /// <summary>Steps of reload left.</summary>
    public int ReloadTime;
    /// <summary>The ordinary shot's and the big shot's sounds.</summary>
    public AudioClip? PowerAbility, PowerAbilityBigShot;

    /// <summary>The counters every firearm advances at the top of its step.</summary>
    protected void CountStep()
    {
        CoolDownShoot++;
        Cooldown--;
        timeFirsAtt++;
    }

    /// <summary>Reads the aim, pushes the weapon toward it at once (prompt order) and keeps the last non-zero aim.</summary>
    protected void AimPromptly()
    {
        AimAndPush(HandlingOrder.Prompt, rb);
        if (direction != Vector2.Zero) Power = direction;
    }

    /// <summary>Colours the indicator <paramref name="ready"/> while <paramref name="free"/>, else <paramref name="used"/>; returns <paramref name="free"/>.</summary>
    protected bool ShowReadiness(bool free, Color ready, Color used)
    {
        if (gunsprite is not null) gunsprite.Color = free ? ready : used;
        return free;
    }

    /// <summary>Counts the reload down by one step.</summary>
    protected void CountReload()
    {
        if (ReloadTime > 0) ReloadTime--;
    }

    /// <summary>
    /// An ordinary shot when one is due (after the warm-up, the stick off-centre, <paramref name="pace"/> steps since the
    /// last try): the pace restarts even when the pool is empty, and only a shot that leaves counts in the magazine, the
    /// last of which starts a reload of <paramref name="reloadSteps"/>. Returns the projectile fired, or null.
    /// </summary>
    protected GameObject? ShootWhenDue(int pace, int reloadSteps, float launchSpeed)
    {
        if (timeFirsAtt <= WeaponTrigger.WarmUpSteps || direction == Vector2.Zero || CoolDownShoot < pace) return null;
        CoolDownShoot = 0;
        if (ProjectilePool.FirstFree(arrow) is null) return null;
        PlayOnce(PowerAbility);
        if (++ShootNumber >= Magazine)
        {
            ShootNumber = 0;
            ReloadTime = reloadSteps;
            OnReloadStarted();
        }
        BulletSpeed.Y = launchSpeed;
        return ProjectilePool.Launch(arrow, Transform, BulletSpeed);
    }

    /// <summary>What the weapon shows when a magazine is spent (the gun's smoke).</summary>
    protected virtual void OnReloadStarted() { }

    /// <summary>Moves the weapon body toward its position + Power × speed × <paramref name="share"/> × step length.</summary>
    protected void Lunge(float share)
    {
        if (rb is null) return;
        // A velocity, not a placement: the weapon hangs from its hand, and a placed body leaves its hinge open.
        rb.SteerToPosition(rb.Position + Power * speed * share * GameTime.FixedDeltaTime);
    }

    /// <summary>Freezes the weapon's rotation: the shot's kick must not spin it for the rest of the step.</summary>
    protected void FreezeRotation()
    {
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Clears the weapon body's constraints, ending a freeze.</summary>
    protected void ClearConstraints()
    {
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.None;
    }
}
