namespace Ragduel.Game;

/// <summary>
/// Which bit of the unlock mask unlocks each of the 30 accessories (the menu's numbers 0..29).
/// </summary>
/// <remarks>
/// The rules behind the table:
/// <list type="bullet">
/// <item>Bit 0 is set from the first launch, so accessories 0, 1 and 2 are free; the menu starts on accessory 0, so a
/// new player can always press "Go".</item>
/// <item>The random unlock after a round draws a bit from 1 to 26. Each of those bits belongs to exactly one accessory
/// (numbers 3 to 28, bit = number − 2), so every lucky draw that finds its bit clear gives exactly one new accessory and
/// none is ever wasted on an empty bit.</item>
/// <item>Bits 13 to 22 (accessories 15 to 24) are the ten granted at once to a player whose stored survival best is
/// above 5 but who has nothing unlocked yet (mask 8380417).</item>
/// <item>Bit 27 is never drawn at random: accessory 29, the astronaut helmet, is unlocked only by watching a rewarded
/// video under its lock (which can also unlock any other locked accessory early).</item>
/// </list>
/// </remarks>
public static class AccessoryUnlocks
{
    /// <summary>How many accessories the menu offers (numbers 0..Count−1).</summary>
    public const int Count = 30;

    /// <summary>The bit every accessory free from the start carries; the stored mask starts with it set.</summary>
    public const int FreeBit = 0;

    /// <summary>The random unlock after a round draws a bit in [RandomFirstBit, RandomEndBit).</summary>
    public const int RandomFirstBit = 1, RandomEndBit = 27;

    /// <summary>The bits granted at start-up for a survival best above 5.</summary>
    public const int GrantFirstBit = 13, GrantLastBit = 22;

    /// <summary>Mask of the start-up grant: bit 0 and bits 13 to 22.</summary>
    public const int GrantMask = 8380417;

    /// <summary>The table: the accessory's name (also the name of its objects) and its bit, indexed by number.</summary>
    private static readonly (string Name, int Bit)[] Rows =
    {
        ("Eyes", 0),            ("Spiky Hair", 0),        ("Cap", 0),
        ("Top Hat", 1),         ("Scarf", 2),           ("Sunglasses", 3),      ("Moustache", 4),
        ("Beanie", 5),          ("Party Hat", 6),       ("Bow Tie", 7),         ("Eye Patch", 8),
        ("Ninja Band", 9),      ("Cowboy Hat", 10),     ("Chef Hat", 11),       ("Headphones", 12),
        ("Knight Helmet", 13),  ("Viking Helmet", 14),  ("Crested Helmet", 15), ("Devil Horns", 16),
        ("Cat Ears", 17),       ("Beard", 18),          ("Hockey Mask", 19),    ("Pirate Hat", 20),
        ("Wizard Hat", 21),     ("Antennae", 22),
        ("Bunny Ears", 23),     ("Clown Nose", 24),     ("Crown", 25),          ("Halo", 26),
        ("Astronaut Helmet", 27),
    };

    /// <summary>The mask bit that unlocks accessory <paramref name="num"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is outside 0..29.</exception>
    public static int UnlockNum(int num) => Row(num).Bit;

    /// <summary>The accessory's name.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is outside 0..29.</exception>
    public static string Name(int num) => Row(num).Name;

    /// <summary>True when bit <paramref name="bit"/> of <paramref name="mask"/> is set (bits outside 0..30 never are).</summary>
    public static bool Owns(int mask, int bit) => (uint)bit <= 30 && (mask & (1 << bit)) != 0;

    private static (string Name, int Bit) Row(int num) =>
        (uint)num < Count ? Rows[num] : throw new ArgumentOutOfRangeException(nameof(num), num, $"Accessories are numbered 0..{Count - 1}.");
}
