using Ragduel.Engine;
using Ragduel.Game.Arena;

namespace Ragduel.Game.Weapons.Shooting;

/// <summary>
/// One pooled projectile: on its first contact it starts a short countdown and then deactivates itself, which gives
/// it back to its pool; so does leaving the arena or outliving <see cref="MaxFlightSteps"/>, so that no shot is ever
/// lost and the weapon keeps firing round after round.
/// </summary>
public class Projectile : Behaviour
{
    /// <summary>Farthest a projectile may be from the arena's centre before it counts as gone (the arena is about 40 wide).</summary>
    public const float ArenaReach = 60f;

    /// <summary>Steps from the first contact to the projectile's removal (it goes on the 7th step after).</summary>
    public const int VanishCountdown = 8;

    /// <summary>Longest flight, in steps, after which a projectile that never touched anything goes back.</summary>
    public const int MaxFlightSteps = 600;

    /// <summary>Countdown to removal: 0 in flight, set on the first contact.</summary>
    public int TimeDestroy;
    /// <summary>The projectile has touched something.</summary>
    public bool HasTouch;
    /// <summary>Steps since launch.</summary>
    public int FlightSteps;
    /// <summary>Effect shown where the projectile goes, when it has one.</summary>
    public GameObject? shootExplosion;

    protected Rigidbody2D? Body { get; private set; }

    protected override void OnEnable()
    {
        Body ??= GetComponent<Rigidbody2D>();
        HasTouch = false;
        TimeDestroy = 0;
        FlightSteps = 0;
    }

    protected override void FixedUpdate()
    {
        FlightSteps++;
        if (TimeDestroy > 0 && --TimeDestroy == 1) { Vanish(withEffect: true); return; }
        if (FlightSteps > MaxFlightSteps || OutOfArena()) { Vanish(withEffect: false); return; }
        Fly();
    }

    /// <summary>What the projectile does each step in flight (an arrow turns nose-first).</summary>
    protected virtual void Fly() { }

    /// <summary>
    /// Turns the projectile nose-first along its flight, its drawing's point lying <paramref name="noseAngle"/> degrees
    /// from its x axis (90 for one drawn along its own +y); a projectile at rest keeps its rotation.
    /// </summary>
    protected void FaceFlight(float noseAngle)
    {
        if (Body is not { } body) return;
        var v = body.Velocity;
        if (v.LengthSquared() < 1e-8f) return;
        body.Rotation = MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg - noseAngle;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        HasTouch = true;
        if (TimeDestroy < 1) TimeDestroy = VanishCountdown;
        Touched();
    }

    /// <summary>What the projectile does on each contact, beyond counting down (an arrow sticks).</summary>
    protected virtual void Touched() { }

    private bool OutOfArena()
    {
        var p = Transform.Position.XY();
        return !float.IsFinite(p.X) || !float.IsFinite(p.Y) || p.LengthSquared() > ArenaReach * ArenaReach;
    }

    private void Vanish(bool withEffect)
    {
        if (Body is not null) Body.Constraints = RigidbodyConstraints2D.None;
        GameObject.SetActive(false);
        if (!withEffect || shootExplosion is not { ActiveSelf: false } effect) return;
        effect.Transform.Position = Transform.Position;
        effect.SetActive(true);
    }
}
