using Ragduel.Desktop.Headless;

namespace Ragduel.Lab;

/// <summary>
/// The rounds of a cell, an arena or a weapon added up: wins for the side the table reads, losses, draws, how the
/// rounds ended, their lengths and the soundness counts.
/// </summary>
public sealed class Tally
{
    private readonly List<long> _steps = new();
    private readonly int[] _ends = new int[Enum.GetValues<BoutEnd>().Length];

    public int Rounds { get; private set; }
    /// <summary>Rounds the read side won, lost, and neither.</summary>
    public int Wins { get; private set; }
    public int Losses { get; private set; }
    public int Draws { get; private set; }
    public int BlueWins { get; private set; }
    public int RedWins { get; private set; }
    public long Stuck { get; private set; }
    public long Exceptions { get; private set; }
    public long Faults { get; private set; }
    public long StepsRun { get; private set; }
    /// <summary>The seeds of the rounds, in the order they were added.</summary>
    public List<ulong> Seeds { get; } = new();

    /// <summary>Wins and half the draws over the rounds: 0.5 is an even match (0.5 with no rounds).</summary>
    public double Score => Rounds == 0 ? 0.5 : (Wins + 0.5 * Draws) / Rounds;
    /// <summary>The share of rounds that reached the step cap or ended for both sides at once.</summary>
    public double DrawShare => Rounds == 0 ? 0 : (double)Draws / Rounds;

    /// <summary>The rounds that ended <paramref name="end"/>.</summary>
    public int Ended(BoutEnd end) => _ends[(int)end];

    /// <summary>The middle round length in steps (the mean of the middle two for an even count; 0 with no rounds).</summary>
    public double MedianSteps
    {
        get
        {
            if (_steps.Count == 0) return 0;
            _steps.Sort();
            int m = _steps.Count / 2;
            return _steps.Count % 2 == 1 ? _steps[m] : (_steps[m - 1] + _steps[m]) / 2.0;
        }
    }

    /// <summary>Adds a round, read for the side that played blue when <paramref name="readBlue"/>, else red.</summary>
    public void Add(BoutOutcome o, bool readBlue)
    {
        Rounds++;
        if (o.Winner == RoundWinner.Draw) Draws++;
        else if ((o.Winner == RoundWinner.Blue) == readBlue) Wins++;
        else Losses++;
        if (o.Winner == RoundWinner.Blue) BlueWins++;
        if (o.Winner == RoundWinner.Red) RedWins++;
        _ends[(int)o.End]++;
        _steps.Add(o.Steps);
        Stuck += o.Stuck;
        Exceptions += o.Exceptions;
        Faults += o.Faults;
        StepsRun += o.StepsRun;
        Seeds.Add(o.Seed);
    }
}
