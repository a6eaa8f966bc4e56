using Ragduel.Engine;
using Ragduel.Game.Arena;

namespace Ragduel.Game.Weapons.Throwing;

/// <summary>
/// Gives a thrown, dropped or launched object that is not a projectile (a crate, a shock wave, a spell's effect) back
/// to its weapon when it leaves the arena: it deactivates itself, which makes it free for the next use, instead of
/// flying or falling for ever out of reach.
/// </summary>
public sealed class ReturnWhenLost : Behaviour
{
    protected override void FixedUpdate()
    {
        if (ArenaReach.IsLost(Transform.Position.XY())) GameObject.SetActive(false);
    }
}
