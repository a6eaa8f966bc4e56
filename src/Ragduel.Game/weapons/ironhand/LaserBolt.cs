using Ragduel.Engine;
using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Game.Weapons.IronHands;

/// <summary>
/// The iron hand's laser shot: a pooled projectile that flies nose-first and stops dead where it strikes, so that its
/// heavy bolt gives one blow instead of pushing on through the fighter for the steps before it goes.
/// </summary>
public sealed class LaserBolt : Projectile
{
    protected override void Fly()
    {
        if (Body is null || Body.Velocity.LengthSquared() < 1f) return;
        var v = Body.Velocity;
        // The bolt is drawn along its own y.
        Body.Rotation = MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg - 90f;
    }

    protected override void Touched()
    {
        if (Body is not null) Body.Velocity = System.Numerics.Vector2.Zero;
    }
}
