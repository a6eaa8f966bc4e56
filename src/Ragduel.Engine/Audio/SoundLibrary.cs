namespace Ragduel.Engine;

/// <summary>Named sounds synthesised in code (placeholder: silent clips until the synthesiser lands).</summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, AudioClip> Cache = new();

    /// <summary>The clip named <paramref name="name"/>.</summary>
    public static AudioClip Get(string name)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(name, out var clip)) Cache[name] = clip = new AudioClip(name, new float[441]);
            return clip;
        }
    }
}
