using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Throwing;

/// <summary>
/// Puts its object away (deactivates it) once it has left every arena, so that a launched effect which is not a pooled
/// projectile (a shock wave) is back with its weapon for the next launch instead of flying on for ever.
/// </summary>
public sealed class LostGuard : Behaviour
{
    protected override void FixedUpdate()
    {
        if (ArenaReach.IsLost(Transform.Position.XY())) GameObject.SetActive(false);
    }
}
