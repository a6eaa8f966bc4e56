namespace Ragduel.Engine;

/// <summary>The device that plays sounds; the desktop host provides one, tests and headless runs use <see cref="NullAudioOutput"/>.</summary>
public interface IAudioOutput
{
    /// <summary>False when no audio device could be opened (the game then runs silent).</summary>
    bool Available { get; }
    /// <summary>Starts one play of <paramref name="clip"/> at <paramref name="volume"/> (0..1); overlapping plays mix.</summary>
    void Play(AudioClip clip, float volume);
}

/// <summary>Plays nothing; remembers what it was asked to play (for tests).</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public bool Available => false;
    public int PlayCount { get; private set; }
    public string? LastClip { get; private set; }
    public float LastVolume { get; private set; }
    public void Play(AudioClip clip, float volume) { PlayCount++; LastClip = clip.Name; LastVolume = volume; }
}
