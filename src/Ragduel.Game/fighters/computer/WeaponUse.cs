namespace Ragduel.Game.Fighters.Computer;

/// <summary>How a weapon's ability reaches the opponent, which decides when the computer lets go of the stick.</summary>
public enum WeaponUse
{
    /// <summary>The ability strikes around the weapon (a swing, a burst, a slam): worth it with the opponent close.</summary>
    Strike,
    /// <summary>A projectile flying straight along the weapon: worth it with the opponent on its path; the aim leads a
    /// moving opponent by the projectile's flight time.</summary>
    Shot,
    /// <summary>A thrown or lobbed object that falls as it flies: led like a shot and aimed above the opponent, the
    /// more the farther.</summary>
    Throw,
    /// <summary>A rush or leap that carries the fighter along the aim: worth it toward an opponent within reach.</summary>
    Rush,
    /// <summary>A defensive push (a shock wave, a charge): let go when the opponent comes close, aimed at it, never
    /// along a stale aim.</summary>
    Ward,
}
