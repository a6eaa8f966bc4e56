namespace Ragduel.Game;

/// <summary>What the computer's levels 1 to 9 are called on the set-up screen.</summary>
public static class AiLevels
{
    /// <summary>The level names, from level 1.</summary>
    public static readonly string[] Names = { "BEGINNER", "NOVICE", "CASUAL", "FAIR", "ADEPT", "SKILLED", "EXPERT", "VETERAN", "MASTER" };

    /// <summary>The level button's caption, "LEVEL 5 · ADEPT"; a level out of 1..9 is shown by its number alone.</summary>
    public static string Caption(int level) =>
        level >= 1 && level <= Names.Length ? "LEVEL " + level + " \u00b7 " + Names[level - 1] : "LEVEL " + level;

    /// <summary>One level up or down from <paramref name="level"/>, wrapping from 9 to 1 and from 1 to 9.</summary>
    public static int Step(int level, int step) => ((level - 1 + step) % Names.Length + Names.Length) % Names.Length + 1;
}
