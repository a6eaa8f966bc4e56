using Ragduel.Engine;
using Ragduel.Game.Fighters;

namespace Ragduel.Game.Fighters;

/// <summary>The named pieces of one built fighter, for the builders that attach weapons and wire the scene.</summary>
public sealed class FighterRig
{
    /// <summary>"Perso" (blue) or "Perso 2" (red); every body part is a direct child of it.</summary>
    public required GameObject Root { get; init; }
    /// <summary>True for the red fighter (player 2).</summary>
    public required bool Red { get; init; }
    /// <summary>"Corps" / "Corps d".</summary>
    public required GameObject Torso { get; init; }
    /// <summary>"Corps 2" / "Corps 2 d".</summary>
    public required GameObject Torso2 { get; init; }
    /// <summary>"Tete" / "Tete (3)".</summary>
    public required GameObject Head { get; init; }
    /// <summary>"bras 2" / "bras 2 (3)": the weapon forearm.</summary>
    public required GameObject Arm { get; init; }
    /// <summary>"main 2" / "main 2d": the weapon hand.</summary>
    public required GameObject Hand { get; init; }
    /// <summary>The other (free) hand, if the rig has one.</summary>
    public GameObject? OtherHand { get; init; }
    /// <summary>The object carrying the fighter's <see cref="PlayerDirection"/> ("bout2" on the red fighter).</summary>
    public required GameObject Driver { get; init; }
    public required IReadOnlyList<GameObject> Legs { get; init; }
    public required IReadOnlyList<GameObject> Feet { get; init; }
    /// <summary>The shield bubble object.</summary>
    public GameObject? Shield { get; init; }
    /// <summary>The fighter's physics layer: 8 blue, 11 red.</summary>
    public int Layer => Red ? ProjectLayers.RedFighter : ProjectLayers.BlueFighter;
    /// <summary>The weapon layer: 9 blue, 12 red.</summary>
    public int WeaponLayer => Red ? ProjectLayers.RedWeapon : ProjectLayers.BlueWeapon;
}
