namespace Ragduel.Lab;

/// <summary>
/// The seed of one round, mixed from the study's seed, the study's name and the round's coordinates, so that a round
/// runs the same whichever worker plays it, in whichever order, and on a rerun.
/// </summary>
public static class BoutSeed
{
    /// <summary>A 64-bit FNV-1a mix of the parts, folded through a final avalanche so that neighbouring cells differ in every bit.</summary>
    public static ulong Derive(ulong studySeed, string study, params ReadOnlySpan<int> coordinates)
    {
        ulong h = 14695981039346656037UL;
        void Mix(ulong v)
        {
            for (int i = 0; i < 8; i++, v >>= 8)
            {
                h ^= (byte)v;
                h *= 1099511628211UL;
            }
        }
        Mix(studySeed);
        foreach (char c in study) Mix(c);
        foreach (int c in coordinates) Mix((ulong)(uint)c);
        // The game's random source wants a non-zero seed; the avalanche (splitmix64's finaliser) spreads close inputs.
        h ^= h >> 30; h *= 0xbf58476d1ce4e5b9UL;
        h ^= h >> 27; h *= 0x94d049bb133111ebUL;
        h ^= h >> 31;
        return h == 0 ? 1 : h;
    }
}
