using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>What one weapon's builder produces for one fighter.</summary>
public sealed class WeaponParts
{
    /// <summary>The weapon's (first) object, for example "Sword1".</summary>
    public required GameObject Main { get; init; }
    /// <summary>The second object of a weapon made of two ("Marteau11" / "Marteau22").</summary>
    public GameObject? Second { get; init; }
    /// <summary>Objects that belong to this weapon only (arrows, bombs, portals, ...); removed when the side fights with
    /// another weapon. They are not marked for the hand-out's clean-up, since inactive pool objects must survive it.</summary>
    public IReadOnlyList<GameObject> Leftovers { get; init; } = Array.Empty<GameObject>();
}
