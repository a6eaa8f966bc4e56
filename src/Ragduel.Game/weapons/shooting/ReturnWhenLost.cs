using Ragduel.Engine;
using Ragduel.Game.Weapons.Throwing;

namespace Ragduel.Game.Weapons.Shooting;

/// <summary>
/// Puts its object away (back to its pool) as soon as it leaves the arena, for pooled objects that are not projectiles
/// and end by a lifetime of their own (a thrown crate, a spell's effect).
/// </summary>
public sealed class ReturnWhenLost : Behaviour
{
    protected override void FixedUpdate()
    {
        if (ArenaReach.IsLost(Transform.Position.XY())) GameObject.SetActive(false);
    }
}
