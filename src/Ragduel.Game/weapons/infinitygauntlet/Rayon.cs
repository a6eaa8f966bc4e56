using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Game.Weapons.InfinityGauntlets;

/// <summary>
/// The ray: a heavy beam that flies point first and is spent on what it strikes: its first contact takes most of its
/// speed, so it knocks one fighter away instead of ploughing on through the arena.
/// </summary>
public sealed class Rayon : Projectile
{
    /// <summary>Share of its speed the ray keeps after its first contact.</summary>
    public const float SpentSpeed = 0.15f;

    protected override void Fly()
    {
        if (Body is null || HasTouch) return;
        var v = Body.Velocity;
        if (v.LengthSquared() < 1e-4f) return;
        // Its drawing lies along its own up: turn it to face where it flies.
        Body.Rotation = MathF.Atan2(v.Y, v.X) * Ragduel.Engine.Mathf.Rad2Deg - 90f;
    }

    protected override void Touched()
    {
        if (Body is not null && TimeDestroy == VanishCountdown) Body.Velocity *= SpentSpeed;
    }
}
