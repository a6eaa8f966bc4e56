namespace Ragduel.Game;

/// <summary>
/// What the menu writes under the weapon preview of each weapon number (the names of <see cref="WeaponTable"/>), and
/// the font size the longer names need to fit; other names keep the label's current size.
/// </summary>
public static class WeaponCaptions
{
    /// <summary>The highest weapon number.</summary>
    public const int Highest = WeaponTable.Count;

    private static readonly Dictionary<int, float> Sizes = new()
    {
        [8] = 23f, [10] = 24f, [16] = 23f, [18] = 20f, [23] = 15f, [25] = 20f, [29] = 25f, [30] = 25f, [31] = 24f,
    };

    /// <summary>The caption of <paramref name="weapon"/> (0 = random) on the red or the blue label; empty for a number out of range.</summary>
    /// <remarks>The two labels spell the last weapon differently: "Battle axe" on the red one, "Battle Axe" on the blue one.</remarks>
    public static string Caption(int weapon, bool redLabel)
    {
        if (weapon < WeaponTable.Random || weapon > Highest) return "";
        if (weapon == Highest && !redLabel) return "Battle Axe";
        return WeaponTable.Caption(weapon);
    }

    /// <summary>The font size the caption of <paramref name="weapon"/> needs, or null when the label keeps its size.</summary>
    public static float? FontSize(int weapon) => Sizes.TryGetValue(weapon, out var size) ? size : null;
}
