namespace Ragduel.Desktop.Online;

/// <summary>The match cannot go on: the other player left or fell silent, or the two worlds drifted apart.</summary>
public sealed class MatchEnded : Exception
{
    public MatchEnded(string line, bool drifted = false) : base(line) => Drifted = drifted;

    /// <summary>The worlds' hashes differed.</summary>
    public bool Drifted { get; }
}
