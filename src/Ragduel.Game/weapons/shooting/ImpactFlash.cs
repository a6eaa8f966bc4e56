using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Shooting;

/// <summary>A short-lived impact effect: shown where a projectile goes, it hides itself after a few steps to be reused.</summary>
public sealed class ImpactFlash : Behaviour
{
    /// <summary>Steps the flash stays visible.</summary>
    public int LifeSteps = 10;

    private int _left;

    protected override void OnEnable() => _left = LifeSteps;

    protected override void FixedUpdate()
    {
        if (--_left <= 0) GameObject.SetActive(false);
    }
}
