using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Game.Weapons.Spears;

/// <summary>The thrown spear: it flies point first and goes back to its spear soon after it hits, or when it leaves the arena.</summary>
public sealed class ThrownSpear : Projectile
{
    protected override void Fly()
    {
        if (!HasTouch) FaceFlight(90f);
    }
}
