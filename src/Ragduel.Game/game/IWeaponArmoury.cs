namespace Ragduel.Game;

/// <summary>
/// What the hand-out needs from the weapons, which the game layer does not know: their table, and the building of one
/// weapon for one side of the round.
/// </summary>
public interface IWeaponArmoury
{
    /// <summary>The weapon numbers with their captions and object names.</summary>
    WeaponTable Table { get; }

    /// <summary>
    /// Builds weapon <paramref name="number"/> for the red (<paramref name="red"/> true) or the blue fighter, its
    /// objects detached from the world and attached where they belong (as a rule under the fighter's root), ready to
    /// fight against the other side; null when it has no objects to build (a fault the hand-out reports).
    /// </summary>
    WeaponParts? Build(int number, bool red);
}
