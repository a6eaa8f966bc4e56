namespace Ragduel.Desktop.Online;

/// <summary>
/// The computer at one player's stick in a headless online match: it holds a direction for a while, changes it, and
/// now and then lets go to fire the weapon, from a seeded source of its own, so a run repeats.
/// </summary>
/// <remarks>
/// It presses keys as a person would, from outside the world: its words travel over the network like a person's, so
/// a lost or misplaced step shows in the hashes. (The game's own computer opponent decides inside the world, from
/// state both machines share, and would leave nothing to send.)
/// </remarks>
public sealed class StickBot
{
    private static readonly byte[] Directions =
    {
        0, StickWord.Up, StickWord.Down, StickWord.Left, StickWord.Right,
        StickWord.Up | StickWord.Left, StickWord.Up | StickWord.Right, StickWord.Down | StickWord.Left, StickWord.Down | StickWord.Right,
    };

    private readonly Random _random;
    private byte _held;
    private int _left;

    public StickBot(int seed) => _random = new Random(seed);

    /// <summary>The stick for the next step.</summary>
    public byte Next()
    {
        if (_left-- > 0) return _held;
        _left = _random.Next(8, 40);
        // A let-go lasts one step: the release key goes down once and the held direction starts again after it.
        if (_held != 0 && _random.Next(3) == 0)
        {
            _held = 0;
            return StickWord.Release;
        }
        _held = Directions[_random.Next(Directions.Length)];
        return _held;
    }
}
