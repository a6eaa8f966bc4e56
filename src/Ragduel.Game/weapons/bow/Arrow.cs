using Ragduel.Engine;
using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Game.Weapons.Bows;

/// <summary>An arrow: it flies nose-first, stops turning and sticks on its first contact, and vanishes 7 steps later.</summary>
public sealed class Arrow : Projectile
{
    /// <summary>Angle, in degrees, between the arrow drawing's point and its x axis (the arrow is drawn along its own +y).</summary>
    public float angleRot = 90f;

    protected override void Fly()
    {
        if (!HasTouch) FaceFlight(angleRot);
    }

    protected override void Touched()
    {
        if (Body is not null) Body.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }
}
