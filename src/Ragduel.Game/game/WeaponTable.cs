namespace Ragduel.Game;

/// <summary>
/// The weapon numbers shared by the menu and the hand-out, 1 to <see cref="Count"/> with no gap, each with its
/// <see cref="WeaponEntry"/>; 0 is the random choice.
/// </summary>
/// <remarks>
/// The game layer does not know the weapons themselves: the weapons' catalog makes this table from its definitions,
/// and the scene builders hand it to the state holder (<see cref="GameManager.Weapons"/>, for the menu) and to the
/// hand-out (through its <see cref="IWeaponArmoury"/>).
/// </remarks>
public sealed class WeaponTable
{
    /// <summary>The random choice: no objects of its own.</summary>
    public const int Random = 0;
    /// <summary>The plainest weapon, the first of the table.</summary>
    public const int Sword = 1;

    /// <summary>A table without weapons: only the random choice has a caption.</summary>
    public static readonly WeaponTable None = new(Array.Empty<WeaponEntry>());

    private readonly WeaponEntry[] _entries;

    /// <summary>A table of <paramref name="entries"/>, which must be numbered 1, 2, 3, ... in order.</summary>
    /// <exception cref="ArgumentException">An entry is out of order, missing or doubled.</exception>
    public WeaponTable(IEnumerable<WeaponEntry> entries)
    {
        _entries = entries.ToArray();
        for (int i = 0; i < _entries.Length; i++)
            if (_entries[i].Number != i + 1)
                throw new ArgumentException($"Weapon entry {i + 1} is numbered {_entries[i].Number} ({_entries[i].Caption}): weapons are numbered 1, 2, 3, ... in order.", nameof(entries));
    }

    /// <summary>The highest weapon number, which is also the number of weapons.</summary>
    public int Count => _entries.Length;

    /// <summary>The entries of numbers 1 to <see cref="Count"/>, in order (entry i is number i + 1).</summary>
    public IReadOnlyList<WeaponEntry> Entries => _entries;

    /// <summary>True when <paramref name="number"/> names a weapon (not the random choice).</summary>
    public bool IsWeapon(int number) => number >= 1 && number <= Count;

    /// <summary>The entry of weapon <paramref name="number"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Not a weapon number.</exception>
    public WeaponEntry Get(int number) =>
        IsWeapon(number) ? _entries[number - 1] : throw new ArgumentOutOfRangeException(nameof(number), number, $"A weapon number is 1..{Count}.");

    /// <summary>
    /// What the menu writes under the weapon preview of <paramref name="number"/> on the red or the blue label:
    /// "Random" for 0, empty for a number out of range.
    /// </summary>
    public string Caption(int number, bool redLabel = true) =>
        number == Random ? "Random" : IsWeapon(number) ? Get(number).LabelCaption(redLabel) : "";

    /// <summary>The font size the caption of <paramref name="number"/> needs, or null when the label keeps its size.</summary>
    public float? FontSize(int number) => IsWeapon(number) ? Get(number).FontSize : null;
}
