using Ragduel.Engine;
using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Game.Weapons.Lightsabers;

/// <summary>
/// The force punch: a wave that rushes along its own up at a steady speed, knocking back what it meets, and fades
/// after a short flight; like every projectile it goes back to its saber soon after a hit or when it leaves the arena.
/// </summary>
public sealed class ForcePunch : Projectile
{
    /// <summary>Speed of the wave, and the steps it lasts.</summary>
    public float Speed = 16f;
    public int LifeSteps = 30;

    protected override void Fly()
    {
        if (FlightSteps > LifeSteps) { GameObject.SetActive(false); return; }
        if (Body is not null && !HasTouch) Body.Velocity = Transform.Up * Speed;
    }
}
