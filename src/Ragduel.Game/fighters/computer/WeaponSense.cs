namespace Ragduel.Game.Fighters.Computer;

/// <summary>
/// How the computer uses one weapon: the distance it fights at, how far its ability reaches and how it gets there.
/// Each weapon's definition carries one; the mount hands it to the fighter's driver when it builds the weapon.
/// </summary>
/// <param name="Use">How the ability reaches the opponent.</param>
/// <param name="FightRange">The distance, from the weapon hand to the opponent's torso in world units, the computer closes to while it waits for
/// its ability: short for blades, longer for guns.</param>
/// <param name="ReleaseRange">The largest distance, hand to torso, at which a release is worth it.</param>
/// <param name="ProjectileSpeed">For shots and throws, the projectile's launch speed in units per second, which sets
/// how far ahead of a moving opponent the aim is led; 0 for an ability without a projectile.</param>
public sealed record WeaponSense(WeaponUse Use, float FightRange, float ReleaseRange, float ProjectileSpeed = 0f)
{
    /// <summary>What a weapon without an entry of its own is used as: a blade swung at arm's length.</summary>
    public static readonly WeaponSense Blade = new(WeaponUse.Strike, FightRange: 1.5f, ReleaseRange: 3f);

    /// <summary>True for a weapon fought with from a distance (shots and throws): within its fight range the computer
    /// holds back; a blade, a rush or a ward presses on, since a push is what throws an opponent off.</summary>
    public bool KeepsDistance => Use is WeaponUse.Shot or WeaponUse.Throw;

    /// <summary>True when the ability sends a projectile whose flight the aim must lead.</summary>
    public bool Leads => Use is WeaponUse.Shot or WeaponUse.Throw && ProjectileSpeed > 0f;
}
