using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>The objects of one weapon built for one fighter: what the hand-out brings into play for a side.</summary>
/// <remarks>Every object a weapon's builder makes is one of these or a child of one.</remarks>
public sealed class WeaponParts
{
    /// <summary>The weapon's (first) object, for example "Sword1".</summary>
    public required GameObject Main { get; init; }
    /// <summary>The second object of a weapon made of two ("Marteau11" / "Marteau22").</summary>
    public GameObject? Second { get; init; }
    /// <summary>Objects that belong to this weapon only (arrows, bombs, portals, ...), such as a pool of inactive
    /// projectiles; the hand-out brings them into play as they are.</summary>
    public IReadOnlyList<GameObject> Leftovers { get; init; } = Array.Empty<GameObject>();
}
