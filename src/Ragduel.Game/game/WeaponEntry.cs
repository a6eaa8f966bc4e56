namespace Ragduel.Game;

/// <summary>
/// What the menu and the hand-out know of one weapon number: its caption and the names of its objects and leftovers
/// on each side (a two-object weapon's second object ends in 11 on the blue side and 22 on the red side).
/// </summary>
/// <remarks>The object names follow the fighters' set-up and do not always match the caption (number 8 uses the
/// <c>Boot</c> names, number 11 the <c>Chaussure</c> names).</remarks>
/// <param name="Number">Weapon number 1..31.</param>
/// <param name="Caption">Menu caption, as the red label writes it.</param>
/// <param name="BlueMain">Name of the blue side's (first) object.</param>
/// <param name="BlueSecond">Name of the blue side's second object, for a weapon made of two objects.</param>
/// <param name="RedMain">Name of the red side's (first) object.</param>
/// <param name="RedSecond">Name of the red side's second object.</param>
/// <param name="BlueLeftovers">Name of the blue objects kept only when the blue side fights with this weapon.</param>
/// <param name="RedLeftovers">The same for the red side.</param>
public sealed record WeaponEntry(int Number, string Caption, string BlueMain, string? BlueSecond, string RedMain, string? RedSecond,
    string? BlueLeftovers = null, string? RedLeftovers = null)
{
    /// <summary>The font size the caption needs to fit under the menu's preview; null keeps the label's size.</summary>
    public float? FontSize { get; init; }

    /// <summary>The blue label's own spelling of the caption, where it differs from the red one's.</summary>
    public string? BlueCaption { get; init; }

    /// <summary>True for a weapon made of two objects per side.</summary>
    public bool HasSecond => BlueSecond is not null;

    /// <summary>True for a weapon with leftover objects (arrows, bombs, portals, ...).</summary>
    public bool HasLeftovers => BlueLeftovers is not null;

    /// <summary>The caption on the red or the blue label.</summary>
    public string LabelCaption(bool redLabel) => redLabel ? Caption : BlueCaption ?? Caption;

    /// <summary>The name of one side's (first) object.</summary>
    public string MainName(bool red) => red ? RedMain : BlueMain;

    /// <summary>The name of one side's second object, or null for a one-object weapon.</summary>
    public string? SecondName(bool red) => red ? RedSecond : BlueSecond;
}
