using Ragduel.Game;
using Ragduel.Game.Arena;

namespace Ragduel.Desktop.Headless;

/// <summary>Who won a round: a side, or neither (the round reached its step cap, or both sides scored in one step).</summary>
public enum RoundWinner { Blue, Red, Draw }

/// <summary>How a round ended.</summary>
public enum RoundEnd
{
    /// <summary>A fighter part touched a lethal object.</summary>
    Lethal,
    /// <summary>The loser's health bar ran out.</summary>
    Health,
    /// <summary>The round reached its step cap with no winner.</summary>
    Draw,
    /// <summary>Both sides' win counts rose in the same step.</summary>
    Double,
}

/// <summary>One round of a duel: its number from 1, the winner, how it ended, its length and what was fought with.</summary>
/// <param name="Number">The round's number in the run, from 1.</param>
/// <param name="Winner">The side whose win count rose, or a draw.</param>
/// <param name="Ended">How the round ended.</param>
/// <param name="Steps">Physics steps from the fight scene's load to the step that ended the round (the cap for a draw).</param>
/// <param name="BlueWeapon">The weapon number the blue side was handed (after a random draw and the fallback to the sword); 0 if none.</param>
/// <param name="RedWeapon">The same for the red side.</param>
/// <param name="Map">The map number the round's set-up resolved (before an unbuilt map falls back to map 0).</param>
public sealed record RoundResult(int Number, RoundWinner Winner, RoundEnd Ended, long Steps, int BlueWeapon, int RedWeapon, int Map)
{
    /// <summary>The name of the arena the round was fought in ("TRAIN STATION"), or null for a number with no arena.</summary>
    public string? MapName => ArenaTable.IsMap(Map) ? ArenaRegistry.Game.Find(Map)?.Name : null;

    /// <summary>The report's word for <paramref name="winner"/>.</summary>
    public static string Word(RoundWinner winner) => winner switch
    {
        RoundWinner.Blue => "blue",
        RoundWinner.Red => "red",
        _ => "draw",
    };

    /// <summary>The report's word for <paramref name="end"/>.</summary>
    public static string Word(RoundEnd end) => end switch
    {
        RoundEnd.Lethal => "lethal",
        RoundEnd.Health => "health",
        RoundEnd.Double => "double",
        _ => "draw",
    };

    /// <summary>One line for the console: "round 3: red wins (lethal) after 812 steps, weapons 1 and 1, map 12 (MINEFIELD)".</summary>
    public override string ToString() =>
        (Winner == RoundWinner.Draw ? $"round {Number}: draw ({Word(Ended)})" : $"round {Number}: {Word(Winner)} wins ({Word(Ended)})")
        + $" after {Steps} steps, weapons {BlueWeapon} and {RedWeapon}, map {Map}" + (MapName is { } name ? $" ({name})" : "");
}
