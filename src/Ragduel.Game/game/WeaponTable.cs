using Ragduel.Game.Weapons;
namespace Ragduel.Game;

/// <summary>
/// The weapon numbers shared by the menu and the hand-out: each number's caption and the hand-out fields of its
/// objects on each side (a two-object weapon's second field ends in 11 on the blue side and 22 on the red side).
/// </summary>
/// <remarks>The field names follow the fighters' set-up and do not always match the caption (number 8 uses the
/// <c>Boot</c> fields, number 11 the <c>Chaussure</c> fields).</remarks>
public static class WeaponTable
{
    /// <summary>The random choice: no objects of its own.</summary>
    public const int Random = 0;
    /// <summary>The plainest weapon, which a side also fights with when its weapon's objects are missing.</summary>
    public const int Sword = 1;
    /// <summary>The highest weapon number.</summary>
    public const int Count = 31;

    /// <summary>The entries of numbers 1 to 31, in order (entry i is number i + 1).</summary>
    public static readonly IReadOnlyList<WeaponEntry> Entries = new WeaponEntry[]
    {
        new(1, "Sword", "Sword1", null, "Sword2", null, null, null),
        new(2, "Hammer", "Marteau1", "Marteau11", "Marteau2", "Marteau22", null, null),
        new(3, "Grapnel", "Grappin1", "Grappin11", "Grappin2", "Grappin22", null, null),
        new(4, "Gun", "Shoot1", null, "Shoot2", null, null, null),
        new(5, "Scepter", "Baguette1", "Baguette11", "Baguette2", "Baguette22", null, null),
        new(6, "Flail", "Yoyo1", null, "Yoyo2", null, null, null),
        new(7, "Bow", "Arc1", null, "Arc2", null, "FlecheBLeu", "FlecheRouge"),
        new(8, "Boomerang", "Boot1", "Boot11", "Boot2", "Boot22", null, null),
        new(9, "Gauntlet", "Punch1", "Punch11", "Punch2", "Punch22", null, null),
        new(10, "Ice cream", "IceCream1", null, "IceCream2", null, null, null),
        new(11, "Boot", "Chaussure1", "Chaussure11", "Chaussure2", "Chaussure22", null, null),
        new(12, "Dagger", "Knife1", null, "Knife2", null, null, null),
        new(13, "Guitar", "Guitare1", null, "Guitare2", null, null, null),
        new(14, "Katana", "Katana1", null, "Katana2", null, null, null),
        new(15, "Bomb", "Bomb1", null, "Bomb2", null, "BombBleu", "BombRouge"),
        new(16, "Portal Gun", "PortalGun1", null, "PortalGun2", null, "PortalBleu", "PortalRouge"),
        new(17, "Sickle", "Faux1", null, "Faux2", null, null, null),
        new(18, "Circular Saw", "Scie1", "Scie11", "Scie2", "Scie22", null, null),
        new(19, "Axe", "Hache1", null, "Hache2", null, null, null),
        new(20, "Lance", "Lance1", null, "Lance2", null, null, null),
        new(21, "Sniper", "Sniper1", null, "Sniper2", null, null, null),
        new(22, "Shield", "Bouclier1", null, "Bouclier2", null, null, null),
        new(23, "Infinity Gauntlet", "Gauntlet1", null, "Gauntlet2", null, null, null),
        new(24, "Spear", "Spear1", "Spear11", "Spear2", "Spear22", null, null),
        new(25, "Lightsaber", "Lightsaber1", "Lightsaber11", "Lightsaber2", "Lightsaber22", "LightSaberBleu", "LightSaberRouge"),
        new(26, "Bazooka", "Bazouka1", null, "Bazouka2", null, null, null),
        new(27, "Pickaxe", "Pioche1", "Pioche11", "Pioche2", "Pioche22", "PiocheBleu", "PiocheRouge"),
        new(28, "Shuriken", "Shuriken1", null, "Shuriken2", null, null, null),
        new(29, "Iron Hand", "IronHand1", null, "IronHand2", null, null, null),
        new(30, "PaintBrush", "Pinceau1", "Pinceau11", "Pinceau2", "Pinceau22", "EncreBleu", "EncreRouge"),
        new(31, "Battle axe", "electricAxe1", "electricAxe11", "electricAxe2", "electricAxe22", "ThorBleu", "ThorRouge"),
    };

    /// <summary>The entry of weapon <paramref name="number"/> (1..31).</summary>
    /// <exception cref="ArgumentOutOfRangeException">Not a weapon number.</exception>
    public static WeaponEntry Get(int number) =>
        number is >= 1 and <= Count ? Entries[number - 1] : throw new ArgumentOutOfRangeException(nameof(number), number, "A weapon number is 1..31.");

    /// <summary>The menu caption of <paramref name="number"/>: "Random" for 0.</summary>
    public static string Caption(int number) => number == Random ? "Random" : Get(number).Caption;
}
