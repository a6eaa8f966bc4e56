namespace Ragduel.Game;

/// <summary>One weapon number: its menu caption and the hand-out fields of its objects and leftovers on each side.</summary>
/// <param name="Number">Weapon number 1..31.</param>
/// <param name="Caption">Menu caption.</param>
/// <param name="BlueMain">Field of the blue side's (first) object.</param>
/// <param name="BlueSecond">Field of the blue side's second object, for a weapon made of two objects.</param>
/// <param name="RedMain">Field of the red side's (first) object.</param>
/// <param name="RedSecond">Field of the red side's second object.</param>
/// <param name="BlueLeftovers">Array of blue objects kept only when the blue side fights with this weapon.</param>
/// <param name="RedLeftovers">The same for the red side.</param>
public sealed record WeaponEntry(int Number, string Caption, string BlueMain, string? BlueSecond, string RedMain, string? RedSecond,
    string? BlueLeftovers, string? RedLeftovers)
{
    /// <summary>True for a weapon made of two objects per side.</summary>
    public bool HasSecond => BlueSecond is not null;

    /// <summary>True for a weapon with leftover objects (arrows, bombs, portals, ...).</summary>
    public bool HasLeftovers => BlueLeftovers is not null;
}
