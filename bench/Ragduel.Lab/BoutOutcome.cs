using Ragduel.Desktop.Headless;

namespace Ragduel.Lab;

/// <summary>How a study's round ended: as the duel report tells it, with falls told apart from other lethal ends.</summary>
public enum BoutEnd { Lethal, Health, Fall, Draw, Double }

/// <summary>What one round of a study gave: the winner, how and when it ended, what was really fought with, and the soundness counts.</summary>
/// <param name="Index">The round's place in the plan.</param>
/// <param name="Seed">The seed it ran from.</param>
/// <param name="Winner">The side that won, or a draw.</param>
/// <param name="End">How it ended.</param>
/// <param name="Steps">The round's length in physics steps (the cap for a draw).</param>
/// <param name="Map">The arena played (the game's draw, for a random one).</param>
/// <param name="BlueWeapon">Blue's weapon as handed out.</param>
/// <param name="RedWeapon">Red's weapon as handed out.</param>
/// <param name="StepsRun">Every physics step the world ran, set-up included.</param>
/// <param name="Stuck">Bodies that rested inside static scenery, one per stay.</param>
/// <param name="Exceptions">Behaviour exceptions the world caught.</param>
/// <param name="Faults">Bodies found at no finite place or far from the arena, one per body and step.</param>
public sealed record BoutOutcome(int Index, ulong Seed, RoundWinner Winner, BoutEnd End, long Steps, int Map, int BlueWeapon, int RedWeapon,
    long StepsRun, long Stuck, int Exceptions, long Faults)
{
    /// <summary>1 when the row's side won, 0 when it lost, ½ for a draw: the score tables add up.</summary>
    public double RowScore(Bout bout) => Winner == RoundWinner.Draw ? 0.5 : (Winner == RoundWinner.Blue) == bout.RowIsBlue ? 1 : 0;

    /// <summary>The word files use for <paramref name="end"/>.</summary>
    public static string Word(BoutEnd end) => end.ToString().ToLowerInvariant();

    /// <summary>The end named by <paramref name="word"/>, as <see cref="Word"/> writes it.</summary>
    /// <exception cref="FormatException">Not an end's word.</exception>
    public static BoutEnd ParseEnd(string word)
    {
        foreach (var end in Enum.GetValues<BoutEnd>())
            if (Word(end) == word) return end;
        throw new FormatException($"\"{word}\" is not how a round ends (lethal, health, fall, draw, double).");
    }
}
