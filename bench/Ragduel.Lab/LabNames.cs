using Ragduel.Game;
using Ragduel.Game.Weapons;

namespace Ragduel.Lab;

/// <summary>The names tables and heat maps show: weapons by their menu caption, arenas and levels by number.</summary>
public static class LabNames
{
    /// <summary>How many weapons the game has.</summary>
    public static int WeaponCount => WeaponCatalog.Standard.Table.Count;

    /// <summary>"Sword" for weapon 1: the caption the menu shows, in title case.</summary>
    public static string Weapon(int number)
    {
        if (!WeaponCatalog.Standard.Table.IsWeapon(number)) return number == 0 ? "random" : $"weapon {number}";
        string caption = WeaponCatalog.Standard.Table.Caption(number).Trim();
        return caption.Length == 0 ? $"weapon {number}" : char.ToUpperInvariant(caption[0]) + caption[1..].ToLowerInvariant();
    }

    /// <summary>"map 7"; "random arena" for the entry that draws one.</summary>
    public static string Map(int map) => map == ArenaTable.RandomMap ? "random arena" : $"map {map}";

    /// <summary>"level 5".</summary>
    public static string Level(int level) => $"level {level}";
}
