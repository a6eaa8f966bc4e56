using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>The fifteen fighter colours the menu's colour buttons step through, by index.</summary>
public static class SkinColourTable
{
    /// <summary>The colours in index order; every one is opaque.</summary>
    public static readonly IReadOnlyList<Color> Colours = new Color[]
    {
        new(1f, 1f, 1f, 1f),
        new(0.8f, 0.8f, 0.8f, 1f),
        new(0.1f, 0.2f, 0.5f, 1f),
        new(0.4f, 0f, 0f, 1f),
        new(0f, 1f, 1f, 1f),
        new(1f, 0.7f, 0f, 1f),
        new(0f, 0f, 0f, 1f),
        new(1f, 1f, 0f, 1f),
        new(0.5f, 1f, 0.5f, 1f),
        new(1f, 0.7f, 1f, 1f),
        new(1f, 0f, 0f, 1f),
        new(0f, 1f, 0f, 1f),
        new(0f, 0f, 1f, 1f),
        new(0.5f, 0f, 0.5f, 1f),
        new(1f, 0f, 1f, 1f),
    };

    /// <summary>The colours' names, in the same order: what the round's banner calls a side that wears one.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "White", "Silver", "Navy", "Maroon", "Cyan", "Orange", "Black", "Yellow",
        "Mint", "Pink", "Red", "Green", "Blue", "Purple", "Magenta",
    };

    /// <summary>How many colours there are; indices run from 0 to one less.</summary>
    public static int Count => Colours.Count;
}
