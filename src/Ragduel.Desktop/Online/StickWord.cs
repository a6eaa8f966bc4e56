using Ragduel.Engine;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Desktop.Online;

/// <summary>
/// One player's stick for one step, as the network carries it: the four direction keys and the release key, one bit
/// each. Everything a player does to steer with keys or a pad's D-pad fits in it, so a step costs one byte.
/// </summary>
public static class StickWord
{
    public const byte Up = 1, Down = 2, Left = 4, Right = 8, Release = 16;

    /// <summary>Bits that mean something; a word with any other bit set is malformed.</summary>
    public const byte Valid = Up | Down | Left | Right | Release;

    /// <summary>The word of the keys of <paramref name="keys"/> held in <paramref name="snapshot"/>.</summary>
    public static byte Read(InputSnapshot snapshot, StickKeys keys)
    {
        byte word = 0;
        if (snapshot.Keys.Contains(keys.Up)) word |= Up;
        if (snapshot.Keys.Contains(keys.Down)) word |= Down;
        if (snapshot.Keys.Contains(keys.Left)) word |= Left;
        if (snapshot.Keys.Contains(keys.Right)) word |= Right;
        foreach (var k in keys.Release)
            if (snapshot.Keys.Contains(k)) word |= Release;
        return word;
    }

    /// <summary>Holds the keys of <paramref name="keys"/> that <paramref name="word"/> names in <paramref name="snapshot"/>.</summary>
    public static void Press(byte word, StickKeys keys, InputSnapshot snapshot)
    {
        if ((word & Up) != 0) snapshot.Keys.Add(keys.Up);
        if ((word & Down) != 0) snapshot.Keys.Add(keys.Down);
        if ((word & Left) != 0) snapshot.Keys.Add(keys.Left);
        if ((word & Right) != 0) snapshot.Keys.Add(keys.Right);
        if ((word & Release) != 0) snapshot.Keys.Add(keys.Release[0]);
    }
}
